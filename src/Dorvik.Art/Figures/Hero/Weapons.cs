/*
 * Draws the hero's weapon sprites from a table that maps each code to a chain of drawing steps.
 * The table is filled once, when the class is initialised: helpers such as Shaft, Hilt and Sword
 * run then, but only return delegates, so no drawing happens yet. Register hands the catalog one
 * deferred sprite per table entry. When such a sprite is requested, Draw wraps the recipe in the
 * effects its code earns, and the result is moved to the grip point and tilted. Exists reads the
 * same table, so a new entry is enough to make a code both known and drawable.
 */
using static Dorvik.Art.Emblems;
using static Dorvik.Art.Hues;
using static Dorvik.Art.Shape;

namespace Dorvik.Art;

/// <summary>Every weapon by its code; those below 1 are jokes. Each is drawn upright, held at the origin, up to 290 long.</summary>
internal sealed class Weapons : IArtFamily
{
    /// <summary>
    /// Width and height of the square sprite. Grip is measured from it, so changing it moves the
    /// hand point too, while the recipes keep their own size.
    /// </summary>
    private const float Side = 352;
    /// <summary>
    /// Inclusive lower bound for the sparkles: 40 is drawn plain, 41 is the first to twinkle. Zero
    /// and negative codes fall below it and stay plain.
    /// </summary>
    private const int FirstShining = 41;
    /// <summary>
    /// Inclusive lower bound for the starburst behind the weapon. Codes from here on also pass the
    /// FirstShining test, so 64 gets both burst and sparkles, while 63 gets sparkles only.
    /// </summary>
    private const int FirstBlazing = 64;

    /// <summary>
    /// Blade outlines run upwards, which is negative y, and start and end at y -40 so that the
    /// guard of Hilt can hide the cut base. This one widens from 44 at the base to 60 at y -226,
    /// then narrows to its point at -290.
    /// </summary>
    private const string Straight = "M-22 -40L-30 -226L0 -290L30 -226L22 -40Z";
    /// <summary>
    /// Leans to the left: the tip sits at x -44 while the base spans -14 to 20, so marks laid on
    /// this blade have to follow the bend instead of staying at x 0.
    /// </summary>
    private const string Curved = "M-14 -40Q-8 -190 -44 -292Q40 -230 20 -40Z";
    /// <summary>
    /// Symmetrical, with a notch on both edges at y -110 where the half-width drops from 48 to 34
    /// before it grows again to 46.
    /// </summary>
    private const string Broad = "M-28 -40L-48 -96L-34 -110L-46 -224L0 -296L46 -224L34 -110L48 -96L28 -40Z";

    /// <summary>
    /// The point of the sprite where the recipes' origin lands, (78, 274), near the lower left
    /// corner. With the 45 degree tilt a tip at (0, -290) ends near (283, 69) and a shaft's butt at
    /// (0, 56) near (38, 314), so both stay inside the 352 square.
    /// </summary>
    private static readonly Vector2 Grip = new(78, Side - 78);

