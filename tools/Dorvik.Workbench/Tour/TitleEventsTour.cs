/*
 * Photographs the title's events, starting the run again between them so that each begins from a
 * fresh title. Changes to the player's record are made through Game.Edit before such a restart,
 * while the Christmas and April doors are called up on the intromanager. The clock jump and the
 * lowered stage come last because they stay in force for whatever follows.
 */
using Dorvik.Game;

namespace Dorvik.Workbench;

/// <summary>The title's events: their doors, the tiger event's intro, the roulette's panel and the daily slot box.</summary>
public sealed class TitleEventsTour : Tour
{
    protected override TestGame Start(SamplePlayer? player) => TestGame.StartIn("opening", player);

    protected override void Walk()
    {
        Title();
        Screen("doors");

        Game.Tap("event_notice").Wait(1);
        Screen("intro-opening");
        Game.Wait(7);
        Screen("intro");
        Game.Tap("event_2022_panel/exit_btn");

        // The coins are set before the restart, so that the title comes up with them.
        Game.Edit(call => TitleEvents.Of(call).RouletteCoins = 3);
        Title();
        Screen("doors-with-coins");
        Game.Tap("icon_roulette").Wait(4.5);
        Screen("roulette");

        Title();
        Game.Tap("dorvikland_btn").Wait(0.5);
        Screen("slot-box");
        Game.Tap("ok_play").Wait(2.2);
        Screen("slot-box-spinning");
        Game.Wait(3.5);
        Screen("slot-box-drawn");
        Game.Tap("ok_btn");
        Title();
        // A second try after a restart, with the clock not moved to another day, shows the box as
        // already played.
        Game.Tap("dorvikland_btn").Tap("ok_play", pause: 0.3);
        Screen("slot-box-already");

        // Shown here only: nothing on the title opens them yet.
        Title();
        var im = Game.Scene<intromanager>();
        im.show_icon_christmas();
        Game.Wait(1.5);
        Screen("christmas-door");
        var now = Game.Stage.Clock.GetLocalNow();
        // Moves the clock to 9:00 on 1 April of the next year. Taking the next year keeps the step
        // forward whatever today is: from 10 June 2030 it lands on 1 April 2031.
        Game.Clock.Advance(new DateTimeOffset(now.Year + 1, 4, 1, 9, 0, 0, now.Offset) - now);
        im.april_start();
        Game.Wait(0.5);
        Screen("april-fool");
        Game.Tap("april_btn");
        Screen("april-fool-told");

        Game.Edit(call => call.Record.mon_lv = 100);
        Title();
        Screen("doors-before-stage-100");
        Game.Tap("icon_tiger").Wait(0.3);
        Screen("derby-before-stage-100");
    }

    /// <summary>
    /// Starts the run again, then waits for the version text and 3.5 seconds more before anything
    /// is tapped.
    /// </summary>
    private void Title()
    {
        Game.Run.Start();
        Game.WaitFor("Ver 4.10").Wait(3.5);
    }
}
