namespace Dorvik.Server;

/// <summary>A player, for the length of one call.</summary>
public sealed partial class Account
{
    private long loginCode;
    private string? nickname;

    internal Account(Call call, long number, long loginCode, string? nickname) =>
        (Call, Number, this.loginCode, this.nickname) = (call, number, loginCode, nickname);

    public Call Call { get; }

    /// <summary>The user number, from 1. Other players know an account by this, never by its id.</summary>
    public long Number { get; }

    /// <summary>The code of the newest start; 0 before the first.</summary>
    public long LoginCode
    {
        get => loginCode;
        set => Call.Sql.Execute($"UPDATE accounts SET login_code = {loginCode = value} WHERE number = {Number}");
    }

    /// <summary>Unique on the server; empty until the player has chosen one.</summary>
    public string Nickname
    {
        get => nickname ?? "";
        set =>
            Call.Sql.Execute($"UPDATE accounts SET nickname = NULLIF({nickname = value}, '') WHERE number = {Number}");
    }

    /// <summary>
    /// The account's document of a type, new if there is none yet. Change it in place: it is saved with the call. It is
    /// stored under the name of its type, and a <paramref name="slot"/> tells several of one type apart.
    /// </summary>
    public T State<T>(object? slot = null)
        where T : class, new() => Call.Documents.Get<T>(Number, slot);

    /// <summary>Like <see cref="State"/>, but new again after every midnight.</summary>
    public T Daily<T>(object? slot = null)
        where T : class, new() => Call.Documents.GetDaily<T>(Number, slot, Call.Today);

    /// <summary>Puts another document in the place of the one that <see cref="State"/> gives.</summary>
    public T Replace<T>(T state, object? slot = null)
        where T : class, new() => Call.Documents.Set(Number, slot, state);

    /// <summary>Removes the account with all its documents.</summary>
    public void Delete()
    {
        RecordHooks.Run(hook => hook.Deleting(this));
        Call.Documents.DeleteAll(Number);
        Call.Sql.Execute($"DELETE FROM accounts WHERE number = {Number}");
        Call.ForgetInMemory(Number);
    }
}
