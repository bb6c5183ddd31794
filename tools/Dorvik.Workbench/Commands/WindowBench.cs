using System.Diagnostics;
using System.Globalization;
using SkiaSharp;

namespace Dorvik.Workbench;

/// <summary>
/// Measures the built game in a real window under Xvfb: how soon the title shows after the program is started, alone
/// and through run.sh on a built tree, how much memory it holds while it plays, and how much of a core it takes on the
/// title, in the fight, unseen, on the battery saver and in the family scene, and in the bead field and the ddakji world
/// while each plays and on its own battery saver.
/// Xvfb keeps its screen in a file, which is watched; an iconified window is an unmapped one, and so is hidden here.
/// </summary>
internal sealed partial class WindowBench(TextWriter output)
{
    private const int Starts = 5;

    /// <summary>A pixel this bright or more is no longer the black cover under which the game signs in.</summary>
    private const int Lit = 30;

    private static readonly SKImageInfo Screen = new(RealWindow.Width, RealWindow.Height, SKColorType.Bgra8888);
    private static readonly TimeSpan Hidden = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan Seen = TimeSpan.FromSeconds(20);

    /// <summary>So long the title is measured while it waits, as a player leaves it open.</summary>
    private static readonly TimeSpan Waiting = TimeSpan.FromMinutes(1);

    /// <summary>The title's bar and the main scene's cover take some seven seconds before the home view shows.</summary>
    private static readonly TimeSpan LoadingTime = TimeSpan.FromSeconds(15);

    /// <summary>Time for a screen's openings and fades to end before it is measured at rest.</summary>
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(3);

    private readonly string folder = Directory.CreateTempSubdirectory("dorvik-").FullName;

