using Dorvik.Balance;

namespace Dorvik.Game;

// The dragon entries 304 to 308: the client takes their levels itself, one press or a held button at a time, and the
// levels gained go to the server in one save before the scene is left.
public sealed partial class ddak_manager
{
    public const string EntryAtCap = "최대렙에 도달하였습니다.\n최대 수치는 업데이트로 상향될 예정입니다.";
    public const string Short304 =
            "4성 용딱지가 부족합니다.\n4성 용딱지는 지구속 던전과 거래소를 통해 획득할 수 있습니다.",
        Short305 = "5성 용딱지가 부족합니다.\n5성 용딱지는 지구속 던전과 거래소를 통해 획득할 수 있습니다.",
        Short306Many = "용딱지가 부족합니다.\n5성 용딱지는 지구속 던전과 거래소를 통해 획득할 수 있습니다.",
        Short306 = "용딱지가 부족합니다.\n용딱지는 지구속 던전과 거래소를 통해 획득할 수 있습니다.",
        Short6Star = "6성 용딱지가 부족합니다.\n6성 용딱지는 지구속 던전을 통해 획득할 수 있습니다.";
    public const string EntriesNotSaved = "용딱지 강화 저장에 실패하였습니다";

    /// <summary>The repeat of a held entry: a pause, then a step every frame, at most this many.</summary>
    private const int MostEntrySteps = 3000;

    /// <summary>By entry from 0: whether its button is held.</summary>
    public bool[] merging_jar { get; } = new bool[DdakCollection.Entries];

    private Routine? co_Save_DDak403_Coroutine;

    /// <summary>A save of the entries is on its way, carrying every level counted.</summary>
    private bool entriesSending;

    /// <summary>An entry's multiplier as its board writes it up to level 990, with two decimals.</summary>
    public static double GetArtValue(int n) => ArtifactCurve.EntryFactor(n);

    /// <summary>An entry's multiplier in units, as its board writes it from level 991.</summary>
    public static string GetArtValueText(int n) => GameUtil.num_show(ArtifactCurve.EntryShown(n));

    private static int Cap(int entry) => DdakCollection.Dragons[entry].Cap;

    private int EntryLevel(int entry) => s_lv[4 + entry];

    /// <summary>Whether the dragon ddakji held cover n levels of an entry.</summary>
    private bool Covers(int entry, long levels)
    {
        var perLevel = DdakCollection.Dragons[entry].Star4To6;
        return perLevel
            .Index()
            .All(kind => ddak_pcs_s[DdakCollection.FirstDragonStar + kind.Index] >= kind.Item * levels);
    }

    /// <summary>Near its cap an entry turns off a switch whose levels would carry it past.</summary>
    private void SwitchesNearCap(int entry)
    {
        if (_100_Upgrade && EntryLevel(entry) >= Cap(entry) - 110)
            Set100(false);
        if (_5000_Upgrade && EntryLevel(entry) >= Cap(entry) - 5010)
            Set5000(false);
    }

    private string ShortMessage(int entry, bool clickOfMany) =>
        entry switch
        {
            0 => Short304,
            1 => Short305,
            2 => clickOfMany ? Short306Many : Short306,
            _ => Short6Star,
        };

    private void EntryClick(int entry)
    {
        merging_jar[entry] = false;
        SwitchesNearCap(entry);
        var levels = SwitchLevels;
        if (levels > 1 && !Covers(entry, levels))
        {
            alarm_msg(ShortMessage(entry, clickOfMany: true));
            return;
        }
        if (EntryLevel(entry) >= Cap(entry))
        {
            alarm_msg(EntryAtCap);
            return;
        }
        if (!Covers(entry, 1))
        {
            alarm_msg(ShortMessage(entry, clickOfMany: false));
            return;
        }
        EntryStep(entry, levels);
    }

    private void EntryHoldStep(int entry)
    {
        if (!merging_jar[entry])
            return;
        SwitchesNearCap(entry);
        if (EntryLevel(entry) >= Cap(entry))
        {
            alarm_msg(EntryAtCap);
            return;
        }
        if (!Covers(entry, SwitchLevels) || !Covers(entry, 1))
        {
            alarm_msg(ShortMessage(entry, clickOfMany: false));
            return;
        }
        EntryStep(entry, SwitchLevels);
    }

