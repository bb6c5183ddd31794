namespace Dorvik.Balance;

/// <summary>The medals that the strongest attacks knock loose during an event.</summary>
public static class EventDrops
{
    /// <summary>One kill in so many drops.</summary>
    public const int Odds = 1000;

    /// <summary>Nothing drops up to this stage.</summary>
    public const int LastBareStage = 100;

    public static int Amount(int stage, int attackKind) => OfStage(stage) * FactorOf(attackKind);

    private static int OfStage(int stage) =>
        stage switch
        {
            <= LastBareStage => 0,
            <= 1000 => 10,
            <= 1600 => 20,
            <= 1700 => 30,
            <= 2500 => 40 + (stage - 1701) / 100 * 20,
            _ => 200,
        };

    private static int FactorOf(int attackKind) =>
        attackKind switch
        {
            8 => 1,
            9 => 3,
            10 => 9,
            11 or 12 => 18,
            _ => 0,
        };
}
