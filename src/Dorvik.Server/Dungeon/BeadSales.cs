namespace Dorvik.Server;

/// <summary>
/// What a save pays for what the client gave up: sold pouches and extracted beads. The client reports the sale's bit
/// coins and the extracted grade on every save, so only a save of the sale or the extraction counts them, and only
/// for what the saved state shows gone.
/// </summary>
internal static class BeadSales
{
    /// <summary>What the stored record held before a save overwrote it.</summary>
    public readonly record struct Before(long[] Pouches, int[] BeadsByGrade);

    public static Before Take(PlayerRecord record) => new([.. record.m_Bag_Count], BeadsByGrade(record));

    /// <summary>
    /// Pays the bit coins of a sale: what the client claims, at most the price of the sellable pouches that are gone.
    /// The pouch board saves its combines only when it closes, so a grade may also have lost pouches that combining
    /// made from the grade below: five that are gone are taken as one combined into the next grade, which is always
    /// worth at least as much, and what remains as sold.
    /// </summary>
    public static long PaySale(PlayerRecord record, Before before, long claimed)
    {
        long worth = 0,
            made = 0;
        for (var grade = 1; grade <= Pouches.MaxGrade; grade++)
        {
            var gone = SaturatingAdd(before.Pouches[grade], made) - record.m_Bag_Count[grade];
            if (gone <= 0)
            {
                made = 0;
                continue;
            }
            made = grade < Pouches.MaxGrade ? gone / Pouches.Combined : 0;
            var sold = gone - made * Pouches.Combined;
            worth = SaturatingAdd(worth, SaturatingMultiply(sold, Pouches.Get_Bag_Sell_Value(grade)));
        }
        var paid = Math.Min(claimed, worth);
        record._My_Bitcoin = SaturatingAdd(record._My_Bitcoin, paid);
        return paid;
    }

    /// <summary>
    /// Pays one extracted bead of the grade when the saved inventory and pages hold fewer of that grade than before (a
    /// bead moved onto a page is not gone): its cubes, from grade W sweep tickets and for the highest grade waste paper.
    /// Answers what it paid, as "cubes#tickets#paper".
    /// </summary>
    public static string PayExtraction(Call call, Before before, int grade)
    {
        var record = call.Record;
        if (grade < BeadExtraction.LowestGrade || grade > BeadExtraction.HighestGrade)
            return "0#0#0";
        if (BeadsByGrade(record)[grade] >= before.BeadsByGrade[grade])
            return "0#0#0";
        var (letter, cubes) = BeadExtraction.Cubes[grade - BeadExtraction.LowestGrade];
        var tickets = SweepTickets(call.Random, letter);
        var paper = BeadExtraction.PaperOf(letter);
        record._Cube = Saturating.Add(record._Cube, cubes);
        record.SweepCount = Saturating.Add(record.SweepCount, tickets);
        record.Abolition = Saturating.Add(record.Abolition, paper);
        return $"{cubes}#{tickets}#{paper}";
    }

    /// <summary>A band by its chance, then a count within it, multiplied where the grade says.</summary>
    private static int SweepTickets(Random random, string letter)
    {
        var percents = BeadExtraction.SweepBands.FirstOrDefault(row => row.Grades.Contains(letter)).Percents;
        if (percents is null)
            return 0;
        // Thousandths of a percent are the finest step of the table.
        var band = random.Weighted([.. percents.Select(percent => (int)(percent * 1000))]) + 1;
        var (least, most) = BeadExtraction.Band(band);
        return BeadExtraction.SweepTickets(letter, random.Next(least, most + 1));
    }

    private static int[] BeadsByGrade(PlayerRecord record)
    {
        var counts = new int[BeadExtraction.HighestGrade + 1];
        foreach (var bead in record._bead.Concat(record._slot.SelectMany(page => page)))
        {
            if (bead.grade is >= 1 and <= BeadExtraction.HighestGrade)
                counts[bead.grade]++;
        }
        return counts;
    }

    private static long SaturatingAdd(long a, long b) => a > long.MaxValue - b ? long.MaxValue : a + b;

    private static long SaturatingMultiply(long a, long b) => b != 0 && a > long.MaxValue / b ? long.MaxValue : a * b;
}
