using System.Net.Sockets;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Dorvik.Server;

/// <summary>The game server. It runs Kestrel without a host, so it starts at once and leaves signals to the program.</summary>
public sealed class LocalServer : IDisposable
{
    private const int MaxRequestLine = 512 * 1024;
    private const string Restoring = ".restoring";

    /// <summary>How long a body may come slower than its least rate at first, as a connection's first packets may.</summary>
    private static readonly TimeSpan BodyRateGrace = TimeSpan.FromSeconds(2);

    private readonly Dispatcher dispatcher;
    private readonly KestrelServer kestrel;
    private readonly Backups? backups;
    private readonly ConnectionLimiter connections;

    /// <summary>The start's look for damaged documents, which puts them back beside the first calls.</summary>
    private readonly Task? mending;

    private LocalServer(ServerOptions options)
    {
        if (options.Durable)
            backups = new Backups(options.DataFolder, options.Clock, options.Log);
        var store = Path.Combine(options.DataFolder, Database.FileName);
        // A crash before the store's first write leaves it empty: with no copy to take its place, it is a new store.
        if (Database.IsUnwritten(store) && backups?.NewestWhole() is null)
            File.Delete(store);
        var storeFound = File.Exists(store);
        dispatcher = new Dispatcher(options, OpenStore(options), backups);
        if (backups is not null && storeFound)
            TellRestored(options);
        if (backups is not null && storeFound && Recovery is null)
        {
            backups.Begin(dispatcher.CopyStore);
            mending = DamagedDocuments.Mend(
                Path.Combine(options.DataFolder, Database.FileName),
                backups,
                work => Transact("", work),
                options.Log
            );
        }

        // Kestrel's own log would show addresses, and with them the players' ids.
        var silent = NullLoggerFactory.Instance;
        var door = options.Limits;
        var limits = new KestrelServerOptions
        {
            AddServerHeader = false,
            Limits =
            {
                MaxRequestLineSize = MaxRequestLine,
                MaxRequestBodySize = door.BodyBytes,
                MinRequestBodyDataRate = new MinDataRate(door.BodyBytesPerSecond, BodyRateGrace),
                MaxResponseBufferSize = ConnectionLimiter.UnsentReplyBytes,
                KeepAliveTimeout = door.IdleTime,
                RequestHeadersTimeout = door.IdleTime,
            },
        };
        // The limiter bounds the connections in all too, where Kestrel's own bound would close them without a word.
        connections = new ConnectionLimiter(door, options.Clock, options.Log);
        limits.ConfigureEndpointDefaults(listen => listen.Use(connections.Wrap));
        var sockets = new SocketTransportFactory(Options.Create(new SocketTransportOptions()), silent);
        kestrel = new KestrelServer(Options.Create(limits), connections.Stamp(sockets), silent);
    }

    /// <summary>What the start did with a damaged store; null where it found the store whole.</summary>
    public StoreRecovery? Recovery { get; private set; }

    /// <summary>The addresses listened on, with the ports that were picked.</summary>
    public ICollection<string> Addresses => kestrel.Features.Get<IServerAddressesFeature>()!.Addresses;

    public string Address => Addresses.First();

    /// <exception cref="DamagedStoreException">
    /// The store is damaged, no whole copy of it is found, and the options don't ask to start afresh.
    /// </exception>
    /// <exception cref="ServerStartException">The data folder, the database or an address can't be used.</exception>
    public static LocalServer Start(ServerOptions options)
    {
        var server = new LocalServer(options);
        try
        {
            foreach (var url in options.Urls)
                server.Addresses.Add(url);
            Task.Run(() =>
                    server.kestrel.StartAsync(server.connections.Watch(server.dispatcher), CancellationToken.None)
                )
                .GetAwaiter()
                .GetResult();
            return server;
        }
        catch (Exception error)
            when (error
                    is IOException
                        or SocketException
                        or FormatException
                        or InvalidOperationException
                        or ArgumentException
            )
        {
            server.Dispose();
            throw new ServerStartException(
                $"Can't listen on {string.Join(", ", options.Urls)}: "
                    + "the port is in use, or this is no http address of this machine. Choose another with --urls.",
                error
            );
        }
    }

    /// <summary>Works on the stored data as a call from the player with this id would, but with no request.</summary>
    public T Transact<T>(string playerId, Func<Call, T> work) => dispatcher.Transact(playerId, work);

    /// <summary>
    /// Where the program has told its player before the game that the whole store came back from a copy, his load says
    /// it no more.
    /// </summary>
    public void StoreRestoreTold() => Transact("", DamagedDocuments.StoreRestoreTold);

    public void Transact(string playerId, Action<Call> work) =>
        Transact(
            playerId,
            call =>
            {
                work(call);
                return true;
            }
        );

    public void Dispose()
    {
        Task.Run(kestrel.Dispose).Wait();
        mending?.Wait();
        backups?.Finish();
        dispatcher.Dispose();
    }

    /// <summary>Takes up who is to be told that his record came back from a copy: where the whole store did, everyone.</summary>
    private void TellRestored(ServerOptions options)
    {
        try
        {
            Transact(
                "",
                call =>
                {
                    if (Recovery?.Copy is { } copy)
                        DamagedDocuments.StoreRestored(call, copy.Made);
                    DamagedDocuments.Recall(call);
                }
            );
        }
        catch (SqliteException error)
        {
            options.Log.LogWarning("Who is to be told of records put back can't be noted: {Reason}", error.Message);
        }
    }

    /// <summary>
    /// Opens the store. A damaged one is set aside, and the newest whole copy takes its place; or a new store, where
    /// there is none and the options ask for it.
    /// </summary>
    private Database OpenStore(ServerOptions options)
    {
        var store = Path.Combine(options.DataFolder, Database.FileName);
        // A restore that was cut off after the damaged store moved aside left its whole copy here.
        if (!File.Exists(store) && File.Exists(store + Restoring))
            File.Move(store + Restoring, store);
        try
        {
            return Database.Open(options.DataFolder, options.Routes.Tables, options.Durable);
        }
        catch (DamagedStoreException) when (backups is not null)
        {
            var copy = backups.NewestWhole();
            if (copy is null && !options.StartAfresh)
                throw;
            try
            {
                // The copy is made beside the store before the store moves, so that a full disk leaves it in place.
                if (copy is not null)
                    File.Copy(copy.File, store + Restoring, overwrite: true);
                Recovery = new StoreRecovery(backups.SetAside(store), copy);
                if (copy is not null)
                    File.Move(store + Restoring, store);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                throw new ServerStartException(WriteFailure.Advice(options.DataFolder, error), error);
            }
            options.Log.LogWarning(
                "{Store} was damaged and has been set aside as {SetAside}; {Restored}",
                store,
                Recovery.SetAside,
                copy is null
                    ? "the game starts afresh"
                    : $"restored the copy {copy.File}, as each player is told at his next load"
            );
            return Database.Open(options.DataFolder, options.Routes.Tables, options.Durable);
        }
    }
}
