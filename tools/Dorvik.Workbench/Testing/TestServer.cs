using System.Net;

namespace Dorvik.Workbench;

/// <summary>The real server on a free port, with a virtual clock, a seed and a folder that is thrown away.</summary>
public sealed class TestServer : IDisposable
{
    private readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false });
    private readonly LocalServer server;
    private readonly bool ownFolder;
    private int lastSeed;
    private int devices;
    private int clients;

    // Callers block on their replies, many at once; the servers must not wait for the pool to grow.
    static TestServer() => ThreadPool.SetMinThreads(Environment.ProcessorCount * 4, Environment.ProcessorCount);

    /// <param name="folder">A data folder that the caller keeps; by default one of its own, deleted at the end.</param>
    public TestServer(int seed = 1, Func<ServerOptions, ServerOptions>? configure = null, string? folder = null)
    {
        (lastSeed, ownFolder) = (seed, folder is null);
        Folder = folder ?? Directory.CreateTempSubdirectory("dorvik-").FullName;
        var options = new ServerOptions(Folder, Clock, new Random(seed))
        {
            Log = Log,
            Durable = false,
            DiskFull = () => FullDisk,
        };
        options = configure?.Invoke(options) ?? options;
        server = LocalServer.Start(options);
        Settings = options.Settings.WithServer(server.Address);
    }

    public string Folder { get; }

    /// <summary>While set, the store refuses every write as a disk with no room left does, unless the test chose otherwise.</summary>
    public bool FullDisk { get; set; }

    public VirtualClock Clock { get; } = new();
    public RecordingLog Log { get; } = new();

    /// <summary>The settings of a client of this server.</summary>
    public GameSettings Settings { get; }

    /// <summary>Makes an account that is logged in, for tests that talk to the server without a game.</summary>
    public TestClient Join(string nickname = "용사")
    {
        var client = new TestClient(this, new Sender($"id-of-{nickname}", LoginCode: 12345));
        client.Edit(call =>
        {
            var account = call.OpenAccount();
            (account.Nickname, account.LoginCode) = (nickname, client.Sender.LoginCode);
        });
        return client;
    }

    /// <summary>The same, for a sample player.</summary>
    public TestClient Join(SamplePlayer player)
    {
        var client = Join(player.Nickname);
        client.Edit(call => player.Seed(call.Account));
        return client;
    }

    /// <summary>The server itself, for the workbench's seeding of many players at once.</summary>
    internal LocalServer Local => server;

    /// <inheritdoc cref="LocalServer.Recovery"/>
    public StoreRecovery? Recovery => server.Recovery;

    /// <inheritdoc cref="LocalServer.Transact"/>
    public T Transact<T>(string playerId, Func<Call, T> work) => server.Transact(playerId, work);

    public void Transact(string playerId, Action<Call> work) => server.Transact(playerId, work);

    public (HttpStatusCode Status, byte[] Body) Exchange(SignedRequest request)
    {
        using var message = request.ToHttp();
        using var response = http.Send(message);
        using var body = new MemoryStream();
        response.Content.CopyTo(body, null, CancellationToken.None);
        return (response.StatusCode, body.ToArray());
    }

    public void Dispose()
    {
        http.Dispose();
        server.Dispose();
        if (ownFolder)
            Directory.Delete(Folder, recursive: true);
    }

    /// <summary>No two starts on one server have the same seed, or they would draw the same login code.</summary>
    internal int NextSeed() => lastSeed += 1000;

    internal int NextClientSeed() => ++clients;

    internal string NewDeviceFolder() =>
        Directory.CreateDirectory(Path.Combine(Folder, $"device-{++devices}")).FullName;
}
