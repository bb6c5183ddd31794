namespace Dorvik.Engine;

/// <summary>A line along the inside of a picture's edge, wherever what it paints meets what it leaves clear.</summary>
/// <param name="Width">In the units of the node that shows the picture.</param>
public readonly record struct InnerOutline(Color Color, float Width);
