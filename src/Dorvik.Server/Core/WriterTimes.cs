using System.Globalization;
using System.Text;
using Microsoft.Extensions.Logging;

namespace Dorvik.Server;

/// <summary>
/// Where the writer's time goes: for each operation, its calls, the time of their work and of writing back what they
/// changed; and the time of the commits. Beside it, the calls that ran on readers: how long they waited for one, and
/// how long they ran. Logged every so often, and when the writer stops.
/// </summary>
internal sealed class WriterTimes(TimeProvider clock, ILogger log)
{
    private static readonly TimeSpan LogEvery = TimeSpan.FromSeconds(10);

    private readonly Dictionary<object, (long Calls, long Work, long Save)> operations = [];
    private long commits;
    private long committing;
    private long lastLogged = clock.GetTimestamp();

    /// <summary>The calls that ran on a reader (those that read, and the readings of records ahead of the writer).</summary>
    private readonly Reading reads = new(),
        warms = new();

    public long Now => clock.GetTimestamp();

    /// <summary>A call that read: how long it waited for a reader, and how long it ran there.</summary>
    public void AddRead(bool warm, long asked, long got) => (warm ? warms : reads).Add(got - asked, Now - got);

    /// <param name="started">When its work began.</param>
    /// <param name="worked">When its work ended and the check of its documents began.</param>
    public void Add(object operation, long started, long worked)
    {
        var (calls, work, save) = operations.GetValueOrDefault(operation);
        operations[operation] = (calls + 1, work + worked - started, save + Now - worked);
    }

    public void AddCommit(long started)
    {
        commits++;
        committing += Now - started;
    }

    public void LogWhenDue()
    {
        if (clock.GetElapsedTime(lastLogged) >= LogEvery)
            Log();
    }

    public void Log()
    {
        lastLogged = Now;
        var text = new StringBuilder(ServerOptions.TimeWriterHeading).Append(
            " (operation calls, work and save ms a call, total s):"
        );
        foreach (
            var (operation, (calls, work, save)) in operations.OrderByDescending(entry =>
                entry.Value.Work + entry.Value.Save
            )
        )
            text.Append(
                CultureInfo.InvariantCulture,
                $" | {operation} {calls} {Milliseconds(work) / calls:0.000} {Milliseconds(save) / calls:0.000} {Milliseconds(work + save) / 1000:0.0}"
            );
        text.Append(
            CultureInfo.InvariantCulture,
            $" | COMMIT {commits} {Milliseconds(committing) / Math.Max(1, commits):0.000} - {Milliseconds(committing) / 1000:0.0}"
        );
        foreach (var (name, reading) in new[] { ("READ", reads), ("WARM", warms) })
        {
            var (calls, waited, ran) = reading.Totals;
            text.Append(
                CultureInfo.InvariantCulture,
                $" | {name} {calls} {Milliseconds(waited) / Math.Max(1, calls):0.000} {Milliseconds(ran) / Math.Max(1, calls):0.000} {Milliseconds(ran) / 1000:0.0}"
            );
        }
        log.LogInformation("{Times}", text.ToString());
    }

    /// <summary>Added to by the calls' own threads, side by side.</summary>
    private sealed class Reading
    {
        private long calls,
            waited,
            ran;

        public (long Calls, long Waited, long Ran) Totals =>
            (Interlocked.Read(ref calls), Interlocked.Read(ref waited), Interlocked.Read(ref ran));

        public void Add(long wait, long run)
        {
            Interlocked.Increment(ref calls);
            Interlocked.Add(ref waited, wait);
            Interlocked.Add(ref ran, run);
        }
    }

    private double Milliseconds(long ticks) => ticks * 1000.0 / clock.TimestampFrequency;
}
