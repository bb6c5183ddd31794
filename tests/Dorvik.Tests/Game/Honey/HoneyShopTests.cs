/*
 * Plays the honey scene through a simulated game and server, and checks jar payouts, the bait
 * shop, the jar exchange, packs and the gift box. The tests build a record with Player, reach the
 * scene through InLobby, tap controls by their path, and then compare the scene's own counters,
 * the texts on screen or the record the server stores. A scripted network outcome has to be queued
 * before the tap that sends its request. Game time moves only as a test waits or advances the
 * clock, so the short waits around buttons are part of what is checked.
 */
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class HoneyShopTests
{
    /// <summary>
    /// The edit changes the player's record, while the two settings go to the device store, the
    /// fever as text. Fever multiplies the gold of a claim: a level 0 jar of kind 1 yields 1,500 a
    /// minute at fever 1 and 3,000 at fever 2.
    /// </summary>
    private static SamplePlayer Player(Action<PlayerRecord> edit, int fever = 1) =>
        Players
            .Late.Edit(edit)
            .OnDevice(stored =>
            {
                stored.Set("Get_Hero_Pet_Max_Count", 3);
                stored.Set("Honey_Fever", $"{fever}");
            });

    /// <summary>
    /// Waits for the hero slot text and then one more second, so that the first tap of a test does
    /// not meet a scene that is still opening.
    /// </summary>
    private static TestGame InLobby(SamplePlayer player) =>
        TestGame.StartIn("HoneyScene", player).WaitFor("영웅 슬롯").Wait(1);

    /// <summary>
    /// Joins the texts of one jar row into a single string, so that a test can look for a fragment
    /// without knowing which label holds it.
    /// </summary>
    private static string Texts(TestGame game, int kind) => string.Join(" ", game.TextsIn($"jar ({kind})"));

    [Fact]
    public void A_claim_an_hour_after_a_gold_jar_was_slotted_pays_its_gold_and_the_gold_is_saved()
    {
        using var game = InLobby(
            Player(
                record =>
                {
                    (record.m_Honey_Count[1], record.m_Honey_Grade[1], record.m_Honey_Level[1]) = (1, 1, 0);
                    // With the hero slots all zero no jar starts out slotted, so the first tap on
                    // the equip button puts the jar in rather than taking it out.
                    record.m_Honey_Hero = new int[11];
                },
                fever: 2
            )
        );
        var goldBefore = game.Stored(call => call.Record.gold);
        game.Tap("jar (1)/equip_btn");
        // Rows count from 0 and jar kinds from 1, so the row of kind k is at index k - 1.
        var row = game.Scene<HoneyManager>().Board.Jars.Rows[0];
        Assert.True(row.IsSlotted);
        Assert.Equal("해제", row.equip_btn.Text);
        Assert.StartsWith("마지막 득템 시간 : ", row.RewardTimeText.Text);

        game.Clock.Advance(TimeSpan.FromMinutes(60));
        game.Tap("get_btn").WaitFor("꿀단지 득템");
        // 60 minutes x 1,500 gold x fever 2 = 180,000, which the label shows in units of ten
        // thousand as 18만.
        Assert.Equal("18만", game.Find<Label>("t_gold").Text);
        Assert.Equal(1, game.Stored(call => call.Record.MissionData.Pending(DailyMission.HoneyJar)));
        // The OK button of the reward board stays locked for a little under two seconds after the
        // claim, so the tap has to wait for it.
        game.Wait(2).Tap("honey_get_panel/ok_btn");
        Assert.Equal(42, game.Scene<HoneyManager>().m_Honey_Mode);

        // Nothing is due again at once.
        game.Tap("get_btn");
        Assert.True(game.Sees(HoneyManager.JarsEmpty));

        // Restarting drops what the running game holds, so the gold compared below is what really
        // reached the stored record.
        game.Restart();
        Assert.Equal(goldBefore + 180_000, game.Stored(call => call.Record.gold));
    }

    [Fact]
    public void A_payout_adds_what_is_above_zero_and_saves_again_only_for_gold_and_its_board_closes_after_a_while()
    {
        using var game = InLobby(Player(record => record.m_Pet_Free_DDuk = 20));
        var hm = game.Scene<HoneyManager>();
        (hm.m_Honey_JJang_Ticket, hm.m_Honey_Shrimp) = (10, 20);
        // These three are compared as differences from their starting values, while the tickets
        // and shrimp above are set to known numbers.
        var (bait, dogHoney, diamonds) = (hm.m_Honey_DDukbob, hm.m_Dog_Honey, hm.m_Honey_Dia);
        // each kind's reward time on its own day of January
        var times = string.Join("#", Enumerable.Range(1, 22).Select(kind => $"2024-01-{kind:00} 09:30:00"));
        // no minutes of gold, a bait field below zero, shrimp 9, dog honey 7, tickets 6, diamonds 3, gear pieces 4 and
        // tablet pieces 2
        game.Network.Next(HoneyShopRequests.GetHoneyReward, Fault.Answer($"0#-5#9#7#6#3#{times}#4#2"));
        // Counted before the tap, so that the save which precedes the claim falls inside the
        // difference checked below.
        var saves = game.Network.SentFor(HoneyJarRequests.SaveHoneyData).Count;

        // Without the usual pause after a tap the 1.7 s run from the tap itself. The OK button is
        // still locked then and free at 1.9 s.
        game.Tap("get_btn", pause: 0).Wait(1.7);
        var board = hm.RewardBoard;
        Assert.Equal(
            ("0", "-5", "4", "2"),
            (board.t_gold.Text, board.t_dduk.Text, board.t_gear_pcs.Text, board.t_pattern_pcs.Text)
        );
        // The board prints the raw -5, but the bait counter keeps its value because only amounts
        // above zero are added.
        Assert.Equal((bait, dogHoney + 7, diamonds + 3), (hm.m_Honey_DDukbob, hm.m_Dog_Honey, hm.m_Honey_Dia));
        // Tickets 10 + 6 = 16 and shrimp 20 + 9 = 29.
        Assert.Equal((16, (BigInt)29), (hm.m_Honey_JJang_Ticket, hm.m_Honey_Shrimp));
        // RewardTime is indexed by kind - 1 and holds the stamp cut down to month, day, hour and
        // minute.
        Assert.Equal(("01-01 09:30", "01-22 09:30"), (hm.RewardTime[0], hm.RewardTime[21]));
        // The save before the claim, and none after it, since no gold came.
        Assert.Equal(saves + 1, game.Network.SentFor(HoneyJarRequests.SaveHoneyData).Count);
        Assert.False(board.ok_btn.Interactable);
        game.Wait(0.2);
        Assert.True(board.ok_btn.Interactable);

        // The bait shop does not open over the reward board.
        hm.Open_DDukBuy_Popup();
        // The mode stays 72 while the reward board is up, and falls back to 42 once the board is
        // closed.
        Assert.Equal(72, hm.m_Honey_Mode);
        Assert.False(hm.dduk_buy_panel.Active);
        game.Back();
        Assert.Equal(42, hm.m_Honey_Mode);
        Assert.False(board.Active);
    }

    [Fact]
    public void A_fixed_size_of_bait_is_booked_on_the_server_and_the_main_scene_sees_it()
    {
        using var game = InLobby(Player(record => (record.ruby, record.m_Pet_Free_DDuk) = (5000, 20)));
        var hm = game.Scene<HoneyManager>();
        game.Tap("dduk_shop_btn").Tap("dduk1000/buy_btn");
        Assert.True(game.Sees("떡밥 1000개 구매 완료"));
        // A thousand bait costs a thousand diamonds: 20 + 1000 = 1020 and 5000 - 1000 = 4000.
        Assert.Equal((1020, 4000L), (hm.m_Honey_DDukbob, hm.m_Honey_Dia));
        Assert.True(hm.dduk_buy_panel.Buttons.All(button => button.Interactable));

        // Past the first press's own 3 s.
        game.Wait(3);
        game.Network.Next(HuntRequests.BuyDDukPack[3], Fault.Answer(PetRequests.NoDiamonds));
        // The pause is dropped so that the waits add up from the press: 0.1 + 2.8 = 2.9 s is still
        // locked, and 0.2 s more passes the 3 s.
        game.Tap("dduk100000/buy_btn", pause: 0).Wait(0.1);
        Assert.True(game.Sees(HoneyManager.FewDiamonds));
        Assert.Equal((1020, 4000L), (hm.m_Honey_DDukbob, hm.m_Honey_Dia));
        // A refused purchase gives the buttons back 3 s after the press.
        game.Wait(2.8);
        Assert.DoesNotContain(hm.dduk_buy_panel.Buttons, button => button.Interactable);
        game.Wait(0.2);
        Assert.True(hm.dduk_buy_panel.Buttons.All(button => button.Interactable));

        game.Tap("1000개 단위 구매");
        var slider = game.Find<AmountSlider>("Ex_Slider");
        // The slider counts steps of 1000 bait at 1000 diamonds, so the 4000 diamonds left allow
        // four.
        Assert.Equal(4, slider.Most);
        slider.Value = 3;
        Assert.Contains("3000개", game.Find<Label>("dduk_BuyPanel/amount").Text);
        game.Tap("dduk_BuyPanel/buy_btn");
        Assert.True(game.Sees("떡밥 3000개 구매 완료"));
        // Three steps: 1020 + 3000 = 4020 bait and 4000 - 3000 = 1000 diamonds.
        Assert.Equal((4020, 1000L), (hm.m_Honey_DDukbob, hm.m_Honey_Dia));

        game.Tap("dduk_buy_panel/close_btn").Tap("본국으로").WaitUntil(() => game.Stage.Scene is gamemanager);
        // The main scene has its own record, so this looks for the bought bait there and not in
        // the honey scene's counter.
        game.WaitUntil(() => game.Scene<gamemanager>().Record.m_Pet_Free_DDuk == 4020);
    }

    [Fact]
    public void An_exchange_of_a_hundred_jars_costs_a_thousand_diamonds_and_leaves_none_to_sell()
    {
        using var game = InLobby(
            Player(record =>
            {
                (record.m_Honey_Count[17], record.m_Honey_Grade[17]) = (500, 1);
                record.ruby = 1000;
            })
        );
        var hm = game.Scene<HoneyManager>();
        // The first amount button registers 5 jars and the second gop step multiplies that by 100,
        // which uses up exactly the 500 owned.
        game.Tap("exchange_btn").Tap("stuff (1)").Tap("amount (1)").Tap("gop (2)");
        Assert.Equal("x1000", game.Find<Amount>("NeedDiaText").Text);
        Assert.Equal("추가 재화 획득 확률 0.1%", game.Find<Label>("helpText").Text);

        game.Tap("Ex_Panel/ok_btn");
        Assert.Contains("짱껨뽀 3뚝 500개 를 짱껨뽀 4뚝 100개로", game.Find<Label>("BuyPanel/desc").Text);
        game.Tap("BuyPanel/ok_btn");
        Assert.True(game.Sees("단지가 100개 변환 되었습니다."));
        // Five jars make one jar two kinds higher, at 10 diamonds for each jar made: 500 of kind
        // 17 become 100 of kind 19 for 1000 diamonds.
        Assert.Equal((0L, 100L, 0L), (hm.m_Honey_Count[17], hm.m_Honey_Count[19], hm.m_Honey_Dia));
        Assert.Equal(
            (0L, 100L, BigInt.Zero),
            game.Stored(call => (call.Record.m_Honey_Count[17], call.Record.m_Honey_Count[19], call.Record.ruby))
        );

        // The sell board is opened on the kind just used up, so its total has to follow the new
        // count of 0 and not the 500 held at the start.
        game.Tap("Ex_Panel/close_btn").Tap("jar (17)/sell_btn");
        Assert.Equal("x0", game.Find<PriceButton>("ok_total_btn").Price);
    }

    /// <summary>
    /// The jars made are 100 times the multiplier. One outcome is told even when the reply holds
    /// several: 3#5000 speaks only of the tripling, and 1#0#3#2#0 names the three reset cards but
    /// not the two boss tickets.
    /// </summary>
    [Theory]
    // the server's outcome (multiplier, bait, reset cards, boss tickets, sweep tickets), the message and the jars made
    [InlineData("2#0#0#0#0", "[2배] 단지가 200개 변환 되었습니다.", 200)]
    [InlineData("3#5000#0#0#0", "[3배] 단지가 300개 변환 되었습니다.", 300)]
    [InlineData("1#0#3#2#0", "단지가 100개 변환 되고, 꿀던전 리셋권 3장 우편함으로 지급되었습니다.", 100)]
    [InlineData("1#0#1#0#0", "단지가 100개 변환 되고, 꿀던전 리셋권 1장 우편함으로 지급되었습니다.", 100)]
    [InlineData("1#0#0#0#2", "단지가 100개 변환 되고, 석판소탕권 2장 우편함으로 지급되었습니다.", 100)]
    [InlineData("1#0#0#0#0", "단지가 100개 변환 되었습니다.", 100)]
    public void An_exchange_tells_one_outcome_of_the_server_s(string outcome, string message, long made)
    {
        // Owning 600 leaves 100 after the 500 used, which tells a proper deduction apart from a
        // count that is merely cleared.
        using var game = InLobby(
            Player(record =>
            {
                (record.m_Honey_Count[18], record.m_Honey_Grade[18]) = (600, 1);
                record.ruby = 1000;
            })
        );
        var hm = game.Scene<HoneyManager>();
        game.Network.Next(HoneyShopRequests.DDAN_Exchange, Fault.Answer(outcome));
        game.Tap("exchange_btn").Tap("stuff (2)").Tap("amount (1)").Tap("gop (2)").Tap("Ex_Panel/ok_btn");
        game.Tap("BuyPanel/ok_btn");

        Assert.True(game.Sees(message));
        // The multiplier raises the jars made but not the price, so the 1000 diamonds are spent in
        // all the cases.
        Assert.Equal((100L, made, 0L), (hm.m_Honey_Count[18], hm.m_Honey_Count[20], hm.m_Honey_Dia));
    }

    [Fact]
    public void The_exchange_registers_at_most_5000_and_says_so_on_reaching_it()
    {
        // 6000 are owned, so it is the limit of 5000 and not the stock that stops the count.
        using var game = InLobby(Player(record => (record.m_Honey_Count[18], record.m_Honey_Grade[18]) = (6000, 1)));
        var hm = game.Scene<HoneyManager>();
        game.Tap("exchange_btn").Tap("stuff (2)").Tap("amount (1)").Tap("amount (2)");
        // The first button adds 5 and the second 100.
        Assert.Equal(105, hm.Use_StuffAmount);
        // Four presses of 1000 bring 105 to 4105, still under the limit. The fifth would make 5105
        // and is cut to 5000, which is when the message appears.
        for (var press = 0; press < 4; press++)
            game.Tap("amount (3)");
        Assert.False(game.Sees("최대 5000개만 등록 가능합니다."));
        game.Tap("amount (3)");
        Assert.True(game.Sees("최대 5000개만 등록 가능합니다."));
        Assert.Equal(5000, hm.TmpUse_StuffAmount);
    }

    /// <summary>
    /// The first button asks for 5 but registers only what is owned. With 3 jars the multiplied
    /// amount is more than the stock, and with none there is no amount to multiply, so the two
    /// refusals differ.
    /// </summary>
    [Theory]
    [InlineData(3, 5, "보유 개수가 부족 합니다.")]
    [InlineData(0, 5, "재화 개수를 설정해 주시기 바랍니다.")]
    public void The_exchange_registers_no_more_than_is_owned(long owned, int expectedMax, string refusal)
    {
        using var game = InLobby(Player(record => (record.m_Honey_Count[18], record.m_Honey_Grade[18]) = (owned, 1)));
        var hm = game.Scene<HoneyManager>();
        game.Tap("exchange_btn").Tap("stuff (2)").Tap("amount (1)");
        Assert.Equal(Math.Min(owned, expectedMax), hm.Use_StuffAmount);
        game.Tap("gop (2)");
        Assert.True(game.Sees(refusal));
        // A refused step is not kept as the selection.
        Assert.Equal(0, hm.Select_Gop);
    }

    [Fact]
    public void A_lost_exchange_reply_reloads_the_jars_and_nothing_is_saved_before_they_are_in()
    {
        // Ten jars cover one exchange of five, and the single jar of kind 1 gives the equip button
        // something to slot while the reload is pending.
        using var game = InLobby(
            Player(record =>
            {
                (record.m_Honey_Count[18], record.m_Honey_Grade[18]) = (10, 1);
                (record.m_Honey_Count[1], record.m_Honey_Grade[1]) = (1, 1);
                record.ruby = 1000;
            })
        );
        var hm = game.Scene<HoneyManager>();
        game.Tap("exchange_btn").Tap("stuff (2)").Tap("amount (1)").Tap("gop (1)").Tap("Ex_Panel/ok_btn");
        // The server carries out the exchange and only its reply is lost, so the scene's counters
        // are out of date until it has loaded again.
        game.Network.Next(HoneyShopRequests.DDAN_Exchange, Fault.LostReply);
        // Holding the reload back for 8 s opens the gap in which a save would write the old counts
        // over the exchange.
        game.Network.Next(HoneyRequests.GetHoneyData, Fault.Late(8));
        game.Tap("BuyPanel/ok_btn").WaitFor(HoneyManager.ServerFailed);
        var saves = game.Network.SentFor(HoneyJarRequests.SaveHoneyData).Count;

        // Slotting a jar and claiming both save in a loaded scene, so these taps would raise the
        // count if saving were not held back.
        game.Tap("Ex_Panel/close_btn").Tap("jar (1)/equip_btn").Tap("get_btn");
        Assert.Equal(saves, game.Network.SentFor(HoneyJarRequests.SaveHoneyData).Count);

        game.WaitUntil(() => hm.IsLoaded);
        // What the server booked: 10 - 5 = 5 jars used, one made, and 1000 - 10 = 990 diamonds.
        Assert.Equal((5L, 1L, 990L), (hm.m_Honey_Count[18], hm.m_Honey_Count[20], hm.m_Honey_Dia));
    }

    [Fact]
    public void Pack_D_for_bits_is_confirmed_granted_covered_and_uncovered_the_next_day()
    {
        // The bits equal the price of the pack exactly, so the purchase has to succeed at the
        // limit and leave 0.
        using var game = InLobby(
            Player(record => (record._My_Bitcoin, record.m_Pet_Free_DDuk, record.HoneyReset) = (600_000, 50, 2))
        );
        var hm = game.Scene<HoneyManager>();
        game.Tap("dduk_shop_btn").Tap("pack (4)/buy_btn");
        Assert.True(game.Sees("떡밥 30만개"));
        Assert.True(game.Sees("리셋권 3장"));
        Assert.True(game.Sees("60만 비트를 소모하여 꿀패키지D를 구매합니다."));
        game.Tap("dduckBuypanel/ok_btn");
        Assert.True(game.Sees(HoneyManager.PackBought));
        // 50 + 300,000 bait and 2 + 3 reset cards. The panel type returns to 0 once the purchase
        // is through.
        Assert.Equal((300_050, 5, 0), (hm.m_Honey_DDukbob, hm.m_Honey_Vip_Reset_Card, hm.dduckBuypanel_Type));
        Assert.True(hm.Packs.Covers[4].Active);
        Assert.False(hm.dduckBuypanel.Active);
        Assert.Equal(0, game.Stored(call => call.Record._My_Bitcoin));

        // Loading the scene anew builds the pack board again, so the cover has to come from loaded
        // data and not from the purchase just made.
        game.Run.LoadScene("HoneyScene");
        game.WaitFor("영웅 슬롯").Wait(1).Tap("dduk_shop_btn");
        Assert.True(game.Scene<HoneyManager>().Packs.Covers[4].Active);

        // A load of the new day leaves the cover as it was; coming back to the scene lifts it.
        game.Clock.PassMidnight();
        // The scene was loaded again above, so the earlier reference no longer points at the one
        // on screen.
        hm = game.Scene<HoneyManager>();
        hm.Close_DDukBuy_Popup();
        hm.Get_Honey_Data();
        game.Wait(1).Tap("dduk_shop_btn");
        // The loaded data already says that the pack is free again, although the cover is still
        // drawn.
        Assert.Equal(0, hm.Data.PackD);
        Assert.True(hm.Packs.Covers[4].Active);
        game.Run.LoadScene("HoneyScene");
        game.WaitFor("영웅 슬롯").Wait(1).Tap("dduk_shop_btn");
        Assert.False(game.Scene<HoneyManager>().Packs.Covers[4].Active);
    }

    [Theory]
    // the pack and the reset cards it brings
    [InlineData(5, 15)]
    [InlineData(6, 120)]
    public void A_weekly_pack_through_the_store_is_granted_once_a_week(int pack, int cards)
    {
        // Starting from no reset cards makes the counter equal to what the pack brings.
        using var game = InLobby(Player(record => record.HoneyReset = 0));
        var hm = game.Scene<HoneyManager>();
        game.Tap("dduk_shop_btn").Tap($"pack ({pack})/buy_btn").Tap("store/ok_btn");
        Assert.True(game.Sees(HoneyManager.PackBought));
        Assert.Equal((cards, 1), (hm.m_Honey_Vip_Reset_Card, pack == 5 ? hm.HoneyPack5_Buy : hm.HoneyPack6_Buy));
        Assert.True(hm.Packs.Covers[pack].Active);

        // Bought this week: the store is not asked again.
        hm.purchase_honeypack(pack);
        // Called directly rather than by a tap, so that the weekly check itself is tried and not
        // just the cover over the button.
        Assert.False(game.Wait(0.5).Sees("store/ok_btn"));
    }

    [Fact]
    public void Jars_taken_from_the_gift_box_uncover_their_row_and_an_empty_box_has_nothing_to_take()
    {
        // A row is covered while its jar has count 0 and grade 0.
        using var game = InLobby(Player(record => (record.m_Honey_Count[18], record.m_Honey_Grade[18]) = (0, 0)));
        game.Edit(call => call.Mail(Goods.Jar[18], 2, "이벤트"));
        var hm = game.Scene<HoneyManager>();
        Assert.True(hm.Board.Jars.Rows[17].cover.Active);

        game.Tap("gift_btn").Tap("mail (1)/받기");
        Assert.False(hm.Board.Jars.Rows[17].cover.Active);
        Assert.Contains("x2", Texts(game, 18));
        // The first jars of a kind raise its grade from 0 to 1 as well as its count.
        Assert.Equal((2L, 1), game.Stored(call => (call.Record.m_Honey_Count[18], call.Record.m_Honey_Grade[18])));

        game.Wait(1).Tap("take_all_btn");
        Assert.True(game.Sees("받을 아이템이 없습니다."));
        Assert.Equal(2L, hm.m_Honey_Count[18]);
    }

    /// <summary>
    /// Every kind of the main mailbox, taken in the honey scene one by one or all at once, is in the stored record after
    /// the honey scene's jar saves, the main scene's load and its save, whether the honey scene holds it or not.
    /// </summary>
    [Theory]
    [InlineData("mail (1)/받기")]
    [InlineData("take_all_btn")]
    public void Every_kind_taken_from_the_gift_box_outlives_the_saves_of_both_scenes(string take)
    {
        // Goods that go to the dungeon mail are left out, both when mailing and when the stocks
        // are compared.
        static bool Mailed(Goods goods) => !goods.GoesToDungeonMail;
        using var game = InLobby(Player(_ => { }));
        // Mails 30 lots of each of the goods and works out, before anything is taken, the stocks
        // that the record should hold once all of it is in.
        var expected = game.Edit(call =>
            {
                foreach (var goods in Goods.All.Where(Mailed))
                    call.Mail(goods, goods.Lot * 30);
            })
            .Stored(call => GoodsStocks.Of(call.Record, Mailed, lots: 30));

        game.Tap("gift_btn");
        // Runs on the stored mailbox and not on the list on screen, which can run empty while the
        // server still holds gifts. Closing and opening the box then brings up the next ones.
        while (game.Stored(call => call.State<Mailbox>().Gifts.Count) > 0)
        {
            if (game.Sees("도착한 선물이 없습니다."))
                game.Tap("mailbox/close_btn").Tap("gift_btn");
            else
                game.Tap(take);
        }
        var saves = game.Network.SentFor(HoneyJarRequests.SaveHoneyData).Count;
        // Slotting the jar and taking it out again makes two saves, which would overwrite the
        // gifts if the scene sent old amounts.
        game.Tap("mailbox/close_btn").Tap("jar (1)/equip_btn").Wait(1).Tap("jar (1)/equip_btn").Wait(1);
        // Makes sure that the saves really took place, since the comparison after it would prove
        // nothing without them.
        Assert.Equal(saves + 2, game.Network.SentFor(HoneyJarRequests.SaveHoneyData).Count);
        Assert.Equal(expected, game.Stored(call => GoodsStocks.Of(call.Record, Mailed)));

        game.Tap("본국으로").WaitUntil(() => game.Stage.Scene is gamemanager);
        game.Wait(2).Scene<gamemanager>().Server_SaveMyData();
        game.Wait(2);
        Assert.Equal(expected, game.Stored(call => GoodsStocks.Of(call.Record, Mailed)));
    }

    [Fact]
    public void Taking_all_adds_each_field_of_the_reply_to_its_own_counter_from_one_on()
    {
        using var game = InLobby(Player(_ => { }));
        // An empty box only says that there is nothing to take, so one gift is mailed to let the
        // request go out.
        game.Edit(call => call.Mail(Goods.DogHoney, 1));
        var hm = game.Scene<HoneyManager>();
        (BigInt, long, long, int, long, int, int) Counters() =>
            (
                hm.m_Honey_Shrimp,
                hm.m_Honey_Dia,
                hm.m_Dog_Honey,
                hm.m_Honey_JJang_Ticket,
                hm.m_Honey_Count[3],
                hm.m_Honey_DDukbob,
                hm.m_Honey_Vip_Reset_Card
            );
        var (shrimp, diamonds, dogHoney, tickets, jars, bait, cards) = Counters();
        // One of each kind the box adds, four jars of kind 3 (field 9), and nothing where no counter reads
        var fields = new int[HoneyBoxRequests.TakeAllFields];
        foreach (var field in new[] { 0, 2, 5, 6, 27, 31 })
            fields[field] = 1;
        // Four differs from the ones above, so a jar count read from a neighbouring field would be
        // noticed.
        fields[9] = 4;
        game.Network.Next(HoneyBoxRequests.TotalGetItem, Fault.Answer(string.Join("#", fields)));
        game.Tap("gift_btn").Tap("take_all_btn");

        Assert.True(game.Sees("아이템이 일괄 지급되었습니다."));
        // Shrimp is the exception among the counters: one unit in the reply is worth 100,000,000.
        Assert.Equal(
            (shrimp + 100_000_000, diamonds + 1, dogHoney + 1, tickets + 1, jars + 4, bait + 1, cards + 1),
            Counters()
        );
    }

    [Fact]
    public void A_lost_reply_to_a_take_tells_of_the_failure_and_the_reload_brings_what_the_server_credited()
    {
        using var game = InLobby(Player(record => (record.m_Honey_Count[18], record.m_Honey_Grade[18]) = (0, 0)));
        game.Edit(call => call.Mail(Goods.Jar[18], 2));
        var hm = game.Scene<HoneyManager>();
        game.Tap("gift_btn");
        // The server books the two jars before the reply is lost, so only a reload can show them
        // here.
        game.Network.Next(HoneyBoxRequests.GetItem, Fault.LostReply);
        game.Tap("mail (1)/받기").WaitFor("서버 접속에 실패하였습니다");

        game.Tap("restart_btn").WaitUntil(() => hm.IsLoaded);
        Assert.Equal((2L, 1), (hm.m_Honey_Count[18], hm.m_Honey_Grade[18]));
        Assert.False(hm.Board.Jars.Rows[17].cover.Active);
    }

    [Fact]
    public void A_claim_whose_reply_was_lost_reloads_and_its_gold_comes_with_the_next_claim()
    {
        using var game = InLobby(
            Player(
                record =>
                {
                    (record.m_Honey_Count[4], record.m_Honey_Grade[4], record.m_Honey_Level[4]) = (1, 1, 0);
                    (record.m_Honey_Count[1], record.m_Honey_Grade[1], record.m_Honey_Level[1]) = (1, 1, 0);
                    // Clears the slots, so that the two taps below put both jars in.
                    record.m_Honey_Hero = new int[11];
                    record.Dog_Honey = 0;
                },
                fever: 1
            )
        );
        var hm = game.Scene<HoneyManager>();
        game.Tap("jar (1)/equip_btn").Tap("jar (4)/equip_btn");
        game.Clock.Advance(TimeSpan.FromMinutes(10));
        game.Network.Next(HoneyShopRequests.GetHoneyReward, Fault.LostReply);
        game.Tap("get_btn").WaitFor(HoneyManager.ServerFailed).WaitUntil(() => hm.IsLoaded);
        // One dog honey a minute for ten minutes. The server credited it with the lost claim, and
        // the reload fetched it.
        Assert.Equal(10, hm.m_Dog_Honey);

        game.Clock.Advance(TimeSpan.FromMinutes(1));
        game.Tap("get_btn").WaitFor("꿀단지 득템");
        // Gold is added by the game from the minutes in the reply, so the lost ten are still due:
        // 11 x 1,500 = 16,500. Dog honey was already paid for those ten, so it grows only by one.
        Assert.Equal("1만 6500", game.Find<Label>("t_gold").Text);
        Assert.Equal(11, hm.m_Dog_Honey);
    }
}
