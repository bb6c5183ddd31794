/*
 * Starts the built program as a child process and judges it by what a user could see: its window,
 * output, exit code and files. Tests with a window run it on Xvfb, click with xdotool and compare
 * the screen with a picture rehearsed in this process by the same drawing code. Tests of stored
 * state open a LocalServer on the same folder through Stored. The order of preparation matters for
 * damaged stores: a second opening after Install makes the copy that a later start restores, so
 * leaving it out gives a store without one.
 */
using System.Diagnostics;
using System.Numerics;
using Dorvik.Art;
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Protocol;
using Dorvik.Workbench;
using Microsoft.Extensions.Logging.Abstractions;
using SkiaSharp;

namespace Dorvik.Tests;

/// <summary>The real program, from the outside.</summary>
public sealed class ProgramTests : IDisposable
{
    /// <summary>
    /// Has the size of the Xvfb screens, and the byte order in which they are read: blue, green,
    /// red and a fourth byte. Rehearsed and real pixels can therefore be compared at the same
    /// index.
    /// </summary>
    private static readonly SKImageInfo Screen = new(1280, 720, SKColorType.Bgra8888);
    private static readonly TimeSpan ClosingTime = TimeSpan.FromSeconds(3);

    /// <summary>
    /// Serves as data folder and holds Xvfb's screen file as well, so tests that look at the whole
    /// contents of a data folder use a subfolder.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("dorvik-").FullName;

    [LinuxFact]
    public void TheWindowShowsTheGameAnswersAClickAndClosesOnASignal()
    {
        // The rehearsal gives a point to click, the picture before it, and the share of pixels
        // that the click changes. That share sets both limits below: with a change of 0.3, the
        // first screen must differ by less than 0.1, and the clicked one by more than 0.2.
        var (point, before, change) = RehearseFirstClick();
        // With -displayfd 1, Xvfb picks a free display and prints its number, which the next line
        // reads; reading it also waits until the display is ready.
        using var xvfb = new ChildProcess("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x720x24", "-fbdir", folder]);
        var display = ("DISPLAY", $":{xvfb.ReadLine()}");
        // With the system's sound drivers: where it has no sound card, the terminal hears nothing of them.
        using var game = ChildProcess.Game(["--data", folder], display);

        Until("the first screen shows", () => Difference(before, Grab()) < change / 3);
        Assert.False(Ask(game, LoginRequests.GetNewbiewNick).Failed, "The local server doesn't answer.");
        // Unpacked from a player's archive, it brings its own runtime.
        if (ChildProcess.UnpackedGame is { } unpacked)
            Assert.Equal(Path.GetDirectoryName(unpacked), game.RuntimeFolder);
        Until(
            "a click changes it",
            () =>
            {
                // Each try clicks again, as an early click may come before the game listens. The
                // sleep gives the game time to draw its answer before the screen is read.
                using var mouse = new ChildProcess(
                    "xdotool",
                    ["mousemove", $"{point.X:0}", $"{point.Y:0}", "click", "1", "sleep", "0.6"],
                    display
                );
                mouse.Finish();
                return Difference(before, Grab()) > change * 2 / 3;
            }
        );

        // A second start brings the window to the front: here from under the notice of a start on a held folder.
        var held = Path.Combine(folder, "held");
        // The lock held here makes the start on this folder show its notice, which then lies over
        // the first game.
        using (Hold(held))
        using (ChildProcess.Game(["--data", held], display))
        {
            Until("the notice covers the game", NoticeShows);
            // This start finds the first game on its folder, and ends with 0 instead of showing a
            // notice.
            using (var second = ChildProcess.Game(["--data", folder], display))
                Assert.Equal(0, second.Finish().ExitCode);
            Until("the game is in front again", () => !NoticeShows());
        }

