/*
 * Runs the side effects of menu changes, one switch per moment, keyed by the menu's mode. OpenMenu
 * passes the old menu through OnLeaving and OnReplaced, then sets the new mode, shows the panel
 * and calls OnOpening, panel_set and OnOpened in that order. CloseMenu calls OnLeaving, hides the
 * panel, saves pending changes, resets the mode and calls OnClosed. A replaced menu gets OnClosed
 * only if OnReplaced passes it on, so a step needed on both ways out belongs in OnLeaving.
 */
namespace Dorvik.Game;

// What the menus do, beside filling their panels, as they open and close.
public sealed partial class gamemanager
{
    /// <summary>The panel is up and about to be filled.</summary>
    private void OnOpening(Mode menu)
    {
        switch (menu)
        {
            case Mode.Artifacts when alarm[Alarm.Artifacts].Active:
                treasure_balloon(2);
                break;

            case Mode.Duel:
                BeginDuelLobby();
                break;

            // StopBattleForPanel notes in auto_recovery whether auto attack was running and blocks
            // touch; the cases of both menus in OnClosed undo this.
            case Mode.Pets
            or Mode.Girlfriend:
                StopBattleForPanel();
                property_show(Counters.Pets);
                break;

            case Mode.MedalMachine:
                alarm[Alarm.MedalMachine].Active = false;
                break;
        }
    }

    /// <summary>The panel has been filled.</summary>
    private void OnOpened(Mode menu)
    {
        switch (menu)
        {
            case Mode.Gear:
                equip_pos();
                break;

            case Mode.Duel:
                LoadDuelLobby();
                break;

            case Mode.Settings:
                zuv.Show_Slot_Btn();
                break;

            case Mode.Girlfriend:
                am.acc_start();
                break;

            case Mode.Ranking:
                webview_on(1);
                break;

            case Mode.DuelRankingPage:
                webview_on(3);
                break;

            case Mode.DuelHelpPage:
                webview_on(4);
                break;

            case Mode.DrawHelpPage:
                webview_on(5);
                break;
        }
    }

    /// <summary>The menu is still in front, and is about to close or to make way for another.</summary>
    private void OnLeaving(Mode menu)
    {
        switch (menu)
        {
            case Mode.Enhancement:
                StopHeldEnhancement();
                for (var line = 2; line <= 6; line++)
                    alarm_show(line);
                break;

            case Mode.Gear:
                StopHeldGear();
                alarm_show(0);
                break;

            case Mode.Artifacts:
                SaveArtifactChanges();
                treasure_alarm_check();
                break;

            case Mode.Duel:
                stage_set();
                break;

            case Mode.Pets:
                // Either flag makes menus refuse, as PressMenu checks pet_mode and menu_link
                // checks boss, so both are cleared on the way out.
                Run.pet_mode = boss = false;
                LeavePetBoard();
                hunting_monster(cr_mon_lv);
                break;

            case Mode.Achievements:
                LeaveAchievements();
                dia_left_check();
                break;

            case Mode.Girlfriend:
                am.StopHold();
                value_set();
                girlfriend_set();
                equip_acc();
                break;

            case Mode.MedalMachine:
                LeaveMedalMachine();
                break;

            // HidePanel does nothing for a mode without a panel, so such a page goes away only by
            // closing the web view.
            case Mode.DragRankingPage
            or Mode.DuelRankingPage
            or Mode.DuelHelpPage
            or Mode.DrawHelpPage:
                CloseWebView();
                break;
        }
    }

    /// <summary>
    /// Runs after OnLeaving and before HidePanel, so the old panel is still up here.
    /// </summary>
    private void OnReplaced(Mode menu)
    {
        // The range follows the order of the values in Mode, so a mode inserted between these two
        // is covered as well.
        if (menu is >= Mode.Enhancement and <= Mode.Wanted)
            value_set();
        if (menu == Mode.Girlfriend)
        {
            // The top bar leads to the shop, past the board's close button.
            am.Acc_Server_SaveData(AccessoryRequests.ClosingOrder);
            // OpenMenu does not call OnClosed itself; without this call anti_touch would stay set
            // and auto attack would not be resumed.
            OnClosed(menu);
        }
    }

    /// <summary>The panel is gone, and the mode is that of what lay under it.</summary>
    private void OnClosed(Mode menu)
    {
        switch (menu)
        {
            case Mode.Enhancement:
                value_set();
                break;

            // A ranking or help page opened over the lobby does not come here, as OpenMenu runs
            // only OnLeaving and OnReplaced for the duel menu, so the lobby lives on beneath the
            // page.
            case Mode.Duel:
                ShowHome(true);
                EndDuelLobby();
                break;

            case Mode.Pets:
                stage_set();
                screen_scale();
                anti_touch = false;
                ShowPetsInBattle();
                ResumeBattleAfterPanel();
                break;

            case Mode.BossResult:
                show_special_pack_after_boss(boss_result_board.ShowsFailure);
                break;
            case Mode.Achievements:
                alarm[Alarm.Achievements].Active = false;
                mission_check();
                break;

            case Mode.MailboxPage:
                pm.Server_Check_Pet_Data_Changed_In_Mail();
                Start(dia_reset());
                break;

            case Mode.Girlfriend:
                anti_touch = false;
                ResumeBattleAfterPanel();
                break;
        }
    }

    /// <summary>The window is being closed over an open menu. The record and the accessories are saved next.</summary>
    private void SendLeavingSaves()
    {
        // IsOpen asks the panel, not Run.mode, so a menu covered by a page or pop-up still has its
        // changes sent.
        if (IsOpen(Mode.Artifacts))
            SaveArtifactChanges();
        if (IsOpen(Mode.Achievements))
            LeaveAchievements();
    }
}
