/*
 * Drives the growth panel by taps and compares what it shows, what the client holds and what the
 * server has stored. With prepares a player with known relics and InPanel opens the panel in the
 * field. Relic levels change on the client first and are saved when the panel closes, so tests
 * close it before they read them from the server, while a craft is booked by the server at once.
 * Both tracks draw on the same pieces in ob_art, and ob_art2 holds the levels of the second track.
 */
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>The growth panel against the real server: the attack upgrade, the relics on both tracks, and crafting.</summary>
public sealed class GrowthPanelTests
{
    /// <summary>
    /// Puts the relics at level 1, the second track at 0 and the pieces at 0 before the test's own
    /// edit runs. The order matters: an edit made first would be wiped out by the resets.
    /// </summary>
    private static SamplePlayer With(Action<PlayerRecord> edit) =>
        Players.Mid.Edit(r =>
        {
            Array.Fill(r._BeadArt, 1);
            Array.Clear(r._BeadArt2);
            Array.Clear(r._BeadArt_Count);
            edit(r);
        });

    private static TestGame InPanel(SamplePlayer player) =>
        TestGame.StartIn("OnlineDungeon", player).Tap("입장").Wait(1).Tap("Btn_Growth");

    private static Online_Dungeon_Manager Odm(TestGame game) => game.Scene<Online_Dungeon_Manager>();

    [Fact]
    public void Levels_bought_before_turning_to_the_second_page_are_saved_when_the_panel_closes()
    {
        using var game = InPanel(
            With(r =>
            {
                (r.BeadStrength, r._my_EthCoin) = (1, 70);
                // A hundred levels take 100 of these 101 pieces, so relic 1 goes from level 1 to
                // 101 and one piece is left.
                r._BeadArt_Count[1] = 101;
                (r.BeadMission_Num, r.BeadMission_Clear) = (2, false);
            })
        );
        game.Tap("Btn_upgrade");
        Assert.True(game.Sees("Lv.2"));
        Assert.True(game.Wait(1).Stored(call => call.Record.BeadMission_Clear)); // the homework's upgrade step
        game.Tap("Btn_upgrade");
        Assert.True(game.Sees("Lv.3"));
        Assert.Equal(BigInt.Zero, Odm(game)._my_EthCoin);
        // The 70 coins paid for exactly two upgrades, from level 1 to 3, so the third has nothing
        // to spend and is refused.
        game.Tap("Btn_upgrade");
        Assert.Equal(Online_Dungeon_Upgrade_Script.TooFewCoins, Odm(game).alarm_parent.Text);

        game.Tap("relic (1)/Btn_Art_upgrade100");
        Assert.Equal(
            ["Lv. 101", "x1"],
            new[] { "relic (1)/text_Level", "relic (1)/text_Count" }.Select(target => game.TextsIn(target).Single())
        );
        // The panel is closed from the second page on purpose: the levels bought on the first page
        // must be saved although that page is no longer showing.
        game.Tap("Btn_Page2").Tap("close_btn").Wait(1);

        // A restart drops the client's own values, so what is read next must have come from the
        // server.
        game.Restart().Tap("입장").Wait(1);
        var odm = Odm(game);
        Assert.Equal((3, BigInt.Zero), (odm.ob_power._str_Level, odm._my_EthCoin));
        Assert.Equal((101, 1L), (odm.ob_art._BeadArt[1], odm.ob_art._BeadArt_Count[1]));
    }

    [Fact]
    public void While_the_panel_is_open_the_presence_poll_asks_one_time_in_five()
    {
        using var game = InPanel(With(_ => { }));
        var before = game.Network.SentFor(BeadRequests.GetData).Count;
        game.Wait(10);
        // With the panel open about 2 requests are expected in 10 s, against about 5 in 5 s once
        // it is closed. The ranges leave one request to either side, since the count depends on
        // where in its cycle the poll stands.
        Assert.InRange(game.Network.SentFor(BeadRequests.GetData).Count - before, 1, 3);

        game.Tap("close_btn");
        before = game.Network.SentFor(BeadRequests.GetData).Count;
        game.Wait(5);
        Assert.InRange(game.Network.SentFor(BeadRequests.GetData).Count - before, 4, 6);
    }

    [Fact]
    public void In_a_boss_dungeon_the_panel_neither_opens_nor_closes()
    {
        using var game = InPanel(With(_ => { }));
        var (odm, upgrade) = (Odm(game), Odm(game).ob_upgrade);
        game.Run._Dungeon = 14;
        game.Tap("close_btn");
        Assert.True(upgrade.IsOpen);
        Assert.Equal(Online_Dungeon_Upgrade_Script.NotInBossDungeons, odm.alarm_parent.Text);

        // Back in an ordinary dungeon the panel has to close here; otherwise the last assertion
        // could not tell a refused opening from a panel that had never closed.
        game.Run._Dungeon = 1;
        game.Tap("close_btn");
        game.Run._Dungeon = 6;
        upgrade.Open_Popup(Online_Dungeon_Upgrade_Script.SecondPage);
        Assert.False(upgrade.IsOpen);
    }

