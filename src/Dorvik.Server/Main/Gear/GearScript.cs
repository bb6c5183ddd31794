using Dorvik.Balance;

namespace Dorvik.Server;

/// <summary>
/// Books production, sales and possession resets. The stored piece counts are only as new as the last save, so a
/// shortfall in them refuses nothing.
/// </summary>
[Script(typeof(GearRequests))]
internal static class GearScript
{
    [Operation(Once = true)]
    private static void Set_GearProd(Call call)
    {
        var record = call.Record;
        var code = call.Int("Prod_Gearnum", GearRules.SoldGear + 1, GearValues.Count);
        var (pieces, opened) = IsWeapon(call, "gear_type")
            ? (record.gear1_pcs, record.gear1_open)
            : (record.gear2_pcs, record.gear2_open);
        call.Require(!opened[code], GearRequests.AlreadyProduced);

        (opened[code], pieces[code]) = (true, 1);
        record.Gear_Pcs = BigInt.Max(0, record.Gear_Pcs - GearValues.ProductionPieces(code));
    }

    [Operation(Once = true)]
    private static void Set_GearSell(Call call)
    {
        var record = call.Record;
        var code = call.OneOf("Prod_Gearnum", GearRules.SoldGear);
        var pieces = IsWeapon(call, "gear_type") ? record.gear1_pcs : record.gear2_pcs;

        pieces[code] = Math.Max(0, pieces[code] - GearRules.PiecesPerSale);
        record.Gear_Pcs = Saturating.Add(record.Gear_Pcs, GearRules.SaleProceeds);
    }

    /// <summary>The refund follows from the stored level, whatever the request claims.</summary>
    [Operation(Once = true)]
    private static void SetRetentionEffectInitData(Call call)
    {
        var record = call.Record;
        var code = call.Int("InitGearNum", 1, RetentionBalance.LastGentleGrade);
        var levels = IsWeapon(call, "InitGearType") ? record.WeaponLevel : record.ArmorLevel;
        call.Require(record.ruby >= GearRules.ResetPrice, GearRequests.TooFewDiamonds);

        record.ruby -= GearRules.ResetPrice;
        record.Dog_Honey = Saturating.Add(record.Dog_Honey, GearRules.ResetRefund(code, levels[code]));
        levels[code] = 1;
    }

    private static bool IsWeapon(Call call, string name) =>
        (GearType)call.OneOf(name, (int)GearType.Weapon, (int)GearType.Armor) == GearType.Weapon;
}
