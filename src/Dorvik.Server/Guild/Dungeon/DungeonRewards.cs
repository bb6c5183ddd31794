namespace Dorvik.Server;

/// <summary>
/// Ours: what each floor drops every hundredth monster, how the kinds are paid at the claim, and how long a member's
/// turn may take before the line ends it where it stood.
/// </summary>
internal static class DungeonRewards
{
    /// <summary>A turn not reported within this ends where its line stood; a later report is too late.</summary>
    public static readonly TimeSpan TimeLimit = TimeSpan.FromMinutes(5);

    /// <summary>The activity points of a reported turn.</summary>
    public const int TurnPoints = 10;

    /// <summary>The kinds that the hundredth monsters drop in turn; the floor shifts where the turn begins.</summary>
    private static readonly int[] Pattern = [4, 3, 1, 5, 2, 10, 9, 6, 4, 3, 1, 7, 2, 8, 12, 5];

    /// <summary>The seventeen codes of a floor: sixteen of the pattern and the last monster's, a pet from floor 100.</summary>
    public static int[] Of(int floor)
    {
        var codes = new int[FamilyDungeon.Rewards];
        for (var i = 0; i < Pattern.Length; i++)
        {
            var kind = Pattern[(i + floor) % Pattern.Length];
            codes[i] = FamilyDungeon.Code(kind, Amount(kind, floor));
        }
        var last =
            floor >= 200 ? 13
            : floor >= 100 ? 11
            : 4;
        codes[^1] = FamilyDungeon.Code(last, last == 4 ? 10 * Amount(4, floor) : 1);
        return codes;
    }

    private static int Amount(int kind, int floor) =>
        kind switch
        {
            1 => 2 + floor / 10,
            2 => 10 + floor / 2,
            3 => 100 + 10 * floor,
            4 => 20 + 2 * floor,
            5 => 5 + floor / 10,
            9 => 1 + floor / 20,
            10 => 10 + floor,
            _ => 1 + floor / 50,
        };

    /// <summary>The goods of a kind that the mailbox pays, and how many a unit of the code is; rubies go to the family.</summary>
    public static (Goods Goods, long Unit)? Paid(int kind) =>
        kind switch
        {
            2 => (Goods.Shrimp, 100_000_000),
            3 => (Goods.DogHoney, 1),
            4 => (Goods.Diamond, 1),
            5 => (Goods.Bait, 1),
            6 => (Goods.Treasure[1], 1),
            7 => (Goods.Treasure[2], 1),
            8 => (Goods.Treasure[12], 1),
            9 => (Goods.Medal, 1),
            10 => (Goods.GearPiece, 1),
            11 => (Goods.Pet[24], 1),
            12 => (Goods.Treasure[13], 1),
            13 => (Goods.Pet[25], 1),
            _ => null,
        };
}
