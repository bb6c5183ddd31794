using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Dorvik.Engine;

/// <summary>
/// Pictures rasterised at the size shown. Beyond a budget, those unused for longest are dropped, but not what the last
/// half second showed: a crowded field that shows more than the budget holds would otherwise rasterise its figures
/// afresh frame after frame. Beyond a few budgets, the pictures made ahead go, those the last half second did not show
/// first, but not what it showed: fifty figures in different gear hold more poses ahead than that, and a frame would
/// wait for a hundred pictures of its own at once if they went too. Beyond a few budgets more even those go.
/// A picture with <see cref="Sprite.Followers"/> has theirs made ahead on another thread, at the scale it is shown at,
/// and those already held kept as long as it shows; the frame takes those that are done and never waits for the others.
/// Such pages are held cut to what they show, and kept for some seconds after they last showed, and while little else is
/// held for up to a minute or so.
/// </summary>
internal sealed class RasterCache : IDisposable
{
    public const long LeastBudget = 48 << 20;
    private const int BudgetInScreens = 10;

    /// <summary>What the recent frames show is kept up to so many budgets.</summary>
    public const int CeilingInBudgets = 4;

    /// <summary>Beyond so many budgets, what was shown goes too.</summary>
    public const int LimitInBudgets = 6;

    /// <summary>The frames whose pictures a trim keeps; a trim also waits so long after the one before.</summary>
    public const int RecentFrames = 30;

    /// <summary>
    /// The frames whose pages of flip-books a trim keeps. Fifty figures in different gear come back to a pose within
    /// seconds, and a hunter goes from his walk to his blows and back: kept for half a second, their pages would be made
    /// some ninety times a second; kept for six seconds, fourteen times, and the workers that made them took a quarter of
    /// the crowded field's time; kept for eighteen (twelve at 60 frames a second), some six times, in some 15 MB more.
    /// Kept for twice that, they would reach the ceiling of what the recent frames show.
    /// </summary>
    public const int BookFrames = 720;

    /// <summary>
    /// Pages of flip-books older than <see cref="BookFrames"/> go only while what is held takes more than so many budgets,
    /// until they are <see cref="LongBookFrames"/> old: fifty figures leave sight and come back, and a hunter comes back to
    /// a blow of his after more than that. Dropped with the budget's trim, the crowded field's pages were made again some
    /// eight times a second in a harness, and the workers that made them took some 37 ms of the processor a second; kept
    /// so, some six times, in some 30 % less of their time.
    /// </summary>
    public const int BooksInBudgets = 3;

    /// <summary>
    /// The frames after which pages of flip-books go with the budget's trim, however few budgets are held: a minute at 60
    /// frames a second, a minute and a half at 40. Kept within three budgets for good, the pages of a crowd whose scene was
    /// left stayed held, some 120 MB, for as long as the game ran.
    /// </summary>
    public const int LongBookFrames = 3600;

    /// <summary>Pictures whose followers wait to be made; beyond so many the worker is behind, and more are not asked.</summary>
    private const int MostWaiting = 16;

    private readonly Dictionary<Key, Held> entries = [];

    /// <summary>What the entries and the rasters made ahead but not yet taken hold, for the worker to leave out.</summary>
    private readonly ConcurrentDictionary<Key, byte> held = new();

    /// <summary>When each flip-book last asked for its pictures, at each scale.</summary>
    private readonly Dictionary<(Func<IEnumerable<IPaintable>> Book, Vector2 PerUnit), long> asked = [];

    private readonly ConcurrentQueue<Ahead> waiting = new();

    /// <summary>Rasters made ahead, and those held that a flip-book still shows (without an image).</summary>
    private readonly ConcurrentQueue<(Key Key, SKColorType ColorType, Raster? Raster)> madeAhead = new();
    private SKColorType colorType;
    private long frame;
    private long bytes;
    private long lastTrim = long.MinValue / 2;
    private int working;
    private volatile bool disposed;

    /// <summary>What the rasters held take, counted as the budget counts them.</summary>
    public long Bytes => bytes;

