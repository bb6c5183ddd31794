namespace Dorvik.Balance;

/// <summary>Ddakji stones, a price of the option draws, made from cubes, gear pieces and bits in three batch sizes.</summary>
public static class DdakStones
{
    /// <summary>The stones that each size makes.</summary>
    public static readonly int[] Batches = [100, 5_000, 100_000];

    /// <summary>What one stone takes.</summary>
    public const int CubesEach = 50,
        GearPiecesEach = 1,
        BitsEach = 20;

    /// <summary>The stones of a size, 0 for a size that is none.</summary>
    public static int Batch(int size) => size >= 0 && size < Batches.Length ? Batches[size] : 0;

    /// <summary>What a batch of so many stones takes.</summary>
    public static (long Cubes, long GearPieces, long Bits) Cost(long stones) =>
        (stones * CubesEach, stones * GearPiecesEach, stones * BitsEach);
}
