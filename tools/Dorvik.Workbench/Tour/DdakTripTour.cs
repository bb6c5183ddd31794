/*
 * Fishes from three islands in turn: a plain trip from the first view, one from a deeper island
 * whose start loses its connection, and a Flex throw from the last. A trip counts as over when the
 * scene's restart_panel is active, and Walk waits for that before it goes on. Throw pictures the
 * bait in the air, and faults set on the network bring up the retry and the refusal.
 */
using Dorvik.Game;

namespace Dorvik.Workbench;

/// <summary>The ddakji world's fishing: the island view, throws of one bait and a Flex throw with their bait in the air, a trip with its result and totals, the modes and their help, and the odds.</summary>
public sealed class DdakTripTour : Tour
{
    protected override SamplePlayer? Player =>
        Players.Mid.Edit(record =>
            (record.mon_lv, record.boat_hp, record.m_Pet_Free_DDuk) = (1500, 400_000_000, 20_000)
        );

    protected override TestGame Start(SamplePlayer? player) => TestGame.StartIn("ddak", player);

    protected override void Walk()
    {
        Game.Wait(2);
        Game.Tap("help_btn");
        Screen("help");
        Game.Back().Tap("ratio_btn");
        Screen("odds");
        Game.Back().Tap("go_fishing_btn").Wait(3.5);
        Screen("at-sea");
        Game.Tap("dduk_plus_btn");
        Throw("throw");
        Game.WaitUntil(() => Game.Scene<ddak_manager>().restart_panel.Active, 15);
        Game.Wait(1);
        Screen("result");
        Game.Tap("result_storage_btn");
        Screen("totals");
        Game.Back().Tap("battery_btn2").Wait(0.5);
        Screen("saver-at-sea");
        Game.Tap("battery_off_btn").Tap("restart_close_btn").Wait(3.5).Tap("exit_fishing_btn");

        // Nine steps along from the island shown at first; one more, after the next trip, reaches
        // the last.
        for (var island = 1; island < 10; island++)
            Game.Tap("next_btn", pause: 0.3);
        Screen("island-view-deep");
        Game.Tap("go_fishing_btn").Wait(3.5);
        Game.Tap("dduk_minus_btn").Tap("boost_btn");
        Screen("boost-help");
        Game.Back();
        Screen("deep-sea");
        // Fails the start of fishing alone and lets other requests through. It stays in force
        // until it is cleared below, after which a retry can succeed and the trip can reach its
        // end.
        Game.Network.Faults = request => request.Operation == DDakRequests.StartFishing ? Fault.NoConnection : null;
        Game.Tap("throw_btn").Wait(1);
        Screen("retry");
        Game.Network.Faults = null;
        Game.WaitUntil(() => Game.Scene<ddak_manager>().restart_panel.Active, 20);
        Game.Tap("ddak_auto_set_btn").Tap("ddak_auto_set_btn").Back().Wait(3.5).Tap("exit_fishing_btn").Wait(1);

        Game.Tap("next_btn", pause: 0.3).Tap("go_fishing_btn").Wait(3.5).Tap("Superflex_btn");
        Screen("superflex-help");
        Game.Back();
        Screen("last-island");
        Game.Tap("Superflex_btn");
        for (var press = 0; press < 5; press++)
            Game.Tap("dduk_plus_btn");
        Game.Tap("flex_btn").Back();
        Throw("flex-throw");
        Game.WaitUntil(() => Game.Scene<ddak_manager>().restart_panel.Active, 15);
        Game.Tap("restart_close_btn").Wait(1);
        // Queued after the Flex trip has ended, so that it meets the next throw and not an earlier
        // one.
        Game.Network.Next(DDakRequests.StartFishing, Fault.Answer(DDakRequests.Refused));
        Game.Tap("throw_btn").Wait(0.5);
        Screen("refused-throw");
    }

    /// <summary>A throw, pictured while its bait is in the air.</summary>
    private void Throw(string name)
    {
        // Found before the throw, so the wait can watch its live count rise above zero, for ten
        // seconds at most. The extra 0.15 seconds let the bait get clear of its start.
        var bait = Game.Scene<ddak_manager>().pt[ddak_manager.BaitParticle]!;
        Game.Tap("throw_btn").WaitUntil(() => bait.Live > 0, 10).Wait(0.15);
        Screen(name);
    }
}
