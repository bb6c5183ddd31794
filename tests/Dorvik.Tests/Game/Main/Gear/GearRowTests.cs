/*
 * Gives a player one open weapon with a chosen piece count, level and diamond balance, opens the
 * gear tab and reads that weapon's row. Merging needs five pieces and the diamond button 100
 * diamonds, with a case on either side of both limits.
 */
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public class GearRowTests
{
    private const string Shade = "보유한 장비만 강화할 수 있습니다";

    [Theory]
    [InlineData(5, 1, 100, true, true, false)]
    [InlineData(4, 1, 99, false, false, false)]
    [InlineData(0, 199, 100, false, false, true)]
    [InlineData(0, 200, 100, false, false, false)]
    [InlineData(1, 199, 100, false, true, false)]
    public void A_row_takes_merges_from_five_pieces_diamonds_from_a_hundred_and_shades_gear_not_held_below_200(
        long pieces,
        int level,
        int diamonds,
        bool merges,
        bool takesDiamonds,
        bool shaded
    )
    {
        // The gear is open throughout, so shading turns on pieces and level alone: 0 pieces at
        // level 199 shades the row, while one piece or level 200 clears it.
        var player = Players.New.Edit(r => (r.gear1_open[2], r.gear1_pcs[2], r.gear1_lv[2]) = (true, pieces, level));
        using var game = TestGame.Start(player with { Diamonds = diamonds });

        game.Tap("장비");

        Assert.Equal(merges, game.CanTap("weapon (2)/merge_btn"));
        Assert.Equal(takesDiamonds, game.CanTap("weapon (2)/enchant_btn_ruby"));
        var row = game.Find<Engine.Node>("weapon (2)");
        Assert.Equal(shaded, row.ShownNodes().Any(node => node.Name == "cover3"));
        Assert.Equal(shaded, game.TextsIn("weapon (2)").Contains(Shade));
    }
}
