/*
 * Checks how the server decides who is still present in a honey room. Clients ask for live data or
 * send a short signal; the server remembers when it last heard each of them and drops those who
 * stay silent too long. The cases advance the clock in small steps while some players keep calling
 * and others stop, then look at the replies, the room list and the stored rows. The later cases
 * check that each room is stored on its own and that a store holding all rooms in one document is
 * still read.
 */
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>The signs of life in the honey rooms, which the server keeps in memory beside the stored rooms.</summary>
public sealed class HoneyLiveTests
{
    private static readonly object[] Form = HoneyForms.Strong;

    /// <summary>
    /// Gives the player bait and opens the companion, so that making or entering a room is not
    /// refused for reasons these cases are not about.
    /// </summary>
    private static TestClient Player(TestServer server, string nick)
    {
        var player = server.Join(nick);
        player.Edit(call =>
        {
            call.Record.m_Pet_Free_DDuk = 10_000;
            OpenedFixture.OpenCompanion(call.Record);
        });
        return player;
    }

    /// <summary>
    /// Asking for live data is itself a sign of life, so a case must not call this for a player who
    /// is meant to fall silent.
    /// </summary>
    private static string Live(TestClient player, int code) => player.Send(HoneyRequests.GetRealData.With(code, 0));

    [Fact]
    public void Live_data_that_changes_nothing_stores_nothing_and_keeps_those_who_are_heard_past_the_silence()
    {
        using var server = new TestServer();
        var (leader, member) = (Player(server, "방장"), Player(server, "방원"));
        var code = int.Parse(leader.Send(HoneyRequests.CreateRoom.With([300, false, false, false, .. Form])));
        member.Send(HoneyRequests.Enter.With([code, 300, false, false, 0, false, .. Form]));
        Live(leader, code);
        Live(member, code);
        // Taken only after both players have asked once, since the first request of a new member
        // may change the stored room; from here on nothing may be written.
        var stored = StoredRows.Of(leader);

        for (var second = 0; second < 30; second++)
        {
            server.Clock.Advance(TimeSpan.FromSeconds(1));
            Live(leader, code);
            // The short signal must keep the member in the room as well as a full request does,
            // for 30 seconds here.
            Assert.Equal(Words.Ok, member.Send(HoneyRequests.GetRealData_Signal_Live.With(code, 5)));
        }

        Assert.Equal(stored, StoredRows.Of(leader));
        var rows = HoneyRoomRecord.Read(Live(member, code)).Rows;
        // Practice players may sit in the room too, and their numbers start at PracticeNumbers, so
        // the filter leaves the real ones.
        Assert.Equal(["방장", "방원"], rows.Where(row => row.UniNum < HoneyTable.PracticeNumbers).Select(r => r.Nick));
        // Two steps of 6 seconds leave the member silent for 12 while the leader is never silent
        // for more than 6. One step of 12 would let the leader fall silent as well.
        for (var heard = 0; heard < 2; heard++)
        {
            server.Clock.Advance(TimeSpan.FromSeconds(6));
            Live(leader, code);
        }
        Assert.Equal(HoneyRequests.Dropped, Live(member, code));
    }

