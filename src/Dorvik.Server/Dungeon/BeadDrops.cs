namespace Dorvik.Server;

/// <summary>What one drop of the field brings, of what the server books.</summary>
internal static class BeadDrops
{
    public const long BitCoins = 110;
    public const long Cubes = 1;

    /// <summary>Star dust: 1,000, doubled for each star pack.</summary>
    public static long StarDust(int starPacks) => starPacks < 1 ? 1_000 : 1_000L << Math.Min(starPacks, 40);
}
