/*
 * Follows the day's attendance stamp and the daily missions from the press of a button to the
 * stored record. A stamp or another deed adds a pending clear to a mission; claiming turns pending
 * clears into claimed ones and into points for the mission's theme, and enough points open rewards
 * that are mailed. Most tests tap through a TestGame, some swap the server's next reply for a
 * canned one, and others send requests to a TestServer without a screen. Presses on the mission
 * panel are spaced by a pause of 1.2 seconds, because one made within a second of a reply is
 * ignored.
 */
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class DailyMissionTests
{
    [Fact]
    public void TheDaysStampIsMailedAndScoredAndOpensAgainAfterMidnight()
    {
        using var game = TestGame.Start(Players.New);

        Assert.True(game.Tap("임무").Tap("출석").Tap("출석하기").Sees("출석 보상이 선물함으로 지급 되었습니다."));
        Assert.True(game.Tap("출석하기").Sees("이미 받은 보상입니다."));
        Assert.True(game.Back().Tap("선물함").Tap("모두 받기").Sees("아이템이 일괄 지급되었습니다."));
        Assert.Equal(1000, game.Scene<gamemanager>().ruby);

        // The stamp only leaves a clear waiting: the 10 points are scored when the mission's own
        // claim button is pressed.
        game.Back().Tap("임무").Tap("일일 미션", pause: 1.2).Tap("mission (1)/claim_btn", pause: 1.2);
        Assert.Equal(["출석 도장 찍기", "1/1", "10", "완료"], game.TextsIn("mission (1)"));
        Assert.True(game.Sees("달성 점수 10 / 1000"));

        // Midnight takes the mission back to 0/1 but leaves the attendance running, so the next
        // stamp is the second day and not the first again.
        game.Clock.PassMidnight();
        game.Back().Tap("임무").Tap("일일 미션");
        Assert.Equal(["출석 도장 찍기", "0/1", "10", "미완료"], game.TextsIn("mission (1)"));
        Assert.True(game.Back().Tap("임무").Tap("출석").Tap("출석하기").Sees("2일 출석"));
    }

    [Fact]
    public void TodaysStampMarksItsCellTakenAndTheNextLockedUntilTomorrow()
    {
        // Cur_Attend is the day to be stamped next, not the number of days done: at 3, days 1 and
        // 2 are taken and day 3, at index 2, can be pressed.
        using var game = TestGame.Start(Players.New.Edit(record => record.Cur_Attend = 3));
        game.Tap("임무").Tap("출석");
        Assert.Equal([true, true, false, false], Cells(game).Take(4).Select(cell => cell.IsTaken));
        Assert.True(Cells(game)[2].Interactable);

        game.Tap("출석하기");
        var cells = Cells(game);
        Assert.Equal([true, true, true, false], cells.Take(4).Select(cell => cell.IsTaken));
        Assert.Equal((false, true), (cells[3].Interactable, cells[3].IsLocked));
        Assert.True(game.Sees("3일 출석 · 내일 또 만나요"));
        // Cur_Get at 1 records that today's stamp is used; the next cell stays locked although
        // Cur_Attend has moved on to it.
        Assert.Equal(1, game.Scene<gamemanager>().Cur_Get);
    }

    [Fact]
    public void ClosingTheAttendanceBoardGivesTheBackKeyBackToTheHomeScreen()
    {
        using var game = TestGame.Start(Players.New);
        game.Tap("임무").Tap("출석");
        // Closing by the button has to set the mode back to Home, since the back key acts on the
        // mode: at Home it leads on to Exit.
        Assert.Equal(Mode.Home, game.Tap("close_btn").Run.mode);
        Assert.Equal(Mode.Exit, game.Back().Run.mode);
    }

    [Fact]
    public void ASecondPressWhileTheStampIsOutSendsNothingMoreAndTheFirstReplyCounts()
    {
        using var game = TestGame.Start(Players.New);
        game.Tap("임무").Tap("출석");
        game.Network.Next(BoardRequests.SetMyAttend, Fault.Late(2));
        game.Tap("출석하기");
        // The loading indicator lies over the board, and a press that comes through all the same is let go.
        Assert.False(game.CanTap("출석하기"));
        game.Scene<gamemanager>().SetAttend();
        game.Wait(3);

        // One request and a step from day 1 to day 2 show that the second press neither sent
        // anything nor made the late reply count twice.
        Assert.Single(game.Network.SentFor(BoardRequests.SetMyAttend));
        Assert.True(game.Sees("출석 보상이 선물함으로 지급 되었습니다."));
        Assert.Equal((2, 1), (game.Scene<gamemanager>().Cur_Attend, game.Scene<gamemanager>().Cur_Get));
    }

    [Theory]
    [InlineData("CLOSE", "출석판 점검중 입니다.")]
    [InlineData("ALREADY", "이미 받은 보상입니다.")]
    [InlineData("KEY_ERROR", "다른 기기에서 같은 계정으로 접속했습니다.")]
    [InlineData("", "다른 기기에서 같은 계정으로 접속했습니다.")]
    [InlineData("OK#1", null)]
    public void ARefusedStampLeavesTheBoardAsItWas(string reply, string? message)
    {
        using var game = TestGame.Start(Players.New.Edit(record => record.Cur_Attend = 3));
        game.Tap("임무").Tap("출석");
        game.Network.Next(BoardRequests.SetMyAttend, Fault.Answer(reply));

        var gm = game.Tap("출석하기", pause: 0.3).Scene<gamemanager>();

        // A null message means only that no particular text is expected, as for "OK#1", which
        // begins like a success and still must not stamp the board. The checks after it hold for
        // each of the replies.
        Assert.True(message is null || game.Sees(message));
        Assert.False(game.Sees("서버 통신에 실패 하였습니다."));
        Assert.Equal((3, 0, false), (gm.Cur_Attend, gm.Cur_Get, Cells(game)[2].IsTaken));
    }

    /// <summary>
    /// The tiles are looked up anew at each call, so a test calls this again after a press; index 0
    /// is day 1.
    /// </summary>
    private static RewardTile[] Cells(TestGame game) =>
        [.. Enumerable.Range(1, AttendanceRewards.Days).Select(day => game.Find<RewardTile>($"day ({day})"))];

    [Fact]
    public void AFullAttendanceBoardStartsOver()
    {
        // Day 30 is the last, so its stamp sets the next day back to 1. The stamp after midnight
        // is then day 1 and leaves 2 in the stored record.
        using var game = TestGame.Start(Players.New.Edit(record => record.Cur_Attend = 30));
        Assert.True(game.Tap("임무").Tap("출석").Tap("출석하기").Sees("30일 출석"));

        game.Clock.PassMidnight();

        Assert.True(game.Tap("출석하기").Sees("1일 출석"));
        Assert.Equal(2, game.Stored(call => call.Record.Cur_Attend));
    }

    /// <summary>A mission that the panel does not list still counts toward the theme's claim-all.</summary>
    [Fact]
    public void ClaimingAllCountsTheClearsOfAnUnlistedMission()
    {
        using var game = TestGame.Start(Players.New);
        game.Edit(call => call.Count(DailyMission.WeaponMerge, 5));

        game.Tap("임무").Tap("일일 미션", pause: 1.2).Tap("MissionPanel/성장");

        Assert.True(game.Tap("점수 모두 받기", pause: 1.2).Sees("10점 획득 완료."));
    }

    [Fact]
    public void AThemesRewardsAreMailedOnceADay()
    {
        using var game = TestGame.Start(Players.New);
        // The second round proves that "once a day" ends with the day: after midnight the same
        // rewards must be refused, earned, paid and refused again just as before.
        for (var day = 0; day < 2; day++)
        {
            game.Edit(call => call.Count(DailyMission.PetDraw, 500));
            game.Tap("임무").Tap("일일 미션", pause: 1.2).Tap("MissionPanel/뽑기");
            // Pending clears open nothing by themselves. The 500 draws, at 2 points each, become
            // the needed 1,000 points only when they are claimed below.
            Assert.True(game.Tap("total (1)").Sees("한 테마의 점수를 1000점 이상 달성해야 합니다."));
            Assert.True(game.Tap("보상 받기").Sees("받을 보상이 없습니다."));

            Assert.True(game.Tap("점수 모두 받기", pause: 1.2).Sees("1000점 획득 완료."));
            game.Tap("보상 받기", pause: 1.2).Tap("total (1)", pause: 1.2);
            Assert.True(game.Tap("total (1)").Sees("이미 받은 보상입니다."));
            Assert.True(game.Tap("보상 받기").Sees("받을 보상이 없습니다."));

            game.Back().Clock.PassMidnight();
        }

        var gm = game.Tap("선물함").Tap("모두 받기").Scene<gamemanager>();
        // Each of the two days mails 48 * 10^18 shrimp and 3,000 diamonds, and both the scene and
        // the server's record must hold the double. A reward mailed twice or missed on either day
        // would upset the sum.
        var expected = (Shrimp: 2 * 48 * BigInt.Pow(10, 18), Diamonds: 2 * 3000);
        Assert.Equal(expected, (gm.pm.m_Shrimp, gm.ruby));
        Assert.Equal(expected, game.Stored(call => (call.Record.m_Shrimp, call.Record.ruby)));
    }

    [Fact]
    public void AFullThemesStepsAndTheTotalRewardAreEachMailedOnce()
    {
        using var server = new TestServer();
        var player = server.Join();
        var theme = DailyMission.PetDraw.Theme;
        Assert.Equal(DailyRequests.NoReward, player.Send(DailyRequests.ThemeTotalReward));

        player.Edit(call => call.Count(DailyMission.PetDraw, 500));
        // The order matters: claiming the clears gives 500 * 2 = 1,000 points, and only those
        // points open the theme's ten steps, paid in one request, and the total reward. A repeat
        // is answered with AllTaken for the steps but with NoReward for the total.
        Assert.Equal("OK#1000", player.Send(DailyRequests.TotalClearCheck.With(theme)));
        Assert.Equal("OK#10", player.Send(DailyRequests.GetThemeReward.With(theme)));
        Assert.Equal(DailyRequests.AllTaken, player.Send(DailyRequests.GetThemeReward.With(theme)));

        Assert.Equal("OK#1", player.Send(DailyRequests.ThemeTotalReward));
        Assert.Equal(DailyRequests.NoReward, player.Send(DailyRequests.ThemeTotalReward));
    }

    [Fact]
    public void AMissionsClearsArePaidOnceAndOnlyWhenPending()
    {
        using var server = new TestServer();
        var player = server.Join();
        var (theme, number) = (DailyMission.PetDraw.Theme, DailyMission.PetDraw.Number);
        Assert.Equal(DailyRequests.NoClears, player.Send(DailyRequests.ClearCheck.With(theme, number)));

        // One request claims all the pending clears together, so the repeat finds none and the
        // score stays at 3 * 2 = 6.
        player.Edit(call => call.Count(DailyMission.PetDraw, 3));
        Assert.Equal("OK", player.Send(DailyRequests.ClearCheck.With(theme, number)));
        Assert.Equal(DailyRequests.NoClears, player.Send(DailyRequests.ClearCheck.With(theme, number)));
        Assert.Equal(3 * 2, player.Stored(call => call.Record.MissionData.Theme_Get_Score[theme]));
    }

    [Fact]
    public void EachFreeBaitThatIsPaidCounts()
    {
        using var server = new TestServer();
        var player = server.Join();
        player.Edit(call => call.Record.Ranking = "1");

        Assert.NotEqual(HuntRequests.AlreadyClaimed, player.Send(HuntRequests.GetFreeDDuk));
        // The refused second call must not count, which is why exactly one clear is pending
        // afterwards.
        Assert.Equal(HuntRequests.AlreadyClaimed, player.Send(HuntRequests.GetFreeDDuk));

        Assert.Equal(1, player.Stored(call => call.Record.MissionData.Pending(DailyMission.FreeBait)));
    }

    [Fact]
    public void FreeBaitBeforeTheFirstSaveTellsThePlaceThatTheStageGives()
    {
        using var server = new TestServer();
        var player = server.Join();

        // Nothing has set a Ranking here, unlike in the test above, yet the reply still needs a
        // place in front of the amount.
        Assert.Equal($"1#{FreeBaitClock.Amount}", player.Send(HuntRequests.GetFreeDDuk));
    }

    [Fact]
    public void ThePanelShowsWhatTheDaysScoresAndClearsHaveEarned()
    {
        using var game = TestGame.Start(Players.New);
        game.Edit(call =>
        {
            // Each theme stands for a different state: 950 points is just short, 1,000 is full
            // with its rewards untaken, and the last two are full with every step taken. Claimed
            // and Pending return references, so the assignments below write straight into the
            // record. It is all done before the panel is opened, which loads the day's data.
            var today = call.Record.MissionData;
            (today.Theme_Get_Score[1], today.Theme_Get_Score[2]) = (950, 1000);
            (today.Theme_Get_Score[3], today.Theme_Get_Score[4]) = (1000, 1100);
            Array.Fill(today.Theme_Get_Reward[3], true);
            Array.Fill(today.Theme_Get_Reward[4], true);
            (today.Claimed(DailyMission.DollMerge), today.Claimed(DailyMission.GirlfriendDuel)) = (5, 9);
            today.Pending(DailyMission.ArmorMerge) = 2;
        });
        game.Tap("임무").Tap("일일 미션", pause: 1.2);
        var panel = game.Scene<gamemanager>().Today_Mission.MissionPanel;

        Assert.True(game.Sees("달성 점수 950 / 1000"));
        // At 950 points the first nine steps are open and only the tenth is locked.
        Assert.Equal(
            [.. Enumerable.Repeat(false, 9), true],
            Enumerable.Range(1, 10).Select(step => game.Find<RewardTile>($"step ({step})").IsLocked)
        );
        // The boxes at the top go by the number of themes with 1,000 points or more. Three themes
        // have them, so three boxes are open and a press on the fourth is refused.
        Assert.Equal([false, false, false, true, true], panel.Top_Obj.Select(box => box.IsLocked));
        Assert.True(game.Tap("total (4)").Sees("한 테마의 점수를 1000점 이상 달성해야 합니다."));

        game.Tap("MissionPanel/성장");
        Assert.Equal(14, panel.Right_Obj.Count);
        // A mission with a limit shows its claimed clears against it and reads as done at 5/5 but
        // not at 9/10; one without a limit shows how many clears are waiting. Only the row with
        // waiting clears has a live button.
        Assert.Equal(
            [("5/5", "완료", false), ("9/10", "미완료", false), ("무한(0)", "0회", false), ("무한(0)", "2회", true)],
            new[] { 10, 9, 2, 3 }.Select(number => Row(game, number))
        );

        // A theme with no step to collect and a theme whose steps are all taken are told apart in
        // their messages.
        Assert.True(game.Tap("MissionPanel/던전").Tap("보상 받기").Sees("받을 보상이 없습니다."));
        Assert.True(game.Tap("MissionPanel/뽑기").Tap("보상 받기").Sees("모든 보상을 받았습니다."));
        Assert.Equal(10, panel.Right_Obj.Count);

        static (string, string, bool) Row(TestGame game, int number)
        {
            // A row's texts come as title, progress, points and button, so index 1 is the progress
            // and index 3 the button's text.
            var texts = game.TextsIn($"mission ({number})");
            return (texts[1], texts[3], game.Find<Button>($"mission ({number})/claim_btn").Interactable);
        }
    }

    [Fact]
    public void ClaimingAllPaysTheServersPointsAndMovesEveryClearToClaimed()
    {
        using var game = OpenDraws(pending: (3, 2));
        // The reply names 120 points whatever the clears are worth, so the message and the score
        // must follow the server's figure and not a sum worked out on the device.
        game.Network.Next(DailyRequests.TotalClearCheck, Fault.Answer("OK#120"));

        Assert.True(game.Tap("점수 모두 받기", pause: 1.2).Sees("120점 획득 완료."));
        Assert.True(game.Wait(4).Sees("달성 점수 120 / 1000"));
        var today = game.Scene<gamemanager>().Today_Mission.MissionData;
        Assert.Equal(
            (3L, 0L, 2L, 0L),
            (
                today.Claimed(DailyMission.PetDraw),
                today.Pending(DailyMission.PetDraw),
                today.Claimed(DailyMission.BeadDraw),
                today.Pending(DailyMission.BeadDraw)
            )
        );
    }

    [Fact]
    public void AResetClearsTheRecordAndThePanelShowsItAtItsNextRefresh()
    {
        using var game = OpenDraws(pending: (3, 2));
        game.Network.Next(DailyRequests.ClearCheck, Fault.Answer("RESET"));

        Assert.True(game.Tap("mission (4)/claim_btn", pause: 1.2).Sees("초기화 작업으로 이용이 불가능"));
        // Right after the reset the row still shows the old three clears, as the panel has not
        // been drawn again; leaving the tab and coming back draws it from the emptied record.
        Assert.Equal(("무한(0)", "3회"), PetDrawRow(game));
        game.Tap("MissionPanel/일상").Tap("MissionPanel/뽑기");
        Assert.Equal(("무한(0)", "0회"), PetDrawRow(game));
    }

    [Fact]
    public void APressWithinASecondOfAReplyIsLetGo()
    {
        using var game = OpenDraws(pending: (3, 2));

        // The second press comes 0.2 seconds after the first and is dropped, not queued. The same
        // press made more than a second later goes out as the second request.
        game.Tap("mission (4)/claim_btn", pause: 0.2).Tap("mission (1)/claim_btn", pause: 0.2);
        Assert.Single(game.Network.SentFor(DailyRequests.ClearCheck));
        game.Wait(1).Tap("mission (1)/claim_btn", pause: 0.2);
        Assert.Equal(2, game.Network.SentFor(DailyRequests.ClearCheck).Count);
    }

    [Theory]
    [InlineData(Words.KeyError, false)]
    [InlineData("", true)]
    public void AKeyErrorChangesNothingAndAnEmptyReplyEndsTheGame(string reply, bool ends)
    {
        using var game = OpenDraws(pending: (3, 2));
        game.Network.Next(DailyRequests.ClearCheck, Fault.Answer(reply));

        game.Tap("mission (4)/claim_btn", pause: 0.5);
        Assert.Equal(ends, game.Sees("다른 기기에서 같은 계정으로 접속했습니다."));
        Assert.False(game.Sees("서버 통신에 실패 하였습니다."));
        Assert.Equal(("무한(0)", "3회"), PetDrawRow(game));
        // Both replies leave the clears untouched, but only the empty one shows the message and
        // has made the game quit by the end of the wait.
        Assert.Equal(ends, game.Wait(8).HasQuit);
    }

    [Fact]
    public void AClaimsReplyOfNoKnownFormIsPassedOver()
    {
        using var game = OpenDraws(pending: (3, 2));
        // The reply begins like a success but carries a word where the points should be, so it
        // must neither move the clears nor raise the failure message.
        game.Network.Next(DailyRequests.TotalClearCheck, Fault.Answer("OK#많이"));

        game.Tap("점수 모두 받기", pause: 0.5);
        Assert.False(game.Sees("서버 통신에 실패 하였습니다."));
        Assert.Equal(("무한(0)", "3회"), PetDrawRow(game));
    }

    /// <summary>The progress and the claim button's text.</summary>
    private static (string, string) PetDrawRow(TestGame game) =>
        game.TextsIn($"mission ({DailyMission.PetDraw.Number})") is var texts ? (texts[1], texts[3]) : default;

    /// <summary>The panel open at the draws, with clears of the pet draw and the bead draw waiting.</summary>
    private static TestGame OpenDraws((int Pets, int Beads) pending)
    {
        var game = TestGame.Start(Players.New);
        // The clears are counted before the panel is opened, so they are in the data it loads. The
        // caller owns the returned game and has to dispose of it.
        game.Edit(call =>
        {
            call.Count(DailyMission.PetDraw, pending.Pets);
            call.Count(DailyMission.BeadDraw, pending.Beads);
        });
        return game.Tap("임무").Tap("일일 미션", pause: 1.2).Tap("MissionPanel/뽑기");
    }

    [Theory]
    [InlineData("RESET", "초기화 작업으로 이용이 불가능")]
    [InlineData("SERVERDOWN", "현재 점검중 입니다.")]
    [InlineData("0#0#0", "서버 통신에 실패 하였습니다.")]
    public void ARefusedLoadLeavesThePanelShutUntilTheNextPress(string reply, string message)
    {
        using var game = TestGame.Start(Players.New);
        // The canned reply serves a single request. The panel stays shut and the mode stays Home,
        // so that a later press can load again and meet the real server.
        game.Network.Next(DailyRequests.GetPlayerData, Fault.Answer(reply));

        Assert.True(game.Tap("임무").Tap("일일 미션").Sees(message));
        Assert.Equal(Mode.Home, game.Run.mode);
        Assert.True(game.Wait(4).Tap("임무").Tap("일일 미션").Sees("출석 도장 찍기"));
    }

    /// <summary>
    /// A single count adds 1. With once at 0, mission 2 takes 3 more and mission 4 takes 30, while
    /// a bulk of 50 is added whole although mission 2 would otherwise stop at 3. With drag at 1
    /// nothing is counted.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 1, 0, 1)]
    [InlineData(0, 2, 0, 0, 3)]
    [InlineData(0, 2, 1, 50, 50)]
    [InlineData(0, 4, 0, 0, 30)]
    [InlineData(1, 4, 1, 0, 0)]
    public void TheDeviceCountsWithinTheLimitUnlessInBulk(int drag, int mission, int once, int bulk, int counted)
    {
        var gm = new gamemanager(Offline.Run());
        var today = gm.Today_Mission.MissionData;
        (gm.Run.drag, today.Mission_Get_Reward[1][mission], today.Mission_Clear[1][mission]) = (drag, 1, 1);

        gm.Today_Mission.MissionClearCheck(1, mission, once, bulk);

        // Mission_Clear started at 1 and TMP_Mission_Clear at 0, so the same addition must show as
        // 1 + counted in the first and as counted alone in the second.
        Assert.Equal((1 + counted, counted), (today.Mission_Clear[1][mission], today.TMP_Mission_Clear[1][mission]));
    }
}
