/*
 * Keeps the committed text apart from the syllable being composed; Compose joins the two in the
 * label only. Input drives the focused field, and inserts a pending syllable before it submits or
 * moves the focus, so that Submitted and Left come after that insertion.
 */
using System.Text;

namespace Dorvik.Engine;

/// <summary>One line of typed text, with the Hangul syllable being composed shown at its end.</summary>
public class TextField : Pressable
{
    private readonly Label shown;
    private readonly Label hint;
    private readonly Plate caret;

    public TextField(string placeholder = "", float fontSize = 32)
    {
        shown = new Label("", fontSize) { ReadsTags = false };
        hint = new Label(placeholder, fontSize, Color.White.WithAlpha(0.45f)).AlignLeft().Anchored(Engine.Anchor.Fill);
        caret = new Plate(Color.White).Sized(3, fontSize).Hidden();
        Add(hint);
        Add(new Row(gap: 2) { shown, caret });
    }

    /// <summary>The player has changed the text.</summary>
    public event Action<string>? Changed;

    /// <summary>The player has pressed Enter.</summary>
    public event Action<string>? Submitted;

    /// <summary>The field has lost the focus: the player has clicked elsewhere, pressed Escape or hidden it.</summary>
    public event Action<string>? Left;

    /// <summary>
    /// Setting it drops the pending syllable and refreshes the label, but raises no Changed; Edit
    /// does that.
    /// </summary>
    public string Text
    {
        get;
        set
        {
            field = value;
            Compose("");
        }
    } = "";

    public string Composition { get; private set; } = "";

    /// <summary>
    /// Counted in UTF-16 units and applied to typed text only, not to what is set through Text.
    /// </summary>
    public int MaxLength { get; set; } = 100;

    public bool DigitsOnly { get; set; }

    /// <summary>Takes digits and one decimal point.</summary>
    public bool DecimalOnly { get; set; }

    public override bool HasAction => true;

    /// <summary>
    /// Skips each rune that is refused and goes on with the next: under DecimalOnly, "1a.2.3" typed
    /// into an empty field gives "1.23".
    /// </summary>
    internal void Insert(string typed)
    {
        var text = Text;
        foreach (var rune in typed.EnumerateRunes())
            if (text.Length + rune.Utf16SequenceLength <= MaxLength && Accepts(rune, text))
                text += rune;
        // Called even if no rune was taken, because setting Text is what clears the composition.
        Edit(text);
    }

    private bool Accepts(Rune rune, string text) =>
        DigitsOnly || DecimalOnly
            ? rune.Value is >= '0' and <= '9' || (DecimalOnly && rune.Value == '.' && !text.Contains('.'))
            : rune.Value >= ' ';

    internal void Erase()
    {
        // Leaves committed text alone during composition, and removes a surrogate pair as one
        // character.
        if (Composition == "" && Text != "")
            Edit(Text[..^(Text.Length > 1 && char.IsLowSurrogate(Text[^1]) ? 2 : 1)]);
    }

    internal void Compose(string syllable)
    {
        Composition = syllable;
        shown.Text = Text + syllable;
        hint.Active = shown.Text == "";
    }

    internal void Submit() => Submitted?.Invoke(Text);

    internal void Leave() => Left?.Invoke(Text);

    internal void ShowFocus(bool focused)
    {
        caret.Active = focused;
        if (!IsAttached)
            return;
        // Ends the earlier blink first, so that focusing again doesn't leave two loops setting the
        // caret's opacity.
        caret.KillTweens();
        if (focused)
            caret.Animate(1, t => caret.Opacity = t < 0.5f ? 1 : 0).Eased(Ease.Linear).Looped();
    }

    private void Edit(string text)
    {
        Text = text;
        Changed?.Invoke(text);
    }
}