    /// <summary>
    /// Adding delegates with + makes them run from left to right, so later parts cover earlier ones
    /// and the order of the terms is the layering. A lambda inside a sum needs its own parentheses,
    /// or the terms after it would become part of its body. Entries are set through the indexer, so
    /// a repeated code raises no error: the later recipe silently replaces the earlier one. The
    /// effects for high codes are added by Draw and don't belong in a recipe.
    /// </summary>
    private static readonly Dictionary<int, Action<Pen>> Recipes = new()
    {
        // 불끈 뿅망치
        [1] = Squeaker(Red, Gold),
        // 프랑스산 파리채
        [2] =
            Shaft(Blue, 170, 14)
            + Netted(Box(-50, -276, 100, 120, 18), White, Iron)
            + Lines("M-34 -262V-170", Blue, 16)
            + Lines("M34 -262V-170", Red, 16),
        // 강냉이 원펀치
        [3] =
            Netted(Oval(0, -160, 44, 116), Lemon, Orange)
            + Shaft(Leaf, 40)
            + Mirrored(Piece("M0 -30Q64 -50 66 -160Q30 -110 0 -30Z", Leaf)),
        // 불효자손
        [4] =
            Shaft(Wood, 210)
            + Piece("M-14 -190L-32 -226V-272Q0 -290 32 -272V-226L14 -190Z", Cream)
            + Lines("M-15 -276V-244M0 -280V-244M15 -276V-244", Ink, 4)
            + Tassel(Red),
        // 매 소드
        [5] = Sword(Straight, Steel, Gold, Red),
        // SAS 우산
        [6] =
            Cord("M0 -286V40Q0 66 -26 60", Leather, 10)
            + Piece("M0 -266L48 -76L22 -88L0 -68L-22 -88L-48 -76Z", Navy)
            + Lines("M0 -250L-20 -92M0 -250L20 -92", Sky, 5),
        // 도르빅일보
        [7] =
            Piece("M-16 50L-40 -250L38 -272L18 50Z", White)
            + Lettering("특보", Ink, 38).At(0, -200, 1, -90)
            + Lines("M-14 -140L-9 -50M0 -140V-50M14 -140L10 -50", Iron, 5),
        // 오동목 지팡이
        [8] =
            Cord("M0 56Q-12 -60 4 -130Q-10 -200 -22 -230Q-16 -282 30 -268Q56 -240 22 -224", Leather, 20)
            + Piece("M6 -140Q20 -186 62 -176Q50 -134 6 -140Z", Leaf),
        // 오죽헌 대뿌리
        [9] =
            Shaft(Coal, 280, 28)
            + Lines("M-16 -60H16M-16 -130H16M-16 -200H16", Olive, 9)
            + Piece("M12 -200Q30 -250 76 -250Q56 -206 12 -200ZM-12 -130Q-30 -180 -76 -180Q-56 -136 -12 -130Z", Leaf),
        // 꽁꽁 얼린 동태
        [10] = Fish(Sky) + Gem(White).At(-36, -120, 0.6f) + Gem(White).At(40, -180, 0.5f),
        // 삼선패들
        [11] =
            Shaft(Wood, 110)
            + Block(-44, -280, 88, 190, Navy, 42)
            + Block(-52, -236, 104, 78, Red, 12)
            + Lines("M-44 -210H44M-44 -184H44", Lemon, 9),
        // 공병삽
        [12] =
            Shaft(Olive, 170)
            + Cord("M0 36L-26 64H26Z", Olive, 7)
            + Piece("M-52 -160V-226Q-40 -270 0 -290Q40 -270 52 -226V-160Z", Iron)
            + Lines("M0 -164V-236", Steel, 8),
        // 요단강 우드
        [13] =
            Shaft(Steel, 250, 12)
            + Block(-12, -40, 24, 96, Coal)
            + Piece("M-12 -226Q-20 -282 30 -282Q86 -276 80 -236Q60 -206 -12 -226Z", Leather)
            + Lines("M24 -258H60M22 -244H58", Cream, 4),
        // 알로이 압축배트
        [14] = Bat(Steel) + Lines("M-26 -196H26M-22 -172H22", Blue, 11),
        // 육포방망이
        [15] = Bat(Wine) + Lines("M-16 -250Q10 -220 -10 -190T-4 -120M16 -240Q4 -200 14 -160", Coral, 6),
        // 티타늄 빠루
        [16] =
            Cord("M-14 60L0 36V-230Q4 -286 54 -262", Iron, 18)
            + Lines("M0 -40V-190", Red, 18)
            + Piece("M48 -276L80 -240L42 -250Z", Steel),
        // 참교육 방망이
        [17] = Bat(Wood) + Lettering("참교육", Ink, 36).At(0, -196, 1, -90),
        // M16
        [18] = Rifle(Coal, Coal, "M14 -66H66V-96H14Z"),
        // AK47
        [19] = Rifle(Iron, Wood, "M14 -66Q66 -66 92 -104L68 -122Q50 -96 14 -98Z"),
        // 만사 뚫어뻥
        [20] =
            Shaft(Wood, 210)
            + Piece("M-60 -270Q-60 -190 0 -186Q60 -190 60 -270Z", Red)
            + Block(-68, -282, 136, 20, Wine),
        // 제논 광선검
        [21] = Ray(Sky),
        // 크립톤 광선검
        [22] = Ray(0x7CFF6B),
        // 토르의 망치
        [23] = Hammer(Iron, Steel, Bolt(Sky)),
        // 눈깔사탕 철퇴
        [24] =
            Shaft(White, 180, 16)
            + (pen => pen.Fill(Star(0, -214, 78, 52, 9), Steel))
            + Ball(0, -214, 54, Pink)
            + Lines("M0 -214Q18 -222 14 -200Q-10 -184 -24 -212Q-20 -248 16 -242Q42 -228 36 -196", White, 9),
        // 내가망할것갓도끼
        [25] =
            Shaft(Leather, 276)
            + Mirrored(Piece("M8 -236Q40 -236 56 -272Q110 -206 56 -134Q40 -176 8 -176Z", Steel))
            + Gem(Red).At(0, -206, 0.9f),
        // 토르의 황금망치
        [26] = Hammer(Gold, Lemon, Bolt(White)),
        // 한반도
        [27] =
            Hilt(Gold, Red)
            + Piece(
                "M-34 -56L-26 -110L-40 -134L-18 -160L-54 -176L-40 -208L0 -228L10 -250L30 -246L52 -290L56 -240L18 -190L42 -130L40 -74Z",
                Leaf
            )
            + Ball(64, -132, 5, Leaf),
        // 독도 노가리
        [28] = Fish(Wood) + Bow(Red).At(0, -50),
        // 용가리 통뼈
        [29] =
            (
                pen =>
                    pen.Shaded(
                        Box(-17, -240, 34, 280)
                            + Circle(-26, -250, 34)
                            + Circle(26, -250, 34)
                            + Circle(-16, 46, 21)
                            + Circle(16, 46, 21),
                        Cream,
                        depth: 9
                    )
            ) + Lines("M-14 -100L14 -116M-14 -130L14 -146", Red, 8),
        // 과금수저
        [30] =
            Shaft(Gold, 170, 22)
            + (pen => pen.Shaded(Oval(0, -214, 56, 74), Gold))
            + Lettering("₩", Leather, 64).At(0, -214),
        // 한입만 삼지창
        [31] =
            Shaft(Steel, 170)
            + Cord("M-42 -274V-200Q-40 -164 0 -164Q40 -164 42 -200V-274M0 -164V-286", Steel, 13)
            + Block(-68, -246, 136, 36, Coral, 18),
        // 청룡월미도
        [32] =
            Shaft(Leaf, 150)
            + Piece("M-14 -130L-20 -186L-44 -206L-18 -216L-34 -294Q80 -240 30 -130Z", Steel)
            + Lines("M6 -144Q30 -210 -10 -262", Teal, 8)
            + Orb(Gold).At(4, -124)
            + Tassel(Red),
        // 방천하극상
        [33] =
            Shaft(Red, 230)
            + Piece("M0 -296L20 -240L0 -214L-20 -240Z", Steel)
            + Mirrored(
                Cord("M0 -190H36", Gold, 10)
                    + Piece("M70 -256Q10 -190 70 -124Q48 -190 70 -256Z", Steel)
                    + Piece("M70 -256Q-6 -190 70 -124Q40 -190 70 -256Z", Steel)
            )
            + Tassel(Gold),
        // 기절초풍기
        [34] =
            Shaft(White, 150, 26)
            + Ball(0, -204, 78, Steel)
            + (pen => pen.Around(0, -204, 3, () => pen.Fine("M0 0Q-46 -40 -8 -66Q40 -60 0 0Z", Blue)))
            + Ball(0, -204, 14, White),
        // 하나빼기일
        [35] = Scissors(),
        // 펜트로피
        [36] =
            Block(-22, -190, 44, 250, Navy, 18)
            + Piece("M-18 -190L-36 -228L0 -296L36 -228L18 -190Z", Gold)
            + Lines("M0 -290V-236", Ink, 4)
            + Ball(0, -230, 5, Ink)
            + Block(-26, -196, 52, 20, Gold),
        // 옵티칼
        [37] =
            Hilt(Coal, Teal)
            + (
                pen =>
                    pen.Fill(
                        Straight,
                        White,
                        () =>
                        {
                            // The stripes are laid side by side by centre and width: this one
                            // covers x -27.5 to -12.5, and the next begins at -12.5. Changing one
                            // width means shifting its neighbours, or the white fill shows between
                            // them.
                            pen.Line("M-20 -40V-280", Pink, 15);
                            // Covers x -12.5 to 0.5. The two inner stripes run up to -290 because
                            // the blade's point lies there; the outer two can stop at -280, since
                            // the blade has already narrowed past them.
                            pen.Line("M-6 -40V-290", Lemon, 13);
                            pen.Line("M7 -40V-290", Scales, 13);
                            // Covers x 14 to 30, which reaches the blade's widest right edge at y
                            // -226. Lower down the blade is narrower, so the stripe counts on Fill
                            // keeping inner drawing within the outline.
                            pen.Line("M22 -40V-280", Sky, 16);
                        }
                    )
            ),
        // 빠따코코낫
        [38] =
            Shaft(Wood, 180, 26)
            + Mirrored(Piece("M0 -160Q50 -110 84 -140Q56 -180 0 -160Z", Leaf))
            + Ball(0, -220, 62, Leather)
            + Ball(-16, -238, 5, Ink)
            + Ball(16, -238, 5, Ink)
            + Ball(0, -210, 5, Ink),
        // 톱스타 전기톱
        [39] =
            Lines(
                "M-34 -110L-44 -124L-34 -138L-44 -152L-34 -166L-44 -180L-34 -194L-44 -208L-34 -222L-42 -240M34 -110L44 -124L34 -138L44 -152L34 -166L44 -180L34 -194L44 -208L34 -222L42 -240",
                Ink,
                9
            )
            + Block(-30, -284, 60, 210, Steel, 30)
            + Shaft(Coal, 30, 24)
            + Block(-46, -116, 92, 92, Orange, 18)
            + Sheriff(White).At(0, -70),
        // 불맛 첨가검
        [40] =
            Flame(Red).At(0, -200, 2.7f)
            + Sword(
                "M-22 -40Q-44 -90 -20 -130Q-46 -190 0 -270Q8 -220 28 -190Q12 -140 32 -110L22 -40Z",
                Orange,
                Coal,
                Lemon
            ),
        // 번개창
        [41] = Shaft(Navy, 150) + Bolt(Lemon).At(0, -198, 3, -18) + Orb(Sky).At(0, -100, 0.7f),
        // 칠지도
        [42] =
            Cord(
                "M0 -80H34V-116M0 -110H-34V-146M0 -140H34V-176M0 -170H-34V-206M0 -200H34V-236M0 -226H-34V-258",
                Gold,
                10
            ) + Sword("M-12 -40V-260L0 -292L12 -260V-40Z", Gold, Teal, Red),
        // 마법지팡이
        [43] = Staff(Violet, Gold, Sheriff(Lemon)) + Bow(Pink).At(0, -150, 1.2f),
        // 만다라
        [44] =
            Shaft(Wine, 150)
            + (pen => pen.Around(0, -208, 8, () => pen.Fill("M0 -20Q-34 -52 0 -84Q34 -52 0 -20Z", Orange)))
            + Sun(Teal, Lemon).At(0, -208, 1.3f),
        // 문어남자검
        [45] =
            Sword(Curved, Steel, Violet, Pink)
            + Cord("M-20 -60Q-66 -50 -58 -14M20 -60Q66 -50 58 -14M-10 -100Q50 -130 -14 -160Q40 -180 0 -210", Red, 11)
            + Ball(0, -76, 34, Red)
            + Mirrored(Ball(12, -78, 3, Ink)),
        // 마녀빗자루
        [46] =
            Shaft(Leather, 170, 16)
            + Piece("M-18 -150Q-70 -200 -58 -276L-28 -258L-8 -290L14 -260L50 -282Q70 -200 18 -150Z", Gold)
            + Lines("M-10 -176L-26 -236M10 -176L22 -240", Leather, 5)
            + Bow(Violet).At(0, -150, 1.3f),
        // 무식 뚝배기
        [47] =
            Shaft(Wood, 170)
            + Piece("M-72 -240Q-76 -156 0 -152Q76 -156 72 -240Z", Coal)
            + Ball(-26, -256, 24, Red)
            + Ball(20, -260, 28, Orange)
            + Block(-80, -250, 160, 24, Leather, 12),
        // 용슨
        [48] =
            Cord("M0 40V-250", Steel, 14)
            + Block(-58, -284, 116, 38, Violet, 14)
            + Block(-34, -140, 68, 110, Sky, 18)
            + Block(-40, -56, 80, 34, Violet)
            + Lines("M-16 -118Q24 -108 -8 -94Q20 -84 0 -72", White, 6),
        // 뻐끔점박이
        [49] =
            Shaft(Teal, 160)
            + (pen => pen.Fill(Star(0, -210, 84, 62, 14), Cream))
            + Ball(0, -210, 62, Gold)
            + Tops.Dots(Leather).At(6, -226, 0.55f)
            + Mirrored(Ball(26, -212, 14, White) + Ball(26, -212, 3, Ink))
            + Ball(0, -180, 11, Red),
        // 딱대지팡이
        [50] =
            Shaft(Coal, 170)
            + Piece(
                "M-36 -160L-76 -206Q-70 -230 -40 -206V-278Q-26 -298 -12 -278V-232H40Q56 -226 50 -200L36 -160Z",
                White
            )
            + Lines("M-12 -232V-206M10 -232V-206M31 -232V-206", Ink, 4)
            + Block(-40, -166, 80, 22, Gold),
        // 커져라여의봉
        [51] =
            Shaft(Red, 280, 30)
            + Block(-24, -290, 48, 66, Gold)
            + Block(-24, 20, 48, 44, Gold)
            + Lines("M-12 -200Q20 -180 -10 -156Q20 -130 -10 -110", Gold, 6),
        // 안티프리져져져
        [52] =
            Mirrored(Gem(White).At(46, -100, 0.9f, 200))
            + Sword(Broad, Sky, Blue, White)
            + (pen => pen.Twinkle(0, -190, 34, White)),
        // 기타 등등
        [53] =
            Block(-13, -140, 26, 190, Leather, 4)
            + Block(-22, 30, 44, 38, Cream)
            + Piece("M0 -130L-58 -96Q-40 -170 -70 -270L0 -240L70 -270Q40 -170 58 -96Z", Red)
            + Block(-24, -210, 48, 20, White, 3)
            + Lines("M-6 40V-200M6 40V-200", Steel, 3),
        // 네가 미워켓
        [54] =
            Shaft(Iron, 80)
            + Flame(Orange).At(0, -74, 1.3f, 180)
            + Mirrored(Piece("M30 -170L68 -100L26 -112Z", Red))
            + Piece("M0 -294Q66 -220 30 -104H-30Q-66 -220 0 -294Z", White)
            + Heart(Red).At(0, -196),
        // 니컴에 스파이 웹
        [55] =
            Shaft(Coal, 140)
            + Ball(0, -206, 76, Violet)
            + (pen => pen.Around(0, -206, 8, () => pen.Line("M0 0V-72M0 -34L24 -24M0 -60Q18 -44 42 -42", White, 4)))
            + Ball(0, -206, 15, Coal),
        // 낫 놓고 초승달
        [56] =
            Shaft(Navy, 250)
            + Piece("M-26 -272Q96 -290 104 -140Q66 -222 -26 -222Z", Lemon)
            + Sheriff(White).At(-4, -248)
            + Tassel(Sky),
        // Car타나 Bus타나
        [57] =
            Sword(Curved, Steel, Coal, Coal)
            + Ball(0, -48, 38, Coal)
            + Ball(0, -48, 19, Steel)
            + Lines("M4 -104V-124M2 -146V-166M-4 -188L-8 -208", Gold, 6),
        // 혼내 드릴
        [58] =
            (
                pen =>
                    pen.Shaded(
                        "M-52 -96L0 -296L52 -96Z",
                        Steel,
                        () => pen.Line("M-60 -106L60 -140M-60 -152L60 -186M-60 -198L60 -232", Iron, 11)
                    )
            )
            + Shaft(Coal, 50, 24)
            + Block(-58, -102, 116, 52, Gold, 16)
            + Orb(Red).At(0, -76, 0.6f),
        // 태양초 대검
        [59] =
            Piece("M-40 -60Q-70 -210 30 -296Q20 -210 46 -140Q54 -90 40 -60Z", Red)
            + Lines("M-14 -110Q-24 -180 0 -232", White.Faded(0.7f), 9)
            + Hilt(Leaf, Gold),
        // 럭키 셉터
        [60] =
            Shaft(Gold, 170)
            + (pen => pen.Around(0, -212, 4, () => Heart(Scales).At(27, -27, 1.5f, 45)(pen)))
            + Orb(Gold).At(0, -212, 0.6f),
        // 건물주의 열쇠
        [61] =
            Shaft(Gold, 280, 26)
            + Piece("M12 -272H70V-246H48V-226H70V-198H12Z", Gold)
            + Sun(Gold, Red).At(0, -60, 1.7f),
        // 어서 오사,팔리 오삼
        [62] =
            Sword(Straight, Steel, Red, Gold)
            + Block(-56, -226, 112, 110, White, 12)
            + Lettering("특가", Red, 42).At(0, -190)
            + Lettering("50%", Ink, 36).At(0, -146),
        // 운수 좋은 봉
        [63] =
            Shaft(Red, 170)
            + Block(-56, -272, 112, 112, White, 22)
            + Ball(0, -216, 10, Red)
            + Mirrored(Ball(28, -244, 7, Ink) + Ball(28, -188, 7, Ink))
            + Tassel(Gold),
        // 원기 회봉
        [64] = Staff(White, Scales, Heart(Red)) + Plus(White).At(0, -220, 0.7f),
        // 북두칠성 국자
        [65] =
            Shaft(Navy, 200)
            + Piece("M-10 -274Q96 -290 92 -222Q84 -164 -10 -186Z", Navy)
            + Sheriff(Lemon).At(0, -70, 0.6f)
            + Sheriff(Lemon).At(0, -130, 0.6f)
            + Sheriff(Lemon).At(0, -190, 0.7f)
            + Sheriff(Lemon).At(0, -266, 0.7f)
            + Sheriff(Lemon).At(66, -254, 0.7f)
            + Sheriff(Lemon).At(62, -198, 0.7f),
        // 초보운전, 범플카
        [66] =
            Shaft(Iron, 170)
            + Block(-46, -274, 84, 56, Sky, 24)
            + Block(-74, -234, 148, 60, Lemon, 22)
            + Block(-82, -184, 164, 26, Coal, 13)
            + Lettering("초보", Red, 36).At(0, -208),
        // 블랙홀 막대사탕
        [67] =
            Shaft(White, 150, 16)
            + Ball(0, -208, 76, Coal)
            + (pen => pen.Around(0, -208, 3, () => pen.Line("M0 0Q40 -10 40 -36Q30 -66 -10 -62", Violet, 12)))
            + Ball(0, -208, 14, Ink)
            + Bow(Gold).At(0, -124, 1.2f),
        // 용왕님 사랑니
        [68] = Sword("M-36 -50Q-56 -190 24 -296Q14 -200 44 -130L36 -50Z", Cream, Teal, Gold) + Gem(Teal).At(0, -120),
        // No.오~09
        [69] =
            Shaft(Coral, 160)
            + Cord("M0 -150Q-70 -150 -56 -210Q-20 -250 0 -282Q20 -250 56 -210Q70 -150 0 -150Z", Gold, 12)
            + Ball(0, -198, 38, Wine)
            + Lettering("09", White, 40).At(0, -198),
        // 도르빅 십자회 봉
        [70] = Staff(Gold, White, Plus(Scales)) + Gem(Red).At(0, -220, 0.7f),
        // FAM을 위한 팬봉
        [71] =
            Shaft(White, 150, 30)
            + Ball(0, -212, 70, Sky.Light)
            + Heart(Pink).At(0, -210, 1.8f)
            + Lettering("FAM", White, 30).At(0, -216)
            + Bow(Violet).At(0, -136, 1.4f),
        // 지브 뿅망치
        [72] = Squeaker(Gold, Violet) + Gem(Red).At(0, -214, 1.1f) + Tassel(Red),
        // 울트라 번개 멀티탭
        [73] =
            Mirrored(Bolt(Lemon).At(62, -230, 1.4f, 20) + Bolt(Sky).At(60, -130, 1.2f, 50))
            + Shaft(Coal, 60)
            + Block(-38, -288, 76, 244, White, 18)
            + Socket(-248)
            + Socket(-190)
            + Socket(-132)
            + Block(-16, -92, 32, 30, Red, 5),

        // A leek
        [0] = Shaft(White, 130, 26) + Piece("M-13 -120L-50 -270L-22 -276L0 -190L14 -288L42 -282L13 -120Z", Leaf),
        // A drumstick
        [-1] =
            Shaft(Cream, 120, 22)
            + Ball(-12, 52, 15, Cream)
            + Ball(12, 52, 15, Cream)
            + Piece("M-16 -90Q-90 -190 -44 -256Q0 -296 48 -252Q86 -186 16 -90Z", Wood),
        // A syringe
        [-2] =
            Cord("M0 -290V60", Steel, 4)
            + Block(-30, -210, 60, 180, White)
            + Block(-30, -210, 60, 100, Pink)
            + Block(-46, -38, 92, 16, Steel)
            + Block(-30, 50, 60, 14, Steel),
        // A frying pan
        [-3] = Shaft(Coal, 140) + Ball(0, -200, 78, Coal) + Ball(0, -200, 48, White) + Ball(6, -206, 18, Gold),
        // A candy cane
        [-4] =
            Cord("M0 56V-220Q0 -276 44 -262Q70 -246 60 -214", White, 24)
            + Lines(
                "M-9 -40L9 -52M-9 -90L9 -102M-9 -140L9 -152M-9 -190L9 -202M0 -250L16 -240M48 -268L42 -252",
                Red,
                12
            ),
        // A rice-cake skewer
        [-5] =
            Shaft(Wood, 286, 8)
            + Block(-38, -264, 76, 44, White, 20)
            + Block(-38, -212, 76, 44, Coral, 20)
            + Block(-38, -160, 76, 44, White, 20)
            + Block(-38, -108, 76, 44, Coral, 20),
        // A baguette
        [-6] =
            Block(-32, -284, 64, 340, Wood, 32)
            + Lines("M-14 -226L14 -244M-14 -166L14 -184M-14 -106L14 -124", Cream, 12),
        // A toothbrush
        [-7] =
            Shaft(Sky, 280, 22)
            + Block(10, -274, 46, 84, White)
            + Cord("M66 -266Q78 -250 66 -234Q78 -216 66 -198", Teal, 12),
        // A sunflower
        [-8] =
            Shaft(Leaf, 170, 10)
            + Piece("M0 -90Q20 -140 66 -130Q50 -84 0 -90Z", Leaf)
            + Flower(Lemon, Leather).At(0, -212, 2.4f),
    };

