namespace Dorvik.Game;

public sealed partial class gamemanager
{
    /// <summary>What the pets' possession bonuses multiply the attack by, in percent.</summary>
    public BigFloat Pet_Retention_mult_1 = 100;

    /// <summary>Gold can raise this pet no further.</summary>
    public bool New_PetGoldMaxCheck(int PetNum) => PetPrices.IsGoldCapped(PetNum, pm.m_Pet_Level[PetNum]);

    /// <summary>Decides whose possession bonus counts: fully grown pets, and the rarest as soon as they are owned.</summary>
    public void Pet_RetentionEffectCheck()
    {
        for (var kind = 1; kind <= RetentionBalance.PetKinds; kind++)
        {
            var grown = New_PetGoldMaxCheck(kind) || pm.IsFullyGrown(kind);
            var rare = kind >= CompanionPowers.Phoenix && pm.m_Pet_Grade[kind] > 0;
            Pet_RetentionEffect.Pet_RetentionEffect[kind] = Run.drag == 0 && (grown || rare);
        }
    }

    public void SetPetRetentionEffectStat()
    {
        Pet_RetentionEffect.Pet_Stat_Result();
        Pet_Retention_mult_1 = Pet_RetentionEffect.Pet_Att;
    }
}
