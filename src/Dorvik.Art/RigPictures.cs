namespace Dorvik.Art;

public static class RigPictures
{
    /// <summary>Paints a pose with the figure's origin at the canvas's. <paramref name="dress"/> gives each limb's picture.</summary>
    public static void Paint(this Limb[] pose, SKCanvas canvas, Func<Limb, Sprite?> dress)
    {
        foreach (var limb in pose)
        {
            if (limb.Alpha <= 0 || dress(limb) is not { } sprite)
                continue;

            using var fade = new SKPaint { Color = Color.White.WithAlpha(limb.Alpha) };
            _ = limb.Alpha < 1 ? canvas.SaveLayer(fade) : canvas.Save();
            canvas.Concat((limb.Place(sprite) * Matrix3x2.CreateScale(1, -1)).ToSkia());
            sprite.Paint(canvas);
            canvas.Restore();
        }
    }
}
