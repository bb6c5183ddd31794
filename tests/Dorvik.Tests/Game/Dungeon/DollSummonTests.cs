/*
 * Summons dolls on the board's third tab and checks tickets, counts and result cards against the
 * bead server. Summoning starts a player with chosen tickets and no copies, so Held's sum is just
 * what was drawn. Where a result must be known, Network.Next fixes the server's reply, a list of
 * codes ending in #. These codes lie 100 above the client's: 103 is doll 3 of family 0. Eleven
 * dolls cost 10 tickets, and bulk summons count each drawn result several times.
 */
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>Summoning dolls on the board's third tab, as a player does, against the bead server.</summary>
public sealed class DollSummonTests
{
    /// <summary>
    /// The copies are cleared because the Mid player's own would spoil the sums; the inner arrays
    /// are emptied in place.
    /// </summary>
    private static TestGame Summoning(int bound, int plain)
    {
        var game = TestGame.StartIn(
            "OnlineDungeon",
            Players.Mid.Edit(r =>
            {
                (r._Doll_Pri_Ticket, r._Doll_Ticket) = (bound, plain);
                foreach (var family in r._Doll_Count)
                    Array.Clear(family);
            })
        );
        return game.Tap("입장").Wait(1).Tap("Btn_Doll_Board").Tap("Img_Right_Btn3");
    }

    private static Online_Dungeon_Doll_Script Dolls(TestGame game) => game.Scene<Online_Dungeon_Manager>().ob_doll;

    /// <summary>Every doll of the grades C to U, and both tickets, as the client holds them and as the server does.</summary>
    private static (int Dolls, int Bound, int Plain) Held(PlayerRecord r) =>
        (r._Doll_Count.Take(6).Sum(family => family.Sum()), r._Doll_Pri_Ticket, r._Doll_Ticket);

    [Fact]
    public void Eleven_for_three_bound_and_seven_plain_tickets_leaves_none_and_the_next_is_refused_at_home()
    {
        // Neither kind alone covers the price of 10, so the summon has to spend 3 bound and 7
        // plain tickets together.
        using var game = Summoning(bound: 3, plain: 7);
        game.Tap("btn_lotto11").Wait(2);
        var dolls = Dolls(game);

        Assert.All(
            Enumerable.Range(0, 11),
            i =>
                Assert.Contains(
                    game.TextsIn($"gacha_show_11_panel/card ({i})"),
                    text => text is "C" or "B" or "A" or "S" or "R"
                )
        );
        Assert.Equal((11, 0, 0), Held(game.Scene<Online_Dungeon_Manager>().Record));
        Assert.Equal((11, 0, 0), game.Stored(call => Held(call.Record)));
        // With no tickets left, the button for another eleven must be covered.
        Assert.True(game.Find<Cover>("gacha_show_11_panel/1more_btn/cover").Active);
        Assert.Equal(("0", "0"), (dolls.Doll_Board.txt_Ticket.Text, dolls.Doll_Board.txt_Ticket2.Text));

        game.Tap("gacha_show_11_panel/ok_btn").Tap("btn_lotto11");
        Assert.True(game.Sees(Online_Dungeon_Doll_Script.ShortOfTickets));
        Assert.False(dolls.gacha_show_11_panel.Active);
        // One request at most was sent, so the second attempt was refused by the client without
        // asking the server.
        Assert.Empty(game.Network.SentFor(DollRequests.DollLotto11).Skip(1));
    }

    [Fact]
    public void A_bulk_of_twenty_counts_every_page_at_once_and_a_single_summon_during_its_reveal_changes_nothing()
    {
        // 10,001 tickets pay for the bulk at 10,000 and the single summon at 1, leaving nothing of
        // either kind.
        using var game = Summoning(bound: 1, plain: 10_000);
        game.Tap("btn_lotto11000").Wait(0.5);
        // Only the page on view can be read here: 55 of the 550 results, each standing for 20
        // dolls.
        var grades = game.TextsIn("gacha_show_55_panel").Where(text => text.EndsWith("20개")).ToList();
        Assert.Equal(55, grades.Count);
        Assert.Contains(grades, text => text is "C\n20개" or "B\n20개");

        game.Wait(1).Back().Tap("btn_lotto1").Wait(3);
        Assert.Equal(1, Dolls(game)._Doll_Lotto550_Count);
        var record = game.Scene<Online_Dungeon_Manager>().Record;
        // 550 * 20 + 1 is 11,001 dolls, the full bulk although its reveal was interrupted.
        Assert.Equal((550 * 20 + 1, 0, 0), Held(record));
        Assert.Equal(Held(record), game.Stored(call => Held(call.Record)));
        // The single doll is the one count that is no multiple of twenty.
        var single = Dolls(game).m_Lotto_Tmp_res;
        // Bulk results add multiples of 20, so the only count with a remainder must be the single
        // doll's, found by its code as family and kind.
        var odd = Assert.Single(record._Doll_Count.Take(6).SelectMany(family => family), count => count % 20 != 0);
        Assert.Equal((1, odd), (odd % 20, record._Doll_Count[single / 100][single % 100]));
    }

