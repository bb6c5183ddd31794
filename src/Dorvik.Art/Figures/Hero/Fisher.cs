using static Dorvik.Art.Hues;
using static Dorvik.Art.Shape;

namespace Dorvik.Art;

/// <summary>
/// The hero out fishing in the ddakji world: waiting with his rod out ("ddakji/fisher_idle"), casting the bait
/// ("ddakji/fisher_throw") and pulling a ddakji out of the water ("ddakji/fisher_catch"). He faces right and stands
/// at <see cref="Feet"/> of a 720 by 640 picture, so that the three can be swapped in place; his line runs down past
/// the bottom edge into the sea. Also the little dragon that wanders over the battery saver's black screen.
/// </summary>
internal sealed class Fisher : IArtFamily
{
    public const float Width = 720;
    public const float Height = 640;

    /// <summary>The point between his feet, where the picture stands on the deck.</summary>
    public static readonly Vector2 Feet = new(220, 500);

    private const float Scale = 0.8f;
    private const float RodLength = 380;

    /// <summary>The fishing line, dark enough to show against the pale sky and sea.</summary>
    private static readonly Paint Filament = Paint.Ink.Faded(0.55f);

    private enum Moment
    {
        Waiting,
        Casting,
        Catching,
    }

    /// <param name="Rod">Where the rod points, clockwise from straight up.</param>
    /// <param name="Reach">How much of the rod shows: less while it swings back behind him.</param>
    private sealed record Cast(Stance Stance, float Rod, Moment Moment, float Reach = 1);

    private static readonly Cast Idle = new(
        new Stance(Lean: 4, Arm: 40, Elbow: -10, Free: -8, Stride: 6, Face: Face.Calm),
        60,
        Moment.Waiting
    );

    private static readonly Cast Throw = new(
        new Stance(Lean: -12, Head: 6, Arm: 95, Elbow: 20, Free: 30, Stride: 16, Wing: 16, Face: Face.Shout),
        -40,
        Moment.Casting,
        0.65f
    );

    private static readonly Cast Catch = new(
        new Stance(Lean: -14, Head: 10, Arm: 80, Elbow: -30, Free: -50, Stride: 10, Wing: 24, Face: Face.Happy),
        35,
        Moment.Catching
    );

    public void Register(Catalog catalog)
    {
        catalog.Sheet = "Fisher";
        catalog.Add("ddakji/fisher_idle", Width, Height, pen => Draw(pen, catalog, Idle));
        catalog.Add("ddakji/fisher_throw", Width, Height, pen => Draw(pen, catalog, Throw));
        catalog.Add("ddakji/fisher_catch", Width, Height, pen => Draw(pen, catalog, Catch));
        catalog.Add("ddakji/black_dvk", 300, 300, pen => Wanderer(pen, catalog));
    }

    private static void Draw(Pen pen, Catalog catalog, Cast cast)
    {
        var (pose, held, hand, along) = Holding(catalog, cast.Stance, Feet, Scale, cast.Rod);
        var tip = hand + along * RodLength * cast.Reach;
        if (cast.Moment == Moment.Catching)
            tip += new Vector2(40, 50);

        var dress = Dresser(catalog);
        pen.At(Feet.X, Feet.Y, () => pose[..held].Paint(pen.Canvas, dress), scale: Scale);
        Rod(pen, hand, along, tip);
        Line(pen, tip, cast.Moment);
        pen.At(Feet.X, Feet.Y, () => pose[held..].Paint(pen.Canvas, dress), scale: Scale);
    }

    /// <summary>
    /// The hero posed to hold something in his hand: his limbs, the first limb drawn over what he holds, where his hand
    /// is in a picture that he stands in at <paramref name="feet"/>, and the way that a tool pointing at
    /// <paramref name="degrees"/> clockwise from straight up runs from it.
    /// </summary>
    internal static (Limb[] Pose, int Held, Vector2 Hand, Vector2 Along) Holding(
        Catalog catalog,
        Stance stance,
        Vector2 feet,
        float scale,
        float degrees
    )
    {
        var pose = stance.Pose(catalog.Rigs[HeroFigure.Rig].Value);
        var held = Array.FindIndex(pose, limb => limb.Bone.Name == "weapon");
        var wrist = pose.First(limb => limb.Bone.Name == "b_la3").Transform.Translation;
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return (pose, held, feet + scale * new Vector2(wrist.X, -wrist.Y), new Vector2(sin, -cos));
    }

