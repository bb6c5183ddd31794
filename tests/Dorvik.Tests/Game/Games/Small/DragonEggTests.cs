/*
 * Plays the dragon egg scene through its buttons and compares the manager's picks and mode with
 * what the board shows. Cards and eggs are counted from 1, so index 0 is skipped throughout; cards
 * 1 to 8 are the males and 9 to 16 the females.
 */
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class DragonEggTests
{
    private readonly TestGame game = TestGame.StartIn("dragon_egg");

    private egg_manager Eggs => game.Scene<egg_manager>();

    private EggBoard Board => Eggs.Board;

    [Fact]
    public void TypeTwoShowsTheSampleCountsElevenToEighteenForBothSexes()
    {
        game.Tap("type (2)");
        var expected = Enumerable.Range(11, 8).Select(count => $"x{count}").ToList();
        Assert.Equal(expected, Board.drg_inventory.Skip(1).Take(8).Select(card => card!.pcs.Text));
        // No Take here: the comparison also fails if the inventory holds more than eight females.
        Assert.Equal(expected, Board.drg_inventory.Skip(9).Select(card => card!.pcs.Text));
        Assert.Equal("용23", Board.drg_inventory[3]!.name.Text);
        Assert.Equal("암컷 3", Board.drg_inventory[11]!.name.Text);
        Assert.Equal(
            [Tone.Plain, Tone.Confirm, Tone.Plain, Tone.Plain, Tone.Plain],
            Board.TypeButtons.Select(b => b.Tone)
        );
    }

    [Fact]
    public void PicksShowTheDragonAndItsLightAndTheSameTypeAgainKeepsThem()
    {
        game.Tap("type (4)").Tap("drg (5)").Tap("drg (10)");
        // Card 10 is the second female, 10 - 8 = 2, so each sex keeps its own pick number.
        Assert.Equal((5, 2), ((int)Eggs.drg_pick_m, (int)Eggs.drg_pick_f));
        Assert.True(game.Sees("나미타 공격력"));
        // Type 4 and card 5 make 45, and the count is 30 + 5, in step with type 2, whose first
        // card shows x11.
        Assert.Equal(("용45", "x35"), (Board.drg_m_slot.name.Text, Board.drg_m_slot.pcs.Text));
        Assert.Same(Board.drg_inventory[5]!.light_socket, Board.pick_m_light.Parent);
        Assert.Same(Board.drg_inventory[10]!.light_socket, Board.pick_f_light.Parent);

        game.Tap("type (4)");
        Assert.Equal(5, (int)Eggs.drg_pick_m);

        game.Tap("type (1)");
        Assert.Equal((0, 0), ((int)Eggs.drg_pick_m, (int)Eggs.drg_pick_f));
        // A new type clears both picks and takes their lights off the cards, where the same type
        // left them alone.
        Assert.Null(Board.pick_m_light.Parent);
        Assert.False(game.Sees("나미타 공격력"));
    }

    [Fact]
    public void DrawColoursAllThirtyEggsInGradeColoursOneToEight()
    {
        game.Tap("알 30개 뽑기").Wait(1);
        var drawn = Eggs.egg_color[1..];
        // Asks only that each egg has one of the grade colours, not which egg got which.
        Assert.All(Board.Eggs.Skip(1), slot => Assert.Contains(slot!.egg.Color, drawn));
        Assert.All(Board.Eggs.Skip(1), slot => Assert.Equal("", slot!.text.Text));
    }

    [Fact]
    public void BackKeyClosesOnlyTheHelp()
    {
        game.Back();
        Assert.Equal(1, Eggs.egg_mode);

        game.Tap("help_on");
        Assert.Equal(5, Eggs.egg_mode);
        game.Back();
        // Closing the help leaves mode 0, not the 1 the scene had before it was opened.
        Assert.Equal(0, Eggs.egg_mode);
        Assert.False(Board.help_panel.Active);
    }
}
