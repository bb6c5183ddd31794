/*
 * Supplies the visits to the honey dungeon and the ddakji world, with their chores and the texts
 * that compare them. Each scene's Data and the stored PlayerRecord name their fields differently,
 * so a pair of HoneyLine or DdakLine overloads maps both onto one shared formatter. Visit reads
 * the scene's text after the chores and the record's after a restart, and the two must be equal.
 */
using Dorvik.Game;

namespace Dorvik.Workbench;

// The honey dungeon and the ddakji world.
public sealed partial class Climber
{
    /// <summary>A practice room of the honey server, led by practice players, on a floor that a late hero clears.</summary>
    private const string PracticeRoom = "1203";

    private IEnumerable<SceneVisit> HoneyAndDdakScenes() =>
        [
            new(
                "honey dungeon",
                () => Game.Tap("던전").Tap("꿀던전").Tap("server_btn (1)"),
                scene => scene is HoneyManager && Game.CanTap("roomlist_btn"),
                HoneyChores,
                () => HoneyLine(In<HoneyManager>().Data),
                () => Game.Stored(call => HoneyLine(call.Record))
            ),
            new(
                "ddakji world",
                () => Game.Tap("던전").Tap("딱지던전"),
                scene => scene is ddak_manager && Game.CanTap("go_fishing_btn"),
                DdakChores,
                () => DdakLine(In<ddak_manager>().Data),
                () => Game.Stored(call => DdakLine(call.Record))
            ),
        ];

    /// <summary>A jar merged on the board; then a practice room joined by its code, its fight watched, and out again.</summary>
    private void HoneyChores()
    {
        var hm = In<HoneyManager>();
        Changes("the jars", () => HoneyLine(hm.Data), () => Game.Hold("jar (1)/enchant_btn_jar", seconds: 0.8).Wait(1));

        // The code has to be typed before joining; the caption awaited shows that the practice
        // room has opened.
        Game.Tap("honey_enter_code").Type(PracticeRoom).Tap("participate_btn_free").WaitFor("연습 ");
        Game.WaitUntil(() => hm.m_My_Honey_Status == 5, seconds: 90);
        // Waits for either badge, so a lost fight ends the wait at once and is reported as a loss,
        // not as a timeout.
        Game.WaitUntil(() => hm.BadgeShown is 3 or 4, seconds: 40);
        if (hm.BadgeShown != 3)
            throw new PlayException($"The honey fight was lost: {string.Join(" | ", Game.VisibleTexts)}");
        // The exit is tapped only after the status has gone back to 1.
        Game.WaitUntil(() => hm.m_My_Honey_Status == 1, seconds: 20).Tap("exit_btn");
        Game.WaitUntil(() => hm.m_Honey_Mode == 42, seconds: 20);
    }

    /// <summary>A trip at sea until its catch is counted, a merge of five ddakji, and eleven drawn.</summary>
    private void DdakChores()
    {
        var dm = In<ddak_manager>();
        Changes(
            "the ddakji",
            () => DdakLine(dm.Data),
            () =>
            {
                Game.Tap("go_fishing_btn").Wait(3.5).Tap("throw_btn");
                Game.WaitUntil(() => dm.restart_panel.Active, 20).Wait(1);
                // The restart panel is closed before the way out of fishing is tapped.
                Game.Tap("restart_close_btn").Wait(3.5).Tap("exit_fishing_btn").Wait(1);
            }
        );
        // The merge spends five of the red one-star pieces, of which SceneGoer starts with 3,000.
        Changes(
            "the ddakji",
            () => DdakLine(dm.Data),
            () =>
            {
                Game.Tap("merge_btn");
                for (var press = 0; press < 5; press++)
                    Game.Tap("cell_1", pause: 0.1); // five red ones of one star put in
                Game.Tap("cell_2"); // for one of two stars
                // The step back leaves the merge view before the lottery button is needed.
                Game.Tap("apply_merge_btn", pause: 1.2).Wait(1.5).Back();
            }
        );
        Changes(
            "the ddakji",
            () => DdakLine(dm.Data),
            () => Game.Tap("lotto_btn").Tap("lotto11_btn").Wait(3).Tap("ok_btn").Back()
        );
    }

    private static string HoneyLine(HoneyDataRecord d) => HoneyLine(d.Grade, d.Count, d.Level, d.Hero, d.DogHoney);

    private static string HoneyLine(PlayerRecord r) =>
        HoneyLine(r.m_Honey_Grade, r.m_Honey_Count, r.m_Honey_Level, r.m_Honey_Hero, r.Dog_Honey);

    /// <summary>
    /// Slots count from 1, so index 0 is skipped for jars and heroes alike. A jar reads
    /// grade/count/level: grade 3 with 1,000 copies at level 2 gives "3/1000/2".
    /// </summary>
    private static string HoneyLine(int[] grades, long[] counts, int[] levels, int[] heroes, BigInt dogHoney) =>
        $"jars {string.Join(',', Enumerable.Range(1, HoneyDataRecord.Slots).Select(n => $"{grades[n]}/{counts[n]}/{levels[n]}"))}, "
        + $"heroes {string.Join(',', heroes[1..])}, dog honey {dogHoney}";

    /// <summary>
    /// The special counts are widened to long, to fit the formatter that the stored record shares.
    /// </summary>
    private static string DdakLine(DDakDataRecord d) =>
        DdakLine(d.BoatPower, d.DDuk, d.Red, d.Blue, [.. d.Special.Select(count => (long)count)]);

    private static string DdakLine(PlayerRecord r) =>
        DdakLine(r.boat_hp, r.m_Pet_Free_DDuk, r.ddak_pcs_r, r.ddak_pcs_b, r.ddak_pcs_s);

    private static string DdakLine(long boat, long bait, long[] red, long[] blue, long[] special) =>
        $"boat {boat}, bait {bait}, red {Stars(red)}, blue {Stars(blue)}, special {Stars(special)}";

    /// <summary>
    /// The range's end is exclusive, hence the + 1: it takes indexes 1 to Stars. An array shorter
    /// than Stars + 1 throws, and entries beyond that are left out.
    /// </summary>
    private static string Stars(long[] counts) => string.Join(',', counts[1..(DDakDataRecord.Stars + 1)]);
}
