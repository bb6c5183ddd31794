using Microsoft.Extensions.Logging;

namespace Dorvik.Game;

// The room's fight as the server decided it, replayed on the stage in 24 s: twenty ticks of four attack steps, the
// damage ranked after each tick, the pyramid crumbling as the damage passes shares of the floor's hit points.
public sealed partial class HoneyManager
{
    /// <summary>Attack steps of a tick, and ticks of a fight: 80 steps, each 0.3 s.</summary>
    public const int StepsPerTick = 4;

    public const int Ticks = 20;

    /// <summary>The shares of the floor's hit points, in percent, whose passing crumbles the pyramid a stage further.</summary>
    private static readonly int[] StepShares = [5, 10, 17, 25, 35, 50, 65, 80];

    /// <summary>Items 1 to 8 the shares of the floor's hit points, item 9 the whole; item 0 is unused.</summary>
    public BigFloat[] honey_hp_step { get; } = new BigFloat[10];

    /// <summary>The pyramid's stage of collapse that the fight has reached; 1 after every reset.</summary>
    public int collapse_count { get; private set; } = 1;

    public int honey_hunting_count { get; private set; } = Ticks;

    /// <summary>The floor's hit points, written for the testers.</summary>
    public string Test_Hp => RoomView.Test_Hp.Text;

    private Routine? hunting_honey_routine;

    public static BigFloat Honey_HP(int room) => HoneyHitPoints.Of(room);

    /// <summary>Starts the fight that the deal data has just brought, and replaces one that runs.</summary>
    public void start_hunting_honey()
    {
        if (!m_Honey_Leader)
        {
            ShowButton(RoomView.start_btn, false);
            ShowButton(RoomView.exit_btn, false);
            ShowButton(RoomView.reparticipate_btn, false);
            OpenTimerBox();
        }
        var full = Honey_HP(m_Honey_Room);
        if (m_Honey_Room >= 1201 && Run.Settings.Testers.Contains(gid))
        {
            RoomView.Test_Hp.Text = $"HP={num_show_honey(full)}";
            RoomView.Test_Hp.Active = true;
            Stage.Log.LogDebug("{Hp}", Test_Hp);
        }
        for (var k = 1; k <= StepShares.Length; k++)
            honey_hp_step[k] = full * StepShares[k - 1] / 100;
        honey_hp_step[9] = full;
        Restart(ref hunting_honey_routine, start_hunting_honey_routine);
    }

    private async Routine start_hunting_honey_routine()
    {
        (m_My_Honey_Status, _ResetTouchCount) = (5, 0);
        honey_char_idle_onoff(0);
        if (_Auto_Chat)
            honey_chat_on_off(0);
        ShowRewardIcon();
        honey_hunting_count = Ticks;
        RoomView.honey_timer.Text = $"{Ticks}";
        var k = 0;
        for (var t = Ticks; t > 0; t--)
        {
            CrowdSounds(t);
            RoomView.honey_timer.Text = $"{t - 1}";
            for (var s = 0; s < StepsPerTick; s++, k++)
            {
                AttackStep(k);
                if (t <= Ticks - 1)
                    Flash();
                await Wait(0.15);
                Flash();
                await Wait(0.15);
                honey_collapse_chk();
            }
            Get_Left_Deal_Rank_Data_Refresh();
            for (var row = 0; row < m_Honey_Player_Count && row < Places; row++)
            {
                RoomView.Nicks[row].Text = m_PrintNick[row];
                RoomView.Damages[row].Text = num_show_honey(m_PrintDeal[row]);
            }
            RoomView.ShowRankingNote();
        }
        EndOfFight();
    }

    /// <summary>The drums of the crowd at a tick of the timer: one every fourth tick, two in a room of more than 24.</summary>
    public static int Drums(int tick, int players) =>
        tick % 4 != 0 ? 0
        : players > 24 ? 2
        : 1;

    private void CrowdSounds(int tick)
    {
        var drums = Drums(tick, m_Honey_Player_Count);
        if (drums == 0)
            return;
        var (light, heavy) = (Stage.Whim.Next(1, 4), Stage.Whim.Next(4, 6));
        if (!effect.Enabled)
            return;
        effect.Play($"honey/bg{light}");
        if (drums == 2)
            effect.Play($"honey/bg{heavy}");
    }

