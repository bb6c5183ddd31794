namespace Dorvik.Protocol;

/// <summary>
/// The catch of one throw: six slots joined by "|", each a reward code and an amount joined by "#"; the first slot
/// also carries the bait flag (0: throw no more bait), the double flag and the bait held after the throw.
/// </summary>
public sealed class FishingCatch
{
    public const int Slots = 6;

    public (int Code, long Amount)[] Catches = new (int, long)[Slots];

    /// <summary>1 while the bait chosen may still be thrown.</summary>
    public int BaitFlag = 1;

    /// <summary>1 when the double treasure doubled the catch.</summary>
    public int Doubled;

    public int BaitHeld;

    public string Write() =>
        Fields.Rows(
            Enumerable.Range(0, Slots),
            slot =>
                slot == 0
                    ? Fields.Join(Catches[0].Code, Catches[0].Amount, BaitFlag, Doubled, BaitHeld)
                    : Fields.Join(Catches[slot].Code, Catches[slot].Amount)
        );

    /// <summary>Reads the six slots; any further record is left alone.</summary>
    public static FishingCatch Read(FieldReader reply)
    {
        var rows = reply.Rows(row => row);
        if (rows.Count < Slots)
            throw new FormatException($"A catch has {Slots} slots, not {rows.Count}.");
        var fishing = new FishingCatch();
        for (var slot = 0; slot < Slots; slot++)
        {
            var fields = rows[slot];
            fishing.Catches[slot] = (fields.Int(), fields.Long());
            if (slot == 0)
                (fishing.BaitFlag, fishing.Doubled, fishing.BaitHeld) = (fields.Int(), fields.Int(), fields.Int());
        }
        return fishing;
    }
}
