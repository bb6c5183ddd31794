using static Dorvik.Art.MonsterColors;
using static Dorvik.Art.Shape;

namespace Dorvik.Art;

// A face has its eyes at (±34, -18), its nose at (-6, 14) and its mouth at (0, 44).
internal static partial class MonsterPieces
{
    private static void Eyeball(MonsterSketch s, float x, float y, float radius, Paint? white = null) =>
        s.Fill(
            Oval(x, y, radius, radius * 1.08f),
            white ?? White,
            () =>
            {
                s.Dot(x - radius * 0.3f, y + radius * 0.08f, radius * 0.46f);
                s.Dot(x - radius * 0.14f, y - radius * 0.1f, radius * 0.15f, White);
            }
        );

    private static void Blush(MonsterSketch s) => s.Both(() => s.Flat(Oval(56, 20, 17, 10), Red.Faded(0.4f)));

    public static readonly MonsterPiece Angry = new(
        MonsterSlot.Eyes,
        s =>
        {
            Eyeball(s, -34, -16, 24);
            Eyeball(s, 34, -16, 24);
            s.Both(() => s.Line("M10 -30L62 -50", 12));
        }
    );

    public static readonly MonsterPiece Wide = new(
        MonsterSlot.Eyes,
        s =>
        {
            Eyeball(s, 32, -20, 25);
            Eyeball(s, -32, -24, 32);
            s.Line("M-58 -68Q-36 -80 -14 -68M18 -58Q38 -66 54 -54");
        }
    );

    public static readonly MonsterPiece Sly = new(
        MonsterSlot.Eyes,
        s =>
        {
            foreach (var x in (float[])[-34, 34])
            {
                Eyeball(s, x, -16, 25);
                s.Fill($"M{x - 26} -18A26 26 0 0 1 {x + 26} -18Z", s.Skin.Shade);
            }
            s.Line("M-60 -50L-14 -46M14 -54Q40 -74 62 -56", 9);
        }
    );

    public static readonly MonsterPiece Dizzy = new(
        MonsterSlot.Eyes,
        s =>
        {
            foreach (var x in (float[])[-34, 34])
            {
                s.Fill(Circle(x, -18, 28), White);
                s.Line($"M{x} -18a4 4 0 0 1 8 0a9 9 0 0 1 -18 0a14 15 0 0 1 28 -2", 5);
            }
            Blush(s);
        }
    );

    public static readonly MonsterPiece Asleep = new(MonsterSlot.Eyes, s => ShutEyes(s));

    private static void ShutEyes(MonsterSketch s)
    {
        s.Both(() => s.Line("M12 -18Q34 2 58 -18M20 -44Q38 -50 54 -42", 8));
        Blush(s);
    }

    public static readonly MonsterPiece Snoring = new(
        MonsterSlot.Eyes,
        s =>
        {
            ShutEyes(s);
            s.Fill(Circle(-52, 30, 30), Sky.Light.Faded(0.8f));
            s.Line("M-98 -106h24l-24 26h24M-122 -156h32l-32 34h32", 8, White);
        }
    );

    public static readonly MonsterPiece Merry = new(
        MonsterSlot.Eyes,
        s =>
        {
            s.Both(() => s.Line("M14 -10Q34 -42 56 -10", 9));
            Blush(s);
        }
    );

    public static readonly MonsterPiece Lashes = new(
        MonsterSlot.Eyes,
        s =>
        {
            s.Both(() =>
            {
                s.Flat(Oval(35, -30, 27, 22), Violet.Faded(0.6f));
                s.Line("M50 -30L70 -42M42 -38L56 -56M54 -20L74 -24");
            });
            Eyeball(s, -34, -16, 23);
            Eyeball(s, 34, -16, 23);
            Blush(s);
        }
    );

    public static readonly MonsterPiece Teary = new(
        MonsterSlot.Eyes,
        s =>
        {
            s.Both(() =>
            {
                s.Tube("M42 0Q56 30 54 66", Sky, 12);
                s.Line("M14 -58L58 -44", 9);
            });
            Eyeball(s, -34, -16, 25);
            Eyeball(s, 34, -16, 25);
        }
    );

    public static readonly MonsterPiece Rage = new(
        MonsterSlot.Eyes,
        s =>
        {
            s.Both(() =>
            {
                s.Fill("M8 -16L64 -46Q72 4 38 6Q16 6 8 -16Z", Lemon, () => s.Dot(34, -12, 10, Red));
                s.Fill("M2 -14L10 -38L78 -68L70 -46Z", Ink);
            });
        }
    );

    public static readonly MonsterPiece Shades = new(
        MonsterSlot.Eyes,
        s =>
        {
            s.Both(() =>
            {
                s.Fill("M4 -38H72Q72 8 38 8Q8 8 4 -38Z", Ink);
                s.Line("M26 -8L42 -28M44 -10L52 -20", 5, Sky);
            });
        }
    );

