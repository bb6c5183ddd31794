namespace Dorvik.Game;

// The special treasures are not in the player's save: they have requests of their own.
public sealed partial class gamemanager
{
    /// <summary>The special treasures have changed in a way that the server doesn't know of.</summary>
    public bool m_Treasure_Sp_Changed;

    /// <summary>The server keeps only the normal game's treasures, which a Drag run's must not overwrite.</summary>
    private bool CanSaveTreasures => CanSave && Run.drag == 0;

    /// <summary>The levels and then the pieces, as both saves send them.</summary>
    private object[] ArtSpSaveForm =>
        [gear4_lv[1..(TreasureRules.SpecialTreasures + 1)], gear4_pcs[1..(TreasureRules.SpecialTreasures + 1)]];

    /// <summary>Saves the special treasures, with the merges that count for today's mission.</summary>
    public async Routine Server_SaveArtSpData()
    {
        if (!CanSaveTreasures)
            return;

        var merges = UnsentTreasureMerges;
        (UnsentTreasureMerges, m_Treasure_Sp_Changed, ddudu2) = (0, false, true);
        using var saving = new Release(() => ddudu2 = false);
        if (await SaveTreasureState(ArtifactRequests.SaveArtSp.With([.. ArtSpSaveForm, merges])))
            return;
        UnsentTreasureMerges += merges;
        m_Treasure_Sp_Changed = true;
    }

    /// <summary>The medal machine's save of the special treasures.</summary>
    public async Routine Server_SaveArtSpJJangResData()
    {
        if (CanSaveTreasures)
            await SaveTreasureState(ArtifactRequests.SaveArtSp_JJangRes.With(ArtSpSaveForm));
    }

    /// <summary>Reports a special treasure that a pet hunt has found and added to <see cref="gear4_lv"/>.</summary>
    /// <param name="art_sp_double">2 if the collection has doubled the find, and otherwise 1.</param>
    /// <param name="multipliedBy">The attack whose factor was applied, if any: see <see cref="TreasureRules.FindFactors"/>.</param>
    public async Routine Server_Artsp_Drop_Save(int res, int art_sp_double, AttackKind? multipliedBy)
    {
        const int MostRand = 9_999_999;

        if (!CanSaveTreasures)
            return;

        var bait = pet_manager2.m_DDuk_Count;
        var checkCode = bait > pet_manager2.Get_Max_DDuk_Count() ? 1 : 0;
        var flags = TreasureRules.FindFactors.Select(find => find.Kind == multipliedBy ? 1 : 0).ToArray();
        var request = ArtifactRequests
            .SaveLottoSp.With(res, Random.Between(1, MostRand), art_sp_double, bait, checkCode, flags)
            .Set("Rand2", Random.Between(1, MostRand));
        if (!Accept(await Server.Send(request), failure: Silent, otherLogin: 61))
            m_Treasure_Sp_Changed = true;
    }

    /// <summary>Goes before every save of the record, so that what a failed request left behind is not lost.</summary>
    internal void SaveChangedTreasures()
    {
        if (m_Treasure_Sp_Changed)
            Start(Server_SaveArtSpData());
    }

    private ref long UnsentTreasureMerges => ref Today_Mission.MissionData.Unsent(DailyMission.TreasureMerge);

    /// <summary>On leaving the menu: saves the changed treasures and tiles, and reports the merges.</summary>
    private void SaveArtifactChanges()
    {
        heldMerge?.Stop();
        if (m_Treasure_Sp_Changed)
            Start(SaveUnderIndicator());
        if (m_Treasure_SpGO_Changed && CanSaveTreasures)
            Start(Server_SaveArtSp_GO_Data());
        if (m_Add_Art_Combi_Count > 0)
            Start(ArtCombi_Update());

        async Routine SaveUnderIndicator()
        {
            using var indicator = ShowIndicator();
            await Server_SaveArtSpData();
        }
    }

    /// <returns>Whether the server has it. If not, the player has been told.</returns>
    private async Routine<bool> SaveTreasureState(Request save)
    {
        var reply = await Server.Send(save);
        if (Accept(reply, failure: Silent, otherLogin: 42))
        {
            alarm_msg_off();
            return true;
        }
        if (!reply.Is(Words.OtherLogin))
            TellSaveFailure();
        return false;
    }
}
