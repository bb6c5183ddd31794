/*
 * Gives a hunted pet's hit points for a stage. A table up to the last listed stage is built once,
 * on first use, by multiplying the previous stage's value by a growth factor, with fixed values
 * where the chain restarts. Later stages are computed from the table's last entry, so changing
 * that entry moves all of them.
 */
namespace Dorvik.Balance;

/// <summary>The hit points of a hunted pet, by hunting stage, before what the player's possessions take off.</summary>
public static class PetStageHealth
{
    private const int LastListed = 4500;

    /// <summary>Every pet of a Drag run has these.</summary>
    public static readonly BigFloat DragRun = new(1.55602343865977, 49);

    /// <summary>Each stage is the one before it times its factor, apart from the three that start afresh.</summary>
    private static readonly Bands<double> Factors = new(
        (1, 0),
        (7, 2),
        (50, 1.5),
        (100, 1.5),
        (150, 1.4),
        (200, 1.2),
        (249, 1.15),
        (250, 1.05),
        (299, 1.11),
        (300, 1.2),
        (350, 1.05),
        (400, 1.05),
        (449, 1.06),
        (450, 1.1),
        (500, 1.1),
        (550, 1.03),
        (600, 1.1),
        (900, 1.01),
        (1200, 1.025),
        (1400, 1.1),
        (1500, 1.2),
        (3000, 1.115),
        (3500, 1.3),
        (3699, 4),
        (4000, 4),
        (4001, 1.5),
        (4125, 15),
        (4126, 0.15),
        (4294, 15),
        (4295, 1.5),
        (4455, 15),
        (4457, 1.5),
        (4460, 15),
        (4462, 1.5),
        (LastListed, 15)
    );

    /// <summary>
    /// A start cuts the chain: a factor changed below stage 3501 moves nothing from there on. Stage
    /// 1 needs one, having no predecessor.
    /// </summary>
    private static readonly Dictionary<int, BigFloat> Starts = new()
    {
        [1] = 160_617_600_000,
        [3501] = new(1.99741382017433, 212),
        [3700] = new(1.76847017404101, 332),
    };

    private static readonly Lazy<BigFloat[]> Listed = new(() =>
    {
        var values = new BigFloat[LastListed + 1];
        // Must run upwards, since a stage reads the value just stored for the one before it.
        for (var stage = 1; stage <= LastListed; stage++)
            values[stage] = Starts.TryGetValue(stage, out var start) ? start : values[stage - 1] * Factor(stage);
        return values;
    });

    /// <summary>
    /// Stage 4502 has 30 * 30 = 900 times the health of stage 4500.
    /// </summary>
    public static BigFloat Of(int stage) =>
        stage switch
        {
            < 1 => BigFloat.Zero,
            <= LastListed => Listed.Value[stage],
            _ => Listed.Value[LastListed] * BigFloat.Pow(30, stage - LastListed),
        };

    /// <summary>
    /// These stages override their band's factor: stage 51 grows fivefold, while 52 falls back to
    /// the 1.5 of the band ending at 100.
    /// </summary>
    private static double Factor(int stage) =>
        stage switch
        {
            51 or 101 or 151 or 201 or 351 or 401 or 451 or 501 or 551 => 5,
            251 or 301 => 3,
            601 or 651 or 701 or 751 or 801 or 851 => 2,
            3001 => 20,
            _ => Factors[stage],
        };
}
