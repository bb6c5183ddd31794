using Microsoft.Extensions.Logging;

namespace Dorvik.Game;

// A fight's outcome on the stage, the rest that follows it, and the room's music. A won fight shows its reward and
// books the play as the server did; a lost one costs nothing.
public sealed partial class HoneyManager
{
    public const long RewardKindUnit = 10_000_000_000;

    private Routine? honey_result_show;

    private void StopRest() => honey_result_show?.Stop();

    private async Routine honey_result_show_routine()
    {
        var field = RoomView.Field;
        ResultBegins();
        Badge(3, 2, 0.5);
        honey_win_motion();
        field.honey_drop.Stop();
        bgm.Loop("sound/honey_3");
        await Wait(1);

        effect.Play("sound/elecrtic2");
        var reward = field.honey_jar;
        reward.MoveYTo(550, 0.8).Eased(Engine.Ease.InOutBack);
        reward.ScaleTo(0.4f, 1).After(0.2).Eased(Engine.Ease.OutBack);
        await Wait(1);

        if (m_Honey_Double_Reward > 0)
            reward.@double.ScaleTo(1, 1).Eased(Engine.Ease.OutBack);
        var (kind, amount) = (m_Honey_Reward / RewardKindUnit, m_Honey_Reward % RewardKindUnit);
        SetModeFlags(m_Honey_PriNum);
        if (RewardText(kind, amount, m_Honey_Double_Reward) is { } write)
        {
            if (IsCounted(kind))
            {
                for (var n = 1; n <= 9; n++)
                {
                    reward.val.Text = write(amount / 11 * n);
                    if (effect.Enabled)
                        effect.Play("sound/ticktick");
                    await Wait(0.1);
                }
            }
            reward.val.Text = write(amount);
        }
        Stage.Log.LogDebug("honey_reward_type={Kind}m_Honey_Double_Reward={Level}", kind, m_Honey_Double_Reward);

        BookWonPlay();
        RoomView.dduk_val.Text = $"x{GameUtil.num_show(m_Honey_DDukbob)}";
        await Wait(1);

        CloseTimerBar();
        honey_huting = false;
        Honey_Server_Send_Nogari();
        m_My_Honey_Status = 7;
        honey_chat_set(1);
        honey_chat_on_off(1);
        await Rest(won: true);
    }

    private async Routine honey_result_show_routine_fail()
    {
        ResultBegins();
        m_My_Honey_Status = 7;
        Badge(4, 2, 0.5);
        honey_lose_motion();
        bgm.Loop("sound/honey_3");
        await Wait(2);

        honey_huting = false;
        CloseTimerBar();
        Honey_Server_Send_Nogari();
        honey_chat_set(1);
        honey_chat_on_off(1);
        await Rest(won: false);
    }

    /// <summary>What both outcomes begin with: the figures stop fighting and breathe, each at its first frame.</summary>
    private void ResultBegins()
    {
        honey_char_action?.Stop();
        honey_char_idle_onoff(1);
        foreach (var figure in Figures)
            figure.s1 = 1;
    }

    /// <summary>The timer folds away, and so does the badge.</summary>
    private void CloseTimerBar()
    {
        RoomView.timer.KillTweens();
        RoomView.timer.ScaleYTo(0, 0.3).Eased(Engine.Ease.OutBack);
        var badge = RoomView.Field.seq_img;
        badge.KillTweens();
        badge.ScaleTo(0, 0.3).Eased(Engine.Ease.InCirc);
    }

