/*
 * Tests the family war on a fresh server per test, with a family master and one ordinary member
 * who joined a practice family. The tests move the server clock, send requests as these two
 * players and then check the reply text or the stored war document. Replies are split at '|', so a
 * piece's index is part of what is checked. The lobby tests come first, then the buff product,
 * then the sign-up board through the week, and last the rival families. The allowed actions depend
 * on the Seoul weekday and hour, so Go has to run before the request it is meant for.
 */
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class GuildWarScriptTests : IDisposable
{
    /// <summary>Practice family C: twelve practice members, ten of them enough for the war.</summary>
    private const int Family = 3;

    /// <summary>
    /// xUnit builds a new instance for each test case, so clock moves and orders in one test do not
    /// reach another.
    /// </summary>
    private readonly TestServer server = new();
    private readonly TestClient master,
        member;

    /// <summary>
    /// Both joins are asserted here, so a failed setup stops the test before any war request is
    /// judged.
    /// </summary>
    public GuildWarScriptTests()
    {
        master = server.Join("짱");
        master.Edit(call => Assert.True(call.Account.JoinFamily(Family, 1)));
        member = server.Join("멤버");
        member.Edit(call => Assert.True(call.Account.JoinFamily(Family, 3)));
    }

    /// <summary>
    /// Closes the server with its test, whether the assertions held or not.
    /// </summary>
    public void Dispose() => server.Dispose();

    /// <summary>Days from the clock's Wednesday noon: Monday is 5, Friday 2, Saturday 3, Sunday 4.</summary>
    private void Go(int days, int hour = 12)
    {
        // The hour is taken in Seoul time, and the move counts from the present moment. Calls
        // therefore add up: Go(5) reaches Monday and a following Go(4) reaches Friday. An hour
        // earlier than the present one is fine as long as days outweighs it.
        var now = server.Clock.GetUtcNow().ToOffset(Seoul.Offset);
        server.Clock.Advance(TimeSpan.FromDays(days) + TimeSpan.FromHours(hour - now.Hour));
    }

    /// <summary>
    /// Sends one sign-up or swap. The power goes with the chance 300 as the first text and number
    /// pair, and the remaining pairs are zero. Their order is the wire order, so a value moved here
    /// lands in another field. The places a and b matter to the swap tests only.
    /// </summary>
    private static string Order(
        TestClient player,
        int place,
        string power = "1000",
        bool swap = false,
        int a = 0,
        int b = 0
    )
    {
        object[] values =
        [
            place,
            power,
            300,
            "0",
            0,
            "0",
            0,
            "0",
            0,
            swap ? "True" : "False",
            a,
            b,
            .. Enumerable.Range(0, 6).SelectMany(_ => new object[] { "0", 0 }),
        ];
        return player.Send(GuildFightRequests.ORDER.With(values));
    }

    /// <summary>
    /// Place n is at index n - 1. A refusal has no '|' and comes back as an array of one word,
    /// which the tests compare as [reply].
    /// </summary>
    private string[] Board(TestClient player) => player.Send(GuildFightRequests.GET_ORDER.With()).Split('|');

    /// <summary>
    /// Reads the stored document, so a test sees what a request really kept and not only what it
    /// answered.
    /// </summary>
    private FamilyWar War() => master.Stored(call => call.Shared<FamilyWar>(Family));

    /// <summary>
    /// The number applied counts from 1, while Sets counts from 0. Only that set is replaced; the
    /// other keeps what an earlier call put there, which the buff test relies on.
    /// </summary>
    private static void Buff(TestClient player, int applied, params int[] codes) =>
        player.Edit(call =>
        {
            var buff = call.State<WarBuffState>();
            (buff.Sets[applied - 1], buff.Applied) = (codes, applied);
        });

    [Fact]
    public void The_lobby_lists_every_member_with_his_sets_and_tells_the_phase()
    {
        Buff(master, 2, JerunBuff.Code(1, 60), 0, 0, 0, 0);
        var pieces = master.Send(GuildFightRequests.GetGuildData.With()).Split('|');
        // The pieces are set one, set two, the number of the applied set and the phase. Code(1,
        // 60) reads 10000060, in the second set because Buff was called with 2.
        Assert.Equal(["0#0#0#0#0", "10000060#0#0#0#0", "2", "1"], pieces[..4]);
        // Five pieces precede the member rows. Twelve practice members and the two joined players
        // make 14.
        Assert.Equal(14, pieces.Length - 5);
        Assert.Contains(pieces[5..], row => row.StartsWith("짱*") && row.EndsWith("*0#0#0#0#0*10000060#0#0#0#0*2"));
        Assert.Contains(pieces[5..], row => row.StartsWith("연습멤버3-1*") && row.EndsWith("*0"));
        // The bit list shows the same sets.
        Assert.Contains("*0#0#0#0#0*10000060#0#0#0#0*2*", master.Send(GuildRequests.MY_GUILD_BIT_LIST.With()));
        // Four days after Wednesday is Sunday, for which the phase is 4.
        Go(4);
        Assert.Equal("4", master.Send(GuildFightRequests.GetGuildData.With()).Split('|')[3]);
    }

    [Fact]
    public void A_family_of_fewer_than_ten_and_a_player_without_one_are_refused()
    {
        var alone = server.Join("혼자");
        Assert.Equal(GuildFightRequests.NoGuild, alone.Send(GuildFightRequests.GetGuildData.With()));
        Buff(alone, 1, JerunBuff.Code(1, 20), 0, 0, 0, 0);
        // With a set stored, the refusal also carries both sets, so a player without a family
        // still gets his own buffs back.
        Assert.Equal("NO_GUILD|10000020#0#0#0#0|0#0#0#0#0", alone.Send(GuildFightRequests.GetGuildData.With()));

        alone.Edit(call => Assert.True(call.Account.JoinFamily(1, 3)));
        Assert.Equal(GuildFightRequests.NoMember, alone.Send(GuildFightRequests.GetGuildData.With()));
    }

    [Fact]
    public void The_family_buff_is_the_servers_own_product_of_the_applied_sets_whatever_a_game_reports()
    {
        // 1.2 x 1.3 and 1.05 on the other set, which is not applied: 1.56 rounds to 2.
        Buff(master, 1, JerunBuff.Code(1, 20), JerunBuff.Code(2, 30), 0, 0, 0);
        // The member's second set is the applied one, so the whole product is 1.56 x 1.05 = 1.638,
        // which still rounds to 2.
        Buff(member, 2, JerunBuff.Code(1, 5), 0, 0, 0, 0);
        // This 900 goes into the member's first set while the second stays applied. Counted by
        // mistake, it would multiply the product by ten and give about 16 in place of 2.
        member.Edit(call => call.State<WarBuffState>().Sets[0] = [JerunBuff.Code(5, 900), 0, 0, 0, 0]);
        // The reported 999999 must leave no trace: the request is answered with Ok, yet the stored
        // buff is the computed one.
        Assert.Equal(GuildRequests.Ok, master.Send(GuildFightRequests.SaveServerBuff.With("999999")));
        Assert.Equal(2, War().Buff);

        // Now the set with 900 is applied: 1.56 x 10 = 15.6, stored as 16. The lobby request alone
        // is enough to bring the stored buff up to date.
        Buff(member, 1, JerunBuff.Code(5, 900), 0, 0, 0, 0);
        master.Send(GuildFightRequests.GetGuildData.With());
        Assert.Equal(16, War().Buff);

        // 1.25 x 2 is 2.5 exactly: a tie rounds up, as the lobby shows it.
        Buff(master, 1, JerunBuff.Code(2, 25), JerunBuff.Code(5, 100), 0, 0, 0);
        // An applied set of zeros counts as a factor of 1, so the master's 2.5 stands alone. The
        // member's 900 is still in his first set and must stay out.
        Buff(member, 2, 0, 0, 0, 0, 0);
        master.Send(GuildFightRequests.GetGuildData.With());
        Assert.Equal(3, War().Buff);
    }

    [Theory]
    [InlineData(4, 12, GuildFightRequests.NoDay)]
    [InlineData(3, 17, GuildFightRequests.TimeError)]
    [InlineData(3, 18, GuildFightRequests.FightStart)]
    [InlineData(3, 23, GuildFightRequests.TimeError)]
    public void The_board_is_closed_on_sunday_and_gives_way_to_the_battle_in_its_hours(int days, int hour, string reply)
    {
        // Days 3 is Saturday and 4 is Sunday. The cases at 17, 18 and 23 sit at the edges of the
        // battle hours.
        Go(days, hour);
        Assert.Equal([reply], Board(member));
        // An order is refused with NoDay in all four cases, while the board's word changes with
        // the hour.
        Assert.Equal(GuildFightRequests.NoDay, Order(member, 1));
    }

    [Fact]
    public void Members_claim_a_free_place_renew_it_and_move_to_another_until_thursday()
    {
        Go(5);
        Assert.Equal(GuildRequests.Ok, Order(member, 5));
        Assert.Equal(GuildFightRequests.Renewed, Order(member, 5, power: "2000"));
        Assert.Equal(GuildFightRequests.Already, Order(master, 5));
        // The master's refused order earns no mission progress. The member has 1 after a claim and
        // a renewal, so the renewal adds nothing.
        Assert.Equal(0, master.Stored(call => call.Record.MissionData.Pending(DailyMission.GuildWar)));
        Assert.Equal(1, member.Stored(call => call.Record.MissionData.Pending(DailyMission.GuildWar)));
        // The same place reads 2# to its owner and 1# to others, so the board depends on who asks.
        Assert.Equal("2#멤버", Board(member)[4]);
        Assert.Equal("1#멤버", Board(master)[4]);

        Go(3);
        Assert.Equal(GuildRequests.Ok, Order(member, 7, power: "3000"));
        var war = War();
        // Taking place 7 must empty place 5, or one member would hold two places.
        Assert.Null(war.Places[4]);
        Assert.Equal(["3000", "0"], war.Places[6]!.Powers[..2]);
        Assert.Equal(300, war.Places[6]!.Chances[0]);
    }

    [Fact]
    public void On_friday_only_the_master_swaps_and_the_first_pick_is_only_taken_in()
    {
        Go(5);
        Order(member, 1);
        Go(4);
        Assert.Equal([GuildFightRequests.NoPermission], Board(member));
        Assert.Equal(GuildFightRequests.NoPermission, Order(member, 2, swap: true, a: 1));
        // The master has the right to swap, but a plain order is over by Friday for him too.
        Assert.Equal(GuildFightRequests.NoDay, Order(master, 2));
        // The first pick names only a. The second request repeats it together with b, and the
        // board below shows a single exchange of places 1 and 50.
        Assert.Equal(GuildFightRequests.SwapPicked, Order(master, 1, swap: true, a: 1));
        Assert.Equal(GuildFightRequests.Swapped, Order(master, 50, swap: true, a: 1, b: 50));
        var board = Board(master);
        Assert.Equal("1#멤버", board[49]);
        Assert.Equal("1#연습멤버3-1", board[0]);
    }

    [Fact]
    public void The_practice_members_sign_up_from_place_50_down_afresh_each_week()
    {
        Assert.Equal(GuildRequests.Ok, Order(member, 1));
        var board = Board(member);
        Assert.Equal(GuildFightRequests.Places, board.Length);
        Assert.Equal("2#멤버", board[0]);
        // Twelve members from place 50 down end at 50 - 12 + 1 = 39, index 38. Place 38 is the
        // first free one and reads "0# ".
        Assert.Equal(["0# ", "1#연습멤버3-12"], board[37..39]);
        Assert.Equal("1#연습멤버3-1", board[49]);

        Go(5);
        board = Board(member);
        Assert.Equal("1#연습멤버3-1", board[49]);
        // Go(5) crossed into the next week: the practice members are back in place, but the
        // player's order is not carried over.
        Assert.DoesNotContain("2#멤버", board);
    }

    [Fact]
    public void Every_tier_holds_rival_families_of_fifty_fighters_stronger_a_tier_up()
    {
        var tiers = Enumerable.Range(1, WarRivals.Tiers).Select(tier => WarRivals.Of(tier).ToList()).ToList();
        Assert.All(tiers, rivals => Assert.NotEmpty(rivals));
        Assert.All(
            tiers.SelectMany(rivals => rivals),
            rival =>
                Assert.Equal(GuildFightRequests.Places, rival.Places.Select(entry => entry.Member).Distinct().Count())
        );
        // The last place is read as a family's weakest and the first as its strongest, so the
        // check relies on Places running from strong to weak. Powers are text and must be parsed,
        // since comparing them as text would put "9" above "10".
        var weakestOfTier = tiers
            .Select(rivals => rivals.Min(rival => BigFloat.Parse(rival.Places[^1].Powers[0])))
            .ToList();
        var strongestOfTier = tiers
            .Select(rivals => rivals.Max(rival => BigFloat.Parse(rival.Places[0].Powers[0])))
            .ToList();
        // Tier 1 is the strongest. Even its weakest fighter must beat the best of tier 2, so the
        // tiers do not overlap.
        Assert.True(weakestOfTier[0] > strongestOfTier[1]);
        Assert.True(weakestOfTier[1] > strongestOfTier[2]);
    }
}
