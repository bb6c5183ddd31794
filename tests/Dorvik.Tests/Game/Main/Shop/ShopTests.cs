/*
 * Exercises shop purchases, free packs, gold, VIP cards and coupons in a running test game,
 * checking both what the player sees and what is kept. A typical test edits a sample player's
 * record, starts a game, then taps controls by name or calls gamemanager directly. Where the reply
 * matters, a Fault is queued on game.Network before the request that it is meant for. Lasting
 * results are read through game.Stored or from a gamemanager fetched again after Restart. The last
 * test sends requests straight to a server, without a game in between.
 */
using Dorvik.Balance;
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public class ShopTests
{
    /// <summary>
    /// With no diamonds at the start, a final balance equals what the purchase granted, so tests
    /// can assert exact totals.
    /// </summary>
    private static readonly SamplePlayer Broke = Players.New with { Diamonds = 0 };

    [Fact]
    public void The_first_growth_package_pays_once_confirmed_and_lasts()
    {
        // Cancelling in the store must leave the stored record untouched. The next tap on buy_btn
        // also relies on the package window still being open after the cancel.
        using var game = TestGame.Start(Broke);
        game.Tap("상점").Tap("package (1)").Tap("package_window/buy_btn").Tap("store/cancel_btn");
        Assert.Equal((0, 0), game.Stored(call => (call.Record.package, (int)call.Record.ruby)));

        game.Tap("package_window/buy_btn").Tap("store/ok_btn");
        Assert.True(game.Sees("1번팩 구매 처리 완료"));
        AssertOwned();
        // The same checks run before and after a killed restart, so a grant held just in the
        // running game's memory would fail the second time.
        game.Restart(killed: true);
        AssertOwned();

        void AssertOwned()
        {
            // The scene's manager is looked up inside the helper, so the second call reads the one
            // that exists after the restart.
            var gm = game.Scene<gamemanager>();
            Assert.True(game.Sees("200만") && gm.Home.StatSheet.Active);
            // The range 1..4 excludes its end, so it covers slots 1, 2 and 3.
            Assert.Equal([true, true, true], gm.buff_type[1..4]);
            Assert.Equal(
                (BigInt.Pow(10, 22), 7_500, 0),
                (gm.pm.m_Shrimp, gm.pm.m_Pet_Count[27], gm.pm.m_Pet_Grade[27])
            );
        }
    }

    /// <summary>
    /// The package value is the last paid rung owned and free the last free pack taken. A paid code
    /// opens when it is one above package: code 3 is refused at package 1. The free packs trail the
    /// paid ladder: 1001 is refused at package 2 and opens at 3, 1002 opens at 4, and 1003 opens at
    /// 6 once free is 2.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, null)]
    [InlineData(3, 1, 0, "초급자 패키지를 먼저 구매해야 합니다.")]
    [InlineData(2, 2, 0, "이미 구매한 상품 입니다.")]
    [InlineData(1001, 2, 0, "중급자 패키지를 구매해야 구매가 가능합니다.")]
    [InlineData(1001, 3, 0, null)]
    [InlineData(1001, 9, 1, "이미 구매한 상품 입니다.")]
    [InlineData(1002, 3, 0, "숙련자 패키지를 구매해야 구매가 가능합니다.")]
    [InlineData(1002, 4, 0, null)]
    [InlineData(1003, 5, 2, "울트라 패키지를 구매해야 구매가 가능합니다.")]
    [InlineData(1003, 6, 2, null)]
    public void A_package_window_offers_only_the_next_rung_and_the_free_packs_that_it_has_opened(
        int code,
        int package,
        int free,
        string? refusal
    )
    {
        using var game = TestGame.Start(Broke.Edit(r => (r.package, r.Free_package) = (package, free)));
        var gm = game.Scene<gamemanager>();

        gm.BuyGrowthPackageWindow(code);
        Assert.Equal(refusal is null, game.Wait(0.5).CanTap("package_window/buy_btn"));
        if (refusal is null)
            return;
        // Rows refused as already owned stop after this check, because the message asserted
        // further down concerns a missing earlier product.
        Assert.True(game.Sees(refusal));
        if (refusal.StartsWith("이미"))
            return;

        // The entry reads the window's verdict.
        gm.purchase_item(code);
        // The wording depends on the window having been opened first. Code 3 at package 1 without
        // a window gets "구매 불가능한 패키지입니다" instead, as A_purchase_goes_to_the_store_only_in_its_turn
        // shows.
        Assert.True(game.Wait(0.5).Sees("이전 상품을 먼저 구매해야 합니다."));
        Assert.False(game.CanTap("store/ok_btn"));
        // Free packs are granted without a store dialog, so the absent ok_btn proves nothing for
        // them and the sent requests must be checked too. Codes 1001 to 1003 map to indexes 0 to
        // 2; Math.Max keeps the index valid for the paid code 3.
        Assert.Empty(game.Network.SentFor(ShopRequests.BuyPackageFree[Math.Max(code - 1001, 0)]));
    }

    /// <summary>
    /// The server's answer is replaced by "SLEEP". The 15 of waiting gives a retry time to show up,
    /// and exactly one sent request proves that none came.
    /// </summary>
    [Fact]
    public void A_grant_that_fails_says_so_and_is_not_asked_for_again()
    {
        using var game = TestGame.Start(Broke);
        game.Network.Next(ShopRequests.BuyDia, Fault.Answer("SLEEP"));
        game.Tap("상점").Tap("보석 구매").Tap("shop_dia_contents (5)/buy_btn").Tap("store/ok_btn");
        Assert.True(game.Sees(gamemanager.GrantFailed));
        Assert.Single(game.Wait(15).Network.SentFor(ShopRequests.BuyDia));
        Assert.Equal(0, game.Scene<gamemanager>().ruby);
    }

    [Fact]
    public void Gold_whose_reply_is_lost_is_not_saved_away()
    {
        using var game = TestGame.Start(Players.New with { Diamonds = 10, Gold = 0 });
        var before = game.Scene<gamemanager>();
        // The amount depends on the levels held now, so it is worked out before the purchase for
        // comparison after the restart.
        var bought = GoldOffers.Amounts(before.str_level, before.bm.cost_gold)[0];
        game.Network.Next(ShopRequests.BuyGold, Fault.LostReply);
        game.Tap("상점").Tap("골드 구매").Tap("shop_gold_contents (1)/buy_btn");
        game.WaitFor(gamemanager.GrantUnknown, 15).Wait(5).CloseEventWindow().Restart();
        var gm = game.Scene<gamemanager>();
        // The balance of 0 shows that the 10 diamonds were spent. Gold is checked as a lower
        // bound, since play can earn more on top of the purchase.
        Assert.True(gm.ruby == 0 && gm.gold >= bought);
    }

    [Fact]
    public void A_grant_whose_reply_is_lost_keeps_what_the_server_booked()
    {
        using var game = TestGame.Start(Broke);
        game.Network.Next(ShopRequests.BuyPackage[0], Fault.LostReply);
        game.Tap("상점").Tap("package (1)").Tap("package_window/buy_btn").Tap("store/ok_btn");
        game.WaitFor(gamemanager.GrantUnknown, 15).Wait(5).CloseEventWindow();
        // Closing the notice makes the main scene start again by itself, which the logged warning
        // confirms. The first AssertBooked therefore already sees reloaded state, and the explicit
        // restart after it checks that the state stays the same.
        Assert.Contains(
            game.Log.Warnings,
            line => line.StartsWith("The main scene starts afresh: a booking got no reply")
        );
        AssertBooked();
        game.Restart();
        AssertBooked();

        void AssertBooked()
        {
            var gm = game.Scene<gamemanager>();
            Assert.Equal((1, BigInt.Pow(10, 22)), (gm.package, gm.pm.m_Shrimp));
        }
    }

    /// <summary>
    /// One player serves all rows: no paid or free package, no diamonds, the first omona pack owned
    /// and three monthly packages bought. Each code therefore fails for its own reason, such as 106
    /// for being owned and 31 for the monthly cap of 3.
    /// </summary>
    [Theory]
    [InlineData(3, "구매 불가능한 패키지입니다")]
    [InlineData(1002, "이전 무료상품을 먼저 구매해야 합니다.")]
    [InlineData(106, "이미 구매하신 상품입니다.")]
    [InlineData(110, "에구머니나 패키지를 먼저 구매해야 합니다.")]
    [InlineData(21, "다이아가 부족합니다")]
    [InlineData(
        31,
        "매달 최대 3회만 구매 가능합니다.\n월초에 이 메세지가 뜰 경우\n게임을 재실행하시면 구매 가능합니다."
    )]
    public void A_purchase_that_is_not_due_never_reaches_the_store(int code, string message)
    {
        using var game = TestGame.Start(Broke.Edit(r => (r.special_package[1], r.m_Month_Package_Buy_Count) = (1, 3)));
        game.Scene<gamemanager>().purchase_item(code);
        Assert.True(game.Wait(0.5).Sees(message));
        Assert.False(game.CanTap("store/ok_btn"));
    }

    /// <summary>
    /// The trailing numbers are ownership flags for the omona packs, starting at slot 1. Code 110
    /// is refused with 1, 0, 1, so the third pack does not make up for a missing second. With 1, 1,
    /// 1 it reaches the store, and with 1, 1, 1, 1 it is already owned.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 0, 0, null)]
    [InlineData(3, 3, 0, 0, "구매 불가능한 패키지입니다")]
    [InlineData(3, 1, 0, 0, "구매 불가능한 패키지입니다")]
    [InlineData(1001, 0, 1, 0, "구매 불가능한 패키지입니다")]
    [InlineData(1003, 0, 1, 0, "이전 무료상품을 먼저 구매해야 합니다.")]
    [InlineData(31, 0, 0, 2, null)]
    [InlineData(107, 0, 0, 0, "어머나 패키지를 먼저 구매해야 합니다.")]
    [InlineData(108, 0, 0, 0, "어머나또 패키지를 먼저 구매해야 합니다.", 1)]
    [InlineData(110, 0, 0, 0, "에구머니나 패키지를 먼저 구매해야 합니다.", 1, 0, 1)]
    [InlineData(110, 0, 0, 0, null, 1, 1, 1)]
    [InlineData(110, 0, 0, 0, "이미 구매하신 상품입니다.", 1, 1, 1, 1)]
    public void A_purchase_goes_to_the_store_only_in_its_turn(
        int code,
        int package,
        int free,
        int months,
        string? refusal,
        params int[] omona
    )
    {
        var player = Broke.Edit(r =>
        {
            (r.package, r.Free_package, r.m_Month_Package_Buy_Count) = (package, free, months);
            // Rows without trailing values pass an empty array, which copies nothing and leaves
            // the flags as they were. Slot 0 is never written here.
            omona.CopyTo(r.special_package, 1);
        });
        using var game = TestGame.Start(player);

        game.Scene<gamemanager>().purchase_item(code);
        Assert.Equal(refusal is null, game.Wait(0.5).CanTap("store/ok_btn"));
        if (refusal is not null)
            Assert.True(game.Sees(refusal));
    }

    [Theory]
    [InlineData(106, false)]
    [InlineData(101, false)]
    [InlineData(109, true)]
    public void Right_after_an_event_pack_only_the_sixth_may_be_bought_at_once(int code, bool offered)
    {
        using var game = TestGame.Start(Broke);
        var gm = game.Scene<gamemanager>();
        // The reply to the first pack is held back by Late(1), and the wait of 2 outlasts it, so
        // the second purchase is tried soon after the grant rather than before it.
        game.Network.Next(EventRequests.BuyEvent[1], Fault.Late(1));
        gm.purchase_item(102);
        game.Tap("store/ok_btn").Wait(2);

        gm.purchase_item(code);
        Assert.Equal(offered, game.Wait(0.5).CanTap("store/ok_btn"));
        // Refusal and offer exclude each other: codes 106 and 101 show the wait message, while 109
        // gets the store's button and no message.
        Assert.Equal(!offered, game.Sees("잠시 후 다시 시도해 주세요."));
    }

    /// <summary>
    /// Starting from two bought packages, a null reply lets the server answer for itself: the count
    /// becomes 3, none are left and 100,000 diamonds arrive. With "MAX" the count stays at 2, one
    /// is left and nothing is granted.
    /// </summary>
    [Theory]
    [InlineData(null, 3, "0회 남음", "특수패키지 구매 처리 완료")]
    [InlineData("MAX", 2, "1회 남음", "매월 최대 3회까지만 구매 가능합니다.")]
    public void The_last_monthly_package_of_the_month_leaves_none(
        string? reply,
        int bought,
        string left,
        string message
    )
    {
        using var game = TestGame.Start(Broke.Edit(r => r.m_Month_Package_Buy_Count = 2));
        var gm = game.Scene<gamemanager>();
        if (reply is not null)
            game.Network.Next(ShopRequests.BuyMonth, Fault.Answer(reply));

        gm.purchase_item(PurchaseCode.Monthly);
        Assert.True(game.Tap("store/ok_btn").Sees(message));
        Assert.Equal(bought, gm.m_Month_Package_Buy_Count);
        // The notice has to be closed before the shop can be tapped. The number shown is 3 minus
        // the count, so it must agree with the field checked above.
        Assert.True(game.CloseEventWindow().Tap("상점").Tap("특수 패키지").Sees(left));
        Assert.Equal(reply is null ? 100_000 : 0, (int)gm.ruby);
    }

    /// <summary>
    /// The codes are in an order that satisfies their preconditions: package 6 allows 7, 106 comes
    /// before 107, and 1001 to 1003 climb in turn. A refused purchase would show up as a wrong
    /// total.
    /// </summary>
    [Fact]
    public void The_game_and_the_server_agree_after_every_kind_of_grant()
    {
        using var game = TestGame.Start(Broke.Edit(r => r.package = 6));
        var gm = game.Scene<gamemanager>();
        foreach (var code in new[] { 7, 15, 31, 106, 107, 109, 1001, 1002, 1003 })
        {
            gm.purchase_item(code);
            // Codes from PurchaseCode.Free upwards are granted without a store dialog, so there is
            // no ok_btn to tap for them.
            if (code < PurchaseCode.Free)
                game.Tap("store/ok_btn");
            game.Wait(0.2);
        }

        // The summary is taken before the restart as a tuple of plain values, so it can be
        // compared with the reloaded record by value.
        var played = Summary(gm.Record);
        Assert.Equal((16_100_000, 50, 7, 3, 7, 60_100, 30_000L, 1), played);
        Assert.Equal(played, Summary(game.Restart(killed: true).Scene<gamemanager>().Record));

        static (int, int, int, int, int, int, long, int) Summary(PlayerRecord r) =>
            (
                (int)r.ruby,
                r.m_vip_card,
                r.package,
                r.Free_package,
                DrawGrades.Of(r.gacha_armor_count + 1),
                r.gear4_pcs[13],
                r.Sp_GO_pcs[4],
                r.m_Pet_Grade[25]
            );
    }

    /// <summary>
    /// Owned packs are given as flags for slots 1 onwards, while tabs count from 0. Owning "1 1"
    /// thus hides tabs 0 and 1, leaves "2 3" and opens on the third pack.
    /// </summary>
    [Theory]
    [InlineData("", "어 머 나  패 키 지", "0 1 2 3")]
    [InlineData("1 1", "에 구 머 니 나  패 키 지", "2 3")]
    [InlineData("1 1 1", "원 모 어 타 임  패 키 지", "3")]
    public void The_omona_window_opens_on_the_first_pack_not_owned_and_hides_the_owned_tabs(
        string owned,
        string title,
        string tabs
    )
    {
        // RemoveEmptyEntries turns the empty string into an empty array; without it int.Parse
        // would be given "" and throw.
        var flags = owned.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToArray();
        var player = (Broke with { Stage = 100 }).Edit(r =>
        {
            flags.CopyTo(r.special_package, 1);
            (r.gacha_weapon_count, r.gacha_armor_count) = (95_000, 40_000);
        });
        using var game = TestGame.Start(player);
        var gm = game.Scene<gamemanager>();

        game.Tap("오모나");
        var window = game.Find<OmonaWindow>("omona_window");
        Assert.True(game.Sees(title));
        // Index() numbers the buttons before the inactive ones are filtered out, so the remaining
        // tabs keep their real positions.
        Assert.Equal(
            tabs,
            string.Join(" ", window.OmonaTap.Buttons.Index().Where(tab => tab.Item.Active).Select(tab => tab.Index))
        );
        // The current grades come from the live manager, while the targets 15 and 9 are the same
        // whichever pack is on show.
        var grades = $"무기 뽑기 등급 {gm.gacha_weapon_level}등급 >>> 15등급";
        Assert.True(game.Sees(grades), grades);
        Assert.True(game.Sees($"갑옷 뽑기 등급 {gm.gacha_armor_level}등급 >>> 9등급"));
    }

    /// <summary>
    /// The first two packs are marked as owned because the third is sold only after them.
    /// Differences between two snapshots are compared, so whatever the player starts with does not
    /// matter.
    /// </summary>
    [Fact]
    public void The_third_omona_pack_brings_its_own_contents_and_ten_thousand_draws_of_each_gear()
    {
        using var game = TestGame.Start(Broke.Edit(r => (r.special_package[1], r.special_package[2]) = (1, 1)));
        var gm = game.Scene<gamemanager>();
        var before = Goods(gm);

        gm.purchase_item(PurchaseCode.Omona[2]);
        game.Tap("store/ok_btn").WaitFor("어구머니나팩 구매 처리 완료");
        var after = Goods(gm);
        // Text puts BigInt, long and int values in one comparable form. The final "1 1 1 0" shows
        // that the third flag was set and the fourth was not.
        Assert.Equal(
            ("5000000", "5000000", "60000000000000000000000", "750000", "70", "10000", "10000", "1 1 1 0"),
            (
                $"{after.Diamonds - before.Diamonds}",
                $"{after.Bait - before.Bait}",
                $"{after.Shrimp - before.Shrimp}",
                $"{after.Pieces - before.Pieces}",
                $"{after.Resets - before.Resets}",
                $"{after.Weapons - before.Weapons}",
                $"{after.Armors - before.Armors}",
                string.Join(" ", gm.special_package[1..5])
            )
        );

        static (BigInt Diamonds, long Bait, BigInt Shrimp, BigInt Pieces, int Resets, int Weapons, int Armors) Goods(
            gamemanager gm
        ) =>
            (
                gm.ruby,
                gm.pm.Pet_Get_Free_DDuk(),
                gm.pm.m_Shrimp,
                gm.Gear_Pcs,
                gm.HoneyReset,
                gm.gacha_weapon_count,
                gm.gacha_armor_count
            );
    }

    [Fact]
    public void An_earlier_omona_grant_keeps_its_own_contents()
    {
        using var game = TestGame.Start(Broke);
        var gm = game.Scene<gamemanager>();
        // The completion step is called directly, without store or dialog. Its argument 2 marks
        // slot 1 as owned, so the number is not the slot index.
        gm.BuyOmonaPackage_Complete(2);
        Assert.Equal(
            (500_000, 3_000, 1, 10_000),
            ((int)gm.ruby, gm.gear4_pcs[13], gm.special_package[1], gm.gacha_weapon_count)
        );
    }

    [Fact]
    public void Bought_gold_is_added_to_what_was_earned_meanwhile()
    {
        using var game = TestGame.Start(Players.New with { Diamonds = 10 });
        var gm = game.Scene<gamemanager>();
        game.Network.Next(ShopRequests.BuyGold, Fault.Late(2));
        game.Tap("상점").Tap("골드 구매").Tap("shop_gold_contents (1)/buy_btn");
        // The gold is added while the delayed reply is still out, and before holds the total
        // including it. A reply that overwrote the balance instead of adding to it would not end
        // above this value.
        var before = gm.gold += 1_000_000_000;
        game.WaitFor("골드 구매가 완료되었습니다");
        Assert.True(gm.gold > before);
        Assert.Equal((0, 0), ((int)gm.ruby, game.Stored(call => (int)call.Record.ruby)));
    }

    /// <summary>
    /// Cards are stored in tenths: 95 is 9.5 cards, opening the room takes 50, and the remaining 45
    /// appear as "4.5 / 5". The second try is refused, so the mailbox holds a single gift from the
    /// VIP shop.
    /// </summary>
    [Fact]
    public void Five_vip_cards_open_the_room_once()
    {
        using var game = TestGame.Start(Broke.Edit(r => r.m_vip_card = 95));
        game.Tap("상점").Tap("VIP 상점").Tap("buy_vip").WaitFor("4.5 / 5").Wait(5).Tap("buy_vip");
        Assert.True(game.Sees("VIP 카드가 부족합니다"));
        Assert.Single(game.Stored(call => call.State<Server.Mailbox>().Gifts), gift => gift.Source == "VIP 상점");
    }

    [Theory]
    [InlineData(49, false)]
    [InlineData(50, true)]
    public void The_vip_room_opens_from_five_whole_cards(int tenths, bool opens)
    {
        using var game = TestGame.Start(Broke.Edit(r => r.m_vip_card = tenths));
        game.Tap("상점").Tap("VIP 상점");
        // The doors glow gold once the cards would open them, and stay dark before.
        Assert.Equal(opens ? 0.6f : 0.9f, game.Find<Engine.Plate>("door_1").Style.Fill.A);
        game.Tap("buy_vip");

        // With 49 tenths the refusal comes from the game itself and no request is sent. With 50
        // one request goes out and the counter drops to "0 / 5".
        Assert.Equal(!opens, game.Sees("VIP 카드가 부족합니다"));
        Assert.Equal(opens, game.Wait(5).Sees("0 / 5"));
        Assert.Equal(opens ? 1 : 0, game.Network.SentFor(ShopRequests.BuyVip).Count);
    }

    /// <summary>
    /// Arrow 1 moves forward through the order in the name and arrow 2 moves back. Going back from
    /// Growth, the first tab, wraps round to Special.
    /// </summary>
    [Theory]
    [InlineData(ShopTab.Vip, 1, ShopTab.Gems)]
    [InlineData(ShopTab.Vip, 2, ShopTab.Growth)]
    [InlineData(ShopTab.Growth, 1, ShopTab.Vip)]
    [InlineData(ShopTab.Growth, 2, ShopTab.Special)]
    [InlineData(ShopTab.Gold, 1, ShopTab.Special)]
    [InlineData(ShopTab.Gems, 2, ShopTab.Vip)]
    public void The_tab_arrows_go_round_packages_vip_gems_gold_special(ShopTab from, int arrow, ShopTab to)
    {
        using var game = TestGame.Start(Broke);
        var gm = game.Tap("상점").Scene<gamemanager>();
        gm.ShowShopTab(from);

        gm.shop_category(arrow);
        Assert.Equal(to, gm.shop_type);
    }

    /// <summary>
    /// The rows pin exact amounts on both sides of the threshold. With all three lines at 5000 the
    /// first offer is 30000, and a single extra level on the third line makes it 31000. The leading
    /// 0 in the array fills slot 0, as lines are numbered from 1.
    /// </summary>
    [Theory]
    [InlineData(5000, 5000, 5000, "30000 1500000 50000000")]
    [InlineData(5000, 5000, 5001, "31000 1550005 51500150")]
    [InlineData(1, 9000, 1, "30600 1530005 50900150")]
    public void Gold_offers_grow_more_slowly_once_a_line_is_past_level_5000(int l1, int l2, int l3, string amounts)
    {
        // A line costs its number times its level.
        var offers = GoldOffers.Amounts([0, l1, l2, l3], (line, level) => line * level);
        Assert.Equal(amounts, string.Join(" ", offers));
    }

    /// <summary>
    /// An offer needs a stage above 40, a lost fight, drag at 0 and a next pack that has not been
    /// shown yet. The shown mark counts per pack: sp2_shown does not hold back pack 1, and
    /// sp1_shown does not hold back pack 2 once pack 1 is owned.
    /// </summary>
    [Theory]
    [InlineData(41, true, 0, "", 1)]
    [InlineData(40, true, 0, "", null)]
    [InlineData(41, false, 0, "", null)]
    [InlineData(41, true, 1, "", null)]
    [InlineData(41, true, 0, "sp1_shown", null)]
    [InlineData(41, true, 0, "sp2_shown", 1)]
    [InlineData(41, true, 0, "sp1_shown", 2, 1)]
    [InlineData(41, true, 0, "", null, 1, 1, 1)]
    public void A_lost_boss_fight_may_offer_the_next_omona_pack_once(
        int stage,
        bool lost,
        int drag,
        string shown,
        int? offered,
        params int[] owned
    )
    {
        using var game = TestGame.Start((Broke with { Stage = stage }).Edit(r => owned.CopyTo(r.special_package, 1)));
        var gm = game.Scene<gamemanager>();
        if (shown != "")
            gm.Stage.Settings.Set(shown, 1);
        game.Run.drag = drag;

        // Every other lost fight, by chance.
        for (var fight = 0; fight < 20 && !gm.Run.mode.ToString().StartsWith("SpecialPack"); fight++)
            gm.show_special_pack_after_boss(lost);
        // Twenty tries make it very unlikely that chance alone hides a due offer: at one in two,
        // about once in a million runs. The mode is found by counting on from SpecialPack1, so the
        // SpecialPack modes must stay consecutive.
        Assert.Equal(offered is { } pack ? Mode.SpecialPack1 + (pack - 1) : Mode.Home, gm.Run.mode);
    }

    [Fact]
    public void A_coupon_pays_once()
    {
        using var game = TestGame.Start(Broke);
        var input = game.Tap("설정").Find<InputBox>("coupon_input");
        // The order matters: "DORVIK" counts as used because "dorvik" was redeemed just before, so
        // letter case is ignored. The code with &, = and % must arrive as ordinary text and be
        // reported as unknown.
        foreach (
            var (code, message) in new[]
            {
                ("dorvik", "1000개의 다이아가\n지급되었습니다"),
                ("DORVIK", "이미 사용된 쿠폰입니다"),
                ("a&b =%", "존재하지 않는 쿠폰입니다"),
                ("백층돌파", "100스테이지 이상 클리어시 이용 가능한 쿠폰입니다"),
                ("용사출발", "다이아 1100개 + 골드 10만\n+ 유물 3종이 지급되었습니다"),
            }
        )
        {
            input.Text = code;
            Assert.True(game.Tap("apply_btn").Sees(message), message);
        }

        // The pieces are copied before the restart so that the same relics, not just the same
        // number, can be expected afterwards. The 2,100 diamonds are 1,000 from the first coupon
        // and 1,100 from the bundle.
        var pieces = game.Scene<gamemanager>().gear3_pcs.ToArray();
        var gm = game.Restart(killed: true).Scene<gamemanager>();
        Assert.Equal((2_100, 3), ((int)gm.ruby, gm.gear3_pcs.Sum()));
        Assert.Equal(pieces, gm.gear3_pcs);
    }

    /// <summary>
    /// A null reply marks the rows that the game refuses by itself, so no request may be sent. The
    /// KEY_ERROR row has no message to check and tests just the request and the button.
    /// </summary>
    [Theory]
    [InlineData(1, "DORVIK", null, "용림픽 모드에서는 쿠폰 사용을 하실 수 없습니다.")]
    [InlineData(0, "", null, "입력된 쿠폰이 없습니다")]
    [InlineData(0, "X", "KEY_ERROR", null)]
    [InlineData(0, "X", "MAXTUBE", "BJ 쿠폰은 하루 3건만 가능합니다\n내일 다시 이용해주시기 바랍니다")]
    [InlineData(0, "X", "STAGE_ERROR1000", "1000스테이지 이상 클리어시 이용 가능한 쿠폰입니다")]
    public void A_coupon_is_sent_only_outside_the_drag_mode_and_its_button_comes_back_with_the_verdict(
        int drag,
        string code,
        string? reply,
        string? message
    )
    {
        using var game = TestGame.Start(Broke);
        game.Tap("설정").Find<InputBox>("coupon_input").Text = code;
        game.Run.drag = drag;
        if (reply is not null)
            game.Network.Next(CouponRequests.Coupon, Fault.Answer(reply));

        game.Tap("apply_btn");
        Assert.Equal(reply is null ? 0 : 1, game.Network.SentFor(CouponRequests.Coupon).Count);
        if (message is not null)
            Assert.True(game.Sees(message));
        Assert.True(game.CanTap("apply_btn"));
        Assert.Equal(0, (int)game.Scene<gamemanager>().ruby);
    }

    /// <summary>
    /// The client never hears that the coupon was accepted, so the reward can appear only if the
    /// server booked it and the reload brings it in. Gold is a lower bound, since play may add to
    /// it.
    /// </summary>
    [Fact]
    public void A_bundle_coupon_whose_reply_is_lost_is_found_on_the_reload()
    {
        using var game = TestGame.Start(Broke with { Gold = 0 });
        game.Network.Next(CouponRequests.Coupon, Fault.LostReply);
        game.Tap("설정").Find<InputBox>("coupon_input").Text = "용사출발";
        game.Tap("apply_btn").WaitFor(gamemanager.GrantUnknown, 15).Wait(5).CloseEventWindow();

        var gm = game.Restart(killed: true).Scene<gamemanager>();
        Assert.Equal((1_100, 3), ((int)gm.ruby, gm.gear3_pcs.Sum()));
        Assert.True(gm.gold >= CouponRequests.BundleGold, $"{gm.gold}");
    }

    /// <summary>
    /// Requests that the game would hold back are sent directly, so the server has to enforce the
    /// rules alone. A new player owns nothing, so a second package, a free pack, a second omona
    /// pack and the VIP room all fail.
    /// </summary>
    [Fact]
    public void The_server_keeps_the_order_and_the_caps()
    {
        using var server = new TestServer();
        var player = server.Join("용사");
        Assert.Equal("ERROR", player.Send(ShopRequests.BuyPackage[1].With("")));
        Assert.Equal("ERROR", player.Send(ShopRequests.BuyPackageFree[0]));
        Assert.Equal("ERROR", player.Send(ShopRequests.BuyOmona[1].With("")));
        Assert.Equal("ERROR", player.Send(ShopRequests.BuyVip));
        Assert.Equal("400", player.Send(ShopRequests.BuyGold.With(1, 5)));
        // The four requests are sent one after another as the sequence is read; the first three
        // use up the monthly cap and the fourth gets "MAX".
        Assert.Equal(["OK", "OK", "OK", "MAX"], Enumerable.Range(0, 4).Select(_ => player.Send(ShopRequests.BuyMonth)));
    }
}
