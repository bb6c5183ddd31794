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

    /// <summary>
    /// Pixels of every alpha, clear runs and opaque ones, blitted at whole pixels over a backdrop of every colour: our own
    /// blend gives what Skia's blit gives in the window's pixel format, to the bit, also where the area cuts the picture.
    /// </summary>
    [Fact]
    public void A_picture_blitted_at_whole_pixels_matches_Skia_to_the_bit()
    {
        const SKColorType type = SKColorType.Bgra8888;
        var random = new Random(7);
        var info = new SKImageInfo(200, 120, type, SKAlphaType.Premul);
        var picture = new SKBitmap(new SKImageInfo(77, 53, type, SKAlphaType.Premul));
        var colors = picture.GetPixelSpan();
        for (var at = 0; at < colors.Length; at += 4)
        {
            // Runs of clear and of opaque pixels, as pictures have, between pixels of any alpha.
            var alpha = (at / 4 % 40) switch
            {
                < 10 => 0,
                < 25 => 255,
                _ => random.Next(256),
            };
            for (var channel = 0; channel < 3; channel++)
                colors[at + channel] = (byte)random.Next(alpha + 1);
            colors[at + 3] = (byte)alpha;
        }
        using var image = SKImage.FromBitmap(picture);
        using var raster = new Raster(image);

        using var ours = SKSurface.Create(info);
        using var skias = SKSurface.Create(info);
        var backdrop = new byte[info.BytesSize];
        random.NextBytes(backdrop);
        for (var at = 3; at < backdrop.Length; at += 4)
            backdrop[at] = 255;
        foreach (var surface in new[] { ours, skias })
        {
            using var pixels = surface.PeekPixels();
            backdrop.CopyTo(pixels.GetPixelSpan());
        }
        var area = new SKRectI(30, 10, 150, 45);
        using (var pixels = ours.PeekPixels())
            Assert.True(raster.TryDraw(pixels, area, Matrix3x2.CreateTranslation(21, -7), Color.White, area.Left));
        skias.Canvas.ClipRect(area);
        skias.Canvas.DrawImage(image, 21, -7, new SKSamplingOptions(SKFilterMode.Nearest));

        using var one = ours.PeekPixels();
        using var other = skias.PeekPixels();
        var a = one.GetPixelSpan<uint>();
        var b = other.GetPixelSpan<uint>();
        var first = a.CommonPrefixLength(b);
        Assert.True(
            first == a.Length,
            $"({first % info.Width}, {first / info.Width}): {(first < a.Length ? $"{a[first]:X8} for {b[first]:X8}" : "")}"
        );
    }
}