    /// <summary>The hero in his own outfit, with nothing in his hands and no shadow.</summary>
    internal static Func<Limb, Sprite?> Dresser(Catalog catalog)
    {
        var worn = HeroFigure.Armor(part => HeroArt.PartPath(1, part));
        return limb =>
            HeroFigure.WeaponBones.Contains(limb.Bone.Name) || limb.Bone.Name == "shadow" ? null
            : worn.GetValueOrDefault(limb.Bone.Name, limb.Picture) is { } path ? catalog.Find(path)
            : null;
    }

    /// <summary>A cork grip behind the hand, a reel, and a blank that bends towards its tip.</summary>
    private static void Rod(Pen pen, Vector2 hand, Vector2 along, Vector2 tip)
    {
        pen.Outline = 5;
        var butt = hand - along * 50;
        var grip = hand + along * 40;
        var bend = hand + along * (Vector2.Distance(hand, tip) * 0.6f);
        pen.Tube($"M{grip.X} {grip.Y}Q{bend.X} {bend.Y} {tip.X} {tip.Y}", Coal, 7);
        pen.Tube($"M{butt.X} {butt.Y}L{grip.X} {grip.Y}", Wood, 14);
        var reel = hand - along * 22 + new Vector2(along.Y, -along.X) * -16;
        pen.Fill(Circle(reel.X, reel.Y, 14), Steel);
        pen.Fill(Circle(reel.X, reel.Y, 5), Coal);
        pen.Fill(Circle(tip.X, tip.Y, 6), Red);
    }

    private static void Line(Pen pen, Vector2 tip, Moment moment)
    {
        switch (moment)
        {
            case Moment.Waiting:
                pen.Line($"M{tip.X} {tip.Y}Q{tip.X + 30} {Height - 200} {tip.X + 20} {Height}", Filament, 4);
                break;
            case Moment.Casting:
                // The line flies forward over his head, the ball of bait at its end.
                var bait = new Vector2(Width - 60, 120);
                pen.Line($"M{tip.X} {tip.Y}Q{tip.X + 160} {tip.Y - 10} {bait.X} {bait.Y}", Filament, 4);
                pen.Fill(Circle(bait.X, bait.Y, 22), 0xE8C48A);
                pen.Flat(Circle(bait.X - 7, bait.Y - 7, 7), Cream);
                pen.Outline = 0;
                foreach (var (x, y, size) in new[] { (-50, 20, 9f), (-80, 40, 6f), (-110, 54, 4f) })
                    pen.Flat(Circle(bait.X + x, bait.Y + y, size), 0xE8C48A);
                break;
            case Moment.Catching:
                // A ddakji on the hook, flying out of the water with the drops still falling from it.
                var hooked = tip + new Vector2(10, 170);
                pen.Line($"M{tip.X} {tip.Y}L{hooked.X} {hooked.Y - 56}", Filament, 4);
                pen.At(
                    hooked.X,
                    hooked.Y,
                    () =>
                    {
                        pen.Outline = 5;
                        foreach (var (quarter, flap) in new Paint[] { 0xFF5470, 0xEB4E6B, 0xFF5470, 0xFF7A90 }.Index())
                            pen.At(0, 0, () => pen.Fill("M-40-40H40L0 0Z", flap), quarter * 90 + 10);
                        pen.Fill(Star(0, 0, 16, 7), 0xFFE9A0);
                    },
                    degrees: -12,
                    scale: 1.4f
                );
                pen.Outline = 0;
                foreach (
                    var (x, y, size) in new[]
                    {
                        (-50, 60, 8f),
                        (40, 70, 10f),
                        (-20, 96, 6f),
                        (60, 110, 7f),
                        (-70, 20, 5f),
                    }
                )
                    pen.Flat(Circle(hooked.X + x, hooked.Y + y, size), Sky);
                pen.Outline = 5;
                foreach (var (x, y) in new[] { (-90, -60), (86, -40) })
                    pen.Twinkle(hooked.X + x, hooked.Y + y, 16, Lemon);
                break;
        }
    }

    /// <summary>The hero at play, wings spread, in a faint glow that keeps his outline from sinking into the dark.</summary>
    private static void Wanderer(Pen pen, Catalog catalog)
    {
        pen.Flat(Circle(150, 160, 130), Lemon.Faded(0.12f));
        pen.Flat(Circle(150, 160, 90), Lemon.Faded(0.1f));
        var rig = catalog.Rigs[HeroFigure.Rig].Value;
        var pose = new Stance(
            Y: 30,
            Lean: -6,
            Arm: 60,
            Free: 60,
            Stride: 20,
            Tail: 20,
            Wing: 30,
            Face: Face.Happy
        ).Pose(rig);
        pen.At(150, 280, () => pose.Paint(pen.Canvas, Dresser(catalog)), scale: 0.5f);
    }
}
