namespace Dorvik.Protocol;

/// <summary>The daily missions.</summary>
public static class DailyRequests
{
    public const string NoClears = "Zero",
        NoScore = "NO_Score",
        NoReward = "NoReward",
        AllTaken = "MAX";

    private const string Script = "/DorNew/ToDay_Mission6.php";
    private const string Signed = "UID Key Login Rand1 Rand2";

    public static readonly Operation GetPlayerData = new(Script, "GetPlayerData", Signed)
    {
        KeyWord = settings => settings.DailyLoadKeyWord,
    };

    /// <summary>Turns one mission's waiting clears into points.</summary>
    public static readonly Operation ClearCheck = new(Script, "ClearCheck", Signed + " Theme Num")
    {
        KeyWord = settings => settings.DailyClaimKeyWord,
    };

    /// <summary>The same for every mission of a theme.</summary>
    public static readonly Operation TotalClearCheck = new(Script, "TotalClearCheck", Signed + " Theme")
    {
        KeyWord = settings => settings.DailyClaimAllKeyWord,
    };

    /// <summary>Mails the steps that a theme's score has earned.</summary>
    public static readonly Operation GetThemeReward = new(Script, "GetThemeReward", Signed + " Theme")
    {
        KeyWord = settings => settings.DailyRewardKeyWord,
    };

    /// <summary>Mails the next total reward that is due.</summary>
    public static readonly Operation ThemeTotalReward = new(Script, "ThemeTotalReward", Signed);
}
