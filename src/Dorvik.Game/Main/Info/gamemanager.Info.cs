/*
 * Fills the info board from the scene's state: worn gear, buff badges, play record, artifacts and
 * attack powers. SetUpInfo hands the board to the menu with RefreshInfoBoard as its refresh, which
 * brings each part up to date in turn. info_set can also run alone, to change the fight whose
 * powers are shown. The remaining methods turn codes, levels and percentages into the texts of one
 * part each.
 */
using Dorvik.Art;
using static Dorvik.Game.SheetFormats;

namespace Dorvik.Game;

// The info board: what the hero wears and what he is worth.
public sealed partial class gamemanager
{
    /// <summary>The fight whose summary the board opens with.</summary>
    private const Fight info_mode = Fight.Normal;

    /// <summary>From which armor on the armor card shows the speed of a special attack, and what it calls it.</summary>
    private static readonly (int Armor, AttackKind Kind, string Label)[] ArmorSpeedLines =
    [
        (73, AttackKind.Bun, "번개타공속 x "),
        (64, AttackKind.Won, "원기타공속 x "),
        (50, AttackKind.Ent, "에네르기타공속 x "),
        (46, AttackKind.Qqt, "쿵쿵타공속 x "),
        (41, AttackKind.Nami, "나미타공속 x "),
        (36, AttackKind.Avt, "길동타공속 x "),
        (33, AttackKind.Av, "비디오타공속 x "),
        (30, AttackKind.Asr, "발발타공속 x "),
        (23, AttackKind.Et, "바르크타공속 x "),
    ];

    /// <summary>
    /// Built at the first read and put, hidden, into the menus layer; later reads return the same
    /// panel.
    /// </summary>
    public InfoPanel InfoPanel => field ??= Layers.Menus.Put(new InfoPanel(this));

    /// <summary>
    /// A fight without a case of its own gets the normal powers.
    /// </summary>
    public ByAttack<BigFloat> PowersIn(Fight fight) =>
        fight switch
        {
            Fight.Boss => boss_hun_power,
            Fight.Pet => pet_hun_power,
            Fight.Honey => honey_hun_power,
            _ => normal_hun_power,
        };

    /// <summary>Shows the powers of one kind of fight, in the summary and taken apart.</summary>
    public void info_set(Fight ic)
    {
        // The summary and the sheet must be given the same fight, or their figures disagree. The
        // block of gold and other bonuses is the same for every fight and comes last.
        InfoPanel.ShowFight(ic, PowersIn(ic));
        InfoPanel.Sheet.Show([.. new PowerSheet(this, ic).Blocks, GoldAndOtherBonuses()]);
    }

    public void info_detail(bool open)
    {
        effect.Play("clip/btn_page");
        InfoPanel.ShowDetail(open);
    }

    /// <summary>Dresses the board's hero in what is worn. A costume doesn't count here.</summary>
    public void equip_info()
    {
        InfoPanel.Hero.Dress(HeroFigure.Armor(part => BalanceManager.armor_ads(armor_code, part)));
        InfoPanel.Hero.Dress(HeroFigure.Weapon(weapon_code));
    }

    private void SetUpInfo()
    {
        // The panel goes in as a function, so registering the menu doesn't build it yet.
        AddMenu(Mode.Info, () => InfoPanel, refresh: RefreshInfoBoard);
        Home.StatSheet.Hidden().Add(StatSheet);
    }

    private void RefreshInfoBoard()
    {
        InfoPanel.char_name.Text = my_nick;
        // Called on the panel and not through info_detail, which would play the page sound at a
        // refresh.
        InfoPanel.ShowDetail(false);
        InfoPanel.Artifacts.Show(gear3_lv);
        CloseArtifactDetail();
        ShowWornGear();
        ShowBuffBadges();
        info_set(info_mode);
        ShowPlayRecord();
        equip_info();
    }

