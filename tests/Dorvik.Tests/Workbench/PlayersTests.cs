using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public class PlayersTests
{
    [Theory]
    [InlineData("new", AttackKind.Basic)]
    [InlineData("mid", AttackKind.Prc)]
    [InlineData("late", AttackKind.Bun)]
    public void A_sample_player_beats_the_monster_of_his_stage_in_a_few_hits(string name, AttackKind usualAttack)
    {
        using var game = TestGame.StartIn("main", Players.ByName[name]);
        var gm = game.Scene<gamemanager>();
        game.WaitUntil(() => gm.isServerLoading);

        Assert.InRange(gm.mon_hp / gm.normal_hun_power[usualAttack], 0.1, 30, Comparer<BigFloat>.Default);
    }
}
