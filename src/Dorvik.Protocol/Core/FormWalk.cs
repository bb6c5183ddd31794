namespace Dorvik.Protocol;

/// <summary>
/// One pass over named fields, of a query or a form: what <see cref="FieldWalk"/> is to a positional text.
/// Reading throws <see cref="FormatException"/> at a field that is missing or does not parse.
/// </summary>
public sealed class FormWalk
{
    private readonly List<(string Name, string Value)> written = [];
    private readonly Func<string, string>? source;

    private FormWalk(Func<string, string>? source) => this.source = source;

    public static IReadOnlyList<(string Name, string Value)> Write(Action<FormWalk> layout)
    {
        var walk = new FormWalk(null);
        layout(walk);
        return walk.written;
    }

    public static void Read(Func<string, string> fieldByName, Action<FormWalk> layout) =>
        layout(new FormWalk(fieldByName));

    public FormWalk Value<T>(string name, ref T value)
        where T : IParsable<T>
    {
        if (source is null)
            written.Add((name, $"{value}"));
        else
            value = FieldWalk.Parse<T>(source(name), name);
        return this;
    }

    /// <summary>A field whose text has a form of its own.</summary>
    public FormWalk Text(string name, Func<string> write, Action<string> read)
    {
        if (source is null)
            written.Add((name, write()));
        else
            read(source(name));
        return this;
    }

    /// <summary>The entries from 1 on in one field, each followed by "#".</summary>
    public FormWalk List<T>(string name, T[] values)
        where T : IParsable<T>
    {
        void Layout(FieldWalk list) => list.Values(values, 1, values.Length - 1);
        return Text(name, () => FieldWalk.Write('#', Layout) + "#", text => FieldWalk.Read(text, '#', Layout));
    }
}
