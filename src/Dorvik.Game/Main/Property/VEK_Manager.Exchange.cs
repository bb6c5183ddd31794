/*
 * Carries a trade in either shop from the pressed row to the server's reply. A row stores its
 * index and opens the shared question through Show_Panel, the slider keeps Slider_Cur and the
 * texts in step, and Buy starts the request. An accepted reply takes the price from the local
 * record and redraws the shop's rows. BuyPanel_Type decides which index and which offers apply, so
 * it must be set before ChosenOffer is read.
 */
namespace Dorvik.Game;

// The antique shop turns tickets and boxes into waste paper; the flea market sells goods for it. Both deliver by mail.
public sealed partial class VEK_Manager
{
    /// <summary>The shop whose question is open: 1 the antique shop, 2 the flea market, 0 none.</summary>
    public int BuyPanel_Type;

    /// <summary>The chosen rows, from 0.</summary>
    public int Antiqueshop_ItemNum,
        FleaMarket_ItemNum;

    /// <summary>The trades chosen on the slider.</summary>
    public int Slider_Cur;

    private ExchangeRow[] Antiqueshop_Item = [];
    private ExchangeRow[] FleaMarket_Item = [];
    private Routine? Set_Exchange_Coroutine;

    public ExchangeQuestion BuyPanel =>
        field ??= gm.Layers.Popups.Put(new ExchangeQuestion(_ => Show_ChangeValue(), Buy, ExitPanel));

    /// <summary>
    /// Any type but the antique shop's reads as the flea market, 0 included, so callers set or
    /// check the type first.
    /// </summary>
    private ExchangeOffer ChosenOffer =>
        BuyPanel_Type == ExchangeRequests.AntiqueShop
            ? ExchangeOffer.Antiques[Antiqueshop_ItemNum]
            : ExchangeOffer.Fleas[FleaMarket_ItemNum];

    public void ExchangeBtn(int num)
    {
        Antiqueshop_ItemNum = num;
        Show_Panel(ExchangeRequests.AntiqueShop);
    }

    public void BuyBtn(int num)
    {
        FleaMarket_ItemNum = num;
        Show_Panel(ExchangeRequests.FleaMarket);
    }

    public void Buy()
    {
        // A finished trade puts Slider_Cur back to 0, so a further press is refused until a
        // question has been shown again.
        if (Slider_Cur < 1)
            alarm_msg_long("구매 횟수 오류 입니다.");
        else
            Restart(ref Set_Exchange_Coroutine, () => Set_ExchangeData(BuyPanel_Type));
    }

    public void ExitPanel()
    {
        // With the type at 0, a late report from the slider ends at once in Show_ChangeValue.
        BuyPanel.Active = false;
        (FleaMarket_ItemNum, BuyPanel_Type, Antiqueshop_ItemNum) = (0, 0, 0);
    }

    private Node BuildAntiqueShop() =>
        ShopPage(Antiqueshop_Item = [.. ExchangeOffer.Antiques.Select((offer, row) => Row(offer, row, false))]);

    private Node BuildFleaMarket() =>
        ShopPage(FleaMarket_Item = [.. ExchangeOffer.Fleas.Select((offer, row) => Row(offer, row, true))]);

    private ExchangeRow Row(ExchangeOffer offer, int row, bool selling) =>
        new ExchangeRow(offer, selling, () => (selling ? (Action<int>)BuyBtn : ExchangeBtn)(row)).Named(
            $"{(selling ? "flea" : "antique")} ({row + 1})"
        );

    private static ScrollView ShopPage(ExchangeRow[] rows) =>
        new(new Grid(columns: 2, gap: 14).Holding(rows).Padded((0, 0, ScrollView.BarRoom, 0)));

    private void Show_Antiqueshop()
    {
        foreach (var row in Antiqueshop_Item)
            row.Show(gm.Record);
    }

