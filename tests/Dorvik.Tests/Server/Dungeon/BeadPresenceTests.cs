/*
 * Sends requests from test clients to a test server and checks what the shared field then shows:
 * who stands on it, who is in whose party, and which chances and dalgona a player carries. A poll
 * both places its sender on the field and answers the board, so the tests poll their players
 * before one asks another into a party. A restart is played by closing one server and opening the
 * next on the same folder. Time is moved by hand on the server's clock, while the two race tests
 * send from real threads.
 */
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>The field and its parties as the server keeps them between calls: across a restart, and under calls at once.</summary>
public sealed class BeadPresenceTests
{
    private static Request Poll(int floor = 1, int setting = 0, float x = 3.5f, int dalgona = 0) =>
        BeadRequests.GetData.With([0, x, -2, 1, 1, floor, dalgona, setting, "1E+3", .. Enumerable.Repeat("", 10)]);

    /// <summary>
    /// Reading the board is also a write, because the poll carries the player's floor, setting and
    /// dalgona. A call that leaves out the setting therefore sends 0, which is why a player who
    /// should keep setting 1 has to pass it at each poll.
    /// </summary>
    private static PresenceRecord Board(TestClient client, int floor = 1, int setting = 0, int dalgona = 0) =>
        PresenceRecord.Read(client.Send(Poll(floor, setting, dalgona: dalgona)));

    private static string Ask(TestClient client, long number) =>
        client.Send(BeadRequests.PARTY_ORDER.With(number, 1, 1, 1));

    private static long Number(TestClient client) => client.Stored(call => call.Account.Number);

    /// <summary>A load of the field that sends ten chances from the number on.</summary>
    private static Request Load(int chances) =>
        BeadRequests.GetMyData.With([1, 1, 1, 0, .. Enumerable.Repeat("1", 11), .. Enumerable.Range(chances, 10)]);

    /// <summary>The chances that a poll shows of the player himself: his own entry leaves out the fifth.</summary>
    private static int[] Shown(PresenceRecord board) => [.. board.Own.Per[..4], .. board.Own.Per[5..]];

    /// <summary>What <see cref="Shown"/> gives after a load of these chances.</summary>
    private static int[] Sent(int chances) => [.. Enumerable.Range(chances, 4), .. Enumerable.Range(chances + 5, 5)];

    /// <summary>
    /// Single throws when the number is missing from the board or is there twice, so an absent
    /// player fails the test instead of passing for one without a party. The pattern only gives the
    /// entry a name and always matches, so the default is never the answer.
    /// </summary>
    private static (int Party, int Invited) Of(PresenceRecord board, long number) =>
        board.Entries.Single(entry => entry.UserNumber == number) is var e ? (e.Party, e.Invited) : default;

