using Dorvik.Balance;

namespace Dorvik.Workbench;

// What the other scenes keep of the mid and late players: the bead dungeon, the honey jars, the ddakji world, the
// family, the girlfriend arena and the mini games, as a player of each stage would have them.
public static partial class Players
{
    /// <summary>The stored setting that keeps the event's window shut on the first visit of the home view.</summary>
    public const string EventWindowShut = "christmas45";

    private static SamplePlayer Together(string nickname) =>
        Mid.Edit(record =>
            {
                record._My_Bitcoin = 5_000_000;
                record.m_Pet_Free_DDuk = 500;
                foreach (var bead in record._bead)
                    bead.reset();
            })
            .OnServer(account => account.Daily<HoneyPlays>().FreeUsed = 3)
            .OnDevice(stored =>
            {
                stored.Set(EventWindowShut, 1);
                stored.Set("honey_stage", 1);
                stored.Set("hun_prc_power", "1" + new string('0', 46));
                stored.Set("hun_prc_start_per", 1000);
            }) with
        {
            Nickname = nickname,
        };

    /// <summary>
    /// The middle player who opens a honey room on its first floor, with bait for a long day of fights, and deals
    /// enough to crumble the pyramid.
    /// </summary>
    public static SamplePlayer HoneyLeader { get; } =
        Mid.Edit(record => record.m_Pet_Free_DDuk = 12_000)
            .OnDevice(stored =>
            {
                stored.Set("honey_stage", 1);
                stored.Set("hun_prc_power", "1" + new string('0', 46));
            });

    private static void MidInScenes(PlayerRecord r)
    {
        (r._My_Bitcoin, r._My_Dalgona, r._Cube, r._Stardust, r._my_EthCoin) = (52_000, 3_000, 45_000, 20_000, 1_200);
        (r.BeadStrength, r._BossClearStage, r.BeadMission_Num, r._Yut_Ticket) = (30, 20, 6, 5);
        (r._Doll_Ticket, r._My_Gold_JJang, r.Pattern_Pcs, r.PlainBeads[3]) = (40, 30, 5_000, 4);
        OwnPouches(r, grades: 6, worn: 3);
        PutBeads(r, count: 12, highest: 6, value: 120);
        WearBeads(r, grade: 4, value: 150);

        OwnJars(r, kinds: 6, slots: 3, level: 5);
        (r.boat_hp, r.DDak_Stone, r.m_My_Nogari) = (12_345, 200, 120);
        Fill(r.ddak_pcs_r, 4, stars => 400 / stars);
        Fill(r.ddak_pcs_b, 2, stars => 60 / stars);
        Fill(r.ddak_lv_r, 5, _ => 3);
        for (var slot = 0; slot < 3; slot++)
            r.Stars[slot].Level = 300 - 80 * slot;
        (r.Tarot_Pig, r.TongReset) = (3, 1);
    }

    private static void LateInScenes(PlayerRecord r)
    {
        (r._My_Bitcoin, r._My_Dalgona, r._Cube, r._Stardust) = (9_000_000, 2_000_000, 30_000_000, 40_000_000);
        (r._my_EthCoin, r.BeadStrength, r._BossClearStage, r.BeadMission_Num) = (BigInt.Pow(10, 9), 900, 900, 14);
        (r._Yut_Ticket, r._My_Gold_JJang, r._My_Gold_JJang_Point, r.Pattern_Pcs) = (80, 1_500, 40_000, 9_000_000);
        (r.PlainBeads[9], r.PlainBeads[12], r.SweepCount, r._LandResetCard) = (30, 6, 40, 3);
        OwnPouches(r, grades: 24, worn: 20);
        PutBeads(r, count: 60, highest: 12, value: 700);

        OwnJars(r, kinds: HoneyJars.Kinds, slots: 10, level: 400);
        (r.boat_hp, r.DDak_Stone, r.m_My_Nogari, r.DDak_19) = (9_000_000_000, 90_000, 8_000, 40);
        Fill(r.ddak_pcs_r, 9, stars => 90_000 / stars);
        Fill(r.ddak_pcs_b, 9, stars => 20_000 / stars);
        Fill(r.ddak_pcs_s, 6, stars => 900 / stars);
        (r.TongReset, r.Star_Pack) = (6, 2);
    }

    private static void MidOnServer(Account account)
    {
        EnterArena(account, power: "1.5e40");
        Collect(account, kinds: 5, cards: 3);
    }

    private static void LateOnServer(Account account)
    {
        // A late player's family is the strongest practice family, where he is vice master.
        account.JoinFamily(3, grade: 2);
        account.RaiseFamilyRelics(30);
        account.State<WarBuffState>().Sets[0] = [JerunBuff.Code(1, 35), JerunBuff.Code(2, 18), 0, 0, 0];
        var boss = account.State<WorldBossState>();
        (boss.Sets[0][0], boss.Sets[0][1]) = (10_000_210, 20_000_560);
        account.State<NogariBuffs>().Sets[0] = [JerunBuff.Code(1, 5), JerunBuff.Code(3, 30), 0, 0, 0];
        EnterArena(account, power: "4.2e310");
        Collect(account, kinds: TongDataReply.Kinds, cards: 40);
    }

