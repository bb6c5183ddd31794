/*
 * Checks what the game asks of its platform: purchases, rewarded videos, the browser, web pages
 * and the files that identify a device. The window tests share the gallery scene in the game field
 * and count rewards through Grant. xUnit builds a new instance for each test case, so the scene
 * and the grants count start fresh, and Dispose closes the game. The tests of damaged files start
 * a second game of their own with a real account.
 */
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class PlatformTests : IDisposable
{
    private static readonly Operation HelpPage = new("/Dorvik/Help.html", type: null, query: "");

    private readonly TestGame game = TestGame.StartIn("gallery");
    private int grants;

    private GameScene Scene => game.Scene<GameScene>();

    [Theory]
    [InlineData("store/ok_btn", 1)]
    [InlineData("store/cancel_btn", 0)]
    [InlineData(null, 0)]
    public void TheStoreGrantsOnceAndOnlyWhenConfirmed(string? answer, int expected)
    {
        // The second purchase is asked for while the first window is still open, and must not lead
        // to a second grant.
        Scene.Purchase("다이아 1만개", "1,100원", Grant);
        Scene.Purchase("다이아 1만개", "1,100원", Grant);
        Assert.True(game.Wait(1).Sees("결제되지 않습니다"));
        Assert.False(game.CanTap("조작"));

        // A null answer stands for the back key, which must close the store like a cancel.
        _ = answer is null ? game.Back() : game.Tap(answer);

        Assert.Equal((expected, true), (grants, game.CanTap("조작")));
    }

    [Fact]
    public void AVideoRewardsAfterThreeSecondsAndNotWhenSkipped()
    {
        Scene.ShowRewardedAd(Grant);
        // Skipped after two seconds, then watched for five more, so a timer left running would
        // show up as a grant.
        game.Wait(2).Tap("skip_btn").Wait(5);
        Scene.ShowRewardedAd(Grant);
        game.Wait(2.9);
        Assert.Equal(0, grants);

        game.Wait(5);
        // Exactly one grant also proves that the skipped video has not paid late.
        Assert.Equal((1, true), (grants, game.CanTap("조작")));
    }

    [Theory]
    [InlineData("https://example.org/a?b=1", true)]
    [InlineData("", false)]
    [InlineData("/usr/bin/env", false)]
    [InlineData("file:///etc/passwd", false)]
    public void OnlyWebAddressesReachTheBrowser(string address, bool opens)
    {
        var opened = false;
        // Replaces the browser with a flag, so that nothing is really opened.
        game.Run.Browser = _ => opened = true;

        Scene.OpenURL(address);

        Assert.Equal((opens, !opens), (opened, game.Wait(0.5).Sees("주소가 설정되어 있지 않습니다")));
    }

    /// <summary>
    /// The title and the script vanish, a line break in the source becomes a space and br a new
    /// line. Cells are split even without closing tags. The escaped size tag must come out as
    /// literal text and not act as markup.
    /// </summary>
    [Fact]
    public void TheWebViewShowsAPageAsPlainTextOrSaysThatItCouldNot()
    {
        const string page = """
            <title>제목</title><h1>순위</h1><script>alert(1)</script>
            <div>첫
                줄<br>둘째 <b>줄</b><p>문단</div>
            <table><tr><th>이름<tr><td>&lt;size=99&gt;용사</table>
            """;
        var view = Scene.Ui.Add(new WebView());
        // The two replies wait in line for the same page: the first load gets the page, the second
        // the lost connection.
        game.Network.Next(HelpPage, Fault.Answer(page));
        game.Network.Next(HelpPage, Fault.NoConnection);

        view.Load(HelpPage);
        Assert.Equal(["순위", "첫 줄\n둘째 줄", "문단", "이름", "<size=99>용사"], game.Wait(1).TextsIn("webview"));

        view.Load(HelpPage);
        Assert.Equal(["페이지를 불러오지 못했습니다."], game.Wait(1).TextsIn("webview"));
    }

    [Fact]
    public void TheDeviceIdIsMadeOnceAndDiffersBetweenInstallations()
    {
        var (one, other) = (game.Server.NewDeviceFolder(), game.Server.NewDeviceFolder());

        Assert.Equal(DeviceId.In(one), DeviceId.In(one));
        Assert.NotEqual(DeviceId.In(one), DeviceId.In(other));
    }

    [Fact]
    public void ADamagedSettingsFileIsSetAsideAndTheSameAccountPlaysOn()
    {
        using var mid = TestGame.Start(Players.Mid);
        var (id, stage, file) = (mid.Run.gid, mid.Run.mon_lv, Path.Combine(mid.Folder, GameRun.StoredSettingsFile));
        // Saved first, so that the file exists before it is overwritten with JSON that breaks off
        // in the middle.
        mid.Stage.Settings.Save();
        File.WriteAllText(file, "{\"gid\": ");

        mid.Restart(killed: true);

        Assert.Equal((id, stage), (mid.Run.gid, mid.Run.mon_lv));
        // The damaged text is kept beside the settings, not thrown away.
        Assert.Equal("{\"gid\": ", File.ReadAllText(file + ".damaged"));
    }

    /// <summary>A crash can leave the device's id file empty: the id that the settings still hold opens the account.</summary>
    [Fact]
    public void AnEmptyDeviceIdFileTakesTheIdBackFromTheSettings()
    {
        using var mid = TestGame.Start(Players.Mid);
        var (id, stage, file) = (mid.Run.gid, mid.Run.mon_lv, Path.Combine(mid.Folder, "device-id"));
        // The settings must hold the id on disk before the id file is emptied, as they are the
        // source it is restored from.
        mid.Stage.Settings.Save();
        File.WriteAllText(file, "");

        mid.Restart(killed: true);

        Assert.Equal((id, stage), (mid.Run.gid, mid.Run.mon_lv));
        Assert.Equal(id, File.ReadAllText(file));
    }

    public void Dispose() => game.Dispose();

    private void Grant() => grants++;
}
