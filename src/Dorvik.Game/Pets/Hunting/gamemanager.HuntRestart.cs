namespace Dorvik.Game;

// After a hunt its result offers the next one, and can start it by itself, stage after stage.
public sealed partial class gamemanager
{
    /// <summary>Hunts go on by themselves; and each moves a stage on first.</summary>
    public bool pet_auto_restart,
        pet_auto_restart2;

    private Routine? restart_timer;

    private async Routine restart_timer_routine()
    {
        var alarm = pet_restart_board.alarm;
        alarm.Text = "";
        await Wait(0.5);
        if (!battery_save_mode)
        {
            for (var left = 3; left >= 1; left--)
            {
                alarm.Text = $"{left}초 후 재시작합니다";
                await Wait(1);
            }
        }

        if (!pet_restart_board.Active)
            return;
        if (pet_auto_restart2)
            pm.Stage_Next();
        pm.Mob_Hunting_Start(2);
    }

    /// <summary>The result's buttons: 1 the stage before, 2 the same, 3 the next.</summary>
    public void Pet_Mob_Hunting_Start_Aagin(int sn)
    {
        pet_restart_board.EnableAgain(false);
        Invoke(pet_restart_btn_able, 1);
        if (!pm.HasBaitForHunt())
        {
            alarm_msg_long(NoBait);
            return;
        }

        switch (sn)
        {
            case 3 when !pm.Stage_Next():
                alarm_msg_long(StageLocked);
                return;
            case 1 when !pm.Stage_Prev():
                alarm_msg(NoFurther);
                return;
            case 1 or 2 or 3:
                Restart(ref restart_timer, restart_timer_routine);
                break;
        }
    }

    private void pet_restart_btn_able() => pet_restart_board.EnableAgain(true);

    /// <summary>The switch of the automatic restart; switching it on starts the countdown.</summary>
    public void pet_setting(int sn)
    {
        if (sn != 1)
            return;
        if (Flip(ref pet_auto_restart, pet_restart_board.auto_restart_btn, "pet_auto_restart"))
        {
            Restart(ref restart_timer, restart_timer_routine);
            return;
        }
        pet_restart_board.alarm.Text = "";
        restart_timer?.Stop();
    }

    /// <summary>The switch that moves each restart a stage on.</summary>
    public void pet_setting2(int sn)
    {
        if (sn == 1)
            Flip(ref pet_auto_restart2, pet_restart_board.auto_restart_btn2, "pet_auto_restart2");
    }

    /// <summary>Flips a switch of the result, and stores it at once.</summary>
    private bool Flip(ref bool flag, Switch button, string key)
    {
        flag = !flag;
        button.IsOn = flag;
        Stage.Settings.Set(key, flag ? 1 : 0);
        Stage.Settings.Save();
        return flag;
    }
}
