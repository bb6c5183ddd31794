namespace Dorvik.Game;

// What artifacts, special treasures and picture tiles are worth at the player's levels, and what they are called.
public sealed partial class gamemanager
{
    /// <summary>Each picture tile's multiplier.</summary>
    public BigFloat[] Sp_GO_Power { get; } = new BigFloat[31];

    /// <summary>The same in percent, as it counts for the stats.</summary>
    public BigFloat[] Sp_GO_BigPower { get; } = new BigFloat[31];

    /// <summary>The multipliers of the last three special treasures, in thousandths.</summary>
    public BigFloat treasure_sp_17 => SpecialTreasureCurve(17);
    public BigFloat treasure_sp_18 => SpecialTreasureCurve(18);
    public BigFloat treasure_sp_19 => SpecialTreasureCurve(19);

    /// <summary>The effect value of an artifact.</summary>
    public int treasure_val(int tc) => TreasureValues.Artifact(tc, gear3_lv[tc]);

    /// <summary>The chance in percent that merging an artifact succeeds.</summary>
    public int treasure_percent(int tc) => TreasureValues.MergeChance(gear3_lv[tc]);

    /// <summary>A special treasure works once it has been merged.</summary>
    public bool SpecialTreasureApplies(int tc) => gear4_lv[tc] > 1;

    /// <summary>Brings the tiles' multipliers up to date. In a Drag run they count for nothing.</summary>
    public void SetSPGo_Power()
    {
        if (Run.drag > 0)
        {
            Array.Fill(Sp_GO_BigPower, 100);
            return;
        }
        for (var tile = 1; tile < Sp_GO_Power.Length; tile++)
        {
            Sp_GO_Power[tile] = Sp_Go_Spec(Sp_GO_Level[tile]);
            Sp_GO_BigPower[tile] = Sp_GO_Power[tile] * 100;
        }
    }

    public static BigFloat Sp_Go_Spec(int level) => TileValues.Power(level);

    public static string treasure_names(int sc) => TreasureTexts.Artifact(sc).Name;

    public static string treasure_descs(int sc) => TreasureTexts.Artifact(sc).Effect;

    public static string treasure_descs_2(int sc) => TreasureTexts.Artifact(sc).Tale;

    public static string treasure_sp_names(int sc) => TreasureTexts.Special(sc).Name;

    public static string treasure_sp_descs(int sc) => TreasureTexts.Special(sc).Effect;

    BigFloat SpecialTreasureCurve(int tc) => BalanceManager.GetArtValue(gear4_lv[tc]);
}
