/*
 * Carries System.Numerics transforms over to Skia, as matrices and as upright bounds.
 */
namespace Dorvik.Engine;

public static class SkiaMath
{
    /// <summary>
    /// Vectors are rows here but columns in Skia, so M12 and M21 trade places.
    /// </summary>
    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    /// <summary>The smallest upright rectangle around <paramref name="box"/> after the transform.</summary>
    public static SKRect Bounds(this Matrix3x2 m, SKRect box)
    {
        var centre = Vector2.Transform(new Vector2(box.MidX, box.MidY), m);
        // Half extents, kept from cancelling by the absolute values: a 4 by 2 box turned 90
        // degrees gives 1 and 2.
        var x = (MathF.Abs(m.M11) * box.Width + MathF.Abs(m.M21) * box.Height) / 2;
        var y = (MathF.Abs(m.M12) * box.Width + MathF.Abs(m.M22) * box.Height) / 2;
        return new SKRect(centre.X - x, centre.Y - y, centre.X + x, centre.Y + y);
    }
}
