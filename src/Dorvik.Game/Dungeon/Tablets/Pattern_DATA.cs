namespace Dorvik.Game;

/// <summary>The nine stone tablets. The arrays are indexed by tablet, which is also the stat that it raises.</summary>
public sealed class Pattern_DATA
{
    const int Length = TabletBalance.Tablets + 1;

    /// <summary>Challenges of the slab dungeon left today.</summary>
    public int ToDay_Challenge { get; set; }

    /// <summary>Sweep tickets of the slab dungeon.</summary>
    public int SweepCount { get; set; }

    /// <summary>Sweep tickets bought today.</summary>
    public int TicketBuy_1 { get; set; }

    /// <summary>Sweep tickets bought this week.</summary>
    public int TicketBuy_2 { get; set; }

    public long[] Pattern_Level { get; } = [.. Enumerable.Repeat(1L, Length)];
    public long[] Pattern_Awake_Level { get; } = new long[Length];

    /// <summary>Tablet pieces held.</summary>
    public BigInt Pattern_Pcs { get; set; }

    /// <summary>Each tablet's own power, from its level and awakening.</summary>
    public BigFloat[] Pattern_Power { get; } = [.. Enumerable.Repeat(BigFloat.One, Length)];

    /// <summary>What every tablet gains from the lowest awakening among them.</summary>
    public BigFloat Awake_Pattern_Power { get; private set; } = 1;

    /// <summary>The final multiplier of each stat.</summary>
    public BigFloat[] Total_Pattern_Power { get; } = [.. Enumerable.Repeat(BigFloat.One, Length)];

    /// <summary>The option total of the selected slot page.</summary>
    public PatternOption_DATA OptionData { get; set; } = new();

    /// <summary>The lowest awakening among the tablets.</summary>
    public int Pattern_AverCheck() => (int)Pattern_Awake_Level.Skip(1).Min();

    /// <summary>Brings the powers up to date with the levels, the awakenings and <see cref="OptionData"/>.</summary>
    public void SetPatternPower()
    {
        Awake_Pattern_Power = TabletBalance.Awake_Coll_Power(Pattern_AverCheck());
        for (var i = 0; i < Length; i++)
        {
            Pattern_Power[i] = TabletBalance.Set_Pattern_Power(Pattern_Level[i], Pattern_Awake_Level[i]);
            Total_Pattern_Power[i] = Pattern_Power[i] * Awake_Pattern_Power * OptionData.TotalOption_Power[i];
        }
    }
}