    /// <summary>Rasters made so far while a frame waited for them.</summary>
    public long Made { get; private set; }

    /// <summary>Rasters made ahead and taken so far.</summary>
    public long MadeAhead { get; private set; }

    /// <summary>Whether followers asked for are still being made.</summary>
    public bool IsMakingAhead => Volatile.Read(ref working) != 0 || !waiting.IsEmpty;

    public void BeginFrame(SKImageInfo surface)
    {
        frame++;
        if (colorType != surface.ColorType)
            Trim(0);
        colorType = surface.ColorType;
        TakeMadeAhead();
        if (frame % RecentFrames == 0)
            foreach (var (book, at) in asked)
                if (at <= frame - RecentFrames)
                    asked.Remove(book);

        var budget = Math.Max(LeastBudget, surface.BytesSize64 * BudgetInScreens);
        if (bytes > budget * LimitInBudgets)
            Trim(budget * 3 / 4);
        else if (bytes > budget * CeilingInBudgets)
            Trim(budget * CeilingInBudgets - budget / 4, keepShownSince: frame - RecentFrames);
        else if (bytes > budget && frame - lastTrim >= RecentFrames)
        {
            lastTrim = frame;
            Trim(
                budget * 3 / 4,
                keepSince: frame - RecentFrames,
                keepBooksSince: frame - BookFrames,
                keepBooksBelow: budget * BooksInBudgets,
                keepLongBooksSince: frame - LongBookFrames
            );
        }
    }

    public Raster Get(IPaintable source, int width, int height)
    {
        var key = new Key(source, width, height);
        if (!entries.TryGetValue(key, out var entry))
        {
            TakeMadeAhead();
            if (!entries.TryGetValue(key, out entry))
            {
                entry = Add(key, Rasterise(key, colorType));
                Made++;
            }
        }
        entry.Raster.LastUsed = entry.Shown = frame;
        return entry.Raster;
    }

    /// <summary>The raster held for a picture at a size, if it is, without making it or counting it as shown.</summary>
    public Raster? Peek(IPaintable source, int width, int height) =>
        entries.TryGetValue(new Key(source, width, height), out var entry) ? entry.Raster : null;

    /// <summary>Counts a raster as shown in this frame, if it is held, as a frame that leaves it as it was does.</summary>
    public void Keep(IPaintable source, int width, int height)
    {
        if (entries.TryGetValue(new Key(source, width, height), out var entry))
            entry.Raster.LastUsed = entry.Shown = frame;
    }

    /// <summary>
    /// Has the followers of a picture shown now made ahead at the same scale, and those held kept as if shown. A
    /// flip-book whose pictures share their followers asks once in a while.
    /// </summary>
    /// <param name="perUnit">The pixels of a unit of the picture, as its raster is sized.</param>
    /// <param name="mostPixels">The most pixels that a raster may have.</param>
    public void MakeAhead(Sprite source, Vector2 perUnit, float mostPixels)
    {
        if (
            source.Followers is not { } book
            || asked.TryGetValue((book, perUnit), out var at) && at > frame - RecentFrames
            || waiting.Count >= MostWaiting
        )
            return;
        asked[(book, perUnit)] = frame;
        waiting.Enqueue(new Ahead(book, source, perUnit, mostPixels, colorType));
        if (Interlocked.CompareExchange(ref working, 1, 0) == 0)
            ThreadPool.UnsafeQueueUserWorkItem(_ => Work(), null);
    }

    /// <summary>The pixels of a raster for a picture of the given size, at so many pixels to its unit.</summary>
    public static (int Width, int Height) PixelSize(Vector2 size, Vector2 perUnit, float mostPixels)
    {
        var pixels = size * perUnit;
        pixels *= Math.Min(1, MathF.Sqrt(mostPixels / (pixels.X * pixels.Y)));
        return (Math.Max(1, (int)(pixels.X + 0.75f)), Math.Max(1, (int)(pixels.Y + 0.75f)));
    }

