/*
 * Checks that the server works out relic levels and craft results itself instead of storing what a
 * client sends. Each test seeds a player record, sends a save or a craft, and compares the stored
 * record with sums done by hand. Saves start from the stored state and change only the levels
 * under test, so that the other relics ask for nothing. Crafts depend on a random roll, which a
 * fixed Random shared between the test and its server makes predictable.
 */
using Dorvik.Workbench;
using static Dorvik.Protocol.RelicRequests;

namespace Dorvik.Tests;

/// <summary>What the server keeps of the relics' levels, and the crafts that it decides.</summary>
public sealed class RelicScriptTests : IDisposable
{
    private readonly FixedDraws draws = new();
    private readonly TestServer server;

    /// <summary>
    /// The field initializer of the draws runs before this body, so the server receives the same
    /// object whose roll a test sets later, even after players have joined.
    /// </summary>
    public RelicScriptTests() => server = new TestServer(configure: options => options with { Random = draws });

    public void Dispose() => server.Dispose();

    /// <summary>The craft's roll, drawn in 0 to 9,999.</summary>
    private sealed class FixedDraws : Random
    {
        public int Roll { get; set; }

        /// <summary>
        /// The bound is ignored, so a test must itself set a roll within the range that the craft
        /// draws from.
        /// </summary>
        public override int Next(int maxValue) => Roll;

        public override int Next(int minValue, int maxValue) => minValue;
    }

    /// <summary>
    /// Gives every relic first level 1, second level 0 and no pieces before the test's own edit
    /// runs. The edit must come last, or the reset would wipe what it sets.
    /// </summary>
    private TestClient Player(Action<PlayerRecord> edit) =>
        server.Join(
            Players.New.Edit(r =>
            {
                Array.Fill(r._BeadArt, 1);
                Array.Clear(r._BeadArt2);
                Array.Clear(r._BeadArt_Count);
                edit(r);
            })
        );

    private static PlayerRecord Stored(TestClient player) => player.Stored(call => call.Record);

    /// <summary>Sends the stored state with the first levels, and the second if given, that the change makes.</summary>
    private static string Save(TestClient player, Action<int[], int[]> change, int found = 0, bool second = false)
    {
        // The levels are copied before the change, so that the stored record stays as it was and
        // the server still has an older level to compare the sent one with.
        var record = Stored(player);
        int[] first = [.. record._BeadArt],
            levels2 = [.. record._BeadArt2];
        change(first, levels2);
        // Relics are numbered from 1, so index 0 of the arrays is not sent.
        var relics = Enumerable.Range(1, Relics);
        return second
            ? player.Send(
                SaveArt2Data.With([
                    1,
                    1,
                    1,
                    .. relics.SelectMany(n => new object[] { first[n], record._BeadArt_Count[n], levels2[n] }),
                    0,
                    " ",
                ])
            )
            : player.Send(
                SaveArtData.With([
                    1,
                    1,
                    1,
                    found,
                    .. relics.SelectMany(n => new object[] { first[n], 0 }),
                    0,
                    "ArtLog : ",
                ])
            );
    }

    [Fact]
    public void A_first_track_save_books_the_found_piece_and_keeps_only_the_levels_that_the_pieces_pay_within_the_cap()
    {
        // A first-track level costs one piece here. Relic 1 has 6 pieces and the found one, which
        // pay levels 1 to 8. Relic 2 asks for 20 but its 3 pieces carry it from 5 to 8 only. Relic
        // 27 asks for 100,010, stops at 100,000 and so spends 1 of its 10 pieces.
        var player = Player(r =>
        {
            (r._BeadArt_Count[1], r._BeadArt[2], r._BeadArt_Count[2], r._BeadArt[3]) = (6, 5, 3, 40);
            (r._BeadArt[27], r._BeadArt_Count[27]) = (99_999, 10);
        });

        var reply = Save(
            player,
            (first, _) =>
            {
                (first[1], first[2], first[3], first[27]) = (8, 20, 2, 100_010);
            },
            found: 1
        );

        Assert.Equal(Words.Ok, reply);
        var record = Stored(player);
        Assert.Equal((8, 0L), (record._BeadArt[1], record._BeadArt_Count[1])); // 6 and the found piece paid all 7
        Assert.Equal((8, 0L), (record._BeadArt[2], record._BeadArt_Count[2])); // three pieces, three levels
        Assert.Equal(40, record._BeadArt[3]); // a lower level sent takes none away
        Assert.Equal((100_000, 9L), (record._BeadArt[27], record._BeadArt_Count[27]));
    }

