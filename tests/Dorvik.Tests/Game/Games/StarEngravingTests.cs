/*
 * Rolls engravings and buys packs, then compares three views: the scene's fields, the texts on
 * screen and the record the server stored. Players are edited so that purse, slot level and
 * current engraving decide how a roll can end, and faults queued on game.Network before a tap
 * shape the reply to the next matching request. Most of the engraving tests begin with Open, while
 * those on another slot or in the shop start the scene themselves.
 */
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>The engraving window and the stardust shop, played through the star scene against the real server.</summary>
public sealed class StarEngravingTests
{
    /// <summary>
    /// firstEngraving is the value a roll has to beat: a low one is easily replaced and 100 cannot
    /// be beaten. Level 10,000 serves the first engraving; tests that go on to the second raise it
    /// to 20,000, and the one that goes up to the fifth to 50,000.
    /// </summary>
    private static SamplePlayer WithSlot(long stardust, BigFloat firstEngraving) =>
        Players.Mid.Edit(r =>
        {
            r._Stardust = stardust;
            r.Stars[0].Level = 10_000;
            r.Stars[0].Awake_Att[0] = firstEngraving;
        });

    /// <summary>
    /// Returns with the first engraving's window open, so a test of another engraving closes it
    /// first. The caller disposes of the game.
    /// </summary>
    private static TestGame Open(SamplePlayer player)
    {
        var game = TestGame.StartIn(Star_Manager.SceneName, player);
        game.Wait(1).Tap("Aw_Option1");
        return game;
    }

    [Fact]
    public void A_value_not_taken_costs_the_roll_and_keeps_the_engraving_and_one_taken_shows_in_the_info_panel()
    {
        using var game = Open(WithSlot(3_000, 15));
        var gm = game.Scene<Star_Manager>();
        Assert.True(game.Sees("* 1회 변경 시 별가루 1000개가 소모됩니다."));
        Assert.True(game.Sees("바르크타  x15"));

        // This roll must fall short of 15 and the next one beat it. Neither reply is set here, so
        // another starting value or an extra roll before this can change the outcome.
        game.Tap("Set_Lotto");
        Assert.Equal(2_000, gm._Stardust);
        Assert.Equal(15, gm.Chosen.Awake_Att[0]);
        // The window shows the rolled value even when it is not taken; only Chosen tells what the
        // slot holds.
        Assert.StartsWith("바르크타  x", gm.Aw_Panel.New_Stat.Text);

        game.Tap("Set_Lotto").WaitFor(Star_Manager.EngravingChanged);
        var taken = gm.Chosen.Awake_Att[0];
        Assert.True(taken > 15);
        Assert.Equal(1_000, gm._Stardust);
        Assert.Equal("바르크타  x" + taken, gm.Aw_Panel.New_Stat.Text);
        Assert.Equal(taken, game.Stored(call => call.Record.Stars[0].Awake_Att[0]));
        game.Tap("Aw_Panel/close_btn");
        // The info panel formats the value with num_showD, while the window joins the plain
        // number.
        Assert.True(game.Sees("바르크타  x" + GameUtil.num_showD(taken)));
    }

