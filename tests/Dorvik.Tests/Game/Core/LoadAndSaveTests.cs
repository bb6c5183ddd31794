/*
 * Checks what passes between the running main scene and the record on the test server: loads,
 * saves, autosaves, closing, moves to other scenes and records put back from a copy. A test
 * usually loads the scene, changes fields on its gamemanager, asks for a save and lets game time
 * pass. It then compares the values sent with the record stored. Network.Next decides the fate of
 * the next request of one kind, so it must come before the action that sends it. isServerLoading
 * is true once the record is in, and tests wait for it before they touch the scene.
 */
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public class LoadAndSaveTests
{
    private static readonly Operation Save = PlayerRequests.SaveMyData;

    private static TestGame Play(SamplePlayer player, out gamemanager gm)
    {
        var game = TestGame.StartIn("main", player);
        var scene = gm = game.Scene<gamemanager>();
        return game.WaitUntil(() => scene.isServerLoading);
    }

    /// <summary>
    /// Lists one field of the save requests in the order they went out, failed ones included, so
    /// the list's length also tells how many saves were tried.
    /// </summary>
    private static List<string> Sent(TestGame game, string name) =>
        [.. game.Network.SentFor(Save).Select(values => values[name])];

    [Fact]
    public void A_late_player_is_the_same_after_a_load_a_save_and_a_load()
    {
        using var game = Play(Players.Late, out var gm);
        var before = game.Stored(call => call.Record.ToText());

        gm.Server_SaveMyData(SaveType.Reload);
        // The old scene keeps isServerLoading true, so the wait must also ask for another
        // instance; otherwise it would end at once on the scene being left.
        game.WaitUntil(() => game.Scene<gamemanager>() is { isServerLoading: true } again && again != gm);

        Assert.Equal(before, game.Scene<gamemanager>().Record.ToText());
        Assert.Equal(1, game.Stage.Settings.GetInt("canta"));
    }

    [Fact]
    public void Closing_the_window_saves_and_a_kill_keeps_the_last_save()
    {
        using var game = Play(Players.New, out var gm);
        (gm.gold, gm.Run.mon_lv, gm.RetentionEffect.ArmorLevel[73]) = (500, 9, 4);

        // No save was asked for after the three values were set, so only the save made by closing
        // can bring them to the next start.
        game.Restart().WaitUntil(() => game.Scene<gamemanager>().isServerLoading);
        game.Scene<gamemanager>().gold = 900;
        // A killed game sends no closing save, so the 900 is lost and the next load brings back
        // 500.
        game.Restart(killed: true).WaitUntil(() => game.Scene<gamemanager>().isServerLoading);

        gm = game.Scene<gamemanager>();
        Assert.Equal((500, 9, 4), ((int)gm.gold, gm.Run.mon_lv, gm.RetentionEffect.ArmorLevel[73]));
    }

    [Fact]
    public void Closing_the_window_during_a_save_sends_what_changed_meanwhile()
    {
        using var game = Play(Players.New, out var gm);
        // The reply to the first save comes a second late, which leaves that save open while the
        // gold changes and the window closes.
        game.Network.Next(Save, Fault.Late(1));
        gm.gold = 500;
        gm.Server_SaveMyData();
        // This step lets the first save leave with 500. The 900 set afterwards can reach the
        // server only in a further save, which closing has to send.
        game.Step();
        gm.gold = 900;

        game.Restart().WaitUntil(() => game.Scene<gamemanager>().isServerLoading);

        Assert.Equal(900, (int)game.Scene<gamemanager>().gold);
    }

    [Fact]
    public void Quitting_through_the_exit_question_keeps_what_was_earned_after_it_opened()
    {
        using var game = TestGame.Start(Players.New);
        game.Tap("게임 종료").Wait(1);
        Assert.True(game.Sees("일에도 휴식이 필요하듯이"));
        var gm = game.Scene<gamemanager>();
        var earned = gm.gold + 777; // only the next autosave would carry it
        gm.gold = earned;

        game.Tap("종료");
        Assert.True(game.HasQuit);
        game.Restart(stayAtTitle: true);

        Assert.Equal(earned, game.Stored(call => call.Record.gold));
    }

    /// <summary>
    /// Each reply takes the place of the record in the load. The text is what the player must then
    /// see; for BAN#17 the part after the # appears as the reason code.
    /// </summary>
    [Theory]
    [InlineData("DIA_ERROR ", "서버 접속에 실패하였습니다")]
    [InlineData("UPDATE", "서버 접속에 실패하였습니다")] // a Drag run's refusal, which the normal game doesn't know
    [InlineData("용#1#0#1", "서버 접속에 실패하였습니다")]
    [InlineData("BAN#17", "사유코드 : 17")]
    [InlineData("RECORD_DAMAGED", "저장된 기록이 손상되어 불러올 수 없습니다")]
    [InlineData("DISK_FULL", "서버의 저장 공간이 가득 차서 저장하지 못했습니다")]
    public void A_record_that_did_not_load_is_never_saved(string reply, string text)
    {
        using var game = TestGame.StartIn("main", Players.Mid);
        game.Network.Next(PlayerRequests.GetMyData, Fault.Answer(reply));
        // The autosave comes every 120 seconds, so 130 give it a chance to run. A direct save and
        // a closing follow, and none of the three may send anything.
        game.WaitFor(text).Wait(130);

        game.Scene<gamemanager>().Server_SaveMyData();
        game.Restart();

        Assert.Empty(game.Network.SentFor(Save));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // whose every start sends the same login code
    public void A_record_put_back_at_a_start_is_told_once_it_has_loaded_with_the_time_of_its_copy(bool steady)
    {
        // The settings keep a reference to this array, so the id can be filled in below, once the
        // first start has made it, and still count for later starts.
        var steadyIds = new string[1];
        using var game = TestGame.Start(Players.Mid, settings => settings with { SteadyLoginIds = steadyIds });
        if (steady)
            steadyIds[0] = game.Run.gid;
        var made = game.Clock.GetUtcNow().AddHours(-5);
        game.Edit(call => DamagedDocuments.ToBeTold(call, call.Account.Number, made));
        // Counts the requests so far, so that the order checked below covers only those of the
        // next start.
        var before = game.Network.Sent.Count;

        // Closed before the start that put it back: no game holds more than the copy.
        game.Restart(killed: true);

        // The notice gives the copy's time at UTC+9: a copy made at 20:00 UTC is shown as 05:00 of
        // the next day.
        var seoul = made.ToOffset(TimeSpan.FromHours(9));
        game.WaitFor($"{seoul:yyyy년 M월 d일 HH:mm}의 백업으로 되돌렸습니다.");
        Assert.True(game.Sees("그 뒤의 진행은 사라졌습니다."));
        Assert.True(game.Scene<gamemanager>().isServerLoading);
        var asked = game.Network.Sent.Skip(before).Select(request => request.Operation).ToList();
        // IndexOf gives -1 for a request that was not sent, so the lower bound 0 demands a version
        // request, and the upper bound puts it before the load of the record.
        Assert.InRange(asked.IndexOf(LoginRequests.GetVersion), 0, asked.IndexOf(PlayerRequests.GetMyData) - 1);

        // Waits for the cover to go as well, so that a notice shown after the load would be
        // visible. The second start must show none.
        game.Restart().WaitUntil(() => game.Scene<gamemanager>() is { isServerLoading: true, LoadCover.Active: false });
        Assert.False(game.Sees("백업으로 되돌렸습니다"));
    }

    [Fact]
    public void A_game_that_plays_on_when_its_record_is_put_back_is_told_at_once_and_saves_what_it_holds_over_it()
    {
        using var game = Play(Players.Mid, out var gm);
        var gold = game.Stored(call => call.Record.gold);
        var made = game.Clock.GetUtcNow().AddHours(-5);
        // As a start of the server that found the record damaged leaves it, with this game playing on.
        game.Edit(call => DamagedDocuments.ToBeTold(call, call.Account.Number, made));

        // The game holds 777 more than the record put back, and this save carries it over.
        gm.gold = gold + 777;
        gm.Server_SaveMyData();

        var told = $"{made.ToOffset(TimeSpan.FromHours(9)):yyyy년 M월 d일 HH:mm}의 백업으로 되돌렸습니다.";
        game.WaitFor("그 뒤의 진행은 이 게임에 남아 있어 다시 저장했습니다.");
        Assert.True(game.Sees(told));
        Assert.True(game.Sees("다시 시작해 주세요."));
        Assert.Equal(gold + 777, game.Stored(call => call.Record.gold));
        // Then nothing more until the record is loaded as it now is.
        gm.gold = gold + 999;
        gm.Server_SaveMyData();
        game.Wait(2);
        Assert.Equal(gold + 777, game.Stored(call => call.Record.gold));

        // Closed before he read it: he is told once the record is in, and only then.
        game.Restart().WaitUntil(() => game.Scene<gamemanager>().isServerLoading);
        // The first notice was never answered, so it comes again after the load, now without the
        // request to restart. The load brings gold + 777: the later 999 was not stored by closing
        // either.
        game.WaitFor(told);
        Assert.True(game.Sees("다시 저장했습니다."));
        Assert.False(game.Sees("다시 시작해 주세요."));
        Assert.Equal(gold + 777, game.Scene<gamemanager>().gold);
        game.Restart().WaitUntil(() => game.Scene<gamemanager>() is { isServerLoading: true, LoadCover.Active: false });
        Assert.False(game.Sees("백업으로 되돌렸습니다"));
    }

    [Fact]
    public void A_record_damaged_while_the_game_plays_is_put_back_and_the_game_saves_its_progress_over_it()
    {
        var server = new TestServer(configure: options => options with { Durable = true });
        using var game = TestGame.StartIn("main", Players.Mid, server: server);
        var gm = game.WaitUntil(() => game.Scene<gamemanager>().isServerLoading).Scene<gamemanager>();
        // An hour of play, and the copy of the store that it brings.
        server.Clock.Advance(TimeSpan.FromHours(1));
        // Taken before the loop below moves the clock on. The notice is compared with it in whole
        // minutes.
        var copied = server.Clock.GetUtcNow();
        var copies = Path.Combine(server.Folder, "backups");
        // The game's next call begins the copy, which is made beside the calls, in the machine's time and not the game's.
        ChildProcess.Until(
            "the hour's copy is made",
            () =>
            {
                game.Wait(0.1);
                return Directory.Exists(copies) && Directory.GetFiles(copies, "*.db").Length > 0;
            },
            pause: 20
        );
        var gold = game.Stored(call => call.Record.gold);
        // Cutting the last 40 characters leaves JSON without its closing brackets, so the stored
        // document can no longer be read.
        game.Edit(call =>
            call.Sql.Execute(
                $"UPDATE documents SET json = substr(json, 1, length(json) - 40) WHERE owner = {call.Account.Number} AND name = 'StoredPlayer'"
            )
        );

        // This save is the first to meet the damaged record. The server puts the copy back and the
        // game then stores its own progress over it, which is why the gold ends at gold + 777 and
        // not at the copy's amount.
        gm.gold = gold + 777;
        gm.Server_SaveMyData();

        game.WaitFor("그 뒤의 진행은 이 게임에 남아 있어 다시 저장했습니다.");
        Assert.True(
            game.Sees($"{copied.ToOffset(TimeSpan.FromHours(9)):yyyy년 M월 d일 HH:mm}의 백업으로 되돌렸습니다.")
        );
        Assert.Equal(gold + 777, game.Stored(call => call.Record.gold));
        game.Tap("다시 시작").WaitUntil(() => game.Scene<gamemanager>() is { isServerLoading: true });
        Assert.Equal(gold + 777, game.Scene<gamemanager>().gold);
    }

    [Fact]
    public void A_save_that_a_full_disk_refuses_is_told_kept_and_sent_again_once_there_is_room()
    {
        // The server's option reads this variable through a lambda, so the test can fill and free
        // the disk while the server runs.
        var full = false;
        var server = new TestServer(configure: options => options with { DiskFull = () => full });
        using var game = TestGame.StartIn("main", Players.Mid, server: server);
        var gm = game.WaitUntil(() => game.Scene<gamemanager>().isServerLoading).Scene<gamemanager>();
        var gold = game.Stored(call => call.Record.gold);
        const string Told = "서버의 저장 공간이 가득 차서 저장하지 못했습니다.";

        full = true;
        gm.gold = gold + 777;
        gm.Server_SaveMyData();

        game.WaitFor(Told);
        // One retry falls into this wait and is refused again, so the notice must stay, the game
        // must keep its gold and the record must be unchanged.
        game.Wait(RecordSaver.FullDiskRetrySeconds + 1);
        Assert.True(game.Sees(Told));
        full = false;
        Assert.Equal(gold + 777, gm.gold);
        Assert.Equal(gold, game.Stored(call => call.Record.gold));

        // Nobody asks for another save here: the next retry finds room, stores the gold and takes
        // the notice away.
        game.Wait(RecordSaver.FullDiskRetrySeconds + 1);
        Assert.Equal(gold + 777, game.Stored(call => call.Record.gold));
        Assert.False(game.Sees(Told));
    }

    [Fact]
    public void A_failure_record_that_does_not_arrive_offers_a_restart_and_ends_nothing()
    {
        using var game = TestGame.Start(Players.Mid);
        game.Network.Next(PlayerRequests.GetArtFail, Fault.NoConnection);
        game.Scene<gamemanager>().restart_scene("the record is loaded again");

        // Six more seconds pass after the message, so that a delayed quit would show before the
        // check.
        game.WaitFor("서버 접속에 실패하였습니다").Wait(6);
        Assert.False(game.HasQuit);
        game.Tap("다시 시작").WaitUntil(() => game.Scene<gamemanager>().isServerLoading);
    }

    [Fact]
    public void A_save_asked_for_meanwhile_follows_with_only_the_newer_amounts_and_keeps_the_move()
    {
        using var game = Play(Players.New with { Diamonds = 100 }, out var gm);
        // Keeps the first save open for a second, so the next changes and the second request fall
        // into the time before its reply.
        game.Network.Next(Save, Fault.Late(1));
        gm.m_upgrade_minus_Dia = 30;
        gm.Server_SaveMyData(SaveType.Reload);
        game.Step();

        // The total is now 35 while 30 are on their way, so the following save may carry only the
        // difference of 5.
        gm.m_upgrade_minus_Dia += 5;
        // Stopping the scene's routines must not lose the move to the reloaded scene that the
        // first save promised; the wait for HasEnded below proves it.
        gm.StopAllRoutines();
        gm.Server_SaveMyData();
        game.WaitUntil(() => gm.HasEnded);

        Assert.Equal(["30", "5"], Sent(game, "m_upgrade_minus_Dia"));
        // 100 diamonds less 30 and 5 leave 65. Sending the whole 35 a second time would leave 35.
        Assert.Equal(65, game.Stored(call => call.Record.ruby));
    }

    /// <summary>
    /// A null reply stands for no connection; the others are answers of the server that refuse the
    /// save.
    /// </summary>
    [Theory]
    [InlineData(null, "서버 저장에 실패하였습니다")]
    [InlineData("SLEEP2", "서버 백업으로")]
    [InlineData("KEY_ERROR", "서버 통신에 실패")]
    public void After_a_failed_save_the_player_stays_and_the_autosave_carries_its_amounts(string? reply, string text)
    {
        using var game = Play(Players.New, out var gm);
        game.Network.Next(Save, reply is null ? Fault.NoConnection : Fault.Answer(reply));
        gm.m_upgrade_minus_Dia = 30;
        gm.RE_UpgradeCount_Pet[1] = gm.Today_Mission.MissionData.TMP_Mission_Clear[2][7] = 3;

        gm.Server_SaveMyData(SaveType.Reload);
        // 121 seconds take in one autosave. It must send the same 30 and 3 again, because a failed
        // save may not clear the amounts.
        game.WaitFor(text).Wait(121);

        Assert.False(gm.HasEnded);
        Assert.Equal(["30", "30"], Sent(game, "m_upgrade_minus_Dia"));
        Assert.Equal(["3", "3"], Sent(game, "Mission_Pet_Up"));
        // The counts are joined with #, and index 1 of the array is the first one sent, so the 3
        // set above leads the list.
        Assert.StartsWith("3#0#", Sent(game, "RetentionEffect_Pet_UPCount")[1]);
    }

    [Fact]
    public void A_change_of_day_calls_the_move_off_and_counts_every_amount_once()
    {
        using var game = Play(Players.Mid with { Diamonds = 100 }, out var gm);
        var season = gm.sm.Season;
        season.m_Season_Misson_Today_MobKillCount = season.m_Season_Misson_MobCount = 40;
        (gm.m_upgrade_minus_Dia, gm.UseShrimp_[1]) = (30, 7);
        game.Clock.PassMidnight();

        // The first save still carries the old day, 11, and a second follows with 12. The player
        // stays in the scene although the save was asked for as a move.
        gm.Server_SaveMyData(SaveType.Ddak);
        game.Wait(1);

        Assert.False(gm.HasEnded);
        Assert.Equal(["11", "12"], Sent(game, "Day"));
        // The 7 goes out with the first save and 0 with the second, so nothing is counted twice.
        // Likewise the 100 diamonds lose 30 only once, and today's kills return to 0 while the
        // season's total keeps its 40.
        Assert.Equal(['7', '0'], Sent(game, "RetentionEffect_Pet_UseShrimp").Select(list => list[0]));
        var stored = game.Stored(call => call.Record);
        Assert.Equal(
            (70, 0, 40),
            ((int)stored.ruby, stored.Season.m_Season_Misson_Today_MobKillCount, stored.Season.m_Season_Misson_MobCount)
        );
    }

    [Fact]
    public void The_autosave_waits_for_the_home_view_and_counts_play_time_meanwhile()
    {
        using var game = Play(Players.New, out var gm);
        gm.Run.mode = Mode.Settings;
        // Longer than two autosave intervals, so a save that ignored the view would have been
        // sent.
        game.Wait(241);
        Assert.Empty(game.Network.SentFor(Save));

        gm.Run.mode = Mode.Home;
        game.Wait(120);

        Assert.Single(game.Network.SentFor(Save));
        // 241 and 120 seconds make 361, which is six full minutes; those spent in the settings
        // view count too.
        Assert.Equal(6, gm.mission_clear_count[9]);
    }

    [Theory]
    [InlineData(SaveType.Honey)]
    [InlineData(SaveType.BeadDungeon)]
    public void A_move_hands_over_the_powers_that_count_in_the_next_scene(int type)
    {
        using var game = Play(Players.Late, out var gm);
        // The honey scene gets its own attack power and the bead dungeon the normal one, though
        // both are handed over under the same key.
        var power = (type == SaveType.Honey ? gm.honey_hun_power : gm.hun_power)[AttackKind.Av];

        var accepted = gm.SaveAndWait(type);
        // The save advances only as the game steps, so the task is waited for through the game;
        // awaiting it directly would leave nobody to step.
        game.WaitUntil(() => accepted.IsCompleted);

        var stored = game.Stage.Settings;
        Assert.Equal(power.ToString("F0"), stored.GetString("hun_va_power"));
        Assert.Equal(type == SaveType.Honey ? 0 : 6, stored.GetInt("pn"));
        var hero = SceneHandOver.Read(stored);
        Assert.Equal((1000, 73, 10), (hero.Chances[AttackKind.Av], hero.weapon_code, hero.PetSlots));
    }

    [Theory]
    [InlineData(0, 1, 1)] // without a package the next scene keeps the package it was told of before
    [InlineData(5, 3, 2)] // the third girlfriend fights only for owners of package 6 or higher
    [InlineData(6, 3, 3)]
    public void A_move_to_the_girlfriend_duel_hands_over_the_package_and_the_girlfriend_who_may_fight(
        int package,
        int girlfriend,
        int fights
    )
    {
        using var game = Play(Players.Late, out var gm);
        // Plays the package that an earlier move left behind; it must survive when the player has
        // none.
        game.Stage.Settings.Set("pn", 4);
        (gm.package, gm.equipped_girlfriend) = (package, girlfriend);

        var accepted = gm.SaveAndWait(SaveType.GirlfriendDuel);
        game.WaitUntil(() => accepted.IsCompleted);

        var stored = game.Stage.Settings;
        // Package 5 with girlfriend 3 hands over 5 and 2, package 6 hands over 6 and 3, and
        // package 0 leaves the 4 in place.
        Assert.Equal((package > 0 ? package : 4, fights), (stored.GetInt("pn"), stored.GetInt("m_Girl_Num")));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void A_Drag_run_can_be_played_and_never_saves_into_the_normal_game(int mode)
    {
        using var game = Play(Players.Mid, out var normal);
        game.Run.drag = mode;
        game.Run.LoadScene("main");
        // The normal scene is still loaded when the move begins, so its end must be awaited before
        // the new scene's load counts.
        game.WaitUntil(() => normal.HasEnded && game.Scene<gamemanager>().isServerLoading);
        var gm = game.Scene<gamemanager>();
        Assert.True(gm.normal_hun_power[AttackKind.Basic] > 0 && gm.gold_gain > 0);

        gm.Server_SaveMyData();
        // Switches the run back to normal while the Drag scene is still there. Its second save
        // must not go out, or the Drag values would overwrite the normal record; the single
        // GameMode sent and the unchanged level 250 show that.
        game.Step(2).Run.drag = 0;
        gm.Server_SaveMyData();
        game.Step(5);

        Assert.Equal([$"{mode}"], Sent(game, "GameMode"));
        Assert.Equal(250, game.Stored(call => call.Record.mon_lv));
    }

    [Fact]
    public void The_relics_that_every_player_has_load_at_level_one_at_least()
    {
        using var game = TestGame.Start(
            Players.Mid.Edit(r =>
                (r._BeadArt[9], r._BeadArt[10], r._BeadArt[11], r._BeadArt[12], r._BeadArt[13]) = (0, 0, 0, 0, 0)
            )
        );
        var gm = game.Scene<gamemanager>();
        // Only relics 10 to 12 are raised from 0 to 1; their neighbours 9 and 13 stay at 0 and
        // mark the edges of the range.
        Assert.Equal([0, 1, 1, 1, 0], gm._BeadArt[9..14]);
    }

    [Fact]
    public void A_Drag_run_counts_none_of_the_ddakji_that_the_record_holds()
    {
        // Red ddakji 7 at level 21 raise the basic attack's cap in the normal game.
        using var game = Play(Players.Mid.Edit(r => (r.ddak_lv_r[7], r.ddak_lv_r[1]) = (21, 11)), out var normal);
        Assert.True(normal.bm.m_Power_Max_Level[1] > 8000);

        game.Run.drag = 1;
        game.Run.LoadScene("main");
        game.WaitUntil(() => normal.HasEnded && game.Scene<gamemanager>().isServerLoading);
        var gm = game.Scene<gamemanager>();

        // The same record that lifted the second cap above 8000 in the normal game leaves all four
        // at 8000 here.
        Assert.Equal([8000, 8000, 8000, 8000], gm.bm.m_Power_Max_Level);
        Assert.Equal((100, 0), (gm.ddak_multi_r[1], gm.ddak_multi_r[7]));
    }

    [Theory]
    [InlineData(0, "1,0,0,0,0,0,0,0,0,0,2")]
    [InlineData(1, PlayerRequests.NoFailures)]
    public void A_load_brings_the_failed_merges_along_in_the_normal_game_only(int mode, string sent)
    {
        using var game = Play(Players.Mid, out var normal);
        game.Network.Next(PlayerRequests.GetArtFail, Fault.Answer("1,0,0,0,0,0,0,0,0,0,2"));
        game.Run.drag = mode;
        game.Run.LoadScene("main");
        game.WaitUntil(() => normal.HasEnded && game.Scene<gamemanager>().isServerLoading);

        // Play has already loaded once, so the last request is the one made after the mode was
        // set. The normal game passes the failed merges on unchanged.
        Assert.Equal(sent, game.Network.SentFor(PlayerRequests.GetMyData)[^1]["ArtDiff"]);
    }

    /// <summary>
    /// A stored 0 still needs a picture and shows the first armor's; 12 shows its own.
    /// </summary>
    [Theory]
    [InlineData(0, "armor_thumbnail/tn1")]
    [InlineData(12, "armor_thumbnail/tn12")]
    public void The_cover_of_a_load_shows_the_armor_worn_last(int stored, string picture)
    {
        using var game = Play(Players.New, out var before);
        game.Stage.Settings.Set("ac", stored);
        before.restart_scene("the record is loaded again");
        // Waits only for the new scene and not for its record, because the cover is examined while
        // the load is still under way.
        game.WaitUntil(() => game.Stage.Scene is gamemanager again && again != before);

        var thumbnail = game.Find<Node>("load_cover/thumbnail").ShownNodes().OfType<Image>();
        Assert.Contains(picture, thumbnail.Select(image => image.Picture));
    }

    [Fact]
    public void A_tester_sees_the_hit_points_and_saves_with_the_login_code_of_this_start()
    {
        using var game = Play(Players.New, out var before);
        Assert.False(before.Home.tmp_hp.IsShown);
        // The list changes after the first scene has loaded, so the scene must be loaded again
        // before the tester's view appears.
        game.Run.Settings.Testers = [game.Run.gid];
        before.restart_scene("the record is loaded again");
        game.WaitUntil(() => game.Scene<gamemanager>() is { isServerLoading: true } again && again != before);
        var gm = game.Scene<gamemanager>();

        gm.Server_SaveMyData();

        // A save with an outdated login code would end the game within seconds, as it does for a
        // second start of the account.
        Assert.False(game.Wait(6).HasQuit);
        Assert.True(gm.Home.tmp_hp.IsShown);
        Assert.Equal($"{game.Run.m_LoginCode}", Sent(game, "Login")[^1]);
    }

    [Fact]
    public void A_second_start_of_the_account_ends_the_first_at_its_next_save()
    {
        using var game = Play(Players.New, out var gm);
        // The twin's login makes this game the older one, which learns of it only from the reply
        // to its next save.
        using var twin = game.StartTwin();

        gm.Server_SaveMyData();

        game.WaitUntil(() => game.HasQuit, seconds: 7);
    }
}
