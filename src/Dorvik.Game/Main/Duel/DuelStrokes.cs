namespace Dorvik.Game;

/// <summary>How a blow of each attack kind is written in the duel: the hero's colours, and his opponent's.</summary>
public static class DuelStrokes
{
    private static readonly Color Purple = new(0.8f, 0.2f, 0.9f),
        Aqua = new(0, 0.9f, 1),
        Sea = new(0, 0.5f, 0.8f),
        Lime = new(0.7f, 1, 0.125f);

    // csharpier-ignore
    private static readonly (Color Hero, Color Opponent)[] Colors =
    [
        (Color.White,       Color.White),
        (new(1, 0.5f, 0),   new(1, 0.5f, 0)),
        (Color.Red,         Color.Red),
        (Purple,            Purple),
        (Color.Red,         Purple),
        (Color.Green,       Color.Green),
        (Aqua,              Aqua),
        (Sea,               Aqua),
        (Sea,               new(0.65f, 0.85f, 0.5f)),
        (Lime,              Lime),
        (Lime,              Lime),
        (Lime,              Lime),
        (Lime,              Lime),
    ];

    public static Color HeroColor(AttackKind kind) => Colors[(int)kind].Hero;

    public static Color OpponentColor(AttackKind kind) => Colors[(int)kind].Opponent;

    /// <summary>The kind's name over the damage in Korean units; the basic attack has only the number.</summary>
    public static string Text(AttackKind kind, BigFloat damage) =>
        $"{(kind is AttackKind.Basic ? "" : kind.Name + " ")}\n{GameUtil.num_showD(damage)}";
}
