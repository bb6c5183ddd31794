namespace Dorvik.Balance;

/// <summary>
/// The eleven fishing islands of the ddakji world: their names, what opens each (a main stage cleared and the boat's
/// power), and the dragon-ddakji chance of the deep islands, which grows with the main stage.
/// </summary>
public static class DdakIslands
{
    public const int Count = 11;

    /// <summary>The pole, whose catch grows as the main stage nears <see cref="PoleStage"/>.</summary>
    public const int Pole = 9;

    /// <summary>Inside the earth: the boat drops in, and Flex is offered.</summary>
    public const int Deep = 10;

    /// <summary>The last island: Flex and SuperFlex are offered.</summary>
    public const int Last = 11;

    public const int PoleStage = 1200,
        PoleStart = 380;

    private static readonly (string Name, string Condition, int Stage, int Power)[] Table =
    [
        ("팔미도", "1마력 이상", 0, 1),
        ("실미도", "화성-론 클리어 & 1000마력 이상", 240, 1000),
        ("흑산도", "화성-푸르고뉴 클리어 & 5000마력 이상", 260, 5000),
        ("여수밤바다", "목성-diz 클리어 & 15000마력 이상", 280, 15000),
        ("제주도", "목성-ziz 클리어 & 32만마력 이상", 300, 320000),
        ("마라도", "목성-vavadi 클리어 & 130만마력 이상", 320, 1300000),
        ("독도", "토성-디아스포라 클리어 & 300만마력 이상", 340, 3000000),
        ("도르빅도", "토성-디아제핀 클리어 & 500만마력 이상", 360, 5000000),
        ("남극", "토성-zira 클리어 & 3000만마력 이상", 380, 30000000),
        ("지구속", "720스테이지 클리어 & 2억마력 이상", 720, 200000000),
        ("구미도", "1440스테이지 클리어 & 4억마력 이상", 1440, 400000000),
    ];

    /// <summary>What an island number outside the table reads.</summary>
    private static readonly (string, string, int Stage, int Power) Beyond = ("", "", 1840, 400000000);

    private static (string Name, string Condition, int Stage, int Power) Row(int island) =>
        island is >= 1 and <= Count ? Table[island - 1] : Beyond;

    public static string Name(int island) => Row(island).Name;

    public static string Condition(int island) => Row(island).Condition;

    /// <summary>The main stage that must be passed: the island opens above it.</summary>
    public static int StageBound(int island) => Row(island).Stage;

    public static int Power(int island) => Row(island).Power;

    public static bool IsOpen(int island, int stage, long power) =>
        stage > StageBound(island) && power >= Power(island);

    /// <summary>The power that one batch of ddakji of these stars adds to the engine.</summary>
    public static int EnginePower(int stars) => stars is >= 1 and <= 9 ? 1 << (stars - 1) : 0;

    /// <summary>How far the pole is reached, 0 to 1, by the main stage.</summary>
    public static double PoleProgress(int stage) =>
        Math.Clamp((stage - PoleStart) / (double)(PoleStage - PoleStart), 0, 1);

    // The base chance of each band of stages, in tens: first stage, last stage, the base at the first, its step.
    private static readonly (int First, int Last, decimal Base, decimal Step)[] Bands =
    [
        (720, 860, 0.086m, 0.001m),
        (870, 1060, 0.105m, 0.005m),
        (1070, 1210, 0.21m, 0.01m),
        (1220, 1310, 0.45m, 0.1m),
        (1320, 1400, 1.4m, 0.05m),
        (1410, 1600, 1.82m, 0.02m),
        (1610, 1690, 2.23m, 0.03m),
        (1700, 1790, 2.51m, 0.04m),
        (1800, 1890, 2.92m, 0.05m),
        (1900, 1990, 3.43m, 0.06m),
        (2000, 2090, 4.04m, 0.07m),
        (2100, 2190, 4.75m, 0.08m),
        (2200, 2290, 5.56m, 0.09m),
        (2300, 2390, 6.47m, 0.10m),
        (2400, 2490, 7.48m, 0.11m),
        (2500, 2590, 8.59m, 0.12m),
        (2600, 2690, 9.8m, 0.13m),
        (2700, 2780, 11.11m, 0.14m),
    ];

    /// <summary>The base of the dragon chance at a main stage: 0 below 720, and 12.23 from 2790 on.</summary>
    public static float DragonBase(int stage)
    {
        var tens = stage / 10 * 10;
        if (tens > Bands[^1].Last)
            return (float)(Bands[^1].Base + Bands[^1].Step * ((Bands[^1].Last - Bands[^1].First) / 10));
        foreach (var (first, last, start, step) in Bands)
            if (tens >= first && tens <= last)
                return (float)(start + step * ((tens - first) / 10));
        return 0;
    }

    /// <summary>
    /// The chance in percent of a four-star dragon ddakji on the deep islands: the base over 40, or over 2 with Flex.
    /// Five stars are half as likely, and six (SuperFlex only) a quarter as likely as four.
    /// </summary>
    public static float DragonChance(int stage, bool flex)
    {
        var b = DragonBase(stage);
        return (flex ? b : b / 20f) * 0.5f;
    }

    /// <summary>A chance rounded to thousandths, halves to even.</summary>
    public static float Rounded(float percent) => MathF.Round(percent * 1000f, MidpointRounding.ToEven) / 1000f;
}
