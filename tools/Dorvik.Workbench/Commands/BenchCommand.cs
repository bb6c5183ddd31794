using System.CommandLine;
using System.Diagnostics;
using System.Numerics;
using Dorvik.Game;
using SkiaSharp;

namespace Dorvik.Workbench;

/// <summary>Measures how fast the game runs, and prints each figure as "name value".</summary>
internal static class BenchCommand
{
    public static Command Create()
    {
        var hours = new Option<int>("--hours")
        {
            Description = "Simulated hours of battle for the heap's growth.",
            DefaultValueFactory = _ => 8,
        };
        var window = Flag(
            "--window",
            "Measures the built game in a window under Xvfb instead: seconds to the title, memory, share of a core."
        );
        var player = new PlayerOption("The sample player in the window.") { DefaultValueFactory = _ => "late" };
        var minutes = new Option<double>("--minutes")
        {
            Description = "Minutes of play in the window for its memory.",
            DefaultValueFactory = _ => 3,
        };
        var tour = Flag(
            "--tour",
            "With --window: plays through every panel of the main scene and every scene, round after round, and prints the memory every minute."
        );
        var savers = Flag(
            "--savers",
            "With --window: only the share of a core on each power-save screen, and on its scene while it plays."
        );
        var crowds = Flag(
            "--crowds",
            "Only the bead field with fifty players and a full honey room's fight; with --window, the share of a core in each."
        );
        var resting = Flag(
            "--resting",
            "With --window: only the share of a core on the title, waiting, and in the family scene with nothing happening."
        );
        var fight = Flag(
            "--fight",
            "With --window: only the share of a core in the main scene's fight, three times over, each with where its frames spend their time."
        );
        var shots = new Option<string?>("--shots")
        {
            Description = "With --window: keeps a picture of the window in each crowded moment in this folder.",
            HelpName = "DIR",
        };
        var scenes = Flag("--scenes", "Only the figures of the scenes other than the main one.");
        var command = new Command("bench", "Prints the speed figures: frames in yardsticks, hours in seconds.")
        {
            hours,
            scenes,
            window,
            player,
            minutes,
            tour,
            savers,
            crowds,
            resting,
            fight,
            shots,
        };
        command.SetAction(line =>
            line.GetValue(window)
                ? new WindowBench(Console.Out).Run(
                    player.In(line)!,
                    line.GetValue(minutes),
                    line.GetValue(tour),
                    line.GetValue(savers),
                    line.GetValue(crowds),
                    line.GetValue(shots),
                    line.GetValue(resting),
                    line.GetValue(fight)
                )
                : new Bench(Console.Out).Run(line.GetValue(hours), line.GetValue(scenes), line.GetValue(crowds))
        );
        return command;
    }

    private static Option<bool> Flag(string name, string description) => new(name) { Description = description };
}

/// <summary>
/// Frames are measured as a window would make them, step and draw at 1280 x 720, and told in yardsticks: the time that
/// one picture of that size takes to draw slightly enlarged, with linear filtering, on this machine now.
/// </summary>
internal sealed partial class Bench(TextWriter output)
{
    private const int Width = 1280,
        Height = 720;

    /// <summary>The panels of the menu bar, and for some a button that repeats while held.</summary>
    private static readonly (string Tile, string? Held)[] Panels =
    [
        ("정보", null),
        ("강화", "str_xxx (1)/str_btn"),
        ("장비", null),
        ("유물", null),
        ("수배", null),
        ("뽑기", null),
        ("펫", null),
        ("친구", null),
        ("상점", null),
        ("설정", null),
    ];

    private readonly SKImageInfo info = new(Width, Height);

    /// <param name="scenes">Only the figures of the scenes other than the main one.</param>
    /// <param name="crowds">Only the figures of the crowded bead field and honey fight.</param>
    public int Run(int hours, bool scenes = false, bool crowds = false)
    {
        if (crowds)
        {
            using var crowded = new Yardstick(info);
            Field(crowded);
            HoneyFight(crowded);
            Print("yardstick_ms", crowded.Median);
            return 0;
        }
        FigurePoses();
        using (var yardstick = new Yardstick(info))
        {
            if (!scenes)
                Frames(yardstick);
            Field(yardstick);
            HoneyFight(yardstick);
            Family(yardstick);
            Title(yardstick);
            WarBattle(yardstick);
            SideScreens(yardstick);
            Print("yardstick_ms", yardstick.Median);
        }
        SceneChanges();
        if (scenes)
            return 0;
        Hours(Players.New, "new", 1);
        Hours(Players.Late, "late", hours);
        LoadAndSave();
        return 0;
    }

