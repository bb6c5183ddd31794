namespace Dorvik.Protocol;

public static class ShopRequests
{
    public const string TooFewDiamonds = "DIA_ERROR";
    public const string MonthlyCapReached = "MAX";

    internal const string Shop = "/Dorvik/DorShop66.php";

    private const string Grant = "UID Key Login GameMode Onestore";

    public static readonly Operation BuyGold = new(
        ScriptPath.Main,
        "BuyGold",
        "UID Gold Dia Key Login GameMode",
        key: " {Gold} {Dia}"
    );

    public static readonly Operation BuyDia = new(
        ScriptPath.Main,
        "BuyDia",
        "UID BuyType Key rnd Login GameMode Onestore",
        key: " {BuyType} {rnd}"
    );

    public static readonly Operation BuyVip = new(Shop, "BUY_VIP", "UID Key Login Onestore");

    public static readonly Operation[] BuyPackage =
    [
        .. Enumerable.Range(1, ShopPacks.Growth.Count).Select(number => Paid($"BuyPackage{number}")),
    ];

    public static readonly Operation[] BuyPackageFree =
    [
        new(Shop, "BuyPackageFree1", Grant),
        new(Shop, "BuyPackageFree2", Grant),
        new(Shop, "BuyPackageFree3", $"{Grant} Art[1..17] Art20"),
    ];

    public static readonly Operation[] BuyOmona =
    [
        Paid("BuyPackageMini"),
        Paid("BuyPackageMini2"),
        Paid("BuyPackageMini3"),
        Paid("BuyPackageMini4"),
    ];

    public static readonly Operation BuyMonth = new(Shop, "BuyMonthV3", "UID Key Login Onestore")
    {
        KeyWord = settings => settings.MonthKeyWord,
    };

    private static Operation Paid(string type) => new(Shop, type, $"{Grant} purchasedProductID");
}

public static class CouponRequests
{
    public const string Used = "ALREADY";
    public const string SameKindUsed = "DUP";
    public const string Unknown = "NO_EXIST";
    public const string Mailed = "GOMAIL";
    public const string WrongMode = "ERROR1";

    /// <summary>Followed by the stage that must be cleared first.</summary>
    public const string StageTooLow = "STAGE_ERROR";

    /// <summary>
    /// A coupon of so many diamonds also brings gold and a piece of each of three artifacts drawn at random, which both
    /// the server and the game add: the game's save overwrites them, and a reload after a lost reply must find them.
    /// </summary>
    public const int BundleDiamonds = 1100;

    public const int BundleGold = 100_000,
        BundlePieces = 3,
        BundleArtifacts = 11;

    public static readonly Operation Coupon = new("/Dorvik/DorCoupon7.php", "Coupon", "UID Coupon Key Login GameMode")
    {
        KeyTail = values => " " + Uri.EscapeDataString(values["Coupon"]),
    };
}
