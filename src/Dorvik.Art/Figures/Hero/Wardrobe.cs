/*
 * Maps armor codes to the outfits they are drawn from and to the paths of their sprite parts.
 * Entries of Outfits are built from scratch, as changes to Casual, or through Knight and Lord,
 * where Lord takes Knight's plate and adds spikes, a skirt and a cape. PartPrefix does not look at
 * Outfits: code -1 takes its path from JokePrefixes, code 2 gives "armor2/a7_" from FirstSets, and
 * code 19 gives "armor2/a18_" by subtraction. Static members are initialised in the order they are
 * written, so Casual and SharedBelt must stay above Outfits; below it, Casual would still be null
 * when the first entries read it.
 */
using static Dorvik.Art.Emblems;
using static Dorvik.Art.Hats;
using static Dorvik.Art.Hues;
using static Dorvik.Art.Tops;
using static Dorvik.Art.Wings;

namespace Dorvik.Art;

/// <summary>Every armor by its code. Codes below 1 are the joke costumes; -9 to -6 are worn on the head alone.</summary>
internal static class Wardrobe
{
    /// <summary>The sprite sets of armors 1 to 18. From 19 on the set is the code less one.</summary>
    private static readonly int[] FirstSets = [0, 7, 1, 2, 11, 3, 12, 4, 5, 6, 13, 17, 14, 8, 9, 10, 15, 16];

    /// <summary>
    /// PartPrefix uses the negated code as the index, so the position of an entry is its meaning: 0
    /// gives "easter_egg/g3_", -2 gives "easter_egg/medic_" and -9, the last, gives
    /// "easter_egg/d4_". A new costume goes at the end with the next lower code; put in the middle,
    /// it would shift the sprites of the codes behind it. A code below -9 runs past the array and
    /// throws IndexOutOfRangeException. The text is joined as it stands, with no separator added,
    /// so after "d" and "s" the part number follows the letter directly.
    /// </summary>
    private static readonly string[] JokePrefixes =
    [
        "g3_",
        "d",
        "medic_",
        "o_",
        "s",
        "o2_",
        "d1_",
        "d2_",
        "d3_",
        "d4_",
    ];

    /// <summary>Armor 1. Several early armors borrow its parts, so they are written as changes to it.</summary>
    private static readonly Outfit Casual = new(Blue, Gold)
    {
        Front = Sheriff(Gold),
        Forearms = null,
        Pants = Navy,
        Boots = null,
        Belt = Leather,
    };

    /// <summary>Armors 27, 32 to 34, 36 and 37 all wear one and the same belt.</summary>
    private static readonly Paint SharedBelt = Coal;

    /// <summary>
    /// Adding headgear joins it layer by layer: the Over drawings run from left to right, so the
    /// goggles lie over the muffler and the iron ball over both, and horns are hidden if any one
    /// piece hides them. A layer that is null on one side takes the drawing of the other, so pieces
    /// need not fill every layer. The heads in Outfits follow the same rule. There, "with" binds
    /// tighter than +, so in armor 71 only the crown's Over is replaced by a raised one, and the
    /// puffs stay where they are.
    /// </summary>
    public static Headgear DustMask { get; } = Muffler(White) + Goggles(Coal, Sky) + Wear(Ball(-34, 128, 22, Iron));

    /// <summary>
    /// The three drawings are added up inside the parentheses, so Pair receives a single finished
    /// wing, and lettering and strap go wherever it puts the cardboard. The wing is drawn to the
    /// left of the origin, from x 6 to -176, with its root at the origin. The order counts here
    /// too: the lettering, which reads "wings", and the cream block come after the wood and would
    /// vanish beneath it if they came first.
    /// </summary>
    public static Action<Pen> CardboardWings { get; } =
        Pair(
            Piece("M6 -10L-90 -96L-176 -100L-150 -56L-164 -30L-116 -14L-110 22L0 16Z", Wood)
                + Lettering("날개", Ink, 36).At(-94, -46, 1, 20)
                + Block(-34, -34, 22, 60, Cream, 2)
        );

