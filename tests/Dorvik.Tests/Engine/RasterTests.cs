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
}
