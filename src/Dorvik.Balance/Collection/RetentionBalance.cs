namespace Dorvik.Balance;

/// <summary>Possession bonuses ("보유효과"): what a well grown weapon, armor or pet gives for being owned.</summary>
public static class RetentionBalance
{
    public const int GearGrades = 73;
    public const int PetKinds = 30;

    /// <summary>The level of a weapon or armor from which its bonus counts.</summary>
    public const int UnlockGearLevel = 200;

    /// <summary>Grades up to here are paid in dog honey; the steep ones above in gear pieces.</summary>
    public const int LastGentleGrade = 50;

    /// <summary>The multiplier of a weapon or armor grade at a bonus level.</summary>
    public static double RetentionStat_Calculation(long level, int grade)
    {
        var rate = grade * 0.05;
        var growth = rate * level * 0.01;
        return grade <= LastGentleGrade
            ? rate + 1 + growth
            : (rate + 1 + growth * 100) * (100 * Math.Max(level / 10, 0) + 1);
    }

    /// <summary>The price of raising a weapon's or armor's bonus from <paramref name="level"/> by one.</summary>
    public static BigInt NeedProperty(long level, int grade)
    {
        if (grade <= LastGentleGrade)
            return grade * ((grade - 1) / 3 + 1) * 500 * level * Doubling(level, every: 100);

        var tier = level / 10 + 1;
        return (BigInt)(level + 1) * (50 * tier) * (2 * (tier + grade));
    }

    /// <summary>The multiplier of a pet kind at a bonus level.</summary>
    public static double Pet_RetentionStat_Calculation(long level, int PetRank) =>
        PetRank * 0.2 + 1 + (double)PetRank * level * 0.02;

    /// <summary>The shrimp that raise a pet's bonus from <paramref name="level"/> by one.</summary>
    public static BigInt Need_Shrimp_Property(long level, int petrank) =>
        petrank * 10_000_000 + (level - 1) * (petrank * 5_000_000) * Doubling(level, every: 50);

    static BigInt Doubling(long level, int every) => BigInt.Pow(2, checked((int)((level - 1) / every + 1)));
}