    /// <summary>
    /// The rest: its marker pulses on the chat while its 5 s drain, then the stage resets and the room's buttons come
    /// back, the leader's start 5 s later and the members' sign-up after 1 s.
    /// </summary>
    private async Routine Rest(bool won)
    {
        var nogari = RoomView.nogari;
        nogari.Active = true;
        nogari.KillTweens();
        nogari.Scale = Vector2.One;
        nogari.ScaleTo(1.1f, 0.5).Eased(Engine.Ease.InOutQuad).Looped(5);
        RoomView.nogari_timer.KillTweens();
        await Wait(0.5);
        var fill = RoomView.nogari_timer;
        var from = fill.Value;
        fill.Animate(4.9, t => fill.Value = from * (1 - t));
        await Wait(5);

        StopWinMotion();
        Restart(ref honey_char_action, honey_char_action_routine);
        honey_stage_reset();
        Honey_Server_Send_Nogari_End();
        m_My_Honey_Status = 1;
        ShowButton(RoomView.exit_btn, true);
        await Wait(m_Honey_Leader ? 5 : 1);

        if (m_Honey_Leader)
        {
            if (won)
                RoomView.start_btn.Text = StartCaption(FreePlayCounts ? FreeLeftText : $"떡밥x{NextPrice}");
            ShowButton(RoomView.start_btn, true);
        }
        else
            ShowButton(RoomView.reparticipate_btn, true);
        if (bgm.Enabled)
        {
            bgm.Stop();
            bgm.Play("sound/honey_1");
            CancelInvoke(honey_intro_bgm_loop);
            Invoke(honey_intro_bgm_loop, 8);
        }
        if (won)
            Print_Need_DDuk();
    }

    private string FreeLeftText => $"무료 {m_Honey_Free_Ticket}회 남음";

    private static string StartCaption(string cost) => $"시작 ({cost})";

    private static string RejoinCaption(string cost) => $"재참여 ({cost})";

    /// <summary>A won play: a free play where they count, or the bait of the next paid play, as the server booked it.</summary>
    private void BookWonPlay()
    {
        if (m_Honey_Free_Ticket < 1 || _SuperFlexMode || _UltraFlexMode)
        {
            m_Honey_DDukbob -= NextPrice;
            m_Honey_DDuk_Play_Count++;
            if (!m_Honey_Leader)
                RoomView.reparticipate_btn.Text = RejoinCaption($"떡밥x{NextPrice}");
            return;
        }
        m_Honey_Free_Ticket--;
        var cost =
            m_Honey_Free_Ticket >= 1 ? FreeLeftText : $"떡밥x{(m_Honey_DDuk_Play_Count + 1) * (_FlexMode ? 300 : 50)}";
        if (m_Honey_Leader)
            RoomView.start_btn.Text = StartCaption(cost);
        else
            RoomView.reparticipate_btn.Text = RejoinCaption(cost);
    }

    /// <summary>The room's number tells its mode: above 100000 ultra flex, then super flex, and the flex codes.</summary>
    public void SetModeFlags(int room) => (_FlexMode, _SuperFlexMode, _UltraFlexMode) = ModeOf(room);

    public static (bool Flex, bool SuperFlex, bool UltraFlex) ModeOf(int room) =>
        room switch
        {
            > 100000 => (false, false, true),
            >= 10001 and <= 99999 => (false, true, false),
            <= 99 => (true, false, false),
            _ when IsRepdigit(room) => (true, false, false),
            _ => (false, false, false),
        };

    /// <summary>Kinds whose amount counts up on the jar; a jar and the rankers' reward stand at once.</summary>
    private static bool IsCounted(long kind) => kind is not (1 or 38);

    /// <summary>How the amount of a reward kind reads under the jar, or null where it is left as it is.</summary>
    public static Func<long, string>? RewardText(long kind, long amount, int doubleLevel) =>
        kind switch
        {
            <= 0 => null,
            1 => _ => "",
            3 => n => n <= 9999 ? $"x{n}억" : $"x{n / 10000}조{n % 10000}억",
            6 => n => $"x{GameUtil.num_show(n)}",
            38 => _ => doubleLevel >= 2 ? $"x{amount}(랭커보상 {doubleLevel}배)" : $"x{amount}",
            _ => n => $"x{n}",
        };

    /// <summary>The room's music after its opening jingle, while the player is still in the room.</summary>
    public void honey_intro_bgm_loop()
    {
        if (m_Honey_Mode == 1031)
            bgm.Loop("sound/honey_2");
    }

    public void bgm_stop()
    {
        CancelInvoke(honey_intro_bgm_loop);
        bgm.Stop();
    }
}
