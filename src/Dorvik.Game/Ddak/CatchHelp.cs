/*
 * Builds the fishing help texts and the odds table from the same rules the catch uses, so most
 * figures shown follow DdakCatch and DdakDraws. The three mode dialogs each keep their text in a
 * static field, which the general fishing help reuses as one of its topics. RatioPanel draws one
 * page at a time: Show clamps the number, clears the shared column of rows and fills it from an
 * island's slots or from the draws. Nothing is drawn until Show is called, and a page keeps its
 * figures until the next call.
 */
using System.Globalization;

namespace Dorvik.Game;

/// <summary>How fishing works, written from the catch table.</summary>
public sealed class FishingHelp(Action close)
    : TopicsDialog(
        "낚시 도움말",
        [
            new(
                "ddakji/r1",
                "낚시",
                $"섬에 도착해 던지기를 누르면 한 번에 {DdakCatch.Slots}칸의 보상을 낚습니다. 섬은 스테이지와 엔진 마력이 조건을 넘으면 열립니다."
            ),
            new(
                Currency.Bait.Icon,
                "떡밥",
                $"한 번에 떡밥을 최대 {DdakCatch.MostBait}개 던질 수 있고, 떡밥 1개마다 딱지가 1배씩 더 낚입니다."
            ),
            new("icon/fever", "부스트", BoostHelp.Text),
            new("icon/star", "플렉스", FlexHelp.Text),
            new("icon/crown", "슈퍼플렉스", SuperFlexHelp.Text),
            new(
                "icon/gift",
                "2배 보상",
                $"왕십리 용가리 막창 레벨마다 {Percent(DdakCatch.DoublePercent(2))}%, 레벨 {Top}에서 {Percent(DdakCatch.DoublePercent(Top))}%의 확률로 한 번에 낚은 보상이 모두 2배가 됩니다."
            ),
        ],
        close
    )
{
    /// <summary>
    /// Static, so it is set before the constructor hands its topics to the base class. It is the
    /// treasure's level cap, at which the last topic quotes the doubling chance.
    /// </summary>
    private static readonly int Top = TreasureRules.SpecialCap(DdakCatch.DoubleTreasure);

    /// <summary>
    /// At most one decimal, dropped when zero: 2.5 gives "2.5" and 10 gives "10".
    /// </summary>
    private static string Percent(double value) => value.ToString("0.#", CultureInfo.InvariantCulture);
}

/// <summary>What Boost does, shown when it is switched on.</summary>
public sealed class BoostHelp(Action close) : TopicsDialog("부스트 모드", [new("icon/fever", "부스트", Text)], close)
{
    public static readonly string Text =
        $"떡밥 {DdakCatch.ModeBait}개를 던질 때만 켤 수 있으며, 딱지가 {DdakCatch.BoostFactor}배로 낚입니다.";
}

/// <summary>What Flex does, shown when it is switched on.</summary>
public sealed class FlexHelp(Action close) : TopicsDialog("플렉스 모드", [new("icon/star", "플렉스", Text)], close)
{
    /// <summary>
    /// Only the bait count follows DdakCatch; the two island names and the factor of 20 are written
    /// out here and have to be kept in step by hand.
    /// </summary>
    public static readonly string Text =
        $"지구속과 구미도에서 떡밥 {DdakCatch.ModeBait}개를 던질 때만 켤 수 있으며, 부스트와 함께 켜지고 용딱지 확률이 20배가 됩니다.";
}

/// <summary>What SuperFlex does, shown when it is switched on.</summary>
public sealed class SuperFlexHelp(Action close)
    : TopicsDialog("슈퍼플렉스 모드", [new("icon/crown", "슈퍼플렉스", Text)], close)
{
    /// <summary>
    /// One constant serves as both the bait that must be held and the bait a throw uses.
    /// </summary>
    public static readonly string Text =
        $"구미도에서 떡밥 {DdakCatch.SuperFlexBait}개 이상 보유시 켤 수 있으며, 떡밥 {DdakCatch.SuperFlexBait}개를 한 번에 던집니다. 부스트와 플렉스가 함께 켜지고 용6성 딱지가 낚입니다.";
}

/// <summary>The odds of every island's six slots, one island at a time.</summary>
public sealed class RatioPanel : Dialog
{
    /// <summary>
    /// A function rather than a number, because the dragon odds depend on the stage at the moment a
    /// page is drawn.
    /// </summary>
    private readonly Func<int> stage;
    private readonly Label island = new Label("", Theme.Heading, Theme.Accent).Named("ratio_island");
    private readonly Column rows = new(gap: 8);

    public RatioPanel(Action close, Func<int> stage)
        : base("확률표", close, width: 1500)
    {
        (Name, this.stage) = ("ratio_panel", stage);
        Body.Add(
            new Row(gap: 20, Align.Center)
            {
                Button.Square("ratio_pre_btn", "icon/left", () => Show(Island - 1)),
                island.Grow(),
                Button.Square("ratio_next_btn", "icon/right", () => Show(Island + 1)),
            }
        );
        Body.Add(rows);
    }

    public int Island { get; private set; } = 1;

    /// <summary>The page after the last island: the draws for diamonds.</summary>
    public const int DrawPage = DdakIslands.Count + 1;

