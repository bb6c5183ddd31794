using System.Numerics;
using Dorvik.Engine;
using SkiaSharp;

namespace Dorvik.Tests;

public class InnerOutlineTests
{
    /// <summary>The stage at one pixel a unit.</summary>
    private static readonly SKImageInfo Window = new(1920, 1080, SKColorType.Bgra8888, SKAlphaType.Premul);

    /// <summary>
    /// A clear picture of 12 by 10 with an opaque yellow box of 8 by 6 in it, shown at whole pixels: with an outline of
    /// one unit its edge pixels turn to the ink, and its inner pixels and the clear ones around it stay as they were.
    /// </summary>
    [Fact]
    public void An_outline_darkens_the_edge_of_what_a_picture_paints_and_nothing_else()
    {
        var plain = Drawn(outline: null);
        var outlined = Drawn(new InnerOutline(Color.Black, 1));

        for (var y = 0; y < 10; y++)
        for (var x = 0; x < 12; x++)
        {
            var inBox = x is >= 2 and < 10 && y is >= 2 and < 8;
            var onEdge = inBox && (x is 2 or 9 || y is 2 or 7);
            var (before, after) = (plain[y, x], outlined[y, x]);
            if (onEdge)
                Assert.True(after == 0xFF000000u, $"({x}, {y}) is {after:X8}, not the ink");
            else
                Assert.True(after == before, $"({x}, {y}) changed from {before:X8} to {after:X8}");
            if (inBox && !onEdge)
                Assert.Equal(0xFFFFFF00u, before & 0xFFFFFF00u);
        }
    }

    /// <summary>The picture's box and a pixel around it, as a frame over a grey backdrop draws them.</summary>
    private static uint[,] Drawn(InnerOutline? outline)
    {
        var scene = BareScene.Open();
        var fixture = new Sprite(
            new Vector2(12, 10),
            canvas =>
            {
                using var paint = new SKPaint { Color = SKColors.Yellow };
                canvas.DrawRect(2, 2, 8, 6, paint);
            }
        );
        scene.Ui.Add(new Plate(Color.Grey).Sized(1920, 1080));
        // Its box from (954, 535) to (966, 545) in the window's pixels.
        scene.Ui.Add(
            new Image { Sprite = fixture, InnerOutline = outline }
                .Sized(12, 10)
                .At(0, 0)
        );
        using var surface = SKSurface.Create(Window);
        scene.Stage.Draw(surface.Canvas, Window);

        using var pixels = surface.PeekPixels();
        var all = pixels.GetPixelSpan<uint>();
        var box = new uint[10, 12];
        for (var y = 0; y < 10; y++)
        for (var x = 0; x < 12; x++)
            box[y, x] = all[(535 + y) * Window.Width + 954 + x];
        return box;
    }
}
