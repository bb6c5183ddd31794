namespace Dorvik.Game;

// What videos pay, and the countdowns of the timed buffs.
public sealed partial class gamemanager
{
    /// <summary>The reward codes beside the buffs 1 to 3. The first two also number their countdowns.</summary>
    public const int AutoAttackReward = 4,
        FreeDiamondReward = 5,
        GoodsReward = 100;

    private const int BuffSeconds = 900;

    private readonly Routine?[] buff_c = new Routine?[FreeDiamondReward + 1];

    public static string time_show(int tc) => tc < 60 ? $"{tc:00}" : $"{tc / 60}:{tc % 60:00}";

    /// <summary>A video's button, by its reward code.</summary>
    public void show_ad(int ac)
    {
        if (ac == FreeDiamondReward)
        {
            Start(ud_dia_pre_ad());
        }
        else if (Run.Settings.VideoFreePlayers.Contains(Run.gid))
        {
            close_cr_panel();
            do_reward(ac);
        }
        else if (ac == 0 || buff_type[ac])
        {
            alarm_msg("이미 실행중입니다");
        }
        else
        {
            ShowRewardedAd(() => do_reward(ac));
            close_cr_panel();
        }
    }

    /// <summary>Pays a video that was watched to its end.</summary>
    public void do_reward(int rc)
    {
        if (rc == GoodsReward)
            vek_m.AD_Reward();
        if (rc is 0 or GoodsReward)
            return;

        if (TimedBuff.All.ElementAtOrDefault(rc - 1) is { } buff)
        {
            buff_type[rc] = true;
            alarm_msg($"{buff.Effect} 적용");
        }
        if (rc == FreeDiamondReward)
            Start(Server_GetViedo5());
        else if (rc is >= 1 and <= AutoAttackReward)
            CountDown(rc, BuffSeconds);
        mission_clear_count[VideoRequests.Achievement]++;
        value_set();
    }

    /// <summary>Goes on with the seconds that a buff had left when the main scene was last left.</summary>
    private void buff_timer_recover(int bc)
    {
        var key = $"buff_time_{bc}";
        CountDown(bc, Stage.Settings.GetInt(key));
        Stage.Settings.Set(key, 0);
    }

    private void CountDown(int bc, int seconds)
    {
        buff_cooltime[bc] = seconds;
        Restart(ref buff_c[bc], () => buff_timer_routine(bc));
    }

    private async Routine buff_timer_routine(int bc)
    {
        for (; buff_cooltime[bc] > 0; buff_cooltime[bc]--)
        {
            ShowBuffTimers();
            if (package > 0 && bc != FreeDiamondReward)
                return; // A package keeps the buff on for good.
            await Wait(1);
        }

        buff_type[bc] = false;
        if (bc == AutoAttackReward && package == 0)
            auto_attack_off();
        ShowBuffTimers();
        value_set();
    }
}
