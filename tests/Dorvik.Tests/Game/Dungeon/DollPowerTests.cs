/*
 * Checks the arithmetic of the doll bonuses on a manager built offline, without taps or a scene.
 * Dungeon prepares a record in which no level counts yet, applies the row's edit and has
 * Get_Doll_Power fill _Doll_Pri_Power, whose entries are percentages with 100 as no bonus. The
 * text methods are then asked for the line of a whole bonus or of a single doll. The second class
 * covers the static helpers that turn a doll's code, family times 100 plus kind for the lower
 * grades, into letters and colours.
 */
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>The bead dungeon's doll bonuses: levels by grade, the L multiplier, the worn page's options, one doll's line.</summary>
public sealed class DollPowerTests
{
    /// <summary>
    /// The kind of an option is what remains above this unit and the magnitude what lies below it:
    /// 30,000,300 is kind 3 with magnitude 300.
    /// </summary>
    private const int Option = 10_000_000;

    /// <summary>
    /// Levels start at 1, which without a copy doesn't count as owned, so only what the edit adds
    /// shows up. The edit must come after the fills, which would overwrite it, and before
    /// Get_Doll_Power, which reads it. Index 0 is left out of the fills.
    /// </summary>
    private static Online_Dungeon_Manager Dungeon(Action<PlayerRecord> edit)
    {
        var odm = new Online_Dungeon_Manager(Offline.Run());
        var r = odm.Record;
        foreach (var family in r._Doll_Lv)
            family.AsSpan(1).Fill(1);
        odm.Awake_M_Doll.Awake_Doll_Level.AsSpan(1).Fill(1);
        edit(r);
        odm.ob_doll.Get_Doll_Power();
        return odm;
    }

    /// <summary>
    /// The terms of the dolls are added to 100 and the worn options multiply the sum. In the second
    /// row C gives 5 * 10 and B gives 2 * 30, so 210, which magnitude 300 doubles to 420. At C
    /// level 101 the sum 100 + 1,010 is taken ten times, 11,100. The bonus number need not be the
    /// doll's: doll 8 feeds bonus 5 and doll 2 feeds bonus 9.
    /// </summary>
    public static TheoryData<string, Action<PlayerRecord>, int, double> Bonuses =>
        new()
        {
            { "nothing owned", _ => { }, 1, 100 },
            {
                "C level 5 and B level 2 of the normal-monster doll, a worn option of magnitude 300",
                r =>
                {
                    (r._Doll_Lv[0][8], r._Doll_Lv[1][8], r._doll_slot[0][1]) = (5, 2, 108);
                    r._Doll_Jerun[1][8][2] = 5 * Option + 300;
                },
                5,
                420
            },
            { "C level 101 multiplies the whole by ten", r => r._Doll_Lv[0][1] = 101, 1, 11_100 },
            { "level 1 with a copy is owned", r => r._Doll_Count[0][1] = 1, 1, 110 },
            { "an R level weighs 800", r => r._Doll_Lv[4][3] = 3, 3, 2_500 },
            { "a U level weighs 2500", r => r._Doll_Lv[5][2] = 2, 9, 5_100 },
            { "an L doll alone multiplies", r => r._Doll_Count[6][7] = 1, 7, 10_000 },
            {
                "two worn options of one kind multiply",
                r =>
                {
                    (r._doll_slot[0][1], r._doll_slot[0][2]) = (1, 2);
                    (r._Doll_Jerun[0][1][1], r._Doll_Jerun[0][2][1]) = (3 * Option + 300, 3 * Option + 300);
                },
                3,
                400
            },
            {
                "an option of magnitude 0 leaves its kind",
                r => (r._doll_slot[0][1], r._Doll_Jerun[0][1][1]) = (1, 3 * Option),
                3,
                100
            },
            {
                "a worn B doll counts its first two positions only",
                r =>
                {
                    // Code 101 is doll 1 of family 1, a B doll, whose third position must not be
                    // read.
                    r._doll_slot[0][1] = 101;
                    r._Doll_Jerun[1][1][3] = 3 * Option + 300;
                },
                3,
                100
            },
            {
                "U variant B reads its own set, not the L family's",
                r =>
                {
                    // Code 601 divided by 100 would point to family 6, which belongs to L. The
                    // larger magnitude planted there would push the result off 200 if it were
                    // read.
                    r._doll_slot[0][1] = 601;
                    (r._Doll_Jerun[8][1][6], r._Doll_Jerun[6][1][1]) = (3 * Option + 300, 3 * Option + 800);
                },
                3,
                200
            },
            {
                "only the page shown counts",
                r => (r._SelSlot, r._doll_slot[0][1], r._Doll_Jerun[0][1][1]) = (1, 1, 3 * Option + 300),
                3,
                100
            },
        };

    [Theory]
    [MemberData(nameof(Bonuses))]
    public void Dolls_make_the_bonus_of_their_kind(string _, Action<PlayerRecord> edit, int bonus, double expected)
    {
        var odm = Dungeon(edit);
        Assert.Equal(expected, odm._Doll_Pri_Power[bonus], 6);
        // The other kinds are held only to the floor of 100.
        Assert.All(odm._Doll_Pri_Power.Where((_, kind) => kind != bonus), percent => Assert.True(percent >= 100));
    }

