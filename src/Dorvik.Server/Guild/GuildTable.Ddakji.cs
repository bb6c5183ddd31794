namespace Dorvik.Server;

// Ours: what the family ddakji levels cost. Each upgrade raises one level by its batch and takes the batch times the
// price of a level from one kind of the family's stock.
internal static partial class GuildTable
{
    /// <summary>The four family ddakji levels.</summary>
    public enum DdakjiLevel
    {
        Content,
        War,
        World,
        Dungeon,
    }

    /// <summary>The ddakji that a level takes, and how many of them one step of it costs.</summary>
    public static (Func<Family, long> Stock, Action<Family, long> Take, long PerStep) DdakjiPrice(DdakjiLevel level) =>
        level switch
        {
            DdakjiLevel.Content => (f => f.RedDdakji, (f, n) => f.RedDdakji -= n, 10),
            DdakjiLevel.War or DdakjiLevel.World => (f => f.BlueDdakji, (f, n) => f.BlueDdakji -= n, 20),
            _ => (f => f.DragonDdakji, (f, n) => f.DragonDdakji -= n, 30),
        };

    /// <summary>The upgrades by their Type: the level they raise and their batch of steps.</summary>
    public static readonly IReadOnlyDictionary<string, (DdakjiLevel Level, int Batch)> DdakjiUpgrades = new Dictionary<
        string,
        (DdakjiLevel, int)
    >
    {
        [GuildRequests.GUILD_DDAK_UPGRADE.Type!] = (DdakjiLevel.Content, 1),
        [GuildRequests.GUILD_DDAK_UPGRADE50.Type!] = (DdakjiLevel.Content, 50),
        [GuildRequests.GUILD_DDAK_UPGRADE2500.Type!] = (DdakjiLevel.Content, 2_500),
        [GuildRequests.GUILD_DDAK_UPGRADE50000.Type!] = (DdakjiLevel.Content, 50_000),
        [GuildRequests.GUILD_DDAK_FIGHT_UPGRADE.Type!] = (DdakjiLevel.War, 1),
        [GuildRequests.GUILD_DDAK_FIGHT_UPGRADE50.Type!] = (DdakjiLevel.War, 50),
        [GuildRequests.GUILD_DDAK_FIGHT_UPGRADE1000.Type!] = (DdakjiLevel.War, 1_000),
        [GuildRequests.GUILD_DDAK_WORLD_UPGRADE.Type!] = (DdakjiLevel.World, 1),
        [GuildRequests.GUILD_DDAK_WORLD_UPGRADE50.Type!] = (DdakjiLevel.World, 50),
        [GuildRequests.GUILD_DDAK_WORLD_UPGRADE1000.Type!] = (DdakjiLevel.World, 1_000),
        [GuildRequests.GUILD_DDAK2_UPGRADE.Type!] = (DdakjiLevel.Dungeon, 1),
        [GuildRequests.GUILD_DDAK2_UPGRADE50.Type!] = (DdakjiLevel.Dungeon, 50),
        [GuildRequests.GUILD_DDAK2_UPGRADE1000.Type!] = (DdakjiLevel.Dungeon, 1_000),
    };

    /// <summary>No level goes past this; a batch that would stops there and costs only its steps.</summary>
    public const int MostDdakjiLevel = 1_000_000;

    /// <summary>A member may donate once he has been in the family this long.</summary>
    public const int DaysBeforeDonation = 7;
}
