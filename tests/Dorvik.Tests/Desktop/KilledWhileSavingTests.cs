using System.Numerics;
using Dorvik.Engine;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>The real program, killed outright while it saves on closing, again and again.</summary>
public sealed class KilledWhileSavingTests : IDisposable
{
    /// <summary>About a minute of starts and kills: a start takes some seven seconds to reach the home view.</summary>
    private const int Kills = 6;

    private static readonly TimeSpan LatestKill = TimeSpan.FromMilliseconds(250);

    private readonly string folder = Directory.CreateTempSubdirectory("dorvik-").FullName;
    private readonly string id = Guid.NewGuid().ToString("N");

    [LinuxFact]
    public void EveryStartFindsTheLastAcceptedSaveOrALaterOne()
    {
        var enter = EnterButton();
        using (var seeding = Open())
            seeding.Transact(id, call => Players.Mid.Install(call, folder));
        using var xvfb = new ChildProcess("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x720x24"]);
        var display = ("DISPLAY", $":{xvfb.ReadLine()}");
        var random = new Random(1);
        var accepted = Progress();

        for (var start = 1; ; start++)
        {
            using var game = ChildProcess.Game(["--data", folder], display, ("SDL_AUDIO_DRIVER", "dummy"));
            var loaded = accepted;
            ChildProcess.Until(
                $"start {start} loads the record",
                () =>
                {
                    Click(enter, display);
                    return (loaded = Progress()).Since > accepted.Since;
                }
            );
            Assert.True(loaded.Gold >= accepted.Gold, $"Start {start} found {loaded.Gold} gold of {accepted.Gold}.");
            if (start > Kills)
            {
                Assert.Equal(0, game.Terminate().Finish().ExitCode);
                break;
            }

            // The closing save is in some 100 ms after the signal, so about half of the kills come before it.
            Thread.Sleep(random.Next(300, 1000));
            game.Terminate();
            Thread.Sleep(random.Next((int)LatestKill.TotalMilliseconds));
            game.Kill();

            accepted = Progress();
            Assert.True(accepted.Since >= loaded.Since, $"Start {start} left an older record behind than it found.");
        }
        xvfb.Terminate().Finish();
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>The gold of the stored record, and the time of the latest load or save.</summary>
    private (BigInt Gold, DateTimeOffset Since) Progress()
    {
        using var server = Open();
        return server.Transact(
            id,
            call => (call.Account.Record.gold, call.State<PlayClock>().Since ?? DateTimeOffset.MinValue)
        );
    }

    private LocalServer Open() => LocalServer.Start(new ServerOptions(folder, TimeProvider.System, new Random()));

    /// <summary>Where the title's button lies in a window of 1280 x 720.</summary>
    private static Vector2 EnterButton()
    {
        using var game = TestGame.Start(Players.Mid).Restart(stayAtTitle: true).Wait(3);
        var sight = game.Look();
        var point = sight.PointOn(sight.ControlsFor("enter_btn").Single())!.Value;
        return Vector2.Transform(point, Stage.Letterbox(1280, 720));
    }

    private static void Click(Vector2 point, (string, string) display)
    {
        using var mouse = new ChildProcess(
            "xdotool",
            ["mousemove", $"{point.X:0}", $"{point.Y:0}", "click", "1", "sleep", "0.3"],
            display
        );
        mouse.Finish();
    }
}
