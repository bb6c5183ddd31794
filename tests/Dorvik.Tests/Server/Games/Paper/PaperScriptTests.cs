/*
 * Checks the paper lottery: what a play costs, what it wins, and that a paper taken is gone for
 * all players until the day turns. Hold sets the player's medals and Lay puts a known grade under
 * a cell, so that a draw has a predictable prize. Play then reads the current session and sends
 * the pick, and the reply is either a grade in digits or a refusal word. Prizes arrive in the
 * mailbox, and the tests read tickets and play counts back from the player's data reply.
 */
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class PaperScriptTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly TestClient player;

    public PaperScriptTests() => player = server.Join("종이왕");

    public void Dispose() => server.Dispose();

    private PaperMyDataReply Data(TestClient? client = null) =>
        PaperMyDataReply.Read((client ?? player).Send(PaperRequests.GetMyPaperData.With()));

    /// <summary>
    /// The session is fetched just before each play, since a play sent with another day's session
    /// is refused. Without a client the constructor's player picks.
    /// </summary>
    private string Play(int board, int type, int pick, TestClient? client = null) =>
        (client ?? player).Send(
            (board == 1 ? PaperRequests.PlayPaperLotto : PaperRequests.PlayPaperLotto2).With(
                pick,
                type,
                Data(client).Session
            )
        );

    /// <summary>
    /// Free medals have two sources: a daily allowance of five, stored as the number used today,
    /// and a stock of given ones that does not lapse with the day's count. A call without the
    /// optional arguments therefore leaves five free medals.
    /// </summary>
    private void Hold(long paid, int freeUsedToday = 0, long freeGiven = 0) =>
        player.Edit(call =>
        {
            call.Record._JJang = paid;
            call.Daily<FreeMedalsUsed>().Count = freeUsedToday;
            call.State<FreeMedalsGiven>().Count = freeGiven;
        });

    /// <summary>
    /// Cells are numbered from 1 in requests and from 0 in the array. The board is shared, so the
    /// grade is laid for every player, and it must be laid before the pick.
    /// </summary>
    private void Lay(int board, int type, int cell, int grade) =>
        player.Edit(call => PaperBoardDay.Of(call, board, type).Grades[cell - 1] = grade);

    private List<(string Code, BigInt Amount)> Mail(TestClient client) =>
        client.Stored(call => call.Account.State<Mailbox>().Gifts.Select(g => (g.Code, g.Amount)).ToList());

    [Theory]
    // today's free medals used, free medals given, paid; then after a play of price 10: free left, paid
    [InlineData(0, 20, 20, 15, 20)]
    [InlineData(0, 0, 20, 0, 15)]
    [InlineData(5, 0, 20, 0, 10)]
    [InlineData(0, 0, 5, 0, 0)]
    public void Board_2_spends_the_free_medals_first(int used, long given, long paid, long freeAfter, long paidAfter)
    {
        // In the first row 5 of the day and 20 given make 25 free medals; the price of 10 leaves
        // 15 and the paid ones stay at 20. In the second, the day's 5 run out and the other 5 come
        // from the paid 20.
        Hold(paid, used, given);
        Lay(2, 1, 57, 13);
        Assert.Equal("13", Play(2, 1, 57));

        var data = Data();
        Assert.Equal((paidAfter, freeAfter, 1, 0), (data.JJangTicket, data.Free, data.PlayTimes, data.PlayTimes2));
        Assert.Equal(new (string, BigInt)[] { ("pet25", 135_000) }, Mail(player));
    }

    [Fact]
    public void A_play_that_the_tickets_dont_pay_is_refused_and_takes_nothing()
    {
        // With the day's free medals used up, 9 paid ones are one short of the first price.
        Hold(paid: 9, freeUsedToday: MedalRequests.FreePerDay);
        Assert.Equal(PaperRequests.NoTicket, Play(2, 1, 1));
        Hold(paid: 9, freeUsedToday: 0); // 5 free and 9 paid pay 10 on board 2, but board 1 takes paid ones only
        Assert.Equal(PaperRequests.NoTicket, Play(1, 5, 1));

        var data = Data();
        Assert.Equal((9, 5, 0), (data.JJangTicket, data.Free, data.PlayTimes));
        Assert.Empty(Mail(player));
        // The board still begins with open cells, so the refused pick of cell 1 did not take it.
        Assert.Contains("|1,1,1", player.Send(PaperRequests.GetPaperData2.With(1)));
    }

    [Fact]
    public void Board_2s_costly_types_count_apart_at_1000_a_step()
    {
        // The two costly plays take 1,000 and 2,000 and leave 10, just enough for the first play
        // of the cheap type. Types 10, 11 and 12 climb together on one count, which comes back as
        // PlayTimes2.
        Hold(paid: 3_010, freeUsedToday: MedalRequests.FreePerDay);
        // Digits mean that the play went through and name the grade won. The cell is left to
        // chance here, so only the form of the reply is checked.
        Assert.Matches("^[0-9]+$", Play(2, 10, 1));
        Assert.Matches("^[0-9]+$", Play(2, 11, 1));
        Assert.Equal(PaperRequests.NoTicket, Play(2, 12, 1)); // the third costs 3,000 with none left
        Assert.Matches("^[0-9]+$", Play(2, 1, 1)); // while the 10-ticket step is still at its first play

        var data = Data();
        Assert.Equal((0L, 1, 2), (data.JJangTicket, data.PlayTimes, data.PlayTimes2));
    }

    [Fact]
    public void A_paper_taken_is_gone_for_everyone_and_its_prize_is_mailed_as_goods()
    {
        var other = server.Join("옆집");
        Hold(paid: 100);
        Lay(2, 1, 57, 1);
        Assert.Equal("1", Play(2, 1, 57));
        Assert.Equal(new (string, BigInt)[] { ("doghoney", 4_500_000_000) }, Mail(player));

        // Tickets enough for a play, so that the refusal below can only be due to the cell.
        other.Edit(call => call.Record._JJang = 100);
        var cells = PaperBoardReply.Read(other.Send(PaperRequests.GetPaperData2.With(1))).Cells;
        Assert.Equal(399, cells.Count(open => open));
        // Cell 57 of the requests is index 56 here.
        Assert.False(cells[56]);
        Assert.Equal(PaperRequests.AlreadyError, Play(2, 1, 57, other));
        // A pick of a cell already taken is refused before anything is charged.
        Assert.Equal(100, other.Stored(call => call.Record._JJang));

        // The same cell of another type is another board.
        Assert.True(PaperBoardReply.Read(other.Send(PaperRequests.GetPaperData2.With(2))).Cells[56]);

        var log = other.Send(PaperRequests.GetLastLog.With());
        Assert.Contains("종이왕님 1번 종이 57번 : 백두 (개꿀 45억개)", log);
        // The log is read by another player, so it must show the name and not the account id.
        Assert.DoesNotContain("id-of", log);
    }

    [Fact]
    public void The_period_is_the_Seoul_day_and_a_play_of_another_period_is_refused()
    {
        Hold(paid: 100);
        var board = PaperBoardReply.Read(player.Send(PaperRequests.GetPaperData2.With(1)));
        Assert.Equal(12 * 3600, board.LeftSec); // the clock starts at noon
        Assert.Equal(board.Session, Data().Session);
        Assert.Matches("^[0-9]+$", Play(2, 1, 1));

        var yesterday = Data().Session;
        server.Clock.PassMidnight();
        // Sent by hand, because Play would fetch the new day's session and be accepted.
        Assert.Equal(PaperRequests.SessionError, player.Send(PaperRequests.PlayPaperLotto2.With(2, 1, yesterday)));
        var data = Data();
        // Sessions rise by one a day. Yesterday's play of 10 took 5 free and 5 paid medals, which
        // leaves 95; the free 5 are back, and the refused play cost nothing.
        Assert.Equal((yesterday + 1, 0, 95L, 5L), (data.Session, data.PlayTimes, data.JJangTicket, data.Free));
        Assert.All(PaperBoardReply.Read(player.Send(PaperRequests.GetPaperData2.With(1))).Cells, Assert.True);
    }

    [Fact]
    public void A_board_holds_each_grade_as_often_as_its_row_of_the_table_says()
    {
        // Each key is a board and type with its own 400 cells, and counts lists how many papers
        // each grade has, from grade 1 up. A new row in the table is covered without a change
        // here.
        foreach (var ((board, type), counts) in PaperTable.GradeCounts)
        {
            var grades = player.Stored(call => PaperBoardDay.Of(call, board, type).Grades);
            Assert.Equal(PaperRequests.Cells, grades.Length);
            Assert.Equal(counts, Enumerable.Range(1, PaperRequests.Grades).Select(g => grades.Count(x => x == g)));
            Assert.NotNull(PaperList.Of(board, type));
        }
    }

    [Fact]
    public void Each_pack_is_granted_once_in_its_day_or_week()
    {
        Hold(paid: 0);
        // A check only tells whether the pack can still be had. It grants nothing, so the purchase
        // after it still goes through.
        Assert.Equal(Words.Ok, player.Send(PaperRequests.JJangCheck.With()));
        Assert.Equal(Words.Ok, player.Send(PaperRequests.JJangBuy.With()));
        Assert.Equal(PaperRequests.Already, player.Send(PaperRequests.JJangBuy.With()));
        Assert.Equal(PaperRequests.Already, player.Send(PaperRequests.JJangCheck.With()));

        // A wrong product is refused without using up the week's pack, which is granted two lines
        // further on.
        Assert.Equal(Words.Error, player.Send(PaperRequests.JJangBuy2.With("another_product")));
        Assert.Equal(Words.Ok, player.Send(PaperRequests.JJangCheck2.With()));
        Assert.Equal(Words.Ok, player.Send(PaperRequests.JJangBuy2.With(PaperRequests.WeeklyProduct)));
        Assert.Equal(PaperRequests.Already, player.Send(PaperRequests.JJangBuy2.With(PaperRequests.WeeklyProduct)));
        // 200 from the daily pack and 300,000 from the weekly one, each counted once in spite of
        // the repeated requests.
        Assert.Equal(200 + 300_000, player.Stored(call => call.Record._JJang));

        server.Clock.PassMidnight(); // 2025-06-12, a Thursday: a new day, the same week
        Assert.Equal(Words.Ok, player.Send(PaperRequests.JJangCheck.With()));
        Assert.Equal(PaperRequests.Already, player.Send(PaperRequests.JJangCheck2.With()));
        // Four more midnights lead from Thursday to Monday, when the new week opens the weekly
        // pack again.
        for (var i = 0; i < 4; i++)
            server.Clock.PassMidnight();
        Assert.Equal(Words.Ok, player.Send(PaperRequests.JJangCheck2.With()));
    }

    [Fact]
    public void Every_prize_of_every_list_can_be_mailed_and_taken()
    {
        // The lists are named one by one, so a list added to PaperList has to be added here for
        // its prizes to be checked.
        PaperList[] lists = [PaperList.A, PaperList.B, PaperList.C, PaperList.D, PaperList.E];
        foreach (var prize in lists.SelectMany(list => list.Prizes))
        {
            player.Edit(call => call.Mail(prize.Reward));
            var record = new PlayerRecord();
            // Credited to an empty record, which must then differ from another empty one: goods
            // whose credit changes nothing would be a prize worth nothing.
            prize.Goods.Credit(record, prize.Amount);
            Assert.NotEqual(
                System.Text.Json.JsonSerializer.Serialize(new PlayerRecord(), DocumentJson.Options),
                System.Text.Json.JsonSerializer.Serialize(record, DocumentJson.Options)
            );
        }
        // Several prizes share a code, so amounts are summed by code, in BigInt as in the gifts
        // themselves.
        var owed = lists
            .SelectMany(list => list.Prizes)
            .GroupBy(prize => prize.Goods.Code)
            .ToDictionary(same => same.Key, same => same.Aggregate(BigInt.Zero, (sum, prize) => sum + prize.Amount));
        // Both mailboxes are added up, because some goods are delivered to the dungeon one;
        // counting one alone would show prizes missing.
        var mailed = player.Stored(call =>
            call.Account.State<Mailbox>()
                .Gifts.Concat(call.Account.DungeonMailbox.Gifts)
                .GroupBy(gift => gift.Code)
                .ToDictionary(same => same.Key, same => same.Aggregate(BigInt.Zero, (sum, gift) => sum + gift.Amount))
        );
        // Dictionaries promise no order, so both sides are sorted by code. Equality also catches a
        // gift too many or a wrong amount, not just a missing one.
        Assert.Equal(owed.OrderBy(pair => pair.Key), mailed.OrderBy(pair => pair.Key));
    }
}