    /// <summary>Whether a weapon code has a picture; 1035 wears that of 35.</summary>
    public static bool Exists(int code) => code == 1035 || Recipes.ContainsKey(code);

    /// <summary>
    /// Adds an entry for each recipe, jokes included, and then the one alias. Names are built from
    /// the code, so 43 becomes weapon/w43 and a joke code keeps its minus sign.
    /// </summary>
    public void Register(Catalog catalog)
    {
        // Assigned before the first Add, so the catalog already holds this sheet name while the
        // entries below are being added.
        catalog.Sheet = "HeroWeapons";
        // The loop variables are fresh on each pass, so every deferred lambda keeps its own code
        // and recipe. The recipe is drawn about the origin, and the pen moves that origin to Grip
        // and turns it by 45; Grip is also passed to Sprite itself, so the two uses have to stay
        // the same point.
        foreach (var (code, draw) in Recipes)
            catalog.Add(
                $"weapon/w{code}",
                () => Pen.Sprite(Side, Side, pen => pen.At(Grip.X, Grip.Y, () => Draw(pen, code, draw), 45), Grip)
            );
        // Comes after the loop because it points at an entry the loop adds. Code 1035 has no
        // recipe, so Exists names it separately, and the two places must change together. The
        // shared picture is drawn with code 35, so it gets no burst or sparkles although 1035 is
        // above both limits.
        catalog.Alias("weapon/w1035", "weapon/w35");
    }

