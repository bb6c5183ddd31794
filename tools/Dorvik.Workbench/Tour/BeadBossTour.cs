/*
 * Starts a player straight in the bead dungeon's scene and goes through its fights one by one.
 * Enter picks a dungeon and floor and waits for the boss's clock, Hunt fights until a given result
 * panel shows, and closing that panel leads back to the lobby for the next entry. The tour ends on
 * an ordinary field with items laid around the hero.
 */
using Dorvik.Balance;

namespace Dorvik.Workbench;

/// <summary>The bead dungeon's boss fights: the clock and the boss's bar, each result panel, the time-out, and drops on the field.</summary>
public sealed class BeadBossTour : Tour
{
    /// <summary>
    /// Besides the tickets in the record, the hand-over stored on the device gets powers of 1e6000,
    /// because this tour skips the home scene and starts with what is stored there.
    /// </summary>
    protected override SamplePlayer? Player =>
        Players
            .Mid.Edit(r => (r._BossTicket, r.SweepCount, r._DrgDungeonTicket) = (5, 4, 2))
            .OnDevice(stored =>
                (SceneHandOver.Read(stored) with { Powers = new ByAttack<BigFloat>(BigFloat.Parse("1e6000")) }).Store(
                    stored
                )
            );

    protected override TestGame Start(SamplePlayer? player) => TestGame.StartIn("OnlineDungeon", player!).Wait(1);

    private Online_Dungeon_Manager Odm => Game.Scene<Online_Dungeon_Manager>();

    private void Enter(int kind, int floor = 1)
    {
        (Game.Run._Dungeon, Game.Run._Floor) = (kind, floor);
        // The kind and floor were written straight into the run, so the lobby must be refreshed
        // before its button is tapped.
        Odm.ob_lobby.Refresh();
        var odm = Odm;
        Game.Tap("입장").WaitUntil(() => odm.ob_boss.boss_timer.Active).Wait(1);
    }

    private void Hunt(Func<Online_Dungeon_Manager, bool> shown)
    {
        var odm = Odm;
        // The panel must show within 28 seconds; the further 1.2 give it time to settle before the
        // screen.
        Game.Tap("Btn_Auto").WaitUntil(() => shown(odm), 28).Wait(1.2);
    }

    protected override void Walk()
    {
        Enter(8, 25);
        Screen("fight");
        // Sets the bar by hand, so that the screen does not depend on how hard the hero hits.
        Odm.ob_boss.Boss_HP_Graph(1, 3);
        Game.Wait(12);
        Screen("fight half time");
        Hunt(odm => odm.ob_boss.boss_result_panel.Active);
        Screen("relic result");
        Game.Tap("Btn_Close_Boss").Wait(2);

        Enter(14, 1000);
        Hunt(odm => odm.ob_boss.Drg_boss_result_panel.Active);
        Screen("mixed result");
        Game.Tap("Btn_Close_Boss").Wait(2);

        Enter(12, 3);
        Hunt(odm => odm.ob_boss.Drg_boss_result_panel.Active);
        Screen("dragon-bead result");
        Game.Tap("Btn_Close_Boss").Wait(2);

        Enter(11, 250);
        Hunt(odm => odm.ob_boss.boss_result_panel.Active);
        Screen("golden result");
        Game.Tap("Btn_Close_Boss").Wait(2);

        Enter(7, 40);
        // Without Hunt nobody turns on the auto button, and the clock runs out: with the second
        // that Enter waits, 32 seconds have passed since it started.
        Game.Wait(31);
        Screen("time out");
        Game.Tap("Btn_Close_Boss").Wait(2);

        Game.Run._Dungeon = 13;
        Odm.ob_lobby.Refresh();
        Game.Tap("입장").WaitUntil(() => Odm.ob_boss.boss_timer.Active).Wait(0.5);
        Hunt(odm => odm.ob_boss.Pattern_boss_result_panel.Active);
        Screen("slab result");
        Game.Tap("Btn_Close_Boss").Wait(2);
        Game.Run._Dungeon = 13;
        Odm.ob_lobby.Refresh();
        Game.Tap("Btn_Pattern_Dungeon_Sweep").Wait(1);
        Screen("slab sweep");
        Game.Tap("Btn_Close_Boss").Wait(0.5);

        (Game.Run._Dungeon, Game.Run._Floor) = (1, 1);
        Odm.ob_lobby.Refresh();
        // The field has no boss clock to wait for, so the run's own flag tells when the hero is
        // in.
        Game.Tap("Btn_Dungeon_Enter").WaitUntil(() => Game.Run._Dungeon_Enter).Wait(1);
        var (own, drops) = (Odm.s_CharBase.Position, Odm.ob_dropitem);
        // The offsets put the drops on different sides of the hero, 5 to about 6.7 units away.
        drops.Grant(1003, 1, own.X - 5, own.Y + 3);
        drops.Grant(1002, 110, own.X + 5, own.Y + 2);
        drops.Grant(5, 1, own.X - 3, own.Y - 4);
        drops.Grant(2000, 1000, own.X + 6, own.Y - 3);
        drops.ItemDropCoin(own.X + 1, own.Y + 6);
        Game.Wait(1);
        Screen("drops");
    }
}
