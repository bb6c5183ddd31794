namespace Dorvik.Game;

/// <summary>A framed panel: a title, room for tabs and tools beside it, a close button, and a body.</summary>
public class Window : Plate
{
    /// <summary>What a menu's window leaves free: the currencies above it and the menu bar below.</summary>
    public static readonly Insets BetweenBars = (56, 108, 56, 164);

    private readonly Row header;

    /// <param name="close">Without it the window has no close button.</param>
    public Window(string title, Action? close)
        : base(Theme.WindowPlate)
    {
        this.Anchored(Engine.Anchor.Fill, BetweenBars).Padded((32, 22, 32, 28));
        Title = new Label(title, Theme.Title).Anchored(Engine.Anchor.Center, (12, 0, 24, 0));
        Close = Button.Square("close_btn", "icon/close", close, Tone.Danger);
        Close.Active = close is not null;
        Closes = close;
        header = new Row(gap: 14) { Title, Lead, new Spacer(), Tools, Close };
        Add(new Column(gap: 16) { header.High(80), Body });
    }

    public Label Title { get; }

    /// <summary>Right after the title: for tabs.</summary>
    public Row Lead { get; } = new(gap: 14);

    /// <summary>Before the close button: for currencies, help and other small buttons.</summary>
    public Row Tools { get; } = new(gap: 14);

    public Button Close { get; }

    /// <summary>What the close button does, and so the back key while the window lies on top.</summary>
    public Action? Closes { get; }

    /// <summary>Fills the rest of the window. Let one child <c>Grow()</c> to take its spare height.</summary>
    public Column Body { get; } = new Column(gap: 16).Grow();

    public Button AddHelp(Action open) => Tools.Add(Button.Square("help_btn", "icon/help", open, Tone.Craft));
}

/// <summary>Dims the whole stage and keeps the pointer from it.</summary>
public class Scrim : Plate
{
    public Scrim(float darkness = 0.66f)
        : base(Color.Hex(0x120C1F).WithAlpha(darkness)) => Anchor = Engine.Anchor.Fill;
}

/// <summary>A window in the middle of a dimmed stage, as high as its body unless told otherwise. Hidden at first.</summary>
public class Dialog : Scrim
{
    public Dialog(string title, Action? close = null, float width = 900, float? height = null)
    {
        Active = false;
        Window = Add(new Window(title, close).Anchored(Engine.Anchor.Center, 20).Sized(width, height));
        Window.Style = Theme.WindowPlate with { Outline = Theme.Violet, OutlineWidth = 6 };
    }

    public Window Window { get; }

    public Column Body => Window.Body;

    /// <summary>Adds a centred, wrapping text to the body.</summary>
    public Label AddText(string text = "") =>
        Body.Add(new Label(text, 34).Wrapped().Anchored(Engine.Anchor.Across, (10, 20)));

    /// <summary>Adds a row of equally wide buttons to the body.</summary>
    public Row AddButtons(params Button[] buttons) =>
        Body.Add(new Row(gap: 20).Holding(buttons.Select(button => button.Grow())));

    protected override void OnActiveChanged()
    {
        Window.KillTweens();
        Window.Y = Active ? -36 : 0;
        if (Active)
            Window.MoveYTo(0, 0.2).Eased(Ease.OutBack);
    }
}

/// <summary>A question with two answers.</summary>
public sealed class ConfirmDialog : Dialog
{
    public ConfirmDialog(
        string title,
        string question,
        Action confirm,
        Action cancel,
        string yes = "확인",
        Tone tone = Tone.Confirm
    )
        : base(title)
    {
        Question = AddText(question).Named("desc");
        Confirm = new Button(yes, tone, confirm).Named("ok_btn");
        Cancel = new Button("취소", Tone.Plain, cancel).Named("cancel_btn");
        AddButtons(Cancel, Confirm);
    }

    public Label Question { get; }

    public Button Confirm { get; }

    public Button Cancel { get; }
}
