namespace Dorvik.Art;

/// <summary>Draws recipes in the game's style: flat fills, a thick dark outline, one shade. Y runs down.</summary>
internal sealed class Pen(SKCanvas canvas)
{
    public SKCanvas Canvas => canvas;

    /// <summary>The width of the dark outline. Backdrops set it to 0.</summary>
    public float Outline { get; set; } = 7;

    /// <summary>A picture that runs <paramref name="draw"/> when it is first shown, and replays the result after that.</summary>
    public static Sprite Sprite(float width, float height, Action<Pen> draw, Vector2? pivot = null)
    {
        var picture = new Lazy<SKPicture>(() =>
        {
            using var recorder = new SKPictureRecorder();
            draw(new Pen(recorder.BeginRecording(SKRect.Create(width, height))));
            return recorder.EndRecording();
        });
        var size = new Vector2(width, height);
        return new Sprite(size, target => target.DrawPicture(picture.Value)) { Pivot = pivot ?? size / 2 };
    }

    /// <summary>A fill with no outline.</summary>
    public void Flat(Shape shape, Paint paint)
    {
        using var fill = new SKPaint { Color = paint.Color, IsAntialias = true };
        canvas.DrawPath(shape.Path, fill);
    }

    /// <summary>An outlined fill. What <paramref name="inside"/> draws is kept within the shape, under its outline.</summary>
    public void Fill(Shape shape, Paint paint, Action? inside = null)
    {
        Flat(shape, paint);
        if (inside is not null)
            Within(shape, inside);
        if (Outline > 0)
            Line(shape, Paint.Ink, Outline);
    }

    /// <summary>An outlined fill with a crescent of shade along its lower left.</summary>
    public void Shaded(Shape shape, Paint paint, Action? inside = null, float? depth = null)
    {
        var bounds = shape.Path.TightBounds;
        var shift = depth ?? Math.Min(bounds.Width, bounds.Height) * 0.14f;
        Fill(
            shape,
            paint.Shade,
            () =>
            {
                At(shift * 0.7f, -shift, () => Flat(shape, paint));
                inside?.Invoke();
            }
        );
    }

    public void Line(Shape shape, Paint paint, float width)
    {
        using var stroke = new SKPaint
        {
            Color = paint.Color,
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.DrawPath(shape.Path, stroke);
    }

    /// <summary>A thick outlined line: an arm, a handle, a tail.</summary>
    public void Tube(Shape shape, Paint paint, float width)
    {
        Line(shape, Paint.Ink, width + 2 * Outline);
        Line(shape, paint, width);
    }

    /// <summary>A fill that passes through the colours from top to bottom, for skies and glows.</summary>
    public void Gradient(Shape shape, params Paint[] paints)
    {
        var bounds = shape.Path.TightBounds;
        SKColor[] colors = [.. paints.Select(paint => (SKColor)paint.Color)];
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, bounds.Top),
            new SKPoint(0, bounds.Bottom),
            colors,
            SKShaderTileMode.Clamp
        );
        using var fill = new SKPaint { Shader = shader, IsAntialias = true };
        canvas.DrawPath(shape.Path, fill);
    }

    /// <summary>Lettering centred on a point, for signs and labels.</summary>
    public void Text(string text, float x, float y, float size, Paint paint)
    {
        using var font = new SKFont(SystemFont.Typeface, size);
        using var fill = new SKPaint { Color = paint.Color, IsAntialias = true };
        canvas.DrawText(text, x, y + size * 0.36f, SKTextAlign.Center, font, fill);
    }

    public void Within(Shape shape, Action draw)
    {
        canvas.Save();
        canvas.ClipPath(shape.Path, antialias: true);
        draw();
        canvas.Restore();
    }

    /// <summary>Draws with the origin moved, turned clockwise and scaled.</summary>
    public void At(float x, float y, Action draw, float degrees = 0, float scale = 1, bool mirrored = false)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(mirrored ? -scale : scale, scale);
        draw();
        canvas.Restore();
    }

    /// <summary>Draws once as given and once mirrored about the origin's upright axis.</summary>
    public void BothSides(Action draw)
    {
        draw();
        At(0, 0, draw, mirrored: true);
    }

    /// <summary>Another picture, centred on a point and scaled to a width.</summary>
    public void Stamp(Sprite sprite, float x, float y, float width, float degrees = 0) =>
        At(
            x,
            y,
            () => At(-sprite.Size.X / 2, -sprite.Size.Y / 2, () => sprite.Paint(canvas)),
            degrees,
            width / sprite.Size.X
        );
}
