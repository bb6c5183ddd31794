namespace Dorvik.Art;

/// <summary>
/// The bead dungeon's pouches, one for each of the 24 grades: a drawstring bag in the colour of its letter, with one
/// to three stars for the grade within the letter; from R on its neck is gilded. Also the empty bead place and the
/// dragon bead.
/// </summary>
internal sealed class Pouches : IArtFamily
{
    private const int Grades = 24;
    private const int GradesPerLetter = 3;

    /// <summary>The letters C, B, A, S, R, U, L and M.</summary>
    private static readonly Paint[] Cloths =
    [
        0xB9B6D6,
        0x5FD38A,
        0x4AA8FF,
        0xFFC83D,
        0xFF5470,
        0x9A6BF0,
        0xFF8A4C,
        0xFF9EC4,
    ];

    private static readonly Paint Gold = 0xFFC83D;
    private static readonly Paint Cream = 0xFFEAB8;

    private const string Body = "M-26-16C-54 2-52 50-18 50L18 50C52 50 54 2 26-16Z";
    private const string Ruffle = "M-24-18C-40-40-20-50-8-34C-4-50 4-50 8-34C20-50 40-40 24-18Z";

    public void Register(Catalog catalog)
    {
        for (var grade = 1; grade <= Grades; grade++)
        {
            var (letter, stars) = ((grade - 1) / GradesPerLetter, (grade - 1) % GradesPerLetter + 1);
            catalog.Add($"onlinedungeon/b{grade}", 128, 128, pen => pen.At(64, 64, () => Pouch(pen, letter, stars)));
        }
        catalog.Add("onlinedungeon/blank", 128, 128, pen => pen.At(64, 64, () => Empty(pen)));
        catalog.Add("onlinedungeon/Drg_bead", 128, 128, pen => pen.At(64, 64, () => DragonBead(pen)));
    }

    private static void Pouch(Pen pen, int letter, int stars)
    {
        pen.Outline = 5;
        var cloth = Cloths[letter];
        pen.Shaded(Ruffle, cloth);
        pen.Shaded(Body, cloth, () => pen.Flat(Shape.Oval(-22, 2, 8, 13), Paint.White.Faded(0.7f)));
        pen.Fill(Shape.Box(-30, -22, 60, 12, 6), letter >= 4 ? Gold : Cream);
        pen.Outline = 3;
        for (var star = 0; star < stars; star++)
            pen.Fill(Shape.Star((star - (stars - 1) / 2f) * 24, 26, 11, 5), Gold);
    }

    /// <summary>A faint socket, so that an empty place still reads as a place.</summary>
    private static void Empty(Pen pen)
    {
        pen.Outline = 0;
        pen.Flat(Shape.Circle(0, 0, 46), Paint.Ink.Faded(0.25f));
        pen.Line(Shape.Circle(0, 0, 46), Paint.White.Faded(0.3f), 4);
    }

    /// <summary>A dark red marble with a dragon's golden eye.</summary>
    private static void DragonBead(Pen pen)
    {
        pen.Outline = 5;
        pen.Shaded(
            Shape.Circle(0, 0, 50),
            0xC42848,
            () =>
            {
                pen.Flat(Shape.Oval(-18, -30, 12, 7), Paint.White.Faded(0.8f));
            }
        );
        pen.Fill(Shape.Oval(0, 4, 24, 16), Gold);
        pen.Outline = 0;
        pen.Flat(Shape.Oval(0, 4, 5, 14), Paint.Ink);
    }
}
