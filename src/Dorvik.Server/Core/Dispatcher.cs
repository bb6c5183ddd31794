using System.Buffers;
using System.Collections.Concurrent;
using System.Net;
using System.Text;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.WebUtilities;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Dorvik.Server;

/// <summary>
/// Takes an HTTP request to its operation, through the checks and inside a transaction. The calls of one player run one
/// at a time, in order; those of different players run side by side: the ones that only read each on a connection of
/// its own, the others on the one writer, which commits them together.
/// </summary>
/// <param name="backups">Where the hourly copies go; none for throw-away data.</param>
internal sealed class Dispatcher : IHttpApplication<HttpContext>, IDisposable
{
    /// <summary>SQLite's word for a write on a connection that only reads.</summary>
    private const int SqliteReadOnly = 8;

    private static readonly FormOptions LargeForms = new() { ValueCountLimit = 8192 };

    private readonly ServerOptions options;
    private readonly Database database;
    private readonly Backups? backups;
    private readonly DocumentCache cache;
    private readonly Writer writer;
    private readonly Turns turns;

    /// <summary>
    /// The operations whose last call that writes left the caller's record unopened (a chat line, a move between
    /// floors): their next call has it made anew only where it opens it, on the writer.
    /// </summary>
    private readonly ConcurrentDictionary<Operation, bool> leaveRecord = new();

    /// <summary>
    /// Calls that read leave the other cores to the writer and the connections: left free, a thousand players' polls
    /// took the cores from the writer, which then did all its work itself; now that its calls cost it little, half the
    /// cores read.
    /// </summary>
    private readonly SemaphoreSlim reading = new(Math.Max(2, Environment.ProcessorCount / 2));

    /// <summary>The turns of the lists of many players' rows, a third of the readers': see <see cref="OperationAttribute.Lists"/>.</summary>
    private readonly SemaphoreSlim listing = new(Math.Max(1, Environment.ProcessorCount / 6));
    private readonly ServerMemory memory = new();
    private readonly NewAccounts newAccounts;

    /// <summary>What anyone may send again and again is told once a minute at most, with how often it came.</summary>
    private readonly Occasionally refusedMethod,
        badRequest,
        unknownOperation,
        badInput,
        fullDisk;

    public Dispatcher(ServerOptions options, Database database, Backups? backups)
    {
        this.options = options with { Random = new SharedRandom(options.Random) };
        (this.database, this.backups) = (database, backups);
        cache = new(options.CachedDocuments, StoredStamp);
        writer = new Writer(database.Writer, this.options);
        newAccounts = new(options.Limits, options.Clock, options.Log);
        turns = new(options.Limits.CallsPerAddress, options.Clock);
        (refusedMethod, badRequest) = (new(options.Clock), new(options.Clock));
        (unknownOperation, badInput) = (new(options.Clock), new(options.Clock));
        fullDisk = new(options.Clock);
    }

    public HttpContext CreateContext(IFeatureCollection features) =>
        new DefaultHttpContext(features) { FormOptions = LargeForms };

    public void DisposeContext(HttpContext context, Exception? exception) { }

    public async Task ProcessRequestAsync(HttpContext context)
    {
        var (status, content, stored) = await Respond(context.Request);
        context.Response.StatusCode = status;
        context.Response.ContentType = content.MediaType;
        context.Response.ContentLength = content.Length;
        // Counted at the door until the connection has taken it, so that strangers who never read can't fill the server.
        using (context.Features.Get<ConnectionLimiter.Request>()?.HoldReply(content.Length))
        {
            await content.WriteTo(context.Response.BodyWriter);
            await context.Response.CompleteAsync();
        }
        Keep(stored);
        backups?.BeginWhenDue(CopyStore);
    }

    /// <summary>Copies the store beside the calls.</summary>
    public void CopyStore(string file) => database.CopyTo(file);

