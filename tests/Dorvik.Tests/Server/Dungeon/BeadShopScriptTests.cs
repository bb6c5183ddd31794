/*
 * Buys from the bead shop as a client would and compares the reply with the stored record. Each
 * test starts from a player whose relics and counters are set to known values, so every price,
 * piece and flag afterwards can be worked out exactly. The refusals matter as much as the sales,
 * since a refused purchase must leave money and counters alone.
 */
using Dorvik.Workbench;
using static Dorvik.Protocol.BeadShopRequests;

namespace Dorvik.Tests;

/// <summary>The shop's rules on the server: today's prices, the free box's cap, and the packages' flags.</summary>
public sealed class BeadShopScriptTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    private TestClient Player(Action<PlayerRecord> edit) =>
        server.Join(
            Players.New.Edit(r =>
            {
                // The common start comes before the test's own edit, so that the edit has the last
                // word.
                Array.Fill(r._BeadArt, 1);
                Array.Clear(r._BeadArt_Count);
                Array.Clear(r._shop_sc);
                edit(r);
            })
        );

    private static PlayerRecord Stored(TestClient player) => player.Stored(call => call.Record);

    [Fact]
    public void A_price_that_is_not_todays_is_refused_and_charges_nothing()
    {
        // With two draws already counted the price is 150, so an offer of 100 is stale.
        var player = Player(r => (r._My_Bitcoin, r._shop_sc[1]) = (1_000, 2));
        Assert.Equal(TimeError, player.Send(LottoArt.With(100, 1, 1, 1)));
        Assert.Equal((1_000L, 2), (Stored(player)._My_Bitcoin, Stored(player)._shop_sc[1]));

        var reply = long.Parse(player.Send(LottoArt.With(150, 1, 1, 1)));
        var record = Stored(player);
        Assert.Equal((850L, 3), (record._My_Bitcoin, record._shop_sc[1]));
        // The reply packs relic and pieces into one number: 12005 would be relic 12 with 5 pieces.
        // The counts began at zero, so the stored count equals the pieces.
        Assert.Equal(reply % 1000, record._BeadArt_Count[(int)(reply / 1000)]);
    }

    [Fact]
    public void The_free_box_gives_pieces_rather_than_levels_past_a_relics_cap()
    {
        var player = Player(r =>
        {
            // Ten levels below the cap there is no room for the box's levels, so 50 pieces come
            // instead. The loop has to cover each relic the box can give, because one left at
            // level 1 would fail the check.
            for (var relic = 1; relic <= 15; relic++)
                r._BeadArt[relic] = RelicCaps._Art_Max_Lv(relic) - 10;
        });
        var reply = player.Send(LottoArtFree.With(0, 1, 1, 1)).Split('#');
        var relic = int.Parse(reply[1]);
        Assert.Equal("0", reply[0]);
        Assert.Equal(
            (RelicCaps._Art_Max_Lv(relic) - 10, 50L),
            (Stored(player)._BeadArt[relic], Stored(player)._BeadArt_Count[relic])
        );
        Assert.Equal(Max, player.Send(LottoArtFree.With(0, 1, 1, 1)));
    }

    [Fact]
    public void The_second_land_closes_after_its_twentieth_play_and_a_stale_count_is_refused()
    {
        var player = Player(r => (r._My_Bitcoin, r._Land2_Today_Count) = (1_000_000, 19));
        // The client sends the count it believes in. 18 is stale, 19 matches and makes it 20, and
        // then even the right count is refused. Only the one play is charged, which leaves
        // 950,000.
        Assert.Equal(TimeError, player.Send(PlayLand2.With(50_000, 1, 1, 1, 18)));
        var board = player.Send(PlayLand2.With(50_000, 1, 1, 1, 19));
        Assert.Equal(DorvikLandOdds.Cells, board.Split('#').Length);
        Assert.Equal(MaxError, player.Send(PlayLand2.With(50_000, 1, 1, 1, 20)));
        Assert.Equal((950_000L, 20), (Stored(player)._My_Bitcoin, Stored(player)._Land2_Today_Count));
    }

    [Fact]
    public void A_package_is_sold_once_and_the_weekly_ones_again_from_monday()
    {
        var player = Player(r =>
        {
            r._My_Bitcoin = 5_000;
            r.bead_package[1] = 0;
            r.bead_package_week = 0;
        });
        Assert.Equal(Words.Ok, player.Send(BeadShopBit[0].With()));
        Assert.Equal(Already, player.Send(BeadShopBit[0].With()));
        // The first package took 2,500 of the 5,000, and the rest does not cover this one.
        Assert.Equal(NoBit, player.Send(BeadShopBit[2].With()));
        var record = Stored(player);
        Assert.Equal((2_500L, 201, 1), (record._My_Bitcoin, record._BeadArt[1], record.bead_package[1]));

        var weekly = BeadShopMoney.Single(op => op.Type == "BeadShopMoney11");
        Assert.Equal(Words.Ok, player.Send(weekly.With()));
        Assert.Equal(Already, player.Send(weekly.With()));
        // Seven days cross exactly one Monday whatever the weekday, which opens the weekly package
        // again but not the one sold once.
        server.Clock.Advance(TimeSpan.FromDays(7));
        Assert.Equal(Words.Ok, player.Send(weekly.With()));
        Assert.Equal(Already, player.Send(BeadShopBit[0].With()));
    }
}
