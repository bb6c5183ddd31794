namespace Dorvik.Game;

/// <summary>One star slot: a level and five engravings that raise a special attack.</summary>
public sealed class Starburst
{
    public const int Max_AW_Count = 5;

    public long Level { get; set; } = 1;

    /// <summary>The multiplier from the level, as of the last <see cref="Set_BaseAtt"/>.</summary>
    public BigFloat Base_Att { get; private set; } = 1;

    /// <summary>The multiplier of each engraving.</summary>
    public BigFloat[] Awake_Att { get; } = [.. Enumerable.Repeat(BigFloat.One, Max_AW_Count)];

    /// <summary>The product of the engravings, as of the last <see cref="Set_AttStat"/>.</summary>
    public BigFloat Total_Att { get; private set; } = 1;

    /// <summary>Fresh slots in the order of <see cref="Starburst_AttType"/>.</summary>
    public static Starburst[] NewSlots() => [.. Enumerable.Range(0, StarBalance.Slots).Select(_ => new Starburst())];

    /// <summary>Takes in the slot as the server keeps it, and works out its multipliers.</summary>
    public void Take(StarSlot stored, int _AttType)
    {
        Level = stored.Level;
        stored.Awake_Att.CopyTo(Awake_Att, 0);
        Set_BaseAtt(_AttType);
        Set_AttStat();
    }

    public void Set_BaseAtt(int _AttType) => Base_Att = StarBalance.BaseAtt(_AttType, Level);

    public void Set_AttStat() => Total_Att = Awake_Att.Aggregate((product, engraving) => product * engraving);
}
