namespace Dorvik.Protocol;

/// <summary>One thing in a pack: how it is shown, and what it adds to a record.</summary>
public record PackItem(string Picture, string Name, string AmountText)
{
    /// <summary>What it is in the mail, if it can be mailed.</summary>
    public Reward? Reward { get; private init; }

    /// <summary>Null for what only the server keeps.</summary>
    public Action<PlayerRecord>? Credit { get; init; }

    public static PackItem Of(Goods goods, BigInt amount) =>
        new(goods.Picture, goods.Name, goods.AmountText(amount))
        {
            Reward = new(goods, amount),
            Credit = record => goods.Credit(record, amount),
        };

    /// <summary>So many times ten to the power of <paramref name="zeros"/>.</summary>
    public static PackItem Shrimp(int count, int zeros)
    {
        var shrimp = count * BigInt.Pow(10, zeros);
        return Of(Goods.Shrimp, shrimp) with { AmountText = $"{GameUtil.num_show(shrimp)} 마리" };
    }

    public static PackItem VipCards(int tenths) =>
        new("icon/vip_card", "VIP 카드", $"{tenths / 10m}장")
        {
            Credit = record => record.m_vip_card = Saturating.Add(record.m_vip_card, tenths),
        };

    /// <summary>Copies that don't make the pet owned.</summary>
    public static PackItem PetCopies(int kind, int copies) =>
        Of(Goods.Pet[kind], copies) with
        {
            Credit = record => record.m_Pet_Count[kind] = Saturating.Add(record.m_Pet_Count[kind], copies),
        };

    public static PackItem ArtifactPieces(int number, int pieces) =>
        Pieces(
            $"treasure/t{number}",
            "유물 조각",
            pieces,
            record => record.gear3_pcs[number] = Saturating.Add(record.gear3_pcs[number], pieces)
        );

    public static PackItem TreasurePieces(int number, int pieces) =>
        Pieces(
            $"treasure/nt{number}",
            "특산유물 조각",
            pieces,
            record => record.gear4_pcs[number] = Saturating.Add(record.gear4_pcs[number], pieces)
        );

    public static PackItem TilePieces(int number, int pieces) =>
        Pieces(
            $"tile/{number}",
            "그림패 조각",
            pieces,
            record => record.Sp_GO_pcs[number] = Saturating.Add(record.Sp_GO_pcs[number], pieces)
        );

    private static PackItem Pieces(string picture, string name, int pieces, Action<PlayerRecord> credit) =>
        new(picture, name, $"{GameUtil.num_show(pieces)}개") { Credit = credit };
}

/// <summary>Levels for each of some dungeon relics. Where they would pass the cap, they are paid as pieces.</summary>
public sealed record RelicLevels(string Name, int Levels, params int[] Relics)
    : PackItem($"onlinedungeon/dt{Relics[0]}", Name, $"{GameUtil.num_show(Levels)}개");

/// <summary>Something that the store sells, or gives away.</summary>
/// <param name="Won">Its price in the store; 0 for a free one.</param>
public sealed record Pack(string Name, string Picture, int Won, params PackItem[] Items)
{
    public string PriceText => Won == 0 ? "무료" : $"{Won:N0}원";
}

public static class PackItems
{
    public static void Credit(this IEnumerable<PackItem> items, PlayerRecord record)
    {
        foreach (var item in items)
            item.Credit?.Invoke(record);
    }
}