    private void EntryStep(int entry, int levels)
    {
        TakeEntryLevels(entry, levels);
        add_ddak_count[entry] += levels;
        lobby_set();
    }

    private void TakeEntryLevels(int entry, int levels)
    {
        foreach (var (kind, count) in DdakCollection.Dragons[entry].Star4To6.Index())
            ddak_pcs_s[DdakCollection.FirstDragonStar + kind] -= count * levels;
        s_lv[4 + entry] += levels;
    }

    /// <summary>A record loaded again lacks the entry levels not sent yet: they stay on it, with their ddakji taken.</summary>
    private void KeepUnsentEntries()
    {
        foreach (var (entry, levels) in add_ddak_count.Index())
            TakeEntryLevels(entry, levels);
    }

    /// <summary>The entry's button went down: a step per frame from half a second on, while it stays down.</summary>
    public void HoldEntry(int entry)
    {
        merging_jar[entry] = true;
        Start(EntryRepeat(entry));
    }

    public void ReleaseEntry(int entry) => merging_jar[entry] = false;

    private async Routine EntryRepeat(int entry)
    {
        await Wait(0.5);
        for (var turn = 0; turn < MostEntrySteps && merging_jar[entry]; turn++)
        {
            EntryHoldStep(entry);
            await Wait(0.01);
        }
    }

    private Request SaveRequest(int saveType) =>
        DDakRequests.Save304.With([.. add_ddak_count.Cast<object>(), saveType]);

    /// <summary>Sends the levels gained; once the server has them, leaves as the type says: 1 home, 2 to sea, 3 to the nogari game.</summary>
    private void Btn_Save_DDak403(int saveType) => Restart(ref co_Save_DDak403_Coroutine, () => Save_DDak403(saveType));

    private async Routine Save_DDak403(int saveType)
    {
        if (!await SaveEntries(saveType))
            return;
        // The exit's click block still holds from the press that asked for the save.
        switch (saveType)
        {
            case 1:
                LeaveHome();
                break;
            case 2:
                SailOut();
                break;
            case 3:
                LeaveForNogari();
                break;
        }
    }

    /// <summary>
    /// The levels gained go out; on the server's yes what was sent comes off the counters. A refusal starts the scene
    /// again with the server's levels, and a lost reply loads them, so that what the client shows is what is booked.
    /// </summary>
    private async Routine<bool> SaveEntries(int saveType)
    {
        var sent = add_ddak_count.ToArray();
        loading(1);
        entriesSending = true;
        var reply = await Server.Send(SaveRequest(saveType));
        entriesSending = false;
        if (reply.Failed)
        {
            alarm_msg(ServerFailed);
            Array.Clear(add_ddak_count);
            ReloadRecord();
            return false;
        }
        if (CommonFailure(reply))
        {
            loading(2);
            return false;
        }
        if (!reply.Is(Words.Ok))
        {
            alarm_msg(EntriesNotSaved);
            Invoke(restart_ddak, 1.5);
            return false;
        }
        foreach (var (entry, count) in sent.Index())
            add_ddak_count[entry] -= count;
        loading(2);
        return true;
    }

    /// <summary>
    /// Closing the window on a signal sends what is not saved; no reply is awaited. A save already on its way is not sent
    /// again, or the server would book its levels twice.
    /// </summary>
    protected internal override void OnClosing()
    {
        if (HasUnsavedEntries && !entriesSending)
            Server.Post(SaveRequest(0));
    }

    /// <summary>
    /// The player closes the window: the levels not saved go once a save already on its way is answered, and come off
    /// the counters only on the server's yes. Refused, they stay for the next try; a lost reply is taken as in play,
    /// since sending them again could book them twice.
    /// </summary>
    protected internal override void SaveBeforeClosing(Action<Reply?> saved) =>
        AwaitClosingSaves(saved, SendEntriesBeforeClosing, ready: () => !entriesSending);

    private IEnumerable<SentSave> SendEntriesBeforeClosing()
    {
        if (!HasUnsavedEntries)
            yield break;
        var sent = add_ddak_count.ToArray();
        entriesSending = true;
        yield return new(
            Server.Send(SaveRequest(0)),
            reply =>
            {
                entriesSending = false;
                if (reply.Is(Words.Ok) || reply.Failed)
                    foreach (var (entry, count) in sent.Index())
                        add_ddak_count[entry] -= count;
                if (reply.Failed)
                    ReloadRecord();
            }
        );
    }
}
