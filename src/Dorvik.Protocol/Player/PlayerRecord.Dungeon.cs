namespace Dorvik.Protocol;

// What is won in the other scenes and adds to the hero's power. The main scene only reads it.
public sealed partial class PlayerRecord
{
    /// <summary>How many equipment presets there are.</summary>
    public const int Presets = 7;

    /// <summary>The equipment preset in use, from 0: it picks the beads, dolls, tablet and ddakji options.</summary>
    public int _SelSlot;

    /// <summary>Presets opened beyond the first five.</summary>
    public int OpenSlotCount;

    /// <summary>Worn beads, by preset and position, both from 0.</summary>
    public Item_Bead[][] _slot = Many(Presets, () => Many(8, () => new Item_Bead()));
    public Item_Drg_Bead[][] _Drgslot = Many(10, () => Many(8, () => new Item_Drg_Bead()));

    /// <summary>Relic levels of the first track (1 to 36) and the second (1 to 30).</summary>
    public int[] _BeadArt = new int[40],
        _BeadArt2 = new int[31];

    /// <summary>Doll summon tickets: tradable, and bound.</summary>
    public int _Doll_Ticket,
        _Doll_Pri_Ticket;

    /// <summary>Board codes of the worn dolls, by preset (from 0) and position (1 to 8).</summary>
    public int[][] _doll_slot = Many(8, () => new int[10]);

    /// <summary>By family (0 to 7: the doll codes 0 to 700) and kind (1 to 12).</summary>
    public int[][] _Doll_Lv = Many(8, () => new int[13]),
        _Doll_Count = Many(8, () => new int[13]);

    /// <summary>
    /// Doll options by set, kind (1 to 12) and position (1 to 7). Sets 0 to 7 are those of the families; sets 8 to 14
    /// are the further variants of family 5.
    /// </summary>
    public int[][][] _Doll_Jerun = Many(15, () => Many(13, () => new int[9]));
    public long[] Awake_Doll_Level = new long[10],
        Awake_Doll_Pcs = new long[10];

    /// <summary>Stone tablets 1 to 9.</summary>
    public long[] Pattern_Level = Many(10, () => 1L),
        Pattern_Awake_Level = new long[10];

    /// <summary>Tablet options by preset and set, both from 0.</summary>
    public RolledOptions[][] PatternOption = Many(Presets, () => Many(10, () => RolledOptions.Blank(18)));

    /// <summary>Levels of the red, blue and dragon ddakji 1 to 99.</summary>
    public int[] ddak_lv_r = new int[100],
        ddak_lv_b = new int[100],
        ddak_lv_s = new int[100];

    /// <summary>Ddakji options by preset and set, both from 0.</summary>
    public RolledOptions[][] DDakOption = Many(Presets, () => Many(10, () => RolledOptions.Blank(12)));
    public StarSlot[] Stars = Many(12, () => new StarSlot());
}

/// <summary>A worn bead.</summary>
public sealed class Item_Bead
{
    /// <summary>0 for an empty position.</summary>
    public int grade;

    /// <summary>Option codes; 0 for none.</summary>
    public int[] jerun = new int[24];

    public void reset()
    {
        grade = 0;
        jerun_reset();
    }

    public void jerun_reset() => Array.Clear(jerun);

    public Item_Bead DeepCopy() => new() { grade = grade, jerun = [.. jerun] };

    public void Layout(FieldWalk f) => f.Value(ref grade).Values(jerun, 0, 23);
}

/// <summary>A dragon bead, worn or in the dungeon's inventory.</summary>
public sealed class Item_Drg_Bead
{
    /// <summary>The kind of the last option, which is 0 for a bead that is not there.</summary>
    public int OptionNum;

    /// <summary>The grade, and 1 while it is locked in the inventory. The main scene's record carries neither.</summary>
    public int grade,
        Rock;

    /// <summary>Option codes, each its kind times 10^18 plus its value; 0 for none. The last is never filled.</summary>
    public BigInt[] jerun = new BigInt[7];

    public void reset()
    {
        grade = Rock = OptionNum = 0;
        jerun_reset();
    }

    public void jerun_reset() => Array.Clear(jerun);

    /// <summary>A copy without the grade.</summary>
    public Item_Drg_Bead DeepCopy() =>
        new()
        {
            Rock = Rock,
            OptionNum = OptionNum,
            jerun = [.. jerun],
        };

    /// <summary>The codes as the main scene reads them, in doubles, which is all that its bonuses need.</summary>
    public void Layout(FieldWalk f)
    {
        f.Value(ref OptionNum);
        for (var i = 0; i < 6; i++)
        {
            var code = (double)jerun[i];
            f.Value(ref code);
            if (f.Reading)
                jerun[i] = double.IsFinite(code) ? new BigInt(code) : throw new FormatException("A code is no number.");
        }
    }

    /// <summary>The codes exactly, as the dungeon keeps them in a <c>DrgBeadRecord</c>: the lock, then six codes.</summary>
    public void DungeonLayout(FieldWalk f)
    {
        f.Value(ref Rock).Values(jerun, 0, 5);
        if (!f.Reading)
            return;
        // The kind of an option is the first digit of its code.
        var last = jerun[5].ToString(System.Globalization.CultureInfo.InvariantCulture);
        OptionNum = char.IsAsciiDigit(last[0]) ? last[0] - '0' : 0;
    }
}

/// <summary>Rolled options: row k multiplies the stat <c>Option_Num[k]</c> by <c>Option_[k]</c>.</summary>
public sealed record RolledOptions(int[] Option_Num, BigFloat[] Option_)
{
    public static RolledOptions Blank(int rows) =>
        new([.. Enumerable.Repeat(1, rows)], [.. Enumerable.Repeat<BigFloat>(1, rows)]);

    /// <summary>A field for each row.</summary>
    public void Layout(FieldWalk f)
    {
        f.Each(0, Option_.Length - 1, k => f.List(',', pair => pair.Value(ref Option_Num[k]).Value(ref Option_[k])));
        if (Option_Num.Any(stat => stat is < 0 or > 9))
            throw new FormatException("An option raises a stat that does not exist.");
    }
}

/// <summary>A star slot's level and its five engravings.</summary>
public sealed class StarSlot
{
    public long Level = 1;
    public BigFloat[] Awake_Att = [1, 1, 1, 1, 1];

    public void Layout(FieldWalk f) => f.Value(ref Level).Values(Awake_Att, 0, 4);
}
