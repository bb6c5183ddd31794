namespace Dorvik.Server;

/// <summary>
/// Who stands where in the bead dungeon's fields, in the order that the players arrived. It is kept in memory only:
/// every player on the field tells it again with his poll each second, so after a restart it fills again within a
/// second or two. A player whose poll has been silent too long is no longer there, and leaves his party.
/// </summary>
internal sealed class BeadField
{
    private static readonly TimeSpan SweepPause = TimeSpan.FromSeconds(1);

    private readonly Lock gate = new();
    private readonly Dictionary<long, Stander> standers = [];

    /// <summary>The standers of each place, by its index, in the order that they arrived.</summary>
    private readonly Dictionary<int, List<Stander>> places = [];
    private DateTimeOffset nextSweep;

    /// <summary>A player on the field: his user number, and how the others see him.</summary>
    public sealed record Stander(long Number, BeadPlace Place, DateTimeOffset Seen, StanderLook Look)
    {
        public bool IsThere(DateTimeOffset now) => now - Seen <= BeadFieldTable.Silence;
    }

    public static BeadField Of(Call call) => call.Memory<BeadField>();

    /// <summary>
    /// How many real players other than the caller stand on a channel, dungeon and floor now: the count that fills a
    /// floor at 50.
    /// </summary>
    public static int Count(Call call, BeadPlace place) => Others(call, place).Count;

    /// <summary>
    /// Forgets those whose polls have been silent too long, and takes out of their parties the real players who no
    /// longer stand on the field. It looks once a second at the most, counted from a look whose call has committed:
    /// one that was undone, or that has to run again where it may write, leaves the look to the next call.
    /// </summary>
    public static void Sweep(Call call)
    {
        var (field, now) = (Of(call), call.Now);
        lock (field.gate)
        {
            if (now < field.nextSweep)
                return;
            foreach (var stander in field.standers.Values.Where(stander => !stander.IsThere(now)).ToList())
                field.Remove(stander.Number);
        }
        BeadParties.LeaveAbsent(call, number => PlaceOf(call, number) is not null);
        call.AfterCommit(() =>
        {
            lock (field.gate)
            {
                if (field.nextSweep < now + SweepPause)
                    field.nextSweep = now + SweepPause;
            }
        });
    }

    /// <summary>
    /// Tells where the caller stands and how he looks, once the call has committed; a new place, or a return after a
    /// silence, makes him the last to arrive there.
    /// </summary>
    public static void Report(Call call, BeadPlace place, PresenceEntry entry)
    {
        var (field, number, now, look) = (Of(call), call.Account.Number, call.Now, new StanderLook(entry));
        call.AfterCommit(() =>
        {
            lock (field.gate)
            {
                if (field.standers.TryGetValue(number, out var was) && was.Place == place && was.IsThere(now))
                {
                    field.Replace(was, was with { Seen = now, Look = look });
                    return;
                }
                field.Remove(number);
                var stander = new Stander(number, place, now, look);
                field.standers[number] = stander;
                if (!field.places.TryGetValue(place.Index, out var there))
                    field.places[place.Index] = there = [];
                there.Add(stander);
            }
        });
    }

    /// <summary>Takes a player off the field and out of his party.</summary>
    public static void Leave(Call call, long number)
    {
        BeadParties.Leave(call, number);
        Forget(call, number);
    }

    /// <summary>Takes a player off the field, once the call has committed; the sweep takes him out of his party.</summary>
    public static void Forget(Call call, long number)
    {
        var field = Of(call);
        call.AfterCommit(() =>
        {
            lock (field.gate)
                field.Remove(number);
        });
    }

    public static BeadPlace? PlaceOf(Call call, long number)
    {
        var field = Of(call);
        lock (field.gate)
            return field.standers.TryGetValue(number, out var stander) && stander.IsThere(call.Now)
                ? stander.Place
                : null;
    }

    /// <summary>The real players on a place but the caller, in the order that they arrived.</summary>
    public static List<Stander> Others(Call call, BeadPlace place)
    {
        var (field, me) = (Of(call), call.Account.Number);
        lock (field.gate)
        {
            return field.places.TryGetValue(place.Index, out var there)
                ? [.. there.Where(stander => stander.Number != me && stander.IsThere(call.Now))]
                : [];
        }
    }

    private void Replace(Stander was, Stander now)
    {
        standers[was.Number] = now;
        var there = places[was.Place.Index];
        there[there.IndexOf(was)] = now;
    }

    private void Remove(long number)
    {
        if (!standers.Remove(number, out var stander))
            return;
        var there = places[stander.Place.Index];
        there.Remove(stander);
        if (there.Count == 0)
            places.Remove(stander.Place.Index);
    }
}

/// <summary>
/// A player's entry as the others see it, written once when his poll reports it, less what each reply fills in: his user
/// number, his party and his invitation.
/// </summary>
/// <summary>
/// A deleted account leaves the field at once, not when its silence has run out, and so its party at the next sweep.
/// </summary>
internal sealed class BeadFieldLeaving : IRecordHook
{
    public void Deleting(Account account) => BeadField.Forget(account.Call, account.Number);
}

internal sealed class StanderLook
{
    /// <summary>The user number, the party and the invitation stand at these fields of an entry.</summary>
    private const int NumberField = 19,
        SettingField = 22;

    private readonly string head,
        tail;

    public StanderLook(PresenceEntry entry)
    {
        var fields = entry.Write(own: false).Split('#');
        head = string.Join('#', fields[..NumberField]);
        tail = string.Join('#', fields[SettingField..]);
    }

    public string Write(long number, int party, int invited) => $"{head}#{number}#{party}#{invited}#{tail}";
}
