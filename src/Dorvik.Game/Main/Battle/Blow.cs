namespace Dorvik.Game;

/// <summary>What a stroke of one attack kind is worth on a stage, and how it shows.</summary>
/// <param name="Fever">What it adds to the fever gauge.</param>
/// <param name="Gold">The factor on a kill's gold; a one-hit kill doubles it.</param>
/// <param name="FeverGold">The factor on a hit's gold during a fever.</param>
/// <param name="Kills">How many monsters a kill counts as for the achievement, and the pieces in a weapon drop.</param>
/// <param name="SeasonKills">How many it counts as for the season's missions.</param>
/// <param name="Accessories">The pieces in an accessory drop.</param>
/// <param name="Color">That of the damage text.</param>
/// <param name="Tint">The colour in which the monster flashes.</param>
public sealed record Blow(
    AttackKind Kind,
    int Fever,
    int Gold,
    int FeverGold,
    int Kills,
    int SeasonKills,
    int Accessories,
    Color Color,
    Color? Tint = null
)
{
    private static readonly Color Purple = new(0.8f, 0.2f, 0.9f),
        Aqua = new(0, 0.9f, 1),
        Frost = new(0.65f, 0.85f, 1),
        Lime = new(0.7f, 1, 0.125f);

    // csharpier-ignore
    private static readonly Blow[] All =
    [
        new(AttackKind.Basic,    1,     1,     1,      1,      1,    0, Color.White),
        new(AttackKind.Crt,      1,     1,     1,      1,      1,    0, new(1, 0.5f, 0)),
        new(AttackKind.Prc,      1,     1,     1,      1,      1,    0, Color.Red),
        new(AttackKind.Et,      20,    20,    20,     20,     20,    1, Purple, Color.Red),
        new(AttackKind.Asr,    100,   200,   200,    200,    200,   10, Purple, Color.Magenta),
        new(AttackKind.Av,     500,   200,   200,    200,    200,   10, Color.Green, Color.Green),
        new(AttackKind.Avt,   1000,   600,   600,    600,    600,   30, Aqua, Aqua),
        new(AttackKind.Nami,  1000,  1800,  1800,   1800,   3000,   90, Aqua, new(1, 0.5f, 0.8f)),
        new(AttackKind.Hpt,   1000,  3600,  3600,   3600,   6000,  180, Frost, new(0.65f, 0.85f, 0.5f)),
        new(AttackKind.Qqt,   1000,  7000, 15000,  15000,  11000,  720, Frost, Lime),
        new(AttackKind.Ent,   1000, 14000, 15000,  45000,  33000, 2160, Frost, Lime),
        new(AttackKind.Won,   1000, 14000, 15000,  90000,  66000, 4320, Frost, Lime),
        new(AttackKind.Bun,   1000, 14000, 15000, 180000, 132000, 8640, Frost, Lime),
    ];

    private bool IsSpecial => Kind >= AttackKind.Et;

    public static Blow Of(AttackKind kind) => All[(int)kind];

    public float FontSize(bool oneHit) =>
        !IsSpecial ? DamageTexts.PlainSize
        : oneHit ? 80
        : 65;

    public string Text(BigFloat damage, bool oneHit)
    {
        var name = Kind is AttackKind.Basic ? "" : Kind.Name + " ";
        if (oneHit)
            return $"{name}한방킬!{(IsSpecial ? '\n' : ' ')}골드x{2 * Gold}배";
        return $"{name}{(IsSpecial ? $"골드 x{Gold}배 " : "")}\n{GameUtil.num_showD(damage)}";
    }
}
