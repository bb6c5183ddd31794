namespace Dorvik.Protocol;

/// <summary>
/// The star scene's data, fields joined by "#": the stardust, the twelve slots (each a comma list of its level and
/// its five engravings), eight places that are not read and go as 0, the diamonds, cubes, dalgona and bit coins, the
/// number of stardust packs bought and, pack by pack, whether it has been.
/// </summary>
public sealed class StarDataReply
{
    public const int Packs = 3;

    public long _Stardust;
    public StarSlot[] Slots = [.. Enumerable.Range(0, 12).Select(_ => new StarSlot())];
    public long _Dia,
        _Cube,
        _Dalgona,
        _BitCoin;

    /// <summary>The packs bought, each of which doubles the stardust that the dungeon drops.</summary>
    public int Buy_Package;

    /// <summary>1 for each of the three packs that has been bought.</summary>
    public int[] Package = new int[Packs];

    private void Layout(FieldWalk f) =>
        f.At(0)
            .Value(ref _Stardust)
            .Each(0, Slots.Length - 1, slot => f.List(',', Slots[slot].Layout))
            .Unused(8)
            .At(21)
            .Value(ref _Dia)
            .Value(ref _Cube)
            .Value(ref _Dalgona)
            .Value(ref _BitCoin)
            .Value(ref Buy_Package)
            .Values(Package, 0, Packs - 1);

    public string Write() => FieldWalk.Write('#', Layout);

    /// <summary>Throws <see cref="FormatException"/> on a reply of another shape.</summary>
    public static StarDataReply Read(string text)
    {
        var reply = new StarDataReply();
        FieldWalk.Read(text, '#', reply.Layout);
        return reply;
    }
}