    private void ShowWornGear()
    {
        var (weaponLevel, armorLevel) = (gear1_lv[weapon_code], gear2_lv[armor_code]);
        // Weapon 35 takes the picture w1035, while its grade, name and level still go by 35.
        InfoPanel.Weapon.Show(
            $"weapon/w{(weapon_code == 35 ? 1035 : weapon_code)}",
            item_grade(weapon_code),
            sword_names(weapon_code),
            weaponLevel,
            "공격력 x " + WeaponFactor(weapon_code, weaponLevel)
        );

        // The table runs from the highest armor down, so the first match is the best line reached:
        // a highest_armor of 48 passes over 73, 64 and 50 and takes 46. A new line has to keep
        // that order. Below 23 nothing matches, and Find returns the default tuple with armor 0
        // and a null label.
        var (armor, kind, label) = Array.Find(ArmorSpeedLines, line => highest_armor >= line.Armor);
        // Armor 0 marks that no line matched. The speed then comes from the worn armor, in tenths:
        // armor 1 gives 10, shown as 1.0, and from armor 22 on it stays at 52, shown as 5.2.
        var tenths = armor > 0 ? hun_kind_speed[kind].Tenths : Math.Min(2 * armor_code + 8, 52);
        InfoPanel.Armor.Show(
            $"armor_thumbnail/tn{armor_code}",
            item_grade(armor_code),
            armor_names(armor_code),
            armorLevel,
            $"골드획득 x {ArmorFactor(armor_code, armorLevel)}\n{label ?? "공격속도 x "}{Fixed(tenths * 0.1f, 1)}배"
        );
    }

    private void ShowBuffBadges()
    {
        // A package takes precedence over the attack and gold buffs, whose x10 is looked at only
        // without one. With neither, the badge is given null.
        var owned = package > 0;
        InfoPanel.AttackBadge.Show(
            owned ? PackageBadges.Attack(package, special_package, Run.drag != 0)
            : buff_type[1] ? "x10"
            : null
        );
        InfoPanel.GoldBadge.Show(
            owned ? PackageBadges.Gold(package)
            : buff_type[2] ? "x10"
            : null
        );
        InfoPanel.SpeedBadge.Show(owned || buff_type[3] ? "x2" : null);
    }

    private void ShowPlayRecord()
    {
        // Each armor after the first adds 0.2: armor 6 gives 2.0, or 4.0 while buff 3 runs.
        var speed = ((armor_code - 1) * 0.2f + 1) * (buff_type[3] ? 2 : 1);
        // Split by whole division and remainder, so 135 reads as 2 hours 15 minutes.
        var minutes = mission_clear_count[9];
        InfoPanel.ShowRecord(
            $"공격  속도 : {Fixed(speed, 1)}배",
            $"용자  출현 : {fever_count}터치",
            $"용자  지속 : {Plain(fever_time * 0.1f)}초",
            $"수배범처치 : {mission_clear_count[1]}명",
            $"플레이시간 : {minutes / 60}시간{minutes % 60}분"
        );
    }

    private SheetBlock GoldAndOtherBonuses() =>
        new(
            "골드와 그 밖의 효과",
            "",
            [
                ("골드 획득", GameUtil.num_show(gold_gain)),
                ("용자 모드 골드", GameUtil.num_show(gold_gain_fever)),
                ("장비 획득 확률", $"+{Plain(treasure_val(8) * 0.01f)}%"),
                ("강화 비용", $"-{treasure_val(9)}%"),
                (
                    "몬스터 체력",
                    HitPointsTaken(
                        10,
                        3,
                        7,
                        bm.Get_Acc_Dor_Plus_Mob_HP(),
                        bm.Get_Acc_New_Dor_Plus_Mob_HP(),
                        bm.Get_Acc_New_Dor_Plus_Mob_HP2()
                    )
                ),
                (
                    "보스 체력",
                    HitPointsTaken(
                        11,
                        4,
                        8,
                        bm.Get_Acc_Dor_Plus_BossMob_HP(),
                        bm.Get_Acc_New_Dor_Plus_BossMob_HP(),
                        bm.Get_Acc_New_Dor_Plus_BossMob_HP2()
                    )
                ),
                ("여친 공격력", GameUtil.num_showD(girlfriend_power)),
                ("여친 맞짱 공격력", GameUtil.num_showD(pvp_girlfriend_power)),
            ]
        );

    /// <param name="accessories">Three percentages of the hit points that are left, as are the other three factors.</param>
    private string HitPointsTaken(int artifact, int treasure, int guildTreasure, params double[] accessories)
    {
        // Each factor is the percentage left by one source, so reductions multiply and don't add
        // up: two of 10 leave 81 percent, a cut of 19. A treasure_sp_val counts a quarter point
        // per unit, so 8 gives a factor of 98. Starting from 100.0 keeps the product in double;
        // six factors of 100 would overflow an int.
        var left =
            (100.0 - treasure_val(artifact))
            * (100 - (double)(0.25f * bm.treasure_sp_val(treasure)))
            * (100 - guild_treasure_lv[guildTreasure]);
        left = accessories.Aggregate(left, (product, percent) => product * percent);
        // Six factors of 100 make 1e12, which the scale of 1e-10 brings back to 100, for a cut of
        // 0. The scale fits six factors: one more would need 1e-12.
        return $"-{Fixed(left * -1e-10 + 100, 20)}%";
    }
}
