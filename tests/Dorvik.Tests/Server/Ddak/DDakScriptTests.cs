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
        Assert.Equal(["3000", "5", "6", "230"], [fields[12], fields[28], fields[34], fields[41]]);
        Assert.Equal(99, fields[38].Split(',').Length);
        Assert.Equal("12", fields[40].Split(',')[98]);
        // The second page's first set starts at the 121st option.
        Assert.Equal("4,2.5", fields[46 + 120]);
        Assert.Equal(["1", "3", "-1", "2"], fields[886..]);
    }

    [Fact]
    public void A_running_flex_hour_is_counted_off_the_tickets()
    {
        var player = server.Join("플렉서");
        player.Edit(call => call.Record.FlexTicket = 2);
        Assert.Equal(Words.Ok, player.Send(BeadOptionRequests.USE_FLEX_TICKET.With(100, new int[8])));
        server.Clock.Advance(TimeSpan.FromMinutes(29.5));
        var data = DDakDataRecord.Read(player.Send(DDakRequests.GetDDakData.With()));
        Assert.Equal((1, 30), (data.FlexTickets, data.FlexMinutes));
    }
}
