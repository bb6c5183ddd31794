/*
 * Resolves a stroke on the hunted pet and pays out the catch. HitHuntedPet and
 * GirlfriendHitsHuntedPet both pass their power to pm.Mob_Attack, and what it returns picks the
 * path: anything but 0 only moves the gauge. On 0 the hero's stroke launches the catch, brings the
 * next pet and rolls one drop, while hers stops at the launch. RollHuntDrop then pays armor or a
 * special treasure, and the bait count m_DDuk_Count scales the amount of both.
 */
namespace Dorvik.Game;

// The hero's strokes on a hunted pet: the damage, the catch flying off, the next pet, and what the kill drops.
public sealed partial class gamemanager
{
    /// <summary>
    /// Index for treasure_val, whose value is added straight to the armor chance, so it counts on
    /// the same scale as the roll of 1 to 10,000.
    /// </summary>
    private const int HuntDropArtifact = 8;

    /// <summary>From this highest stage on, the even hunting stages find special treasures instead of armor.</summary>
    private const int FirstHuntTreasureStage = 181;

    private const int DoublingBonus = 4;
    private const int TreasureAchievement = 13;

    // csharpier-ignore
    private static readonly Color[] HuntTextColors =
    [
        Color.White, new(1, 0.5f, 0), Color.Red, new(0.8f, 0.2f, 0.9f), Color.Red, Color.Green, new(0, 0.9f, 1),
        new(0.1f, 0.2f, 0.5f), new(0.65f, 0.85f, 0.5f), new(0.7f, 1, 0.125f), new(0.7f, 1, 0.125f),
        new(0.7f, 1, 0.125f), new(0.7f, 1, 0.125f),
    ];

    /// <summary>Her damage on a hunted pet is written in pink.</summary>
    private static readonly Color GirlfriendOnPetColor = new(1, 0.7f, 1);

    private Routine? co_Server_Artsp_Drop_Save;

    /// <summary>The hero's stroke, of <see cref="attack_type"/>, lands on the hunted pet.</summary>
    private void HitHuntedPet()
    {
        var kind = attack_type;
        var damage = pet_hun_power[kind];
        ShakeTarget();
        if (!Run.low_idle && Battle.damage_text.Admits(kind))
        {
            var name = kind is AttackKind.Basic ? "" : kind.Name + " ";
            Battle.damage_text.Show($"{name}\n{GameUtil.num_showD(damage)}", HuntTextColors[(int)kind]);
        }

        var left = pm.Mob_Attack(damage);
        if (left != 0)
        {
            Battle.mon_hp_gauge.Value = WholePercents(left, pm.Save_Pet_HP);
            return;
        }

        // The launch takes the monster while it still shows the caught pet; BringNextPet then puts
        // the next one in its place.
        Battle.s_Asr_Mob_Fly.Launch(Battle.monster);
        BringNextPet();
        RollHuntDrop(Blow.Of(kind));
    }

    /// <summary>She catches pets too, but leaves the pet on the field: the hero's next stroke catches it again.</summary>
    private void GirlfriendHitsHuntedPet()
    {
        ShakeTarget();
        if (!Run.low_idle)
            ShowGirlfriendDamage(GirlfriendOnPetColor);
        var left = pm.Mob_Attack(girlfriend_power);
        Battle.mon_hp_gauge.Value = WholePercents(left, pm.Save_Pet_HP);
        if (left == 0)
            Battle.s_Asr_Mob_Fly.Launch(Battle.monster);
    }

    private void BringNextPet()
    {
        var kind = pm.Mob_Gen();
        Battle.monster.Leave();
        Battle.ShowTarget(HuntTarget(kind));
        // The gauge is a fraction, so 1 is full.
        Battle.mon_hp_gauge.Value = 1;
        Battle.monster.Enter();
    }

    private void RollHuntDrop(Blow blow)
    {
        var roll = Random.Between(1, 10_000);
        var chance = pm.armor_drop_per() + treasure_val(HuntDropArtifact);
        // Home rules out both rewards: with pet_mode off the next check takes the armor branch,
        // and a roll of int.MaxValue cannot be below the chance there.
        if (Run.mode == Mode.Home)
            (Run.pet_mode, roll) = (false, int.MaxValue);

        var bait = pet_manager2.m_DDuk_Count;
        // Treasure needs an even stage, mon_lv of 181 or more, pet_mode and bait. Stage 7 rolls
        // for armor, and a chance of 500 wins on rolls below 500. With no bait this branch is
        // taken too, but pays nothing.
        if (pm.m_Pet_NowStage % 2 == 1 || Run.mon_lv < FirstHuntTreasureStage || !Run.pet_mode || bait < 1)
        {
            if (roll < chance && bait > 0)
                DropHuntArmor(bait * blow.Kills);
        }
        else if (blow.Kind >= AttackKind.Av && pm.ArtSp_Farming(blow.Kind))
            FindHuntTreasure(blow.Kind);
    }

    private void DropHuntArmor(int pieces)
    {
        var armor = pm.armor_drop_num();
        Battle.Drop.Show($"armor_thumbnail/tn{armor}", $"{armor_names(armor)} x{pieces}개 획득");
        gear2_pcs[armor] += pieces;
        pet_drop_armor[armor] += pieces;
        if (battery_save_mode)
            ShowHuntTallies();
        panel_set(Mode.Gear);
        alarm[Alarm.Gear].Active = true;
    }

    private void FindHuntTreasure(AttackKind kind)
    {
        pm.pet_mode_artsp_check++;
        var find = HuntFinds.Roll(kind, pm.m_Pet_NowStage, TreasureHeld, Random);
        // The cap is written back to the shared count, so it also lowers the bait that later kills
        // read. The armor branch does not apply it.
        pet_manager2.m_DDuk_Count = Math.Min(pet_manager2.m_DDuk_Count, TreasureRules.MostBait);
        var bait = pet_manager2.m_DDuk_Count;
        var multipliedBy = HuntFinds.Multiplier(kind, find, TreasureHeld);
        var found = bait * (multipliedBy is { } factor ? factor.Factor : 1);
        var name = treasure_sp_names(find);

        pet_drop_treasure[find] += found;
        // Counted in thousandths: a value of 50 doubles on rolls 0 to 49. The fullness check must
        // come before gear4_lv grows, because it reads the holdings through TreasureHeld.
        var doubled =
            Random.Between(0, 999) < ddak_multi_b[DoublingBonus]
            && !HuntFinds.IsNearlyFull(
                find,
                TreasureHeld,
                package >= 1 ? HuntFinds.Slack.Double : HuntFinds.Slack.DoubleNoPackage
            );
        var added = doubled ? 2 * found : found;
        gear4_lv[find] += added;
        mission_clear_count[TreasureAchievement] += added;
        alarm_show(TreasureAchievement);
        // The tally already got one share above, so this adds the second. With 5 bait and a factor
        // of 3, found is 15, and the tally, gear4_lv and the achievement each grow by 30.
        if (doubled)
            pet_drop_treasure[find] += found;
        Battle.Drop.Show(
            $"treasure/nt{find}",
            doubled ? $"{name} x{found}개 획득 (x2 컬렉션 두배보상)" : $"{name}x{found}개 획득"
        );
        if (battery_save_mode)
            ShowHuntTallies();
        Restart(ref co_Server_Artsp_Drop_Save, () => Server_Artsp_Drop_Save(find, doubled ? 2 : 1, multipliedBy?.Kind));
    }

    /// <summary>What the player holds of a special treasure, in levels and pieces, before the find.</summary>
    private int TreasureHeld(int treasure) => gear4_lv[treasure] + gear4_pcs[treasure];
}