    public T Transact<T>(string playerId, Func<Call, T> work)
    {
        var values = new RequestValues(new Dictionary<string, string> { ["UID"] = playerId });
        var (call, result) = writer
            .Run(nameof(Transact), sql => new Call(sql, options, values, cache, memory), call => work(call)!)
            .GetAwaiter()
            .GetResult();
        Keep(call.Documents.Stored);
        return (T)result;
    }

    public void Dispose()
    {
        writer.Dispose();
        database.Dispose();
    }

    /// <summary>The stamp of a document's text as the last commit left it; null where none is, or the store can't tell.</summary>
    private long? StoredStamp(long owner, string name)
    {
        var reader = database.TakeReader();
        try
        {
            return new Documents(reader).Stamp(owner, name);
        }
        catch (SqliteException)
        {
            return null;
        }
        finally
        {
            database.ReturnReader(reader);
        }
    }

    /// <summary>What the calls after it need not read again, kept once the reply has gone.</summary>
    private void Keep(IReadOnlyList<StoredDocument> stored)
    {
        foreach (var document in stored)
            cache.Keep(document);
    }

    private async Task<(int Status, Content Content, IReadOnlyList<StoredDocument> Stored)> Respond(HttpRequest request)
    {
        // The game sends only these; anything else is no request of a player.
        if (!HttpMethods.IsGet(request.Method) && !HttpMethods.IsPost(request.Method))
        {
            if (refusedMethod.Due(out var times))
                options.Log.LogWarning(
                    "Refused {Method} {Path} ({Times} refused for their method since last told)",
                    request.Method,
                    request.Path.ToUriComponent(),
                    times
                );
            return (StatusCodes.Status405MethodNotAllowed, Content.Text("Only GET and POST are answered."), []);
        }
        var secondHoney = request.Path.StartsWithSegments(GameSettings.SecondHoneyPath, out var rest);
        var path = (secondHoney ? rest : request.Path).Value ?? "";
        RequestValues values;
        try
        {
            values = await ReadValues(request);
        }
        catch (FormatException error)
        {
            if (badRequest.Due(out var times))
                options.Log.LogWarning(
                    "Bad request to {Path}: {Reason} ({Times} since last told)",
                    request.Path.ToUriComponent(),
                    error.Message,
                    times
                );
            return (StatusCodes.Status400BadRequest, Content.Text(error.Message), []);
        }
        // Routed by the very value that the call reads as its Type.
        var type = values.Has("Type") ? values["Type"] : null;
        if (options.Routes.Find(path, type) is not { } route)
        {
            if (unknownOperation.Due(out var times))
                options.Log.LogWarning(
                    "Unknown operation {Path}?Type={Type} ({Times} since last told)",
                    request.Path.ToUriComponent(),
                    Uri.EscapeDataString(type ?? ""),
                    times
                );
            return (StatusCodes.Status404NotFound, Content.Text("Unknown operation."), []);
        }

        try
        {
            var from = ConnectionLimiter.Source(request.HttpContext.Connection.RemoteIpAddress);
            Call Open(Sql sql) =>
                new(sql, options, values, cache, memory)
                {
                    Path = path,
                    ToDragTwin = path == route.Operation.Script.DragPath,
                    HoneyServer = secondHoney ? 2 : 1,
                    MayOpenAccount = account => newAccounts.Open(from, account),
                };
            var player = values.Has("UID") ? values["UID"] : "";
            var door = request.HttpContext.Features.Get<ConnectionLimiter.Request>();
            var (call, reply) = await Run(player, from, door, route, Open, call => Answer(route, call));
            options.Log.LogDebug("Answered {Operation}", route.Operation);
            return (
                StatusCodes.Status200OK,
                reply switch
                {
                    Content content => content,
                    LaterReply later => Content.Text(later.Write()),
                    _ => Content.Text(Fields.Text(reply)),
                },
                call.Documents.Stored
            );
        }
        catch (DamagedDocumentException damaged)
        {
            try
            {
                return (StatusCodes.Status200OK, Content.Text(await Mend(damaged, values)), []);
            }
            catch (Exception error) when (WriteFailure.IsDiskFull(error))
            {
                return DiskFull(route);
            }
        }
        catch (Refusal refusal)
        {
            options.Log.LogDebug("Refused {Operation}: {Word}", route.Operation, refusal.Message);
            return (StatusCodes.Status200OK, Content.Text(refusal.Message), []);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            if (badInput.Due(out var times))
                options.Log.LogWarning(
                    "Bad input to {Operation}: {Reason} ({Times} since last told)",
                    route.Operation,
                    error.Message,
                    times
                );
            return (StatusCodes.Status400BadRequest, Content.Text(error.Message), []);
        }
        catch (Exception error) when (WriteFailure.IsDiskFull(error))
        {
            return DiskFull(route);
        }
        catch (Exception error)
        {
            options.Log.LogError(error, "{Operation} failed", route.Operation);
            return (StatusCodes.Status500InternalServerError, Content.Text("The operation failed."), []);
        }
    }

