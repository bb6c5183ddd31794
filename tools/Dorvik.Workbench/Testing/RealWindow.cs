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

    public static void Click(Vector2 point, (string, string) display)
    {
        using var mouse = new ChildProcess(
            "xdotool",
            ["mousemove", $"{point.X:0}", $"{point.Y:0}", "click", "1", "sleep", "0.3"],
            display
        );
        mouse.Finish();
    }

    /// <summary>The pixels of a part of the screen.</summary>
    public static byte[] Shot(System.Drawing.Rectangle part, (string, string) display, string folder)
    {
        var file = Path.Combine(folder, "shot.rgb");
        using var shot = new ChildProcess(
            "import",
            ["-window", "root", "-crop", $"{part.Width}x{part.Height}+{part.X}+{part.Y}", $"rgb:{file}"],
            display
        );
        shot.Finish();
        return File.ReadAllBytes(file);
    }
}
