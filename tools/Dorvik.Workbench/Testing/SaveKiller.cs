using System.Diagnostics;
using System.Drawing;
using System.Numerics;
using System.Text.Json.Nodes;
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
/// while it saves on closing: before, during or after the write to the store. In the main scene each start plays until
/// its gold moves, so that its closing save is another record than its load. In another scene each start goes there by
/// the presses of a rehearsal, and makes a change that only the scene's own save keeps. After a kill the store must
/// hold, field for field, the record that it held before the signal or the closing save, whole; and the next start
/// must load exactly that record, and its scene exactly what the scene's save left.
/// </summary>
public sealed class SaveKiller : IDisposable
{
    /// <summary>
    /// A kill planned on the write, or a while after it, waits for it as long as the game may take to close: a busy
    /// machine can take seconds to send the closing save. Past this the game is stuck, and is killed anyway.
    /// </summary>
    private static readonly TimeSpan LongestWait = ChildProcess.Patience;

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

    /// <summary>How long a press of the way into a scene waits for the window to show what the rehearsal showed.</summary>
    private static readonly TimeSpan Glance = TimeSpan.FromSeconds(15);

    private readonly SamplePlayer player;
    private readonly SavingScene scene;
    private readonly string folder = Directory.CreateTempSubdirectory("dorvik-").FullName;
    private readonly string id = Guid.NewGuid().ToString("N");
    private readonly List<TimeSpan> writes = [];

    /// <summary>Early kills that came after the commit all the same.</summary>
    private int earlyTooLate;

    public SaveKiller(SamplePlayer player)
        : this(SavingScene.Main with { Player = player }) { }

    public SaveKiller(SavingScene scene)
    {
        (this.scene, player) = (scene, scene.Player);
        using var seeding = Open();
        seeding.Transact(id, call => player.Install(call, folder));
    }

    /// <summary>Presses of the way into the scene that came before the window showed what the rehearsal did.</summary>
    public int Unseen { get; private set; }

    /// <summary>The write-ahead log, where a commit first lands.</summary>
    private string Log => Path.Combine(folder, Database.FileName + "-wal");

    /// <summary>Kills the game so many times, in turn a while after the commit, before the write, and on it.</summary>
    /// <param name="told">Hears of each kill as it is made.</param>
    /// <param name="more">
    /// At most so many more kills where those planned all fell on one side of the commit, as on a busy machine, where
    /// the game may save before an early kill lands: each goes for the side that has none.
    /// </param>
    /// <exception cref="SaveLostException">
    /// A start failed or loaded other than the store held, or a kill left an older or a mixed record behind.
    /// </exception>
    public List<Kill> Run(int kills, int seed, Action<Kill>? told = null, int more = 0)
    {
        var enter = RealWindow.EnterButton(player);
        var walk = scene.IsMain ? null : Rehearse();
        var screen = Directory.CreateDirectory(Path.Combine(folder, "screen")).FullName;
        var (xvfb, display) = ChildProcess.Xvfb(screen);
        using var _ = xvfb;
        var random = new Random(seed);
        var accepted = Stored();
        var kept = State();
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

            if (walk is not null)
            {
                PastTheCover(display);
                Replay(walk.Value.Into, display, screen);
                if (!Showing(walk.Value.Change[0], screen, ChildProcess.Patience))
                    throw new SaveLostException($"Start {start} did not reach the {scene.Name} scene.");
                if (scene.Moved(kept, State()) is [_, ..] moved)
                    throw new SaveLostException(
                        $"Start {start} loaded the {scene.Name} scene on other fields than its save left: {string.Join(", ", moved.Take(10))}."
                    );
            }
            if (start > kills && (Unmet(made) is null || start > kills + more))
            {
                var (exitCode, _, errors) = game.Terminate().Finish();
                if (exitCode != 0)
                    throw new SaveLostException($"The last start closed with {exitCode}: {errors}");
                break;
            }

            if (walk is { } way)
            {
                Replay(way.Change, display, screen);
                Thread.Sleep(TimeSpan.FromSeconds(way.Tail));
            }
            else
            {
                // The battle earns gold: once the shown gold has moved, the closing save holds another record than
                // the load.
                PastTheCover(display);
                var gold = RealWindow.Shot(GoldShown, screen);
                ChildProcess.Until(
                    $"start {start} earns gold",
                    () => !RealWindow.Shot(GoldShown, screen).SequenceEqual(gold)
                );
            }
            Thread.Sleep(random.Next(0, 1000));
            var before = Stored();
            var held = State();
            var plan = start <= kills ? (KillPlan)((start + 1) % 3) : Unmet(made)!.Value;
            var kill = KillWhileSaving(game, start, plan, random);
            accepted = Stored();
            kept = State();
            bool saveIn;
            if (walk is null)
            {
                if (accepted.Since == before.Since)
                    Expect(accepted, before, [], $"Kill {start} left a record that was never saved:");
                else if (accepted.Since < before.Since)
                    throw new SaveLostException($"Kill {start} left an older record behind than the store held.");
                else if (accepted.Fields[GoldField] == before.Fields[GoldField])
                    throw new SaveLostException($"Start {start} closed with the gold it loaded: it had not played.");
                saveIn = accepted.Since > before.Since;
            }
            else
                saveIn = Judge(start, held, kept);
            made.Add(kill = kill with { SaveIn = saveIn });
            if (plan == KillPlan.Early && saveIn)
                earlyTooLate++;
            told?.Invoke(kill);
        }
        xvfb.Terminate().Finish();
        return made;
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>The plan that reaches the side of the commit that no kill has fallen on yet; null where both have one.</summary>
    private static KillPlan? Unmet(List<Kill> made) =>
        !made.Exists(kill => !kill.SaveIn) ? KillPlan.Early
        : !made.Exists(kill => kill.SaveIn) ? KillPlan.Late
        : null;

