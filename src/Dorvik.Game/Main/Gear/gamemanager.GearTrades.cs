/*
 * Both trades take the same course. Opening one stores the gear in Prod_Gear and asks; the confirm
 * handler checks the pieces held and starts a routine; the routine sends the request and changes
 * the local counts only once AcceptTrade has let the reply through. FinishTrade ends a trade,
 * whether done or finally refused. Busy is held while a request runs, which keeps a second
 * confirmation from starting another.
 */
namespace Dorvik.Game;

// Selling the last gear that can be merged for gear pieces, and producing the later ones from them.
public sealed partial class gamemanager
{
    private const string TooFewGearPieces = "장비조각이 부족 합니다.";
    private const string TooFewToSell = "장비가 부족 합니다.";

    /// <summary>The gear that the production or sale dialog was opened for.</summary>
    private Gear? Prod_Gear;

    /// <summary>
    /// Built on first use and kept, so its buttons can't be tied to one gear: they look it up in
    /// Prod_Gear when pressed.
    /// </summary>
    private ItemQuestion Gear_Prod_Panel =>
        field ??= Layers.Popups.Put(
            new ItemQuestion(
                "장비 제작",
                Currency.GearPiece,
                new Button("제작", Tone.Craft, Set_Gear_ProdBtn),
                Gear_Prod_CloseBtn
            )
        );

    private ItemQuestion Gear_Sell_Panel =>
        field ??= Layers.Popups.Put(
            new ItemQuestion(
                "장비 판매",
                Currency.GearPiece,
                new Button("판매", Tone.Danger, Set_Gear_SellBtn),
                Gear_Sell_CloseBtn
            )
        );

    public void Gear_Prod_CloseBtn() => CloseGearPopup(Mode.GearProduction);

    public void Gear_Sell_CloseBtn() => CloseGearPopup(Mode.GearSale);

    private void Gear_Prod_OpenBtn(Gear gear)
    {
        // Refused before Prod_Gear is set, so a Drag run never gets as far as the dialog.
        if (Run.drag > 0)
        {
            alarm_msg("용림픽에선 제작이 불가능 합니다.");
            return;
        }

        Prod_Gear = gear;
        var price = GameUtil.num_show(BalanceManager.Gear_Prod_Need_Pcs(gear.Code));
        Gear_Prod_Panel.Show(gear, $"{gear.Name} 을(를) 제작 하시겠습니까?", $"{price} 소모");
        OpenPopup(Mode.GearProduction);
    }

    private void Gear_Sell_OpenBtn(Gear gear)
    {
        if (Run.drag > 0)
        {
            alarm_msg("용림픽에선 판매가 불가능 합니다.");
            return;
        }

        Prod_Gear = gear;
        // Copies gained by merging reach the server with a save, so one is asked for while the
        // player is still deciding. Set_GearSell then waits for the saves to be answered.
        SaveChanges();
        Gear_Sell_Panel.Show(
            gear,
            $"{gear.Name} 을(를) {GearRules.PiecesPerSale}개 판매 하시겠습니까?",
            $"{GearRules.SaleProceeds}개 획득"
        );
        OpenPopup(Mode.GearSale);
    }

    private void Set_Gear_ProdBtn()
    {
        if (Busy.IsHeld || Prod_Gear is not { } gear)
            return;
        // Checked again on confirming, since the dialog opens whatever the player holds. Holding
        // exactly the price is enough.
        if (Gear_Pcs < BalanceManager.Gear_Prod_Need_Pcs(gear.Code))
            FinishTrade(Mode.GearProduction, "장비 조각이 부족 합니다.");
        else
            Start(Set_GearProd(gear));
    }

    private void Set_Gear_SellBtn()
    {
        if (Busy.IsHeld || Prod_Gear is not { } gear)
            return;
        if (gear.Pieces < GearRules.PiecesPerSale)
            FinishTrade(Mode.GearSale, TooFewToSell);
        else
            Start(Set_GearSell(gear));
    }

    private async Routine Set_GearProd(Gear gear)
    {
        // Released on leaving the routine by any path, the early return included.
        using var busy = Busy.Hold(showIndicator: true);
        var reply = await Server.Send(GearRequests.Set_GearProd.With(gear.Code, (int)gear.Type));
        if (!AcceptTrade(reply, Mode.GearProduction, TooFewGearPieces, closed: "제작 기능 점검중 입니다."))
            return;

        (gear.Opened, gear.Pieces) = (true, 1);
        // Paid only after the reply was accepted, so a refusal costs nothing here.
        Gear_Pcs -= BalanceManager.Gear_Prod_Need_Pcs(gear.Code);
        FinishTrade(Mode.GearProduction, "제작 완료.");
    }

    private async Routine Set_GearSell(Gear gear)
    {
        using var busy = Busy.Hold(showIndicator: true);
        // The server sells only the copies that it holds: those of a merge go with a save that may still wait behind
        // another one's reply.
        await SavesAnswered();
        var reply = await Server.Send(GearRequests.Set_GearSell.With(gear.Code, (int)gear.Type));
        if (!AcceptTrade(reply, Mode.GearSale, TooFewToSell, closed: "판매 기능 점검중 입니다."))
            return;

        gear.Pieces -= GearRules.PiecesPerSale;
        Gear_Pcs += GearRules.SaleProceeds;
        // Has to follow the subtraction: the sale may have taken the last copies of the gear that
        // is worn, and a lesser one is then put on.
        ReplaceIfUsedUp(gear);
        FinishTrade(Mode.GearSale, "판매 완료.");
    }

    /// <summary>A final refusal closes the dialog; one that may pass leaves it open for another try.</summary>
    private bool AcceptTrade(Reply reply, Mode dialog, string tooFew, string closed)
    {
        if (reply.Is(GearRequests.TooFewPieces, GearRequests.AlreadyProduced))
        {
            FinishTrade(dialog, reply.Is(GearRequests.TooFewPieces) ? tooFew : "이미 제작된 장비 입니다.");
            return false;
        }

        const string backup = "새벽 5시50분~6시20분까지는 서버 백업 작업으로 이용이 불가능합니다.";
        // Accept runs only if Refused returns false. Neither way passes through FinishTrade, which
        // is why the dialog isn't closed from here.
        return !Refused(reply, (GearRequests.Closed, closed), (Words.Sleep, backup))
            && Accept(reply.AsOtherLogin(Words.KeyError, ""), Words.Ok);
    }

    /// <summary>
    /// The message appears even if the player has left the dialog meanwhile and CloseGearPopup had
    /// nothing to close.
    /// </summary>
    private void FinishTrade(Mode dialog, string message)
    {
        CloseGearPopup(dialog);
        ShowGearList();
        alarm_msg_long(message);
    }
}
