namespace Dorvik.Protocol;

/// <summary>
/// The main game's free diamonds as the bead dungeon asks for them: with the store's flavour on both requests, and
/// without the main scene's last random number. The main server's answers serve both. The dungeon's free bait is the
/// main game's request as it stands.
/// </summary>
public static class DungeonRewardRequests
{
    private const string Script = "/Dorvik/Dor123_VEK.php";

    public static readonly Operation ViewVideoPre = new(Script, "ViewVideoPre", "UID GameMode Onestore")
    {
        SentAsOf = VideoRequests.ViewVideoPre,
    };

    /// <summary>Type2 is the free diamonds' reward code.</summary>
    public static readonly Operation ViewVideo = new(Script, "ViewVideo", "UID Key Rnd Type2 Login GameMode Onestore")
    {
        SentAsOf = VideoRequests.ViewVideo,
    };

    public const int FreeDiamondReward = 5;
}
