namespace Dorvik.Game;

/// <summary>
/// The main game's free diamonds for a video and its free bait, as another scene offers them on two buttons whose
/// captions count the waits down. The server books both and keeps the limits; the scene is told what was paid.
/// </summary>
public sealed class SceneFreeRewards : GameScript
{
    private readonly GameScene scene;
    private readonly Func<Button> diamondButton,
        baitButton;
    private readonly SoundSource effect;

    /// <param name="diamondButton">Gives the free diamonds' button, which may be built later than this.</param>
    public SceneFreeRewards(GameScene scene, Func<Button> diamondButton, Func<Button> baitButton, SoundSource effect)
        : base(scene) =>
        (this.scene, this.diamondButton, this.baitButton, this.effect) = (scene, diamondButton, baitButton, effect);

    public const string Free = "공 짜";

    private Routine? co_dia,
        dia_routine2,
        ad_dia,
        ad_dduk,
        co_Get_DDuk_Coroutine;

    /// <summary>The growth package's flag: its owners are paid without a video.</summary>
    public required Func<int> Package { get; init; }

    /// <summary>Whether the player wants the effect sounds, which a grant mutes for three seconds.</summary>
    public required Func<bool> SoundsWanted { get; init; }

    /// <summary>Diamonds that a video paid, and bait that a claim brought.</summary>
    public Action<int>? DiamondsPaid { get; init; }

    public Action<int>? BaitPaid { get; init; }

    /// <summary>Runs as a grant's answer comes in, before it is told.</summary>
    public Action? Answered { get; init; }

    /// <summary>A claim or a grant whose reply was lost, which the server may have booked.</summary>
    public Action? Lost { get; init; }

    /// <summary>Which of today's videos the next would be, as the pre-check tells it.</summary>
    public Action<int>? VideoNumber { get; init; }

    /// <summary>The most seconds that the free bait's countdown counts; null counts the server's whole wait.</summary>
    public int? MostBaitTicks { get; init; }

    /// <summary>Seconds until the next free diamonds.</summary>
    public int dia_cooltime { get; set; } = VideoRequests.WaitSeconds;

    /// <summary>Seconds until the next free bait, as the server told them.</summary>
    public int dduk_cooltime { get; private set; } = 1200;

    /// <summary>The platform's rewarded video is always ready.</summary>
    public bool reward_ready { get; private set; }

    public Label dia_time => diamondButton().Label;
    public Label dduk_time => baitButton().Label;

    /// <summary>Counts down the free diamonds (1) or the free bait (2) on its button, which is ready at the end.</summary>
    public void buff_timer_routine(int bc)
    {
        if (bc == 1)
            Restart(ref ad_dia, DiamondCountdown);
        else if (bc == 2)
            Restart(ref ad_dduk, BaitCountdown);
    }

    public void get_free_dia() => Restart(ref co_dia, ud_dia_pre_ad);

    private async Routine ud_dia_pre_ad()
    {
        var reply = await Server.Send(DungeonRewardRequests.ViewVideoPre.With().Set("GameMode", 0));
        if (reply.Is(VideoRequests.NoMoreToday))
        {
            alarm_msg_long("공짜 다이아 보상 광고는 하루 30회만 이용 가능합니다.");
            return;
        }
        if (!reply.TryParse(fields => fields.Int(), out var number))
            return;

        VideoNumber?.Invoke(number);
        if (Package() > 0)
        {
            dia_routine2 = Start(Server_GetViedo5());
            return;
        }
        reward_ready = true;
        // The grant runs once, and only for a video watched to its end.
        scene.ShowRewardedAd(() => dia_routine2 = Start(Server_GetViedo5()));
    }

    private async Routine Server_GetViedo5()
    {
        var reply = await Server.Send(
            DungeonRewardRequests.ViewVideo.With(DungeonRewardRequests.FreeDiamondReward).Set("GameMode", 0)
        );
        if (reply.Is(Words.OtherLogin))
        {
            scene.OTHER_LOGIN();
            return;
        }
        if (reply.Failed)
            Lost?.Invoke();
        else if (reply.TryParse(fields => fields.Int(), out var res))
            Res_Video5(res);
    }

    public void Res_Video5(int res)
    {
        if (effect.Enabled)
        {
            effect.Enabled = false;
            Invoke(effect_recovery, 3);
        }
        Answered?.Invoke();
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
        DiamondsPaid?.Invoke(res);
    }

    private void effect_recovery()
    {
        if (SoundsWanted())
            effect.Enabled = true;
    }

    /// <summary>Claims the free bait; the button waits for the reply, and then for the server's next wait.</summary>
    public void get_free_dduk()
    {
        baitButton().Interactable = false;
        Restart(ref co_Get_DDuk_Coroutine, Get_DDuk_Coroutine);
    }

    private async Routine Get_DDuk_Coroutine()
    {
        var reply = await Server.Send(HuntRequests.GetFreeDDuk.With());
        if (reply.Is(Words.OtherLogin))
        {
            scene.OTHER_LOGIN();
            return;
        }
        baitButton().Interactable = true;
        if (reply.Failed)
            Lost?.Invoke();
        else if (reply.Is(HuntRequests.AlreadyClaimed))
            alarm_msg_long("무료떡밥이 이미 지급되었습니다");
        else if (reply.TryParse(fields => fields.Skip().Int(), out var bait))
        {
            BaitPaid?.Invoke(bait);
            Get_DDuk_END(reply.Text);
        }
    }

    private void Get_DDuk_END(string reply)
    {
        var fields = new FieldReader(reply);
        alarm_msg_long($"도르빅랭킹 {fields.Text()}위\n무료 떡밥이 {fields.Text()}개 지급되었습니다");
        buff_timer_routine(2);
    }

    private async Routine DiamondCountdown()
    {
        diamondButton().Interactable = false;
        if (Package() > 0)
            dia_time.Text = "공짜";
        for (var i = 0; i < VideoRequests.WaitSeconds; i++)
        {
            await Wait(1);
            var last = dia_cooltime < 1;
            dia_cooltime = last ? 0 : dia_cooltime - 1;
            dia_time.Text = gamemanager.time_show(dia_cooltime);
            if (last)
                break;
        }
        dia_time.Text = Free;
        diamondButton().Interactable = true;
    }

    /// <summary>A lost or unreadable reply leaves the button locked until the countdown starts again.</summary>
    private async Routine BaitCountdown()
    {
        baitButton().Interactable = false;
        var reply = await Server.Send(HuntRequests.DDukTimer.With());
        if (reply.Is(Words.OtherLogin))
        {
            scene.OTHER_LOGIN();
            return;
        }
        if (!reply.TryParse(fields => fields.Int(int.MinValue, int.MaxValue), out var seconds))
            return;

        dduk_cooltime = seconds;
        for (var i = 0; dduk_cooltime > 0 && i < (MostBaitTicks ?? int.MaxValue); i++)
        {
            await Wait(1);
            dduk_cooltime--;
            dduk_time.Text = gamemanager.time_show(dduk_cooltime);
        }
        dduk_cooltime = Math.Max(dduk_cooltime, 0);
        dduk_time.Text = Free;
        baitButton().Interactable = true;
    }
}
