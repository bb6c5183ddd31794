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

internal static class TextTables
{
    /// <summary>The text with a number counted from 1; empty outside the table.</summary>
    public static string Numbered(this string[] texts, int number) => texts.ElementAtOrDefault(number - 1) ?? "";
}