    /// <summary>How long the window may take to show what the rehearsal showed where it is pressed.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    /// <param name="tour">Plays through every panel, round after round, in place of resting on the home view.</param>
    /// <param name="saversOnly">Measures only the power-save screens and the scenes that they stand over, and the main scene with its window hidden.</param>
    /// <param name="crowdsOnly">Measures only the bead field and the honey fight, each with its crowd.</param>
    /// <param name="shots">Where a picture of the window is kept in each crowded moment; null keeps none.</param>
    /// <param name="restingOnly">Measures only the title, waiting, and the family scene with nothing happening.</param>
    /// <param name="fightOnly">Measures only the main scene's fight on the home view, three times over.</param>
    public int Run(
        SamplePlayer player,
        double minutes,
        bool tour = false,
        bool saversOnly = false,
        bool crowdsOnly = false,
        string? shots = null,
        bool restingOnly = false,
        bool fightOnly = false
    )
    {
        // A player leaves his hero fighting on his own: the device keeps that choice, and the hero fights from the start.
        player = player.OnDevice(settings => settings.Set(gamemanager.AutoChoice, 1));
        try
        {
            var data = Directory.CreateDirectory(Path.Combine(folder, "data")).FullName;
            using (var seeding = LocalServer.Start(new ServerOptions(data, TimeProvider.System, new Random())))
                seeding.Transact(Guid.NewGuid().ToString("N"), call => player.Install(call, data));
            var title = Rehearse(player);
            var enter = RealWindow.EnterButton(player);
            var close = RealWindow.EventWindowClose(player);
            if (!(crowdsOnly || restingOnly))
                EnsureFighting(player);
            var round = tour ? WindowTour.Rehearse(player, Console.Error) : null;
            var savers = Savers
                .Select(screen =>
                    (
                        screen.Name,
                        Steps: RealWindow.HomeWalk(player, [.. screen.Door, .. screen.Saver]),
                        screen.Door.Length
                    )
                )
                .ToList();
            var crowded = crowdsOnly || !(restingOnly || saversOnly || tour || fightOnly) && minutes > 0;
            var crowds = crowded ? RehearseCrowds(player) : null;
            var saver = RealWindow.HomePresses(player, "더보기", "절전", "절전 해제");
            var doors = (
                Saver: saver[..2],
                Awake: saver[2..],
                Family: RealWindow.HomePresses(player, "던전", "패밀리")
            );

            // The game that the window starts is the one that run.sh builds; a fresh clone has none yet.
            BuildThroughScript();
            var (xvfb, display) = ChildProcess.Xvfb(folder);
            using (xvfb)
            {
                if (crowdsOnly)
                {
                    Crowds(display, (enter, close), title, crowds!, shots);
                    xvfb.Terminate().Finish();
                    return 0;
                }
                if (fightOnly)
                {
                    Fight(data, display, (enter, close), title);
                    xvfb.Terminate().Finish();
                    return 0;
                }
                if (restingOnly)
                {
                    Resting(data, display, (enter, close), doors.Family, title);
                    xvfb.Terminate().Finish();
                    return 0;
                }
                if (saversOnly)
                {
                    Unseen(data, display, (enter, close), title);
                    foreach (var screen in savers)
                        Saver(data, display, (enter, close), title, screen);
                    xvfb.Terminate().Finish();
                    return 0;
                }
                Titles("window_title", () => Start(data, display), LitShare(title));
                Titles("window_run_sh_title", () => RunScript(data, display), LitShare(title));
                if (round is not null)
                    Tour(data, display, (enter, close), title, round, minutes);
                else if (minutes > 0)
                {
                    Play(data, display, (enter, close), doors, title, minutes);
                    foreach (var screen in savers.Skip(1))
                        Saver(data, display, (enter, close), title, screen);
                    Crowds(display, (enter, close), title, crowds!, shots);
                }
                xvfb.Terminate().Finish();
            }
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The median and the worst of a few starts' times to the title.</summary>
    private void Titles(string name, Func<ChildProcess> start, double title)
    {
        var times = Enumerable.Range(0, Starts).Select(_ => TitleTime(start, title)).ToList();
        Print($"{name}_s", times.Order().ElementAt(Starts / 2));
        Print($"{name}_worst_s", times.Max());
    }

    /// <summary>From starting the program to the first frame in which a third of the title's light is showing.</summary>
    private double TitleTime(Func<ChildProcess> start, double title)
    {
        var clock = Stopwatch.StartNew();
        using var game = start();
        ChildProcess.Until("the title shows", () => LitShare(Grab()) > title / 3);
        var seconds = clock.Elapsed.TotalSeconds;
        game.Terminate().Finish();
        return seconds;
    }

    /// <summary>
    /// The title while it waits for the player, and the family scene, reached from the home view, at rest: each with where
    /// its frames spend their time.
    /// </summary>
    private void Resting(
        string data,
        (string, string) display,
        (System.Numerics.Vector2 Enter, System.Numerics.Vector2 Close) buttons,
        List<System.Numerics.Vector2> family,
        byte[] title
    )
    {
        FrameCosts? times = null;
        using var game = Enter(
            data,
            display,
            buttons,
            title,
            waiting: started =>
            {
                times = new FrameCosts(started);
                Measured("title", started, times, Waiting);
                times.Clear();
            },
            timed: true
        );
        Presses(family, display);
        Thread.Sleep(LoadingTime);
        Measured("family", game, times!, Seen);
        times!.End();
    }

    /// <summary>The main scene's fight on the home view, measured three times as in the play, without the rest of it.</summary>
    private void Fight(
        string data,
        (string, string) display,
        (System.Numerics.Vector2 Enter, System.Numerics.Vector2 Close) buttons,
        byte[] title
    )
    {
        using var game = Enter(data, display, buttons, title, timed: true);
        var times = new FrameCosts(game);
        Thread.Sleep(Settling);
        for (var run = 0; run < 3; run++)
        {
            Measured("seen", game, times, Seen);
            times.Clear();
        }
        times.End();
    }

    /// <summary>
    /// Waits on the title, then plays on the home view, where the hero fights on his own, once the window of events that
    /// opens on it is closed, and tells where the fight's frames spend their time; hides the window; rests on the battery
    /// saver, and last on the family scene.
    /// </summary>
    private void Play(
        string data,
        (string, string) display,
        (System.Numerics.Vector2 Enter, System.Numerics.Vector2 Close) buttons,
        (
            List<System.Numerics.Vector2> Saver,
            List<System.Numerics.Vector2> Awake,
            List<System.Numerics.Vector2> Family
        ) doors,
        byte[] title,
        double minutes
    )
    {
        using var game = Enter(
            data,
            display,
            buttons,
            title,
            waiting: started => Moment("title", started.Id),
            timed: true
        );
        var times = new FrameCosts(game);
        var status = $"/proc/{game.Id}/status";
        var resident = new List<double>();
        for (var end = Stopwatch.StartNew(); end.Elapsed.TotalMinutes < minutes; Thread.Sleep(1000))
            resident.Add(Memory(status, "VmRSS"));
        Print("window_rss_mb", resident.Max());
        Print("window_rss_end_mb", resident[^1]);
        Print("window_hwm_mb", Memory(status, "VmHWM"));

        Measured("seen", game, times, Seen);
        HiddenShare(game, display);

        Thread.Sleep(Settling);
        Presses(doors.Saver, display);
        Thread.Sleep(Settling);
        Moment("saver", game.Id);
        Presses(doors.Awake, display);
        Thread.Sleep(Settling);
        Presses(doors.Family, display);
        Thread.Sleep(LoadingTime);
        Moment("family", game.Id);
        times.End();
    }

    /// <summary>
    /// Each scene's power-save screen, with the presses that reach the scene from the home view and those that turn its
    /// saver on. The main scene's is measured in the play as well, between the hidden window and the family scene.
    /// </summary>
    private static readonly (string Name, string[] Door, string[] Saver)[] Savers =
    [
        ("main", [], ["더보기", "절전"]),
        ("bead_field", ["던전", "구슬던전", "Btn_Dungeon_Enter"], ["Btn_More", "Panel_Btn_Battery"]),
        ("ddak", ["던전", "딱지던전"], ["battery_btn"]),
    ];

    /// <summary>
    /// Starts the game, walks through a scene's door as a player does and measures the scene while it plays, then turns
    /// its saver on and measures that. A press waits in the window for as long as the rehearsal waited, twice over, and
    /// a scene's load more.
    /// </summary>
    private void Saver(
        string data,
        (string, string) display,
        (System.Numerics.Vector2 Enter, System.Numerics.Vector2 Close) buttons,
        byte[] title,
        (string Name, List<(System.Numerics.Vector2 Point, double Waited)> Steps, int Door) saver
    )
    {
        using var game = Enter(data, display, buttons, title);
        for (var step = 0; step < saver.Steps.Count; step++)
        {
            if (step == saver.Door)
            {
                Thread.Sleep(Settling);
                Moment($"{saver.Name}_playing", game.Id);
            }
            Thread.Sleep(TimeSpan.FromSeconds(2 * saver.Steps[step].Waited));
            RealWindow.Click(saver.Steps[step].Point, display);
            Thread.Sleep(TimeSpan.FromSeconds(1));
        }
        Thread.Sleep(Settling);
        Moment($"{saver.Name}_saver", game.Id);
        game.Terminate().Finish();
    }

    /// <summary>The main scene's fight with the window unmapped, as a player's minimised one is, without the rest of the play.</summary>
    private void Unseen(
        string data,
        (string, string) display,
        (System.Numerics.Vector2 Enter, System.Numerics.Vector2 Close) buttons,
        byte[] title
    )
    {
        using var game = Enter(data, display, buttons, title);
        Thread.Sleep(Settling);
        HiddenShare(game, display);
        game.Terminate().Finish();
    }

    /// <summary>Unmaps the game's window for a while, tells the share of a core that the game takes meanwhile, and maps it again.</summary>
    private void HiddenShare(ChildProcess game, (string, string) display)
    {
        var window = Xdotool(display, "search", "--pid", $"{game.Id}", "--name", "Dorvik").Trim().Split('\n')[^1];
        Xdotool(display, "windowunmap", window);
        Print("window_hidden_core_percent", CoreShare(game.Id, Hidden));
        Xdotool(display, "windowmap", window);
    }

    private static void Presses(List<System.Numerics.Vector2> points, (string, string) display)
    {
        foreach (var point in points)
        {
            RealWindow.Click(point, display);
            Thread.Sleep(TimeSpan.FromSeconds(1));
        }
    }

    /// <summary>The share of a core that the game takes on one screen, and the machine's load beside it.</summary>
    private void Moment(string name, int process)
    {
        Print($"window_{name}_core_percent", CoreShare(process, Seen));
        Load();
    }

    /// <summary>The machine's load over the last minute: the figures beside it are only as steady as that.</summary>
    private void Load() =>
        Print(
            "machine_load",
            double.Parse(File.ReadAllText("/proc/loadavg").Split(' ')[0], CultureInfo.InvariantCulture)
        );

    /// <summary>Starts the program, leaves the title and closes the window of events that opens on the home view.</summary>
    /// <param name="waiting">Runs while the title waits for the player, once it has shown a while.</param>
    private ChildProcess Enter(
        string data,
        (string, string) display,
        (System.Numerics.Vector2 Enter, System.Numerics.Vector2 Close) buttons,
        byte[] title,
        Action<ChildProcess>? waiting = null,
        string? server = null,
        bool timed = false
    )
    {
        var game = Start(data, display, server, timed);
        ChildProcess.Until("the title shows", () => LitShare(Grab()) > LitShare(title) / 3, pause: 100);
        if (waiting is not null)
        {
            Thread.Sleep(Settling);
            waiting(game);
        }
        ChildProcess.Until(
            "the game leaves the title",
            () =>
            {
                RealWindow.Click(buttons.Enter, display);
                return Difference(title, Grab()) > 0.5;
            }
        );
        Thread.Sleep(LoadingTime);
        RealWindow.Click(buttons.Close, display);
        return game;
    }

    /// <summary>
    /// Plays the rehearsed round again and again, and prints the resident memory every minute. A press waits until the
    /// window shows what the rehearsal showed there; where a walk can't start so, Esc is pressed until it can.
    /// </summary>
    private void Tour(
        string data,
        (string, string) display,
        (System.Numerics.Vector2 Enter, System.Numerics.Vector2 Close) buttons,
        byte[] title,
        List<WindowTour.Move> round,
        double minutes
    )
    {
        using var game = Enter(data, display, buttons, title);
        var status = $"/proc/{game.Id}/status";
        var resident = new List<double>();
        var clock = Stopwatch.StartNew();
        using var sampler = new Timer(
            _ =>
            {
                lock (resident)
                {
                    resident.Add(Memory(status, "VmRSS"));
                    Print($"window_tour_rss_mb_{resident.Count}min", resident[^1]);
                }
            },
            null,
            TimeSpan.FromMinutes(1),
            TimeSpan.FromMinutes(1)
        );

        var (rounds, presses, unseen, lost) = (0, 0, 0, 0);
        while (clock.Elapsed.TotalMinutes < minutes)
        {
            foreach (var move in round)
            {
                if (clock.Elapsed.TotalMinutes >= minutes)
                    break;
                Thread.Sleep(TimeSpan.FromSeconds(move.Delay));
                if (move.Patch is not null && !Until(() => WindowTour.Shows(move, Grab()), Patience))
                {
                    unseen++;
                    if (move.StartsWalk && !FindHome(move, display))
                        lost++;
                }
                RealWindow.Press(move.Press, display);
                presses++;
            }
            rounds++;
        }
        sampler.Dispose();
        Print("window_tour_rounds", rounds);
        Print("window_tour_presses", presses);
        Print("window_tour_presses_unseen", unseen);
        Print("window_tour_walks_lost", lost);
        lock (resident)
        {
            Print("window_tour_rss_max_mb", resident.DefaultIfEmpty(0).Max());
            Print("window_tour_rss_end_mb", Memory(status, "VmRSS"));
        }
        Print("window_tour_hwm_mb", Memory(status, "VmHWM"));
        game.Terminate().Finish();
    }

    /// <summary>Presses Esc until the home view shows where the walk begins.</summary>
    private bool FindHome(WindowTour.Move first, (string, string) display)
    {
        for (var tries = 0; tries < 12; tries++)
        {
            Xdotool(display, "key", "Escape");
            if (Until(() => WindowTour.Shows(first, Grab()), TimeSpan.FromSeconds(2)))
                return true;
        }
        return false;
    }

    private static bool Until(Func<bool> condition, TimeSpan patience)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(100))
        {
            if (waited.Elapsed > patience)
                return false;
        }
        return true;
    }

