/*
 * Builds the dungeon's help texts as single strings with line breaks and colour tags, and leaves
 * showing them to the caller. DropChances and BossDrops work from the floor and the player's
 * factors that they are given, Extraction and DorvikLand read static tables only, and Guide is
 * literal text. Figures read from tables such as BeadDraw, BeadBossRewards and DorvikLandOdds
 * follow those tables, while numbers typed into the sentences have to be edited by hand when a
 * rule changes. The methods store nothing and need no order of calls; the ranker lines are worked
 * out once, when the type is initialised.
 */
using System.Globalization;

namespace Dorvik.Game;

/// <summary>What the dungeon's help popup tells: two texts worked out from the floor's tables, three fixed ones.</summary>
public static class DungeonHelp
{
    /// <summary>
    /// Fixes the decimal point and the comma grouping whatever the device's language: 1234.5 with
    /// two places reads 1,234.50.
    /// </summary>
    private static readonly CultureInfo Digits = CultureInfo.InvariantCulture;

    /// <summary>
    /// Rounds to the given number of places and pads with zeros, so 0.05 with three places reads
    /// 0.050.
    /// </summary>
    private static string N(double value, int places) => value.ToString("N" + places, Digits);

    /// <summary>
    /// Takes float arguments as they are; without this overload they would be widened to double
    /// before formatting.
    /// </summary>
    private static string N(float value, int places) => value.ToString("N" + places, Digits);

    private static string Section(string title) => $"<Color=#99ff8c>◆ {title} ◆</color>";

    private static string Item(string name) => $"<Color=#ffff11>■ {name} ■</color>";

    /// <summary>The chances of a kill on the current floor, and of each bead and pouch once one drops.</summary>
    public static string DropChances(Online_Dungeon_Data bm, int dungeon, int floor, int dropAccessoryLevel)
    {
        // Level 1 gives 1.00 and each further level adds 0.01, so level 51 reads 1.50. It is only
        // shown: the chances below are printed as bm gives them and are not multiplied by it here.
        var bonus = 1 + 0.01 * (dropAccessoryLevel - 1);
        // A weight counts thousandths of a percent: 1500 reads 1.500%. Pouch letters are padded to
        // four characters to line up the percentages, so UUU gets one space; letters longer than
        // four would make the space count negative and throw.
        var rows = BeadDraw.Rows.Select(row =>
            row.IsPouch
                ? $"주머니 {row.GradeLetters}등급 드랍확률{new string(' ', 4 - row.GradeLetters.Length)}{N(row.Weight / 1000.0, 3)}%"
                : $"구슬 {row.GradeLetters}등급 드랍확률 {N(row.Weight / 1000.0, 3)}%"
        );
        // The dungeon and floor arguments fill the title only. The chances come from bm without
        // either, so the caller must pass the floor that bm currently stands on. Most are
        // fractions turned into percent, 0.0001234 reading 0.0123400%, while the star dust figure
        // is printed without the factor 100.
        return $"\n★ {bm.Get_Dungeon_Name(dungeon)} {floor}층 확률표 ★\n\n"
            + $"<color=#44ff44>악세사리(블랙스완) 드랍확률 증가 {N(bonus, 2)}배 적용중</color>\n\n"
            + $"구슬/주머니 드랍확률 {N(100 * bm.GetFarmingBeadPer(), 7)}%\n"
            + $"비뜨코인 드랍확률 {N(100 * bm.GetFarmingBitPer(), 7)}%\n"
            + $"던전유물 드랍확률 {N(100 * bm.GetFarmingArtPer(), 7)}%\n"
            + $"큐브 드랍확률 {N(100 * bm.GetFarmingCubePer(), 7)}%\n"
            + $"별가루 드랍확률 {N(bm.GetFarmingStarPer(), 2)}%"
            + "\n\n\n 구슬/주머니 드랍된 경우 개별 확률\n\n"
            + string.Join('\n', rows)
            + "\n\n\n※ 달고나 사용시 드랍확률이 3배 상승합니다.(구슬/주머니 개별확률은 무관)\n"
            + "(달고나 플렉스 모드는 드랍확률 6배 상승)\n(달고나 슈퍼플렉스 모드는 드랍확률 9배 상승)\n\n\n"
            + "※ 파밍중 인벤이 가득찰 경우 C등급,B등급,A등급 구슬이 자동합성됩니다.\n\n"
            + "※ 100층 이상 부터 다이아, 떡밥\n 601층 이상 부터 유물 및 재화가 추가로 극악의 확률로 드랍 됩니다.\n";
    }

