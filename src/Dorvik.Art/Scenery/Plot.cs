namespace Dorvik.Art;

/// <summary>Draws a building, plant or rock that stands on the origin and rises towards negative y.</summary>
internal delegate void Feature(Plot plot);

/// <summary>The colours and shop signs of a place.</summary>
internal sealed record Decor(Paint[] Walls, Paint Roof, Paint Leaf, string Signs = "");

/// <summary>A pen without outlines, and the colours of the prop that it draws. <paramref name="Variant"/> tells copies apart.</summary>
internal sealed record Plot(Pen Pen, Decor Decor, int Variant = 0)
{
    public static readonly Paint Lamp = 0xFFEFB8;
    public static readonly Paint Snow = 0xF6F6FF;
    public static readonly Paint Wood = 0xB08A78;
    public static readonly Paint Stone = 0xC6BDD2;
    public static readonly Paint Red = 0xDE8085;
    public static readonly Paint Gold = 0xF2CF82;
    public static readonly Paint Glass = 0xB5E6F2;

    public Paint Wall => Decor.Walls[Variant % Decor.Walls.Length];

    public Paint Accent => Decor.Walls[(Variant + 1) % Decor.Walls.Length];

    public Paint Roof => Decor.Roof;

    public Paint Leaf => Decor.Leaf;

    public string Sign => Decor.Signs.Split(',') is var signs ? signs[Variant % signs.Length] : "";

    public void Fill(Shape shape, Paint paint) => Pen.Flat(shape, paint);

    public void Line(Shape shape, Paint paint, float width) => Pen.Line(shape, paint, width);

    /// <summary>A box centred on <paramref name="x"/>.</summary>
    public void Box(float x, float top, float width, float height, Paint paint, float radius = 0) =>
        Fill(Shape.Box(x - width / 2, top, width, height, radius), paint);

    public void Oval(float x, float y, float rx, float ry, Paint paint) => Fill(Shape.Oval(x, y, rx, ry), paint);

    public void Disc(float x, float y, float radius, Paint paint) => Oval(x, y, radius, radius, paint);

    /// <summary>A round-topped door or window, standing on <paramref name="foot"/>.</summary>
    public void Arch(float x, float foot, float width, float height, Paint paint) =>
        Fill($"M{x - width / 2} {foot}v{width / 2 - height}a1 1 0 0 1 {width} 0V{foot}Z", paint);

    /// <summary>A symmetrical shape given by its right half. The left half lies in shade.</summary>
    public void Solid(Shape half, Paint paint)
    {
        var left = new Shape(new SKPath(half.Path));
        left.Path.Transform(SKMatrix.CreateScale(-1, 1));
        Fill(half + left, paint);
        Fill(left, paint.Mix(paint.Shade, 0.35f));
    }

    /// <summary>A wall with a strip of shade down its left side.</summary>
    public void Block(float width, float height, Paint paint)
    {
        Box(0, -height, width, height, paint);
        Box(-width * 0.45f, -height, width / 10, height, paint.Mix(paint.Shade, 0.45f));
    }

    /// <summary>Round masses of leaves or cloud, each with its shade.</summary>
    public void Puffs(Paint paint, params (float X, float Y, float Radius)[] puffs)
    {
        foreach (var (x, y, radius) in puffs)
            Disc(x, y, radius, paint.Mix(paint.Shade, 0.45f));
        foreach (var (x, y, radius) in puffs)
            Disc(x + radius * 0.07f, y - radius * 0.12f, radius * 0.85f, paint);
    }

    /// <summary>A centred grid of windows, some of them lit.</summary>
    public void Windows(int columns, int rows, float top, float pitch, float width, float height)
    {
        for (var row = 0; row < rows; row++)
            Across(
                columns,
                pitch,
                (x, i) => Box(x, top + row * height * 1.6f, width, height, Pane(row * 7 + i * i), 5)
            );

        Paint Pane(int index) => (index + Variant) % 5 < 2 ? Lamp : Roof.Mix(Wall, 0.3f);
    }

    /// <summary>Calls <paramref name="draw"/> with the x and the number of each place in a centred row.</summary>
    public void Across(int count, float pitch, Action<float, int> draw)
    {
        for (var i = 0; i < count; i++)
            draw((i - (count - 1) / 2f) * pitch, i);
    }

    /// <summary>Draws another prop here; <paramref name="shift"/> gives it the colours of a later variant.</summary>
    public void Put(Feature prop, float x, float y = 0, float scale = 1, int shift = 0, float degrees = 0) =>
        Pen.At(x, y, () => prop(this with { Variant = Variant + shift }), degrees, scale);
}
