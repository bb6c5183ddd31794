using System.Collections.Concurrent;

namespace Dorvik.Server;

/// <summary>
/// The open rooms of one honey server, players' and practice ones alike, as one call sees them. Each room is a document
/// of its own, and a small index of them serves the list, so that a room's call opens its own room only; silent
/// members leave a room at its own calls, and every room is swept a few seconds apart at most.
/// </summary>
public sealed class HoneyRooms
{
    /// <summary>How long at most a room whose players have all gone silent goes unswept.</summary>
    internal static readonly TimeSpan SweepEvery = TimeSpan.FromSeconds(3);

    private readonly Call call;
    private readonly HoneyRoomIndex index;
    private readonly Dictionary<int, HoneyRoom> opened = [];

    private HoneyRooms(Call call)
    {
        this.call = call;
        index = call.Shared<HoneyRoomIndex>(call.HoneyServer);
        if (!index.Moved)
            MoveOver();
        foreach (var practice in HoneyTable.PracticeRooms)
        {
            if (index.Find(practice.Code) is null)
                Tidy(Add(HoneyRoom.OpenPractice(practice, call.Now)));
        }
        var signs = HoneySigns.Of(call);
        if (signs.SweepDue(call))
        {
            foreach (var code in signs.ToSweep(call, index.Rooms))
                Find(code);
        }
    }

    /// <summary>The server's rooms for the call, made once a call.</summary>
    internal static HoneyRooms Of(Call call) => call.Pending(() => new HoneyRooms(call), _ => { });

    /// <summary>The small index of the rooms, in the order they opened.</summary>
    internal IReadOnlyList<HoneyRoomEntry> Index => index.Rooms;

    /// <summary>Every room, each opened as it stands; for checks and tools, as it opens them all.</summary>
    public IEnumerable<HoneyRoom> Rooms =>
        [.. index.Rooms.ToList().Select(entry => Find(entry.Number)).OfType<HoneyRoom>()];

    /// <summary>The room as it stands at the call: its silent members are gone and a practice leader has moved.</summary>
    public HoneyRoom? Find(int code)
    {
        if (index.Find(code) is null)
            return null;
        if (!opened.TryGetValue(code, out var room))
        {
            room = opened[code] = call.Shared<HoneyRoom>(Slot(call.HoneyServer, code));
            Tidy(room);
        }
        return index.Find(code) is null ? null : room;
    }

    /// <summary>The room in which the account is, if any.</summary>
    public HoneyRoom? Holding(long account)
    {
        int code;
        if (account < 0)
            code = index.Rooms.Find(entry => entry.Practice.Contains(account))?.Number ?? 0;
        else
            code = call.FindAccount(account)?.State<HoneyPlace>(call.HoneyServer).Code ?? 0;
        return code != 0 && Find(code) is { } room && room.Member(account) is not null ? room : null;
    }

    /// <summary>Opens a new room, and marks where its players stand.</summary>
    public HoneyRoom Add(HoneyRoom room)
    {
        opened[room.Number] = call.Documents.Set(Documents.WholeServer, Slot(call.HoneyServer, room.Number), room);
        index.Rooms.Add(new HoneyRoomEntry { Number = room.Number });
        Keep(room);
        foreach (var member in room.RealMembers)
            Place(member.Account, room.Number);
        return room;
    }

    /// <summary>Marks the room in which the account now stands, where he is found again.</summary>
    public void Place(long account, int code)
    {
        if (call.FindAccount(account)?.State<HoneyPlace>(call.HoneyServer) is { } place)
            place.Code = code;
        HoneySigns.Of(call).Stands(call, account, code, call.Now);
    }

    /// <summary>
    /// Takes the account out of whatever room he is in; a leader who goes closes his room, and its chat goes with it,
    /// so that the lines of rooms long closed don't stay in the store and a room that draws the code again starts
    /// with none.
    /// </summary>
    public void Leave(long account)
    {
        if (Holding(account) is { } room)
            Leave(room, account);
    }

    private void Leave(HoneyRoom room, long account)
    {
        if (room.Leader == account && !room.Practice)
            Close(room);
        else
        {
            room.Members.RemoveAll(member => member.Account == account);
            Keep(room);
        }
    }

