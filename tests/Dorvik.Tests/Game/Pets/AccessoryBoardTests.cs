/*
 * Plays the accessory board, where accessories are merged, upgraded, worn, sold, drawn and kept in
 * presets, and checks that client and server agree afterwards. OpenBoard builds a new player with
 * one slot and opens the board through its 친구 button. Most tests change something on screen, leave
 * the board so that it saves, and then read the stored record or a restarted game. Failed, late
 * and repeated saves are scripted through the simulated network, since costs must be booked once
 * whatever happens to the request. The rules for slots, looks, merge batches and percentages are
 * tested without playing, on an offline gamemanager or as plain functions.
 */
using System.Net;
using Dorvik.Game;
using Dorvik.Protocol;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public class AccessoryBoardTests
{
    /// <summary>Above stage 200 with one slot, and five of accessory 1.</summary>
    private static TestGame OpenBoard(Action<PlayerRecord>? edit = null) =>
        TestGame
            .Start(
                Players.New.Edit(r =>
                {
                    (r.mon_lv, r.gear2_open[19]) = (201, true);
                    // Five copies are the smallest stock that merges. The test's own edit runs
                    // after these defaults and can override them.
                    r.AddAccessories(1, 5);
                    edit?.Invoke(r);
                })
            )
            .Tap("친구");

    [Fact]
    public void A_merged_accessory_is_still_worn_after_a_restart()
    {
        using var game = OpenBoard();
        Assert.False(game.CanTap("acc (2)/equip_btn"));
        // Merging uses up the five copies of accessory 1 and makes one of accessory 2, which could
        // not be equipped until then. Wearing it fills the only slot.
        game.Tap("acc (1)/acc_enchant_btn_pet").Tap("acc (2)/장착");
        Assert.True(game.Tap("acc (1)/장착").Sees("빈 슬롯이 없습니다."));
        Assert.Equal(Mode.Home, game.Tap("acc_board/close_btn").Run.mode);

        // The game is killed rather than closed, so the state has to come from what was saved when
        // the board was left.
        var am = game.Restart(killed: true).Scene<gamemanager>().am;
        // Slots count from 1. A worn accessory stays in the stock, so accessory 2 has a count of 1
        // while it sits in slot 1.
        Assert.Equal((2, 0, 1), (am.m_Acc_Hero[1], am.m_Acc_Count[1], am.m_Acc_Count[2]));
        Assert.Contains("해제", game.Tap("친구").TextsIn("acc (2)"));
    }

    [Fact]
    public void Upgrades_are_charged_once_through_follow_ups_failures_and_a_double_close()
    {
        using var game = OpenBoard(r =>
        {
            (r._My_Dalgona, r._My_Bitcoin, r.Dog_Honey, r.m_Acc_Level[29]) = (170_000, 90_000, 1000, 98);
            foreach (var kind in new[] { 2, 26, 29 })
                r.AddAccessories(kind);
        });
        // One tap raises accessory 2 once. The hold repeats the upgrade and takes accessory 29
        // from 98 to its cap of 100.
        game.Tap("acc (2)/acc_str_btn_gold").Hold("acc (29)/acc_str_btn_gold", 1);
        Assert.Contains("MAX", game.TextsIn("acc (29)"));
        // Three upgrades at 50,000 bring 170,000 dalgona down to 20,000, where the hold must stop
        // with a message.
        Assert.True(game.Hold("acc (26)/acc_str_btn_gold", 0.7).Sees("달고나가 부족합니다"));

        // A follow-up save goes out first, so the closing save that comes next must not charge the
        // same upgrades again.
        game.Scene<gamemanager>().am.Acc_Server_SaveData(AccessoryRequests.FollowUpOrder);
        game.Step(5).Network.Next(AccessoryRequests.SaveAccData, Fault.NoConnection);
        // When the closing save fails the board stays open, which leaves the upgrades in place for
        // another try.
        Assert.Equal(Mode.Girlfriend, game.Back().Run.mode);
        // The second Back arrives while the late save is still pending. Opening and closing once
        // more then sends a further save with nothing new in it.
        game.Network.Next(AccessoryRequests.SaveAccData, Fault.Late(1));
        game.Back().Back().Wait(1).Tap("친구").Back();

        var r = game.Stored(call => call.Record);
        // Accessory 29 took two upgrades for 20,000 bitcoin and accessory 26 took three for
        // 150,000 dalgona.
        Assert.Equal((20_000, 70_000, 3, 100), (r._My_Dalgona, r._My_Bitcoin, r.m_Acc_Level[26], r.m_Acc_Level[29]));
        Assert.Equal(1000 - AccessoryPrices.DogHoney(0, 2), r.Dog_Honey);
        // One upgrade of accessory 2, two of 29 and three of 26 make six for the daily mission.
        Assert.Equal(6, r.MissionData.Pending(DailyMission.AccessoryUpgrade));
    }

    [Fact]
    public void A_copy_of_an_older_closing_save_leaves_the_upgrades_and_their_costs_as_the_newer_left_them()
    {
        using var game = OpenBoard(r =>
        {
            r._My_Dalgona = 1_000_000;
            r.AddAccessories(26);
        });
        game.Tap("acc (26)/acc_str_btn_gold").Back();
        // Keeps the closing save of the first visit, made at level 1, to be sent again after a
        // newer one has been stored.
        var older = game.Network.Sent.Last(request => request.Operation == AccessoryRequests.SaveAccData);
        game.Tap("친구").Tap("acc (26)/acc_str_btn_gold").Tap("acc (26)/acc_str_btn_gold").Back();
        (long, long, int) Kept() =>
            game.Stored(call =>
                (
                    call.Record._My_Dalgona,
                    call.Record.MissionData.Pending(DailyMission.AccessoryUpgrade),
                    call.Record.m_Acc_Level[26]
                )
            );
        var newer = Kept();

        // The server answers the old copy with OK, as a client repeating a request needs, but must
        // not apply it.
        Assert.Equal(HttpStatusCode.OK, game.Server.Exchange(older).Status);

        Assert.Equal(newer, Kept());
        // Upgrades and mission steps both stand at 3, one from the first visit and two from the
        // second.
        Assert.Equal((3, 3), (newer.Item2, newer.Item3));
        // The row names the level after the current one, so level 3 reads 4렙.
        Assert.Contains($"{newer.Item3 + 1}렙", game.Restart().Tap("친구").TextsIn("acc (26)"));
    }

    [Fact]
    public void A_balance_that_did_not_load_is_not_saved_back()
    {
        using var game = OpenBoard(r => r.Dog_Honey = 1000).Back();
        // The stored honey now differs from the 1000 the client last held, and the load that would
        // tell it so fails. Saving on close would put the stale 1000 back.
        game.Edit(call => call.Record.Dog_Honey = 400).Network.Next(AccessoryRequests.GetAccData, Fault.NoConnection);
        Assert.Equal(Mode.Home, game.Tap("친구").Back().Run.mode);
        Assert.Equal(400, game.Stored(call => call.Record.Dog_Honey));
    }

    /// <summary>Choosing the second girlfriend redraws the board; choosing the third leaves it as it stood.</summary>
    [Fact]
    public void Only_a_choice_short_of_the_third_girlfriend_redraws_the_board()
    {
        using var game = TestGame.Start(
            Players
                .New.Edit(r =>
                {
                    (r.mon_lv, r.gear2_open[19], r.package) = (201, true, 6);
                    r.AddAccessories(1, 5);
                })
                .OnDevice(s => s.Set("girl", 2))
        );
        var gm = game.Tap("친구").Scene<gamemanager>();
        var shown = game.TextsIn("acc (7)").ToList();
        // Changes the stock behind the board's back, so the texts of this row differ only if
        // something redraws it.
        gm.Record.AddAccessories(7, 3);

        // The argument is not the girlfriend's number: 1 selects girlfriend 3.
        gm.girlfriend_change(1);
        Assert.Equal(3, gm.equipped_girlfriend);
        Assert.Equal(shown, game.TextsIn("acc (7)"));

        gm.girlfriend_change(0);
        Assert.NotEqual(shown, game.TextsIn("acc (7)"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_the_window_saves_the_roster(bool boardIsOpen)
    {
        using var game = OpenBoard();
        // With the board already closed, the save must come from closing the window itself.
        if (!boardIsOpen)
            game.Back();
        game.Scene<gamemanager>().Record.AddAccessories(7, 3);
        Assert.Equal(3, game.Restart().Scene<gamemanager>().am.m_Acc_Count[7]);
    }

    [Theory]
    [InlineData(false, "개꿀이 부족합니다")]
    [InlineData(true, "더 이상 강화할 수 없습니다")]
    public void A_hold_at_the_cap_of_the_dog_honey_kinds_tells_of_short_honey_first(bool rich, string message)
    {
        // Level 1499 is the cap. With no honey the shortage is reported first, and the cap is
        // mentioned only to a player who could pay.
        using var game = OpenBoard(r =>
        {
            (r.m_Acc_Level[2], r.Dog_Honey) = (1499, rich ? BigInt.Pow(10, 30) : 0);
            r.AddAccessories(2);
        });

        Assert.False(game.Scene<gamemanager>().am.str_acc_gold(2));
        Assert.True(game.Wait(0.2).Sees(message));
    }

    [Fact]
    public void Selling_every_copy_pays_gold_and_leaves_the_accessory_worn()
    {
        using var game = OpenBoard(r => r.m_Acc_Hero[1] = 1);
        var gm = game.Scene<gamemanager>();
        var before = gm.gold;
        game.Tap("acc (1)/판매").Tap("1개 판매").Tap("모두 판매");
        // Five copies at 5 × 10^144 gold each, one sold singly and four together.
        Assert.Equal(25 * BigInt.Pow(10, 144), gm.gold - before);
        Assert.True(game.Wait(2).Tap("acc (1)/판매").Tap("1개 판매").Sees("판매할 수 있는 악세사리가 없습니다"));
        // Wearing is kept apart from the stock, so selling the last copy does not empty the slot.
        Assert.True(gm.am.IsWorn(1));
    }

    [Fact]
    public void A_bought_preset_brings_back_what_was_worn()
    {
        // Tapping preset 5 offers the next purchase, which opens preset 3. The price of 1000
        // leaves 1500 diamonds, too few for the one after it.
        using var game = OpenBoard(r => (r.ruby, r.m_Acc_Hero[1]) = (2500, 1));
        Assert.Contains("x1000", game.Tap("preset (5)").VisibleTexts);
        game.Tap("buy_btn").Wait(4).Tap("preset (3)");
        // A preset has nothing to apply until it has been saved.
        Assert.False(game.Sees("적용"));
        game.Tap("save_btn").Wait(4).Tap("acc (1)/해제");
        // Presets are kept on the device as ten slot values joined by slashes, slot 1 first.
        Assert.Equal("1/0/0/0/0/0/0/0/0/0", game.Stage.Settings.GetString("preset3"));

        var gm = game.Restart().Tap("친구").Tap("preset (3)").Tap("적용").Scene<gamemanager>();
        Assert.True(gm.am.IsWorn(1));
        Assert.True(game.Tap("preset (4)").Tap("buy_btn").Sees("다이아가 부족합니다."));
        Assert.Equal((3, 1500), (gm.m_Acc_Set_Open_Count, (int)gm.ruby));
    }

    [Fact]
    public void Draws_are_booked_alike_on_both_sides()
    {
        using var game = OpenBoard(r => r.ruby = 1829);
        game.Tap("11회 뽑기").WaitFor("확인").Back();
        // Back during the reveal must not leave it, since the draw has been paid for and is still
        // being shown.
        Assert.Equal(Mode.DrawReveal, game.Run.mode);
        game.Wait(2).Tap("55more_btn").WaitFor("확인").Tap("확인");
        Assert.True(game.Tap("1회 뽑기").Sees("다이아가 부족합니다"));

        var (client, server) = (game.Scene<gamemanager>().Record, game.Stored(call => call.Record));
        Assert.Equal(client.m_Acc_Count, server.m_Acc_Count);
        // The five copies at the start plus 11 and 55 draws make 71. The draws cost 300 and 1500,
        // which leaves 29 of 1829 diamonds, and the draw counter rises by three for each of the
        // 66.
        Assert.All(
            [client, server],
            r => Assert.Equal((71, 29, 198), (r.m_Acc_Count.Sum(), (int)r.ruby, r.gacha_weapon_count))
        );
    }

    [Fact]
    public void The_board_of_55_draws_55_again_and_its_rare_finds_fall_silent_when_it_closes()
    {
        using var game = OpenBoard(r => r.ruby = 3000);
        var gm = game.Scene<gamemanager>();
        var rare = string.Join("#", Enumerable.Repeat(27, 55));
        game.Network.Next(AccessoryRequests.Gacha_Acc55, Fault.Answer(rare));
        // Queued twice, because each reply serves one request and the board draws two times.
        game.Network.Next(AccessoryRequests.Gacha_Acc55, Fault.Answer(rare));

        // Despite its name, 1more_btn repeats the size of the last draw, so 2 × 55 copies arrive
        // for 2 × 1500 diamonds.
        game.Tap("55회 뽑기").WaitFor("확인").Tap("1more_btn").WaitFor("확인");
        Assert.Equal((0, 110L), ((int)gm.ruby, gm.am.m_Acc_Count[27]));
        Assert.True(gm.IsInvoking(gm.electric_routine));
        // The repeating effect for rare finds must be cancelled with the board, or it would go on
        // over the screen behind it.
        Assert.False(game.Tap("확인").Scene<gamemanager>().IsInvoking(gm.electric_routine));
    }

    /// <summary>
    /// Both armors are open and the better one decides, which is not simply the higher number: 30
    /// with 47 gives 8 slots and 39 with 50 gives 7. Armor 40 depends on drag: at 3 it gives none,
    /// even beside 19, and at DragWithPets it gives 8.
    /// </summary>
    [Theory]
    [InlineData(0, 18, 49)]
    [InlineData(1, 19, 21)]
    [InlineData(7, 39, 50)]
    [InlineData(8, 30, 47)]
    [InlineData(0, 40, 19, 3)]
    [InlineData(8, 40, 19, PlayerRecord.DragWithPets)]
    public void The_best_armor_opens_the_slots(int slots, int armor, int other, int drag = 0)
    {
        var gm = new gamemanager(Offline.Run());
        gm.Run.drag = drag;
        gm.gear2_open[armor] = gm.gear2_open[other] = true;
        Assert.Equal(slots, gm.am.Get_Hero_Acc_Max_Count());
    }

    /// <summary>
    /// The price may take the balance to exactly zero. One dalgona less buys nothing and costs
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(50_000, 1)]
    [InlineData(49_999, 0)]
    public void An_upgrade_takes_the_last_dalgona_that_pay_for_it(long dalgona, int level)
    {
        using var game = OpenBoard(r =>
        {
            r._My_Dalgona = dalgona;
            r.AddAccessories(26);
        });

        game.Tap("acc (26)/acc_str_btn_gold");

        var gm = game.Scene<gamemanager>();
        Assert.Equal((level, dalgona - 50_000 * level), (gm.am.m_Acc_Level[26], gm._dalgona));
    }

    /// <summary>Above stage 200 a good save of the record sends the accessories after it, with the follow-up order.</summary>
    [Theory]
    [InlineData(201, new[] { "2" })]
    [InlineData(200, new string[0])]
    public void A_record_save_above_stage_200_sends_the_accessories_after_it(int stage, string[] orders)
    {
        using var game = TestGame.Start(
            Players.New.Edit(r =>
            {
                (r.mon_lv, r.cr_mon_lv) = (stage, stage);
                r.AddAccessories(1, 5);
            })
        );
        game.Run.auto = false;

        game.Scene<gamemanager>().Server_SaveMyData();
        game.Wait(2);

        // Only the order values are compared, so several saves with the same order still count as
        // one.
        Assert.Equal(
            orders,
            game.Network.SentFor(AccessoryRequests.SaveAccData).Select(values => values["Order"]).Distinct()
        );
    }

    /// <summary>Of each look, the one in the highest of the eight slots is worn; a ninth slot does not count.</summary>
    [Theory]
    [InlineData(new[] { 1, 6 }, 6, 0, 0)]
    [InlineData(new[] { 6, 1, 2 }, 1, 0, 0)]
    [InlineData(new[] { 4, 30, 19, 5 }, 0, 19, 5)]
    [InlineData(new[] { 26, 29, 3, 22 }, 0, 0, 0)]
    [InlineData(new[] { 21, 0, 0, 0, 0, 0, 0, 0, 16 }, 21, 0, 0)]
    public void The_girlfriend_wears_the_last_pin_wings_and_bag(int[] slots, int pin, int wings, int bag)
    {
        var am = new gamemanager(Offline.Run()).am;
        // Index 0 of the worn list is not a slot, so the row's values are laid down from index 1.
        slots.CopyTo(am.m_Acc_Hero, 1);
        Assert.Equal((pin, wings, bag), (am.Get_Girl_Acc_Pin(), am.Get_Girl_Acc_Wing(), am.Get_Girl_Acc_Bag()));
    }

    /// <summary>
    /// A merge uses five copies. Up to 100 copies merge one at a time, from 101 a press makes 20
    /// merges out of 100 copies, and from 1001 it makes 200 out of 1000.
    /// </summary>
    [Theory]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(100, 1)]
    [InlineData(101, 20)]
    [InlineData(1000, 20)]
    [InlineData(1001, 200)]
    public void Large_stocks_merge_in_batches(long copies, int merges) =>
        Assert.Equal(merges, AccessoryRules.MergeBatch(copies));

    /// <summary>
    /// The three percentages are multiplied: 0.25 × 0.001 × 100 / 10,000 gives 0.0000025 percent.
    /// Smaller results become fractions of 조 (10^12) or 경 (10^16), so 0.001, 0.001 and 100 give
    /// 10^-10, told as 100 in 1조.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 100, "100")]
    [InlineData(0.25, 0.001, 100, "0.0000025")]
    [InlineData(0.001, 0.001, 100, "1조분의 100")]
    [InlineData(0.001, 0.001, 50, "10경분의 5000000")]
    [InlineData(0.001, 0.001, 0.001, "100경분의 1000")]
    public void Tiny_hit_points_are_told_as_fractions(double first, double second, double third, string text) =>
        Assert.Equal(text, AccessorySummary.HitPoints(first, second, third));
}