    [Fact]
    public void A_summon_that_the_server_refuses_books_nothing()
    {
        using var game = Summoning(bound: 0, plain: 55);
        // Changed on the server after the client loaded 55, so the client lets the summon pass and
        // the server has to refuse it.
        game.Edit(call => call.Record._Doll_Ticket = 20);
        game.Tap("btn_lotto55").Wait(1);

        Assert.True(game.Sees(Online_Dungeon_Doll_Script.NoTicketMessage));
        Assert.Equal((0, 0, 55), Held(game.Scene<Online_Dungeon_Manager>().Record));
        Assert.False(Dolls(game).gacha_show_55_panel.Active);
    }

    [Fact]
    public void A_single_summon_takes_a_plain_ticket_when_no_bound_one_is_left_and_covers_the_repeat()
    {
        using var game = Summoning(bound: 0, plain: 1);
        // The fixed reply 103 must be booked as family 0, doll 3.
        game.Network.Next(DollRequests.DollLotto1, Fault.Answer("103"));
        game.Tap("btn_lotto1").Wait(1.5);

        var record = game.Scene<Online_Dungeon_Manager>().Record;
        Assert.Equal((1, 0, 0), (record._Doll_Count[0][3], record._Doll_Pri_Ticket, record._Doll_Ticket));
        Assert.True(game.Find<Cover>("gacha_show_1_panel/1more_btn/cover").Active);
    }

    [Fact]
    public void Each_result_counts_in_its_grade_up_to_u_and_only_those_above_300_spark()
    {
        using var game = Summoning(bound: 0, plain: 10);
        // Less 100 these are 1, 3, 203, 301, 503, 700 and five more of 1. That makes eleven
        // results, of which 700 belongs to no counted family.
        game.Network.Next(DollRequests.DollLotto11, Fault.Answer("101#103#303#401#603#800#101#101#101#101#101#"));
        game.Tap("btn_lotto11").Wait(2);

        var (dolls, record) = (Dolls(game), game.Scene<Online_Dungeon_Manager>().Record);
        Assert.Equal(
            (6, 1, 1, 1, 1),
            (
                record._Doll_Count[0][1],
                record._Doll_Count[0][3],
                record._Doll_Count[2][3],
                record._Doll_Count[3][1],
                record._Doll_Count[5][3]
            )
        );
        // The code 700 is shown but counted nowhere.
        Assert.Equal(10, record._Doll_Count.Sum(family => family.Sum()));
        var cards = dolls.gacha_show_11_panel.Cards;
        // The limit applies to the client's code: the third card came as 303 but is 203 and stays
        // dark, while the fourth is 301 and glows.
        Assert.Equal((false, true, true), (cards[2].Glows, cards[3].Glows, cards[4].Glows));
    }

    [Fact]
    public void Fifty_five_take_fifty_bound_tickets_and_leave_the_repeat_open_while_fifty_are_left()
    {
        // After paying 50 the player still holds the price of another 55, the lowest balance at
        // which the repeat stays open.
        using var game = Summoning(bound: 100, plain: 0);
        game.Network.Next(DollRequests.DollLotto55, Fault.Answer(string.Concat(Enumerable.Repeat("102#", 55))));
        game.Tap("btn_lotto55").Wait(4);

        var record = game.Scene<Online_Dungeon_Manager>().Record;
        Assert.Equal((55, 50, 0), (record._Doll_Count[0][2], record._Doll_Pri_Ticket, record._Doll_Ticket));
        Assert.False(game.Sees("티켓 부족"));
    }

    [Fact]
    public void A_bulk_of_a_hundred_counts_each_result_a_hundred_times_for_fifty_thousand_tickets()
    {
        using var game = Summoning(bound: 0, plain: 50_000);
        game.Network.Next(DollRequests.DollLotto55000, Fault.Answer(string.Concat(Enumerable.Repeat("104#", 550))));
        game.Tap("btn_lotto55000").Wait(4);

        var (dolls, record) = (Dolls(game), game.Scene<Online_Dungeon_Manager>().Record);
        // 550 results times 100 land on one doll because the reply repeats a single code.
        Assert.Equal((55_000, 0), (record._Doll_Count[0][4], record._Doll_Ticket));
        Assert.Contains("C\n100개", game.TextsIn("gacha_show_55_panel"));
        // This bulk offers no repeat button at all, rather than a covered one.
        Assert.False(dolls.gacha_show_55_panel.More.Active);
    }
}
