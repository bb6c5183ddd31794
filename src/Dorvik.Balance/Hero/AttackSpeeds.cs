namespace Dorvik.Balance;

/// <summary>How fast a special attack plays (1 is normal), and the tenths that the duel and other scenes are told.</summary>
public readonly record struct AttackSpeed(float Parameter, int Tenths)
{
    public AttackSpeed(float parameter)
        : this(parameter, AttackSpeeds.Tenths(parameter)) { }
}

/// <summary>The armor decides how fast the hero attacks.</summary>
public static class AttackSpeeds
{
    /// <summary>The speed of all the hero's animation. A growth package or the speed buff doubles it.</summary>
    public static float Playback(int armor, bool doubled) =>
        (armor <= 22 ? 1 + 0.2f * armor : 5.4f) * (doubled ? 2 : 1);

    /// <summary>The speed of one special attack on top of that; null where the armor leaves it as it was.</summary>
    public static AttackSpeed? Of(AttackKind kind, int armor)
    {
        return (kind, armor) switch
        {
            (AttackKind.Et, _) => new(Rising(after: 22, 0.5f, top: 6)),
            (AttackKind.Asr, _) => new(Rising(after: 29, 0.5f, top: 4)),
            (AttackKind.Av, <= 40) => new(Rising(after: 32, 0.2f)),
            (AttackKind.Av, _) => new(3),
            (AttackKind.Avt, _) => new(Rising(after: 35, 0.4f)),
            // These two tell more tenths than they play at.
            (AttackKind.Nami, _) => new(Rising(after: 40, 0.4f), Tenths(Rising(after: 40, 0.4f, top: float.MaxValue))),
            (AttackKind.Hpt, _) => new(
                Rising(after: 42, 0.4f),
                armor >= 50 ? 30 : Tenths(Rising(after: 42, 0.4f, top: float.MaxValue))
            ),
            (AttackKind.Qqt, _) => new(Rising(after: 45, 0.4f)),
            (AttackKind.Ent, <= 49) => new(1),
            (AttackKind.Ent, _) => new(Rising(after: 48, 0.2f)),
            (AttackKind.Won, not 50) => new(Rising(after: 63, 0.1f)),
            (AttackKind.Bun, >= 73) => new(Rising(after: 72, 0.1f)),
            _ => null,
        };

        float Rising(int after, float step, float top = 3) => Math.Clamp(1 + step * (armor - after), 1, top);
    }

    public static int Tenths(float speed) => (int)(speed * 10);
}