    private void Print(string name, double value) =>
        output.WriteLine(FormattableString.Invariant($"{name} {value:0.###}"));

    /// <param name="server">The address of a server that the game plays on, in place of its own.</param>
    /// <param name="timed">The game prints what its frames cost every ten seconds.</param>
    private static ChildProcess Start(
        string data,
        (string, string) display,
        string? server = null,
        bool timed = false
    ) =>
        ChildProcess.Game(
            ["--data", data, .. server is null ? Array.Empty<string>() : ["--server", server]],
            display,
            ("SDL_AUDIO_DRIVER", "dummy"),
            (FrameTimesVariable, timed ? "1" : "0")
        );

    /// <summary>The game as a player starts it from the source tree, which builds it where a source has changed.</summary>
    private static ChildProcess RunScript(string[] arguments, params (string, string)[] environment) =>
        new("bash", [Path.Combine(ChildProcess.SourceTree, "run.sh"), .. arguments], environment);

    private static ChildProcess RunScript(string data, (string, string) display) =>
        RunScript(["--data", data], display, ("SDL_AUDIO_DRIVER", "dummy"));

    /// <summary>Leaves the tree as built as run.sh sees it, so that its starts are timed without a build.</summary>
    private static void BuildThroughScript()
    {
        using var script = RunScript(["--help"]);
        if (script.Finish(TimeSpan.FromMinutes(10)).ExitCode != 0)
            throw new InvalidOperationException("run.sh --help failed.");
    }

