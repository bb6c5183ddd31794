/*
 * Checks the layout of the data load, the text from which request keys are made, and the flex time
 * that the load reports. The load is one text split at '#', so the tests pin fields by position,
 * and a field added or moved shifts those after it. The key test needs no player, since KeyText
 * works from the given values alone.
 */
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class DDakScriptTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void The_data_load_reads_the_record_in_its_places()
    {
        var player = server.Join("딱지꾼");
        // Each value goes into a slot whose place in the reply is checked below; the ruby count is
        // beyond 32 bits, so a narrowed number would show.
        player.Edit(call =>
        {
            var r = call.Record;
            (r.gear4_lv[10], r.gear4_lv[11], r.ruby, r.m_Pet_Free_DDuk, r.mon_lv) = (3, 4, 5_000_000_000, 77, 230);
            (r.ddak_pcs_r[2], r.ddak_pcs_b[9], r.ddak_pcs_s[6], r.ddak_lv_s[99]) = (3000, 5, 6, 12);
            (r.DDakOption[1][0].Option_Num[0], r.DDakOption[1][0].Option_[0]) = (4, 2.5);
            (r._SelSlot, r.OpenSlotCount, r.FlexTicket) = (2, 1, 3);
        });

        var text = player.Send(DDakRequests.GetDDakData.With());
        var fields = text.Split('#');
        Assert.Equal(DDakDataRecord.Fields, fields.Length);
        Assert.DoesNotContain("", fields);
        Assert.Equal(["1", "3", "4", "5000000000", "77"], fields[..5]);
        // Stars count from 1 and nine fields make a colour: red 2 is field 12, blue 9 is 28 and
        // special 6 is 34.
        Assert.Equal(["3000", "5", "6", "230"], [fields[12], fields[28], fields[34], fields[41]]);
        Assert.Equal(99, fields[38].Split(',').Length);
        Assert.Equal("12", fields[40].Split(',')[98]);
        // The second page's first set starts at the 121st option.
        Assert.Equal("4,2.5", fields[46 + 120]);
        // In order: open slots, tickets, minutes left (-1 with no hour running) and the selected
        // slot.
        Assert.Equal(["1", "3", "-1", "2"], fields[886..]);
    }

    [Theory]
    // the operation, its values, and the end of the text whose digest is its key
    [InlineData(
        "StartFishing",
        "Stage=3&DDukCount=5&ArtSp11=2&rnd1=7&rnd2=123&Stage2=240",
        " StartFishing abc 3 5 2 7123 240"
    )]
    [InlineData("Save304", "Count=1&Count2=0&Count3=0&Count4=0&Count5=0&SaveType=1", " Ddak_Lotto1 abc")]
    [InlineData("Produce_Stone", "Rand1=12&Rand2=34&Ex_Type=2", " Set_Produce_StoneData abc12342")]
    [InlineData("Col_Complete", "ColNum=203&_100_Upgrade=True&_5000_Upgrade=False", " Col_Complete abc 203")]
    [InlineData("CombiDDak", "DDakNum=3&DDakCount=2&DDakNextNum=4&DDakNextCount=1", " CombiDDak abc 3 2 4 1")]
    [InlineData("Ddak_Lotto55", "PlayCount=3", " Ddak_Lotto55 abc")]
    public void A_request_is_signed_with_its_own_word_and_values(string operation, string values, string keyEnd)
    {
        // The operation is found by its field name, so renaming a field in DDakRequests fails its
        // row at run time, not at compile time.
        var named = (Operation)typeof(DDakRequests).GetField(operation)!.GetValue(null)!;
        var given = values.Split('&').Select(pair => pair.Split('=')).ToDictionary(pair => pair[0], pair => pair[1]);
        (given["UID"], given["Type"]) = ("abc", named.Type!);
        Assert.EndsWith(keyEnd, named.KeyText(new GameSettings(), new RequestValues(given)));
    }

    [Fact]
    public void A_running_flex_hour_is_counted_off_the_tickets()
    {
        var player = server.Join("플렉서");
        player.Edit(call => call.Record.FlexTicket = 2);
        Assert.Equal(Words.Ok, player.Send(BeadOptionRequests.USE_FLEX_TICKET.With(100, new int[8])));
        server.Clock.Advance(TimeSpan.FromMinutes(29.5));
        var data = DDakDataRecord.Read(player.Send(DDakRequests.GetDDakData.With()));
        // With 30.5 minutes left the load answers 30, and one of the two tickets is gone.
        Assert.Equal((1, 30), (data.FlexTickets, data.FlexMinutes));
    }
}
