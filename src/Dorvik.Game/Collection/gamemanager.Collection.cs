/*
 * Gives the manager its collection objects and hands out the counters of one private UseCounters.
 * The two managers take the manager itself, which a property initializer can't pass, so they are
 * made on first read and then kept.
 */
namespace Dorvik.Game;

public sealed partial class gamemanager
{
    public VEK_Manager vek_m => field ??= new(this);
    public SeaManager sm => field ??= new(this);
    public VEK_Collection Collection { get; } = new();
    public VEK_RetentionEffect RetentionEffect { get; } = new();
    public VEK_PetRetentionEffect Pet_RetentionEffect { get; } = new();

    /// <summary>What went into the possession bonuses that no save has carried yet.</summary>
    private readonly UseCounters unsentUses = new();

    /// <summary>
    /// This and the five properties below all read the one unsentUses.
    /// </summary>
    public BigInt[] UseDog_Honey_W => unsentUses.UseDog_Honey_W;
    public BigInt[] UseDog_Honey_A => unsentUses.UseDog_Honey_A;
    public BigInt[] UseShrimp_ => unsentUses.UseShrimp_;
    public long[] RE_UpgradeCount_W => unsentUses.RE_UpgradeCount_W;
    public long[] RE_UpgradeCount_A => unsentUses.RE_UpgradeCount_A;
    public long[] RE_UpgradeCount_Pet => unsentUses.RE_UpgradeCount_Pet;
}
