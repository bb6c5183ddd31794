/*
 * Turns a player record into one text of "#"-separated fields and back. Writing and reading share
 * a single walk, Layout, so the order of its calls is the format, and a field added, dropped or
 * moved there changes both directions at once. The walk runs through Hero, then Pets, then the
 * rest, and the game mode decides after which of these it stops. Each number given to At equals
 * the count of fields before it, so a stretch can be checked by adding up its fields. Some fields
 * are lists with their own separator and, inside them, their own count from 0.
 */
namespace Dorvik.Protocol;

// The record as the server sends it: 3,659 fields in the normal game, and only the first of them in a Drag run.
public sealed partial class PlayerRecord
{
    /// <summary>The Drag mode that is played with pets.</summary>
    public const int DragWithPets = 4;

    /// <summary>
    /// The mode is not written into the text, so Read has to be given the same one.
    /// </summary>
    public string ToText(int drag = 0) => FieldWalk.Write('#', f => Layout(f, drag));

    /// <summary>Takes over the fields that the mode carries; the others stay as they are.</summary>
    /// <exception cref="FormatException">The text is not a whole record. Nothing has changed then.</exception>
    public PlayerRecord Read(string text, int drag = 0)
    {
        // A trial run on a throwaway record: a malformed text throws here, before the second walk
        // has touched this one. Without it, a fault near the end would leave the earlier fields
        // already overwritten.
        FieldWalk.Read(text, '#', f => new PlayerRecord().Layout(f, drag));
        FieldWalk.Read(text, '#', f => Layout(f, drag));
        return this;
    }

