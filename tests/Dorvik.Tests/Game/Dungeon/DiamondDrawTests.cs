/*
 * Plays the diamond bead draw through the game's own buttons and compares what the dungeon scene
 * holds with what is stored for the player. Enter starts each test with a known sum of diamonds
 * and no beads or pouches, so what is held later came from the draw or from the test's own edit.
 * Results vary, so the tests count beads and pouches together instead of naming a prize. The last
 * test calls the combining directly on a prepared inventory.
 */
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>The diamond bead draw: its boards, what it books, and the automatic combining after 55.</summary>
public sealed class DiamondDrawTests
{
    /// <summary>
    /// The change runs last, after beads and pouches are emptied, so a test's own beads survive the
    /// clearing.
    /// </summary>
    private static TestGame Enter(long diamonds, Action<PlayerRecord>? change = null)
    {
        var game = TestGame.StartIn(
            "OnlineDungeon",
            Players.Mid.Edit(r =>
            {
                r.ruby = diamonds;
                foreach (var bead in r._bead)
                    bead.reset();
                Array.Clear(r.m_Bag_Count);
                Array.Clear(r.m_Bag_Grade);
                change?.Invoke(r);
            })
        );
        return game.Tap("입장").Wait(1);
    }

    private static Online_Dungeon_Manager Odm(TestGame game) => game.Scene<Online_Dungeon_Manager>();

    /// <summary>What the eleven results make of the inventory and the pouches, in one comparable form.</summary>
    private static (int[] Beads, long[] Pouches) Held(PlayerRecord r) =>
        ([.. r._bead.Where(b => b.grade > 0).Select(b => b.grade).Order()], r.m_Bag_Count[1..25]);

    [Fact]
    public void Eleven_draws_for_all_2000_diamonds_turn_eleven_cards_and_stay_after_reentering()
    {
        using var game = Enter(2_000);
        game.Tap("Panel_Btn_Lotto").Tap("Btn_Lotto_Button2").Wait(3);
        var odm = Odm(game);
        var draw = odm.od_lotto;

        Assert.True(draw.gacha_show_11_panel.Active);
        Assert.All(
            Enumerable.Range(0, 11),
            i => Assert.Contains("등급", string.Concat(game.TextsIn($"gacha_show_11_panel/card ({i})")))
        );
        Assert.Equal(0, (long)odm._my_Dia);
        Assert.True(draw._Lotto_Ending);
        Assert.True(game.CanTap("gacha_show_11_panel/ok_btn"));
        Assert.False(game.CanTap("gacha_show_11_panel/55more_btn"));
        // A result code up to 100 is a bead and a higher one a pouch, so the two counts must add
        // up to eleven whatever was drawn.
        var beads = draw.m_Lotto10_Tmp_res.Count(code => code <= 100);
        Assert.Equal(beads, odm._bead.Count(b => b.grade > 0));
        Assert.Equal(11 - beads, odm.Record.m_Bag_Count.Sum());
        var held = Held(odm.Record);

        game.Back().Back();
        Assert.False(draw.BoardOpen);
        game.Restart();
        game.Tap("입장").Wait(1);
        var after = Held(Odm(game).Record);
        Assert.Equal(held.Beads, after.Beads);
        Assert.Equal(held.Pouches, after.Pouches);
        Assert.Equal(0, game.Stored(call => (long)call.Record.ruby));
    }

    /// <summary>
    /// Each case holds one diamond less than its button costs: 200, 2,000 and 10,000, the last
    /// written 1만 on the button.
    /// </summary>
    [Theory]
    [InlineData(199, 1, "200")]
    [InlineData(1_999, 2, "2000")]
    [InlineData(9_999, 3, "1만")]
    public void A_draw_shows_its_price_and_short_of_it_asks_nothing(long diamonds, int button, string price)
    {
        using var game = Enter(diamonds);
        game.Tap("Panel_Btn_Lotto");
        Assert.Contains(price, game.TextsIn($"Btn_Lotto_Button{button}"));
        game.Tap($"Btn_Lotto_Button{button}").Wait(1);

        Assert.True(game.Sees("다이아가 부족합니다"));
        Assert.Equal(diamonds, game.Stored(call => (long)call.Record.ruby));
        Assert.DoesNotContain(Odm(game)._bead, b => b.grade > 0);
    }

