/*
 * Enters the prize draw from the title, then comes back to see how a second try is answered.
 */
namespace Dorvik.Workbench;

/// <summary>The prize entry of the title: its description, the counts, the shuffle and an entry.</summary>
public sealed class PrizeEntryTour : Tour
{
    protected override TestGame Start(SamplePlayer? player) =>
        TestGame.StartIn("opening", player).Wait(1).Restart(stayAtTitle: true);

    protected override void Walk()
    {
        Game.WaitFor("Ver 4.10").Wait(3.5).Tap("enter_event_btn").Wait(1);
        Screen("description");
        Game.Tap("응모하러 가기").Wait(1.5);
        Screen("counts");
        Game.Tap("응모 시작").Wait(1.6);
        Screen("shuffling");
        Game.Wait(3);
        Screen("shuffled");
        Game.Tap("gam (2)").Wait(1.5);
        Screen("entered");
        // Repeats the way in after the entry above; the last screen depends on that entry having
        // gone through.
        Game.Tap("exit_btn").WaitFor("Ver 4.10").Wait(3.5).Tap("enter_event_btn").Tap("응모하러 가기").Tap("응모 시작");
        Screen("already");
    }
}
