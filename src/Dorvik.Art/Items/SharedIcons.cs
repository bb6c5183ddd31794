/*
 * Gives existing icons further paths through Catalog.Alias, so that one picture serves several
 * places and nothing is drawn here. Register takes the fixed pairs first, then works out those of
 * the balls.
 */
namespace Dorvik.Art;

/// <summary>Icons that go by more than one path.</summary>
internal sealed class SharedIcons : IArtFamily
{
    /// <summary>
    /// Ball 1 gets "ball/db20" and ball 9 "ball/db180"; both constants shape these paths.
    /// </summary>
    private const int Balls = 9;
    private const int StagesPerBall = 20;

    /// <summary>
    /// Path is the added name and Original the one it leads to. Several paths may share an
    /// original, as two do with "icon/gold".
    /// </summary>
    private static readonly (string Path, string Original)[] Aliases =
    [
        ("onlinedungeon/dia", "icon/diamond"),
        ("onlinedungeon/dt9_new", "onlinedungeon/dt9"),
        ("onlinedungeon/eth", "icon/gold"),
        ("onlinedungeon/dalgona_on", "onlinedungeon/dalgona2"),
        ("onlinedungeon/dalgona_off", "onlinedungeon/dalgona2"),
        ("particle/coin", "icon/gold"),
        ("menu/achievements", "icon/trophy"),
        ("menu/mailbox", "icon/gift"),
        ("menu/chat", "icon/chat"),
        ("menu/vip", "icon/vip_card"),
        ("menu/honey_dungeon", "honey/honey"),
        ("honey/honey_Reset_Ticket", "honey/honey_drop1"),
        ("ui/s_on", "ui/r_on"),
        ("ui/s_off", "ui/r_off"),
        ("ui/pet_icon2", "menu/pets"),
        ("ui/go_honey", "honey/honey"),
        ("ui/go_ddak", "menu/ddak_dungeon"),
        ("ui/go_paper", "menu/paper_lottery"),
        ("ui/go_pvp_gf", "menu/girl_duel"),
        ("ui/go_bead", "menu/bead_dungeon"),
        ("guild/guild_icon2", "menu/guild"),
    ];

    public void Register(Catalog catalog)
    {
        foreach (var (path, original) in Aliases)
            catalog.Alias(path, original);

        // A ball is also known by the stage whose boss gives it up.
        for (var ball = 1; ball <= Balls; ball++)
            catalog.Alias($"ball/db{ball * StagesPerBall}", $"ball/{ball}");
    }
}
