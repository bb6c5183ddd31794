/*
 * Covers trading in the antique shop and the flea market, from the row's button through the amount
 * slider to the server's answer. The tests on the screen reach a shop through Open, confirm in
 * BuyPanel, and compare the scene's record with the stored one and the mailbox. Payment is taken
 * at once, while the goods arrive as mail. Fault.Answer replaces the reply to the next trade
 * request, which shows how the panel reacts to each word. The remaining tests question
 * ExchangeOffer or a TestServer directly.
 */
using Dorvik.Game;
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class ExchangeTests
{
    [Fact]
    public void The_antique_shop_takes_the_tickets_at_once_and_mails_the_waste_paper()
    {
        // Three trades take 30,000 of the 35,000 tickets, 10,000 each. The 5,000 left do not pay
        // for another, which is why the row's button ends up disabled.
        using var game = Open(Players.New.Edit(r => (r._JJang, r.Abolition) = (35_000, 0)), "고물상");
        game.Tap("antique (4)/trade_btn");
        game.Find<AmountSlider>("Ex_Slider").Value = 3;
        Assert.Contains("폐지\n3000kg 획득", game.TextsIn("BuyPanel"));

        Assert.True(game.Tap("BuyPanel/ok_btn").Sees("교환 완료.\n 우편함을 확인해 주세요."));
        var gm = game.Scene<gamemanager>();
        // Waste paper stays at 0 in the record because the 3,000 wait in the mailbox; adding them
        // here as well would pay the player twice.
        Assert.Equal((5_000, 0), (gm.Record._JJang, gm.Record.Abolition));
        Assert.Equal(5_000, game.Stored(call => call.Record._JJang));
        Assert.False(gm.vek_m.BuyPanel.Active);
        Assert.Equal([new(Goods.WastePaper, 3_000)], game.Stored(Mail));
        Assert.False(game.Find<Button>("antique (4)/trade_btn").Interactable);
    }

    [Fact]
    public void The_flea_market_takes_the_waste_paper_and_keeps_its_question_up_when_short()
    {
        using var game = Open(Players.New.Edit(r => r.Abolition = 12), "벼룩시장");
        // Only the next request gets this answer. The first ok is refused and leaves the panel
        // open with its amount, so the second ok can send the same trade and succeed.
        game.Network.Next(ExchangeRequests.Set_ExchangeData, Fault.Answer("LACK"));
        game.Tap("flea (8)/trade_btn");
        // A trade costs 5 waste paper, so 12 allow two. They leave 2, too little for the row to
        // stay open, and bring 2 x 10 stones.
        Assert.Equal(2, game.Find<AmountSlider>("Ex_Slider").Most);
        game.Find<AmountSlider>("Ex_Slider").Value = 2;

        Assert.True(game.Tap("BuyPanel/ok_btn").Sees("재화가 부족 합니다."));
        Assert.True(game.Tap("BuyPanel/ok_btn").Sees("구매 완료.\n 우편함을 확인해 주세요."));

        Assert.Equal(2, game.Scene<gamemanager>().Record.Abolition);
        Assert.Equal("2", game.Scene<gamemanager>().vek_m.My_Pro.AbolitionText.Text);
        Assert.False(game.Find<Button>("flea (8)/trade_btn").Interactable);
        Assert.Equal([new(Goods.DdakStone, 20)], game.Stored(Mail));
    }

    [Theory]
    [InlineData("SLEEP", "서버 백업으로 5시50분 ~ 6시10분까지\n이용하실 수 없습니다.")]
    [InlineData("CLOSE", "현재 서버 점검중 입니다.\n카페 공지사항을 참고해 주세요.")]
    public void A_server_at_rest_closes_the_question_and_takes_nothing(string word, string told)
    {
        using var game = Open(Players.New.Edit(r => r.Abolition = 12), "벼룩시장");
        game.Network.Next(ExchangeRequests.Set_ExchangeData, Fault.Answer(word));

        Assert.True(game.Tap("flea (8)/trade_btn").Tap("BuyPanel/ok_btn").Sees(told));
        var gm = game.Scene<gamemanager>();
        Assert.False(gm.vek_m.BuyPanel.Active);
        // Both copies are compared, since a deduction on one side alone would let the game and the
        // server drift apart.
        Assert.Equal((12, 12), (gm.Record.Abolition, game.Stored(call => call.Record.Abolition)));
    }

    [Theory]
    [InlineData("KEY_ERROR", true)]
    [InlineData("NotCode", true)]
    [InlineData("OTHER_LOGIN", true)]
    [InlineData("NO#1", false)]
    public void A_trade_answered_with_neither_OK_nor_a_refusal_takes_nothing(string word, bool ends)
    {
        using var game = Open(Players.New.Edit(r => r.Abolition = 12), "벼룩시장");
        game.Network.Next(ExchangeRequests.Set_ExchangeData, Fault.Answer(word));

        game.Tap("flea (8)/trade_btn").Tap("BuyPanel/ok_btn").Wait(1);
        var gm = game.Scene<gamemanager>();
        Assert.Equal(ends, game.Sees("초 후 연결을 종료합니다."));
        Assert.Equal(12, gm.Record.Abolition);
        // The three words that end the session start the countdown. After NO#1 the game goes on,
        // and the question must still be open and usable.
        Assert.True(ends || game.CanTap("BuyPanel/ok_btn"));
    }

    /// <summary>
    /// The first two cases are limited by the row, at 1,000 and 333 trades. The last two are
    /// limited by the holdings: at 100 tickets a trade, 250 pay for two and 99 for none.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 10_000_000, 1_000)]
    [InlineData(2, 0, 10_000_000, 333)]
    [InlineData(1, 0, 250, 2)]
    [InlineData(1, 0, 99, 0)]
    public void A_trade_goes_as_far_as_the_holdings_and_the_row_allow(int shop, int row, long held, long most)
    {
        var offer = ExchangeOffer.Find(shop, row)!;
        // Both currencies get the same amount, so the case needs no knowledge of which one the
        // offer takes.
        var record = Players.New.Edit(r => (r.Abolition, r._BossTicket) = (held, held)).ToRecord();
        Assert.Equal(most, offer.MostTrades(record));
    }

    [Theory]
    [InlineData(99, false)]
    [InlineData(100, true)]
    public void A_row_opens_once_the_holdings_pay_for_one_trade(long tickets, bool open)
    {
        using var game = Open(Players.New.Edit(r => r._BossTicket = tickets), "고물상");
        Assert.Equal(open, game.CanTap("antique (1)/trade_btn"));
    }

    [Fact]
    public void The_server_refuses_a_trade_that_the_player_cannot_pay_for()
    {
        using var server = new TestServer();
        var player = server.Join();
        // The server checks for itself, without relying on the limits of the slider. Being short
        // is answered with LACK, whereas 1,001 trades in one request, or the last combination,
        // count as a bad request and get 400.
        Assert.Equal("LACK", player.Send(ExchangeRequests.Set_ExchangeData.With(2, 1, 0, 4)));
        Assert.Equal("400", player.Send(ExchangeRequests.Set_ExchangeData.With(2, 1_001, 0, 7)));
        Assert.Equal("400", player.Send(ExchangeRequests.Set_ExchangeData.With(1, 1, 6, 0)));
    }

    [Fact]
    public void The_server_takes_a_trade_that_spends_all_the_player_holds()
    {
        using var server = new TestServer();
        // Two trades at 5 each use up exactly 10, so a price equal to the holdings must be
        // accepted. The following LACK shows that the server really deducted them.
        var player = server.Join(Players.New.Edit(r => r.Abolition = 10));
        Assert.StartsWith("OK", player.Send(ExchangeRequests.Set_ExchangeData.With(2, 2, 0, 7)));
        Assert.Equal("LACK", player.Send(ExchangeRequests.Set_ExchangeData.With(2, 1, 0, 7)));
    }

    private static TestGame Open(SamplePlayer player, string shop) =>
        TestGame.Start(player).Tap("더보기").Tap("보유 재화").Tap(shop);

    /// <summary>
    /// Gifts are reduced to goods and amount, so the comparisons do not depend on anything else
    /// that a gift carries.
    /// </summary>
    private static List<Reward> Mail(Call call) =>
        [.. call.State<Mailbox>().Gifts.Select(gift => new Reward(gift.Goods, gift.Amount))];
}
