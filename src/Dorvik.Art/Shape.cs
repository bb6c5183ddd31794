/*
 * Wraps a Skia path so that outlines can be written as path text, built from simple figures, and
 * joined or cut with + and -. The figures are made through Build, which Star reaches by way of
 * Polygon.
 */
namespace Dorvik.Art;

/// <summary>An outline for the <see cref="Pen"/>. A text is read as SVG path data.</summary>
internal readonly record struct Shape(SKPath Path)
{
    public static implicit operator Shape(string data) =>
        new(SKPath.ParseSvgPathData(data) ?? throw new FormatException($"Bad path data: {data}"));

    public static Shape Circle(float x, float y, float radius) => Oval(x, y, radius, radius);

    public static Shape Oval(float x, float y, float rx, float ry) =>
        Build(path => path.AddOval(new SKRect(x - rx, y - ry, x + rx, y + ry)));

    public static Shape Box(float left, float top, float width, float height, float radius = 0) =>
        Build(path => path.AddRoundRect(SKRect.Create(left, top, width, height), radius, radius));

    public static Shape Star(float x, float y, float outer, float inner, int points = 5) =>
        Polygon(
            Enumerable
                .Range(0, points * 2)
                .Select(corner =>
                {
                    // Corner 0 points straight up, as y grows downwards, and the corners alternate
                    // between the two radii: with 5 points they are 36 degrees apart, so corner 5
                    // is an inner one at the very bottom.
                    var (sin, cos) = MathF.SinCos(corner * MathF.PI / points);
                    var radius = corner % 2 == 0 ? outer : inner;
                    return new Vector2(x + sin * radius, y - cos * radius);
                })
        );

    public static Shape Polygon(IEnumerable<Vector2> corners) =>
        Build(path => path.AddPoly(corners.Select(corner => new SKPoint(corner.X, corner.Y)).ToArray()));

    public static Shape operator +(Shape a, Shape b) => new(a.Path.Op(b.Path, SKPathOp.Union));

    public static Shape operator -(Shape a, Shape b) => new(a.Path.Op(b.Path, SKPathOp.Difference));

    private static Shape Build(Action<SKPathBuilder> add)
    {
        using var builder = new SKPathBuilder();
        add(builder);
        // Detach hands the finished path over to the shape, so disposing the builder leaves it
        // usable.
        return new Shape(builder.Detach());
    }
}