    /// <summary>What the boss floors pay, and what the player's boss factors make of his attack.</summary>
    public sealed record BossFloor(
        int Dungeon,
        int Floor,
        string DungeonName,
        BigFloat JerunPower,
        double DollPower,
        BigFloat DollPower2,
        bool Dalgona,
        bool Flex,
        bool Flex500,
        string DragonRewards,
        string SlabRewards
    );

    /// <summary>The rankers' chances of a double drop, band by band, as the settlement draws them.</summary>
    private static readonly string RankLines = string.Join(
        '\n',
        BeadBossRewards.RankerDoubling.Select(
            (band, i) =>
                (i == 0 ? 1 : BeadBossRewards.RankerDoubling[i - 1].LastPlace + 1) is var first
                && first == band.LastPlace
                    ? $"본국 랭킹 {first}등: {band.Percent} % 확률로 2배 드랍"
                    : $"본국 랭킹 {first}~{band.LastPlace}등: {band.Percent} % 확률로 2배 드랍"
        )
    );

    /// <summary>The boss floor's drops.</summary>
    public static string BossDrops(BossFloor boss)
    {
        var floor = boss.Floor;
        // The power is held in hundredths: 250 stands for a factor of 2.50.
        var jerun = boss.JerunPower / 100;
        // The limit is tested on the undivided power, so the short form starts above a factor of
        // 100; exactly 10,000 still reads 100.00. Only small values are cast to double, which
        // keeps huge ones out of its limited precision.
        var j = boss.JerunPower > 10_000 ? GameUtil.num_show(BigFloat.Round(jerun).ToBigInt()) : N((double)jerun, 2);
        // Each doll factor is rounded to a whole number before they are multiplied, not after. A
        // first power of 340 becomes 3, and with a second of 4 the text shows 12.
        var dolls = (BigInt)Math.Round(boss.DollPower / 100) * BigFloat.Round(boss.DollPower2).ToBigInt();
        // Here the limit applies to the finished factor itself, so anything up to 10,000 is
        // written out in full.
        var d = dolls > 10_000 ? GameUtil.num_show(dolls) : dolls.ToString();
        // Starts the text of every case, so the attack factors are shown on each boss floor; the
        // word passed in only completes the title.
        string Head(string word) =>
            $"\n★ {boss.DungeonName} {floor}{word}\n\n (보스던전 공격력 옵션 {j}배 x {d}배(인형) 적용중)";
        // Only the relic floors and the golden ticket floor append this line; cases 7, 12, 13 and
        // 14 leave it out even when the mode is on.
        var tail = boss.Dalgona ? "\n\n<color=#FFFF00>보스던전 달고나 적용중(드랍량 x2배)</color>\n" : "";
        // Worked out before the switch, so both lookups must accept the floor of any boss dungeon,
        // including those whose text uses neither.
        var (relics, extra) = (BeadBossRewards.BaseRelics(floor), BeadBossRewards.ExtraRelicPercent(floor));
        // With no extra chance the whole line disappears, its line break included.
        var extraLine = extra > 0 ? $"\n+1개 추가 드랍확률 {extra}%" : "";

        // Any number without a case of its own, 8 among them, gets the ordinary relic text of the
        // default branch.
        switch (boss.Dungeon)
        {
            case 7:
                // The x500 mode wins if both flags are set.
                var mode =
                    boss.Flex500 ? "(보스던전 x500)"
                    : boss.Flex ? "(보스던전 x50)"
                    : "";
                // The count shown already includes the mode's factor; the label after it only
                // names the mode, and the reader is not meant to multiply again.
                var stars = BeadBossRewards.Stars(floor) * BeadBossRewards.ModeFactor(boss.Flex, boss.Flex500);
                return Head("층 확률표 ★")
                    + $"\n\n별가루 기본 드랍개수 {stars}개{mode}\n\n* 랭커 드랍 혜택\n"
                    + "-본국 랭킹에 따라 확률적으로 2배 드랍이 적용됩니다.\n\n"
                    + RankLines
                    + "\n\n- 패키지 구매 시 추가 획득 보너스가 최종 개수에 적용 됩니다.\n";
            // Differs from the default branch in its luck table and its worked example. The
            // example, 2 x 2 = 4, is typed text and must be changed along with RareRelicFactors.
            case 9 or 10:
                return Head("층 확률표 ★")
                    + $"\n\n기본 드랍개수 {relics}개{extraLine}"
                    + $"\n\n{Factors(BeadBossRewards.RareRelicFactors)}"
                    + "\n\n※ 1층씩 올라갈때마다 +1개 추가드랍될 확률이 10%씩 올라가며\n"
                    + "예를 들어 5층에서 2개(+1개 적용)가 드랍이 되고 2배 확률(10%)이 적용되었다면\n"
                    + "2 x 2 = 4개의 유물이 드랍됩니다.\n\n"
                    + tail;
            case 11:
                return Head("층 드랍 ★")
                    + $"\n\n황금 짱깸뽀 {BeadBossRewards.GoldenTickets(floor)}개\n+\n"
                    + $"황금 짱깸뽀 마일리지 {BeadBossRewards.GoldenMileage(floor)}점\n\n\n"
                    + tail;
            case 12:
                // The reward text comes ready from the caller. Only runs of three tabs are
                // removed; a single or double tab stays.
                return Head("층 드랍 ★") + "\n\n" + boss.DragonRewards.Replace("\t\t\t", "");
            case 13:
                return Head("층 드랍 ★") + "\n\n" + boss.SlabRewards.Replace("\t\t\t", "");
            case 14:
                // Names and counts are paired by position, so the table must give at least five
                // counts in the order of the lines below.
                var counts = BeadBossRewards.MixedCounts(floor);
                // The table is read backwards, and each line carries its own line break, which is
                // why the lines are concatenated rather than joined.
                var luck = BeadBossRewards
                    .MixedFactors.Reverse()
                    .Select(row => $"-{row.Percent} % 확률로 {row.Factor}배 드랍\n");
                return Head("층 확률표 ★")
                    + "\n\n==드랍 개수 안내==\n"
                    + $"[한나의 달고나] = {counts[0]}개\n"
                    + $"[해리의 봉고] = {counts[1]}개\n"
                    + $"[백호의 홍시] = {counts[2]}개\n"
                    + $"[천하장사의 소시지] = {counts[3]}개\n"
                    + $"[벽조목 염주] = {counts[4]}개\n\n"
                    + $"* 추가 드랍 확률\n{string.Concat(luck)}\n"
                    + "* 랭커 드랍 혜택\n-본국 랭킹에 따라 확률적으로 2배 드랍이 적용됩니다.\n\n"
                    + RankLines
                    + "\n\n- 랭킹 2배 드랍과 추가 5배 드랍이 동시에 적용되는 경우 최대 10배 드랍이 됩니다.\n";
            default:
                // The two line breaks before the tail are added only when there is no extra
                // chance.
                return Head("층 확률표 ★")
                    + $"\n\n기본 드랍개수 {relics}개{extraLine}\n\n{Factors(BeadBossRewards.RelicFactors)}"
                    + "\n\n※ 1층씩 올라갈때마다 +1개 추가드랍될 확률이 10%씩 올라가며\n"
                    + "예를 들어 5층에서 2개(+1개 적용)가 드랍이 되고 5배 확률(10%)이 적용되었다면\n"
                    + "2 x 5 = 10개의 유물이 드랍됩니다."
                    + (extra > 0 ? "" : "\n\n")
                    + tail;
        }
    }

