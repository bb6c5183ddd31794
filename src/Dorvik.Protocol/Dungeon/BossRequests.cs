namespace Dorvik.Protocol;

/// <summary>The settlement of a cleared boss of the bead server's boss dungeons.</summary>
public static class BossRequests
{
    /// <summary>The answer of a clear that could not be charged, or that paid nothing.</summary>
    public const string Nothing = "0";

    public const string IpError = "IP_ERROR";

    /// <summary>
    /// Charges what the entry asked for and pays the floor: a count (relics 10, 12, 15 or 16), "stars#" in the star
    /// dungeon, "tickets#mileage" in the golden one and five relic counts joined by "#" in the mixed one.
    /// </summary>
    public static readonly Operation BossClear = new(
        "/DorBead/DorBead68_VEK.php",
        "BossClear",
        "UID Key Login Rand1 Rand2 Channel Dungeon Floor _BossDalgona Flex Flex500",
        key: " {Rand1} {Rand2} {Floor}"
    )
    {
        KeyWord = settings => settings.BossClearKeyWord,
    };
}
