using System.Globalization;
using System.Numerics;

namespace Dorvik.Server;

// Query values and form sections alike. One that is missing, malformed or out of range throws FormatException, which
// ends the call with status 400. Numbers are not negative unless a range says so.
public sealed partial class Call
{
    /// <summary>Far more than any amount in the game, and few enough to parse at once.</summary>
    private const int MaxDigits = 100_000;

    public RequestValues Values { get; }

    public bool Has(string name) => Values.Has(name);

    /// <summary>A value as it was sent. For what a player typed and others will read, use <see cref="Typed"/>.</summary>
    public string Text(string name, int maxLength = int.MaxValue) =>
        Values[name] is var text && text.Length <= maxLength ? text : throw Bad(name);

    /// <summary>What a player typed, cut to length and safe to put into a reply. It may be empty.</summary>
    public string Typed(string name, int maxLength) => PlayerText.Clean(Values[name], maxLength);

    public int Int(string name, int min = 0, int max = int.MaxValue) => InRange(name, min, max);

    public long Long(string name, long min = 0, long max = long.MaxValue) => InRange(name, min, max);

    public BigInt Big(string name) => Integer<BigInt>(name) is { Sign: >= 0 } value ? value : throw Bad(name);

    /// <summary>A number that must be one of a few, such as a draw's 1, 11 or 55.</summary>
    public int OneOf(string name, params int[] allowed) =>
        Integer<int>(name) is var value && allowed.Contains(value) ? value : throw Bad(name);

    /// <summary>Which of a numbered family of operations was asked for, from 1.</summary>
    public int NumberIn(Operation[] family) =>
        Array.FindIndex(family, operation => operation.Type == Type) is >= 0 and var index
            ? index + 1
            : throw Bad("Type");

    public bool Bool(string name) => Split(name).Bool();

    /// <summary>A value that is itself a list of fields.</summary>
    public FieldReader Split(string name, string separator = "#") => new(Values[name], separator);

    private T InRange<T>(string name, T min, T max)
        where T : struct, IBinaryInteger<T> =>
        Integer<T>(name) is var value && value >= min && value <= max ? value : throw Bad(name);

    private T Integer<T>(string name)
        where T : struct, IBinaryInteger<T> =>
        T.TryParse(Text(name, MaxDigits), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Bad(name);

    private static FormatException Bad(string name) => new($"{name} is malformed or out of range.");
}
