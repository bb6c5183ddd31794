using System.Numerics;
using Dorvik.Engine;
using SkiaSharp;
using static Dorvik.Tests.RasterCacheTests;

namespace Dorvik.Tests;

public class RasterCacheTests
{
    internal const int Side = 1024; // a raster of 4 MB

    internal static readonly SKImageInfo Screen = new(64, 64, SKColorType.Bgra8888);

    /// <summary>Pictures of one colour, each its own.</summary>
    internal static Sprite[] Pictures(int count, int side = Side) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(_ => new Sprite(new Vector2(side), canvas => canvas.Clear(SKColors.Red))),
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
    public void Beyond_the_limit_even_what_is_shown_is_dropped()
    {
        using var cache = new RasterCache();
        var crowd = Pictures((int)(RasterCache.LimitInBudgets * RasterCache.LeastBudget / (4L * Side * Side)) + 4);

        Show(cache, crowd, 2);
        cache.BeginFrame(Screen);

        Assert.InRange(cache.Bytes, 0, RasterCache.LeastBudget);
    }
}

public class RasterCacheAheadTests
{
    /// <summary>A flip-book of pages that differ in every row, each page listing all of them as its followers.</summary>
    private static Sprite[] Book(int pages)
    {
        var book = new Sprite[pages];
        for (var page = 0; page < pages; page++)
        {
            var shade = (byte)(40 * page);
            book[page] = new Sprite(
                new Vector2(Side / 4f),
                canvas =>
                {
                    using var paint = new SKPaint { Color = new SKColor(shade, 90, 200, 180), IsAntialias = true };
                    canvas.DrawCircle(Side / 8f, Side / 8f, Side / 9f, paint);
                }
            )
            {
                Followers = () => book,
            };
        }
        return book;
    }

    private static void WaitForTheWorker(RasterCache cache) =>
        Assert.True(SpinWait.SpinUntil(() => !cache.IsMakingAhead, TimeSpan.FromSeconds(20)));

    [Fact]
    public void Followers_are_made_ahead_as_the_frame_would_make_them()
    {
        using var cache = new RasterCache();
        using var plain = new RasterCache();
        var book = Book(3);
        cache.BeginFrame(Screen);
        cache.MakeAhead(book[0], new Vector2(4), mostPixels: 1e9f);
        cache.Get(book[0], Side, Side);
        WaitForTheWorker(cache);
        cache.BeginFrame(Screen);
        plain.BeginFrame(Screen);

        foreach (var page in book[1..])
        {
            using var ahead = cache.Get(page, Side, Side).Image.PeekPixels();
            using var made = plain.Get(page, Side, Side).Image.PeekPixels();
            Assert.Equal(made.GetPixelSpan().ToArray(), ahead.GetPixelSpan().ToArray());
        }
        Assert.Equal((1, 2), (cache.Made, cache.MadeAhead));
    }

    [Fact]
    public void Beyond_the_ceiling_the_pages_made_ahead_go_and_what_is_shown_stays()
    {
        using var cache = new RasterCache();
        var book = Book(40); // 156 MB made ahead
        var crowd = Pictures(10);

        for (var frame = 0; frame < 3; frame++)
        {
            cache.BeginFrame(Screen);
            Array.ForEach(crowd, picture => cache.Get(picture, Side, Side));
            cache.MakeAhead(book[0], new Vector2(4), mostPixels: 1e9f);
            cache.Get(book[0], Side, Side);
            WaitForTheWorker(cache);
        }

        Assert.Equal(crowd.Length + 1, cache.Made);
        Assert.Equal(book.Length - 1, cache.MadeAhead);
        Assert.InRange(cache.Bytes, 0, RasterCache.CeilingInBudgets * RasterCache.LeastBudget);
    }

    /// <summary>
    /// Past the budget, what a crowd left a while ago goes, but its flip-books' pages stay for some seconds, and after that
    /// for as long as all that is held stays within a few budgets.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(4, true)]
    public void A_book_left_a_while_ago_is_kept_until_it_is_long_unseen_and_room_runs_short(int crowded, bool goes)
    {
        // Pictures of 36 MB each: any one held with the rest passes what a trim leaves, and four of them fill the
        // budgets within which a long unseen book stays.
        const int Large = 3072;
        using var cache = new RasterCache();
        var book = Book(3);
        var left = Pictures(crowded, Large);
        var staying = new Sprite(new Vector2(Side), canvas => canvas.Clear(SKColors.Blue));
        void Frames(int count, bool crowd, bool pages)
        {
            for (var frame = 0; frame < count; frame++)
            {
                cache.BeginFrame(Screen);
                cache.Get(staying, Side, Side);
                if (crowd)
                    Array.ForEach(left, picture => cache.Get(picture, Large, Large));
                if (pages)
                    Array.ForEach(book, page => cache.Get(page, Side, Side));
            }
        }

        Frames(2, crowd: true, pages: true);
        Frames(4 * RasterCache.RecentFrames, crowd: false, pages: false);
        var made = cache.Made;
        Array.ForEach(book, page => cache.Get(page, Side, Side));
        cache.Get(left[0], Large, Large);
        Assert.Equal(made + 1, cache.Made);

        Frames(RasterCache.BookFrames + RasterCache.RecentFrames, crowd: true, pages: false);
        made = cache.Made;
        cache.Get(book[0], Side, Side);
        Assert.Equal(made + (goes ? 1 : 0), cache.Made);
    }

