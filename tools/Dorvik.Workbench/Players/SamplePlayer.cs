namespace Dorvik.Workbench;

/// <summary>
/// An account to start a game with. Vary one of <see cref="Players"/>:
/// <c>Players.New with { Gold = 20 }</c>, or <c>Players.Mid.Edit(r => r.gear1_pcs[3] = 5)</c>.
/// </summary>
public sealed record SamplePlayer(string Nickname)
{
    public BigInt? Gold { get; init; }
    public BigInt? Diamonds { get; init; }
    public BigInt? Shrimp { get; init; }

    /// <summary>The highest stage, which is also the one being played.</summary>
    public int? Stage { get; init; }

    private Action<PlayerRecord>? RecordEdits { get; init; }
    private Action<Account>? AccountEdits { get; init; }
    private Action<StoredSettings>? DeviceEdits { get; init; }

    /// <summary>This player with a change to the record.</summary>
    public SamplePlayer Edit(Action<PlayerRecord> edit) => this with { RecordEdits = RecordEdits + edit };

    /// <summary>This player with a change to what the server keeps beside the record.</summary>
    public SamplePlayer OnServer(Action<Account> edit) => this with { AccountEdits = AccountEdits + edit };

    /// <summary>This player with a change to the device's stored settings.</summary>
    public SamplePlayer OnDevice(Action<StoredSettings> edit) => this with { DeviceEdits = DeviceEdits + edit };

    public PlayerRecord ToRecord()
    {
        var record = PlayerRecord.NewAccount(Nickname);
        RecordEdits?.Invoke(record);
        record.gold = Gold ?? record.gold;
        record.ruby = Diamonds ?? record.ruby;
        record.m_Shrimp = Shrimp ?? record.m_Shrimp;
        if (Stage is { } stage)
            record.mon_lv = record.cr_mon_lv = stage;
        return record;
    }

    /// <summary>Makes an account this player's.</summary>
    public void Seed(Account account)
    {
        account.Nickname = Nickname;
        account.Record = ToRecord();
        AccountEdits?.Invoke(account);
    }

    /// <summary>Opens the caller's account as this player, for the game that keeps its data in the folder.</summary>
    internal void Install(Call call, string gameFolder)
    {
        var settings = new StoredSettings(Path.Combine(gameFolder, GameRun.StoredSettingsFile));
        settings.Set("gid", DeviceId.Keep(gameFolder, call.Text("UID")));
        DeviceEdits?.Invoke(settings);
        settings.Save();

        var account = call.OpenAccount();
        var nameIsTaken = call.FindNickname(Nickname) is not null;
        (nameIsTaken ? this with { Nickname = Nickname + account.Number } : this).Seed(account);
    }
}
