using System.Globalization;

namespace Dorvik.Game;

/// <summary>
/// How a bead option reads and what colour it takes, wherever the game shows one: the option windows, the exchange,
/// the mailbox and the doll windows. An option code is its kind times 10,000,000 plus its value.
/// </summary>
public static class BeadOptionText
{
    private static readonly CultureInfo Numbers = CultureInfo.InvariantCulture;

    /// <summary>By kind 1 to 9: the factor from which an option is good, and from which it is among the best.</summary>
    private static (double High, double Low) Thresholds(int kind) =>
        kind switch
        {
            9 => (8, 5),
            3 or 4 or 5 => (1.89, 1.73),
            _ => (1.34, 1.22),
        };

    public static readonly Color Plain = new(1, 1, 1);
    public static readonly Color Good = new(1, 1, 0.5f);

    /// <summary>The fixed red that the bank shows where the windows flicker.</summary>
    public static readonly Color Best = new(0.9f, 0.4f, 0.4f);

    private static readonly Color LowHeroOrBoss = new(0.6f, 1, 0.55f);
    private static readonly (Color High, Color Mid, Color Low) BossDungeon = (
        new(0.8f, 0.15f, 0.8f),
        new(0.7f, 0.3f, 0.95f),
        new(0.9f, 0.6f, 1)
    );

    public static int Kind(int code) => code / OptionTotals.KindUnit;

    /// <summary>The factor of an option: the square root of its value / 100 + 1.</summary>
    public static double Multiplier(int code) => Math.Sqrt(code % OptionTotals.KindUnit / 100.0 + 1);

    /// <summary>The title, a blank, the factor with two decimals and "배": 구슬던전 공격력 2.00배.</summary>
    public static string Text(int code, Func<int, string> title) =>
        $"{title(Kind(code))} {Multiplier(code).ToString("N2", Numbers)}배";

    /// <summary>
    /// The colour of an option of the kind whose factor is x. The top band flickers in shades of red, drawn anew at
    /// each call, unless <paramref name="random"/> is null: then it is the bank's fixed red.
    /// </summary>
    public static Color ColorOf(int kind, double x, Random? random)
    {
        var (high, low) = Thresholds(kind);
        if (kind == 9)
            return x >= high ? BossDungeon.High
                : x >= low ? BossDungeon.Mid
                : BossDungeon.Low;
        if (x >= high)
            return random is null ? Best : RedTint(random);
        if (x >= low)
            return Good;
        return kind is 1 or 4 ? LowHeroOrBoss : Plain;
    }

    private static Color RedTint(Random random)
    {
        var (a, b, c) = (random.Next(0, 10), random.Next(0, 10), random.Next(0, 10));
        return new(0.9f + 0.02f * a, 0.4f + 0.02f * b, 0.4f + 0.02f * c);
    }

    /// <summary>Writes an option into a label, coloured as the windows colour it.</summary>
    public static void Show(Label label, int code, Func<int, string> title, Random? random)
    {
        label.Text = Text(code, title);
        label.Color = ColorOf(Kind(code), Multiplier(code), random);
    }

    /// <summary>The labels of the nine kinds in a summary.</summary>
    private static readonly string[] SummaryLabels =
    [
        "도르빅공격력 ",
        "여친공격력 ",
        "구슬던전 ",
        "보스몹 ",
        "일반몹 ",
        "펫사냥 ",
        "골드획득 ",
        "코인획득 ",
        "보던공격력 ",
    ];

    /// <summary>The product of each kind (entry 0 unused) over the codes above 0; other kinds count for nothing.</summary>
    public static BigFloat[] Products(IEnumerable<int> codes)
    {
        var products = OptionTotals.NewTable();
        OptionTotals.MultiplyBead(products, 0, codes);
        return products;
    }

    /// <summary>
    /// Nine lines, one a kind: its label, its product in Korean units and "배". The kind whose product is larger than
    /// every other is red; all is white when two share the top. Empty when no kind is above 1.
    /// </summary>
    public static string Summary(BigFloat[] products)
    {
        var kinds = Enumerable.Range(1, 9).ToArray();
        if (kinds.All(kind => products[kind] == 1))
            return "";
        var top = kinds.Max(kind => products[kind]);
        var unique = kinds.Count(kind => products[kind] == top) == 1;
        return string.Join(
            "\n",
            kinds.Select(kind =>
                $"<color={(unique && products[kind] == top ? "#ff7777" : "#ffffff")}>{SummaryLabels[kind - 1]}{GameUtil.num_showD(products[kind])}배</color>"
            )
        );
    }

    /// <summary>The nine upper bounds of a dragon bead's stat value by kind, and the colours of the bands.</summary>
    private static double[] DragonBounds(int kind) =>
        kind switch
        {
            1 => [829.8, 6676.2, 22602.6, 53671.5, 104945.4, 181486.8, 288358.2, 430622.1],
            3 or 4 => [1809.1, 14717.4, 49975.6, 118833.9, 232542.1, 402350.4, 639508.6, 955266.9],
            5 => [2472.6, 19996.8, 67761, 160952.7, 314759.4, 544368.6, 864967.8, 1291744.5],
            9 => [10013.8, 80506.8, 272229.7, 645932.7, 1262365.6, 2182278.6, 3466421.5, 5175544.5],
            _ => [3346.05, 26851.2, 90766.35, 215341.5, 420826.65, 727471.8, 1155526.95, 1725242.1],
        };

    /// <summary>The colour tags of the bands, for texts that carry their colours, from the lowest.</summary>
    public static readonly string[] DragonTags =
    [
        "<color=#FFFFFF>",
        "<color=#A5FF72>",
        "<color=#FFFF7F>",
        "<color=#E33939>",
        "<color=#E173E7>",
        "<color=#7C3BCA>",
        "<color=#2ef98e>",
        "<color=#2a32d1>",
        "<color=#be7916>",
    ];

    private static readonly Color[] DragonBands =
    [
        Color.Bytes(255, 255, 255),
        Color.Bytes(165, 255, 114),
        Color.Bytes(255, 255, 127),
        Color.Bytes(227, 57, 57),
        Color.Bytes(225, 115, 231),
        Color.Bytes(124, 59, 202),
        Color.Bytes(101, 190, 235),
        Color.Bytes(46, 249, 142),
        Color.Bytes(190, 121, 22),
    ];

    /// <summary>The colour of a dragon bead's stat value of a kind; none for a kind outside 1 to 9 or a value of 0 or less.</summary>
    public static Color? DragonColorOf(int kind, double value)
    {
        if (kind is < 1 or > 9 || value <= 0)
            return null;
        return DragonBands[DragonBand(kind, value)];
    }

    /// <summary>The band of a dragon bead's stat value of a kind 1 to 9, from 0 up to the kind's first bound to 8 above its last.</summary>
    public static int DragonBand(int kind, double value) => DragonBounds(kind).Count(bound => value > bound);
}
