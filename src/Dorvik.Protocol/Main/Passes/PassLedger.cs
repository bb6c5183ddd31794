namespace Dorvik.Protocol;

/// <summary>What a player has bought and claimed of one ladder. Passes are bought in order on each paid track.</summary>
public sealed class PassLedger
{
    public int BuyPassCount,
        BuyPassBitCount;

    public HashSet<PassCell> Claimed = [];

    /// <summary>The last pass whose track is open.</summary>
    public int Bought(PassTrack track) =>
        track switch
        {
            PassTrack.Bit => BuyPassBitCount,
            PassTrack.Royal => BuyPassCount,
            _ => int.MaxValue,
        };

    public bool Owns(int pass, PassTrack track) => pass <= Bought(track);
}
