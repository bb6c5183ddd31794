/*
 * Plays the ticket shop, doll packages, option rolls and extraction against a test server,
 * checking each reply together with the stored record. Every test joins a player edited to the
 * exact balance or level that the rule turns on, then sends one or more requests in order. An
 * option is one number, its kind times ten million plus a value, and a doll's options are stored
 * from place 1 while replies list them from 0. Applying a candidate depends on an earlier roll:
 * the server takes only the list it drew last, with its digest, and only once.
 */
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>What the bead server books for the ticket shop, the doll packages, option rolls and extraction.</summary>
public sealed class DollOptionScriptTests : IDisposable
{
    /// <summary>
    /// An option of kind 2 with value 300 is 2 * 10,000,000 + 300 = 20,000,300, so dividing by this
    /// number gives the kind back.
    /// </summary>
    private const int Kind1 = 10_000_000;

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    private TestClient Player(Action<PlayerRecord> edit) => server.Join(Players.New.Edit(edit));

    /// <summary>
    /// The locks go in as one array argument, one entry for each of six options. The argument after
    /// them is 1 up to grade 6 and grows from there, so grade 7 sends 2.
    /// </summary>
    private static Request Roll(Operation operation, int grade, int kind, int[] locks, params object[] more) =>
        operation.With([grade, kind, locks, Math.Max(grade - 5, 1), .. more]);

    private static int[] Values(string reply, char separator) => [.. reply.Split(separator).Select(int.Parse)];

    [Fact]
    public void The_shop_sells_ten_a_day_for_its_price_and_counts_again_the_next_day()
    {
        var player = Player(r => (r.ruby, r._My_Bitcoin, r._Doll_Pri_Ticket) = (0, 60_000, 0));

        // Item 1 is paid in diamonds, of which the player has none, while item 4 below takes 5,000
        // of the 60,000 coins and gives 50 tickets.
        Assert.Equal(DollRequests.NoDia, player.Send(DollRequests.DollShop.With(1)));
        Assert.Equal(Words.Ok, player.Send(DollRequests.DollShop.With(4)));
        Assert.Equal(
            (55_000L, 50, 1),
            player.Stored(call => (call.Record._My_Bitcoin, call.Record._Doll_Pri_Ticket, call.Record.Doll_Shop[4]))
        );

        // Sets the day's count straight to the limit of ten instead of buying nine more times.
        player.Edit(call => call.Record.Doll_Shop[4] = 10);
        Assert.Equal(DollRequests.Already, player.Send(DollRequests.DollShop.With(4)));
        server.Clock.PassMidnight();
        Assert.Equal(Words.Ok, player.Send(DollRequests.DollShop.With(4)));
        // The count reads 1 and not 11, so the purchase after midnight started from zero.
        Assert.Equal(1, player.Stored(call => call.Record.Doll_Shop[4]));
    }

    [Fact]
    public void Packages_three_and_four_are_granted_once_and_not_once_every_awakened_doll_is_at_its_top()
    {
        var player = Player(r => (r._Doll_Ticket, r._Doll_Pri_Ticket, r.Doll_Pack_4) = (0, 0, 0));

        Assert.Equal(Words.Ok, player.Send(DollRequests.InApp[0].With(90)));
        Assert.Equal(Words.Ok, player.Send(DollRequests.InApp[3].With(90)));
        Assert.Equal(DollRequests.BuyCheck, player.Send(DollRequests.InApp[3].With(90)));
        var stored = player.Stored(call => call.Record);
        // The ticket totals are the sum of the first and the fourth package; the refused repeat
        // added nothing to them.
        Assert.Equal((150, 800_000, 1), (stored._Doll_Ticket, stored._Doll_Pri_Ticket, stored.Doll_Pack_4));
        Assert.All(stored.Awake_Doll_Pcs[1..], pieces => Assert.Equal(350, pieces));

        // Place 0 is left out of the fill, as it is in the check of the pieces above.
        var topped = Player(r => r.Awake_Doll_Level.AsSpan(1).Fill(90));
        Assert.Equal(DollRequests.LevelMax, topped.Send(DollRequests.InApp[2].With(90)));
        Assert.Equal(0, topped.Stored(call => call.Record.Doll_Pack_3));
    }

    [Fact]
    public void A_roll_keeps_the_locked_options_leaves_those_past_the_grade_empty_and_costs_by_the_locks()
    {
        var player = Player(r =>
        {
            r._Cube = 1_000;
            r._Doll_Lv[2][5] = 3;
            // Stored place 2 is the second option, which the lock in position 1 of the request
            // keeps and the reply shows at options[1].
            r._Doll_Jerun[2][5][2] = 2 * Kind1 + 300;
        });

        var options = Values(player.Send(Roll(DollRequests.DollOption, 3, 5, [0, 1, 0, 0, 0, 0])), '#');

        Assert.Equal(2 * Kind1 + 300, options[1]);
        // Grade 3 has three options. The first and third are rolled anew and must have a kind from
        // 1 to 9; the second is the locked one.
        Assert.All(options[..1].Concat(options[2..3]), value => Assert.InRange(value / Kind1, 1, 9));
        Assert.Equal([0, 0, 0], options[3..]);
        Assert.Equal(options, player.Stored(call => call.Record._Doll_Jerun[2][5][1..7]));
        // One lock on this grade costs 200 cubes, 1,000 - 800.
        Assert.Equal(800, player.Stored(call => call.Record._Cube));
        // Three locks on a grade of three options leave nothing to roll.
        Assert.Equal(Words.Error, player.Send(Roll(DollRequests.DollOption, 3, 5, [1, 1, 1, 0, 0, 0])));
    }

