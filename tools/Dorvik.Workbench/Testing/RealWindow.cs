using System.Numerics;
using Dorvik.Engine;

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

    public static void Click(Vector2 point, (string, string) display)
    {
        using var mouse = new ChildProcess(
            "xdotool",
            ["mousemove", $"{point.X:0}", $"{point.Y:0}", "click", "1", "sleep", "0.3"],
            display
        );
        mouse.Finish();
    }

    /// <summary>The screen's pixels, four bytes each, row by row: Xvfb keeps them at the end of a file in its folder.</summary>
    public static byte[] Screen(string screenFolder) =>
        File.ReadAllBytes(Path.Combine(screenFolder, "Xvfb_screen0"))[^(Width * Height * 4)..];

    /// <summary>The pixels of a part of the screen, row by row.</summary>
    public static byte[] Shot(System.Drawing.Rectangle part, string screenFolder)
    {
        var screen = Screen(screenFolder);
        var shot = new byte[part.Width * part.Height * 4];
        for (var row = 0; row < part.Height; row++)
            screen
                .AsSpan(((part.Y + row) * Width + part.X) * 4, part.Width * 4)
                .CopyTo(shot.AsSpan(row * part.Width * 4));
        return shot;
    }
}
