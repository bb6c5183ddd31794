/*
 * Covers the timed side mode in which a player starts over from the first stage and is ranked at
 * the end. Most tests walk the real path: the play menu, the list of four modes, the entry button,
 * then the question panel that confirms the price. Game.Run holds the state that a run swaps out
 * (drag, mon_lv, mode), so the tests compare it and the gamemanager before, during and after a
 * run. The last theories check the price, name and clock helpers without starting a game.
 */
using Dorvik.Balance;
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Protocol;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class DragTests
{
    /// <summary>
    /// Stage 21 is the lowest that opens the first mode. The 25 diamonds pay for one retry at 10
    /// and leave 15, too few for the next at 20. The odd sum of gold makes it plain whether the
    /// normal game came back untouched.
    /// </summary>
    private static readonly SamplePlayer Entrant = Players.New with { Stage = 21, Diamonds = 25, Gold = 777 };

    [Fact]
    public void A_run_ends_on_time_with_a_rank_and_leaves_the_normal_game_as_it_was()
    {
        using var game = TestGame.Start(Entrant).Tap("놀이").Tap("용림픽");
        Assert.True(game.Tap("drag_btn (2)/입장").Sees("30 스테이지를 먼저 완료해야 합니다"));
        game.Tap("drag_btn (1)/입장").WaitFor("첫 참여는 무료입니다").Tap("ask_drag_panel/확인").WaitFor("19분");
        // The run begins at stage 1 with automatic play on, although the player himself stands at
        // 21.
        Assert.Equal((1, true), (game.Run.mon_lv, game.Run.auto));

        // A clock showing 19 minutes has at most 1199 seconds left, so this jump leaves no more
        // than nine to wait for.
        game.Clock.Advance(TimeSpan.FromSeconds(1190));
        game.WaitFor("용린이 랭킹 1위");
        // Once time is up the board can no longer be closed to play on, and the return button is
        // the way out.
        Assert.False(game.CanTap("giveup_board/close_btn"));
        Assert.True(game.Back().Sees("용림픽이 종료되었습니다"));
        Assert.True(game.CanTap("return_btn"));

        // Backing out of the return must not turn the run into the normal game.
        Assert.Equal(1, game.Tap("본국으로").Back().Run.drag);

        var gm = game.Tap("본국으로").Tap("confirm_panel/확인").Wait(1).Scene<gamemanager>();
        Assert.Equal((0, 21, 25, 777), (game.Run.drag, game.Run.mon_lv, (int)gm.ruby, (int)gm.gold));
    }

    [Fact]
    public void A_run_wears_no_custom_costume_asks_for_no_gifts_and_chats_only_in_its_own_channel()
    {
        using var game = TestGame.Start(Entrant);
        // The costume is switched on beforehand, so that finding it off later can only be the
        // run's doing.
        game.Stage.Settings.Set("custom", 1);
        game.Tap("놀이").Tap("용림픽");
        // Counted before entry and compared after more than a minute inside, so a periodic check
        // for gifts would show.
        var gifts = game.Network.SentFor(MailRequests.BoxCheck).Count;
        game.Tap("drag_btn (1)/입장").Tap("ask_drag_panel/확인").WaitFor("19분").Wait(70);

        var gm = game.Scene<gamemanager>();
        Assert.False(gm.custom);
        Assert.Equal(gifts, game.Network.SentFor(MailRequests.BoxCheck).Count);
        Assert.Equal([ChatChannel.Open], gm.Chat.Channels);
    }

    [Fact]
    public void On_the_field_of_a_run_the_back_key_opens_the_runs_board_in_place_of_the_exit_question()
    {
        using var game = TestGame.Start(Entrant);
        game.Tap("놀이").Tap("용림픽").Tap("drag_btn (1)/입장").Tap("ask_drag_panel/확인").WaitFor("19분");

        Assert.True(game.Back().Wait(1).CanTap("return_btn"));
    }

    [Fact]
    public void A_retry_is_paid_from_the_normal_game_and_is_covered_once_too_dear()
    {
        using var game = TestGame.Start(Entrant);
        game.Tap("놀이").Tap("용림픽").Tap("drag_btn (1)/입장").Tap("ask_drag_panel/확인").Wait(10);
        game.Tap("포기").Tap("다시 도전").Tap("confirm_panel/확인").Wait(10).Tap("포기");

        // The first entry was free and the retry cost 10, so 25 became 15 in the stored record,
        // not just on the screen.
        Assert.Equal(15, game.Stored(call => call.Account.Record.ruby));
        Assert.Contains("20", game.TextsIn("retry_btn"));
        Assert.False(game.CanTap("retry_btn"));
    }

    /// <summary>
    /// Each mode is tried at the last stage that refuses it and the first that admits it. The
    /// fourth names the nearest dragon still unbeaten: at stage 20 the same one as the first mode,
    /// at 80 the one just before its own opening at 81.
    /// </summary>
    [Theory]
    [InlineData(20, 1, "한국용을 먼저 잡아야 합니다")]
    [InlineData(20, 4, "한국용을 먼저 잡아야 합니다")]
    [InlineData(21, 1, null)]
    [InlineData(30, 2, "30 스테이지를 먼저 완료해야 합니다")]
    [InlineData(31, 2, null)]
    [InlineData(40, 3, "중국용을 먼저 잡아야 합니다")]
    [InlineData(41, 3, null)]
    [InlineData(80, 4, "일본용을 먼저 잡아야 합니다")]
    [InlineData(81, 4, null)]
    public void A_mode_opens_once_its_stage_is_beaten(int stage, int mode, string? refusal)
    {
        using var game = TestGame.Start(Players.New with { Stage = stage });
        game.Tap("놀이").Tap("용림픽").Tap($"drag_btn ({mode})/입장");

        Assert.Equal(refusal is null, game.Wait(1).Run.mode == Mode.DragQuestion);
        Assert.True(refusal is null || game.Sees(refusal), refusal);
    }

    /// <summary>The locks over the modes' pictures: the last one stays until stage 101, past the stage that opens it.</summary>
    [Theory]
    [InlineData(20, new[] { true, true, true, true })]
    [InlineData(21, new[] { false, true, true, true })]
    [InlineData(31, new[] { false, false, true, true })]
    [InlineData(41, new[] { false, false, false, true })]
    [InlineData(100, new[] { false, false, false, true })]
    [InlineData(101, new[] { false, false, false, false })]
    public void The_locks_over_the_modes_lift_with_the_highest_stage(int stage, bool[] locked)
    {
        using var game = TestGame.Start(Players.New with { Stage = stage }).Tap("놀이").Tap("용림픽");

        Assert.Equal(
            locked,
            Enumerable
                .Range(1, 4)
                .Select(n => game.Find<Node>($"drag_btn ({n})").FindChildByRecursive("cover")!.Active)
                .ToArray()
        );
    }

    /// <summary>
    /// The second number counts the entries already made, so zero stands for the free first try.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 10)]
    [InlineData(3, 0, 0)]
    [InlineData(2, 3, 200)]
    [InlineData(4, 5, 2000)]
    public void Entry_prices(int mode, int entries, int price) =>
        Assert.Equal(price, DragMode.Of(mode).EntryPrice(entries));

    /// <summary>
    /// Numbers outside 1 to 4 give an empty name instead of failing.
    /// </summary>
    [Theory]
    [InlineData(1, "용린이")]
    [InlineData(2, "용딩이")]
    [InlineData(3, "용른이")]
    [InlineData(4, "용할배")]
    [InlineData(0, "")]
    [InlineData(5, "")]
    [InlineData(-1, "")]
    public void Mode_names(int mode, string name) => Assert.Equal(name, gamemanager.drag_mode_names(mode));

    /// <summary>
    /// A full minute drops its seconds, and the last minute turns red. Down to -15 the clock only
    /// says that the game is over; from -16 it reports a delay.
    /// </summary>
    [Theory]
    [InlineData(1200, "20분")]
    [InlineData(61, "1분\n1초")]
    [InlineData(59, "<color=red>59초</color>")]
    [InlineData(-15, "게임 종료")]
    [InlineData(-16, "시간지연 감지 -16초")]
    public void Clock_texts(int seconds, string text) => Assert.Equal(text, gamemanager.RemainTime(seconds));
}
