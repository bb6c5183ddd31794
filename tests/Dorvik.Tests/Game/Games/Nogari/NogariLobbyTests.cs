/*
 * Covers what surrounds a play in the solo and the family scene: prices, shop, videos, ranking
 * boards, refusals and the ways out. Most tests build a player with Solo or FamilyMember, enter
 * the scene through InScene and then tap, comparing what the manager shows with what the server
 * has stored. To force a refusal or a delay they queue a reply with Network.Next, which has to
 * happen before the request it is meant for goes out. PlayOnce spends a play without striking the
 * fish.
 */
using Dorvik.Game;
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class NogariLobbyTests
{
    private static SamplePlayer Solo(Action<PlayerRecord> edit) => Players.Mid.Edit(edit);

    /// <summary>A member of practice family A with so many bits, his day's plays as given.</summary>
    private static SamplePlayer FamilyMember(long bits, int freeUsed = 0, int paidPlays = 0, string? nickname = null)
    {
        // Starts with no nogari, so each one held later comes from a purchase, a reward or the
        // scene. The bits are the family shop's money and appear there as m_My_Dia, which shows
        // the rubies in the solo scene.
        var player = Players.Mid.Edit(r => (r._My_Bitcoin, r.m_My_Nogari) = (bits, 0));
        if (nickname is not null)
            player = player with { Nickname = nickname };
        // Joining and the day's counts are server data, so they are set on the account there
        // rather than in the player's record.
        return player.OnServer(account =>
        {
            GuildFixture.JoinPractice(account.Call, grade: 3);
            var day = account.Daily<NogariDay>(NogariKind.Family);
            (day.FreeUsed, day.PaidPlays) = (freeUsed, paidPlays);
        });
    }

    /// <summary>
    /// The wait lets the first data arrive, because until then the buttons send nothing.
    /// </summary>
    private static TestGame InScene(string scene, SamplePlayer player) => TestGame.StartIn(scene, player).Wait(1.5);

    private static NogariManager Lobby(TestGame game) => game.Scene<NogariManager>();

    /// <summary>A play whose fish is let drop past the bat, until the retry shows; a retry's press readies it first.</summary>
    private static TestGame PlayOnce(TestGame game)
    {
        // After a finished play the button readies the next one before it can start it, so type 3
        // needs an extra press and a wait for type 0. Each wait includes m_Click_Blocked, as a tap
        // made while it is set would be lost and the next wait would time out.
        var gm = Lobby(game);
        if (gm.m_Game_Type == 3)
            game.Tap("t_Start_Btn", 0).WaitUntil(() => gm.m_Game_Type == 0 && !gm.m_Click_Blocked, 5);
        return game.Tap("t_Start_Btn", 0)
            .WaitUntil(() => gm.m_Game_Type == 1 && !gm.m_Click_Blocked, 5)
            .WaitUntil(() => gm.m_Game_Type == 3 && gm.Board.t_Btn_Text.Active && !gm.m_Click_Blocked, 30);
    }

    [Fact]
    public void With_no_free_play_left_the_caption_prices_the_fifth_paid_play()
    {
        // With all five free plays used and four paid ones made, the coming play is the fifth paid
        // one and costs 30. The 100 nogari fall to 70 both in the scene and on the server.
        using var game = InScene(
            NogariManager.SceneName,
            Solo(r => r.m_My_Nogari = 100)
                .OnServer(account =>
                {
                    var day = account.Daily<NogariDay>(NogariKind.Solo);
                    (day.FreeUsed, day.PaidPlays) = (5, 4);
                })
        );
        Assert.True(game.Sees("노가리 x30"));
        PlayOnce(game);
        Assert.Equal((70, 70), (Lobby(game).m_My_Nogari, game.Stored(call => call.Record.m_My_Nogari)));
    }

    [Fact]
    public void A_purchase_takes_the_shown_price_gives_300_nogari_and_shows_the_next_price()
    {
        using var game = InScene(NogariManager.SceneName, Solo(r => (r.ruby, r.m_My_Nogari) = (5000, 0)));
        game.Tap("btn_shop");
        Assert.Equal("x1000", Lobby(game).p_Shop_Nogari_Panel_Back.t_Need_Dia.Text);
        game.Tap("Btn_NOGARI_BUY").Wait(0.5);
        Assert.True(game.Sees("노가리 구매가 완료되었습니다."));
        Assert.Equal("x2000", Lobby(game).p_Shop_Nogari_Panel_Back.t_Need_Dia.Text);
        // 5000 rubies less the first price of 1000 leave 4000. The shown balance and the stored
        // nogari are both checked, so a change made in the scene alone would fail.
        Assert.Equal((300, 4000L), (Lobby(game).m_My_Nogari, Lobby(game).m_My_Dia));
        Assert.Equal(300, game.Stored(call => call.Record.m_My_Nogari));
    }

    [Fact]
    public void A_skipped_video_grants_nothing_a_watched_one_its_nogari_and_the_next_day_s_only()
    {
        using var game = InScene(NogariManager.SceneName, Solo(r => r.m_My_Nogari = 0));
        // Skipping leads to no reward, and it doesn't use up the day's one video either: the next
        // video still pays 100, and only the one after that is turned away.
        game.Tap("Nogari_AD").Wait(0.5).Tap("skip_btn").Wait(1.5);
        Assert.Equal(0, game.Stored(call => call.Record.m_My_Nogari));

        game.Tap("Nogari_AD").Wait(4);
        Assert.True(game.Sees("노가리 100마리를 획득하였습니다."));
        Assert.Equal((100, 100), (Lobby(game).m_My_Nogari, game.Stored(call => call.Record.m_My_Nogari)));

        game.Wait(2).Tap("Nogari_AD").Wait(0.5);
        Assert.True(game.Sees("하루 1회만 가능합니다."));
        Assert.Equal(100, game.Stored(call => call.Record.m_My_Nogari));
    }

    [Fact]
    public void The_family_buys_once_a_day_and_resets_its_paid_plays_only_past_three()
    {
        using var game = InScene(NogariManager.FamilySceneName, FamilyMember(bits: 3000));
        game.Tap("btn_shop").Tap("Btn_NOGARI_BUY").Wait(0.5);
        Assert.True(game.Sees("노가리 구매가 완료되었습니다."));
        // The 3000 bits less the price of 2000 leave 1000, which is just what the reset further
        // down takes.
        Assert.Equal((5000, 1000L), (Lobby(game).m_My_Nogari, Lobby(game).m_My_Dia));
        game.Wait(1.5).Tap("Btn_NOGARI_BUY").Wait(0.5);
        Assert.True(game.Sees("하루 1회만 구매 가능합니다."));
        game.Wait(1.5).Tap("close_btn");

        // The free play, then three paid ones of 100, 200 and 300 nogari.
        for (var play = 0; play < 4; play++)
            PlayOnce(game);
        Assert.Equal(4400, game.Stored(call => call.Record.m_My_Nogari));
        game.Tap("btn_shop").Tap("Btn_NOGARI_RESET_BUY").Wait(0.3);
        Assert.True(game.Sees("플레이 횟수가 3회 이하일 경우 리셋을 할 수 없습니다."));

        game.Wait(1.5).Tap("close_btn");
        // The fourth paid play passes the limit, so the same button now works. The reset brings
        // back the free play and leaves the price of the nogari purchase at x2000.
        PlayOnce(game);
        game.Tap("btn_shop").Tap("Btn_NOGARI_RESET_BUY").Wait(0.5);
        Assert.True(game.Sees("노가리 날린 횟수가 리셋되었습니다."));
        Assert.Equal("x2000", Lobby(game).p_Shop_Nogari_Panel_Back.t_Need_Dia.Text);
        Assert.Equal((0L, 0L), (Lobby(game).m_My_Dia, game.Stored(call => call.Record._My_Bitcoin)));
        Assert.Equal("FREE 1회", Lobby(game).Board.t_Btn_Text2.Text);
    }

    [Fact]
    public void Two_games_see_each_other_s_flights_among_the_practice_players_within_the_refresh()
    {
        using var game = InScene(NogariManager.SceneName, Solo(r => { }) with { Nickname = "첫째용" });
        // The second game shares the first one's server but runs its own scene, so each can see
        // the other's flight only through the boards.
        using var other = game.StartOther(Players.Mid with { Nickname = "둘째용" });
        other.Run.LoadScene(NogariManager.SceneName);
        other.Wait(1.5);

        // Each lands a flight, as the end of a play books it.
        foreach (var (who, flown) in new[] { (game, 36_000), (other, 37_000) })
            who.Edit(call =>
                Server.NogariBoard.Current(call, NogariKind.Solo).Keep(call.Account.Number, 0, flown, call.Now)
            );
        // Both games have to run through a refresh, as each asks for the boards by itself.
        game.Wait(NogariManager.RefreshSeconds);
        other.Wait(NogariManager.RefreshSeconds);
        foreach (var who in new[] { game, other })
        {
            var board = who.TextsIn("p_Best_Parent");
            Assert.Contains("둘째용", board);
            Assert.Contains("첫째용", board);
            Assert.Contains("370.00m", board);
            Assert.Contains(board, text => text.StartsWith("연습선수"));
        }
    }

    [Fact]
    public void The_family_best_board_lists_the_family_with_its_badge_for_each_member()
    {
        using var game = InScene(NogariManager.FamilySceneName, FamilyMember(bits: 0, nickname: "패밀리용"));
        using var other = game.StartOther(FamilyMember(bits: 0, nickname: "둘째용"));
        other.Run.LoadScene(NogariManager.FamilySceneName);
        other.Wait(1.5);
        // Kept with 1 where a solo flight passes 0, the record appears under the family's name and
        // not the member's. 3,000,000 hundredths are 30000.00m, far enough for the top row.
        game.Edit(call =>
            Server.NogariBoard.Current(call, NogariKind.Family).Keep(call.Account.Number, 1, 3_000_000, call.Now)
        );
        game.Wait(NogariManager.RefreshSeconds);
        other.Wait(NogariManager.RefreshSeconds);
        foreach (var who in new[] { game, other })
        {
            // Row 0 is compared as a whole in both games, so the member who made the flight and
            // the one who didn't must see the same family, distance and badge.
            var top = NogariRanking.RowOf(Lobby(who).Ranking.p_Best_Parent, 0);
            Assert.Equal(("연습패밀리A", "30000.00m"), (top.txt_user_nick.Text, top.txt_score.Text));
            Assert.True(top.Badge.Active);
            Assert.Equal("guild_badge/badge12", top.Badge.Picture);
        }
    }

    [Theory]
    [InlineData(NogariManager.SceneName)]
    [InlineData(NogariManager.FamilySceneName)]
    public void The_help_and_the_moon_exit_cover_the_distance(string scene)
    {
        using var game = InScene(scene, scene == NogariManager.SceneName ? Solo(r => { }) : FamilyMember(bits: 0));
        var gm = Lobby(game);
        game.Tap("Help_Msg").Wait(0.3);
        Assert.True(gm.s_Popup_Scroll.Active);
        // The distance lies on the lobby's board, beneath every popup and cover.
        Dorvik.Engine.Node? layer = gm.t_Score;
        // Climbs from the distance towards the root. It also stops at the layers' own parent, so a
        // distance lying in any other layer ends there, or at null, and fails the check below.
        while (layer is not null && layer != gm.Layers.Board && layer != gm.Layers)
            layer = layer.Parent;
        Assert.Same(gm.Layers.Board, layer);
    }

    [Fact]
    public void One_who_left_a_family_this_week_is_refused_the_start_and_sent_back_to_the_family()
    {
        // The left family and the present one differ: the player is a full member of family 1, and
        // it is the noted leaving of family 2 that bars him.
        var player = Players.Mid.OnServer(account =>
        {
            Assert.True(account.JoinFamily(2, 3));
            account.NoteLeaving(2);
            Assert.True(account.JoinFamily(1, 3));
        });
        using var game = InScene(NogariManager.FamilySceneName, player);
        Assert.True(game.Sees("FREE 1회"));
        game.Tap("t_Start_Btn", 0).Wait(0.3);
        Assert.True(game.Sees("패밀리 탈퇴 이력이 있는 경우 시즌동안 참여가 불가능합니다."));
        game.WaitUntil(() => game.Run.SceneName == GuildManager.SceneName, 5);
        // The refusal comes before anything is spent, so the day's free play is still unused.
        Assert.Equal(0, game.Stored(call => call.Daily<NogariDay>(NogariKind.Family).FreeUsed));
    }

    [Fact]
    public void Until_the_data_arrives_no_button_asks_and_then_each_request_holds_the_buttons_for_a_second()
    {
        using var game = InScene(NogariManager.SceneName, Solo(r => (r.ruby, r.m_My_Nogari) = (50_000, 0)));
        // The scene is loaded a second time because the late reply must meet its first request for
        // data. The taps that follow all fall within the two seconds of delay.
        game.Network.Next(NogariRequests.GET_DATA, Fault.Late(2));
        game.Run.LoadScene(NogariManager.SceneName);
        game.Wait(0.5).Tap("t_Start_Btn", 0.1).Tap("Nogari_AD", 0.1).Tap("btn_shop", 0.1).Tap("Btn_NOGARI_BUY", 0.1);
        Operation[] asked = [NogariRequests.START_GAME, NogariRequests.VIDEO_CHECK, NogariRequests.NOGARI_BUY];
        Assert.Equal([0, 0, 0], asked.Select(operation => game.Network.SentFor(operation).Count));

        // The presses come at 0, 0.3 and 1.1 seconds. The second falls within the hold of the
        // first and is dropped, the third comes after it, so two requests go out.
        game.Wait(2).Tap("Btn_NOGARI_BUY", 0.3).Tap("Btn_NOGARI_BUY", 0.8).Tap("Btn_NOGARI_BUY");
        Assert.Equal(2, game.Network.SentFor(NogariRequests.NOGARI_BUY).Count);
        // The video button is pressed again 1.1 seconds after its first press, once the hold is
        // over, and again two requests are counted.
        game.Wait(1).Tap("close_btn").Tap("Nogari_AD", 0).Wait(0.3).Tap("skip_btn", 0).Wait(0.8).Tap("Nogari_AD");
        Assert.Equal(2, game.Network.SentFor(NogariRequests.VIDEO_CHECK).Count);
    }

    [Fact]
    public void While_the_start_is_awaited_the_shop_the_help_and_the_way_back_stay_shut_without_a_word()
    {
        using var game = InScene(NogariManager.SceneName, Solo(r => { }));
        var gm = Lobby(game);
        game.Network.Next(NogariRequests.START_GAME, Fault.Late(3));
        // The three taps and the later wait take 2.1 seconds, less than the three for which the
        // start's reply is held back, so everything below is checked while it is still awaited.
        game.Tap("t_Start_Btn", 0).Tap("btn_shop", 0.2).Tap("Help_Msg", 0.2).Tap("go_ddak", 0.2);
        Assert.Equal(0, gm.m_Game_Type);
        Assert.False(gm.p_Shop_Nogari_Panel_Back.Active);
        Assert.False(gm.s_Popup_Scroll.Active);
        Assert.False(game.Sees("플레이중에는 나가실 수 없습니다."));
        Assert.Equal(NogariManager.SceneName, game.Wait(1.5).Run.SceneName);
    }

    [Theory]
    [InlineData("btn_Rank_200m", "p_Base_200_Parent")]
    [InlineData("btn_Rank_100m", "p_Base_100_Parent")]
    [InlineData("btn_Rank_Best", "p_Base_Best_Parent")]
    public void Each_tab_shows_its_own_board_alone_and_marks_itself(string tab, string page)
    {
        using var game = InScene(NogariManager.SceneName, Solo(r => { }));
        var ranking = Lobby(game).Ranking;
        // The 100 m tab is opened first so that the tab under test has to take over from another.
        // In the 100 m case this becomes a second press on the open tab, which must leave it open.
        game.Tap("btn_Rank_100m").Tap(tab);
        Dorvik.Engine.ScrollView[] pages =
        [
            ranking.p_Base_Best_Parent,
            ranking.p_Base_200_Parent,
            ranking.p_Base_100_Parent,
        ];
        // Comparing the whole list of active pages, and below it of marked tabs, catches a second
        // one left on as well as a missing one.
        Assert.Equal([page], pages.Where(shown => shown.Active).Select(shown => shown.Name));
        Button[] tabs = [ranking.btn_Rank_Best, ranking.btn_Rank_200m, ranking.btn_Rank_100m];
        Assert.Equal([tab], tabs.Where(marked => marked.Tone == Tone.Buy).Select(marked => marked.Name));
    }

    [Fact]
    public void The_boards_are_asked_for_at_the_start_and_every_five_seconds_after()
    {
        using var game = InScene(NogariManager.SceneName, Solo(r => { }));
        // Counts from what has been asked so far, so the number of requests made on entering
        // doesn't matter. The extra 0.2 seconds keep the second refresh from falling on the edge
        // of the wait.
        var asked = game.Network.SentFor(NogariRequests.GET_RANK_DATA).Count;
        game.Wait(2 * NogariManager.RefreshSeconds + 0.2);
        Assert.Equal(asked + 2, game.Network.SentFor(NogariRequests.GET_RANK_DATA).Count);
    }

    /// <summary>
    /// The last value is the number of seconds between the message and the way back, with 0 for a
    /// refusal after which the player stays. A null reply means that the connection fails.
    /// </summary>
    [Theory]
    [InlineData("NO_TICKET", NogariManager.NoTicketText, 0)]
    [InlineData("SLEEP", NogariManager.SleepText, 1)]
    [InlineData("SLEEP2", NogariManager.Sleep2Text, 1)]
    [InlineData("NEED_UPDATE", "업데이트가 필요합니다.", 1)]
    [InlineData("NO_SERVICE", "서비스 점검중입니다.", 1)]
    [InlineData("BROKEN", "알 수 없는 에러 발생\nBROKEN", 0)]
    [InlineData(null, SideScene.NetworkError, 2)]
    public void A_refused_start_tells_why_and_only_a_closed_server_or_a_lost_reply_sends_the_player_back(
        string? reply,
        string message,
        double leavesAfter
    )
    {
        using var game = InScene(NogariManager.SceneName, Solo(r => { }));
        var gm = Lobby(game);
        game.Network.Next(NogariRequests.START_GAME, reply is null ? Fault.NoConnection : Fault.Answer(reply));
        game.Tap("t_Start_Btn", 0).WaitFor(message, 1);
        // Only an answer that the game can't read keeps the play's guard up, and only a shortage gives the start back.
        Assert.Equal(reply != "BROKEN", !gm.anti_touch);
        Assert.Equal(reply == "NO_TICKET", gm.Board.t_Btn_Text.Active);
        // One that sends the player back leaves him the time to read why.
        if (leavesAfter > 0)
        {
            // Brackets the moment of leaving: still here 0.2 seconds before it, gone at most 0.3
            // seconds after. The case without a way back waits 3 seconds, longer than the longest
            // delay of 2.
            Assert.Equal(NogariManager.SceneName, game.Wait(leavesAfter - 0.2).Run.SceneName);
            game.WaitUntil(() => game.Run.SceneName == "ddak", 0.5);
        }
        else
            Assert.Equal(NogariManager.SceneName, game.Wait(3).Run.SceneName);
    }

    [Fact]
    public void The_boards_closed_for_the_night_send_the_player_back()
    {
        using var game = InScene(NogariManager.SceneName, Solo(r => { }));
        game.Network.Next(NogariRequests.GET_RANK_DATA, Fault.Answer("SLEEP"));
        // The refusal reaches the player with the next refresh of the boards, hence a limit of one
        // refresh and a little more. He then has about a second to read it.
        game.WaitFor(NogariManager.SleepText, NogariManager.RefreshSeconds + 0.5);
        Assert.Equal(NogariManager.SceneName, game.Wait(0.8).Run.SceneName);
        game.WaitUntil(() => game.Run.SceneName == "ddak", 0.5);
    }

    [Fact]
    public void Each_board_takes_its_own_hundred_records_of_the_reply()
    {
        using var game = InScene(NogariManager.SceneName, Solo(r => { }));
        // Records are joined by a bar, and name and distance by a hash. The number in each name is
        // its place in the reply, so a name shows which hundred a row was taken from.
        var reply = string.Join('|', Enumerable.Range(0, 300).Select(i => $"용{i}#{i}.00m"));
        game.Network.Next(NogariRequests.GET_RANK_DATA, Fault.Answer(reply));
        game.Wait(NogariManager.RefreshSeconds);
        var ranking = Lobby(game).Ranking;
        // This is the order of the reply: best, 100 m, 200 m. It isn't the order of the tabs, and
        // swapping the last two here would compare the wrong hundreds.
        Dorvik.Engine.Column[] boards = [ranking.p_Best_Parent, ranking.p_100_Parent, ranking.p_200_Parent];
        Assert.Equal(
            [("용0", "0.00m", "용99"), ("용100", "100.00m", "용199"), ("용200", "200.00m", "용299")],
            boards.Select(board =>
            {
                var (first, last) = (NogariRanking.RowOf(board, 0), NogariRanking.RowOf(board, 99));
                return (first.txt_user_nick.Text, first.txt_score.Text, last.txt_user_nick.Text);
            })
        );
    }

    [Theory]
    [InlineData(NogariManager.SceneName, 100)]
    [InlineData(NogariManager.FamilySceneName, 10)]
    public void A_package_owner_s_video_ticket_pays_at_once_and_plays_no_video(string scene, int nogari)
    {
        using var game = InScene(
            scene,
            scene == NogariManager.SceneName ? Solo(r => r.m_My_Nogari = 0) : FamilyMember(bits: 0)
        );
        var gm = Lobby(game);
        // The gain is measured from what the scene held on entering, so the same check serves both
        // modes.
        var held = gm.m_My_Nogari;
        game.Network.Next(gm.Mode.VIDEO_CHECK, Fault.Answer("PACKAGE"));
        game.Tap("Nogari_AD").Wait(0.5);
        Assert.True(game.Sees($"노가리 {nogari}마리를 획득하였습니다."));
        Assert.Equal(held + nogari, gm.m_My_Nogari);
        // A watched video is over and paid within four seconds, so an end request caused by a
        // hidden video would have been sent by now.
        game.Wait(4);
        Assert.Empty(game.Network.SentFor(gm.Mode.VIDEO_END));
    }

    [Theory]
    [InlineData("NO_SERVICE", "서비스 점검중입니다.")]
    [InlineData("NO_GUILD", "패밀리 가입이 되어 있지 않습니다.")]
    [InlineData("NO_PERMISSION", "패밀리 승인 대기중에는 이용하실 수 없습니다.")]
    public void A_refused_family_data_tells_why_and_sends_the_player_back_to_the_family_a_second_later(
        string reply,
        string message
    )
    {
        using var game = TestGame.StartIn(GuildManager.SceneName, GuildSceneTests.Member()).Wait(1);
        // Queued before the scene is loaded, because the scene asks for its data as soon as it
        // starts.
        game.Network.Next(NogariGuildRequests.GET_DATA, Fault.Answer(reply));
        game.Run.LoadScene(NogariManager.FamilySceneName);
        game.WaitFor(message, 2);
        Assert.Equal(NogariManager.FamilySceneName, game.Wait(0.8).Run.SceneName);
        game.WaitUntil(() => game.Run.SceneName == GuildManager.SceneName, 0.5);
    }
}
