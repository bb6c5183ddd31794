namespace Dorvik.Balance;

/// <summary>A grade that a rolled option may have: its weight out of 10,000 and its values before a stat's scale.</summary>
public readonly record struct OptionBand(int Grade, int Weight, int Least, int Most);

public static partial class DdakDraws
{
    /// <summary>
    /// The option draws: a draw rolls the three options of one line again and again, up to its size's rolls, and keeps
    /// the first roll whose three options all meet the target. Each roll costs the same, so a draw that hits early costs
    /// less. The server rolls from this table and the option helps print it.
    /// </summary>
    public static class Options
    {
        /// <summary>The types that can be drawn, each with a price of its own in a third currency.</summary>
        public const int Types = 3;

        /// <summary>Lines of a type, and options of a line.</summary>
        public const int Lines = 4,
            LineLength = 3;

        /// <summary>Most rolls of a draw, by size.</summary>
        public static readonly int[] Rolls = [100, 10_000, 100_000];

        /// <summary>What one roll costs of every type: 9-star red and blue ddakji, and ddakji stones.</summary>
        public const int Red9PerRoll = 10,
            Blue9PerRoll = 10,
            StonesPerRoll = 1;

        /// <summary>What one roll costs of the type's third currency: 3-star dragon ddakji, cubes or bits.</summary>
        public static readonly int[] ThirdPerRoll = [5, 100, 40];

        /// <summary>The type whose bits a running flex hour waives.</summary>
        public const int FlexType = 2;

        /// <summary>
        /// Each option's grade, and its value within that grade's band (by a stat of scale 1; see
        /// <see cref="DDakOptionBalance.ValueScale"/>). Every stat is as likely as any other.
        /// </summary>
        public static readonly OptionBand[] Bands =
        [
            new(0, 5500, 1, 2),
            new(1, 3000, 3, 5),
            new(2, 1200, 6, 10),
            new(3, 300, 200, 400),
        ];

        public const int Stats = 9;

        public static readonly int TotalWeight = Bands.Sum(band => band.Weight);

        /// <summary>Whether a type may be drawn.</summary>
        public static bool IsType(int type) => type is >= 0 and < Types;

        /// <summary>The most a draw of the size may cost, of each currency.</summary>
        public static (long Red9, long Blue9, long Stones, long Third) Price(int type, int size) =>
            PerRoll(type, Rolls[size]);

        /// <summary>What so many rolls of a type cost.</summary>
        public static (long Red9, long Blue9, long Stones, long Third) PerRoll(int type, long rolls) =>
            (Red9PerRoll * rolls, Blue9PerRoll * rolls, StonesPerRoll * rolls, ThirdPerRoll[type] * rolls);

        /// <summary>One option: its stat, 1 to 9, and its value.</summary>
        public static (int Stat, long Value) Roll(Random random)
        {
            var stat = random.Next(1, Stats + 1);
            var roll = random.Next(TotalWeight);
            foreach (var band in Bands)
            {
                if (roll < band.Weight)
                {
                    var scale = DDakOptionBalance.ValueScale(stat);
                    return (stat, random.NextInt64((long)band.Least * scale, (long)band.Most * scale + 1));
                }
                roll -= band.Weight;
            }
            throw new InvalidOperationException("The weights do not add up.");
        }

        /// <summary>
        /// Whether an option meets the target: a grade of at least <paramref name="rank"/> − 1 (none for 0) and the stat
        /// <paramref name="stat"/> (any for 0).
        /// </summary>
        public static bool Meets(int optionStat, long value, int rank, int stat) =>
            (rank == 0 || DDakOptionBalance.SetOptionRank(value, optionStat) >= rank - 1)
            && (stat == 0 || optionStat == stat);

        public static double Percent(OptionBand band) => band.Weight * 100.0 / TotalWeight;
    }
}