    private void Close(HoneyRoom room)
    {
        var code = room.Number;
        index.Rooms.RemoveAll(entry => entry.Number == code);
        (room.Number, room.Members) = (0, []);
        call.Documents.Remove<HoneyRoom>(Documents.WholeServer, Slot(call.HoneyServer, code));
        ChatRoom.HoneyRoom(call, code).Clear();
    }

    /// <summary>
    /// Where every code of the flex rooms is taken, frees one for a player's founding: a practice room's, or else that of
    /// the room whose leader's account is the youngest, where it is younger than the founder's, its fight is not under
    /// way and it has stood for a while. That room closes, as when its leader leaves it. So accounts made for the
    /// purpose can't hold the flex rooms against a player who played before them. The code freed, or 0 for none.
    /// </summary>
    public int GiveWayToFlex(long founder)
    {
        var rooms = index
            .Rooms.Where(entry => entry.Mode == HoneyMode.Flex)
            .Select(entry => Find(entry.Number))
            .OfType<HoneyRoom>()
            .ToList();
        var way =
            rooms.Find(room => room.Practice)
            ?? rooms
                .Where(room =>
                    room.Leader > founder
                    && !room.IsStarted(call.Now)
                    && call.Now - room.Founded >= HoneyTable.NewRoomKept
                )
                .MaxBy(room => room.Leader);
        if (way is null)
            return 0;
        var code = way.Number;
        Close(way);
        return code;
    }

    /// <summary>Writes what the list shows of the room into its index entry; an unchanged entry leaves the index as it was.</summary>
    public void Keep(HoneyRoom room) => index.Find(room.Number)?.Take(room);

    private void Tidy(HoneyRoom room)
    {
        var signs = HoneySigns.Of(call);
        foreach (var member in room.Members.Where(member => signs.IsSilent(call, member)).ToList())
        {
            if (room.Number == 0)
                break;
            Leave(room, member.Account);
        }
        foreach (var member in room.Members)
            signs.Stands(call, member.Account, room.Number, member.LastSeen);
        if (room.Number != 0 && room.Practice)
        {
            room.MovePracticeLeader(call);
            Keep(room);
        }
    }

    /// <summary>Moves the rooms of a store from before, which kept all of them in one document, into rooms of their own.</summary>
    private void MoveOver()
    {
        var name = $"{nameof(HoneyRooms)}/{call.HoneyServer}";
        var stored = call.Sql.Query(
            $"SELECT json FROM documents WHERE owner = {Documents.WholeServer} AND name = {name}",
            row => row.GetString(0)
        );
        index.Moved = true;
        if (stored.Count == 0)
            return;
        var before = Documents.Read<StoredRooms>(
            Documents.WholeServer,
            name,
            System.Text.Encoding.UTF8.GetBytes(stored[0])
        );
        foreach (var room in before.Rooms)
            Add(room);
        call.Sql.Execute($"DELETE FROM documents WHERE owner = {Documents.WholeServer} AND name = {name}");
    }

    private static string Slot(int server, int code) => $"{server}/{code}";

    /// <summary>The shape in which a store from before kept every room of a server.</summary>
    private sealed class StoredRooms
    {
        public List<HoneyRoom> Rooms { get; set; } = [];
    }
}

/// <summary>What the room list shows of each room of a server, and which practice players stand in players' rooms.</summary>
public sealed class HoneyRoomIndex
{
    /// <summary>A store from before has had its rooms moved over into rooms of their own.</summary>
    public bool Moved { get; set; }

    /// <summary>In the order they opened.</summary>
    public List<HoneyRoomEntry> Rooms { get; set; } = [];

    public HoneyRoomEntry? Find(int code) => Rooms.Find(entry => entry.Number == code);
}

/// <summary>One room as the list shows it.</summary>
public sealed class HoneyRoomEntry
{
    public int Number { get; set; }
    public HoneyMode Mode { get; set; }
    public int Floor { get; set; }
    public bool IsPractice { get; set; }
    public string LeaderNick { get; set; } = "";
    public int Count { get; set; }
    public bool FightOpen { get; set; }
    public DateTimeOffset StartedAt { get; set; }

    /// <summary>The practice players in the room.</summary>
    public List<long> Practice { get; set; } = [];

    public bool IsStarted(DateTimeOffset now) => FightOpen && now - StartedAt < HoneyTable.StartSignal;

