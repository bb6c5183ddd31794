/*
 * Takes a free-diamond video from its button to its payout. ud_dia_pre_ad asks the server which
 * video of the day is next; it then claims directly for a package holder, or shows an ad whose
 * reward comes back through do_reward to Server_GetViedo5. Res_Video5 words the answer and, if
 * diamonds were paid, starts the wait, which runs on the same countdown as the timed buffs.
 * AskingForDiamonds is held during both video requests.
 */
namespace Dorvik.Game;

// The free diamonds: thirty times a day, ten minutes apart.
public sealed partial class gamemanager
{
    /// <summary>Today's videos that are left, as last reported.</summary>
    private int left_dia_ad;

    private BusyFlag AskingForDiamonds => field ??= NewBusyFlag();

    /// <summary>Reads the diamonds again, after a page on which gifts can be taken.</summary>
    public async Routine dia_reset()
    {
        var reply = await Server.Send(VideoRequests.GetMyDia.With());
        if (!Accept(reply, fields => fields.Big(), out var diamonds, Silent))
            return;
        // Compared before ruby is overwritten, so only a rise is announced as gifts received.
        if (diamonds > ruby)
            alarm_msg_long("선물함의 다이아를\n정상 지급 받았습니다");
        ruby = diamonds;
        property_show(Counters.Diamonds);
    }

    private async Routine ud_dia_pre_ad()
    {
        if (AskingForDiamonds.IsHeld)
            return;
        using var busy = AskingForDiamonds.Hold();
        var reply = await Server.Send(VideoRequests.ViewVideoPre.With());
        if (reply.Is(VideoRequests.NoMoreToday))
        {
            alarm_msg_long("공짜 다이아 보상 광고는 하루 30회만 이용 가능합니다.");
            return;
        }
        if (!Accept(reply, fields => fields.Int(), out var next))
            return;

        // The reply numbers the coming video from 1: with 30 a day, 1 leaves 30 and 30 leaves 1.
        SetVideosLeft(VideoRequests.VideosPerDay + 1 - next);
        if (package > 0)
        {
            // A package skips the ad and the check of the running wait, so a claim made too early
            // is answered by the server with TooSoon.
            await Server_GetViedo5();
        }
        else if (!buff_type[FreeDiamondReward])
        {
            ShowRewardedAd(() => do_reward(FreeDiamondReward));
            CloseFreeDiamondBoard();
        }
    }

    private async Routine Server_GetViedo5()
    {
        using var busy = AskingForDiamonds.Hold();
        var reply = await Server.Send(VideoRequests.ViewVideo.With(connect_rnd, FreeDiamondReward));
        // The range begins at TooOften so that this refusal reaches Res_Video5 as a number and
        // gets its own message.
        if (Accept(reply, fields => fields.Int(VideoRequests.TooOften, int.MaxValue), out var res, otherLogin: 33))
            Res_Video5(res);
    }

    private void Res_Video5(int res)
    {
        effect.Enabled = false;
        Invoke(effect_recovery, 3);
        CloseFreeDiamondBoard();
        alarm_msg(
            res switch
            {
                VideoRequests.TooOften => "다이아 보상은\n1일 30회만 가능합니다",
                VideoRequests.TooSoon => "다이아 보상은\n10분에 한번씩만 가능합니다",
                _ => $"{res}개의 다이아를 얻었습니다",
            }
        );
        // A negative result pays nothing and leaves the count and the wait untouched.
        if (res < 0)
            return;

        ruby += res;
        property_show(Counters.Diamonds);
        Record.Season.m_Season_Misson_Today_FreeDiaCount++;
        SetVideosLeft(left_dia_ad - 1);
        StartFreeDiamondWait(VideoRequests.WaitSeconds);
    }

    private void StartFreeDiamondWait(int seconds)
    {
        // Set before the countdown, which clears it on reaching zero; until then no further ad is
        // shown.
        buff_type[FreeDiamondReward] = true;
        CountDown(FreeDiamondReward, seconds);
    }

    /// <summary>
    /// The field is assigned inside the text, so the label and left_dia_ad change together.
    /// </summary>
    private void SetVideosLeft(int left) => FreeDiamondBoard.lefttime_text.Text = $"{left_dia_ad = left}회 남음";

    /// <summary>A late reply must not close whatever the player has opened since.</summary>
    private void CloseFreeDiamondBoard()
    {
        if (Run.mode == Mode.FreeDiamonds)
            close_cr_panel();
    }

    private void effect_recovery() => effect.Enabled = Stage.Settings.GetInt("effect") == 0;
}
