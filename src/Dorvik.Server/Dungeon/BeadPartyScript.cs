using System.Collections.Concurrent;
using System.Globalization;

namespace Dorvik.Server;

/// <summary>Who stands in the field, and the parties they form. Leaving the dungeon leaves its party and its list.</summary>
[Script(typeof(BeadRequests))]
internal static class BeadPartyScript
{
    /// <summary>Reports where the caller stands, and answers who stands there with him: himself first, then the real
    /// players in the order that they came, then the practice players. It stores nothing unless the party setting, the
    /// dalgona, a party or the day changes.</summary>
    [Operation(Reads = true)]
    private static string GetData(Call call)
    {
        var place = BeadPlace.Of(call);
        var (x, y, auto) = (Coordinate(call, "X"), Coordinate(call, "Y"), call.Int("Auto", 0, 1));
        var dalgona = call.Int("_useDalgona_Server", -1, 3);
        var setting = call.Int("_Party_Setting_Value_Changed", 0, 3);
        var powers = BeadRequests.Powers.Select(name => Power(call, name)).ToArray();

        BeadField.Sweep(call);
        BeadParties.Settle(call);
        var (me, state) = (call.Account, BeadFieldStates.Read(call, dalgona));
        var look = Look(call, setting);
        var own = new PresenceEntry
        {
            Nickname = Shown(me.Nickname),
            X = x,
            Y = y,
            Auto = auto,
            Weapon = look.Weapon,
            Armor = look.Armor,
            Power = powers,
            Bag = look.Bag,
            Per = [.. state.Chances],
            Setting = look.Setting,
            Dalgona = state.Dalgona,
        };
        BeadField.Report(call, place, own);

        own.UserNumber = (int)me.Number;
        (own.Party, own.Invited) = PartyOf(call, me.Number);
        if (BeadParties.Seen(call, me.Number) is { Pending: true } invitation)
            own.Inviter = Shown(invitation.Inviter);
        var entries = new List<string>(PresenceRecord.MaxEntries) { own.Write(own: true) };
        foreach (var other in BeadField.Others(call, place).Take(PresenceRecord.MaxEntries - 1))
        {
            var (party, invited) = PartyOf(call, other.Number);
            entries.Add(other.Look.Write(other.Number, party, invited));
        }
        if (place.Dungeon <= BeadFieldTable.LastFieldKind)
        {
            for (var i = 0; i < BeadFieldTable.Players.Count && entries.Count < PresenceRecord.MaxEntries; i++)
            {
                var number = BeadFieldTable.NumberOf(place, i);
                var practice = Practice(BeadFieldTable.Players[i], number, powers, call.Now);
                (practice.UserNumber, (practice.Party, practice.Invited)) = (number, PartyOf(call, number));
                entries.Add(practice.Write(own: false));
            }
        }
        return string.Join('|', entries);
    }

    [Operation]
    private static void DUNGEON_EXIT(Call call)
    {
        BeadPlace.Of(call);
        BeadField.Leave(call, call.Account.Number);
    }

    [Operation]
    private static void PARTY_EXIT(Call call)
    {
        BeadPlace.Of(call);
        BeadParties.Leave(call, call.Account.Number);
    }

    [Operation]
    private static string PARTY_AGREE(Call call)
    {
        var accept = call.OneOf("n", 1, 2) == 1;
        BeadPlace.Of(call);
        BeadField.Sweep(call);
        BeadParties.Settle(call);
        return BeadParties.Answer(call, accept);
    }

    /// <summary>Asks the player of a user number on the caller's channel, dungeon and floor into a party.</summary>
    [Operation]
    private static string PARTY_ORDER(Call call)
    {
        var target = call.Long("_Save_Party_UniNum", 1, int.MaxValue);
        var place = BeadPlace.Of(call);
        BeadField.Sweep(call);
        BeadParties.Settle(call);

        // One who no longer stands there himself, as after a silent minute, has nobody there to ask: a party of his
        // would outlast him.
        int setting;
        if (BeadField.PlaceOf(call, call.Account.Number) != place)
            return BeadRequests.NoSuchPlayer;
        if (BeadFieldTable.Find(place, target) is { } practice)
            setting = practice.Setting;
        else if (BeadField.PlaceOf(call, target) == place && call.FindAccount(target) is { } account)
            setting = account.Record._Party_Setting_Value;
        else
            return BeadRequests.NoSuchPlayer;
        return BeadParties.Ask(call, place, target, setting);
    }

    /// <summary>Keeps the chances that the load sends, so that the others' characters hunt with them.</summary>
    public static void KeepChances(Call call)
    {
        var chances = BeadRequests.Chances.Select(name => call.Has(name) ? call.Int(name) : 0).ToArray();
        var state = call.State<BeadFieldState>();
        state.Chances = chances;
        BeadFieldStates.Changed(call, state);
    }

