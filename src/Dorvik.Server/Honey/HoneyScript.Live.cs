namespace Dorvik.Server;

// The room list and the room's live data, which are also each player's sign of life.
internal static partial class HoneyScript
{
    private static readonly string[] ModeNames = ["일반", "플렉스", "슈퍼플렉스", "울트라플렉스"];

    /// <summary>
    /// The practice rooms, then players' rooms last, where the lobby's list opens: code, mode, floor, leader and count.
    /// It names no id.
    /// </summary>
    [Operation(CheckLogin = false, CheckKey = false, Reads = true, Lists = true)]
    private static string GetRoomList(Call call)
    {
        var rooms = HoneyRooms.Of(call);
        // The practice rooms' leaders move as the list is asked, so that it shows which of them fight.
        foreach (var practice in HoneyTable.PracticeRooms)
            rooms.Find(practice.Code);
        return string.Join(
            '\n',
            rooms
                .Index.OrderByDescending(room => room.IsPractice)
                .Select(room =>
                    $"[{ModeNames[(int)room.Mode]}] {room.Number}번 {room.Floor}층 {room.LeaderNick} "
                    + $"{room.Count}/{HoneyRequests.RoomSize}"
                    + (room.IsStarted(call.Now) ? " 전투중" : "")
                )
        );
    }

    /// <summary>
    /// A member's look at his room, beside the writer but where it drops him, first sees the room waiting, or the rooms'
    /// sweep falls due.
    /// </summary>
    [Operation(Reads = true)]
    private static string GetRealData(Call call)
    {
        var (rooms, account) = (HoneyRooms.Of(call), call.Account.Number);
        var room = rooms.Find(call.Int("PriNum"));
        if (room is null || room.Member(room.Leader) is null)
            return HoneyRequests.NoLeader;
        var member = room.Member(account);
        var started = room.IsStarted(call.Now);
        if (member is null || (started && !member.Fights && !member.SignedUp))
        {
            rooms.Leave(account);
            return HoneyRequests.Dropped;
        }
        HoneySigns.Heard(call, member);
        member.SawWaiting |= !started;
        var status = started ? HoneyRoomRecord.Starting : HoneyRoomRecord.Waiting;
        var record = new HoneyRoomRecord();
        record.Rows.AddRange(
            room.Members.Select(m => new HoneyRoomRecord.Row(m.Nick, m.Weapon, m.Armor, room.Floor, status, m.UniNum))
        );
        return record.Write();
    }

    [Operation(CheckLogin = false, Reads = true)]
    private static string GetRealData_Signal_Live(Call call)
    {
        var room = HoneyRooms.Of(call).Find(call.Int("PriNum"));
        if (room?.Member(call.Account.Number) is not { } member)
            return HoneyRequests.Late;
        HoneySigns.Heard(call, member);
        return Words.Ok;
    }

    /// <summary>Whether the caller stands in the room of this honey server; only he reads and writes its chat.</summary>
    internal static bool IsInRoom(Call call, int code) =>
        HoneyRooms.Of(call).Find(code)?.Member(call.Account.Number) is not null;
}
