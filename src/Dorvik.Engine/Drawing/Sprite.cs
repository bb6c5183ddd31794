namespace Dorvik.Engine;

/// <summary>A vector picture. It paints itself, y down, inside the box from (0, 0) to <see cref="Size"/>.</summary>
public sealed class Sprite(Vector2 size, Action<SKCanvas> paint)
{
    /// <summary>The natural size, in units.</summary>
    public Vector2 Size { get; } = size;

    /// <summary>The point of the box that sits on the joint when the sprite is a limb. The centre by default.</summary>
    public Vector2 Pivot { get; init; } = size / 2;

    public void Paint(SKCanvas canvas) => paint(canvas);
}