    /// <summary>The lines of a luck table, from the likeliest.</summary>
    private static string Factors(IEnumerable<(int Factor, int Percent)> rows) =>
        string.Join('\n', rows.Reverse().Select(row => $"{row.Factor}배 드랍확률 {row.Percent}%"));

    /// <summary>The guide to the bead dungeon's items, options, pouches, draws, kinds, parties and exchange.</summary>
    public static string Guide() =>
        string.Join(
            "\n\n",
            Section("구슬던전 아이템 / 재화"),
            Item("구슬")
                + "\n구슬은 C, B, A, S, R, U, L, M, Y, K, Z, W, X, T, P, Q 의 16개 등급이 있으며 등급이 높을수록 옵션 개수가 많아집니다."
                + "\nU등급 이상의 구슬을 추출하면 큐브를, W, X, T, P, Q등급을 추출하면 석판 소탕권을 추가로 얻습니다."
                + "\n▶ 획득방법\n- 파밍, 뽑기, 거래소\n- Y등급은 M등급 구슬의 합성으로만 얻을 수 있습니다."
                + "\n- K등급은 Y등급, Z등급은 K등급, W등급은 Z등급, X등급은 W등급, T등급은 X등급, P등급은 T등급, Q등급은 P등급의 합성으로 얻습니다.",
            Item("주머니")
                + "\n주머니는 24개 등급이 있으며 등급에 따라 이동속도와 장착할 수 있는 구슬 개수가 정해집니다."
                + "\nUUU등급 이상의 주머니를 판매하면 비뜨코인을 얻습니다.\n▶ 획득방법\n- 파밍, 뽑기",
            Item("도르빅코인") + "\n성장 탭에서 구슬던전 공격력을 강화하는 데 사용됩니다.\n▶ 획득방법\n- 파밍",
            Item("비뜨코인")
                + "\n거래소와 비뜨코인 상점의 화폐입니다.\n▶ 획득방법\n- 파밍, 거래소 판매, UUU등급 이상 주머니 판매",
            Item("큐브")
                + "\n구슬의 옵션을 변경하는 데 사용됩니다.\n▶ 획득방법\n- 파밍, U등급 이상 구슬 추출, 비뜨코인 상점, 거래소",
            Item("달고나")
                + "\n달고나 모드를 켜면 파밍 확률이 3배(플렉스 6배, 슈퍼플렉스 9배)가 되고 도르빅코인이 더 많이 드랍됩니다."
                + "\n▶ 획득방법\n- 꿀단지 판매, 거래소",
            Item("구슬던전유물")
                + "\n성장 탭에서 도르빅의 공격력을 올려 줍니다. 다른 유물과 달리 레벨이 오를수록 효과가 계속 커집니다."
                + "\n▶ 획득방법\n- 파밍, 비뜨코인 상점, 거래소",
            Section("구슬옵션"),
            "구슬의 옵션은 9종류 가운데 무작위로 정해지며 큐브로 바꿀 수 있습니다."
                + "\n구슬 등급에 따라 옵션 슬롯이 열리고 슬롯마다 3개의 옵션이 붙으며, 같은 옵션이 겹칠 수 있습니다."
                + "\n- 도르빅 공격력, 여친 공격력, 펫사냥 대미지, 골드 추가획득, 도르빅코인 추가획득 : 1.04 ~ 1.58배"
                + "\n- 구슬던전 공격력, 보스몹 대미지, 일반몹 대미지 : 1.09 ~ 2배"
                + "\n- 보스던전 공격력 : 3.32 ~ 12.29배"
                + "\n옵션은 모두 곱해집니다. (예: 1.5 x 1.5 x 1.5 = 3.375배)"
                + "\n구슬 하나에 최대 24개, 주머니 등급에 따라 최대 8개의 구슬을 장착하므로 최대 192개의 옵션이 모두 곱해집니다."
                + "\n옵션 저장소로 구슬 사이에 옵션을 옮길 수 있고, 거래소에서 옵션을 사고팔 수 있습니다.",
            Section("주머니"),
            "주머니 등급별 장착 가능한 구슬 개수"
                + "\n- B 이하 : 1개\n- BB ~ AA : 2개\n- AAA ~ SSS : 3개\n- R ~ RRR : 4개\n- U ~ UUU : 5개"
                + "\n- L ~ LLL : 6개\n- M ~ MM : 7개\n- MMM : 8개"
                + "\n같은 등급의 주머니 5개를 합성하면 다음 등급의 주머니가 됩니다.\nUUU등급 이상은 비뜨코인을 받고 판매할 수 있습니다.",
            Section("뽑기"),
            "뽑기로 구슬과 주머니를 얻을 수 있으며 확률은 뽑기 메뉴의 확률표에서 확인할 수 있습니다."
                + "\n본게임의 뽑기 등급과 업적은 적용되지 않습니다.",
            Section("던전 종류"),
            "1. 코인던전 : 도르빅코인\n2. 구슬던전 : 구슬, 주머니\n3. 비뜨던전 : 비뜨코인\n4. 유물던전 : 던전유물\n5. 큐브던전 : 큐브"
                + "\n6. 보스던전 1 : 한나의 달고나, 해리의 봉고, 백호의 홍시, 천하장사의 소시지, 벽조목 염주\n7. 보스던전 2 : 별가루"
                + "\n던전마다 주요 드랍 아이템이 더 잘 나오며, 높은 층일수록 몬스터가 강해지고 드랍 확률이 높아집니다."
                + "\n같은 채널, 같은 던전, 같은 층의 플레이어들은 함께 사냥합니다.",
            Section("파티 시스템"),
            "같은 채널, 던전, 층에 있는 플레이어와 최대 4명까지 파티를 맺을 수 있습니다."
                + "\n파티원이 얻은 아이템(도르빅코인 제외)을 1% 확률로 파티 선물함을 통해 함께 받습니다."
                + "\n- 파란색 : 같은 파티\n- 회색 : 승인 대기중\n- 빨간색 : 파티 신청 불가\n- 노란색 : 자동 승인 플레이어"
                + "\n- + 버튼이 없는 플레이어 : 파티 거부"
                + "\n파티 탈퇴는 내 이름 옆의 - 버튼으로 합니다."
                + "\n자동사냥 중에는 서버 부하를 줄이기 위해 동기화를 하지 않고 각자 사냥합니다.",
            Section("거래소"),
            "구슬, 큐브, 달고나, 던전유물, 플렉스 티켓, 보스던전 티켓, 인형 소환 티켓을 비뜨코인으로 사고팔 수 있습니다."
                + "\n판매자는 판매 금액에서 수수료 5%를 뺀 금액을 받으며 수수료는 최소 1 비뜨코인, 소수점은 올림합니다. (예: 수수료 4.4 → 5)"
                + "\n완료된 거래는 취소할 수 없으며, 비정상적인 거래는 회수될 수 있습니다."
                + "\n최대 50개까지 등록할 수 있고, 3일 동안 팔리지 않으면 자동으로 취소되어 아이템이 돌아옵니다. (등록 다이아는 돌려받지 못합니다.)"
                + "\n새로 등록한 물품은 잠시 후 거래소에 보입니다."
        );

