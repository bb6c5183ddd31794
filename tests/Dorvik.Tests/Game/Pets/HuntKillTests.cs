/*
 * Plays single kills of a hunted pet through gm.dam() and checks what drops. Hunting prepares the
 * state first: stage, bait, stroke, hit points and emptied treasures. KillUntilFound then repeats
 * the kill until the hunt reports a find, because finds are random. The tests compare levels and
 * pieces before and after, and for a find also the request that saves it. All of them work on one
 * gamemanager taken from the started game, so its state carries over from kill to kill.
 */
using Dorvik.Game;
using Dorvik.Workbench;
using static Dorvik.Balance.AttackKind;

namespace Dorvik.Tests;

/// <summary>What the hero's kill of a hunted pet brings: armor pieces, or on the later even stages a special treasure.</summary>
public class HuntKillTests
{
    /// <summary>
    /// The two stages differ in parity: the odd one drops armor, while the even one gives treasures
    /// instead once the highest level passes 180.
    /// </summary>
    private const int EvenStage = 1998,
        OddStage = 1999;

    /// <summary>A hunt under way; the treasures are empty but for the finder, whose full level finds most often.</summary>
    private static gamemanager Hunting(TestGame game, int stage, AttackKind kind, int bait, int highest = 250)
    {
        // Auto attack is switched off and given time to stop before the state is set, so that the
        // kills counted are those the test makes.
        var gm = game.Scene<gamemanager>();
        gm.auto_attack_off();
        game.Wait(2);
        (game.Run.mode, game.Run.pet_mode, game.Run.mon_lv) = (Mode.PetHunt, true, highest);
        (gm.pm.m_Pet_NowStage, gm.pm.Save_Pet_HP, gm.pm.m_Pet_Hunting_Play) = (stage, 10, true);
        (gm.pet_manager2.m_DDuk_Count, gm.attack_type, gm.pet_hun_power[kind]) = (bait, kind, 10);
        // With the levels cleared, the 300 of treasure 9 is the whole sum, which is why the tests
        // subtract 300 from it.
        Array.Clear(gm.gear4_lv);
        Array.Clear(gm.gear4_pcs);
        gm.gear4_lv[9] = 300;
        return gm;
    }

    /// <summary>Kills pets until one finds a treasure; the kills taken, or -1 if none did.</summary>
    private static int KillUntilFound(gamemanager gm, int most)
    {
        // Hit points are restored to 10, the power Hunting gives the stroke, so each blow kills.
        // The find counter must be 0 on entry; otherwise the first kill is reported as a find.
        for (var kill = 1; kill <= most; kill++)
        {
            gm.pm.m_Pet_Now_HP = 10;
            gm.dam();
            if (gm.pm.pet_mode_artsp_check > 0)
                return kill;
        }
        return -1;
    }

    /// <summary>The drop artifact's level makes an armor drop certain wherever armor can drop.</summary>
    [Theory]
    [InlineData(OddStage, 250, Nami, 2, 3600)]
    [InlineData(OddStage, 250, Et, 1, 20)]
    [InlineData(OddStage, 250, Bun, 1, 180_000)]
    [InlineData(EvenStage, 180, Nami, 2, 3600)]
    [InlineData(EvenStage, 181, Nami, 2, 0)]
    [InlineData(OddStage, 250, Nami, 0, 0)]
    [InlineData(EvenStage, 250, Nami, 0, 0)]
    public void Armor_drops_the_bait_times_the_stroke_except_on_the_later_even_stages(
        int stage,
        int highest,
        AttackKind kind,
        int bait,
        long pieces
    )
    {
        using var game = TestGame.Start(Players.Late);
        var gm = Hunting(game, stage, kind, bait, highest);
        // Pieces are the bait times the stroke's number: 2 * 1800 for Nami, 1 * 20 for Et, 1 *
        // 180,000 for Bun. Unlike the catch of pets, no bait means no armor.
        gm.gear3_lv[8] = 20_000;
        // The starting player may already hold pieces, so only the difference is compared.
        var (held, dropped) = (gm.gear2_pcs.Sum(), gm.pet_drop_armor.Sum());

        gm.pm.m_Pet_Now_HP = 10;
        gm.dam();

        Assert.Equal((pieces, pieces), (gm.gear2_pcs.Sum() - held, (long)gm.pet_drop_armor.Sum() - dropped));
        Assert.Equal(pieces > 0, gm.Battle.Drop.Active);
    }

