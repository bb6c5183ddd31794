using Dorvik.Server;

namespace Dorvik.Workbench;

/// <summary>The solo world boss's lobby: the buff sets with their total and the refine board, the twenty worlds with a move's box, the ranking, the rewards and the help.</summary>
public sealed class WorldBossTour : Tour
{
    protected override SamplePlayer? Player =>
        Players
            .Mid.Edit(r => (r._Cube, r._My_Bitcoin, r.ruby) = (120_000, 35_000, 2_000))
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
        Game.Tap("Buff_Set4").Wait(0.3);
        Screen("refine board");
        Game.Tap("Btn_Option_Change2").Wait(1);
        Screen("refined");
        Game.Tap("help_btn").Wait(0.3);
        Screen("refine prices");
        Game.Back().Wait(0.3);
        Game.Tap("Bottom_Menu2").Wait(0.3);
        Screen("worlds");
        Game.Tap("World2").Wait(1);
        Screen("move box");
        Game.Tap("Btn_Right_Box_Button").Wait(0.3);
        Game.Tap("Bottom_Menu3").Wait(1);
        Screen("ranking");
        Game.Tap("Bottom_Menu4").Wait(1);
        Game.Tap("World_Reward_Back/World5").Wait(1);
        Screen("rewards");
        Game.Tap("Bottom_Menu5").Wait(0.3);
        Screen("help");
    }
}

/// <summary>
/// The family's world-boss lobby, entered from the family scene by its master: the family buff, the warning before the
/// first world opens, the red one before a change, the ranking within the family, its rewards and the help.
/// </summary>
public sealed class WorldBossFamilyLobbyTour : Tour
{
    protected override SamplePlayer? Player => Players.Mid.OnServer(account => account.JoinFamily(3, 1));

    protected override TestGame Start(SamplePlayer? player) => TestGame.StartIn("GuildScene", player);

    protected override void Walk()
    {
        Game.Wait(1.5).Tap("b_Bottom8").Wait(1.5);
        Screen("worlds");
        Game.Tap("World2").Wait(0.5);
        Screen("opening box");
        // The fight's ranking opens the world; back in the lobby the master may change it.
        Game.Tap("Btn_Left_Box_Button").Wait(2);
        Game.Run.LoadScene("GuildScene");
        Game.Wait(1.5).Tap("b_Bottom8").Wait(1.5);
        Screen("world 2 open");
        Game.Tap("World6").Wait(0.5);
        Screen("change box");
        Game.Tap("Btn_Right_Box_Button").Wait(0.3);
        Game.Tap("Bottom_Menu3").Wait(1);
        Screen("ranking");
        Game.Tap("Bottom_Menu4").Wait(1);
        Game.Tap("World_Reward_Back/World7").Wait(1);
        Screen("rewards");
        Game.Tap("Bottom_Menu5").Wait(0.3);
        Screen("help");
    }
}
