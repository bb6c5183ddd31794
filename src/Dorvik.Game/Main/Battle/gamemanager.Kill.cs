namespace Dorvik.Game;

public sealed partial class gamemanager
{
    private const int KillAchievement = 1;
    private const int SeasonCountLimit = 9_999_999;

    /// <summary>How far the street moves on after a kill; twice that after a one-hit kill.</summary>
    private const float StrideAfterKill = 200;

    /// <summary>The gold counter is written this long after a payment, and once for all that follow meanwhile.</summary>
    private const double CounterSeconds = 0.1;

    /// <summary>Above these amounts a kill's gold is written in units, and then in red.</summary>
    private static readonly BigInt LongGold = BigInt.Pow(10, 36),
        VastGold = BigInt.Pow(10, 88);

    private int coinsPerKill = 1;
    private bool isGoldShown = true;

    private void Kill(Blow blow, bool oneHit)
    {
        var bonus = oneHit ? 2 : 1;
        Battle.monster.Leave();
        if (blow.Kind >= AttackKind.Asr)
            Battle.s_Asr_Mob_Fly.Launch(Battle.monster);
        Battle.Backdrop.Scroll(StrideAfterKill * bonus);

        CountKill(blow);
        EarnGold(gold_gain * (blow.Gold * bonus));
        if (boss)
        {
            InterruptAuto();
            boss_alive = false;
            Restart(ref c1, call_bossmon_routine);
            return;
        }

        if (!Run.low_idle)
            ShowLoot(bonus);
        RollDrop(blow);
        call_mon();
    }

    private void CountKill(Blow blow)
    {
        mission_clear_count[KillAchievement] += blow.Kills;
        if (blow.Kind >= AttackKind.Hpt && vek_m.EventStart)
            vek_m.EventScr.DropEventItem(cr_mon_lv);
        CountForSeason(ref sm.Season.m_Season_Misson_Today_MobKillCount, blow.SeasonKills);
        CountForSeason(ref sm.Season.m_Season_Misson_MobCount, blow.SeasonKills);
        if (cr_mon_lv == Run.mon_lv)
            MAX_KILL_UP();
    }

    /// <summary>A season's counter takes additions until it has passed its limit.</summary>
    internal static void CountForSeason(ref int count, long amount) =>
        count += count <= SeasonCountLimit ? (int)amount : 0;

    private void EarnGold(BigInt amount)
    {
        gold += amount;
        if (isGoldShown)
            Invoke(ShowEarnedGold, CounterSeconds);
        isGoldShown = false;
    }

    private void ShowEarnedGold()
    {
        isGoldShown = true;
        property_show(Counters.Gold);
    }

    /// <summary>The label leaves the attack kind's factor out: the damage text tells that.</summary>
    private void ShowLoot(int bonus)
    {
        Battle.Sparks.Burst(coinsPerKill);
        PlayCoinSound();
        if (!Battle.gold_gain_text.Admits())
            return;

        var shown = gold_gain * bonus;
        Battle.gold_gain_text.Show(
            gold_gain > LongGold ? GameUtil.num_show(shown) : shown.ToString(),
            gold_gain > VastGold ? new Color(1, 0.3f, 0.3f) : new Color(1, 1, 0.12f)
        );
    }

    private void PlayCoinSound() => effect.Play("clip/coining", 0.2f);

    private void ShowEarnings()
    {
        coinsPerKill = CoinParticles;
        FeverPanel.gold_gain_text_fever.Text = fever_gold;
    }
}
