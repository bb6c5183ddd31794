namespace Dorvik.Game;

// After each catch: the result panel and the countdown to the next throw, automatic or by hand; and the retries of a
// throw that was lost on the way.
public sealed partial class ddak_manager
{
    public const string AlreadyFishing = "이미 낚시가 시작되었습니다",
        NoBaitThrow = "떡밥이 부족하여 투척하지 않습니다.",
        Disconnected = "서버와의 접속이 끊겼습니다";

    /// <summary>Lost throws in a row that are tried again; the next one gives up.</summary>
    public const int MostRetries = 100;

    private Routine? co_restart,
        co_retry;

    /// <summary>Throws lost in a row; a throw that lands sets it back to 0.</summary>
    public int fail_count { get; private set; }

    /// <summary>The trip's switch: its check mark at sea. The lobby's is <see cref="ddak_auto_check2"/>.</summary>
    public Image ddak_auto_check => trip.ddak_auto_check;

    public Image ddak_auto_check2 => Lobby.ddak_auto_check;

    /// <summary>Whether the countdown to the next throw runs.</summary>
    public bool IsRestarting => co_restart is not null;

    /// <summary>Opens the result panel; with automatic fishing on, the next throw follows in three seconds.</summary>
    public void set_restart()
    {
        restart_panel.ShowInFront();
        SetMode(12);
        co_restart = null;
        if (dduk_val < dduk_pcs)
        {
            restart_panel.zero_dduk.Text = NoBaitThrow;
            if (location == DdakIslands.Last)
                trip.location_text.Text = LabelD;
        }
        else
            restart_panel.zero_dduk.Text = "";
        play_clip(5);
        var board = restart_panel.fishing_restart_board;
        board.KillTweens();
        board.Scale = new Vector2(1.1f);
        board.ScaleTo(1, 0.2).Eased(Ease.InCirc);
        restart_panel.restart_timer.Text = "";
        if (ddak_auto)
            RunRestart();
        Celebrate();
    }

    /// <summary>The fisher waves while the result is shown.</summary>
    private void Celebrate()
    {
        var fisher = fisher_anim.figure;
        fisher.KillTweens();
        fisher.Rotation = Vector3.Zero;
        fisher.RotateTo(new Vector3(0, 0, -5), 0.8).Eased(Ease.InOutQuad).Yoyo(100);
    }

    private void RunRestart()
    {
        co_restart?.Stop();
        co_restart = Start(restart_fishing());
    }

    private async Routine restart_fishing()
    {
        for (var seconds = 3; seconds >= 1; seconds--)
        {
            restart_panel.restart_timer.Text = $"{seconds}초 후 재시작합니다";
            await Wait(1);
        }
        co_restart = null;
        start_fishing();
    }

    /// <summary>The result panel's next throw: three seconds on, unless automatic fishing already throws.</summary>
    public void start_fishing_onresult()
    {
        if (ddak_auto)
        {
            alarm_msg(AlreadyFishing);
            return;
        }
        RunRestart();
    }

    /// <summary>The switch at sea, which leaves the stored setting alone.</summary>
    public void ddak_auto_set()
    {
        ddak_auto = !ddak_auto;
        ddak_auto_check.Active = ddak_auto;
        if (ddak_auto)
        {
            RunRestart();
            return;
        }
        StopRestart();
    }

    /// <summary>The lobby's switch, which every later trip and visit follows.</summary>
    public void ddak_auto_set_lobby()
    {
        ddak_auto = !ddak_auto;
        ddak_auto_check.Active = ddak_auto_check2.Active = ddak_auto;
        Stage.Settings.Set("ddak_auto", ddak_auto ? 1 : 0);
        Stage.Settings.Save();
        if (!ddak_auto)
            StopRestart();
    }

    private void StopRestart()
    {
        co_restart?.Stop();
        co_restart = null;
        restart_panel.restart_timer.Text = "";
    }

    /// <summary>A lost throw goes again in five seconds; the hundred-and-first in a row gives up.</summary>
    public void retry_fishing()
    {
        lost_throw = true;
        if (fail_count > MostRetries - 1)
        {
            fail_count = 0;
            alarm_msg_con(Disconnected);
            loading_invisible(2);
            btn_board_2.Active = true;
            return;
        }
        co_retry?.Stop();
        co_retry = Start(retry_routine());
    }

    private async Routine retry_routine()
    {
        fail_count++;
        var panel = trip.retry_panel;
        panel.ShowInFront();
        panel.retry_times_text.Text = $"{fail_count}회/{MostRetries}회";
        for (var seconds = 5; seconds >= 1; seconds--)
        {
            panel.retry_text.Text = $"{seconds}초 후 낚시를 재시도 합니다";
            await Wait(1);
        }
        panel.Active = false;
        co_retry = null;
        start_fishing();
    }
}
