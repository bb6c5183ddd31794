namespace Dorvik.Game;

/// <summary>
/// The rules of a world-boss fight that need no screen: the kind of each attack, what each kind deals under the
/// lobby's buff, and how its hits are shown.
/// </summary>
public static class WorldBossFight
{
    /// <summary>The kinds that fight, from the pierce attack, the fall-back, to 번개타.</summary>
    public static readonly AttackKind[] Kinds = AttackKinds.From(AttackKind.Prc);

    /// <summary>The rolls that an attack draws, each 1 to 1,000.</summary>
    public const int Rolls = 9;

    /// <summary>
    /// The kind of an attack, tested from the strongest down, each against its own roll but 해리포타, which shares
    /// 쿵쿵타's: it only comes when that roll lies above 쿵쿵타's chance and within its own.
    /// </summary>
    public static AttackKind Pick(ByAttack<int> chance, ReadOnlySpan<int> r) =>
        GuildPowers.FirstWithin(Chain, chance, r, AttackKind.Prc);

    private static readonly (AttackKind, int)[] Chain =
    [
        (AttackKind.Bun, 8),
        (AttackKind.Won, 7),
        (AttackKind.Ent, 0),
        (AttackKind.Qqt, 1),
        (AttackKind.Hpt, 1),
        (AttackKind.Nami, 2),
        (AttackKind.Avt, 3),
        (AttackKind.Av, 4),
        (AttackKind.Asr, 5),
        (AttackKind.Et, 6),
    ];

    /// <summary>
    /// What each kind deals in the fight: its type power, times the solo total buff for every kind, or in the
    /// family's fight raised by the base buff in thousandths (rounded half to even) for every kind but the pierce.
    /// </summary>
    public static ByAttack<BigFloat> Damages(SceneHandOver hero, int mode, double totalFinal, double baseWorld)
    {
        var damage = new ByAttack<BigFloat>(0);
        var b = BigFloat.Round(baseWorld);
        foreach (var kind in Kinds)
        {
            var power = GuildPowers.TypePower(kind, hero.Powers[kind]);
            damage[kind] =
                mode == 1 ? power * totalFinal
                : kind == AttackKind.Prc ? power
                : power * (1000 + b) / 1000;
        }
        return damage;
    }

    /// <summary>The chances that the attack choice tests: the hand-over's, less what the gear does not allow.</summary>
    public static ByAttack<int> Chances(SceneHandOver hero)
    {
        var chance = new ByAttack<int>(0);
        foreach (var kind in Kinds.Skip(1))
        {
            chance[kind] = GuildPowers.GearAllows(kind, hero.weapon_code, hero.armor_code) ? hero.Chances[kind] : 0;
        }
        return chance;
    }

    public static string Prefix(AttackKind kind) => $"{kind.Name} \n";

    public static Color ColorOf(AttackKind kind) =>
        kind switch
        {
            AttackKind.Prc or AttackKind.Asr => new(1, 0, 0),
            AttackKind.Et => new(0.8f, 0.2f, 0.9f),
            AttackKind.Av => new(0, 1, 0),
            AttackKind.Avt => new(0, 0.9f, 1),
            AttackKind.Nami => new(0.1f, 0.2f, 0.5f),
            _ => new(0.65f, 0.85f, 0.5f),
        };

    /// <summary>Which of the seventeen notes each hit of the tune plays; the last values are never reached.</summary>
    // csharpier-ignore
    public static readonly int[] cancan_melody =
    [
        2, 2, 2, 3, 4, 4, 4, 5, 3, 3, 2, 1, 2, 1, 2, 2, 2, 3, 5, 5, 5, 6, 7, 7, 6, 5, 6, 2, 3, 4, 4, 5, 6, 4, 3, 3, 3, 2,
        3, 2, 2, 2, 3, 5, 5, 6, 3, 3, 2, 1, 2, 3, 4, 4, 5, 6, 4, 3, 4, 3, 2, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1,
    ];

    /// <summary>The notes of the tune that are played before it starts again.</summary>
    public const int MelodyPlayed = 57;
}
