namespace Dorvik.Workbench;

/// <summary>A clock that moves only when told to. It starts on a Wednesday at noon in Seoul, and its zone is Seoul.</summary>
public sealed class VirtualClock : TimeProvider
{
    private static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone("Seoul", Seoul.Offset, null, null);

    private long ticks = new DateTimeOffset(2025, 6, 11, 12, 0, 0, Seoul.Offset).UtcTicks;

    public override TimeZoneInfo LocalTimeZone => Zone;
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => new(GetTimestamp(), TimeSpan.Zero);

    public override long GetTimestamp() => Interlocked.Read(ref ticks);

    public void Advance(TimeSpan time) => Interlocked.Add(ref ticks, time.Ticks);

    /// <summary>Jumps to one second past the next midnight.</summary>
    public void PassMidnight() => Advance(Seoul.StartOf(Seoul.Day(GetUtcNow()).AddDays(1)).AddSeconds(1) - GetUtcNow());
}