    /// <summary>
    /// Answers a call whose changes could not be stored for want of room: with a word, so that the game tells the player
    /// why, keeps what he has and sends it again. The keeper is told once a minute, with how many were refused.
    /// </summary>
    private (int, Content, IReadOnlyList<StoredDocument>) DiskFull(Route route)
    {
        if (fullDisk.Due(out var times))
            options.Log.LogWarning(
                "The disk that holds {Folder} is full: {Operation} stored nothing ({Times} refused since last told). Make room on it.",
                options.DataFolder,
                route.Operation,
                times
            );
        return (StatusCodes.Status200OK, Content.Text(Words.DiskFull), []);
    }

    /// <summary>
    /// Answers a call that met a document that can't be read. The caller's own, or one of the whole server, is put back
    /// as the newest copy that holds it whole; another player's waits for him, and only this call is refused.
    /// </summary>
    private async Task<string> Mend(DamagedDocumentException damaged, RequestValues values)
    {
        var (owner, name) = (damaged.Owner, damaged.Name);
        options.Log.LogWarning("The stored {Name} of account {Owner} is damaged", name, owner);
        var (_, word) = await writer.Run(
            nameof(Mend),
            sql => new Call(sql, options, values, cache, memory),
            call =>
            {
                var own = call.FindCaller()?.Number == owner;
                if (!own && owner != Documents.WholeServer)
                    return Words.Error;
                var copy = backups?.NewestWhole(owner, name, json => IsWhole(damaged, json));
                if (copy is var (json, (file, _)))
                {
                    call.Sql.Execute($"REPLACE INTO documents VALUES ({owner}, {name}, {json})");
                    call.ForgetInMemory(owner);
                    if (name == nameof(StoredPlayer))
                        call.FindAccount(owner)?.AgreeWithFamilies();
                    options.Log.LogWarning("{Name} of account {Owner} is restored from {File}", name, owner, file);
                }
                // The caller's game holds what came after the copy, and goes on to save it over the record put back.
                return !own ? Words.Error
                    : copy is null ? Words.RecordDamaged
                    : DamagedDocuments.Word(copy.Value.Copy.Made);
            }
        );
        return (string)word;
    }

    private static bool IsWhole(DamagedDocumentException damaged, string json)
    {
        try
        {
            Documents.Read(damaged.Owner, damaged.Name, damaged.Type, Encoding.UTF8.GetBytes(json));
            return true;
        }
        catch (DamagedDocumentException)
        {
            return false;
        }
    }

