using System.Collections.Concurrent;
using SkiaSharp;

namespace Dorvik.Game;

/// <summary>
/// A picture of the field whose origin lies on the node's: between the feet of a figure. The picture's own units are
/// turned into field units, so that the node's scale is the game's to set.
/// </summary>
public sealed class FieldSprite : Node
{
    /// <summary>How finely a picture is drawn to find its top: a quarter of its own units is plenty.</summary>
    private const float Probe = 0.25f;

    /// <summary>The heights of the pictures measured so far, in their own units above their origin.</summary>
    private static readonly ConcurrentDictionary<Sprite, float> Heights = new();

    private readonly Image image = new() { CatchesPointer = false };
    private readonly Node holder;
    private readonly float unitsPerFieldUnit;

    /// <param name="unitsPerFieldUnit">How many of the picture's own units make one field unit.</param>
    public FieldSprite(float unitsPerFieldUnit)
    {
        CatchesPointer = false;
        this.unitsPerFieldUnit = unitsPerFieldUnit;
        holder = Add(
            new Node { image }
                .At(0, 0)
                .Scaled(1 / unitsPerFieldUnit)
        );
    }

    /// <summary>How much larger than its own units say the picture is drawn, apart from the node's scale.</summary>
    public float Enlargement
    {
        get => holder.Scale.X * unitsPerFieldUnit;
        set => holder.Scale = new Vector2(value / unitsPerFieldUnit);
    }

    /// <summary>How far the picture reaches above its origin, in field units at enlargement 1; null without a picture.</summary>
    public float? FigureHeight =>
        image.Sprite is { } sprite ? Heights.GetOrAdd(sprite, MeasureHeight) / unitsPerFieldUnit : null;

    private static float MeasureHeight(Sprite sprite)
    {
        var (width, height) = ((int)Math.Ceiling(sprite.Size.X * Probe), (int)Math.Ceiling(sprite.Size.Y * Probe));
        using var bitmap = new SKBitmap(width, height);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(Probe);
            sprite.Paint(canvas);
        }
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Faint glows and shadows are no part of the figure.
                if (bitmap.GetPixel(x, y).Alpha > 40)
                    return sprite.Pivot.Y - y / Probe;
            }
        }
        return 0;
    }

    public string? Picture
    {
        get => image.Picture;
        set
        {
            if (image.Picture == value)
                return;
            image.Picture = value;
            Fit();
        }
    }

    /// <summary>Higher orders are drawn over lower ones.</summary>
    public int sortingOrder { get; set; }

    protected override void OnAttached() => Fit();

    private void Fit()
    {
        if (IsAttached && image.Sprite is { Size: var size, Pivot: var pivot })
            image.Sized(size.X, size.Y).At(size.X / 2 - pivot.X, pivot.Y - size.Y / 2);
    }
}
