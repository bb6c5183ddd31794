/*
 * Registers one 128 by 128 picture per entry of Grades, named from onlinedungeon/bead1 upwards.
 * Register derives a rank from the entry's position, Draw lays the ornaments of that rank from
 * back to front, and Marble paints the glass ball on top. Drawing is centred on (0, 0), which
 * Register moves to the middle of the picture.
 */
namespace Dorvik.Art;

/// <summary>The beads of the sixteen grades: plain marbles first, then ringed, then winged, then radiant ones.</summary>
internal sealed class Beads : IArtFamily
{
    private const int GradesPerRank = 4;

    private static readonly Paint Gold = 0xFFC83D;

    /// <summary>
    /// Position decides both name and rank: index 9 becomes bead10, and 9 / 4 gives rank 2. Moving
    /// an entry therefore changes its ornaments.
    /// </summary>
    private static readonly (Paint Glass, Paint Swirl)[] Grades =
    [
        (0xB9B6D6, 0xFFFFFF),
        (0x5FD38A, 0xE4FFB0),
        (0x4AA8FF, 0xC8F5FF),
        (0xFFC83D, 0xFFF8C0),
        (0xFF5470, 0xFFD0A0),
        (0x9A6BF0, 0xFFC2F0),
        (0xFF8A4C, 0xFFF07A),
        (0x4CC9C0, 0xE0FFF8),
        (0xFF9EC4, 0xFFFFFF),
        (0x463C63, 0xFFC83D),
        (0x5FE0FF, 0xFFFFFF),
        (0xF0F0FF, 0x9A6BF0),
        (0xC42848, 0xFF9A2E),
        (0x3F4BD4, 0x5FE0FF),
        (0xC64BE0, 0xFFF07A),
        (0x1F8F6A, 0xB6F24A),
    ];

    public void Register(Catalog catalog)
    {
        foreach (var (index, (glass, swirl)) in Grades.Index())
            catalog.Add(
                $"onlinedungeon/bead{index + 1}",
                128,
                128,
                pen => pen.At(64, 64, () => Draw(pen, glass, swirl, index / GradesPerRank))
            );
    }

    private static void Draw(Pen pen, Paint glass, Paint swirl, int rank)
    {
        // Ranks add up: each condition also holds for higher ranks, so rank 3 has star, wings and
        // gold disc.
        pen.Outline = 5;
        if (rank >= 3)
            pen.Fill(Shape.Star(0, 0, 60, 42, 12), swirl);
        if (rank >= 2)
            pen.BothSides(() => pen.Fill("M24 30Q62 26 60-34Q52-24 44-22L30-16Z", Paint.White));
        if (rank >= 1)
            pen.Fill(Shape.Circle(0, 0, rank == 1 ? 54 : 43), Gold);

        // Scaled to 0.78, the marble's radius of 45 becomes about 35, which leaves a gold rim of 8
        // on the disc of 43; at rank 1 the rim is 54 - 45 = 9.
        pen.At(0, 0, () => Marble(pen, glass, swirl), scale: rank >= 2 ? 0.78f : 1);
    }

    private static void Marble(Pen pen, Paint glass, Paint swirl) =>
        pen.Shaded(
            Shape.Circle(0, 0, 45),
            glass,
            () =>
            {
                pen.Line("M2 4Q14 4 12 14C8 30-20 24-18 2-14-20 22-22 30 4", swirl, 7);
                pen.Flat(Shape.Oval(-17, -27, 11, 6), Paint.White.Faded(0.8f));
            }
        );
}