    /// <summary>Shows the odds of an island, 1 to 11, or of the draws.</summary>
    public void Show(int n)
    {
        // Set before any row is built, since Describe reads Island for the dragon odds. The clamp
        // makes the arrows stop at the ends: back from island 1 asks for 0 and stays on 1.
        Island = Math.Clamp(n, 1, DrawPage);
        // The draws page has no island behind it, so it must return before the name and the slots
        // are looked up by number.
        if (Island == DrawPage)
        {
            ShowDraws();
            return;
        }
        island.Text = $"STAGE {Island}. {DdakIslands.Name(Island)}";
        rows.Clear();
        foreach (var (number, slot) in DdakCatch.Of(Island).Index())
            rows.Add(
                new Card
                {
                    new Row(gap: 20, Align.Center)
                    {
                        new Label($"{number + 1}칸 {slot.Title}", Theme.Body).AlignLeft().Wide(280),
                        new Label(Describe(slot), Theme.Small).AlignLeft().Wrapped().Grow(),
                    },
                }.Padded((20, 10))
            );
    }

    /// <summary>Each card of a draw, by colour: its chance and its amounts.</summary>
    private void ShowDraws()
    {
        island.Text = "딱지 뽑기";
        rows.Clear();
        // The colour serves as the index into the three names below, so it has to be 0, 1 or 2.
        // Groups come in the order their first card has in the table.
        var colours = DdakDraws.Cards.GroupBy(card => DdakCells.Colour(card.Kind));
        foreach (var colour in colours)
        {
            // Amounts reads only the least and the most, so the code and weight of the temporary
            // kind are left at 0.
            var cards = string.Join(
                ", ",
                colour.Select(card =>
                    $"{DdakCells.Star(card.Kind)}★ {Percent(DdakDraws.Percent(card))}% ({Amounts(new(0, 0, card.Least, card.Most))}장)"
                )
            );
            rows.Add(
                new Card
                {
                    new Row(gap: 20, Align.Center)
                    {
                        new Label(new[] { "빨간 딱지", "파란 딱지", "특수 딱지" }[colour.Key], Theme.Body)
                            .AlignLeft()
                            .Wide(280),
                        new Label(cards, Theme.Small).AlignLeft().Wrapped().Grow(),
                    },
                }.Padded((20, 10))
            );
        }
        rows.Add(
            new Label(
                "카드마다 따로 뽑습니다. 55회 뽑기의 배수 모드에서는 가격과 딱지 수량이 함께 늘어납니다.",
                Theme.Small,
                Theme.Muted
            ).Wrapped()
        );
    }

    /// <summary>The chance that a slot holds anything, and each kind's share of it.</summary>
    private string Describe(CatchSlot slot)
    {
        // A dragon slot's odds come from the island, the stage and the modes instead of its
        // weights. The SuperFlex odds are added on the last island alone.
        if (slot.Dragon)
        {
            var plain = DdakCatch.DragonChances(Island, stage(), flex: false, superFlex: false);
            var flex = DdakCatch.DragonChances(Island, stage(), flex: true, superFlex: false);
            var text = $"지금 스테이지에서 {Chances(plain)}, 플렉스 {Chances(flex)}";
            return Island == DdakIslands.Last
                ? $"{text}, 슈퍼플렉스 {Chances(DdakCatch.DragonChances(Island, stage(), true, true))}"
                : text;
        }
        // Each figure is the chance per throw, not the share within the slot: in a slot of 50%
        // with a total weight of 4, a kind of weight 1 shows 12.5%.
        var kinds = string.Join(
            ", ",
            slot.Kinds.Select(kind =>
                $"{KindName(kind.Code)} {Percent(slot.Percent * kind.Weight / slot.TotalWeight)}% ({Amounts(kind)})"
            )
        );
        // The first match wins, so a slot gets one note at most and PoleChance goes before Pole.
        var growth =
            slot.Fed ? " · 떡밥 1개마다 +1배, 부스트 2배"
            : slot.PoleChance ? " · 남극점 도달시의 확률, 가까울수록 증가"
            : slot.Pole ? " · 남극점에 가까울수록 개꿀/노가리 최대 5배"
            : "";
        return $"{Percent(slot.Percent)}%: {kinds}{growth}";
    }

    private static string Chances((int Code, float Percent)[] chances) =>
        string.Join(" / ", chances.Select(chance => $"{KindName(chance.Code)} {ddak_manager.Single(chance.Percent)}%"));

    /// <summary>
    /// A fixed amount shows as one number, a range as "1~5".
    /// </summary>
    private static string Amounts(CatchKind kind) =>
        kind.Least == kind.Most ? $"{kind.Least}" : $"{kind.Least}~{kind.Most}";

    /// <summary>
    /// Up to four decimals, as some chances would vanish with one: 0.0125 stays "0.0125".
    /// </summary>
    private static string Percent(double value) => value.ToString("0.####", CultureInfo.InvariantCulture);

    /// <summary>
    /// A colour's base plus the stars makes the code, so Blue + 3 reads as three blue stars. The
    /// dragon arm, Special + 4 to + 6, must stand before the wider special range that also covers
    /// it. An unknown code gives an empty name.
    /// </summary>
    public static string KindName(int code) =>
        code switch
        {
            > DdakCatch.Red and < DdakCatch.Red + 10 => $"빨간 {code - DdakCatch.Red}★",
            > DdakCatch.Blue and < DdakCatch.Blue + 10 => $"파란 {code - DdakCatch.Blue}★",
            >= DdakCatch.Special + 4 and <= DdakCatch.Special + 6 => $"용{code - DdakCatch.Special}성",
            > DdakCatch.Special and < DdakCatch.Special + 10 => $"특수 {code - DdakCatch.Special}★",
            DdakCatch.Shrimp => "새우(억마리)",
            DdakCatch.Diamond => "다이아",
            DdakCatch.Scissors => "짱깸뽀",
            DdakCatch.Honey => "개꿀",
            DdakCatch.RandomBox => "랜덤박스",
            DdakCatch.Nogari => "노가리",
            _ => "",
        };
}
