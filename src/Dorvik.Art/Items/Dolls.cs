/*
 * Registers one 128 by 128 picture per entry of Kinds, named from onlinedungeon/doll_1 upwards.
 * Doll paints the same bear each time in the given fur, then places the origin on the badge and
 * calls Mark, which picks the emblem by its string. The pen's outline width is state that both
 * methods set before the strokes that depend on it, so those assignments must keep their place
 * among the drawing calls.
 */
namespace Dorvik.Art;

/// <summary>
/// The bead dungeon's nine dolls: a plush bear in the colour of its kind, holding a badge that says what it raises
/// (a sword for attack, a coin for gold, a skull for the monsters' damage ...).
/// </summary>
internal sealed class Dolls : IArtFamily
{
    private static readonly Paint Gold = 0xFFC83D;
    private static readonly Paint Cream = 0xFFEAB8;

    /// <summary>By kind from 1: the fur and the badge's mark.</summary>
    private static readonly (Paint Fur, string Mark)[] Kinds =
    [
        (0xFF7A59, "sword"),
        (0x9A6BF0, "crown"),
        (0x4AA8FF, "bead"),
        (0x5FD38A, "paw"),
        (0xFF9EC4, "heart"),
        (0xFFC83D, "coin"),
        (0xE0A040, "gold"),
        (0xB9B6D6, "skull"),
        (0xFF5470, "horns"),
    ];

    public void Register(Catalog catalog)
    {
        // The name comes from the position in Kinds, so reordering the entries gives the existing
        // names other dolls.
        foreach (var (i, (fur, mark)) in Kinds.Index())
            catalog.Add($"onlinedungeon/doll_{i + 1}", 128, 128, pen => pen.At(64, 66, () => Doll(pen, fur, mark)));
    }

    private static void Doll(Pen pen, Paint fur, string mark)
    {
        pen.Outline = 5;
        // Ears and body come before the head, which overlaps them: its circle reaches down to y
        // 12, while the body starts at -2.
        pen.Shaded(Shape.Circle(-30, -42, 13), fur);
        pen.Shaded(Shape.Circle(30, -42, 13), fur);
        pen.Shaded(Shape.Oval(0, 28, 38, 30), fur);
        pen.Shaded(Shape.Circle(0, -22, 34), fur, () => pen.Flat(Shape.Oval(-14, -38, 9, 5), Paint.White.Faded(0.6f)));
        // The face is drawn without an outline; the width returns as 4 for the badge.
        pen.Outline = 0;
        pen.Flat(Shape.Circle(-12, -26, 5), Paint.Ink);
        pen.Flat(Shape.Circle(12, -26, 5), Paint.Ink);
        pen.Flat(Shape.Oval(0, -12, 9, 6), Cream);
        pen.Flat(Shape.Circle(0, -14, 3), Paint.Ink);
        pen.Outline = 4;
        pen.Fill(Shape.Circle(0, 30, 19), Cream);
        // Moves the origin to the badge's centre, so Mark works around (0, 0) on a disc of radius
        // 19.
        pen.At(0, 30, () => Mark(pen, mark));
    }

    private static void Mark(Pen pen, string mark)
    {
        pen.Outline = 0;
        // These strings must match the marks in Kinds exactly, because a mark without a case of
        // its own ends in the default branch.
        switch (mark)
        {
            case "sword":
                pen.Flat(Shape.Box(-3, -14, 6, 20, 2), 0x7A8CA8);
                // The guard covers the blade's last 2 units, and the grip starts at 8, where the
                // guard ends.
                pen.Flat(Shape.Box(-9, 4, 18, 4, 2), Gold);
                pen.Flat(Shape.Box(-2, 8, 4, 7, 1), 0x8A5A2B);
                break;
            case "crown":
                pen.Flat("M-12 8L-12-6L-6 0L0-10L6 0L12-6L12 8Z", Gold);
                break;
            case "bead":
                pen.Flat(Shape.Circle(0, 0, 11), 0x4AA8FF);
                pen.Flat(Shape.Circle(-4, -4, 3), Paint.White.Faded(0.8f));
                break;
            case "paw":
                pen.Flat(Shape.Oval(0, 4, 7, 6), 0x8A5A2B);
                // The one float literal makes the whole array float.
                foreach (var x in new[] { -8f, 0, 8 })
                    pen.Flat(Shape.Circle(x, -7, 3.5f), 0x8A5A2B);
                break;
            case "heart":
                pen.Flat("M0 11C-16 0-12-12-5-10C-2-9 0-6 0-5C0-6 2-9 5-10C12-12 16 0 0 11Z", 0xFF5470);
                break;
            case "coin":
                pen.Flat(Shape.Circle(0, 0, 12), Gold);
                pen.Text("D", 0, 0, 16, 0x8A5A2B);
                break;
            case "gold":
                pen.Flat(Shape.Box(-12, -2, 24, 10, 2), Gold);
                pen.Flat(Shape.Box(-7, -10, 14, 9, 2), Gold);
                break;
            case "skull":
                // Skull and jaw are added into one shape, the jaw starting at y 4, inside the
                // circle that ends at 8.
                pen.Flat(Shape.Circle(0, -2, 10) + Shape.Box(-6, 4, 12, 8, 2), Paint.White);
                pen.Flat(Shape.Circle(-4, -2, 3), Paint.Ink);
                pen.Flat(Shape.Circle(4, -2, 3), Paint.Ink);
                break;
            // The mark "horns" arrives here: a red disc with two white horns mirrored about x 0.
            default:
                pen.Flat(Shape.Circle(0, 2, 9), 0xC42848);
                pen.Flat("M-8-2L-14-14L-3-6Z", Paint.White);
                pen.Flat("M8-2L14-14L3-6Z", Paint.White);
                break;
        }
    }
}
