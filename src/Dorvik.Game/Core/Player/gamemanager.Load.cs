namespace Dorvik.Game;

// Every start of the main scene loads the whole record, behind a cover that stays until it is in.
public sealed partial class gamemanager
{
    private const string LoadFailed = "서버 접속에 실패하였습니다";

    /// <summary>Sent with every load and save.</summary>
    internal const long connect_rnd = 1;

    /// <summary>Why a Drag run can't begin, by reply.</summary>
    private static readonly Dictionary<string, string> DragRefusals = new()
    {
        [Words.Sleep] = "용림픽 순위 정산작업으로\n23시~0시 30분까지는\n도전하실 수 없습니다",
        [Words.Error] = "용림픽 점검중입니다. 자세한 내용은 카페 공지를 확인해주시기 바랍니다",
        ["UPDATE"] = "최신버전으로 업데이트해야만 용림픽을 이용하실 수 있습니다",
    };

    /// <summary>The stored marks that let the title replay each ending, and the stage after which it plays.</summary>
    private static readonly (string Mark, int Stage)[] Endings = [("secret", 180), ("dorge", 200), ("canta", 720)];

    private int loadedMode;

    /// <summary>Loads the record, and then brings the scene to life.</summary>
    public async Routine Server_GetMyData()
    {
        var t_fail = await Server.Send(PlayerRequests.GetArtFail);
        if (!Accept(t_fail, failure: Silent, otherLogin: 35))
        {
            if (!t_fail.Is(Words.OtherLogin))
                ShowLoadProblem(t_fail.Is(Words.DiskFull) ? DiskFullText : LoadFailed);
            return;
        }

        if (Stage.Settings.GetInt("ChatOn") == 0)
            Chat.Fold();
        using var indicator = Run.b_Change_Slot ? ShowIndicator() : null;
        if (!await Server_GetMyData2(Run.drag == 0 ? t_fail.Text : PlayerRequests.NoFailures))
            return;

        ApplyRecord();
        await Wait(3);
        BeginPlay();
        await Wait(5);
        RemoveCover();
        TellKeptRecordNotice();
        if (Run.b_Change_Slot)
        {
            Run.b_Change_Slot = false;
            alarm_msg("슬롯이 변경되었습니다.");
        }
    }

    /// <summary>Sets the stored counts of failed artifact merges to 0.</summary>
    public void t_fail_reset()
    {
        for (var artifact = 1; artifact <= 11; artifact++)
            Stage.Settings.Set($"t_fail_{artifact}", 0);
    }

    /// <returns>Whether the record is in. If not, nothing has changed and the player has been told.</returns>
    /// <param name="again">Whether the server has told already that it put the record back from a copy.</param>
    private async Routine<bool> Server_GetMyData2(string failures, bool again = false)
    {
        var reply = await Server.Send(PlayerRequests.GetMyData.With(connect_rnd, failures));
        var problem = RecordProblem(reply);
        if (reply.Is("HONEY_LOGIN"))
            OTHER_LOGIN_HONEY();
        else if (Run.drag > 0 && DragRefusals.TryGetValue(reply.Text, out var reason))
            ShowLoadProblem(reason);
        else if (reply.TryParse(fields => fields.Expect("BAN").Text(), out var code))
            ShowBan(code);
        else if (problem is not null && (again || reply.Is(Words.RecordDamaged)))
            ShowLoadProblem(problem);
        // The record that was put back loads at once; what he is told waits until it is in.
        else if (problem is not null)
        {
            KeepRecordNotice(problem);
            return await Server_GetMyData2(failures, again: true);
        }
        else if (Accept(reply, fields => Record.Read(fields.Whole, Run.drag), out _, failure: Silent, otherLogin: 37))
            return true;
        else if (!reply.Is(Words.OtherLogin))
            ShowLoadProblem(reply.Is(Words.DiskFull) ? DiskFullText : LoadFailed);
        return false;
    }

