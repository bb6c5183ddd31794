using static Dorvik.Art.Hues;
using static Dorvik.Art.Shape;

namespace Dorvik.Art;

/// <summary>
/// The way home from a far place: the hero rides a crescent moon to the left, flapping his wings, stars streaming
/// behind. "loading/m_0" is the moon at rest, "loading/m1" to "m7" a loop of the ride, each 440 x 320 and centred.
/// </summary>
internal sealed class MoonRide : IArtFamily
{
    private const int Frames = 7;
    private const float Width = 440;
    private const float Height = 320;

    public void Register(Catalog catalog)
    {
        catalog.Sheet = "MoonRide";
        catalog.Add("loading/m_0", Width, Height, pen => Draw(pen, catalog, null));
        for (var frame = 1; frame <= Frames; frame++)
        {
            var share = (frame - 1f) / Frames;
            catalog.Add($"loading/m{frame}", Width, Height, pen => Draw(pen, catalog, share));
        }
    }

    /// <param name="share">How far into the loop, or null at rest.</param>
    private static void Draw(Pen pen, Catalog catalog, float? share)
    {
        var (sin, cos) = MathF.SinCos(2 * MathF.PI * (share ?? 0));
        var bob = share is null ? 0 : 6 * sin;
        if (share is { } at)
            Trail(pen, at);

        pen.At(
            200,
            176 + bob,
            () =>
            {
                pen.Shaded(
                    Circle(0, 0, 110) - Circle(-30, -52, 100),
                    Lemon,
                    () =>
                    {
                        pen.Flat(Circle(70, 40, 13), Gold.Faded(0.5f));
                        pen.Flat(Circle(34, 84, 9), Gold.Faded(0.5f));
                        pen.Flat(Circle(96, -6, 7), Gold.Faded(0.5f));
                        pen.Flat(Oval(74, -44, 10, 22), White.Faded(0.5f));
                    }
                );
                Rider(pen, catalog, share is null ? 0 : cos);
            },
            degrees: share is null ? 0 : 2 * sin
        );
    }

    /// <summary>Twinkles and dust that stream off to the right, shifting a little every frame so that they seem to fly.</summary>
    private static void Trail(Pen pen, float share)
    {
        for (var i = 0; i < 6; i++)
        {
            var x = 310 + (i * 37 + share * 160) % 130;
            var y = 120 + i % 3 * 44 + 8 * MathF.Sin(i + share * 6.28f);
            var size = 20 - (x - 310) / 10;
            pen.Twinkle(x, y, size, i % 2 == 0 ? White : Lemon);
        }
        pen.Flat("M300 150Q380 140 436 120Q390 160 300 190Z", White.Faded(0.25f));
    }

    /// <summary>The hero sitting on the moon's lower curve, facing the way he flies.</summary>
    private static void Rider(Pen pen, Catalog catalog, float flap)
    {
        var rig = catalog.Rigs[HeroFigure.Rig].Value;
        var seat = new Stance(
            Lean: 14,
            Head: 6,
            Arm: 70,
            Elbow: -20,
            Free: -40,
            Stride: 62,
            Tail: 20,
            Wing: 10 + 26 * flap,
            Face: Face.Happy
        );
        var pose = seat.Pose(rig);
        var worn = HeroFigure.Armor(part => HeroArt.PartPath(1, part));

        Sprite? Dress(Limb limb) =>
            HeroFigure.WeaponBones.Contains(limb.Bone.Name) || limb.Bone.Name == "shadow" ? null
            : worn.GetValueOrDefault(limb.Bone.Name, limb.Picture) is { } path ? catalog.Find(path)
            : null;

        pen.At(-10, 40, () => pose.Paint(pen.Canvas, Dress), scale: 0.42f, mirrored: true);
    }
}
