namespace Dorvik.Balance;

/// <summary>What the nogari boards reward: the goods by the names that the help texts give them.</summary>
public enum NogariPrize
{
    Diamond,
    DragonMeat,
    Oligo,
    HoneyReset,
    Cube,
    DragonTears,
    TigerOintment,

    /// <summary>The family's rubies, paid once to the family.</summary>
    FamilyRuby,
    Persimmon,

    /// <summary>The family's experience, paid once to the family.</summary>
    FamilyExp,
}

/// <summary>One prize of a rank band.</summary>
public readonly record struct NogariPrizeAmount(NogariPrize Prize, long Amount)
{
    /// <summary>Whether it is paid once to the family rather than to each member.</summary>
    public bool ToFamily => Prize is NogariPrize.FamilyRuby or NogariPrize.FamilyExp;

    /// <summary>"큐브 100만개", "꿀던리셋권 3장", as the help writes it.</summary>
    public string Text => $"{NogariRewards.Name(Prize)} {NogariRewards.Amount(Amount)}{NogariRewards.Counter(Prize)}";
}

/// <summary>A rank band (ranks <see cref="First"/> to <see cref="Last"/>) and what each of its ranks earns.</summary>
public sealed record NogariBand(int First, int Last, NogariPrizeAmount[] Prizes)
{
    /// <summary>"1위" or "6~10위".</summary>
    public string Ranks => First == Last ? $"{First}위" : $"{First}~{Last}위";
}

/// <summary>
/// Ours: the solo boards' daily rewards, the family boards' weekly rewards and the shares of the family jackpot, with
/// the help texts that print them.
/// </summary>
public static class NogariRewards
{
    /// <summary>So many rows each board shows, and so many ranks are rewarded.</summary>
    public const int RankedRows = 100;

    private static NogariBand Solo(int first, int last, long diamonds, long meat = 0, long oligo = 0) =>
        new(
            first,
            last,
            meat == 0
                ? [new(NogariPrize.Diamond, diamonds)]
                : [new(NogariPrize.Diamond, diamonds), new(NogariPrize.DragonMeat, meat), new(NogariPrize.Oligo, oligo)]
        );

    /// <summary>The farthest flight of the day.</summary>
    public static readonly NogariBand[] Farthest =
    [
        Solo(1, 1, 40000, 100, 100),
        Solo(2, 2, 36000, 80, 80),
        Solo(3, 3, 30000, 60, 60),
        Solo(4, 4, 26000, 40, 40),
        Solo(5, 5, 20000, 20, 20),
        Solo(6, 10, 16000),
        Solo(11, 30, 10000),
        Solo(31, 50, 8000),
        Solo(51, 100, 6000),
    ];

    /// <summary>The flights of the day nearest 200 m and nearest 100 m, rewarded alike.</summary>
    public static readonly NogariBand[] Nearest =
    [
        Solo(1, 1, 20000, 50, 50),
        Solo(2, 2, 16000, 40, 40),
        Solo(3, 3, 10000, 30, 30),
        Solo(4, 4, 10000, 20, 20),
        Solo(5, 5, 10000, 10, 10),
        Solo(6, 10, 8000),
        Solo(11, 30, 6000),
        Solo(31, 50, 4000),
        Solo(51, 100, 2000),
    ];

    private static NogariBand Family(int first, int last, params (NogariPrize Prize, long Amount)[] prizes) =>
        new(first, last, [.. prizes.Select(p => new NogariPrizeAmount(p.Prize, p.Amount))]);

    /// <summary>The family best board of the week; every member of a ranked family is paid, the family once.</summary>
    public static readonly NogariBand[] FamilyBest =
    [
        FamilyTop(1, 1, 3, 1_000_000, 1000, 1_000_000, 3000, 2000),
        FamilyTop(2, 2, 2, 700_000, 900, 900_000, 2500, 1900),
        FamilyTop(3, 3, 1, 500_000, 800, 800_000, 2000, 1600),
        FamilyTop(4, 4, 1, 400_000, 700, 650_000, 1500, 1400),
        FamilyTop(5, 5, 1, 300_000, 600, 500_000, 1200, 1200),
        FamilyTop(6, 10, 1, 200_000, 400, 300_000, 1000, 1000),
        Family(
            11,
            30,
            (NogariPrize.DragonTears, 100),
            (NogariPrize.FamilyRuby, 100_000),
            (NogariPrize.Persimmon, 500),
            (NogariPrize.FamilyExp, 500)
        ),
        Family(
            31,
            50,
            (NogariPrize.DragonTears, 40),
            (NogariPrize.FamilyRuby, 10_000),
            (NogariPrize.Persimmon, 200),
            (NogariPrize.FamilyExp, 300)
        ),
        Family(51, 100, (NogariPrize.DragonTears, 20), (NogariPrize.FamilyRuby, 5000), (NogariPrize.FamilyExp, 100)),
    ];

