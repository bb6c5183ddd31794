/*
 * Plays the golden machine on a test server and checks what it books in the player's record. Games
 * use up tickets and answer with a verdict and a lamp, from which the test works out by itself
 * what should have been won or added as mileage. Stock says where the record keeps each prize, so
 * the reckoning can be compared with the real amounts. The other tests change mileage into tickets
 * and send signed store purchases through Grant.
 */
using System.Net;
using System.Text;
using Dorvik.Workbench;
using static Dorvik.Protocol.GoldMedalRequests;

namespace Dorvik.Tests;

/// <summary>The golden machine's rules on the server: the games' bookings, the mileage and the store's packs.</summary>
public sealed class GoldMedalScriptTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    private TestClient Player(int tickets, int points = 0) =>
        server.Join(Players.New.Edit(r => (r._My_Gold_JJang, r._My_Gold_JJang_Point) = (tickets, points)));

    [Fact]
    public void Every_game_takes_its_tickets_and_books_a_loss_as_mileage_and_a_win_as_its_prize()
    {
        var player = Player(tickets: 150);
        // Amounts of all the goods in Stock before the first game, since the starting record may
        // hold some already.
        var before = player.Stored(call => Stock.Keys.ToDictionary(goods => goods, goods => Count(call.Record, goods)));
        var expected = new Dictionary<Goods, BigInt>();
        var mileage = 0;

        // Fifty single games and ten of ten use up exactly the 150 tickets, so the next game must
        // be refused.
        foreach (var game in Enumerable.Repeat(GoldMedalGame.One, 50).Concat(Enumerable.Repeat(GoldMedalGame.Ten, 10)))
        {
            var reply = player.Send(game.Operation.With());
            Assert.Matches("^[12]#([1-9]|1[0-2])$", reply);
            // In "2#7" the verdict is 2, a loss, and the lamp is 7. The slice takes the rest of
            // the reply, so lamps 10 to 12 are read whole.
            var (verdict, lamp) = (reply[0] - '0', int.Parse(reply[2..]));
            if (verdict == 2)
            {
                mileage += game.Mileage;
                continue;
            }
            var prize = GoldMedalPrize.Of(lamp)!;
            // Wins of the same goods add up, starting from zero at the first.
            expected[prize.Goods] = expected.GetValueOrDefault(prize.Goods) + prize.AmountFor(game);
        }

        Assert.Equal(NoTicket, player.Send(PlayJJang.With()));
        var record = player.Stored(call => call.Record);
        Assert.Equal((0, mileage), (record._My_Gold_JJang, record._My_Gold_JJang_Point));
        // Guards against a run with hardly any wins, in which the comparison below would prove
        // little.
        Assert.True(expected.Count >= 3, "Sixty games pay more than two kinds of prize.");
        // Goods that weren't won are checked too and must be unchanged. Distinct is there because
        // several lamps may pay the same goods.
        foreach (var prize in GoldMedalPrize.All.Select(prize => prize.Goods).Distinct())
            Assert.Equal(before[prize] + expected.GetValueOrDefault(prize), Count(record, prize));
    }

    /// <summary>
    /// One request changes all full hundreds: 250 points give 2 tickets and leave 50. With 99 it is
    /// refused and the points stay.
    /// </summary>
    [Theory]
    [InlineData(250, "OK", 2, 50)]
    [InlineData(100, "OK", 1, 0)]
    [InlineData(99, NoPoint, 0, 99)]
    public void Mileage_turns_into_a_ticket_for_each_hundred(int points, string reply, int tickets, int left)
    {
        var player = Player(tickets: 0, points);
        Assert.Equal(reply, player.Send(BuyPoint.With()));
        Assert.Equal(
            (tickets, left),
            player.Stored(call => (call.Record._My_Gold_JJang, call.Record._My_Gold_JJang_Point))
        );
    }

    [Fact]
    public void A_purchase_grants_once_and_three_a_day()
    {
        var player = Player(tickets: 0);
        Assert.Equal("OK", Grant(player, 1));
        Assert.Equal("OK", Grant(player, 1)); // the same purchase again, answered as the first time
        Assert.Equal("OK", Grant(player, 2));
        Assert.Equal("OK", Grant(player, 3));
        // The fourth different purchase of the day is refused; the repeat of the first didn't
        // count towards the three.
        Assert.Equal(GoldMedalScript.Max, Grant(player, 4));
        var record = player.Stored(call => call.Record);
        // Three grants of 10 tickets and 2,000,000 bits each. Had the repeat been granted as well,
        // there would be 40 tickets.
        Assert.Equal((30, 6_000_000L, 3), (record._My_Gold_JJang, record._My_Bitcoin, record._BuyJJangCount));

        server.Clock.PassMidnight();
        // The purchase refused yesterday can be sent again under the same seed, so the refusal
        // wasn't kept as its answer. The daily count starts again at 1.
        Assert.Equal("OK", Grant(player, 4));
        Assert.Equal(1, player.Stored(call => call.Record._BuyJJangCount));
    }

    /// <summary>A grant signed with the numbers that this seed draws: the same seed sends the same purchase again.</summary>
    private string Grant(TestClient player, int seed)
    {
        var signed = BuyGoldJJang.With().Sign(server.Settings, player.Sender, new Random(seed));
        var (status, body) = server.Exchange(signed);
        // A status other than OK is returned as its number, so a failed comparison shows it.
        return status == HttpStatusCode.OK ? Encoding.UTF8.GetString(body) : $"{(int)status}";
    }

    /// <summary>Where the record keeps each prize.</summary>
    private static readonly Dictionary<Goods, Func<PlayerRecord, BigInt>> Stock = new()
    {
        [Goods.DragonDdakji[4]] = r => r.ddak_pcs_s[4],
        [Goods.DragonDdakji[5]] = r => r.ddak_pcs_s[5],
        [Goods.DragonDdakji[6]] = r => r.ddak_pcs_s[6],
        [Goods.Bead[10]] = r => r.PlainBeads[10],
        [Goods.Bead[11]] = r => r.PlainBeads[11],
        [Goods.BoundDollTicket] = r => r._Doll_Pri_Ticket,
        [Goods.TabletSweep] = r => r.SweepCount,
        [Goods.WastePaper] = r => r.Abolition,
        [Goods.HoneyReset] = r => r.HoneyReset,
        [Goods.LandReset] = r => r._LandResetCard,
        [Goods.Cube] = r => r._Cube,
    };

    /// <summary>
    /// Throws for goods missing from Stock, so a new kind of prize needs an entry there first.
    /// </summary>
    private static BigInt Count(PlayerRecord record, Goods goods) => Stock[goods](record);
}
