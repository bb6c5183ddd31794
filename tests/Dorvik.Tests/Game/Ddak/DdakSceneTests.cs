/*
 * Drives the ddakji lobby through a TestGame: a player record goes in, buttons are tapped, time is
 * stepped by hand, and the labels, scene fields and sent requests are checked. InLobby gives a
 * scene whose first load has finished, and DdakShopTests starts from it too. Tests of a bad load
 * arm the network fault only after that and then call restart_ddak, because InLobby waits for a
 * load that succeeds. A restart replaces the ddak_manager, so a reference taken before it is stale
 * and has to be fetched again.
 */
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Workbench;
using SkiaSharp;

namespace Dorvik.Tests;

public sealed class DdakSceneTests
{
    /// <summary>
    /// Falls back to Players.Mid when no player is given. It returns only once IsLoading is false,
    /// so callers can read the record's values at once; they own the game and dispose it.
    /// </summary>
    public static TestGame InLobby(SamplePlayer? player = null)
    {
        var game = TestGame.StartIn("ddak", player ?? Players.Mid);
        game.WaitUntil(() => !game.Scene<ddak_manager>().IsLoading);
        return game;
    }

    /// <summary>Leaves and enters the world again, and waits for the new visit's load, not the old one's state.</summary>
    public static ddak_manager Reenter(TestGame game)
    {
        var before = game.Scene<ddak_manager>();
        before.restart_ddak();
        // The old manager has already finished loading, so the test on IsLoading alone could pass
        // on it before the scene has been swapped.
        game.WaitUntil(() => game.Scene<ddak_manager>() != before && !game.Scene<ddak_manager>().IsLoading);
        return game.Scene<ddak_manager>();
    }

    /// <summary>
    /// The stored level is capped at 200, and a step takes 201 less the kept level: 201 - 37 = 164,
    /// and 250 is kept as 200, which leaves 1. The power is written in units only above a million,
    /// so 1,000,000 itself stays plain digits.
    /// </summary>
    [Theory]
    // the engine treasure's level, the level kept and the ddakji an engine step takes; the boat's power and its text
    [InlineData(0, 0, 201, 1_000_001, "100만 1")]
    [InlineData(37, 37, 164, 1_000_000, "1000000")]
    [InlineData(250, 200, 1, 1_000_001, "100만 1")]
    public void The_load_shows_the_record_and_caps_the_engine_treasure(
        int level,
        int kept,
        int perStep,
        long power,
        string powerText
    )
    {
        using var game = InLobby(
            Players.Mid.Edit(r =>
            {
                (r.gear4_lv[10], r.boat_hp, r.ddak_pcs_r[3], r.ddak_pcs_s[5]) = (level, power, 42, 7);
                (r.ruby, r.m_Pet_Free_DDuk) = (12_345, 678);
            })
        );
        var dm = game.Scene<ddak_manager>();
        Assert.Equal((kept, perStep), (dm.treasure_engine_lv, dm.ddak_for_eng));
        Assert.Equal(powerText, game.Find<Label>("hp_text").Text);
        // The boards do not follow the record's order: index 3 of the r pieces appears in cell 2,
        // and index 5 of the s pieces in cell 6.
        Assert.Equal("42", game.Find<DdakjiBoard>("r_board").Cells[2].Count.Text);
        Assert.Equal("7", game.Find<DdakjiBoard>("s_board").Cells[6].Count.Text);
        Assert.True(game.Sees("12345") && game.Sees("678"));
        Assert.True(game.Run.christmas_off_from_other_scene);
    }

    /// <summary>
    /// Values below 10,000, negatives included, stay plain. Above that, at most two neighbouring
    /// units are shown and the rest is dropped, not rounded: 123,456,789 loses its 6,789. A lower
    /// unit of zero is left out, as in 300,000,000.
    /// </summary>
    [Theory]
    [InlineData(-5, "-5")]
    [InlineData(9999, "9999")]
    [InlineData(10000, "1만")]
    [InlineData(12345, "1만 2345")]
    [InlineData(1000001, "100만 1")]
    [InlineData(123456789, "1억 2345만")]
    [InlineData(100_050_000, "1억 5만")]
    [InlineData(300_000_000, "3억")]
    [InlineData(1_2345_0000_0000, "1조 2345억")]
    public void Counts_read_in_units_of_ten_thousand(long value, string text) =>
        Assert.Equal(text, ddak_manager.num_show(value));