    /// <summary>
    /// The bead dungeon's lobby opens where the last visit left it: on a floor where his plain hits fell a monster in
    /// three blows. From floor 30 on they would need millions.
    /// </summary>
    private static void MidOnDevice(StoredSettings stored)
    {
        stored.Set("bead_stage", 18);
        HandedOver(
            stored,
            feverGold: 1_479 * BigInt.Pow(10, 136),
            petSlots: 5,
            gear: 21,
            powers: ["1.897e75", "1.996e82", .. Enumerable.Repeat("4.982e82", 9)],
            chances: [1000, 120]
        );
    }

    /// <summary>A late player's 쿵쿵타 is sure, which only the floors from 500 on let in.</summary>
    private static void LateOnDevice(StoredSettings stored)
    {
        stored.Set("bead_stage", 1_500);
        HandedOver(
            stored,
            feverGold: 1_158 * BigInt.Pow(10, 587),
            petSlots: 10,
            gear: 73,
            powers:
            [
                "9.529e1070",
                "2.551e1296",
                "3.739e1607",
                "6.491e1679",
                "2.123e1753",
                "1.200e1828",
                "1.604e1884",
                "2.144e1940",
                "3.186e2073",
                "4.325e2157",
                "8.593e2236",
            ],
            chances: [.. Enumerable.Repeat(1000, 10), 600]
        );
    }

    /// <summary>
    /// What the player's main scene last handed over to the scenes he fights in, as it did on his last move, into the
    /// bead dungeon, in its first four digits: the gold of a fever hit, that the gold jars pay by, the hero slots of the
    /// honey jars, his weapon and armor, and the plain powers and the chances of his attacks from the pierce attack on
    /// (the chances missing at the end are 0).
    /// </summary>
    private static void HandedOver(
        StoredSettings stored,
        BigInt feverGold,
        int petSlots,
        int gear,
        string[] powers,
        int[] chances
    )
    {
        var (powerOf, chanceOf) = (new ByAttack<BigFloat>(0), new ByAttack<int>(0));
        foreach (var (kind, line) in AttackKinds.From(AttackKind.Prc).Select((kind, line) => (kind, line)))
        {
            powerOf[kind] = BigFloat.Parse(powers[line]);
            chanceOf[kind] = line < chances.Length ? chances[line] : 0;
        }
        new SceneHandOver(powerOf, chanceOf, gear, gear, feverGold, petSlots).Store(stored);
    }

    /// <summary>Ranks the player's girlfriend in the arena with the power of his last fight there.</summary>
    private static void EnterArena(Account account, string power) =>
        GirlArena.Of(account.Call).Enter(account, BigFloat.Parse(power), girl: 1, account.Call.Now);

    /// <summary>The knife barrel's collection cards that have been paid, fewer of each later kind.</summary>
    private static void Collect(Account account, int kinds, int cards)
    {
        var book = account.State<TongBook>();
        for (var kind = 0; kind < kinds; kind++)
            book.Cards[kind] = Math.Max(1, cards - 2 * kind);
    }

    /// <summary>Pouches of the lower grades, the worn one among them.</summary>
    private static void OwnPouches(PlayerRecord r, int grades, int worn)
    {
        Fill(r.m_Bag_Grade, grades, _ => 1);
        Fill(r.m_Bag_Count, grades, grade => 3L * (grades + 1 - grade));
        Fill(r.m_Bag_Level, grades, grade => grade == worn ? 5 : 1);
        r._MyBag = worn;
    }

    /// <summary>Beads in the first places of the inventory, of falling grades, each with one option.</summary>
    private static void PutBeads(PlayerRecord r, int count, int highest, int value)
    {
        for (var place = 0; place < count; place++)
        {
            var bead = r._bead[place];
            bead.grade = Math.Max(1, highest - place * highest / count);
            bead.jerun[0] = (place % 9 + 1) * OptionTotals.KindUnit + value;
        }
    }

    /// <summary>Beads of one grade in every position of the first preset.</summary>
    private static void WearBeads(PlayerRecord r, int grade, int value)
    {
        for (var position = 0; position < 8; position++)
        {
            var bead = r._slot[0][position];
            bead.grade = grade;
            bead.jerun[0] = (position % 9 + 1) * OptionTotals.KindUnit + value;
        }
    }

    /// <summary>Jars of the first kinds, as high as each goes up to a level, the first of them put to work in the hero slots.</summary>
    private static void OwnJars(PlayerRecord r, int kinds, int slots, int level)
    {
        Fill(r.m_Honey_Grade, kinds, kind => 1 + (kinds - kind) / 4);
        Fill(r.m_Honey_Count, kinds, kind => 2L * (kinds + 1 - kind));
        Fill(r.m_Honey_Level, kinds, kind => Math.Min(level, HoneyJars.HighestLevel(kind) - r.m_Honey_Grade[kind]));
        Fill(r.m_Honey_Hero, slots, slot => slot);
    }
}
