/*
 * Checks which saves of the doll board the server accepts when the client sends the whole
 * collection back. Each test starts from the same small collection, copies the stored state into a
 * save, changes a few entries and sends it. Levels and copies must balance against what the server
 * holds, and a save that fails is refused as a whole. Two refusals are told apart: SaveRefused for
 * sums that do not add up, and 400 for a page code that cannot stand there.
 */
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>What the server takes of the doll board's save: only a collection whose copies add up with its own.</summary>
public sealed class DollSaveScriptTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    private TestClient Player() =>
        server.Join(
            Players.New.Edit(r =>
            {
                (r._Doll_Lv[0][1], r._Doll_Count[0][1]) = (1, 5);
                (r._Doll_Lv[6][7], r._Doll_Count[6][7]) = (3, 4);
                (r.Awake_Doll_Level[2], r.Awake_Doll_Pcs[2]) = (1, 20);
            })
        );

    /// <summary>A save of the stored collection after the change.</summary>
    private static string Save(TestClient player, Action<DollSave> change) => player.Send(Request(player, change));

    /// <summary>
    /// Builds the save from the record as stored at this moment, so an entry the change leaves
    /// alone agrees with the server. The inner arrays are copied as well, which keeps the change
    /// inside the save.
    /// </summary>
    private static Request Request(TestClient player, Action<DollSave> change)
    {
        var r = player.Stored(call => call.Record);
        var save = new DollSave(
            [.. r._Doll_Lv.Select(f => f.ToArray())],
            [.. r._Doll_Count.Select(f => f.ToArray())],
            [.. r.Awake_Doll_Level],
            [.. r.Awake_Doll_Pcs],
            [.. r._doll_slot.Select(p => p.ToArray())]
        );
        change(save);
        return save.ToRequest();
    }

    [Fact]
    public void A_save_sent_again_after_a_later_one_is_not_applied_again()
    {
        var player = Player();
        // Signed once and kept, so the very same request can be sent twice. It pays two copies, 5
        // - 3, for the step from level 1 to 2.
        var older = player.Sign(Request(player, s => (s.Levels[0][1], s.Counts[0][1]) = (2, 3)));
        Assert.Equal(Words.Ok, player.Send(older));
        Assert.Equal(Words.Ok, Save(player, s => s.PageCodes[4][1] = 1));

        // The repeat is answered with OK but must not be booked. The older save was built before
        // the page code was set, so applying it again would wipe that code.
        Assert.Equal(Words.Ok, player.Send(older));

        Assert.Equal((2, 1), player.Stored(call => (call.Record._Doll_Lv[0][1], call.Record._doll_slot[4][1])));
    }

    [Fact]
    public void Upgrades_decompositions_and_pages_that_move_copies_into_levels_are_taken()
    {
        var player = Player();
        var reply = Save(
            player,
            s =>
            {
                (s.Levels[0][1], s.Counts[0][1]) = (2, 3);
                (s.Levels[6][7], s.Counts[6][7]) = (1, 6);
                (s.AwakeLevels[2], s.AwakePieces[2]) = (3, 5);
                (s.PageCodes[4][1], s.PageCodes[4][8]) = (1, 1209);
                // The four changes above balance: two copies buy a level, two L levels turn back
                // into two copies (3 to 1, 4 to 6), and 15 pieces pay for two awakened levels.
                s.UpgradeLog = "D0_Lv[1]+1 ";
            }
        );
        Assert.Equal(Words.Ok, reply);
        var stored = player.Stored(call =>
            (
                call.Record._Doll_Lv[0][1],
                call.Record._Doll_Count[0][1],
                call.Record._Doll_Lv[6][7],
                call.Record._Doll_Count[6][7],
                call.Record.Awake_Doll_Level[2],
                call.Record.Awake_Doll_Pcs[2],
                call.Record._doll_slot[4][8]
            )
        );
        Assert.Equal((2, 3, 1, 6, 3L, 5L, 1209), stored);
    }

    [Theory]
    [InlineData(0, 2, 5)] // a level for nothing
    [InlineData(6, 4, 4)] // an L level without its copy
    [InlineData(6, 3, 5)] // a copy from nowhere
    public void A_save_with_copies_that_do_not_add_up_is_refused_whole(int family, int level, int copies)
    {
        var player = Player();
        // These are the two places that the starting collection fills, kind 1 in family 0 and kind
        // 7 in family 6.
        var kind = family == 0 ? 1 : 7;
        var reply = Save(
            player,
            s =>
            {
                (s.Levels[family][kind], s.Counts[family][kind]) = (level, copies);
                // Valid by itself, this page entry must still be missing afterwards, which shows
                // that nothing of a refused save is kept.
                s.PageCodes[0][1] = 1;
            }
        );
        Assert.Equal(DollRequests.SaveRefused, reply);
        Assert.Equal(
            (1, 5, 3, 4, 0),
            player.Stored(call =>
                (
                    call.Record._Doll_Lv[0][1],
                    call.Record._Doll_Count[0][1],
                    call.Record._Doll_Lv[6][7],
                    call.Record._Doll_Count[6][7],
                    call.Record._doll_slot[0][1]
                )
            )
        );
    }

    [Fact]
    public void An_awakened_level_needs_its_pieces()
    {
        var player = Player();
        // The 20 pieces are left unspent in the save, so the three added levels are not paid for.
        Assert.Equal(DollRequests.SaveRefused, Save(player, s => s.AwakeLevels[2] = 4));
        Assert.Equal(1, player.Stored(call => call.Record.Awake_Doll_Level[2]));
    }

    [Theory]
    [InlineData(1901)] // an L doll
    [InlineData(1300)]
    [InlineData(-5)]
    public void A_page_with_a_doll_that_cannot_be_worn_is_malformed(int code)
    {
        var player = Player();
        Assert.Equal("400", Save(player, s => s.PageCodes[2][3] = code));
        Assert.Equal(0, player.Stored(call => call.Record._doll_slot[2][3]));
    }
}
