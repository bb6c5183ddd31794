/*
 * Races the members of a family for things the whole family shares: its places, name, shop goods,
 * war board, dungeon line and daily attendance. Each test builds its players with Grown, mostly
 * puts them in a family through Family, sends their requests through AtOnce, and then compares the
 * replies with what is stored. Sums over all the players matter as much as the replies, since they
 * show that those who were refused paid nothing. The server, the player counter and the helpers
 * AtOnce and OneGets are those of the class's main part.
 */
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

// A family's places, name, shop, war board and dungeon line, each wanted by many members at once.
public sealed partial class RaceTests
{
    /// <summary>A player who may found and join families: past stage 100, with 바르크타 open.</summary>
    private TestClient Grown(int diamonds = 5_000) =>
        Player(r =>
        {
            (r.mon_lv, r.ruby) = (300, diamonds);
            // Opens the companion on top of the stage, since founding and joining ask for both.
            OpenedFixture.OpenCompanion(r);
        });

    /// <summary>A family founded by the master, with the real players in it at the grade.</summary>
    private int Family(TestClient master, IEnumerable<TestClient> joining, int grade, Action<Family>? edit = null)
    {
        // Founds the family and applies the edit in the same call, so nobody sees it half set up.
        // The name carries the running player count, which each Grown raises, so two families of
        // one test made after different players don't clash.
        var number = master.Stored(call =>
        {
            var family = GuildTable.Found(call, $"경주패밀리{players}", 1);
            edit?.Invoke(family);
            return family.Number;
        });
        // Every player joins in a call of his own, and the assertion inside it stops the test at
        // once if the family doesn't take him.
        foreach (var player in joining)
            player.Edit(call => Assert.True(call.Account.JoinFamily(number, grade)));
        return number;
    }

    [Fact]
    public void A_last_family_place_is_approved_for_one_applicant()
    {
        var (master, vices, applicants) = (
            Grown(),
            Enumerable.Range(0, 4).Select(_ => Grown()).ToList(),
            new List<TestClient>()
        );
        applicants.AddRange(Enumerable.Range(0, 5).Select(_ => Grown()));
        var family = Family(master, vices, GuildTable.ViceMaster);
        foreach (var applicant in applicants)
            applicant.Edit(call => Assert.True(call.Account.JoinFamily(family, GuildTable.Applicant)));
        var accounts = applicants.Select(applicant => applicant.Stored(call => call.Account.Number)).ToList();
        // Leaves room for exactly one more approved member. The places are numbers within the
        // family, which differ from account numbers; the approvals below name applicants by them.
        var places = master.Stored(call =>
        {
            var found = GuildTable.Find(call, family)!;
            found.MaxUser = found.Approved.Count() + 1;
            return accounts.Select(account => found.MemberOf(account)!.Number).ToList();
        });

        var approvers = vices.Prepend(master).ToList();
        // Five approvers each name a different applicant, so a refusal can only come from the full
        // family and not from an applicant approved already. The request's name speaks of
        // dropping, but the reply shows that it raises an applicant here.
        OneGets(
            AtOnce([.. approvers.Select((approver, i) => (approver, GuildRequests.GUILD_DROP.With(places[i])))]),
            GuildRequests.Upgraded,
            GuildRequests.Full
        );
        var (approved, most, applicantsIn) = master.Stored(call =>
        {
            var found = GuildTable.Find(call, family)!;
            return (
                found.Approved.Count(),
                found.MaxUser,
                found.Approved.Count(member => places.Contains(member.Number))
            );
        });
        Assert.Equal((most, 1), (approved, applicantsIn));
    }

    [Fact]
    public void A_family_name_is_founded_once_and_only_its_founder_pays()
    {
        var founders = Enumerable.Range(0, 10).Select(_ => Grown()).ToList();

        OneGets(
            AtOnce([
                .. founders.Select(founder => (founder, GuildRequests.CreateGuild.With("같은이름", "True", "100"))),
            ]),
            GuildRequests.Ok,
            GuildRequests.NameTaken
        );
        Assert.Equal(1, founders[0].Stored(call => FamilyListing.Names(call).Count(name => name == "같은이름")));
        // Ten founders held 50,000 diamonds together; just one founding price may be missing, so
        // the nine who came too late were not charged.
        Assert.Equal(
            10 * 5_000 - GuildRequests.FoundingPrice,
            founders.Sum(founder => founder.Stored(call => (long)call.Record.ruby))
        );
    }

