namespace Dorvik.Game;

// Merging pieces into levels of artifacts and special treasures.
public sealed partial class gamemanager
{
    private const string FullyMerged = "더 이상 합성 할 수 없습니다",
        TooFewArtifactPieces = "합성에 필요한 유물 개수가 부족합니다.";

    /// <summary>The main quest's task to merge an artifact, and the achievement that counts merged pieces.</summary>
    private const int ArtifactMergeTask = 22,
        ArtifactMergeAchievement = 10;

    private Routine? heldMerge;

    /// <summary>An artifact's button has gone down: one merge, and more for as long as it is held.</summary>
    public void merge_treasure(int tc)
    {
        if (MergeArtifact(tc))
            Restart(ref heldMerge, () => merge_treasure_routine(() => MergeArtifact(tc), pause: 0.5));
    }

    /// <summary>The same for a special treasure. The press merges one piece, and the repeats many.</summary>
    public void merge_treasure_sp(int tc)
    {
        if (MergeSpecialTreasure(tc, held: false))
            Restart(
                ref heldMerge,
                () => merge_treasure_routine(() => MergeSpecialTreasure(tc, held: true), pause: 0.6)
            );
    }

    /// <summary>Either button is let go. Only now do the merges count for the stats.</summary>
    public void merge_treasure_stop()
    {
        heldMerge?.Stop();
        value_set();
    }

    /// <summary>Ends at an artifact's cap, or it would ask for the refund again and again.</summary>
    private async Routine merge_treasure_routine(Action merge, double pause)
    {
        const double Gap = 0.05;

        await Wait(pause);
        await this.Repeat(Cycle, Gap, Gap);

        bool Cycle()
        {
            if (Run.mode != Mode.Artifacts)
                return false;
            merge();
            return art_tc == 0;
        }
    }

    /// <returns>Whether pieces were spent.</returns>
    private bool MergeArtifact(int tc)
    {
        if (art_tc > 0)
            return false;
        mqs.Complete(ArtifactMergeTask);
        if (gear3_lv[tc] >= TreasureRules.ArtifactCap(tc))
        {
            alarm_msg(FullyMerged);
            art_tc = tc;
            Server_SaveMyData();
            return false;
        }

        var (pieces, levels) = TreasureRules.ArtifactMerge(tc, gear3_lv[tc], gear3_pcs[tc]);
        if (pieces == 0)
        {
            alarm_msg(TooFewArtifactPieces);
            return false;
        }

        gear3_pcs[tc] -= pieces;
        m_Add_Art_Combi_Count += pieces;
        CountMergedPieces(pieces);
        var row = treasure_board.Artifacts[tc - 1];
        if (Random.Between(1, 100) <= treasure_percent(tc))
        {
            gear3_lv[tc] += levels;
            PlayMergeSuccess(row);
            alarm_msg("성 공");
        }
        else
        {
            row.PlayFailure();
            effect.Play("clip/str_fail");
            alarm_msg("실 패");
            if (Run.drag == 0)
                ART_FAIL_START(tc);
        }
        merge_treasure_show(tc);
        return true;
    }

    private bool MergeSpecialTreasure(int tc, bool held)
    {
        var refusal =
            gear4_lv[tc] >= TreasureRules.SpecialCap(tc) ? FullyMerged
            : gear4_pcs[tc] < 1 ? TooFewArtifactPieces
            : null;
        if (refusal is not null)
        {
            alarm_msg(refusal);
            return false;
        }

        var step = held ? TreasureRules.HeldStep(tc, gear4_lv[tc], gear4_pcs[tc]) : 1;
        gear4_pcs[tc] -= step;
        gear4_lv[tc] += step;
        m_Treasure_Sp_Changed = true;
        CountMergedPieces(step);
        var mission = DailyMission.TreasureMerge;
        Today_Mission.MissionClearCheck(mission.Theme, mission.Number, infinite: step);
        PlayMergeSuccess(treasure_board.SpecialTreasures[tc - 1]);
        merge_treasure_sp_show(tc);
        return true;
    }

    private void CountMergedPieces(int pieces)
    {
        mission_clear_count[ArtifactMergeAchievement] += pieces;
        alarm[Alarm.Artifacts].Active = ddudu = true;
    }

    private void PlayMergeSuccess(ArtifactRow row)
    {
        row.PlaySuccess();
        effect.Play("clip/str_success");
    }
}