    /// <summary>
    /// The L doll makes 10,000 percent, or 100 times, and the awakened doll at level 2 another 500
    /// times, hence 50,000 in the text while the stored bonus stays at 10,000.
    /// </summary>
    [Fact]
    public void A_bonus_line_multiplies_the_awakened_doll_in_but_the_bonus_keeps_without_it()
    {
        var odm = Dungeon(r =>
        {
            r._Doll_Count[6][7] = 1;
            r.Awake_Doll_Level[7] = 2;
        });
        odm.Awake_M_Doll.Awake_Doll_Level[7] = 2;
        Assert.Equal(10_000, odm._Doll_Pri_Power[7]);
        Assert.Equal("골드 추가획득 5만배", odm.ob_doll.BonusLine(7));
        Assert.Equal("도르빅 추가 공격력 1배", odm.ob_doll.BonusLine(1));
    }

    /// <summary>
    /// A doll's term is shown without the base of 100. C level 5 is 50 percent, so 0.50; level 101
    /// is 10.10 taken ten times, 101.00. U level 40 is 40 * 2,500 percent, 1,000.00, and level 41
    /// drops the decimals. The L values fit 100 * 16^(level - 1): level 8 gives 26,843,545,600, and
    /// level 12 stops at 1000조.
    /// </summary>
    [Theory]
    [InlineData(1, 5, "도르빅 추가 공격력 0.50배")]
    [InlineData(1, 100, "도르빅 추가 공격력 10.00배")]
    [InlineData(1, 101, "도르빅 추가 공격력 101.00배")]
    [InlineData(1907, 8, "골드 추가획득 x268억 4355만배")]
    [InlineData(1903, 1, "구슬던전 추가공격력 x100.00배")]
    [InlineData(1907, 12, "골드 추가획득 x1000조배")]
    [InlineData(503, 40, "구슬던전 추가공격력 1,000.00배")]
    [InlineData(703, 41, "구슬던전 추가공격력 1025배")]
    [InlineData(208, 150, "일반몹 추가대미지 1500배")]
    [InlineData(0, 1, "")]
    [InlineData(1300, 1, "")]
    public void One_doll_shows_its_own_term(int code, int level, string expected)
    {
        // The codes from 501 up to the L range at 1901 are variants of U and share family 5, so
        // only the last two digits pick the doll: 703 sets doll 3.
        var (family, kind) = code switch
        {
            >= 1901 => (6, code - 1900),
            >= 501 => (5, code % 100),
            _ => (code / 100, code % 100),
        };
        var odm = Dungeon(r =>
        {
            // Kind 0 names no doll, so for codes 0 and 1300 no level is set and the text must come
            // back empty.
            if (kind is >= 1 and <= 9)
                r._Doll_Lv[family][kind] = level;
        });
        Assert.Equal(expected, odm.ob_doll.Get_Doll_Power_Txt(code));
    }

    [Fact]
    public void An_awakened_doll_shows_its_power_alone()
    {
        var odm = Dungeon(_ => { });
        odm.Awake_M_Doll.Awake_Doll_Level[7] = 2;
        Assert.Equal("골드 추가획득 x500배", odm.ob_doll.Get_Doll_Power_Txt(2007));
    }
}

/// <summary>How a doll's code reads on a label and a slot: the grade letter, U's variant letter and the colour behind.</summary>
public sealed class DollCodeTests
{
    /// <summary>
    /// The letter and the picture grade are separate answers: 601 reads L with variant B, yet its
    /// picture grade is 6. Codes 100, 1400 and 2100 have no letter, which is null, unlike the empty
    /// text of code 0.
    /// </summary>
    [Theory]
    [InlineData(0, "", "", 0)]
    [InlineData(9, "C", "", 1)]
    [InlineData(104, "B", "", 2)]
    [InlineData(503, "U", "A", 6)]
    [InlineData(601, "L", "B", 6)]
    [InlineData(1299, "L", "H", 6)]
    [InlineData(1399, "L", "", 6)]
    [InlineData(2001, "L", "", 20)]
    [InlineData(100, null, "", -1)]
    [InlineData(1400, null, "", -1)]
    [InlineData(2100, null, "", -1)]
    public void A_code_names_its_letters_and_colour(int code, string? letter, string variant, int grade)
    {
        Assert.Equal(letter, Online_Dungeon_Doll_Script.Letter(code));
        Assert.Equal(variant, Online_Dungeon_Doll_Script.VariantLetter(code));
        Assert.Equal(grade, Online_Dungeon_Doll_Script.PictureGrade(code));
    }

    /// <summary>
    /// Grades 6, 13 and 19 sample the span that shares U's colour; 20 and 21 lie just past it.
    /// </summary>
    [Theory]
    [InlineData(0, 0.23f, 0.32f, 0.45f)]
    [InlineData(6, 0.84f, 0.14f, 0.15f)]
    [InlineData(13, 0.84f, 0.14f, 0.15f)]
    [InlineData(19, 0.84f, 0.14f, 0.15f)]
    [InlineData(20, 0.52f, 0.14f, 0.83f)]
    [InlineData(21, 0.13f, 1.00f, 0.82f)]
    public void Every_u_variant_takes_the_u_colour_and_l_and_m_their_own(int grade, float r, float g, float b) =>
        Assert.Equal(new Color(r, g, b), Online_Dungeon_Doll_Script.GradeColor(grade));

    [Theory]
    [InlineData(-1)]
    [InlineData(22)]
    public void A_grade_without_a_colour_leaves_the_cell_as_it_was(int grade) =>
        Assert.Null(Online_Dungeon_Doll_Script.GradeColor(grade));
}
