using System.Net.Sockets;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Dorvik.Server;

/// <summary>The game server. It runs Kestrel without a host, so it starts at once and leaves signals to the program.</summary>
public sealed class LocalServer : IDisposable
{
    private const int MaxRequestLine = 512 * 1024;

    private readonly Dispatcher dispatcher;
    private readonly KestrelServer kestrel;

    private LocalServer(ServerOptions options)
    {
        dispatcher = new Dispatcher(options);

        // Kestrel's own log would show addresses, and with them the players' ids.
        var silent = NullLoggerFactory.Instance;
        var limits = new KestrelServerOptions
        {
            AddServerHeader = false,
            Limits = { MaxRequestLineSize = MaxRequestLine },
        };
        var sockets = new SocketTransportFactory(Options.Create(new SocketTransportOptions()), silent);
        kestrel = new KestrelServer(Options.Create(limits), sockets, silent);
    }

    /// <summary>The addresses listened on, with the ports that were picked.</summary>
    public ICollection<string> Addresses => kestrel.Features.Get<IServerAddressesFeature>()!.Addresses;

    public string Address => Addresses.First();

    /// <exception cref="ServerStartException">The data folder, the database or an address can't be used.</exception>
    public static LocalServer Start(ServerOptions options)
    {
        var server = new LocalServer(options);
        try
        {
            foreach (var url in options.Urls)
                server.Addresses.Add(url);
            Task.Run(() => server.kestrel.StartAsync(server.dispatcher, CancellationToken.None))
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
        dispatcher.Dispose();
    }
}