    /// <summary>
    /// Dalgona stays at 0 in these rows because the second engraving, which spends it, is played in
    /// the continuous test with scripted replies.
    /// </summary>
    [Theory]
    [InlineData(1, 1_000, 0, 0, 0, 0)]
    [InlineData(3, 1_500, 0, 15_000, 0, 0)]
    [InlineData(4, 2_000, 0, 0, 10_000, 0)]
    [InlineData(5, 2_500, 0, 0, 0, 5_000)]
    public void Each_engraving_s_roll_costs_its_stardust_and_its_own_currency(
        int option,
        long stardust,
        long dalgona,
        long cubes,
        long dia,
        long bits
    )
    {
        // The same amount in all five purses makes a charge to the wrong one show up. Option 3
        // must leave 998,500 stardust and 985,000 cubes, with the others untouched.
        const long Plenty = 1_000_000;
        using var game = Open(
            WithSlot(Plenty, 1)
                .Edit(r =>
                {
                    r.Stars[0].Level = 50_000;
                    (r._My_Dalgona, r._Cube, r.ruby, r._My_Bitcoin) = (Plenty, Plenty, Plenty, Plenty);
                })
        );
        var gm = game.Scene<Star_Manager>();
        game.Tap("Aw_Panel/close_btn").Wait(4.5).Tap($"Aw_Option{option}").Tap("Set_Lotto").Wait(1);

        Assert.Equal(
            (Plenty - stardust, Plenty - dalgona, Plenty - cubes, Plenty - dia, Plenty - bits),
            (gm._Stardust, gm._Dalgona, gm._Cube, gm._Dia, gm._BitCoin)
        );
        Assert.Equal(Plenty - stardust, game.Stored(call => call.Record._Stardust));
    }

    [Fact]
    public void Continuous_mode_rolls_on_until_the_currencies_run_out_and_then_switches_off()
    {
        using var game = Open(WithSlot(2_500, 100)); // nothing beats the highest value of the first engraving
        var gm = game.Scene<Star_Manager>();
        // No pause after the roll button, so the next taps land while the rolling is still going
        // on.
        game.Tap("Auto_Btn").Tap("Set_Lotto", pause: 0);
        Assert.True(gm.Is_Lotto);
        // During continuous rolling neither this button nor the close button ends it; each only
        // shows its message.
        game.Tap("Set_Lotto", pause: 0);
        Assert.True(game.Sees(Star_Manager.RollingStopFirst));
        game.Tap("Aw_Panel/close_btn", pause: 0);
        Assert.True(game.Sees(Star_Manager.RollingCloseLater));

        game.WaitFor(Star_Manager.GoodsLacking, 10);
        Assert.False(gm.Is_AutoBtn || gm.Is_Lotto);
        // 2,500 pays for two rolls of 1,000, and the 500 left cannot pay for a third.
        Assert.Equal(500, gm._Stardust);
        Assert.Equal((500L, 2_000L), game.Stored(call => (call.Record._Stardust, call.Record.StardustSpent)));
        Assert.Equal(StarEngravingWindow.AutoBtnSpr_[0], gm.Aw_Panel.Auto_Btn.Icon.Picture);
    }

    [Fact]
    public void Continuous_mode_pauses_after_each_value_not_taken_and_stops_at_the_one_taken()
    {
        using var game = Open(WithSlot(10_000, 1).Edit(r => (r.Stars[0].Level, r._My_Dalgona) = (20_000, 100_000)));
        var gm = game.Scene<Star_Manager>();
        game.Tap("Aw_Panel/close_btn").Wait(4.5).Tap("Aw_Option2");
        // Queued in order, one reply for each roll. The part before the # says whether the value
        // was taken and the number after it is the value rolled.
        foreach (var answer in new[] { "Fail#37", "Fail#1001", "New#5000" })
            game.Network.Next(StarRequests.OptionGacha, Fault.Answer(answer));

        game.Tap("Auto_Btn", pause: 0).Tap("Set_Lotto", pause: 0);
        Assert.Equal("바르크타  x37", gm.Aw_Panel.New_Stat.Text);
        // One roll of this engraving costs 1,200 stardust and 20,000 dalgona, already deducted
        // here although the value was not taken.
        Assert.Equal((8_800L, 80_000L), (gm._Stardust, gm._Dalgona));
        game.Wait(0.3);
        // One request at 0.3 s and the second answer on screen by 0.6 s place the pause's end
        // between the two.
        Assert.Single(game.Network.SentFor(StarRequests.OptionGacha)); // still in the pause
        game.Wait(0.3);
        Assert.Equal("바르크타  x" + GameUtil.num_showD(1001), gm.Aw_Panel.New_Stat.Text);

        game.WaitFor(Star_Manager.EngravingChanged, 2);
        Assert.Equal(3, game.Network.SentFor(StarRequests.OptionGacha).Count);
        Assert.False(gm.Is_AutoBtn || gm.Is_Lotto);
        Assert.Equal((10_000L - 3 * 1_200, 100_000L - 3 * 20_000), (gm._Stardust, gm._Dalgona));
        // Engravings count from 0 in the array, so Aw_Option2 is index 1.
        Assert.Equal(5000, gm.Chosen.Awake_Att[1]);
        Assert.Equal("바르크타  x1", gm.Aw_Panel.Cur_Stat.Text);
    }

