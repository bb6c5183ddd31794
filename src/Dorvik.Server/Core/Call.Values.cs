using System.Globalization;
using System.Numerics;

namespace Dorvik.Server;

// Query values and form sections alike. One that is missing, malformed or out of range throws FormatException, which
// ends the call with status 400. Numbers are not negative unless a range says so, and never longer than the game makes
// them (Digits).
public sealed partial class Call
{
    public RequestValues Values { get; }

    public bool Has(string name) => Values.Has(name);

    /// <summary>A value as it was sent. For what a player typed and others will read, use <see cref="Typed"/>.</summary>
    public string Text(string name, int maxLength = int.MaxValue) =>
        Values[name] is var text && text.Length <= maxLength ? text : throw Bad(name);

    /// <summary>What a player typed, cut to length and safe to put into a reply. It may be empty.</summary>
    public string Typed(string name, int maxLength) => PlayerText.Clean(Values[name], maxLength);

    public int Int(string name, int min = 0, int max = int.MaxValue) => InRange(name, min, max);

    public long Long(string name, long min = 0, long max = long.MaxValue) => InRange(name, min, max);

    /// <summary>A whole amount: gold, shrimp, pieces. A power or a damage total passes <see cref="Digits.Power"/>.</summary>
    public BigInt Big(string name, int digits = Digits.Amount) =>
        Digits.Whole(Values[name], digits, name) is { Sign: >= 0 } value ? value : throw Bad(name);

    /// <summary>A power, a damage or hit points, in either notation: finite, not negative, and no longer than a power.</summary>
    public BigFloat Power(string name) =>
        BigFloat.TryParse(Text(name, Digits.Power + Digits.Integer), out var value)
        && Digits.Fit(value, Digits.Float)
        && value >= 0
            ? value
            : throw Bad(name);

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
        T.TryParse(
            Text(name, Digits.Integer * 2),
            NumberStyles.AllowLeadingSign,
            CultureInfo.InvariantCulture,
            out var value
        )
            ? value
            : throw Bad(name);

    private static FormatException Bad(string name) => new($"{name} is malformed or out of range.");
}
