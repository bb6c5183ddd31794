/*
 * Checks the rolling of the two buff sets that multiply a family flight's score. Player sets up an
 * account with goods and with set 1 applied; a test then sends a single roll, an eleven-row roll,
 * a flex run or a switch, and compares the reply with the stored sets and the goods left. Requests
 * number the sets 1 and 2 while Sets is indexed from 0, so a roll of set 2 lands in Sets[1]. Only
 * the set that is not applied may be rolled.
 */
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class NogariJerunScriptTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Five lines make a set, and a 0 is an empty line that leaves the product as it is.
    /// </summary>
    private static readonly int[] Applied = [JerunBuff.Code(1, 5), JerunBuff.Code(2, 10), 0, 0, 0];

    /// <summary>A player with set 1 applied at 1.05 x 1.1 = 1.155.</summary>
    private TestClient Player(long cubes, long bits, params int[] applied)
    {
        var player = server.Join(Players.New.Edit(r => (r._Cube, r._My_Bitcoin) = (cubes, bits)));
        player.Edit(call =>
        {
            var buffs = call.State<NogariBuffs>();
            // With no codes passed, params gives an empty array and the shared set of 1.155 is
            // used.
            buffs.Sets[0] = applied.Length > 0 ? applied : Applied;
            buffs.Applied = 1;
        });
        return player;
    }

    private static NogariBuffs Buffs(TestClient player) => player.Stored(call => call.State<NogariBuffs>());

    /// <summary>
    /// Cubes come first and bits second, in the order that Player takes them.
    /// </summary>
    private static (long, long) Goods(TestClient player) =>
        player.Stored(call => (call.Record._Cube, call.Record._My_Bitcoin));

    private static int[] Codes(string reply) => [.. reply.Split(',').Select(int.Parse)];

    [Fact]
    public void A_single_roll_rolls_only_the_set_not_applied_at_its_price_until_the_goods_run_short()
    {
        var player = Player(700, 300);
        // Set 1 is the applied one, so the roll is refused, and the goods must stand untouched.
        Assert.Equal(Words.Error, player.Send(NogariJerunRequests.NOGARI_JERUN.With(1)));
        Assert.Equal((700, 300), Goods(player));

        var codes = Codes(player.Send(NogariJerunRequests.NOGARI_JERUN.With(2)));
        Assert.Equal(5, codes.Length);
        Assert.All(codes, code => Assert.True(code == 0 || JerunBuff.Tail(code) is >= 1 and <= 80));
        var buffs = Buffs(player);
        Assert.Equal(codes, buffs.Sets[1]);
        Assert.Equal(Applied, buffs.Sets[0]);
        // One roll costs 500 cubes and 200 bits: 700 - 500 = 200 and 300 - 200 = 100. What is left
        // pays for no further roll of either size.
        Assert.Equal((200, 100), Goods(player));

        Assert.Equal(GuildJerunRequests.NoItem, player.Send(NogariJerunRequests.NOGARI_JERUN.With(2)));
        Assert.Equal(GuildJerunRequests.NoItem, player.Send(NogariJerunRequests.NOGARI_JERUN11.With(2)));
        Assert.Equal((200, 100), Goods(player));
    }

    [Fact]
    public void Eleven_rows_keep_the_first_row_of_the_highest_product_above_one()
    {
        // Enough for exactly eight rolls at 5,000 cubes and 2,000 bits, so eleven rows cost as
        // much as ten single ones.
        var player = Player(40_000, 16_000);
        for (var roll = 0; roll < 8; roll++)
        {
            // Read before the roll, because the old set must stay when no row has a product above
            // 1.
            var before = Buffs(player).Sets[1];
            var codes = Codes(player.Send(NogariJerunRequests.NOGARI_JERUN11.With(2)));
            Assert.Equal(55, codes.Length);
            var rows = codes.Chunk(5).ToList();
            var top = rows.Max(JerunBuff.WarProduct);
            // First settles a tie: of two rows with the same top product, the earlier is stored.
            var expected = top > 1 ? rows.First(row => JerunBuff.WarProduct(row) == top) : before;
            Assert.Equal(expected, Buffs(player).Sets[1]);
        }
        Assert.Equal((0, 0), Goods(player));
    }

    [Fact]
    public void Flex_stops_at_the_first_roll_that_beats_the_applied_set_by_the_server_s_products()
    {
        // The full price of 1,000 tries, at 500 cubes and 180 bits each. A flex try is 20 bits
        // cheaper than a single roll.
        var player = Player(500_000, 180_000);
        // The reply is the five codes of the last roll and then the number of rolls made. The
        // result is held to the applied set's 1.155, not to the "99999" sent along.
        var fields = Codes(player.Send(NogariJerunRequests.FLEXMODE.With(2, 1000, "99999", "1")));
        Assert.Equal(6, fields.Length);
        var runs = fields[5];
        Assert.InRange(runs, 1, 1000);
        Assert.True(JerunBuff.WarProduct(fields[..5]) > 1.155);
        Assert.Equal(fields[..5], Buffs(player).Sets[1]);
        Assert.Equal(Applied, Buffs(player).Sets[0]);
        // Only the rolls made are charged: a run that stopped at the third would leave 498,500
        // cubes and 179,460 bits.
        Assert.Equal((500_000 - 500L * runs, 180_000 - 180L * runs), Goods(player));
    }

    [Fact]
    public void A_flex_run_that_nothing_beats_fails_after_every_roll_and_charges_them_all()
    {
        // Five lines of 1.80: no roll can beat 1.8 ^ 5.
        var best = Enumerable.Repeat(JerunBuff.Code(5, 80), 5).ToArray();
        var player = Player(60_000, 20_000, best);
        var before = Buffs(player).Sets[1];
        Assert.Equal(BeadOptionRequests.Fail, player.Send(NogariJerunRequests.FLEXMODE.With(2, 100, "1", "1")));
        // 100 rolls took 50,000 cubes and 18,000 bits, and the set they were rolled for keeps its
        // old codes.
        Assert.Equal((10_000, 2_000), Goods(player));
        Assert.Equal(before, Buffs(player).Sets[1]);
    }

    /// <summary>
    /// A run of 100 needs 50,000 cubes and 18,000 bits in hand before it starts, even though it may
    /// stop early and cost less. Each case is one short of one of the two and gets that one's
    /// refusal.
    /// </summary>
    [Theory]
    [InlineData(49_999, 18_000, "NO_CUBE")]
    [InlineData(50_000, 17_999, "NO_BITCOIN")]
    public void A_flex_run_needs_the_full_price_of_its_size(long cubes, long bits, string refusal)
    {
        var player = Player(cubes, bits);
        Assert.Equal(refusal, player.Send(NogariJerunRequests.FLEXMODE.With(2, 100, "1", "1")));
        Assert.Equal((cubes, bits), Goods(player));
    }

    [Fact]
    public void The_switch_applies_either_set_and_the_other_is_the_one_rolled_next()
    {
        // Goods for one roll only: had the refused roll of set 2 been charged, the roll of set 1
        // could not be paid.
        var player = Player(500, 200);
        Assert.Equal(Words.Ok, player.Send(NogariJerunRequests.NOGARI_JERUN_SEL.With(2)));
        Assert.Equal(2, Buffs(player).Applied);
        Assert.Equal(Words.Error, player.Send(NogariJerunRequests.NOGARI_JERUN.With(2)));
        var codes = Codes(player.Send(NogariJerunRequests.NOGARI_JERUN.With(1)));
        Assert.Equal(codes, Buffs(player).Sets[0]);
    }
}
