using System.Numerics;
using Dorvik.Engine;
using SkiaSharp;

namespace Dorvik.Workbench;

/// <summary>The built game's window under Xvfb, seen and clicked from outside.</summary>
public static class RealWindow
{
    public const int Width = 1280,
        Height = 720;

    /// <summary>Where the title's button lies in the window, as a rehearsal without one finds it.</summary>
    public static Vector2 EnterButton(SamplePlayer player)
    {
        using var game = TestGame.Start(player).Restart(stayAtTitle: true).Wait(3);
        var sight = game.Look();
        var point = sight.PointOn(sight.ControlsFor("enter_btn").Single())!.Value;
        return Vector2.Transform(point, Stage.Letterbox(Width, Height));
    }

    /// <summary>Where the close button of the event's window lies, which opens by itself on the home view and ignores Esc.</summary>
    public static Vector2 EventWindowClose(SamplePlayer player)
    {
        using var game = TestGame.Start(player).Tap("christmas_btn").Wait(2);
        var sight = game.Look();
        var point = sight.PointOn(sight.ControlsFor("christmas_panel/close_btn").Single())!.Value;
        return Vector2.Transform(point, Stage.Letterbox(Width, Height));
    }

    /// <summary>Where in the window each of a row of presses lands, made one after another from the home view.</summary>
    public static List<Vector2> HomePresses(SamplePlayer player, params string[] presses)
    {
        using var game = TestGame.Start(player).CloseEventWindow();
        var points = new List<Vector2>();
        foreach (var press in presses)
        {
            var sight = game.Look();
            var point = sight.PointOn(sight.ControlsFor(press).First())!.Value;
            points.Add(Vector2.Transform(point, Stage.Letterbox(Width, Height)));
            game.Tap(press).Wait(1);
        }
        return points;
    }

    /// <summary>
    /// Where in the window each of a row of presses lands, made from the home view each as soon as its control can be
    /// pressed, through the scenes that they open, and how many seconds each waited for that.
    /// </summary>
    public static List<(Vector2 Point, double Waited)> HomeWalk(SamplePlayer player, params string[] presses) =>
        HomeWalk(player, presses, _ => { });

    /// <param name="end">Reads what the walk has reached.</param>
    public static List<(Vector2 Point, double Waited)> HomeWalk(
        SamplePlayer player,
        string[] presses,
        Action<TestGame> end
    )
    {
        using var game = TestGame.Start(player).CloseEventWindow();
        var steps = new List<(Vector2, double)>();
        foreach (var press in presses)
        {
            var start = game.Stage.Clock.GetUtcNow();
            game.WaitUntil(() => game.CanTap(press), what: press);
            var waited = (game.Stage.Clock.GetUtcNow() - start).TotalSeconds;
            var sight = game.Look();
            var point = sight.PointOn(sight.ControlsFor(press).First())!.Value;
            steps.Add((Vector2.Transform(point, Stage.Letterbox(Width, Height)), waited));
            game.Tap(press).Wait(1);
        }
        end(game);
        return steps;
    }

    public static void Click(Vector2 point, (string, string) display)
    {
        using var mouse = new ChildProcess(
            "xdotool",
            ["mousemove", $"{point.X:0}", $"{point.Y:0}", "click", "1", "sleep", "0.3"],
            display
        );
        mouse.Finish();
    }

    /// <summary>A press or release of the pointer, or a key, as a rehearsal without a window noted it.</summary>
    internal static void Press(WindowPress press, (string, string) display)
    {
        string[] arguments = press.Point is { } point
            ?
            [
                "mousemove",
                $"{WindowTour.InWindow(point).X:0}",
                $"{WindowTour.InWindow(point).Y:0}",
                press.Down ? "mousedown" : "mouseup",
                "1",
            ]
            : ["key", press.Key == Key.Enter ? "Return" : press.Key.ToString()];
        using var tool = new ChildProcess("xdotool", arguments, display);
        tool.Finish();
    }

    /// <summary>The screen's pixels, four bytes each, row by row: Xvfb keeps them at the end of a file in its folder.</summary>
    public static byte[] Screen(string screenFolder) =>
        File.ReadAllBytes(Path.Combine(screenFolder, "Xvfb_screen0"))[^(Width * Height * 4)..];

    /// <summary>The pixels of a part of the screen, row by row.</summary>
    public static byte[] Shot(System.Drawing.Rectangle part, string screenFolder) =>
        Part(Screen(screenFolder), SKRectI.Create(part.X, part.Y, part.Width, part.Height));

    /// <summary>What a game without a window would show in one, laid out as the window's pixels are.</summary>
    public static byte[] Picture(TestGame game)
    {
        var info = new SKImageInfo(Width, Height, SKColorType.Bgra8888);
        using var picture = game.Stage.Snapshot(info.Width, info.Height);
        using var bitmap = new SKBitmap(info);
        picture.ReadPixels(info, bitmap.GetPixels());
        return bitmap.Bytes;
    }

    /// <summary>The pixels of a part of a screen, row by row.</summary>
    public static byte[] Part(byte[] screen, SKRectI box)
    {
        var part = new byte[box.Width * box.Height * 4];
        for (var row = 0; row < box.Height; row++)
            screen
                .AsSpan(((box.Top + row) * Width + box.Left) * 4, box.Width * 4)
                .CopyTo(part.AsSpan(row * box.Width * 4));
        return part;
    }

    /// <summary>Whether a screen shows a part's pixels in its box, all but a share of them that differ plainly.</summary>
    public static bool Shows(byte[] screen, SKRectI box, byte[] part, double differing)
    {
        var (changed, all) = (0, 0);
        for (var y = 0; y < box.Height; y++)
        for (var x = 0; x < box.Width; x++, all++)
        {
            var at = ((box.Top + y) * Width + box.Left + x) * 4;
            var was = (y * box.Width + x) * 4;
            var difference = 0;
            for (var channel = 0; channel < 3; channel++)
                difference += Math.Abs(screen[at + channel] - part[was + channel]);
            changed += difference > 60 ? 1 : 0;
        }
        return changed < all * differing;
    }
}
