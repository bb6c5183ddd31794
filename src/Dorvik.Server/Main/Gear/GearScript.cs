using Dorvik.Balance;

namespace Dorvik.Server;

/// <summary>
/// Books production, sales and possession resets, each paid from the stored record or refused. The stored gear pieces
/// are never fewer than the game holds, as only the server adds to them; the copies of the gear that is sold grow in
/// the game by merges, which the game saves before it offers the sale.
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
        var price = GearValues.ProductionPieces(code);
        call.Require(!opened[code], GearRequests.AlreadyProduced);
        call.Require(record.Gear_Pcs >= price, GearRequests.TooFewPieces);

        (opened[code], pieces[code]) = (true, 1);
        record.Gear_Pcs -= price;
    }

    [Operation(Once = true)]
    private static void Set_GearSell(Call call)
    {
        var record = call.Record;
        var code = call.OneOf("Prod_Gearnum", GearRules.SoldGear);
        var pieces = IsWeapon(call, "gear_type") ? record.gear1_pcs : record.gear2_pcs;
        call.Require(pieces[code] >= GearRules.PiecesPerSale, GearRequests.TooFewPieces);

        pieces[code] -= GearRules.PiecesPerSale;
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