    /// <summary>Every shown fighter makes the attack of the step that the server drew for him, and deals its damage.</summary>
    public void AttackStep(int k)
    {
        foreach (var (i, figure) in Figures.Index())
        {
            if (!figure.IsShown)
                continue;
            var c = figure.DealData[k];
            figure.s2 = c switch
            {
                >= 4 and <= 13 => c - 1,
                >= 1 and <= 3 => 2,
                _ when i < HoneyStage.FrontPlaces => 2,
                > 13 => 3,
                _ => 2,
            };
            if (c is >= 1 and <= 13)
                figure.m_My_Accum_Deal += figure.Power[c];
        }
    }

    /// <summary>The pyramid reddens for an instant under the blows.</summary>
    private void Flash()
    {
        var jar = RoomView.Field.honey_mon;
        jar.Color = new Color(1, 0.5f, 0.5f);
        jar.ColorTo(Color.White, 0.12);
    }

    /// <summary>The reward's picture by its kind; the amount comes with the result.</summary>
    private void ShowRewardIcon()
    {
        var reward = RoomView.Field.honey_jar;
        reward.val.Text = "";
        if (HoneyRewardIcons.Of(m_Honey_Reward) is { } icon)
            reward.Icon.Picture = icon;
    }

    private void EndOfFight()
    {
        RoomView.Field.honey_drop.Stop();
        RoomView.Field.honey_mon.KillTweens();
        m_My_Honey_Status = 6;
        if (m_Honey_Play_Result)
        {
            honey_collapse(9);
            Restart(ref honey_result_show, honey_result_show_routine);
        }
        else
            Restart(ref honey_result_show, honey_result_show_routine_fail);
    }

    /// <summary>
    /// Moves the pyramid's collapse as the room's damage passes the shares of the floor's hit points; a won fight
    /// ends once the damage has passed them all with the pyramid fallen.
    /// </summary>
    public void honey_collapse_chk()
    {
        var damage = honey_deal_total;
        if (damage > honey_hp_step[9])
        {
            if (m_Honey_Play_Result && collapse_count >= 9)
            {
                effect.Stop();
                hunting_honey_routine?.Stop();
                honey_collapse(9);
                Restart(ref honey_result_show, honey_result_show_routine);
                return;
            }
            honey_collapse(++collapse_count);
            return;
        }
        for (var k = 8; k >= 1; k--)
        {
            if (damage <= honey_hp_step[k])
                continue;
            if (k == 1 || collapse_count == k)
                honey_collapse(k);
            else
                honey_collapse(collapse_count = k + 1);
            return;
        }
    }

    /// <summary>The leader's count-in: the ready badge at 1.5 s, the fight badge at 3.3 s, gone at 4.5 s.</summary>
    private async Routine honey_ready_go()
    {
        var badge = RoomView.Field.seq_img;
        badge.KillTweens();
        badge.Scale = Vector2.Zero;
        await Wait(1.5);
        Badge(1, 3, 0.5);
        if (effect.Enabled)
            effect.Play("sound/ready", 0.5f);
        await Wait(1.8);
        Badge(2, 3, 0.3);
        if (effect.Enabled)
            effect.Play("sound/fight", 0.5f);
        await Wait(0.7);
        badge
            .Sequence()
            .Append(badge.ScaleTo(1.5f, 0.2).Eased(Engine.Ease.InCirc))
            .Append(badge.ScaleTo(0, 0.3).Eased(Engine.Ease.InCirc));
    }

    /// <summary>The badge's pictures: 1 ready, 2 fight, 3 clear, 4 fail.</summary>
    private static readonly string[] honey_status =
    [
        "",
        "honey_imgs_loaded2/h_ready",
        "honey_imgs_loaded2/h_fight",
        "honey_imgs_loaded2/h_clear",
        "honey_imgs_loaded2/h_fail",
    ];

    /// <summary>Shows the fight's state on its badge, from large to its size: 1 ready, 2 fight, 3 clear, 4 fail.</summary>
    private void Badge(int status, float from, double seconds)
    {
        var badge = RoomView.Field.seq_img;
        badge.KillTweens();
        badge.Picture = honey_status[status];
        badge.Scale = new Vector2(from);
        badge.ScaleTo(1, seconds).Eased(Engine.Ease.InCirc);
    }

    /// <summary>The shown state of the fight's badge, 0 when it is folded away.</summary>
    public int BadgeShown =>
        RoomView.Field.seq_img.Scale.X == 0 ? 0 : Array.IndexOf(honey_status, RoomView.Field.seq_img.Picture);
}
