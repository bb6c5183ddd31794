using System.Diagnostics;
using System.Globalization;

namespace Dorvik.Desktop;

/// <summary>
/// What the window's frames cost, where <see cref="Variable"/> is 1: every ten seconds a line on the standard output of
/// the frames and steps a second, the time that a step took, and a frame's drawing (with its walk of the tree, its
/// comparison with the frame before and its painting) and showing, the share of the window that a frame drew, the
/// process's share of a core, and what it gave the collector: bytes and young collections a second.
/// </summary>
internal sealed class FrameTimes
{
    public const string Variable = "DORVIK_TIME_FRAMES";

    /// <summary>Each line begins so, and goes on with "name value" pairs.</summary>
    public const string Heading = "Frame times:";

    private static readonly TimeSpan Period = TimeSpan.FromSeconds(10);

    private readonly Process self = Process.GetCurrentProcess();
    private long since = Stopwatch.GetTimestamp();
    private TimeSpan processor;
    private long allocated = GC.GetTotalAllocatedBytes();
    private int collections = GC.CollectionCount(0);
    private long steps,
        frames,
        stepping,
        drawing,
        showing,
        walking,
        comparing,
        painting;
    private double drawn;

    private FrameTimes() => processor = self.TotalProcessorTime;

    public static FrameTimes? FromEnvironment() =>
        Environment.GetEnvironmentVariable(Variable) == "1" ? new FrameTimes() : null;

    /// <param name="ticks">Of the stopwatch, for all the steps together.</param>
    public void Stepped(long count, long ticks) => (steps, stepping) = (steps + count, stepping + ticks);

    /// <param name="share">Of the window's pixels that the frame drew.</param>
    /// <param name="parts">The ticks that the drawing's walk, comparison and painting took.</param>
    public void Drew(long drawTicks, long showTicks, double share, (long Walk, long Compare, long Paint) parts)
    {
        (frames, drawing, showing, drawn) = (frames + 1, drawing + drawTicks, showing + showTicks, drawn + share);
        (walking, comparing, painting) = (walking + parts.Walk, comparing + parts.Compare, painting + parts.Paint);
        var elapsed = Stopwatch.GetElapsedTime(since);
        if (elapsed < Period)
            return;
        self.Refresh();
        var used = self.TotalProcessorTime;
        var (allocatedNow, collectionsNow) = (GC.GetTotalAllocatedBytes(), GC.CollectionCount(0));
        var seconds = elapsed.TotalSeconds;
        Console.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"{Heading} frames_per_s {frames / elapsed.TotalSeconds:0.0} steps_per_s {steps / elapsed.TotalSeconds:0.0} "
                    + $"step_ms {Milliseconds(stepping, steps):0.000} draw_ms {Milliseconds(drawing, frames):0.000} "
                    + $"draw_walk_ms {Milliseconds(walking, frames):0.000} "
                    + $"draw_compare_ms {Milliseconds(comparing, frames):0.000} "
                    + $"draw_paint_ms {Milliseconds(painting, frames):0.000} "
                    + $"show_ms {Milliseconds(showing, frames):0.000} drawn_share {drawn / frames:0.000} "
                    + $"core_percent {100 * (used - processor).TotalSeconds / seconds:0.0} "
                    + $"allocated_kb_per_s {(allocatedNow - allocated) / 1024.0 / seconds:0.0} "
                    + $"collections_per_s {(collectionsNow - collections) / seconds:0.00}"
            )
        );
        (allocated, collections) = (allocatedNow, collectionsNow);
        (since, processor, steps, frames, stepping, drawing, showing, drawn) = (
            Stopwatch.GetTimestamp(),
            used,
            0,
            0,
            0,
            0,
            0,
            0
        );
        (walking, comparing, painting) = (0, 0, 0);
    }

    private static double Milliseconds(long ticks, long count) =>
        count == 0 ? 0 : 1000.0 * ticks / Stopwatch.Frequency / count;
}
