/*
 * Holds the fixed catalogue of daily missions, grouped in five themes, with the limit and points
 * of each. Every static mission adds itself to one shared list through the private constructor,
 * and OfTheme and Find read that list. MissionData uses Theme and Number as indices into its
 * counters, so changing either number ties a mission to another counter. The catalogue holds rules
 * only; a player's progress stays in MissionData.
 */
namespace Dorvik.Protocol;

/// <summary>One of the small tasks that a player repeats every day.</summary>
public sealed class DailyMission
{
    /// <summary>
    /// A marker, not an amount: MissionData.ClearCheck compares with it before subtracting, since
    /// -1 in the subtraction would leave no headroom at all.
    /// </summary>
    public const int Unlimited = -1;

    // Comes first: every mission below enters it as it is made.
    private static readonly List<DailyMission> All = [];

    /// <summary>
    /// The limited missions here give at most 315 points in a day, so a full score of 1000 also
    /// takes unlimited ones: 14 clears of TopBoss add 700 and make 1015.
    /// </summary>
    public static readonly DailyMission Attend = new(1, 1, "출석 도장 찍기", 1, 10),
        TakeGift = new(1, 2, "선물함 수령하기", 5, 10),
        FreeBait = new(1, 3, "떡밥 무료 받기", 5, 10),
        TopBoss = new(1, 4, "최대 스테이지 보스 잡기", Unlimited, 50),
        Nogari = new(1, 5, "노가리 날리기", Unlimited, 5),
        GuildNogari = new(1, 6, "패밀리 노가리 날리기", Unlimited, 5),
        HoneyJar = new(1, 7, "꿀던 꿀단지 득템하기", 1, 5),
        Greet = new(1, 8, "채팅창 인사하기", 1, 50),
        GuildGreet = new(1, 9, "패밀리채팅 인사하기", 1, 50),
        GuildAttend = new(1, 10, "패밀리 출석체크", 1, 50),
        GuildAttendAgain = new(1, 11, "패밀리 추가 출석체크", 1, 50),
        Achievement = new(1, 12, "업적 보상 1회 받기", Unlimited, 1);

    /// <summary>
    /// WeaponMerge has no row of its own, yet OfTheme still returns it, so MissionData.ClaimTheme
    /// turns its clears into points with the rest.
    /// </summary>
    public static readonly DailyMission WeaponMerge = new(2, 1, "무기 합성하기", Unlimited, 2) { IsListed = false },
        WeaponEnhance = new(2, 2, "무기 강화하기", Unlimited, 2),
        ArmorMerge = new(2, 3, "갑옷 합성하기", Unlimited, 2),
        ArmorEnhance = new(2, 4, "갑옷 강화하기", Unlimited, 2),
        TreasureMerge = new(2, 5, "특산유물 합성하기", Unlimited, 2),
        PetMerge = new(2, 6, "펫 합성강화하기", Unlimited, 2),
        PetUpgrade = new(2, 7, "펫 골드,새우 강화하기", Unlimited, 2),
        Duel = new(2, 8, "맞짱 플레이하기", Unlimited, 20),
        GirlfriendDuel = new(2, 9, "여친 맞짱 플레이하기", 10, 10),
        DollMerge = new(2, 10, "인형 합성하기", 5, 5),
        BeadMerge = new(2, 11, "구슬 합성하기", Unlimited, 2),
        PouchSale = new(2, 12, "구슬주머니(UUU이상) 판매", Unlimited, 2),
        RelicMerge = new(2, 13, "구슬유물 합성하기", Unlimited, 2),
        AccessoryMerge = new(2, 14, "여친 악세 합성", Unlimited, 2),
        AccessoryUpgrade = new(2, 15, "여친 악세 강화", Unlimited, 2);

