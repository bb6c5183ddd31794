namespace Dorvik.Engine;

/// <summary>Paints itself, y down, inside the box from (0, 0) to <see cref="Size"/>. Equal ones share their rasters.</summary>
public interface IPaintable
{
    Vector2 Size { get; }

    void Paint(SKCanvas canvas);

    /// <summary>
    /// Paints only upright boxes without smoothing: each pixel is painted or not by where its centre lies, so a box that
    /// cuts the picture finds the same pixels as a whole frame would.
    /// </summary>
    bool HasHardEdges => false;

    /// <summary>
    /// A box inside the picture's, in its units, that it paints all in one colour: drawn elsewhere, it leaves a pixel as
    /// it was wherever that lies inside this box both times.
    /// </summary>
    SKRect? Flat => null;
}

/// <summary>A vector picture.</summary>
public sealed class Sprite(Vector2 size, Action<SKCanvas> paint) : IPaintable
{
    /// <summary>The natural size, in units.</summary>
    public Vector2 Size { get; } = size;

    /// <summary>The point of the box that sits on the joint when the sprite is a limb. The centre by default.</summary>
    public Vector2 Pivot { get; init; } = size / 2;

    /// <summary>
    /// The pictures likely to be shown soon after this one at its scale, such as the other frames of its flip-book. The
    /// renderer makes their rasters ahead on another thread, which calls this and paints them there.
    /// </summary>
    public Func<IEnumerable<IPaintable>>? Followers { get; init; }

    public void Paint(SKCanvas canvas) => paint(canvas);
}
