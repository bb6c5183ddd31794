/*
 * Runs the dungeon chat through a test server, with one player writing and others reading. Say and
 * Read build the two requests with a common default place, so a test names only what it varies. A
 * reply is split at '|': the first piece is a mark, and the lines follow it. Sent back as max, the
 * mark brings NoData until there is something new for that reader, while max 0 asks for the room
 * afresh.
 */
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>The dungeon chat on the server: a room a tab, the family from the record, and the notices read-only.</summary>
public sealed class BeadChatScriptTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// The family is set on the account itself, because the number in a request does not decide the
    /// room.
    /// </summary>
    private TestClient Player(string nickname, int family = 0)
    {
        var player = server.Join(nickname);
        if (family != 0)
            player.Edit(call => call.Account.JoinFamily(family, GuildTable.Member));
        return player;
    }

    private static Request Say(string line, int tab, int channel = 1, int dungeon = 1, int floor = 1, int family = 0) =>
        BeadChatRequests.Save.With(line, tab, channel, dungeon, floor, family);

    private static Request Read(
        int tab,
        int channel = 1,
        int dungeon = 1,
        int floor = 1,
        int family = 0,
        long max = 0
    ) => BeadChatRequests.GET_CHAT_SMALL.With(max, 8, tab, channel, dungeon, floor, family);

    /// <summary>
    /// The rows move the reader one step at a time from 1, 2, 30, so each tab is seen to ignore or
    /// to heed that part of the place. The property must stay public and static for MemberData to
    /// find it.
    /// </summary>
    public static TheoryData<int, int, int, int, bool> Rooms =>
        new()
        {
            // tab, and where the reader stands: channel, dungeon, floor; whether he reads the line said on 1, 2, 30
            { BeadChatRequests.Everyone, 7, 5, 900, true },
            { BeadChatRequests.Channel, 1, 5, 900, true },
            { BeadChatRequests.Channel, 7, 2, 30, false },
            { BeadChatRequests.Floor, 1, 2, 30, true },
            { BeadChatRequests.Floor, 1, 2, 31, false },
            { BeadChatRequests.Floor, 1, 3, 30, false },
        };

    [Theory]
    [MemberData(nameof(Rooms))]
    public void A_tab_is_a_room_of_the_whole_server_the_channel_or_the_floor(
        int tab,
        int channel,
        int dungeon,
        int floor,
        bool reads
    )
    {
        var (writer, reader) = (Player("첫째용"), Player("둘째용"));
        writer.Send(Say("안녕하세요", tab, 1, 2, 30));
        Assert.Equal(reads, reader.Send(Read(tab, channel, dungeon, floor)).Contains("첫째용</color> : 안녕하세요"));
    }

    [Fact]
    public void Lines_come_newest_first_by_nickname_made_harmless_the_fifty_newest_and_then_no_data()
    {
        var (writer, reader) = (Player("첫째용"), Player("둘째용"));
        for (var n = 1; n <= 52; n++)
        {
            // Moving the clock on by ChatPace.Gap after each line keeps the writer within the
            // chat's pace.
            writer.Send(Say($"줄{n}", BeadChatRequests.Channel));
            server.Clock.Advance(ChatPace.Gap);
        }
        writer.Send(Say("<color=red>빨강</color>|#[ENTER]", BeadChatRequests.Channel));

        // Of 53 lines the 50 newest come back: the coloured one, then 52 down to 4. The '|', '#'
        // and angle brackets in it are turned into wide forms, or they would break the split and
        // the colour tags.
        var pieces = reader.Send(Read(BeadChatRequests.Channel)).Split('|');
        Assert.Equal(1 + BeadChatRequests.Lines, pieces.Length);
        Assert.EndsWith(" : ＜color=red＞빨강＜/color＞｜＃(ENTER)", pieces[1]);
        Assert.EndsWith(" : 줄52", pieces[2]);
        Assert.EndsWith(" : 줄4", pieces[^1]);
        Assert.DoesNotContain(writer.Sender.Id, string.Concat(pieces));
        Assert.Equal(ChatRequests.NoData, reader.Send(Read(BeadChatRequests.Channel, max: long.Parse(pieces[0]))));
    }

    [Fact]
    public void A_blocked_authors_line_leaves_the_mark_as_it_was_and_the_next_line_moves_it()
    {
        var (writer, reader, spammer) = (Player("첫째용"), Player("둘째용"), Player("광고용"));
        // The spammer first writes in the other chat so that the reader's ban list has an entry
        // for him; the number before the first '#' is what BanUser takes.
        spammer.Send(ChatRequests.SavePaper.With(3, "광고합니다"));
        reader.Send(ChatBanRequests.BanUser.With(long.Parse(reader.Send(ChatBanRequests.GetList).Split('#')[0])));
        writer.Send(Say("첫 줄", BeadChatRequests.Channel));
        var mark = long.Parse(reader.Send(Read(BeadChatRequests.Channel)).Split('|')[0]);

        spammer.Send(Say("광고", BeadChatRequests.Channel));
        Assert.Equal(ChatRequests.NoData, reader.Send(Read(BeadChatRequests.Channel, max: mark)));
        // The writer, who has blocked nobody, sees the line under the same mark, which proves that
        // it was stored and is hidden from the reader alone.
        Assert.Contains(" : 광고", writer.Send(Read(BeadChatRequests.Channel, max: mark)));
        Assert.Equal(ChatRequests.NoData, reader.Send(Read(BeadChatRequests.Channel, max: mark)));

        writer.Send(Say("둘째 줄", BeadChatRequests.Channel));
        // Once the mark moves, the reply holds the room's lines again and not just the new one,
        // still without the blocked line.
        var pieces = reader.Send(Read(BeadChatRequests.Channel, max: mark)).Split('|');
        Assert.True(long.Parse(pieces[0]) > mark);
        Assert.Equal([" : 둘째 줄", " : 첫 줄"], pieces[1..].Select(piece => piece[piece.IndexOf(" : ")..]));
    }

    [Fact]
    public void A_new_name_shows_at_once_in_lines_said_before_it_and_a_deleted_players_lines_go()
    {
        var (writer, other, reader) = (Player("첫째용"), Player("셋째용"), Player("둘째용"));
        writer.Send(Say("안녕", BeadChatRequests.Floor));
        other.Send(Say("반가워", BeadChatRequests.Floor));
        Assert.Contains("첫째용</color> : 안녕", reader.Send(Read(BeadChatRequests.Floor)));

        // The line was said under the old name, so the nickname has to be looked up when the room
        // is read, not kept with the line.
        writer.Edit(call => call.Account.Nickname = "새이름용");
        Assert.Contains("새이름용</color> : 안녕", reader.Send(Read(BeadChatRequests.Floor)));
        other.Edit(call => call.Account.Delete());
        Assert.DoesNotContain("반가워", reader.Send(Read(BeadChatRequests.Floor)));
    }

    [Fact]
    public void An_empty_room_says_so_under_a_mark_of_its_own()
    {
        var pieces = Player("첫째용").Send(Read(BeadChatRequests.Floor)).Split('|');
        Assert.Equal(2, pieces.Length);
        // A first read sends max 0, so the empty room's mark has to differ from it.
        Assert.NotEqual("0", pieces[0]);
        Assert.Contains("아직 대화가 없습니다.", pieces[1]);
    }

    [Fact]
    public void The_family_tab_is_the_family_of_the_record_whatever_number_the_request_names()
    {
        // The stranger is in family 3, the number the writer names. Not seeing the line shows both
        // that it was not filed under 3 and that asking for 2 does not open that room.
        var (member, other, stranger) = (Player("첫째용", family: 2), Player("둘째용", family: 2), Player("셋째용", 3));
        member.Send(Say("패밀리 안녕", BeadChatRequests.Family, family: 3));

        Assert.Contains("패밀리 안녕", other.Send(Read(BeadChatRequests.Family, family: 2)));
        Assert.DoesNotContain("패밀리 안녕", stranger.Send(Read(BeadChatRequests.Family, family: 2)));
        // The other chat's family read finds the same line, so both chats share one family room.
        Assert.Contains("패밀리 안녕", other.Send(ChatRequests.GetGuild.With(0, 1, 0, 2)));
    }

    [Fact]
    public void Without_a_family_the_family_tab_takes_no_line_and_says_why()
    {
        var loner = Player("첫째용");
        // Naming family 7 does not help a player whose account has none.
        Assert.Equal(Words.Error, loner.Send(Say("누구 없나요", BeadChatRequests.Family, family: 7)));
        Assert.Contains("가입된 패밀리가 없습니다.", loner.Send(Read(BeadChatRequests.Family, family: 7)));
    }

    [Fact]
    public void The_notices_are_the_servers_alone()
    {
        var player = Player("첫째용");
        Assert.Equal("400", player.Send(Say("공지인 척", BeadChatRequests.Notices)));
        var pieces = player.Send(Read(BeadChatRequests.Notices)).Split('|');
        Assert.Contains(pieces.Skip(1), piece => piece.Contains("[공지] 도르빅에 오신 것을 환영합니다!"));
        // Notices follow the mark as the other tabs do, so they are not sent again to a reader who
        // has them.
        Assert.Equal(ChatRequests.NoData, player.Send(Read(BeadChatRequests.Notices, max: long.Parse(pieces[0]))));
    }
}
