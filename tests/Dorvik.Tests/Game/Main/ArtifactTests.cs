/*
 * Drives the artifact, special treasure and tile pages of the main scene through a simulated game,
 * and checks what merges, refunds and finds leave behind. Most tests start through `Open`, which
 * edits the stored record before the game reads it, then tap or hold buttons and compare fields of
 * `gamemanager` with the requests kept in `game.Network`. Persistence is proved by restarting,
 * after which the scene object has to be fetched again because the old one no longer belongs to
 * the running game. Faults are queued before the action whose request they are to hit. The
 * theories on `TreasureRules`, `TileValues` and `TreasureEffects` need no game and pin the numbers
 * alone.
 */
using System.Net;
using Dorvik.Balance;
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public class ArtifactTests
{
    /// <summary>
    /// The three lists share one button name, so the row in front tells them apart: `Merge("tile",
    /// 5)` gives "tile (5)/enchant_btn_treasure".
    /// </summary>
    private static string Merge(string list, int number) => $"{list} ({number})/enchant_btn_treasure";

    /// <summary>
    /// The edit has to come before the start, as the scene takes its fields from the record. The
    /// game is returned with the panel already open, and the caller disposes it.
    /// </summary>
    private static TestGame Open(Action<PlayerRecord> edit, out gamemanager gm)
    {
        var game = TestGame.Start(Players.Mid.Edit(edit)).Tap("유물");
        gm = game.Scene<gamemanager>();
        return game;
    }

    [Fact]
    public void Merged_artifacts_treasures_and_tiles_outlive_a_restart()
    {
        using var game = Open(r => (r.gear3_pcs[3], r.Sp_GO_Level[5], r.Sp_GO_pcs[5]) = (9, 100, 10), out var gm);
        var merges = gm.mission_clear_count[10];

        // One merge comes at the press and the rest every twentieth of a second from half a second
        // on, so nine pieces are gone after about 0.9 s and the hold runs into the refusal.
        Assert.True(game.Hold(Merge("treasure", 3), 2).Sees("합성에 필요한 유물 개수가 부족합니다."));
        var level = gm.gear3_lv[3];
        // Artifact 3 starts at level 60 and spends one piece a try, so level - 60 of the nine
        // tries succeeded and 69 - level failed, with one report for each failure. Level 64 would
        // mean four successes and five reports.
        Assert.Equal(69 - level, game.Network.SentFor(ArtifactRequests.SetArtFail).Count);
        game.Tap("특산유물").Tap(Merge("treasure_sp", 1));
        Assert.True(game.Tap("그림패").Tap(Merge("tile", 5)).Sees("송백지조 관통타 그림패 레벨 5 강화 완료."));
        gm = game.Back().Restart(killed: true).Scene<gamemanager>();

        Assert.Equal((level, 0), (gm.gear3_lv[3], gm.gear3_pcs[3]));
        Assert.Equal((16, 3), (gm.gear4_lv[1], gm.gear4_pcs[1]));
        // Ten pieces at level 100 pay for five levels and leave one over, the same case as the row
        // (5, 100, 10, 9, 5) of the tile rule.
        Assert.Equal((105, 1), (gm.Sp_GO_Level[5], gm.Sp_GO_pcs[5]));
        // Nine artifact tries, failed ones included, and one special treasure merge make ten; the
        // tile merge adds nothing.
        Assert.Equal(merges + 10, gm.mission_clear_count[10]);
        Assert.Equal(1, gm.Today_Mission.MissionData.Pending(DailyMission.TreasureMerge));
    }

    [Fact]
    public void A_tile_writes_a_power_past_ten_thousand_in_units()
    {
        using var game = Open(r => (r.Sp_GO_Level[5], r.Sp_GO_Level[6]) = (3500, 4000), out var gm);
        // Guards the premise: the two levels must lie on either side of ten thousand, or the
        // patterns below would test the same branch twice.
        Assert.True(gm.Sp_GO_Power[5] < 10_000 && gm.Sp_GO_Power[6] > 10_000);

        game.Tap("그림패");

        Assert.Matches(@"^\d+(\.\d+)?배$", Power(5));
        // 만 stands for ten thousand, so a power of 12345 would read "1만 2345배".
        Assert.Matches(@"^\d+만 \d+배$", Power(6));

        string Power(int tile) => game.TextsIn($"tile ({tile})").Single(text => text.EndsWith("배"));
    }

    [Fact]
    public void Copies_of_older_treasure_tile_and_failure_reports_leave_what_the_newer_left()
    {
        using var game = Open(r => (r.gear3_pcs[3], r.gear4_pcs[1], r.Sp_GO_pcs[1]) = (40, 30, 6), out var gm);
        // The hold must fail at least once, because the lookup of the last failure report throws
        // when there is none. At level 60 a try succeeds in 40% of cases, so some twenty tries
        // make that all but sure.
        game.Hold(Merge("treasure", 3), 1.5)
            .Tap("특산유물")
            .Tap(Merge("treasure_sp", 1))
            .Tap("그림패")
            .Tap(Merge("tile", 1));
        game.Back();
        Operation[] reports = [ArtifactRequests.SaveArtSp, ArtifactRequests.SaveArtSp_GO, ArtifactRequests.SetArtFail];
        var older = reports.Select(report => game.Network.Sent.Last(request => request.Operation == report)).ToList();
        // The board reopens on the page it was left on, here the tiles, so the first tab has to be
        // tapped before artifact 3 can be reached.
        game.Tap("유물").Tap("treasure_btn").Tap(Merge("treasure", 3)).Tap("특산유물").Tap(Merge("treasure_sp", 1));
        game.Tap("그림패").Tap(Merge("tile", 1)).Back();
        var newer = (gm.gear3_pcs[3], gm.gear4_lv[1], gm.Sp_GO_Level[1]);

        // The server answers the stale copies with OK, so a status alone would not show whether
        // they were applied; only the values after the restart do.
        foreach (var report in older)
            Assert.Equal(HttpStatusCode.OK, game.Server.Exchange(report).Status);

        gm = game.Restart(killed: true).Scene<gamemanager>();
        Assert.Equal(newer, (gm.gear3_pcs[3], gm.gear4_lv[1], gm.Sp_GO_Level[1]));
        // One special treasure merge in each round gives two. A replayed report that was counted
        // again would make it three.
        Assert.Equal(2, gm.Today_Mission.MissionData.Pending(DailyMission.TreasureMerge));
        Assert.Contains($"Lv.{newer.Item2}", game.Tap("유물").Tap("특산유물").TextsIn("treasure_sp (1)"));
    }

    [Fact]
    public void Ending_the_game_unsaved_does_not_undo_failed_merges()
    {
        using var game = Open(r => r.gear3_pcs[3] = 20, out var gm);

        game.Hold(Merge("treasure", 3), 3);
        // Must be read before the restart, since the level gained is lost with the killed game.
        var successes = gm.gear3_lv[3] - 60;
        gm = game.Restart(killed: true).Scene<gamemanager>();

        // Both outcomes have to occur among the twenty tries, or the comparison after it would
        // show nothing.
        Assert.InRange(successes, 1, 19);
        // Failures reach the server as they happen, successes only with a save that the kill
        // prevents. With 8 successes and 12 failures the record holds level 60 and 20 - 12 = 8
        // pieces.
        Assert.Equal((60, successes), (gm.gear3_lv[3], gm.gear3_pcs[3]));
    }

    [Fact]
    public void The_spare_pieces_of_an_artifact_at_its_cap_are_refunded_once()
    {
        using var game = Open(r => (r.gear3_lv[9], r.gear3_pcs[9]) = (100, 7), out var gm);

        // Seven pieces at 50 diamonds each make 350. The second tap finds no pieces left and must
        // not pay again.
        Assert.True(game.Tap(Merge("treasure", 9)).Sees("다이아 350개가 환불되었습니다"));
        game.Tap(Merge("treasure", 9));

        Assert.Equal((250_350, 0, 0), ((int)gm.ruby, gm.gear3_pcs[9], gm.art_tc));
        Assert.Equal(250_350, game.Stored(call => call.Record.ruby));
    }

    [Fact]
    public void The_server_refunds_nothing_below_the_cap()
    {
        using var server = new TestServer();

        // Sends the request straight to the server, past the button that would offer a merge at
        // this level, so the server itself has to check the cap.
        Assert.Equal(Words.Error, server.Join(Players.Mid).Send(ArtifactRequests.RefundOf(9)));
    }

    [Fact]
    public void A_held_treasure_stops_at_its_cap_and_keeps_the_other_pieces()
    {
        // Fifty levels are left below the cap of 400 and cost fifty pieces. By the step rule,
        // shown for treasure 1, this many pieces would go a hundred at a time, so the last step
        // has to be cut short.
        using var game = Open(r => (r.gear4_lv[3], r.gear4_pcs[3]) = (350, 500), out var gm);

        game.Tap("특산유물").Hold(Merge("treasure_sp", 3), 1);

        Assert.True(game.Sees("더 이상 합성 할 수 없습니다"));
        Assert.Equal((400, 450), (gm.gear4_lv[3], gm.gear4_pcs[3]));
    }

    [Fact]
    public void A_failed_tile_save_keeps_its_log_for_the_next()
    {
        using var game = Open(r => (r.Sp_GO_pcs[1], r.Sp_GO_pcs[2]) = (3, 2), out _);
        game.Network.Next(ArtifactRequests.SaveArtSp_GO, Fault.NoConnection);

        game.Tap("그림패").Tap(Merge("tile", 1)).Back();
        // No tap on the tile tab is needed, as the board comes back on the page it was left on.
        // Leaving it this time sends the second save.
        game.Tap("유물").Tap(Merge("tile", 2)).Back();

        // The last request carries both lines, oldest first: the log is emptied only by a save
        // that got through, and the first one met no connection.
        Assert.Equal(
            "1번 레벨3 증가 조각 3 소모 #\n2번 레벨2 증가 조각 2 소모 #\n",
            game.Network.SentFor(ArtifactRequests.SaveArtSp_GO)[^1]["Sp_Go_UpLog"]
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_find_is_kept_even_if_its_report_fails(bool fails)
    {
        using var game = TestGame.Start(Players.Mid);
        var gm = game.Scene<gamemanager>();
        if (fails)
            game.Network.Next(ArtifactRequests.SaveLottoSp, Fault.NoConnection);

        gm.pet_manager2.m_DDuk_Count = 1; // a find is only made with bait thrown
        // The find's levels are added by hand, because the coroutine started next only reports
        // them.
        gm.gear4_lv[5] += 144;
        gm.Start(gm.Server_Artsp_Drop_Save(5, art_sp_double: 2, AttackKind.Ent));

        // The restart is not a kill, so the case with the failed report does not claim that the
        // find would survive one.
        Assert.Equal(15 + 144, game.Wait(1).Restart().Scene<gamemanager>().gear4_lv[5]);
    }

    [Fact]
    public void A_treasure_save_asked_for_before_the_load_waits_for_the_next_save_and_holds_up_no_autosave()
    {
        using var game = TestGame.Start(Players.Mid).Restart(stayAtTitle: true);
        game.Network.Next(PlayerRequests.GetMyData, Fault.Late(5));
        // With the record held back for 5 s the scene already runs without its data, which is the
        // state that the early save has to meet.
        game.Tap("enter_btn", pause: 0).WaitUntil(() => game.Stage.Scene is gamemanager);
        var gm = game.Scene<gamemanager>();
        game.Run.auto = false;

        gm.m_Treasure_Sp_Changed = true;
        gm.Start(gm.Server_SaveArtSpData());
        var saves = game.Network.SentFor(PlayerRequests.SaveMyData).Count;
        // The load comes after 5 s, and the event window once its cover has faded.
        game.Wait(14).CloseEventWindow().Wait(2 * 60); // the autosave's period

        // Exactly one request in the whole run: the early call sent nothing itself, and the
        // changed flag stayed set until a later save took it along.
        Assert.Single(game.Network.SentFor(ArtifactRequests.SaveArtSp));
        // The early call must not leave the saving blocked, so the autosave has to have added to
        // the count taken before the load.
        Assert.True(game.Network.SentFor(PlayerRequests.SaveMyData).Count > saves);
    }

    [Fact]
    public void The_later_pages_stay_shut_until_stage_181()
    {
        using var game = TestGame.Start(Players.Mid with { Stage = 180 });

        Assert.True(game.Tap("유물").Tap("특산유물").Sees("180단계 달용 클리어시 이용 가능합니다"));
        Assert.Equal(ArtifactPage.Artifacts, game.Scene<gamemanager>().treasure_board.Page);
    }

    /// <summary>
    /// The last row has both reasons for a refusal, and the drag mode's message wins over the
    /// stage's.
    /// </summary>
    [Theory]
    [InlineData(181, 0, "특산유물", ArtifactPage.SpecialTreasures, null)]
    [InlineData(181, 0, "그림패", ArtifactPage.Tiles, null)]
    [InlineData(180, 0, "그림패", ArtifactPage.Artifacts, "180단계 달용 클리어시 이용 가능합니다")]
    [InlineData(181, 1, "특산유물", ArtifactPage.Artifacts, "용림픽에서는 사용할 수 없습니다")]
    [InlineData(180, 1, "그림패", ArtifactPage.Artifacts, "용림픽에서는 사용할 수 없습니다")]
    public void A_tab_turns_its_page_only_past_stage_180_and_outside_the_drag_mode(
        int stage,
        int drag,
        string tab,
        ArtifactPage page,
        string? refusal
    )
    {
        using var game = TestGame.Start(Players.Mid with { Stage = stage });
        game.Tap("유물").Run.drag = drag;

        game.Tap(tab);

        Assert.Equal(page, game.Scene<gamemanager>().treasure_board.Page);
        // Without an expected refusal both sides are false and no message is looked for; with one,
        // the text has to be on screen.
        Assert.Equal(refusal is not null, refusal is not null && game.Sees(refusal));
        Assert.Equal(page == ArtifactPage.SpecialTreasures, game.Sees("펫 사냥과 뽑기로 얻을 수 있습니다"));
    }

    [Fact]
    public void The_artifacts_tab_turns_back_also_in_the_drag_mode()
    {
        using var game = TestGame.Start(Players.Mid with { Stage = 181 });
        // The drag mode is set only after the tiles are open, since it would refuse the way there.
        game.Tap("유물").Tap("그림패").Run.drag = 1;

        game.Tap("treasure_btn");

        Assert.Equal(ArtifactPage.Artifacts, game.Scene<gamemanager>().treasure_board.Page);
        Assert.False(game.Sees("용림픽에서는 사용할 수 없습니다"));
    }

    /// <summary>
    /// Artifact 5 counts down as it grows: 1001 - level gives 1000 at level 1 and 1 at level 1000.
    /// </summary>
    [Theory]
    [InlineData(1, 7, "7배")]
    [InlineData(5, 1, "1000회")]
    [InlineData(5, 1000, "1회")]
    [InlineData(6, 900, "454.5초")]
    [InlineData(7, 3, "40%")]
    [InlineData(8, 1000, "9.99%")]
    [InlineData(11, 100, "99%")]
    public void An_artifact_row_writes_its_effect_at_its_level(int artifact, int level, string shown) =>
        Assert.Equal(shown, TreasureEffects.Artifact(artifact, level));

    /// <summary>
    /// Up to level 1000 a merge takes one piece. From 1001 on it takes at least ten, so nine buy
    /// nothing, and the amount jumps with the pieces held: 999 spend 10, 1000 spend 100. Artifact 3
    /// gains three levels for ten pieces, artifacts 1 and 7 one for twenty.
    /// </summary>
    [Theory]
    [InlineData(3, 1000, 500, 1, 1)]
    [InlineData(3, 1001, 9, 0, 0)]
    [InlineData(3, 1001, 999, 10, 3)]
    [InlineData(3, 1001, 1_000, 100, 30)]
    [InlineData(4, 1001, 10_000_000, 1_000_000, 300_000)]
    [InlineData(1, 1001, 19_999_999, 20_000, 1_000)]
    [InlineData(7, 1001, 20_000_000, 2_000_000, 100_000)]
    public void A_bulk_merge_grows_with_the_pieces_held(int artifact, int level, int held, int spent, int gained) =>
        Assert.Equal((spent, gained), TreasureRules.ArtifactMerge(artifact, level, held));

    /// <summary>
    /// Pieces that do not pay for a whole level stay: at 13 a level, 30 pieces buy two levels and
    /// leave 4. At level 9999 tile 17 takes a single level although 500 pieces would pay for a
    /// hundred, while tile 16 goes on.
    /// </summary>
    [Theory]
    [InlineData(1, 1500, 30, 26, 2)]
    [InlineData(1, 301, 8, 0, 0)]
    [InlineData(17, 9_999, 500, 5, 1)]
    [InlineData(16, 9_999, 500, 500, 100)]
    [InlineData(5, 100, 10, 9, 5)]
    [InlineData(1, 0, 1, 1, 1)]
    [InlineData(4, 500, 20, 20, 2)]
    public void A_tile_takes_the_levels_that_its_pieces_pay_for(
        int tile,
        int level,
        long held,
        long spent,
        int gained
    ) => Assert.Equal((spent, gained), TileValues.BulkMerge(tile, level, held));

    /// <summary>
    /// The chance is 100 minus the level and never below 30: level 69 gives 31%, level 70 and up
    /// 30%. Artifact 2 goes on past 1000 into certain bulk merges, while artifact 6 stops at 900
    /// and artifacts 5 and 8 at 1000.
    /// </summary>
    [Theory]
    [InlineData(2, 0, "합성\n100%")]
    [InlineData(2, 69, "합성\n31%")]
    [InlineData(2, 70, "합성\n30%")]
    [InlineData(2, 1000, "합성\n30%")]
    [InlineData(2, 1001, "10개(+3Lv)\n100%")]
    [InlineData(5, 999, "합성\n30%")]
    [InlineData(5, 1000, "MAX\n조각 환불")]
    [InlineData(6, 899, "합성\n30%")]
    [InlineData(6, 900, "MAX\n조각 환불")]
    [InlineData(8, 1000, "MAX\n조각 환불")]
    public void An_artifact_merges_by_its_level_chance_until_its_cap(int artifact, int level, string button)
    {
        using var game = Open(r => (r.gear3_lv[artifact], r.gear3_pcs[artifact]) = (level, 0), out _);

        Assert.Contains(button, game.TextsIn($"treasure ({artifact})/enchant_btn_treasure"));
    }

    [Fact]
    public void A_bulk_merge_counts_every_piece_that_it_spends()
    {
        using var game = Open(r => (r.gear3_lv[3], r.gear3_pcs[3]) = (1001, 1_000), out var gm);
        var achieved = gm.mission_clear_count[10];

        game.Tap(Merge("treasure", 3)).Back().Wait(1);

        // The achievement grows by the 100 pieces spent, not by the one press or the 30 levels
        // gained. The report goes out when the panel is left.
        Assert.Equal((1031, 900, achieved + 100), (gm.gear3_lv[3], gm.gear3_pcs[3], gm.mission_clear_count[10]));
        var report = Assert.Single(game.Network.SentFor(ArtifactRequests.ArtCombi_Update));
        Assert.Equal("100", report["m_Add_Art_Combi_Count"]);
    }

    /// <summary>
    /// The rows come in pairs around each limit: the lower step still holds at 50, 300, 3,000 and
    /// so on, and the next begins one piece later.
    /// </summary>
    [Theory]
    [InlineData(50, 1)]
    [InlineData(51, 10)]
    [InlineData(300, 10)]
    [InlineData(301, 100)]
    [InlineData(3_000, 100)]
    [InlineData(3_001, 1_000)]
    [InlineData(30_000, 1_000)]
    [InlineData(30_001, 10_000)]
    [InlineData(300_000, 10_000)]
    [InlineData(300_001, 100_000)]
    public void A_held_treasure_merges_in_steps_by_the_pieces_held(int pieces, int step) =>
        Assert.Equal(step, TreasureRules.HeldStep(1, 1, pieces));

    [Fact]
    public void A_press_on_a_treasure_merges_one_piece_and_repeats_only_after_a_while()
    {
        using var game = Open(r => (r.gear4_lv[1], r.gear4_pcs[1]) = (15, 1_000_000), out var gm);

        game.Tap("특산유물").Hold(Merge("treasure_sp", 1), 0.55);

        // A held step with this many pieces would be 100,000, so one piece spent shows that the
        // press itself merges singly and that no repeat has begun after 0.55 s.
        Assert.Equal((16, 999_999), (gm.gear4_lv[1], gm.gear4_pcs[1]));
    }

    /// <remarks>Bait beyond what the package allows is flagged for the server, and only the attack that multiplied the find is.</remarks>
    [Theory]
    [InlineData(0, 2, "Nami", "1", "1 0 0 0 0 0")]
    [InlineData(1, 2, "Ent", "0", "0 0 0 1 0 0")]
    [InlineData(1, 1, "Bun", "0", "0 0 0 0 0 1")]
    [InlineData(0, 1, null, "0", "0 0 0 0 0 0")]
    public void A_found_treasure_is_reported_with_the_bait_and_the_attack_that_multiplied_it(
        int package,
        int bait,
        string? kind,
        string checkCode,
        string flags
    )
    {
        using var game = TestGame.Start(Players.Mid);
        var gm = game.Scene<gamemanager>();
        (gm.package, gm.pet_manager2.m_DDuk_Count) = (package, bait);

        gm.Start(gm.Server_Artsp_Drop_Save(5, art_sp_double: 1, kind is null ? null : Enum.Parse<AttackKind>(kind)));
        game.Wait(1);

        var sent = game.Network.SentFor(ArtifactRequests.SaveLottoSp)[^1];
        Assert.Equal((checkCode, $"{bait}"), (sent["CheckCode"], sent["count"]));
        // The flags are read in the order of this list, whose capitals differ from the enum's
        // names (ENT for `Ent`), so a row's fourth digit belongs to `Ent`.
        Assert.Equal(
            flags,
            string.Join(' ', new[] { "Nami", "Harry", "QQT", "ENT", "WON", "BUN" }.Select(f => sent[f]))
        );
    }

    [Fact]
    public void A_held_artifact_merges_again_every_twentieth_of_a_second_until_the_panel_is_left()
    {
        using var game = Open(r => (r.gear3_lv[1], r.gear3_pcs[1]) = (1, 500), out var gm);
        long Spent() => 500 - gm.gear3_pcs[1];
        var (atASecond, atLeaving) = (0L, 0L);

        // The callback runs with the button still held, so leaving the panel has to end the
        // repeats by itself, not the release.
        game.Hold(
            Merge("treasure", 1),
            1,
            g =>
            {
                atASecond = Spent();
                g.Back().Wait(1);
                atLeaving = Spent();
            }
        );

        // One at the press, then from half a second on about ten more.
        Assert.InRange(atASecond, 9, 13);
        Assert.InRange(atLeaving - atASecond, 0, 1);
        Assert.Equal(atLeaving, Spent());
    }

    [Fact]
    public void Leaving_the_artifact_panel_without_a_merge_tells_the_server_nothing()
    {
        using var game = Open(_ => { }, out _);

        game.Tap("특산유물").Back().Wait(1);

        Assert.Empty(game.Network.SentFor(ArtifactRequests.ArtCombi_Update));
        Assert.Empty(game.Network.SentFor(ArtifactRequests.SaveArtSp));
        Assert.Empty(game.Network.SentFor(ArtifactRequests.SaveArtSp_GO));
    }

    [Fact]
    public void A_refused_refund_keeps_the_pieces_and_lets_the_artifacts_merge_again()
    {
        using var game = Open(r => (r.gear3_lv[9], r.gear3_pcs[9], r.gear3_pcs[1]) = (100, 7, 5), out var gm);
        // The server answers with an error here, instead of being out of reach.
        game.Network.Next(ArtifactRequests.RefundArt9, Fault.Answer(Words.Error));

        Assert.True(
            game.Tap(Merge("treasure", 9)).Sees("환불 실패. 해당증상이 반복되면 고객센터에 문의하시기 바랍니다.")
        );
        // The artifacts are locked while a refund is under way, so a piece spent here proves that
        // the refusal has lifted the lock.
        game.Tap(Merge("treasure", 1));

        Assert.Equal((7, 4, 0), (gm.gear3_pcs[9], gm.gear3_pcs[1], gm.art_tc));
    }

    [Fact]
    public void Merges_made_while_a_merge_report_fails_go_with_the_next_report()
    {
        using var game = Open(r => r.gear3_pcs[1] = 5, out _);
        game.Network.Next(ArtifactRequests.ArtCombi_Update, new Fault(Instead: Reply.Failure, Delay: 3));

        // The second merge falls within the 3 s before the failure arrives. The failed count of 1
        // must be added to the one made meanwhile, giving 2; restoring or clearing it outright
        // would lose a merge.
        game.Tap(Merge("treasure", 1)).Back().Tap("유물").Tap(Merge("treasure", 1)).Wait(4).Back().Wait(1);

        var reports = game.Network.SentFor(ArtifactRequests.ArtCombi_Update);
        Assert.Equal(["1", "2"], reports.Select(report => report["m_Add_Art_Combi_Count"]));
    }

    [Fact]
    public void A_merge_blocked_at_a_cap_is_freed_when_the_board_opens_again()
    {
        // Artifact 3 stands at level 0, where a merge is certain, so its piece can only stay
        // because the merge was blocked.
        using var game = Open(
            r => (r.gear3_lv[9], r.gear3_pcs[9], r.gear3_lv[3], r.gear3_pcs[3]) = (100, 7, 0, 1),
            out var gm
        );
        game.Network.Next(ArtifactRequests.RefundArt9, Fault.Late(30));

        game.Tap(Merge("treasure", 9)).Tap(Merge("treasure", 3));
        // `art_tc` holds the number of the artifact whose refund is awaited, and while it is set
        // the tap on artifact 3 does nothing.
        Assert.Equal((9, 1), (gm.art_tc, gm.gear3_pcs[3]));

        // Reopening clears the lock long before the answer, due after 30 s, could do so.
        game.Back().Tap("유물").Tap(Merge("treasure", 3));
        Assert.Equal((0, 0), (gm.art_tc, gm.gear3_pcs[3]));
    }
}
