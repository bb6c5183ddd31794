/*
 * Checks doll summons and combines on a test server whose random source the test can fix. Every
 * player starts with the tickets and copies a case needs, and each reply is compared with the
 * stored counts. Families count from 0 in the record and in the codes of results, but from 1 in
 * the materials sent: family 5, kind 4 is 604 as a material and 504 as a result. Where the outcome
 * of a combine matters, Roll is set before the request is sent; while it is null, the draws are
 * random.
 */
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>What the bead server books of doll summons and combines.</summary>
public sealed class DollScriptTests : IDisposable
{
    private readonly FixedDraws draws = new();
    private readonly TestServer server;

    /// <summary>
    /// The server keeps a reference to the same object that the tests hold, so setting Roll later
    /// changes the next request.
    /// </summary>
    public DollScriptTests() => server = new TestServer(configure: options => options with { Random = draws });

    public void Dispose() => server.Dispose();

    /// <summary>Every roll comes out as low as it may, up to <see cref="Roll"/>: 0 makes every combine go up, 99 none.</summary>
    private sealed class FixedDraws : Random
    {
        public int? Roll { get; set; }

        /// <summary>
        /// The cap keeps a fixed roll inside the range asked for: 99 with a maximum of 10 gives 9.
        /// </summary>
        public override int Next(int maxValue) => Roll is { } roll ? Math.Min(roll, maxValue - 1) : base.Next(maxValue);

        public override int Next(int minValue, int maxValue) =>
            Roll is not null ? minValue : base.Next(minValue, maxValue);
    }

    /// <summary>
    /// Bound and plain tickets are separate balances. Each tuple sets the copies of one doll and
    /// leaves its level alone.
    /// </summary>
    private TestClient Player(int bound = 0, int plain = 0, params (int Family, int Kind, int Copies)[] dolls) =>
        server.Join(
            Players.New.Edit(r =>
            {
                (r._Doll_Pri_Ticket, r._Doll_Ticket) = (bound, plain);
                foreach (var (family, kind, copies) in dolls)
                    r._Doll_Count[family][kind] = copies;
            })
        );

    /// <summary>
    /// The request has 500 places whatever the number of materials, and unused ones stay 0. More
    /// than 500 materials would make CopyTo throw.
    /// </summary>
    private static Request Combine(params int[] materials)
    {
        var places = new int[500];
        materials.CopyTo(places, 0);
        return DollRequests.DollCombi.With(places);
    }

    private static int Copies(TestClient player, int family, int kind) =>
        player.Stored(call => call.Record._Doll_Count[family][kind]);

    /// <summary>
    /// The 11-doll summon costs ten tickets, the 55 one 50, and so on. In the fourth row 500 are
    /// due: all 100 bound ones go first, then 400 of the 450 plain ones, leaving 50.
    /// </summary>
    public static TheoryData<string, int, int, int, int, int> Summons =>
        new()
        {
            { "DollLotto1", 0, 1, 0, 0, 1 },
            { "DollLotto11", 3, 7, 0, 0, 11 },
            { "DollLotto55", 50, 5, 0, 5, 55 },
            { "DollLotto550", 100, 450, 0, 50, 550 },
            { "DollLotto11000", 0, 10_000, 0, 0, 11_000 },
            { "DollLotto55000", 60_000, 1, 10_000, 1, 55_000 },
        };

    [Theory]
    [MemberData(nameof(Summons))]
    public void A_summon_spends_the_bound_tickets_first_and_books_every_doll(
        string type,
        int bound,
        int plain,
        int boundLeft,
        int plainLeft,
        int dolls
    )
    {
        var player = Player(bound, plain);
        var reply = player.Send(Operation(type).With());

        var codes = reply.Split('#').Select(int.Parse).Select(code => code - DollRequests.SummonOffset).ToArray();
        // A summon gives only families 0 to 4, with kinds 1 to 9.
        Assert.All(codes, code => Assert.True(code / 100 <= 4 && code % 100 is >= 1 and <= 9, $"{code}"));
        var stored = player.Stored(call => call.Record);
        Assert.Equal((boundLeft, plainLeft), (stored._Doll_Pri_Ticket, stored._Doll_Ticket));
        // The total covers every family and kind, so a doll booked in a place the reply does not
        // name would show up here.
        Assert.Equal(dolls, stored._Doll_Count.Sum(family => family.Sum()));
        foreach (var code in codes.Distinct())
            Assert.Equal(
                dolls / codes.Length * codes.Count(c => c == code),
                stored._Doll_Count[code / 100][code % 100]
            );
    }

    /// <summary>
    /// The rows name an operation by its type. Single throws unless exactly one entry matches, so a
    /// misspelt row fails at once.
    /// </summary>
    private static Operation Operation(string type) =>
        new[]
        {
            DollRequests.DollLotto1,
            DollRequests.DollLotto11,
            DollRequests.DollLotto55,
            DollRequests.DollLotto550,
            DollRequests.DollLotto11000,
            DollRequests.DollLotto55000,
        }.Single(operation => operation.Type == type);

