namespace Dorvik.Game;

/// <summary>What a button is for. Each kind of action has one colour throughout the game.</summary>
public enum Tone
{
    /// <summary>Violet: go somewhere, choose, cancel.</summary>
    Plain,

    /// <summary>Gold: buy, enhance, the chosen tab.</summary>
    Buy,

    /// <summary>Green: confirm, claim, start, in use.</summary>
    Confirm,

    /// <summary>Blue: merge, make, watch a video.</summary>
    Craft,

    /// <summary>Red: fight, sell, delete, close.</summary>
    Danger,
}

/// <summary>The colours and text sizes of every screen.</summary>
public static class Theme
{
    public const float Huge = 64;
    public const float Title = 46;
    public const float Heading = 38;
    public const float Body = 32;
    public const float Small = 26;

    /// <summary>The smallest text that a screen may ask for.</summary>
    public const float Tiny = 24;

    public static readonly Color Ink = Color.Hex(0x241A33);
    public static readonly Color Panel = Color.Hex(0x2F2854);
    public static readonly Color Card = Color.Hex(0x3B3366);
    public static readonly Color Violet = Color.Hex(0x564C8F);
    public static readonly Color Disabled = Color.Hex(0x6A6490);
    public static readonly Color Muted = Color.Hex(0xCFC8F2);
    public static readonly Color Accent = Color.Hex(0xFFC83D);
    public static readonly Color Good = Color.Hex(0x4CC96F);
    public static readonly Color Blue = Color.Hex(0x4AA8FF);
    public static readonly Color Ice = Color.Hex(0x5FE0FF);
    public static readonly Color Bad = Color.Hex(0xFF5470);

    public static readonly PlateStyle WindowPlate = new(Panel, 32) { Outline = Ink, OutlineWidth = 8 };
    public static readonly PlateStyle CardPlate = new(Card, 22);

    /// <summary>A sunken field inside a window or a card.</summary>
    public static readonly PlateStyle WellPlate = new(Ink, 18);

    /// <summary>Behind text that lies over the battle.</summary>
    public static readonly PlateStyle ChipPlate = new(Ink.WithAlpha(0.82f), 24);

    /// <summary>The chat lies over the fight: opaque, so that no figure beneath shows through its lines.</summary>
    public static readonly PlateStyle ChatPlate = new(Ink, 24);

    public static Color Of(Tone tone) =>
        tone switch
        {
            Tone.Buy => Accent,
            Tone.Confirm => Good,
            Tone.Craft => Blue,
            Tone.Danger => Bad,
            _ => Violet,
        };

    public static PlateStyle Raised(Color fill, float radius = 20) =>
        new(fill, radius)
        {
            Outline = Ink,
            OutlineWidth = 6,
            Lip = 12,
            Shines = true,
        };
}
