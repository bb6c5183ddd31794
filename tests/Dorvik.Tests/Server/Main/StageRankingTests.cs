/*
 * Checks the places that StageRanking.Enter hands out, with players joined to a TestServer. One
 * test enters four players and reads the board back as rows. The other saves sixty players,
 * compares their places with a count kept in its own dictionary, then undoes a save, deletes
 * accounts and opens a second server on the same folder. In both, mon_lv and m_MaxKill are written
 * to the record before Enter is called, since the place comes from them.
 */
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class StageRankingTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void The_board_shows_the_furthest_first_and_players_level_with_each_other_share_a_place()
    {
        (string Name, int Stage, long Kills, int Weapon)[] players =
        [
            ("셋째", 200, 9, 5),
            ("첫째", 300, 5, 7),
            ("둘째", 300, 5, 8),
            ("넷째", 100, 0, 9),
        ];
        // The asker joins but is not entered, so the board is expected to hold the four others
        // without him.
        var last = server.Join("구경꾼");
        foreach (var (name, stage, kills, weapon) in players)
        {
            server
                .Join(name)
                .Edit(call =>
                {
                    var record = call.Record;
                    (record.mon_lv, record.m_MaxKill, record.weapon_code) = (stage, kills, weapon);
                    StageRanking.Enter(call.Account, record);
                });
        }
        // The piece before the first bar is no row and is dropped.
        var rows = last.Send(RankingRequests.Stage.With())
            .Split('|')[1..]
            .Select(row => StageRankRow.Read(new FieldReader(row)));
        // Two players at (300, 5) have nobody ahead and share place 1. The next has two ahead and
        // gets 3, not 2, and the last has three ahead and gets 4.
        Assert.Equal(
            [("첫째", 1L, 7), ("둘째", 1L, 8), ("셋째", 3L, 5), ("넷째", 4L, 9)],
            rows.Select(row => (row.Nickname, row.Rank, row.Weapon))
        );
    }

    [Fact]
    public void A_saves_place_counts_those_strictly_ahead_after_undone_saves_deletions_and_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("dorvik-").FullName;
        try
        {
            // The seed is fixed, so a failure repeats. Five stages and four kill counts make 20
            // pairs for 60 players, so ties are certain.
            var random = new Random(7);
            var progress = new Dictionary<string, (int Stage, long Kills)>();
            // Enter puts the place on the record, so it is read back within the same call.
            string Place(TestServer on, string name, (int Stage, long Kills) at) =>
                on.Transact(
                    $"id-of-{name}",
                    call =>
                    {
                        (call.Record.mon_lv, call.Record.m_MaxKill) = at;
                        StageRanking.Enter(call.Account, call.Record);
                        return call.Record.Ranking;
                    }
                );
            void Check(TestServer on)
            {
                foreach (var (name, at) in progress)
                {
                    // Tuples compare the stage first and then the kills: (3, 0) is ahead of (2,
                    // 3), and an equal pair is not counted.
                    var ahead = progress.Values.Count(other => other.CompareTo(at) > 0);
                    Assert.Equal($"{ahead + 1}", Place(on, name, at));
                }
            }

            using (var before = new TestServer(folder: folder))
            {
                for (var i = 0; i < 60; i++)
                {
                    var (name, at) = ($"용사{i}", (random.Next(1, 6), (long)random.Next(0, 4)));
                    before.Join(name);
                    progress[name] = at;
                    Place(before, name, at);
                }
                Check(before);
                // An undone save leaves no place behind, and a deleted account frees its own.
                Assert.ThrowsAny<Exception>(() =>
                    before.Transact(
                        "id-of-용사59",
                        call =>
                        {
                            // Stage 999 would be ahead of everyone, so if this entry outlived the
                            // exception, the places checked below would be one too high.
                            call.Record.mon_lv = 999;
                            StageRanking.Enter(call.Account, call.Record);
                            throw new Refusal(Words.Error);
                        }
                    )
                );
                foreach (var name in new[] { "용사1", "용사2", "용사3" })
                {
                    before.Transact($"id-of-{name}", call => call.Account.Delete());
                    progress.Remove(name);
                }
                // Stage 6 tops the 1 to 5 drawn above. Check itself saves it, through Place.
                progress["용사4"] = (6, 0);
                Check(before);
            }
            // Nobody joins again here: the accounts come from the folder. This server is disposed
            // when the try block ends, before the folder is deleted.
            using var after = new TestServer(folder: folder);
            Check(after);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
