/*
 * Plays the title screen end to end against a simulated server, from the daily slot box to the
 * doors of the seasonal events. AtTitle loads the opening scene, lets a test change the stored
 * record or script a reply, and only then starts the run. After that a test taps controls by name,
 * or calls intromanager directly where a door is hidden or the timing matters. Results are read
 * from three places: what the screen shows, what the server has stored and which requests were
 * sent. Replies given to Network.Next must be queued before the action that sends the request.
 */
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class TitleEventTests
{
    private const string AlreadyDrawn = "오늘 이미 참여하였습니다.\n하루 1회만 참여하실 수 있습니다.";

    /// <summary>At the title of a player who is known to the server.</summary>
    private static TestGame AtTitle(SamplePlayer player, Action<TestGame>? before = null)
    {
        // The callback runs between loading the scene and Run.Start, because the title asks for
        // the event status as it comes up. An edit or scripted reply made later would miss that
        // request.
        var game = TestGame.StartIn("opening", player).Wait(1);
        before?.Invoke(game);
        game.Run.Start();
        // Tests begin 3.5 seconds after the version text appears. Those that return to the title
        // later repeat this wait before they touch its buttons.
        return game.WaitFor("Ver 4.10").Wait(3.5);
    }

    [Fact]
    public void SlotBoxClosesByTheBackKeyAndOnceADayGrantsTheSixPrizesThatTheReelsShow()
    {
        using var game = AtTitle(Players.Mid);
        // Balances from before the draw, since the prizes are random to the test and can be known
        // only as differences in the stored record.
        var (bits, diamonds, shrimp) = game.Stored(call =>
            (call.Record._My_Bitcoin, call.Record.ruby, call.Record.m_Shrimp)
        );

        game.Tap("dorvikland_btn");
        Assert.True(game.Sees("도르빅랜드 슬롯 상자"));
        Assert.False(game.CanTap("dorvikland_btn"));
        // Back must close the box alone: the button under it becomes usable again and the lobby
        // stays at the title.
        game.Back();
        Assert.False(game.Sees("도르빅랜드 슬롯 상자"));
        Assert.True(game.CanTap("dorvikland_btn"));
        Assert.Equal(Lobby.Title, game.Scene<intromanager>().lobby);

        // With no pause after the press, the waits below count from the press itself, which puts
        // the arrival of ok_btn between 4.9 and 5.2 seconds.
        game.Tap("dorvikland_btn").Tap("ok_play", pause: 0);
        Assert.False(game.Wait(4.9).CanTap("ok_btn"));
        Assert.True(game.Wait(0.3).CanTap("ok_btn"));
        var panel = game.Scene<intromanager>().dorvikland_panel;
        // The prize of a reel is the label in its stop cell, so this reads what the player sees at
        // rest and not the server's reply.
        var shown = panel.slot_item.Select(reel => ((Label)reel.Cells[SlotBox.StopCell].Children[0]).Text).ToList();
        // Read before ok_btn is tapped, which shows that the server books the prize at the draw
        // and not when the player confirms it.
        var bitPrize = game.Stored(call => call.Record._My_Bitcoin) - bits;
        Assert.Equal(GameUtil.num_show(bitPrize), shown[0]);
        // Y falls as a reel runs, and all of them must come to rest exactly 1200 below their start
        // for the stop cell to be the one in view.
        Assert.All(panel.slot_item, reel => Assert.Equal(SlotBoxPanel.Reel.StartY - 1200, reel.Y, 0.01f));

        game.Tap("ok_btn");
        Assert.True(game.CanTap("dorvikland_btn") && game.CanTap("enter_event_btn"));
        Assert.Equal(Lobby.Title, game.Scene<intromanager>().lobby);
        var (diamondPrize, shrimpPrize) = game.Stored(call =>
            (call.Record.ruby - diamonds, call.Record.m_Shrimp - shrimp)
        );
        // Reel order differs from the order of cells within a reel: bitcoin is on reel 0, diamonds
        // on reel 2 and shrimp on reel 4.
        Assert.Equal([GameUtil.num_show(diamondPrize), GameUtil.num_show(shrimpPrize)], [shown[2], shown[4]]);
        // The record the client holds at home must equal the old balance plus one prize, so a
        // prize lost or added twice on the way from the title fails here.
        var record = game.PlayToHome().Scene<gamemanager>().Record;
        Assert.Equal((diamonds + diamondPrize, shrimp + shrimpPrize), (record.ruby, record.m_Shrimp));

        // Restarting clears what the client remembers, so the refusal of a second draw has to come
        // from what was kept about the first.
        game.Restart(stayAtTitle: true).WaitFor("Ver 4.10").Wait(3.5).Tap("dorvikland_btn").Tap("ok_play");
        Assert.True(game.Sees(AlreadyDrawn));
        Assert.False(game.Sees("도르빅랜드 슬롯 상자"));
        Assert.Equal(Lobby.Title, game.Scene<intromanager>().lobby);
    }

    [Fact]
    public void SlotBoxThatCannotReachTheServerStaysOpenAndAQuickSecondPressSendsNothing()
    {
        using var game = AtTitle(Players.Mid);
        game.Network.Next(EventRequests.Bitbox, Fault.NoConnection);

        game.Tap("dorvikland_btn").Tap("ok_play");
        Assert.True(game.Sees("서버 통신 오류"));
        Assert.True(game.Scene<intromanager>().dorvikland_panel.Active);

        var im = game.Wait(1).Scene<intromanager>();
        // Two calls with no frame between them stand for a quick double press. The first sends a
        // request and the second must be dropped while that one is pending.
        im.open_dorvikland();
        im.open_dorvikland();
        game.Wait(1);
        // Two requests in all: the one that failed to connect and a single retry.
        Assert.Equal(2, game.Network.SentFor(EventRequests.Bitbox).Count);
    }

    [Fact]
    public void SlotBoxDrawNamesTheOnlineDungeonAndFloorOfThisRun()
    {
        using var game = AtTitle(Players.Mid);
        (game.Run._Dungeon, game.Run._Floor) = (3, 57);

        game.Tap("dorvikland_btn").Tap("ok_play");

        // The values differ from each other, so swapped fields would be noticed. They travel as
        // text, hence "3" and "57".
        var sent = Assert.Single(game.Network.SentFor(EventRequests.Bitbox));
        Assert.Equal(("3", "57"), (sent["Dungeon"], sent["Floor"]));
    }

    [Fact]
    public void SlotBoxReelsSetOffAFifthOfASecondApart()
    {
        using var game = AtTitle(Players.Mid).Tap("dorvikland_btn");
        var reels = game.Scene<intromanager>().dorvikland_panel.slot_item;
        // A reel counts as set off once it is more than half a unit below its start, which keeps
        // rounding from passing as movement.
        bool[] Moving() => [.. reels.Select(reel => reel.Y < SlotBoxPanel.Reel.StartY - 0.5f)];

        // Starting the reels directly leaves out the press and the server's reply, so the waits
        // below measure the reels alone.
        game.Scene<intromanager>().box_open2();

        Assert.Equal([false, false, false, false, false, false], Moving());
        // The samples at 0.3, 0.7 and 1.3 seconds find one, three and six reels under way, which
        // fits starts at 0.2, 0.4 and so on up to 1.2 seconds.
        game.Wait(0.3);
        Assert.Equal([true, false, false, false, false, false], Moving());
        game.Wait(0.4);
        Assert.Equal([true, true, true, false, false, false], Moving());
        game.Wait(0.6);
        Assert.All(Moving(), Assert.True);
    }

    [Fact]
    public void ShortDrawFillsOnlyItsFirstCellsInKoreanUnitsAndAReplyWithoutItemsIsNoDraw()
    {
        using var game = AtTitle(Players.Mid);
        var cells = game.Scene<intromanager>().dorvikland_panel.slot_item[0].Cells;
        // An error word holds no items, so it must be told as a communication error and leave the
        // box ready for another try.
        game.Network.Next(EventRequests.Bitbox, Fault.Answer(Words.Error));
        game.Tap("dorvikland_btn").Tap("ok_play");
        Assert.True(game.Sees("서버 통신 오류"));

        // Items are separated by # and hold a kind and an amount split by a comma. Six items fill
        // six cells, so the seventh keeps its gift picture and empty text. The amount 12345 is
        // shown as 1만 2345, grouped by ten thousands.
        game.Network.Next(EventRequests.Bitbox, Fault.Answer("1,12345#2,2#3,3#4,4#5,5#9,6#"));
        game.Wait(1).Scene<intromanager>().open_dorvikland();
        game.Wait(0.5);

        Assert.Equal(
            [
                ("onlinedungeon/bitcoin", "1만 2345"),
                ("onlinedungeon/dia", "2"),
                ("onlinedungeon/cube", "3"),
                ("onlinedungeon/dt8", "4"),
                ("honey/scissors_icon", "5"),
                ("honey/shrimp", "6"),
                ("icon/gift", ""),
            ],
            cells.Select(cell => (cell.Picture, ((Label)cell.Children[0]).Text))
        );
        // A draw shorter than the reel must still run to its end and offer the confirm button.
        Assert.True(game.Wait(5).CanTap("ok_btn"));
    }

    [Fact]
    public void PastStageHundredWithoutCoinsTheTitleOffersTheDerbyAndTheIntroThatReloadsTheTitle()
    {
        using var game = AtTitle(Players.Mid);

        Assert.True(game.Sees("(2.7 ~ 2.16)"));
        Assert.False(game.Sees("개 보유중"));
        Assert.Equal(2, game.Scene<intromanager>().tigerrace.tiger_ticket);

        game.Tap("event_notice");
        // The exit is not usable at once, so a tap that opens the intro cannot also close it.
        Assert.False(game.CanTap("exit_btn"));
        game.Wait(2);
        Assert.False(game.Sees("게임 시작"));
        // Leaving the intro loads the title again, so the version text and the settling time have
        // to be awaited a second time.
        game.Tap("event_2022_panel/exit_btn").WaitFor("Ver 4.10");
        Assert.True(game.Wait(3.5).CanTap("event_notice"));
    }

    [Fact]
    public void TigerIntroGrowsItsTvAfterThreeSecondsAndTheTigerLeapsOutAfterFour()
    {
        using var game = AtTitle(Players.Mid).Tap("event_notice", pause: 0);
        var (tv, tiger) = (game.Find<Image>("dvk_tv"), game.Find<Node>("tiger"));
        var (small, inside) = (tv.Scale, tiger.Position);

        // Samples at 2.9, 3.9 and 5.6 seconds after the tap: nothing has changed, then the TV has
        // grown while the tiger is still in place, then the tiger has reached its goal.
        game.Wait(2.9);
        Assert.Equal((small, inside), (tv.Scale, tiger.Position));
        game.Wait(1);
        Assert.True(tv.Scale.X > small.X);
        Assert.Equal(inside, tiger.Position);
        game.Wait(1.7);
        Assert.Equal(TigerIntroView.TigerGoal, tiger.Position);
    }

    [Fact]
    public void AtStageHundredOnlyTheDerbysDoorShowsAndItOpensTheDerbyAfterSayingWhy()
    {
        // Stage 100 itself does not count as passed. The four coins show that coins alone do not
        // bring up the roulette's door.
        using var game = AtTitle(
            Players.Mid,
            game => game.Edit(call => (call.Record.mon_lv, TitleEvents.Of(call).RouletteCoins) = (100, 4))
        );

        Assert.True(game.CanTap("icon_tiger"));
        Assert.False(game.CanTap("icon_roulette"));
        // The message is a notice and not a refusal, as the derby panel opens all the same.
        game.Tap("icon_tiger");
        Assert.True(game.Sees("100스테이지 돌파시 참여 가능합니다."));
        Assert.True(game.Find<Node>("tiger_derby_panel").Active);
    }

    [Fact]
    public void RouletteDoorTellsTheCoinsAndOpensTheRouletteUnderItsCover()
    {
        using var game = AtTitle(Players.Mid, game => game.Edit(call => TitleEvents.Of(call).RouletteCoins = 3));

        Assert.True(game.Sees("3개 보유중"));
        game.Tap("icon_roulette");
        Assert.True(game.Find<Node>("christmas_event_panel").Active);
        // The cover still takes taps after 1.2 seconds of waiting and has let go 0.4 seconds
        // later, so the roulette cannot be pressed while it is being uncovered.
        Assert.True(game.Wait(1.2).Find<Node>("christmas_event_panel/black_cover").CatchesPointer);
        Assert.False(game.Wait(0.4).Find<Node>("christmas_event_panel/black_cover").CatchesPointer);
    }

    /// <summary>
    /// The reply is a status, then # and the coin count. Statuses 0, 1 and 2 leave 2, 1 and 0
    /// races, and the others leave none. In the row 3#2 both doors are hidden, yet the roulette
    /// still opens when called, so door visibility and entry are separate decisions.
    /// </summary>
    [Theory]
    [InlineData("-2#4", true, false, "100스테이지 돌파시 참여 가능합니다.", "100스테이지 돌파시 참여 가능합니다.", 0)]
    [InlineData("0#0", true, false, null, "룰렛 코인이 없습니다.", 2)]
    [InlineData("1#0", true, false, null, "룰렛 코인이 없습니다.", 1)]
    [InlineData("2#5", true, true, null, null, 0)]
    [InlineData("3#2", false, false, "참여 횟수가 초과되었습니다.", null, 0)]
    [InlineData("-1#2", false, false, "이벤트 기간이 아닙니다.", "이벤트 기간이 아닙니다.", 0)]
    public void EventStatusDecidesTheDoorsAndWhatTheyAnswer(
        string check,
        bool tigerShown,
        bool rouletteShown,
        string? derbyMessage,
        string? rouletteMessage,
        int races
    )
    {
        using var game = AtTitle(
            Players.Mid,
            game => game.Network.Next(EventRequests.CheckIntroEventDay11, Fault.Answer(check))
        );
        var im = game.Scene<intromanager>();
        Assert.Equal((tigerShown, rouletteShown), (im.icon_tiger.Active, im.icon_roulette.Active));
        Assert.Equal(races, im.tigerrace.tiger_ticket);

        // Called directly, because a hidden door cannot be tapped and its answer is still part of
        // the rule.
        im.go_event_christmas();
        game.Wait(0.3);
        if (rouletteMessage is null)
            Assert.True(im.christmas_event_panel.Active);
        else
            Assert.True(game.Sees(rouletteMessage) && !im.christmas_event_panel.Active);

        // Some rows expect the same text from both doors, so the pause sets the derby's answer
        // apart from the roulette's.
        game.Wait(5);
        im.go_tiger_derby();
        // The derby panel opens in all rows, with or without a message.
        Assert.True(game.Wait(0.3).Find<Node>("tiger_derby_panel").Active);
        if (derbyMessage is not null)
            Assert.True(game.Sees(derbyMessage));
    }

    [Theory]
    [InlineData("OK", null)]
    [InlineData("ALREADY", "참여 횟수가 초과되었습니다.")]
    [InlineData("SLEEP", "23시55분~0시5분까지는 참여하실 수 없습니다.")]
    [InlineData("MAX_IP", "참여불가 : 동일 아이피로 5회 중복 참여")]
    [InlineData("KEY_ERROR", null)]
    public void ServerConfirmedRouletteEntryOpensOnlyOnOkAndQuitsOnARefusedKey(string reply, string? message)
    {
        using var game = AtTitle(Players.Mid);
        game.Network.Next(EventRequests.AddMinusGameStart3, Fault.Answer(reply));
        var im = game.Scene<intromanager>();

        // Runs the routine that asks the server before entry, and so bypasses the checks
        // go_event_christmas makes from the status already held.
        im.Start(im.go_event_christmas_routine());
        game.Wait(0.5);

        Assert.Equal(reply == "KEY_ERROR", game.HasQuit);
        // A refused key ends the game, so there is no panel left to examine.
        if (game.HasQuit)
            return;
        Assert.Equal(reply == "OK", im.christmas_event_panel.Active);
        if (message is not null)
            Assert.True(game.Sees(message));
    }

    [Fact]
    public void FailedEventCheckShowsNoDoorAndTheDoorsDoNothing()
    {
        using var game = AtTitle(
            Players.Mid,
            game => game.Network.Next(EventRequests.CheckIntroEventDay11, Fault.NoConnection)
        );
        var im = game.Scene<intromanager>();

        // Without a status both calls must return quietly: no door, no panel.
        im.go_tiger_derby();
        im.go_event_christmas();
        Assert.Equal(intromanager.NoAnswer, im.evet_status);
        Assert.False(im.icon_tiger.Active || im.tiger_derby_panel.Active || im.christmas_event_panel.Active);
    }

    [Theory]
    [InlineData(4, 1)]
    [InlineData(3, 22)]
    public void AprilFoolShowsOnlyOnItsDaysAndItsButtonFirstLetsOnThenCloses(int month, int day)
    {
        using var game = AtTitle(Players.Mid);
        var im = game.Scene<intromanager>();

        // The simulated clock starts on an ordinary day, so this first call must show nothing.
        im.april_start();
        Assert.False(im.aprilfool.Active);

        var now = game.Stage.Clock.GetLocalNow();
        // Aiming at next year keeps the step forward whatever day the clock starts on. The offset
        // is kept so the local date is the one named in the row.
        game.Clock.Advance(new DateTimeOffset(now.Year + 1, month, day, 9, 0, 0, now.Offset) - now);
        im.april_start();
        Assert.True(game.Wait(0.5).Sees("만우절 이벤트"));
        Assert.Equal(1, game.Stage.Settings.GetInt("aprilfool"));

        // The first press reveals the coupon and keeps the panel open, and the second closes it.
        game.Tap("april_btn");
        Assert.True(game.Sees(game.Run.Settings.AprilCoupon) && im.aprilfool.Active);
        game.Tap("april_btn");
        Assert.False(im.aprilfool.Active);
    }

    [Fact]
    public void ChristmasDoorSlidesItsSantaBackAndForth()
    {
        using var game = AtTitle(Players.Mid);
        var im = game.Scene<intromanager>();

        im.show_icon_christmas();
        Assert.True(im.icon_christmas.Active);
        // One way takes about three seconds: Santa is at full travel after three and within 20
        // units of the start after six.
        Assert.Equal(ChristmasIcon.SantaTravel, game.Wait(3).Step().Scene<intromanager>().icon_christmas.santa.X, 1f);
        Assert.InRange(game.Wait(3).Scene<intromanager>().icon_christmas.santa.X, 0, 20);
    }
}
