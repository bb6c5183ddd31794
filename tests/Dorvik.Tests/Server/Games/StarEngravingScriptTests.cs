/*
 * Tests what an engraving roll and a pack purchase answer, and what they leave in the player's
 * record. Each test joins one player to a TestServer whose Random is a SetDraws, sends requests,
 * and compares the reply with the stored record. xUnit builds the class anew for each test, so no
 * server or draw is shared and Share starts at 0. Share has to be set before the Send whose roll
 * it should steer.
 */
using Dorvik.Balance;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>The engraving rolls and the pack grants, and what the server books for them.</summary>
public sealed class StarEngravingScriptTests : IDisposable
{
    private readonly SetDraws draws = new();
    private readonly TestServer server;

    public StarEngravingScriptTests() => server = new TestServer(configure: options => options with { Random = draws });

    public void Dispose() => server.Dispose();

    /// <summary>Rolls the share that <see cref="Share"/> gives, out of the weights, and the top of its band.</summary>
    private sealed class SetDraws : Random
    {
        /// <summary>
        /// Handed out as it is, with no check against maxValue, so a test must keep it below the
        /// sum of the weights. 0 lands in the first band and 99 in the top one.
        /// </summary>
        public int Share { get; set; }

        public override int Next(int maxValue) => Share;

        /// <summary>
        /// The upper bound is exclusive, so maxValue - 1 is the highest value a band can give and
        /// the reply can be foretold exactly.
        /// </summary>
        public override long NextInt64(long minValue, long maxValue) => maxValue - 1;
    }

    private TestClient Player(long level, long stardust, Action<PlayerRecord>? more = null) =>
        server.Join(
            Players.New.Edit(r =>
            {
                r._Stardust = stardust;
                r.Stars[0].Level = level;
                more?.Invoke(r);
            })
        );

    private static Request Roll(int engraving, int slotNumber = 101) =>
        StarRequests.OptionGacha.With(engraving, 1, slotNumber);

    [Fact]
    public void A_roll_takes_its_costs_counts_its_stardust_and_takes_a_value_only_when_it_beats_the_engraving()
    {
        var player = Player(20_000, 5_000, r => (r._My_Dalgona, r.Stars[0].Awake_Att[1]) = (100_000, 300));
        Assert.Equal("Fail#50", player.Send(Roll(2))); // the top of the first band is below 300

        draws.Share = 99; // the top band's highest value, 300, does not beat 300 either
        Assert.Equal("Fail#300", player.Send(Roll(2)));
        Assert.Equal(300, player.Stored(call => call.Record.Stars[0].Awake_Att[1]));

        // One below the top value, so the same draw of 300 now wins by the smallest step.
        player.Edit(call => call.Record.Stars[0].Awake_Att[1] = 299);
        Assert.Equal("New#300", player.Send(Roll(2)));
        var (stardust, dalgona, spent, engraving) = player.Stored(call =>
            (
                call.Record._Stardust,
                call.Record._My_Dalgona,
                call.Record.StardustSpent,
                call.Record.Stars[0].Awake_Att[1]
            )
        );
        // All three rolls are paid for, the two failures included: 1,400 stardust and 40,000
        // dalgona remain, and 3,600 is booked as spent.
        Assert.Equal((5_000 - 3 * 1_200, 100_000 - 3 * 20_000, 3 * 1_200L), (stardust, dalgona, spent));
        Assert.Equal(300, engraving);
    }

    /// <summary>
    /// Each case is one unit short of a price: engraving 1 costs 1,000 stardust, engraving 2 costs
    /// 1,200 stardust and 20,000 dalgona. The second case could pay its stardust, so it also shows
    /// that a roll is never half charged.
    /// </summary>
    [Theory]
    [InlineData(1, 999, 0, "stardust short")]
    [InlineData(2, 1_200, 19_999, "dalgona short")]
    public void A_roll_that_the_currencies_do_not_pay_for_takes_nothing(
        int engraving,
        long stardust,
        long dalgona,
        string _
    )
    {
        var player = Player(50_000, stardust, r => r._My_Dalgona = dalgona);
        Assert.Equal(StarRequests.Lack, player.Send(Roll(engraving)));
        Assert.Equal(
            (stardust, dalgona, 0L),
            player.Stored(call => (call.Record._Stardust, call.Record._My_Dalgona, call.Record.StardustSpent))
        );
    }

    [Theory]
    [InlineData(9_999, 1, 101)]
    [InlineData(49_999, 5, 101)]
    [InlineData(50_000, 1, 105)] // no slot has that number
    [InlineData(50_000, 6, 101)]
    public void Only_an_uncovered_engraving_of_a_slot_rolls(long level, int engraving, int slotNumber)
    {
        // The purse holds plenty of stardust, so the refusal comes from the level, the engraving
        // or the slot number.
        var player = Player(level, 1_000_000, r => (r._My_Bitcoin, r._Cube) = (1_000_000, 1_000_000));
        Assert.Equal("400", player.Send(Roll(engraving, slotNumber)));
        Assert.Equal(1_000_000, player.Stored(call => call.Record._Stardust));
    }

    [Fact]
    public void A_roll_names_its_slot_by_space_and_button()
    {
        // Slot 0 stays at level 1, too low for engraving 1, so the roll succeeds only if 124 leads
        // to Stars[11]. The 1,000 stardust is the exact price.
        var player = Player(1, 1_000, r => r.Stars[11].Level = 10_000);
        Assert.Equal("New#20", player.Send(Roll(1, slotNumber: 124)));
        Assert.Equal(20, player.Stored(call => call.Record.Stars[11].Awake_Att[0]));
    }

    [Fact]
    public void A_pack_is_granted_once_and_only_for_its_product()
    {
        var player = Player(1, 0, r => r.ruby = 0);
        var pack = StarShop.Pack(3);
        // The requests count from 0 and the packs from 1, so index 2 sells pack 3 and refuses the
        // product of pack 2.
        Assert.Equal(Words.Error, player.Send(StarRequests.Buy_Pack_[2].With(StarShop.Pack(2).ProductId)));

        Assert.Equal(Words.Ok, player.Send(StarRequests.Buy_Pack_[2].With(pack.ProductId)));
        Assert.Equal(StarRequests.Already, player.Send(StarRequests.Buy_Pack_[2].With(pack.ProductId)));
        Assert.Equal(Words.Ok, player.Send(StarRequests.Buy_Pack_[0].With(StarShop.Pack(1).ProductId)));

        var record = player.Stored(call => call.Record);
        // Only packs 3 and 1 count here: the refused and the repeated request added nothing.
        Assert.Equal((pack.Stardust + StarShop.Pack(1).Stardust, 2), (record._Stardust, record.Star_Pack));
        Assert.Equal(pack.Dia + StarShop.Pack(1).Dia, record.ruby);
        var data = StarDataReply.Read(player.Send(StarRequests.GetMyData.With()));
        Assert.Equal([1, 0, 1], data.Package);
    }
}