    /// <summary>
    /// Layers the sprite from back to front: burst, weapon, sparkles. It works in the recipes'
    /// upright coordinates, because the caller has already set the shift and tilt, so the effects
    /// turn along with the weapon.
    /// </summary>
    private static void Draw(Pen pen, int code, Action<Pen> draw)
    {
        // Must come before the recipe runs, or the burst would cover the weapon.
        if (code >= FirstBlazing)
        {
            // Centred on the upper part of the weapon. After the tilt the centre lies near (219,
            // 133), so a reach of 130 ends about 3 units inside the top and right edges of the
            // sprite; a larger star would be cut off.
            pen.Flat(Star(0, -200, 130, 54, 12), Gold);
            // Twelve points stand 30 degrees apart, so a turn of 15 puts these points midway
            // between those of the gold star. The star is drawn at 0, 0 inside a moved pen so that
            // it spins about its own centre and not about the grip.
            pen.At(0, -200, () => pen.Flat(Star(0, 0, 108, 54, 12), Lemon.Light), 15);
        }
        draw(pen);
        // Leaves before the sparkles for the plain codes. The burst needs no second check, since
        // its limit is the higher of the two.
        if (code < FirstShining)
            return;

        // Sparkles go on last, over the weapon, at fixed spots to both sides of it. They don't
        // depend on the recipe, so a wide head may lie beneath them.
        pen.Twinkle(-84, -126, 28, White);
        pen.Twinkle(78, -92, 22, Lemon);
        pen.Twinkle(-70, -262, 20, Lemon);
    }

