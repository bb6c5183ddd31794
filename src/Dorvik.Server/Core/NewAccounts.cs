using System.Net;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Dorvik.Server;

/// <summary>
/// How many new accounts strangers may still open: a bucket for each address and one for all, which fill again by the
/// minute. A full bucket lets a whole minute's worth in at once, so a few new players who start together never wait.
/// </summary>
/// <param name="log">Where a refusal is told, once a minute at most.</param>
internal sealed class NewAccounts(ServerLimits limits, TimeProvider clock, ILogger? log = null)
{
    /// <summary>Past so many addresses, those whose buckets are full again are forgotten.</summary>
    private const int AddressesKept = 4096;

    private readonly Lock gate = new();
    private readonly Dictionary<IPAddress, Bucket> byAddress = [];
    private readonly Bucket all = new(limits.NewAccountsPerMinute, clock.GetTimestamp());
    private readonly Occasionally refusals = new(clock);

    /// <summary>Takes one account from the buckets of the address and of all, or says that either is empty.</summary>
    public bool Take(IPAddress from)
    {
        var now = clock.GetTimestamp();
        lock (gate)
        {
            if (!byAddress.TryGetValue(from, out var mine))
            {
                if (byAddress.Count >= AddressesKept)
                    Forget(now);
                byAddress[from] = mine = new Bucket(limits.NewAccountsPerAddressPerMinute, now);
            }
            if (!mine.Has(now, clock) || !all.Has(now, clock))
            {
                if (refusals.Due(out var times))
                    (log ?? NullLogger.Instance).LogWarning(
                        "No new account for {Address}, past {PerAddress} a minute from one address or {All} from all "
                            + "({Times} refused since last told)",
                        from,
                        limits.NewAccountsPerAddressPerMinute,
                        limits.NewAccountsPerMinute,
                        times
                    );
                return false;
            }
            mine.Take();
            all.Take();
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
