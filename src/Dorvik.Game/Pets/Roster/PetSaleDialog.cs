/*
 * Shows what a sale of spare copies would bring and passes the two choices on to the callbacks
 * given at construction. It sells nothing itself, so Show has to be called again after a sale to
 * bring the prices up to date.
 */
namespace Dorvik.Game;

/// <summary>Sells spare copies of a pet for shrimp: one, or all but one.</summary>
public sealed class PetSaleDialog : Dialog
{
    private readonly PetPortrait portrait = new();
    private readonly PriceButton one;
    private readonly PriceButton all;

    public PetSaleDialog(Action sellOne, Action sellAll, Action close)
        : base("펫 판매", close, width: 980)
    {
        one = new PriceButton(Currency.Shrimp, sellOne, "1마리 판매", Tone.Danger).Named("ok_btn");
        all = new PriceButton(Currency.Shrimp, sellAll, "1마리 남기고 모두 판매", Tone.Danger).Named("ok_total_btn");
        Body.Add(portrait);
        AddText("남는 펫을 팔아 새우를 얻습니다.");
        AddButtons(one, all);
        Name = "str_pet_panel";
    }

    public void Show(PetManager pm, int kind)
    {
        var (spare, price) = (pm.SpareCopies(kind), PetPrices.Sale(kind));
        portrait.Show(pm, kind);
        // With 5 copies, 4 are spare: this button shows one sale price and the other shows four.
        // With no spare copy both show zero.
        one.Price = $"x{GameUtil.num_show(price * Math.Min(spare, 1))}";
        all.Price = $"x{GameUtil.num_show(price * spare)}";
    }
}
