/*
 * Follows a start of the game from the version check through the account check and the naming of a
 * new account to the title and the main scene. Most cases queue an answer or a fault for one
 * request and then see which button or message the player is left with. A queued answer must be in
 * place before the request goes out, so some tests let the opening scene run first and then start
 * it anew. Names, login codes and settings are compared with what the server or the settings store
 * holds.
 */
using Dorvik.Art;
using Dorvik.Balance;
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Protocol;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class LoginTests
{
    [Fact]
    public void FirstStartNamesTheAccountAndLaterStartsGoStraightToTheTitle()
    {
        using var game = TestGame.Start().WaitFor("닉네임 정하기").Wait(0.5);
        // Read before it is confirmed, since the same name is expected in the record later.
        var suggested = game.Find<InputBox>("nickname").Text;

        // The account is the device's own: the title marks it so.
        Assert.True(game.Tap("확인").Tap("SKIP").WaitFor("Ver 4.10").Sees("기기 계정"));
        game.Tap("게임 시작").WaitFor("에피소드 1").Wait(8);
        Assert.False(game.Sees("에피소드 1"));
        var main = game.Scene<gamemanager>();
        Assert.Equal(suggested, main.Record.my_nick);
        Assert.Equal((true, true, true), (main.vibe, main.bgm.Enabled, main.effect.Enabled));

        // With the settings gone, the same nickname after a restart shows that the account is not
        // found through them.
        game.Stage.Settings.DeleteAll();
        Assert.Equal(suggested, game.Restart().PlayToHome().Scene<gamemanager>().Record.my_nick);
    }

    [Fact]
    public void NicknameThatIsTakenOrWouldSpoilTheRecordIsRefused()
    {
        using var game = TestGame.Start().WaitFor("닉네임 정하기");
        game.Server.Join("먼저 온 용사");

        Assert.True(game.Type("먼저 온 용사").Tap("확인").Sees("사용 중인 닉네임입니다"));
        // The stored name has a capital i where the typed one has a small L. Names that only look
        // alike count as the same name.
        game.Server.Join("AdmIn");
        Assert.True(game.Tap("suggest_btn").Type("Admln").Tap("확인").Sees("사용 중인 닉네임입니다"));
        // Some of these would be mistaken for the protocol's own words and signs: SLEEP is an
        // answer to the version request, and # parts the numbers in a reply of counts.
        foreach (var nickname in new[] { "BAN", "SLEEP", " ", "가#나", "가|나", "가,나", "<b>" })
            Assert.True(
                game.Tap("suggest_btn").Type(nickname).Tap("확인").Sees("사용할 수 없는 닉네임입니다"),
                nickname
            );

        // The refusal was of the name before; a new one is not refused until it is asked for.
        Assert.False(game.Type("새").Sees("사용할 수 없는 닉네임입니다"));
    }

    [Fact]
    public void NicknameCanBeAskedForAgainAfterALostReplyButIsNoFreeRename()
    {
        using var game = TestGame.Start().WaitFor("닉네임 정하기");
        // The reply is lost, so the game cannot know whether the name was accepted, and confirming
        // again must still lead on to the title.
        game.Network.Next(LoginRequests.NickCheck, Fault.LostReply);

        game.Type("용&사").Tap("확인").WaitFor(GameScene.RequestFailed).Tap("확인").Tap("SKIP").PlayToHome();
        // Sent past the screens, as no button offers it: once an account has its name, this
        // request must not change it.
        game.Scene<GameScene>().Server.Post(LoginRequests.NickCheck.With("공짜", "1", ""));

        Assert.Equal("용&사", game.Step(2).Stored(call => call.Account.Nickname));
    }

    /// <summary>
    /// 410 matches the shown Ver 4.10 and lets the player in, a higher number offers the update,
    /// and a reply that is no number and no known word leaves only a restart.
    /// </summary>
    [Theory]
    [InlineData("410", "enter_btn")]
    [InlineData("411", "update_btn")]
    [InlineData("SLEEP", "Cafe_btn")]
    [InlineData("<html>", "restart_btn")]
    public void VersionReplyDecidesWhatThePlayerCanDo(string reply, string button)
    {
        using var game = TestGame.StartIn("opening").Wait(1);
        game.Network.Next(LoginRequests.GetVersion, Fault.Answer(reply));
        game.Run.Start();

        Assert.True(game.Wait(1).CanTap(button));
        Assert.Equal(button == "enter_btn", game.CanTap("enter_btn"));
        if (button != "enter_btn")
            Assert.Equal(1f, game.Find<Plate>("black_window").Opacity);
    }

    /// <summary>
    /// A 1 under bgm or effect means switched off. Weapon and costume 0 are drawn as number 1,
    /// while higher numbers are drawn as stored.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 1, 1)]
    [InlineData(7, 12, 1, 1, 7, 12)]
    public void TitleShowsTheStoredHeroAndKeepsTheSwitchedOffSoundsOff(
        int wc,
        int ac,
        int musicOff,
        int effectsOff,
        int weapon,
        int costume
    )
    {
        using var game = TestGame.StartIn("opening").Wait(1);
        foreach (var (key, value) in new[] { ("wc", wc), ("ac", ac), ("bgm", musicOff), ("effect", effectsOff) })
            game.Stage.Settings.Set(key, value);
        // The settings must be saved before the restart, which reads them anew.
        game.Stage.Settings.Save();

        var title = game.Restart(stayAtTitle: true).WaitFor("Ver 4.10").Scene<intromanager>();
        var hero = game.Find<Figure>("hun");
        Assert.Equal($"weapon/w{weapon}", hero.Wears(HeroFigure.WeaponBones[0]));
        Assert.Equal(CostumePaths.Part(costume, 1), hero.Wears(HeroFigure.Head));
        Assert.Equal((musicOff == 0, effectsOff == 0), (title.bgm.Enabled, title.effect.Enabled));
    }

    [Fact]
    public void FailedAccountCheckCountsDownAndLogsInAnew()
    {
        using var game = TestGame.StartIn("opening");
        game.Network.Next(LoginRequests.UIDCheck, Fault.NoConnection);
        // The code of the failed start, kept to show that the retry makes a new one and that the
        // server stores that one.
        var firstCode = game.WaitFor("연결 실패").Run.m_LoginCode;

        Assert.Contains("5", game.VisibleTexts);
        // The count starts at 5, so after 4.5 seconds it reads 1, and within the next second the
        // login runs again.
        Assert.Contains("1", game.Wait(4.5).VisibleTexts);
        Assert.True(game.Wait(1).CanTap("enter_btn"));
        Assert.Contains("Back to the title from opening: the account check answered no reply", game.Log.Warnings);
        Assert.NotEqual(firstCode, game.Run.m_LoginCode);
        Assert.Equal(game.Run.m_LoginCode, game.Stored(call => call.Account.LoginCode));
    }

    [Fact]
    public void AStartThatAFullDiskKeepsFromBeingStoredSaysSoAndThenTriesAgainAsAnyOther()
    {
        using var game = TestGame.StartIn("opening");
        game.Network.Next(LoginRequests.GetVersion, Fault.Answer(Words.DiskFull));
        game.Run.Start();

        Assert.True(game.WaitFor("서버의 저장 공간이 가득 차서 시작할 수 없습니다.").Sees("저장 공간 부족"));
        game.Network.Next(LoginRequests.UIDCheck, Fault.NoConnection);
        // Six seconds outlast the countdown of five. The retry then meets an ordinary fault and
        // must show the ordinary message, not the one about the full disk.
        game.Wait(6).WaitFor("연결 실패");
        Assert.True(game.Sees("서버에 접속할 수 없습니다."));
    }

    [Fact]
    public void BackKeyOpensAndClosesTheExitQuestion()
    {
        using var game = TestGame.StartIn("opening").Wait(3);

        Assert.True(game.Back().Sees("게임을 종료하시겠습니까?"));
        Assert.False(game.Back().Sees("게임을 종료하시겠습니까?"));
        Assert.True(game.Tap("exit_btn").Tap("exit_panel/ok_btn").HasQuit);
    }
}