    [Fact]
    public void A_hundred_levels_need_101_pieces_and_stop_short_of_the_cap()
    {
        using var game = InPanel(
            With(r =>
            {
                // One piece short of the 101 that the button asks for, so the tap below changes
                // neither the level nor the pieces.
                r._BeadArt_Count[1] = 100;
                (r._BeadArt[18], r._BeadArt_Count[18]) = (9_999_900, 500);
            })
        );
        var art = Odm(game).ob_art;
        game.Tap("relic (1)/Btn_Art_upgrade100");
        Assert.Equal((1, 100L), (art._BeadArt[1], art._BeadArt_Count[1]));

        // 9,999,900 + 100 would land exactly on the cap of 10,000,000, which this button refuses.
        // The 2000 button does go up to the cap: it raises 100 levels for 100 of the 500 pieces
        // and leaves 400.
        game.Tap("relic (18)/Btn_Art_upgrade100");
        Assert.Equal(Online_Dungeon_Art_Script.NearCap, Odm(game).alarm_parent.Text);
        game.Tap("relic (18)/Btn_Art_upgrade2000");
        Assert.Equal((10_000_000, 400L), (art._BeadArt[18], art._BeadArt_Count[18]));
        Assert.Equal(["M A X"], game.TextsIn("relic (18)/Btn_Art_upgrade").Distinct());
        game.Tap("relic (18)/Btn_Art_upgrade");
        Assert.Equal(Online_Dungeon_Art_Script.AtCap, Odm(game).alarm_parent.Text);
    }

    [Fact]
    public void The_hundred_button_wakes_at_a_hundred_pieces_and_the_effect_turns_to_units_past_level_990()
    {
        using var game = InPanel(
            With(r =>
            {
                (r._BeadArt[3], r._BeadArt_Count[3]) = (990, 99);
                (r._BeadArt[4], r._BeadArt_Count[4]) = (991, 100);
            })
        );
        var rows = Odm(game).ob_art.Rows;
        // Rows count from 0 and relics from 1, so rows[2] is relic 3 with 99 pieces and rows[3] is
        // relic 4 with 100. The button wakes at 100 pieces, although a tap needs 101 to raise
        // anything.
        Assert.Equal((false, true), (rows[2].Btn_Art_Upgrade50.Interactable, rows[3].Btn_Art_Upgrade50.Interactable));
        // At level 990 the effect still carries three decimals; relic 4, one level higher, shows a
        // whole number.
        Assert.Matches(@"\n[\d,]+\.\d{3}배$", rows[2].text_Spec.Text);
        Assert.Equal($"{Relics.EffectLabels[4]}\n1005배", rows[3].text_Spec.Text);
    }

    [Fact]
    public void Holding_a_relic_button_raises_as_far_as_the_pieces_go_and_the_powers_count_it_on_release()
    {
        using var game = InPanel(With(r => r._BeadArt_Count[2] = 3));
        var (odm, sheet) = (Odm(game), Odm(game).ob_power.text_spec_Value[0]);
        sheet.Text = ""; // every reload of the powers rewrites it

        game.Hold(
            "relic (2)/Btn_Art_upgrade",
            1.5,
            _ =>
            {
                // Checked while the button is still held: three pieces have raised level 1 to 4,
                // one piece a level, and the sheet is still blank because the powers are reloaded
                // only on release.
                Assert.Equal((4, 0L), (odm.ob_art._BeadArt[2], odm.ob_art._BeadArt_Count[2]));
                Assert.Equal("", sheet.Text);
            }
        );

        Assert.False(odm.ob_art.merging_jar);
        Assert.Equal("1.00배", sheet.Text);
        game.Tap("Btn_Page2").Back().Wait(1);
        Assert.False(odm.ob_upgrade.IsOpen);
        Assert.Equal(4, game.Stored(call => call.Record._BeadArt[2]));
    }

    [Fact]
    public void Levels_that_a_hold_raised_up_to_the_cap_count_in_the_powers_although_the_steps_after_are_refused()
    {
        using var game = InPanel(With(r => (r._BeadArt[18], r._BeadArt_Count[18]) = (9_999_990, 50)));
        var (odm, sheet) = (Odm(game), Odm(game).ob_power.text_spec_Value[0]);
        sheet.Text = "";

        // The hold first raises the 10 levels left to the cap for 10 pieces, and its later repeats
        // are refused. The powers must still be reloaded, or those 10 levels would not count.
        game.Hold("relic (18)/Btn_Art_upgrade2000", 1);

        Assert.Equal((10_000_000, 40L), (odm.ob_art._BeadArt[18], odm.ob_art._BeadArt_Count[18]));
        Assert.Equal(Online_Dungeon_Art_Script.AtCap, odm.alarm_parent.Text);
        Assert.NotEqual("", sheet.Text);
    }

