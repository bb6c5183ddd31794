namespace Dorvik.Server;

/// <summary>
/// A record stored with levels past what the game reaches, before saves were held to it, loads with those levels at
/// their caps: the main scene saves them back, and would otherwise be refused at every save.
/// </summary>
internal sealed class ReachableLevels : IRecordHook
{
    public void Loading(Account account, PlayerRecord record)
    {
        record.mon_lv = Math.Min(record.mon_lv, StageHitPoints.LastStage);
        record.cr_mon_lv = Math.Min(record.cr_mon_lv, StageHitPoints.LastStage);
        foreach (var line in EnhancementLine.All)
            Lower(ref record.str_level[line.Number], line.Cap(record.ddak_lv_r));
        for (var gear = 0; gear < record.gear1_lv.Length; gear++)
        {
            Lower(ref record.gear1_lv[gear], GearRules.TopLevel);
            Lower(ref record.gear2_lv[gear], GearRules.TopLevel);
        }
        for (var artifact = 1; artifact <= TreasureRules.Artifacts; artifact++)
            Lower(ref record.gear3_lv[artifact], TreasureRules.ArtifactCap(artifact));
        for (var treasure = 1; treasure <= TreasureRules.SpecialTreasures; treasure++)
            Lower(ref record.gear4_lv[treasure], TreasureRules.HighestSpecial(treasure));
    }

    /// <summary>Only a level past its cap is written, so that a record within them loads unchanged.</summary>
    private static void Lower(ref int level, int cap)
    {
        if (level > cap)
            level = cap;
    }
}
