namespace Dorvik.Protocol;

// The family ddakji: members donate their own, and the family spends its stock on four levels.
public static partial class GuildRequests
{
    public const string NoDdak = "NO_DDAK",
        NoWeek = "NO_WEEK",
        WeekError = "WEEK_ERROR";

    /// <summary>The family's stock and levels and the player's own ddakji, as a <see cref="GuildDDakDataReply"/>.</summary>
    public static readonly Operation GET_GUILD_DDAK_DATA = new(Script, "GET_GUILD_DDAK_DATA")
    {
        KeyHead = "{Prefix} GUILD_ART_UPGRADE {UID}",
        KeyTail = ChosenTail,
    };

    /// <summary>Donations of red and blue nine-star and dragon three-star ddakji.</summary>
    public static readonly Operation SEND_DDAK9 = Donation("SEND_DDAK9", "SEND_DDAK9"),
        SEND_DDAK19 = Donation("SEND_DDAK19", "SEND_DDAK19"),
        SEND_DOR3 = Donation("SEND_DOR3", "SEND_DDAK19");

    /// <summary>The upgrades of the content level, by batch.</summary>
    public static readonly Operation GUILD_DDAK_UPGRADE = Upgrade("GUILD_DDAK_UPGRADE", "GUILD_DDAK_UPGRADE"),
        GUILD_DDAK_UPGRADE50 = Upgrade("GUILD_DDAK_UPGRADE50", "GUILD_DDAK_UPGRADE"),
        GUILD_DDAK_UPGRADE2500 = Upgrade("GUILD_DDAK_UPGRADE2500", "GUILD_DDAK_UPGRADE"),
        GUILD_DDAK_UPGRADE50000 = Upgrade("GUILD_DDAK_UPGRADE50000", "GUILD_DDAK_UPGRADE");

    /// <summary>The upgrades of the war and the world levels, by batch.</summary>
    public static readonly Operation GUILD_DDAK_FIGHT_UPGRADE = Upgrade(
            "GUILD_DDAK_FIGHT_UPGRADE",
            "GUILD_DDAK_UPGRADE"
        ),
        GUILD_DDAK_FIGHT_UPGRADE50 = Upgrade("GUILD_DDAK_FIGHT_UPGRADE50", "GUILD_DDAK_UPGRADE50"),
        GUILD_DDAK_FIGHT_UPGRADE1000 = Upgrade("GUILD_DDAK_FIGHT_UPGRADE1000", "GUILD_DDAK_UPGRADE1000"),
        GUILD_DDAK_WORLD_UPGRADE = Upgrade("GUILD_DDAK_WORLD_UPGRADE", "GUILD_DDAK_UPGRADE"),
        GUILD_DDAK_WORLD_UPGRADE50 = Upgrade("GUILD_DDAK_WORLD_UPGRADE50", "GUILD_DDAK_UPGRADE50"),
        GUILD_DDAK_WORLD_UPGRADE1000 = Upgrade("GUILD_DDAK_WORLD_UPGRADE1000", "GUILD_DDAK_UPGRADE1000");

    /// <summary>The upgrades of the dungeon level, by batch.</summary>
    public static readonly Operation GUILD_DDAK2_UPGRADE = Upgrade("GUILD_DDAK2_UPGRADE", "GUILD_DDAK_UPGRADE2"),
        GUILD_DDAK2_UPGRADE50 = Upgrade("GUILD_DDAK2_UPGRADE50", "GUILD_DDAK_UPGRADE2"),
        GUILD_DDAK2_UPGRADE1000 = Upgrade("GUILD_DDAK2_UPGRADE1000", "GUILD_DDAK_UPGRADE2");

    private static Operation Donation(string type, string keyName) =>
        new(Script, type, "UID Key Login Count") { KeyHead = $"{{Prefix}} {keyName} {{UID}}" };

    private static Operation Upgrade(string type, string keyName) =>
        new(Script, type) { KeyHead = $"{{Prefix}} {keyName} {{UID}}" };
}
