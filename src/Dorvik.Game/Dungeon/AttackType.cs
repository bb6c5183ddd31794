namespace Dorvik.Game;

/// <summary>The eleven attacks of the dungeon, from the pierce attack of the main game on.</summary>
public enum AttackType
{
    NT,
    ET,
    ASR,
    VA,
    GIL,
    NAMI,
    HARRY,
    QQT,
    ENT,
    WON,
    BUN,
}

public static class AttackTypes
{
    public const int Count = 11;

    public static IReadOnlyList<AttackType> All { get; } = Enum.GetValues<AttackType>();

    /// <summary>The main game's kind that hands over its power and chance.</summary>
    public static AttackKind Kind(this AttackType type) => AttackKind.Prc + (int)type;

    /// <summary>The name shown in the damage numbers.</summary>
    public static string Name(this AttackType type) => Names[(int)type];

    /// <summary>The body pictures' prefix of the attack, after "honey_imgs/".</summary>
    public static string BodyPrefix(this AttackType type) => "a" + Letters[(int)type];

    /// <summary>The weapon pictures' prefix of the attack, after "honey_imgs/".</summary>
    public static string WeaponPrefix(this AttackType type) => "w" + Letters[(int)type];

    private static readonly string[] Letters = ["a", "y", "s", "v", "t", "n", "h", "qqt", "ent", "won", "bun"];

    private static readonly string[] Names =
    [
        "관통",
        "바르크타",
        "발발타",
        "비디오타",
        "길동타",
        "나미타",
        "해리타",
        "쿵쿵타",
        "에네르기타",
        "원기타",
        "번개타",
    ];
}