    private void ApplyRecord()
    {
        loadedMode = Run.drag;
        Run.mon_lv = Record.mon_lv;
        cr_monster_type = cr_mon_lv / 20 + 1;
        first_play |= Run.mon_lv > 1;
        foreach (var (mark, _) in Endings.Where(ending => cr_mon_lv > ending.Stage))
            Stage.Settings.Set(mark, 1);

        RaiseOwnedToLevelOne();
        if (Run.drag == 0)
        {
            (m_Now_Month, m_Now_Today) = (Record.m_Now_Month, sm.Season.m_Season_Today);
            t_fail_reset();
        }
        else
        {
            ResetForDragRun();
        }
        SetLoadedBonuses();
        ResumeTimers();

        package_hand_show();
        ShowShopOffers();
        if (Run.drag == 0)
            mqs.Show_Mission();
        equip_weapon(weapon_code);
        equip_armor(armor_code);
        if (Run.PassShopOn)
        {
            Run.PassShopOn = false;
            vek_m.OpenStarPass();
        }

        saved = isServerLoading = true;
        ShowLoadedRecord();
        if (!Run.b_Change_Slot)
            FadeCover();
    }

    /// <summary>What the server grants arrives as bare copies, without the first level.</summary>
    private void RaiseOwnedToLevelOne()
    {
        for (var kind = 1; kind <= PlayerRecord.RosterSize; kind++)
        {
            if (pm.m_Pet_Grade[kind] > 0)
            {
                pm.m_Pet_Level[kind] = Math.Max(pm.m_Pet_Level[kind], 1);
                pm.m_Pet_Level2[kind] = Math.Max(pm.m_Pet_Level2[kind], 1);
            }
            if (am.m_Acc_Grade[kind] == 0 && am.m_Acc_Count[kind] > 0)
                am.m_Acc_Grade[kind] = 1;
        }
        if (Run.drag == 0)
            _BeadArt.AsSpan(10, 3).Replace(0, 1);
    }

    /// <summary>A Drag run's record ends early; these would count as less than nothing at level 0.</summary>
    private void ResetForDragRun()
    {
        foreach (var levels in new[] { ddak_lv_r, ddak_lv_b, ddak_lv_s })
            levels.AsSpan(1).Fill(1);
        mission_lv[13] = 1;
        if (Run.drag != PlayerRecord.DragWithPets)
            return;

        gear1_lv.AsSpan(41).Fill(1);
        gear2_lv.AsSpan(41).Fill(1);
        Array.Fill(Record.Awake_Doll_Level, 1);
    }

    private void ResumeTimers()
    {
        if (Run.drag == 0 && Record.FreeDiamondSeconds > 0)
            StartFreeDiamondWait(Record.FreeDiamondSeconds);

        vek_m.AD_Timer = Record.AdRewardMinutes * 60;
        if (vek_m.AD_Timer > 0)
            vek_m.P_AD_TimerTT();

        if (package > 0)
        {
            // A package gives the three buffs for good, and auto attack lasts from scene to scene.
            buff_type.AsSpan(1, 3).Fill(true);
            if (Run.auto)
            {
                Run.auto = false;
                auto_attack();
            }
        }
        else if (Run.drag == 0)
        {
            Run.auto = false;
            for (var buff = 1; buff <= 3; buff++)
            {
                buff_type[buff] = Stage.Settings.GetInt($"buff_time_{buff}") > 0;
                if (buff_type[buff])
                    buff_timer_recover(buff);
            }
        }
    }

    private void BeginPlay()
    {
        ResumeAuto();
        if (!Run.b_Change_Slot)
            LetTouchesThroughCover();
        mission_check();
        alarm_check();
        treasure_alarm_check();
        ShowSeasonBadge();

        var hasGirlfriend = Run.mon_lv > 200;
        if (hasGirlfriend)
            first_girl_set();
        hunting_monster(cr_mon_lv);
        if (hasGirlfriend)
            girlfriend_weapon_set();

        if (Run.drag > 0)
        {
            drag_set();
            return;
        }
        if (Stage.Settings.GetInt("petlock") == 1)
            lock_pet();
        if (!Run.christmas_off)
            christmas_period_chk();
    }
}
