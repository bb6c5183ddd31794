namespace Dorvik.Protocol;

/// <summary>An operation with its values. An operation that needs none converts to one.</summary>
public sealed class Request
{
    private const int RandomLimit = 99_999_999;

    private readonly Dictionary<string, string> given = [];
    private readonly List<string> queryNames;
    private readonly List<string> formNames;
    private string? exactPath;

    internal Request(Operation operation)
    {
        Operation = operation;
        Server = operation.Script.Server;
        queryNames = [.. operation.Query];
        formNames = [.. operation.Form];
    }

    public Operation Operation { get; }
    public ServerBase Server { get; private set; }

    public static implicit operator Request(Operation operation) => operation.With();

    /// <summary>Overrides a value that signing would fill in, or gives one that only the key text holds.</summary>
    public Request Set(string name, object value)
    {
        given[name] = Fields.Text(value);
        return this;
    }

    /// <summary>Appends a query value that the operation doesn't always send.</summary>
    public Request Add(string name, object value)
    {
        queryNames.Add(name);
        return Set(name, value);
    }

    /// <summary>Appends a form section, for forms that are easier built in a loop than declared.</summary>
    public Request Section(string name, object value)
    {
        formNames.Add(name);
        return Set(name, value);
    }

    /// <summary>Sends it to another server than the one of its folder.</summary>
    public Request To(ServerBase server)
    {
        Server = server;
        return this;
    }

    /// <summary>Sends it to exactly this path: a file in the script's folder, or one twin whatever the mode.</summary>
    public Request At(string path)
    {
        exactPath = path;
        return this;
    }

    /// <summary>Fills in the common values, with fresh random numbers, and makes the key.</summary>
    public SignedRequest Sign(GameSettings settings, Sender sender, Random random)
    {
        var values = new Dictionary<string, string>(given);
        foreach (var name in queryNames.Concat(formNames).Append("UID"))
        {
            if (!values.ContainsKey(name) && CommonValue(name, sender, random) is { } value)
                values[name] = Fields.Text(value);
        }
        if (Operation.Sends("Key") && !values.ContainsKey("Key"))
            values["Key"] = RequestKey.md5(Operation.KeyText(settings, new RequestValues(values)));
        foreach (var (name, text) in Operation.Digests)
            values.TryAdd(name, RequestKey.md5(text(settings, new RequestValues(values))));

        var script = Operation.Script;
        var path = exactPath ?? (sender.GameMode != 0 ? script.DragPath : null) ?? script.Path;
        var query = string.Join('&', queryNames.Select(name => $"{name}={Uri.EscapeDataString(values[name])}"));
        return new SignedRequest(
            Operation,
            settings.AddressOf(Server) + path + (query is "" ? "" : "?" + query),
            [.. formNames.Select(name => (name, values[name]))],
            new RequestValues(values)
        );
    }

    private object? CommonValue(string name, Sender sender, Random random) =>
        name switch
        {
            "Type" => Operation.Type,
            "UID" => sender.Id,
            "Login" => sender.LoginCode,
            "GameMode" => sender.GameMode,
            "Onestore" => sender.Onestore,
            "CurVer" => sender.Version,
            "Rand1" or "Rand2" => random.Next(1, RandomLimit),
            "Rnd" or "rnd" => $"{random.Next(1, RandomLimit)}{random.Next(1, RandomLimit)}",
            _ => null,
        };
}

/// <summary>Who asks, and from which game: the source of a request's common values.</summary>
public readonly record struct Sender(string Id, long LoginCode, int GameMode = 0, int Onestore = 0, int Version = 410);

/// <summary>A request as it goes over the wire. Its address holds the player's id, so log only the operation.</summary>
public sealed record SignedRequest(
    Operation Operation,
    string Url,
    IReadOnlyList<(string Name, string Value)> Form,
    RequestValues Values
)
{
    public HttpRequestMessage ToHttp()
    {
        if (Form.Count == 0)
            return new HttpRequestMessage(HttpMethod.Get, Url);

        var content = new MultipartFormDataContent();
        foreach (var (name, value) in Form)
            content.Add(new StringContent(value), name);
        return new HttpRequestMessage(HttpMethod.Post, Url) { Content = content };
    }

    public override string ToString() => Operation.ToString();
}