    private static NogariBand FamilyTop(
        int first,
        int last,
        long resets,
        long cubes,
        long salve,
        long ruby,
        long persimmons,
        long exp
    ) =>
        Family(
            first,
            last,
            (NogariPrize.HoneyReset, resets),
            (NogariPrize.Cube, cubes),
            (NogariPrize.DragonTears, salve),
            (NogariPrize.TigerOintment, salve),
            (NogariPrize.FamilyRuby, ruby),
            (NogariPrize.Persimmon, persimmons),
            (NogariPrize.FamilyExp, exp)
        );

    /// <summary>The jackpot's percent for the families ranked 1 to 10; each member takes it over this many.</summary>
    public static readonly int[] JackpotPercents = [30, 20, 15, 10, 8, 6, 5, 3, 2, 1];

    public const int JackpotDivisor = 50;

    /// <summary>What each member of the family at a rank takes of the jackpot, rounded down; 0 past rank 10.</summary>
    public static long JackpotShare(long jackpot, int rank) =>
        rank >= 1 && rank <= JackpotPercents.Length
            ? (long)((decimal)jackpot * JackpotPercents[rank - 1] / 100m / JackpotDivisor)
            : 0;

    /// <summary>The band of a rank from 1; null past the last.</summary>
    public static NogariBand? BandOf(NogariBand[] bands, int rank) =>
        Array.Find(bands, band => rank >= band.First && rank <= band.Last);

    public static string Name(NogariPrize prize) =>
        prize switch
        {
            NogariPrize.Diamond => "다이아",
            NogariPrize.DragonMeat => "용고기맛나",
            NogariPrize.Oligo => "올리고당",
            NogariPrize.HoneyReset => "꿀던리셋권",
            NogariPrize.Cube => "큐브",
            NogariPrize.DragonTears => "용의눈물",
            NogariPrize.TigerOintment => "호랑이연고",
            NogariPrize.FamilyRuby => "루비",
            NogariPrize.Persimmon => "홍시",
            _ => "패밀리경험치",
        };

    public static string Counter(NogariPrize prize) =>
        prize switch
        {
            NogariPrize.HoneyReset => "장",
            NogariPrize.FamilyExp => "점",
            _ => "개",
        };

    /// <summary>Whole tens of thousands as "만": 1,000,000 is "100만", 5,000 stays "5000".</summary>
    public static string Amount(long amount) =>
        amount >= 10_000 && amount % 10_000 == 0
            ? $"{amount / 10_000}만"
            : amount.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>"1위. 다이아 40000개 + 용고기맛나 100개 + 올리고당 100개".</summary>
    public static string SoloLine(NogariBand band) =>
        $"{band.Ranks}. "
        + string.Join(
            " + ",
            band.Prizes.Select(p =>
                $"{Name(p.Prize)} {p.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture)}{Counter(p.Prize)}"
            )
        );

    /// <summary>A family band's line; the long ones break before the rubies.</summary>
    public static string FamilyLine(NogariBand band)
    {
        var texts = band.Prizes.Select(p => p.Text).ToList();
        if (texts.Count <= 4)
            return $"{band.Ranks}.{string.Join(" + ", texts)}";
        return $"{band.Ranks}. {string.Join(" + ", texts.Take(4))} \n+ {string.Join(" + ", texts.Skip(4))}";
    }

    private const string Green = "#bcff75",
        Orange = "#ffbc75";

    private static string Heading(string color, string title) => $"<color={color}>★ {title} ★</color>";

