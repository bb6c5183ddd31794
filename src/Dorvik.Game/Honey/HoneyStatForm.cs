namespace Dorvik.Game;

/// <summary>
/// What a player brings into a honey room: his powers scaled to the room's floor, his chances, his gear, and 105
/// attacks drawn here with the value of the first 80.
/// </summary>
public static class HoneyStatForm
{
    public const int Attacks = 105;
    public const int CountedAttacks = 80;

    /// <summary>The kinds of the form, in the order of its power sections.</summary>
    private static readonly AttackKind[] FormOrder = AttackKinds.From(AttackKind.Prc);

    /// <summary>The order in which an attack tries the kinds; pierce is what is left when none fires.</summary>
    private static readonly AttackKind[] Draw =
    [
        AttackKind.Bun,
        AttackKind.Won,
        AttackKind.Ent,
        AttackKind.Qqt,
        AttackKind.Hpt,
        AttackKind.Nami,
        AttackKind.Avt,
        AttackKind.Av,
        AttackKind.Asr,
        AttackKind.Et,
    ];

    /// <summary>From floor 701 each band divides by one more stage: the floor above which the stage starts, and its power of ten.</summary>
    // csharpier-ignore
    private static readonly (int Above, int Zeros)[] Stages =
    [
        (700, 220), (850, 211), (1000, 209), (1100, 236), (1200, 196), (1300, 208), (1400, 212), (1500, 212),
        (1600, 356), (1700, 276), (1800, 336), (1900, 304), (2000, 364), (2100, 460), (2200, 332), (2300, 364),
        (2400, 364), (2500, 384), (2600, 384),
    ];

    /// <summary>Up to floor 700 every power counts in units of 10^44.</summary>
    private static readonly BigFloat LowDivisor = new(1, 44);

    /// <summary>The attack code of a kind, as the fight's attack list knows it: pierce 3 to the dragon 13.</summary>
    public static int Code(AttackKind kind) => (int)kind + 1;

    /// <summary>The division stages that stop after stage 5 for the first kinds and after 18 for the fifth special.</summary>
    private static int LastStage(AttackKind kind) =>
        kind switch
        {
            AttackKind.Qqt => 18,
            AttackKind.Ent or AttackKind.Won or AttackKind.Bun => 19,
            _ => 5,
        };

    /// <summary>The value of a power on a floor, before it is written as a whole number.</summary>
    public static BigFloat Scaled(BigFloat power, AttackKind kind, int floor, Random random)
    {
        if (floor <= 700)
            return power / LowDivisor;
        var stages = Stages.Count(stage => floor > stage.Above);
        if (stages > LastStage(kind))
            return 1;
        var value = power;
        for (var stage = 0; stage < stages; stage++)
        {
            value /= new BigFloat(1, Stages[stage].Zeros);
            if (value == 0)
                value = random.Next(1, 20);
        }
        return value;
    }

    /// <summary>The 29 sections of the form, in order.</summary>
    /// <param name="chances">In thousandths; pierce's is sent but never drawn.</param>
    public static List<(string Name, string Text)> Build(
        ByAttack<BigFloat> powers,
        ByAttack<int> chances,
        int weapon,
        int armor,
        int floor,
        Random random
    )
    {
        var values = new ByAttack<BigFloat>(0);
        foreach (var kind in FormOrder)
            values[kind] = Scaled(powers[kind], kind, floor, random);

        var (data, total) = (new System.Text.StringBuilder(), (BigFloat)0);
        for (var i = 0; i < Attacks; i++)
        {
            var attack = Draw.FirstOrDefault(kind => random.Next(1, 1001) <= chances[kind], AttackKind.Prc);
            data.Append(Code(attack)).Append(',');
            if (i < CountedAttacks)
                total += values[attack];
        }

        var sections = new List<(string, string)>();
        foreach (var (kind, name) in FormOrder.Zip(HoneyRequests.StatForm))
            sections.Add((name, values[kind].ToString("F0")));
        sections.AddRange([
            ("NA", "0"),
            ("CA", "0"),
            ("CP", "0"),
            ("PP", $"{chances[AttackKind.Prc]}"),
            ("YP", $"{chances[AttackKind.Et]}"),
            ("Weapon", $"{weapon}"),
            ("Armor", $"{armor}"),
            ("Data", $"{data}"),
            ("TT", total.ToString("F0")),
        ]);
        foreach (var (kind, name) in FormOrder[2..].Zip(HoneyRequests.StatForm[20..]))
            sections.Add((name, $"{chances[kind]}"));
        return sections;
    }
}
