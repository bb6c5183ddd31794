namespace Dorvik.Protocol;

/// <summary>The season pass, and the season boxes that both it and the pass panel open.</summary>
public static class SeasonRequests
{
    public const string Already = "ALREADY";
    public const string NotYet = "NOT_YET";
    public const string DayOver = "DAY_OVER";
    public const string OrderError = "ORDER_ERROR";
    public const string LevelError = "LEVEL_ERROR";
    public const string NotBought = "NOBUY_ERROR";
    public const string NoBoxes = "BOX_ERROR";

    /// <summary>The price of one level and of ten.</summary>
    public const int LevelPrice = 300,
        TenLevelsPrice = 2_700;

    private const string Season = "/Dorvik/DorSeason20.php";

    public static readonly Operation GetSeasonData = new(Season, "GetSeasonData", "UID Login Today Onestore");

    public static readonly Operation GetSeasonReward = new(
        Season,
        "GetSeasonReward",
        "UID Login Today MissionNum MobKillCount m_Season_Misson_MobCount Onestore"
    );

    public static readonly Operation GetSeasonItem = new(Season, "GetSeasonItem", "UID Login Today ItemNum Onestore");

    public static readonly Operation Buy_Season_Level = new(Season, "Buy_Season_Level", "UID Login Today Dia Onestore");

    public static readonly Operation Buy_Season = new(Season, "Buy_Season", "UID Login Today Type2 Key Onestore");

    /// <summary>Opens boxes from the season panel, and from the pass panel.</summary>
    public static readonly Operation[] Season_Lotto =
    [
        new(Season, "Season_Lotto", "UID Login Today Key Onestore Count"),
        new("/Dorvik/DorSeason19.php", "Season_Lotto", "UID Login Today Key Onestore Count"),
    ];

    /// <summary>Answers the twelve totals of what a track owed, or a refusal.</summary>
    public static readonly Operation Get_Season_Total_Item = new(
        Season,
        "Get_Season_Total_Item",
        "UID Key Login PassCate Today ItemNum"
    )
    {
        KeyHead = "{Prefix} DUNGEON_ROBY_GET_DATA {UID}",
    };
}

public sealed partial record GameSettings
{
    /// <summary>The word in the check of a season box's prize. Client and server must have the same.</summary>
    public string SeasonBoxWord { get; set; } = "sb";

    /// <summary>Shows the season pass's button and lets it be used in every month.</summary>
    public bool SeasonPassOpen { get; set; }
}
