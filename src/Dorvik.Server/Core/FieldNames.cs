using System.Collections.Concurrent;
using System.Text;

namespace Dorvik.Server;

/// <summary>
/// The names of the values that requests carry, each made once for all of them: a presence poll sends some thirty every
/// second from every player, and making them afresh was a tenth of all that the server allocated. Bounded, since a
/// stranger may send names of his own: past the bound, a name is made afresh.
/// </summary>
internal static class FieldNames
{
    /// <summary>Far more than the game's operations name between them.</summary>
    private const int Most = 4096;

    /// <summary>Longer than any name that the game sends; longer ones are made afresh.</summary>
    private const int Longest = 64;

    private static readonly ConcurrentDictionary<string, string> Known = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> ByText =
        Known.GetAlternateLookup<ReadOnlySpan<char>>();
    private static int count;

    public static string Of(ReadOnlySpan<char> name)
    {
        if (name.Length > Longest)
            return name.ToString();
        if (ByText.TryGetValue(name, out var known))
            return known;
        var made = name.ToString();
        if (Volatile.Read(ref count) < Most && Known.TryAdd(made, made))
            Interlocked.Increment(ref count);
        return made;
    }

    /// <summary>The name whose UTF-8 bytes these are, as <see cref="Encoding.UTF8"/> reads them.</summary>
    public static string Of(ReadOnlySpan<byte> utf8)
    {
        if (utf8.Length > Longest)
            return Encoding.UTF8.GetString(utf8);
        // No more characters than bytes.
        Span<char> chars = stackalloc char[Longest];
        return Of(chars[..Encoding.UTF8.GetChars(utf8, chars)]);
    }
}
