/*
 * Builds the catalogue of goods that can be given to a player, tying each code to a name, a
 * picture and the place in the record that a credit changes. Static initialisers make the goods in
 * textual order, and the constructor enters each in ByCode, where Find looks it up. A code used
 * twice therefore throws during initialisation and makes the whole class unusable. Plain stocks
 * are credited through Into; pets, jars and pouches have their own local functions, because they
 * must also set a grade. The numbered families are dictionaries, whose indexer throws for a number
 * that is not listed.
 */
namespace Dorvik.Protocol;

public sealed partial class Goods
{
    private const string Sheets = "장";

    // Comes first: all goods below enter it as they are made.
    private static readonly Dictionary<string, Goods> ByCode = [];

    /// <summary>
    /// Each lambda returns a reference to a field, not its value, so that a credit can write back
    /// to whichever record it is given; the stocks may thus have different integer types. Codes are
    /// matched case by case, as the mixed spelling here shows, and stored mail names its goods by
    /// them: a renamed code would no longer be found for mail that holds the old one.
    /// </summary>
    public static readonly Goods Diamond = new("diamond", "다이아", "honey/daia_n3", Into(r => ref r.ruby)),
        Shrimp = new("shrimp", "새우", "honey/shrimp", Into(r => ref r.m_Shrimp)) { Lot = 100_000_000 },
        Bait = new("dduk", "떡밥", "ui/ddukbob", Into(r => ref r.m_Pet_Free_DDuk)),
        DogHoney = new("doghoney", "개꿀", "honey/honey", Into(r => ref r.Dog_Honey)),
        GearPiece = new("Gear_Pcs", "장비 조각", "weapon/Gear_Pcs", Into(r => ref r.Gear_Pcs)),
        RandomBox =
            new("random", "랜덤박스", "ui/season_randombox2", Into(r => ref r.Season.m_Season_Misson_RandomBox)),
        WastePaper = new("Abolition", "폐지", "VEK/abolition", Into(r => ref r.Abolition), "kg"),
        Medal = new("scissors_icon", "짱깸뽀", "honey/scissors_icon", Into(r => ref r._JJang), Sheets),
        GoldenMedal =
            new("goldjjang", "황금 짱깸뽀", "ui/scissors_icon_golden", Into(r => ref r._My_Gold_JJang), Sheets),
        TarotPig = new("pig_1", "타로 돼지", "Tarot/pig_1", Into(r => ref r.Tarot_Pig)),
        Nogari = new("nogari", "노가리", "nogari/n3", Into(r => ref r.m_My_Nogari)),
        Bit = new("bitcoin", "비뜨", "onlinedungeon/bitcoin", Into(r => ref r._My_Bitcoin)),
        Dalgona = new("dalgona2", "달고나", "onlinedungeon/dalgona2", Into(r => ref r._My_Dalgona)),
        Cube = new("cube", "큐브", "onlinedungeon/cube", Into(r => ref r._Cube)),
        Stardust = new("Stardust", "별가루", "VEK/Dor_Star", Into(r => ref r._Stardust)),
        DdakStone = new("DDakStone", "딱지석", "ddakji/DDak_Stone", Into(r => ref r.DDak_Stone)),
        TabletPiece = new("Pattern_Pcs", "석판 조각", "VEK/Pattern_Pcs", Into(r => ref r.Pattern_Pcs));

    /// <summary>
    /// The tickets differ from the goods above only in being counted in sheets, which Ticket
    /// supplies.
    /// </summary>
    public static readonly Goods HoneyReset = Ticket(
            "honey_reset",
            "꿀던전 리셋권",
            "honey/honey_drop1",
            r => ref r.HoneyReset
        ),
        LandReset = Ticket("land_reset", "도르빅랜드 리셋권", "onlinedungeon/dorvikland", r => ref r._LandResetCard),
        TongReset = Ticket("TongReset", "통 리셋권", "VEK/TongReset", r => ref r.TongReset),
        TabletSweep = Ticket("Pattern_Sweep", "석판 소탕권", "onlinedungeon/Pattern_Sweep", r => ref r.SweepCount),
        BossTicket = Ticket("boss_ticket", "보스던전 티켓", "onlinedungeon/boss_ticket", r => ref r._BossTicket),
        DragonTicket = Ticket("Drg_Ticket", "용구슬던전 티켓", "ui/Drg_Ticket", r => ref r._DrgDungeonTicket),
        DragonTicketPro = Ticket(
            "Drg_Ticket_Pro",
            "상급 용구슬던전 티켓",
            "ui/Drg_Ticket_Pro",
            r => ref r._DrgDungeonTicket_Pro
        ),
        DollTicket = Ticket("ticket_doll", "인형 소환권", "onlinedungeon/ticket_doll", r => ref r._Doll_Ticket),
        BoundDollTicket = Ticket(
            "ticket_doll2",
            "인형 귀속 소환권",
            "onlinedungeon/ticket_doll2",
            r => ref r._Doll_Pri_Ticket
        ),
        FlexTicket = Ticket("flex_ticket", "플렉스 티켓", "onlinedungeon/flex_big", r => ref r.FlexTicket),
        YutTicket = Ticket("yut_ticket", "윷놀이 티켓", "Yut/yut_ticket", r => ref r._Yut_Ticket);