    [Fact]
    public void Continuous_mode_switches_off_only_between_rolls_so_the_stardust_shown_is_what_the_server_booked()
    {
        var player = Players.Mid.Edit(r =>
        {
            (r._Stardust, r.Stars[8].Level) = (3_000, 10_000);
            r.Stars[8].Awake_Att[0] = 100; // nothing beats the highest value of the first engraving
        });
        using var game = TestGame.StartIn(Star_Manager.SceneName, player);
        var gm = game.Scene<Star_Manager>();
        // Jari21 selects slot 8. A slot other than the first is used so that a selection falling
        // back to the start would be noticed.
        game.Wait(1).Tap("Jari21").Tap("Aw_Option1");
        game.Network.Next(StarRequests.OptionGacha, Fault.Late(1));

        game.Tap("Auto_Btn", pause: 0).Tap("Set_Lotto", pause: 0);
        Assert.False(game.CanTap("Auto_Btn")); // the spinner covers the scene while the roll is asked
        // Taps as soon as the spinner is gone, which is in the pause between two rolls. The second
        // that follows outlasts that pause, so a further roll would have been sent by then.
        game.WaitUntil(() => game.CanTap("Auto_Btn"), 2).Tap("Auto_Btn", pause: 0).Wait(1);

        Assert.False(gm.Is_AutoBtn || gm.Is_Lotto);
        Assert.Single(game.Network.SentFor(StarRequests.OptionGacha));
        Assert.Equal((2_000L, 2_000L), (gm._Stardust, game.Stored(call => call.Record._Stardust)));
        Assert.Equal("2000", gm.Aw_Panel.Aw_Stardust_Text.Text);
        Assert.Same(gm.MyStarburst[8], gm.Chosen);
    }

    [Fact]
    public void A_lost_reply_ends_the_roll_at_once()
    {
        using var game = Open(WithSlot(3_000, 1));
        game.Network.Next(StarRequests.OptionGacha, Fault.NoConnection);
        game.Tap("Set_Lotto").WaitFor(Star_Manager.NetworkUnsteady);
        Assert.False(game.Scene<Star_Manager>().Is_Lotto);
        // A second roll going through shows that the failed one left nothing locked.
        game.Tap("Set_Lotto").WaitFor(Star_Manager.EngravingChanged);
    }

    [Fact]
    public void A_roll_whose_reply_was_lost_shows_what_the_server_booked_on_the_slot_shown()
    {
        var player = Players.Mid.Edit(r => (r._Stardust, r.Stars[8].Level) = (3_000, 10_000));
        using var game = TestGame.StartIn(Star_Manager.SceneName, player);
        var gm = game.Scene<Star_Manager>();
        game.Wait(1).Tap("Jari21").Tap("Aw_Option1");
        // Here the server does book the roll and only its answer is lost, so the scene has to
        // fetch the result to show it.
        game.Network.Next(StarRequests.OptionGacha, Fault.LostReply);

        game.Tap("Set_Lotto").WaitFor(Star_Manager.NetworkUnsteady, 15).Wait(0.5);

        // The rolled value is not known beforehand, so the stored record supplies what the scene
        // is compared with.
        var (stardust, engraving) = game.Stored(call => (call.Record._Stardust, call.Record.Stars[8].Awake_Att[0]));
        Assert.Equal(2_000, stardust);
        Assert.Equal((2_000L, engraving), (gm._Stardust, gm.Chosen.Awake_Att[0]));
        Assert.Same(gm.MyStarburst[8], gm.Chosen);
        Assert.Equal("2000", gm.Aw_Panel.Aw_Stardust_Text.Text);
        Assert.Equal("비디오타  x" + engraving, gm.Aw_Panel.Cur_Stat.Text);
        Assert.True(game.Sees("비디오타  x" + GameUtil.num_showD(engraving)));
    }

