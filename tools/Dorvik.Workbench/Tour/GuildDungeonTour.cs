/*
 * Starts a family master in the family scene and follows one dungeon turn from the opening of
 * floor 1 to the reward box. The player's powers are stored beforehand, and the walk then waits
 * for the turn to end by itself before it leaves the fight.
 */
namespace Dorvik.Workbench;

/// <summary>The family dungeon: the master opens floor 1, fights a turn of 58 attacks, and looks into the reward box.</summary>
public sealed class GuildDungeonTour : Tour
{
    protected override SamplePlayer? Player =>
        Players
            .Mid.OnServer(account => account.JoinFamily(2, grade: 1))
            .OnDevice(stored =>
            {
                // Powers are stored as digit strings: a 1 and 59 zeros is 10^59, far beyond a
                // long.
                stored.Set("hun_et_power", "1" + new string('0', 59));
                stored.Set("hun_asr_power", "1" + new string('0', 39));
                stored.Set("hun_asr_start_per", 300);
            });

    protected override TestGame Start(SamplePlayer? player) => TestGame.StartIn("GuildScene", player);

    protected override void Walk()
    {
        Game.Wait(2);
        Game.Tap("b_Bottom4").Wait(1);
        Screen("dungeon-lobby");
        Game.Tap("floor (1)/caption").Wait(1);
        Screen("dungeon-opened");
        Game.Tap("Btn_Enter_Dungeon").Wait(1);
        Screen("dungeon-fight");
        Game.Tap("Btn_Dungeon_Attack_Start").Wait(3);
        Screen("dungeon-attacking");
        // The turn's length is not fixed here, so the walk waits for the closing message.
        Game.WaitFor("다른 패밀리원이 이어서", 60);
        Screen("dungeon-ended");
        Game.Tap("Btn_Exit_Dungeon").Wait(2);
        Screen("dungeon-back");
        Game.Tap("Btn_Dengeon_Box_Open").Wait(1);
        Screen("dungeon-box");
    }
}
