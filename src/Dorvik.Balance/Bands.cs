namespace Dorvik.Balance;

/// <summary>A table by ranges. Each row holds up to and including its number; the last one holds for all beyond.</summary>
public sealed class Bands<T>(params (int UpTo, T Value)[] rows)
{
    public T this[int number]
    {
        get
        {
            foreach (var (upTo, value) in rows)
            {
                if (number <= upTo)
                    return value;
            }
            return rows[^1].Value;
        }
    }
}