    /// <summary>Past the cover, and with the pack that opens on a start closed, the home view takes presses.</summary>
    private static void PastTheCover((string, string) display)
    {
        Thread.Sleep(Cover);
        RealWindow.Click(PackClose, display);
    }

    /// <summary>The way into the scene and the change made there, played without a window.</summary>
    private (List<WindowTour.Move> Into, List<WindowTour.Move> Change, double Tail)? Rehearse()
    {
        using var game = TestGame.Start(player);
        var into = WindowTour.Rehearse(game, scene.Into).Moves;
        var (change, tail) = WindowTour.Rehearse(game, scene.Change);
        return (into, change, tail);
    }

    /// <summary>Presses as the rehearsal did, each once the window shows what it showed there, or has had its chance.</summary>
    private void Replay(List<WindowTour.Move> moves, (string, string) display, string screen)
    {
        foreach (var move in moves)
        {
            Thread.Sleep(TimeSpan.FromSeconds(move.Delay));
            if (!Showing(move, screen, Glance))
                Unseen++;
            RealWindow.Press(move.Press, display);
        }
    }

    private static bool Showing(WindowTour.Move move, string screen, TimeSpan patience)
    {
        for (var waited = Stopwatch.StartNew(); move.Patch is not null; Thread.Sleep(100))
        {
            if (WindowTour.Shows(move, RealWindow.Screen(screen)))
                return true;
            if (waited.Elapsed > patience)
                return false;
        }
        return true;
    }

    /// <summary>
    /// What a kill in a scene left: the state before the signal, whole, or the scene's save with all that it moves.
    /// </summary>
    /// <returns>Whether the save is in.</returns>
    private bool Judge(int start, Dictionary<string, string> before, Dictionary<string, string> after)
    {
        var moved = SavingScene.Differing(before, after).ToList();
        if (moved.Count == 0)
            return false;
        var (saveIn, missing) = scene.Judge(moved);
        if (!saveIn)
            throw new SaveLostException(
                $"Kill {start} left a store that moved without the {scene.Name} scene's save: {string.Join(", ", moved.Take(10).Select(path => $"{path} {after.GetValueOrDefault(path)} for {before.GetValueOrDefault(path)}"))}."
            );
        if (missing.Count > 0)
            throw new SaveLostException(
                $"Kill {start} left the {scene.Name} scene's save cut short: {string.Join(", ", missing)} did not move with it."
            );
        return true;
    }

    /// <summary>Asks the game to close, and kills it as planned, watching the store's log all the while.</summary>
    private Kill KillWhileSaving(ChildProcess game, int start, KillPlan plan, Random random)
    {
        var untouched = LogState();
        var delay = plan switch
        {
            // Within the first half of the usual wait, so that a write that comes early on a busy machine still follows;
            // sooner each time that an early kill came after the commit all the same.
            KillPlan.Early => random.NextDouble() * TypicalWrite / (2 << Math.Min(earlyTooLate, 10)),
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

    /// <summary>Every stored document of the player, one value a path.</summary>
    private Dictionary<string, string> State()
    {
        using var server = Open();
        return server.Transact(
            id,
            call =>
            {
                var state = new Dictionary<string, string>();
                var documents = call.Sql.Query(
                    $"SELECT name, json FROM documents WHERE owner = {call.Account.Number}",
                    row => (Name: row.GetString(0), Json: row.GetString(1))
                );
                foreach (var (name, json) in documents)
                    SavingScene.Flatten(name, JsonNode.Parse(json), state);
                return state;
            }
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
