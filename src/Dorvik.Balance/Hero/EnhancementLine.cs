namespace Dorvik.Balance;

/// <summary>One of the 25 enhancement lines: the power or the trigger chance of an attack kind.</summary>
public sealed record EnhancementLine(int Number, AttackKind Kind, bool IsChance)
{
    public const int Count = 25;

    /// <summary>The chance, in thousandths, at which a chance line is complete.</summary>
    public const int Certain = 1000;

    public static IReadOnlyList<EnhancementLine> All { get; } =
    [
        .. AttackKinds
            .All.Select(kind => new EnhancementLine(kind.PowerLine, kind, IsChance: false))
            .Concat(AttackKinds.Triggered.Select(kind => new EnhancementLine(kind.ChanceLine, kind, IsChance: true)))
            .OrderBy(line => line.Number),
    ];

    public string Title =>
        Kind is AttackKind.Basic ? "기본 공격력" : $"{Kind.ShortName} {(IsChance ? "확률" : "공격력")}";

    /// <summary>The lines of the special attacks are locked at first, and open in pairs.</summary>
    public bool IsSpecial => Kind >= AttackKind.Et;

    /// <summary>The first three lines have caps of their own, and a hold buys them by tens.</summary>
    public bool IsMainPower => !IsChance && !IsSpecial;

    public bool CostsShrimp => EnhancementPrices.CostsShrimp(Number);

    public static EnhancementLine Of(int number) => All[number - 1];

    /// <summary>
    /// The highest level: a chance line's is a certain trigger, a power line's the common cap, which the red ddakji
    /// collection raises for the first three.
    /// </summary>
    public int Cap(int[] redDdakjiLevels) =>
        IsChance ? Certain - Kind.ChanceAt(0)
        : IsMainPower ? EnhancementPrices.PowerLevelCap + DdakBonuses.RedLine(6 + Number, redDdakjiLevels)
        : EnhancementPrices.PowerLevelCap;

    /// <summary>What the line is worth now and after the next step.</summary>
    public string StepText(int level) =>
        CostsShrimp
            ? $"{Value(level)} >> {Value(level + 1)}{Unit}"
            : $"{Value(level)}{Unit}\n>> {Value(level + 1)}{Unit}";

    /// <summary>What the line is worth at its cap.</summary>
    public string FinalText(int level) => IsChance ? "100%" : Value(level) + Unit;

    private string Unit => IsSpecial && !IsChance ? "배" : "%";

    private string Value(int level) =>
        IsChance ? $"{Kind.ChanceAt(level) * 0.1f:N1}"
        : IsSpecial ? $"{level:N1}"
        : Kind is AttackKind.Basic ? GameUtil.num_showD(AttackKinds.LevelValue(level))
        : GameUtil.num_show(Kind.PowerAt(level));
}
