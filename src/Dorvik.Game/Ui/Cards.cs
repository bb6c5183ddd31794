namespace Dorvik.Game;

/// <summary>One entry of a list or grid, or a group of things in a window.</summary>
public class Card : Plate
{
    internal static readonly PlateStyle HighlightedPlate = Theme.CardPlate with
    {
        Outline = Theme.Accent,
        OutlineWidth = 5,
    };

    public Card()
        : base(Theme.CardPlate) => Padding = (18, 12);

    public bool Highlighted
    {
        get => Style == HighlightedPlate;
        set => Style = value ? HighlightedPlate : Theme.CardPlate;
    }
}

/// <summary>A sunken field, for a figure or a text that should stand apart.</summary>
public class Well : Plate
{
    public Well()
        : base(Theme.WellPlate) => Padding = (18, 10);
}

/// <summary>A dark backing for text that lies over a picture.</summary>
public class Chip : Plate
{
    public Chip()
        : base(Theme.ChipPlate) => Padding = (22, 10);
}

/// <summary>Darkens its parent and keeps the pointer from all that lies beneath it. Add it last.</summary>
public class Cover : Plate
{
    /// <param name="stamped">Sets the text on a dark chip, for a cover that lies over other text.</param>
    public Cover(string text = "", bool locked = false, float radius = 22, bool stamped = false)
        : base(Theme.Ink.WithAlpha(0.72f), radius)
    {
        this.Named("cover").Floating(Engine.Anchor.Fill).Padded(8);
        Label = new Label(text).Outlined();
        Content = new Row(gap: 10, Align.Center)
        {
            new Image("icon/lock", 52) { Active = locked },
            Label,
        };
        Add<Node>(stamped ? new Chip { Content }.Anchored(Engine.Anchor.Center) : Content);
        ShieldsAncestors = true;
    }

    public Label Label { get; }

    /// <summary>For a button that should work on the cover itself.</summary>
    public Row Content { get; }
}

/// <summary>An item's picture in a frame of its grade's colour, with room for a mark and a count.</summary>
public sealed class ItemIcon : Plate
{
    public ItemIcon(string? picture = null, float size = 128)
        : base(Theme.Card)
    {
        (Width, Height, Frame) = (size, size, Color.Hex(0x9AA3C2));
        Image = Add(new Image(picture, size * 0.86f));
    }

    public Image Image { get; }

    public string? Picture
    {
        get => Image.Picture;
        set => Image.Picture = value;
    }

    /// <summary>In the upper left corner: a grade, a number.</summary>
    public Label Mark =>
        field ??= Add(new Label("", Theme.Tiny).Outlined(0.17f).Floating(Engine.Anchor.TopLeft, 10, -6));

    /// <summary>In the lower right corner.</summary>
    public Label Count =>
        field ??= Add(new Label("", Theme.Tiny).Outlined(0.17f).Floating(Engine.Anchor.BottomRight, -10, 6));

    public Color Frame
    {
        get => Style.Outline;
        set => Style = new PlateStyle(Color.Lerp(Theme.Card, value, 0.35f), 18) { Outline = value, OutlineWidth = 5 };
    }
}

/// <summary>A name on the left and its value on the right.</summary>
public sealed class StatLine : Row
{
    public StatLine(string name, string value = "", float size = Theme.Body)
    {
        Caption = Add(new Label(name, size, Theme.Muted).AlignLeft());
        Value = Add(new Label(value, size).AlignRight().Grow());
    }

    public Label Caption { get; }

    public Label Value { get; }

    public string Text
    {
        get => Value.Text;
        set => Value.Text = value;
    }
}

/// <summary>A bar that fills from the left, with a text over it.</summary>
public sealed class Gauge : Plate
{
    public Gauge(Color? color = null, float height = 38)
        : base(Theme.Ink, height)
    {
        Height = height;
        Bar = Add(new Plate(color ?? Theme.Blue, height).Anchored(Engine.Anchor.Fill, 5));
        Label = Add(new Label("", Theme.Small).Outlined(0.16f).Floating(Engine.Anchor.Across));
    }

    /// <summary>The coloured part: set or tween its <see cref="Graphic.Fill"/>.</summary>
    public Plate Bar { get; }

    public Label Label { get; }

    public float Value
    {
        get => Bar.Fill;
        set => Bar.Fill = value;
    }

    /// <summary>Fills the bar and writes "3 / 5" over it.</summary>
    public void Show(long count, long goal) => (Value, Label.Text) = ((float)count / goal, $"{count} / {goal}");

    protected override float MeasureWidth() => 240;
}
