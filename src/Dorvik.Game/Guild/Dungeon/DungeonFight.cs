namespace Dorvik.Game;

/// <summary>The rules of a member's turn that need no screen: the attack's kind, the multiplier and the pictures.</summary>
public static class DungeonFight
{
    /// <summary>The kinds that fight here, 바르크타 to 번개타.</summary>
    public static readonly AttackKind[] Kinds = AttackKinds.From(AttackKind.Et);

    /// <summary>
    /// The kind of an attack from seven rolls of 1 to 1,000: 번개타 and 원기타 share the seventh roll, 길동타 and 비디오타
    /// the second, so the second of each pair only comes with the share its chance holds above the first's.
    /// </summary>
    public static AttackKind Pick(ByAttack<int> chance, ReadOnlySpan<int> r) =>
        GuildPowers.FirstWithin(Chain, chance, r, AttackKind.Et);

    private static readonly (AttackKind, int)[] Chain =
    [
        (AttackKind.Bun, 6),
        (AttackKind.Won, 6),
        (AttackKind.Ent, 5),
        (AttackKind.Qqt, 4),
        (AttackKind.Hpt, 3),
        (AttackKind.Nami, 2),
        (AttackKind.Avt, 1),
        (AttackKind.Av, 1),
        (AttackKind.Asr, 0),
    ];

    /// <summary>The entry's power multiplier from the two ddakji levels: c + b / 1000 for b from 0.</summary>
    public static int Multiplier(int b, int c) => c + (b + 1000) / 1000 - 1;

    /// <summary>Monster k's picture on a floor: one step further a monster, one back at each group of five.</summary>
    public static int PictureIndex(int k, int floor)
    {
        var index = k + 20 * floor - 20 - 4 * ((k - 1) / 5);
        while (index > 2150)
            index -= 2150;
        return index;
    }

    public static string Picture(int k, int floor) => "mon_imgs/" + BalanceManager.mon_resource(PictureIndex(k, floor));

    public static string NameOf(AttackKind kind) =>
        kind switch
        {
            AttackKind.Et => "바르크타 \n",
            AttackKind.Asr => "아수라발발타 \n",
            AttackKind.Av => "비디오타 \n",
            AttackKind.Avt => "길동타 \n",
            AttackKind.Nami => "나미아불타 \n",
            AttackKind.Hpt => "해리포타 \n",
            AttackKind.Qqt => "쿵쿵타 \n",
            AttackKind.Ent => "에네르기타 \n",
            AttackKind.Won => "원기타 \n",
            AttackKind.Bun => "번개타 \n",
            _ => "",
        };

    public static Color ColorOf(AttackKind kind) => kind == AttackKind.Et ? new(0.6f, 1, 0.7f) : new(0.9f, 0.2f, 0.8f);

    /// <summary>The hit melody: which of the seventeen hit sounds each of the 58 hits plays.</summary>
    // csharpier-ignore
    public static readonly int[] cancan_melody =
    [
        1, 2, 3, 3, 1, 3, 5, 6, 5, 1, 2, 3, 3, 1, 3, 5, 6, 5, 6, 6, 5, 3, 6, 6, 5, 3, 2, 2, 1, 2, 3, 5, 5, 6, 6, 5, 6, 8,
        8, 8, 5, 5, 3, 2, 1, 2, 3, 1, 3, 5, 6, 5, 2, 3, 4, 3, 2, 1,
    ];
}