    public static readonly MonsterPiece Specs = new(
        MonsterSlot.Eyes,
        s =>
        {
            s.Both(() =>
            {
                s.Fill(Circle(37, -18, 32), Sky.Light);
                s.Line("M20 -24L34 -38", 6, White);
            });
            s.Dot(-44, -14, 8);
            s.Dot(28, -14, 8);
            s.Line("M-62 -62L-20 -56M20 -56L62 -62", 8);
        }
    );

    public static readonly MonsterPiece Cyclops = new(
        MonsterSlot.Eyes,
        s =>
        {
            s.Fill(
                Circle(0, -28, 47),
                White,
                () =>
                {
                    s.Dot(-12, -24, 26, s.Trim);
                    s.Dot(-14, -24, 14);
                    s.Dot(-4, -36, 7, White);
                }
            );
            s.Line("M-52 -78L0 -64L52 -82", 13);
        }
    );

    public static readonly MonsterPiece ThreeEyes = new(
        MonsterSlot.Eyes,
        s =>
        {
            Eyeball(s, -46, -10, 22);
            Eyeball(s, 46, -10, 22);
            Eyeball(s, 0, -38, 28);
        }
    );

    public static readonly MonsterPiece Hollow = new(
        MonsterSlot.Eyes,
        s =>
        {
            s.Both(() =>
            {
                s.Fill("M12 -8Q14 -48 66 -52Q68 -2 12 -8Z", Ink);
                s.Dot(42, -28, 8, s.Trim.Light);
            });
        }
    );

    public static readonly MonsterPiece Visor = new(
        MonsterSlot.Eyes,
        s =>
        {
            s.Fill(Box(-72, -42, 144, 46, 22), Ink);
            s.Both(() => s.Line("M18 -14L50 -25", 12, Red));
        }
    );

    public static readonly MonsterPiece Patch = new(
        MonsterSlot.Eyes,
        s =>
        {
            s.Line("M-70 -62L82 4", 7);
            s.Fill(Oval(36, -14, 25, 23), Ink);
            Eyeball(s, -34, -14, 24);
            s.Line("M-62 -48L-12 -32", 11);
        }
    );

    public static readonly MonsterPiece Greedy = new(
        MonsterSlot.Eyes,
        s =>
        {
            foreach (var x in (float[])[-34, 34])
            {
                s.Fill(Circle(x, -18, 28), Gold);
                s.Text("₩", x, -18, 38, Ink);
            }
            s.Both(() => s.Line("M12 -48L60 -60", 9));
        }
    );

    public static readonly MonsterPiece Grin = new(
        MonsterSlot.Mouth,
        s =>
            s.Fill(
                "M-46 30Q0 40 48 26Q42 72 0 72Q-38 70 -46 30Z",
                White,
                () => s.Line("M-22 30V72M2 30V74M26 28V70M-44 50Q0 58 46 48", 4)
            )
    );

    public static readonly MonsterPiece Fangs = new(
        MonsterSlot.Mouth,
        s =>
        {
            s.Fill(
                "M-54 24Q0 38 54 22Q46 80 0 80Q-46 78 -54 24Z",
                Wine.Shade,
                () =>
                {
                    s.Flat(Oval(6, 80, 28, 18), Red);
                    s.Flat("M-54 20L-38 56L-26 34L-13 54L0 36L13 54L26 34L38 56L54 18Z", White);
                }
            );
        }
    );

    public static readonly MonsterPiece Shout = new(
        MonsterSlot.Mouth,
        s =>
        {
            s.Fill(
                "M-32 32Q0 18 34 32Q44 82 0 82Q-40 82 -32 32Z",
                Wine.Shade,
                () =>
                {
                    s.Flat(Oval(4, 80, 26, 18), Red);
                    s.Flat(Box(-36, 16, 72, 23), White);
                }
            );
        }
    );

    public static readonly MonsterPiece Smirk = new(
        MonsterSlot.Mouth,
        s =>
        {
            s.Fill("M14 50L24 68L34 42Z", White);
            s.Line("M-36 44Q10 62 46 32M40 26L52 38", 7);
        }
    );

    public static readonly MonsterPiece Frown = new(
        MonsterSlot.Mouth,
        s => s.Line("M-32 58Q0 30 34 58M-10 66Q0 62 12 66", 7)
    );

    public static readonly MonsterPiece Tongue = new(
        MonsterSlot.Mouth,
        s =>
        {
            s.Solid("M-26 46V72Q-4 104 16 72V48Z", Red);
            s.Line("M-44 36Q0 62 44 34M-5 54V72", 6);
        }
    );