    /// <summary>
    /// A rod with rounded ends, its corner radius being half its width. It runs from length above
    /// the origin to 56 below it, whatever the length, which gives the weapons a common butt:
    /// Shaft(Blue, 170, 14) spans x -7 to 7 and y -170 to 56.
    /// </summary>
    private static Action<Pen> Shaft(Paint paint, float length, float width = 20) =>
        Block(-width / 2, -length, width, length + 56, paint, width / 2);

    /// <summary>
    /// Hangs from the butt that Shaft leaves at y 56: the gold ball at y 52 covers the point where
    /// the tail meets the rod. Add it after the shaft, or the rod hides the knot.
    /// </summary>
    private static Action<Pen> Tassel(Paint paint) =>
        Piece("M0 48Q-34 44 -48 14Q-22 14 0 48Z", paint) + Ball(0, 52, 13, Gold);

    /// <summary>
    /// A short leather grip with a guard, a gem and a pommel, the last in the guard's colour. At
    /// the centre the guard spans y -56 to -26, which is what hides a blade base at -40, provided
    /// that the hilt is added after the blade.
    /// </summary>
    private static Action<Pen> Hilt(Paint guard, Paint gem) =>
        Shaft(Leather, 30)
        + Piece("M-62 -74Q-38 -48 0 -56Q38 -48 62 -74Q62 -26 0 -26Q-62 -26 -62 -74Z", guard)
        + Ball(0, -42, 11, gem)
        + Ball(0, 50, 14, guard);

