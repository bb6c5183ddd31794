/*
 * Tests the season pass: its panel, level purchases, claims one by one or all at once, missions,
 * the badge and the server's own checks. Scene tests turn the season on through the settings
 * overload of Open and usually enter the panel through the player overload, then compare the
 * client's Season and Record with what the server has stored. Replies queued with Network.Next
 * stand in for lost, late or odd answers and must be queued before the tap. The reward table, the
 * kill counter and the badge rule are called directly, without a scene.
 */
using Dorvik.Game;
using Dorvik.Protocol;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class SeasonTests
{
    /// <summary>
    /// Stage 21 is the first at which the panel opens, and 300 diamonds buy exactly one level. The
    /// boxes start at 0 so that those won in a claim can be counted directly.
    /// </summary>
    private static readonly SamplePlayer Fresh = (Players.New with { Stage = 21, Diamonds = 300 }).Edit(r =>
        r.Season.m_Season_Misson_RandomBox = 0
    );

    /// <summary>
    /// The level costs the full 300 diamonds, leaving 0, and raises the level to 1. Slot (1) then
    /// pays 1,800,000,000,000 shrimp, which the message writes as 1조 8000억.
    /// </summary>
    [Fact]
    public void A_level_bought_with_diamonds_pays_its_free_reward_and_the_royal_one_asks_for_the_pass()
    {
        using var game = Open(Fresh);
        var shrimp = game.Scene<gamemanager>().Record.m_Shrimp;

        Assert.True(game.Tap("buy_level (1)").Sees("구매가 완료되었습니다."));
        Assert.True(game.Tap("slot (1)").Sees("1조 8000억개의 새우(을)를 획득하였습니다"));
        var gm = game.Scene<gamemanager>();
        Assert.Equal(
            (0, 1, 1),
            ((int)gm.ruby, gm.sm.Season.m_Season_Misson_Level, gm.sm.Season.m_Season_Misson_Free_Get)
        );
        Assert.Equal(shrimp + 1_800_000_000_000, gm.Record.m_Shrimp);
        Assert.True(game.Find<RewardTile>("slot (1)").IsTaken);

        // Slot numbers carry the track: level 1 is slot 1 on the free track, 1001 on the royal one
        // and 2001 on the Vanto one. The refused tap leads to the shop, so the test goes back to
        // the pass tab before it taps again.
        Assert.True(game.Tap("slot (1001)").Sees("로얄패스 구매를 해야만 보상을 받을 수 있습니다."));
        Assert.True(game.Sees("5,900원"));
        Assert.Equal(1, game.Stored(call => call.Record.Season.m_Season_Misson_Free_Get));
        Assert.True(game.Tap("패스").Tap("slot (1)", pause: 1).Sees("이미 지급받은 보상입니다."));
    }

    [Fact]
    public void A_claim_whose_reply_is_lost_saves_nothing_over_it_and_restarts_with_the_reward()
    {
        using var game = Open(
            Fresh.Edit(r => (r.Season.m_Season_Misson_Level, r.Season.m_Season_Misson_Exp) = (1, 100))
        );
        var shrimp = game.Scene<gamemanager>().Record.m_Shrimp;
        // The server carries out the claim but its reply never arrives, so the client does not
        // know of the reward. Saving the client's older record now would wipe it out, which the
        // stored values below rule out.
        game.Network.Next(SeasonRequests.GetSeasonItem, Fault.LostReply);

        game.Tap("slot (1)").WaitFor("서버 접속에 실패하였습니다", 15).Back();
        Assert.Equal(1, game.Stored(call => call.Record.Season.m_Season_Misson_Free_Get));
        Assert.Equal(shrimp + 1_800_000_000_000, game.Stored(call => call.Record.m_Shrimp));

        // The restart loads the server's record, and the reward appears exactly once.
        game.Tap("restart_btn").Wait(5);
        var gm = game.Scene<gamemanager>();
        Assert.Equal((shrimp + 1_800_000_000_000, 1), (gm.Record.m_Shrimp, gm.sm.Season.m_Season_Misson_Free_Get));
    }

    [Fact]
    public void The_back_key_closes_the_panel_and_puts_the_badge_out_once_nothing_is_left_to_claim()
    {
        // Level 1 with nothing claimed leaves one free reward open, which is what lights the badge
        // at the start.
        using var game = TestGame.Start(
            Fresh.Edit(r => (r.Season.m_Season_Misson_Level, r.Season.m_Season_Misson_Exp) = (1, 100)),
            Open
        );
        var badge = game.Scene<gamemanager>().alarm[Alarm.SeasonPass];
        Assert.True(badge.Active);

        game.Tap("Season_btn").Wait(1).Back();
        Assert.Equal(Mode.Home, game.Run.mode);
        Assert.True(badge.Active);

        // The badge is read after the panel has closed; with the only reachable free reward
        // claimed and no other track bought, nothing keeps it lit.
        game.Tap("Season_btn").Wait(1).Tap("slot (1)").Wait(1).Back();
        Assert.False(badge.Active);
        Assert.False(game.Scene<gamemanager>().sm.Panel.Active);
    }

    [Fact]
    public void The_season_is_closed_unless_the_settings_open_it()
    {
        using var game = TestGame.Start(Fresh);
        Assert.False(game.CanTap("Season_btn"));
        var gm = game.Scene<gamemanager>();
        // The settings keep the button out of reach, so Open_Popup is called directly to test the
        // month. Month 8 is refused, and the next test shows that 7 is still let in.
        gm.m_Now_Month = 8;
        gm.sm.Open_Popup();
        Assert.True(game.Wait(0.5).Sees("시즌 패스 이용이 불가능 합니다."));
        Assert.Equal(Mode.Home, game.Run.mode);
    }

    [Fact]
    public void The_season_still_opens_in_its_seventh_month()
    {
        using var game = TestGame.Start(Fresh);
        var gm = game.Scene<gamemanager>();
        gm.m_Now_Month = 7;
        gm.sm.Open_Popup();
        game.Wait(1);
        Assert.False(game.Sees("시즌 패스 이용이 불가능 합니다."));
        Assert.True(gm.sm.Panel.Active);
    }

    [Fact]
    public void A_load_that_the_server_turns_away_is_told_at_length_and_saves_again()
    {
        using var game = TestGame.Start(Fresh, Open);
        game.Network.Next(SeasonRequests.GetSeasonData, Fault.Answer("Exit"));
        // The saves are counted just before the tap, so that those made while the game started do
        // not matter.
        var saves = game.Network.SentFor(PlayerRequests.SaveMyData).Count;

        Assert.True(game.Tap("Season_btn").Wait(3).Sees("더이상 시즌패스 메뉴를 이용하실 수 없습니다."));
        // One save belongs to opening the panel, and the refused load adds the second.
        Assert.Equal(saves + 2, game.Network.SentFor(PlayerRequests.SaveMyData).Count);
        Assert.Equal(Mode.Home, game.Run.mode);
        Assert.False(game.Scene<gamemanager>().sm.Panel.Active);
    }

    [Fact]
    public void A_pass_counts_as_bought_only_once_the_server_has_it()
    {
        using var game = Open(Fresh);
        // Only the first purchase is answered with an error. The same Season object is read after
        // both attempts, so it must be updated in place.
        game.Network.Next(SeasonRequests.Buy_Season, Fault.Answer("Error"));
        Assert.True(game.Tap("상점").Tap("royal_price").Tap("store/ok_btn").Sees("#SM1141"));
        var season = game.Scene<gamemanager>().sm.Season;
        Assert.Equal(0, season.m_Season_Misson_Buy_Royal);

        // The second purchase gets the server's normal answer, and only then does the flag turn to
        // 1 on both sides.
        game.Wait(1).Tap("royal_price").Tap("store/ok_btn").WaitFor("로얄 패스 구매가 완료되었습니다.");
        Assert.Equal(1, season.m_Season_Misson_Buy_Royal);
        Assert.True(game.Tap("상점").Sees("적용중"));
        Assert.Equal(1, game.Stored(call => call.Record.Season.m_Season_Misson_Buy_Royal));
    }

    [Fact]
    public void Opening_the_panel_keeps_what_was_played_since_the_last_save()
    {
        using var game = TestGame.Start(Fresh, Open);
        var gm = game.Scene<gamemanager>();
        // These changes exist in the client alone. Opening the panel loads season data, so the
        // record must be saved first or the load would put the older counts back.
        gm.Record.Dog_Honey += 777;
        gm.sm.Season.m_Season_Misson_Today_MobKillCount = 3_000;

        game.Tap("Season_btn").Wait(1);
        Assert.Equal(3_000, gm.sm.Season.m_Season_Misson_Today_MobKillCount);
        Assert.Equal(gm.Record.Dog_Honey, game.Stored(call => call.Record.Dog_Honey));
        // 3,000 kills are exactly the target of mission 1. Its claim pays 50 experience and adds
        // one to the count of missions done today.
        Assert.True(game.Tap("미션").Tap("mission (1)/claim_btn").Sees("50개의 마패를 획득하였습니다"));
        Assert.Equal((50, 1), (gm.sm.Season.m_Season_Misson_Exp, gm.sm.Season.m_Season_Misson_TodayCount));
    }

    [Fact]
    public void Claim_all_adds_what_a_track_owed_up_to_the_level_and_then_has_nothing_left()
    {
        // Level 5 with nothing claimed owes the free rewards of levels 1 to 5, which the claim
        // adds up and pays together.
        using var game = Open(
            Fresh.Edit(r => (r.Season.m_Season_Misson_Level, r.Season.m_Season_Misson_Exp) = (5, 500))
        );
        var gm = game.Scene<gamemanager>();
        var (shrimp, honey, pieces) = (gm.Record.m_Shrimp, gm.Record.Dog_Honey, gm.Record.gear3_pcs[1]);

        game.Tap("total (1)").WaitFor("시즌패스 상품이 일괄 수령되었습니다.");
        Assert.Equal(shrimp + 1_800_000_000_000, gm.Record.m_Shrimp);
        Assert.Equal(honey + 120_000, gm.Record.Dog_Honey);
        Assert.Equal(
            (3, pieces + 1, 5),
            (gm.sm.Season.m_Season_Misson_RandomBox, gm.Record.gear3_pcs[1], gm.sm.Season.m_Season_Misson_Free_Get)
        );
        Assert.Equal(gm.Record.m_Shrimp, game.Stored(call => call.Record.m_Shrimp));
        // The free track is now claimed up to the level, while the royal one, total (2), is
        // refused because it was not bought.
        Assert.True(game.Tap("total (1)").Sees("받을 보상이 없습니다."));
        Assert.True(game.Tap("total (2)").Sees("해당 패스 상품을 구매해야\n보상을 받을 수 있습니다."));
    }

    /// <summary>
    /// Level 137 lies beyond the last level, so the request asks for 100 and the free track is
    /// marked as claimed up to 100.
    /// </summary>
    [Fact]
    public void Claim_all_asks_for_at_most_the_last_level_and_reads_each_field_where_it_stands()
    {
        using var game = Open(
            Fresh.Edit(r =>
            {
                (r.Season.m_Season_Misson_Level, r.m_Pet_Grade[25], r.m_Pet_Count[25]) = (137, 0, 0);
                (r.m_Pet_Grade[22], r.m_Pet_Level[22], r.m_Pet_Count[22]) = (3, 40, 2);
            })
        );
        var gm = game.Scene<gamemanager>();
        var record = gm.Record;
        var pieces = record.gear3_pcs.ToArray();
        // Artifact pieces come 1, 2, 4, 3; an empty part between two signs does not count.
        game.Network.Next(SeasonRequests.Get_Season_Total_Item, Fault.Answer("0#0#0#9##5#0#7#0#0#0#4#6"));

        // The message appears only between 2.5 and 3.1 after the tap, so the test looks once
        // before and once after.
        game.Tap("total (1)", pause: 0).Wait(2.5);
        Assert.False(game.Sees("시즌패스 상품이 일괄 수령되었습니다."));
        Assert.True(game.Wait(0.6).Sees("시즌패스 상품이 일괄 수령되었습니다."));

        Assert.Equal("100", game.Network.SentFor(SeasonRequests.Get_Season_Total_Item).Single()["ItemNum"]);
        Assert.Equal(100, gm.sm.Season.m_Season_Misson_Free_Get);
        Assert.Equal(
            [pieces[1] + 5, pieces[2], pieces[3], pieces[4] + 7],
            new[] { record.gear3_pcs[1], record.gear3_pcs[2], record.gear3_pcs[3], record.gear3_pcs[4] }
        );
        // Pet 25 was not owned, so its grade and both levels start at 1 along with its 6 copies.
        // Pet 22 goes from 2 to 6 copies and keeps its grade 3 and level 40.
        Assert.Equal(
            ((6L, 1, 1, 1), (6L, 3, 40)),
            (
                (record.m_Pet_Count[25], record.m_Pet_Grade[25], record.m_Pet_Level[25], record.m_Pet_Level2[25]),
                (record.m_Pet_Count[22], record.m_Pet_Grade[22], record.m_Pet_Level[22])
            )
        );
    }

    [Fact]
    public void A_second_claim_all_while_the_first_is_unanswered_keeps_what_the_first_pays()
    {
        using var game = Open(
            Fresh.Edit(r =>
                (r.Season.m_Season_Misson_Level, r.Season.m_Season_Misson_Exp, r.Season.m_Season_Misson_Buy_Royal) = (
                    1,
                    100,
                    1
                )
            )
        );
        var gm = game.Scene<gamemanager>();
        var shrimp = gm.Record.m_Shrimp;
        // The first answer is held back so that the royal claim is tapped while the free one is
        // still open. The shrimp of the free track must survive both that tap and the save on
        // leaving the panel.
        game.Network.Next(SeasonRequests.Get_Season_Total_Item, Fault.Late(1));

        game.Tap("total (1)", pause: 0).Tap("total (2)").WaitFor("시즌패스 상품이 일괄 수령되었습니다.").Back();
        Assert.Equal(shrimp + 1_800_000_000_000, gm.Record.m_Shrimp);
        Assert.Equal(gm.Record.m_Shrimp, game.Stored(call => call.Record.m_Shrimp));
    }

    /// <summary>
    /// A page holds five levels, so the page is the claimed level / 5 + 1, rounded down and at most
    /// 20. Royal at 12 gives page 3 if bought; if not, free at 7 gives page 2. Vanto at 3, when
    /// bought, comes before both and gives page 1.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 0, 0, 0, 20)]
    [InlineData(7, 12, 1, 0, 0, 3)]
    [InlineData(7, 12, 0, 0, 0, 2)]
    [InlineData(7, 12, 1, 3, 1, 1)]
    [InlineData(99, 0, 0, 0, 0, 20)]
    public void The_panel_opens_where_the_last_bought_track_has_its_next_level(
        int free,
        int royal,
        int royalBought,
        int vonta,
        int vontaBought,
        int page
    )
    {
        using var game = Open(
            Fresh.Edit(r =>
            {
                var season = r.Season;
                (season.m_Season_Misson_Free_Get, season.m_Season_Misson_Royal_Get) = (free, royal);
                (season.m_Season_Misson_Vanto_Get, season.m_Season_Misson_Buy_Royal) = (vonta, royalBought);
                season.m_Season_Misson_Buy_Vanto = vontaBought;
            })
        );
        var panel = game.Scene<gamemanager>().sm.Panel;
        Assert.Equal($"{page} / 20", panel.s_PassPageText.Text);
        // The fifth title on a page is its highest level, so page 3 ends with level 15.
        Assert.Equal($"마패 Lv.{page * 5}", panel.s_PassLvTitle[4].Text);
    }

    [Fact]
    public void The_pages_stop_at_the_first_and_the_last()
    {
        using var game = Open(Fresh.Edit(r => r.Season.m_Season_Misson_Free_Get = 100));
        var panel = game.Scene<gamemanager>().sm.Panel;
        // Page 20 is the last, so a further step must leave both the page number and the level
        // titles as they are.
        game.Tap("next_btn");
        Assert.Equal(("20 / 20", "마패 Lv.100"), (panel.s_PassPageText.Text, panel.s_PassLvTitle[4].Text));
        game.Tap("prev_btn");
        Assert.Equal("19 / 20", panel.s_PassPageText.Text);

        using var first = Open(Fresh);
        first.Tap("prev_btn");
        Assert.Equal("1 / 20", first.Scene<gamemanager>().sm.Panel.s_PassPageText.Text);
    }

    /// <summary>
    /// Level 3 with only the Vanto track bought gives each outcome: slots 3 and 2003 are open, 4
    /// and 2004 lie above the level, and 1001 is within it but on a track not bought.
    /// </summary>
    [Fact]
    public void A_slot_is_covered_above_the_level_and_on_a_track_not_bought()
    {
        using var game = Open(
            Fresh.Edit(r => (r.Season.m_Season_Misson_Level, r.Season.m_Season_Misson_Buy_Vanto) = (3, 1))
        );
        Assert.Equal(
            (false, true, true, false, true),
            (
                game.Find<RewardTile>("slot (3)").IsLocked,
                game.Find<RewardTile>("slot (4)").IsLocked,
                game.Find<RewardTile>("slot (1001)").IsLocked,
                game.Find<RewardTile>("slot (2003)").IsLocked,
                game.Find<RewardTile>("slot (2004)").IsLocked
            )
        );
    }

    /// <summary>
    /// Experience is a running total with 100 to a level, so 250 shows as 50 / 100. It is taken
    /// apart from the level, which is 7 here.
    /// </summary>
    [Fact]
    public void The_top_shows_the_experience_within_the_level_and_each_counter_up_to_its_target()
    {
        using var game = Open(
            Fresh.Edit(r =>
            {
                (r.Season.m_Season_Misson_Level, r.Season.m_Season_Misson_Exp) = (7, 250);
                (r.Season.m_Season_Misson_Today_MobKillCount, r.Season.m_Season_Misson_TodayCount) = (4_000, 150);
            })
        );
        var panel = game.Scene<gamemanager>().sm.Panel;
        Assert.Equal(
            ("Lv.\n7", "50 / 100", 0.5f),
            (panel.t_Season_Lv_Text.Text, panel.s_ExpBar.Label.Text, panel.s_ExpBar.Value)
        );

        game.Tap("미션");
        // A counter beyond its target is shown at the target: 4,000 kills read 3000, and 150
        // missions read 30, 50 and 100 on the three season missions.
        Assert.Contains("3000 / 3000", game.TextsIn("mission (1)"));
        game.Tap("시즌 미션");
        Assert.Equal(
            ["30 / 30", "50 / 50", "100 / 100"],
            new[] { 110, 111, 112 }.Select(n => game.TextsIn($"mission ({n})").Single(t => t.Contains(" / ")))
        );
    }

    /// <summary>
    /// Stage 20 is still too early and 21 is enough, so the second row gets past the stage check
    /// and is stopped by the fight alone.
    /// </summary>
    [Theory]
    [InlineData(20, false, "한국용 클리어시 입장 가능합니다")]
    [InlineData(21, true, "보스전 중에는 사용할 수 없습니다")]
    public void The_panel_does_not_open_before_the_first_region_is_cleared_nor_in_a_boss_fight(
        int stage,
        bool boss,
        string told
    )
    {
        using var game = TestGame.Start(Fresh with { Stage = stage }, Open);
        game.Scene<gamemanager>().boss = boss;
        Assert.True(game.Tap("Season_btn").Sees(told));
        Assert.Equal(Mode.Home, game.Run.mode);
        Assert.False(game.Scene<gamemanager>().sm.Panel.Active);
    }

    /// <summary>
    /// A purchase that would pass level 100 is refused whole and not cut short: 90 + 10 is sold, 91
    /// + 10 is not. The 3,000 diamonds cover either button, so only the level can stop the sale.
    /// </summary>
    [Theory]
    [InlineData("buy_level (10)", 90, 100)]
    [InlineData("buy_level (10)", 91, 91)]
    [InlineData("buy_level (1)", 99, 100)]
    [InlineData("buy_level (1)", 100, 100)]
    public void Levels_are_sold_only_up_to_the_last(string button, int level, int after)
    {
        using var game = Open(
            (Fresh with { Diamonds = 3_000 }).Edit(r =>
                (r.Season.m_Season_Misson_Level, r.Season.m_Season_Misson_Exp) = (level, level * 100)
            )
        );
        game.Tap(button);
        Assert.Equal(after > level, game.Sees("구매가 완료되었습니다."));
        // A refused purchase is stopped in the client, so no request goes out.
        Assert.Equal(after > level ? 1 : 0, game.Network.SentFor(SeasonRequests.Buy_Season_Level).Count);
        Assert.Equal(after, game.Scene<gamemanager>().sm.Season.m_Season_Misson_Level);
    }

    [Fact]
    public void A_claim_answered_with_no_level_or_no_experience_tells_its_error_and_changes_nothing()
    {
        using var game = Open(
            Fresh.Edit(r =>
            {
                (r.Season.m_Season_Misson_Level, r.Season.m_Season_Misson_Exp) = (1, 100);
                // This fills mission 1 to its target, so that its claim is sent and can meet the
                // odd answer.
                r.Season.m_Season_Misson_Today_MobKillCount = 3_000;
            })
        );
        var season = game.Scene<gamemanager>().sm.Season;
        // A bare 0 is not an accepted reply to a claim. Each kind of claim has its own error code,
        // and neither the claimed level, the experience nor the mission flag may move.
        game.Network.Next(SeasonRequests.GetSeasonItem, Fault.Answer("0"));
        Assert.True(game.Tap("slot (1)").Sees("#807"));
        Assert.Equal(0, season.m_Season_Misson_Free_Get);

        game.Network.Next(SeasonRequests.GetSeasonReward, Fault.Answer("0"));
        Assert.True(game.Wait(1).Tap("미션").Tap("mission (1)/claim_btn").Sees("#SM675"));
        Assert.Equal((100, 0), (season.m_Season_Misson_Exp, season.m_Season_Misson_Today_MobKillMission));
    }

    /// <summary>
    /// The limit of 10,000,000 is tested before the addition and the sum is not trimmed, so
    /// 9,999,999 + 20 becomes 10,000,019, while a counter already at the limit stays.
    /// </summary>
    [Theory]
    [InlineData(9_999_999, 10_000_019)]
    [InlineData(10_000_000, 10_000_000)]
    public void A_kill_counter_takes_one_more_addition_at_its_limit_and_then_stops(int before, int after)
    {
        var count = before;
        gamemanager.CountForSeason(ref count, 20);
        Assert.Equal(after, count);
    }

    /// <summary>
    /// The amount is a unit times the reward's place among its kind on that track: with month 0 the
    /// shrimp unit is 200,000,000,000, so level 15 pays four of them and level 97 eighteen. The
    /// month changes units and goods; month 6 gives level 1 the 1,800,000,000,000 that the claim
    /// tests expect. Levels 0 and 101 lie outside the table and give NONAME with 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, "새우", 200_000_000_000)]
    [InlineData(1, 1, 6, "새우", 1_800_000_000_000)]
    [InlineData(15, 1, 0, "새우", 800_000_000_000)]
    [InlineData(9, 1, 6, "개꿀", 168_000)]
    [InlineData(9, 3, 6, "개꿀", 2_016_000)]
    [InlineData(97, 1, 0, "새우", 3_600_000_000_000)]
    [InlineData(99, 2, 6, "큐브", 2_000)]
    [InlineData(99, 2, 0, "[유물]콜라", 3)]
    [InlineData(100, 3, 0, "[특산]통뼈찜", 20)]
    [InlineData(73, 2, 0, "NONAME", 24)]
    [InlineData(7, 2, 6, "울트라", 90)]
    [InlineData(0, 1, 6, "NONAME", 0)]
    [InlineData(101, 1, 6, "NONAME", 0)]
    public void Each_level_pays_its_kind_times_its_place_among_that_kind(
        int level,
        int track,
        int month,
        string name,
        long amount
    ) => Assert.Equal((name, amount), SeasonRewards.Of(level, track, month));

    /// <summary>
    /// The level counts up to 100 only, so 137 with 100 claimed owes nothing. A track not bought is
    /// ignored however far it is behind; a bought one at 99 of 100 is enough for the badge.
    /// </summary>
    [Theory]
    [InlineData(137, 100, 0, 100, 0, 1, false)]
    [InlineData(100, 100, 0, 0, 0, 0, false)]
    [InlineData(100, 100, 100, 100, 1, 1, false)]
    [InlineData(100, 100, 99, 0, 1, 0, true)]
    [InlineData(3, 2, 0, 0, 0, 0, true)]
    [InlineData(3, 3, 0, 0, 1, 0, true)]
    public void The_badge_asks_for_a_claim_only_where_a_bought_track_is_behind_the_level(
        int level,
        int free,
        int royal,
        int vonta,
        int royalBought,
        int vontaBought,
        bool claimable
    )
    {
        // No scene or server is needed, since the rule reads nothing but the season's own numbers.
        var sm = new gamemanager(Offline.Run()).sm;
        var season = sm.Season;
        (season.m_Season_Misson_Level, season.m_Season_Misson_Free_Get) = (level, free);
        (season.m_Season_Misson_Royal_Get, season.m_Season_Misson_Vanto_Get) = (royal, vonta);
        (season.m_Season_Misson_Buy_Royal, season.m_Season_Misson_Buy_Vanto) = (royalBought, vontaBought);
        Assert.Equal(claimable, sm.isGetSeasonReward());
    }

    [Fact]
    public void The_server_keeps_the_order_of_claims_the_last_level_and_its_box_check()
    {
        using var server = new TestServer();
        var player = server.Join((Fresh with { Diamonds = 10_000 }).Edit(r => r.Season.m_Season_Misson_RandomBox = 3));
        var today = player.Stored(call => call.Record.Season.m_Season_Today);

        // 2,700 diamonds buy ten levels at once, so the player stands at level 10 for the claims
        // below.
        Assert.Equal("OK", player.Send(SeasonRequests.Buy_Season_Level.With(today, 2_700)));
        // Each request breaks one rule: level 2 before level 1, level 11 above the level reached,
        // a royal slot without the pass, and a day that is not today. today % 28 + 1 is a
        // different day whatever today is: 5 gives 6, 28 gives 1, 31 gives 4.
        Assert.Equal("ORDER_ERROR", player.Send(SeasonRequests.GetSeasonItem.With(today, 2)));
        Assert.Equal("LEVEL_ERROR", player.Send(SeasonRequests.GetSeasonItem.With(today, 11)));
        Assert.Equal("NOBUY_ERROR", player.Send(SeasonRequests.GetSeasonItem.With(today, 1_001)));
        Assert.Equal("DAY_OVER", player.Send(SeasonRequests.GetSeasonItem.With(today % 28 + 1, 1)));
        Assert.Equal("1", player.Send(SeasonRequests.GetSeasonItem.With(today, 1)));
        // From 91 ten more levels would reach 101, so the sale is refused although the diamonds
        // are there.
        player.Edit(call => call.Record.Season.m_Season_Misson_Level = 91);
        Assert.Equal("MAX", player.Send(SeasonRequests.Buy_Season_Level.With(today, 2_700)));

        var prize = player.Send(SeasonRequests.Season_Lotto[0].With(today, 3)).Split('#');
        Assert.Equal(SeasonBox.Digest(server.Settings, int.Parse(prize[0]), long.Parse(prize[1])), prize[2]);
        // One prize for the batch, of three times what a box pays.
        Assert.Equal(3 * SeasonBox.Prizes.Single(p => p.Kind == int.Parse(prize[0])).PerBox, long.Parse(prize[1]));
        // The batch used up the three boxes and can have won back six at most, two for each, so a
        // request for seven is too many in either case.
        Assert.Equal("BOX_ERROR", player.Send(SeasonRequests.Season_Lotto[1].With(today, 7)));
    }

    /// <summary>
    /// Passed by name to TestGame.Start as the change to the settings; the parameter type selects
    /// this overload over the one below.
    /// </summary>
    private static GameSettings Open(GameSettings settings) => settings with { SeasonPassOpen = true };

    /// <summary>
    /// Needs a player at stage 21 or later, since the panel does not open before that. The wait
    /// lets the season data arrive.
    /// </summary>
    private static TestGame Open(SamplePlayer player) => TestGame.Start(player, Open).Tap("Season_btn").Wait(1);
}
