using System.Text.RegularExpressions;

namespace Dorvik.Protocol;

/// <summary>
/// One thing that a script does, declared once for the client that asks and the server that answers:
/// <code>
/// public static readonly Operation BuyGold =
///     new(ScriptPath.Main, "BuyGold", "UID Gold Dia Key Login GameMode", key: " {Gold} {Dia}");
/// </code>
/// </summary>
public sealed partial class Operation
{
    /// <summary>The values that signing fills in, so that no caller passes them.</summary>
    private static readonly HashSet<string> Common =
    [
        "Type",
        "UID",
        "Key",
        "Login",
        "Rand1",
        "Rand2",
        "Rnd",
        "rnd",
        "GameMode",
        "Onestore",
        "CurVer",
    ];

    private readonly string keyTail;

    /// <param name="script">The script, or just its path.</param>
    /// <param name="type">The Type value; null for a script that takes none.</param>
    /// <param name="query">
    /// The names of the query's values after Type, in order. "lv[1..3]" is short for "lv1 lv2 lv3". UID, Key, Login,
    /// Rand1, Rand2, Rnd, rnd, GameMode, Onestore and CurVer are filled in; <see cref="With"/> takes the others.
    /// </param>
    /// <param name="key">
    /// What follows the id in the key text, with values by name in braces; those of a range are joined by blanks.
    /// By default "{Rand1}{Rand2}" or " {Rnd}" where these are sent, and otherwise nothing.
    /// </param>
    /// <param name="form">The names of the form's sections, written as the query's. A form makes it a POST.</param>
    public Operation(
        ScriptPath script,
        string? type,
        string query = "UID Key Login",
        string? key = null,
        string form = ""
    )
    {
        Script = script;
        Type = type;
        var names = Expand(query);
        Query = type is null || names.Contains("Type") ? names : ["Type", .. names];
        Form = Expand(form);
        keyTail =
            key
            ?? (
                Sends("Rand1") && Sends("Rand2") ? "{Rand1}{Rand2}"
                : Sends("Rnd") ? " {Rnd}"
                : Sends("rnd") ? " {rnd}"
                : ""
            );
    }

    public ScriptPath Script { get; }
    public string? Type { get; }
    public IReadOnlyList<string> Query { get; }
    public IReadOnlyList<string> Form { get; }

    /// <summary>The key text up to the id, for the few that differ: "{Prefix} SET {UID}".</summary>
    public string KeyHead { get; init; } = "{Prefix} {Type} {UID}";

    /// <summary>For the few whose key text has a configured word in the place of the Type.</summary>
    public Func<GameSettings, string>? KeyWord { get; init; }

    /// <summary>For the few that have a configured salt after the id and a blank.</summary>
    public Func<GameSettings, string>? KeySalt { get; init; }

    /// <summary>How long the client waits for the reply, for the few that wait longer than the usual ten seconds.</summary>
    public TimeSpan? Patience { get; init; }

    /// <summary>Builds what follows the id in the key text, where a fixed pattern can't say it.</summary>
    public Func<RequestValues, string>? KeyTail { get; init; }

    /// <summary>
    /// Values besides the key that are digests of texts of their own, made when the request is signed and checked
    /// where the key is. Like the key's, each text may name the request's values in braces.
    /// </summary>
    public IReadOnlyList<(string Name, Func<GameSettings, RequestValues, string> Text)> Digests { get; init; } = [];

    /// <summary>
    /// The operation that answers this one: the same script, Type and key, which another scene sends with other values.
    /// </summary>
    public Operation? SentAsOf { get; init; }

    public bool Sends(string name) => Query.Contains(name) || Form.Contains(name);

    /// <summary>The values that <see cref="With"/> takes, in order: all that signing doesn't fill in.</summary>
    public IEnumerable<string> OwnValues =>
        Query
            .Concat(Form)
            .Where(name => !Common.Contains(name) && !Digests.Any(digest => digest.Name == name))
            .Distinct();

    /// <summary>
    /// A request with the operation's own values: the query's, then the form's, in the order declared. A list counts
    /// as its items.
    /// </summary>
    public Request With(params object[] values)
    {
        var names = OwnValues.ToList();
        var texts = Fields.Texts(values).ToList();
        if (texts.Count != names.Count)
            throw new ArgumentException($"{this} takes ({string.Join(", ", names)}), but got {texts.Count} values.");

        var request = new Request(this);
        foreach (var (name, text) in names.Zip(texts))
            request.Set(name, text);
        return request;
    }

    /// <summary>The text whose digest is the request's key.</summary>
    public string KeyText(GameSettings settings, RequestValues values)
    {
        var head = KeyHead.Replace("{Prefix}", settings.KeyPrefix);
        if (KeyWord is not null)
            head = head.Replace("{Type}", KeyWord(settings));
        if (KeySalt is not null)
            head += $" {KeySalt(settings)}";
        return values.Format(head) + (KeyTail?.Invoke(values) ?? values.Format(keyTail));
    }

    public override string ToString() => Type is null ? Script.Path : $"{Script.Path}?Type={Type}";

    internal static string[] Expand(string names) =>
        [.. names.Split(' ', StringSplitOptions.RemoveEmptyEntries).SelectMany(ExpandOne)];

    private static IEnumerable<string> ExpandOne(string name)
    {
        if (NumberedFamily().Match(name) is not { Success: true, Groups: var parts })
            return [name];
        int first = int.Parse(parts[2].Value),
            last = int.Parse(parts[3].Value);
        return Enumerable.Range(first, last - first + 1).Select(number => $"{parts[1]}{number}{parts[4]}");
    }

    [GeneratedRegex(@"^(.*)\[(\d+)\.\.(\d+)\](.*)$")]
    private static partial Regex NumberedFamily();
}