    [Fact]
    public void A_pack_bought_through_the_store_is_granted_once_and_doubles_the_drop()
    {
        using var game = TestGame.StartIn(Star_Manager.SceneName, Players.Mid);
        var gm = game.Scene<Star_Manager>();
        game.Wait(1);
        var stardust = gm._Stardust;
        // The shop opens on the first pack, so the third is chosen before paying; the store's own
        // OK button then completes the purchase.
        game.Tap("Set_ShopPanel").Tap("별가루 패키지3").Tap("구매하기 ₩55,000").Tap("store/ok_btn");
        game.WaitFor("별가루 패키지3 구매가 완료되었습니다.");
        Assert.Equal(Star_Manager.Bought, gm.Shop_Panel.Price_Text);
        Assert.False(gm.Shop_Panel.Price_obj.Interactable);
        Assert.Equal(stardust + 9_600_000, gm._Stardust);
        // The run's product id is cleared once the pack is granted, so no purchase is left
        // waiting.
        Assert.Equal("", game.Run.purchasedProductID);

        // Being bought belongs to a single pack: the first can still be paid for after the third
        // is sold.
        game.Tap("별가루 패키지1");
        Assert.True(gm.Shop_Panel.Price_obj.Interactable);
        game.Tap("Shop_Panel/close_btn");
        Assert.True(game.Sees("2배 드랍 적용중"));
        Assert.Equal(1, game.Stored(call => call.Record.Star_Pack));
    }

    [Fact]
    public void A_grant_whose_reply_was_lost_goes_home_and_the_pack_stays_granted()
    {
        using var game = TestGame.StartIn(Star_Manager.SceneName, Players.Mid);
        game.Wait(1);
        var stardust = game.Stored(call => call.Record._Stardust);
        // Requests count packs from 0 and StarShop.Pack from 1, so both uses here mean the first
        // pack.
        game.Network.Next(StarRequests.Buy_Pack_[0], Fault.LostReply);

        game.Tap("Set_ShopPanel").Tap("Price_obj").Tap("store/ok_btn").WaitFor(SideScene.NetworkError, 15);
        game.WaitUntil(() => game.Run.SceneName == "main", 30);

        // Read after the return to the main scene, so it shows that leaving did not undo the
        // grant.
        var stored = game.Stored(call => (call.Record._Stardust, call.Record.Star_Pack));
        Assert.Equal((stardust + StarShop.Pack(1).Stardust, 1), stored);
    }

    [Fact]
    public void A_pack_the_server_granted_before_is_not_granted_again()
    {
        using var game = TestGame.StartIn(Star_Manager.SceneName, Players.Mid);
        var gm = game.Scene<Star_Manager>();
        game.Wait(1);
        var stardust = gm._Stardust;
        // The scripted reply says the pack was granted earlier, so the scene must add no stardust,
        // leave Package[0] at 0 and keep showing the price.
        game.Network.Next(StarRequests.Buy_Pack_[0], Fault.Answer(StarRequests.Already));
        game.Tap("Set_ShopPanel").Tap("Price_obj").Tap("store/ok_btn").WaitFor(Star_Manager.PackAlreadyBought);
        Assert.Equal((stardust, 0), (gm._Stardust, gm.Package[0]));
        Assert.Equal(StarShop.Pack(1).PriceText, gm.Shop_Panel.Price_Text);
    }
}
