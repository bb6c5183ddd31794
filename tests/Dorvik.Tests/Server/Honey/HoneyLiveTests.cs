using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>The signs of life in the honey rooms, which the server keeps in memory beside the stored rooms.</summary>
public sealed class HoneyLiveTests
{
    private static readonly object[] Form = HoneyForms.Strong;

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
        var stored = StoredRows.Of(leader);

        for (var second = 0; second < 30; second++)
        {
            server.Clock.Advance(TimeSpan.FromSeconds(1));
            Live(leader, code);
            Assert.Equal(Words.Ok, member.Send(HoneyRequests.GetRealData_Signal_Live.With(code, 5)));
        }

        Assert.Equal(stored, StoredRows.Of(leader));
        var rows = HoneyRoomRecord.Read(Live(member, code)).Rows;
        Assert.Equal(["방장", "방원"], rows.Where(row => row.UniNum < HoneyTable.PracticeNumbers).Select(r => r.Nick));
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
        var folder = Directory.CreateTempSubdirectory("dorvik-").FullName;
        try
        {
            int code;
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
            var (leaderAgain, memberAgain) = (
                new TestClient(after, new Sender("id-of-방장", 12345)),
                new TestClient(after, new Sender("id-of-방원", 12345))
            );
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
            Directory.Delete(folder, recursive: true);
        }
    }
}
