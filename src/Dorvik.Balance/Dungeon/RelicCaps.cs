namespace Dorvik.Balance;

/// <summary>The highest levels of the online dungeon's relics.</summary>
public static class RelicCaps
{
    /// <summary>The cap of a relic of the first set, 1 to 27.</summary>
    public static int _Art_Max_Lv(int ArtNum) =>
        ArtNum switch
        {
            <= 11 or 14 or 20 or 23 => 33_000_000,
            12 or 13 => 25_000_000,
            15 => 20_000_000,
            16 => 12_000_000,
            17 => 23_000_000,
            18 or 19 or 21 or 22 => 10_000_000,
            24 => 15_000_000,
            25 => 400_000,
            26 => 1_000_000,
            _ => 100_000,
        };

    /// <summary>The cap of a relic of the second set; 1 for those that can't be raised.</summary>
    public static int _Art2_Max_Lv(int ArtNum) => ArtNum is (>= 1 and <= 14) or 20 or 23 ? 215_000 : 1;
}

/// <summary>What the second track's levels cost in pieces of their relic.</summary>
public static class SecondRelicTrack
{
    /// <summary>The pieces from level L to L + 1: 90 and ten for each thousand levels begun, halves to the even.</summary>
    public static long LevelCost(int level) => 10 * (long)Math.Round(1 + level / 1000.0, MidpointRounding.ToEven) + 90;

    /// <summary>The pieces from the level up by the count, stopping at the cap.</summary>
    public static long Art2Up_Need(int Level, int Count, int MaxLevel)
    {
        long sum = 0;
        var top = (int)Math.Min(MaxLevel, (long)Level + Count);
        for (var level = Level; level < top; level++)
            sum += LevelCost(level);
        return sum;
    }
}