    /// <summary>
    /// Under a minute there is no minutes part, only two digits. Minutes never roll over into
    /// hours: 4,500 seconds is 75 times 60 and reads 75:00.
    /// </summary>
    [Theory]
    [InlineData(0, "00")]
    [InlineData(7, "07")]
    [InlineData(59, "59")]
    [InlineData(60, "1:00")]
    [InlineData(65, "1:05")]
    [InlineData(3599, "59:59")]
    [InlineData(4500, "75:00")]
    public void Seconds_read_as_minutes_and_two_digits(long seconds, string text) =>
        Assert.Equal(text, ddak_manager.time_show(seconds));

    /// <summary>
    /// Each threshold belongs to the stronger picture: exactly 5,000 already gives the second and
    /// exactly 320,000 the third.
    /// </summary>
    [Theory]
    [InlineData(4_999, "ddakji/eng_1")]
    [InlineData(5_000, "ddakji/eng_2")]
    [InlineData(319_999, "ddakji/eng_2")]
    [InlineData(320_000, "ddakji/eng_3")]
    public void The_engine_looks_stronger_with_the_boat_s_power(long power, string picture) =>
        Assert.Equal(picture, ddak_manager.EnginePicture(power));

    [Fact]
    public void The_sound_switch_is_stored_and_survives_a_new_visit()
    {
        using var game = InLobby();
        game.Tap("sound_btn");
        // The stored flag is inverted: 1 means the sound is off.
        Assert.Equal(1, game.Stage.Settings.GetInt("ddak_effect"));
        Assert.False(game.Scene<ddak_manager>().effect.Enabled);
        var again = Reenter(game);
        Assert.False(again.effect.Enabled);
        // The trip's button, hidden in the lobby, agrees with the lobby's.
        Assert.Equal(
            ("ddakji/off", "ddakji/off"),
            (game.Find<Button>("sound_btn").Icon.Picture, again.sound_btn2?.Icon.Picture)
        );
    }

    [Theory]
    // the data load's answer and the notice's text; null for a lost connection
    [InlineData("ERROR", ddak_manager.UnderRepair)]
    [InlineData("NEED_UPDATE", ddak_manager.UpdateNeeded)]
    [InlineData(null, null)]
    public void A_failed_load_leaves_the_record_unread_and_offers_a_way_on(string? answer, string? notice)
    {
        using var game = InLobby();
        // Next spoils a single request, so the retry further down gets a normal answer.
        game.Network.Next(DDakRequests.GetDDakData, answer is null ? Fault.NoConnection : Fault.Answer(answer));
        game.Scene<ddak_manager>().restart_ddak();
        game.Wait(1);
        var dm = game.Scene<ddak_manager>();
        // A failed load never clears IsLoading, and boat_hp stays at 1, its value while no record
        // has been read.
        Assert.True(dm.IsLoading);
        Assert.Equal(1, dm.boat_hp);
        if (notice is null)
        {
            Assert.True(game.Find<Node>("net_fail_panel").Active);
            game.Tap("restart_ddak");
            game.WaitUntil(() => !game.Scene<ddak_manager>().IsLoading);
            return;
        }
        Assert.Equal(-1, dm.ddak_mode);
        Assert.True(game.Sees(notice));
        // Mode -1 keeps the back key from closing the notice, so the player can't reach a lobby
        // with no record behind it.
        game.Back();
        Assert.True(game.Find<Node>("underconstruction_panel").Active);
    }

    [Fact]
    public void Logged_in_elsewhere_counts_down_and_quits_with_the_back_key_inert()
    {
        using var game = InLobby();
        game.Network.Next(DDakRequests.GetDDakData, Fault.Answer(Words.OtherLogin));
        game.Scene<ddak_manager>().restart_ddak();
        // After 1.6 seconds the label reads 4; the 4.2 seconds below bring the total to 5.8, past
        // the end of the countdown.
        game.Wait(1.6);
        Assert.Equal("4", game.Find<Label>("time").Text);
        game.Back();
        Assert.Equal(-1, game.Scene<ddak_manager>().ddak_mode);
        game.Wait(4.2);
        Assert.True(game.HasQuit);
    }

