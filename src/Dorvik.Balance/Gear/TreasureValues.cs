namespace Dorvik.Balance;

/// <summary>What the eleven artifacts and the special treasures do at a level, each in its own unit.</summary>
public static class TreasureValues
{
    public static int Artifact(int artifact, int level) =>
        artifact switch
        {
            >= 1 and <= 5 => level, // times gold, attack, critical and pierce; hits off the fever gauge
            6 => level * 5 - 5, // added to the length of a fever
            7 => level * 20 - 20, // percent more gold in a fever
            >= 8 and <= 11 => level - 1, // drop chance; percent off prices, monsters and bosses
            _ => 0,
        };

    /// <summary>The chance in percent that merging an artifact succeeds.</summary>
    public static int MergeChance(int level) => level > 1000 ? 100 : Math.Max(100 - level, 30);

    /// <summary>Special treasures 1 to 16. The last three follow <see cref="ArtifactCurve"/>.</summary>
    public static int Special(int treasure, int level) =>
        treasure switch
        {
            1 or 2 or 5 or 6 or (>= 12 and <= 16) => level + 9, // tenths of an attack or gold multiplier
            3 or 4 => Math.Min(level - 1, 399), // quarter percents off hit points
            7 => level < 200 ? level - 1 : 200, // twentieths of a second against a boss
            8 => (int)Girlfriend(level),
            9 => level < 300 ? level * 10 - 10 : 3000, // millionths of finding a special treasure
            10 => Math.Min(level - 1, 199), // half percents off the boat's engine
            11 => level == 200 ? 200 : level - 1, // half percents of a double catch
            _ => 0,
        };

    /// <summary>Special treasure 8, in tenths of the girlfriend's attack. Its level outgrows 32 bits here.</summary>
    public static long Girlfriend(int level) => level * 30L - 20;
}
