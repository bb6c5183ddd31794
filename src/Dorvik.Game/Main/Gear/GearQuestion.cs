/*
 * A yes-or-no dialog that gets its title, currency and buttons once and is refilled by Show for
 * each gear. The confirm button arrives with its action already bound, so nothing is paid or
 * changed here.
 */
namespace Dorvik.Game;

/// <summary>Asks before a production, a sale or a reset, and shows what it costs or brings.</summary>
public sealed class GearQuestion : Dialog
{
    private readonly ItemIcon icon = new(size: 170);
    private readonly Label question;
    private readonly Amount amount;

    public GearQuestion(string title, Currency currency, Button confirm, Action close)
        : base(title, close)
    {
        Body.Add(icon.Anchored(Engine.Anchor.Center));
        question = AddText();
        amount = new Amount(currency, "", Theme.Heading);
        Body.Add(new Well { amount });
        AddButtons(new Button("취소", Tone.Plain, close).Named("cancel_btn"), confirm.Named("ok_btn"));
    }

    /// <summary>
    /// Fills in the texts only; opening the dialog is left to the caller.
    /// </summary>
    public void Show(Gear gear, string questionText, string amountText)
    {
        icon.Showing(gear);
        (question.Text, amount.Text) = (questionText, amountText);
    }
}
