namespace Dorvik.Balance;

/// <summary>
/// The family modes never fight with the main game's powers: each becomes a type power, the number of its digits
/// times a factor of its attack kind, so that a deal of 100,000,000 (nine digits) of 비디오타 hits for 180.
/// </summary>
public static class GuildPowers
{
    /// <summary>The factor of each attack kind from the pierce attack on; the others have none.</summary>
    public static long Factor(AttackKind kind) =>
        kind switch
        {
            AttackKind.Prc or AttackKind.Et => 1,
            AttackKind.Asr => 3,
            AttackKind.Av => 20,
            AttackKind.Avt => 100,
            AttackKind.Nami => 500,
            AttackKind.Hpt => 2_000,
            AttackKind.Qqt => 10_000,
            AttackKind.Ent => 50_000,
            AttackKind.Won => 300_000,
            AttackKind.Bun => 1_800_000,
            _ => 0,
        };

    /// <summary>The number of characters of the power written whole, without decimals: 1 for 0, 3 for 999.</summary>
    public static BigFloat ChangeGuildPowerD(BigFloat power) => power.ToString("F0").Length;

    public static BigInt ChangeGuildPower(BigInt power) => power.ToString().Length;

    public static BigFloat TypePower(AttackKind kind, BigFloat power) => ChangeGuildPowerD(power) * Factor(kind);

    /// <summary>
    /// The two strongest kinds need gear: 원기타 a weapon and an armor of code 64 or more, 번개타 of 73 or more. Below
    /// that their chance is 0.
    /// </summary>
    public static bool GearAllows(AttackKind kind, int weapon, int armor) =>
        kind switch
        {
            AttackKind.Won => weapon >= 64 && armor >= 64,
            AttackKind.Bun => weapon >= 73 && armor >= 73,
            _ => true,
        };

    /// <summary>
    /// The kind of an attack in the family modes: the first of a chain, strongest first, whose roll (1 to 1,000) lies
    /// within its chance; two kinds that share a roll only part it by their chances. None within: the fall-back.
    /// </summary>
    public static AttackKind FirstWithin(
        ReadOnlySpan<(AttackKind Kind, int Roll)> chain,
        ByAttack<int> chance,
        ReadOnlySpan<int> rolls,
        AttackKind fallback
    )
    {
        foreach (var (kind, roll) in chain)
        {
            if (rolls[roll] <= chance[kind])
                return kind;
        }
        return fallback;
    }
}
