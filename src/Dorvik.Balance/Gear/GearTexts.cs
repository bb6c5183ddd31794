/*
 * Looks up ready-made texts by gear number, without regard to level. The effect and grade tables
 * are put together once, when the class is initialized, from compact word lists, and the public
 * methods only pick an entry. Position in a list is what ties a text to its gear, so inserting or
 * removing a word shifts all that follow it.
 */
namespace Dorvik.Balance;

/// <summary>The effect lines and grade labels of weapons and armors. An unknown number has the empty text.</summary>
public static class GearTexts
{
    // csharpier-ignore
    private static readonly string[] AttackWords =
    [
        "1", "2", "5", "10", "50", "100", "500", "1000", "5000", "1만",
        "5만", "10만", "50만", "100만", "500만", "1천만", "5천만", "1억", "5억", "100억",
        "1000억", "1조", "10조", "50조", "200조", "1000조", "5000조", "2경", "10경", "50경",
        "200경", "1000경", "5000경", "2해", "10해", "50해", "200해", "1000해", "5000해", "2자",
        "10자", "50자", "200자", "1000자", "5000자", "2양", "10양", "50양", "200양", "1000양",
        "5000양", "5000양", "5000양", "2구", "2구", "2구", "2구", "10구", "10구", "10구",
        "50구", "50구", "50구", "200구", "1000구", "5000구", "2간", "10간", "50간", "200간",
        "1000간", "5000간", "2정",
    ];

    /// <summary>The last word holds for all later armors.</summary>
    // csharpier-ignore
    private static readonly string[] GoldWords =
    [
        "1", "2", "5", "10", "50", "100", "500", "1000",
        "5000", "1만", "5만", "10만", "50만", "100만", "500만", "1천만",
        "5천만", "1억", "5억", "10억", "100억", "1000억", "5000억", "1조",
        "5조", "10조", "20조", "40조", "80조", "160조", "320조", "640조",
        "1280조", "2560조", "5120조", "1경240조", "2경480조", "4경960조", "9경1920조", "16경3840조",
        "32경7680조", "65경5360조", "131경720조", "262경1440조", "524경2880조", "848경5760조",
    ];

    /// <summary>What each run of armors speeds up, and by how much, armor by armor.</summary>
    private static readonly (string Label, string Steps)[] SpeedRuns =
    [
        ("공격속도", "1 1.2 1.4 1.6 1.8 2 2.2 2.4 2.6 2.8 3 3.2 3.4 3.6 3.8 4 4.2 4.4 4.6 4.8 5.0 5.2"),
        ("바르크타 공속", "1.5 2.0 2.5 3.0 3.5 4.0 4.5"),
        ("발발타 공속", "1.5 2 2.5"),
        ("비디오타 공속", "1.2 1.4 1.6"),
        ("길동타 공속", "1.4 1.8 2.2 2.6 3.0"),
        ("나미타 공속", "1.4 1.8"),
        ("해리타 공속", "1.4 1.8 2.2"),
        ("쿵쿵타 공속", "1.4 1.8 2.2 2.6"),
        ("에네르기타 공속", "1.4 1.8 2.0 2.2"),
    ];

    /// <summary>
    /// Static fields initialize in the order they are written, so this must stay below AttackWords,
    /// which would otherwise still be null.
    /// </summary>
    private static readonly string[] WeaponEffects = [.. AttackWords.Select(word => $"공격력 {word}배")];

    /// <summary>
    /// The runs are flattened into one list before numbering, so i counts across all of them: armor
    /// 23 has i = 22, the first step of the second run, and gold word 5000억. The runs give 53
    /// armors but there are 46 gold words, hence the Math.Min for the last seven.
    /// </summary>
    private static readonly string[] ArmorEffects =
    [
        .. SpeedRuns
            .SelectMany(run => run.Steps.Split().Select(step => $"{run.Label} {step}배"))
            .Select((speed, i) => $"{speed}\n골드획득 {GoldWords[Math.Min(i, GoldWords.Length - 1)]}배"),
    ];

    /// <summary>
    /// Letters run C, CC, CCC, B and so on for 42 labels, then 19 days and months from 43, then 12
    /// elements from 62, which makes 73. Bor and Car are spelled longer than B and C, which are
    /// already labels 4 and 1.
    /// </summary>
    private static readonly string[] Grades =
    [
        .. "CBASRULMYGKWJZ".SelectMany(letter => Enumerable.Range(1, 3).Select(count => new string(letter, count))),
        .. "MON TUE WED THU FRI SAT SUN JAN FEB MAR APR MAY JUN JUL AUG SEP OCT NOV DEC".Split(),
        .. "H He Li Be Bor Car N O F Ne Na Mg".Split(),
    ];

    public static string WeaponEffect(int weapon) => WeaponEffects.Numbered(weapon);

    public static string ArmorEffect(int armor) => ArmorEffects.Numbered(armor);

    /// <summary>The label of a weapon, armor, pet or accessory of this number.</summary>
    public static string Grade(int number) => Grades.Numbered(number);

    /// <summary>
    /// The first arm removes numbers outside 7 to 20, so the later ones need only upper bounds: 7
    /// to 12, 13 to 18, then 19 and 20.
    /// </summary>
    public static string HoneyGrade(int number) =>
        number switch
        {
            < 7 or > 20 => "",
            <= 12 => "2뚝",
            <= 18 => "3뚝",
            _ => "4뚝",
        };
}
