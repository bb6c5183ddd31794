/*
 * Checks the text lookups of gamemanager against one list of edge cases. Each row of Edges holds a
 * label, a lookup passed as a method group, a key and the text expected for it; the one theory
 * calls the lookup with the key and compares. The rows share no state, so their order does not
 * matter.
 */
using Dorvik.Game;

namespace Dorvik.Tests;

/// <summary>Every name table gives the empty text past its ends, so that callers may join it without a check.</summary>
public class NameTableTests
{
    /// <summary>
    /// Edges lie inside the tables as well as at their ends: title 13 and title 20 have text while
    /// 14 and 19 have none, and honey grade is empty at 6 but not at 12. A lookup rewritten as a
    /// plain range check would break such rows.
    /// </summary>
    public static TheoryData<string, Func<int, string>, int, string> Edges =>
        new()
        {
            { "weapon", gamemanager.sword_names, 0, "" },
            { "weapon", gamemanager.sword_names, 74, "" },
            { "weapon effect", gamemanager.sword_descs, 51, "공격력 5000양배" },
            { "weapon effect", gamemanager.sword_descs, 53, "공격력 5000양배" },
            { "weapon effect", gamemanager.sword_descs, -1, "" },
            { "armor", gamemanager.armor_names, 74, "" },
            { "armor effect", gamemanager.armor_descs, 1, "공격속도 1배\n골드획득 1배" },
            { "armor effect", gamemanager.armor_descs, 54, "" },
            { "grade", gamemanager.item_grade, 1, "C" },
            { "grade", gamemanager.item_grade, 4, "B" },
            { "grade", gamemanager.item_grade, 66, "Bor" },
            { "grade", gamemanager.item_grade, 73, "Mg" },
            { "grade", gamemanager.item_grade, 74, "" },
            { "grade", gamemanager.item_grade, 0, "" },
            { "honey grade", gamemanager.honey_item_grade, 6, "" },
            { "honey grade", gamemanager.honey_item_grade, 12, "2뚝" },
            { "honey grade", gamemanager.honey_item_grade, 13, "3뚝" },
            { "honey grade", gamemanager.honey_item_grade, 20, "4뚝" },
            { "honey grade", gamemanager.honey_item_grade, 21, "" },
            { "artifact", gamemanager.treasure_names, 1, "도르빅스 밥버거" },
            { "artifact", gamemanager.treasure_names, 12, "" },
            { "artifact effect", gamemanager.treasure_descs, 11, "보스수배범 체력 감소" },
            { "artifact tale", gamemanager.treasure_descs_2, 0, "" },
            { "special treasure", gamemanager.treasure_sp_names, 0, "" },
            { "special treasure", gamemanager.treasure_sp_names, 18, "" },
            { "special treasure effect", gamemanager.treasure_sp_descs, 17, "" },
            { "title", gamemanager.title_names, 13, "랭킹" },
            { "title", gamemanager.title_names, 14, "" },
            { "title", gamemanager.title_names, 19, "" },
            { "title", gamemanager.title_names, 20, "뽑기" },
        };

    /// <summary>
    /// The label takes no part in the comparison; it tells which table and key were wrong when a
    /// row fails.
    /// </summary>
    [Theory]
    [MemberData(nameof(Edges))]
    public void A_table_gives_its_text_or_the_empty_one(string table, Func<int, string> names, int key, string text) =>
        Assert.True(names(key) == text, $"{table} {key}: \"{names(key)}\"");
}
