namespace Dorvik.Protocol;

/// <summary>
/// The dungeon's bit-coin shop on the bead server: the boxes, the two lands, the land's reset and the packages. Each
/// is signed by its own word followed by the player id; a package's word by the package's number and a blank.
/// </summary>
public static class BeadShopRequests
{
    private const string Shop = "/DorBead/BeadShop36_VEK.php";

    private const string Draw = "UID Key Login Need Channel Dungeon Floor";

    /// <summary>The price sent is not today's: the day changed since the counts were loaded.</summary>
    public const string TimeError = "TIME_ERROR";

    public const string NoBit = "NO_BIT";

    /// <summary>The first land's price has reached its ceiling.</summary>
    public const string MaxBit = "MAX_BIT";

    /// <summary>The second land has been played its plays of the day; the free box taken today.</summary>
    public const string MaxError = "MAX_ERROR",
        Max = "MAX";

    public const string NoExist = "NO_EXIST";

    public const string Already = "ALREADY";

    public const string NoInven = "NO_INVEN";

    /// <summary>Relic × 1000 + pieces.</summary>
    public static readonly Operation LottoArt = Signed("LottoArt", Draw, s => s.RelicBoxKeyWord);

    /// <summary>"levels#relic": levels 1 when the relic's levels rose, 0 when its pieces did.</summary>
    public static readonly Operation LottoArtFree = Signed("LottoArtFree", Draw, s => s.FreeRelicBoxKeyWord);

    public static readonly Operation LottoCube = Signed("LottoCube", Draw, s => s.CubeBoxKeyWord);

    public static readonly Operation LottoDalgona = Signed("LottoDalgona", Draw, s => s.DalgonaBoxKeyWord);

    /// <summary>A board of the first land, "kind,amount" cells joined by "#".</summary>
    public static readonly Operation Bitbox = Signed(
        "Bitbox",
        Draw + " _Auto_Land_Play _Auto_Land_Reset",
        s => s.LandKeyWord
    );

    public static readonly Operation PlayLand2 = Signed("PlayLand2", Draw + " _Land2_Today_Count", s => s.Land2KeyWord);

    public static readonly Operation LandReset = Signed(
        "LandReset",
        "UID Key Login _Auto_Land_Reset LandCount",
        s => s.LandResetKeyWord
    );

    /// <summary>The second land's table, as text for its help.</summary>
    public static readonly Operation Land2_GetPer = new(Shop, "Land2_GetPer", "");

    /// <summary>Packages 1 to 7 for bit coins.</summary>
    public static readonly Operation[] BeadShopBit =
    [
        .. Enumerable.Range(1, 7).Select(n => Package("BeadShopBit", n, s => s.BitPackageKeyWord)),
    ];

    /// <summary>The grant of a package bought in the store: 1 to 5, and the weekly 11 to 13.</summary>
    public static readonly Operation[] BeadShopMoney =
    [
        .. new[] { 1, 2, 3, 4, 5, 11, 12, 13 }.Select(n => Package("BeadShopMoney", n, s => s.StorePackageKeyWord)),
    ];

    /// <summary>The package that a package operation names.</summary>
    public static int PackageOf(string type, string family) => int.Parse(type[family.Length..]);

    private static Operation Signed(string type, string query, Func<GameSettings, string> word) =>
        new(Shop, type, query, key: "") { KeyHead = "{Type}{UID}", KeyWord = word };

    private static Operation Package(string family, int n, Func<GameSettings, string> word) =>
        new(Shop, $"{family}{n}", "UID Key Login Onestore", key: "")
        {
            KeyHead = $"{{Type}}{n} {{UID}}",
            KeyWord = word,
        };
}