    public void Dispose()
    {
        disposed = true;
        Trim(0);
        while (madeAhead.TryDequeue(out var made))
            made.Raster?.Dispose();
    }

    private Held Add(Key key, Raster raster)
    {
        var entry = entries[key] = new Held(raster);
        held[key] = 0;
        bytes += entry.Cost;
        return entry;
    }

    private void TakeMadeAhead()
    {
        while (madeAhead.TryDequeue(out var made))
        {
            if (entries.TryGetValue(made.Key, out var entry))
            {
                entry.Raster.LastUsed = frame;
                made.Raster?.Dispose();
            }
            else if (made.Raster is null) { }
            else if (made.ColorType != colorType)
            {
                made.Raster.Dispose();
                held.TryRemove(made.Key, out _);
            }
            else
            {
                Add(made.Key, made.Raster).Raster.LastUsed = frame;
                MadeAhead++;
            }
        }
    }

    /// <summary>
    /// Makes the followers asked for, one picture after another, on a thread of the pool. A picture that fails here is
    /// left to the frame, which makes it again and reports what goes wrong.
    /// </summary>
    private void Work()
    {
        try
        {
            while (!disposed && waiting.TryDequeue(out var ahead))
            {
                var book = ahead.Followers().ToList();
                var next = book.IndexOf(ahead.Shown) + 1;
                foreach (var follower in book[next..].Concat(book[..next]))
                {
                    if (disposed)
                        break;
                    var (width, height) = PixelSize(follower.Size, ahead.PerUnit, ahead.MostPixels);
                    var key = new Key(follower, width, height);
                    var raster = held.TryAdd(key, 0) ? Rasterise(key, ahead.ColorType) : null;
                    madeAhead.Enqueue((key, ahead.ColorType, raster));
                }
            }
        }
        catch (Exception)
        {
            waiting.Clear();
        }
        finally
        {
            Volatile.Write(ref working, 0);
        }

        if (disposed)
        {
            while (madeAhead.TryDequeue(out var made))
                made.Raster?.Dispose();
        }
        // Asked for after the queue was found empty and before the flag was down.
        else if (!waiting.IsEmpty && Interlocked.CompareExchange(ref working, 1, 0) == 0)
            ThreadPool.UnsafeQueueUserWorkItem(_ => Work(), null);
    }

    private static Raster Rasterise(Key key, SKColorType colorType)
    {
        var (source, width, height) = key;
        var info = new SKImageInfo(width, height, colorType, SKAlphaType.Premul);
        // A flip-book's page is held cut, so that what it is painted in goes as soon as it is copied out.
        var scratch =
            source is Sprite { Followers: not null } && info.BytesSize64 <= Scratch.Most
                ? Scratch.Take(info.BytesSize64)
                : null;
        try
        {
            return Rasterise(source, info, scratch);
        }
        finally
        {
            scratch?.Give();
        }
    }

    private static unsafe Raster Rasterise(IPaintable source, SKImageInfo info, Scratch? scratch)
    {
        var (width, height) = (info.Width, info.Height);
        using var surface = scratch is null
            ? SKSurface.Create(info)
            : SKSurface.Create(info, (nint)scratch.Clear(info.BytesSize64), info.RowBytes);
        surface.Canvas.Scale(width / source.Size.X, height / source.Size.Y);
        source.Paint(surface.Canvas);
        using var pixels = surface.PeekPixels();
        var colors = MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
        // A picture with no clear pixel is marked opaque, which Skia copies rather than blends.
        if (!colors.ContainsAnyExceptInRange(0xFF000000u, uint.MaxValue))
            return new Raster(
                SKImage.FromPixelCopy(
                    pixels.Info.WithAlphaType(SKAlphaType.Opaque),
                    pixels.GetPixels(),
                    pixels.RowBytes
                )
            );
        var stride = pixels.RowBytes / sizeof(uint);
        if (source is Sprite { Followers: not null } && Shown(colors, stride, width, height) is { } part)
            return new Raster(Cut(colors, stride, part, pixels.Info), part.Location, new SKSizeI(width, height));
        // The scratch is painted again for the next picture: its pixels are copied out.
        return new Raster(
            scratch is null
                ? surface.Snapshot()
                : SKImage.FromPixelCopy(pixels.Info, pixels.GetPixels(), pixels.RowBytes)
        );
    }