    /// <summary>Takes what the list shows of the room; unchanged values are left, so that the index is written only where it changes.</summary>
    internal void Take(HoneyRoom room)
    {
        (Mode, Floor, IsPractice, Count) = (room.Mode, room.Floor, room.Practice, room.Members.Count);
        LeaderNick = room.Members.Count > 0 ? room.Members[0].Nick : "";
        (FightOpen, StartedAt) = (room.FightOpen, room.StartedAt);
        var practice = room.Members.Where(member => member.Account < 0).Select(member => member.Account);
        if (!Practice.SequenceEqual(practice))
            Practice = [.. practice];
    }
}

/// <summary>The room in which the player last stood on a honey server; the room's own members are what holds.</summary>
public sealed class HoneyPlace
{
    public int Code { get; set; }
}

public sealed class HoneyRoom
{
    public int Number { get; set; }
    public HoneyMode Mode { get; set; }
    public int Floor { get; set; }
    public bool Practice { get; set; }

    /// <summary>When a player opened it.</summary>
    public DateTimeOffset Founded { get; set; }

    /// <summary>The leader's account, or for a practice room the negative number of its practice leader.</summary>
    public long Leader { get; set; }

    /// <summary>In order of entry, leader first.</summary>
    public List<HoneyMember> Members { get; set; } = [];

    /// <summary>A fight has started and its first rest has not begun.</summary>
    public bool FightOpen { get; set; }
    public DateTimeOffset StartedAt { get; set; }

    /// <summary>When a practice leader may start at the latest, and when he starts once everybody has signed up.</summary>
    public DateTimeOffset LatestStart { get; set; }
    public DateTimeOffset? ReadyAt { get; set; }

    /// <summary>The outcome of the current or last fight, decided once at its start for all who fight it.</summary>
    public bool Won { get; set; }

    /// <summary>The reward code of the room's floor and mode, which the fight shows what it is for; only a win pays it.</summary>
    public long Reward { get; set; }

    public bool IsStarted(DateTimeOffset now) => FightOpen && now - StartedAt < HoneyTable.StartSignal;

    public HoneyMember? Member(long account) => Members.Find(member => member.Account == account);

    public IEnumerable<HoneyMember> RealMembers => Members.Where(member => member.Account > 0);

    internal static HoneyRoom OpenPractice(HoneyTable.PracticeRoom practice, DateTimeOffset now)
    {
        var room = new HoneyRoom
        {
            Number = practice.Code,
            Mode = practice.Mode,
            Floor = practice.Floor,
            Practice = true,
            Leader = -1 - practice.Players[0],
            LatestStart = now + HoneyTable.PracticeStartAtLatest,
        };
        room.Members.AddRange(practice.Players.Select(HoneyMember.PracticePlayer));
        return room;
    }

    /// <summary>Starts the fight: who has signed up since the last one fights, and must sign up again for the next.</summary>
    internal void Start(Call call)
    {
        (FightOpen, StartedAt, ReadyAt) = (true, call.Now, null);
        LatestStart = call.Now + HoneyTable.PracticeStartAtLatest;
        foreach (var member in Members)
        {
            member.Fights = member.Ready || member.Account < 0;
            // One who signed up too late for his game to follow this start fights the next one.
            (member.SignedUp, member.Dealt) = (member.SignedUp && !member.Fights, false);
        }
        // Practice players fight with powers drawn around the real fighters' forms.
        var model = RealMembers.FirstOrDefault(member => member.Fights);
        foreach (var member in Members.Where(member => member.Account < 0))
            member.Form = model is null ? HoneyForm.Plain : model.Form.Around(call.Random);
        Decide();
    }

    /// <summary>
    /// Won when the fighters' counted attacks, each at the power that the deal data echoes for its kind, add up to more
    /// than the floor's full hit points. Every fighter sees the same outcome, and every game replays the same sum.
    /// </summary>
    private void Decide()
    {
        var damage = Members
            .Where(member => member.Fights)
            .Aggregate(BigFloat.Zero, (total, member) => total + member.Form.Damage);
        Won = damage > HoneyHitPoints.Of(Floor);
        Reward = HoneyRewards.Code(Floor, Mode);
    }

