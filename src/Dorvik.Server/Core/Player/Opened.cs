namespace Dorvik.Server;

/// <summary>What the game asks of a hero before it lets him into a scene, for the server to ask again.</summary>
internal static class Opened
{
    /// <summary>The chance of 바르크타 at which the menus count it open.</summary>
    public const int CompanionChance = 999;

    /// <summary>Whether 바르크타 has opened: the honey dungeon and the family both wait for it.</summary>
    public static bool Companion(PlayerRecord record) =>
        AttackKind.Prc.ChanceAt(record.str_level[AttackKind.Prc.ChanceLine]) >= CompanionChance;

    /// <summary>Whether the game lets the hero into the family's scene: past stage 100, with 바르크타 open.</summary>
    public static bool Family(PlayerRecord record) =>
        record.mon_lv > GuildRequests.LowestStageLimit && Companion(record);
}
