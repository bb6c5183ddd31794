using System.Diagnostics;
using System.Drawing;
using System.Numerics;
using Dorvik.Engine;

namespace Dorvik.Workbench;

/// <summary>When a kill comes, measured from the signal that asks the game to close, which makes it save.</summary>
public enum KillPlan
{
    /// <summary>
    /// Between the signal and the moment that the store was written after the last ones: while the game sends the
    /// save and the server takes it in.
    /// </summary>
    Early,

    /// <summary>On the first sight of a write to the store.</summary>
    OnWrite,

    /// <summary>A while after the first write: after the commit, or while the store is closed.</summary>
    Late,
}

/// <summary>One kill, and what it left in the store.</summary>
/// <param name="Signalled">From the signal to the kill.</param>
/// <param name="Written">From the signal to the first write to the store, if one came before the kill.</param>
/// <param name="SaveIn">Whether the closing save was in the store after the kill.</param>
public sealed record Kill(int Start, KillPlan Plan, TimeSpan Signalled, TimeSpan? Written, bool SaveIn)
{
    public string Moment =>
        SaveIn ? "after the commit"
        : Written is null ? "before the store was written"
        : "while the store was being written";

    public override string ToString()
    {
        var written = Written is { } first
            ? FormattableString.Invariant($"{(Signalled - first).TotalMilliseconds:0.00} ms after the first write, ")
            : "";
        return FormattableString.Invariant(
            $"kill {Start} ({Plan}): {Signalled.TotalMilliseconds:0.0} ms after the signal, {written}{Moment}"
        );
    }
}

/// <summary>The built game loaded other than the store held, a kill left an older or mixed record, or it didn't start again.</summary>
public sealed class SaveLostException(string message) : Exception(message);

/// <summary>
/// Starts the built game in a window of its own on a sample player's data, again and again, and kills it outright
/// while it saves on closing: before, during or after the write to the store. Each start plays until its gold moves,
/// so that its closing save is another record than its load. After a kill the store must hold, field for field, the
/// record that it held before the signal or the closing save; and the next start must load exactly that record.
/// </summary>
public sealed class SaveKiller : IDisposable
{
    /// <summary>Beyond this the store is written even on a busy machine; a kill planned on the write then comes anyway.</summary>
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(2);

    /// <summary>How long a start shows its cover over the battle, which earns nothing until it lifts.</summary>
    private static readonly TimeSpan Cover = TimeSpan.FromSeconds(8);

    /// <summary>The close button of the pack that a start opens, and the shown gold, in the window.</summary>
    private static readonly Vector2 PackClose = new(1205, 80);

    private static readonly Rectangle GoldShown = new(60, 18, 210, 40);

    /// <summary>Where the gold lies in the record as the server sends it.</summary>
    private const int GoldField = 27;

    /// <summary>
    /// The fields that a load itself moves, and that a start may rightly find moved: the stage ranking, entered anew
    /// on each load.
    /// </summary>
    private static readonly int[] MovedByLoad = [51];

    private readonly SamplePlayer player;
    private readonly string folder = Directory.CreateTempSubdirectory("dorvik-").FullName;
    private readonly string id = Guid.NewGuid().ToString("N");
    private readonly List<TimeSpan> writes = [];

    public SaveKiller(SamplePlayer player)
    {
        this.player = player;
        using var seeding = Open();
        seeding.Transact(id, call => player.Install(call, folder));
    }

    /// <summary>The write-ahead log, where a commit first lands.</summary>
    private string Log => Path.Combine(folder, Database.FileName + "-wal");

