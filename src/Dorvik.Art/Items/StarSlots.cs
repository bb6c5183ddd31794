namespace Dorvik.Art;

/// <summary>
/// The star scene: the twelve slot icons, a star whose points grow with the slot's place in its row (4, 5, 6 and 8),
/// in the colours of its attack, behind it the attack's sign (a flame for 바르크타, a bolt for 발발타, a ring for
/// 비디오타); the lock over a closed slot; and the night sky behind the board.
/// </summary>
internal sealed class StarSlots : IArtFamily
{
    private static readonly int[] Points = [4, 5, 6, 8];

    /// <summary>The star and its sign, by row.</summary>
    private static readonly (Paint Star, Paint Sign)[] Rows =
    [
        (0xFFB23D, 0xFF5A3D),
        (0x7FD8FF, 0xFFE45C),
        (0xD6A6FF, 0x8A6BFF),
    ];

    public void Register(Catalog catalog)
    {
        for (var slot = 0; slot < 12; slot++)
        {
            var (row, place) = (slot / 4, slot % 4);
            catalog.Add($"star/slot{slot + 1}", 128, 128, pen => pen.At(64, 64, () => Slot(pen, row, place)));
        }
        catalog.Add("star/lock", 128, 128, pen => pen.At(64, 66, () => Lock(pen)));
        catalog.Add("star/sky", 1920, 1080, Sky);
    }

    private static void Slot(Pen pen, int row, int place)
    {
        var (star, sign) = Rows[row];
        pen.Outline = 5;
        switch (row)
        {
            case 0:
                pen.Shaded("M0-58C22-34 44-18 40 12C36 44 12 54 0 54C-12 54-36 44-40 12C-44-18-22-34 0-58Z", sign);
                break;
            case 1:
                pen.Shaded("M14-58L-30 6L-4 6L-16 58L32-10L6-10L22-58Z", sign);
                break;
            default:
                pen.Fill(Shape.Oval(0, 6, 58, 18) - Shape.Oval(0, 4, 46, 10), sign);
                break;
        }
        var points = Points[place];
        var inner = points == 4 ? 14f : 20f;
        pen.Shaded(Shape.Star(0, 0, 40, inner, points), star, () => pen.Flat(Shape.Circle(-8, -10, 6), Paint.White));
        pen.Outline = 3;
        for (var dot = 0; dot <= place; dot++)
            pen.Fill(Shape.Star(-42 + dot * 14, -46, 7, 3, 4), Paint.White);
    }

    private static void Lock(Pen pen)
    {
        Paint metal = 0xB9B6D6,
            dark = 0x564C8F;
        pen.Outline = 6;
        pen.Tube("M-24-8L-24-28C-24-58 24-58 24-28L24-8", metal, 12);
        pen.Shaded(Shape.Box(-40, -12, 80, 64, 14), 0xFFC83D);
        pen.Outline = 3;
        pen.Fill(Shape.Star(0, 18, 15, 7), dark);
    }

    /// <summary>A deep violet night with stars strewn by a fixed rule, some joined as a constellation.</summary>
    private static void Sky(Pen pen)
    {
        pen.Outline = 0;
        pen.Gradient(Shape.Box(0, 0, 1920, 1080), 0x120C2E, 0x2A1A55, 0x4B2A6E);
        var random = new Random(1202);
        for (var i = 0; i < 180; i++)
        {
            float x = random.Next(1920),
                y = random.Next(1080),
                size = 1.5f + random.NextSingle() * 3;
            pen.Flat(Shape.Circle(x, y, size), Paint.White.Faded(0.35f + random.NextSingle() * 0.5f));
        }
        Vector2[] dipper =
        [
            new(1500, 180),
            new(1600, 230),
            new(1690, 220),
            new(1770, 290),
            new(1740, 390),
            new(1850, 420),
        ];
        for (var i = 1; i < dipper.Length; i++)
            pen.Line($"M{dipper[i - 1].X} {dipper[i - 1].Y}L{dipper[i].X} {dipper[i].Y}", Paint.White.Faded(0.25f), 3);
        foreach (var corner in dipper)
            pen.Flat(Shape.Star(corner.X, corner.Y, 14, 5, 4), 0xFFEAB8);
    }
}
