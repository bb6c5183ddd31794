/*
 * Checks the honey shop by sending whole requests from a test client to a test server, then
 * comparing the reply fields with the stored record. The tests move the server's clock by hand,
 * because claims pay for elapsed time and packs reset at midnight. Claims and saves depend on each
 * other: bait and dog honey enter the record with the claim, while gold stays owed until a save
 * marked as made after the claim. Further tests cover the diamond exchange, the pack limits and
 * the gift box.
 */
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class HoneyShopScriptTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Kinds count from 1 and the request's array from 0, so kind 4 lands at index 3; a kind left
    /// out is sent as level 0.
    /// </summary>
    private static int[] Levels(params (int Kind, int Level)[] levels)
    {
        var all = new int[HoneyJars.Kinds];
        foreach (var (kind, level) in levels)
            all[kind - 1] = level;
        return all;
    }

    /// <summary>A player with kinds 1 (gold), 2 (bait, by the half hour) and 4 (dog honey) slotted at level 3.</summary>
    private TestClient Slotted()
    {
        var player = server.Join("단지용");
        player.Edit(call =>
        {
            // The record is indexed by the kind itself, unlike the request, and stores one less
            // than the level that pays: the 2 here counts as level 3.
            foreach (var kind in new[] { 1, 2, 4 })
                (call.Record.m_Honey_Grade[kind], call.Record.m_Honey_Level[kind]) = (1, 2);
            call.Record.m_Honey_Hero = [0, 1, 2, 4, 0, 0, 0, 0, 0, 0, 0];
            // The stamps have to be set together with the slots, since the claims count their
            // periods from this moment.
            HoneyStamps.Of(call).Follow(call.Record.m_Honey_Hero, call.Now);
        });
        return player;
    }

    [Fact]
    public void A_claim_pays_whole_periods_at_the_smaller_level_and_moves_the_stamps_on_by_as_much()
    {
        var player = Slotted();
        // No time has passed since the stamps were set, so there is no whole period to pay.
        Assert.Equal(HoneyShopRequests.NoReward, player.Send(HoneyShopRequests.GetHoneyReward.With(Levels())));

        // The odd half minute tests the remainder: after this claim 0.5 minutes are left over for
        // gold and dog honey, and 15.5 for bait.
        server.Clock.Advance(TimeSpan.FromMinutes(45.5));
        var baitBefore = player.Stored(call => call.Record.m_Pet_Free_DDuk);
        var reply = new FieldReader(player.Send(HoneyShopRequests.GetHoneyReward.With(Levels((1, 3), (2, 3), (4, 9)))));
        // Gold: 45 minutes at level 3; bait: one whole half hour; dog honey: 45 minutes at the saved level 3.
        Assert.Equal((135, 90, BigInt.Zero, 135L), (reply.Int(), reply.Int(), reply.Big(), reply.Long()));
        Assert.Equal(baitBefore + 90, player.Stored(call => call.Record.m_Pet_Free_DDuk));
        Assert.Equal((BigInt)135, player.Stored(call => call.Record.Dog_Honey));

        // The client heard it, and saves the gold.
        var data = new HoneyDataRecord();
        foreach (var kind in new[] { 1, 2, 4 })
            (data.Grade[kind], data.Level[kind]) = (1, 2);
        (data.Hero[1], data.Hero[2], data.Hero[3]) = (1, 2, 4);
        player.Send(HoneyJarRequests.Save(HoneyJarRequests.AfterClaim, 0, data));
        server.Clock.Advance(TimeSpan.FromMinutes(15));
        // With the remainders, gold has 15.5 minutes and pays 15 * 3 = 45, and bait has 30.5 and
        // pays another half hour. Stamps moved to the present would have left bait only 15 minutes
        // and no pay.
        reply = new FieldReader(player.Send(HoneyShopRequests.GetHoneyReward.With(Levels((1, 3), (2, 3), (4, 3)))));
        Assert.Equal((45, 90), (reply.Int(), reply.Int()));
        Assert.Equal(1, player.Stored(call => call.Record.MissionData.Pending(DailyMission.HoneyJar)));
    }

    [Fact]
    public void The_gold_of_a_claim_whose_reply_was_lost_is_paid_again_until_a_save_carries_it()
    {
        var player = Slotted();
        var levels = Levels((1, 3));
        server.Clock.Advance(TimeSpan.FromMinutes(10));
        player.Send(HoneyShopRequests.GetHoneyReward.With(levels));
        // The client heard nothing and loaded its data again; its saves since lack the gold.
        var data = HoneyDataRecord.Read(player.Send(HoneyRequests.GetHoneyData.With()));
        // BeforeClaim marks the save as lacking the claimed gold, so the 10 * 3 = 30 stays owed.
        player.Send(HoneyJarRequests.Save(HoneyJarRequests.BeforeClaim, 0, data));
        server.Clock.Advance(TimeSpan.FromMinutes(1));
        // The 30 still owed plus 3 for the new minute.
        Assert.Equal(33, new FieldReader(player.Send(HoneyShopRequests.GetHoneyReward.With(levels))).Int());

        // This time the reply came, and the save after it holds the gold.
        player.Send(HoneyJarRequests.Save(HoneyJarRequests.AfterClaim, 0, data));
        server.Clock.Advance(TimeSpan.FromMinutes(1));
        // The save marked AfterClaim settled the 33, so only the latest minute is paid.
        Assert.Equal(3, new FieldReader(player.Send(HoneyShopRequests.GetHoneyReward.With(levels))).Int());
    }

    /// <summary>
    /// In the first row 100 jars at ten diamonds cost exactly the 1,000 held; the last row is the
    /// same order with one diamond too few.
    /// </summary>
    [Theory]
    [InlineData(1, 100, 100, 100, "OK")]
    [InlineData(1, 100, 1, 100, Words.Error)]
    [InlineData(2, 1000, 1000, 999, "400")]
    [InlineData(3, 1, 1, 5, "400")]
    [InlineData(1, 100, 100, 100, HoneyShopRequests.DiaLack, 999)]
    public void An_exchange_takes_ten_diamonds_a_jar_and_never_asks_for_the_jars_it_has_on_record(
        int material,
        int gop,
        int produced,
        int used,
        string expected,
        int diamonds = 1000
    )
    {
        var player = server.Join("단지용");
        // Only diamonds are set up. No jars of the material are put on record, and the first row
        // must succeed all the same.
        player.Edit(call => call.Record.ruby = diamonds);
        // The request takes the used amount second, while the rows above list it fourth.
        var reply = player.Send(HoneyShopRequests.DDAN_Exchange.With(material, used, gop, produced));
        if (expected != Words.Ok)
        {
            Assert.Equal(expected, reply);
            Assert.Equal((BigInt)diamonds, player.Stored(call => call.Record.ruby));
            return;
        }
        var outcome = new FieldReader(reply).Ints(5);
        Assert.Equal(0L, player.Stored(call => call.Record.ruby));
        // The bonus varies, so the stored jars are checked against the reply: a first number of 1
        // means 100 jars, and 2 would mean 200.
        Assert.Equal(100L * outcome[0], player.Stored(call => call.Record.m_Honey_Count[19]));
    }

    [Fact]
    public void Every_bonus_of_the_table_comes_out_at_the_most_material()
    {
        var player = server.Join("단지용");
        var seen = new HashSet<string>();
        // Bonuses come by chance, so the loop draws until it has as many different replies as the
        // table has entries, and gives up after 200.
        for (var i = 0; i < 200 && seen.Count < HoneyExchange.Bonuses.Count; i++)
        {
            player.Edit(call => call.Record.ruby = 10);
            var reply = player.Send(HoneyShopRequests.DDAN_Exchange.With(2, HoneyExchange.MaxRegistered, 1, 1));
            var outcome = new FieldReader(reply).Ints(5);
            // A plain result would read 1, 0, 0, 0, 0. Exactly one field may exceed that, so a
            // reply never carries two bonuses or none.
            Assert.Single(outcome.Index(), field => field.Item > (field.Index == 0 ? 1 : 0));
            seen.Add(reply);
        }
        Assert.Equal(HoneyExchange.Bonuses.Count, seen.Count);
        Assert.NotEmpty(player.Stored(call => call.State<Mailbox>().Gifts));
    }

    [Fact]
    public void Packs_keep_their_daily_and_weekly_limits_and_the_load_shows_them()
    {
        var player = server.Join("단지용");
        player.Edit(call => call.Record._My_Bitcoin = 1_000_000);
        Assert.Equal(Words.Ok, player.Send(HoneyPackRequests.BUY_HONEY[0].With()));
        Assert.Equal(HoneyPackRequests.TodayDone, player.Send(HoneyPackRequests.BUY_HONEY[0].With()));
        Assert.Equal(HoneyPackRequests.NoBit, player.Send(HoneyPackRequests.BUY_HONEY[3].With()));
        Assert.Equal(Words.Ok, player.Send(HoneyPackRequests.BUY_HONEY[4].With()));
        Assert.Equal(HoneyPackRequests.WeekDone, player.Send(HoneyPackRequests.BUY_HONEY[4].With()));
        Assert.Equal(Words.Ok, player.Send(HoneyPackRequests.BUY_HONEY[1].With()));
        Assert.Equal(Words.Ok, player.Send(HoneyPackRequests.BUY_HONEY[1].With()));
        // The terms follow the successful purchases in order: 1 for pack 0, 15 for pack 4 and 5
        // for each pack 1. The refused ones add nothing.
        Assert.Equal(
            (500_000L, 1 + 15 + 5 + 5),
            player.Stored(call => (call.Record._My_Bitcoin, (int)call.Record.HoneyReset))
        );

        var loaded = HoneyDataRecord.Read(player.Send(HoneyRequests.GetHoneyData.With()));
        Assert.Equal((1, 0, 1, 0), (loaded.PackA, loaded.PackD, loaded.PackE, loaded.PackF));

        server.Clock.PassMidnight();
        loaded = HoneyDataRecord.Read(player.Send(HoneyRequests.GetHoneyData.With()));
        Assert.Equal(0, loaded.PackA);
        // Seven midnights in a row cross a week's boundary whatever weekday the clock started on.
        for (var day = 0; day < 7; day++)
            server.Clock.PassMidnight();
        Assert.Equal(Words.Ok, player.Send(HoneyPackRequests.BUY_HONEY[4].With()));
    }

    [Fact]
    public void Bait_past_its_count_is_refused()
    {
        var player = server.Join("단지용");
        // Only 10 more fit into the int, so the pack would push the count past its largest value.
        player.Edit(call => call.Record.m_Pet_Free_DDuk = int.MaxValue - 10);
        Assert.Equal(Words.Error, player.Send(HoneyPackRequests.BUY_HONEY[2].With()));
        Assert.Equal(0L, player.Stored(call => (long)call.Record.HoneyReset));
    }

    [Fact]
    public void The_gift_box_names_what_the_honey_scene_holds_and_never_repeats_a_reply()
    {
        var player = server.Join("단지용");
        player.Edit(call =>
        {
            call.Mail(Goods.Jar[3], 4);
            call.Mail(Goods.Shrimp, 500_000_000);
            call.Mail(Goods.Cube, 7);
        });
        var first = player.Stored(call => call.State<Mailbox>().Gifts[0].Number);
        Assert.Equal("3#4#", player.Send(HoneyBoxRequests.GetItem.With(first, "Honey"))[..4]);
        Assert.Equal(MailRequests.NoItem, player.Send(HoneyBoxRequests.GetItem.With(first, "Honey")));

        var all = new FieldReader(player.Send(HoneyBoxRequests.TotalGetItem.With("Honey"))).Ints(
            HoneyBoxRequests.TakeAllFields
        );
        // The 500,000,000 shrimp are reported as 5. The sum shows that no other field is filled,
        // so the cubes reach the record without being named in the reply.
        Assert.Equal(5, all[0]);
        Assert.Equal(5, all.Sum());
        Assert.Equal(MailRequests.NoItem, player.Send(HoneyBoxRequests.TotalGetItem.With("Honey")));
        Assert.Equal((4L, 7L), player.Stored(call => (call.Record.m_Honey_Count[3], (long)call.Record._Cube)));
    }

    [Fact]
    public void The_bait_reload_reads_the_record()
    {
        var player = server.Join("단지용");
        player.Edit(call => call.Record.m_Pet_Free_DDuk = 2500);
        Assert.Equal("2500", player.Send(HuntRequests.GetDDuk.With()));
    }
}