    [Fact]
    public void A_roll_is_refused_for_a_doll_not_owned_and_without_the_cubes()
    {
        var player = Player(r => (r._Cube, r._Doll_Lv[5][2], r._Doll_Count[5][2]) = (9_999, 1, 1));

        Assert.Equal(Words.Error, player.Send(Roll(DollRequests.DollOption, 1, 4, new int[6])));
        // With five locks 9,999 cubes are too few, although the same doll without locks is rolled
        // for 1,000 in the next test.
        Assert.Equal(DollRequests.NoItem, player.Send(Roll(DollRequests.DollOption11, 7, 2, [1, 1, 1, 1, 1, 0])));
        Assert.Equal(9_999, player.Stored(call => call.Record._Cube));
    }

    [Fact]
    public void Only_the_eleven_candidates_drawn_last_can_be_applied_and_each_only_once()
    {
        var player = Player(r => (r._Cube, r._Doll_Lv[5][2]) = (10_000, 2));
        var candidates = Values(player.Send(Roll(DollRequests.DollOption11, 7, 2, new int[6])), '#');
        // Eleven candidates of six options each make 66 numbers in one flat list.
        Assert.Equal(66, candidates.Length);
        Assert.Equal(9_000, player.Stored(call => call.Record._Cube));
        var digest = DollRequests.CandidateDigest(candidates);
        // The 3 picks the third candidate, which starts at (3 - 1) * 6 = 12 in the flat list.
        Request Save(string key, int[] values) =>
            Roll(DollRequests.DollOption11_Save, 7, 2, new int[6], key, 3, values);

        var forged = candidates.ToArray();
        forged[12] = 9 * Kind1 + 9_999;
        // The digest here matches the altered list, so a check of the list against its own digest
        // would not be enough to refuse it.
        Assert.Equal("400", player.Send(Save(DollRequests.CandidateDigest(forged), forged)));
        // Here the list is the one drawn, but every occurrence of the digest's first character is
        // swapped, which surely makes it a different digest of the same length.
        Assert.Equal("400", player.Send(Save(digest.Replace(digest[0], digest[0] == 'a' ? 'b' : 'a'), candidates)));

        var applied = Values(player.Send(Save(digest, candidates)), ',');
        Assert.Equal(candidates[12..18], applied);
        Assert.Equal(applied, player.Stored(call => call.Record._Doll_Jerun[8][2][1..7]));
        // The same list and digest were accepted just above, so the refusal shows that applying
        // them used them up.
        Assert.Equal("400", player.Send(Save(digest, candidates)));
    }

    /// <summary>
    /// Each row breaks one condition: a grade other than 20, a level under 45, no copies held, and
    /// three offered with two held.
    /// </summary>
    [Theory]
    [InlineData(19, 45, 3, 3, DollRequests.Error1)]
    [InlineData(20, 44, 3, 3, DollRequests.Error2)]
    [InlineData(20, 45, 0, 0, DollRequests.Error2)]
    [InlineData(20, 45, 2, 3, DollRequests.Error2)]
    public void Extraction_refuses_other_grades_low_levels_and_copies_not_held(
        int grade,
        int level,
        int held,
        int offered,
        string refusal
    )
    {
        var player = Player(r => (r._Doll_Lv[6][7], r._Doll_Count[6][7]) = (level, held));

        Assert.Equal(refusal, player.Send(DollRequests.Set_DollDecomposition.With(grade, 7, offered)));
        Assert.Equal(held, player.Stored(call => call.Record._Doll_Count[6][7]));
    }

    [Fact]
    public void Extraction_turns_every_copy_offered_into_one_to_ten_pieces_and_keeps_the_level()
    {
        var player = Player(r => (r._Doll_Lv[6][7], r._Doll_Count[6][7], r.Awake_Doll_Pcs[7]) = (45, 40, 5));

        var reply = player.Send(DollRequests.Set_DollDecomposition.With(20, 7, 40)).Split('#');

        Assert.Equal((Words.Ok, "21"), (reply[0], reply[1]));
        var pieces = int.Parse(reply[2]);
        // Each of the 40 copies gives 1 to 10 pieces, so the sum lies between 40 and 400.
        Assert.InRange(pieces, 40, 400);
        Assert.Equal(
            (0, 45, 5L + pieces),
            player.Stored(call =>
                (call.Record._Doll_Count[6][7], call.Record._Doll_Lv[6][7], call.Record.Awake_Doll_Pcs[7])
            )
        );
    }
}
