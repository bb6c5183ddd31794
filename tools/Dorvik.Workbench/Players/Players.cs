using Dorvik.Balance;

namespace Dorvik.Workbench;

/// <summary>The sample players. Mid and Late are about as strong as their stage asks.</summary>
public static partial class Players
{
    /// <summary>Has just chosen a nickname.</summary>
    public static SamplePlayer New { get; } = new("새내기용");

    /// <summary>At stage 250, with the girlfriend, the first pets and the first special attack.</summary>
    public static SamplePlayer Mid { get; } = new SamplePlayer("중견용").Edit(GrowToMid);

    /// <summary>At stage 4,000, with top gear and something of every bonus.</summary>
    public static SamplePlayer Late { get; } = new SamplePlayer("전설의용").Edit(GrowToMid).Edit(GrowToLate);

    /// <summary>
    /// The mid player as the other scenes know him too: a few days into the bead dungeon, the honey jars and the ddakji
    /// world, ranked in the girlfriend arena, with cards of the knife barrel, in no family yet. Tests start from
    /// <see cref="Mid"/> and add what they need; the workbench plays this one.
    /// </summary>
    public static SamplePlayer MidEverywhere { get; } =
        Mid.Edit(MidInScenes).OnServer(MidOnServer).OnDevice(MidOnDevice);

    /// <summary>The late player as the other scenes know him too, vice master of the strongest practice family.</summary>
    public static SamplePlayer LateEverywhere { get; } =
        Late.Edit(LateInScenes).OnServer(LateOnServer).OnDevice(LateOnDevice);

    /// <summary>
    /// Two mid players who can meet wherever players meet: on the bead field's floors below 500, where neither hits a
    /// sure 쿵쿵타, at the live auction with bits to bid, in a honey room on its first floor and in a family. The
    /// workbench's meeting plays these two.
    /// </summary>
    public static SamplePlayer First { get; } = Together("첫째용");

    /// <inheritdoc cref="First"/>
    public static SamplePlayer Second { get; } = Together("둘째용");

    /// <summary>The players of the workbench's <c>--player</c>.</summary>
    public static IReadOnlyDictionary<string, SamplePlayer> ByName { get; } =
        new Dictionary<string, SamplePlayer>
        {
            ["new"] = New,
            ["mid"] = MidEverywhere,
            ["late"] = LateEverywhere,
            ["first"] = First,
            ["second"] = Second,
        };

    private static void GrowToMid(PlayerRecord r)
    {
        Reach(r, stage: 250, gear: 21);
        (r.gold, r.m_Shrimp) = (BigInt.Pow(10, 141), BigInt.Pow(10, 13));
        (r.ruby, r.Dog_Honey, r.Gear_Pcs) = (250_000, 3_000_000_000, 800);
        (r.gacha_weapon_level, r.gacha_weapon_count, r.gacha_armor_level, r.gacha_armor_count) = (4, 3_200, 4, 2_700);
        int[] lines = [0, 7000, 6800, 6600, 901, 991, 200, 120];
        lines.CopyTo(r.str_level, 0);
        Fill(r.WeaponLevel, 20, _ => 900);
        Fill(r.ArmorLevel, 20, _ => 900);
        Fill(r.gear3_lv, 11, n => n < 9 ? 60 : 20);
        Fill(r.gear3_pcs, 11, n => n % 4 * 3);
        Fill(r.gear4_lv, 9, _ => 15);
        Fill(r.gear4_pcs, 9, n => n % 3 * 4);

        OwnPets(r, kinds: 8, worn: 3, level: 40);
        (r.m_Pet_NowStage, r.m_Pet_MaxStage, r.m_Pet_Free_DDuk, r.m_Pet_Pay_DDuk) = (60, 60, 1_500, 0);
        OwnAccessories(r, kinds: 4, worn: 1, level: 10);

        Fill(r.mission_lv, 13, _ => 3);
        Fill(r.mission_clear_count, 13, _ => 25);
        (r.mission_clear_count[1], r.mission_clear_count[9]) = (180_000, 40 * 60);
        (r._Mission_Num, r.Cur_Attend, r.m_vip_card) = (27, 6, 20);
        (r.Abolition, r._JJang, r._BossTicket) = (300, 40, 5);
    }

