namespace Dorvik.Art;

/// <summary>
/// The knife barrel: the room behind it, the barrel and its holes, the hero's head over the rim, three knives of three
/// frames each as a blade sinks in, the bobbing marker, the hit flash, the smoke of a landing, the star of a fall, the
/// fifteen collection cards and the shop's two packs.
/// </summary>
internal sealed class TongArt : IArtFamily
{
    /// <summary>The three knife looks: handle and guard.</summary>
    private static readonly (Paint Handle, Paint Guard)[] Knives =
    [
        (0xD2453D, 0xFFC83D),
        (0x3D7BD2, 0xCFD6E6),
        (0x4CC96F, 0x7A4A2A),
    ];

    /// <summary>The cards' colours, kind 1 first: the commoner the plainer.</summary>
    private static readonly Paint[] CardColors =
    [
        0x9C94C4,
        0x8FB8D8,
        0x7FD8B0,
        0xA6D86B,
        0xD8D26B,
        0xF0B45A,
        0xF08A5A,
        0xF0605A,
        0xE0609C,
        0xC060E0,
        0x8A6BFF,
        0x4AA8FF,
        0x5FE0FF,
        0xFFC83D,
        0xFF5470,
    ];

    public void Register(Catalog catalog)
    {
        catalog.Add("tong/back", 1920, 1080, Back);
        catalog.Add("tong/barrel", 760, 640, Barrel);
        catalog.Add("tong/dor", 300, 300, pen => pen.At(150, 160, () => Dor(pen)));
        catalog.Add("tong/hole", 100, 100, pen => pen.Fill(Shape.Oval(50, 50, 40, 30), 0x1A1226));
        catalog.Add("tong/marker", 80, 80, pen => pen.Shaded("M40 72L12 30L30 30L30 8L50 8L50 30L68 30Z", 0xFFC83D));
        catalog.Add("tong/hit", 220, 220, pen => pen.Fill(Shape.Star(110, 110, 100, 40, 10), 0xFFF2B0));
        for (var look = 0; look < Knives.Length; look++)
        for (var frame = 0; frame < 3; frame++)
        {
            var (l, f) = (look, frame);
            catalog.Add($"tong/knife{look + 1}_{frame}", 160, 160, pen => Knife(pen, Knives[l], f));
        }
        for (var frame = 1; frame <= 6; frame++)
        {
            var f = frame;
            catalog.Add($"tong/smoke{frame}", 520, 260, pen => Smoke(pen, f));
        }
        catalog.Add("tong/star1", 320, 320, Star);
        for (var kind = 0; kind < CardColors.Length; kind++)
        {
            var k = kind;
            catalog.Add($"tong/card{kind + 1}", 150, 150, pen => Card(pen, k));
        }
        for (var pack = 1; pack <= 2; pack++)
        {
            var p = pack;
            catalog.Add($"tong/pack{pack}", 200, 200, pen => Pack(pen, p));
        }
    }

    /// <summary>A warm tent of stripes with a lamp glow where the barrel stands.</summary>
    private static void Back(Pen pen)
    {
        pen.Outline = 0;
        pen.Gradient(Shape.Box(0, 0, 1920, 1080), 0x3A1F4F, 0x5A2A5E, 0x7A3A4E);
        for (var stripe = 0; stripe < 12; stripe++)
            pen.Flat(Shape.Box(stripe * 170 - 20, 0, 80, 1080), Paint.White.Faded(0.05f));
        pen.Flat(Shape.Oval(540, 760, 560, 300), ((Paint)0xFFC83D).Faded(0.16f));
        pen.Flat(Shape.Box(0, 900, 1920, 180), 0x2A1636);
    }

    private static void Barrel(Pen pen)
    {
        Paint wood = 0xB0703A,
            band = 0x8A8FA8;
        pen.Shaded("M120 40C60 180 60 460 120 600L640 600C700 460 700 180 640 40Z", wood);
        pen.Outline = 4;
        for (var plank = 1; plank < 6; plank++)
        {
            var x = 120 + plank * 87;
            pen.Line($"M{x} 44C{x - 8} 240 {x - 8} 400 {x} 596", ((Paint)0x7A4A2A).Faded(0.7f), 4);
        }
        pen.Outline = 6;
        foreach (var y in new[] { 110, 520 })
            pen.Shaded(Shape.Box(84, y, 592, 40, 16), band);
        pen.Fill(Shape.Oval(380, 44, 262, 34), 0x5A3520);
    }

