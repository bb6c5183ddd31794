using System.Text.Json;

namespace Dorvik.Server;

public sealed partial class Account
{
    /// <summary>The record of the normal game, as of today. Change it in place: it is saved with the call.</summary>
    public PlayerRecord Record
    {
        get
        {
            var stored = State<StoredPlayer>();
            stored.Record.my_nick = Nickname;
            if (stored.Day != Call.Today)
                TurnDay(stored);
            return stored.Record;
        }
        set
        {
            Replace(new StoredPlayer { Record = value, Day = Call.Today });
            StartDay(value, newMonth: true);
        }
    }

    /// <summary>The record, or null where its stored text is damaged: for lists of players, which pass over it.</summary>
    public PlayerRecord? RecordIfWhole
    {
        get
        {
            try
            {
                return Record;
            }
            catch (DamagedDocumentException)
            {
                return null;
            }
        }
    }

    /// <summary>
    /// Whole-number members of the normal game's record, by name, as the record would give them, read in the store
    /// without opening the record. Null where only the record itself can tell: none is stored yet, its day has still to
    /// turn, or this call has it open.
    /// </summary>
    public int[]? RecordNumbers(params string[] members)
    {
        var values = Call.Documents.Peek<StoredPlayer>(
            Number,
            null,
            ["$.Day", .. members.Select(m => "$.Record." + m)]
        );
        if (values is null || values[0].Deserialize<DateOnly?>(DocumentJson.Options) != Call.Today)
            return null;
        var numbers = new int[members.Length];
        for (var i = 0; i < numbers.Length; i++)
        {
            if (!(values[i + 1].ValueKind == JsonValueKind.Number && values[i + 1].TryGetInt32(out numbers[i])))
                return null;
        }
        return numbers;
    }

    /// <summary>The record of the latest Drag run, which has nothing to do with <see cref="Record"/>.</summary>
    public PlayerRecord DragRecord
    {
        get => State<StoredPlayer>("Drag").Record;
        set => Replace(new StoredPlayer { Record = value }, "Drag");
    }

    private void TurnDay(StoredPlayer stored)
    {
        var (record, lastDay, today) = (stored.Record, stored.Day, Call.Today);
        stored.Day = today;
        if (lastDay is { } last)
            RecordHooks.Run(hook => hook.DayEnding(this, record, last));

        record.MissionData.Init();
        record.Season.StartDay();
        record.Cur_Get = 0;
        Array.Clear(record.Show_AD_Count);
        var newMonth = (lastDay?.Year, lastDay?.Month) != (today.Year, today.Month);
        if (newMonth)
        {
            record.m_Month_Package_Buy_Count = 0;
            record.Season = new() { m_Season_Misson_RandomBox = record.Season.m_Season_Misson_RandomBox };
        }
        StartDay(record, newMonth);
    }

    private void StartDay(PlayerRecord record, bool newMonth)
    {
        record.m_Now_Month = record.Season.m_Season_Misson_Month = Call.Today.Month;
        record.Season.m_Season_Today = Call.Today.Day;
        RecordHooks.Run(hook => hook.DayStarted(this, record, newMonth));
    }
}

public sealed partial class Call
{
    /// <summary>The caller's record in the game that asks: the Drag run's during one, or else the normal one.</summary>
    public PlayerRecord Record => IsDrag ? Account.DragRecord : Account.Record;
}

internal sealed class StoredPlayer
{
    public PlayerRecord Record { get; set; } = PlayerRecord.NewAccount("");

    /// <summary>The day that the record's daily progress is of; null before its first use.</summary>
    public DateOnly? Day { get; set; }
}
