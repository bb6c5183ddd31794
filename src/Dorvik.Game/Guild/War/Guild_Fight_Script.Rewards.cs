namespace Dorvik.Game;

// The week's reward claim, and the door to the tier board.
public sealed partial class Guild_Fight_Script
{
    /// <summary>The cubes that a reward adds to the family counter, by the title that its message names.</summary>
    public static readonly (string Title, long Cubes)[] RewardCubes =
    [
        ("1티어 우승", 2_000_000),
        ("1티어 패배", 1_500_000),
        ("2티어 우승", 1_000_000),
        ("2티어 패배", 500_000),
        ("3티어 우승", 100_000),
    ];

    private Routine? co_FightReward;

    public Guild_Fight_Tier_Script fi_tier => field ??= new(gm);

    public void Btn_Fight_Tier() => fi_tier.Btn_Fight_Tier_Board(1);

    public void Btn_GetFightReward()
    {
        if (!gm.ClickGuard())
            return;
        // A claim holds the guard for a whole second, so that a double press sends one.
        gm.CancelInvoke(gm.ResetKey);
        gm.Invoke(gm.ResetKey, 1);
        gm.loading(1);
        Restart(ref co_FightReward, FightReward_Coroutine);
    }

    private async Routine FightReward_Coroutine()
    {
        var reply = await Server.Send(GuildFightRequests.GetFightReward.With());
        gm.loading(2);
        if (gm.CommonFailure(reply))
            return;
        switch (reply.Text)
        {
            case Words.Sleep2:
                alarm_msg("서버 백업으로 인해 새벽 6시 20분까지 이용이 불가능합니다.");
                gm.Invoke(gm.Delay_Go_Scene, 1);
                return;
            case Words.Sleep:
                alarm_msg("23시 56분 ~ 0시 5분까지는 해당 컨텐츠를 이용하실 수 없습니다.");
                gm.Invoke(gm.Delay_Go_Scene, 1);
                return;
            case GuildFightRequests.Already:
                alarm_msg("이미 보상을 지급받았습니다.");
                return;
            case GuildFightRequests.NoExist:
                alarm_msg(
                    "지급받을 보상이 없습니다. \n패밀리 대전 종료 후 일요일 0시 이후부터\n한주간 보상이 진행됩니다."
                );
                return;
            case GuildFightRequests.NoGuild:
                alarm_msg("패밀리 가입이 되어 있지 않습니다.");
                return;
        }
        gm.Popup(reply.Text);
        foreach (var (title, cubes) in RewardCubes)
        {
            if (!reply.Text.Contains(title, StringComparison.Ordinal))
                continue;
            gm.m_Guild_Cube += cubes;
            gm.Show_Guild_Goods();
        }
    }
}