    private void Show_FleaMarket()
    {
        foreach (var row in FleaMarket_Item)
            row.Show(gm.Record);
    }

    private void Show_Panel(int type)
    {
        BuyPanel_Type = type;
        var offer = ChosenOffer;
        BuyPanel.Window.Title.Text = type == ExchangeRequests.AntiqueShop ? "고물상" : "벼룩시장";
        BuyPanel.Picture.Picture =
            type == ExchangeRequests.AntiqueShop ? Goods.WastePaper.Picture : offer.Bought.Goods.Picture;
        // A record that can't pay for one trade still gets the range 1 to 1; the server's Lack
        // reply then turns the trade down.
        BuyPanel.Ex_Slider.SetRange(1, Math.Max(1, offer.MostTrades(gm.Record)));
        BuyPanel.Ex_Slider.Value = 1;
        BuyPanel.ShowInFront();
        // Called directly, so that Slider_Cur and the texts fit the new offer whether or not the
        // slider reports a change.
        Show_ChangeValue();
    }

    private void Show_ChangeValue()
    {
        if (BuyPanel_Type == 0)
            return;
        Slider_Cur = (int)BuyPanel.Ex_Slider.Value;
        // An antique that brings 5kg, traded 3 times, shows 15kg gained. The flea market
        // multiplies the price instead, since waste paper is what the player spends there.
        var offer = ChosenOffer;
        (BuyPanel.Result.Text, BuyPanel.Question.Text) =
            BuyPanel_Type == ExchangeRequests.AntiqueShop
                ? (
                    $"폐지\n<color=#38EC0C>{offer.Bought.Amount * Slider_Cur}kg</color> 획득",
                    $"{Slider_Cur}회\n교환 하시겠습니까?"
                )
                : (
                    $"폐지\n <color=#38EC0C>{offer.Price * Slider_Cur}kg</color> 소모",
                    $"{offer.Name}{Slider_Cur}회\n구매 하시겠습니까?"
                );
    }

    private async Routine Set_ExchangeData(int Ex_Type)
    {
        // Copied before the wait, because ExitPanel can zero the chosen rows and the type while
        // the reply is on its way.
        var (trades, offer) = (Slider_Cur, ChosenOffer);
        Reply reply;
        using (ShowIndicator())
            reply = await Server.Send(
                ExchangeRequests.Set_ExchangeData.With(Ex_Type, trades, Antiqueshop_ItemNum, FleaMarket_ItemNum)
            );
        if (
            RefusedAtLength(
                reply,
                (Words.Sleep, "서버 백업으로 5시50분 ~ 6시10분까지\n이용하실 수 없습니다."),
                ("CLOSE", "현재 서버 점검중 입니다.\n카페 공지사항을 참고해 주세요.")
            )
        )
        {
            ExitPanel();
            return;
        }
        // Unlike the closures above, a lack of goods leaves the question open, so the player can
        // choose fewer trades.
        if (RefusedAtLength(reply, (ExchangeRequests.Lack, "재화가 부족 합니다.")))
            return;
        if (!Accept(reply.AsOtherLogin(Words.NotCode, Words.KeyError), Words.Ok, Silent))
            return;

        // Three trades at a price of 20 credit -60. What was bought isn't added here, because it
        // comes by mail; that is why the mailbox alarm is lit below.
        offer.Paid.Credit(gm.Record, -offer.Price * trades);
        if (Ex_Type == ExchangeRequests.AntiqueShop)
        {
            alarm_msg_long("교환 완료.\n 우편함을 확인해 주세요.");
            Show_Antiqueshop();
        }
        else
        {
            My_Pro.AbolitionText.Text = GameUtil.num_show(Abolition);
            alarm_msg_long("구매 완료.\n 우편함을 확인해 주세요.");
            Show_FleaMarket();
        }
        gm.alarm[Alarm.Mailbox].Active = true;
        Slider_Cur = 0;
        ExitPanel();
    }
}