    /// <summary>
    /// Fills the blade, darkens its right side from x 2 onwards, then lays the hilt over the base.
    /// The shading box is far larger than a blade, reaching x 62 and y -300, and counts on Fill to
    /// keep it within the outline. A blade passed in should therefore stay within those bounds and
    /// start near y -40.
    /// </summary>
    private static Action<Pen> Sword(string blade, Paint metal, Paint guard, Paint gem) =>
        (pen => pen.Fill(blade, metal, () => pen.Flat(Box(2, -300, 60, 300), metal.Shade))) + Hilt(guard, gem);

    /// <summary>
    /// One tapering outline, widest at 34 either side of the centre near y -254, with a dark knob
    /// across y 42 to 58. The knob is added last to cover the flat end of the handle at 46.
    /// </summary>
    private static Action<Pen> Bat(Paint paint) =>
        Piece("M-11 46Q-8 -60 -30 -170L-34 -254Q0 -310 34 -254L30 -170Q8 -60 11 46Z", paint)
        + Block(-19, 42, 38, 16, Coal);

    /// <summary>
    /// The head spans x -66 to 66, and the mirrored faces start at 54, so they overlap its ends by
    /// 12 and stand 10 taller above and below. The emblem sits at y -212, the exact middle of the
    /// head (-256 plus half of 88), so it should be a drawing centred on its own origin.
    /// </summary>
    private static Action<Pen> Hammer(Paint metal, Paint face, Action<Pen> emblem) =>
        Shaft(Leather, 180, 24)
        + Block(-66, -256, 132, 88, metal)
        + Mirrored(Block(54, -266, 26, 108, face))
        + emblem.At(0, -212, 1.05f)
        + Ball(0, 52, 15, metal);