    /// <summary>
    /// Each row breaks one condition for a find: a stroke that cannot find treasures, no bait, or
    /// an odd stage. Finds are random, so a single kill would prove little and 2000 are made.
    /// </summary>
    [Theory]
    [InlineData(EvenStage, Asr, 2)]
    [InlineData(EvenStage, Et, 2)]
    [InlineData(EvenStage, Bun, 0)]
    [InlineData(OddStage, Bun, 2)]
    public void No_treasure_is_found_on_odd_stages_without_bait_or_below_the_video_stroke(
        int stage,
        AttackKind kind,
        int bait
    )
    {
        using var game = TestGame.Start(Players.Late);
        var gm = Hunting(game, stage, kind, bait);

        Assert.Equal(-1, KillUntilFound(gm, most: 2000));
        Assert.Equal(0, gm.gear4_lv.Sum() - 300);
    }

    /// <summary>
    /// A find is the bait, at most two, times the stroke's factor, which the save reports; the collection's double
    /// adds the find twice.
    /// </summary>
    [Theory]
    [InlineData(Av, 1, 0, 1, "", 1)]
    [InlineData(Avt, 2, 0, 2, "", 1)]
    [InlineData(Nami, 2, 0, 6, "Nami", 1)]
    [InlineData(Hpt, 1, 0, 6, "Harry", 1)]
    [InlineData(Qqt, 1, 0, 24, "QQT", 1)]
    [InlineData(Ent, 1, 0, 72, "ENT", 1)]
    [InlineData(Won, 2, 0, 288, "WON", 1)]
    [InlineData(Bun, 2, 0, 576, "BUN", 1)]
    [InlineData(Bun, 3, 0, 576, "BUN", 1)]
    [InlineData(Ent, 1, 1000, 144, "ENT", 2)]
    [InlineData(Av, 2, 1000, 4, "", 2)]
    public void A_find_is_the_bait_times_the_strokes_factor_and_may_be_doubled(
        AttackKind kind,
        int bait,
        int doubling,
        int added,
        string flag,
        int doubled
    )
    {
        using var game = TestGame.Start(Players.Late);
        var gm = Hunting(game, EvenStage, kind, bait);
        // At 1000 the doubling is expected on each find, at 0 on none. Ent with one bait gives 72,
        // doubled 144.
        gm.ddak_multi_b[4] = doubling;
        var achieved = gm.mission_clear_count[13];

        Assert.NotEqual(-1, KillUntilFound(gm, most: 3000));
        game.Wait(1);

        // The mission counter and the drop display grow by the same number as the levels. A bait
        // of 3 is itself brought down to 2, so Bun gives 2 * 288 = 576 for it.
        Assert.Equal(
            (added, added, added, Math.Min(bait, 2)),
            (
                gm.gear4_lv.Sum() - 300,
                (int)(gm.mission_clear_count[13] - achieved),
                gm.pet_drop_treasure.Sum(),
                gm.pet_manager2.m_DDuk_Count
            )
        );
        // One find sends one save. It carries the doubling and the bait as separate values and
        // sets at most one stroke flag; Av and Avt set none.
        var sent = game.Network.SentFor(ArtifactRequests.SaveLottoSp).Single();
        Assert.Equal((doubled.ToString(), Math.Min(bait, 2).ToString()), (sent["art_sp_double"], sent["count"]));
        foreach (var name in new[] { "Nami", "Harry", "QQT", "ENT", "WON", "BUN" })
            Assert.Equal(name == flag ? "1" : "0", sent[name]);
    }

    /// <summary>Close to its cap a treasure is not doubled by the collection; without the growth package it may be closer.</summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 1)]
    public void The_collection_doubles_no_find_close_to_its_cap(int package, int added)
    {
        using var game = TestGame.Start(Players.Late);
        var gm = Hunting(game, EvenStage, Av, bait: 1);
        gm.package = package;
        gm.ddak_multi_b[4] = 1000;
        int[] capped = [3, 4, 7, 9, 10, 11];
        // Each level lies between two limits. Treasure 3 may be doubled up to 393 with the package
        // and up to 396 without it, so at 395 the package decides.
        foreach (var (treasure, held) in new[] { (3, 395), (4, 395), (7, 195), (9, 295), (10, 195), (11, 195) })
            gm.gear4_lv[treasure] = held;

        // Treasures without a cap are found too and prove nothing, so the search goes on until a
        // capped one turns up.
        for (var find = 0; find < 50; find++)
        {
            var before = gm.gear4_lv.ToArray();
            // KillUntilFound stops on a counter above 0, and a hunt ends its finds at six, so the
            // counter is cleared before each search.
            gm.pm.pet_mode_artsp_check = 0;
            Assert.NotEqual(-1, KillUntilFound(gm, most: 3000));
            // A find raises the level of exactly one treasure; Single fails if none or several
            // changed.
            var found = Enumerable.Range(0, before.Length).Single(t => gm.gear4_lv[t] != before[t]);
            if (capped.Contains(found))
            {
                Assert.Equal(added, gm.gear4_lv[found] - before[found]);
                return;
            }
        }
        Assert.Fail("No treasure with a cap was found.");
    }
}
