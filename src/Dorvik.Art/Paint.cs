namespace Dorvik.Art;

/// <summary>A colour of the art, written as 0xRRGGBB, with the shade and the highlight that go with it.</summary>
internal readonly record struct Paint(Color Color)
{
    public static readonly Paint Ink = 0x241A33;
    public static readonly Paint White = 0xFFFFFF;

    /// <summary>Shadows lean towards the violet of the night sky.</summary>
    public Paint Shade => Mix(0x2A1A55, 0.27f);

    public Paint Light => Mix(White, 0.45f);

    public Paint Mix(Paint other, float share) => new(Color.Lerp(Color, other.Color, share));

    public Paint Faded(float alpha) => new(Color.WithAlpha(alpha));

    public static implicit operator Paint(uint rgb) => new(Color.Hex(rgb));
}
