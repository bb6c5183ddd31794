/*
 * Plays the pet board from the draw to equipping, levelling, merging and selling, and checks the
 * screen, the running state and, for some steps, what survives a restart. Screen tests start a
 * TestGame from a Keeper player, tap buttons by their text or node path, then read gamemanager and
 * its pm. Tests of a bare rule build a gamemanager on Offline.Run() and call the method directly.
 * A pet's kind is the index into the m_Pet_ arrays, while m_Pet_Hero holds the equipped kinds from
 * index 1 on. Starting amounts are chosen to hit a price or limit exactly, so a changed price
 * means working the rows out anew.
 */
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public class PetBoardTests
{
    /// <summary>Armor 10 opens two slots, and with them the pet board.</summary>
    internal static SamplePlayer Keeper(Action<PlayerRecord>? edit = null) =>
        Players.New.Edit(r =>
        {
            // Set before the caller's edit runs, so an edit can still change the armor or build on
            // it.
            r.gear2_open[10] = true;
            edit?.Invoke(r);
        });

    /// <summary>
    /// Follows one drawn pet through the whole board: the row opens, equipping raises the attack
    /// power, and both the pet and the charge outlive a killed game.
    /// </summary>
    [Fact]
    public void A_drawn_pet_opens_its_row_and_follows_the_hero_once_equipped()
    {
        // 45 diamonds pay for one draw at 30 and leave 15, too few for the second draw tried
        // below.
        using var game = TestGame.Start(Keeper() with { Diamonds = 45 }, seed: 3);
        var gm = game.Scene<gamemanager>();
        var before = gm.hun_power[AttackKind.Et];

        game.Tap("펫").Tap("1회 뽑기").Tap("확인");
        // Single with a filter both returns the drawn kind and fails if the draw opened no kind or
        // more than one.
        var kind = Assert.Single(PetKinds.All, gm.pm.Owns);
        Assert.InRange(kind, 2, 21);
        Assert.Superset(new HashSet<string> { "x1", "1깡" }, game.TextsIn($"pet ({kind})").ToHashSet());
        // The row of a kind that was not drawn must stay shut.
        Assert.False(game.CanTap("pet (30)/equip_btn"));
        Assert.True(game.Tap("1회 뽑기").Sees("다이아가 부족합니다"));

        game.Tap($"pet ({kind})/장착").Tap("pet_board/close_btn");
        Assert.True(game.Find<Engine.Figure>($"follower ({kind})").IsShown);
        // Compared with the power read before the draw, so the pet must add to the attack and not
        // merely appear beside the hero.
        Assert.True(gm.hun_power[AttackKind.Et] > before);

        // The restart builds a new scene, so gm has to be fetched again; the old reference would
        // show the state from before the kill.
        gm = game.Restart(killed: true).Scene<gamemanager>();
        // Index 1 is the first slot, and 45 - 30 = 15 diamonds are left.
        Assert.Equal((kind, 1, 15), (gm.pm.m_Pet_Hero[1], gm.pm.m_Pet_Count[kind], (int)gm.ruby));
        Assert.True(game.Find<Engine.Figure>($"follower ({kind})").IsShown);
    }

    /// <summary>
    /// Each row starts with exactly the price, so a check that demanded more than the price would
    /// fail here. The large draw gives 11 pets for the price of ten single ones.
    /// </summary>
    [Theory]
    [InlineData("1회 뽑기", 30, 1)]
    [InlineData("11회 뽑기", 300, 11)]
    public void A_draw_can_spend_the_last_diamonds(string button, int diamonds, int pets)
    {
        using var game = TestGame.Start(Keeper() with { Diamonds = diamonds });

        game.Tap("펫").Tap(button).WaitFor("확인");

        var gm = game.Scene<gamemanager>();
        // The running game and the stored record are compared separately, because a draw that
        // changed just one of them would drift apart at the next start.
        Assert.Equal((0, pets), ((int)gm.ruby, gm.pm.m_Pet_Count.Sum()));
        Assert.Equal((0, pets), game.Stored(call => ((int)call.Record.ruby, call.Record.m_Pet_Count.Sum())));
    }

    /// <summary>
    /// The second reply lists ten entries of 3 and then a 31, and the whole draw is refused. The
    /// sum of 0 below shows that the ten entries before it are not credited either.
    /// </summary>
    [Theory]
    [InlineData("NO_DIA", "다이아가 부족합니다")]
    [InlineData("3#3#3#3#3#3#3#3#3#3#31", "서버와의 통신에 실패하였습니다")]
    public void A_draw_that_fails_counts_and_charges_nothing(string reply, string message)
    {
        // 300 diamonds would cover the draw, so the refusal comes from the planted reply and not
        // from a check of the purse.
        using var game = TestGame.Start(Keeper() with { Diamonds = 300 });
        game.Network.Next(PetRequests.PetLotto10, Fault.Answer(reply));

        Assert.True(game.Tap("펫").Tap("11회 뽑기").Sees(message));

        var gm = game.Scene<gamemanager>();
        // The pets window stays open after the failure, and the diamonds are still the full 300.
        Assert.Equal((Mode.Pets, 300, 0), (game.Run.mode, (int)gm.ruby, gm.pm.m_Pet_Count.Sum()));
    }

    /// <summary>The mailbox page credits dragons, white tigers and shrimp on the server; the roster takes them back.</summary>
    [Theory]
    [InlineData(null, 5, 1234, 1)]
    [InlineData("NO_DATA", 0, 9, 0)]
    public void The_mail_reload_takes_the_dragons_the_tigers_and_the_shrimp_from_the_server(
        string? reply,
        int dragons,
        int shrimp,
        int dragonGrade
    )
    {
        // The running game begins with three copies of kind 21, no kind 20 and 9 shrimp. These are
        // the values that must survive a NO_DATA reply.
        using var game = TestGame.Start(Keeper(r => r.AddPets(21, copies: 3)) with { Shrimp = 9 });
        // Changes the stored record behind the running game's back, as a claimed mail would; the
        // game still holds its old numbers until the reload.
        game.Edit(call =>
            (call.Record.m_Pet_Count[20], call.Record.m_Shrimp, call.Record.m_Pet_Count[21]) = (5, 1234, 0)
        );
        // With a null reply nothing is planted, so the server answers from the record edited
        // above.
        if (reply != null)
            game.Network.Next(PetRequests.GetPetDataReload, Fault.Answer(reply));
        var pm = game.Scene<gamemanager>().pm;

        // The reload works through a request, so the results are read after a second's wait.
        pm.Server_Check_Pet_Data_Changed_In_Mail();
        game.Wait(1);

        // A kind that arrives for the first time also gets grade 1 and both levels 1; without them
        // the five dragons would be counted but have no grade.
        Assert.Equal(
            (dragons, dragonGrade, dragonGrade, dragonGrade, shrimp),
            (pm.m_Pet_Count[20], pm.m_Pet_Grade[20], pm.m_Pet_Level[20], pm.m_Pet_Level2[20], (int)pm.m_Shrimp)
        );
        // The reload can lower a count too: kind 21 goes from 3 to 0 but keeps its grade of 1. On
        // NO_DATA it stays at 3.
        Assert.Equal((reply == null ? 0 : 3, 1), (pm.m_Pet_Count[21], pm.m_Pet_Grade[21]));
        // The flag must be down again whether the reload brought data or not.
        Assert.False(game.Scene<gamemanager>().ddudu2);
    }

    /// <summary>
    /// The first three shrimp levels cost 13 together, so level 1 becomes 4 with nothing left over.
    /// </summary>
    [Fact]
    public void Thirteen_shrimp_buy_three_levels_for_good()
    {
        using var game = TestGame.Start(Keeper(r => r.AddPets(2)) with { Shrimp = 13 });

        // The button of a thousand levels carries the number it can really buy, here 3, and is
        // found through that label.
        game.Tap("펫").Tap("pet (2)/강화").Tap("str_1000_btn/+3깡");
        Assert.True(game.Sees("3깡이 강화되었습니다"));

        // Killing the game drops what was held in memory, so the level and the spent shrimp must
        // come from what was stored.
        var pm = game.Back().Restart(killed: true).Scene<gamemanager>().pm;
        Assert.Equal((4, 0), (pm.m_Pet_Level2[2], (int)pm.m_Shrimp));
    }

    /// <summary>Up to a thousand levels: the level at which the shrimp ran short counts for the daily mission too.</summary>
    [Theory]
    [InlineData(13, 4, 0, 3)]
    [InlineData(12, 3, 7, 3)]
    public void A_thousand_levels_buy_what_the_shrimp_covers_and_count_the_level_that_ran_short(
        int shrimp,
        int levelAfter,
        int shrimpAfter,
        int clears
    )
    {
        // The first two levels cost 5 together and the third costs 8. With 13 shrimp three are
        // bought and the purse is empty; with 12 two are bought and 7 remain.
        using var game = TestGame.Start(Keeper(r => r.AddPets(2)) with { Shrimp = shrimp });
        var gm = game.Scene<gamemanager>();
        // The mission's count is taken before the purchase and compared as a difference, so the
        // test does not depend on where it starts.
        var before = gm.Today_Mission.MissionData.Pending(DailyMission.PetUpgrade);

        game.Tap("펫").Tap("pet (2)/강화").Tap("str_1000_btn");

        Assert.Equal((levelAfter, shrimpAfter), (gm.pm.m_Pet_Level2[2], (int)gm.pm.m_Shrimp));
        // With 12 shrimp the two bought levels and the one that could not be paid make 3. With 13
        // the count is also 3, as no fourth level is added once the purse is empty.
        Assert.Equal(before + clears, gm.Today_Mission.MissionData.Pending(DailyMission.PetUpgrade));
    }

    /// <summary>The medal machine's shrimp prize follows what the hero's pets cost to raise by one shrimp level.</summary>
    [Theory]
    [InlineData(new int[0], 0, 1_000_000)]
    [InlineData(new int[0], 1, 500_000)]
    [InlineData(new[] { 3 }, 0, 78_000_000)]
    [InlineData(new[] { 3 }, 1, 39_000_000)]
    [InlineData(new[] { 3, 22 }, 0, (78 + 18_751_250) * 1_000_000L)]
    [InlineData(new[] { 21 }, 0, 18_751_250_000_000)]
    public void The_medal_prize_follows_the_shrimp_price_of_the_equipped_pets(int[] kinds, int drag, long prize)
    {
        // No scene is started: the prize is computed from the record and the run alone.
        var gm = new gamemanager(Offline.Run());
        // A drag of 1 halves the prize, for example 78,000,000 to 39,000,000.
        gm.Run.drag = drag;
        foreach (var kind in kinds)
            gm.Record.AddPets(kind);
        // Levels are set for kinds 3 and 21 in every row, though the hero may not carry them. The
        // rows without pets still give 1,000,000, so unequipped pets must not count.
        gm.pm.m_Pet_Level2[3] = 10;
        gm.pm.m_Pet_Level2[21] = PetPrices.TopShrimpLevel;
        // Copied from index 1 because the first slot is there; index 0 is not a slot.
        kinds.CopyTo(gm.pm.m_Pet_Hero, 1);

        // The prices of one more level are added up and multiplied by a million: kind 3 at level
        // 10 costs 78, which gives 78,000,000. Kind 22 adds 18,751,250 at its first level, as much
        // as kind 21 at the top shrimp level.
        Assert.Equal(prize, gm.pm.Get_JJang_Shrimp());
    }

    /// <remarks>On the plateau each level costs 18,751,250 shrimp, and one use counts once, however many it buys.</remarks>
    [Theory]
    [InlineData(1, 13, 4, 3)]
    [InlineData(6000, 3 * 18_751_250, 6003, 1)]
    public void All_levels_buy_what_the_shrimp_covers_and_count_for_the_daily_mission(
        int level,
        int shrimp,
        int levelAfter,
        int clears
    )
    {
        // The level is set after AddPets, since AddPets gives the pet its first levels and would
        // overwrite it.
        var player = Keeper(r =>
        {
            r.AddPets(2);
            r.m_Pet_Level2[2] = level;
        });
        using var game = TestGame.Start(player with { Shrimp = shrimp });
        var gm = game.Scene<gamemanager>();
        var before = gm.Today_Mission.MissionData.Pending(DailyMission.PetUpgrade);

        game.Tap("펫").Tap("pet (2)/강화").Tap("str_total_btn");

        // Both rows buy three levels, so the message reads the same; they differ in the mission
        // count.
        Assert.True(game.Sees($"{levelAfter - level}깡이 강화되었습니다"));
        Assert.Equal((levelAfter, 0), (gm.pm.m_Pet_Level2[2], (int)gm.pm.m_Shrimp));
        // Three levels from level 1 add 3 to the mission, three from level 6000 add 1.
        Assert.Equal(before + clears, gm.Today_Mission.MissionData.Pending(DailyMission.PetUpgrade));
    }

    /// <summary>
    /// While the button is held, a batch purchase or closing the panel could cut into the running
    /// purchase, so those three buttons are shut.
    /// </summary>
    [Fact]
    public void Holding_one_shrimp_level_shuts_the_batches_and_the_way_out_until_it_is_let_go()
    {
        string[] others = ["str_1000_btn", "str_total_btn", "cancel_btn"];
        using var game = TestGame.Start(Keeper(r => r.AddPets(2)) with { Shrimp = 13 });

        // The callback runs while the button is still down; checking after Hold returns would see
        // the buttons already open again.
        game.Tap("펫")
            .Tap("pet (2)/강화")
            .Hold("New_str_1_btn", 1, held => Assert.All(others, button => Assert.False(held.CanTap(button))));

        Assert.All(others, button => Assert.True(game.CanTap(button)));
    }

    /// <summary>
    /// The bar has to be refreshed by the sale itself, without the window being reopened.
    /// </summary>
    [Fact]
    public void The_counters_over_the_pets_window_follow_a_sale()
    {
        using var game = TestGame.Start(
            Keeper(r =>
            {
                r.m_Pet_Free_DDuk = 12;
                r.AddPets(4, copies: 5);
            }) with
            {
                Shrimp = 123_456,
            }
        );
        var bar = game.Scene<gamemanager>().TopBar;

        game.Tap("펫");
        // Numbers are grouped by ten thousands: 123,456 is 12만 3456.
        Assert.Equal(("12만 3456", "12"), (bar.t_shrimp.Text, bar.t_dduk.Text));

        game.Tap("pet (4)/판매").Tap("1마리 판매");
        // One copy of kind 4 sells for 27 shrimp: 123,456 + 27 = 123,483.
        Assert.Equal("12만 3483", bar.t_shrimp.Text);
    }

    /// <summary>
    /// The last copy cannot be sold, so with a single copy both the sale of one and the sale of the
    /// rest must promise 0 shrimp.
    /// </summary>
    [Fact]
    public void A_lone_copy_is_offered_for_nothing()
    {
        using var game = TestGame.Start(Keeper(r => r.AddPets(3)));

        game.Tap("펫").Tap("pet (3)/판매");

        // The buttons hold other texts as well, so the filter keeps the amounts, which begin with
        // x.
        Assert.Equal(
            ["x0", "x0"],
            [.. game.TextsIn("ok_btn").Concat(game.TextsIn("ok_total_btn")).Where(t => t.StartsWith('x'))]
        );
    }

    [Fact]
    public void The_last_copy_is_never_sold()
    {
        using var game = TestGame.Start(Keeper(r => r.AddPets(4, copies: 5)));

        // After one of five copies is sold, four remain and three of them may go: 3 × 27 = 81.
        Assert.True(game.Tap("펫").Tap("pet (4)/판매").Tap("1마리 판매").Sees("x81"));
        game.Tap("ok_total_btn").Tap("pet (4)/판매").Tap("1마리 판매");

        var pm = game.Scene<gamemanager>().pm;
        Assert.True(game.Sees("마지막 한마리의 펫은 판매할 수 없습니다"));
        // 27 for the first sale and 81 for the rest make 108; the refused third sale adds nothing.
        Assert.Equal((1, 108), (pm.m_Pet_Count[4], (int)pm.m_Shrimp));
    }

    /// <summary>
    /// Kind 3 uses up 31 copies for one grade, and kind 1 at grade 51 does not merge. Kind 22 pays
    /// one copy a grade, in steps that grow with the stock: 1, 10 or 10,000,000 grades at once in
    /// these rows. Kind 25 at grade 2,000,000,000 gives a phoenix for 100 copies but has to keep
    /// one, so 100 copies do nothing and 101 leave 1.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 40, 6, 9, 0)]
    [InlineData(19, 7, 8, 8, 1, 0)]
    [InlineData(1, 51, 1_000_000, 51, 1_000_000, 0)]
    [InlineData(22, 1, 100, 2, 99, 0)]
    [InlineData(22, 1, 150, 11, 140, 0)]
    [InlineData(22, 1, 5_000_000_000, 10_000_001, 4_990_000_000, 0)]
    [InlineData(25, 2_000_000_000, 100, 2_000_000_000, 100, 0)]
    [InlineData(25, 2_000_000_000, 101, 2_000_000_000, 1, 1)]
    [InlineData(25, 2_000_000_000, 10_001, 2_000_000_000, 9001, 10)]
    [InlineData(26, 150, 302, 151, 1, 1)]
    public void Merges(int kind, int grade, long copies, int gradeAfter, long copiesAfter, long phoenixes)
    {
        using var game = TestGame.Start(Keeper(r => (r.m_Pet_Grade[kind], r.m_Pet_Count[kind]) = (grade, copies)));

        game.Tap("펫").Tap($"pet ({kind})/enchant_btn_pet").Tap("New_merge_btn");

        var pm = game.Scene<gamemanager>().pm;
        Assert.Equal((gradeAfter, copiesAfter), (pm.m_Pet_Grade[kind], pm.m_Pet_Count[kind]));
        // The phoenix is kind 26, and a first one must also open its row. In the last row kind 26
        // itself is merged, so the value is its own remaining copy and not a product.
        Assert.Equal((phoenixes, phoenixes > 0), (pm.m_Pet_Count[26], pm.Owns(26)));
    }

    /// <summary>A pet one grade short of the cap still merges; a level beyond that refuses.</summary>
    [Theory]
    [InlineData(1000, Raising.Done)]
    [InlineData(1001, Raising.AtCap)]
    public void The_last_merge_is_made_at_exactly_a_grade_below_the_cap(int goldLevel, Raising result)
    {
        // The grade and both levels count towards the cap together. With the grade at
        // 1,999,999,999 a gold level of 1000 still leaves room for the merge, and 1001 is one too
        // many.
        var pm = new gamemanager(Offline.Run()).pm;
        (pm.m_Pet_Grade[22], pm.m_Pet_Count[22], pm.m_Pet_Level[22], pm.m_Pet_Level2[22]) = (
            1_999_999_999,
            2,
            goldLevel,
            1
        );

        // Called without a screen, so the returned Raising is what tells the two cases apart.
        Assert.Equal(result, pm.Pet_Combi_Play(22));
    }

    [Fact]
    public void A_merge_in_bulk_past_the_cap_shows_the_cap_and_leaves_no_level_to_buy()
    {
        // The stock is large enough for a merge of 10,000,000 grades at once, which jumps far over
        // the cap instead of stopping on it.
        var player = Keeper(r => (r.m_Pet_Grade[22], r.m_Pet_Count[22]) = (1_999_999_999, 5_000_000_000)) with
        {
            Shrimp = BigInt.Pow(10, 30),
        };
        using var game = TestGame.Start(player);

        game.Tap("펫").Tap("pet (22)/enchant_btn_pet").Tap("New_merge_btn");

        var pm = game.Scene<gamemanager>().pm;
        // The stored grade is not cut back: 1,999,999,999 + 10,000,000. What is limited is the
        // shown level and the room for more.
        Assert.Equal(2_009_999_999, pm.m_Pet_Grade[22]);
        Assert.Contains("2000000000000깡", game.TextsIn("pet (22)"));
        // With 10^30 shrimp in hand, a room of 0 can only come from the cap.
        Assert.Equal(0, pm.ShrimpRoom(22));
        Assert.Contains(PetTexts.Max, game.TextsIn("New_merge_btn"));
    }

    /// <remarks>Artifact 9 at level 11 takes ten percent off, as a player who has merged it would see.</remarks>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(-1, 1)]
    public void A_gold_level_is_bought_with_exactly_its_price_and_refused_one_gold_short(int spare, int level)
    {
        // The price is worked out with the same discount as the game's, so the purse can be set to
        // the exact amount or one below it.
        var price = PetPrices.Gold(kind: 3, level: 1, discountPercent: 10);
        var player = Keeper(r => (r.m_Pet_Grade[3], r.m_Pet_Level[3], r.gear3_lv[9]) = (1, 1, 11)) with
        {
            Gold = price + spare,
        };
        using var game = TestGame.Start(player);
        // The hero rests, so that no gold comes in.
        game.Run.auto = false;
        // Set a second time after two seconds, to wipe out what the hero may have earned between
        // the start and his rest.
        game.Wait(2).Scene<gamemanager>().gold = price + spare;

        game.Tap("펫").Tap("pet (3)/강화").Tap("New_str_gold_btn");

        var gm = game.Scene<gamemanager>();
        // A bought level leaves exactly 0 gold; a refused one must leave the purse untouched.
        Assert.Equal((level, spare < 0 ? price + spare : 0), (gm.pm.m_Pet_Level[3], gm.gold));
        Assert.Equal(spare < 0, game.Sees("골드가 부족합니다"));
        Assert.Equal(GameUtil.num_show(gm.gold), gm.TopBar.t_gold.Text);
    }

    /// <summary>A press shorter than half a second is a tap: one level. Held longer, a level follows every few frames.</summary>
    [Theory]
    [InlineData(0.45, 1, 1)]
    [InlineData(0.7, 6, 20)]
    public void A_held_gold_button_repeats_after_half_a_second(double seconds, int least, int most)
    {
        // 10^230 gold keeps the price from ending the repeats early, so just the time held
        // decides.
        var player = Keeper(r => (r.m_Pet_Grade[1], r.m_Pet_Level[1]) = (1, 1)) with { Gold = BigInt.Pow(10, 230) };
        using var game = TestGame.Start(player);

        game.Tap("펫").Tap("pet (1)/강화").Hold("New_str_gold_btn", seconds);

        // The upper row allows a range because the number of repeats in the remaining 0.2 seconds
        // depends on the frames.
        Assert.InRange(game.Scene<gamemanager>().pm.m_Pet_Level[1] - 1, least, most);
    }

    [Fact]
    public void A_held_gold_button_reaches_the_cap_and_opens_the_possession_bonus()
    {
        var player = Keeper(r => (r.m_Pet_Grade[1], r.m_Pet_Level[1]) = (1, 1400)) with { Gold = BigInt.Pow(10, 230) };
        using var game = TestGame.Start(player);

        // From 1400 to 1811 is 411 levels, no multiple of 100, so the climb has to stop on the cap
        // instead of stepping over it.
        game.Tap("펫").Tap("pet (1)/강화").Hold("New_str_gold_btn_100", seconds: 1);

        var gm = game.Scene<gamemanager>();
        Assert.True(game.Sees("더 이상 강화할 수 없습니다"));
        Assert.Equal((1811, 122), (gm.pm.m_Pet_Level[1], gm.Pet_Retention_mult_1));
    }

    /// <summary>
    /// Kind 5 opens its bonus at gold level 1811 and kind 22 at 1311. Kinds 26 and 27 open at level
    /// 1 once they have a grade; at grade 0, kind 27 still opens through level 1811. A drag of 4
    /// shuts both ways.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 1811, true)]
    [InlineData(5, 1, 1810, false)]
    [InlineData(22, 1, 1311, true)]
    [InlineData(22, 1, 1310, false)]
    [InlineData(26, 1, 1, true)]
    [InlineData(27, 1, 1, true)]
    [InlineData(27, 0, 1, false)]
    [InlineData(27, 0, 1811, true)]
    [InlineData(5, 1, 1811, false, 4)]
    [InlineData(27, 1, 1, false, 4)]
    public void A_possession_bonus_opens_at_the_gold_cap_or_with_a_divine_pet(
        int kind,
        int grade,
        int goldLevel,
        bool open,
        int drag = 0
    )
    {
        var gm = new gamemanager(Offline.Run());
        gm.Run.drag = drag;
        (gm.pm.m_Pet_Grade[kind], gm.pm.m_Pet_Level[kind], gm.pm.m_Pet_Level2[kind]) = (grade, goldLevel, 1);

        // The bonus flags are worked out by this call, so it must follow the changes to grade,
        // level and drag.
        gm.Pet_RetentionEffectCheck();

        Assert.Equal(open, gm.Pet_RetentionEffect.Pet_RetentionEffect[kind]);
    }

    [Fact]
    public void A_reset_returns_the_shrimp_of_levels_that_were_bought_a_moment_ago()
    {
        // The pet is at its gold cap, which opens the possession bonus whose level is raised and
        // reset here.
        var player = Keeper(r => (r.m_Pet_Grade[3], r.m_Pet_Level[3]) = (1, 1811));
        using var game = TestGame.Start(player with { Shrimp = 1_650_000_000, Diamonds = 1000 });

        // With x10 chosen one press buys ten levels, 1 to 11, and uses up the whole 1,650,000,000
        // shrimp.
        game.Tap("펫").Tap("x10").Tap("pet (3)/enchant_btn_Shrimp");
        var gm = game.Scene<gamemanager>();
        Assert.Equal((11, 0), (gm.Pet_RetentionEffect.Pet_RetenLevel[3], (long)gm.pm.m_Shrimp));

        game.Tap("pet (3)/Init_btn").Wait(1).Tap("ok_btn");
        Assert.True(game.Sees("펫 보유효과 레벨이 초기화 되었습니다."));
        // The array is built before the loop starts, so the game has already been restarted when
        // the old gm is checked; that object still holds its last values. Both must show the
        // refund, and the 1000 diamonds the reset costs must be gone.
        foreach (var state in new[] { gm, game.Restart(killed: true).Scene<gamemanager>() })
            Assert.Equal(
                (1, 1_650_000_000, 0),
                (state.Pet_RetentionEffect.Pet_RetenLevel[3], (long)state.pm.m_Shrimp, (int)state.ruby)
            );
    }

    /// <remarks>Every kind at its first grade and levels, but the phoenix at its third. The gods count in the sum too.</remarks>
    [Theory]
    [InlineData(new int[0], 1000, 1000, 1000)]
    [InlineData(new[] { 1, 2 }, 3000, 1000, 1000)]
    [InlineData(new[] { 26 }, 1000, 2000, 1000)]
    [InlineData(new[] { 2, 26, 27 }, 102_000, 2000, 100_000)]
    [InlineData(new[] { 27, 28 }, 200_000, 1000, 10_000_000)]
    public void The_equipped_pets_make_three_powers(int[] kinds, long total, long fire, long gods)
    {
        // 1000 is the value without any pet. Kind 27 is worth 100,000 in the sum, and with 28 the
        // sum is 200,000, while the gods' power is a product: 100,000 × 100,000 / 1000 =
        // 10,000,000. Kind 26 alone leaves the sum at 1000 and shows in the fire power instead.
        var gm = new gamemanager(Offline.Run());
        foreach (var kind in PetKinds.All)
            gm.Record.AddPets(kind);
        gm.pm.m_Pet_Grade[26] = 3;
        kinds.CopyTo(gm.pm.m_Pet_Hero, 1);

        Assert.Equal(
            ((BigFloat)total, (BigFloat)fire, (BigFloat)gods),
            (gm.pm.Get_Pet_Total_Power(), gm.pm.Get_Pet_Total_Power_Fire(), gm.pm.Get_Pet_Total_Power_4Gods())
        );
    }

    /// <summary>
    /// Armor 7 opens the first slot, 10 the second and 34 the tenth, after which the number stays
    /// at 10. Armor 49 and 50 open none. Armor 7 with 52 gives 10 and not 11, so the best armor
    /// decides and slots are not added up. A drag of 2 shuts the slots whatever is open, but
    /// DragWithPets leaves them.
    /// </summary>
    [Theory]
    [InlineData(0, 6)]
    [InlineData(1, 7)]
    [InlineData(1, 9)]
    [InlineData(2, 10)]
    [InlineData(9, 33)]
    [InlineData(10, 34)]
    [InlineData(10, 48)]
    [InlineData(0, 49, 50)]
    [InlineData(1, 7, 50)]
    [InlineData(10, 7, 52)]
    [InlineData(10, 57)]
    [InlineData(0, 34, 52, 2)]
    [InlineData(7, 27, 6, PlayerRecord.DragWithPets)]
    public void Open_armor_opens_the_pet_slots(int slots, int armor, int other = 1, int drag = 0)
    {
        var gm = new gamemanager(Offline.Run());
        gm.Run.drag = drag;
        // Two armors are opened at once to show how they combine; the default of 1 adds no slot.
        gm.gear2_open[armor] = gm.gear2_open[other] = true;
        Assert.Equal(slots, gm.pm.Get_Hero_Pet_Max_Count());
    }

    /// <summary>
    /// Keeper's armor gives two slots, so the third pet is refused until one is taken off.
    /// </summary>
    [Fact]
    public void Full_slots_refuse_and_the_lock_outlasts_a_restart()
    {
        using var game = TestGame.Start(Keeper(r => Array.ForEach([1, 2, 3], kind => r.AddPets(kind))));

        game.Tap("펫").Tap("pet (1)/장착").Tap("pet (2)/장착").Tap("pet (3)/장착");
        Assert.True(game.Sees("빈 슬롯이 없습니다"));
        game.Tap("pet (1)/해제").Tap("pet (3)/장착").Tap("버튼잠금켜기").Restart().Tap("펫");

        // Pet 3 takes the slot that pet 1 left, so the order is 3, 2 and not 2, 3.
        Assert.Equal([3, 2], game.Scene<gamemanager>().pm.m_Pet_Hero[1..3]);
        // The lock was switched on before the restart, so a shut merge button shows that it was
        // stored.
        Assert.False(game.CanTap("pet (1)/enchant_btn_pet"));
    }
}