    /// <summary>
    /// Limit times Points is the most a mission gives in a day: TabletSweep stops at 4 × 40 = 160,
    /// while DdakTrip goes on adding 2 a clear.
    /// </summary>
    public static readonly DailyMission HoneyReset = new(3, 1, "꿀던전 리셋권 1회 사용하기", Unlimited, 2),
        HoneyPlay = new(3, 2, "꿀던전 1회 플레이", Unlimited, 1),
        DdakTrip = new(3, 3, "딱지 던전 출조하기", Unlimited, 2),
        BeadPickUp = new(3, 4, "구슬던전 구슬먹기", 10, 20),
        TabletSweep = new(3, 5, "석판던전 소탕하기", 4, 40),
        WorldBoss = new(3, 6, "월드보스 참여하기", 1, 10),
        AccessorySale = new(3, 7, "여친 악세 판매하기", Unlimited, 2),
        GuildDungeon = new(3, 8, "패밀리 던전 참여하기", 1, 10),
        GuildWar = new(3, 9, "패밀리 대전 신청하기", 1, 10),
        GuildWorldWar = new(3, 10, "패밀리 월드대전 참여하기", 1, 10),
        GuildDonation = new(3, 11, "패밀리 딱지 기부하기", 1, 100),
        DragRun = new(3, 12, "용림픽 1회 참여하기", 1, 10);

    /// <summary>
    /// The limited missions add up to 560 points, 150 of them from the three unlisted draws, so the
    /// remaining 440 must come from unlimited ones.
    /// </summary>
    public static readonly DailyMission BeadDraw = new(4, 1, "구슬 뽑기", Unlimited, 2),
        AccessoryDraw = new(4, 2, "여친 악세 뽑기", Unlimited, 2),
        DdakDraw = new(4, 3, "딱지 뽑기", Unlimited, 2),
        PetDraw = new(4, 4, "펫 뽑기", Unlimited, 2),
        WorldBossBuff = new(4, 5, "월드보스 버프 뽑기", 10, 10),
        GuildWarBuff = new(4, 6, "패밀리대전 버프 뽑기", 10, 10),
        BeadOption = new(4, 7, "구슬 옵션 뽑기", 10, 10),
        DollOption = new(4, 8, "인형 옵션 뽑기", 10, 10),
        RandomRelic = new(4, 9, "구슬던전 유물 랜덤 뽑기", 10, 5) { IsListed = false },
        RandomCube = new(4, 10, "큐브 랜덤 뽑기", 10, 5) { IsListed = false },
        RandomDalgona = new(4, 11, "달고나 랜덤 뽑기", 10, 5) { IsListed = false },
        FreeRelic = new(4, 12, "무료 구슬유물 뽑기", 1, 10),
        TileDraw = new(4, 13, "그림패 뽑기", Unlimited, 3);

    /// <summary>
    /// The one theme without an unlimited mission: its limits allow 1200 points, so lowering them
    /// by more than 200 points would put the full score of 1000 out of reach.
    /// </summary>
    public static readonly DailyMission Land = new(5, 1, "도르빅랜드 플레이", 30, 10),
        Land2 = new(5, 2, "도르빅랜드2 플레이", 10, 10),
        GoldenMedalMachine = new(5, 3, "황금 짱깸뽀 플레이", 10, 10),
        Yut = new(5, 4, "윷놀이 플레이", 10, 10),
        Tarot = new(5, 5, "타로카드 플레이", 10, 30),
        LuckGame = new(5, 6, "복불복 플레이", 10, 10),
        MedalMachine = new(5, 7, "짱깸뽀 플레이", 10, 10),
        PaperLottery = new(5, 8, "종이뽑기 플레이", 10, 10);

    private DailyMission(int theme, int number, string name, int limit, int points)
    {
        (Theme, Number, Name, Limit, Points) = (theme, number, name, limit, points);
        // An object initializer runs after the constructor, so IsListed is still true at this
        // point, even for a mission that turns it off.
        All.Add(this);
    }

    public int Theme { get; }
    public int Number { get; }
    public string Name { get; }

    /// <summary>How many clears count in a day, or <see cref="Unlimited"/>.</summary>
    public int Limit { get; }

    /// <summary>What each claimed clear adds to the theme's score.</summary>
    public int Points { get; }

    /// <summary>Whether the panel has a row for it. The others pay only when a whole theme is claimed.</summary>
    public bool IsListed { get; private init; } = true;

    /// <summary>
    /// Keeps the order of declaration and includes unlisted missions. An unknown theme gives an
    /// empty sequence, which MissionData.PendingPoints sums to 0.
    /// </summary>
    public static IEnumerable<DailyMission> OfTheme(int theme) => All.Where(mission => mission.Theme == theme);

    /// <summary>
    /// Null for an unknown pair, which MissionData turns into no name, no limit and 0 points. If
    /// two missions shared a pair, the one declared first would be found.
    /// </summary>
    public static DailyMission? Find(int theme, int number) =>
        All.Find(mission => mission.Theme == theme && mission.Number == number);
}
