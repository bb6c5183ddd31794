namespace Dorvik.Protocol;

/// <summary>
/// A number that the game draws afresh for a save whose layout carries none of its own, so that the server can tell a
/// copy of the save from a new one: "Rnd" after the values that the layout names, and "RndKey", the digest of the
/// number with the request's key, so that a copy given another number is refused. The layout and its key stay as they
/// are: a server that knows nothing of the two takes the save as before, and a save that comes without them, as another
/// game sends it, is answered as before.
/// </summary>
public static class AddedNumber
{
    public const string Number = "Rnd",
        Digest = "RndKey";

    /// <summary>The digest to declare with the operation.</summary>
    public static readonly IReadOnlyList<(string Name, Func<GameSettings, RequestValues, string> Text)> Digests =
    [
        (
            Digest,
            (settings, values) => $"{settings.KeyPrefix} " + values.Format($"{{Type}} {{UID}} {{{Number}}} {{Key}}")
        ),
    ];

    /// <summary>A layout's query values with the number and its digest after them.</summary>
    public static string After(string query) => $"{query} {Number} {Digest}";

    /// <summary>Whether the game adds the number to this operation's layout.</summary>
    public static bool IsAddedTo(Operation operation) => operation.Digests.Any(digest => digest.Name == Digest);

    /// <summary>Whether a request of such an operation came without the number and its digest, as another game sends it.</summary>
    public static bool IsLeftOut(Operation operation, RequestValues values) =>
        IsAddedTo(operation) && !values.Has(Number) && !values.Has(Digest);
}
