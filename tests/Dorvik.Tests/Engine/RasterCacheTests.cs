using System.Numerics;
using Dorvik.Engine;
using SkiaSharp;

namespace Dorvik.Tests;

public class RasterCacheTests
{
    private const int Side = 1024; // a raster of 4 MB

    private static readonly SKImageInfo Screen = new(64, 64, SKColorType.Bgra8888);

    private static Sprite[] Pictures(int count) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(_ => new Sprite(new Vector2(Side), canvas => canvas.Clear(SKColors.Red))),
        ];

    private static void Show(RasterCache cache, IEnumerable<Sprite> pictures, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            cache.BeginFrame(Screen);
            foreach (var picture in pictures)
                cache.Get(picture, Side, Side);
        }
    }

    [Fact]
    public void What_the_recent_frames_show_beyond_the_budget_is_kept_and_the_rest_dropped_later()
    {
        using var cache = new RasterCache();
        var crowd = Pictures(20); // 80 MB, past the budget and short of the ceiling

        Show(cache, crowd, 3 * RasterCache.RecentFrames);
        Assert.Equal(crowd.Length, cache.Made);

        // Half the crowd leaves: once it has not been shown for a while, it is dropped down to the budget.
        Show(cache, crowd[..5], 3 * RasterCache.RecentFrames);
        Assert.Equal(crowd.Length, cache.Made);
        Assert.InRange(cache.Bytes, 0, RasterCache.LeastBudget);
    }

    [Fact]
    public void Beyond_the_ceiling_even_what_is_shown_is_dropped()
    {
        using var cache = new RasterCache();
        var crowd = Pictures((int)(RasterCache.CeilingInBudgets * RasterCache.LeastBudget / (4L * Side * Side)) + 4);

        Show(cache, crowd, 2);
        cache.BeginFrame(Screen);

        Assert.InRange(cache.Bytes, 0, RasterCache.LeastBudget);
    }
}
