using System.Runtime.InteropServices;

namespace Dorvik.Engine;

/// <summary>
/// Pictures rasterised at the size shown. Beyond a budget, those unused for longest are dropped, but not what the last
/// half second showed: a crowded field that shows more than the budget holds would otherwise rasterise its figures
/// afresh frame after frame. Beyond a few budgets even those go.
/// </summary>
internal sealed class RasterCache : IDisposable
{
    public const long LeastBudget = 48 << 20;
    private const int BudgetInScreens = 10;

    /// <summary>What the recent frames show is kept up to so many budgets.</summary>
    public const int CeilingInBudgets = 3;

    /// <summary>The frames whose pictures a trim keeps; a trim also waits so long after the one before.</summary>
    public const int RecentFrames = 30;

    private readonly Dictionary<(IPaintable Source, int Width, int Height), Raster> entries = [];
    private SKColorType colorType;
    private long frame;
    private long bytes;
    private long lastTrim = long.MinValue / 2;

    /// <summary>What the rasters held take, counted as the budget counts them.</summary>
    public long Bytes => bytes;

    /// <summary>Rasters made so far.</summary>
    public long Made { get; private set; }

    public void BeginFrame(SKImageInfo surface)
    {
        frame++;
        if (colorType != surface.ColorType)
            Trim(0);
        colorType = surface.ColorType;

        var budget = Math.Max(LeastBudget, surface.BytesSize64 * BudgetInScreens);
        if (bytes > budget * CeilingInBudgets)
            Trim(budget * 3 / 4);
        else if (bytes > budget && frame - lastTrim >= RecentFrames)
        {
            lastTrim = frame;
            Trim(budget * 3 / 4, keepSince: frame - RecentFrames);
        }
    }

    public Raster Get(IPaintable source, int width, int height)
    {
        if (!entries.TryGetValue((source, width, height), out var entry))
        {
            using var surface = SKSurface.Create(new SKImageInfo(width, height, colorType, SKAlphaType.Premul));
            surface.Canvas.Scale(width / source.Size.X, height / source.Size.Y);
            source.Paint(surface.Canvas);
            entries[(source, width, height)] = entry = new Raster(Snapshot(surface));
            bytes += Cost(width, height);
            Made++;
        }
        entry.LastUsed = frame;
        return entry;
    }

    public void Dispose() => Trim(0);

    /// <summary>A picture with no clear pixel is marked opaque, which Skia copies rather than blends.</summary>
    private static SKImage Snapshot(SKSurface surface)
    {
        using var pixels = surface.PeekPixels();
        var colors = MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
        return colors.ContainsAnyExceptInRange(0xFF000000u, uint.MaxValue)
            ? surface.Snapshot()
            : SKImage.FromPixelCopy(pixels.Info.WithAlphaType(SKAlphaType.Opaque), pixels.GetPixels(), pixels.RowBytes);
    }

    /// <summary>The pixels, and a flat rate for what the entry keeps alive.</summary>
    private static long Cost(int width, int height) => 4L * width * height + 2048;

    private void Trim(long target, long keepSince = long.MaxValue)
    {
        foreach (var (key, entry) in entries.OrderBy(pair => pair.Value.LastUsed).ToList())
        {
            if (bytes <= target || entry.LastUsed >= keepSince)
                return;
            entries.Remove(key);
            entry.Dispose();
            bytes -= Cost(key.Width, key.Height);
        }
    }
}

/// <summary>Remembers at what scale something was drawn, to tell a picture at rest from one that is growing or shrinking.</summary>
public struct RasterScale
{
    private const int FramesToSettle = 4;

    private Vector2 last;
    private int steadyFrames;

    /// <summary>The scale shown once it has settled. Until then one of a few steps around the usual one, to be stretched.</summary>
    internal Vector2 Choose(Vector2 shown, Vector2 usual)
    {
        var steady = Vector2.DistanceSquared(shown, last) < shown.LengthSquared() * 1e-8f;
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
}
