using static Dorvik.Art.Hues;
using static Dorvik.Art.Shape;

namespace Dorvik.Art;

/// <summary>
/// The hero at bat in the nogari flight, facing left down the field: ready with the bat up behind his head
/// ("nogari/batter_ready"), in the swing with the bat level through the fish ("nogari/batter_swing"), following through
/// ("nogari/batter_follow") and at ease with the bat on his shoulder ("nogari/batter_idle"). All four stand at
/// <see cref="Feet"/> of one picture size, so that they swap in place.
/// </summary>
internal sealed class Batter : IArtFamily
{
    public const float Width = 630;
    public const float Height = 560;

    /// <summary>Between his feet, in the picture as it is drawn facing right before it is turned to face left.</summary>
    public static readonly Vector2 Feet = new(230, 500);

    private const float Scale = 0.8f;
    private const float BatLength = 250;

    /// <param name="Bat">Where the bat points, clockwise from straight up.</param>
    private sealed record Swing(Stance Stance, float Bat, bool Swoosh = false);

    private static readonly Swing Ready = new(
        new Stance(Lean: -6, Head: 4, Arm: 150, Elbow: 40, Free: 20, Stride: 14, Face: Face.Keen),
        -20
    );

    private static readonly Swing Hit = new(
        new Stance(Lean: 10, Head: -4, Arm: 80, Elbow: -6, Free: -20, Stride: 20, Wing: 14, Face: Face.Shout),
        95,
        Swoosh: true
    );

    private static readonly Swing Follow = new(
        new Stance(Lean: 14, Head: -8, Arm: 60, Elbow: -40, Free: -40, Stride: 18, Wing: 20, Face: Face.Happy),
        300
    );

    private static readonly Swing Idle = new(
        new Stance(Lean: 2, Arm: 20, Elbow: 10, Free: -6, Stride: 6, Face: Face.Calm),
        165
    );

    public void Register(Catalog catalog)
    {
        catalog.Sheet = "Batter";
        catalog.Add("nogari/batter_ready", Width, Height, pen => Draw(pen, catalog, Ready));
        catalog.Add("nogari/batter_swing", Width, Height, pen => Draw(pen, catalog, Hit));
        catalog.Add("nogari/batter_follow", Width, Height, pen => Draw(pen, catalog, Follow));
        catalog.Add("nogari/batter_idle", Width, Height, pen => Draw(pen, catalog, Idle));
    }

    private static void Draw(Pen pen, Catalog catalog, Swing swing) =>
        pen.At(Width, 0, () => FacingRight(pen, catalog, swing), mirrored: true);

    private static void FacingRight(Pen pen, Catalog catalog, Swing swing)
    {
        var (pose, held, hand, along) = Fisher.Holding(catalog, swing.Stance, Feet, Scale, swing.Bat);

        var dress = Fisher.Dresser(catalog);
        pen.At(Feet.X, Feet.Y, () => pose[..held].Paint(pen.Canvas, dress), scale: Scale);
        if (swing.Swoosh)
            Swoosh(pen, hand);
        Bat(pen, hand, along);
        pen.At(Feet.X, Feet.Y, () => pose[held..].Paint(pen.Canvas, dress), scale: Scale);
    }

    /// <summary>A wooden bat that thickens towards its end, gripped a little above its knob.</summary>
    private static void Bat(Pen pen, Vector2 hand, Vector2 along)
    {
        pen.Outline = 5;
        var side = new Vector2(-along.Y, along.X);
        var knob = hand - along * 30;
        var end = hand + along * BatLength;
        Vector2[] outline =
        [
            knob + side * 8,
            hand + along * 60 + side * 9,
            end + side * 20,
            end - side * 20,
            hand + along * 60 - side * 9,
            knob - side * 8,
        ];
        pen.Shaded(Polygon(outline), Wood);
        pen.Fill(Circle(knob.X, knob.Y, 12), Leather);
        pen.Fill(Circle(end.X, end.Y, 20), Wood.Mix(Cream, 0.3f));
        pen.Tube(
            $"M{hand.X - along.X * 18} {hand.Y - along.Y * 18}L{hand.X + along.X * 22} {hand.Y + along.Y * 22}",
            Red,
            16
        );
    }

    /// <summary>The arc that the bat sweeps, in front of him.</summary>
    private static void Swoosh(Pen pen, Vector2 hand)
    {
        pen.Outline = 0;
        var r = BatLength * 0.9f;
        foreach (var (width, alpha, grow) in new[] { (26f, 0.35f, 0f), (14f, 0.6f, 18f) })
            pen.Line(
                $"M{hand.X - 20} {hand.Y - r - grow}A{r + grow} {r + grow} 0 0 1 {hand.X + r + grow} {hand.Y + 10}",
                White.Faded(alpha),
                width
            );
    }
}
