using System.Collections;
using System.Globalization;

namespace Dorvik.Protocol;

/// <summary>Writes values as requests and replies carry them. Among the values, a list counts as its items.</summary>
public static class Fields
{
    /// <summary>Fields joined by "#".</summary>
    public static string Join(params object[] fields) => JoinWith("#", fields);

    /// <summary>One record for each item, joined by "|".</summary>
    public static string Rows<T>(IEnumerable<T> items, Func<T, string> row) => JoinWith("|", items.Select(row));

    public static string JoinWith(string separator, params object[] fields)
    {
        var texts = Texts(fields).ToList();
        if (texts.IndexOf("") is >= 0 and var empty)
            throw new InvalidOperationException($"Field {empty} is empty, which would shift the fields after it.");
        return string.Join(separator, texts);
    }

    /// <summary>Numbers and enums in decimal, booleans as "True" and "False".</summary>
    public static string Text(object value) =>
        value switch
        {
            Enum number => number.ToString("D"),
            _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
        };

    internal static IEnumerable<string> Texts(IEnumerable values) =>
        values
            .Cast<object>()
            .SelectMany(value => value is IEnumerable list and not string ? Texts(list) : [Text(value)]);
}