    /// <summary>
    /// Memory that flip-books' pages are painted in before what they show is copied out. Fresh memory for each, as a
    /// surface of its own takes, is mapped page by page as it is first painted and handed back after: the crowded
    /// field's workers, which make its figures' pages ahead, spent some fifth of their time in faults and in the flushes
    /// that handing it back asks of every core.
    /// </summary>
    private sealed unsafe class Scratch
    {
        /// <summary>Pictures larger than this, in bytes, are painted in memory of their own.</summary>
        public const long Most = 4 << 20;

        /// <summary>The frame and a worker paint at once; more are not kept.</summary>
        private const int Kept = 2;

        private static readonly Stack<Scratch> Spare = new();

        private void* pixels;
        private long bytes;

        public static Scratch Take(long bytes)
        {
            Scratch? taken;
            lock (Spare)
                Spare.TryPop(out taken);
            taken ??= new Scratch();
            if (taken.bytes < bytes)
            {
                NativeMemory.Free(taken.pixels);
                taken.pixels = NativeMemory.Alloc((nuint)bytes);
                taken.bytes = bytes;
            }
            return taken;
        }

        /// <summary>The first bytes, cleared, as a new surface's are.</summary>
        public void* Clear(long length)
        {
            NativeMemory.Clear(pixels, (nuint)length);
            return pixels;
        }

        public void Give()
        {
            lock (Spare)
            {
                if (Spare.Count < Kept)
                {
                    Spare.Push(this);
                    return;
                }
            }
            NativeMemory.Free(pixels);
            pixels = null;
            bytes = 0;
        }
    }

    /// <summary>A copy of a part of the pixels, its rows packed as a raster's are.</summary>
    private static SKImage Cut(ReadOnlySpan<uint> colors, int stride, SKRectI part, SKImageInfo info)
    {
        using var bitmap = new SKBitmap(info.WithSize(part.Width, part.Height));
        var held = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        for (var y = 0; y < part.Height; y++)
            colors
                .Slice((part.Top + y) * stride + part.Left, part.Width)
                .CopyTo(held.Slice(y * part.Width, part.Width));
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>
    /// The part of a figure's raster worth holding: what is not clear, and a clear pixel around it, which reads as all
    /// that lies beyond when the part is filtered. A figure's box leaves room for every pose of its flip-book, and the
    /// room that one pose leaves clear would take some half of the pixels that fifty figures hold. Null where little
    /// would be saved. Only the pages of flip-books are cut, which our own blend always draws: Skia, which paints a
    /// picture that a clockwise fill cuts, would filter a part's edge otherwise than the whole picture's.
    /// </summary>
    private static SKRectI? Shown(ReadOnlySpan<uint> colors, int stride, int width, int height)
    {
        var (left, top, right, bottom) = (width, height, -1, -1);
        for (var y = 0; y < height; y++)
        {
            var row = colors.Slice(y * stride, width);
            if (row.IndexOfAnyExcept(0u) is not (>= 0 and var first))
                continue;
            (left, right) = (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyExcept(0u)));
            (top, bottom) = (Math.Min(top, y), y);
        }
        var part = SKRectI.Intersect(
            new SKRectI(left - 1, top - 1, right + 2, bottom + 2),
            new SKRectI(0, 0, width, height)
        );
        return right < 0 || part.Width < 2 || part.Height < 2 || 8L * part.Width * part.Height > 7L * width * height
            ? null
            : part;
    }