    private static void GrowToLate(PlayerRecord r)
    {
        Reach(r, stage: 4000, gear: RetentionBalance.GearGrades);
        (r.gold, r.ruby, r.m_Shrimp) = (BigInt.Pow(10, 590), 85_000_000, BigInt.Pow(10, 26));
        (r.Dog_Honey, r.Gear_Pcs) = (BigInt.Pow(10, 14), 40_000_000);
        (r.gacha_weapon_level, r.gacha_weapon_count) = (35, 420_000);
        (r.gacha_armor_level, r.gacha_armor_count) = (35, 380_000);
        Fill(
            r.str_level,
            25,
            line =>
                line switch
                {
                    <= 3 => 8000,
                    4 => 901,
                    5 => 991,
                    25 => 600,
                    _ => EnhancementPrices.CostsShrimp(line) ? 1000 : 1200,
                }
        );
        Fill(
            r.gear3_lv,
            11,
            n =>
                n switch
                {
                    5 or 6 or 8 => 800,
                    >= 9 => 90,
                    _ => 50_000,
                }
        );
        Fill(
            r.gear4_lv,
            19,
            n =>
                n switch
                {
                    3 or 4 or 7 or (>= 9 and <= 11) => 180,
                    17 => 3_000_000,
                    >= 18 => 20_000,
                    _ => 200_000_000,
                }
        );
        Fill(r.gear4_pcs, 19, n => n * 150);
        Fill(r.WeaponLevel, RetentionBalance.GearGrades - 1, _ => 146_000);
        Fill(r.ArmorLevel, RetentionBalance.GearGrades - 1, _ => 9_000);
        Fill(r.Sp_GO_Level, 21, n => n <= 16 ? 40_000 : 8_000);
        Fill(r.Sp_GO_pcs, 21, n => 40 * n);
        r.Sp_GO_GachaExp = 900_000;
        foreach (var entries in r.Collections)
            entries.AsSpan(0, entries.Length * 4 / 5).Fill(true);

        OwnPets(r, kinds: PlayerRecord.RosterSize, worn: 10, level: 900);
        Fill(r.Pet_RetenLevel, PlayerRecord.RosterSize, _ => 10);
        (r.m_Pet_NowStage, r.m_Pet_MaxStage, r.m_Pet_Free_DDuk, r.m_Pet_Pay_DDuk) = (3000, 3000, 400_000, 0);
        OwnAccessories(r, kinds: 25, worn: 8, level: 500);

        (r.package, r.Free_package, r.m_vip_card) = (6, 2, 120);
        r.special_package[1] = r.special_package[2] = 1;
        Fill(r.mission_lv, 13, _ => 40);
        Fill(r.mission_clear_count, 13, _ => 900);
        (r.mission_clear_count[1], r.mission_clear_count[9]) = (95_000_000, 2_000 * 60);
        (r.Abolition, r._JJang, r._BossTicket, r._DrgDungeonTicket, r._DrgDungeonTicket_Pro) = (
            90_000,
            5_000,
            60,
            30,
            8
        );
        (r.Tarot_Pig, r.HoneyReset, r.FlexTicket) = (25, 12, 3);
        Fill(r.guild_treasure_lv, 15, _ => 30);
        WinDungeonBonuses(r);
    }

