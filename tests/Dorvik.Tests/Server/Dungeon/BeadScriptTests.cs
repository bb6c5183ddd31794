/*
 * Checks the bead dungeon's load and save calls against what the server stores. A test prepares a
 * player, sends a request built from a PlayerRecord, and then either reads the next load back into
 * a fresh record or looks at the stored one. Loads are one text split by bars, and two tests hold
 * the exact positions of its fields. The others cover what the server does not take from a save,
 * what it refuses, and what loading or the passing of days changes.
 */
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class BeadScriptTests : IDisposable
{
    /// <summary>
    /// Needs more digits than a double has: near 6E+18 doubles lie 1,024 apart, so this code would
    /// come back as 6000000000000004096. Any step that goes through floating point fails the
    /// comparison.
    /// </summary>
    private static readonly BigInt ExactDragonCode = BigInt.Parse("6000000000000004097");

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees another's accounts or
    /// clock.
    /// </summary>
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    private static string Load(TestClient player, int floor = 1) =>
        player.Send(BeadRequests.GetMyData.With(1, 1, floor, 0, Enumerable.Repeat("1", 21)));

    private static string Save(TestClient player, PlayerRecord state, int cate, BeadSaveAmounts? amounts = null) =>
        player.Send(new BeadSave(state, amounts ?? new()).ToRequest(cate, 1, 1, 1));

    private static string[] FieldsOf(string load) => load.Split('|');

    [Fact]
    public void A_new_account_loads_836_fields_none_empty_with_its_lists_as_one_empty_record()
    {
        var fields = FieldsOf(Load(server.Join()));

        Assert.Equal(BeadDataRecord.Fields, fields.Length);
        Assert.DoesNotContain("", fields);
        Assert.Equal("0", fields[0]);
        // Twenty-five zeros: a list without entries is still sent as one whole record.
        Assert.Equal("0," + string.Join(',', Enumerable.Repeat(0, 24)), fields[8]);
        Assert.Equal("0", fields[100]);
        Assert.Equal("2", fields[129]);
        Assert.Equal("-1", fields[153]);
        Assert.Equal("0,0,0,0,0,0,0", fields[580]);
    }

    [Fact]
    public void The_load_pins_the_record_at_its_fields()
    {
        var player = server.Join(
            Players.New.Edit(r =>
            {
                (r._Cube, r._MyBag, r._BossTicket) = (77, 12, 9);
                (r.m_Acc_Level[26], r.m_Acc_Level[29]) = (40, 98);
                (r._BeadArt[27], r._BeadArt_Count[27]) = (5, 123);
                r._Drgbead[0].jerun[0] = ExactDragonCode;
            })
        );

        var fields = FieldsOf(Load(player));

        Assert.Equal(
            ["77", "12", "40", "98", "9", "5", "123"],
            new[] { fields[0], fields[100], fields[150], fields[151], fields[154], fields[834], fields[835] }
        );
        // The first code of the bead is the second of the field's seven values.
        Assert.Equal($"0,{ExactDragonCode},0,0,0,0,0", fields[580]);
    }

    [Fact]
    public void A_save_sent_again_after_a_later_one_is_answered_as_before_and_leaves_the_later()
    {
        var player = server.Join();
        // Signing is kept apart from sending so that the very same signed request can go out
        // twice.
        SignedRequest Arranged(int strength) =>
            player.Sign(
                new BeadSave(new PlayerRecord { BeadStrength = strength }, new()).ToRequest(
                    BeadSaveCategory.PouchBoard,
                    1,
                    1,
                    1
                )
            );
        var (older, newer) = (Arranged(5), Arranged(8));

        // The third send repeats the first and gets its Ok again without being applied. Had it
        // been booked anew, the strength below would be 5 instead of 8.
        Assert.Equal([Words.Ok, Words.Ok, Words.Ok], new[] { older, newer, older }.Select(player.Send));

        Assert.Equal(8, new BeadDataRecord(new PlayerRecord()).Read(Load(player)).Record.BeadStrength);
    }

    [Fact]
    public void A_save_is_what_the_next_load_returns_with_the_inventory_closed_up()
    {
        var player = server.Join();
        var state = new PlayerRecord();
        // The beads are saved at places 0, 5 and 9 and come back at 0, 1 and 2, in the same order
        // and with the gaps gone.
        foreach (var (place, grade) in new[] { (0, 3), (5, 7), (9, 1) })
        {
            state._bead[place].grade = grade;
            // Each bead's value is made from its grade, so the 70,000,005 found at place 1 shows
            // that the bead of grade 7 moved as a whole. A float could not hold the number
            // exactly.
            state._bead[place].jerun[23] = grade * 10_000_000 + 5;
        }
        state._slot[6][7].grade = 4;
        (state.m_Bag_Grade[24], state.m_Bag_Count[24], state.m_Bag_Level[24]) = (2, 3, 4);
        (state._MyBag, state.BeadStrength, state._my_EthCoin, state._My_Dalgona) = (24, 8, BigInt.Pow(10, 30), 500);
        // Commas also divide the values of a list, yet this text has to come back in one piece.
        state.TotalBank[8] = "1.5,2,3";

        Assert.Equal(Words.Ok, Save(player, state, BeadSaveCategory.PouchBoard));

        var loaded = new BeadDataRecord(new PlayerRecord()).Read(Load(player)).Record;
        Assert.Equal([3, 7, 1, 0], loaded._bead[..4].Select(bead => bead.grade));
        Assert.Equal(70_000_005, loaded._bead[1].jerun[23]);
        Assert.Equal(4, loaded._slot[6][7].grade);
        Assert.Equal((2, 3L, 4), (loaded.m_Bag_Grade[24], loaded.m_Bag_Count[24], loaded.m_Bag_Level[24]));
        Assert.Equal(
            (24, 8, BigInt.Pow(10, 30), 500L),
            (loaded._MyBag, loaded.BeadStrength, loaded._my_EthCoin, loaded._My_Dalgona)
        );
        Assert.Equal("1.5,2,3", loaded.TotalBank[8]);
    }

    /// <summary>
    /// The category of the save decides which single balance grows, and the last row is a save that
    /// drops nothing. Two star packs raise the stardust from 1,000 to 4,000.
    /// </summary>
    [Theory]
    [InlineData(BeadSaveCategory.BitDrop, 0, 110, 0, 0)]
    [InlineData(BeadSaveCategory.CubeDrop, 0, 0, 1, 0)]
    [InlineData(BeadSaveCategory.StarDustDrop, 0, 0, 0, 1_000)]
    [InlineData(BeadSaveCategory.StarDustDrop, 2, 0, 0, 4_000)]
    [InlineData(BeadSaveCategory.PouchBoard, 0, 0, 0, 0)]
    public void A_drop_books_the_servers_own_amount_whatever_the_save_says(
        int cate,
        int starPacks,
        long bits,
        long cubes,
        long stardust
    )
    {
        var player = server.Join(Players.New.Edit(r => r.Star_Pack = starPacks));
        // The save lies in both places it could: a million in the amounts and 9,999 in the record.
        // Either number in the store would show that the server had taken the client's word.
        var claimed = new BeadSaveAmounts
        {
            _Farming_BitCoin = 1_000_000,
            _Farming_Jerun = 1_000_000,
            _Farming_Star = 1_000_000,
        };
        var forged = new PlayerRecord
        {
            _My_Bitcoin = 9_999,
            _Cube = 9_999,
            _Stardust = 9_999,
        };

        Assert.Equal(Words.Ok, Save(player, forged, cate, claimed));

        Assert.Equal(
            (bits, cubes, stardust),
            player.Stored(call => (call.Record._My_Bitcoin, call.Record._Cube, call.Record._Stardust))
        );
    }

    [Fact]
    public void A_combine_counts_its_homework_for_the_day()
    {
        var player = server.Join();
        // The count of 3 travels in a section of its own and ends up in the eleventh place of the
        // mission list 2, counted from zero.
        var request = new BeadSave(new PlayerRecord(), new())
            .ToRequest(BeadSaveCategory.Combine, 1, 1, 1)
            .Section("_Log_Combi", " ")
            .Section("Mission_Bead_Marge", 3);

        Assert.Equal(Words.Ok, player.Send(request));

        Assert.Equal(3, player.Stored(call => call.Record.MissionData.Mission_Clear[2][11]));
    }

    [Fact]
    public void Plain_beads_take_the_empty_places_highest_grade_first_and_the_rest_wait()
    {
        var player = server.Join(
            Players.New.Edit(r =>
            {
                // Filling every place from 2 on leaves just places 0 and 1 empty for four waiting
                // beads.
                foreach (var bead in r._bead.Skip(2))
                    bead.grade = 1;
                (r.PlainBeads[2], r.PlainBeads[5]) = (3, 1);
            })
        );

        var loaded = new BeadDataRecord(new PlayerRecord()).Read(Load(player)).Record;

        // Loading itself hands the beads out. The one of grade 5 goes first, then one of the three
        // of grade 2, and the two left over stay in the waiting count.
        Assert.Equal(5, loaded._bead[0].grade);
        Assert.Equal(2, loaded._bead[1].grade);
        Assert.Equal(2, player.Stored(call => call.Record.PlainBeads[2]));
    }

    [Fact]
    public void Dragon_bead_codes_that_were_stored_as_numbers_still_read()
    {
        // The first code is a JSON number in exponent form and the second a string, and both must
        // read as exact integers.
        var bead = System.Text.Json.JsonSerializer.Deserialize<Item_Drg_Bead>(
            """{"Rock":1,"jerun":[6E+18,"6000000000000004097",0,0,0,0,0]}""",
            DocumentJson.Options
        )!;

        Assert.Equal([6 * BigInt.Pow(10, 18), ExactDragonCode], bead.jerun[..2]);
    }

    [Fact]
    public void A_save_that_does_not_fit_changes_nothing()
    {
        var player = server.Join();
        var state = new PlayerRecord { _My_Dalgona = 5 };
        var request = new BeadSave(state, new()).ToRequest(BeadSaveCategory.Field, 1, 1, 1);

        // The rest of the save is in order and carries a dalgona of 5. That it is still 0
        // afterwards shows that a list that does not fit stops the save before any of it is
        // booked.
        Assert.Equal("400", player.Send(request.Set("SlotA", string.Concat(Enumerable.Repeat("1,#", 7)))));
        Assert.Equal("400", player.Send(request.Set("Inven", string.Concat(Enumerable.Repeat("1,#", 257)))));

        Assert.Equal(0, player.Stored(call => call.Record._My_Dalgona));
    }

    [Fact]
    public void The_lobby_counters_refill_daily_and_count_the_week_from_monday()
    {
        var player = server.Join();
        player.Edit(call =>
        {
            // The reply shows golden plays as what is left, 3 less 2 used, but sweep packages as
            // what was bought.
            call.Daily<BeadDay>().GoldenPlaysUsed = 2;
            BeadRefills.Week(call).SweepPackagesBought = 2;
        });
        string[] Counters() => player.Send(BeadRequests.GetBossTicket).Split('#');

        Assert.Equal(BossTicketRecord.Fields, Counters().Length);
        Assert.Equal(("1", "2"), (Counters()[2], Counters()[19]));
        // The midnights on the way to Sunday refill the golden plays to 3 and leave the week's
        // count at 2. Only the next one, into Monday, sets it to 0.
        while (Seoul.Day(server.Clock.GetUtcNow()).DayOfWeek != DayOfWeek.Sunday)
            server.Clock.PassMidnight();
        Assert.Equal(("3", "2"), (Counters()[2], Counters()[19]));
        server.Clock.PassMidnight();
        Assert.Equal("0", Counters()[19]);
    }
}
