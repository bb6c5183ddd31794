/*
 * Plays a founded family's spending through the test server: relic steps, shop goods, donated
 * ddakji and content levels. The Family helper founds it under a master, sets its funds and
 * experience, and joins a second, approved member. The tests then send requests from these clients
 * and compare the reply codes with family stock, records and mailboxes read back through Stored or
 * Edit. Weekly and monthly limits are tested by advancing server.Clock, which starts on a
 * Wednesday, so the order of requests and advances matters.
 */
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>The family's shop, relics and ddakji on the server.</summary>
public sealed class GuildTreasuryTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>A master of a founded family of the level, with another real member and the nine applicants.</summary>
    private (TestClient Master, TestClient Member, int Family) Family(int level = 1, int rubies = 0, long bits = 0)
    {
        var master = server.Join("짱");
        // Stored is used here for its changes as well as its result: the founded family must
        // persist for the later requests to find it.
        var family = master.Stored(call =>
        {
            var founded = GuildTable.Found(call, "보물패밀리", 5);
            (founded.Ruby, founded.Bits) = (rubies, bits);
            // The level is reached through experience: level 10 takes NextExp(9), the amount that
            // ends level 9, while level 1 simply starts from zero.
            founded.Exp = level == 1 ? 0 : FamilyLevels.NextExp(level - 1);
            return founded.Number;
        });
        var member = server.Join("멤버");
        member.Edit(call => Assert.True(call.Account.JoinFamily(family, GuildTable.Member)));
        return (master, member, family);
    }

    /// <summary>
    /// Gifts of the same code add up, so two deliveries count together and a mailbox without the
    /// goods gives zero.
    /// </summary>
    private static int Mailed(TestClient player, Goods goods) =>
        player.Stored(call =>
            call.State<Mailbox>().Gifts.Where(gift => gift.Code == goods.Code).Sum(g => (int)g.Amount)
        );

    [Fact]
    public void A_relic_step_charges_the_sum_of_its_steps_and_every_real_member_follows()
    {
        var (master, member, family) = Family(rubies: 1_000_000);
        master.Edit(call => GuildTable.Find(call, family)!.Relic[8] = 195);
        // The arguments are relic 8 and ten steps; from 195 that costs 5 × 50 + 5 × 100 = 750
        // rubies.
        Assert.Equal("OK", master.Send(GuildRequests.GUILD_ART_UPGRADE.With(8, 10)));
        master.Edit(call =>
        {
            var found = GuildTable.Find(call, family)!;
            // Five steps at 50 below 200, five at 100 from there.
            Assert.Equal((205, 1_000_000 - 750), (found.Relic[8], found.Ruby));
        });
        // The main scene reads relic 8 from entry 6.
        Assert.Equal(205, member.Stored(call => call.Record.guild_treasure_lv[6]));
        Assert.Equal(205, master.Stored(call => call.Record.guild_treasure_lv[6]));
    }

    /// <summary>
    /// Relics 6, 7 and 8 rotate into entries 7, 8 and 6, while 15 keeps its place.
    /// </summary>
    [Theory]
    [InlineData(6, 7)]
    [InlineData(7, 8)]
    [InlineData(8, 6)]
    [InlineData(15, 15)]
    public void A_relic_lands_in_the_record_entry_that_the_main_scene_reads_for_it(int relic, int entry)
    {
        var (master, member, _) = Family(rubies: 1_000);
        Assert.Equal("OK", master.Send(GuildRequests.GUILD_ART_UPGRADE.With(relic, 1)));
        var levels = member.Stored(call => call.Record.guild_treasure_lv.ToArray());
        // All sixteen entries are compared, so a level written to a second entry also fails.
        Assert.Equal(Enumerable.Range(0, 16).Select(i => i == entry ? 1 : 0), levels);
    }

    [Fact]
    public void Relics_are_the_masters_and_stop_at_their_cap_or_at_the_rubies()
    {
        var (master, member, family) = Family(rubies: 40);
        // The family lacks the rubies too, so this reply shows that permission is judged before
        // funds.
        Assert.Equal("NO_PERMISSION", member.Send(GuildRequests.GUILD_ART_UPGRADE.With(1, 1)));
        Assert.Equal("NO_RUBY", master.Send(GuildRequests.GUILD_ART_UPGRADE.With(1, 1)));
        master.Edit(call => GuildTable.Find(call, family)!.Relic[6] = FamilyRelics.HitPointCap);
        Assert.Equal("MAX_LEVEL", master.Send(GuildRequests.GUILD_ART_UPGRADE.With(6, 1)));
        // Seven is not an accepted number of steps. With too few rubies for even one step, ERROR
        // also shows that the count is judged before the price.
        Assert.Equal("ERROR", master.Send(GuildRequests.GUILD_ART_UPGRADE.With(1, 7)));
    }

    [Fact]
    public void The_ruby_goods_go_in_order_once_a_month_to_every_approved_real_member()
    {
        var (master, member, family) = Family(level: 10, rubies: 100_000);
        var order = GuildRequests.SHOP_ORDER_CHECK.With().Set(GuildRequests.Chosen, 3);
        // The first field counts the ruby goods bought this month; it reads 2 after the two
        // purchases below.
        Assert.Equal("0#0#0#0#0#0#0#0#0#0", master.Send(order));
        Assert.Equal("NO_PERMISSION", member.Send(GuildRequests.GUILD_SHOP_BUY.With(1)));
        Assert.Equal("ORDER_ERROR", master.Send(GuildRequests.GUILD_SHOP_BUY.With(2)));
        // Good 3 is out of order as well, so the level is judged first.
        Assert.Equal("LV_ERROR", master.Send(GuildRequests.GUILD_SHOP_BUY.With(3)));
        Assert.Equal("OK", master.Send(GuildRequests.GUILD_SHOP_BUY.With(1)));
        Assert.Equal("ALREADY", master.Send(GuildRequests.GUILD_SHOP_BUY.With(1)));
        Assert.Equal("OK", master.Send(GuildRequests.GUILD_SHOP_BUY.With(2)));
        Assert.StartsWith("2#", master.Send(order));
        // Goods 1 and 2 together bring 1,300 diamonds and cost 6,000 rubies; the buyer is mailed
        // the same amount as the other member.
        Assert.Equal(1_300, Mailed(member, Goods.Diamond));
        Assert.Equal(1_300, Mailed(master, Goods.Diamond));
        master.Edit(call =>
        {
            Assert.Equal(100_000 - 6_000, GuildTable.Find(call, family)!.Ruby);
            Assert.Contains("패밀리상점 ", GuildTable.Find(call, family)!.News[0].Text);
        });
        server.Clock.Advance(TimeSpan.FromDays(20));
        Assert.StartsWith("0#", master.Send(order));
    }

    [Fact]
    public void A_bit_good_is_bought_once_a_week()
    {
        var (master, member, family) = Family(level: 40, bits: 1_500_000);
        Assert.Equal("LV_ERROR", master.Send(GuildRequests.GUILD_BITSHOP_BUY.With(2)));
        Assert.Equal("OK", master.Send(GuildRequests.GUILD_BITSHOP_BUY.With(1)));
        Assert.Equal("ALREADY", master.Send(GuildRequests.GUILD_BITSHOP_BUY.With(1)));
        Assert.Equal(100, Mailed(member, Goods.Cube));
        // Choice 0 reports the bit good in the second field, beside the ruby count that is still
        // zero.
        Assert.Equal("0#1#0#0#0#0#0#0#0#0", master.Send(GuildRequests.SHOP_ORDER_CHECK.With().Set("Chosen", 0)));
        server.Clock.Advance(TimeSpan.FromDays(5));
        // Five days after Wednesday is a new week, so the refusal is no longer ALREADY: the good
        // cost 1,000,000 and only 500,000 bits remain.
        Assert.Equal("NO_BIT", master.Send(GuildRequests.GUILD_BITSHOP_BUY.With(1)));
        Assert.Equal(500_000, master.Stored(call => GuildTable.Find(call, family)!.Bits));
    }

    [Theory]
    [InlineData(0, "0#")]
    [InlineData(15, "0#")]
    [InlineData(16, "KEY_ERROR")]
    public void The_order_check_and_the_ddakji_load_pass_with_any_choice_the_scene_can_hold(int chosen, string start)
    {
        var (master, _, _) = Family();
        Assert.StartsWith(start, master.Send(GuildRequests.SHOP_ORDER_CHECK.With().Set("Chosen", chosen)));
        var ddakji = master.Send(GuildRequests.GET_GUILD_DDAK_DATA.With().Set("Chosen", chosen));
        // Both requests must accept or refuse the same choice: 15 passes and 16 fails in each.
        Assert.Equal(start == "KEY_ERROR", ddakji == "KEY_ERROR");
    }

    [Fact]
    public void A_member_donates_after_his_first_week_and_the_family_keeps_the_ddakji()
    {
        var (master, member, family) = Family();
        member.Edit(call => (call.Record.ddak_pcs_r[9], call.Record.ddak_pcs_s[3]) = (150, 20));
        Assert.Equal("NO_WEEK", member.Send(GuildRequests.SEND_DDAK9.With(100)));
        server.Clock.Advance(TimeSpan.FromDays(7));
        Assert.Equal("NO_DDAK", member.Send(GuildRequests.SEND_DDAK9.With(1_000)));
        Assert.Equal("OK", member.Send(GuildRequests.SEND_DDAK9.With(100)));
        Assert.Equal("OK", member.Send(GuildRequests.SEND_DOR3.With(10)));
        var data = GuildDDakDataReply.Read(member.Send(GuildRequests.GET_GUILD_DDAK_DATA.With().Set("Chosen", 0)));
        // From 150 red, 100 went to the family and 50 stay; from 20 dragon, ten went and ten stay.
        Assert.Equal(
            (100, 0, 10, 50, 10),
            (data.FamilyRed, data.FamilyBlue, data.FamilyDragon, data.MyRed, data.MyDragon)
        );
        // The last of the player's own may go too.
        Assert.Equal("OK", member.Send(GuildRequests.SEND_DDAK9.With(50)));
        // The day's donation mission counts once.
        Assert.Equal(1, member.Stored(call => call.Record.MissionData.Pending(DailyMission.GuildDonation)));
        // The founder has been in his family since it began.
        master.Edit(call => call.Record.ddak_pcs_b[9] = 10);
        Assert.Equal("OK", master.Send(GuildRequests.SEND_DDAK19.With(10)));
    }

    [Fact]
    public void The_family_spends_its_ddakji_on_a_level_by_the_batch_but_not_on_saturdays()
    {
        var (master, member, family) = Family();
        master.Edit(call => GuildTable.Find(call, family)!.RedDdakji = 600);
        Assert.Equal("NO_PERMISSION", member.Send(GuildRequests.GUILD_DDAK_UPGRADE50.With()));
        Assert.Equal("OK", master.Send(GuildRequests.GUILD_DDAK_UPGRADE50.With()));
        // Fifty levels cost 500 of the 600 red ddakji, so the 100 left cannot pay for a second
        // batch.
        Assert.Equal("NO_DDAK", master.Send(GuildRequests.GUILD_DDAK_UPGRADE50.With()));
        Assert.Equal("NO_DDAK", master.Send(GuildRequests.GUILD_DDAK_FIGHT_UPGRADE.With()));
        Assert.Equal("OK", master.Send(GuildRequests.GUILD_DDAK_UPGRADE.With()));
        // Level 52 is the starting 1 plus 50 plus 1; the single step took 10 of the remaining 100.
        master.Edit(call =>
            Assert.Equal(
                (52, 100L - 10),
                (GuildTable.Find(call, family)!.ContentLevel, GuildTable.Find(call, family)!.RedDdakji)
            )
        );
        // A stock of exactly one step's price pays for it.
        master.Edit(call => GuildTable.Find(call, family)!.RedDdakji = 10);
        Assert.Equal("OK", master.Send(GuildRequests.GUILD_DDAK_UPGRADE.With()));
        master.Edit(call => Assert.Equal(0L, GuildTable.Find(call, family)!.RedDdakji));
        server.Clock.Advance(TimeSpan.FromDays(3));
        // The clock now stands on Saturday. The stock is empty too, so the day is judged before
        // the price.
        Assert.Equal("WEEK_ERROR", master.Send(GuildRequests.GUILD_DDAK_UPGRADE.With()));
    }
}
