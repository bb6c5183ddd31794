using System.Numerics;
using Dorvik.Art;
using Dorvik.Engine;
using SkiaSharp;

namespace Dorvik.Tests;

public class RasterTests
{
    /// <summary>A canvas without a surface has no pixels to write to, so there Skia draws everything.</summary>
    [Theory]
    [InlineData(SKColorType.Bgra8888, 30, 1.3f, 0)]
    [InlineData(SKColorType.Rgba8888, 90, -1, 0)]
    [InlineData(SKColorType.Bgra8888, 0, 1, 0)]
    [InlineData(SKColorType.Bgra8888, -135, 2, 880)]
    [InlineData(SKColorType.Bgra8888, 0, -1, 0)]
    [InlineData(SKColorType.Rgba8888, 0, 1.3f, 880)]
    public void A_turned_and_tinted_picture_looks_as_Skia_draws_it(SKColorType type, float angle, float width, float x)
    {
        var scene = BareScene.Open();
        var picture = new Image { Sprite = ArtLibrary.Shared.Sprite("weapon/w5") }.At(x, 0);
        (picture.Angle, picture.Scale, picture.Color) = (angle, new Vector2(width, 1), new Color(1, 0.6f, 0.2f, 0.8f));
        scene.Ui.Add(new Plate(Color.Blue) { Clips = true }.Sized(1920, 180)).Add(picture);

        var info = new SKImageInfo(640, 360, type, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using var canvas = new SKCanvas(bitmap);
        using var surface = SKSurface.Create(info);
        scene.Stage.Draw(canvas, info);
        scene.Stage.Draw(surface.Canvas, info);

        using var direct = surface.PeekPixels();
        var differences = bitmap.Bytes.Zip(direct.GetPixelSpan().ToArray(), (one, other) => Math.Abs(one - other));
        Assert.InRange(differences.Max(), 0, 8);
    }

    /// <summary>A turned red square, and a blue plate over its left part that stands out above and below it.</summary>
    [Theory]
    [InlineData(1f, true, 0, 0, 255)]
    [InlineData(0.5f, true, 128, 0, 128)]
    [InlineData(1f, false, 255, 0, 0)]
    public void Only_what_an_opaque_plate_drawn_later_hides_is_left_out(
        float plateAlpha,
        bool plateOnTop,
        int red,
        int green,
        int blue
    )
    {
        var scene = BareScene.Open();
        var square = new Sprite(new Vector2(100, 100), canvas => canvas.DrawColor(SKColors.Red));
        var picture = new Image { Sprite = square, Angle = 10 }
            .Sized(600, 600)
            .At(0, 0);
        var plate = new Plate(Color.Blue.WithAlpha(plateAlpha)).Sized(1200, 800).At(-400, 0);
        scene.Ui.Add<Node>(plateOnTop ? picture : plate);
        scene.Ui.Add<Node>(plateOnTop ? plate : picture);

        using var shot = scene.Stage.Snapshot(640, 360);
        using var pixels = SKBitmap.FromImage(shot);

        var (under, beside) = (pixels.GetPixel(370, 180), pixels.GetPixel(407, 180));
        Assert.Equal(SKColors.Red, beside);
        Assert.InRange(Math.Abs(under.Red - red) + Math.Abs(under.Green - green) + Math.Abs(under.Blue - blue), 0, 6);
    }
}
