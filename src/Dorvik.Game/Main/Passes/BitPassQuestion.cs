/*
 * Builds the purchase dialog for a pass's bit track once and refills it on each Ask. Buying and
 * closing are left to the two actions given to the constructor.
 */
namespace Dorvik.Game;

/// <summary>Asks before a pass's bit track is bought.</summary>
public sealed class BitPassQuestion : Dialog
{
    private readonly Label question;
    private readonly StatLine held = new("보유 비뜨");

    public BitPassQuestion(Action confirm, Action close)
        : base("비뜨패스 구매", close)
    {
        Name = "BitPassBuyWindow";
        Body.Add(new ItemIcon(Currency.Bit.Icon, 170) { Frame = Theme.Blue }.Anchored(Engine.Anchor.Center));
        question = AddText();
        Body.Add(
            new Well { new Column { new StatLine("가격", PassPage.BitPriceText), held }.Anchored(Engine.Anchor.Fill) }
        );
        AddButtons(
            new Button("취소", Tone.Plain, close).Named("cancel_btn"),
            new Button("구매", Tone.Buy, confirm).Named("ok_btn")
        );
    }

    /// <summary>
    /// Name and balance are filled in before the dialog is shown, so it does not open with the
    /// previous values.
    /// </summary>
    public void Ask(string pass, long bits)
    {
        (question.Text, held.Text) = ($"{pass}의 비뜨패스를 구매하시겠습니까?", GameUtil.num_show(bits));
        Active = true;
    }
}