    [Fact]
    public void After_a_restart_a_room_waits_a_silence_for_its_members_to_be_heard_again()
    {
        // Both servers open the same folder, so the second one finds the rooms of the first but
        // none of the signs it held in memory.
        var folder = Directory.CreateTempSubdirectory("dorvik-").FullName;
        try
        {
            int code;
            // The block ends before the second server starts, so the first has been disposed of by
            // then and the store has one user at a time.
            using (var before = new TestServer(folder: folder))
            {
                var (leader, member) = (Player(before, "방장"), Player(before, "방원"));
                code = int.Parse(leader.Send(HoneyRequests.CreateRoom.With([300, false, false, false, .. Form])));
                member.Send(HoneyRequests.Enter.With([code, 300, false, false, 0, false, .. Form]));
                Live(leader, code);
                Live(member, code);
            }

            // The server was down for longer than the silence.
            using var after = new TestServer(folder: folder);
            after.Clock.Advance(TimeSpan.FromSeconds(30));
            // These clients carry the senders of the accounts joined earlier, so they continue as
            // the same players instead of making new accounts.
            var (leaderAgain, memberAgain) = (
                new TestClient(after, new Sender("id-of-방장", 12345)),
                new TestClient(after, new Sender("id-of-방원", 12345))
            );
            // Only the leader has called since the restart, yet the member must still be listed:
            // his silence is counted anew and not from before the stop.
            var rows = HoneyRoomRecord.Read(Live(leaderAgain, code)).Rows;
            Assert.Equal(
                ["방장", "방원"],
                rows.Where(row => row.UniNum < HoneyTable.PracticeNumbers).Select(r => r.Nick)
            );
            for (var heard = 0; heard < 2; heard++)
            {
                after.Clock.Advance(TimeSpan.FromSeconds(6));
                Live(leaderAgain, code);
            }
            Assert.Equal(HoneyRequests.Dropped, Live(memberAgain, code));
        }
        finally
        {
            // The second server is disposed of when the try block is left, before this runs, so
            // the folder is no longer in use.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_room_whose_players_have_all_fallen_silent_leaves_the_list_at_another_room_s_call()
    {
        using var server = new TestServer();
        var (gone, staying) = (Player(server, "떠난방장"), Player(server, "남은방장"));
        var left = int.Parse(gone.Send(HoneyRequests.CreateRoom.With([300, false, false, false, .. Form])));
        var kept = int.Parse(staying.Send(HoneyRequests.CreateRoom.With([300, false, false, false, .. Form])));
        Live(gone, left);

        for (var second = 0; second < 15; second++)
        {
            server.Clock.Advance(TimeSpan.FromSeconds(1));
            // Nothing more is asked about the other room, so only these calls, made from a
            // different room, can bring about its removal.
            Live(staying, kept);
        }

        var list = staying.Send(HoneyRequests.GetRoomList.With());
        // The spaces and the suffix around the number keep a code like 123 from being found inside
        // 4123.
        Assert.DoesNotContain($" {left}번 ", list);
        Assert.Contains($" {kept}번 ", list);
    }

    /// <summary>
    /// Keeps the stored rows that mention the name. Callers end a room's name with a comma, or room
    /// 123 would match the row of room 1234 too.
    /// </summary>
    private static string Rows(TestClient player, string name) =>
        string.Join('\n', StoredRows.Of(player).Split('\n').Where(row => row.Contains(name, StringComparison.Ordinal)));

    [Fact]
    public void The_calls_of_one_room_write_that_room_alone_and_the_list_follows_them()
    {
        using var server = new TestServer();
        var (first, second, guest) = (Player(server, "첫방장"), Player(server, "둘방장"), Player(server, "손님"));
        var one = int.Parse(first.Send(HoneyRequests.CreateRoom.With([300, false, false, false, .. Form])));
        var two = int.Parse(second.Send(HoneyRequests.CreateRoom.With([300, false, false, false, .. Form])));
        var (roomOne, roomTwo) = (Rows(first, $"HoneyRoom/1/{one},"), Rows(first, $"HoneyRoom/1/{two},"));
        // If the name matched no row, the later comparison would hold between two empty strings
        // and prove nothing.
        Assert.NotEqual("", roomTwo);

        guest.Send(HoneyRequests.Enter.With([one, 300, false, false, 0, false, .. Form]));
        Live(guest, one);
        Assert.Equal(Words.Ok, first.Send(HoneyRequests.ChangeRoomUp.With(one)));

        Assert.NotEqual(roomOne, Rows(first, $"HoneyRoom/1/{one},"));
        Assert.Equal(roomTwo, Rows(first, $"HoneyRoom/1/{two},"));
        // The two new rooms are the last lines of the list, in the order they were made.
        var list = first.Send(HoneyRequests.GetRoomList.With()).Split('\n')[^2..];
        // The head count after the last space is cut off and checked separately. The floor reads
        // 301 because the leader moved up once from 300.
        Assert.Equal($"[일반] {one}번 301층 첫방장", list[0][..list[0].LastIndexOf(' ')]);
        Assert.StartsWith($"[일반] {two}번 300층 둘방장", list[1]);
        // Each room counts its players as its own live data shows them.
        Assert.EndsWith($" {HoneyRoomRecord.Read(Live(guest, one)).Rows.Count}/{HoneyRequests.RoomSize}", list[0]);
        Assert.EndsWith($" {HoneyRoomRecord.Read(Live(second, two)).Rows.Count}/{HoneyRequests.RoomSize}", list[1]);
    }

    [Fact]
    public void A_store_from_before_that_kept_every_room_in_one_document_keeps_its_rooms()
    {
        using var server = new TestServer();
        var (leader, member) = (Player(server, "방장"), Player(server, "방원"));
        leader.Edit(call =>
        {
            var room = new HoneyRoom
            {
                Number = 4321,
                Floor = 12,
                Leader = call.Account.Number,
            };
            // The room is filled in by hand as already signed up and just seen, so both members
            // count as present without any request.
            foreach (var player in new[] { call.Account, call.FindNickname("방원")! })
                room.Members.Add(
                    new HoneyMember
                    {
                        Account = player.Number,
                        UniNum = (int)player.Number,
                        Nick = player.Nickname!,
                        LastSeen = call.Now,
                        SignedUp = true,
                    }
                );
            // Builds the layout with every room of a server under one Rooms key, stored as a
            // single row.
            var json = System.Text.Json.JsonSerializer.Serialize(
                new Dictionary<string, HoneyRoom[]> { ["Rooms"] = [room] },
                DocumentJson.Options
            );
            call.Sql.Execute($"INSERT INTO documents VALUES (0, 'HoneyRooms/1', {json})");
        });

        Assert.Contains("[일반] 4321번 12층 방장 2/48", leader.Send(HoneyRequests.GetRoomList.With()).Split('\n'));
        var rows = HoneyRoomRecord.Read(Live(member, 4321)).Rows;
        Assert.Equal(["방장", "방원"], rows.Select(row => row.Nick));
        // The first request has moved the room out of the shared document, and that document must
        // be gone, or its rooms could be taken over a second time.
        Assert.Equal("", Rows(leader, "HoneyRooms/"));
        leader.Send(HoneyRequests.ExitRoom.With(4321));
        // The leader's exit ends the room for the member too, which shows that a converted room
        // closes like any other.
        Assert.Equal(HoneyRequests.NoLeader, Live(member, 4321));
        Assert.DoesNotContain("4321번", leader.Send(HoneyRequests.GetRoomList.With()));
    }
}
