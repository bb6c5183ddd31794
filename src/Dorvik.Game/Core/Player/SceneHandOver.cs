namespace Dorvik.Game;

/// <summary>The hero, as the main scene leaves him in the stored settings for the scenes in which he fights.</summary>
/// <param name="Powers">From the pierce attack on, as are the chances (in thousandths).</param>
public sealed record SceneHandOver(
    ByAttack<BigFloat> Powers,
    ByAttack<int> Chances,
    int weapon_code,
    int armor_code,
    BigInt FeverGold,
    int PetSlots
)
{
    private const string FeverGoldKey = "Honey_Fever",
        PetSlotsKey = "Get_Hero_Pet_Max_Count";

    private static IEnumerable<AttackKind> Kinds => AttackKinds.All.Where(kind => kind >= AttackKind.Prc);

    /// <summary>What was never stored reads as 0, and as the first weapon and armor.</summary>
    public static SceneHandOver Read(StoredSettings stored)
    {
        var (powers, chances) = (new ByAttack<BigFloat>(0), new ByAttack<int>(0));
        foreach (var kind in Kinds)
        {
            powers[kind] = BigFloat.TryParse(stored.GetString(Key(kind, "power")), out var power) ? power : 0;
            chances[kind] = stored.GetInt(Key(kind, "start_per"));
        }
        var feverGold = BigInt.TryParse(stored.GetString(FeverGoldKey), out var gold) ? gold : 0;
        return new(
            powers,
            chances,
            stored.GetInt("weapon_code", 1),
            stored.GetInt("armor_code", 1),
            feverGold,
            stored.GetInt(PetSlotsKey)
        );
    }

    public void Store(StoredSettings stored)
    {
        foreach (var kind in Kinds)
        {
            stored.Set(Key(kind, "power"), Powers[kind].ToString("F0"));
            stored.Set(Key(kind, "start_per"), Chances[kind]);
        }
        stored.Set("weapon_code", weapon_code);
        stored.Set("armor_code", armor_code);
        stored.Set(FeverGoldKey, FeverGold.ToString());
        stored.Set(PetSlotsKey, PetSlots);
    }

    private static string Key(AttackKind kind, string value) =>
        $"hun_{(kind == AttackKind.Av ? "va" : kind.Infix)}_{value}";
}
