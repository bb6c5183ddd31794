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
        Game.WaitUntil(() => wbm.world_count > WorldBossRequests.Hits, 60).Wait(1);
        Screen("result");
    }
}
