using System.Numerics;

namespace Dorvik.Protocol;

/// <summary>A kind of thing that a player can be given: how it is called and shown, and where the record keeps it.</summary>
public sealed partial class Goods
{
    private readonly Action<PlayerRecord, BigInt> credit;

    private Goods(string code, string name, string picture, Action<PlayerRecord, BigInt> credit, string counter = "개")
    {
        (Code, Name, Picture, Counter, this.credit) = (code, name, picture, counter, credit);
        ByCode.Add(code, this);
    }

    private delegate ref T Stock<T>(PlayerRecord record);

    public static IEnumerable<Goods> All => ByCode.Values;

    /// <summary>Its name in replies and in stored mail.</summary>
    public string Code { get; }

    public string Name { get; }
    public string Picture { get; }

    /// <summary>The word after an amount.</summary>
    public string Counter { get; }

    /// <summary>Mail carries it in multiples of this.</summary>
    public long Lot { get; private init; } = 1;

    /// <summary>Only the dungeon can take it in, so it is mailed to the dungeon's mailbox.</summary>
    public bool GoesToDungeonMail { get; private init; }

    /// <summary>A mail of it holds one, as the dungeon's claim of one mail adds one: a larger amount is mailed one by one.</summary>
    public bool OnePerMail { get; private init; }

    /// <summary>The kind of pet, or the special treasure, that it is; otherwise 0.</summary>
    public int PetKind { get; private init; }

    /// <inheritdoc cref="PetKind"/>
    public int TreasureNumber { get; private init; }

    /// <summary>The artifact whose pieces it is; otherwise 0.</summary>
    public int ArtifactNumber { get; private init; }

    public static Goods? Find(string code) => ByCode.GetValueOrDefault(code);

    /// <summary>Adds an amount to a record. A stock that would overflow stays at its largest value.</summary>
    public void Credit(PlayerRecord record, BigInt amount) => credit(record, amount);

    /// <summary>An amount as the player reads it: "1만2000개".</summary>
    public string AmountText(BigInt amount) => GameUtil.num_show(amount) + Counter;

    public override string ToString() => Code;

    private static Action<PlayerRecord, BigInt> Into<T>(Stock<T> stock)
        where T : IBinaryInteger<T> => (record, amount) => Add(ref stock(record), amount);

    private static void Add<T>(ref T stock, BigInt amount)
        where T : IBinaryInteger<T> => stock = Saturating.Add(stock, amount);
}

/// <summary>An amount of some goods: an entry of a reward table.</summary>
public readonly record struct Reward(Goods Goods, BigInt Amount)
{
    public string AmountText => Goods.AmountText(Amount);

    public override string ToString() => $"{Goods.Name} {AmountText}";
}