    /// <summary>
    /// Codes run without a gap from -9 to 73; looking up any other with the indexer throws
    /// KeyNotFoundException. A code written twice raises no error: the later entry replaces the
    /// earlier. An unset limb takes its default, the cloth or coal for boots, while null makes it
    /// bare. "with" copies the finished outfit without working out defaults again, so changes to
    /// Casual keep its bare forearms and navy pants unless they say otherwise. Setting Front
    /// replaces it whole: armor 41 loses the plate that Lord gave it and names its bolt again.
    /// Likewise, armor 58 needs Skirt = null to drop Lord's skirt.
    /// </summary>
    public static Dictionary<int, Outfit> Outfits { get; } =
        new()
        {
            // 편의점 가는길
            [1] = Casual,
            // 주부 9단
            [2] = Casual with
            {
                Front = Apron(Lemon) + Flower(Pink, White).At(0, 10, 0.7f),
                Forearms = Pink,
                Gloves = Pink,
            },
            // 참숯 불가마
            [3] = new(Coral, Cream)
            {
                Head =
                    Helmet(Cream, White)
                    + Wear(
                        Ball(-96, 30, 42, Cream) + Lines("M-96 30Q-80 26 -84 44Q-104 56 -116 34Q-116 6 -90 6", Ink, 5)
                    ),
                Front = Lettering("찜", Cream),
                Forearms = null,
                Boots = null,
            },
            // 목욕탕 가는날
            [4] = new(White, Sky)
            {
                Head =
                    Puffs(Sky, 36)
                    + Wear(Ball(-4, -96, 24, Lemon) + Piece("M16 -102L40 -94L16 -86Z", Orange) + Ball(4, -102, 2, Ink)),
                Front = Wrap(Sky),
                Skirt = White,
                Pants = null,
                Boots = Sky,
            },
            // 단백한 남자
            [5] = new(Scales, White)
            {
                Front = Muscles(Scales),
                Sleeves = null,
                Forearms = null,
                Pants = Red,
                Boots = White,
            },
            // 드롭킥 장인
            [6] = new(Scales, Gold)
            {
                Head = Mask(Red, Gold) + Badge(Sheriff(White), -14),
                Front = Singlet(Navy),
                Sleeves = null,
                Forearms = Red,
                Pants = Navy,
                Boots = Red,
                Belt = Gold,
            },
            // 아이 스크림
            [7] = new(Wood, Pink)
            {
                Head = Puffs(Pink, 40) + Wear(Ball(-14, -92, 44, Cream) + Ball(-10, -142, 15, Red)),
                Front = Lines(
                    "M-90 -30L0 70M-50 -60L60 60M0 -60L80 30M-90 30L0 -60M-60 70L60 -50M0 70L80 -10",
                    Leather,
                    5
                ),
                Sleeves = Cream,
                Forearms = null,
                Boots = Pink,
            },
            // 사라미아 닌자
            [8] = new(Coal, Red)
            {
                Head = Hood(Coal) + Muffler(Iron) + Band(Red),
                Front = Wrap(Iron),
                Belt = Red,
                Gloves = Coal,
            },
            // 버마 킥복서
            [9] = new(Scales, Gold)
            {
                Head = Band(White) + Badge(Orb(Red).At(0, 0, 0.5f), -10),
                Front = Muscles(Scales),
                Sleeves = null,
                Forearms = White,
                Gloves = Blue,
                Pants = Gold,
                Boots = null,
                Belt = Red,
            },
            // 방금 출발했어용
            [10] = new(Teal, White)
            {
                Head = Helmet(Teal, White) + Goggles(Coal, Lemon),
                Front = Lettering("배달", White, 38),
                Gloves = Coal,
                Pants = Coal,
            },
            // 손오공
            [11] = new(Lemon, Red)
            {
                Head =
                    Hood(Wood)
                    + Wear(
                        Ball(-84, 76, 30, Wood)
                            + Ball(-82, 76, 13, Cream)
                            + Cord("M-108 22Q-40 -22 24 -14Q44 -34 24 -40M98 -4Q80 -16 56 -14Q40 -34 60 -40", Gold, 9)
                    ),
                Front = Wrap(Red),
                Skirt = Orange,
                Pants = Red,
            },
            // 프로포 폴
            [12] = new(Sky, White)
            {
                Head = Cone(Sky, White) + Wear(Ball(-122, -118, 20, White)),
                Front = Pinstripes(White) + Moon(Lemon),
                Boots = Pink,
            },
            // 우리동네특공대
            [13] = new(Olive, Coal)
            {
                Head =
                    Cover(Piece("M-100 30Q-170 -20 -70 -58Q70 -80 94 0Q0 -16 -100 30Z", Wine))
                    + Badge(Sheriff(Gold).At(0, 0, 0.7f), -32),
                Front = Dots(Leather),
                Forearms = null,
                Belt = Coal,
            },
            // 1뚝
            [14] = Casual with
            {
                Head = Cover(
                    Cord("M-96 -20H-134V4M92 -30H126V-8", Coal, 8)
                        + Piece("M-104 22L-92 -62Q0 -84 84 -72L100 4Z", Gold)
                        + Block(-116, 0, 228, 16, Gold).At(0, 2, 1, -5)
                ),
                Front = Pouches(Wood, 1),
            },
            // 2뚝
            [15] = Casual with
            {
                Head = Helmet(Olive, Olive.Shade) + Badge(Lettering("II", Cream)),
                Front = Pouches(Olive, 2),
            },
            // 3뚝
            [16] = Casual with
            {
                Head = Helmet(Coal, Iron) + Wear(Block(-30, -66, 140, 58, Iron) + Block(-6, -48, 96, 20, Sky, 4)),
                Front = Pouches(Coal, 3),
            },
            // 아폴로 21호
            [17] = new(White, Orange)
            {
                Head = Bubble(Orange),
                Front = Block(-30, -14, 62, 44, Iron) + Ball(-12, 8, 8, Red) + Ball(14, 8, 8, Sky),
                Gloves = Orange,
                Boots = Iron,
            },
            // 서늘한 간담
            [18] = new(Steel, Sky)
            {
                Head = Helmet(Steel, Teal) + Feelers(Iron, Gem(Sky).At(0, 0, 0.7f)),
                Front = Plate(Teal, Sky) + Sun(White, Sky),
                Gloves = Iron,
                Boots = Teal,
                Pauldrons = Sky,
            },
            // 소드 마스터
            [19] = Knight(Steel, Gold, Gem(Red)) with
            {
                Head = Plume(Red) + Helmet(Steel, Gold),
            },
            // 꿀 빠는 알바생
            [20] = new(Gold, Coal)
            {
                Head =
                    Hood(Gold, Lines("M-130 30L-40 50M-130 100L-40 96M-90 -40L-20 14", Coal, 24))
                    + Feelers(Coal, Orb(Lemon).At(0, 0, 0.7f)),
                Front = Stripes(Coal),
                Gloves = Coal,
                Pants = Coal,
            },
            // 천사표 신입사원
            [21] = new(White, Sky)
            {
                Head = Halo(Lemon) + Spectacle(Gold),
                Front = Suit(Sky, Navy),
                Pants = Iron,
                Belt = Coal,
                Wings = Pair(Feathered(White, Sky)),
            },
            // 불금의 소방관
            [22] = new(Orange, Lemon)
            {
                Head =
                    Behind(Piece("M-96 10L-150 110L-80 120Z", Gold))
                    + Cap(Red, Red.Shade)
                    + Wear(Piece("M14 -78H70V-34L42 -10L14 -34Z", Gold) + Flame(Red).At(42, -48, 0.6f)),
                Front = Stripes(Lemon) + Buttons(Steel),
                Gloves = Coal,
                Belt = Coal,
            },
            // 나도우자펴스
            [23] = new(Leather, Cream)
            {
                Head = Helmet(Leather, Cream) + Goggles(Gold, Sky),
                Front = Open(Cream) + Cord("M-70 -44Q0 -14 60 -44", Red, 18),
                Pants = Olive,
                Gloves = Coal,
                Wings = Pair(Blades(Steel, Red)),
            },
            // 틀링가
            [24] = Knight(Iron, Orange, Sun(Coal, Orange)) with
            {
                Head =
                    Helmet(Iron, Orange)
                    + Wear(
                        Cord("M-10 -60V-96", Gold, 10)
                            + Mirrored(Ball(24, -116, 22, Gold) + Ball(24, -116, 5, Coal)).At(-10, 0)
                    ),
                Wings = Pair(Blades(Coal, Orange)),
            },
            // 수박 겉핥기
            [25] = new(Red, Leaf)
            {
                Head =
                    Hood(
                        Leaf,
                        Lines(
                            "M-110 110L-96 70L-116 40L-84 10M-70 150L-60 90L-76 50L-40 -4L-44 -44M10 -4L4 -28L22 -54M70 0L66 -44",
                            0x1B5A3A,
                            13
                        )
                    ) + Wear(Cord("M-4 -54Q-10 -96 22 -92Q34 -78 20 -74", Olive, 7)),
                Front = Dots(Ink).At(0, 0, 0.6f),
                Pants = Leaf,
                Boots = Leaf,
                Belt = White,
            },
            // 태풍의신 헥토르
            [26] = Knight(Teal, White, Bolt(Lemon)) with
            {
                Head = Plume(White) + Helmet(Gold, Teal),
                Skirt = Navy,
                Wings = Pair(Cloud(Steel, Teal)),
            },
            // 탄 호스
            [27] = Knight(Coal, Orange, Flame(Red)) with
            {
                Head = Spikes(Coal) + Badge(Flame(Orange), -56),
                Front = Cord("M-80 -30Q0 10 70 -30M-90 0Q0 40 80 0", Red, 14),
                Belt = SharedBelt,
            },
            // 용인블랙
            [28] = new(Coal, White)
            {
                Head =
                    Goggles(Ink, Coal)
                    + Wear(Ball(-66, 76, 13, Steel) + Lines("M-66 90Q-84 110 -64 120Q-80 140 -58 156", White, 4)),
                Front = Suit(White, Ink),
            },
            // 기분이 조커든요
            [29] = new(Violet, Gold)
            {
                Head =
                    Cover(
                        Piece("M-100 30Q-110 -40 -170 -20Q-150 -130 -10 -60L0 -6Z", Red)
                            + Piece("M-20 -4Q-20 -150 140 -90Q80 -70 98 10Z", Violet)
                            + Ball(-168, -14, 16, Gold)
                            + Ball(140, -88, 16, Gold)
                    ) + Wear(Ball(166, 70, 19, Red)),
                Front = Patch("M0 -80H100V100H0Z", Red) + Necklace(Orb(White)),
                Gloves = White,
                Boots = Red,
                Wings = Pair(Butterfly(Red, Gold)),
            },
            // 누가 쿠폰 소릴 내었는가
            [30] = new(Gold, Red)
            {
                Head =
                    Cover(
                        Block(-84, -104, 164, 100, Gold, 16)
                            + Block(-62, -84, 120, 56, Red, 4)
                            + Lettering("1+1", White).At(-2, -56)
                    ) + Beard(Coal),
                Front = Sash(Red) + Lettering("쿠폰", White, 22).At(0, 0, 1, 38),
                Belt = Wine,
                Boots = Wine,
            },
            // 츤데레인저
            [31] = new(Pink, White)
            {
                Head = Helmet(Pink, White) + Badge(Heart(Red), -40) + TempleWing(White, Pink),
                Front = Piece("M-70 -70H66L0 40Z", White) + Lettering("흥", Red, 36).At(0, -14),
                Gloves = White,
                Boots = White,
                Belt = White,
            },
            // 불사조 불닭
            [32] = new(Red, Gold)
            {
                Head = Plume(Orange) + Hood(Red) + Wear(Piece("M50 -24Q120 -40 150 22L60 4Z", Gold)),
                Front = Scaled(Orange),
                Gloves = Orange,
                Boots = Gold,
                Belt = SharedBelt,
                Wings = Pair(Feathered(Red, Gold)),
            },
            // 밤샘 백작
            [33] = new(Coal, Red)
            {
                Head = Brimmed(Coal, Red, 120, 112) + Spectacle(Gold),
                Front = Suit(White, White) + Bow(Red).At(2, -22),
                Gloves = White,
                Belt = SharedBelt,
                Cape = Wine,
                Wings = Pair(Bat(Coal, Red)),
            },
            // 밥도둑 간장게장
            [34] = Knight(Coral, Cream, Lettering("밥", Wine)) with
            {
                Head = Helmet(Coral, Cream) + Feelers(Coral, Orb(White) + Ball(4, 0, 7, Ink)),
                Gloves = Orange,
                Spiked = true,
                Belt = SharedBelt,
            },
            // 꽃단장한 용
            [35] = new(Leaf, Lemon)
            {
                Head =
                    Behind(pen => pen.Around(-10, 56, 12, () => pen.Shaded(Shape.Oval(0, -132, 34, 46), Pink)))
                    + Hood(Lemon),
                Front = Flower(White, Gold),
                Skirt = Pink,
                Boots = Leaf,
                Wings = Pair(Butterfly(Sky, Violet)),
            },
            // 홍길동
            [36] = new(White, Blue)
            {
                Head = Brimmed(Cream, Blue, 66, 128) + Wear(Ball(-70, -40, 20, White)),
                Front = Patch("M-120 -80H100V100H-120Z", Blue) + Open(White) + Wrap(White),
                Boots = Wood,
                Belt = SharedBelt,
                Wings = Pair(Cloud(White, Sky)),
            },
            // 암행어사 출두용
            [37] = new(Navy, Red)
            {
                Head =
                    Brimmed(Coal, Red, 70, 150)
                    + Wear(
                        Cord("M-30 -80Q-90 -160 -170 -70", Leaf, 4)
                            + Flower(Pink, Gold).At(-84, -120, 0.8f)
                            + Flower(Lemon, Red).At(-146, -92, 0.8f)
                    ),
                Front = Orb(Gold).At(0, 0, 1.3f) + Lettering("마패", Leather, 24),
                Sleeves = Red,
                Skirt = Navy,
                Belt = SharedBelt,
            },
            // 용승사자
            [38] = new(Coal, Iron)
            {
                Head = Mask(Steel, Violet) + Brimmed(Coal, Ink, 104, 176),
                Front = Wrap(White),
                Skirt = Coal,
                Gloves = Steel,
                Wings = Pair(Feathered(Coal, Violet)),
            },
            // 아임백
            [39] = Knight(Iron, Red, Orb(Red)) with
            {
                Head = Mask(Steel, Red) + Spikes(Leather),
                Front =
                    Patch("M-120 -80H100V100H-120Z", Coal)
                    + Open(Steel)
                    + Lines("M-14 -10H16M-14 10H16M-14 30H16", Red, 6),
                Pauldrons = Coal,
                Spiked = true,
            },
            // 데빌
            [40] = Lord(Wine, Coal, Flame(Orange), Coal) with
            {
                Head = Hood(Red) + Horns(Coal, 1.1f),
                Wings = Pair(Bat(Wine, Coal)),
            },
            // 제우스
            [41] = Lord(White, Gold, Bolt(Lemon), Sky) with
            {
                Head = Puffs(White, 38) + Wreath(Piece("M0 22Q-24 0 0 -30Q24 0 0 22Z", Gold)) + Beard(White),
                Front = Sash(Gold) + Bolt(Lemon),
                Forearms = Gold,
                Spiked = false,
            },
            // 뭘 파라오
            [42] = Lord(Gold, Navy, Gem(Teal), White) with
            {
                Head =
                    Cover(pen =>
                        pen.Shaded(
                            "M-40 184H-126L-152 70Q-110 -70 4 -66Q100 -66 108 16Q20 -10 -30 22Z",
                            Gold,
                            () =>
                                pen.Line(
                                    "M-150 150H-30M-160 104H-30M-150 44L-30 62M-110 -24L-26 26M-30 -70L4 4M56 -66V4",
                                    Navy,
                                    19
                                )
                        )
                    ) + Badge(Gem(Red), -52),
                Spiked = false,
            },
            // 얼음땡 대왕
            [43] = Lord(Sky, White, Gem(White), Blue) with
            {
                Head = Crown(Sky, White, 1.15f) + Beard(Steel),
                Wings = Pair(Blades(Sky, White)),
            },
            // 닥터 전자레인지
            [44] = Lord(White, Teal, Plus(Teal), Teal) with
            {
                Head =
                    Cover(
                        Block(-104, -122, 204, 118, Steel, 14)
                            + Block(-86, -104, 124, 80, Gold)
                            + Piece("M-62 -62H14Q8 -34 -24 -34Q-56 -34 -62 -62Z", White)
                            + Ball(68, -88, 12, Red)
                            + Ball(68, -48, 12, Iron)
                    ) + Spectacle(Teal),
                Spiked = false,
                Wings = Pair(Blades(Lemon, Teal)),
            },
            // 카리브 해적
            [45] = Lord(Wine, Gold, Skull, Navy) with
            {
                Head =
                    Band(Red)
                    + Cover(
                        Piece("M-156 6Q-90 -20 -70 -80Q0 -140 70 -86Q90 -40 150 -22Q0 -36 -156 6Z", Coal)
                            + ((Action<Pen>)Skull).At(0, -66)
                    ),
                Front = Open(White) + Sash(Leather),
                Pants = Coal,
                Spiked = false,
                Wings = Pair(Bat(Cream, Leather)),
            },
            // 뿔난 바이킹
            [46] = Lord(Leather, Cream, Orb(Iron), Leather) with
            {
                Head = Helmet(Iron, Wood) + Horns(Cream, 1.2f) + Beard(Orange),
                Front = Scaled(Iron),
                Pauldrons = Cream,
            },
            // 차용식
            [47] = new(Teal, Gold)
            {
                Head =
                    Cover(
                        Piece("M-108 60Q-130 -60 0 -66Q150 -110 164 -44Q160 -4 90 4Q0 -20 -60 24L-66 76Z", Coal)
                            + Lines("M-20 -44Q70 -76 128 -56", Iron, 7)
                    ) + Spectacle(Gold),
                Front = Dots(Pink) + Open(White) + Necklace(Orb(Gold)),
                Pants = White,
                Boots = White,
                Belt = Gold,
                Cape = Coal,
            },
            // 용백호
            [48] = Lord(White, Coal, Lettering("王", Coal), Red) with
            {
                Head =
                    Ears(White, Pink, 32)
                    + Hood(
                        White,
                        Patch(
                            "M-124 40L-66 62L-124 70ZM-120 104L-62 108L-104 136ZM-92 -20L-44 22L-108 6ZM-24 -56L0 -10L4 -58ZM40 -56L50 -14L68 -44Z",
                            Coal
                        )
                    ),
                Front = Stripes(Coal) + Orb(Gold),
            },
            // 그게 무슨 말이오
            [49] = Lord(Wood, Cream, Lettering("말", Leather), Leaf) with
            {
                Head =
                    Plume(Coal)
                    + Ears(Wood, Cream, 44)
                    + Hood(Wood)
                    + Wear(
                        Piece("M0 -52Q80 -80 160 -36Q178 12 120 14Q60 -14 0 -8Z", Wood)
                            + Ball(146, -18, 5, Ink)
                            + Ball(34, -38, 15, White)
                            + Ball(38, -38, 4, Ink)
                    ),
                Spiked = false,
            },
            // 별 다섯 주방장
            [50] = new(White, Red)
            {
                Head = Puffs(White, 42) with
                {
                    Over =
                        Puffs(White, 42).Over!.At(6, -66, 0.9f)
                        + Block(-82, -62, 164, 62, White).At(0, 4, 1, -6)
                        + Sheriff(Gold).At(0, -28, 0.8f),
                },
                Front = Buttons(Gold) + Bow(Red).At(0, -32),
                Skirt = Coal,
                Cape = Red,
                Pauldrons = Gold,
            },
            // 츄리닝
            [51] = new(Blue, White)
            {
                Head = Cap(Red, White),
                Front = Lines("M0 -60V90M-78 -40V80M-62 -50V80", White, 7) + Lettering("용", Gold, 32).At(30, 0),
                Boots = White,
                Cape = Gold,
                Pants = Blue,
            },
            // 상어 입속 구경
            [52] = Lord(Navy, White, Gem(Sky), Teal) with
            {
                Head =
                    Behind(Piece("M20 -44Q-20 -140 -100 -140Q-66 -90 -90 -10Z", Blue))
                    + Wear(Piece("M-44 40L-10 30L-12 2L14 12L30 -6L52 22L66 -2L92 40L106 10L0 -30Z", White))
                    + Hood(Blue, Lines("M-96 80V116M-78 80V120", Navy, 6))
                    + Wear(Ball(50, -28, 7, Ink)),
            },
            // 거북선 제독
            [53] = Lord(Wine, Gold, Sun(Gold, Red), Navy) with
            {
                Head =
                    Behind(
                        Cord("M-6 -60V-150M-30 -156V-134H18V-156", Gold, 7)
                            + Piece("M-6 -116Q-64 -110 -70 -50H50Q46 -110 -6 -116Z", Red)
                    )
                    + Helmet(Coal, Gold)
                    + Beard(Coal),
                Front = Scaled(Gold),
            },
            // 호박이 넝쿨째
            [54] = Lord(Orange, Leaf, Skull, Violet) with
            {
                Head =
                    Behind(Cord("M0 -70Q0 -112 30 -118", Leaf, 18))
                    + Cover(pen =>
                        pen.Shaded(
                            "M-40 150Q-160 150 -156 30Q-150 -80 -10 -78Q130 -90 126 30Q60 -14 0 2Q-56 40 -40 150Z",
                            Orange,
                            () =>
                                pen.Line(
                                    "M-10 -78Q-130 -30 -100 150M-10 -78Q-56 -40 -44 30M-10 -78Q50 -50 60 0",
                                    Leather,
                                    6
                                )
                        )
                    ),
            },
            // 날씨가 습하더만
            [55] = new(Lemon, Leaf)
            {
                Head =
                    Peepers(Leaf)
                    + Hood(Leaf)
                    + Behind(
                        Cloud(Iron, Steel).At(-60, -50, 0.8f)
                            + Lines("M-180 -40L-190 -14M-150 -30L-160 -4M-200 4L-208 26", Sky, 7)
                    ),
                Front = Buttons(Sky),
                Skirt = Lemon,
                Boots = Sky,
                Gloves = Sky,
                Cape = Lemon,
            },
            // 마구니는 다구리
            [56] = Lord(Iron, Gold, Orb(Gold), Orange) with
            {
                Head = Cover(
                    Piece("M-170 36L-10 -110L156 2Q0 -20 -170 36Z", Cream)
                        + Lines("M-10 -110L-90 12M-10 -110L-4 -6M-10 -110L76 -6", Wood, 5)
                ),
                Front = Sash(Orange) + Necklace(Orb(Leather)),
                Spiked = false,
                Radiance = Gold,
            },
            // 서른살 대마법사
            [57] = Lord(Violet, Gold, Moon(Lemon), Navy) with
            {
                Head = Cone(Violet, Gold) + Beard(White),
                Spiked = false,
                Radiance = Violet,
            },
            // 황야의 무법용
            [58] = Lord(Leather, Gold, Sheriff(Gold), Red) with
            {
                Head =
                    Brimmed(Wood, Leather, 84, 168)
                    + Badge(Sheriff(Gold), -56)
                    + Wear(Piece("M-70 150Q20 184 110 162L30 222Z", Red)),
                Pants = Navy,
                Skirt = null,
                Radiance = Orange,
            },
            // 온몸 브루스
            [59] = new(White, Gold)
            {
                Head = Puffs(Violet, 62) + Badge(Sheriff(Gold), -70),
                Front = Open(Navy) + Necklace(Orb(Gold)),
                Boots = Gold,
                Belt = Violet,
                Pauldrons = Gold,
                Cape = Blue,
                Radiance = Pink,
            },
            // 통촉하여 주시용
            [60] = Lord(Red, Gold, Sun(Gold, Orange), Gold) with
            {
                Head =
                    Behind(Ball(-76, -96, 34, Coal) + Ball(-20, -116, 34, Coal))
                    + Cover(
                        Block(-90, -96, 110, 100, Coal, 40)
                            + Piece("M-106 36Q-100 -50 10 -54Q92 -50 102 10Q0 -14 -106 36Z", Coal)
                            + Lines("M-96 20Q0 -26 92 -4", Gold, 7)
                    ),
                Front = Sun(Gold, Orange).At(0, 0, 1.2f),
                Spiked = false,
                Radiance = Gold,
            },
            // 잇몸 탄 조
            [61] = Lord(Scales, Gold, Sheriff(Gold), Blue) with
            {
                Head = Helmet(Red, White) + Badge(Lettering("KO", White, 34), -32),
                Front = Muscles(Scales),
                Sleeves = null,
                Forearms = Red,
                Gloves = Red,
                Pauldrons = null,
                Skirt = null,
                Pants = Blue,
                Radiance = Red,
            },
            // 조이 더 퓨리
            [62] = Lord(Coal, Steel, Skull, Orange) with
            {
                Head = Spikes(Red) + Goggles(Leather, Orange),
                Radiance = Orange,
            },
            // 크롬슨 보이
            [63] = Lord(Steel, Red, Gem(Red), Wine) with
            {
                Head = Helmet(Steel, Red) + Horns(Red, 1.15f) + Badge(Gem(Red)),
                Radiance = Red,
            },
            // 은하수 기사단장
            [64] = Lord(Navy, Sky, Sheriff(Lemon), Violet) with
            {
                Head = Plume(Sky) + Helmet(Navy, Sky) + TempleWing(White, Sky) + Badge(Sheriff(Lemon)),
                Radiance = Sky,
            },
            // 도끼야, 토껴
            [65] = Lord(White, Pink, Heart(Pink), Orange) with
            {
                Head = Ears(White, Pink, 76) + Hood(White) + Wear(Bow(Red).At(-60, -30, 1.2f, -24)),
                Radiance = Pink,
            },
            // 용암 찜질 대마왕
            [66] = Lord(Coal, Orange, Flame(Red), Red) with
            {
                Head = Behind(Flame(Red).At(-10, -84, 2.4f)) + Helmet(Coal, Orange) + Horns(Orange, 1.25f),
                Radiance = Red,
            },
            // 다이아 수저왕
            [67] = Lord(Sky, Gold, Gem(White), White) with
            {
                Head = Helmet(White, Gold) + Wear(Gem(Sky).At(-6, -96, 2.3f)),
                Radiance = White,
            },
            // 마우니 뭐아나?
            [68] = Lord(Scales, Gold, Sun(Gold, Red), Teal) with
            {
                Head = Plume(Leaf) + Wreath(Flower(Pink, Lemon).At(0, 0, 1.1f)),
                Front = Muscles(Scales) + Necklace(Flower(Lemon, Red).At(0, 0, 1.3f)),
                Sleeves = null,
                Forearms = Leaf,
                Gloves = null,
                Skirt = Leaf,
                Pauldrons = null,
                Boots = null,
                Radiance = Teal,
            },
            // 앞잡이 맨
            [69] = Lord(Orange, White, Arrow(White), Navy) with
            {
                Head =
                    Cover(pen =>
                        pen.Shaded(
                            "M-78 0L-26 -160H8L70 -14Z",
                            Orange,
                            () => pen.Line("M-80 -52L70 -64M-60 -106L50 -114", White, 22)
                        )
                    ) + Wear(Block(-112, -14, 220, 24, Orange).At(0, 0, 1, -6)),
                Radiance = Lemon,
            },
            // 도르빅의 이름으로
            [70] = Lord(White, Blue, Moon(Gold), Navy) with
            {
                Head = Antlers(Steel) + Band(Gold) + Badge(Moon(Lemon).At(0, 0, 1.4f), -40) + TempleWing(White, Blue),
                Radiance = Blue,
            },
            // 핑크한 넷 팔자
            [71] = Lord(Pink, Gold, Heart(Red), Violet) with
            {
                Head =
                    Puffs(Pink, 40) + Crown(Gold, Pink, 0.8f) with { Over = Crown(Gold, Pink, 0.8f).Over!.At(0, -48) },
                Radiance = Pink,
            },
            // 지브 난닝구
            [72] = Lord(Scales, Gold, Orb(Gold), Gold) with
            {
                Head = Crown(Gold, Red, 1.2f),
                Front = Singlet(White) + Necklace(Orb(Gold)),
                Sleeves = null,
                Forearms = null,
                Pauldrons = null,
                Skirt = null,
                Pants = Sky,
                Belt = null,
                Boots = Navy,
                Radiance = Lemon,
            },
            // 울트라 번개 용신
            [73] = Lord(Gold, Sky, Bolt(White), Navy) with
            {
                Head =
                    Antlers(Lemon)
                    + Helmet(Gold, Sky)
                    + TempleWing(Lemon, White)
                    + Badge(Bolt(White).At(0, 0, 1.5f), -48),
                Radiance = Lemon,
            },

            // A grandfather
            [0] = new(Iron, Cream)
            {
                Head = Puffs(Steel, 30) + Spectacle(Leather) + Beard(Steel),
                Front = Open(Cream) + Buttons(Leather),
                Pants = Leather,
                Boots = White,
            },
            // A dog
            [-1] = new(Wood, Cream)
            {
                Head =
                    Hood(Wood)
                    + Wear(Piece("M-50 -30Q-150 -30 -140 100Q-70 110 -50 -30Z", Leather) + Ball(160, 66, 18, Coal)),
                Front = Open(Cream) + Cord("M-70 -44Q0 -14 60 -44", Red, 10) + Ball(0, -14, 12, Gold),
                Gloves = Cream,
                Boots = Wood,
            },
            // A medic
            [-2] = new(White, Teal)
            {
                Head = Muffler(Sky) + Cap(White, White) + Badge(Plus(Leaf).At(0, 0, 0.8f), -32),
                Front = Open(Teal) + Plus(Leaf).At(46, 0, 0.5f),
                Gloves = Sky,
                Skirt = White,
            },
            // An octopus
            [-3] = new(Red, Pink)
            {
                Head = Cover(
                    Piece(
                        "M-126 130Q-170 100 -126 50Q-150 -130 0 -126Q130 -126 108 16Q20 -10 -40 24Q-30 90 -60 140Q-90 90 -126 130Z",
                        Red
                    )
                        + Ball(-10, -60, 16, White)
                        + Ball(50, -60, 16, White)
                        + Ball(-6, -60, 3, Ink)
                        + Ball(54, -60, 3, Ink)
                ),
                Front = Dots(Pink),
                Skirt = Red,
                Boots = Red,
            },
            // A winter gift-bringer
            [-4] = new(Red, White)
            {
                Head = Cone(Red, White) + Wear(Ball(-122, -118, 20, White)) + Beard(White),
                Front = Open(White),
                Gloves = White,
                Belt = Coal,
            },
            // A squid
            [-5] = new(Cream, Wood)
            {
                Head = Cover(
                    Piece("M-150 -50L-6 -166L136 -66L84 -54L102 12Q0 -14 -108 44L-90 -46Z", Cream)
                        + Ball(-24, -54, 7, Ink)
                        + Ball(36, -58, 7, Ink)
                ),
                Front = Pinstripes(Wood),
                Skirt = Cream,
                Boots = Wood,
            },
            // A parcel
            [-6] = Casual with
            {
                Head = Cover(
                    Block(-120, -76, 228, 80, Wood, 4)
                        + Block(-120, -20, 74, 170, Wood, 4)
                        + Lettering("취급주의", Wine, 34).At(0, -44)
                ),
            },
            // A fried egg
            [-7] = Casual with
            {
                Head = Cover(
                    Piece("M-116 50Q-140 -50 -30 -48Q90 -66 110 14Q70 -6 30 2Q-10 -8 -40 20Q-60 70 -116 50Z", White)
                        + Ball(-8, -48, 38, Gold)
                ),
            },
            // A plunger
            [-8] = Casual with
            {
                Head = Cover(
                    Cord("M-8 -70L-20 -160", Wood, 14)
                        + Piece("M-84 8Q-84 -80 -6 -84Q70 -88 80 -6Z", Red)
                        + Block(-98, -8, 192, 20, Wine).At(0, 0, 1, -5)
                ),
            },
            // A sprout
            [-9] = Casual with
            {
                Head = Cover(
                    Cord("M-4 -36V-90", Leaf, 8)
                        + Mirrored(Piece("M0 -86Q10 -146 76 -136Q70 -76 0 -86Z", Leaf.Light)).At(-4, 0)
                ),
            },
        };

    /// <summary>The path of an armor's parts, up to the part number.</summary>
    public static string PartPrefix(int code) =>
        code < 1
            ? "easter_egg/" + JokePrefixes[-code]
            : $"armor2/a{(code <= FirstSets.Length ? FirstSets[code - 1] : code - 1)}_";

    /// <summary>Plate from neck to toe.</summary>
    private static Outfit Knight(Paint metal, Paint trim, Action<Pen> emblem) =>
        new(metal, trim)
        {
            Front = Plate(metal.Mix(White, 0.2f), trim) + emblem.At(0, -4),
            Gloves = trim,
            Boots = metal,
            Belt = trim,
            Pauldrons = metal,
        };

    /// <summary>The high grades: plate with spikes, a skirt and a cape.</summary>
    private static Outfit Lord(Paint metal, Paint trim, Action<Pen> emblem, Paint cape) =>
        Knight(metal, trim, emblem) with
        {
            Spiked = true,
            Skirt = metal,
            Cape = cape,
        };
}
