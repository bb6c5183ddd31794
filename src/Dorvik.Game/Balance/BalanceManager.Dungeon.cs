namespace Dorvik.Game;

// The beads and dolls of the selected preset.
public sealed partial class BalanceManager
{
    /// <summary>What the worn beads multiply an option kind by, in thousandths.</summary>
    public double GetJerunOption(int n) =>
        OptionTotals.Beads(gm._slot[gm._SelSlot].Select(bead => (bead.grade, bead.jerun)), n);

    /// <summary>What the worn dragon beads multiply an option kind by, in thousandths.</summary>
    public BigFloat GetDrgJerunOption(int n) =>
        OptionTotals.DragonBeads(
            gm._Drgslot[gm._SelSlot].SelectMany(bead => bead.jerun.Select(code => (double)code)),
            n
        );

    /// <summary>Fills <see cref="gamemanager._Doll_Pri_Power"/> from the dolls owned and worn.</summary>
    public void Get_Doll_Power()
    {
        int[] options = [.. gm._doll_slot[gm._SelSlot][1..9].SelectMany(DollOptions)];
        gm._Doll_Pri_Power[0] = 100;
        for (var kind = 1; kind < gm._Doll_Pri_Power.Length; kind++)
            gm._Doll_Pri_Power[kind] = DollBonuses.Percent(
                kind,
                (family, doll) => (gm._Doll_Lv[family][doll], gm._Doll_Count[family][doll]),
                options
            );
    }

    public static double Get_L_Doll_Power(int lv) => DollBonuses.LFactor(lv);

    int[] DollOptions(int code)
    {
        var count = DollBonuses.OptionCount(code);
        if (count == 0)
            return [];
        // Codes from 600 on are variants of family 5, whose option sets follow those of families 6 and 7.
        var (hundred, kind) = Math.DivRem(code, 100);
        return gm._Doll_Jerun[hundred <= 5 ? hundred : hundred + 2][kind][1..(count + 1)];
    }
}
