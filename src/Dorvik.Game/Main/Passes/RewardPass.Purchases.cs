/*
 * Sells the paid tracks of a ladder. BuyPass first looks for a refusal, then sends the bit track
 * to the question window, whose callback is SetBitbuy, and other tracks to gm.Purchase, whose
 * callback starts Set_PassBuy. Both routines hold Busy while they wait for the server, and change
 * the ledger only once Granted has accepted the reply.
 */
namespace Dorvik.Game;

public abstract partial class RewardPass
{
    /// <summary>Begins the purchase of a paid track of the pass on show.</summary>
    public void BuyPass(PassTrack track)
    {
        // Kept in a local because the purchase callback runs later, when CurPassType may already
        // be another pass.
        var pass = CurPassType;
        if (Busy.IsHeld)
            return;
        if (PurchaseRefusal(pass, track) is { } refusal)
            alarm_msg_long(refusal);
        else if (track == PassTrack.Bit)
            Page.BitPassBuyWindow.Ask(PassTitleText(pass), gm._bit);
        else
            gm.Purchase(
                $"{PassTitleText(pass)} 로얄",
                Price(pass, track),
                () => Start(Set_PassBuy(pass)),
                Wording.Picture
            );
    }

    public void SetBitbuy()
    {
        // A ladder without a BuyBit request has no bit purchase, and the call then does nothing.
        if (!Busy.IsHeld && ladder.Requests.BuyBit is { } operation)
            Start(BuyBitPass(operation));
    }

    public void ExitBitPassBuyWindow() => Page.BitPassBuyWindow.Active = false;

    /// <summary>
    /// The first refusal that applies wins. Passes are bought in order on each track: with 2
    /// bought, pass 3 goes on to the later checks and pass 4 is told to buy the earlier one first.
    /// </summary>
    private string? PurchaseRefusal(int pass, PassTrack track) =>
        Ledger.Owns(pass, track) ? "이미 구매하신 상품 입니다."
        : pass != Ledger.Bought(track) + 1 ? "이전 패스를 먼저 구매하셔야 합니다."
        : !ladder.IsOnSale(pass, Progress) ? Wording.NotOnSale
        : track == PassTrack.Bit && gm._bit < PassLadder.BitPrice ? "비뜨가 부족합니다."
        : null;

    /// <summary>Records a royal pass that the store has sold.</summary>
    private async Routine Set_PassBuy(int pass)
    {
        using var busy = Busy.Hold();
        var reply = await Server.Send(ladder.Requests.BuyRoyal.With(pass, ladder.ProductId(pass)));
        if (!Granted(reply, $"{PassTitleText(pass)} 구매를 완료하지 못했습니다."))
            return;

        // Set before the reload, so the purchase counts at once; the load then replaces the whole
        // ledger with the server's.
        Ledger.BuyPassCount = pass;
        alarm_msg_long($"{PassTitleText(pass)}{Wording.PassCounter}구매가 완료 되었습니다.");
        Get_PassData();
    }

    private async Routine BuyBitPass(Operation operation)
    {
        using var busy = Busy.Hold(showIndicator: true);
        ExitBitPassBuyWindow();
        var reply = await Server.Send(operation.With());
        if (!Granted(reply, FailureText(reply)))
            return;

        // The request names no pass, so the count simply moves up by one. No reload follows, which
        // is why the price is also taken from the balance here before the redraw.
        Ledger.BuyPassBitCount++;
        gm._bit -= PassLadder.BitPrice;
        Redraw();
        if (Wording.BitPass is { } name)
            alarm_msg_long($"{name} {Ledger.BuyPassBitCount}{Wording.PassCounter}구매가 완료 되었습니다.");
    }
}