    /// <summary>What extracting a high bead pays.</summary>
    public static string Extraction()
    {
        // Each entry becomes one line when the list is joined at the end, so an empty entry makes
        // a blank line.
        var lines = new List<string>
        {
            Section("구슬추출"),
            "",
            "U등급 이상의 구슬을 추출하면 등급에 따라 큐브를 얻습니다.",
        };
        lines.AddRange(BeadExtraction.Cubes.Select(row => $"-{row.Grade}등급 큐브 : {row.Cubes}개"));
        lines.Add("");
        lines.Add("W, X, T, P, Q등급을 추출하면 석판 소탕권을 추가로 얻습니다.");
        lines.Add("아래 확률로 구간이 정해지고, 구간 안에서 개수가 무작위로 정해집니다.");
        // Band takes numbers from 1 while the index starts at 0, so the label i + 1 is the same
        // number that was asked for.
        lines.AddRange(
            Enumerable
                .Range(1, 10)
                .Select(k => BeadExtraction.Band(k))
                .Select((band, i) => $"{i + 1}구간 {band.Least}~{band.Most}개")
        );
        // Percentages belong to the bands listed above by position: the third percentage is the
        // chance of band 3. A change in the number of bands has to reach both lists.
        foreach (var (grades, percents) in BeadExtraction.SweepBands)
        {
            lines.Add("");
            lines.Add($"-{string.Join(", ", grades)} 등급 확률표");
            // Shows two decimals at least and three at most: 0.5 reads 0.50 and 0.125 stays 0.125.
            lines.AddRange(percents.Select((percent, i) => $"{i + 1} 구간 : {percent.ToString("0.00#", Digits)}%"));
        }
        lines.Add("");
        // These multipliers and the example are typed here, not read from BeadExtraction.
        lines.Add(
            "T등급은 2.5배, P등급과 Q등급은 12.5배를 곱한 뒤 반올림하여 지급합니다."
                + "\n예) 51장 획득 시 51 X 2.5 = 127.5 결과값 반올림 하여 128개 지급 됩니다."
        );
        return string.Join('\n', lines);
    }

    /// <summary>The land's price and odds.</summary>
    public static string DorvikLand()
    {
        // Prices, odds and the number of prizes are read from DorvikLandOdds. The count
        // percentages are listed once for all prizes, the nth one belonging to the nth count in a
        // prize's line further down.
        var lines = new List<string>
        {
            "<Color=#ffff11>▶ 도르빅랜드</color>",
            "",
            $"- 한 번 이용할 때마다 비용이 {DorvikLandOdds.PriceStep.ToString("N0", Digits)} 비뜨코인씩 올라가며, 매일 0시에 초기화됩니다.",
            $"- 한 번에 {DorvikLandOdds.MaxPrice.ToString("N0", Digits)} 비뜨코인 이상은 소모할 수 없으며, 도르빅랜드 리셋권으로 이용횟수를 초기화할 수 있습니다.",
            $"- 한 번에 {DorvikLandOdds.PrizesPerPlay}개의 아이템이 무작위로 지급되며 중복될 수 있습니다.",
            "- 아이템마다 먼저 그룹이 정해지고, 그룹 안에서 아이템이, 그 다음 개수가 정해집니다.",
            "",
            "[그룹 확률] "
                + string.Join(", ", DorvikLandOdds.Groups.Select(group => $"{group.Letter} {group.Percent}%")),
            "[개수 확률] "
                + string.Join(
                    ", ",
                    DorvikLandOdds.CountPercents.Select((percent, i) => $"{i + 1}번째 개수 {percent}%")
                ),
        };
        foreach (var group in DorvikLandOdds.Groups)
        {
            lines.Add("");
            lines.Add($"[{group.Letter} 그룹 {group.Percent}%]");
            // A prize's percentage holds within its group, as the text explains: 10% in a group of
            // 20% comes to 2% for each item drawn. Counts keep their table order, since their
            // chances are matched by position.
            lines.AddRange(
                group.Prizes.Select(prize => $"- {prize.Name} ({prize.Percent}%) : {string.Join(" / ", prize.Counts)}")
            );
        }
        lines.Add("");
        lines.Add("※ 상점의 구성은 업데이트와 밸런스에 따라 바뀔 수 있으며, 지난 이용분은 보상되지 않습니다.");
        return string.Join('\n', lines);
    }
}
