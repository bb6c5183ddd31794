/*
 * Hands each draw on to the wrapped generator under one lock, so that threads never step its state
 * at the same time. The lock covers a single draw: between two calls of one thread, another's may
 * take numbers from the same sequence.
 */
namespace Dorvik.Server;

/// <summary>One source of chance that calls on several threads can share, drawn from in turn.</summary>
internal sealed class SharedRandom(Random source) : Random
{
    /// <summary>
    /// Holds back only draws made through this object; code that uses the source directly, or wraps
    /// it a second time, goes past this lock.
    /// </summary>
    private readonly Lock guard = new();

    public override int Next()
    {
        lock (guard)
            return source.Next();
    }

    public override int Next(int maxValue)
    {
        lock (guard)
            return source.Next(maxValue);
    }

    public override int Next(int minValue, int maxValue)
    {
        lock (guard)
            return source.Next(minValue, maxValue);
    }

    public override long NextInt64()
    {
        lock (guard)
            return source.NextInt64();
    }

    public override long NextInt64(long maxValue)
    {
        lock (guard)
            return source.NextInt64(maxValue);
    }

    public override long NextInt64(long minValue, long maxValue)
    {
        lock (guard)
            return source.NextInt64(minValue, maxValue);
    }

    public override double NextDouble()
    {
        lock (guard)
            return source.NextDouble();
    }

    public override float NextSingle()
    {
        lock (guard)
            return source.NextSingle();
    }

    /// <summary>
    /// The lock is held until the whole buffer is filled, so a long one keeps other threads' draws
    /// waiting.
    /// </summary>
    public override void NextBytes(byte[] buffer)
    {
        lock (guard)
            source.NextBytes(buffer);
    }

    public override void NextBytes(Span<byte> buffer)
    {
        lock (guard)
            source.NextBytes(buffer);
    }

    /// <summary>
    /// The source's own Sample is protected and can't be called from here; NextDouble gives the
    /// same range, from 0 up to but not including 1.
    /// </summary>
    protected override double Sample()
    {
        lock (guard)
            return source.NextDouble();
    }
}
