using System.Diagnostics.CodeAnalysis;

namespace Dorvik.Server;

/// <summary>
/// One request and its transaction. What an operation changes is saved if it returns, and undone if it throws. A
/// feature adds its shorthands in a part of this class.
/// </summary>
/// <remarks>
/// An operation that only reads may be run a second time, on the writer, when it turns out to change something after
/// all: what it keeps outside the store it changes in <see cref="AfterCommit"/>, never in the operation itself.
/// </remarks>
public sealed partial class Call
{
    private readonly Dictionary<long, Account> accounts = [];
    private readonly ServerMemory memory;
    private Account? caller;

    internal Call(
        Sql sql,
        ServerOptions options,
        RequestValues values,
        DocumentCache? cache = null,
        ServerMemory? memory = null
    )
    {
        this.memory = memory ?? new ServerMemory();
        Sql = sql;
        Documents = new Documents(sql, cache);
        Values = values;
        Settings = options.Settings;
        Random = options.Random;
        DataFolder = options.DataFolder;
        Now = options.Clock.GetUtcNow().ToOffset(Seoul.Offset);
    }

    /// <summary>Where the server keeps its database, and the files that it reads.</summary>
    public string DataFolder { get; }

    public GameSettings Settings { get; }
    public Random Random { get; }
    public Sql Sql { get; }

    /// <summary>Whether the call runs beside the writer, on a connection that can't write, and is run again where it does.</summary>
    internal bool OnReader { get; set; }

    /// <summary>The time in Seoul.</summary>
    public DateTimeOffset Now { get; }

    public DateOnly Today => Seoul.Day(Now);

    /// <summary>The path that was asked for.</summary>
    public string Path { get; internal init; } = "";

    /// <summary>The request's Type, for a method that answers several operations.</summary>
    public string Type => Text("Type");

    /// <summary>Whether the request came to a script's Drag twin, or names a Drag mode.</summary>
    public bool IsDrag => ToDragTwin || (Has("GameMode") && Int("GameMode", 0, 4) != 0);

    /// <summary>The honey world that was asked: 1 or 2.</summary>
    public int HoneyServer { get; internal init; } = 1;

    /// <summary>
    /// Whether a login code is the steady one of a caller listed for it, which the server takes as his newest start.
    /// </summary>
    public bool IsSteadyLogin(long code) =>
        code == LoginRequests.SteadyLoginCode && Settings.SteadyLoginIds.Contains(Text("UID"));

    /// <summary>The caller. An id without an account is refused.</summary>
    public Account Account => caller ??= FindCaller() ?? throw new Refusal(Words.OtherLogin);

    /// <summary>Every player who has a nickname, by user number.</summary>
    public IReadOnlyList<Account> Accounts =>
        Load($"SELECT number, login_code, nickname FROM accounts WHERE nickname IS NOT NULL ORDER BY number");

    internal Documents Documents { get; }
    internal bool ToDragTwin { get; init; }

    /// <summary>Whether the sender may keep the account just made for him; none for work that came with no request.</summary>
    internal Func<Account, bool>? MayOpenAccount { get; init; }

    /// <summary>
    /// A reply that is written once the call's changes are stored, on the request's own thread, so that a long text
    /// costs the writer nothing. It may read only what the call's own documents hold and the values that it captures:
    /// until the reply has gone no other call has those documents, and the call's connection is no longer its own.
    /// </summary>
    public static LaterReply Later(Func<string> write) => new(write);

    /// <summary>Unless the condition holds, undoes the call and answers with the word.</summary>
    public void Require([DoesNotReturnIf(false)] bool condition, string refusal = Words.Error)
    {
        if (!condition)
            throw new Refusal(refusal);
    }

    /// <inheritdoc cref="Account.State"/>
    public T State<T>(object? slot = null)
        where T : class, new() => Account.State<T>(slot);

    /// <inheritdoc cref="Account.Daily"/>
    public T Daily<T>(object? slot = null)
        where T : class, new() => Account.Daily<T>(slot);

    /// <summary>Like <see cref="State"/>, but one for the whole server.</summary>
    public T Shared<T>(object? slot = null)
        where T : class, new() => Documents.Get<T>(Documents.WholeServer, slot);

    /// <summary>Like <see cref="Daily"/>, but one for the whole server.</summary>
    public T SharedDaily<T>(object? slot = null)
        where T : class, new() => Documents.GetDaily<T>(Documents.WholeServer, slot, Today);

    /// <summary>The account of the request's UID, if there is one.</summary>
    public Account? FindCaller() =>
        Load($"SELECT number, login_code, nickname FROM accounts WHERE id = {Text("UID")}").FirstOrDefault();

    /// <summary>The account of the request's UID, made now if there is none.</summary>
    public Account OpenAccount()
    {
        var id = Text("UID", maxLength: 128);
        if (id is "")
            throw new FormatException("UID is empty.");
        if (FindCaller() is null)
        {
            Sql.Execute($"INSERT INTO accounts (id) VALUES ({id})");
            // Counted once it is made, so that a call that can't make one takes nothing; a refusal undoes the insert.
            Require(MayOpenAccount?.Invoke(FindCaller()!) ?? true);
        }
        return caller = FindCaller()!;
    }

    public Account? FindAccount(long number) =>
        Load($"SELECT number, login_code, nickname FROM accounts WHERE number = {number}").FirstOrDefault();

    public Account? FindNickname(string nickname) =>
        Load($"SELECT number, login_code, nickname FROM accounts WHERE nickname = {nickname}").FirstOrDefault();

    private List<Account> Load(FormattableString query) =>
        Sql.Query(
            query,
            row =>
            {
                var number = row.GetInt64(0);
                if (!accounts.TryGetValue(number, out var account))
                    accounts[number] = account = new(this, number, row.GetInt64(1), row[2] as string);
                return account;
            }
        );
}

/// <summary>A reply text written after the commit: see <see cref="Call.Later"/>.</summary>
public sealed class LaterReply(Func<string> write)
{
    public string Write() => write();

    public override string ToString() => Write();
}