    /// <param name="keepSince">Keeps what was used since this frame, shown or made ahead; the rest goes first.</param>
    /// <param name="keepShownSince">Keeps what was shown since this frame.</param>
    /// <param name="keepBooksSince">Keeps the pages of flip-books used since this frame.</param>
    /// <param name="keepBooksBelow">
    /// Keeps the pages of flip-books used since <paramref name="keepLongBooksSince"/>, the oldest going first, once the
    /// bytes held are no more.
    /// </param>
    /// <param name="keepLongBooksSince">See <paramref name="keepBooksBelow"/>.</param>
    private void Trim(
        long target,
        long keepSince = long.MaxValue,
        long keepShownSince = long.MaxValue,
        long keepBooksSince = long.MaxValue,
        long keepBooksBelow = 0,
        long keepLongBooksSince = long.MaxValue
    )
    {
        foreach (var (key, entry) in entries.OrderBy(pair => pair.Value.Raster.LastUsed).ToList())
        {
            if (bytes <= target || entry.Raster.LastUsed >= keepSince)
                return;
            if (
                entry.Shown >= keepShownSince
                || (
                    entry.Raster.LastUsed >= keepBooksSince
                    || bytes <= keepBooksBelow && entry.Raster.LastUsed >= keepLongBooksSince
                ) && key.Source is Sprite { Followers: not null }
            )
                continue;
            entries.Remove(key);
            held.TryRemove(key, out _);
            entry.Raster.Dispose();
            bytes -= entry.Cost;
        }
    }

    private sealed class Held(Raster raster)
    {
        public Raster Raster { get; } = raster;

        /// <summary>The pixels held, and a flat rate for what the entry keeps alive.</summary>
        public long Cost { get; } = 4L * raster.Image.Width * raster.Image.Height + 2048;

        /// <summary>The frame that last drew it, or would have, had it not changed; not one that made it ahead.</summary>
        public long Shown { get; set; } = long.MinValue / 2;
    }

    private readonly record struct Key(IPaintable Source, int Width, int Height);

    /// <param name="Shown">The picture that asked: the book is made from the picture after it on.</param>
    private sealed record Ahead(
        Func<IEnumerable<IPaintable>> Followers,
        IPaintable Shown,
        Vector2 PerUnit,
        float MostPixels,
        SKColorType ColorType
    );
}

/// <summary>Remembers at what scale something was drawn, to tell a picture at rest from one that is growing or shrinking.</summary>
public struct RasterScale
{
    private const int FramesToSettle = 4;

    private Vector2 last;
    private int steadyFrames;

    /// <summary>The step of the last choice, counted from 1, and what was chosen then.</summary>
    private long chosenAt;
    private Vector2 chosen;

    /// <summary>Whether the scale last chosen was the one shown, settled.</summary>
    internal readonly bool IsSettled => steadyFrames == FramesToSettle;

    /// <summary>The scale that settled, while <see cref="IsSettled"/>.</summary>
    internal readonly Vector2 Settled => last;

    /// <summary>Whether it has settled at this scale, as if it were shown.</summary>
    internal readonly bool Keeps(Vector2 shown) => IsSettled && Steady(shown);

    /// <summary>
    /// The scale shown once it has settled. Until then one of a few steps around the usual one, to be stretched. A step
    /// drawn twice, as a snapshot beside the window, chooses the same both times.
    /// </summary>
    internal Vector2 Choose(Vector2 shown, Vector2 usual, long step)
    {
        if (chosenAt == step + 1 && Steady(shown))
            return chosen;
        chosenAt = step + 1;
        return chosen = Choose(shown, usual);
    }

    private Vector2 Choose(Vector2 shown, Vector2 usual)
    {
        var steady = Steady(shown);
        steadyFrames = steady ? Math.Min(steadyFrames + 1, FramesToSettle) : 0;
        if (!steady)
            last = shown;
        if (steadyFrames == FramesToSettle)
            return last;

        var factor = Math.Max(shown.X / usual.X, shown.Y / usual.Y);
        return factor < 0.45f ? usual / 2
            : factor < 1.25f ? usual
            : usual * MathF.Pow(1.5f, MathF.Ceiling(MathF.Log(factor / 1.25f, 1.5f)));
    }

    private readonly bool Steady(Vector2 shown) => Vector2.DistanceSquared(shown, last) < shown.LengthSquared() * 1e-8f;
}
