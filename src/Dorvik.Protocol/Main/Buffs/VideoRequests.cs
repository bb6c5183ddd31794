namespace Dorvik.Protocol;

/// <summary>The free diamonds that a video pays.</summary>
public static class VideoRequests
{
    public const string NoMoreToday = "NOMORE";

    /// <summary>What <see cref="ViewVideo"/> answers in place of an amount.</summary>
    public const int TooSoon = -1,
        TooOften = -2;

    /// <summary>The achievement that counts watched videos.</summary>
    public const int Achievement = 12;

    public const int VideosPerDay = 30;
    public const int WaitSeconds = 600;

    /// <summary>Answers which of today's videos the next would be, from 1.</summary>
    public static readonly Operation ViewVideoPre = new(ScriptPath.Main, "ViewVideoPre", "UID GameMode");

    public static readonly Operation ViewVideo = new(
        ScriptPath.Main,
        "ViewVideo",
        "UID Key Rnd LastRand Type2 Login GameMode"
    );

    public static readonly Operation GetMyDia = new(ScriptPath.Main, "GetMyDia", "UID GameMode");
}

public sealed partial record GameSettings
{
    /// <summary>The ids of the players who get the timed buffs without a video.</summary>
    public string[] VideoFreePlayers { get; set; } = [];
}
