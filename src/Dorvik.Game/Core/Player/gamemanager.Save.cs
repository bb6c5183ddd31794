namespace Dorvik.Game;

public sealed partial class gamemanager
{
    private const int AutosaveMinutes = 2;

    private Routine? co_Cron30Second_Coroutine;

    /// <summary>The mode changes just before the scene restarts; a save then would land in the other game's record.</summary>
    internal bool CanSave => isServerLoading && Run.drag == loadedMode;

    private RecordSaver Saver => field ??= new(this);

    /// <summary>
    /// Saves the record, after the save that is under way if there is one. A save is never stopped, so there is no handle
    /// to keep.
    /// </summary>
    /// <param name="type">The move that follows an accepted save, one of <see cref="SaveType"/>.</param>
    public void Server_SaveMyData(int type = SaveType.Plain) => Saver.Ask(type);

    /// <summary>Saves as <see cref="Server_SaveMyData"/> does, and tells whether the server accepted it.</summary>
    public Promise<bool> SaveAndWait(int type = SaveType.Plain)
    {
        var accepted = new Promise<bool>(this);
        Saver.Ask(type, accepted.Resolve);
        return accepted;
    }

    /// <summary>Resolves once the saves under way have their replies, and at once where none is out.</summary>
    internal Promise<bool> SavesAnswered()
    {
        var answered = new Promise<bool>(this);
        Saver.AfterSaves(answered.Resolve);
        return answered;
    }

    /// <summary>Saves, and reloads the scene with the preset that has just been chosen.</summary>
    public Promise<bool> SlotSaveServer() => SaveAndWait(SaveType.Reload);

    /// <summary>Puts the next autosave two minutes from now.</summary>
    public void RestartAutosave() => Restart(ref co_Cron30Second_Coroutine, Cron30Second);

    /// <summary>On the home view the warning stays up until a save succeeds.</summary>
    internal void TellSaveFailure()
    {
        if (Run.mode != Mode.Home)
            alarm_msg_long("네트워크 상태가 불안정합니다");
        else
            alarm_msg_continue(
                "네트워크 상태가 불안정하여\n서버 저장에 실패하였습니다.\n이 경우 획득한 재화 등이\n저장되지 않을 수 있습니다."
            );
    }

    protected internal override void OnClosing() => SendClosingSaves(done: null);

    /// <summary>The record's save is awaited; one that is not needed, as the scene is being left, counts as done.</summary>
    protected internal override void SaveBeforeClosing(Action<Reply?> saved)
    {
        if (!CanSave || Saver.IsLeaving)
        {
            saved(null);
            return;
        }
        SendClosingSaves(accepted => saved(accepted ? null : Saver.Refusal ?? new Reply(Words.Error)));
    }

    private void SendClosingSaves(Action<bool>? done)
    {
        if (!CanSave)
            return;
        SendLeavingSaves();
        Saver.Ask(SaveType.Plain, done);

        // Right behind the record: on a signal no step follows in which its reply could send them after it.
        if (IsOpen(Mode.Girlfriend))
            am.Acc_Server_SaveData(AccessoryRequests.ClosingOrder);
        else if (HasGirlfriend)
            am.Acc_Server_SaveData(AccessoryRequests.FollowUpOrder);
    }

    private async Routine Cron30Second()
    {
        while (true)
        {
            await Wait(AutosaveMinutes * 60);
            if (Run.mode == Mode.Home && !ddudu2)
                Server_SaveMyData();
            mission_clear_count[9] += AutosaveMinutes;
        }
    }

    /// <summary>The save of this moment. Its amounts leave the game's counters, so that none is sent twice.</summary>
    internal (Request Request, SaveAmounts Amounts) TakeSave(int type)
    {
        Record.mon_lv = Run.mon_lv;
        RetentionEffect.WeaponLevel.CopyTo(Record.WeaponLevel, 0);
        RetentionEffect.ArmorLevel.CopyTo(Record.ArmorLevel, 0);
        Pet_RetentionEffect.Pet_RetenLevel.CopyTo(Record.Pet_RetenLevel, 0);

        var amounts = new SaveAmounts();
        (amounts.Diamonds, m_upgrade_minus_Dia) = (m_upgrade_minus_Dia, 0);
        unsentUses.MoveTo(amounts.Uses);
        var unsentClears = Record.MissionData.TMP_Mission_Clear;
        foreach (var (i, (_, theme, mission)) in SaveAmounts.Missions.Index())
            (amounts.MissionClears[i], unsentClears[theme][mission]) = (unsentClears[theme][mission], 0);
        return (new PlayerSave(Record, amounts).ToRequest(connect_rnd, type, m_Now_Month, m_Now_Today), amounts);
    }

    /// <summary>Returns what the server did not count, to go with the next save.</summary>
    internal void PutBack(SaveAmounts amounts, bool usesCounted)
    {
        m_upgrade_minus_Dia += amounts.Diamonds;
        if (!usesCounted)
            amounts.Uses.MoveTo(unsentUses);
        foreach (var (i, (_, theme, mission)) in SaveAmounts.Missions.Index())
            Record.MissionData.TMP_Mission_Clear[theme][mission] += amounts.MissionClears[i];
    }
}

/// <summary>What follows an accepted save.</summary>
public static class SaveType
{
    public const int Plain = 0,
        Honey = 2,
        Ddak = 3,
        Guild = 4,
        GirlfriendDuel = 5,
        Paper = 6,
        Ending = 7,
        BeadDungeon = 8,
        Reload = 9,
        WorldBoss = 10,
        MiniGame = 11,
        Tarot = 12,
        Star = 13;

    public static bool IsMove(int type) => type is >= Honey and <= Star;
}
