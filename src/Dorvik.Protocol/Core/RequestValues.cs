using System.Text.RegularExpressions;

namespace Dorvik.Protocol;

/// <summary>A request's query values and form sections by name, as plain text.</summary>
public sealed partial class RequestValues(IReadOnlyDictionary<string, string> values)
{
    /// <exception cref="FormatException">The request has no such value.</exception>
    public string this[string name] =>
        values.TryGetValue(name, out var value) ? value : throw new FormatException($"{name} is missing.");

    public bool Has(string name) => values.ContainsKey(name);

    /// <summary>Puts values in place of the names in braces; those of "{lv[1..3]}" are joined by blanks.</summary>
    public string Format(string pattern) =>
        Placeholder()
            .Replace(
                pattern,
                match => string.Join(' ', Operation.Expand(match.Groups[1].Value).Select(name => this[name]))
            );

    [GeneratedRegex(@"\{([^{}]+)\}")]
    private static partial Regex Placeholder();
}
