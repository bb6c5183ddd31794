/*
 * Merges copies into the next kind and buys levels, once for a tap or repeatedly for a held
 * button. Acc_Combi_Play and str_acc_gold check first, then change the record, count the daily
 * mission and reload the board; their result tells whether the step was done. A held button runs
 * the same two methods through StartHold and RepeatWhileHeld. In the meantime isHolding keeps
 * acc_reload from calling gm.value_set at each step.
 */
namespace Dorvik.Game;

// Merging and upgrading, by a tap or a held button.
public sealed partial class AccManager
{
    private const string SuccessSound = "clip/str_success";
    private const double HoldPause = 0.5,
        pet_gap = 0.02;
    private const int MostHeldSteps = 3000;

    private Routine? hold;
    /// <summary>
    /// Read by acc_reload, which still redraws the board during a hold but leaves out gm.value_set.
    /// </summary>
    private bool isHolding;

    /// <summary>
    /// Compares the effective level, which includes the grade: grade 2 with a stored level of 3
    /// counts as (2 - 1) * 10 + 3 + 1 = 14.
    /// </summary>
    public bool IsFullyUpgraded(int kind) => Acc_Get_m_Acc_Level(kind) >= AccessoryRules.HighestLevel(kind);

    /// <summary>What the next level costs, in the kind's currency.</summary>
    public BigInt UpgradePrice(int kind) =>
        AccessoryRules.FundsOf(kind) switch
        {
            AccessoryFunds.Gold => BalanceManager.Get_Power_Need_Gold2(m_Acc_Level[kind]),
            AccessoryFunds.Shrimp => BalanceManager.Get_Acc_Upgrade_Shrimp(m_Acc_Level[kind]),
            AccessoryFunds.DogHoney => BalanceManager.Get_Acc_Upgrade_DogHoney(m_Acc_Level[kind], kind),
            AccessoryFunds.Dalgona => BalanceManager.Get_Acc_Upgrade_Dalgona(m_Acc_Level[kind]),
            _ => BalanceManager.Get_Acc_Upgrade_Bit(m_Acc_Level[kind]),
        };

    /// <summary>What the player has of a currency, and what he is told when it is too little.</summary>
    public (BigInt Held, string Shortage) Purse(AccessoryFunds funds) =>
        funds switch
        {
            AccessoryFunds.Gold => (gm.gold, "골드가 부족합니다"),
            AccessoryFunds.Shrimp => (gm.pm.m_Shrimp, "새우가 부족합니다"),
            AccessoryFunds.DogHoney => (BigInt.Max(BigInt.Min(a_Dog_Honey, gm.Dog_Honey), 0), "개꿀이 부족합니다"),
            AccessoryFunds.Dalgona => (gm._dalgona, "달고나가 부족합니다"),
            _ => (gm._bit, "비뜨코인이 부족합니다"),
        };

    /// <summary>Merges copies of a kind into the next. False if nothing was merged.</summary>
    public bool Acc_Combi_Play(int n)
    {
        // The last kind has no next one: n + 1 would lie beyond MAX_TOTAL_ACC.
        if (n >= AccessoryRules.MAX_TOTAL_ACC)
            return Refuse("더 이상 합성할 수 없습니다.");
        // With nothing to merge, the method ends without a message, unlike the refusal above.
        var merges = AccessoryRules.MergeBatch(m_Acc_Count[n]);
        if (merges == 0)
            return false;

        m_Acc_Count[n] -= merges * AccessoryRules.MergeNeed;
        gm.Record.AddAccessories(n + 1, merges);
        gm.effect.Play(SuccessSound);
        Count(DailyMission.AccessoryMerge, merges);
        acc_reload();
        return true;
    }