    /// <summary>The solo scene's help: its rules, then the three boards' rewards, from the tables above.</summary>
    public static string SoloHelp()
    {
        var text = new System.Text.StringBuilder("\n\n");
        void Paragraph(string line) => text.Append(line).Append("\n\n");
        Paragraph(Heading(Green, "노가리 날리기 시상 및 도움말"));
        Paragraph(
            "노가리 날리기는 노가리를 멀리 날리거나 200m , 100m 에 가깝게 날리는\n랭킹 순서대로 매일 자정 소정의 보상이 지급되는 컨텐츠입니다."
        );
        Paragraph("매판 플레이를 할때마다 필요한 노가리 마리수가 증가하며 하루마다 필요 마리수는\n\n리셋됩니다.");
        Paragraph(Heading(Green, "노가리 획득 방법"));
        Paragraph(
            "노가리 날리기 티켓은 하루 5회씩 무료로 참여가능하며\n우측상단 노가리 + 버튼을 통해 다이아로 노가리를 구매하실 수도 있습니다."
        );
        Paragraph("또한,딱지던전 남극에서 낚시로도 노가리를 획득할 수 있습니다.");
        Paragraph("노가리를 다이아 구매시에는 구매할때마다 필요한 다이아 개수가 증가합니다.");
        Paragraph("매일 자정 시상 이후 티켓 재지급 및 필요 다이아 개수도 초기화됩니다.");
        Paragraph(Heading(Green, "참여제한"));
        Paragraph("매일밤 23시 55분 ~ 0시 5분까지는 노가리 날리기 시상 및\n\n초기화 작업 등으로 이용하실 수 없습니다.");
        Paragraph(Heading(Green, "시상안내"));
        Paragraph("동점이 나올 경우 먼저 기록을 달성한 유저가 더 높은 순위를 차지하게 됩니다.");
        Paragraph("시상 내역은 게임 내 인플레이션에 따라 카페 사전 공지 후 \n주기적으로 변동될 수 있습니다.");
        Paragraph("최고기록 / 200m / 100m 중복시상됩니다.");
        Paragraph(
            "200m 의 경우 거리 200m에 가장 근접한 순서대로 랭킹이 산정됩니다.\n100m 도 동일한 기준으로 순위가 결정됩니다."
        );
        foreach (
            var (title, bands) in new[] { ("최고기록 시상", Farthest), ("200m 시상", Nearest), ("100m 시상", Nearest) }
        )
        {
            Paragraph(Heading(Orange, title));
            foreach (var band in bands)
                Paragraph(SoloLine(band));
        }
        text.Append($"<color={Orange}>※ 매일 자정(0시) 시상 및 기록이 초기화됩니다.</color>").Append('\n', 7);
        return text.ToString();
    }

    /// <summary>The family scene's help: rules and weekly rewards, the jackpot as it stands, then its shares.</summary>
    public static string FamilyHelp(long jackpot) =>
        FamilyRules()
        + "비뜨코인 잭팟 "
        + jackpot.ToString(System.Globalization.CultureInfo.InvariantCulture)
        + JackpotText();

    private static string FamilyRules() =>
        "\n\n"
        + Heading(Green, "패밀리배 노가리 날리기 시상 및 도움말")
        + "\n\n패밀리배 노가리 날리기는\n\n패밀리원들끼리 날린 노가리의 기록(상위 15명)을\n\n합산으로 일주일간 진행 후 최종 순위에 따라\n\n"
        + "패밀리원 전체에게 보상이 지급되는 컨텐츠입니다.\n\n"
        + Heading(Green, "노가리 획득 방법")
        + "\n\n패밀리배 노가리 날리기 티켓은 하루 1회씩 무료로 참여가능하며\n\n"
        + "우측상단 노가리 + 버튼을 통해 다이아로 노가리를 구매하실 수도 있습니다.\n\n"
        + "또한 딱지던전 남극에서 낚시로도 노가리를 획득할 수 있습니다.\n\n"
        + "노가리를 다이아 구매시에는 구매할때마다 필요한 다이아 개수가 증가합니다.\n\n"
        + "매일 자정 시상 이후 티켓 재지급 및 필요 다이아 개수도 초기화됩니다.\n\n"
        + Heading(Green, "참여제한")
        + "\n\n매일밤 23시 55분 ~ 0시 5분까지는 노가리 날리기 시상 및\n\n초기화 작업 등으로 이용하실 수 없습니다.\n\n"
        + "패밀리 탈퇴이력이 있는 경우 해당주에는 참여하실 수 없습니다.\n\n"
        + Heading(Green, "시상안내")
        + "\n\n동점이 나올 경우 먼저 기록을 달성한 패밀리가 더 높은 순위를 차지하게 됩니다.\n\n"
        + $"<color={Orange}>★ 최고기록 시상 ★</color>\n\n\n<size=27>"
        + string.Join("\n\n", FamilyBest.Select(FamilyLine))
        + "</size>\n\n\n\n"
        + $"<color={Orange}>※ 매주 일요일 24시 시상 및 기록이 초기화됩니다.</color>\n"
        + "루비/길드경험치는 패밀리당 1회만 지급되며 나머지 재화는 패밀리원 전원에게\n각각 지급됩니다.\n\n";

    private static string JackpotText() =>
        "개\n\n"
        + string.Concat(
            JackpotPercents.Select((percent, i) => $"{i + 1}위.누적상금의 {percent} % 의 1 / {JackpotDivisor}\n")
        )
        + "\n(패밀리원 각각 지급 , 소수점 버림처리)";
}
