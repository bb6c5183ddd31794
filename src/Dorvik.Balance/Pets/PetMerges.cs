namespace Dorvik.Balance;

/// <summary>How many copies of a pet go into a merge.</summary>
public static class PetMerges
{
    /// <summary>The copies of a fully grown Ultra that make a phoenix.</summary>
    public const int UltrasPerPhoenix = 100;

    private const long Unreachable = 99_999_999_999_999_999;
    private const int LastDoublingKind = 18,
        LastDoublingGrade = 50;
    private const long LargestBatch = 10_000_000;

    /// <summary>The copies that one merge needs. One of them is the merged pet, and stays.</summary>
    public static long Need(int kind, int grade) =>
        kind switch
        {
            <= LastDoublingKind => grade <= LastDoublingGrade ? 1L << grade : Unreachable,
            LastDoublingKind + 1 => grade + 1L,
            <= PetKinds.Ultra => 2,
            CompanionPowers.Phoenix => (grade + 1L) * (grade <= 100 ? 1 : (grade + 100L) / 100),
            _ => 30,
        };

    /// <summary>The merges that one press makes. Kinds that need only a pair go faster, the more are held.</summary>
    public static int Batch(int kind, long copies) =>
        kind is > LastDoublingKind + 1 and <= PetKinds.Ultra ? Bulk(copies, tenAbove: 100) : 1;

    /// <summary>The phoenixes that one press makes of so many Ultras.</summary>
    public static int PhoenixBatch(long ultras) => Bulk(ultras, tenAbove: 100 * UltrasPerPhoenix);

    /// <summary>1, and ten times as many for every power of ten that the copies reach beyond the threshold.</summary>
    private static int Bulk(long copies, long tenAbove)
    {
        var batch = 1;
        while (batch < LargestBatch && copies > tenAbove * batch)
            batch *= 10;
        return batch;
    }
}
