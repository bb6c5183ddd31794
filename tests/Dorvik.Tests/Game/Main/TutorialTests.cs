/*
 * Checks how the tutorial's pointers and current step follow the menus as they open and close.
 * Both tests put a step into the device setting "TutoNum" before the game starts, turn automatic
 * attacks off and then drive the menus through gamemanager. Results come from gm.zuv, which holds
 * the live step and the steps being pointed at, and in the first test also from the stored
 * setting, which may differ from the live step.
 */
using Dorvik.Game;
using Dorvik.Workbench;
using static Dorvik.Game.TutorialStep;

namespace Dorvik.Tests;

public sealed class TutorialTests
{
    /// <summary>
    /// Menus pressed one after another, from a step stored at an earlier start: I the info, E the enhancement, D the
    /// draws. A press of the open menu closes it.
    /// </summary>
    [Theory]
    [InlineData(OpenEnhancement, 1, "I", "", OpenEnhancement, OpenEnhancement)]
    [InlineData(OpenEnhancement, 1, "II", "OpenEnhancement", OpenEnhancement, OpenEnhancement)]
    [InlineData(OpenEnhancement, 2, "II", "", OpenEnhancement, OpenEnhancement)] // past the first stage
    [InlineData(OpenEnhancement, 1, "IE", "RaiseAttack", RaiseAttack, RaiseAttack)]
    [InlineData(RaiseAttack, 1, "E", "RaiseAttack", RaiseAttack, RaiseAttack)]
    [InlineData(RaiseAttack, 2, "E", "", RaiseAttack, RaiseAttack)]
    [InlineData(RaiseAttack, 1, "EE", "OpenEnhancement", RaiseAttack, RaiseAttack)]
    [InlineData(RaiseAttack, 2, "II", "OpenEnhancement", RaiseAttack, RaiseAttack)]
    [InlineData(CallBoss, 5, "II", "", CallBoss, CallBoss)]
    [InlineData(CallBoss, 5, "EEII", "CallBoss", CallBoss, CallBoss)]
    [InlineData(ReopenEnhancement, 5, "II", "ReopenEnhancement", ReopenEnhancement, ReopenEnhancement)]
    [InlineData(ReopenEnhancement, 5, "III", "", ReopenEnhancement, ReopenEnhancement)]
    [InlineData(ReopenEnhancement, 5, "IE", "RaiseCritical", RaiseCritical, RaiseCritical)]
    [InlineData(RaiseCritical, 5, "E", "RaiseCritical", RaiseCritical, RaiseCritical)]
    [InlineData(RaiseCritical, 5, "EI", "", RaiseCritical, RaiseCritical)]
    [InlineData(RaiseCritical, 5, "EE", "ReopenEnhancement", ReopenEnhancement, RaiseCritical)] // back, not stored
    [InlineData(ClaimQuest, 5, "EE", "ClaimQuest", ClaimQuest, ClaimQuest)]
    [InlineData(ClaimQuest, 5, "EEII", "ClaimQuest", ClaimQuest, ClaimQuest)]
    [InlineData(OpenDraws, 5, "II", "OpenDraws", OpenDraws, OpenDraws)]
    [InlineData(OpenDraws, 5, "IID", "DrawWeapons", DrawWeapons, DrawWeapons)]
    [InlineData(OpenDraws, 5, "IIDD", "OpenDraws", OpenDraws, DrawWeapons)]
    [InlineData(DrawWeapons, 5, "D", "", DrawWeapons, DrawWeapons)]
    [InlineData(DrawWeapons, 5, "DI", "", OpenDraws, DrawWeapons)]
    [InlineData(DrawWeapons, 5, "DII", "OpenDraws", OpenDraws, DrawWeapons)]
    [InlineData(EquipWeapon, 5, "II", "EquipWeapon", EquipWeapon, EquipWeapon)]
    [InlineData(EquipWeapon, 5, "III", "", EquipWeapon, EquipWeapon)]
    [InlineData(EquipWeapon, 5, "DD", "EquipWeapon", EquipWeapon, EquipWeapon)]
    [InlineData(Done, 1, "IIEE", "", Done, Done)]
    public void TheMenusMoveThePointersAndTheStepAsTheyOpenAndClose(
        TutorialStep stored,
        int highest,
        string presses,
        string pointed,
        TutorialStep step,
        TutorialStep storedAfter
    )
    {
        var player = Players.New.OnDevice(settings => settings.Set("TutoNum", (int)stored)) with { Stage = highest };
        using var game = TestGame.Start(player);
        var gm = game.Scene<gamemanager>();

        // The hero's hits bring the first pointer back on their own.
        gm.auto_attack_off();
        // Pointers shown at the start get time to settle, so that what is seen later comes from
        // the presses.
        game.Wait(2);

        foreach (var press in presses)
        {
            gm.menu_link(
                press switch
                {
                    'I' => Mode.Info,
                    'E' => Mode.Enhancement,
                    _ => Mode.Draws,
                }
            );
            // Each press is given time to take effect, because the next one may close the same
            // menu or replace it.
            game.Wait(0.2);
        }

        // An empty string means that no pointer is up. Sorting makes the result independent of the
        // order in which pointers appeared.
        Assert.Equal(pointed, string.Join(" ", gm.zuv.PointedSteps.Order()));
        // Closing a menu can move the live step back while the stored one stays. In "IIDD" the
        // first D stores DrawWeapons, and the second returns the live step to OpenDraws only.
        Assert.Equal((step, storedAfter), (gm.zuv._Tuto_Num, (TutorialStep)game.Stage.Settings.GetInt("TutoNum")));
    }

    [Fact]
    public void TheCloseButtonPutsTheEnhancementPointerAwayEvenWhileItRests()
    {
        var player = Players.New.OnDevice(settings => settings.Set("TutoNum", (int)RaiseAttack));
        using var game = TestGame.Start(player);
        var gm = game.Scene<gamemanager>();
        gm.auto_attack_off();
        gm.menu_link(Mode.Info);
        // With no pause after the tap, the enhancement menu is requested straight after the info
        // menu is told to close.
        game.Wait(1).Tap("close_btn", pause: 0);

        gm.menu_link(Mode.Enhancement);
        Assert.Equal([RaiseAttack], gm.zuv.PointedSteps);
        // As feature code closes the menu in front, or a second press of the close button.
        gm.close_cr_panel();
        // One step after the close call the mode is still Enhancement, yet the pointer must
        // already be gone. Its removal therefore cannot depend on the mode changing.
        Assert.Equal(Mode.Enhancement, game.Step().Run.mode);
        Assert.Empty(gm.zuv.PointedSteps);
    }
}
