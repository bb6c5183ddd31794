namespace Dorvik.Game;

public sealed partial class gamemanager
{
    static readonly string[] PanelTitles =
    [
        "정보",
        "강화",
        "장비",
        "유물",
        "수배",
        "뽑기",
        "맞짱",
        "상점",
        "미정",
        "설정",
        "광고",
        "업적",
        "랭킹",
    ];

    /// <summary>The title of the panel with this menu code.</summary>
    public static string title_names(int tc) => tc == 20 ? "뽑기" : PanelTitles.ElementAtOrDefault(tc - 1) ?? "";

    /// <summary>What a level of enhancement line 1, 2 or 3 is worth.</summary>
    public static BigFloat str_val1(int lv) => AttackKinds.LevelValue(lv);

    public static long str_val2(int lv) => AttackKinds.LevelValue(lv);

    public static long str_val3(int lv) => AttackKinds.LevelValue(lv);

    public static BigInt cost_shrimp(int lv) => lv * 100;

    /// <summary>The gold in a pack of this size.</summary>
    public static BigInt gold_buy(int bc) =>
        bc switch
        {
            10 => 28_670_000,
            100 => 430_080_000,
            1000 => 5_734_400_000,
            _ => 0,
        };
}
