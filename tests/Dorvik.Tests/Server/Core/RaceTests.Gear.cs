/*
 * Races one player's own gear requests against his stock, to show that pieces and copies never go
 * below what he has. Both tests set the stock to a known amount, send the requests through AtOnce,
 * and check the number of successes together with what is left.
 */
namespace Dorvik.Tests;

// Gear pieces and copies, spent by many productions and sales at once.
public sealed partial class RaceTests
{
    /// <summary>The gear that costs one gear piece to make, as a weapon and as an armor.</summary>
    private const int OnePieceGear = 72;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Productions_at_once_spend_the_gear_pieces_no_further_than_they_go(int pieces)
    {
        var player = Player(r =>
        {
            // Both the weapon and the armor are still to be made, so two pieces can pay for at
            // most one of each.
            r.Gear_Pcs = pieces;
            r.gear1_open[OnePieceGear] = r.gear2_open[OnePieceGear] = false;
        });
        // Alternates between the two kinds, 25 requests for each. With two pieces the repeats of a
        // kind may be refused as already produced, with one piece also for want of pieces, so
        // either refusal is accepted.
        var produce = Enumerable
            .Range(0, Many)
            .Select(i => (player, GearRequests.Set_GearProd.With(OnePieceGear, i % 2)));

        var replies = AtOnce([.. produce]);

        Assert.Equal(pieces, replies.Count(reply => reply == Words.Ok));
        Assert.All(
            replies,
            reply =>
                Assert.Contains(reply, (string[])[Words.Ok, GearRequests.TooFewPieces, GearRequests.AlreadyProduced])
        );
        Assert.Equal(
            (0, pieces),
            player.Stored(call =>
                (
                    (int)call.Record.Gear_Pcs,
                    new[] { call.Record.gear1_open, call.Record.gear2_open }.Count(opened => opened[OnePieceGear])
                )
            )
        );
    }

    [Fact]
    public void Sales_at_once_sell_only_the_copies_that_there_are()
    {
        const int Sales = 3;
        // Stocks enough for exactly three sales and 299,999 copies over, a rest too small for a
        // fourth.
        var player = Player(r =>
            (r.gear1_pcs[GearRules.SoldGear], r.Gear_Pcs) = (Sales * GearRules.PiecesPerSale + 299_999, 0)
        );

        var replies = AtOnce(player, GearRequests.Set_GearSell.With(GearRules.SoldGear, (int)GearType.Weapon));

        Assert.Equal(Sales, replies.Count(reply => reply == Words.Ok));
        Assert.All(replies, reply => Assert.True(reply is Words.Ok or GearRequests.TooFewPieces, reply));
        Assert.Equal(
            (299_999L, Sales * GearRules.SaleProceeds),
            player.Stored(call => (call.Record.gear1_pcs[GearRules.SoldGear], (int)call.Record.Gear_Pcs))
        );
    }
}
