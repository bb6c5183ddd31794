namespace Dorvik.Art;

/// <summary>One monster being drawn: the pen, the recipe's colours, and the strokes that all pieces share.</summary>
internal sealed class MonsterSketch(Pen pen, MonsterRecipe recipe)
{
    public Paint Skin => recipe.Skin;

    public Paint Cloth => recipe.Cloth;

    public Paint Trim => recipe.Trim;

    /// <summary>Draws the recipe's pieces of a slot around a point.</summary>
    public void Put(MonsterSlot slot, float x, float y, float scale = 1, float degrees = 0)
    {
        foreach (var piece in recipe.In(slot))
            At(x, y, () => piece.Draw(this), degrees, scale);
    }

    /// <summary>Eyes, mouth and what goes with them; about 150 wide at scale 1.</summary>
    public void Face(float x, float y, float scale = 1, float degrees = 0)
    {
        Put(MonsterSlot.Mouth, x, y, scale, degrees);
        Put(MonsterSlot.Eyes, x, y, scale, degrees);
        Put(MonsterSlot.Face, x, y, scale, degrees);
    }

    /// <summary>Hair and hat, from the top of the skull.</summary>
    public void Hat(float x, float y, float scale = 1, float degrees = 0)
    {
        Put(MonsterSlot.Hair, x, y, scale, degrees);
        Put(MonsterSlot.Hat, x, y, scale, degrees);
    }

    public void Head(float x, float y, float scale = 1, float degrees = 0)
    {
        Put(MonsterSlot.Mane, x, y, scale, degrees);
        Put(MonsterSlot.Head, x, y, scale, degrees);
    }

    /// <summary>A hand that holds the recipe's prop.</summary>
    public void Grip(float x, float y, float radius = 24)
    {
        Put(MonsterSlot.Prop, x, y, 1, -14);
        Ball(x, y, radius, Skin);
    }

    /// <summary>A trunk with the recipe's patterns on it, centred on a point.</summary>
    public void Trunk(Shape shape, Paint paint, float x, float y, float scale = 1) =>
        Solid(shape, paint, () => Put(MonsterSlot.Wear, x, y, scale));

    /// <summary>Moves, turns and scales, while the outline keeps most of its weight.</summary>
    public void At(float x, float y, Action draw, float degrees = 0, float scale = 1)
    {
        var outline = pen.Outline;
        pen.Outline /= MathF.Pow(scale, 0.7f);
        pen.At(x, y, draw, degrees, scale);
        pen.Outline = outline;
    }

    public void Both(Action draw) => pen.BothSides(draw);

    public void Flat(Shape shape, Paint paint) => pen.Flat(shape, paint);

    public void Fill(Shape shape, Paint paint, Action? inside = null) => pen.Fill(shape, paint, inside);

    /// <summary>An outlined fill with its shade and its highlight.</summary>
    public void Solid(Shape shape, Paint paint, Action? inside = null)
    {
        var box = shape.Path.TightBounds;
        var side = Math.Min(box.Width, box.Height);
        pen.Shaded(
            shape,
            paint,
            () =>
            {
                inside?.Invoke();
                var gloss = Shape.Oval(0, 0, side * 0.12f, side * 0.055f);
                pen.At(
                    box.MidX + box.Width * 0.22f,
                    box.Top + box.Height * 0.2f,
                    () => Flat(gloss, Paint.White.Faded(0.35f)),
                    35
                );
            },
            side * 0.11f
        );
    }

    public void Ball(float x, float y, float radius, Paint paint) => Solid(Shape.Circle(x, y, radius), paint);

    public void Dot(float x, float y, float radius, Paint? paint = null) =>
        Flat(Shape.Circle(x, y, radius), paint ?? Paint.Ink);

    public void Line(Shape shape, float width = 6, Paint? paint = null) => pen.Line(shape, paint ?? Paint.Ink, width);

    public void Tube(Shape shape, Paint paint, float width)
    {
        pen.Line(shape, Paint.Ink, width + 2 * pen.Outline);
        pen.Line(shape, paint.Shade, width);
        pen.At(width * 0.08f, -width * 0.09f, () => pen.Line(shape, paint, width * 0.76f));
    }

    public void Text(string text, float x, float y, float size, Paint paint) => pen.Text(text, x, y, size, paint);

    /// <summary>A horn, tail or tentacle: a line that narrows from one width to another.</summary>
    public void Taper(Shape spine, Paint paint, float from, float to = 4)
    {
        const int steps = 28;
        using var measure = new SKPathMeasure(spine.Path);
        var edge = new Vector2[2 * steps + 2];
        for (var step = 0; step <= steps; step++)
        {
            var share = (float)step / steps;
            measure.GetPositionAndTangent(measure.Length * share, out var point, out var tangent);
            var across = new Vector2(-tangent.Y, tangent.X) * float.Lerp(from, to, share * (0.4f + 0.6f * share)) / 2;
            edge[step] = new Vector2(point.X, point.Y) + across;
            edge[^(step + 1)] = new Vector2(point.X, point.Y) - across;
        }

        pen.Shaded(Shape.Polygon(edge), paint, depth: from * 0.17f);
    }

    /// <summary>An oval with a scalloped edge, for fur, foliage and curls.</summary>
    public static Shape Puff(float x, float y, float rx, float ry, int bumps = 10)
    {
        Vector2 Rim(float turn, float reach)
        {
            var (sin, cos) = MathF.SinCos(turn * MathF.Tau / bumps);
            return new Vector2(x + sin * rx * reach, y - cos * ry * reach);
        }

        var curves = Enumerable
            .Range(0, bumps)
            .Select(bump => (A: Rim(bump + 0.1f, 1.12f), B: Rim(bump + 0.9f, 1.12f), End: Rim(bump + 1, 0.86f)))
            .Select(c => $"C{c.A.X:F1} {c.A.Y:F1} {c.B.X:F1} {c.B.Y:F1} {c.End.X:F1} {c.End.Y:F1}");
        return $"M{x:F1} {y - ry * 0.86f:F1}{string.Concat(curves)}Z";
    }
}
