/*
 * Checks how a family spends its treasury: relics raised with rubies, shop goods bought with
 * rubies or bits, and ddakji donated by a player. Master founds a family and lets the test set its
 * funds and levels on the server before the game starts. The tests then tap through the views,
 * confirm in the box and wait for the reply before they compare captions, the manager's totals
 * and, in places, the server's own record. Players of lower grades come from GuildSceneTests and
 * show where each right ends.
 */
using Dorvik.Game;
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class GuildTreasurySceneTests
{
    /// <summary>The founder of a family, whose family stands as the change leaves it.</summary>
    private static SamplePlayer Master(Action<Family> family, SamplePlayer? player = null) =>
        (player ?? Players.Mid).OnServer(account => family(GuildTable.Found(account.Call, "보물패밀리", 5)));

    /// <summary>
    /// A family's level follows from its experience, so this sets the experience at which the level
    /// before ends: level 40 gets NextExp(39), the least that counts as level 40.
    /// </summary>
    private static void SetLevel(Family family, int level) => family.Exp = FamilyLevels.NextExp(level - 1);

    [Fact]
    public void A_relic_that_the_master_raises_strengthens_the_basic_attack_in_the_main_scene()
    {
        // The game starts in the main scene to read the attack before the change. The 50 rubies
        // pay for exactly one step, which is why the treasury must read 0 afterwards.
        using var game = TestGame.Start(Master(family => family.Ruby = 50));
        var before = game.Scene<gamemanager>().normal_hun_power[AttackKind.Basic];
        game.Run.LoadScene(GuildManager.SceneName);
        game.Wait(1.5).Tap("b_Main_Btn3").Tap("Btn_Art_Upgrade_Btn1");
        Assert.True(game.Sees("적용하시겠습니까?\n주의 : 패밀리 루비가 사용되며 취소가 불가능합니다."));
        game.Tap("Btn_Left_Box_Button").Wait(0.5);
        Assert.True(game.Sees("업그레이드 성공"));
        var gm = game.Scene<GuildManager>();
        Assert.Equal(0, gm.m_Guild_Ruby);
        Assert.Equal("패밀리원 전체 공격력 1% 증가", gm.p_ArtList.Rows[0].Ment.Text);

        // The main scene has to load again before its powers can show the relic. The check uses
        // the ratio of after to before, so it does not depend on the sample hero's own strength.
        game.Tap("go_main_btn").Wait(4);
        var after = game.Scene<gamemanager>().normal_hun_power[AttackKind.Basic];
        Assert.Equal(1.01, (double)(after / before), 9);
    }

    [Fact]
    public void A_member_reads_the_relics_but_only_a_master_or_vice_master_raises_them()
    {
        using var game = GuildSceneTests.InScene();
        // A grade 3 member gets as far as the list; the refusal comes at the upgrade button and
        // before any confirmation box.
        game.Tap("b_Main_Btn3").Tap("Btn_Art_Upgrade_Btn1");
        Assert.True(game.Sees("해당 메뉴는 짱/부짱만 이용 가능합니다."));
        Assert.False(game.Scene<GuildManager>().s_Box.Active);
    }

    [Fact]
    public void An_applicant_cannot_open_the_relics_nor_the_ddakji()
    {
        // Grade 4 is refused one step earlier than a member: the view itself stays shut. The left
        // menu nevertheless marks the button pressed last, the fourth, at index 3.
        using var game = GuildSceneTests.InScene(GuildSceneTests.Member(grade: 4));
        var gm = game.Scene<GuildManager>();
        game.Tap("b_Main_Btn3");
        Assert.True(game.Sees("권한이 없습니다.") && !gm.p_ArtList.Active);
        game.Wait(2).Tap("b_Main_Btn4");
        Assert.True(game.Sees("권한이 없습니다.") && !gm.p_DDakList.Active);
        Assert.Equal(Tone.Buy, gm.Board.b_Main_Btn[3].Tone);
    }

    [Fact]
    public void The_price_captions_follow_the_step_mode_and_a_ten_step_stops_at_the_cap()
    {
        // Relic 1 stands one level below its cap of 3,000, so a step of ten has room for one level
        // only. Relic n is shown in row n - 1.
        using var game = TestGame.StartIn(
            GuildManager.SceneName,
            Master(family => (family.Ruby, family.Relic[1], family.Relic[11]) = (100_000, 2_999, 500))
        );
        game.Wait(1.5).Tap("b_Main_Btn3");
        var rows = game.Scene<GuildManager>().p_ArtList.Rows;
        Assert.Equal(("6400", "5만 1200", "50"), (rows[0].Price.Text, rows[10].Price.Text, rows[1].Price.Text));
        game.Tap("Btn_CheckBox50");
        // Fifty steps cost fifty times the single price: 51,200 * 50 = 2,560,000, written as 256만.
        Assert.Equal("256만", rows[10].Price.Text);
        game.Tap("Btn_CheckBox10").Tap("Btn_Art_Upgrade_Btn7");
        Assert.True(game.Sees("일반몹/보스몹 유물은 10개,50개씩 업그레이드가 불가능합니다."));
        // Ten levels are asked for but only one fits under the cap, and only that one is paid:
        // 100,000 - 6,400 = 93,600 rubies remain. The server must hold the same level as the row.
        game.Tap("Btn_Art_Upgrade_Btn1").Tap("Btn_Left_Box_Button").Wait(0.5);
        var gm = game.Scene<GuildManager>();
        Assert.Equal((3_000, "MAX", 100_000 - 6_400), (gm.m_Art_Lv[1], rows[0].Price.Text, gm.m_Guild_Ruby));
        Assert.Equal(3_000, game.Stored(call => call.Record.guild_treasure_lv[1]));
        // The ddakji take the relics' place beside the left menu.
        game.Wait(1).Tap("b_Main_Btn4").Wait(0.5);
        Assert.True(gm.p_DDakList.Active && !gm.p_ArtList.Active && gm.Board.p_Guild_top_left_view.Active);
    }

    [Fact]
    public void The_shop_marks_what_was_bought_locks_by_level_and_buys_for_the_family()
    {
        // Level 40 opens the first three ruby goods and the first bit good, so the shop shows open
        // and locked goods side by side.
        using var game = TestGame.StartIn(
            GuildManager.SceneName,
            Master(family =>
            {
                (family.Ruby, family.Bits) = (6_000, 5_000_000);
                SetLevel(family, 40);
            })
        );
        game.Wait(1.5).Tap("b_Bottom3");
        var shop = game.Scene<GuildManager>().p_Shop;
        Assert.True(shop.Ruby_Shop.Active && !shop.F_Bit_Shop.Active);
        Assert.Equal([false, false, false, true], shop.RubyGoods.Take(4).Select(good => good.Lock.Active).ToArray());
        // The first bit good asks for level 40 itself, the second for 50.
        Assert.Equal([false, true], shop.BitGoods.Take(2).Select(good => good.Lock.Active).ToArray());
        game.Tap("Ruby_Shop/good4/t_Shop_Buy_Text");
        Assert.True(game.Sees("패밀리 레벨이 60 이상 되어야 구매가능합니다."));
        // The second good is not locked by level, so the box appears; the refusal for buying out
        // of order comes only after the confirmation.
        game.Wait(2).Tap("Ruby_Shop/good2/t_Shop_Buy_Text").Tap("Btn_Left_Box_Button").Wait(0.5);
        Assert.True(game.Sees("위쪽 상품부터 차례대로 구매하셔야 합니다."));
        game.Wait(2).Tap("Ruby_Shop/good1/t_Shop_Buy_Text").Tap("Btn_Left_Box_Button").Wait(0.5);
        Assert.True(game.Sees("전체 패밀리원에게 선물함으로 각각 상품이 지급되었습니다."));
        // The good cost 1,000 of the 6,000 rubies. Pressing it again is refused without a box, so
        // there is nothing left to confirm a second time.
        Assert.Equal(("구매완료", 5_000), (shop.RubyGoods[0].Buy.Text, game.Scene<GuildManager>().m_Guild_Ruby));
        game.Wait(2).Tap("Ruby_Shop/good1/t_Shop_Buy_Text");
        Assert.True(game.Sees("이미 구매 완료된 상품입니다.") && !game.Scene<GuildManager>().s_Box.Active);

        game.Wait(2).Tap("비뜨 상점").Tap("F_Bit_Shop/good1/t_Bit_Shop_Buy_Text").Tap("Btn_Left_Box_Button").Wait(0.5);
        Assert.Equal(
            ("구매완료", 4_000_000L),
            (shop.BitGoods[0].Buy.Text, game.Scene<GuildManager>().m_Guild_Family_Bit)
        );
        game.Wait(2).Tap("F_Bit_Shop/good1/t_Bit_Shop_Buy_Text");
        Assert.True(game.Sees("이미 구매한 상품 입니다.") && !game.Scene<GuildManager>().s_Box.Active);
        // The founder gets his own share of a family purchase by mail; the two purchases together
        // leave exactly one gift of cubes there.
        Assert.Equal(1, game.Stored(call => call.State<Mailbox>().Gifts.Count(g => g.Code == Goods.Cube.Code)));
    }

    [Fact]
    public void A_member_can_open_the_shop_but_not_buy()
    {
        using var game = GuildSceneTests.InScene();
        game.Tap("b_Bottom3").Tap("Ruby_Shop/good1/t_Shop_Buy_Text");
        Assert.True(game.Sees("해당 메뉴는 짱/부짱만 이용 가능합니다."));
    }

    /// <summary>
    /// The bonus is (level - 1) * factor, so level 1 gives nothing and level 50 at 0.1 gives 4.9.
    /// The text must hide the rounding noise of the float, and a large value must appear in plain
    /// digits without an exponent.
    /// </summary>
    [Theory]
    [InlineData(1, 0.1f, "0")]
    [InlineData(50, 0.1f, "4.9")]
    [InlineData(3, 10, "20")]
    [InlineData(3, 100, "200")]
    [InlineData(100_001, 100, "10000000")]
    public void A_ddakji_bonus_is_written_without_trailing_zeros(int level, float factor, string shown) =>
        Assert.Equal(shown, GuildManager.DdakjiBonus(level, factor));

    [Theory]
    [InlineData(1, "10")]
    [InlineData(2, "100")]
    [InlineData(3, "1000")]
    [InlineData(4, "50000")]
    [InlineData(5, "1000000")]
    public void Each_donation_choice_gives_its_amount(int choice, string count)
    {
        // The check is on the request as sent, not on its success, so it does not matter that the
        // sample player may own too few ddakji. Assert.Single also rules out a request sent twice.
        using var game = TestGame.StartIn(GuildManager.SceneName, Master(_ => { })).Wait(1.5);
        game.Tap("b_Main_Btn4").Tap("Btn_DDAK_Send_Popup").Tap($"amount{choice}").Tap("Btn_DDAK_Send_DDak9");
        Assert.Equal(count, Assert.Single(game.Network.SentFor(GuildRequests.SEND_DDAK9))["Count"]);
    }

    [Fact]
    public void The_ddakji_view_shows_the_levels_and_a_donation_closes_its_popup_only_when_it_went_through()
    {
        // The levels give the bonuses (50 - 1) * 0.1 = 4.9, (3 - 1) * 100 = 200 and (4 - 1) * 10 =
        // 30 percent. The 60,000 ddakji lie between the fourth and the fifth donation choice.
        using var game = TestGame.StartIn(
            GuildManager.SceneName,
            Master(
                family => (family.ContentLevel, family.DungeonLevel, family.WarLevel) = (50, 3, 4),
                Players.Mid.Edit(r => r.ddak_pcs_r[9] = 60_000)
            )
        );
        game.Wait(1.5);
        var gm = game.Scene<GuildManager>();
        // The top bar shows the content level's bonus from the family's load, the ddakji load and each refresh alike;
        // the war's comes with the refresh alone.
        var topBonuses = () =>
            (gm.Board.TOP_Dam_Text[5].Text, gm.Board.TOP_Dam_Text[6].Text, gm.Board.TOP_Dam_Text[7].Text);
        Assert.Equal(("4.9%", "200%", "30%"), topBonuses());
        game.Tap("b_Main_Btn4");
        Assert.StartsWith("Lv.50(+4.9% 적용중)", gm.p_DDakList.t_DDak_Upgrade_Ment[1].Text);
        Assert.StartsWith("Lv.3(+200% 적용중)", gm.p_DDakList.t_DDak_Upgrade_Ment[4].Text);
        Assert.Equal(("4.9%", "200%", "30%"), topBonuses());

        game.Tap("Btn_DDAK_Send_Popup").Back();
        Assert.False(gm.p_DDak_Send_Popup.Active);
        // 1,000,000 exceeds the 60,000 owned, so the popup stays open for another choice. The
        // 50,000 of the fourth choice go through and leave 10,000.
        game.Tap("Btn_DDAK_Send_Popup").Tap("amount5").Tap("Btn_DDAK_Send_DDak9").Wait(0.5);
        Assert.True(game.Sees("개인 보유 딱지가 부족합니다.") && gm.p_DDak_Send_Popup.Active);
        game.Wait(2).Tap("amount4").Tap("Btn_DDAK_Send_DDak9").Wait(0.5);
        Assert.False(gm.p_DDak_Send_Popup.Active);
        Assert.Equal(
            ("50000", "10000"),
            (gm.p_DDakList.t_DDak_Count[0].Text, gm.p_DDakList.t_My_Now_DDak_Count[0].Text)
        );
        // Eleven seconds are enough for a top refresh to come round, which writes the same three
        // texts again and must not change them.
        game.Wait(11);
        Assert.Equal(("4.9%", "200%", "30%"), topBonuses());
    }
}