    /// <summary>The record counts VIP cards in tenths.</summary>
    public static readonly Goods VipCard = new(
        "vip_ticket",
        "VIP 카드",
        "honey/shrimp",
        (r, cards) => Add(ref r.m_vip_card, cards * 10),
        Sheets
    );

    /// <summary>The pets that are given away, by kind.</summary>
    public static readonly IReadOnlyDictionary<int, Goods> Pet = new[]
    {
        PetOf(20, "pet20", "곤드래만드래곤", sprite: 16),
        PetOf(21, "pet21", "백호"),
        PetOf(22, "pet22", "황금박쥐"),
        PetOf(23, "pet23", "사신"),
        PetOf(24, "pet24", "맘모스"),
        PetOf(25, "pet25", "울트라"),
        PetOf(27, "BlueDragon", "청룡"),
        PetOf(28, "RedBird", "주작"),
        PetOf(29, "BlackTortoise", "현무"),
        PetOf(30, "YellowDragon", "황룡"),
    }.ToDictionary(pet => pet.PetKind);

    /// <summary>Pieces of the special treasures that are given away, by number.</summary>
    public static readonly IReadOnlyDictionary<int, Goods> Treasure = new[]
    {
        TreasureOf(1, "나주 용꼬리곰탕"),
        TreasureOf(2, "등촌동 용가리통뼈찜"),
        TreasureOf(12, "용고기 맛나"),
        TreasureOf(13, "올리고당"),
        TreasureOf(14, "용의 눈물"),
        TreasureOf(15, "호랑이연고"),
        TreasureOf(16, "용간장"),
        TreasureOf(17, "용가리웨이트", code: "DorGari"),
        TreasureOf(18, "공진단"),
        TreasureOf(19, "번개 꼬치"),
    }.ToDictionary(treasure => treasure.TreasureNumber);

    /// <summary>Pieces of the artifacts that are given away, by number.</summary>
    public static readonly IReadOnlyDictionary<int, Goods> Artifact = new[]
    {
        ArtifactOf(2, "강장제"),
        ArtifactOf(3, "콜라"),
        ArtifactOf(4, "비타민"),
    }.ToDictionary(artifact => artifact.ArtifactNumber);

    /// <summary>Honey jars, by kind.</summary>
    public static readonly IReadOnlyDictionary<int, Goods> Jar = Enumerable
        .Range(1, 20)
        .ToDictionary(kind => kind, JarOf);

    /// <summary>Pieces of dungeon relics, by the number of their picture.</summary>
    public static readonly IReadOnlyDictionary<int, Goods> Relic = Enumerable
        .Range(1, 26)
        .Except([12, 19])
        .ToDictionary(number => number, RelicOf);

    /// <summary>Beads without options, by grade: 1 is C, 8 M, 9 Y, 10 K, 11 Z, 12 W, 13 X and 14 T.</summary>
    public static readonly IReadOnlyDictionary<int, Goods> Bead = Enumerable
        .Range(1, 14)
        .ToDictionary(grade => grade, BeadOf);

    /// <summary>Bead pouches, by grade: 1 is C, 2 CC ... 24 MMM.</summary>
    public static readonly IReadOnlyDictionary<int, Goods> Pouch = Enumerable
        .Range(1, 24)
        .ToDictionary(grade => grade, PouchOf);

    /// <summary>
    /// The codes number the colours apart: red uses the stars alone, blue adds 10 and dragon adds
    /// 20. Blue with 9 stars is thus "dak19" and dragon with 1 star "dak21", and none of them
    /// collide in ByCode.
    /// </summary>
    public static readonly Goods RedDdakji9 =
            new("dak9", "빨간 딱지 9성", "ddakji/r9", Into(r => ref r.ddak_pcs_r[9]), Sheets),
        RedDdakji4 = new("dak4", "빨간 딱지 4성", "ddakji/r4", Into(r => ref r.ddak_pcs_r[4]), Sheets),
        RedDdakji5 = new("dak5", "빨간 딱지 5성", "ddakji/r5", Into(r => ref r.ddak_pcs_r[5]), Sheets),
        BlueDdakji9 = new("dak19", "파란 딱지 9성", "ddakji/b9", Into(r => ref r.ddak_pcs_b[9]), Sheets);

    /// <summary>Dragon ddakji, by stars.</summary>
    public static readonly IReadOnlyDictionary<int, Goods> DragonDdakji = Enumerable
        .Range(1, 6)
        .ToDictionary(stars => stars, DragonDdakjiOf);

    /// <summary>
    /// T is inferred from the field that the lambda refers to, so a ticket's stock can be of
    /// whatever integer type the record uses.
    /// </summary>
    private static Goods Ticket<T>(string code, string name, string picture, Stock<T> stock)
        where T : System.Numerics.IBinaryInteger<T> => new(code, name, picture, Into(stock), Sheets);