    private void Print(string name, double value) =>
        output.WriteLine(FormattableString.Invariant($"{name} {value:0.###}"));

    /// <summary>The late player's battle in fever, each panel scrolled or held, and the frames between.</summary>
    private void Frames(Yardstick yardstick)
    {
        using var game = TestGame.Start(Players.Late);
        using var frames = new FrameClock(game, info, yardstick);
        var gm = game.Scene<gamemanager>();
        if (!game.Run.auto)
            gm.auto_attack();
        game.Stepped += () =>
        {
            if (!gm.fever)
                gm.attack_count = gm.fever_count; // the next stroke breaks out in fever
        };
        game.Wait(3);

        // The monsters slain on the highest stage, where the sample players fight. The achievement's tally would count
        // the kill of a special attack as hundreds.
        var (hits, kills) = (0, gm.m_MaxKill);
        gm.hun_anim.Announced += announced => hits += announced == "hit_effect" ? 1 : 0;
        var battle = frames.Record(() => game.Wait(20));
        Print("battle_redrawn_share", frames.Redrawn);
        // In milliseconds as the window's own account tells them, beside the frame told in yardsticks below.
        Print("battle_draw_ms", frames.Split.Drawing);
        Print("battle_step_ms", frames.Split.Stepping);
        Print("battle_hits", hits);
        Print("battle_kills", gm.m_MaxKill - kills);
        var changes = new List<double>();
        foreach (var stage in new[] { gm.cr_mon_lv - 1, gm.cr_mon_lv + 1, gm.cr_mon_lv - 1 })
            changes.AddRange(
                frames.Record(() =>
                {
                    gm.hunting_monster(stage);
                    game.Wait(2);
                })
            );

        var panels = new List<(string Name, List<double> Frames)>();
        foreach (var (tile, held) in Panels)
        {
            changes.AddRange(frames.Record(() => game.Tap(tile)));
            panels.Add((tile, frames.Record(() => Scroll(game))));
            if (held is not null && game.CanTap(held))
                panels.Add(($"{tile} held", frames.Record(() => game.Hold(held, 3))));
            changes.AddRange(frames.Record(() => game.Back()));
        }

        var slowest = panels.MaxBy(panel => Median(panel.Frames));
        Print("battle_frame", Median(battle) / yardstick.Median);
        Print("panel_frame", Median(slowest.Frames) / yardstick.Median);
        output.WriteLine($"panel_frame_panel {slowest.Name.Replace(' ', '_')}");
        List<double> all = [.. battle, .. changes, .. panels.SelectMany(panel => panel.Frames)];
        Print("worst_frame", Percentile(all, 0.99) / yardstick.Median);
        Print("frames", all.Count);
    }

    /// <summary>Turns the mouse wheel over the middle of the window, down and up again, for four seconds.</summary>
    private static void Scroll(TestGame game)
    {
        game.Stage.Input.PointerMove(new Vector2(0, -100));
        for (var step = 0; step < 240; step++)
        {
            if (step % 4 == 0)
                game.Stage.Input.Wheel(step < 120 ? -1 : 1);
            game.Step();
        }
    }

    /// <summary>Battle without drawing, with the automatic attack; the heap is weighed after the first hour and the last.</summary>
    private void Hours(SamplePlayer player, string name, int hours)
    {
        using var game = TestGame.Start(player);
        var gm = game.Scene<gamemanager>();
        if (!game.Run.auto)
            gm.auto_attack();
        var hits = 0;
        gm.hun_anim.Announced += announced => hits += announced == "hit_effect" ? 1 : 0;
        var kills = gm.m_MaxKill;
        var watch = Stopwatch.StartNew();
        game.Wait(3600);
        Print($"hour_{name}", watch.Elapsed.TotalSeconds);
        Print($"hour_{name}_hits", hits);
        Print($"hour_{name}_kills", gm.m_MaxKill - kills);
        if (hours <= 1)
            return;

        var firstHour = LiveHeap();
        game.Wait(3600 * (hours - 1));
        Print("heap_growth", (double)LiveHeap() / firstHour);
    }

    private static long LiveHeap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    private void LoadAndSave()
    {
        using var game = TestGame.Start(Players.Late);
        var loads = new List<double>();
        for (var load = 0; load < 5; load++)
        {
            var before = game.Scene<gamemanager>();
            var watch = Stopwatch.StartNew();
            game.Run.LoadScene("main");
            game.WaitUntil(() => game.Stage.Scene is gamemanager { isServerLoading: true } gm && gm != before, 30);
            loads.Add(watch.Elapsed.TotalMilliseconds);
            game.Wait(5).CloseEventWindow();
        }
        Print("scene_load_ms", Median(loads));

        var main = game.Scene<gamemanager>();
        main.auto_attack_off();
        var saves = Times(
            20,
            () =>
            {
                var saved = main.SaveAndWait();
                while (!saved.IsCompleted)
                    game.Step();
            }
        );
        Print("save_ms", Median(saves));
        Print("value_set_ms", Median(Times(200, main.value_set)));
    }

