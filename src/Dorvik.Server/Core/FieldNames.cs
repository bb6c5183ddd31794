using System.Collections.Concurrent;
using System.Text;

namespace Dorvik.Server;

/// <summary>
/// The names of the values that requests carry, each made once for all of them: a presence poll sends some thirty every
/// second from every player, and making them afresh was a tenth of all that the server allocated. Every name that an
/// operation declares is known from the start; the others that come are kept up to a bound, since a stranger may send
/// names of his own, and past it are made afresh. So his names never take the place of the game's.
/// </summary>
internal static class FieldNames
{
    /// <summary>Names beyond those declared: the few that requests add, and room for what a stranger makes up.</summary>
    private const int Most = 4096;

    /// <summary>Longer than any name that the game sends; longer ones are made afresh.</summary>
    private const int Longest = 64;

    private static readonly ConcurrentDictionary<string, string> Known = new(
        Routes
            .All.Declared.SelectMany(route =>
                route.Operation.Query.Concat(route.Operation.Form).Concat(route.Operation.Digests.Select(d => d.Name))
            )
            .Where(name => name.Length <= Longest)
            .Distinct()
            .Select(name => KeyValuePair.Create(name, name)),
        StringComparer.Ordinal
    );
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
