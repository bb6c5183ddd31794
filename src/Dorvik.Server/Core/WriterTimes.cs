using System.Globalization;
using System.Text;
using Microsoft.Extensions.Logging;

namespace Dorvik.Server;

/// <summary>
/// Where the writer's time goes: for each operation, its calls, the time of their work and of writing back what they
/// changed; and the time of the commits. Logged every so often, and when the writer stops.
/// </summary>
internal sealed class WriterTimes(TimeProvider clock, ILogger log)
{
    private static readonly TimeSpan LogEvery = TimeSpan.FromSeconds(10);

    private readonly Dictionary<object, (long Calls, long Work, long Save)> operations = [];
    private long commits;
    private long committing;
    private long lastLogged = clock.GetTimestamp();

    public long Now => clock.GetTimestamp();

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
        log.LogInformation("{Times}", text.ToString());
    }

    private double Milliseconds(long ticks) => ticks * 1000.0 / clock.TimestampFrequency;
}
