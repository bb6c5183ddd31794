namespace Dorvik.Server;

/// <summary>
/// The dungeon's chat, a room a tab: the whole server, the channel, the channel's dungeon and floor, and the family,
/// which is the family's own chat. The notices' tab is the server's alone.
/// </summary>
[Script(typeof(BeadChatRequests))]
internal static class BeadChatScript
{
    private const string NoFamily = "<color=#CFC8F2>가입된 패밀리가 없습니다.</color>";

    [Operation(Reads = true)]
    private static string GET_CHAT_SMALL(Call call)
    {
        var known = call.Long("Max");
        call.OneOf("_ChatCount", 1, 8, 50);
        var tab = call.Int("Cate", BeadChatRequests.Everyone, BeadChatRequests.Notices);
        if (tab == BeadChatRequests.Notices)
            return Notices(known);
        return Room(call, tab)?.FetchRows(known, BeadChatRequests.Lines) ?? $"1|{NoFamily}";
    }

    [Operation]
    private static void Save(Call call)
    {
        var tab = call.Int("Cate", BeadChatRequests.Everyone, BeadChatRequests.Family);
        var room = Room(call, tab);
        call.Require(room is not null);
        room.Say();
    }

    /// <summary>The tab's room; null for the family's where the caller is no approved member of one.</summary>
    private static ChatRoom? Room(Call call, int tab)
    {
        var place = BeadPlace.Of(call);
        call.Int("my_GNum");
        return tab switch
        {
            BeadChatRequests.Everyone => new(call, "bead"),
            BeadChatRequests.Channel => new(call, $"bead/{place.Channel}"),
            BeadChatRequests.Floor => new(call, $"bead/{place.Channel}/{place.Dungeon}/{place.Floor}"),
            _ => ChatRoom.OwnFamily(call, call.Account.Record.m_Guild_My_Num),
        };
    }

    /// <summary>The game's notices, newest first; their mark changes only with the table.</summary>
    private static string Notices(long known)
    {
        var mark = BoardScript.Notices.Length + 1;
        if (mark == known)
            return ChatRequests.NoData;
        return string.Join(
            '|',
            [
                $"{mark}",
                .. BoardScript.Notices.Reverse().Select(notice => $"<color=#FFFF00>[공지] {notice.Title}</color>"),
            ]
        );
    }
}