    [Fact]
    public void A_draw_whose_reply_is_lost_goes_home_and_its_results_stay_booked()
    {
        using var game = Enter(2_000);
        // The fault drops the reply, not the draw: the player lands in the gamemanager scene
        // without seeing results, yet the stored record has paid 2,000 and gained eleven prizes.
        game.Network.Next(BeadDrawRequests.Lotto11, Fault.LostReply);
        game.Tap("Panel_Btn_Lotto").Tap("Btn_Lotto_Button2");
        game.WaitFor("서버와의 통신에 실패하였습니다", 15);

        game.WaitUntil(() => game.Stage.Scene is gamemanager, 15);
        var (diamonds, won) = game.Stored(call =>
            ((long)call.Record.ruby, call.Record._bead.Count(b => b.grade > 0) + call.Record.m_Bag_Count.Sum())
        );
        Assert.Equal((0L, 11L), (diamonds, won));
    }

    /// <summary>
    /// 200 beads plus 55 make 255, which still fits; 201 would make 256 and is refused before a
    /// request is sent. The 20,000 diamonds cover the price, so room alone decides.
    /// </summary>
    [Theory]
    [InlineData(200, true)]
    [InlineData(201, false)]
    public void Fifty_five_draws_need_room_for_all_of_them(int beads, bool draws)
    {
        using var game = Enter(
            20_000,
            r =>
            {
                for (var e = 0; e < beads; e++)
                    r._bead[e].grade = 1;
            }
        );
        game.Tap("Panel_Btn_Lotto").Tap("Btn_Lotto_Button3").Wait(1);

        Assert.Equal(!draws, game.Sees("인벤토리 여유 공간이 부족합니다."));
        Assert.Equal(draws, Odm(game).od_lotto.gacha_show_55_panel.Active);
        Assert.Equal(draws ? 1 : 0, game.Network.SentFor(BeadDrawRequests.Lotto55).Count);
    }

    [Fact]
    public void Eleven_draws_that_leave_ten_thousand_diamonds_offer_fifty_five_more()
    {
        // 12,000 less the 2,000 for eleven draws leaves exactly the price of fifty-five, so the
        // boundary itself is tested.
        using var game = Enter(12_000);
        game.Tap("Panel_Btn_Lotto").Tap("Btn_Lotto_Button2").Wait(3);

        Assert.Equal(10_000, (long)Odm(game)._my_Dia);
        Assert.True(game.CanTap("gacha_show_11_panel/55more_btn"));
    }

    [Fact]
    public void Automatic_combining_climbs_from_plain_C_beads_and_leaves_beads_with_options()
    {
        using var game = Enter(
            0,
            r =>
            {
                // Twelve plain beads of grade 1 make two of grade 2 with two left over; with the
                // three already there that is five of grade 2, which make one of grade 3.
                for (var e = 0; e < 12; e++)
                    r._bead[e].grade = 1;
                for (var e = 12; e < 15; e++)
                    r._bead[e].grade = 2;
                (r._bead[15].grade, r._bead[15].jerun[0]) = (1, 10_000_001);
                r._bead[16].grade = 6;
                // With the bead before them these are six of grade 6, more than a group of five,
                // and they must still stay as they are.
                for (var e = 17; e < 22; e++)
                    r._bead[e].grade = 6;
            }
        );
        var odm = Odm(game);
        odm.od_lotto.AutoCombine();

        // The list is not sorted here, so the inventory's own order, highest grade first, is
        // checked too. The three of grade 1 are the two left over and the one with an option.
        Assert.Equal([6, 6, 6, 6, 6, 6, 3, 1, 1, 1], odm._bead.Where(b => b.grade > 0).Select(b => b.grade));
        Assert.Single(odm._bead, b => b.grade == 1 && b.jerun[0] == 10_000_001);

        // R is the last grade that combines: five of them make a U.
        foreach (var (bead, i) in odm._bead.Select((bead, i) => (bead, i)))
        {
            bead.reset();
            bead.grade = i < 5 ? 5 : 0;
        }
        odm.od_lotto.AutoCombine();
        Assert.Equal([6], odm._bead.Where(b => b.grade > 0).Select(b => b.grade));
    }
}
