namespace Dorvik.Game;

/// <summary>The awakened dolls. The arrays are indexed by doll kind, from 1.</summary>
public sealed class Awake_Doll
{
    const int Length = AwakeDollBalance.Kinds + 1;

    /// <summary>A kind at level 1 without pieces is not owned yet.</summary>
    public long[] Awake_Doll_Level { get; } = new long[Length];

    /// <summary>Pieces in stock.</summary>
    public long[] Awake_Doll_Pcs { get; } = new long[Length];

    /// <summary>The multipliers as of the last <see cref="SetDollPower"/>.</summary>
    public BigFloat[] Awake_Doll_Power { get; } = new BigFloat[Length];

    public void SetDollPower()
    {
        for (var kind = 0; kind < Length; kind++)
            Awake_Doll_Power[kind] = AwakeDollBalance.Doll_Power(Awake_Doll_Level[kind]);
    }
}

/// <summary>The awakened dolls' kinds, which are also the stats that they raise.</summary>
public enum Doll_Type
{
    None,
    DorAdd_Att,
    BossDun_Att,
    Bead_Att,
    Pet_Att,
    Girl_Att,
    DorCoin_Add,
    Gold_Add,
    NomalMob_Att,
    BossMob_Att,
    Max,
}
