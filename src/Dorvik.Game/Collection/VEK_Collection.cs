namespace Dorvik.Game;

/// <summary>The card collection: which entries are registered, and what they multiply each attack by.</summary>
public sealed partial class VEK_Collection
{
    /// <summary>In the order of <see cref="StatTypes"/>.</summary>
    public IReadOnlyList<CollectionStat> Stats { get; } =
    [.. Enum.GetValues<StatTypes>().Select(type => new CollectionStat(type))];

    public CollectionStat this[StatTypes type] => Stats[(int)type];

    /// <summary>Brings every result and value up to date with the registered entries.</summary>
    public void SetCollectStat()
    {
        foreach (var stat in Stats)
            stat.Stat_Result();
    }
}

/// <summary>The entries of the card collection that raise one attack.</summary>
public sealed class CollectionStat(StatTypes type)
{
    public StatTypes Type => type;

    /// <summary>Whether each entry, counted from 0, is registered.</summary>
    public bool[] Coll { get; } = new bool[CollectionBalance.EntryCount(type)];

    /// <summary>The product of the registered entries' multipliers.</summary>
    public double Result { get; private set; } = 1;

    /// <summary>The result in whole percent, once it has been worked out: 100 is no bonus.</summary>
    public BigFloat Value { get; private set; } = 1;

    /// <summary>The multiplier of an entry, counted from 0.</summary>
    public double Increase(int entry) => CollectionBalance.Increase(type, entry);

    /// <summary>The cards that an entry, counted from 0, takes to register.</summary>
    public IReadOnlyList<CardNeed> Requirement(int entry) => CollectionBalance.Requirement(type, entry);

    /// <summary>Whether an entry, counted from 0, is unregistered and the cards held cover it.</summary>
    public bool CollCheck(int CollNum, VEK_CollectionCard Card)
    {
        if (Coll[CollNum])
            return false;
        var needs = Requirement(CollNum);
        for (var i = 0; i < needs.Count; i++)
            if (Card.GetCard(needs[i].Kind - 1) < needs[i].Amount)
                return false;
        return true;
    }

    public void Stat_Result()
    {
        Result = 1;
        for (var entry = 0; entry < Coll.Length; entry++)
            if (Coll[entry])
                Result *= Increase(entry);
        Value = BigFloat.Round(Result * 100);
    }
}