    [Fact]
    public void A_summon_short_of_tickets_is_refused_whole()
    {
        // Nine tickets in all are one short of the ten needed.
        var player = Player(bound: 4, plain: 5);
        Assert.Equal("NO_TICKET", player.Send(DollRequests.DollLotto11.With()));
        var stored = player.Stored(call => call.Record);
        Assert.Equal((4, 5, 0), (stored._Doll_Pri_Ticket, stored._Doll_Ticket, stored._Doll_Count.Sum(f => f.Sum())));
    }

    [Fact]
    public void Each_ten_registered_copies_are_one_combine_and_the_copies_go()
    {
        draws.Roll = 0;
        var player = Player(dolls: [(0, 1, 11), (0, 3, 12)]);
        // The counts held are 11 and 12, so one and two copies remain. With the roll at 0 both
        // groups go up a family, giving results 101 and 103.
        var reply = player.Send(Combine([.. Enumerable.Repeat(101, 10), .. Enumerable.Repeat(103, 10)]));

        Assert.Equal("101#103", reply);
        Assert.Equal(
            (1, 2, 1, 1),
            (Copies(player, 0, 1), Copies(player, 0, 3), Copies(player, 1, 1), Copies(player, 1, 3))
        );
        Assert.Equal(2, player.Stored(call => call.Record.MissionData.Pending(DailyMission.DollMerge)));
    }

    [Fact]
    public void A_u_combine_that_stays_gives_back_one_and_one_that_goes_up_gives_an_l_doll()
    {
        var player = Player(dolls: (5, 4, 5));
        draws.Roll = 99;
        // Two copies go in and one comes back, so five become four. The next combine goes up and
        // takes two more, leaving the two checked at the end.
        Assert.Equal("504", player.Send(Combine(604, 604)));
        draws.Roll = 0;
        Assert.Equal("604", player.Send(Combine(604, 604)));
        Assert.Equal((2, 1), (Copies(player, 5, 4), Copies(player, 6, 4)));
    }

    /// <summary>
    /// The first row offers all ten copies held and is refused, while ten out of eleven are
    /// accepted above, so one copy has to stay. The others are a group of nine, a group of mixed
    /// families, a pair of mixed kinds and no material at all.
    /// </summary>
    [Theory]
    [InlineData(new[] { 101, 101, 101, 101, 101, 101, 101, 101, 101, 101 }, "COUNT_ERROR")]
    [InlineData(new[] { 102, 102, 102, 102, 102, 102, 102, 102, 102 }, "ERROR")]
    [InlineData(new[] { 102, 102, 102, 102, 102, 102, 102, 102, 102, 201 }, "ERROR")]
    [InlineData(new[] { 604, 605 }, "ERROR")]
    [InlineData(new int[0], "ERROR")]
    public void A_combine_that_the_copies_or_the_groups_do_not_allow_changes_nothing(int[] materials, string refusal)
    {
        var player = Player(dolls: [(0, 1, 10), (0, 2, 20), (1, 1, 5), (5, 4, 5), (5, 5, 5)]);
        Assert.Equal(refusal, player.Send(Combine(materials)));
        Assert.Equal(
            (10, 20, 5, 5),
            (Copies(player, 0, 1), Copies(player, 0, 2), Copies(player, 5, 4), Copies(player, 5, 5))
        );
    }

    /// <summary>
    /// Of 25 copies two groups of ten are used and five remain; the nine of kind 7 make no group. A
    /// failed group returns nothing, unlike the U combine.
    /// </summary>
    [Theory]
    [InlineData(99, 0)]
    [InlineData(0, 2)]
    public void The_total_combine_uses_up_every_full_group_whether_it_goes_up_or_not(int roll, int gained)
    {
        draws.Roll = roll;
        var player = Player(dolls: [(0, 2, 25), (0, 7, 9)]);
        var reply = player.Send(DollRequests.DollTotalCombi.With(1));

        // The reply has one number for each kind from 1 to 9, so kind 2 stands second.
        Assert.Equal($"0#{gained}#0#0#0#0#0#0#0", reply);
        Assert.Equal((5, 9, gained), (Copies(player, 0, 2), Copies(player, 0, 7), Copies(player, 1, 2)));
    }

    [Fact]
    public void A_total_combine_without_a_full_group_is_refused()
    {
        var player = Player(dolls: [(0, 2, 9), (5, 3, 1)]);
        Assert.Equal("ERROR", player.Send(DollRequests.DollTotalCombi.With(1)));
        // Argument 6 is family 5, where a group is two copies; the single copy held is one short,
        // as nine are for a group of ten.
        Assert.Equal("ERROR", player.Send(DollRequests.DollTotalCombi.With(6)));
        Assert.Equal((9, 1), (Copies(player, 0, 2), Copies(player, 5, 3)));
    }
}