    /// <summary>Runs the call in the player's turn: where it only reads, on a reader, and otherwise on the writer.</summary>
    private async Task<(Call Call, object Result)> Run(
        string player,
        IPAddress from,
        ConnectionLimiter.Request? door,
        Route route,
        Func<Sql, Call> open,
        Func<Call, object> work
    )
    {
        using var turn = await turns.Take(player, from, door?.Asked);
        door?.Runs();
        if (route.Checks.Reads)
        {
            if (route.Checks.Lists)
                await listing.WaitAsync();
            try
            {
                var asked = writer.Times?.Now ?? 0;
                await reading.WaitAsync();
                var got = writer.Times?.Now ?? 0;
                try
                {
                    if (Read(open, work) is { } read)
                        return read;
                }
                finally
                {
                    reading.Release();
                    writer.Times?.AddRead(warm: false, asked, got);
                }
            }
            finally
            {
                if (route.Checks.Lists)
                    listing.Release();
            }
        }
        var repack = player is not "" ? await Warm(open, unpack: !leaveRecord.ContainsKey(route.Operation)) : null;
        try
        {
            var done = await writer.Run(route.Operation, open, work);
            if (done.Call.Documents.Opens<StoredPlayer>())
                leaveRecord.TryRemove(route.Operation, out _);
            else
                leaveRecord.TryAdd(route.Operation, true);
            return done;
        }
        finally
        {
            repack?.Invoke();
        }
    }

    /// <summary>
    /// Reads the caller's record, where it is not kept, on a reader: the writer then finds it read, and spends its
    /// time only on what changes. What another call changes in the meantime the writer sees, as the store no longer
    /// holds the text that was kept. Only a record to be read waits for a reader's turn: one that is kept goes to the
    /// writer at once, never behind the polls.
    /// </summary>
    /// <returns>What packs the record made ready, where the call does not take it.</returns>
    /// <param name="unpack">Whether a record kept packed is made anew for the call, which is likely to open it.</param>
    private async Task<Action?> Warm(Func<Sql, Call> open, bool unpack)
    {
        var reader = database.TakeReader();
        var (holding, asked, got) = (false, 0L, 0L);
        Action? repack = null;
        try
        {
            reader.Run("BEGIN");
            var call = open(reader);
            var account = call.FindCaller();
            if (account is not null && call.Documents.IsKept<StoredPlayer>(account.Number, null))
            {
                if (unpack)
                    call.Documents.Unpack<StoredPlayer>(account.Number, null);
            }
            else if (account is not null)
            {
                // No snapshot is held while the turn is awaited: one would keep the store's log from being copied in.
                reader.Run("COMMIT");
                asked = writer.Times?.Now ?? 0;
                await reading.WaitAsync();
                (holding, got) = (true, writer.Times?.Now ?? 0);
                reader.Run("BEGIN");
                call.Documents.Warm<StoredPlayer>(account.Number, null);
            }
            reader.Run("COMMIT");
            Keep(call.Documents.Stored);
            if (account is not null)
                repack = cache.Repack(account.Number, call.Documents.NameOf<StoredPlayer>(null));
        }
        finally
        {
            if (SQLitePCL.raw.sqlite3_get_autocommit(reader.Connection.Handle) == 0)
                reader.Run("ROLLBACK");
            database.ReturnReader(reader);
            if (holding)
            {
                reading.Release();
                writer.Times?.AddRead(warm: true, asked, got);
            }
        }
        return repack;
    }

    /// <summary>
    /// Runs the call on a connection that can only read, in the state of the last commit; null where it turns out to
    /// change something, which only the writer may.
    /// </summary>
    private (Call, object)? Read(Func<Sql, Call> open, Func<Call, object> work)
    {
        var reader = database.TakeReader();
        try
        {
            reader.Run("BEGIN");
            Call? call = null;
            try
            {
                call = open(reader);
                call.OnReader = true;
                var result = work(call);
                if (!call.Documents.Unchanged())
                {
                    call.Undone();
                    return null;
                }
                reader.Run("COMMIT");
                call.Committed();
                return (call, result);
            }
            catch (Exception error) when (error is WriterNeeded or SqliteException { SqliteErrorCode: SqliteReadOnly })
            {
                call?.Undone();
                return null;
            }
            catch
            {
                call?.Undone();
                throw;
            }
            finally
            {
                if (SQLitePCL.raw.sqlite3_get_autocommit(reader.Connection.Handle) == 0)
                    reader.Run("ROLLBACK");
            }
        }
        finally
        {
            database.ReturnReader(reader);
        }
    }

