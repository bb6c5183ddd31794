namespace Dorvik.Balance;

/// <summary>What the solo world boss charges: a refine of each buff set, and a move to another world.</summary>
public static class WorldBossPrices
{
    /// <summary>The cubes of a refine of set 1 to 7, doubling from set to set.</summary>
    public static long RefineCubes(int set) => 10_000L << (set - 1);

    /// <summary>Set 3 also asks for diamonds.</summary>
    public static long RefineDia(int set) => set == 3 ? 10_000 : 0;

    /// <summary>Sets 4 to 7 also ask for bits, doubling from 10,000.</summary>
    public static long RefineBits(int set) => set >= 4 ? 10_000L << (set - 4) : 0;

    /// <summary>A move after so many moves this week: 500 doubled once a move.</summary>
    public static long Move(int moves) => 500L << Math.Clamp(moves, 0, 40);

    /// <summary>A move below 4,000 is paid in diamonds, from 4,000 in bits.</summary>
    public static bool MoveInBits(long price) => price >= 4_000;
}
