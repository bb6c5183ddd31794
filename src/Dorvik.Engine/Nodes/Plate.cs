namespace Dorvik.Engine;

/// <summary>The look of a rounded box. A radius beyond half the height makes a pill.</summary>
public sealed record PlateStyle(Color Fill, float Radius = 0)
{
    public Color Outline { get; init; }

    public float OutlineWidth { get; init; }

    /// <summary>The height of a darker edge along the bottom, which makes the box look raised.</summary>
    public float Lip { get; init; }

    /// <summary>A highlight along the top.</summary>
    public bool Shines { get; init; }
}

/// <summary>A rounded box of any size: a panel, a card, the face of a button.</summary>
public class Plate(PlateStyle style) : Graphic
{
    /// <summary>Above this many pixels, filling the shapes is quicker than blending a picture of them.</summary>
    private const float LargestCached = 30_000;

    private static readonly Color LipShade = new(0.78f, 0.68f, 0.7f);

    private RasterScale scale;

    public Plate(Color fill, float radius = 0)
        : this(new PlateStyle(fill, radius)) { }

    public PlateStyle Style { get; set; } = style;

    /// <summary>Inside the outline, and clear of the rounded corners.</summary>
    protected internal override SKRect? OpaqueBox
    {
        get
        {
            if (Style.Fill.A < 1 || Color.A < 1 || Fill < 1)
                return null;
            var box = Box;
            var radius = Math.Min(Style.Radius, Math.Min(box.Width, box.Height) / 2);
            var inset = Style.OutlineWidth / 2 + 0.3f * radius;
            return SKRect.Inflate(box, -inset, -inset);
        }
    }

    private protected override void DrawFace(Renderer renderer, Matrix3x2 transform, Color tint)
    {
        var size = LaidOutSize;
        var place = Matrix3x2.CreateTranslation(-size / 2) * Matrix3x2.CreateScale(1, -1) * transform;
        if (size.X * size.Y * MathF.Abs(transform.GetDeterminant()) <= LargestCached)
        {
            renderer.Blit(FaceOf(size, Color.White), place, tint, ref scale);
            return;
        }

        renderer.Paint(FaceOf(size, tint), place);
    }

    /// <summary>
    /// The face that the last frame drew, kept while it stays the same: a frame at rest makes no new one for every plate,
    /// and the renderer finds it the same as the last frame's at once.
    /// </summary>
    private Face FaceOf(Vector2 size, Color tint) =>
        face is { } kept && ReferenceEquals(kept.Style, Style) && kept.Size == size && kept.Tint == tint
            ? kept
            : face = new Face(Style, size, tint);

    private Face? face;

    private protected override void ForgetLook() => face = null;

    private static void Paint(SKCanvas canvas, PlateStyle style, Vector2 size, Color tint)
    {
        // Square corners are painted unsmoothed, which lets a frame paint them again in part.
        using var paint = new SKPaint { IsAntialias = style.Radius > 0 };
        var box = SKRect.Inflate(SKRect.Create(size.X, size.Y), -style.OutlineWidth / 2, -style.OutlineWidth / 2);
        var radius = Math.Min(style.Radius, Math.Min(box.Width, box.Height) / 2);

        if (style.Lip > 0)
            Draw(box, style.Fill * LipShade);
        Draw(box with { Bottom = box.Bottom - style.Lip }, style.Fill);
        if (style.Shines)
            Draw(
                SKRect.Create(box.Left + radius * 0.8f, box.Top + style.OutlineWidth + 3, box.Width - radius * 1.6f, 8),
                Color.White.WithAlpha(0.3f)
            );
        if (style.OutlineWidth > 0)
        {
            (paint.IsStroke, paint.StrokeWidth) = (true, style.OutlineWidth);
            Draw(box, style.Outline);
        }

        void Draw(SKRect area, Color color)
        {
            paint.Color = color * tint;
            canvas.DrawRoundRect(area, radius, radius, paint);
        }
    }

    private sealed record Face(PlateStyle Style, Vector2 Size, Color Tint) : IPaintable
    {
        public void Paint(SKCanvas canvas) => Plate.Paint(canvas, Style, Size, Tint);

        /// <summary>A box with square corners is painted unsmoothed.</summary>
        public bool HasHardEdges => Style.Radius <= 0;

        /// <summary>Inside the outline, the rounded corners, the lip and the highlight, with a unit to spare.</summary>
        public SKRect? Flat
        {
            get
            {
                var radius = Math.Min(Style.Radius, Math.Min(Size.X, Size.Y) / 2);
                var inset = Style.OutlineWidth + radius + 1;
                var flat = new SKRect(
                    inset,
                    inset + (Style.Shines ? Style.OutlineWidth + 12 : 0),
                    Size.X - inset,
                    Size.Y - inset - Style.Lip
                );
                return flat.Width > 0 && flat.Height > 0 ? flat : null;
            }
        }
    }
}