    /// <summary>The hero's head and shoulders as he peeks over the rim: a round green dragon with small horns.</summary>
    private static void Dor(Pen pen)
    {
        Paint skin = 0x6FC96A,
            belly = 0xF4E0A0;
        pen.Shaded("M-40-70L-58-120L-18-86Z", 0xFFE6A0);
        pen.Shaded("M40-70L58-120L18-86Z", 0xFFE6A0);
        pen.Shaded(Shape.Oval(0, 10, 110, 100), skin);
        pen.Fill(Shape.Oval(0, 60, 60, 40), belly);
        pen.Outline = 4;
        foreach (var side in new[] { -1, 1 })
        {
            pen.Fill(Shape.Circle(side * 40, -10, 22), Paint.White);
            pen.Flat(Shape.Circle(side * 36, -6, 11), Paint.Ink);
            pen.Flat(Shape.Circle(side * 32, -12, 4), Paint.White);
        }
        pen.Line("M-20 40C-8 52 8 52 20 40", Paint.Ink, 5);
    }

    /// <summary>A knife whose blade sinks deeper frame by frame, leaving the handle above the hole.</summary>
    private static void Knife(Pen pen, (Paint Handle, Paint Guard) look, int frame)
    {
        var blade = 70 - frame * 28;
        pen.Outline = 5;
        if (blade > 0)
            pen.Shaded($"M70 {150 - blade}L90 {150 - blade}L86 150L74 150Z", 0xDDE3F0);
        var top = 150 - blade;
        pen.Shaded(Shape.Box(44, top - 18, 72, 18, 6), look.Guard);
        pen.Shaded(Shape.Box(64, top - 80, 32, 62, 10), look.Handle);
    }

    /// <summary>Puffs that swell and thin out over six frames.</summary>
    private static void Smoke(Pen pen, int frame)
    {
        pen.Outline = 0;
        var (grow, fade) = (0.5f + frame * 0.12f, 1 - frame * 0.13f);
        foreach (
            var (x, y, r) in new[]
            {
                (120f, 170f, 70f),
                (260f, 140f, 95f),
                (400f, 170f, 70f),
                (190f, 200f, 60f),
                (330f, 200f, 60f),
            }
        )
            pen.Flat(Shape.Circle(260 + (x - 260) * grow, y, r * grow), ((Paint)0xEDE6F5).Faded(fade));
    }

    private static void Star(Pen pen)
    {
        pen.Shaded(Shape.Star(160, 160, 150, 60, 5), 0xFFE45C);
        pen.Outline = 0;
        pen.Flat(Shape.Star(160, 160, 70, 30, 5), 0xFFF8D0);
    }

    /// <summary>A collection card: its colour and as many stars as its kind's rank of rarity, in three steps.</summary>
    private static void Card(Pen pen, int kind)
    {
        pen.Outline = 6;
        pen.Shaded(Shape.Box(20, 6, 110, 138, 14), CardColors[kind]);
        pen.Fill(Shape.Box(34, 20, 82, 72, 10), 0x2F2854);
        pen.Outline = 3;
        pen.Fill(Shape.Star(75, 56, 26, 11, 5), CardColors[kind].Light);
        var stars = kind / 5 + 1;
        for (var s = 0; s < stars; s++)
            pen.Fill(Shape.Star(75 + (s - (stars - 1) / 2f) * 26, 116, 11, 5, 5), 0xFFC83D);
    }

    /// <summary>A gift box of cubes with a ticket; the larger pack carries a bigger bow.</summary>
    private static void Pack(Pen pen, int pack)
    {
        Paint box = pack == 1 ? 0x4AA8FFu : 0xFF5470u;
        pen.Shaded(Shape.Box(30, 70, 140, 110, 12), box);
        pen.Shaded(Shape.Box(22, 52, 156, 34, 10), box.Light);
        pen.Outline = 5;
        pen.Fill(Shape.Box(88, 52, 24, 128), 0xFFC83D);
        var bow = 26 + pack * 8;
        pen.Fill(Shape.Oval(100 - bow / 2f - 8, 40, bow / 2f, 16), 0xFFC83D);
        pen.Fill(Shape.Oval(100 + bow / 2f + 8, 40, bow / 2f, 16), 0xFFC83D);
    }
}
