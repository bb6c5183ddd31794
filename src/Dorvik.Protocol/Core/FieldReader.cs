using System.Globalization;
using System.Numerics;

namespace Dorvik.Protocol;

/// <summary>
/// Reads separated fields one after the other. Empty pieces don't count. A field that is missing or has the wrong form
/// throws <see cref="FormatException"/>, which the client takes as a failed request and the server as bad input.
/// </summary>
public sealed class FieldReader(string text, string separator = "#")
{
    private readonly string[] fields = text.Split(separator, StringSplitOptions.RemoveEmptyEntries);
    private int next;

    /// <summary>The text before it was split.</summary>
    public string Whole => text;

    public int Count => fields.Length;
    public bool HasMore => next < Count;

    /// <summary>Moves to a field, counted from 0: <c>fields.At(7).Int()</c>.</summary>
    public FieldReader At(int index)
    {
        next = index;
        return this;
    }

    public FieldReader Skip(int count = 1) => At(next + count);

    public string Text() => HasMore ? fields[next++] : throw new FormatException($"Field {next} is missing.");

    public int Int() => Integer<int>();

    /// <summary>A number that must lie in a range, such as one that will be used as an index.</summary>
    public int Int(int min, int max) => Int() is var value && value >= min && value <= max ? value : throw Malformed();

    public long Long() => Integer<long>();

    /// <summary>A whole number of at most <paramref name="digits"/> digits: an amount unless it is a power.</summary>
    public BigInt Big(int digits = Digits.Power) =>
        Digits.Fit(fields.ElementAtOrDefault(next), digits) ? Integer<BigInt>() : throw Malformed(next++);

    /// <summary>A finite number in either notation.</summary>
    public BigFloat Float() =>
        BigFloat.TryParse(Text(), out var value) && Digits.Fit(value, Digits.Float) ? value : throw Malformed();

    public double Double() =>
        double.TryParse(Text(), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
        && double.IsFinite(value)
            ? value
            : throw Malformed();

    /// <summary>1 or "True", 0 or "False".</summary>
    public bool Bool() =>
        Text() switch
        {
            "1" or "True" or "true" => true,
            "0" or "False" or "false" => false,
            _ => throw Malformed(),
        };

    /// <summary>Reads a fixed word.</summary>
    public FieldReader Expect(string word) => Text() == word ? this : throw Malformed();

    /// <summary>Reads several values into an array whose slots below <paramref name="first"/> stay unset.</summary>
    public T[] Many<T>(int count, Func<FieldReader, T> read, int first = 0)
    {
        if (count < 0 || count > Count - next)
            throw new FormatException($"{count} fields were expected from field {next} on.");
        var values = new T[first + count];
        for (var i = first; i < values.Length; i++)
            values[i] = read(this);
        return values;
    }

    public int[] Ints(int count, int first = 0) => Many(count, fields => fields.Int(), first);

    public long[] Longs(int count, int first = 0) => Many(count, fields => fields.Long(), first);

    public BigInt[] Bigs(int count, int first = 0, int digits = Digits.Power) =>
        Many(count, fields => fields.Big(digits), first);

    /// <summary>The sub-fields of the next field.</summary>
    public FieldReader Sub(string subSeparator = ",") => new(Text(), subSeparator);

    /// <summary>The whole text split on another separator; <c>Split("|").Sub("#")</c> is its first record.</summary>
    public FieldReader Split(string other) => new(text, other);

    /// <summary>Reads the whole text as records, each with its own fields.</summary>
    public List<T> Rows<T>(Func<FieldReader, T> read, string rowSeparator = "|") =>
        [.. Split(rowSeparator).fields.Select(row => read(new FieldReader(row, separator)))];

    private T Integer<T>()
        where T : struct, IBinaryInteger<T> =>
        T.TryParse(Text(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Malformed();

    private FormatException Malformed() => Malformed(next - 1);

    private static FormatException Malformed(int field) => new($"Field {field} is malformed or out of range.");
}