    /// <summary>
    /// Each side has three ribs, drawn from the outside in, and each overlaps the one before by 2
    /// units so that no gap shows. The middle rib is lower, 80 against 92, which gives the folded
    /// look. The centre block comes last and covers the inner ends, reaching x 26 where the ribs
    /// start at 22.
    /// </summary>
    private static Action<Pen> Squeaker(Paint bellows, Paint handle) =>
        Shaft(handle, 180)
        + Mirrored(
            Block(62, -260, 24, 92, bellows, 12)
                + Block(42, -254, 22, 80, bellows, 11)
                + Block(22, -260, 22, 92, bellows, 11)
        )
        + Block(-26, -252, 52, 76, handle);

    /// <summary>
    /// Builds the beam from three strokes on one axis, widest first: a faded glow of 66, the
    /// coloured beam of 30 and a white core of 13. Reversing them would bury the core. The handle
    /// follows, and its collar at y -64 to -40 covers the lower end of the beam at -60.
    /// </summary>
    private static Action<Pen> Ray(Paint light) =>
        Lines("M0 -60V-270", light.Faded(0.4f), 66)
        + Cord("M0 -60V-270", light, 30)
        + Lines("M0 -60V-268", White, 13)
        + Shaft(Iron, 50, 30)
        + Block(-28, -64, 56, 24, Coal);