    /// <summary>
    /// The sprite replaces the kind in the picture's path only: kind 20 shows "pet/tpet_16" but is
    /// still credited as 20.
    /// </summary>
    private static Goods PetOf(int kind, string code, string name, int? sprite = null)
    {
        // PetKind has to be set here, since the Pet dictionary takes its keys from it; left at 0
        // on two pets, it would make ToDictionary throw for a duplicate key.
        return new(code, name, $"pet/tpet_{sprite ?? kind}", Adopt, "마리") { PetKind = kind };

        void Adopt(PlayerRecord r, BigInt copies)
        {
            // Comes before the check below, which has to see the new count to notice a first copy.
            Add(ref r.m_Pet_Count[kind], copies);
            // Grade 0 marks a pet not yet owned. A first copy sets the grade and both levels to 1;
            // a pet that already has a grade keeps its progress, and a credit of 0 to an empty
            // stock awakens nothing.
            if (r.m_Pet_Count[kind] >= 1 && r.m_Pet_Grade[kind] == 0)
                r.m_Pet_Grade[kind] = r.m_Pet_Level[kind] = r.m_Pet_Level2[kind] = 1;
        }
    }

    /// <summary>
    /// Without a code of its own a treasure is "sp" and its number, such as "sp12"; number 17 goes
    /// by "DorGari" instead. The picture and the stock follow the number in either case.
    /// </summary>
    private static Goods TreasureOf(int number, string name, string? code = null) =>
        new(code ?? $"sp{number}", name, $"treasure/nt{number}", Into(r => ref r.gear4_pcs[number]))
        {
            TreasureNumber = number,
        };

    /// <summary>
    /// Artifact pieces lie in gear3_pcs, those of the special treasures in gear4_pcs, so equal
    /// numbers in the two families do not share a stock.
    /// </summary>
    private static Goods ArtifactOf(int number, string name) =>
        new($"art{number}", name, $"treasure/t{number}", Into(r => ref r.gear3_pcs[number]))
        {
            ArtifactNumber = number,
        };

    /// <summary>
    /// All jars have the same name; only the code and the picture tell the kinds apart.
    /// </summary>
    private static Goods JarOf(int kind)
    {
        return new($"h{kind}", "꿀단지", $"honey_imgs_loaded2/h{kind}", Shelve);

        void Shelve(PlayerRecord r, BigInt jars)
        {
            Add(ref r.m_Honey_Count[kind], jars);
            // Lifts a grade of 0 to 1 and leaves a higher one alone: a jar at grade 5 stays at 5.
            r.m_Honey_Grade[kind] = Math.Max(r.m_Honey_Grade[kind], 1);
        }
    }

    private static Goods RelicOf(int number)
    {
        // Number 9 has a picture under another file name; its code and its stock still follow the
        // pattern.
        var picture = number == 9 ? "onlinedungeon/dt9_new" : $"onlinedungeon/dt{number}";
        return new($"dt{number}", "구슬유물", picture, Into(r => ref r._BeadArt_Count[number])) { OnePerMail = true };
    }

    /// <summary>
    /// The grade picks a letter by position: 1 gives C, 8 gives M and 14 gives T. A grade beyond 14
    /// would need a further letter, or the index throws while the class initialises.
    /// </summary>
    private static Goods BeadOf(int grade) =>
        new(
            $"bead{grade}",
            $"구슬 {"CBASRULMYKZWXT"[grade - 1]}등급",
            $"onlinedungeon/bead{grade}",
            Into(r => ref r.PlainBeads[grade])
        )
        {
            GoesToDungeonMail = true,
            OnePerMail = true,
        };

    private static Goods PouchOf(int grade)
    {
        // Three grades share a letter, which is repeated once more at each step. Grade 5 has (5 -
        // 1) / 3 = 1, the letter B, and (5 - 1) % 3 + 1 = 2, so "BB"; grade 24 gives index 7 and
        // length 3, "MMM".
        var letters = new string("CBASRULM"[(grade - 1) / 3], (grade - 1) % 3 + 1);
        return new($"bag{grade}", $"주머니 {letters}등급", $"onlinedungeon/b{grade}", Own)
        {
            GoesToDungeonMail = true,
            OnePerMail = true,
        };

        void Own(PlayerRecord r, BigInt pouches)
        {
            Add(ref r.m_Bag_Count[grade], pouches);
            // As with jars, the grade becomes at least 1 and is never lowered.
            r.m_Bag_Grade[grade] = Math.Max(r.m_Bag_Grade[grade], 1);
        }
    }

    /// <summary>
    /// The 20 belongs to the code alone; the picture and the index into ddak_pcs_s use the bare
    /// stars, so 6 stars are "dak26" but "ddakji/s6".
    /// </summary>
    private static Goods DragonDdakjiOf(int stars) =>
        new($"dak{20 + stars}", $"용딱지 {stars}성", $"ddakji/s{stars}", Into(r => ref r.ddak_pcs_s[stars]), Sheets);
}
