/*
 * Checks how the game fetches its picture sets and decides that a set is stored. The panel tests
 * start a game for a new player, open the download panel through its gamemanager and press the
 * button, while a scripted network can spoil chosen replies. They then ask gm.dm, which answers
 * both for one picture and for a whole set. Stored files sit in the cache folder under the game's
 * data folder, where one test deletes some by hand.
 */
using Dorvik.Game;
using Dorvik.Protocol;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class DownloadTests
{
    /// <summary>
    /// Numbers 160 and 161 sit on either side of a seam, where the names jump from aa27-8 back to
    /// aa3-1.
    /// </summary>
    [Theory]
    [InlineData(9, "aa10-1")]
    [InlineData(160, "aa27-8")]
    [InlineData(161, "aa3-1")]
    [InlineData(801, "wy3-1")]
    [InlineData(864, "wy27-8")]
    public void The_dragons_frames_go_by_name_and_back(int number, string name) =>
        Assert.Equal((name, number), (ImageSet.Dor.GetDownFile(number), ImageSet.GetDownFile_Dor_Img_Num(name)));

    [Fact]
    public void A_press_fetches_one_set_and_a_page_that_is_no_image_stops_it()
    {
        using var game = TestGame.Start(Players.New);
        var gm = game.Scene<gamemanager>();
        gm.OpenPopup(Mode.Download);

        // The spoiled reply is used up by one request, so the second press below meets a working
        // network.
        game.Network.Next(ImageSet.GetImage, Fault.Answer("<h1>점검중</h1>"));
        Assert.True(game.Tap("다운로드").Sees("네크워크 상태가 좋지 않습니다"));
        Assert.Null(gm.dm.LoadDownImage(ImageSet.Honey, 1));

        game.Tap("다운로드").WaitFor("나중에");
        Assert.Equal([true, false, false, false], ImageSet.All.Select(gm.dm.DownLoadCheck));
        Assert.NotNull(gm.dm.LoadDownImage(ImageSet.Honey, 10));
    }

    [Fact]
    public void A_set_is_stored_when_its_first_and_last_files_are_and_a_failure_midway_starts_it_over()
    {
        using var game = TestGame.Start(Players.New);
        var gm = game.Scene<gamemanager>();
        gm.OpenPopup(Mode.Download);

        // Picture 6 is kept although 7 fails, but without its last file the set does not count as
        // stored.
        game.Network.Faults = request => request.Url.EndsWith("/h7.png") ? Fault.NoConnection : null;
        game.Tap("다운로드").WaitFor("네크워크 상태가 좋지 않습니다");
        Assert.NotNull(gm.dm.LoadDownImage(ImageSet.Honey, 6));
        Assert.False(gm.dm.DownLoadCheck(ImageSet.Honey));

        game.Network.Faults = null;
        // Twenty more requests mean that the retry starts from the first file and fetches the six
        // stored ones again.
        var sent = game.Network.SentFor(ImageSet.GetImage).Count;
        game.Tap("다운로드").WaitFor("나중에");
        Assert.Equal(sent + 20, game.Network.SentFor(ImageSet.GetImage).Count);

        var cache = Path.Combine(game.Run.DataFolder, "cache");
        // Only the ends are looked at: losing h10 from the middle changes nothing, losing h20
        // undoes the set.
        File.Delete(Path.Combine(cache, "h10.png"));
        Assert.True(gm.dm.DownLoadCheck(ImageSet.Honey));
        File.Delete(Path.Combine(cache, "h20.png"));
        Assert.False(gm.dm.DownLoadCheck(ImageSet.Honey));
    }

    [Fact]
    public void Once_every_set_is_stored_a_press_closes_the_panel_and_goes_on_to_the_honey_dungeon()
    {
        using var game = TestGame.Start(Players.New);
        var gm = game.Scene<gamemanager>();
        gm.OpenPopup(Mode.Download);
        // One press fetches one set; once all are in, the button leads on.
        for (var stored = 1; stored <= ImageSet.All.Count; stored++)
        {
            game.Tap("다운로드").WaitFor("나중에", seconds: 120);
            Assert.Equal(stored, ImageSet.All.Count(gm.dm.DownLoadCheck));
        }

        // A new player has no 바르크타 yet, so the honey dungeon's own entry refuses him.
        Assert.True(game.Tap("꿀던전으로").Sees("바르크타 오픈 시 입장 가능합니다"));
        Assert.Equal(Mode.Home, game.Run.mode);
    }
}
