using static Dorvik.Art.Hues;
using static Dorvik.Art.Shape;

namespace Dorvik.Art;

/// <summary>
/// The nogari flight's field: the dried fish in its three flapping frames ("nogari/n2" to "nogari/n4", the middle one
/// also its look at rest and the nogari's icon), broken in two after a miss or a high pop ("nogari/nogari_half"), the
/// spring board at rest ("nogari/sp1"), pressed and thrown up ("nogari/sp2" to "nogari/sp5") and spent
/// ("nogari/spring"), and the penguin who watches, body and head apart so that the head can bob.
/// </summary>
internal sealed class NogariField : IArtFamily
{
    private const float FishWidth = 160,
        FishHeight = 80;

    private static readonly Paint Skin = 0xE3B273;
    private static readonly Paint Back = 0xC28F68;
    private static readonly Paint Fin = 0xB06A35;
    private static readonly Paint Stripe = 0x7A4526;

    /// <summary>The body, head to the left: the way it flies.</summary>
    private const string Body = "M10 40Q46 2 128 34V46Q46 80 10 40Z";

    public void Register(Catalog catalog)
    {
        catalog.Sheet = "NogariField";
        foreach (var (frame, bend) in new[] { (2, -18f), (3, 0f), (4, 18f) })
            catalog.Add($"nogari/n{frame}", FishWidth, FishHeight, pen => Fish(pen, bend));
        catalog.Add("nogari/nogari_half", FishWidth, FishHeight, Broken);
        foreach (
            var (name, lift) in new[] { ("sp1", 0.45f), ("sp2", 0.15f), ("sp3", 0.7f), ("sp4", 1f), ("sp5", 0.85f) }
        )
            catalog.Add($"nogari/{name}", 240, 160, pen => Spring(pen, lift, spent: false, burst: name == "sp4"));
        catalog.Add("nogari/spring", 240, 160, pen => Spring(pen, 0.75f, spent: true, burst: false));
        catalog.Add("nogari/penguin_body", 220, 220, PenguinBody);
        catalog.Add("nogari/sky", 32, 256, pen => pen.Gradient(Box(0, 0, 32, 256), 0x7CC6F6, 0xD8F1FF));
        catalog.Add("nogari/penguin_head", 160, 140, PenguinHead);
    }

    /// <summary>The fish with its tail bent up (negative) or down.</summary>
    private static void Fish(Pen pen, float bend)
    {
        pen.Outline = 5;
        pen.At(126, 40, () => pen.Fill("M-4 0 30-22 24 0 30 22Z", Fin), bend);
        FishBody(pen, Body);
        pen.Fill(Circle(30, 36, 5), White);
        pen.Flat(Circle(29, 36, 2.2f), Ink);
    }

    private static void FishBody(Pen pen, Shape body)
    {
        pen.Fill(
            body,
            Back,
            () =>
            {
                pen.At(-4, -6, () => pen.Flat(body, Skin));
                pen.Line("M50 22Q60 40 50 58M76 30 84 40 76 50M96 32 104 40 96 48", Stripe, 3.5f);
            }
        );
    }

    /// <summary>The fish snapped in two, the halves lying apart with a few crumbs between.</summary>
    private static void Broken(Pen pen) => pen.At(10, 6, () => Halves(pen), scale: 0.86f);

    private static void Halves(Pen pen)
    {
        pen.Outline = 5;
        var front = (Shape)Body - Box(70, 0, 90, 80) + (Shape)"M68 20 74 30 66 40 74 50 68 62 62 62 62 20Z";
        var rear = (Shape)Body - Box(0, 0, 72, 80) + (Shape)"M72 18 80 28 72 40 80 52 72 64 84 64 84 18Z";
        pen.At(
            -8,
            6,
            () =>
            {
                FishBody(pen, front);
                pen.Fill(Circle(30, 36, 5), White);
                pen.Line("M26 32 34 40M34 32 26 40", Ink, 2.5f);
            },
            -8
        );
        pen.At(
            14,
            4,
            () =>
            {
                pen.At(126, 40, () => pen.Fill("M-4 0 30-22 24 0 30 22Z", Fin), 12);
                FishBody(pen, rear);
            },
            10
        );
        pen.Outline = 0;
        foreach (var (x, y) in new[] { (78, 70), (86, 74), (72, 76) })
            pen.Flat(Circle(x, y, 2.6f), Skin);
    }

    /// <summary>
    /// A board on a coil over a wooden base; <paramref name="lift"/> is how far the coil stands out, 1 fully. A spent
    /// spring leans and pales; the throw shows lines of its burst.
    /// </summary>
    private static void Spring(Pen pen, float lift, bool spent, bool burst)
    {
        pen.Outline = 5;
        pen.Shaded(Box(30, 132, 180, 22, 6), Wood);
        var top = 128 - (20 + 70 * lift);
        var coils = 5;
        var path = $"M120 128";
        for (var i = 1; i <= coils * 2; i++)
        {
            var y = 128 - (128 - top) * i / (coils * 2f);
            path += $"L{(i % 2 == 1 ? 84 : 156)} {y}";
        }
        pen.Tube(path, spent ? Iron : Steel, 8);
        pen.At(
            120,
            top - 6,
            () => pen.Shaded(Box(-80, -10, 160, 20, 8), spent ? Red.Mix(White, 0.45f) : Red),
            spent ? -8 : 0
        );
        if (!burst)
            return;
        pen.Outline = 0;
        foreach (var x in new[] { 60f, 120, 180 })
            pen.Line($"M{x} {top - 22}L{x + (x - 120) * 0.15f} {top - 32}", White.Faded(0.9f), 6);
    }

    private static readonly Paint Feather = 0x2E3550;
    private static readonly Paint Beak = 0xFFA23A;

    private static void PenguinBody(Pen pen)
    {
        pen.Outline = 6;
        pen.Fill(Oval(80, 204, 30, 12), Beak);
        pen.Fill(Oval(140, 204, 30, 12), Beak);
        pen.Shaded(Oval(110, 120, 78, 88), Feather);
        pen.Fill(Oval(100, 130, 50, 70), White);
        pen.At(38, 112, () => pen.Shaded(Oval(0, 0, 18, 48), Feather), 24);
        pen.At(182, 112, () => pen.Shaded(Oval(0, 0, 18, 48), Feather), -34);
    }

    /// <summary>The head looks left, down the field.</summary>
    private static void PenguinHead(Pen pen)
    {
        pen.Outline = 6;
        pen.Shaded(Oval(84, 74, 64, 56), Feather);
        pen.Fill(Oval(66, 80, 34, 30), White);
        pen.Fill(Circle(58, 68, 8), Ink);
        pen.Flat(Circle(55, 65, 3), White);
        pen.Fill("M34 80 4 90 34 98Z", Beak);
        pen.Flat(Oval(76, 96, 9, 5), Pink.Faded(0.7f));
    }
}