    /// <summary>
    /// Mode 0 carries all 3,659 fields, DragWithPets the first 197, and any other mode the 58 of
    /// Hero.
    /// </summary>
    private void Layout(FieldWalk f, int drag)
    {
        Hero(f);
        if (drag is not (0 or DragWithPets))
            return;
        Pets(f);
        if (drag == DragWithPets)
            return;

        f.At(197).Value(ref m_Month_Package_Buy_Count);
        f.Each(1, RosterSize, i => f.Value(ref m_Acc_Grade[i]).Value(ref m_Acc_Count[i]).Value(ref m_Acc_Level[i]));
        f.At(288).Values(m_Acc_Hero, 1, 10);
        Season.Layout(f.At(298));
        f.At(343).Values(str_level, 8, 9);
        // The text counts only the presets beyond the two free ones: 2 open presets are written as
        // 0, and a 3 that is read becomes 5. When writing, adding the 2 back leaves the count as
        // it was.
        var boughtPresets = m_Acc_Set_Open_Count - 2;
        f.Value(ref boughtPresets);
        m_Acc_Set_Open_Count = boughtPresets + 2;
        f.At(346).Values(gear4_lv, 1, 13).Values(gear4_pcs, 1, 13);
        f.At(372).Value(ref m_Now_Month);
        foreach (var levels in new[] { ddak_lv_r, ddak_lv_b, ddak_lv_s })
            f.List(',', list => list.Values(levels, 1, 99));
        f.At(376).Values(str_level, 10, 11).Values(guild_treasure_lv, 1, 8);
        f.At(386).Value(ref m_Guild_My_Num).Value(ref GuildName).Value(ref GuildBadge);
        Achievements(f.At(389), 13, 13);
        f.At(391).Values(str_level, 12, 13).Value(ref guild_treasure_lv[9]).Value(ref special_package[1]);
        Beads(f.At(395), 0, 4);
        f.At(435).Values(_BeadArt, 1, 12);
        f.At(447).Value(ref _SelSlot).Value(ref _Mission_Num).Flag(ref _Mission_Clear);
        // Runs in both directions, as the number serves as an index into the arrays by preset,
        // which end at 6.
        if (_SelSlot is < 0 or >= Presets)
            throw new FormatException("The selected preset does not exist.");
        f.At(450).Values(str_level, 14, 15).Values(gear4_lv, 14, 16).Values(gear4_pcs, 14, 16);
        f.At(458).Value(ref guild_treasure_lv[10]).Value(ref special_package[2]);
        HighGear(f.At(460), 41, 42);
        Beads(f.At(472), 5, 6);
        f.At(488).List('|', Dolls).Values(str_level, 16, 17).Value(ref OpenSlotCount);
        HighGear(f.At(492), 43, 52);
        f.At(552).Values(_BeadArt, 13, 24).Value(ref guild_treasure_lv[11]);
        f.At(565).Value(ref _MaxCouponStage).Value(ref special_package[3]);
        f.At(567).Values(str_level, 18, 19).Value(ref guild_treasure_lv[12]);
        f.At(570).Tiers(ref package, 10, 10).Unused(2);
        f.At(573).Marks(Collections[0]).Marks(Collections[1]).Marks(Collections[2]);
        foreach (var bead in _Drgslot.SelectMany(preset => preset))
            f.List(',', bead.Layout);
        // Levels 71 to 73 have their place much further on, at 3506 and 3576. There 3 levels and
        // 67 unused fields make 70, so carrying one more level means one unused field less.
        f.At(656).Marks(Collections[3]).Values(WeaponLevel, 1, 70).Values(ArmorLevel, 1, 70);
        f.At(797).Value(ref Dog_Honey).Values(Pet_RetenLevel, 1, RosterSize).Unused(40);
        f.At(868).Values(str_level, 20, 21).Value(ref Gear_Pcs).Value(ref Abolition);
        f.At(872).Values(str_level, 22, 25).Unused(30);
        f.At(906).Each(17, 19, i => f.Value(ref gear4_lv[i]).Value(ref gear4_pcs[i])).Unused(26);
        f.At(938).Value(ref guild_treasure_lv[13]).Value(ref Tarot_Pig).Value(ref Cur_Attend).Value(ref Cur_Get);
        HighGear(f.At(942), 53, 53);
        f.At(948).Marks(Collections[4]);
        f.At(949).Each(1, 9, d => f.Value(ref Awake_Doll_Level[d]).Value(ref Awake_Doll_Pcs[d])).Unused(18);
        HighGear(f.At(985), 54, 64);
        f.At(1051).Value(ref HoneyReset).Value(ref FlexTicket).Marks(Collections[5]);
        f.At(1054).Each(1, 9, k => f.Value(ref Pattern_Level[k]).Value(ref Pattern_Awake_Level[k]));
        // 11 fields of rewards and scores, then two for each of 12 + 15 + 12 + 11 + 8 = 58
        // missions, make 127 and lead to 1199. With the default of 13 for theme 4, all that
        // follows would shift by 4.
        MissionData.Layout(f.At(1072), missionsOfTheme4: 11);
        f.At(1199).Value(ref _JJang).Value(ref _BossTicket);
        f.At(1201).Value(ref _DrgDungeonTicket).Value(ref _DrgDungeonTicket_Pro);
        f.At(1203).Value(ref AdRewardMinutes).Values(Show_AD_Count, 0, 15).Marks(Collections[6]);
        // Six fields for each code, so a higher LastGear moves everything from 1287 on.
        HighGear(f.At(1221), 65, LastGear);
        f.At(1287).Value(ref guild_treasure_lv[14]);
        // 7 presets of 10 sets with 18 rows are 1,260 fields; the ddakji options below have 12
        // rows and take 840.
        Options(f.At(1288), PatternOption);
        f.At(2548).Value(ref special_package[4]).Values(_BeadArt2, 1, 30);
        f.At(2579).Value(ref Sp_GO_GachaExp).Each(1, 30, k => f.Value(ref Sp_GO_Level[k]).Value(ref Sp_GO_pcs[k]));
        f.At(2640).Marks(Collections[7]);
        Options(f.At(2641), DDakOption);
        f.At(3481).Tiers(ref Free_package, 1, 4).Unused(1);
        f.At(3486).Each(0, 11, s => f.List(',', Stars[s].Layout)).Unused(8);
        f.At(3506).Values(WeaponLevel, 71, 73).Unused(67);
        f.At(3576).Values(ArmorLevel, 71, 73).Unused(67);
        f.At(3646).Values(_BeadArt, 25, 36).Value(ref guild_treasure_lv[15]).At(3659);
    }

