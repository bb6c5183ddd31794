namespace Dorvik.Protocol;

public enum DrawKind
{
    Weapon,
    Armor,
    Artifact,
    Treasure,
    Tile,
}

/// <summary>One kind of item in one size of draw: 1, 11 or 55 cards.</summary>
public sealed record DrawOffer(int Code, DrawKind Kind, int Cards, int Price, Operation Operation)
{
    /// <summary>The achievement that counts drawn items.</summary>
    public const int Achievement = 11;

    /// <summary>The items that a card can stand for in a fast mode.</summary>
    public static readonly IReadOnlyList<int> FastModes = [10, 100, 500, 2000];

    public static readonly IReadOnlyList<DrawOffer> All =
    [
        new(1, DrawKind.Weapon, 1, 10, DrawRequests.LottoSword),
        new(2, DrawKind.Weapon, 11, 100, DrawRequests.LottoSword10),
        new(3, DrawKind.Armor, 1, 10, DrawRequests.LottoArmor),
        new(4, DrawKind.Armor, 11, 100, DrawRequests.LottoArmor10),
        new(5, DrawKind.Artifact, 1, 100, DrawRequests.LottoArt),
        new(6, DrawKind.Artifact, 11, 1_000, DrawRequests.LottoArt10),
        new(7, DrawKind.Weapon, 55, 500, DrawRequests.LottoSword55),
        new(8, DrawKind.Armor, 55, 500, DrawRequests.LottoArmor55),
        new(9, DrawKind.Artifact, 55, 5_000, DrawRequests.LottoArt55),
        new(10, DrawKind.Treasure, 1, 200, DrawRequests.LottoArtSp),
        new(11, DrawKind.Treasure, 11, 2_000, DrawRequests.LottoArtSp11),
        new(12, DrawKind.Treasure, 55, 10_000, DrawRequests.LottoArtSp55),
        new(13, DrawKind.Tile, 1, 500, DrawRequests.LottoArtSpGO),
        new(14, DrawKind.Tile, 11, 5_000, DrawRequests.LottoArtSpGO_11),
        new(15, DrawKind.Tile, 55, 25_000, DrawRequests.LottoArtSpGO_55),
    ];

    public bool HasFastModes => Operation.Sends("PlayCount");

    /// <summary>The cards that count for the achievement: no tiles do, nor eleven special treasures.</summary>
    public int AchievementCards => (Kind, Cards) is (DrawKind.Tile, _) or (DrawKind.Treasure, 11) ? 0 : Cards;

    public static DrawOffer Of(DrawKind kind, int cards) =>
        All.First(offer => (offer.Kind, offer.Cards) == (kind, cards));

    public Request ToRequest(int itemsPerCard = 1) => HasFastModes ? Operation.With(itemsPerCard) : Operation.With();
}
