/*
 * Pays out the loot of an ordinary kill; a boss kill returns from Kill before it gets here. One
 * roll decides whether anything drops, the stage picks the kind, and ShowDrop announces it and,
 * under the battery saver, adds to the tally passed by reference.
 */
namespace Dorvik.Game;

// A monster may drop weapon pieces or, on the even stages after the first ending, accessories.
public sealed partial class gamemanager
{
    private const int DropArtifact = 8;

    /// <summary>The pieces dropped since the battery saver was switched on.</summary>
    public long main_drop_weapon,
        main_drop_acc;

    /// <summary>
    /// An even late stage yields nothing when the blow carries no accessories, even after a winning
    /// roll.
    /// </summary>
    private void RollDrop(Blow blow)
    {
        // A drop needs a roll strictly below the summed chance: a sum of 101 lets 1 to 100
        // through, and a sum of 1 none.
        if (Random.Between(1, 10_000) >= weapon_drop_per(cr_mon_lv) + treasure_val(DropArtifact))
            return;

        if (cr_mon_lv <= StageDrops.LastEarlyStage)
            DropWeapon(BalanceManager.weapon_drop_num(cr_mon_lv), blow.Kills);
        else if (cr_mon_lv % 2 == 1)
            DropWeapon(BalanceManager.weapon_drop_num200(cr_mon_lv), blow.Kills);
        else if (blow.Accessories > 0)
            DropAccessory(BalanceManager.acc_drop_num(cr_mon_lv), blow.Accessories);
    }

    private void DropWeapon(int weapon, int pieces)
    {
        ShowDrop($"weapon/w{weapon}", sword_names(weapon), pieces, ref main_drop_weapon);
        gear1_pcs[weapon] += pieces;
        panel_set(Mode.Gear);
        alarm[Alarm.Gear].Active = true;
    }

    private void DropAccessory(int kind, int pieces)
    {
        ShowDrop(AccManager.Get_Acc_Sprite(kind), BalanceManager.acc_names(kind), pieces, ref main_drop_acc);
        Record.AddAccessories(kind, pieces);
        am.acc_reload();
    }

    private void ShowDrop(string picture, string name, int pieces, ref long tally)
    {
        Battle.Drop.Show(picture, pieces == 1 ? $"{name} 획득" : $"{name}x{pieces}개 획득");
        if (!battery_save_mode)
            return;
        tally += pieces;
        ShowDropTallies();
    }
}
