/*
 * Pairs a currency's name, icon and colour with two widgets that draw an amount of it. Both take
 * the icon from the Currency given to their constructor; Amount takes the text colour from it as
 * well, while CurrencyPill gives its number no colour of the currency. Neither does any
 * formatting: callers set a finished string through Text, which reads and writes the label
 * directly.
 */
namespace Dorvik.Game;

/// <summary>How something that is counted looks: its name, its icon and the colour of its amounts.</summary>
public sealed record Currency(string Name, string Icon, Color Color)
{
    public static readonly Currency Gold = new("골드", "icon/gold", Theme.Accent);
    public static readonly Currency Diamond = new("다이아", "icon/diamond", Theme.Ice);
    public static readonly Currency Shrimp = new("새우", "honey/shrimp", Color.Hex(0xFFA878));
    public static readonly Currency Bait = new("떡밥", "ui/ddukbob", Color.Hex(0xFFEAB8));
    public static readonly Currency Pet = new("펫", "menu/pets", Color.White);
    public static readonly Currency Cube = new("큐브", "onlinedungeon/cube", Theme.Ice);
    public static readonly Currency DogHoney = new("개꿀", "honey/honey", Theme.Accent);
    public static readonly Currency Bit = new("비트", "onlinedungeon/bitcoin", Theme.Accent);
    public static readonly Currency Dalgona = new("달고나", "onlinedungeon/dalgona2", Color.Hex(0xF2C078));
    public static readonly Currency Medal = new("메달", "honey/scissors_icon", Color.White);
    public static readonly Currency GearPiece = new("장비 조각", "weapon/Gear_Pcs", Theme.Muted);
}

/// <summary>An icon and a number, side by side.</summary>
public sealed class Amount : Row
{
    public Amount(Currency currency, string text = "", float size = Theme.Body, Align justify = Align.Center)
        : base(gap: 8, justify)
    {
        // The icon is 1.4 times the text size, so at Theme.Body, 32, it measures 44.8.
        Icon = Add(new Image(currency.Icon, size * 1.4f));
        Label = Add(new Label(text, size, currency.Color));
    }

    public Image Icon { get; }

    public Label Label { get; }

    public string Text
    {
        get => Label.Text;
        set => Label.Text = value;
    }
}

/// <summary>What the player holds of a currency: a dark pill with the icon over its left end.</summary>
public sealed class CurrencyPill : Plate
{
    public CurrencyPill(Currency currency, float width = 340)
        : base(Theme.Ink.WithAlpha(0.85f), radius: 40)
    {
        (Width, Height, Padding) = (width, 62, (72, 0, 22, 0));
        Add(Label);
        // At 78 the icon is 16 units taller than the pill; the left padding of 72 keeps the number
        // clear of it.
        Add(new Image(currency.Icon, 78).Floating(Engine.Anchor.Left, -10));
    }

    /// <summary>
    /// The initializer runs before the constructor's body, which adds this label.
    /// </summary>
    public Label Label { get; } = new Label("0", 34).AlignRight().Anchored(Engine.Anchor.Fill);

    public string Text
    {
        get => Label.Text;
        set => Label.Text = value;
    }
}