    [Fact]
    public void A_craft_whose_count_is_not_signed_changes_nothing_and_the_next_one_books_what_the_server_made()
    {
        using var game = InPanel(
            With(r =>
            {
                (r._BeadArt_Count[1], r._BeadArt_Count[7]) = (300, 500);
                (r.ruby, r._My_Dalgona, r._Cube) = (1_000, 500_000, 50_000);
            })
        );
        var (odm, art) = (Odm(game), Odm(game).ob_art);
        // The game must reject this answer and keep its materials. They cover one craft only, so
        // the second tap can succeed only if the first took nothing.
        game.Network.Next(RelicRequests.CreateArt18, Fault.Answer("7#0123456789abcdef0123456789abcdef"));
        game.Tap("Btn_Fan_Open").Tap("Btn_Create");
        Assert.Equal((300L, 0L), (art._BeadArt_Count[1], art._BeadArt_Count[18]));

        game.Tap("Btn_Create").Wait(2);
        var made = art._BeadArt_Count[18];
        // The server decides the number made, so the test checks its range and then compares the
        // message, the client and the record with that same number.
        Assert.InRange(made, 1, 50);
        Assert.Equal($"천하장사의 부채 {made}개", art._BeadArtBox_Board.val.Text);
        Assert.Equal((0L, 0L, 0L, 0L), (art._BeadArt_Count[1], art._BeadArt_Count[7], odm._My_Dalgona, odm._my_Jerun));
        Assert.Equal(made, game.Stored(call => call.Record._BeadArt_Count[18]));
        game.Tap("Btn_Slot_OK");
        Assert.Equal($"x{made}", game.TextsIn("relic (18)/text_Count").Single());
        game.Back().Back().Wait(1); // the server has booked the craft: closing sends no relic save
        Assert.False(odm.ob_upgrade.IsOpen);
        Assert.Empty(game.Network.SentFor(RelicRequests.SaveArtData));
    }

    [Fact]
    public void A_battery_of_ten_times_takes_ten_times_every_material_and_the_option_chosen_last_stands_alone()
    {
        using var game = InPanel(
            With(r =>
            {
                // What is held pays for one battery craft of ten times, so 50,000 pieces of each
                // relic mean 5,000 for a single one, and the balances end at 0.
                foreach (var relic in RelicCraftMaterials.BatteryRelics)
                    r._BeadArt_Count[relic] = 50_000;
                (r._Cube, r.DDak_19) = (5_000_000, 500_000);
            })
        );
        var (odm, art) = (Odm(game), Odm(game).ob_art);
        // Ten times clears a hundred times: what is held pays for ten times only.
        game.Tap("Btn_Art22Fan_Open").Tap("Btn_Art22_100").Tap("Btn_Art22_10").Tap("Btn_Create").Wait(2);

        var made = art._BeadArt_Count[RelicCraftMaterials.Battery];
        // Ten times the 1 to 50 that a single craft of the other relic may yield.
        Assert.InRange(made, 10, 500);
        Assert.Equal(made, game.Stored(call => call.Record._BeadArt_Count[RelicCraftMaterials.Battery]));
        Assert.All(RelicCraftMaterials.BatteryRelics, relic => Assert.Equal(0L, art._BeadArt_Count[relic]));
        Assert.Equal((0L, 0L), (odm._my_Jerun, odm.DDak_19));
    }

    [Fact]
    public void Merges_of_both_tracks_saved_on_one_closing_are_reported_once()
    {
        using var game = InPanel(
            With(r =>
            {
                (r._BeadArt[1], r._BeadArt_Count[1]) = (33_000_000, 1_000);
                r._BeadArt_Count[2] = 5;
            })
        );
        var (odm, art) = (Odm(game), Odm(game).ob_art);
        var missions = odm.Record.MissionData;
        var before = game.Stored(call => call.Record.MissionData.Pending(DailyMission.RelicMerge));
        // Two merges on the first track and one upgrade on the second lead to two save requests on
        // closing. The server's mission count must still grow by just 2, which a repeated report
        // would exceed.
        game.Tap("relic (2)/Btn_Art_upgrade").Tap("relic (2)/Btn_Art_upgrade");
        game.Tap("Btn_Page2").Tap("relic2 (1)/Btn_Art2_upgrade").Tap("Btn_Art2_Up");
        game.Tap("close_btn").Wait(1);

        Assert.Equal(
            2,
            game.Network.SentFor(RelicRequests.SaveArtData).Count
                + game.Network.SentFor(RelicRequests.SaveArt2Data).Count
        );
        Assert.Equal(0L, missions.Unsent(DailyMission.RelicMerge));
        // The log of gained levels has to be empty after the save, so that a later closing does
        // not report them again.
        Assert.All(art._BeadArtLog, gained => Assert.Equal(0, gained));
        Assert.Equal(before + 2, game.Stored(call => call.Record.MissionData.Pending(DailyMission.RelicMerge)));
    }

