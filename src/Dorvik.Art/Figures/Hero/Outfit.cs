namespace Dorvik.Art;

/// <summary>The recipe of an armor. A limb without a colour is bare.</summary>
/// <param name="Cloth">The colour of the body.</param>
/// <param name="Trim">The colour of cuffs, hems and the buckle.</param>
internal sealed record Outfit(Paint Cloth, Paint Trim)
{
    public Headgear Head { get; init; } = new();

    /// <summary>Drawn on the body, about the middle of the chest.</summary>
    public Action<Pen>? Front { get; init; }

    public Paint? Sleeves { get; init; } = Cloth;

    public Paint? Forearms { get; init; } = Cloth;

    public Paint? Gloves { get; init; }

    public Paint? Pants { get; init; } = Cloth;

    public Paint? Boots { get; init; } = Hues.Coal;

    public Paint? Belt { get; init; }

    public Paint? Skirt { get; init; }

    public Paint? Pauldrons { get; init; }

    public bool Spiked { get; init; }

    public Paint? Cape { get; init; }

    public Action<Pen>? Wings { get; init; }

    /// <summary>The light of the highest grades: a wheel of rays behind the head.</summary>
    public Paint? Radiance { get; init; }
}

/// <summary>What is worn on the head, in layers, drawn about the middle of the brow line. Pieces add up.</summary>
internal sealed record Headgear(Action<Pen>? Over = null, bool HidesHorns = false)
{
    public Action<Pen>? Behind { get; init; }

    /// <summary>Kept within the outline of the head.</summary>
    public Action<Pen>? Skin { get; init; }

    public static Headgear operator +(Headgear a, Headgear b) =>
        new(a.Over + b.Over, a.HidesHorns || b.HidesHorns) { Behind = a.Behind + b.Behind, Skin = a.Skin + b.Skin };
}
