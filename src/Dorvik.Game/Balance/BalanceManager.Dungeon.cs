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
    public void Get_Doll_Power() => DollPowers.Fill(gm.Record, gm._Doll_Pri_Power);

    public static double Get_L_Doll_Power(int lv) => DollBonuses.LFactor(lv);
}
