using System.Globalization;
using System.Text;

namespace Dorvik.Protocol;

/// <summary>
/// One pass over a positional text. A layout names its values in order, once, and the same layout reads or writes
/// them. Reading throws <see cref="FormatException"/> at a field that is missing or does not parse.
/// </summary>
public sealed class FieldWalk
{
    private readonly List<string> fields = [];
    private readonly bool reading;
    private int position;

    /// <summary>
    /// On writing, the text of the whole walk, which the walks of its lists write into as well: a record has
    /// thousands of fields, and this spares each its own string.
    /// </summary>
    private readonly StringBuilder? written;
    private readonly char separator;

    private FieldWalk(List<string> fields) => (this.fields, reading) = (fields, true);

    private FieldWalk(StringBuilder written, char separator) => (this.written, this.separator) = (written, separator);

    public static string Write(char separator, Action<FieldWalk> layout)
    {
        var written = new StringBuilder();
        layout(new FieldWalk(written, separator));
        return written.ToString();
    }

    public static void Read(string text, char separator, Action<FieldWalk> layout) =>
        layout(new FieldWalk([.. text.Split(separator, StringSplitOptions.RemoveEmptyEntries)]));

    public bool Reading => reading;

    /// <summary>On reading, the fields that are left; a list of any length reads them all.</summary>
    public int Remaining => fields.Count - position;

    /// <summary>States the number of the next field, so that a miscounted layout fails at once.</summary>
    public FieldWalk At(int number) =>
        position == number ? this : throw new InvalidOperationException($"The layout is at {position}, not {number}.");

    public FieldWalk Value<T>(ref T value)
        where T : IParsable<T>
    {
        if (reading)
            value = Parse<T>(Take(), $"Field {position - 1}");
        else
        {
            var start = BeginField();
            written!.Append($"{value}");
            EndField(start);
        }
        return this;
    }

    /// <summary>Entries <paramref name="first"/> to <paramref name="last"/>, both included, a field each.</summary>
    public FieldWalk Values<T>(T[] values, int first, int last)
        where T : IParsable<T> => Each(first, last, i => Value(ref values[i]));

    public FieldWalk Each(int first, int last, Action<int> layout)
    {
        for (var i = first; i <= last; i++)
            layout(i);
        return this;
    }

    /// <summary>1 for true; any other number reads as false.</summary>
    public FieldWalk Flag(ref bool flag)
    {
        var number = flag ? 1 : 0;
        Value(ref number);
        flag = number == 1;
        return this;
    }

    /// <summary>A flag for each tier up to <paramref name="highest"/>; the last one that is set names the tier.</summary>
    public FieldWalk Tiers(ref int highest, int first, int last)
    {
        for (var tier = first; tier <= last; tier++)
        {
            var owned = highest >= tier;
            Flag(ref owned);
            if (reading && owned)
                highest = tier;
        }
        return this;
    }

    /// <summary>Marks that are set in order, as their count.</summary>
    public FieldWalk Taken(bool[] marks)
    {
        var count = marks.TakeWhile(mark => mark).Count();
        Value(ref count);
        if (count > marks.Length)
            throw new FormatException($"Field {position - 1} counts more than {marks.Length} marks.");
        return Each(0, count - 1, i => marks[i] = true);
    }

    /// <summary>A comma list in which exactly "1" sets a mark. Reading never clears one.</summary>
    public FieldWalk Marks(bool[] marks) =>
        List(
            ',',
            list =>
                list.Each(
                    0,
                    marks.Length - 1,
                    i =>
                    {
                        var entry = marks[i] ? "1" : "0";
                        list.Value(ref entry);
                        marks[i] |= entry == "1";
                    }
                )
        );

    /// <summary>One field that is itself a positional text.</summary>
    public FieldWalk List(char separator, Action<FieldWalk> layout)
    {
        if (reading)
            Read(Take(), separator, layout);
        else
        {
            var start = BeginField();
            layout(new FieldWalk(written!, separator));
            EndField(start);
        }
        return this;
    }

    /// <summary>Places that hold nothing but still count.</summary>
    public FieldWalk Unused(int count) => Each(1, count, _ => Zero());

    /// <remarks>A record's whole numbers are amounts, and its other numbers finite.</remarks>
    internal static T Parse<T>(string? text, string what)
        where T : IParsable<T>
    {
        if (typeof(T) == typeof(BigInt))
            return (T)(object)Digits.Whole(text, Digits.Amount, what);
        return T.TryParse(text, CultureInfo.InvariantCulture, out var value) && IsFinite(value)
            ? value
            : throw new FormatException($"{what} is no {typeof(T).Name}.");
    }

    private static bool IsFinite<T>(T value) =>
        value switch
        {
            double number => double.IsFinite(number),
            float number => float.IsFinite(number),
            BigFloat number => Digits.Fit(number, Digits.Float),
            _ => true,
        };

    private void Zero()
    {
        var text = "0";
        Value(ref text);
    }

    private string Take() =>
        position < fields.Count ? fields[position++] : throw new FormatException($"Field {position} is missing.");

    /// <summary>Where the next field's text starts, after the separator from the last one.</summary>
    private int BeginField()
    {
        if (position > 0)
            written!.Append(separator);
        return written!.Length;
    }

    private void EndField(int start)
    {
        // Readers drop empty fields, which would shift all that follow.
        if (written!.Length == start)
            written.Append('-');
        position++;
    }
}
