namespace Dorvik.Protocol;

/// <summary>The two families of gear, numbered as the requests send them.</summary>
public enum GearType
{
    Weapon,
    Armor,
}

/// <summary>Producing and selling gear, and resetting a possession level.</summary>
public static class GearRequests
{
    public const string TooFewPieces = "LACK",
        TooFewDiamonds = "Lack",
        AlreadyProduced = "ALREADY",
        Closed = "CLOSE";

    private const string Trades = "/DorNew/Gear_Prod7.php";
    private const string TradeQuery = "UID Key Login Rand1 Rand2 Prod_Gearnum gear_type";

    public static readonly Operation Set_GearProd = new(Trades, "Set_GearProd", TradeQuery);
    public static readonly Operation Set_GearSell = new(Trades, "Set_GearSell", TradeQuery);

    public static readonly Operation SetRetentionEffectInitData = new(
        "/DorNew/RetentionEffectInit.php",
        "SetRetentionEffectInitData",
        "UID Key Login Rand1 Rand2 PayDogHoney InitGearType InitGearNum"
    );
}
