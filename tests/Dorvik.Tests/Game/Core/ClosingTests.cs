/*
 * Gives a mid-game account 777 gold that the server has not stored yet, then closes the window
 * while the server accepts, refuses or never answers the save. Each test looks at both sides:
 * HasQuit and the visible texts for the player, and the stored gold for the server. Play prepares
 * the unsaved gold, and the faults are set before CloseWindow so that they meet the closing save.
 */
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>Closing the window: the last save first, and a refused one told while the window is still there.</summary>
public class ClosingTests
{
    private const string Refused = "저장 실패";

    /// <summary>
    /// Reads the stored gold before adding 777, so afterwards a stored amount of gold means nothing
    /// was saved and gold + 777 means the save arrived.
    /// </summary>
    private static TestGame Play(out gamemanager gm, out BigInt gold)
    {
        var game = TestGame.StartIn("main", Players.Mid);
        // A lambda cannot capture an out parameter, so the wait below uses this local for the same
        // scene.
        var scene = gm = game.Scene<gamemanager>();
        game.WaitUntil(() => scene.isServerLoading);
        gold = game.Stored(call => call.Record.gold);
        gm.gold = gold + 777;
        return game;
    }

    private static BigInt StoredGold(TestGame game) => game.Stored(call => call.Record.gold);

    [Fact]
    public void A_save_that_the_server_takes_closes_the_window()
    {
        using var game = Play(out _, out var gold);

        game.CloseWindow().WaitUntil(() => game.HasQuit, seconds: 2);

        Assert.Equal(gold + 777, StoredGold(game));
    }

    [Theory]
    [InlineData("disk", "서버의 저장 공간이 부족하여 진행 상황을 저장하지 못했습니다.")]
    [InlineData("connection", "서버와 연결되지 않아 진행 상황을 저장하지 못했습니다.")]
    public void A_refused_closing_save_keeps_the_window_and_says_why(string fault, string why)
    {
        using var game = Play(out _, out _);
        if (fault == "disk")
            game.Server.FullDisk = true;
        else
            game.Network.Next(PlayerRequests.SaveMyData, Fault.NoConnection);

        game.CloseWindow().Wait(12);

        Assert.False(game.HasQuit);
        Assert.True(game.Sees(Refused) && game.Sees(why), string.Join(" | ", game.VisibleTexts));
    }

    [Fact]
    public void A_closing_save_that_never_gets_a_reply_asks_once_the_request_gives_up_and_the_window_can_close()
    {
        using var game = Play(out _, out var gold);
        game.Network.Next(PlayerRequests.SaveMyData, Fault.LostReply);

        // The request gives up between these two waits: after 9 seconds nothing is shown, after 11
        // the question is there.
        game.CloseWindow().Wait(9);
        Assert.False(game.HasQuit || game.Sees(Refused));
        game.Wait(2);
        Assert.True(game.Sees("서버와 연결되지 않아"), string.Join(" | ", game.VisibleTexts));

        game.Tap("그냥 종료").Wait(1);
        Assert.True(game.HasQuit);
    }

    [Theory]
    [InlineData("다시 시도", true, true)]
    [InlineData("그냥 종료", true, false)]
    [InlineData("closing_save_popup/close_btn", false, false)]
    public void After_a_refused_closing_save_the_player_chooses(string choice, bool quits, bool saved)
    {
        using var game = Play(out var gm, out var gold);
        game.Server.FullDisk = true;
        game.CloseWindow().WaitFor(Refused);

        // Room returns before the tap, so only the player's choice decides whether the gold is
        // stored.
        game.Server.FullDisk = false;
        game.Tap(choice).Wait(1);

        Assert.Equal((quits, saved), (game.HasQuit, StoredGold(game) == gold + 777));
        Assert.Equal(gold + 777, gm.gold);
        if (!quits)
            Assert.False(game.Sees(Refused));
    }

    [Fact]
    public void A_retry_that_is_refused_again_asks_again_and_the_back_key_plays_on()
    {
        using var game = Play(out _, out var gold);
        game.Server.FullDisk = true;
        game.CloseWindow().WaitFor(Refused);

        game.Tap("다시 시도").Wait(1);
        Assert.True(game.Sees(Refused));

        game.Back();
        Assert.False(game.HasQuit || game.Sees(Refused));
        // With room again, the stored gold still lacks the 777: the back key only closes the
        // question and sends no save.
        game.Server.FullDisk = false;
        Assert.Equal(gold, StoredGold(game));
    }
}
