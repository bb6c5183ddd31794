namespace Dorvik.Game;

/// <summary>The possession bonuses of pets. The arrays are indexed by pet kind, from 1.</summary>
public sealed class VEK_PetRetentionEffect
{
    const int Length = RetentionBalance.PetKinds + 1;

    public long[] Pet_RetenLevel { get; } = [.. Enumerable.Repeat(1L, Length)];

    /// <summary>Whether each kind's bonus counts.</summary>
    public bool[] Pet_RetentionEffect { get; } = new bool[Length];

    public double N_Att_Pet_Result { get; private set; } = 1;

    /// <summary>The result in whole percent: 100 is no bonus.</summary>
    public BigFloat Pet_Att => BigFloat.Round(N_Att_Pet_Result * 100);

    /// <summary>Brings the result up to date with the levels and with the bonuses that count.</summary>
    public void Pet_Stat_Result()
    {
        N_Att_Pet_Result = 1;
        for (var kind = 1; kind < Length; kind++)
            if (Pet_RetentionEffect[kind])
                N_Att_Pet_Result *= RetentionBalance.Pet_RetentionStat_Calculation(Pet_RetenLevel[kind], kind);
    }
}
