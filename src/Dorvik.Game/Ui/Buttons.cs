namespace Dorvik.Game;

/// <summary>What all buttons share: a face that brightens under the pointer and sinks when pressed, a click, and a badge.</summary>
public abstract class KitButton : Pressable
{
    protected KitButton(Action? click)
    {
        Add(Face);
        Clicked += click;
    }

    /// <summary>The dot that says that something is waiting behind the button. Hidden at first.</summary>
    public Badge Badge => field ??= Add(new Badge());

    protected Plate Face { get; } = new Plate(Color.Clear).Anchored(Engine.Anchor.Fill);

    /// <summary>The face at rest, in the button's present state.</summary>
    protected abstract PlateStyle Look { get; }

    protected override void OnAttached() => OnStateChanged();

    protected override void OnStateChanged()
    {
        var look = Look;
        Face.Style = IsHovered && Interactable ? look with { Fill = Color.Lerp(look.Fill, Color.White, 0.18f) } : look;
        Face.Scale = new Vector2(IsPressed ? 0.95f : 1);
    }

    protected override void OnPressed()
    {
        this.PlayClick();
        base.OnPressed();
    }
}

/// <summary>A raised button with a caption, and an icon if wanted. It is as wide as its caption unless given a width.</summary>
public class Button : KitButton
{
    private const float LeastWidth = 150;

    public Button(string caption, Tone tone = Tone.Plain, Action? click = null, string? icon = null)
        : base(click)
    {
        (Height, Tone) = (88, tone);
        Icon = new Image(icon, 52) { Active = icon is not null };
        Label = new Label(caption) { Active = caption != "" }.Outlined();
        Lines = new Column(gap: 0, Align.Center) { Label };
        Face.Padded((16, 6, 16, 14)).Add(new Row(gap: 8, Align.Center) { Icon, Lines });
    }

    public Label Label { get; }

    public Image Icon { get; }

    public string Text
    {
        get => Label.Text;
        set => (Label.Text, Label.Active) = (value, value != "");
    }

    public Tone Tone
    {
        get;
        set
        {
            field = value;
            if (IsAttached)
                OnStateChanged();
        }
    }

    protected Column Lines { get; }

    protected override PlateStyle Look => Theme.Raised(Interactable ? Theme.Of(Tone) : Theme.Disabled);

    /// <summary>A square button with nothing but an icon. The tests and the tour know it by <paramref name="name"/>.</summary>
    public static Button Square(string name, string icon, Action? click, Tone tone = Tone.Plain)
    {
        var button = new Button("", tone, click, icon).Named(name).Sized(80, 80);
        button.Icon.Sized(44, 44);
        button.Lines.Active = false;
        return button;
    }

    protected override float MeasureWidth() => Math.Max(LeastWidth, base.MeasureWidth() + 16);

    protected override void OnStateChanged()
    {
        base.OnStateChanged();
        Lines.Opacity = Icon.Opacity = Interactable ? 1 : 0.65f;
    }
}

/// <summary>A button that shows what it costs, under a short caption if it has one.</summary>
public sealed class PriceButton : Button
{
    private static readonly Color TooDear = Color.Hex(0xFF8A9A);

    public PriceButton(Currency currency, Action? click = null, string caption = "", Tone tone = Tone.Buy)
        : base(caption, tone, click, currency.Icon)
    {
        Label.FontSize = Theme.Small;
        Lines.Grow().Add(PriceLabel);
        Height = caption == "" ? 88 : 104;
    }

    public Label PriceLabel { get; } = new Label().Outlined();

    public string Price
    {
        get => PriceLabel.Text;
        set => PriceLabel.Text = value;
    }

    /// <summary>A price that can't be paid turns red, and switches the button off.</summary>
    public bool Affordable
    {
        get => Interactable;
        set => (Interactable, PriceLabel.Color) = (value, value ? Color.White : TooDear);
    }

    /// <summary>A draw for diamonds, small enough for a window's header.</summary>
    public static PriceButton ForDraw(int cards, int diamonds, Action draw)
    {
        var button = new PriceButton(Currency.Diamond, draw, $"{cards}회 뽑기");
        button.Label.FontSize = button.PriceLabel.FontSize = Theme.Tiny;
        button.Icon.Sized(40, 40);
        button.SetPrice(diamonds);
        return button.Named($"gacha_btn{cards}").Sized(196, 88);
    }

    public void SetPrice(BigInt price) => Price = GameUtil.num_show(price);

    protected override void OnStateChanged()
    {
        base.OnStateChanged();

        // The price stays readable on a button that is off.
        (Label.Opacity, Lines.Opacity) = (Lines.Opacity, 1);
    }
}

/// <summary>A round button over the battle, with its caption across its lower edge.</summary>
public sealed class RoundButton : KitButton
{
    public RoundButton(string icon, string caption, Action? click = null, float size = 104)
        : base(click)
    {
        (Width, Height) = (size, size);
        Icon = Face.Add(new Image(icon, size * 0.72f));
        Label = Add(new Label(caption, Theme.Tiny).Outlined(0.17f).Floating(Engine.Anchor.Bottom, 0, -14));
    }

    public Image Icon { get; }

    public Label Label { get; }

    protected override PlateStyle Look =>
        new(Interactable ? Theme.Card : Theme.Disabled, 200) { Outline = Theme.Ink, OutlineWidth = 6 };
}

/// <summary>A flat tile with an icon over its caption, as in the menu bar.</summary>
public sealed class TileButton : KitButton
{
    public TileButton(string icon, string caption, Action? click = null, float iconSize = 76)
        : base(click)
    {
        Icon = new Image(icon, iconSize);
        Label = new Label(caption, Theme.Small).Outlined();
        Face.Padded((8, 6)).Add(new Column(gap: 0, Align.Center) { Icon, Label });
    }

    public Image Icon { get; }

    public Label Label { get; }

    public bool Selected
    {
        get;
        set
        {
            field = value;
            OnStateChanged();
        }
    }

    protected override PlateStyle Look =>
        new(
            Selected ? Theme.Accent
                : Interactable ? Theme.Card
                : Theme.Panel,
            22
        )
        {
            Outline = Selected ? Color.Hex(0xFFF0B8) : Theme.Violet,
            OutlineWidth = 4,
        };
}

/// <summary>A card that is one button as a whole.</summary>
public class CardButton : KitButton
{
    public CardButton(Action? click = null)
        : base(click) => Face.Padding = 14;

    /// <summary>What the card shows goes in here.</summary>
    public Node Content => Face;

    public bool Selected
    {
        get;
        set
        {
            field = value;
            OnStateChanged();
        }
    }

    protected override PlateStyle Look => Selected ? Card.HighlightedPlate : Theme.CardPlate;
}

public sealed class Badge : Plate
{
    public Badge()
        : base(new PlateStyle(Theme.Bad, 20) { Outline = Theme.Ink, OutlineWidth = 4 }) =>
        this.Named("badge").Sized(32, 32).Floating(Engine.Anchor.TopRight, 4, 6).Hidden();
}