    [Fact]
    public void A_family_good_is_bought_once_by_its_master_and_vice_masters_together()
    {
        var (master, vices) = (Grown(), Enumerable.Range(0, 4).Select(_ => Grown()).ToList());
        // Sets the family's experience and its bit coins before anyone buys, so that both the
        // level and the price are met and only the earlier purchase can refuse the others.
        var family = Family(
            master,
            vices,
            GuildTable.ViceMaster,
            found => (found.Exp, found.Bits) = (FamilyLevels.NextExp(39), 5_000_000)
        );

        OneGets(
            AtOnce([.. vices.Prepend(master).Select(buyer => (buyer, GuildRequests.GUILD_BITSHOP_BUY.With(1)))]),
            GuildRequests.Ok,
            GuildRequests.Already
        );
        // The good costs a million of the family's five: a second purchase would leave three.
        Assert.Equal(4_000_000, master.Stored(call => GuildTable.Find(call, family)!.Bits));
        // One purchase serves everyone: each of the five finds 100 cubes in his mail, also the
        // four whose own order was refused.
        Assert.All(
            vices.Prepend(master),
            member =>
                Assert.Equal(
                    100,
                    member.Stored(call =>
                        call.State<Mailbox>().Gifts.Where(gift => gift.Code == Goods.Cube.Code).Sum(g => (int)g.Amount)
                    )
                )
        );
    }

    [Fact]
    public void A_war_place_is_claimed_by_one_member()
    {
        var members = Enumerable.Range(0, 10).Select(_ => Grown()).ToList();
        // Practice family C, whose twelve practice members sign up from the last place down.
        foreach (var member in members)
            member.Edit(call => Assert.True(call.Account.JoinFamily(3, GuildTable.Member)));
        // Monday, while the board takes sign-ups.
        server.Clock.Advance(TimeSpan.FromDays(5));
        // All ten send the same form and so want the same place, which is the first on the board.
        object[] claim =
        [
            1,
            "1000",
            300,
            .. Enumerable.Range(0, 3).SelectMany(_ => new object[] { "0", 0 }),
            "False",
            0,
            0,
            .. Enumerable.Range(0, 6).SelectMany(_ => new object[] { "0", 0 }),
        ];

        OneGets(
            AtOnce([.. members.Select(member => (member, GuildFightRequests.ORDER.With(claim)))]),
            GuildRequests.Ok,
            GuildFightRequests.Already
        );
        var war = members[0].Stored(call => call.Shared<FamilyWar>(3));
        var numbers = members.Select(m => m.Stored(call => GuildTable.Mine(call)!.Value.Me.Number)).ToList();
        // The holder must be one of the ten and not a practice member. The count after it covers
        // the whole board, so a refused member may not have landed on some other place either.
        Assert.Contains(war.Places[0]!.Member, numbers);
        Assert.Equal(1, war.Places.Count(entry => entry is not null && numbers.Contains(entry.Member)));
    }

    [Fact]
    public void The_family_dungeon_line_takes_one_fighter_at_a_time()
    {
        var (master, members) = (Grown(), Enumerable.Range(0, 10).Select(_ => Grown()).ToList());
        var family = Family(master, members, GuildTable.Member);
        // The floor must be open before anyone can fight, so the master opens it ahead of the
        // race.
        Assert.Equal(GuildRequests.Ok, master.Send(GuildRequests.DUNGEON_OPEN_FLOOR.With(1)));

        var replies = AtOnce([.. members.Select(member => (member, GuildRequests.DUNGEON_FIGHT_START.With(410)))]);
        // The winner's reply goes on after this prefix, so it is matched by its start and the
        // exact comparison of OneGets can't be used.
        Assert.Equal(1, replies.Count(reply => reply.StartsWith("1#1#", StringComparison.Ordinal)));
        Assert.Equal(members.Count - 1, replies.Count(reply => reply == GuildRequests.AlreadyOtherUser));
        Assert.Single(master.Stored(call => call.Shared<FamilyDungeonDay>(family).Turns));
    }

    [Fact]
    public void A_last_attendance_of_the_day_goes_to_one_member()
    {
        var (master, members) = (Grown(), Enumerable.Range(0, 10).Select(_ => Grown()).ToList());
        members.ForEach(member => member.Edit(call => call.Record._My_Bitcoin = 100_000));
        var family = Family(master, members, GuildTable.Member);
        // Brings the day's count for kind 3 to one below its limit. The request at index 2 is the
        // one that books kind 3.
        master.Edit(call => call.SharedDaily<FamilyAttendances>(family).Members[3] = FamilyAttendance.DailyMembers - 1);

        OneGets(
            AtOnce([.. members.Select(member => (member, GuildRequests.ATTEND[2].With()))]),
            GuildRequests.Ok,
            GuildRequests.BitAttendanceClosed
        );
        // Ten members held a million bit coins; the price of one attendance is gone and no more,
        // and the family was credited for one.
        Assert.Equal(
            10 * 100_000 - FamilyAttendance.Kinds[3].Bits,
            members.Sum(member => (long)member.Stored(call => call.Record._My_Bitcoin))
        );
        Assert.Equal(FamilyAttendance.Kinds[3].FamilyBits, master.Stored(call => GuildTable.Find(call, family)!.Bits));
    }
}