    private static List<double> Times(int count, Action work)
    {
        work();
        var times = new List<double>();
        for (var i = 0; i < count; i++)
        {
            var start = Stopwatch.GetTimestamp();
            work();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return times;
    }

    private static double Median(List<double> values) => Percentile(values, 0.5);

    private static double Percentile(List<double> values, double share)
    {
        var sorted = values.Order().ToList();
        return sorted[(int)Math.Min(sorted.Count - 1, Math.Floor(share * sorted.Count))];
    }

    /// <summary>
    /// One picture of the window's size, drawn slightly enlarged with linear filtering. It is timed again among the
    /// frames, so that a machine that grows busier or quieter meanwhile moves both alike.
    /// </summary>
    private sealed class Yardstick : IDisposable
    {
        private readonly SKImage image;
        private readonly SKSurface surface;
        private readonly List<double> times = [];

        public Yardstick(SKImageInfo info)
        {
            using (var picture = SKSurface.Create(info))
            {
                using (var paint = new SKPaint { Shader = Gradient() })
                    picture.Canvas.DrawRect(0, 0, Width, Height, paint);
                image = picture.Snapshot();
            }
            surface = SKSurface.Create(info);
            for (var warm = 0; warm < 20; warm++)
                Draw();
        }

        public double Median => Bench.Median(times);

        public void Measure()
        {
            var start = Stopwatch.GetTimestamp();
            Draw();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        public void Dispose()
        {
            image.Dispose();
            surface.Dispose();
        }

        private void Draw() =>
            surface.Canvas.DrawImage(
                image,
                SKRect.Create(-32, -18, Width + 64, Height + 36),
                new SKSamplingOptions(SKFilterMode.Linear)
            );

        private static SKShader Gradient() =>
            SKShader.CreateLinearGradient(
                new SKPoint(0, 0),
                new SKPoint(Width, Height),
                [SKColors.MediumPurple, SKColors.Gold, SKColors.Teal],
                SKShaderTileMode.Mirror
            );
    }

    /// <summary>
    /// Draws the game after each of its steps over the frame before, as the window does, and times each step with its
    /// drawing and notes the share of the window drawn. After every few frames it times the yardstick, outside the
    /// frames' times.
    /// </summary>
    private sealed class FrameClock : IDisposable
    {
        private const int FramesPerYardstick = 4;

        private readonly TestGame game;
        private readonly SKImageInfo info;
        private readonly Yardstick yardstick;
        private readonly SKSurface surface;
        private List<double>? frames;
        private readonly List<double> shares = [];
        private readonly List<double> drawing = [];
        private long last = Stopwatch.GetTimestamp();
        private bool drawn;

        /// <summary>The mean share of the window drawn in the frames of the last record.</summary>
        public double Redrawn { get; private set; }

        /// <summary>The mean milliseconds of a frame's drawing in the last record, and of its step, which is the rest.</summary>
        public (double Drawing, double Stepping) Split { get; private set; }

        public FrameClock(TestGame game, SKImageInfo info, Yardstick yardstick)
        {
            (this.game, this.info, this.yardstick, surface) = (game, info, yardstick, SKSurface.Create(info));
            game.Stepped += Draw;
        }

        public List<double> Record(Action play)
        {
            (frames, last) = ([], Stopwatch.GetTimestamp());
            shares.Clear();
            drawing.Clear();
            play();
            var recorded = frames;
            frames = null;
            Redrawn = shares.DefaultIfEmpty(0).Average();
            var drawn = drawing.DefaultIfEmpty(0).Average();
            Split = (drawn, recorded.DefaultIfEmpty(0).Average() - drawn);
            return recorded;
        }

        public void Dispose()
        {
            game.Stepped -= Draw;
            surface.Dispose();
        }

        private void Draw()
        {
            var start = Stopwatch.GetTimestamp();
            var share = game.Stage.DrawChanges(surface.Canvas, info, holdsLast: drawn).Share;
            drawn = true;
            var now = Stopwatch.GetTimestamp();
            frames?.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
            if (frames is not null)
            {
                shares.Add(share);
                drawing.Add(Stopwatch.GetElapsedTime(start, now).TotalMilliseconds);
            }
            if (frames?.Count % FramesPerYardstick == 0)
            {
                yardstick.Measure();
                now = Stopwatch.GetTimestamp();
            }
            last = now;
        }
    }
}
