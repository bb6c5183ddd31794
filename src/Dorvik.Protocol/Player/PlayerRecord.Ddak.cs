namespace Dorvik.Protocol;

// What only the ddakji world reads.
public sealed partial class PlayerRecord
{
    /// <summary>The boat's power, which the engine raises with ddakji: 1 for a new account.</summary>
    public long boat_hp = 1;
}
