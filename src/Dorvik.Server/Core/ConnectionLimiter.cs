using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
using Microsoft.Extensions.Logging;

namespace Dorvik.Server;

/// <summary>Closes a connection at once where the server, or its address, holds as many as it may, and logs it.</summary>
internal sealed class ConnectionLimiter(ServerLimits limits, TimeProvider clock, ILogger log)
{
    /// <summary>What the store, its copies and the program's own files may need besides the connections.</summary>
    private const int KeptForFiles = 1024;

    /// <summary>Where the process's files are not bounded, or the bound can't be read.</summary>
    private const int Unbounded = 20_000;

    private readonly Dictionary<IPAddress, int> open = [];
    private readonly Occasionally full = new(clock),
        addressFull = new(clock);
    private int all;

    public ConnectionDelegate Wrap(ConnectionDelegate next) =>
        async connection =>
        {
            var from = Source(connection.RemoteEndPoint);
            if (!Enter(from))
            {
                connection.Abort();
                return;
            }
            try
            {
                await next(connection);
            }
            finally
            {
                Leave(from);
            }
        };

    /// <summary>
    /// Connections in all, below the number of files that the process may open: past that the server could neither
    /// accept nor answer anyone.
    /// </summary>
    public static int DefaultTotal() => Math.Max(256, Math.Min(Unbounded, OpenFilesAllowed() - KeptForFiles));

    /// <summary>The address that a limit counts: IPv4 as such, IPv6 by its 64-bit prefix, which one holder has whole.</summary>
    internal static IPAddress Source(EndPoint? endPoint) =>
        Source(endPoint is IPEndPoint { Address: var address } ? address : null);

    /// <inheritdoc cref="Source(EndPoint)"/>
    internal static IPAddress Source(IPAddress? address)
    {
        if (address is null)
            return IPAddress.None;
        if (address.IsIPv4MappedToIPv6)
            return address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address;
        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, 8, 8);
        return new IPAddress(bytes);
    }

    private bool Enter(IPAddress from)
    {
        lock (open)
        {
            if (all >= limits.Connections)
            {
                if (full.Due(out var times))
                    log.LogWarning(
                        "The server holds {Count} connections, the most it may, and closes new ones ({Times} since last told)",
                        all,
                        times
                    );
                return false;
            }
            var count = open.GetValueOrDefault(from);
            if (count >= limits.ConnectionsPerAddress)
            {
                if (addressFull.Due(out var times))
                    log.LogWarning(
                        "{Address} holds {Count} connections, the most that one address may, and its new ones are "
                            + "closed ({Times} from such addresses since last told)",
                        from,
                        count,
                        times
                    );
                return false;
            }
            open[from] = count + 1;
            all++;
            return true;
        }
    }

    private void Leave(IPAddress from)
    {
        lock (open)
        {
            if (open[from] is 1)
                open.Remove(from);
            else
                open[from]--;
            all--;
        }
    }

    /// <summary>The soft limit on open files, where the system has one that the process can read.</summary>
    private static int OpenFilesAllowed()
    {
        const string Limits = "/proc/self/limits";
        try
        {
            if (!OperatingSystem.IsLinux() || !File.Exists(Limits))
                return Unbounded + KeptForFiles;
            var line = File.ReadLines(Limits).FirstOrDefault(line => line.StartsWith("Max open files"));
            var soft = line?.Split(' ', StringSplitOptions.RemoveEmptyEntries)[3];
            return int.TryParse(soft, out var files) ? files : Unbounded + KeptForFiles;
        }
        catch (IOException)
        {
            return Unbounded + KeptForFiles;
        }
    }
}