    [Fact]
    public void A_second_track_save_pays_each_level_its_growing_price_and_stops_at_the_cap()
    {
        // The price depends on the level being left. Relic 1 pays 10 steps of 100 from its 1,000
        // pieces. Relic 2 leaves level 499 for 100, and its remaining 50 cannot pay the next step.
        // Relic 15 asks for 5 but stops at 1, which is its cap, with 900 pieces unspent.
        var player = Player(r =>
        {
            (r._BeadArt_Count[1], r._BeadArt_Count[2], r._BeadArt2[2], r._BeadArt_Count[15]) = (1_000, 150, 499, 1_000);
        });

        var reply = Save(
            player,
            (_, second) =>
            {
                (second[1], second[2], second[15]) = (10, 501, 5);
            },
            second: true
        );

        Assert.Equal(Words.Ok, reply);
        var record = Stored(player);
        Assert.Equal((10, 0L), (record._BeadArt2[1], record._BeadArt_Count[1]));
        Assert.Equal((500, 50L), (record._BeadArt2[2], record._BeadArt_Count[2])); // level 500 would cost 110 more
        Assert.Equal((1, 900L), (record._BeadArt2[15], record._BeadArt_Count[15]));
    }

    /// <summary>
    /// Holds exactly what the given batch costs, so that a craft must leave every one of these at
    /// zero and a single unit less must make it fail.
    /// </summary>
    private static void FanMaterials(PlayerRecord r, int batch)
    {
        (r._BeadArt_Count[1], r._BeadArt_Count[7]) = (300 * batch, 500 * batch);
        (r.ruby, r._My_Dalgona, r._Cube) = (1_000 * batch, 500_000 * batch, 50_000 * batch);
    }

    /// <summary>
    /// The roll decides the pieces for one craft and the batch multiplies them: 9,399 gives 9 × 1,
    /// 9,400 gives 10 × 10 = 100, and 9,999 gives 50 × 100 = 5,000. The two flags choose the batch:
    /// neither means 1, the first 10, the second 100.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1, 9_399, 9)] // the last draw of the 9s
    [InlineData(true, false, 10, 9_400, 100)] // the first of the 10s, ten times
    [InlineData(false, true, 100, 9_999, 5_000)]
    public void A_fan_craft_takes_the_batch_of_materials_and_books_the_roll_times_the_batch(
        bool ten,
        bool hundred,
        int batch,
        int roll,
        long made
    )
    {
        var player = Player(r => FanMaterials(r, batch));
        draws.Roll = roll;

        var reply = player.Send(CreateArt18.With(300 * batch, ten, hundred));

        Assert.Equal(CraftReply(server.Settings, made, player.Sender.Id), reply);
        var record = Stored(player);
        Assert.Equal(made, record._BeadArt_Count[18]);
        Assert.Equal(0, record._BeadArt_Count[1] + record._BeadArt_Count[7] + record._My_Dalgona + record._Cube);
        Assert.Equal(BigInt.Zero, record.ruby);
    }

    [Fact]
    public void A_craft_short_of_one_material_takes_nothing()
    {
        var player = Player(r =>
        {
            FanMaterials(r, 1);
            // One cube short of the 50,000 that a single craft takes, with the other materials
            // complete.
            r._Cube = 49_999;
        });
        Assert.Equal(NoItem, player.Send(CreateArt18.With(300, false, false)));
        Assert.Equal(300, Stored(player)._BeadArt_Count[1]);

        var battery = Player(r =>
        {
            // Relic 20 is set after this loop and left one piece short, so that it alone stops the
            // craft.
            foreach (var relic in RelicCraftMaterials.BatteryRelics)
                r._BeadArt_Count[relic] = 5_000;
            (r._BeadArt_Count[20], r._Cube, r.DDak_19) = (4_999, 500_000, 50_000);
        });
        Assert.Equal(NoItem, battery.Send(CreateArt22.With(0, false, false)));
        // Adding the missing piece to the same player lets the same request succeed, which shows
        // that the refused try had taken none of the materials.
        battery.Edit(call => call.Record._BeadArt_Count[20] = 5_000);
        Assert.StartsWith("1#", battery.Send(CreateArt22.With(0, false, false)));
        var record = Stored(battery);
        Assert.Equal(1, record._BeadArt_Count[22]);
        Assert.All(RelicCraftMaterials.BatteryRelics, relic => Assert.Equal(0, record._BeadArt_Count[relic]));
        Assert.Equal((0L, 0L), (record._Cube, record.DDak_19));
    }

    /// <summary>
    /// The costs fit 90 + 10 × (level / 1,000 + 1), with the bracket rounded and halves going to
    /// even. Level 500 gives 1.5 and 1,500 gives 2.5, both rounded to 2, hence 110 twice; 2,500 and
    /// 3,500 both round to 4, hence 130.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(499, 100)]
    [InlineData(500, 110)]
    [InlineData(1_500, 110)] // halves go to the even neighbour
    [InlineData(1_501, 120)]
    [InlineData(2_500, 130)]
    [InlineData(3_500, 130)]
    public void A_second_level_costs_more_for_each_thousand(int level, long cost) =>
        Assert.Equal(cost, SecondRelicTrack.LevelCost(level));
}
