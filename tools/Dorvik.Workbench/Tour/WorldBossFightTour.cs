/*
 * Plays the world-boss fight to its result in two tours, one starting a scene by name, the other
 * building the manager itself after changing the run. Each prepares the stored player through
 * SceneHandOver, so the fight opens directly with known powers and chances. Walk then captures the
 * scene before the attack button is tapped and again once the manager's own counter shows the
 * fight is over.
 */
using Dorvik.Balance;
using Dorvik.Engine;
using Dorvik.Server;

namespace Dorvik.Workbench;

/// <summary>The world-boss fight alone: the sea and the boss before the start, the hits under way, and the result.</summary>
public sealed class WorldBossFightTour : Tour
{
    protected override SamplePlayer? Player =>
        Players.Mid.OnDevice(stored =>
        {
            // The with expression changes only a copy, so nothing reaches the device's storage
            // until hero.Store below.
            var hero = SceneHandOver.Read(stored) with
            {
                Powers = new ByAttack<BigFloat>(BigFloat.Parse("1e240")),
                Chances = new ByAttack<int>(250),
            };
            hero.Store(stored);
            stored.Set("t_total_final", "38.5");
            stored.Set("WFNum", 6);
        });

    protected override TestGame Start(SamplePlayer? player) =>
        TestGame.StartIn(Dorvik.Game.WorldBossManager.SoloSceneName, player);

    protected override void Walk()
    {
        Game.Wait(1.5);
        Screen("before the start");
        Game.Tap("Btn_Popup").Wait(0.4);
        Screen("popup");
        Game.Tap("Popup_Panel/close_btn").Wait(0.3);
        Game.Tap("attack_btn").Wait(1.2);
        Screen("hits");
        var wbm = Game.Scene<Dorvik.Game.WorldBossManager>();
        // The comparison is strict: if Hits were 10, a count of 10 would keep waiting and 11 would
        // end it.
        Game.WaitUntil(() => wbm.world_count > WorldBossRequests.Hits, 60).Wait(1);
        Screen("result");
    }
}

/// <summary>The family's world-boss fight: its members and practice members ranked within the family, and the result.</summary>
public sealed class WorldBossFamilyFightTour : Tour
{
    protected override SamplePlayer? Player =>
        Players
            .Mid.OnDevice(stored =>
            {
                var hero = SceneHandOver.Read(stored) with
                {
                    Powers = new ByAttack<BigFloat>(BigFloat.Parse("1e240")),
                    Chances = new ByAttack<int>(250),
                };
                hero.Store(stored);
                stored.Set("Guild_WFNum", 1);
                // Family membership is set on the server account below, apart from these device
                // values.
                stored.Set("t_base_buff_world", "200");
            })
            .OnServer(account => account.JoinFamily(1, 1));

    protected override TestGame Start(SamplePlayer? player) =>
        TestGame.StartIn(
            run =>
            {
                // Set before the manager is constructed, so its constructor already receives the
                // run in this mode.
                run._World_Mode = 2;
                return new Dorvik.Game.WorldBossManager(run);
            },
            player
        );

    protected override void Walk()
    {
        Game.Wait(1.5);
        Screen("before the start");
        Game.Tap("attack_btn");
        var wbm = Game.Scene<Dorvik.Game.WorldBossManager>();
        Game.WaitUntil(() => wbm.world_count > WorldBossRequests.Hits, 60).Wait(1);
        Screen("result");
    }
}