        var (exitCode, log, errors) = game.Terminate().Finish(ClosingTime);
        xvfb.Terminate().Finish();
        Assert.Equal((0, ""), (exitCode, errors));
        Assert.DoesNotContain("fail:", log);
        // Splitting gives one piece more than there are matches, so the message may appear once at
        // most.
        Assert.InRange(log.Split("Playing without sound").Length - 1, 0, 1);
    }

    /// <summary>A desktop may lack libssl: the game's digests are its own, and with the system's hidden it plays.</summary>
    [HidingFilesFact]
    public void WithoutTheSystemsLibsslTheGameLogsInAndPlays()
    {
        var libssl = SystemLibraries("libssl.so", "libcrypto.so");
        // With nothing to hide, the test would pass without having tried anything.
        Assert.NotEmpty(libssl);
        var id = Install(Players.New);
        // Taken before the game starts: a later time in the store is the proof that the player has
        // entered.
        var played = PlayedSince(id);
        var enter = RealWindow.EnterButton(Players.New);
        var (xvfb, display) = ChildProcess.Xvfb();
        using var screen = xvfb;

        // A first start makes the device's id, from a random source that needs no libssl either.
        var fresh = Path.Combine(folder, "fresh");
        using (var first = ChildProcess.GameWithout(libssl, ["--data", fresh], display, ("SDL_AUDIO_DRIVER", "dummy")))
        {
            UntilWhileRunning(first, "a new player's id is made", () => File.Exists(Path.Combine(fresh, "device-id")));
            Assert.False(Ask(first, LoginRequests.GetNewbiewNick).Failed, "The local server doesn't answer.");
            Assert.Equal(0, first.Terminate().Finish(ClosingTime).ExitCode);
        }

        using (var game = ChildProcess.GameWithout(libssl, ["--data", folder], display, ("SDL_AUDIO_DRIVER", "dummy")))
        {
            UntilWhileRunning(
                game,
                "the player enters and plays",
                () =>
                {
                    // The button is pressed on each try until the play clock in the store has
                    // moved on, so the test needs no guess at the loading time.
                    RealWindow.Click(enter, display);
                    return PlayedSince(id) > played;
                }
            );
            var (exitCode, _, errors) = game.Terminate().Finish(ClosingTime);
            Assert.Equal((0, ""), (exitCode, errors));
        }
    }

    [LinuxFact]
    public void TheServerRunsAloneAndHoldsItsFolderAndItsPort()
    {
        // Port 0 lets the system choose a free port, so the actual address has to be read from the
        // server's first line.
        string[] anyPort = ["--urls", "http://127.0.0.1:0"];
        using var server = ChildProcess.Game(["server", "--data", folder, .. anyPort]);
        var address = server.ReadLine().Split(' ')[2].TrimEnd('.');

        AssertRefused("already running", ["server", "--data", folder, .. anyPort]);
        // It has no window to bring to the front, and answers the game's request with what it is.
        AssertRefused("server is already running", ["--data", folder]);
        // Another folder is free: what stops this one is the port.
        AssertRefused("the port is in use", ["server", "--data", Path.Combine(folder, "other"), "--urls", address]);
        Assert.Equal(0, server.Terminate().Finish(ClosingTime).ExitCode);
    }

    /// <summary>A second start, on a folder that is held, says so in its own window and opens nothing in the folder.</summary>
    [LinuxFact]
    public void AStartOnAHeldFolderSaysThatTheGameIsOpenAndTouchesNothing()
    {
        // A subfolder, because Xvfb writes its screen file to the outer folder, and the check at
        // the end allows nothing here but the lock.
        var data = Path.Combine(folder, "data");
        using var held = Hold(data);
        using var xvfb = new ChildProcess("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x720x24", "-fbdir", folder]);
        var display = ("DISPLAY", $":{xvfb.ReadLine()}");

        using var second = ChildProcess.Game(["--data", data], display);
        Until("its window shows", NoticeShows);
        // Return answers the notice; the program is waited for after that, as it stays open until
        // then.
        using (var key = new ChildProcess("xdotool", ["key", "Return"], display))
            key.Finish();
        var (exitCode, _, errors) = second.Finish();
        xvfb.Terminate().Finish();

        Assert.Equal(1, exitCode);
        Assert.Contains("already running", errors);
        Assert.Equal(["dorvik.lock"], Directory.GetFileSystemEntries(data).Select(Path.GetFileName));
    }

    [LinuxFact]
    public void TheServerAloneRestoresADamagedStoreAndSaysSo()
    {
        Install(Players.New);
        // Install has written the account; this further start copies the store, which gives the
        // server something to restore after the damage.
        OpenServer().Dispose();
        Damage();

        using var server = ChildProcess.Game(["server", "--data", folder, "--urls", "http://127.0.0.1:0"]);
        // Lines are read in the order they were printed, so the news of the restored copy must
        // come before the address.
        var told = server.ReadLine();
        Assert.Contains($"set aside as {SetAside()}; restored the copy", told);
        Assert.StartsWith("Listening on", server.ReadLine());
        Assert.Equal(0, server.Terminate().Finish(ClosingTime).ExitCode);
    }

    /// <summary>What the program logs is kept in its data folder too, in three files of at most a mebibyte each.</summary>
    [LinuxFact]
    public void WhatTheProgramLogsIsKeptInAFewSmallFiles()
    {
        Install(Players.New);
        OpenServer().Dispose();
        Damage();
        var logs = Directory.CreateDirectory(Path.Combine(folder, "logs")).FullName;
        // Ten bytes short of a mebibyte plus a line break makes 1,048,567 bytes. Nine are left,
        // too few for another log line, so the first one has to start a new file.
        var full = new string('a', (1 << 20) - 10) + "\n";
        File.WriteAllText(Path.Combine(logs, "dorvik.log"), full);
        File.WriteAllText(Path.Combine(logs, "dorvik.1.log"), "older\n");
        File.WriteAllText(Path.Combine(logs, "dorvik.2.log"), "oldest\n");

        using (var server = ChildProcess.Game(["server", "--data", folder, "--urls", "http://127.0.0.1:0"]))
        {
            Assert.Contains("set aside", server.ReadLine());
            Assert.StartsWith("Listening on", server.ReadLine());
            Assert.Equal(0, server.Terminate().Finish(ClosingTime).ExitCode);
        }

        Assert.Equal(
            ["dorvik.1.log", "dorvik.2.log", "dorvik.log"],
            Directory.GetFiles(logs).Select(Path.GetFileName).Order()
        );
        // Each file has moved up one place: the full log is now number 1, the former number 1 is
        // number 2, and the oldest text is gone.
        Assert.Equal(full, File.ReadAllText(Path.Combine(logs, "dorvik.1.log")));
        Assert.Equal("older\n", File.ReadAllText(Path.Combine(logs, "dorvik.2.log")));
        var lines = File.ReadAllLines(Path.Combine(logs, "dorvik.log"));
        // The start and the warning about the store are logged; the address, though printed, is
        // not.
        Assert.Equal(2, lines.Length);
        Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d info: dorvik: Dorvik \d+\.\d+\.\d+ starts on ", lines[0]);
        Assert.Matches(@" warn: server: .*dorvik\.db was damaged and has been set aside", lines[1]);
    }

    [LinuxFact]
    public void WhatKeepsTheGameFromStartingIsToldInOneLineAndNoFileIsOverwritten()
    {
        // No display is passed to any of these starts, so once the fonts are in order, the window
        // is the next thing to fail.
        string[] play = ["--data", folder];
        // An empty configuration names no font folders, which hides the system's fonts from the
        // program.
        var fonts = Write("fonts.conf", "<fontconfig/>");
        AssertRefused("fonts-nanum", play, ("FONTCONFIG_FILE", fonts));
        AssertRefused("Can't open a window", play);
        // Any Korean font will do: with one of a family that the game doesn't name, what stops it is the window.
        var other = Directory.CreateDirectory(Path.Combine(folder, "other fonts")).FullName;
        File.CreateSymbolicLink(Path.Combine(other, "Korean.ttf"), "/usr/share/fonts/truetype/nanum/NanumMyeongjo.ttf");
        var otherFonts = Write(
            "other.conf",
            $"<fontconfig><dir>{other}</dir><cachedir>{other}</cachedir></fontconfig>"
        );
        AssertRefused("Can't open a window", ["--data", Path.Combine(other, "data")], ("FONTCONFIG_FILE", otherFonts));
        AssertRefused("--server takes", [.. play, "--server", "localhost:5000"]);
        // The path leads through fonts.conf, a file, so the folder can't be created.
        AssertRefused("choose another folder", ["--data", Path.Combine(fonts, "data")]);

        // The damaged store is still there in the second round, and the one line of error must
        // name config.json all the same. Reading the file back shows that the refusal left it as
        // it was.
        foreach (var name in new[] { Database.FileName, "config.json" })
        {
            var damaged = new string('?', 5000);
            var file = Write(name, damaged);
            AssertRefused(file, play);
            Assert.Equal(damaged, File.ReadAllText(file));
        }
    }

    /// <summary>Where the display's libraries are missing, no window can open: the terminal names them, and the font too.</summary>
    [HidingFilesFact]
    public void WithoutTheDisplaysLibrariesTheTerminalNamesThem()
    {
        var hidden = SystemLibraries("libX11.so.6", "libXext.so.6");
        // Both libraries must be found, or the messages below would name fewer.
        Assert.Equal(2, hidden.Length);
        var (xvfb, display) = ChildProcess.Xvfb();
        using (xvfb)
        {
            // The first case keeps the system's fonts, marked by null; the second takes them away
            // too. The display exists in both, and the whole message is compared, so the order of
            // the names and of the packages matters.
            foreach (
                var (fonts, advice) in new[]
                {
                    (
                        null,
                        "libX11.so.6 and libXext.so.6, which are missing. Install them: sudo apt-get install libx11-6 libxext6"
                    ),
                    (
                        Write("fonts.conf", "<fontconfig/>"),
                        "a Korean font, libX11.so.6 and libXext.so.6, which are missing. "
                            + "Install them: sudo apt-get install fontconfig fonts-nanum libx11-6 libxext6"
                    ),
                }
            )
            {
                (string, string)[] environment = fonts is null ? [display] : [display, ("FONTCONFIG_FILE", fonts)];
                using var game = ChildProcess.GameWithout(hidden, ["--data", folder], environment);
                var (exitCode, _, errors) = game.Finish();
                Assert.Equal((1, $"Dorvik needs {advice}"), (exitCode, errors.Trim()));
            }
        }
    }

    /// <summary>A full disk is told as one, not as a folder that the user may not write.</summary>
    [HidingFilesFact]
    public void OnAFullDiskTheProgramSaysThatTheDiskIsFull()
    {
        var disk = Directory.CreateDirectory(Path.Combine(folder, "disk")).FullName;
        // Mounts a tmpfs of 256 KiB and writes zeros until nothing more fits. That write ends in
        // an error, which "|| true" swallows, so that the chain goes on to the program.
        var fill =
            $"/bin/mount -t tmpfs -o size=256k tmpfs '{disk}' && {{ /bin/cat /dev/zero >'{disk}/fill' 2>/dev/null || true; }} && ";
        // The empty case is the game itself. It has no display here, so the full disk must be told
        // before a window is tried.
        foreach (var command in new[] { new[] { "server", "--urls", "http://127.0.0.1:0" }, [] })
        {
            using var game = ChildProcess.GameAfter(fill, [.. command, "--data", Path.Combine(disk, "data")]);
            var (exitCode, _, errors) = game.Finish();
            Assert.Equal(
                (1, $"The disk that holds {disk}/data is full. Make room on it, or choose another folder with --data."),
                (exitCode, errors.Trim())
            );
        }
    }

    /// <summary>Where no Korean font is installed, the program shows a picture of this notice, drawn beforehand.</summary>
    [LinuxFact]
    public void ThePictureOfTheNoticeWithoutAFontSaysWhatTheNoticeSays()
    {
        var drawn = NoticePicture.Png(NoticePicture.NoFontLines);
        // Pixels are compared instead of PNG bytes, which can differ for equal pictures. A missing
        // file counts as an empty picture and so leads to the failure below.
        var (now, committed) = (
            Decode(drawn),
            File.Exists(NoFontPicture) ? Decode(File.ReadAllBytes(NoFontPicture)) : []
        );
        // The lengths are compared first, because Difference walks the first array and reads the
        // second at the same indexes.
        if (committed.Length == now.Length && Difference(committed, now) < 0.001)
            return;
        var fresh = Path.Combine(ChildProcess.SourceTree, "artifacts", Path.GetFileName(NoFontPicture));
        // The new drawing is saved before the test fails, so that it can be looked at and put in
        // place.
        File.WriteAllBytes(fresh, drawn);
        Assert.Fail($"{NoFontPicture} is not the notice drawn now: put {fresh} in its place.");
    }

    [LinuxFact]
    public void WithoutAKoreanFontAWindowSaysWhatToInstall()
    {
        var fonts = Write("fonts.conf", "<fontconfig/>");
        // Expects the committed picture, not a fresh drawing: the program can't draw the text
        // itself without a font.
        var notice = Decode(File.ReadAllBytes(NoFontPicture));
        var (width, height) = ((int)NoticePicture.Size.X, (int)NoticePicture.Size.Y);
        // The notice's window opens in the middle of the screen, so the same margin is left on
        // both sides of it.
        var middle = new System.Drawing.Rectangle(
            (Screen.Width - width) / 2,
            (Screen.Height - height) / 2,
            width,
            height
        );
        using var xvfb = new ChildProcess("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x720x24", "-fbdir", folder]);
        var display = ("DISPLAY", $":{xvfb.ReadLine()}");

        using var game = ChildProcess.Game(
            ["--data", Path.Combine(folder, "data")],
            display,
            ("FONTCONFIG_FILE", fonts)
        );
        Until("the notice shows", () => Difference(notice, RealWindow.Shot(middle, folder)) < 0.01);
        using (var key = new ChildProcess("xdotool", ["key", "Return"], display))
            key.Finish();
        var (exitCode, _, errors) = game.Finish();
        xvfb.Terminate().Finish();

        Assert.Equal(1, exitCode);
        Assert.Contains("fonts-nanum", errors);
    }

    [LinuxFact]
    public void ADamagedStoreIsToldInTheWindowAndThePlayerPlaysOnFromItsCopy()
    {
        var id = Install(Players.New);
        // Reading the play time opens the folder a second time, and that makes the copy which the
        // next line takes.
        var played = PlayedSince(id);
        var copy = new Backups(folder, TimeProvider.System, NullLogger.Instance).Copies.First();
        var damaged = Damage();
        // The notice shows when the copy was made, in local time; the rehearsal needs the same
        // time for its pixels to match.
        var local = TimeZoneInfo.ConvertTime(copy.Made, TimeZoneInfo.Local).DateTime;
        var (notice, confirm) = Rehearse(stage => StartNotice.Restored(stage, local), "확인");

        using var xvfb = new ChildProcess("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x720x24", "-fbdir", folder]);
        var display = ("DISPLAY", $":{xvfb.ReadLine()}");
        using var game = ChildProcess.Game(["--data", folder], display, ("SDL_AUDIO_DRIVER", "dummy"));
        Until("the notice shows", () => Difference(notice, Grab()) < 0.01);
        RealWindow.Click(confirm, display);
        var enter = RealWindow.EnterButton(Players.New);
        // The play clock moves past its earlier value only if the restored store knows this
        // account and lets it in.
        Until(
            "the game loads the copy",
            () =>
            {
                RealWindow.Click(enter, display);
                return PlayedSince(id) > played;
            }
        );

        var (exitCode, _, errors) = game.Terminate().Finish(ClosingTime);
        xvfb.Terminate().Finish();
        Assert.Equal((0, ""), (exitCode, errors));
        // What was set aside must be the damaged store byte for byte, not a repaired or shortened
        // one.
        Assert.Equal(damaged, File.ReadAllBytes(SetAside()));
    }

    [LinuxFact]
    public void WithoutAWholeCopyTheWindowOffersToStartAfreshAndTheDamagedStoreIsKept()
    {
        // Nothing opens the folder between this line and the damage, so there is no whole copy to
        // fall back on.
        Install(Players.New);
        var damaged = Damage();
        // The same notice is rehearsed twice, since a rehearsal finds the place of one button.
        var (notice, quit) = Rehearse(StartNotice.StoreLost, "종료");
        var (_, afresh) = Rehearse(StartNotice.StoreLost, "새로 시작");
        using var xvfb = new ChildProcess("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x720x24", "-fbdir", folder]);
        var display = ("DISPLAY", $":{xvfb.ReadLine()}");

        // Quitting goes first: it must leave the damaged store where it is, and the second start
        // needs it there to show the same notice.
        foreach (var answer in new[] { quit, afresh })
        {
            using var game = ChildProcess.Game(["--data", folder], display, ("SDL_AUDIO_DRIVER", "dummy"));
            Until("the notice shows", () => Difference(notice, Grab()) < 0.01);
            RealWindow.Click(answer, display);
            if (answer == quit)
            {
                var (exitCode, _, errors) = game.Finish();
                // The terminal gets one line, which names the store's file.
                Assert.Contains(Database.FileName, Assert.Single(errors.Trim().Split('\n')));
                Assert.Equal(1, exitCode);
                Assert.Equal(damaged, File.ReadAllBytes(Store));
                continue;
            }
            // More than a fifth of the pixels must have changed, well beyond the 0.01 allowed for
            // the notice itself.
            Until("the game starts afresh", () => Difference(notice, Grab()) > 0.2);
            Assert.Equal(0, game.Terminate().Finish(ClosingTime).ExitCode);
        }
        xvfb.Terminate().Finish();
        Assert.Equal(damaged, File.ReadAllBytes(SetAside()));
        Assert.False(Database.IsDamaged(Store));
    }

    /// <summary>Artifact pieces taken from the mailbox outlive the closing save, and the next start shows them.</summary>
    [LinuxFact]
    public void PiecesTakenFromTheMailboxAreKeptByTheClosingSaveAndHeardByTheNextStart()
    {
        // The account owns 9 pieces and finds 30 more in its mailbox, so 39 is expected after both
        // starts: once to show that they were saved, and again to show that the next session
        // didn't write over them.
        var player = Players
            .New.Edit(r => r.gear3_pcs[3] = 9)
            .OnServer(account => account.Mail(Goods.Artifact[3], 30, "종이뽑기"));
        var id = Install(player);
        var (enter, close) = (RealWindow.EnterButton(player), RealWindow.EventWindowClose(player));
        // The pattern takes the two points apart: first the mailbox's button on the home screen,
        // then the one that takes everything.
        var (mailbox, takeAll) = RealWindow.HomePresses(player, "선물함", "모두 받기") is [var a, var b]
            ? (a, b)
            : default;
        using var xvfb = new ChildProcess("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x720x24", "-fbdir", folder]);
        var display = ("DISPLAY", $":{xvfb.ReadLine()}");

        foreach (var start in new[] { "take", "play on" })
        {
            // Read anew for each start, as the first one has already moved the play clock.
            var played = PlayedSince(id);
            using var game = ChildProcess.Game(["--data", folder], display, ("SDL_AUDIO_DRIVER", "dummy"));
            UntilWhileRunning(
                game,
                "the player enters",
                () =>
                {
                    RealWindow.Click(enter, display);
                    return PlayedSince(id) > played;
                }
            );
            // The event's window opens by itself once the cover lifts, and its close button is red.
            UntilWhileRunning(game, "the event's window opens", () => Reddish(close));
            // A click can come before the window accepts it, so it is repeated until the red
            // button is gone.
            UntilWhileRunning(
                game,
                "the event's window closes",
                () =>
                {
                    RealWindow.Click(close, display);
                    return !Reddish(close);
                }
            );
            if (start == "take")
            {
                RealWindow.Click(mailbox, display);
                UntilWhileRunning(
                    game,
                    "the gift is taken",
                    () =>
                    {
                        // The pause gives the mailbox time to open before the first press, and a
                        // press time to reach the store before the next.
                        Thread.Sleep(TimeSpan.FromSeconds(1));
                        RealWindow.Click(takeAll, display);
                        return Stored(id, call => call.State<Mailbox>().Gifts.Count) == 0;
                    }
                );
            }
            var (exitCode, _, errors) = game.Terminate().Finish(ClosingTime);
            Assert.Equal((0, ""), (exitCode, errors));
            // Read from the store after the program has ended, so the closing save is included.
            Assert.Equal(39, Stored(id, call => call.Record.gear3_pcs[3]));
        }
        xvfb.Terminate().Finish();
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Store => Path.Combine(folder, Database.FileName);

    private static string NoFontPicture =>
        Path.Combine(ChildProcess.SourceTree, "src", "Dorvik.Desktop", "Pictures", "no-font.png");

    /// <summary>The picture's pixels; none where it is no picture.</summary>
    private static byte[] Decode(byte[] png)
    {
        using var data = SKData.CreateCopy(png);
        using var codec = SKCodec.Create(data);
        // The codec is null for bytes that are no picture; the empty result then fails the
        // caller's comparison of lengths.
        if (codec is null)
            return [];
        using var bitmap = SKBitmap.Decode(codec);
        return bitmap.Bytes;
    }

    /// <summary>The damaged store, beside its log.</summary>
    private string SetAside() =>
        Directory
            .GetFiles(folder, "dorvik.db.damaged-*")
            .Single(file => !file.EndsWith("-wal") && !file.EndsWith("-shm"));

    private LocalServer OpenServer() => LocalServer.Start(new ServerOptions(folder, TimeProvider.System, new Random()));

    /// <summary>Makes the player's account and this folder's device one, and returns the account's id.</summary>
    private string Install(SamplePlayer player)
    {
        // A fresh id for each call. The account goes into the store and the device's side into the
        // folder within one Transact, and the server is closed before the caller starts the
        // program.
        var id = Guid.NewGuid().ToString("N");
        using var server = OpenServer();
        server.Transact(id, call => player.Install(call, folder));
        return id;
    }

    /// <summary>
    /// An account that hasn't played has no start time; the smallest date stands in for it, so that
    /// any real one counts as later.
    /// </summary>
    private DateTimeOffset PlayedSince(string id) =>
        Stored(id, call => call.State<PlayClock>().Since ?? DateTimeOffset.MinValue);

    private T Stored<T>(string id, Func<Call, T> read)
    {
        // Opens a server of its own for each reading, also while the program runs on the same
        // folder. Disposing it at once keeps the reading short.
        using var server = OpenServer();
        return server.Transact(id, read);
    }

    /// <summary>Cuts the store short, and returns what is left.</summary>
    private byte[] Damage()
    {
        // Keeps the first 8192 bytes, so the file still begins like a database but lacks its later
        // pages. The store must be longer than that, or the range throws.
        var damaged = File.ReadAllBytes(Store)[..8192];
        File.WriteAllBytes(Store, damaged);
        return damaged;
    }

    /// <summary>Shows a notice without a window, for its picture and where the button of an answer lies.</summary>
    private static (byte[] Pixels, Vector2 Answer) Rehearse(Func<Stage, StartNotice> make, string answer)
    {
        using var stage = new Stage(
            ArtLibrary.Shared,
            new StoredSettings(),
            new VirtualClock(),
            0,
            NullLogger.Instance
        );
        stage.Load(() => make(stage));
        // Runs one second of game time on a virtual clock, so that the notice is drawn as it looks
        // after opening, without waiting for real.
        for (var step = 0; step < Stage.StepsPerSecond; step++)
            stage.Step();
        // Single makes the rehearsal fail if the answer's text is missing or stands on two
        // buttons.
        var button = stage.Scene!.Root.ShownNodes().OfType<Button>().Single(button => button.Label.Text == answer);
        var point = new Vector2(button.Bounds.MidX, button.Bounds.MidY);
        using var picture = stage.Snapshot(Screen.Width, Screen.Height);
        using var bitmap = new SKBitmap(Screen);
        picture.ReadPixels(Screen, bitmap.GetPixels());
        // The button's middle is in the stage's own coordinates; Letterbox turns it into a point
        // on the screen, where the mouse will click.
        return (bitmap.Bytes, Vector2.Transform(point, Stage.Letterbox(Screen.Width, Screen.Height)));
    }

    /// <summary>What the game's local server answers to the operation, asked as the game asks it.</summary>
    private static Reply Ask(ChildProcess game, Operation operation)
    {
        // The game must listen on exactly one port, which is then its local server's.
        var port = Assert.Single(game.ListeningPorts());
        var settings = new GameSettings().WithServer($"http://127.0.0.1:{port}");
        using var transport = new HttpTransport(NullLogger.Instance);
        // Reading Result blocks until the answer is there, so callers can use the reply directly.
        return transport.Exchange(operation.With().Sign(settings, new Sender("", 0), new Random(1))).Result;
    }

    private static void AssertRefused(string advice, string[] arguments, params (string, string)[] environment)
    {
        // Finish waits for the program to end by itself. A refusal must be one line of error
        // holding the advice, so a stack trace fails the test, and the exit code must be 1.
        using var program = ChildProcess.Game(arguments, environment);
        var (exitCode, _, errors) = program.Finish();
        Assert.Contains(advice, Assert.Single(errors.Trim().Split('\n')));
        Assert.Equal(1, exitCode);
    }

    /// <summary>The files of the system's libraries of these names, as the loader finds them.</summary>
    private static string[] SystemLibraries(params string[] names)
    {
        // Lines without an arrow, such as the heading, split into one part and drop out. Names are
        // compared by their beginning, so "libssl.so" finds libssl.so.3, and a file listed twice
        // is returned once.
        using var loader = new ChildProcess("/sbin/ldconfig", ["-p"]);
        // Each line: "	libssl.so.3 (libc6,x86-64) => /lib/x86_64-linux-gnu/libssl.so.3".
        return
        [
            .. loader
                .Finish()
                .Output.Split('\n')
                .Select(line => line.Trim().Split(" => "))
                .Where(parts => parts.Length == 2 && names.Any(parts[0].StartsWith))
                .Select(parts => parts[1])
                .Distinct(),
        ];
    }

    /// <summary>Holds a data folder as a running game would.</summary>
    private static FileStream Hold(string data)
    {
        // The lock lasts until the stream is disposed, because FileShare.None turns away others
        // that open the file.
        Directory.CreateDirectory(data);
        return new FileStream(Path.Combine(data, "dorvik.lock"), FileMode.Create, FileAccess.Write, FileShare.None);
    }

    /// <summary>Whether the notice's window, which opens in the middle, is in front: a patch at its corner is its ground.</summary>
    private bool NoticeShows()
    {
        // Looks at 20 pixels in row 285, from column 425; the first starts at byte 4 * (285 * 1280
        // + 425) = 1,460,900. In each, blue, green and red may together be off by at most 7, which
        // is close enough that the game behind it shouldn't be taken for the notice.
        var screen = Grab();
        return Enumerable
            .Range(0, 20)
            .Select(x => 4 * (285 * Screen.Width + 425 + x))
            .All(at =>
                Math.Abs(screen[at] - 0x38) + Math.Abs(screen[at + 1] - 0x26) + Math.Abs(screen[at + 2] - 0x24) < 8
            );
    }

    /// <summary>Plays a first start without a window, to find a click that changes much of the picture.</summary>
    private static (Vector2 Point, byte[] Before, double Change) RehearseFirstClick()
    {
        // Tries the controls one after another, with a fresh game for each, so that an earlier
        // click can't alter the picture. The loop has no end of its own: when no control changes
        // more than 0.15 of the pixels, ElementAt runs out and throws.
        for (var control = 0; ; control++)
        {
            using var game = TestGame.Start().Wait(5);
            var sight = game.Look();
            var point = sight.PointOn(sight.Controls.ElementAt(control))!.Value;
            // Must be taken before the tap, which happens inside the next line.
            var before = Pixels(game);
            var change = Difference(before, Pixels(game.TapAt(point.X, point.Y, pause: 2)));
            if (change > 0.15)
                return (Vector2.Transform(point, Stage.Letterbox(Screen.Width, Screen.Height)), before, change);
        }
    }

    private static byte[] Pixels(TestGame game)
    {
        using var picture = game.Stage.Snapshot(Screen.Width, Screen.Height);
        using var bitmap = new SKBitmap(Screen);
        picture.ReadPixels(Screen, bitmap.GetPixels());
        return bitmap.Bytes;
    }

    /// <summary>The share of the pixels that differ plainly.</summary>
    private static double Difference(byte[] one, byte[] other) =>
        Enumerable
            .Range(0, one.Length / 4)
            .Average(pixel => Math.Abs(Brightness(one, pixel) - Brightness(other, pixel)) > 30 ? 1 : 0);

    /// <summary>Whether the button at the point is red: beside its middle, which a white cross may cover.</summary>
    private bool Reddish(Vector2 point)
    {
        var pixels = Grab();
        // Both pixels, 12 to the left and 12 to the right, must have a strong red and weak green
        // and blue. The red sits at the third byte, in the screen's order.
        return new[] { -12, 12 }.All(dx =>
        {
            var at = 4 * ((int)point.Y * Screen.Width + (int)point.X + dx);
            return pixels[at + 2] > 180 && pixels[at + 1] < 120 && pixels[at] < 130;
        });
    }

    /// <summary>
    /// The sum of blue, green and red, from 0 to 765. Difference counts a pixel when two such sums
    /// are more than 30 apart, which lets small differences in drawing pass.
    /// </summary>
    private static int Brightness(byte[] pixels, int pixel) =>
        pixels[4 * pixel] + pixels[4 * pixel + 1] + pixels[4 * pixel + 2];

    private static void Until(string what, Func<bool> condition) => ChildProcess.Until(what, condition, pause: 100);

    /// <summary>Waits until the condition holds, and fails at once, with what it said, where the program ends first.</summary>
    private static void UntilWhileRunning(ChildProcess program, string what, Func<bool> condition) =>
        Until(
            what,
            () =>
            {
                // Asked before the condition, so a program that has ended is reported with its
                // errors, instead of a timeout that says nothing of the cause.
                if (program.HasExited)
                    Assert.Fail($"The program ended: {program.Finish().Errors}");
                return condition();
            }
        );

    /// <summary>Xvfb keeps its screen in a file, with the pixels at the end.</summary>
    private byte[] Grab() => File.ReadAllBytes(Path.Combine(folder, "Xvfb_screen0"))[^Screen.BytesSize..];

    private string Write(string name, string text)
    {
        var file = Path.Combine(folder, name);
        File.WriteAllText(file, text);
        return file;
    }
}

/// <summary>
/// xUnit runs a test whose Skip is null and otherwise shows the text as the reason for skipping.
/// </summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Linux.";
}

public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Linux.";
}

/// <summary>A test that hides files from the game, which takes a mount namespace of its own and so root.</summary>
public sealed class HidingFilesFactAttribute : FactAttribute
{
    /// <summary>
    /// The system is asked first, so CanHideFiles is evaluated on Linux alone.
    /// </summary>
    public HidingFilesFactAttribute() =>
        Skip =
            !OperatingSystem.IsLinux() ? "Needs Linux."
            : ChildProcess.CanHideFiles ? null
            : "Needs root, to hide the system's libssl from the game in a mount namespace of its own (unshare --mount).";
}