    /// <summary>Buys one level. False if it was refused.</summary>
    /// <remarks>The kinds with the lower caps are refused first; the others are told first if the price is short.</remarks>
    public bool str_acc_gold(int pn)
    {
        const string AtCap = "더 이상 강화할 수 없습니다";
        if (IsFullyUpgraded(pn) && AccessoryRules.HighestLevel(pn) < AccessoryRules.DogHoneyCap)
            return Refuse(AtCap);
        // The price follows from the stored level, so it is read before that level is raised
        // below. Holding exactly the price is enough.
        var (funds, price) = (AccessoryRules.FundsOf(pn), UpgradePrice(pn));
        var (held, shortage) = Purse(funds);
        if (held < price)
            return Refuse(shortage);
        if (IsFullyUpgraded(pn))
            return Refuse(AtCap);

        Pay(funds, price);
        m_Acc_Level[pn]++;
        if (!AccessoryRules.WorksUnworn(pn))
            gm.effect.Play(SuccessSound);
        Count(DailyMission.AccessoryUpgrade, 1);
        acc_reload();
        return true;
    }

    public void Str_Gold_Acc_C(int pn) => StartHold(() => str_acc_gold(pn));

    public void Str_Enc_Acc_C(int pn) => StartHold(() => Acc_Combi_Play(pn));

    /// <summary>
    /// Row buttons pass this to OnHold. The closing save calls it too, before it reads the amounts
    /// spent, as held steps would go on adding to them.
    /// </summary>
    public void StopHold() => hold?.Stop();

    /// <summary>
    /// Merging and upgrading share the one hold field, so StopHold needs no knowledge of which
    /// button was held.
    /// </summary>
    private void StartHold(Func<bool> step) => Restart(ref hold, () => RepeatWhileHeld(step));

    /// <summary>The hero's stats are worked out once, at the end.</summary>
    private async Routine RepeatWhileHeld(Func<bool> step)
    {
        // isHolding is set only after this pause, so a reload during the pause still works out the
        // stats.
        await Wait(HoldPause);
        isHolding = true;
        // Runs when the scope is left. It makes up for the gm.value_set calls that acc_reload
        // skipped.
        using var end = new Release(() =>
        {
            isHolding = false;
            gm.value_set();
        });
        await this.Repeat(step, pet_gap, pet_gap, MostHeldSteps);
    }

    /// <summary>
    /// Expects that the caller has compared the price with Purse, as nothing is checked here.
    /// </summary>
    private void Pay(AccessoryFunds funds, BigInt price)
    {
        switch (funds)
        {
            case AccessoryFunds.Gold:
                gm.gold -= price;
                break;
            case AccessoryFunds.Shrimp:
                gm.pm.m_Shrimp -= price;
                break;
            // Both amounts go down, as Purse counts the smaller one: with 80 in a_Dog_Honey and
            // 100 in gm.Dog_Honey, 80 can be spent, and a price of 30 leaves 50 and 70.
            case AccessoryFunds.DogHoney:
                (a_Dog_Honey, gm.Dog_Honey) = (a_Dog_Honey - price, gm.Dog_Honey - price);
                break;
            // Dalgona and bits are also added to the amounts spent, which the save reports and
            // which are taken off balances that load later.
            case AccessoryFunds.Dalgona:
                (gm._dalgona, _use_Dalgona) = (gm._dalgona - (long)price, _use_Dalgona + (long)price);
                break;
            case AccessoryFunds.BitCoins:
                (gm._bit, _use_Bit) = (gm._bit - (long)price, _use_Bit + (long)price);
                break;
        }
    }

    /// <summary>
    /// One action can count several times: selling 7 copies at once adds 7 clears.
    /// </summary>
    private void Count(DailyMission mission, long clears) =>
        gm.Today_Mission.MissionClearCheck(mission.Theme, mission.Number, infinite: clears);

    /// <summary>
    /// Returns false so that a caller can show the message and report the failed step in one
    /// statement.
    /// </summary>
    private bool Refuse(string message)
    {
        alarm_msg(message);
        return false;
    }
}
