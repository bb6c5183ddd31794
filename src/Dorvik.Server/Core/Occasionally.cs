namespace Dorvik.Server;

/// <summary>
/// Lets a line that a stranger can repeat at will into the log at most once a minute, so that a flood is told without
/// washing out the rest of the log.
/// </summary>
internal sealed class Occasionally(TimeProvider clock)
{
    private static readonly TimeSpan Every = TimeSpan.FromMinutes(1);

    private readonly Lock gate = new();
    private long? last;
    private int since;

    /// <summary>Whether the line is due; if so, how many times it happened since it was last told, this one among them.</summary>
    public bool Due(out int times)
    {
        var now = clock.GetTimestamp();
        lock (gate)
        {
            since++;
            times = since;
            if (last is { } told && clock.GetElapsedTime(told, now) < Every)
                return false;
            (last, since) = (now, 0);
            return true;
        }
    }
}
