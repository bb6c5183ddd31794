namespace Dorvik.Engine;

public enum FillMode
{
    FromLeft,
    FromRight,
    FromBottom,
    Clockwise,
}

/// <summary>A node with a face, which can be shown in part. It takes the pointer unless told not to.</summary>
public abstract class Graphic : Node
{
    protected Graphic() => CatchesPointer = true;

    /// <summary>The share that is shown, kept between 0 and 1.</summary>
    public float Fill
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    } = 1;

    public FillMode FillMode { get; set; }

    protected internal sealed override void Draw(Renderer renderer, in Placement placement)
    {
        var tint = placement.Tint * Color;
        if (Fill <= 0 || tint.A <= 0)
            return;

        if (Fill < 1)
            renderer.BeginFill(FillMode, Fill, Box, placement.Transform);
        DrawFace(renderer, placement.Transform, tint);
        if (Fill < 1)
            renderer.EndFill();
    }

    private protected abstract void DrawFace(Renderer renderer, Matrix3x2 transform, Color tint);
}

/// <summary>A picture by resource path, at its natural size unless given another, and in its own proportions unless stretched.</summary>
public class Image : Graphic
{
    private Sprite? sprite;
    private RasterScale scale;

    public Image(string? picture = null) => Picture = picture;

    public Image(string? picture, float size)
        : this(picture) => (Width, Height) = (size, size);

    /// <summary>Only stored; the picture is looked up when it is shown.</summary>
    public string? Picture
    {
        get;
        set
        {
            if (field == value)
                return;
            (field, sprite) = (value, null);
            if (Width is null || Height is null)
                InvalidateLayout();
        }
    }

    /// <summary>A picture that has no path, such as a downloaded one.</summary>
    public Sprite? Sprite
    {
        get => sprite ??= Picture is null ? null : Stage.Sprite(Picture);
        set
        {
            Picture = null;
            Change(ref sprite, value);
        }
    }

    public bool Stretches { get; set; }

    /// <summary>Like <see cref="Node.Color"/>, but painted into the raster once: for a large picture that keeps its colour.</summary>
    public Color Dye { get; set; } = Color.White;

    /// <summary>Painted into the raster with the dye: a line along the inside of the picture's edge, or none.</summary>
    public InnerOutline? InnerOutline { get; set; }

    protected override float MeasureWidth() =>
        Sprite is not { Size: var natural } ? 0 : natural.X * (Height / natural.Y ?? 1);

    protected override float MeasureHeight(float width) =>
        Sprite is not { Size: var natural } ? 0 : natural.Y * (Width / natural.X ?? Math.Min(1, width / natural.X));

    private protected override void DrawFace(Renderer renderer, Matrix3x2 transform, Color tint)
    {
        if (Sprite is not { } shown)
            return;

        var fit = LaidOutSize / shown.Size;
        if (!Stretches)
            fit = new Vector2(Math.Min(fit.X, fit.Y));
        renderer.Blit(
            Dye == Color.White && InnerOutline is null ? shown : DyedLike(shown, fit),
            Matrix3x2.CreateTranslation(-shown.Size / 2) * Matrix3x2.CreateScale(fit.X, -fit.Y) * transform,
            tint,
            ref scale,
            fit
        );
    }

    /// <summary>The picture painted in its dye and outline, made again only when one of them changes.</summary>
    /// <param name="fit">From the picture's units to the node's, in which the outline's width is given.</param>
    private Dyed DyedLike(Sprite shown, Vector2 fit)
    {
        var (ink, width) = InnerOutline is { } outline
            ? (outline.Color, new Vector2(outline.Width) / fit)
            : (Color.Clear, default);
        return
            dyed is { } kept
            && ReferenceEquals(kept.Sprite, shown)
            && (kept.Dye, kept.Ink, kept.Width) == (Dye, ink, width)
            ? kept
            : dyed = new Dyed(shown, Dye, ink, width);
    }

    private Dyed? dyed;

    private protected override void ForgetLook()
    {
        dyed = null;
        if (Picture is not null)
            sprite = null;
    }

    /// <param name="Width">The outline's width across and down, in the picture's units; none where zero.</param>
    private sealed record Dyed(Sprite Sprite, Color Dye, Color Ink, Vector2 Width) : IPaintable
    {
        public Vector2 Size => Sprite.Size;

        public void Paint(SKCanvas canvas)
        {
            if (Width == Vector2.Zero)
            {
                Sprite.Paint(canvas);
                canvas.DrawColor(Dye, SKBlendMode.Modulate);
                return;
            }

            // Apart from what lies behind: the ink goes only where the picture paints, and nowhere the picture shrunk by
            // the outline's width still paints.
            canvas.SaveLayer();
            Sprite.Paint(canvas);
            if (Dye != Color.White)
                canvas.DrawColor(Dye, SKBlendMode.Modulate);
            using var onPicture = new SKPaint { BlendMode = SKBlendMode.SrcATop };
            canvas.SaveLayer(onPicture);
            canvas.DrawColor(Ink);
            using var inside = new SKPaint
            {
                BlendMode = SKBlendMode.DstOut,
                ImageFilter = SKImageFilter.CreateErode(Width.X, Width.Y),
            };
            canvas.SaveLayer(inside);
            Sprite.Paint(canvas);
            canvas.Restore();
            canvas.Restore();
            canvas.Restore();
        }
    }
}