    /// <summary>
    /// The caller's gear, bag and party setting, after a change of the setting if one came. A poll comes every second
    /// and the record is large, so it reads just these four in the store, and opens the record only to change the
    /// setting or to turn its day.
    /// </summary>
    private static (int Weapon, int Armor, int Bag, int Setting) Look(Call call, int setting)
    {
        if (
            !call.IsDrag
            && call.Account.RecordNumbers("weapon_code", "armor_code", "_MyBag", "_Party_Setting_Value")
                is [var weapon, var armor, var bag, var kept]
            && (setting == 0 || setting == kept)
        )
            return (weapon, armor, bag, kept);
        var hero = call.Record;
        if (setting != 0)
            hero._Party_Setting_Value = setting;
        return (hero.weapon_code, hero.armor_code, hero._MyBag, hero._Party_Setting_Value);
    }

    /// <summary>The party that a player is in, and the one that he is invited into, as the polls see them.</summary>
    private static (int Party, int Invited) PartyOf(Call call, long number) =>
        BeadParties.Seen(call, number) switch
        {
            { Pending: true } invited => (0, (int)invited.Party),
            { } member => ((int)member.Party, 0),
            null => (0, 0),
        };

    private static PresenceEntry Practice(
        BeadFieldTable.Practice practice,
        int number,
        BigFloat[] powers,
        DateTimeOffset now
    )
    {
        var (x, y) = BeadFieldTable.Spot(number, now);
        var entry = new PresenceEntry
        {
            Nickname = practice.Nickname,
            X = x,
            Y = y,
            Auto = practice.Hunts ? 1 : 0,
            Weapon = practice.Gear,
            Armor = practice.Gear,
            Bag = practice.Bag,
            Setting = practice.Setting,
        };
        for (var i = 0; i < powers.Length; i++)
            entry.Power[i] = (powers[i].IsZero ? new BigFloat(10) : powers[i]) * practice.Strength;
        for (var i = 0; i < 4; i++)
            entry.Per[i] = practice.Chance;
        return entry;
    }

    /// <summary>A position on the field, which reaches a little past its edges.</summary>
    private static float Coordinate(Call call, string name) =>
        float.TryParse(call.Text(name), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
        && Math.Abs(value) <= 100
            ? value
            : throw new FormatException($"{name} is no position.");

    /// <summary>A power of the form; one that is not sent is none.</summary>
    private static BigFloat Power(Call call, string name) =>
        call.Has(name) && call.Text(name) is not "" ? call.Power(name) : BigFloat.Zero;

    /// <summary>A nickname as it may stand in a reply.</summary>
    private static string Shown(string nickname) =>
        PlayerText.Clean(nickname, 20) is { Length: > 0 } shown ? shown : "용사";
}

/// <summary>What the field shows of the player beside his record.</summary>
internal sealed class BeadFieldState
{
    /// <summary>The chances of the ten special attacks, in thousandths, as the last load sent them.</summary>
    public int[] Chances { get; set; } = new int[10];

    /// <summary>The dalgona level in use, which the others see.</summary>
    public int Dalgona { get; set; }
}

/// <summary>
/// What the polls show of each player beside his record, copied from his <see cref="BeadFieldState"/>, which a poll would
/// otherwise read every second: his first poll reads it, and a call of his that changes it hands the change on once it
/// has committed. Only the player's own calls change it, and they run one at a time, so no copy overtakes a newer one.
/// A copy goes with the account, and where a document of his is put back from a copy of the store, his next poll reads
/// it again.
/// </summary>
internal sealed class BeadFieldStates : IMemoryOfAccounts
{
    private readonly ConcurrentDictionary<long, BeadFieldState> copies = new();

    /// <summary>Whether a copy of the account's state is held.</summary>
    public bool Holds(long account) => copies.ContainsKey(account);

    public void Forget(long account) => copies.TryRemove(account, out _);

    /// <summary>The caller's state as a poll sees it, after it has put a dalgona level in use where one came.</summary>
    public static BeadFieldState Read(Call call, int dalgona)
    {
        var (states, number) = (call.Memory<BeadFieldStates>(), call.Account.Number);
        if (dalgona == 0 && states.copies.TryGetValue(number, out var copy))
            return copy;
        var state = call.State<BeadFieldState>();
        if (dalgona != 0)
            state.Dalgona = Math.Max(dalgona, 0);
        Changed(call, state);
        return state;
    }

    /// <summary>Hands on the caller's state as his call leaves it, once the call has committed.</summary>
    public static void Changed(Call call, BeadFieldState state)
    {
        var (states, number) = (call.Memory<BeadFieldStates>(), call.Account.Number);
        call.AfterCommit(() => states.copies[number] = new() { Chances = [.. state.Chances], Dalgona = state.Dalgona });
    }
}
