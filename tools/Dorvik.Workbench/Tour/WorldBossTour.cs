using Dorvik.Server;

namespace Dorvik.Workbench;

/// <summary>The solo world boss's lobby: the buff sets with their total, the twenty worlds and the help.</summary>
public sealed class WorldBossTour : Tour
{
    protected override SamplePlayer? Player =>
        Players
            .Mid.Edit(r => (r._Cube, r._My_Bitcoin) = (120_000, 35_000))
            .OnServer(account =>
            {
                var state = account.State<WorldBossState>();
                state.World = 4;
                (state.Sets[0][0], state.Sets[0][1], state.Sets[1][2]) = (10_000_210, 20_000_560, 80);
            });

    protected override TestGame Start(SamplePlayer? player) => TestGame.StartIn("World_Boss_Scene", player);

    protected override void Walk()
    {
        Game.Wait(1.5);
        Screen("buffs");
        Game.Tap("Bottom_Menu2").Wait(0.3);
        Screen("worlds");
        Game.Tap("Bottom_Menu5").Wait(0.3);
        Screen("help");
    }
}
