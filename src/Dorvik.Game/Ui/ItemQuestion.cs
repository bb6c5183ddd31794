/*
 * Builds a dialog with an item's icon, a question and an amount above two buttons. The caller
 * supplies the confirm button with its action, while cancel runs the same close action that the
 * dialog is given.
 */
namespace Dorvik.Game;

/// <summary>Asks before something is done with an item, and shows what it costs or brings.</summary>
public sealed class ItemQuestion : Dialog
{
    private readonly Label question;
    private readonly Amount amount;

    public ItemQuestion(string title, Currency currency, Button confirm, Action close)
        : base(title, close)
    {
        Body.Add(Icon.Anchored(Engine.Anchor.Center));
        question = AddText();
        amount = new Amount(currency, "", Theme.Heading);
        Body.Add(new Well { amount });
        AddButtons(new Button("취소", Tone.Plain, close).Named("cancel_btn"), Confirm = confirm.Named("ok_btn"));
    }

    public ItemIcon Icon { get; } = new(size: 170);

    public Button Confirm { get; }

    /// <summary>
    /// Changes the two texts only; the icon is set through Icon.
    /// </summary>
    public void Show(string questionText, string amountText) =>
        (question.Text, amount.Text) = (questionText, amountText);
}
