namespace Dorvik.Protocol;

/// <summary>The player's ddakji record as the data load sends it: 890 fields joined by "#", none of them empty.</summary>
public sealed class DDakDataRecord
{
    public const int Fields = 890;

    /// <summary>Stars, and the special numbers, 1 to 9.</summary>
    public const int Stars = 9;

    /// <summary>Collection levels sent for each colour.</summary>
    public const int CollectionRows = 99;

    /// <summary>The highest level of the special treasure that lowers the ddakji an engine step takes.</summary>
    public const int MostEngineTreasure = 200;

    /// <summary>The boat's power, from 1.</summary>
    public long BoatPower = 1;

    /// <summary>The levels of the two special treasures that name the ddakji world: the engine one and the double one.</summary>
    public int EngineTreasure,
        DoubleTreasure;

    public long Dia;
    public int DDuk;
    public long[] Red = new long[Stars + 1],
        Blue = new long[Stars + 1];
    public int[] Special = new int[Stars + 1];

    /// <summary>Collection levels by colour, from 1.</summary>
    public int[] RedLevels = new int[CollectionRows + 1],
        BlueLevels = new int[CollectionRows + 1],
        SpecialLevels = new int[CollectionRows + 1];

    /// <summary>The highest stage of the main scene, as the server holds it.</summary>
    public int Stage = 1;
    public long GearPieces,
        Cubes,
        Bits,
        Stones;

    /// <summary>The option pattern by page and set, both from 0.</summary>
    public RolledOptions[][] Options = Many(
        PlayerRecord.Presets,
        () => Many(10, () => RolledOptions.Blank(OptionsPerSet))
    );

    public const int OptionsPerSet = 12;

    /// <summary>Option pages opened beyond the first five: 0, 1 or 2.</summary>
    public int OpenSlots;
    public int FlexTickets;

    /// <summary>Whole minutes of the running flex hour, or -1 when none runs.</summary>
    public int FlexMinutes = -1;

    /// <summary>The option page in use, from 0.</summary>
    public int Page;

    public string Write() => FieldWalk.Write('#', Layout);

    public static DDakDataRecord Read(string text)
    {
        var record = new DDakDataRecord();
        FieldWalk.Read(text, '#', record.Layout);
        return record;
    }

    private void Layout(FieldWalk f)
    {
        f.Value(ref BoatPower).Value(ref EngineTreasure).Value(ref DoubleTreasure).Value(ref Dia).Value(ref DDuk);
        f.Unused(6).Values(Red, 1, Stars).Values(Blue, 1, Stars).Values(Special, 1, Stars);
        foreach (var levels in new[] { RedLevels, BlueLevels, SpecialLevels })
            f.List(',', list => list.Values(levels, 1, CollectionRows));
        f.Value(ref Stage).Value(ref GearPieces).Value(ref Cubes).Value(ref Bits).Value(ref Stones);
        // Each option of each set is a field of its own: a stat and its factor, joined by ",".
        foreach (var set in Options.SelectMany(page => page))
            set.Layout(f);
        f.Value(ref OpenSlots).Value(ref FlexTickets).Value(ref FlexMinutes).Value(ref Page).At(Fields);
    }

    private static T[] Many<T>(int count, Func<T> make) => [.. Enumerable.Range(0, count).Select(_ => make())];
}