    /// <param name="told">Hears of each kill as it is made.</param>
    /// <exception cref="SaveLostException">
    /// A start failed or loaded other than the store held, or a kill left an older or a mixed record behind.
    /// </exception>
    public List<Kill> Run(int kills, int seed, Action<Kill>? told = null)
    {
        var enter = RealWindow.EnterButton(player);
        var screen = Directory.CreateDirectory(Path.Combine(folder, "screen")).FullName;
        var (xvfb, display) = ChildProcess.Xvfb(screen);
        using var _ = xvfb;
        var random = new Random(seed);
        var accepted = Stored();
        var made = new List<Kill>();

        for (var start = 1; ; start++)
        {
            using var game = ChildProcess.Game(["--data", folder], display, ("SDL_AUDIO_DRIVER", "dummy"));
            var loaded = accepted;
            try
            {
                ChildProcess.Until(
                    $"start {start} loads the record",
                    () =>
                    {
                        RealWindow.Click(enter, display);
                        return (loaded = Stored()).Since > accepted.Since;
                    }
                );
            }
            catch (TimeoutException error)
            {
                throw new SaveLostException(error.Message);
            }
            Expect(loaded, accepted, MovedByLoad, $"Start {start} loaded");
            if (start > kills)
            {
                var (exitCode, _, errors) = game.Terminate().Finish();
                if (exitCode != 0)
                    throw new SaveLostException($"The last start closed with {exitCode}: {errors}");
                break;
            }

            // Past the cover, and with the pack that opens on a start closed, the battle earns gold: once the shown
            // gold has moved, the closing save holds another record than the load.
            Thread.Sleep(Cover);
            RealWindow.Click(PackClose, display);
            var gold = RealWindow.Shot(GoldShown, screen);
            ChildProcess.Until(
                $"start {start} earns gold",
                () => !RealWindow.Shot(GoldShown, screen).SequenceEqual(gold)
            );
            Thread.Sleep(random.Next(0, 1000));
            var before = Stored();
            var kill = KillWhileSaving(game, start, (KillPlan)(start % 3), random);
            accepted = Stored();
            if (accepted.Since == before.Since)
                Expect(accepted, before, [], $"Kill {start} left a record that was never saved:");
            else if (accepted.Since < before.Since)
                throw new SaveLostException($"Kill {start} left an older record behind than the store held.");
            else if (accepted.Fields[GoldField] == before.Fields[GoldField])
                throw new SaveLostException($"Start {start} closed with the gold it loaded: it had not played.");
            made.Add(kill = kill with { SaveIn = accepted.Since > before.Since });
            told?.Invoke(kill);
        }
        xvfb.Terminate().Finish();
        return made;
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>Asks the game to close, and kills it as planned, watching the store's log all the while.</summary>
    private Kill KillWhileSaving(ChildProcess game, int start, KillPlan plan, Random random)
    {
        var untouched = LogState();
        var delay = plan switch
        {
            KillPlan.Early => random.NextDouble() * TypicalWrite,
            KillPlan.OnWrite => TimeSpan.FromMicroseconds(random.Next(300)),
            _ => TimeSpan.FromMilliseconds(random.Next(1, 300)),
        };
        var clock = Stopwatch.StartNew();
        game.Terminate();
        TimeSpan? written = null;
        while (true)
        {
            var now = clock.Elapsed;
            if (written is null && LogState() != untouched)
                written = now;
            var due = plan == KillPlan.Early ? delay : (written ?? LongestWait) + delay;
            if (now >= due || game.HasExited)
                break;
        }
        var signalled = clock.Elapsed;
        game.Kill();
        if (written is { } first)
            writes.Add(first);
        return new Kill(start, plan, signalled, written, SaveIn: false);
    }

    /// <summary>The median time from the signal to the first write to the store.</summary>
    public TimeSpan TypicalWrite =>
        writes.Count == 0 ? TimeSpan.FromMilliseconds(100) : writes.Order().ElementAt(writes.Count / 2);

    private (long Length, DateTime Changed) LogState()
    {
        var log = new FileInfo(Log);
        return log.Exists ? (log.Length, log.LastWriteTimeUtc) : (-1, default);
    }

    /// <summary>
    /// The stored player record, field by field in the order that the server sends it on a load, and the time of the
    /// latest load or save.
    /// </summary>
    private (string[] Fields, DateTimeOffset Since) Stored()
    {
        using var server = Open();
        return server.Transact(
            id,
            call => (call.Account.Record.ToText().Split('#'), call.State<PlayClock>().Since ?? DateTimeOffset.MinValue)
        );
    }

    /// <summary>Every field of <paramref name="found"/> but the <paramref name="left"/> ones must be the stored one.</summary>
    private static void Expect(
        (string[] Fields, DateTimeOffset) found,
        (string[] Fields, DateTimeOffset) stored,
        int[] left,
        string what
    )
    {
        var differing = Enumerable
            .Range(0, Math.Max(found.Fields.Length, stored.Fields.Length))
            .Where(field =>
                !left.Contains(field)
                && found.Fields.ElementAtOrDefault(field) != stored.Fields.ElementAtOrDefault(field)
            )
            .Select(field =>
                $"field {field} {found.Fields.ElementAtOrDefault(field)} for {stored.Fields.ElementAtOrDefault(field)}"
            )
            .ToList();
        if (differing.Count > 0)
            throw new SaveLostException(
                $"{what} {string.Join(", ", differing.Take(10))} ({differing.Count} fields differ)."
            );
    }

    private LocalServer Open() => LocalServer.Start(new ServerOptions(folder, TimeProvider.System, new Random()));
}
