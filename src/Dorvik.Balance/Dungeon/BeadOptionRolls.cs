using System.Globalization;

namespace Dorvik.Balance;

/// <summary>
/// How the server rolls bead options, what meets the flex limits and what a rare bead draw pays. The flex help board
/// prints from this table.
/// </summary>
public static class BeadOptionRolls
{
    /// <summary>The range of the factor that a rolled option of a kind can have, and the limits that flex accepts.</summary>
    public sealed record KindRange(int[] Kinds, double Least, double Most, int LeastLimit, int MostLimit);

    /// <summary>Kinds are drawn alike, one in nine; the factor is drawn within its kind's range, the high end rarest.</summary>
    public static readonly KindRange[] Ranges =
    [
        new([1, 2, 6, 7, 8], 1.04, 1.58, 110, 200),
        new([3, 4, 5], 1.09, 2, 130, 500),
        new([9], 3.32, 12.29, 350, 800),
    ];

    /// <summary>How finely a factor is drawn between the ends of its range.</summary>
    public const int Steps = 1_000_000;

    /// <summary>The power of the draw: the factor lies at the fraction u³ of its range for a uniform u.</summary>
    public const int Skew = 3;

    /// <summary>What a flex try costs beside its cube, unless a ticket's hour runs.</summary>
    public const int FlexBitcoinsPerTry = 20;

    /// <summary>The grade of the bead that a reported rare draw puts into the inventory, once per token.</summary>
    public const int RareBeadGrade = 9;

    public static KindRange RangeOf(int kind) => Ranges.First(range => range.Kinds.Contains(kind));

    /// <summary>One option: a kind from 1 to 9 and its value, v = 100 × (m² − 1) for the factor m.</summary>
    public static int Roll(Random random)
    {
        var kind = random.Next(1, 10);
        var range = RangeOf(kind);
        var u = random.Next(0, Steps + 1) / (double)Steps;
        var factor = range.Least + (range.Most - range.Least) * Math.Pow(u, Skew);
        var value = (int)Math.Round(100 * (factor * factor - 1), MidpointRounding.AwayFromZero);
        return kind * OptionTotals.KindUnit + value;
    }

    /// <summary>A line of three options.</summary>
    public static int[] RollLine(Random random) => [Roll(random), Roll(random), Roll(random)];

    /// <summary>The limit of a kind as flex takes it: 0 for a kind not wanted, otherwise within the kind's range.</summary>
    public static int ClampLimit(int kind, int limit) =>
        limit <= 0 ? 0 : Math.Clamp(limit, RangeOf(kind).LeastLimit, RangeOf(kind).MostLimit);

    /// <summary>
    /// A line meets the limits when one of its options is of a wanted kind and at least as strong as its limit. The
    /// factor √(v / 100 + 1) reaches the limit L / 100 exactly when 100 v + 10,000 ≥ L², which whole numbers tell
    /// without rounding: an option of exactly 4.60 meets 4.60.
    /// </summary>
    /// <param name="limits">By kind 1 to 9 (entry 0 unused): the wanted factor times 100, 0 for a kind not wanted.</param>
    public static bool Meets(IEnumerable<int> line, int[] limits) =>
        line.Any(code =>
            code > 0
            && code / OptionTotals.KindUnit is var kind and >= 1 and <= 9
            && limits[kind] > 0
            && 100L * (code % OptionTotals.KindUnit) + 10_000 >= (long)limits[kind] * limits[kind]
        );

    /// <summary>The help board's lines: the ranges of the kinds, what meets the limits, what a try costs.</summary>
    public static IEnumerable<string> HelpLines()
    {
        foreach (var range in Ranges)
        {
            var titles = string.Join(", ", range.Kinds.Select(OptionTitles.Plain));
            yield return string.Create(
                CultureInfo.InvariantCulture,
                $"{titles}: {range.Least:0.00}배 ~ {range.Most:0.00}배 (조건 {range.LeastLimit / 100.0:0.00} ~ {range.MostLimit / 100.0:0.00})"
            );
        }
        yield return "9가지 옵션은 각각 같은 확률로 나오며, 높은 배율일수록 드뭅니다.";
        yield return "한 줄의 옵션 중 하나라도 선택한 옵션이면서 조건 이상이면 멈추고, 그 옵션 줄이 보관함에 들어갑니다.";
        yield return $"1회마다 큐브 1개와 비뜨코인 {FlexBitcoinsPerTry}개가 소모됩니다. (프리티켓 적용 중에는 큐브만 소모)";
        yield return "조건에 맞는 옵션이 나오지 않으면 선택한 횟수만큼 모두 소모됩니다.";
    }
}
