namespace Dorvik.Balance;

/// <summary>The fishing islands of the ddakji world, and the boat's power that takes the player there.</summary>
public static class DdakIslands
{
    /// <summary>The power that one batch of ddakji of these stars adds to the engine.</summary>
    public static int EnginePower(int stars) => stars is >= 1 and <= 9 ? 1 << (stars - 1) : 0;
}
