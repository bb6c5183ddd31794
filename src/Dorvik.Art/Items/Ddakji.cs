namespace Dorvik.Art;

/// <summary>Folded paper ddakji, red, blue and special, each with 0 to 9 stars.</summary>
internal sealed class Ddakji : IArtFamily
{
    private const int MostStars = 9;

    private static readonly Paint Gold = 0xFFC83D;

    private static readonly (char Letter, Paint Paper, Paint Seal)[] Colours =
    [
        ('r', 0xFF5470, 0x8F2040),
        ('b', 0x4AA8FF, 0x2A3F9A),
        ('s', 0xFFC83D, 0x5B3BA4),
    ];

    public void Register(Catalog catalog)
    {
        foreach (var (letter, paper, seal) in Colours)
        foreach (var stars in Enumerable.Range(0, MostStars + 1))
            catalog.Add(
                $"ddakji/{letter}{stars}",
                128,
                128,
                pen => pen.At(64, 64, () => Draw(pen, paper, seal, stars))
            );
        // The back of a ddakji, face down until a merge tells what it became, and the torn one of a failed merge.
        catalog.Add("ddakji/back", 128, 128, pen => pen.At(64, 64, () => Draw(pen, 0x8C7FD0, 0x564C8F, 0)));
        catalog.Add("ddakji/fail", 128, 128, pen => pen.At(64, 64, () => DrawTorn(pen)));
    }

    private static void DrawTorn(Pen pen)
    {
        Paint paper = 0x9A93B8;
        pen.Outline = 5;
        pen.At(-6, 0, () => pen.Fill("M-52-52H4L-8-14L6 14L-6 52H-52Z", paper.Shade), -8);
        pen.At(6, 0, () => pen.Fill("M52-52H14L2-14L16 14L4 52H52Z", paper), 8);
    }

    private static void Draw(Pen pen, Paint paper, Paint seal, int stars)
    {
        pen.Outline = 5;
        foreach (var (quarter, flap) in new[] { paper.Light, paper, paper.Shade, paper }.Index())
            pen.At(0, 0, () => pen.Fill("M-52-52H52L0 0Z", flap), quarter * 90 + 6);
        if (stars == 0)
            return;

        pen.Outline = 4;
        pen.Fill(Shape.Circle(0, 0, 41), seal);

        // The stars stand in a ring, the smaller the more there are; from seven on, one of them takes the middle.
        var inRing = stars is 1 or >= 7 ? stars - 1 : stars;
        var size = stars switch
        {
            1 => 30,
            <= 3 => 18,
            <= 5 => 15,
            _ => 11,
        };
        var star = Shape.Star(0, 0, size, size / 2f);
        if (inRing < stars)
            pen.Flat(star, Gold.Light);
        for (var place = 0; place < inRing; place++)
            pen.At(0, 0, () => pen.At(0, size - 37, () => pen.Flat(star, Gold.Light)), place * 360f / inRing);
    }
}
