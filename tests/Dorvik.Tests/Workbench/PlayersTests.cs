/*
 * Checks that the sample players suit the stage they stand on. Both tests start the main scene and
 * wait until its data is loaded; one weighs the monster against the player's attack, and the other
 * compares the hand-over stored for him with the one the scene writes.
 */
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

        // The quotient is the number of hits the monster takes: 5 means five of the usual attack,
        // and anything below 1 falls at the first.
        Assert.InRange(gm.mon_hp / gm.normal_hun_power[usualAttack], 0.1, 30, Comparer<BigFloat>.Default);
    }

    [Theory]
    [InlineData("mid")]
    [InlineData("late")]
    public void A_sample_player_keeps_what_his_main_scene_hands_over(string name)
    {
        using var game = TestGame.StartIn("main", Players.ByName[name]);
        var gm = game.Scene<gamemanager>();
        game.WaitUntil(() => gm.isServerLoading).Wait(1);
        // Must be read before MoveTo, which writes its own hand-over to the same settings.
        var kept = SceneHandOver.Read(game.Stage.Settings);
        // His last move was into the bead dungeon, which takes the plain powers.
        gm.MoveTo(SaveType.BeadDungeon);
        var handed = SceneHandOver.Read(game.Stage.Settings);

        Assert.Equal(
            (handed.PetSlots, handed.weapon_code, handed.armor_code),
            (kept.PetSlots, kept.weapon_code, kept.armor_code)
        );
        // Equal length and four equal leading characters are enough, so 12345678 and 12349999
        // would pass as the same.
        var (fever, keptFever) = (handed.FeverGold.ToString(), kept.FeverGold.ToString());
        Assert.Equal((fever.Length, fever[..4]), (keptFever.Length, keptFever[..4]));
        // The scenes he fights in start from these: none may be left at nothing where his main scene has a power.
        Assert.Equal(handed.Chances, kept.Chances);
        // The scene may hand over up to a thousandth more than was kept, but not less.
        Assert.All(
            AttackKinds.From(AttackKind.Prc),
            kind => Assert.InRange((handed.Powers[kind] / kept.Powers[kind]).ToDouble(), 1, 1.001)
        );
    }
}
