namespace Dorvik.Game;

/// <summary>Which attack kinds the home view's stat sheet lists, and what stands before their values.</summary>
public static class StatSheetLines
{
    public const string GoldLabel = "골드 획득 : ";

    // csharpier-ignore
    static readonly string[] Labels =
    [
        "기본 공격 : ", "치  명  타 : ", "관       통 : ", "바  르  크  타 : ", "발  발  타 : ", "비디오타  : ", "길  동  타 : ",
        "나미아불타 : ", "해리포타 : ", "쿵쿵타 : ", "에네르기타 : ", "원기타 : ", "번개타 : ",
    ];

    public static string Label(AttackKind kind) => Labels[(int)kind];

    /// <summary>
    /// Nine kinds, or ten in a duel, which has no gold line. The window slides on as enhancement lines 2 to 5 reach
    /// level 100; the highest of them decides.
    /// </summary>
    public static IEnumerable<AttackKind> Kinds(int[] str_level, bool duel)
    {
        var count = duel ? 10 : 9;
        var start = AttackKinds.Count - count + 1;
        while (start > 1 && str_level[start] < 100)
            start--;
        return AttackKinds.All.Skip(start - 1).Take(count);
    }
}
