/*
 * Checks how gifts merge once the mailbox is full and that merging loses no amount. Gifts are
 * mailed directly or earned by trades, counted in the stored state, and then collected at once so
 * that the total paid can be compared with the total owed.
 */
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>The gift mailbox holds a list's worth and one gift more a kind of goods, and every amount owed stays in it.</summary>
public sealed class MailScriptTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Empty places of the list come as rows of zeros and are dropped, so only real gifts remain.
    /// </summary>
    private static string[] Rows(TestClient player) =>
        [.. player.Send(MailRequests.List.With()).Split('|').Where(row => row != "0#0#0#0")];

    private static int Gifts(TestClient player) => player.Stored(call => call.State<Mailbox>().Gifts.Count);

    [Fact]
    public void Past_a_full_list_a_gift_joins_one_of_its_title_or_else_the_newest_of_its_goods_untitled()
    {
        var player = server.Join();
        player.Edit(call =>
        {
            for (var day = 1; day <= Mailbox.Shown; day++)
                call.Mail(Goods.Diamond, day, $"출석 {day}일차");
            call.Mail(Goods.Diamond, 1_000, "출석 51일차");
            // The first medals find no gift of their kind to join and become gift 51; the second
            // share its title and make it 3 + 4 = 7.
            call.Mail(Goods.Medal, 3, "쿠폰");
            call.Mail(Goods.Medal, 4, "쿠폰");
        });

        Assert.Equal(Mailbox.Shown + 1, Gifts(player));
        Assert.Equal("49#diamond#[출석 49일차] 다이아#49개", Rows(player)[48]);
        Assert.Equal("50#diamond#다이아#1050개", Rows(player)[49]);
        Assert.Equal(
            ("51", "쿠폰", 7),
            player.Stored(call =>
                call.State<Mailbox>().Gifts[^1] is var g ? ($"{g.Number}", g.Source, (int)g.Amount) : default
            )
        );

        var paid = player.Send(MailRequests.TotalGetItem.With()).Split('#');
        // Days 1 to 50 add up to 50 * 51 / 2 = 1,275 diamonds, and the late 1,000 makes 2,275.
        Assert.Equal(($"{Mailbox.Shown * (Mailbox.Shown + 1) / 2 + 1_000}", "7"), (paid[2], paid[28]));
        Assert.Equal(0, Gifts(player));
    }

    [Fact]
    public void A_players_thousands_of_trades_leave_his_mailbox_a_list_long_and_pay_every_kilogram()
    {
        const int trades = 3_000;
        // Each trade costs 100 tickets, so the stock covers exactly 3,000 trades.
        var player = server.Join(Players.New.Edit(r => (r._BossTicket, r.Abolition) = (100 * trades, 0)));
        for (var trade = 0; trade < trades; trade++)
            Assert.Equal(
                "OK",
                player.Send(ExchangeRequests.Set_ExchangeData.With(ExchangeRequests.AntiqueShop, 1, 0, 0))
            );

        Assert.Equal(Mailbox.Shown, Gifts(player));
        // At 500 a trade the mailbox owes 1,500,000, though it holds only a list's worth of gifts.
        Assert.Equal($"{500 * trades}", player.Send(MailRequests.TotalGetItem.With()).Split('#')[26]);
        Assert.Equal(500L * trades, player.Stored(call => call.Record.Abolition));
    }
}
