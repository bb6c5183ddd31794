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

    /// <summary>
    /// What this player changes of <paramref name="basis"/>, made to <paramref name="other"/> instead; null when this
    /// player is not <paramref name="basis"/>, under his name, with changes.
    /// </summary>
    public SamplePlayer? Rebased(SamplePlayer basis, SamplePlayer other)
    {
        if (
            Nickname != basis.Nickname
            || Beyond(RecordEdits, basis.RecordEdits) is not { } record
            || Beyond(AccountEdits, basis.AccountEdits) is not { } account
            || Beyond(DeviceEdits, basis.DeviceEdits) is not { } device
        )
            return null;
        return other with
        {
            Gold = Gold ?? other.Gold,
            Diamonds = Diamonds ?? other.Diamonds,
            Shrimp = Shrimp ?? other.Shrimp,
            Stage = Stage ?? other.Stage,
            RecordEdits = other.RecordEdits + (Action<PlayerRecord>?)Delegate.Combine(record),
            AccountEdits = other.AccountEdits + (Action<Account>?)Delegate.Combine(account),
            DeviceEdits = other.DeviceEdits + (Action<StoredSettings>?)Delegate.Combine(device),
        };
    }

    /// <summary>The edits after those of the basis, or null when they don't begin with them.</summary>
    private static Delegate[]? Beyond(Delegate? edits, Delegate? basis)
    {
        var (all, first) = (edits?.GetInvocationList() ?? [], basis?.GetInvocationList() ?? []);
        return all.Length >= first.Length && all.Take(first.Length).SequenceEqual(first) ? all[first.Length..] : null;
    }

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
