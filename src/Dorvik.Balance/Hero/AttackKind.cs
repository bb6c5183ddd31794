using System.Collections;

namespace Dorvik.Balance;

/// <summary>The hero's attacks, in the order of the power chain: each is built on the one before.</summary>
public enum AttackKind
{
    Basic,
    Crt,
    Prc,
    Et,
    Asr,
    Av,
    Avt,
    Nami,
    Hpt,
    Qqt,
    Ent,
    Won,
    Bun,
}

/// <summary>The names of the attack kinds and the enhancement lines that feed them.</summary>
public static class AttackKinds
{
    public const int Count = 13;

    private sealed record Row(
        string Infix,
        string Name,
        int PowerLine,
        int ChanceLine,
        int BaseChance = 0,
        string? ShortName = null
    );

    private static readonly Row[] Rows =
    [
        new("basic", "기본 공격", 1, 0),
        new("crt", "치명타", 2, 4, BaseChance: 99),
        new("prc", "관통", 3, 5, BaseChance: 9),
        new("et", "바르크타", 6, 7),
        new("asr", "아수라발발타", 8, 9, ShortName: "발발타"),
        new("av", "안봐도비디오타", 10, 11, ShortName: "비디오타"),
        new("avt", "길동타", 12, 13),
        new("nami", "나미아불타", 14, 15),
        new("hpt", "해리포타", 16, 17),
        new("qqt", "쿵쿵타", 18, 19),
        new("ent", "에네르기타", 20, 21),
        new("won", "원기타", 22, 23),
        new("bun", "번개타", 24, 25),
    ];

    public static IReadOnlyList<AttackKind> All { get; } = Enum.GetValues<AttackKind>();

    /// <summary>The twelve that have a chance: all but the basic attack.</summary>
    public static IReadOnlyList<AttackKind> Triggered { get; } = [.. All.Skip(1)];

    /// <summary>The ten from 바르크타 on, each with an animation speed of its own.</summary>
    public static IReadOnlyList<AttackKind> Special { get; } = [.. All.Skip((int)AttackKind.Et)];

    /// <summary>The kinds from one on, up to 번개타.</summary>
    public static AttackKind[] From(AttackKind first) => [.. All.Skip((int)first)];

    extension(AttackKind kind)
    {
        /// <summary>The word for the kind in keys and parameters, as in "et_speed".</summary>
        public string Infix => Rows[(int)kind].Infix;
        public string Name => Rows[(int)kind].Name;
        public string ShortName => Rows[(int)kind].ShortName ?? kind.Name;
        public int PowerLine => Rows[(int)kind].PowerLine;

        /// <summary>0 for the basic attack, which has no chance.</summary>
        public int ChanceLine => Rows[(int)kind].ChanceLine;

        /// <summary>The trigger chance in thousandths, at a level of the chance line.</summary>
        public int ChanceAt(int level) => Rows[(int)kind].BaseChance + level;
    }

    /// <summary>What a level of the power line is worth: the base attack, or the factor on the kind before.</summary>
    public static long PowerAt(this AttackKind kind, int level) =>
        kind switch
        {
            AttackKind.Basic => LevelValue(level) * 3,
            AttackKind.Crt or AttackKind.Prc => LevelValue(level) + 299,
            _ => level,
        };

    /// <summary>The curve of the first three power lines.</summary>
    public static long LevelValue(long level) => (level * level * (level / 10) + level + 2) / 2;
}

/// <summary>A value for each attack kind.</summary>
public sealed class ByAttack<T>(T initial) : IEnumerable<T>
{
    private readonly T[] values = [.. Enumerable.Repeat(initial, AttackKinds.Count)];

    public ref T this[AttackKind kind] => ref values[(int)kind];

    public IEnumerator<T> GetEnumerator() => values.AsEnumerable().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