    public static readonly MonsterPiece Buck = new(
        MonsterSlot.Mouth,
        s =>
        {
            s.Fill(Box(-22, 42, 42, 30, 6), White);
            s.Line("M-46 32Q0 54 46 32M-1 46V70", 6);
        }
    );

    public static readonly MonsterPiece Lips = new(
        MonsterSlot.Mouth,
        s =>
        {
            s.Solid("M-36 48Q-18 22 -2 36Q16 22 32 48Q0 82 -36 48Z", Red);
            s.Line("M-30 48Q-2 56 26 48", 5);
        }
    );

    public static readonly MonsterPiece Tusks = new(
        MonsterSlot.Mouth,
        s =>
        {
            s.Both(() => s.Fill("M20 52Q26 24 42 10Q52 36 44 58Z", Cream));
            s.Line("M-54 62Q0 42 54 62", 8);
        }
    );

    public static readonly MonsterPiece Beak = new(
        MonsterSlot.Mouth,
        s =>
        {
            s.Solid("M-52 44L22 34Q16 72 -52 44Z", Orange);
            s.Solid("M-84 34Q-34 -8 12 8Q30 22 22 38Z", Gold);
        }
    );

    public static readonly MonsterPiece Grille = new(
        MonsterSlot.Mouth,
        s => s.Fill(Box(-40, 30, 80, 34, 8), Snow, () => s.Line("M-20 30V64M0 30V64M20 30V64", 5))
    );

    public static readonly MonsterPiece Zigzag = new(
        MonsterSlot.Mouth,
        s => s.Fill("M-64 22L-36 38L-20 24L0 42L20 24L36 38L64 20L44 70L24 60L2 78L-22 60L-42 72Z", Gold)
    );

    public static readonly MonsterPiece RedNose = new(MonsterSlot.Face, s => s.Ball(-8, 14, 18, Red));

    public static readonly MonsterPiece Carrot = new(
        MonsterSlot.Face,
        s => s.Solid("M0 2L-92 22L0 30Q14 16 0 2Z", Orange)
    );

    public static readonly MonsterPiece Moustache = new(
        MonsterSlot.Face,
        s => s.Both(() => s.Fill("M0 22Q24 10 44 26Q60 32 68 12Q68 50 36 44Q12 42 0 30Z", Coal))
    );

    public static readonly MonsterPiece Beard = new(
        MonsterSlot.Face,
        s =>
        {
            s.Solid("M-58 44Q-40 82 0 74Q40 82 62 44Q66 120 -8 166Q-62 116 -58 44Z", Snow);
            s.Both(() => s.Fill("M0 22Q40 8 62 52Q22 50 0 32Z", Snow));
        }
    );

    public static readonly MonsterPiece Stubble = new(
        MonsterSlot.Face,
        s =>
        {
            for (var i = 0; i < 7; i++)
            {
                s.Dot(-54 + i * 20, 80 - Math.Abs(i - 3) * Math.Abs(i - 3) * 3, 3);
            }
        }
    );

    public static readonly MonsterPiece Scar = new(
        MonsterSlot.Face,
        s => s.Line("M58 0L74 46M54 18L74 12M60 36L80 28", 5, Wine)
    );

    public static readonly MonsterPiece Plaster = new(
        MonsterSlot.Face,
        s =>
        {
            s.At(
                62,
                22,
                () =>
                {
                    s.Fill(Box(-24, -10, 48, 20, 8), Cream);
                    s.Line("M-6 -8V8M6 -8V8", 3);
                },
                -30
            );
        }
    );

    public static readonly MonsterPiece Whiskers = new(
        MonsterSlot.Face,
        s => s.Both(() => s.Line("M62 18L108 8M62 32L106 40", 5))
    );

    public static readonly MonsterPiece Bandit = new(
        MonsterSlot.Face,
        s => s.Solid("M-84 10Q10 20 114 4Q90 70 -6 116Q-70 70 -84 10Z", s.Trim)
    );

    public static readonly MonsterPiece Talisman = new(
        MonsterSlot.Face,
        s =>
        {
            s.At(
                -4,
                -84,
                () =>
                {
                    s.Fill(Box(-22, 0, 44, 104), Lemon);
                    s.Line("M-10 18H10M0 10V90M-12 40Q14 44 -10 58Q16 62 -10 78", 5, Red);
                },
                5
            );
        }
    );

    public static readonly MonsterPiece Vein = new(
        MonsterSlot.Face,
        s =>
        {
            s.At(
                104,
                -78,
                () =>
                {
                    for (var i = 0; i < 4; i++)
                    {
                        s.At(
                            0,
                            0,
                            () =>
                            {
                                s.Line("M7 -22Q7 -7 22 -7", 13, White);
                                s.Line("M7 -22Q7 -7 22 -7", 7, Red);
                            },
                            i * 90
                        );
                    }
                },
                15
            );
        }
    );
}
