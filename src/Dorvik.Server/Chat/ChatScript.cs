namespace Dorvik.Server;

[Script(typeof(ChatRequests))]
internal static class ChatScript
{
    private const int SmallViewLines = 15,
        BigViewLines = 50;

    [Operation]
    private static string GetOpen(Call call) => Fetch(call, ChatRoom.Open(call));

    [Operation]
    private static string GetHoney(Call call) => Fetch(call, HoneyRoom(call));

    /// <summary>A family's chat, which its members read every second; beside the writer, as the floors' chats are.</summary>
    [Operation(Reads = true)]
    private static string GetGuild(Call call) => Fetch(call, OwnGuild(call));

    [Operation]
    private static string GetPaper(Call call) => Fetch(call, ChatRoom.Paper(call));

    [Operation]
    private static void SavePaper(Call call) => ChatRoom.Paper(call).Say();

    [Operation]
    private static void SaveOpen(Call call)
    {
        if (ChatRoom.Open(call).Say())
            call.Count(DailyMission.Greet);
    }

    [Operation]
    private static void SaveHoney(Call call) => HoneyRoom(call).Say();

    [Operation]
    private static void SaveGuild(Call call)
    {
        if (OwnGuild(call).Say())
            call.Count(DailyMission.GuildGreet);
    }

    private static string Fetch(Call call, ChatRoom room) =>
        room.Fetch(call.Long("Max"), call.Bool("BigChat") ? BigViewLines : SmallViewLines);

    /// <summary>The honey chat, or with a room's number that room's, which only its players reach.</summary>
    private static ChatRoom HoneyRoom(Call call)
    {
        var room = call.Int("PriNum");
        if (room == 0)
            return ChatRoom.Honey(call);
        call.Require(HoneyScript.IsInRoom(call, room));
        return ChatRoom.HoneyRoom(call, room);
    }

    private static ChatRoom OwnGuild(Call call)
    {
        var guild = call.Int("gnum");
        // The main record's family, read without opening the record where it is kept; a Drag run's has none of its own.
        var mine = call.Account.RecordNumbers(nameof(PlayerRecord.m_Guild_My_Num)) is [var number]
            ? number
            : call.Account.Record.m_Guild_My_Num;
        call.Require(guild == mine);
        return ChatRoom.OwnFamily(call, guild) ?? throw new Refusal(Words.Error);
    }
}
