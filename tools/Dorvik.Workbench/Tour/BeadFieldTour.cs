/*
 * Drives the online dungeon scene from a stored stage, picturing the field at two camera settings,
 * a hunt and a boss fight. Start opens the scene; Walk enters, leaves, sets the dungeon to 8 and
 * enters again. In both visits the attack power is written straight into the scene's manager.
 */
using Dorvik.Balance;
using Dorvik.Game;

namespace Dorvik.Workbench;

/// <summary>The bead dungeon's field: its monsters, the stick, the camera's sizes, the auto hunt and a boss.</summary>
public sealed class BeadFieldTour : Tour
{
    /// <summary>On the field's first floor.</summary>
    protected override SamplePlayer? Player => Players.Mid.OnDevice(stored => stored.Set("bead_stage", 1));

    protected override TestGame Start(SamplePlayer? player) => TestGame.StartIn("OnlineDungeon", player);

    protected override void Walk()
    {
        Game.Tap("입장").WaitUntil(() => Game.Run._Dungeon_Enter).Wait(1);
        Screen("field");
        Game.Tap("Btn_Camera");
        Screen("far");
        Game.Tap("Btn_Camera").Tap("Btn_Camera");
        var odm = Game.Scene<Online_Dungeon_Manager>();
        // A quarter of the monsters' hit points, so the power follows the floor in play.
        odm.ob_power.Power[(int)AttackType.NT] = DungeonHitPoints.Mob_Get_HP_New(Game.Run._Floor) / 4;
        Game.Tap("자동사냥").WaitUntil(() => odm.s_CharBase._state == Online_Dungeon_Other_Char_Script.State.Attack);
        Game.Wait(1.2);
        Screen("hunt");

        Game.Back().Tap("확인").WaitFor("입장");
        Game.Run._Dungeon = 8;
        Game.Tap("입장").WaitUntil(() => Game.Run._Dungeon_Enter).Tap("자동사냥");
        // Looked up again after the second entry, so the power goes to the scene now in play.
        odm = Game.Scene<Online_Dungeon_Manager>();
        odm.ob_power.Power[(int)AttackType.NT] = BigFloat.Pow10(250);
        Game.WaitUntil(() => odm.s_CharBase._state == Online_Dungeon_Other_Char_Script.State.Attack).Wait(1);
        Screen("boss");
    }
}
