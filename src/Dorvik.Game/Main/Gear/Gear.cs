namespace Dorvik.Game;

/// <summary>One weapon or armor of the player's. It holds nothing itself: its members read and write the record.</summary>
public sealed record Gear(gamemanager Owner, GearType Type, int Code)
{
    public bool IsWeapon => Type == GearType.Weapon;

    public string Name => (IsWeapon ? gamemanager.sword_names(Code) : gamemanager.armor_names(Code)).Trim();

    public string Picture => IsWeapon ? $"weapon/w{Code}" : $"armor_thumbnail/tn{Code}";

    public ref int Level => ref (IsWeapon ? Owner.gear1_lv : Owner.gear2_lv)[Code];

    /// <summary>The copies held.</summary>
    public ref long Pieces => ref (IsWeapon ? Owner.gear1_pcs : Owner.gear2_pcs)[Code];

    /// <summary>It has been held at some time, and so stays uncovered in its list.</summary>
    public ref bool Opened => ref (IsWeapon ? Owner.gear1_open : Owner.gear2_open)[Code];

    public bool IsWorn => Code == (IsWeapon ? Owner.weapon_code : Owner.armor_code);

    /// <summary>The first of each family can be worn without a piece.</summary>
    public bool IsWearable => Code == 1 || Pieces > 0;

    public bool IsAtTopLevel => Level >= GearRules.TopLevel;

    /// <summary>The gold that the next attempt at a level costs.</summary>
    public BigInt GoldPrice => gamemanager.enchant_cost_gold(Code, Level);

    public DailyMission EnhanceMission => IsWeapon ? DailyMission.WeaponEnhance : DailyMission.ArmorEnhance;

    public ref long PossessionLevel =>
        ref (IsWeapon ? Owner.RetentionEffect.WeaponLevel : Owner.RetentionEffect.ArmorLevel)[Code];

    /// <summary>Possession levels cost dog honey, or for produced gear, gear pieces.</summary>
    public bool TakesDogHoney => Code <= RetentionBalance.LastGentleGrade;

    /// <summary>What the player has of the currency that its possession levels cost.</summary>
    public ref BigInt PossessionFunds => ref TakesDogHoney ? ref Owner.Dog_Honey : ref Owner.Gear_Pcs;

    public BigInt PossessionPrice(int levels) => GearRules.PossessionPrice(Code, PossessionLevel, levels);
}
