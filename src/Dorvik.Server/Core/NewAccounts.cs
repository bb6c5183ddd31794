using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Dorvik.Server;

/// <summary>
/// How many new accounts each address may still open: a bucket for each, which fills again by the minute. A full bucket
/// lets a whole minute's worth in at once, so a few new players who start together never wait. No bucket is shared by
/// all: strangers from many addresses could empty it for every newcomer elsewhere. What they make instead goes again
/// once it has waited <see cref="ServerLimits.UnsavedAccountTime"/> without a nickname or anything saved.
/// </summary>
/// <param name="log">Where a refusal is told, once a minute at most.</param>
internal sealed class NewAccounts(ServerLimits limits, TimeProvider clock, ILogger? log = null)
{
    /// <summary>Past so many addresses, those whose buckets are full again are forgotten.</summary>
    private const int AddressesKept = 4096;

    private readonly Lock gate = new();
    private readonly Dictionary<IPAddress, Bucket> byAddress = [];
    private readonly Occasionally refusals = new(clock);

    /// <summary>
    /// Takes one account from the address's bucket for the account just made, notes when it was made, and lets go of the
    /// accounts made long enough before it that never saved anything; false where the bucket is empty.
    /// </summary>
    public bool Open(IPAddress from, Account account)
    {
        if (!Take(from))
            return false;
        var sql = account.Call.Sql;
        var made = account.Call.Now.ToUnixTimeMilliseconds();
        var before = made - (long)limits.UnsavedAccountTime.TotalMilliseconds;
        var unsaved = sql.Query(
            $"""
            SELECT number FROM accounts WHERE number IN (SELECT number FROM new_accounts WHERE made < {before})
                AND nickname IS NULL AND NOT EXISTS (SELECT 1 FROM documents WHERE owner = accounts.number)
            """,
            row => row.GetInt64(0)
        );
        foreach (var number in unsaved)
            account.Call.FindAccount(number)?.Delete();
        sql.Execute($"DELETE FROM new_accounts WHERE made < {before}");
        sql.Execute($"INSERT INTO new_accounts VALUES ({account.Number}, {made})");
        return true;
    }

    /// <summary>
    /// Takes one account from the address's bucket, or says that it is empty. IPv6 counts by its 56-bit prefix, what
    /// a house is given whole, so that a stranger can't take one bucket for each of the 256 networks that it holds.
    /// </summary>
    public bool Take(IPAddress from)
    {
        if (from.AddressFamily is AddressFamily.InterNetworkV6 && !from.IsIPv4MappedToIPv6)
        {
            var bytes = from.GetAddressBytes();
            Array.Clear(bytes, 7, 9);
            from = new IPAddress(bytes);
        }
        var now = clock.GetTimestamp();
        lock (gate)
        {
            if (!byAddress.TryGetValue(from, out var mine))
            {
                if (byAddress.Count >= AddressesKept)
                    Forget(now);
                byAddress[from] = mine = new Bucket(limits.NewAccountsPerAddressPerMinute, now);
            }
            if (!mine.Has(now, clock))
            {
                if (refusals.Due(out var times))
                    (log ?? NullLogger.Instance).LogWarning(
                        "No new account for {Address}, past {PerAddress} a minute from one address "
                            + "({Times} refused since last told)",
                        from,
                        limits.NewAccountsPerAddressPerMinute,
                        times
                    );
                return false;
            }
            mine.Take();
            return true;
        }
    }

    private void Forget(long now)
    {
        foreach (var (address, bucket) in byAddress)
        {
            if (bucket.IsFull(now, clock))
                byAddress.Remove(address);
        }
    }

    private sealed class Bucket(int perMinute, long since)
    {
        /// <summary>What adding up the fractions of an account that each look brings may miss by.</summary>
        private const double Rounding = 1e-9;

        private double left = perMinute;

        public bool Has(long now, TimeProvider clock)
        {
            Fill(now, clock);
            return left >= 1 - Rounding;
        }

        public void Take() => left--;

        public bool IsFull(long now, TimeProvider clock)
        {
            Fill(now, clock);
            return left >= perMinute - Rounding;
        }

        private void Fill(long now, TimeProvider clock)
        {
            var minutes = clock.GetElapsedTime(since, now).TotalMinutes;
            (left, since) = (Math.Min(perMinute, left + minutes * perMinute), now);
        }
    }
}