    /// <summary>
    /// Stands with the muzzle up and the stock at the grip. The body is drawn after the magazine
    /// and stock to hide their joints: it reaches x 20 and y -14, while the magazines start at x 14
    /// and the stock at y -20. A new magazine path must therefore begin left of x 20 or it will
    /// look detached. The magazine is always Coal, whatever metal is passed.
    /// </summary>
    private static Action<Pen> Rifle(Paint metal, Paint stock, string magazine) =>
        Block(-7, -288, 14, 120, metal, 3)
        + Piece("M-6 -244L-32 -256L-6 -270Z", metal)
        + Piece(magazine, Coal)
        + Piece("M-14 -20L-18 62H34L16 -20Z", stock)
        + Block(-17, -220, 34, 110, stock)
        + Block(-22, -124, 42, 110, metal, 5)
        + Block(-38, -104, 18, 60, Iron, 5);

    /// <summary>
    /// Held by the tail, with the head up. The tail and side fin go first in the darker shade, so
    /// the body covers their roots; the mouth and eye follow on top.
    /// </summary>
    private static Action<Pen> Fish(Paint skin) =>
        Piece("M0 -10L-40 56L0 38L40 56ZM30 -190L66 -130L26 -120Z", skin.Shade)
        + Piece("M-10 0Q-76 -190 -14 -286L0 -262L16 -286Q72 -190 10 0Z", skin)
        + Lines("M-34 -200Q0 -180 34 -200", Ink, 5)
        + Ball(-8, -234, 12, White)
        + Ball(-8, -234, 2, Ink);

    /// <summary>
    /// Only one wing is placed, and the mirror supplies the other. The emblem is enlarged 2.1 times
    /// about y -220 and covers the wing roots; it has to be drawn around its own origin to land
    /// there. Callers that want a smaller mark inside it add one at the same point afterwards.
    /// </summary>
    private static Action<Pen> Staff(Paint pole, Paint plumes, Action<Pen> emblem) =>
        Shaft(pole, 180)
        + Mirrored(Wings.Feathered(plumes, White).At(-10, -176, 0.42f, 10))
        + emblem.At(0, -220, 2.1f)
        + Ball(0, 52, 14, Gold);

    /// <summary>
    /// Draws one half and mirrors it. The blade leans to the right while its finger ring sits on
    /// the left, at x -28, so the two halves cross, and the gold ball at y -76 is added outside the
    /// mirror to pin the crossing once.
    /// </summary>
    private static Action<Pen> Scissors() =>
        Mirrored(
            Piece("M-14 -60L20 -190L52 -280Q70 -170 12 -56Z", Steel) + (pen => pen.Tube(Oval(-28, 0, 22, 44), Red, 10))
        ) + Ball(0, -76, 13, Gold);

    /// <summary>
    /// A round face with two small holes, 9 to either side of the centre. The face is 46 across, so
    /// sockets in a column need more than that between their centres; the recipe using them steps
    /// by 58, which leaves 12 free.
    /// </summary>
    private static Action<Pen> Socket(float y) => Ball(0, y, 23, Steel) + Mirrored(Ball(9, y, 1.5f, Ink));

    /// <summary>
    /// Lays a square mesh over a filled outline. The threads are drawn in the callback of Shaded
    /// and run well past the shape, so the mesh relies on being held inside the outline. The
    /// outline should stay within x -60 to 60 and y -300 to -40, or parts of it will lack threads.
    /// </summary>
    private static Action<Pen> Netted(Shape outline, Paint field, Paint thread) =>
        pen =>
            pen.Shaded(
                outline,
                field,
                () =>
                {
                    // Each pass draws one thread across and one upright, both 20 further on. Step
                    // 0 gives a row at y -40 and a column at x -50; step 5 gives -140 and 50, and
                    // step 13 ends the rows at -300. The rows decide the count: by then the
                    // columns have long passed the right side of the outlines used here.
                    for (var step = 0; step < 14; step++)
                        pen.Line($"M-60 {-40 - 20 * step}H60M{20 * step - 50} 0V-300", thread, 4);
                }
            );
}