    /// <summary>
    /// A practice leader starts a few seconds after his real members have all signed up since his last fight, and at
    /// the latest a minute after his last start; an empty room waits.
    /// </summary>
    internal void MovePracticeLeader(Call call)
    {
        var real = RealMembers.ToList();
        if (IsStarted(call.Now))
            return;
        FightOpen = false;
        if (real.Count == 0)
        {
            // It waits without a clock, so that its stored state does not change at every call.
            (ReadyAt, LatestStart) = (null, DateTimeOffset.MaxValue);
            return;
        }
        if (LatestStart == DateTimeOffset.MaxValue)
            LatestStart = call.Now + HoneyTable.PracticeStartAtLatest;
        if (real.All(member => member.Ready))
            ReadyAt ??= call.Now + TimeSpan.FromSeconds(call.Random.Next(3, 6));
        else
            ReadyAt = null;
        if (call.Now >= ReadyAt || call.Now >= LatestStart)
            Start(call);
    }
}

public sealed class HoneyMember
{
    /// <summary>The account's number, or below 0 for a practice player.</summary>
    public long Account { get; set; }

    /// <summary>The number that the other players know him by.</summary>
    public int UniNum { get; set; }
    public string Nick { get; set; } = "";
    public int Weapon { get; set; }
    public int Armor { get; set; }

    /// <summary>When he last entered; his later signs of life are <see cref="HoneySigns"/>.</summary>
    public DateTimeOffset LastSeen { get; set; }

    /// <summary>Entered or re-entered since his last fight.</summary>
    public bool SignedUp { get; set; }

    /// <summary>Has had the room's live data while it waited since he came in, so his game follows its start.</summary>
    public bool SawWaiting { get; set; }

    public bool Ready => SignedUp && SawWaiting;

    /// <summary>Takes part in the room's current or last fight.</summary>
    public bool Fights { get; set; }

    /// <summary>Has had that fight's deal data.</summary>
    public bool Dealt { get; set; }

    public HoneyForm Form { get; set; } = HoneyForm.Plain;

    internal static HoneyMember PracticePlayer(int index)
    {
        var gear = 8 + index * 5 % 66;
        return new HoneyMember
        {
            Account = -1 - index,
            UniNum = HoneyTable.PracticeNumbers + index,
            Nick = HoneyTable.PracticeNicks[index],
            Weapon = gear,
            Armor = gear,
            SignedUp = true,
            SawWaiting = true,
        };
    }
}

/// <summary>
/// A deleted account's signs of life go with it. Its place in a room goes as a silent member's does, a silence after it
/// was last heard.
/// </summary>
internal sealed class HoneySignsForgetting : IRecordHook
{
    public void Deleting(Account account) => HoneySigns.Forget(account.Call, account.Number);
}

/// <summary>
/// The signs of life of the players in the honey rooms, kept in memory: a room's live data is asked every second, and
/// the stored rooms change only where something else does. After a restart, those whom the rooms hold have a silence's
/// length to be heard again.
/// </summary>
internal sealed class HoneySigns
{
    private readonly ConcurrentDictionary<(int Server, long Account), DateTimeOffset> heard = [];
    private readonly Lock gate = new();
    private DateTimeOffset? started;

    public static HoneySigns Of(Call call)
    {
        var signs = call.Memory<HoneySigns>();
        lock (signs.gate)
            signs.started ??= call.Now;
        return signs;
    }

    private readonly Dictionary<int, DateTimeOffset> swept = [];

    // Where each real member was last found standing, and when he was last seen there: a sweep opens only the rooms of
    // those who have fallen silent. A server's rooms are all opened once after the start, when nothing is known of it.
    private readonly ConcurrentDictionary<(int Server, long Account), (int Room, DateTimeOffset Seen)> standing = [];
    private readonly HashSet<int> sweptWhole = [];

    /// <summary>Marks the room in which a real member stands, as the room is opened or he comes into it.</summary>
    public void Stands(Call call, long account, int room, DateTimeOffset seen)
    {
        if (account > 0 && room != 0)
            standing[(call.HoneyServer, account)] = (room, seen);
    }

