/*
 * Draws a single enhancement line and leaves prices, levels and purchases to its caller. The
 * constructor fixes what depends on the line itself, such as currency, hue and bar colour. After
 * that the caller pushes changes in: Show for level and price, ShowAffordable for the colours of
 * level and button, ShowHeldBack for dimming, and PlayStep after a purchase. These calls touch
 * separate properties, so one does not undo another.
 */
namespace Dorvik.Game;

/// <summary>One enhancement line: its level, what the next step brings, and the button that buys it.</summary>
public sealed class EnhancementRow : Card
{
    private static readonly ParticleStyle Sparks = new("particle/star", Burst: 3, Size: 34, Seconds: 0.4f)
    {
        Speed = 260,
        Growth = 0.4f,
        Most = 18,
    };

    private readonly ItemIcon icon = new ItemIcon(size: 98).Named("Image");
    private readonly Label level = new Label("", Theme.Body).AlignLeft().Named("level");
    private readonly Label value = new Label("", 30).Named("value");
    private readonly Gauge progress = new Gauge().Wide(300);
    private readonly Particles sparks;
    private readonly Row content;

    public EnhancementRow(EnhancementLine line, string unlockedBy)
    {
        // Must be set before the sparks and the icon frame are coloured, because Hue reads it.
        Line = line;
        Buy = new PriceButton(line.CostsShrimp ? Currency.Shrimp : Currency.Gold).Named("str_btn");
        // Only special lines start out covered; the others show their content at once.
        Cover = new Cover(unlockedBy, locked: true) { Active = line.IsSpecial };
        Cover.Style = Cover.Style with { Fill = Theme.Ink };
        sparks = new Particles(Sparks).Colored(Hue).At(0, 0);
        icon.Frame = Hue;
        icon.Add(new Image(line.IsChance ? "icon/star" : "icon/up", 40).Floating(Engine.Anchor.BottomRight, 8, -6));
        icon.Add(sparks);
        progress.Bar.Style = progress.Bar.Style with { Fill = line.IsChance ? Theme.Blue : Theme.Good };

        content = new Row(gap: 22)
        {
            icon,
            new Column(gap: 2, Align.Center) { new Label(line.Title, 34).AlignLeft(), level }.Wide(320),
            progress,
            new Well { value }
                .Padded((18, 2))
                .High(92)
                .Grow(),
            Buy.Wide(420),
        };
        this.Named($"str_xxx ({line.Number})").Padded((16, 8)).High(120).Holding(content, Cover);
    }

    public EnhancementLine Line { get; }

    public PriceButton Buy { get; }

    /// <summary>Hides the line while it is locked.</summary>
    public Cover Cover { get; }

    public string? Weapon
    {
        get => icon.Picture;
        set => icon.Picture = value;
    }

    /// <summary>
    /// Kinds without an arm of their own, such as Ent, Won and Bun, share the last colour.
    /// </summary>
    private Color Hue =>
        Line.Kind switch
        {
            AttackKind.Basic => Color.White,
            AttackKind.Crt => new Color(1, 0.5f, 0),
            AttackKind.Prc => Color.Red,
            AttackKind.Et => new Color(1, 0.5f, 1),
            AttackKind.Asr => new Color(1, 0.3f, 0.3f),
            AttackKind.Av => new Color(0.1f, 1, 0.39f),
            AttackKind.Avt => Color.Cyan,
            AttackKind.Nami => Color.White,
            AttackKind.Hpt or AttackKind.Qqt => new Color(0.635f, 0.835f, 1),
            _ => new Color(0.7f, 1, 0.125f),
        };

    /// <param name="price">Null at the cap.</param>
    public void Show(int now, int cap, BigInt? price)
    {
        level.Text = $"Lv. {now}";
        // The gauge stops at full even if the level is past the cap: level 120 of 100 fills it as
        // 100 of 100, while the label still says 120.
        progress.Show(Math.Min(now, cap), cap);
        value.Text = price is null ? Line.FinalText(now) : Line.StepText(now);
        Buy.Price = price is { } next ? GameUtil.num_show(next) : "MAX";
        // Without a price there is nothing to buy, so the currency icon goes and the button stops
        // responding beside its "MAX".
        Buy.Icon.Active = Buy.Interactable = price is not null;
    }

    /// <summary>
    /// Changes colours only. A line that is too dear keeps the Interactable state that Show gave
    /// it, so it can still be pressed.
    /// </summary>
    public void ShowAffordable(bool affordable) =>
        (level.Color, Buy.Tone) = affordable ? (Theme.Accent, Tone.Buy) : (Theme.Bad, Tone.Plain);

    /// <summary>Dims the line of an attack that is switched off. It can still be raised.</summary>
    public void ShowHeldBack(bool heldBack) =>
        (icon.Frame, content.Opacity) = heldBack ? (Color.Grey, 0.55f) : (Hue, 1);

    public void PlayStep() => sparks.Play();
}
