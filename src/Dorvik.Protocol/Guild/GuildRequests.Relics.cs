namespace Dorvik.Protocol;

// The family relics, raised by the master or vice master with the family's rubies.
public static partial class GuildRequests
{
    public const string MaxLevel = "MAX_LEVEL";

    /// <summary>Raises relic ArtNum by Art_Speed steps: 1, 10 or 50.</summary>
    public static readonly Operation GUILD_ART_UPGRADE = new(
        Script,
        "GUILD_ART_UPGRADE",
        "UID Key Login ArtNum Art_Speed",
        key: " {ArtNum}"
    );
}