    /// <summary>
    /// The rooms that a due sweep opens: every room the first time since the start; after that the practice rooms,
    /// whose leaders move, and the rooms in which members who have fallen silent were last found. Those are let go
    /// once the sweep has committed; a sweep that is undone leaves them to the next.
    /// </summary>
    public int[] ToSweep(Call call, IEnumerable<HoneyRoomEntry> rooms)
    {
        var server = call.HoneyServer;
        bool whole;
        lock (gate)
            whole = !sweptWhole.Contains(server);
        if (whole)
        {
            call.AfterCommit(() =>
            {
                lock (gate)
                    sweptWhole.Add(server);
            });
            return [.. rooms.Select(entry => entry.Number)];
        }
        var silent = standing
            .Where(pair => pair.Key.Server == server && IsSilent(call, pair.Key.Account, pair.Value.Seen))
            .ToList();
        call.AfterCommit(() =>
        {
            foreach (var pair in silent)
                standing.TryRemove(pair);
        });
        return
        [
            .. rooms
                .Where(entry => entry.IsPractice)
                .Select(entry => entry.Number)
                .Concat(silent.Select(pair => pair.Value.Room))
                .Distinct(),
        ];
    }

    /// <summary>
    /// Whether every room of the call's server is due to be swept of its silent members, a few seconds after the last
    /// sweep. It is marked at once: a sweep that is undone leaves those rooms to their own calls and the next sweep. A
    /// call beside the writer that finds it due goes to the writer, which sweeps, so that no sweep is lost to a run that
    /// is thrown away.
    /// </summary>
    /// <exception cref="WriterNeeded">The sweep is due, and the call runs beside the writer.</exception>
    public bool SweepDue(Call call)
    {
        var (server, now) = (call.HoneyServer, call.Now);
        lock (gate)
        {
            if (swept.TryGetValue(server, out var last) && now - last < HoneyRooms.SweepEvery && now >= last)
                return false;
            if (call.OnReader)
                throw new WriterNeeded();
            swept[server] = now;
            return true;
        }
    }

    /// <summary>Hears the member at the time of the call, once it has committed.</summary>
    public static void Heard(Call call, HoneyMember member)
    {
        var (signs, key, now) = (Of(call), (call.HoneyServer, member.Account), call.Now);
        call.AfterCommit(() => signs.heard.AddOrUpdate(key, now, (_, was) => was > now ? was : now));
    }

    /// <summary>The honey worlds, each with rooms of its own.</summary>
    public static readonly int[] Worlds = [1, 2];

    /// <summary>Forgets a deleted account's signs in both worlds, once the call has committed.</summary>
    public static void Forget(Call call, long account)
    {
        var signs = Of(call);
        call.AfterCommit(() =>
        {
            foreach (var server in Worlds)
            {
                signs.heard.TryRemove((server, account), out _);
                signs.standing.TryRemove((server, account), out _);
            }
        });
    }

    /// <summary>Whether a sign of the account is kept in either world.</summary>
    internal bool Holds(long account) => Worlds.Any(server => heard.ContainsKey((server, account)));

    public bool IsSilent(Call call, HoneyMember member) => IsSilent(call, member.Account, member.LastSeen);

    private bool IsSilent(Call call, long account, DateTimeOffset seen)
    {
        if (account <= 0)
            return false;
        var (start, last) = (started ?? call.Now, heard.GetValueOrDefault((call.HoneyServer, account)));
        return call.Now - Max(Max(seen, start), last) > HoneyTable.Silence;

        static DateTimeOffset Max(DateTimeOffset a, DateTimeOffset b) => a > b ? a : b;
    }
}

/// <summary>A fighter's last stat form, as far as the fight's deal data echoes it.</summary>
public sealed class HoneyForm
{
    public static HoneyForm Plain => new();

    /// <summary>The powers of the attack kinds 1 to 13, as whole-number texts; entry 0 is unused.</summary>
    public string[] Powers { get; set; } = [.. Enumerable.Repeat("0", 14)];

    public List<int> Attacks { get; set; } = [];

    /// <summary>The attacks of a fight that count: the first 80, as the fight is replayed.</summary>
    public const int CountedAttacks = 80;

    /// <summary>What the form's counted attacks deal.</summary>
    public BigFloat Damage =>
        Attacks.Take(CountedAttacks).Aggregate(BigFloat.Zero, (total, kind) => total + BigFloat.Parse(Powers[kind]));

    /// <summary>
    /// The same form with each power drawn between half and one and a half of its own, and its attacks in an order of
    /// its own, so that a practice player does not move in step with the one he is modelled on.
    /// </summary>
    internal HoneyForm Around(Random random) =>
        new()
        {
            Powers = [.. Powers.Select(power => (BigFloat.Parse(power) * (0.5 + random.NextDouble())).ToString("F0"))],
            Attacks = [.. Attacks.OrderBy(_ => random.Next())],
        };
}