    /// <summary>Throws unless the player's hero fights on his own on the home view, as its moments are to measure him.</summary>
    private static void EnsureFighting(SamplePlayer player)
    {
        using var game = TestGame.Start(player).CloseEventWindow().Wait(5);
        if (!game.Run.auto)
            throw new InvalidOperationException("The player's hero does not fight on his own on the home view.");
    }

    /// <summary>The title as it looks once its cover has faded, drawn without a window.</summary>
    private static byte[] Rehearse(SamplePlayer player)
    {
        using var game = TestGame.Start(player).Restart(stayAtTitle: true).Wait(5);
        using var picture = game.Stage.Snapshot(Screen.Width, Screen.Height);
        using var bitmap = new SKBitmap(Screen);
        picture.ReadPixels(Screen, bitmap.GetPixels());
        return bitmap.Bytes;
    }

    /// <summary>The share of the pixels that are not dark, from one in sixteen.</summary>
    private static double LitShare(byte[] pixels)
    {
        var (lit, all) = (0, 0);
        for (var at = 0; at + 3 < pixels.Length; at += 64, all++)
            lit += Brightness(pixels, at) >= Lit ? 1 : 0;
        return (double)lit / all;
    }

    /// <summary>The share of the pixels, of one in sixteen, that differ plainly.</summary>
    private static double Difference(byte[] one, byte[] other)
    {
        var (changed, all) = (0, 0);
        for (var at = 0; at + 3 < one.Length; at += 64, all++)
            changed += Math.Abs(Brightness(one, at) - Brightness(other, at)) > Lit ? 1 : 0;
        return (double)changed / all;
    }

