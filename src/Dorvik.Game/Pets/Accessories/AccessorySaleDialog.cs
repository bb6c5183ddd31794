/*
 * Shows a kind, its copies and what one copy or all of them would bring. The buttons run the
 * actions that the constructor receives, so the dialog changes no roster itself. Its texts stay as
 * they are until Show is called again, which AccManager does after a single sale.
 */
namespace Dorvik.Game;

/// <summary>Sells copies of an accessory for gold: one, or all.</summary>
public sealed class AccessorySaleDialog : Dialog
{
    private readonly ItemIcon icon = new(size: 200);
    private readonly Label question;
    private readonly PriceButton one;
    private readonly PriceButton all;

    public AccessorySaleDialog(Action sellOne, Action sellAll, Action close)
        : base("악세사리 판매", close, width: 980)
    {
        one = new PriceButton(Currency.Gold, sellOne, "1개 판매", Tone.Danger).Named("ok_btn");
        all = new PriceButton(Currency.Gold, sellAll, "모두 판매", Tone.Danger).Named("ok_total_btn");
        Body.Add(icon.Anchored(Engine.Anchor.Center));
        question = AddText().Named("desc");
        AddButtons(one, all);
        Name = "sell_acc_panel";
    }

    public void Show(int kind, long copies)
    {
        icon.Showing(AccManager.Get_Acc_Sprite(kind), kind).Count.Text = $"x{GameUtil.num_show(copies)}";
        question.Text = $"{BalanceManager.acc_names(kind)}(을)를 판매하시겠습니까?\n골드를 획득할 수 있습니다";
        // Limited to the copies held: with 7 copies the buttons show the price of 1 and of 7, and
        // with none both show the price of 0. Sell_Acc uses the same AccessoryPrices.Sale, so the
        // amount shown is the amount paid.
        one.Price = $"x{GameUtil.num_show(AccessoryPrices.Sale(kind, Math.Min(copies, 1)))}";
        all.Price = $"x{GameUtil.num_show(AccessoryPrices.Sale(kind, copies))}";
    }
}
