namespace Dorvik.Protocol;

/// <summary>
/// The slab dungeon on the main server: the check that lets the player onto his floor, and the two ways to sweep
/// tickets: boss tickets by the day, and the store's weekly package.
/// </summary>
public static class PatternDungeonRequests
{
    private const string Script = "/DorNew/Pattern_Dungeon6.php";

    /// <summary>No challenge is left today.</summary>
    public const string NotEnter = "NotEnter";

    public const string ServerDown = "SERVERDOWN";

    public const string TicketLack = "Ticket_Lack";

    /// <summary>Today's exchanges are used up.</summary>
    public const string MaxBuy = "MAXBUY";

    /// <summary>This week's packages are used up.</summary>
    public const string MaxBuy2 = "MAXBUY2";

    /// <summary>The store's product of the weekly package, which its grant must name.</summary>
    public const string WeeklyPackageProduct = "dorvik_pattern_week";

    /// <summary>Spends a challenge of the day on the player's slab floor.</summary>
    public static readonly Operation Floor_Check = new(
        Script,
        "Floor_Check",
        "UID Key Login Dungeon Floor Rand1 Rand2",
        key: " {Dungeon} {Floor} "
    )
    {
        KeyHead = "{Prefix} Pattern_Floor_Check {UID}",
    };

    /// <summary>The slab floor that no fight has opened, or that nothing has cleared yet for a sweep.</summary>
    public const string InitStage = "InitStage";

    public const string Lack = "LACK";

    /// <summary>The boss of the player's slab floor fell: "OK#pieces", the try back and the next floor.</summary>
    public static readonly Operation PatternBossClear = Settlement("PatternBossClear", s => s.SlabClearKeyWord);

    /// <summary>A cleared floor again without a fight, for a sweep ticket: "OK#pieces".</summary>
    public static readonly Operation PatternBossSweep = Settlement("PatternBossSweep", s => s.SlabClearKeyWord);

    /// <summary>Ten sweeps at once, for ten tickets.</summary>
    public static readonly Operation PatternBossSweep2 = Settlement("PatternBossSweep2", s => s.SlabSweepTenKeyWord);

    private static Operation Settlement(string type, Func<GameSettings, string> word) =>
        new(Script, type, "UID Key Login Rand1 Rand2 Dungeon Floor", key: " {Rand1} {Rand2} {Floor}")
        {
            KeyWord = word,
        };

    /// <summary>A sweep ticket for boss tickets.</summary>
    public static readonly Operation Ticket_Exchange_1 = Exchange("Ticket_Exchange_1");

    /// <summary>The grant of a weekly package that the store has confirmed.</summary>
    public static readonly Operation Ticket_Exchange_2 = Exchange("Ticket_Exchange_2");

    /// <summary>Both are signed as the first: the count is the exchanges made so far, the type says which.</summary>
    private static Operation Exchange(string type) =>
        new(
            Script,
            type,
            "UID Key Login Rand1 Rand2 BuyCount BuyType purchasedProductID Onestore",
            key: " {Rand1} {Rand2} {BuyCount} {BuyType}"
        )
        {
            KeyHead = "{Prefix} Ticket_Exchange_1 {UID}",
        };
}

/// <summary>What the slab dungeon's two offers cost and give, and how often.</summary>
public static class SweepTicketOffers
{
    /// <summary>Boss tickets of the day's first, second and third exchange.</summary>
    public static IReadOnlyList<int> BossTicketPrices { get; } = [100, 200, 300];

    public static int ExchangesPerDay => BossTicketPrices.Count;

    public const int PackagesPerWeek = 3;

    /// <summary>Slab pieces of a cleared floor, for each floor.</summary>
    public const int ClearPiecesPerFloor = 100;

    /// <summary>Slab pieces of one sweep, for each floor below the player's.</summary>
    public const int SweepPiecesPerFloor = 50;

    /// <summary>Sweeps of the larger button.</summary>
    public const int SweepTen = 10;

    public const long PackageCubes = 2_500_000;

    public const int PackageSweepTickets = 20;

    /// <summary>The price of the exchange after so many today.</summary>
    public static int PriceAfter(int bought) => BossTicketPrices[Math.Clamp(bought, 0, ExchangesPerDay - 1)];
}