    private object Answer(Route route, Call call)
    {
        var (operation, checks, answer) = route;
        if (checks.CheckKey && operation.Sends("Key"))
        {
            var key = RequestKey.md5(operation.KeyText(options.Settings, call.Values));
            call.Require(call.Text("Key") == key, Words.KeyError);
            foreach (var (name, text) in operation.Digests)
            {
                if (name is AddedNumber.Digest && AddedNumber.IsLeftOut(operation, call.Values))
                    continue;
                call.Require(call.Text(name) == RequestKey.md5(text(options.Settings, call.Values)), Words.KeyError);
            }
        }
        var startChecked = checks.CheckLogin && operation.Sends("Login");
        // Told at the load, whose cover the game shows it on, or to a game that played on across the start; the calls of
        // a new start before its load, the version check first, go on. Before the start is checked: a store put back
        // whole may know only an older one.
        if (DamagedDocuments.Tell(call, operation, startChecked) is { } told)
            return told;
        if (startChecked)
            call.Require(
                call.Long("Login") is > 0 and var code && (code == call.Account.LoginCode || call.IsSteadyLogin(code)),
                Words.OtherLogin
            );
        return checks.Once ? SignedSaves.Once(call, operation, answer) : answer(call);
    }

    /// <summary>
    /// Reads a multipart form from the whole body, held in a buffer of the shared pool: every value is copied out of it.
    /// </summary>
    private static async Task<List<(string Name, string Value)>> ReadForm(HttpRequest request, string boundary)
    {
        // The door has read it whole already.
        if (request.Body is MemoryStream whole && whole.TryGetBuffer(out var bytes))
            return MultipartForm.Read(bytes, boundary);
        var buffer = ArrayPool<byte>.Shared.Rent(request.ContentLength is > 0 and < 1 << 20 and var n ? (int)n : 4096);
        try
        {
            var length = 0;
            while (true)
            {
                if (length == buffer.Length)
                {
                    var larger = ArrayPool<byte>.Shared.Rent(buffer.Length * 2);
                    buffer.AsSpan(0, length).CopyTo(larger);
                    ArrayPool<byte>.Shared.Return(buffer);
                    buffer = larger;
                }
                var read = await request.Body.ReadAsync(buffer.AsMemory(length));
                if (read == 0)
                    return MultipartForm.Read(buffer.AsSpan(0, length), boundary);
                length += read;
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    private static async Task<RequestValues> ReadValues(HttpRequest request)
    {
        // Read pair by pair: the framework's query collection would take "Rnd" and "rnd" for one name.
        // A presence poll carries some thirty values.
        var values = new Dictionary<string, string>(32);
        foreach (var pair in new QueryStringEnumerable(request.QueryString.Value))
            Add(FieldNames.Of(pair.DecodeName().Span), pair.DecodeValue().ToString());
        if (!request.HasFormContentType)
            return new RequestValues(values);

        try
        {
            if (MultipartForm.Boundary(request.ContentType) is { } boundary)
            {
                var form = await ReadForm(request, boundary);
                values.EnsureCapacity(values.Count + form.Count);
                foreach (var (name, value) in form)
                    Add(name, value);
                return new RequestValues(values);
            }
            foreach (var (name, value) in await request.ReadFormAsync())
                Add(name, value[0] ?? "");
            return new RequestValues(values);
        }
        catch (Exception error) when (error is IOException or InvalidDataException or OperationCanceledException)
        {
            throw new FormatException("The form can't be read.", error);
        }

        // The operation is named once: a second Type, or one in other letters, could route one and run another.
        void Add(string name, string value)
        {
            if (
                name.Equals("Type", StringComparison.OrdinalIgnoreCase)
                && (name != "Type" || values.TryGetValue(name, out var first) && first != value)
            )
                throw new FormatException("Type is given twice.");
            values.TryAdd(name, value);
        }
    }
}
