namespace Dorvik.Protocol;

/// <summary>A season box's prize: one draw for a whole batch, which pays as many times over as boxes were opened.</summary>
public static class SeasonBox
{
    public const int Shrimp = 1,
        DogHoney = 2,
        Boxes = 3,
        Medals = 4,
        Bait = 11;

    /// <summary>A prize of more boxes than this is refused as broken.</summary>
    public const int MostBoxes = 10_000;

    /// <summary>Each kind of prize, how often it comes, and what one box pays. Shrimp count in lots of 100,000,000.</summary>
    public static readonly (int Kind, int Weight, long PerBox)[] Prizes =
    [
        (Shrimp, 24, 2_000),
        (DogHoney, 24, 20_000),
        (Boxes, 8, 2),
        (Medals, 12, 5),
        (5, 5, 1),
        (6, 3, 1),
        (7, 2, 1_000_000),
        (8, 4, 1),
        (9, 4, 1),
        (10, 4, 1),
        (Bait, 10, 100),
    ];

    /// <summary>Artifacts by prize kind.</summary>
    private static readonly Dictionary<int, int> Artifacts = new()
    {
        [5] = 1,
        [8] = 2,
        [9] = 3,
        [10] = 4,
    };

    public static bool IsArtifact(int kind) => Artifacts.ContainsKey(kind);

    /// <summary>The check that comes with a prize, so that the client takes only what the server drew.</summary>
    public static string Digest(GameSettings settings, int kind, long amount) =>
        RequestKey.md5($"{settings.SeasonBoxWord} {kind} {amount}");

    /// <summary>Adds a prize to a record. Medals are the server's to book.</summary>
    public static void Grant(PlayerRecord record, int kind, long amount)
    {
        switch (kind)
        {
            case Shrimp:
                Goods.Shrimp.Credit(record, amount * Goods.Shrimp.Lot);
                break;
            case DogHoney:
                Goods.DogHoney.Credit(record, amount);
                break;
            case Boxes:
                Goods.RandomBox.Credit(record, amount);
                break;
            case 6 or 7:
                Goods.Pet[kind == 6 ? 24 : 25].Credit(record, amount);
                break;
            case Bait:
                Goods.Bait.Credit(record, amount);
                break;
            default:
                if (Artifacts.TryGetValue(kind, out var artifact))
                    record.gear3_pcs[artifact] = Saturating.Add(record.gear3_pcs[artifact], amount);
                break;
        }
    }
}
