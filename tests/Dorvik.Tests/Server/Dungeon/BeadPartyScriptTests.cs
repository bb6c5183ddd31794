/*
 * Plays several clients on one test server through the dungeon's presence and party requests. A
 * poll puts its sender on a floor, keeps him listed and returns the entries seen there, the sender
 * first; asking, answering and leaving then change the party numbers that later polls show.
 * Players therefore have to poll before they can ask or be asked. Time passes only by moving the
 * server's clock, which drives silent players dropping out, late answers of practice players and
 * the change of day.
 */
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class BeadPartyScriptTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>A poll from channel 1, kind 1, floor <paramref name="floor"/>.</summary>
    private static PresenceRecord Poll(TestClient client, int floor = 1, int setting = 0, float x = 3.5f) =>
        PresenceRecord.Read(
            client.Send(
                BeadRequests.GetData.With(
                    0,
                    x,
                    -2,
                    1,
                    1,
                    floor,
                    0,
                    setting,
                    "1E+3",
                    "",
                    "",
                    "",
                    "",
                    "",
                    "",
                    "",
                    "",
                    "",
                    ""
                )
            )
        );

    /// <summary>
    /// The channel and kind are fixed at 1 to match Poll, so the floor alone decides whether the
    /// asker and the asked stand in the same place.
    /// </summary>
    private static string Ask(TestClient client, long number, int floor = 1) =>
        client.Send(BeadRequests.PARTY_ORDER.With(number, 1, 1, floor));

    /// <summary>
    /// An n of 1 accepts the waiting invitation and 2 turns it down.
    /// </summary>
    private static string Answer(TestClient client, int n) => client.Send(BeadRequests.PARTY_AGREE.With(n, 1, 1, 1));

    private static long Number(TestClient client) => client.Stored(call => call.Account.Number);

    /// <summary>
    /// Skips the caller's own entry and tells practice players by numbers from 2,000,000,000 up.
    /// The first with the wanted setting and hunting state is taken; First throws if the floor has
    /// none.
    /// </summary>
    private static PresenceEntry Practice(PresenceRecord record, int setting, bool hunts = false) =>
        record
            .Entries.Skip(1)
            .First(entry =>
                entry.UserNumber >= 2_000_000_000 && entry.Setting == setting && entry.Auto == (hunts ? 1 : 0)
            );

    [Fact]
    public void Alone_the_caller_comes_first_then_practice_players_of_every_setting_with_numbers_no_account_has()
    {
        var me = server.Join("혼자");
        var record = Poll(me);

        Assert.Equal(("혼자", (int)Number(me), 0), (record.Own.Nickname, record.Own.UserNumber, record.Own.Party));
        var practice = record.Entries.Skip(1).ToList();
        Assert.Equal(5, practice.Count);
        Assert.All(practice, entry => Assert.StartsWith("연습상대", entry.Nickname));
        // Their numbers lead to no account, so they cannot be mistaken for a real player.
        Assert.All(practice, entry => Assert.Null(me.Stored(call => call.FindAccount(entry.UserNumber))));
        Assert.Equal([1, 2, 3], practice.Select(entry => entry.Setting).Distinct().Order());
        Assert.Contains(practice, entry => entry.Auto == 1);
        // Powers of the caller's order: he sent 1000 for the first.
        Assert.All(practice, entry => Assert.InRange(entry.Power[0].ToDouble(), 100, 10_000));

        // Another floor has its own.
        var elsewhere = Poll(me, floor: 2).Entries.Skip(1).Select(entry => entry.UserNumber);
        Assert.Empty(elsewhere.Intersect(practice.Select(entry => entry.UserNumber)));
        // The number is valid on floor 1, but the request names floor 2, where this practice
        // player does not stand.
        Assert.Equal(BeadRequests.NoSuchPlayer, Ask(me, practice[0].UserNumber, floor: 2));
    }

    [Fact]
    public void Real_players_follow_the_caller_in_order_of_arrival_before_practice_and_drop_out_after_a_silent_minute()
    {
        var (first, second, third) = (server.Join("첫째"), server.Join("둘째"), server.Join("셋째"));
        Poll(first);
        Poll(second);
        Poll(third, floor: 2);
        Poll(third); // moves to floor 1, and so arrives last there

        var seen = Poll(second).Entries.Select(entry => entry.Nickname).Take(3);
        Assert.Equal(["둘째", "첫째", "셋째"], seen);
        // Three real players stand on floor 1 and the count is 2, so the caller is left out of it.
        Assert.Equal(2, me(second, call => BeadField.Count(call, new BeadPlace(1, 1, 1))));
        // Polling from floor 2 moves the third player back there, so he is the only real one in
        // that list.
        Assert.Single(Poll(third, floor: 2).Entries, entry => entry.UserNumber < 2_000_000_000);

        // The first player polls at 50 seconds and is 15 seconds silent at the end; the second has
        // been silent for all 65 and is gone. The third is on floor 2.
        server.Clock.Advance(TimeSpan.FromSeconds(50));
        Poll(first);
        server.Clock.Advance(TimeSpan.FromSeconds(15));
        Assert.Equal(["첫째"], Poll(first).Entries.Where(e => e.UserNumber < 2_000_000_000).Select(e => e.Nickname));

        static int me(TestClient client, Func<Call, int> read) => client.Stored(read);
    }

    [Fact]
    public void Practice_players_join_at_once_or_a_few_seconds_later_or_never()
    {
        var me = server.Join();
        var record = Poll(me);
        // Setting 1 joins at once, setting 2 takes the invitation and joins later, and setting 3
        // refuses.
        var (eager, thinker, loner) = (Practice(record, 1), Practice(record, 2), Practice(record, 3));

        Assert.Equal(Words.Ok, Ask(me, eager.UserNumber));
        Assert.Equal(BeadRequests.CannotJoin, Ask(me, loner.UserNumber));
        Assert.Equal(BeadRequests.Ok2, Ask(me, thinker.UserNumber));
        record = Poll(me);
        var party = record.Own.Party;
        Assert.NotEqual(0, party);
        Assert.Equal((party, 0), Of(record, eager));
        // Until he answers, the party number stands in the invited field; three seconds later it
        // has moved to the party field.
        Assert.Equal((0, party), Of(record, thinker));

        server.Clock.Advance(TimeSpan.FromSeconds(3));
        Assert.Equal((party, 0), Of(Poll(me), thinker));

        // Leaving ends a party of practice players alone.
        Assert.Equal(Words.Ok, me.Send(BeadRequests.PARTY_EXIT.With(1, 1, 1)));
        record = Poll(me);
        Assert.Equal(0, record.Own.Party);
        Assert.All(record.Entries, entry => Assert.Equal((0, 0), (entry.Party, entry.Invited)));
    }

    /// <summary>
    /// Finds the entry by user number, so a changed order of the list does no harm. Single throws
    /// if the player is missing or listed twice.
    /// </summary>
    private static (int Party, int Invited) Of(PresenceRecord record, PresenceEntry who) =>
        record.Entries.Single(entry => entry.UserNumber == who.UserNumber) is var e ? (e.Party, e.Invited) : default;

    [Fact]
    public void Two_players_party_both_ways_through_an_invitation_that_names_the_asker()
    {
        var (first, second) = (server.Join("첫째"), server.Join("둘째"));
        Poll(first);
        Poll(second);

        Assert.Equal(BeadRequests.Ok2, Ask(second, Number(first)));
        var invited = Poll(first).Own;
        Assert.Equal((0, "둘째"), (invited.Party, invited.Inviter));
        Assert.NotEqual(0, invited.Invited);
        // The first player still has an open invitation and must answer it before he can ask, even
        // when he asks the inviter himself.
        Assert.Equal(BeadRequests.InvitedAlready, Ask(first, Number(second)));
        Assert.Equal(BeadRequests.Ok2, Answer(first, 2));
        Assert.Equal(0, Poll(second).Own.Party);
        // Turning the invitation down used it up, so there is nothing left to accept and a new one
        // has to be sent.
        Assert.Equal(BeadRequests.CannotJoin, Answer(first, 1));

        Assert.Equal(BeadRequests.Ok2, Ask(second, Number(first)));
        Assert.Equal(Words.Ok, Answer(first, 1));
        var party = Poll(first).Own.Party;
        Assert.NotEqual(0, party);
        Assert.Equal(party, Poll(second).Own.Party);

        // A player in a party is asked by nobody else; one of setting 1 joins without a question.
        var third = server.Join("셋째");
        Poll(third, setting: 1);
        // The third player belongs to no party, and the first is already in one, so he cannot be
        // drawn out of it. The other way round works, and the third joins the existing party.
        Assert.Equal(BeadRequests.CannotJoin, Ask(third, Number(first)));
        Assert.Equal(Words.Ok, Ask(first, Number(third)));
        Assert.Equal(party, Poll(third).Own.Party);

        // Leaving the dungeon leaves the party and the list.
        Assert.Equal(Words.Ok, third.Send(BeadRequests.DUNGEON_EXIT.With(1, 1, 1)));
        var left = Poll(first).Entries;
        Assert.DoesNotContain(left, entry => entry.Nickname == "셋째");
        Assert.Equal(party, left[0].Party);
    }

    [Fact]
    public void A_party_holds_four_counting_those_who_are_yet_to_answer_and_only_players_of_the_floor_are_asked()
    {
        var me = server.Join();
        // Leaves out those who always refuse. The checks below rely on the order that remains: the
        // first two join at once and the third has to think.
        var practice = Poll(me).Entries.Skip(1).Where(entry => entry.Setting != 3).ToList();
        Assert.Equal(Words.Ok, Ask(me, practice[0].UserNumber));
        Assert.Equal(Words.Ok, Ask(me, practice[1].UserNumber));
        Assert.Equal(BeadRequests.Ok2, Ask(me, practice[2].UserNumber));
        // The caller, two members and one open invitation make four, so the fourth place is taken
        // before the invitation is answered.
        Assert.Equal(BeadRequests.PartyFull, Ask(me, practice[3].UserNumber));

        var away = server.Join("먼곳");
        Poll(away, floor: 9);
        Assert.Equal(BeadRequests.NoSuchPlayer, Ask(me, Number(away)));
        Assert.Equal(BeadRequests.NoSuchPlayer, Ask(me, 999_999));
    }

    [Fact]
    public void One_who_has_dropped_off_the_field_asks_nobody_and_leaves_no_party_behind()
    {
        var (me, other) = (server.Join("나"), server.Join("남"));
        var eager = Practice(Poll(me), 1);
        server.Clock.Advance(TimeSpan.FromSeconds(61));

        // After 61 silent seconds the asker is off the field, although his practice player was
        // listed in his last poll.
        Assert.Equal(BeadRequests.NoSuchPlayer, Ask(me, eager.UserNumber));
        // This poll also puts the other player on the floor, which he needs before he can ask. The
        // practice player shows neither a party nor an invitation, so the refused request left
        // nothing on him.
        Assert.Equal((0, 0), Of(Poll(other), eager));
        Assert.Equal(Words.Ok, Ask(other, eager.UserNumber));
    }

    [Fact]
    public void The_party_setting_is_kept_when_a_poll_reports_it_and_a_new_player_asks_for_approval()
    {
        var (me, other) = (server.Join("나"), server.Join("남"));
        Poll(me);
        // The first player has never reported a setting, so 2 is what a new player starts with.
        Assert.Equal(2, Poll(other).Entries[1].Setting);
        Poll(me, setting: 3);
        Poll(me); // 0 reports nothing
        Assert.Equal(3, Poll(other).Entries[1].Setting);
        Assert.Equal(BeadRequests.CannotJoin, Ask(other, Number(me)));
    }

    [Fact]
    public void A_poll_shows_the_gear_and_bag_as_saved_and_writes_no_record_of_its_own()
    {
        var (me, other) = (server.Join("나"), server.Join("남"));
        me.Edit(call => (call.Record.weapon_code, call.Record.armor_code, call.Record._MyBag) = (7, 9, 3));
        // Keeps the stored text from before the poll, so that any write to the record would show
        // as a difference.
        var saved = me.StoredText("StoredPlayer");
        Assert.Equal<int[]?>([7, 3], me.Stored(call => call.Account.RecordNumbers("weapon_code", "_MyBag")));

        Poll(me);
        Assert.Equal(saved, me.StoredText("StoredPlayer"));
        var seen = Poll(other).Entries[1];
        Assert.Equal((7, 9, 3, 2), (seen.Weapon, seen.Armor, seen.Bag, seen.Setting));

        // What another program writes into the record, the next poll shows.
        me.Edit(call =>
            call.Sql.Execute(
                $"UPDATE documents SET json = json_set(json, '$.Record.weapon_code', 8) WHERE name = 'StoredPlayer'"
            )
        );
        Poll(me);
        Assert.Equal(8, Poll(other).Entries[1].Weapon);

        // After midnight the poll is the day's first look at the record, and it still sees what was saved.
        server.Clock.Advance(TimeSpan.FromDays(1));
        // On the new day the numbers cannot be read this way until something looks at the record
        // again; the poll that follows does so and must still find weapon 8. Its setting 1 is a
        // real change and is stored.
        Assert.Null(me.Stored(call => call.Account.RecordNumbers("weapon_code")));
        Poll(me, setting: 1);
        seen = Poll(other).Entries[1];
        Assert.Equal((8, 9, 3, 1), (seen.Weapon, seen.Armor, seen.Bag, seen.Setting));
        Assert.Equal(1, me.Stored(call => call.Record._Party_Setting_Value));
    }

    [Fact]
    public void A_nickname_carries_no_separator_or_markup_into_the_reply()
    {
        var (sly, me) = (server.Join("sly"), server.Join("나"));
        sly.Edit(call => call.Account.Nickname = "a#b|c<b>");
        Poll(sly);
        var reply = me.Send(
            BeadRequests.GetData.With(0, 0, 0, 1, 1, 1, 0, 0, "", "", "", "", "", "", "", "", "", "", "")
        );
        var entries = reply.Split('|');
        // Seven entries are the caller, the other player and five practice players. A separator
        // let through from the nickname would raise this count or the number of fields in an
        // entry.
        Assert.Equal(7, entries.Length);
        Assert.All(entries, entry => Assert.Equal(PresenceEntry.Fields, entry.Split('#').Length));
        Assert.DoesNotContain('<', entries[1]);
    }

    [Fact]
    public void A_drop_is_shared_with_a_chance_of_one_in_a_hundred_with_the_other_real_members_only()
    {
        var (me, friend) = (server.Join("나"), server.Join("친구"));
        Poll(me);
        Poll(friend, setting: 1);
        Assert.Equal(Words.Ok, Ask(me, Number(friend)));
        // Adds a member who has no account, so the sharing runs over a mixed party.
        Assert.Equal(Words.Ok, Ask(me, Practice(Poll(me), 1).UserNumber));

        me.Edit(call =>
        {
            for (var i = 0; i < 2000; i++)
                BeadParties.ShareDrop(call, Goods.Cube, 2);
        });

        var gifts = friend.Stored(call => call.Account.DungeonMailbox.Gifts.ToList());
        // 2000 drops at one in a hundred give about 20 gifts. The wide range keeps the test from
        // failing by chance, while a rate far from that still falls outside it.
        Assert.InRange(gifts.Count, 8, 40);
        Assert.All(gifts, gift => Assert.Equal((Goods.Cube.Code, (BigInt)2), (gift.Code, gift.Amount)));
        Assert.Empty(me.Stored(call => call.Account.DungeonMailbox.Gifts));
    }

    [Fact]
    public void A_floor_on_which_fifty_others_stand_is_full()
    {
        static string Load(TestClient client, int floor) =>
            client.Send(BeadRequests.GetMyData.With(1, 1, floor, 0, Enumerable.Repeat("1", 21)));

        // The fifty poll from floor 1 and the latecomer does not poll at all, so he is not counted
        // himself. Floor 2 stays open to him.
        foreach (var other in Enumerable.Range(1, 50).Select(n => server.Join($"선객{n}")))
            Poll(other);
        var late = server.Join("늦은이");

        Assert.Equal(BeadRequests.Full, Load(late, 1));
        Assert.NotEqual(BeadRequests.Full, Load(late, 2));
    }

    [Fact]
    public void No_presence_or_party_reply_carries_another_players_id()
    {
        var (me, other) = (server.Join("나"), server.Join("남"));
        Poll(other, setting: 2);
        var board = Poll(me);
        var number = board.Entries.Single(entry => entry.Nickname == "남").UserNumber;

        // The order matters: the request in the middle leaves an invitation with the other player,
        // so his poll afterwards carries data about the one who asked. That is why the last reply
        // is also searched for the asker's id.
        var replies = new[]
        {
            me.Send(BeadRequests.GetData.With(0, 0, 0, 1, 1, 1, 0, 0, "", "", "", "", "", "", "", "", "", "", "")),
            Ask(me, number),
            other.Send(BeadRequests.GetData.With(0, 0, 0, 1, 1, 1, 0, 0, "", "", "", "", "", "", "", "", "", "", "")),
        };
        Assert.All(replies, reply => Assert.DoesNotContain(other.Sender.Id, reply));
        Assert.DoesNotContain(me.Sender.Id, replies[2]);
    }
}
