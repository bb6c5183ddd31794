/*
 * Draws the frames of a walking chick and the monster it meets, and registers them as
 * walker/walk_0 to walker/walk_11 and walker/monster. For each frame Pose gives a stride and a
 * lean, and Chick turns these into leg angles, a body tilt and a vertical bob. Leg is shared by
 * both legs, and Monster takes no pose. Painting runs from back to front, so the order of calls
 * decides what hides what.
 */
using static Dorvik.Art.Shape;

namespace Dorvik.Art;

/// <summary>
/// The walking decoration: a dragon chick in twelve frames, facing right (three steps off, a first stride, a stride
/// cycle of seven, and a rest), and the horned monster that it attacks, standing on the bottom of its picture.
/// </summary>
internal sealed class WalkerArt : IArtFamily
{
    /// <summary>
    /// Pose divides the frames by fixed numbers, so a change here needs new ranges there as well.
    /// </summary>
    public const int Frames = 12;

    public const float FrameSize = 240,
        MonsterSize = 300;

    private static readonly Paint Scales = 0x6FD08C,
        Belly = 0xFFF1D6,
        Crest = 0xFF8A5C,
        Purple = 0x9B6BDE,
        Horn = 0xFFE7A8,
        Tongue = 0xFF5470;

    public void Register(Catalog catalog)
    {
        for (var frame = 0; frame < Frames; frame++)
        {
            // Frame 2 gives a stride of about 0.53 and a lean of 5; frame 4 starts the cycle at
            // stride 1 and lean 8. Frames 4 to 10 divide one full cosine turn by seven, so frame
            // 10 leads back into frame 4 without a jump.
            var (stride, lean) = Pose(frame);
            catalog.Add(
                $"walker/walk_{frame}",
                () => Pen.Sprite(FrameSize, FrameSize, pen => Chick(pen, stride, lean))
            );
        }
        // The last argument is the point (150, 300), the middle of the bottom edge, on which the
        // monster stands.
        catalog.Add(
            "walker/monster",
            () => Pen.Sprite(MonsterSize, MonsterSize, Monster, new(MonsterSize / 2, MonsterSize))
        );
    }

    /// <summary>How far the legs swing (-1 to 1) and how far the chick leans forward, by frame.</summary>
    private static (float Stride, float Lean) Pose(int frame) =>
        frame switch
        {
            < 4 => (frame / 3f * 0.8f, frame * 2.5f),
            < 11 => (MathF.Cos((frame - 4) / 7f * MathF.Tau), 8),
            _ => (0, 0),
        };

    private static void Chick(Pen pen, float stride, float lean)
    {
        // Equals -8 times the root of 1 - stride², so the body is 8 higher when the legs pass at
        // stride 0 and not raised at full stride; a stride of 0.8 gives -4.8. The clamp keeps Acos
        // within its domain, outside which it returns NaN.
        var bob = -8 * MathF.Abs(MathF.Sin(MathF.Acos(Math.Clamp(stride, -1, 1))));
        // The far leg is painted before the body, in the darker shade, and swings against the near
        // leg, which comes last.
        Leg(pen, 104, stride * -30, Scales.Shade);
        pen.At(
            120,
            150 + bob,
            () =>
            {
                pen.Shaded(Oval(0, 0, 58, 56), Scales, () => pen.Flat(Oval(14, 12, 32, 36), Belly));
                pen.Fill("M-40 -30 L-70 -10 L-44 6 Z", Crest);
                pen.Shaded(Circle(26, -62, 42), Scales);
                pen.Fill("M2 -100 L12 -124 L24 -102 L34 -122 L44 -98 Z", Crest);
                pen.Flat(Circle(44, -68, 10), Paint.Ink);
                pen.Flat(Circle(47, -71, 3.5f), Paint.White);
                pen.Flat(Oval(40, -44, 10, 6), Crest.Faded(0.6f));
                pen.Line("M56 -50 Q64 -46 68 -52", Paint.Ink, 5);
                // Nested in the body's placement, so the limb's swing adds to the lean: 30 + 8
                // degrees in frame 4.
                pen.At(8, -6, () => pen.Fill(Box(-8, 0, 16, 34, 8), Scales.Shade), stride * 30);
            },
            lean
        );
        Leg(pen, 136, stride * 30, Scales);
    }

    private static void Leg(Pen pen, float hip, float degrees, Paint paint) =>
        pen.At(
            hip,
            188,
            () =>
            {
                // The box starts 4 above the origin, so the leg turns about a point just inside
                // its top end.
                pen.Fill(Box(-10, -4, 20, 34, 10), paint);
                pen.Fill(Oval(8, 32, 18, 9), Crest);
            },
            degrees
        );

    private static void Monster(Pen pen)
    {
        // Feet and horns come first so that the body covers their inner ends.
        pen.Fill(Oval(100, 282, 30, 14), Purple.Shade);
        pen.Fill(Oval(200, 282, 30, 14), Purple.Shade);
        pen.Fill("M88 86 L60 20 L120 70 Z", Horn);
        pen.Fill("M212 86 L240 20 L180 70 Z", Horn);
        pen.Shaded(
            Oval(150, 170, 122, 108),
            Purple,
            () =>
            {
                pen.Flat(Oval(150, 210, 70, 50), Purple.Light);
                pen.Flat(Oval(110, 84, 40, 18), Purple.Light.Faded(0.5f));
            }
        );
        foreach (var x in new[] { 110f, 190f })
        {
            pen.Fill(Circle(x, 140, 26), Paint.White);
            // Pupil and glint are shifted left in both eyes, so the monster looks towards a chick
            // coming from the left.
            pen.Flat(Circle(x - 6, 146, 12), Paint.Ink);
            pen.Flat(Circle(x - 10, 141, 4), Paint.White);
        }
        pen.Fill("M96 196 Q150 250 204 196 Z", Paint.Ink, () => pen.Flat(Oval(150, 232, 26, 14), Tongue));
        // The teeth mirror each other about x 150 and must follow the mouth, which would otherwise
        // cover them.
        pen.Fill("M112 198 L122 216 L132 200 Z", Paint.White);
        pen.Fill("M168 200 L178 216 L188 198 Z", Paint.White);
    }
}
