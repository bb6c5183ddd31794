/*
 * Draws street buildings and backdrops as thumbnails of 32 by 27 pixels and judges them by alpha:
 * a building must touch the lower edge, a backdrop must leave no hole.
 */
using Dorvik.Art;
using SkiaSharp;

namespace Dorvik.Tests;

public class SceneryTests
{
    /// <summary>
    /// Thirteen endings per band: band 1 gives buildings/10 to buildings/19 and then buildings/1_1
    /// to buildings/1_3.
    /// </summary>
    private static readonly string[] Lots = [.. "0123456789".Select(digit => $"{digit}"), "_1", "_2", "_3"];

    [Fact]
    public void Every_band_has_a_full_set_of_buildings_that_stand_on_the_ground()
    {
        var paths = Enumerable.Range(1, 36).SelectMany(band => Lots.Select(lot => $"buildings/{band}{lot}"));

        // Pixels run row by row from the top, so the last 32 are the bottom row.
        Assert.All(paths, path => Assert.Contains(Thumbnail(path)[^32..], pixel => pixel.Alpha > 0));
    }

    [Fact]
    public void Backdrops_cover_the_whole_screen()
    {
        string[] paths =
        [
            .. Enumerable.Range(1, 36).Select(band => $"sky/{band}"),
            .. Enumerable.Range(1, 38).Select(number => $"buildings/bg{number}"),
            .. Enumerable.Range(1, 9).Select(number => $"pet_bg/pet_bg_{number}"),
            "pet_bg/pvp_bg",
            "title/backdrop",
            "ddakji/sky",
        ];

        // Slight transparency passes: alpha may fall to 180 of 255, but no lower at any pixel.
        Assert.All(paths, path => Assert.DoesNotContain(Thumbnail(path), pixel => pixel.Alpha < 180));
    }

    private static SKColor[] Thumbnail(string path)
    {
        var sprite = ArtLibrary.Shared.Sprite(path);
        Assert.NotNull(sprite);
        using var bitmap = new SKBitmap(32, 27);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(bitmap.Width / sprite.Size.X, bitmap.Height / sprite.Size.Y);
        sprite.Paint(canvas);
        return bitmap.Pixels;
    }
}