    private static int Brightness(byte[] pixels, int at) => pixels[at] + pixels[at + 1] + pixels[at + 2];

    private byte[] Grab() => RealWindow.Screen(folder);

    /// <summary>In megabytes, from a line of /proc/PID/status such as "VmRSS:  123456 kB".</summary>
    private static double Memory(string status, string field)
    {
        var line = File.ReadLines(status).First(line => line.StartsWith(field + ":", StringComparison.Ordinal));
        return double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture)
            / 1024;
    }

    /// <summary>The processor time that the program takes over a span, as a share of one core.</summary>
    private static double CoreShare(int process, TimeSpan span)
    {
        var before = ProcessorTicks(process);
        var clock = Stopwatch.StartNew();
        Thread.Sleep(span);
        var ticks = ProcessorTicks(process) - before;
        return 100.0 * ticks / TicksPerSecond / clock.Elapsed.TotalSeconds;
    }

    private const int TicksPerSecond = 100;

    /// <summary>User and system time from /proc/PID/stat, in clock ticks; the name in brackets may hold spaces.</summary>
    private static long ProcessorTicks(int process)
    {
        var stat = File.ReadAllText($"/proc/{process}/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return long.Parse(fields[11], CultureInfo.InvariantCulture)
            + long.Parse(fields[12], CultureInfo.InvariantCulture);
    }

    private static string Xdotool((string, string) display, params string[] arguments)
    {
        using var tool = new ChildProcess("xdotool", arguments, display);
        return tool.Finish().Output;
    }
}