    [Fact]
    public void After_a_restart_the_party_finds_itself_again_at_its_polls_and_one_who_never_comes_back_is_let_go()
    {
        // Both servers of the test open this folder, which is all that passes from one to the
        // other.
        var folder = Directory.CreateTempSubdirectory("dorvik-").FullName;
        try
        {
            int party;
            long eager;
            // The block has to end before the second server starts, so that the store is closed
            // and then opened anew.
            using (var before = new TestServer(folder: folder))
            {
                var (me, friend, gone) = (before.Join("나"), before.Join("친구"), before.Join("떠난이"));
                Board(me);
                Board(friend, setting: 1);
                // The one asked here is an entry that the board itself lists, not a client of this
                // test. Nothing polls on his behalf later, so his place depends on the player who
                // asked him.
                eager = Board(gone).Entries.First(entry => entry.Nickname == "연습상대 산책꾼").UserNumber;
                Assert.Equal(Words.Ok, Ask(me, Number(friend)));
                Assert.Equal(Words.Ok, Ask(gone, eager));
                party = Board(me).Own.Party;
                Assert.NotEqual(0, party);
            }

            using var after = new TestServer(folder: folder);
            // Only two of the three players get a client on the new server. The same sender ids
            // lead back to the same accounts, and the third player stays away.
            var (meAgain, friendAgain) = (
                new TestClient(after, new Sender("id-of-나", 12345)),
                new TestClient(after, new Sender("id-of-친구", 12345))
            );
            var first = Board(meAgain);
            Assert.Equal(party, first.Own.Party);
            Assert.DoesNotContain(first.Entries, entry => entry.Nickname == "친구"); // not yet polled since
            Board(friendAgain);
            var board = Board(meAgain);
            // In the party, and with no invitation left open.
            Assert.Equal((party, 0), Of(board, Number(friendAgain)));
            Assert.Equal(party, Board(friendAgain).Own.Party);
            // The absent player's party is still kept at this point, so the one he asked is not
            // yet free.
            Assert.NotEqual((0, 0), Of(board, eager));

            // The polls at 30 seconds split the players by silence. At 61 seconds the friend was
            // last heard 31 seconds ago and keeps his place, while the absent player has not been
            // heard since the start and his party is dissolved, which sets the one he asked back
            // to (0, 0).
            after.Clock.Advance(TimeSpan.FromSeconds(30));
            Board(friendAgain);
            Board(meAgain);
            after.Clock.Advance(TimeSpan.FromSeconds(31));
            board = Board(meAgain);
            Assert.Equal((party, 0), Of(board, Number(friendAgain)));
            Assert.Equal((0, 0), Of(board, eager));
        }
        finally
        {
            // The server declared in the try block is disposed before this runs, so its files are
            // closed when the folder goes.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_poll_shows_the_chances_of_the_last_load_and_the_dalgona_in_use_also_after_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("dorvik-").FullName;
        try
        {
            using (var before = new TestServer(folder: folder))
            {
                var me = before.Join("나");
                me.Send(Load(101));
                Assert.Equal(Sent(101), Shown(Board(me)));
                // A second load replaces the chances rather than adding to them. Sent(201) is 201
                // to 204 and 206 to 210, with 205 as the fifth that is left out.
                me.Send(Load(201));
                Assert.Equal(Sent(201), Shown(Board(me)));
                Assert.Equal(2, Board(me, dalgona: 2).Own.Dalgona);
                // This poll sends dalgona 0 and the board still shows 2, so a 0 does not clear the
                // one in use.
                Assert.Equal(2, Board(me).Own.Dalgona);
            }

            // No load is sent to this server, so the chances and the dalgona can only come from
            // the store.
            using var after = new TestServer(folder: folder);
            var board = Board(new TestClient(after, new Sender("id-of-나", 12345)));
            Assert.Equal(Sent(201), Shown(board));
            Assert.Equal(2, board.Own.Dalgona);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void What_the_field_shows_of_a_player_is_read_again_once_his_state_is_put_back_and_goes_with_his_account()
    {
        var folder = Directory.CreateTempSubdirectory("dorvik-").FullName;
        var clock = new VirtualClock();
        TestServer Start()
        {
            // An hour apart, so that each start's copy of the store has a name of its own.
            clock.Advance(TimeSpan.FromHours(1));
            return new TestServer(folder: folder, configure: options => options with { Clock = clock, Durable = true });
        }
        try
        {
            using (var first = Start())
                first.Join("나").Send(Load(101));
            using var server = Start(); // copies the store with the chances of the first load
            var copies = Path.Combine(folder, "backups");
            // The copy may appear some time after the start, so this waits in real time, at most
            // 200 rounds of 50 ms or about ten seconds. The next load must come after the copy, or
            // the copy could hold 201 and the check for 101 below would fail.
            for (var waited = 0; !Directory.Exists(copies) || Directory.GetFiles(copies, "*.db").Length == 0; waited++)
            {
                Assert.True(waited < 200, "No copy of the store was made.");
                Thread.Sleep(50);
            }
            var me = new TestClient(server, new Sender("id-of-나", 12345));
            me.Send(Load(201));
            Assert.Equal(Sent(201), Shown(Board(me)));

            // Cuts the last five characters off the stored JSON, which leaves it without its end
            // and unreadable at the next call.
            me.Edit(call =>
                call.Sql.Execute(
                    $"UPDATE documents SET json = substr(json, 1, length(json) - 5) WHERE owner = {call.Account.Number} AND name = 'BeadFieldState'"
                )
            );
            // The call that meets the broken state answers that the record was restored, and its
            // own chances are not booked. The board then shows 101 from the copy, neither the 201
            // that were lost nor the 301 just sent. Had the field kept its state in memory, 201
            // would still show.
            Assert.StartsWith($"{Words.RecordRestored}#", me.Send(Load(301)));
            Assert.Equal(Sent(101), Shown(Board(me)));

            // Read while the account exists, since the check after the deletion still needs the
            // number.
            var number = Number(me);
            // Looks into the server's memory directly, because a deleted player has no board of
            // his own to ask for. It must be true first, or the false after the deletion would
            // prove nothing.
            bool Held() => server.Transact("", call => call.Memory<BeadFieldStates>().Holds(number));
            Assert.True(Held());
            Assert.Equal(Words.Ok, me.Send(SettingsRequests.DeleteUID.With()));
            Assert.False(Held());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_deleted_account_leaves_the_field_and_its_party_at_once()
    {
        using var server = new TestServer();
        var (me, friend) = (server.Join("나"), server.Join("친구"));
        Board(me);
        Board(friend, setting: 1);
        var gone = Number(friend);
        Assert.Equal(Words.Ok, Ask(me, gone));
        // Past the silence that the parties wait at a start for their members to be heard again.
        for (var waited = TimeSpan.Zero; waited <= BeadFieldTable.Silence; waited += TimeSpan.FromSeconds(20))
        {
            server.Clock.Advance(TimeSpan.FromSeconds(20));
            Board(friend, setting: 1);
            Assert.NotEqual(0, Board(me).Own.Party);
        }

        Assert.Equal(Words.Ok, friend.Send(SettingsRequests.DeleteUID.With()));

        // One second is far too short for the friend to drop out by silence, so his absence comes
        // from the deletion. The party of two does not outlive him either.
        server.Clock.Advance(TimeSpan.FromSeconds(1));
        var board = Board(me);
        Assert.DoesNotContain(board.Entries, entry => entry.UserNumber == gone);
        Assert.Equal(0, board.Own.Party);
    }

    [Fact]
    public void A_poll_that_changes_nothing_leaves_the_store_as_it_was()
    {
        using var server = new TestServer();
        var (me, friend) = (server.Join("나"), server.Join("친구"));
        Board(me);
        Board(friend, setting: 1);
        Assert.Equal(Words.Ok, Ask(me, Number(friend)));
        // One more poll after the party is formed, so that anything still to be written is in the
        // store before the snapshot.
        Board(me);

        var stored = StoredRows.Of(me);
        // Time has passed but the poll says the same as before, so equal rows show that the moment
        // of a poll is not itself written. The friend's party is still on the board.
        server.Clock.Advance(TimeSpan.FromSeconds(5));
        var board = Board(me);
        Assert.Equal(StoredRows.Of(me), stored);
        Assert.NotEqual(0, Of(board, Number(friend)).Party);

        // A poll that does change something is stored, and the next one shows it.
        Board(me, setting: 3);
        Assert.NotEqual(StoredRows.Of(me), stored);
        Assert.Equal(3, Board(friend).Entries.Single(entry => entry.Nickname == "나").Setting);
    }

    [Fact]
    public void Of_many_who_ask_one_player_into_their_parties_at_once_exactly_one_has_him()
    {
        using var server = new TestServer();
        var target = server.Join("인기인");
        Board(target, setting: 1);
        var askers = Enumerable.Range(1, 16).Select(n => server.Join($"청하는이{n}")).ToList();
        askers.ForEach(asker => Board(asker));

        // Each thread looks up the target's number and then asks. One reply of sixteen is Ok and
        // the other fifteen say that he cannot join.
        var replies = Race(askers.Select(asker => (Func<string>)(() => Ask(asker, Number(target)))));

        Assert.Single(replies, reply => reply == Words.Ok);
        Assert.All(replies, reply => Assert.Contains(reply, new[] { Words.Ok, BeadRequests.CannotJoin }));
        // The replies alone could hide a double booking, so each asker's own board is compared
        // with the target's party too.
        var party = Board(target).Own.Party;
        Assert.Single(askers, asker => Board(asker).Own.Party == party);
    }

    [Fact]
    public void Of_the_members_who_fill_the_last_place_of_a_party_at_once_exactly_one_does()
    {
        using var server = new TestServer();
        var members = Enumerable.Range(1, 3).Select(n => server.Join($"동료{n}")).ToList();
        var guests = Enumerable.Range(1, 12).Select(n => server.Join($"손님{n}")).ToList();
        members.ForEach(member => Board(member, setting: 1));
        guests.ForEach(guest => Board(guest, setting: 1));
        Assert.Equal(Words.Ok, Ask(members[0], Number(members[1])));
        Assert.Equal(Words.Ok, Ask(members[0], Number(members[2])));

        // The party has three members and one free place. The index modulo 3 gives each member
        // four of the twelve guests, so the members compete with one another and not only the
        // guests of one asker.
        var replies = Race(guests.Select((guest, i) => (Func<string>)(() => Ask(members[i % 3], Number(guest)))));

        Assert.Single(replies, reply => reply == Words.Ok);
        Assert.All(replies, reply => Assert.Contains(reply, new[] { Words.Ok, BeadRequests.PartyFull }));
        var party = Board(members[0]).Own.Party;
        Assert.Equal(4, Board(members[0]).Entries.Count(entry => entry.Party == party));
    }

    /// <summary>Sends all at once, from threads of their own, and answers the replies.</summary>
    private static List<string> Race(IEnumerable<Func<string>> sends)
    {
        var all = sends.ToList();
        // The barrier opens only when as many threads have arrived as there are sends, so the list
        // is counted before any thread starts.
        using var start = new Barrier(all.Count);
        // LongRunning asks for threads outside the pool, whose slow growth could hold back the
        // last arrivals. ToArray starts them all before the first result is awaited; started one
        // by one, the first would wait at the barrier forever.
        var threads = all.Select(send =>
                Task.Factory.StartNew(
                    () =>
                    {
                        start.SignalAndWait();
                        return send();
                    },
                    TaskCreationOptions.LongRunning
                )
            )
            .ToArray();
        return [.. threads.Select(thread => thread.Result)];
    }
}