    [Fact]
    public void The_pages_of_a_crowd_whose_scene_was_left_go_in_the_end()
    {
        using var cache = new RasterCache();
        // Thirty figures' poses, some 120 MB: past the budget, short of three.
        var pages = new Sprite[30];
        for (var i = 0; i < pages.Length; i++)
        {
            var shade = (byte)(8 * i);
            pages[i] = new Sprite(new Vector2(Side / 4f), canvas => canvas.Clear(new SKColor(shade, 90, 200, 180)))
            {
                Followers = () => pages,
            };
        }
        var staying = new Sprite(new Vector2(16), canvas => canvas.Clear(SKColors.Blue));
        void Frames(int count)
        {
            for (var frame = 0; frame < count; frame++)
            {
                cache.BeginFrame(Screen);
                cache.Get(staying, 16, 16);
            }
        }
        for (var frame = 0; frame < 2; frame++)
        {
            cache.BeginFrame(Screen);
            cache.Get(staying, 16, 16);
            Array.ForEach(pages, page => cache.Get(page, Side, Side));
        }
        var full = cache.Bytes;

        // Another scene, with one small picture, stays open: for a while the pages stay, then they go.
        Frames(RasterCache.BookFrames + RasterCache.RecentFrames);
        Assert.Equal(full, cache.Bytes);
        Frames(RasterCache.LongBookFrames);
        Assert.True(cache.Bytes <= RasterCache.LeastBudget, $"{cache.Bytes >> 20} MB held of {full >> 20} MB");
    }

    [Fact]
    public void A_book_keeps_its_pages_while_one_of_them_shows()
    {
        using var cache = new RasterCache();
        var book = Book(3);
        // Past the budget, so that each trim drops what the recent frames did not show.
        var crowd = Pictures(12);

        for (var frame = 0; frame < 4 * RasterCache.RecentFrames; frame++)
        {
            cache.BeginFrame(Screen);
            Array.ForEach(crowd, picture => cache.Get(picture, Side, Side));
            cache.MakeAhead(book[0], new Vector2(4), mostPixels: 1e9f);
            cache.Get(book[0], Side, Side);
            WaitForTheWorker(cache);
        }
        cache.BeginFrame(Screen);
        var made = cache.Made;
        cache.Get(book[2], Side, Side);

        Assert.Equal(made, cache.Made);
        Assert.Equal(2, cache.MadeAhead);
    }
}

public class RasterCutTests
{
    /// <summary>
    /// A figure's pose, with clear room around it, is held as the part that is not clear; drawn at whole pixels, turned,
    /// stretched, mirrored or tinted, partly off its box, it comes out as the whole raster does, to the bit.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f, 40f, 30f)]
    [InlineData(0f, -1f, 1f, 97.4f, 20.6f)]
    [InlineData(0.3f, 1f, 1f, 60.2f, 14.9f)]
    [InlineData(-2.6f, 1.35f, 0.8f, 120.7f, 90.1f)]
    [InlineData(0f, 1.04f, 0.96f, -31.5f, -12.25f)]
    public void A_figure_held_in_part_draws_as_held_whole(float angle, float across, float down, float x, float y)
    {
        var random = new Random(5);
        var speckles = new uint[41 * 29];
        for (var at = 0; at < speckles.Length; at++)
            speckles[at] = at % 7 == 0 ? 0 : 0xFF000000u | (uint)random.Next(0x1000000);
        using var dots = SKImage.FromPixelCopy(
            new SKImageInfo(41, 29, SKColorType.Bgra8888, SKAlphaType.Premul),
            System.Runtime.InteropServices.MemoryMarshal.AsBytes(speckles.AsSpan())
        );
        var pose = new Sprite(
            new Vector2(90, 70),
            canvas => canvas.DrawImage(dots, 23, 17, new SKSamplingOptions(SKFilterMode.Nearest))
        )
        {
            Followers = () => [],
        };
        var info = new SKImageInfo(200, 140, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var whole = SKSurface.Create(new SKImageInfo(90, 70, SKColorType.Bgra8888, SKAlphaType.Premul));
        pose.Paint(whole.Canvas);
        using var uncut = new Raster(whole.Snapshot());
        using var cache = new RasterCache();
        cache.BeginFrame(info);
        var cut = cache.Get(pose, 90, 70);
        Assert.Equal(new SKPointI(22, 16), cut.Offset);

        var place =
            Matrix3x2.CreateScale(across, down, new Vector2(45, 35))
            * Matrix3x2.CreateRotation(angle, new Vector2(45, 35))
            * Matrix3x2.CreateTranslation(x, y);
        var tint = new Color(1, 0.7f, 1, 0.9f);
        using var one = SKSurface.Create(info);
        using var other = SKSurface.Create(info);
        one.Canvas.Clear(SKColors.SeaGreen);
        other.Canvas.Clear(SKColors.SeaGreen);
        var area = new SKRectI(0, 0, info.Width, info.Height);
        using var a = one.PeekPixels();
        using var b = other.PeekPixels();
        foreach (var color in new[] { Color.White, tint })
        {
            Assert.True(uncut.TryDraw(a, area, place, color, 0));
            Assert.True(cut.TryDraw(b, area, place, color, 0));
        }
        Assert.Equal(a.GetPixelSpan<uint>().ToArray(), b.GetPixelSpan<uint>().ToArray());
    }
}
