namespace Dorvik.Game;

// The main game's free diamonds for a video and its free bait, claimed from the field, each with a countdown on its
// button; and the interstitial videos that some panels offer as they close, which this platform doesn't show.
public sealed partial class Online_Dungeon_Manager
{
    public const string Free = "공 짜";

    private Routine? co_dia;
    private Routine? dia_routine2;
    private Routine? ad_dia;
    private Routine? ad_dduk;
    private Routine? co_Get_DDuk_Coroutine;

    /// <summary>An interstitial is due as the next panel closes.</summary>
    public bool _Ad_Show { get; set; }

    /// <summary>The platform has no interstitials: none is ever loaded.</summary>
    public bool Interstitial_ready { get; private set; }

    /// <summary>Seconds until the next free bait, as the server told them.</summary>
    public int dduk_cooltime { get; private set; } = 1200;

    /// <summary>Free-diamond videos left today, as last reported.</summary>
    public int left_dia_ad { get; private set; }

    /// <summary>The platform's rewarded video is always ready.</summary>
    public bool reward_ready { get; private set; }

    public Button FreeDiaButton => ob_party.Panel_Btn_FreeDia;

    public Button FreeDdukButton => ob_party.Panel_Btn_FreeDduk;

    /// <summary>The countdowns, on their buttons.</summary>
    public Label dia_time => FreeDiaButton.Label;

    public Label dduk_time => FreeDdukButton.Label;

    /// <summary>Both countdowns start with the scene.</summary>
    private void SetUpFreeRewards()
    {
        buff_timer_routine(1);
        buff_timer_routine(2);
    }

    /// <summary>The field's buttons of the free diamonds and the free bait.</summary>
    public void Btn_FreeDia() => get_free_dia();

    public void Btn_FreeDduk() => get_free_dduk();

    public void get_free_dia() => Restart(ref co_dia, ud_dia_pre_ad);

    private async Routine ud_dia_pre_ad()
    {
        var reply = await Server.Send(DungeonRewardRequests.ViewVideoPre.With().Set("GameMode", 0));
        if (reply.Is(VideoRequests.NoMoreToday))
        {
            alarm_msg_long("공짜 다이아 보상 광고는 하루 30회만 이용 가능합니다.");
            return;
        }
        if (!reply.TryParse(fields => fields.Int(), out var taken))
            return;

        left_dia_ad = VideoRequests.VideosPerDay + 1 - taken;
        if (package >= 1)
        {
            dia_routine2 = Start(Server_GetViedo5());
            return;
        }
        reward_ready = true;
        ShowRewardedAd(() => dia_routine2 = Start(Server_GetViedo5()));
    }

    private async Routine Server_GetViedo5()
    {
        var reply = await Server.Send(
            DungeonRewardRequests.ViewVideo.With(DungeonRewardRequests.FreeDiamondReward).Set("GameMode", 0)
        );
        if (reply.Is(Words.OtherLogin))
        {
            OTHER_LOGIN();
            return;
        }
        if (reply.TryParse(fields => fields.Int(), out var res))
            Res_Video5(res);
    }

    public void Res_Video5(int res)
    {
        if (effect.Enabled)
            effect.Enabled = false;
        Invoke(effect_recovery, 3);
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
        left_dia_ad--;
        buff_timer_routine(1);
        _my_Dia += res;
        ReloadGoodsBoard();
    }

    private void effect_recovery()
    {
        if (_Sound)
            effect.Enabled = true;
    }

    public void get_free_dduk() => Restart(ref co_Get_DDuk_Coroutine, Get_DDuk_Coroutine);

    private async Routine Get_DDuk_Coroutine()
    {
        var reply = await Server.Send(HuntRequests.GetFreeDDuk);
        if (reply.Failed)
            return;
        if (reply.Is(Words.OtherLogin))
        {
            OTHER_LOGIN();
            return;
        }
        if (reply.Is(HuntRequests.AlreadyClaimed))
        {
            alarm_msg_long("무료떡밥이 이미 지급되었습니다");
            return;
        }
        if (reply.TryParse(fields => fields.Skip().Int(), out _))
            Get_DDuk_END(reply.Text);
    }

    private void Get_DDuk_END(string reply)
    {
        var fields = new FieldReader(reply);
        alarm_msg_long($"도르빅랭킹 {fields.Text()}위\n무료 떡밥이 {fields.Text()}개 지급되었습니다");
        buff_timer_routine(2);
    }

    /// <summary>Counts down the free diamonds (1) or the free bait (2) on its button, which is ready at the end.</summary>
    private void buff_timer_routine(int bc)
    {
        if (bc == 1)
            Restart(ref ad_dia, DiamondCountdown);
        else if (bc == 2)
            Restart(ref ad_dduk, BaitCountdown);
    }

    private async Routine DiamondCountdown()
    {
        FreeDiaButton.Interactable = false;
        if (package > 0)
            dia_time.Text = "공짜";
        for (var i = 0; ; )
        {
            await Wait(1);
            var last = dia_cooltime < 1;
            dia_cooltime = last ? 0 : dia_cooltime - 1;
            dia_time.Text = time_show(dia_cooltime);
            if (last || ++i >= VideoRequests.WaitSeconds)
                break;
        }
        dia_time.Text = Free;
        FreeDiaButton.Interactable = true;
    }

    private async Routine BaitCountdown()
    {
        FreeDdukButton.Interactable = false;
        var reply = await Server.Send(HuntRequests.DDukTimer);
        if (reply.Failed)
            return;
        if (reply.Is(Words.OtherLogin))
        {
            OTHER_LOGIN();
            return;
        }
        if (!reply.TryParse(fields => fields.Int(int.MinValue, int.MaxValue), out var seconds))
            return;

        dduk_cooltime = seconds;
        for (var i = 0; i < 1200; i++)
        {
            if (dduk_cooltime <= 0)
            {
                dduk_cooltime = 0;
                break;
            }
            await Wait(1);
            dduk_cooltime--;
            dduk_time.Text = time_show(dduk_cooltime);
        }
        dduk_time.Text = Free;
        FreeDdukButton.Interactable = true;
    }

    /// <summary>Seconds as the main scene writes them: "00", "59", "1:00", "61:01".</summary>
    public static string time_show(int tc) => gamemanager.time_show(tc);

    /// <summary>Would show a due interstitial; there are none, so it stays due.</summary>
    public void ShowAD()
    {
        if (_AD_Package != 0 || !_Ad_Show)
            return;
        Interstitial_ready = false;
    }
}