    /// <summary>
    /// Public and static because xUnit's MemberData needs it. At level 0 a level costs 100 pieces,
    /// so 100 levels take 10,000. From 214,990 only 10 levels remain to the cap of 215,000, and
    /// they cost 22,500, or 2,250 each.
    /// </summary>
    public static TheoryData<int, long, string, int, long> SecondTrackOffers =>
        new()
        {
            // second level, pieces, button, levels offered, their price
            { 0, 100, "", 1, 100 },
            { 0, 20_000, "100", 100, 10_000 },
            { 214_990, 1_000_000, "2000", 10, 22_500 },
        };

    [Theory]
    [MemberData(nameof(SecondTrackOffers))]
    public void A_second_track_button_offers_what_the_pieces_pay_for_up_to_its_count_and_the_cap(
        int level,
        long pieces,
        string button,
        int levels,
        long price
    )
    {
        using var game = InPanel(
            With(r => (r._BeadArt[1], r._BeadArt_Count[1], r._BeadArt2[1]) = (33_000_000, pieces, level))
        );
        game.Tap("Btn_Page2").Tap($"relic2 (1)/Btn_Art2_upgrade{button}");
        Assert.StartsWith($"Lv.{level} -> Lv.{level + levels}\n", game.TextsIn("Up_Window_Lv_Text").Single());
        Assert.True(game.Sees($"{price}개 소모({pieces})"));
        game.Tap("Btn_Art2_Up");
        // The level is read from the second track but the price from the pieces of the first,
        // which the two tracks share.
        Assert.Equal(
            (level + levels, pieces - price),
            (Odm(game).ob_art2._BeadArt[1], Odm(game).ob_art._BeadArt_Count[1])
        );
    }

    [Fact]
    public void Opening_and_closing_the_panel_without_a_change_sends_no_save()
    {
        using var game = InPanel(With(_ => { }));
        // Counts the three kinds of save that closing could send. SaveMyData also serves other
        // categories, so only those marked "8" count, and the total is compared with the one taken
        // before the taps.
        int Saves() =>
            game.Network.SentFor(BeadRequests.SaveMyData).Count(sent => sent["Cate"] == "8")
            + game.Network.SentFor(RelicRequests.SaveArtData).Count
            + game.Network.SentFor(RelicRequests.SaveArt2Data).Count;
        var before = Saves();
        game.Tap("Btn_Page2").Tap("close_btn").Wait(1);
        Assert.Equal(before, Saves());
    }

    [Fact]
    public void The_second_track_opens_only_on_a_relic_at_its_first_cap_and_its_levels_are_saved_on_closing()
    {
        using var game = InPanel(
            With(r =>
            {
                (r._BeadArt[1], r._BeadArt_Count[1]) = (33_000_000, 1_000);
                // Relic 2 has as many pieces as relic 1 but is only at level 1, so its lock must
                // come from the level and not from a lack of pieces.
                r._BeadArt_Count[2] = 1_000;
            })
        );
        game.Tap("Btn_Page2");
        var rows = Odm(game).ob_art2.Rows;
        Assert.Equal([false, true, true], rows.Take(3).Select(row => row._BeadArt_Lock.Active));
        // The workbench throws when a target cannot be tapped, which is how the test sees that the
        // locked relic offers no upgrade.
        Assert.ThrowsAny<Exception>(() => game.Tap("relic2 (2)/Btn_Art2_upgrade100"));

        game.Tap("relic2 (1)/Btn_Art2_upgrade100");
        // At 100 pieces a level, 1,000 pieces pay for 10 levels, so the hundred button offers 10
        // instead of refusing.
        Assert.True(game.Sees("1000개 소모(1000)"));
        Assert.StartsWith("Lv.0 -> Lv.10", game.TextsIn("Up_Window_Lv_Text").Single());
        game.Tap("Btn_Art2_Up");
        Assert.Equal("유물 레벨이 10 올랐습니다.", Odm(game).alarm_parent.Text);
        game.Tap("close_btn").Wait(1);
        Assert.Equal(
            (10, 0L, 1_000L),
            game.Stored(call =>
                (call.Record._BeadArt2[1], call.Record._BeadArt_Count[1], call.Record._BeadArt_Count[2])
            )
        );
    }
}
