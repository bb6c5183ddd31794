namespace Dorvik.Game;

// Free diamonds for a video, as the main game pays them: the server says whether another may be watched today, the
// video plays, and the grant follows once it has been watched to its end. Growth-package owners skip the video.
public sealed partial class ddak_manager
{
    private Routine? co_dia;
    private Routine? dia_routine2;

    /// <summary>The platform's rewarded video is always ready.</summary>
    public bool reward_ready { get; private set; }

    public void get_free_dia() => Restart(ref co_dia, ud_dia_pre_ad);

    private async Routine ud_dia_pre_ad()
    {
        var reply = await Server.Send(DungeonRewardRequests.ViewVideoPre.With().Set("GameMode", 0));
        if (reply.Is(VideoRequests.NoMoreToday))
        {
            alarm_msg_long("공짜 다이아 보상 광고는 하루 30회만 이용 가능합니다.");
            return;
        }
        if (!reply.TryParse(fields => fields.Int(), out _))
            return;
        if (package > 0)
        {
            dia_routine2 = Start(Server_GetViedo5());
            return;
        }
        reward_ready = true;
        // The grant runs once, and only for a video watched to its end.
        ShowRewardedAd(() => dia_routine2 = Start(Server_GetViedo5()));
    }

    private async Routine Server_GetViedo5()
    {
        var reply = await Server.Send(
            DungeonRewardRequests.ViewVideo.With(DungeonRewardRequests.FreeDiamondReward).Set("GameMode", 0)
        );
        if (CommonFailure(reply))
        {
            if (reply.Failed)
                ReloadAfterLostBooking();
            return;
        }
        if (reply.TryParse(fields => fields.Int(), out var res))
            Res_Video5(res);
    }

    public void Res_Video5(int res)
    {
        if (effect.Enabled)
        {
            effect.Enabled = false;
            Invoke(effect_recovery, 3);
        }
        close_cr_panel();
        switch (res)
        {
            case VideoRequests.TooOften:
                alarm_msg("다이아 보상은\n1일 30회만 가능합니다");
                return;
            case VideoRequests.TooSoon:
                alarm_msg("다이아 보상은\n10분에 한번씩만 가능합니다");
                return;
        }
        alarm_msg($"{res}개의 다이아를 얻었습니다");
        dia_cooltime = VideoRequests.WaitSeconds;
        buff_timer_routine(1);
        Credit(0, res);
    }

    /// <summary>The effect sounds come back unless the player has switched them off.</summary>
    private void effect_recovery()
    {
        if (Stage.Settings.GetInt("ddak_effect") == 0)
            effect.Enabled = true;
    }
}