    private void Hero(FieldWalk f)
    {
        f.At(0).Value(ref my_nick);
        f.At(1).Value(ref gacha_weapon_level).Value(ref gacha_weapon_count);
        f.At(3).Value(ref gacha_armor_level).Value(ref gacha_armor_count);
        Achievements(f.At(5), 1, 8);
        Achievements(f.At(21), 10, 12);
        f.At(27).Value(ref gold).Value(ref ruby).Values(str_level, 1, 5);
        f.At(34).List(',', LowGear).Value(ref mon_lv).Value(ref cr_mon_lv).Unused(4);
        f.At(41).Value(ref FreeDiamondSeconds).Value(ref weapon_code).Value(ref armor_code);
        f.At(44).Tiers(ref package, 1, 4).Value(ref m_MaxKill);
        // Kept in minutes but carried in seconds. Reading drops a begun minute: 150 seconds become
        // 2 minutes.
        var secondsPlayed = mission_clear_count[9] * 60;
        f.At(49).Value(ref secondsPlayed).Value(ref mission_lv[9]).Value(ref Ranking).Unused(1);
        mission_clear_count[9] = secondsPlayed / 60;
        f.At(53).Tiers(ref package, 5, 9);
    }

    private void Pets(FieldWalk f)
    {
        f.At(58).Value(ref m_Pet_Free_DDuk).Value(ref m_Pet_Pay_DDuk);
        f.At(60).Value(ref m_Pet_NowStage).Value(ref m_Pet_MaxStage).Value(ref m_Pet_MaxStageKill);
        f.Each(1, RosterSize, i => f.Value(ref m_Pet_Grade[i]).Value(ref m_Pet_Count[i]).Value(ref m_Pet_Level[i]));
        f.At(153).Values(m_Pet_Hero, 1, 10).Value(ref m_Shrimp).Values(m_Pet_Level2, 1, RosterSize);
        f.At(194).Value(ref m_vip_card).Values(str_level, 6, 7);
    }

    private void Achievements(FieldWalk f, int first, int last) =>
        f.Each(first, last, line => f.Value(ref mission_lv[line]).Value(ref mission_clear_count[line]));

    /// <summary>Weapons and armors 1 to 40, and the artifacts: 280 values.</summary>
    internal void LowGear(FieldWalk f)
    {
        f.Values(gear1_lv, 1, 40).Values(gear2_lv, 1, 40).Values(gear3_lv, 1, 20);
        f.Values(gear1_pcs, 1, 40).Values(gear2_pcs, 1, 40).Values(gear3_pcs, 1, 20);
        f.Values(gear1_open, 1, 40).Values(gear2_open, 1, 40);
    }

    private void HighGear(FieldWalk f, int first, int last)
    {
        // The ranges that Layout passes follow on from each other, from 41 to LastGear; codes 1 to
        // 40 travel in LowGear.
        for (var n = first; n <= last; n++)
        {
            f.Value(ref gear1_lv[n]).Value(ref gear1_pcs[n]).Flag(ref gear1_open[n]);
            f.Value(ref gear2_lv[n]).Value(ref gear2_pcs[n]).Flag(ref gear2_open[n]);
        }
    }

    /// <summary>
    /// One field for each bead, itself a comma list of the grade and 24 codes. Presets 0 to 4 thus
    /// fill 40 fields, from 395 to 435.
    /// </summary>
    private void Beads(FieldWalk f, int firstPreset, int lastPreset) =>
        f.Each(firstPreset, lastPreset, preset => f.Each(0, 7, i => f.List(',', _slot[preset][i].Layout)));

    private void Dolls(FieldWalk f)
    {
        f.Value(ref _Doll_Ticket).Value(ref _Doll_Pri_Ticket);
        f.Each(0, Presets - 1, preset => f.List(',', row => row.Values(_doll_slot[preset], 1, 8))).Unused(2);
        // 8 families of 12 kinds with two values each are 192 fields, which after the 11 before
        // them gives the 203 below.
        for (var family = 0; family < _Doll_Lv.Length; family++)
            f.Each(1, 12, kind => f.Value(ref _Doll_Lv[family][kind]).Value(ref _Doll_Count[family][kind]));
        f.At(203);
        foreach (var set in _Doll_Jerun)
            f.Each(1, 12, kind => f.List(',', row => row.Values(set[kind], 1, 7)));
    }

    private static void Options(FieldWalk f, RolledOptions[][] presets)
    {
        // Sets follow each other without a mark between presets, so the sizes of the arrays alone
        // decide which field belongs to which set.
        foreach (var set in presets.SelectMany(preset => preset))
            set.Layout(f);
    }
}
