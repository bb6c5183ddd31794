namespace Dorvik.Game;

// Buying levels of the enhancement lines, by a press or by holding the button.
public sealed partial class gamemanager
{
    private const string FullyEnhanced = "더 이상 강화할 수 없습니다";

    /// <summary>The seconds before a held button begins to repeat, and between its steps.</summary>
    private const double HoldPause = 0.5,
        gap_1 = 0.05;

    /// <summary>The main quest's tasks that a press on a line fulfils, once the line has the level.</summary>
    private static readonly (int Task, int Line, int Level)[] EnhancementTasks =
    [
        (1, 2, 0),
        (2, 4, 0),
        (9, 1, 100),
        (10, 2, 100),
        (11, 4, 100),
    ];

    /// <summary>Whether each line's button is being held.</summary>
    private readonly bool[] str_bool = new bool[EnhancementLine.Count + 1];

    /// <summary>One press on line <paramref name="sc"/>.</summary>
    public void str_do(int sc)
    {
        var line = EnhancementLine.Of(sc);
        if (sc <= 2)
            zuv.Finish(sc == 1 ? TutorialStep.RaiseAttack : TutorialStep.RaiseCritical);
        str_bool[sc] = false;
        ReportEnhancementTasks(sc);
        if (IsAtCap(line))
        {
            if (line.IsMainPower)
                alarm_msg(FullyEnhanced);
            return;
        }

        if (!BuyLevels(line, 1))
            SayTooDear(line);
        value_set();
    }

    /// <summary>The button has gone down. Its release ends the hold, and the click that follows buys one more level.</summary>
    public void str_do_c(int sc)
    {
        const int TensFrom = 50,
            SinglesBelowCap = 100;

        var (line, level) = (EnhancementLine.Of(sc), str_level[sc]);
        var byTens = line.IsMainPower && level >= TensFrom && level < CapOf(line) - SinglesBelowCap;
        StopHeldEnhancement();
        if (IsAtCap(line) || !CanPay(line, byTens ? 10 : 1))
            return;

        str_bool[sc] = true;
        cr_coroutine = Start(byTens ? str_pow_routine10(line) : str_pow_routine(line));
    }

    private void StopHeldEnhancement()
    {
        cr_coroutine?.Stop();
        Array.Clear(str_bool);
    }

    /// <summary>A hold that has reached the cap, or turned into a drag, gets no click to settle the stats.</summary>
    private void ReleaseLine(int sc)
    {
        str_bool[sc] = false;
        value_set();
    }

    private async Routine str_pow_routine(EnhancementLine line)
    {
        await Wait(HoldPause);
        await this.Repeat(Cycle, gap_1, gap_1);

        bool Cycle()
        {
            if (IsAtCap(line))
            {
                alarm_msg(FullyEnhanced);
                return false;
            }
            if (!str_bool[line.Number])
                return false;
            if (BuyLevels(line, 1))
                return true;

            if (line.CostsShrimp)
                SayTooDear(line);
            return line.CostsShrimp;
        }
    }

    private async Routine str_pow_routine10(EnhancementLine line)
    {
        await Wait(HoldPause);
        await this.Repeat(
            () => str_level[line.Number] + 10 < CapOf(line) && str_bool[line.Number] && BuyLevels(line, 10),
            gap_1,
            gap_1
        );
    }

    /// <summary>Buys as many of the levels as the player can pay for, and tells whether that was all of them.</summary>
    private bool BuyLevels(EnhancementLine line, int levels)
    {
        var (sc, bought) = (line.Number, 0);
        for (; bought < levels && PriceOf(line) is var price && FundsFor(line) >= price; bought++)
        {
            FundsFor(line) -= price;
            str_level[sc]++;
        }
        if (bought == 0)
            return false;

        ddudu = true;
        effect.Play("clip/str_1");
        str_board[sc].PlayStep();
        str_show(sc);
        if (line.IsChance)
            RevealIfDue(line.Kind + 1);
        return bought == levels;
    }

    private int CapOf(EnhancementLine line) =>
        line.IsChance
            ? EnhancementLine.Certain - line.Kind.ChanceAt(0)
            : bm.m_Power_Max_Level[line.IsMainPower ? line.Number : 0];

    private bool IsAtCap(EnhancementLine line) => str_level[line.Number] >= CapOf(line);

    private BigInt PriceOf(EnhancementLine line, int levelsAhead = 0) =>
        bm.cost_gold(line.Number, str_level[line.Number] + levelsAhead);

    private ref BigInt FundsFor(EnhancementLine line) => ref line.CostsShrimp ? ref pm.m_Shrimp : ref gold;

    private bool CanPay(EnhancementLine line, int levels = 1) =>
        FundsFor(line) >= Enumerable.Range(0, levels).Select(ahead => PriceOf(line, ahead)).Aggregate(BigInt.Add);

    private void SayTooDear(EnhancementLine line) =>
        alarm_msg(line.CostsShrimp ? "새우가 부족합니다" : "골드가 부족합니다");

    private void ReportEnhancementTasks(int sc)
    {
        foreach (var (task, line, level) in EnhancementTasks)
        {
            if (line == sc && str_level[sc] >= level)
                mqs.Complete(task);
        }
    }
}