    private static void WinDungeonBonuses(PlayerRecord r)
    {
        r.OpenSlotCount = 1;
        Fill(
            r._BeadArt,
            27,
            relic =>
                relic switch
                {
                    <= 15 => 19_000_000,
                    <= 24 => 9_500_000,
                    25 or 26 => 900_000,
                    _ => 90_000,
                }
        );
        Fill(r._BeadArt2, 14, _ => 150_000);
        for (var position = 0; position < 8; position++)
        {
            var (bead, dragonBead) = (r._slot[0][position], r._Drgslot[0][position]);
            bead.grade = 9;
            for (var i = 0; i < bead.jerun.Length; i++)
                bead.jerun[i] = Kind(position + i) * OptionTotals.KindUnit + 800;
            dragonBead.OptionNum = 3;
            for (var i = 0; i < dragonBead.OptionNum; i++)
                dragonBead.jerun[i] = Kind(position + i) * OptionTotals.DragonKindUnit + 4096;
            r._doll_slot[0][position + 1] = 400 + Kind(position);
            r._Doll_Jerun[4][Kind(position)][1] = Kind(position) * OptionTotals.KindUnit + 1500;
        }

        (r._Doll_Ticket, r._Doll_Pri_Ticket) = (600, 150);
        for (var family = 0; family <= 6; family++)
        {
            Fill(r._Doll_Lv[family], 9, _ => family == 6 ? 5 : 120 - 15 * family);
            Fill(r._Doll_Count[family], 9, kind => 10 + kind);
        }
        Fill(r.Awake_Doll_Level, 9, _ => 70);
        Fill(r.Awake_Doll_Pcs, 9, kind => kind);
        Fill(r.Pattern_Level, 9, _ => 1_250);
        Fill(r.Pattern_Awake_Level, 9, _ => 12);
        foreach (var options in new[] { r.PatternOption[0][0], r.DDakOption[0][0] })
            for (var row = 0; row < options.Option_.Length; row++)
                (options.Option_Num[row], options.Option_[row]) = (Kind(row), 2.5);

        Fill(r.ddak_lv_r, 10, _ => 20);
        Fill(r.ddak_lv_b, 4, _ => 10);
        Fill(r.ddak_lv_s, 8, _ => 100_000);
        foreach (var star in r.Stars)
            (star.Level, star.Awake_Att[0]) = (40_000, 1.5);

        static int Kind(int index) => index % 9 + 1;
    }

    /// <summary>Puts the player on a stage, in gear that can still be enhanced, with all lesser gear at its best.</summary>
    private static void Reach(PlayerRecord r, int stage, int gear)
    {
        r.mon_lv = r.cr_mon_lv = stage;
        r.weapon_code = r.armor_code = gear;
        r.m_MaxKill = 120;
        foreach (
            var (levels, pieces, open) in new[]
            {
                (r.gear1_lv, r.gear1_pcs, r.gear1_open),
                (r.gear2_lv, r.gear2_pcs, r.gear2_open),
            }
        )
        {
            Fill(levels, gear, n => n < gear ? 200 : 120);
            Fill(pieces, gear, n => 1 + n * 3 % 8);
            Fill(open, gear, _ => true);
        }
    }

    private static void OwnPets(PlayerRecord r, int kinds, int worn, int level)
    {
        Fill(r.m_Pet_Grade, kinds, kind => kind < CompanionPowers.Phoenix ? 1 : 3);
        Fill(r.m_Pet_Count, kinds, kind => level - kind);
        Fill(r.m_Pet_Level, kinds, _ => level);
        Fill(r.m_Pet_Level2, kinds, _ => level / 4);
        Fill(r.m_Pet_Hero, worn, slot => Math.Min(kinds, CompanionPowers.Phoenix - 1) + 1 - slot);
    }

    private static void OwnAccessories(PlayerRecord r, int kinds, int worn, int level)
    {
        Fill(r.m_Acc_Grade, kinds, _ => 1);
        Fill(r.m_Acc_Count, kinds, kind => 3 + kind);
        Fill(r.m_Acc_Level, kinds, _ => level);
        Fill(r.m_Acc_Hero, worn, slot => kinds + 1 - slot);
    }

    private static void Fill<T>(T[] values, int last, Func<int, T> value)
    {
        for (var i = 1; i <= last; i++)
            values[i] = value(i);
    }
}