    /// <summary>A call of the ddakji world that met the record put back from a copy tells when the copy was made.</summary>
    [Fact]
    public void A_load_that_met_the_record_put_back_says_when_the_copy_was_made()
    {
        using var game = InLobby();
        var copy = new DateTime(2025, 6, 11, 9, 8, 0);
        game.Network.Next(DDakRequests.GetDDakData, Fault.Answer(PlayerRequests.RestoredFrom(copy)));
        game.Scene<ddak_manager>().restart_ddak();
        game.Wait(1);

        // Month and day carry no leading zero, while hour and minute are padded to two digits. The
        // second argument lists the visible texts if the check fails.
        Assert.True(game.Sees("2025년 6월 11일 09:08의 백업으로 되돌렸습니다."), string.Join(" / ", game.VisibleTexts));
    }

    [Fact]
    public void The_back_key_closes_a_plain_panel_and_does_nothing_in_the_lobby()
    {
        using var game = InLobby();
        var dm = game.Scene<ddak_manager>();
        // The number ties the panel to a mode: menu_link(14) shows it and the back key hides it
        // and returns to mode 0.
        var help = dm.AddPanel(14, new Dialog("도움말").Named("help_panel"));
        game.Back();
        Assert.Equal(0, dm.ddak_mode);
        dm.menu_link(14);
        Assert.True(help.Active);
        game.Back();
        Assert.Equal((false, 0), (help.Active, dm.ddak_mode));
        // Mode 5 is not one the back key closes, so it must still stand afterwards.
        dm.menu_link(5);
        game.Back();
        Assert.Equal(5, dm.ddak_mode);
    }

    [Fact]
    public void Going_home_blocks_a_second_press_and_loads_the_main_scene()
    {
        using var game = InLobby();
        var dm = game.Scene<ddak_manager>();
        game.Tap("exit_btn", pause: 0.5);
        // Called directly as the second press, half a second after the tap, while the block still
        // holds.
        dm.go_main();
        Assert.True(dm.m_ClickBlock);
        game.Wait(0.6);
        Assert.False(dm.m_ClickBlock);
        game.WaitUntil(() => game.Sees("본국으로 돌아가는중 0.0909%"), 3);
        game.WaitUntil(() => game.Run.SceneName == "main", 30);
    }

    [Fact]
    public void The_battery_saver_counts_minutes_and_keeps_the_player_s_sound_choice()
    {
        using var game = InLobby();
        var dm = game.Scene<ddak_manager>();
        // The sound goes off before the saver starts, so finding it off at the end shows that
        // leaving the saver does not simply switch it on.
        game.Tap("sound_btn").Tap("battery_btn");
        Assert.True(game.Sees("0분 지남"));
        Assert.Equal(GameScene.SaverFrameRate, game.Stage.FrameRate);
        // Over the saver's cover only its turning beach is drawn again.
        var info = new SKImageInfo(640, 360);
        using var surface = SKSurface.Create(info);
        // This first drawing fills the new surface, which holds no earlier picture; the Share
        // measured after six more steps then counts only what changed.
        game.Wait(2).Stage.DrawChanges(surface.Canvas, info, holdsLast: false);
        Assert.InRange(game.Step(6).Stage.DrawChanges(surface.Canvas, info).Share, 0.01, 0.3);
        game.Wait(61);
        Assert.True(game.Sees("1분 지남"));
        // Switched on again, it counts from 0 once more, and only one counter runs.
        dm.battery_save(1);
        Assert.True(game.Sees("0분 지남"));
        game.Wait(61);
        Assert.True(game.Sees("1분 지남"));
        game.Tap("battery_off_btn");
        Assert.False(dm.effect.Enabled);
        Assert.False(dm.battery_save_mode);
        Assert.Equal(Stage.StepsPerSecond, game.Stage.FrameRate);
    }
}
