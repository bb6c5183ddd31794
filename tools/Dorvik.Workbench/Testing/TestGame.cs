namespace Dorvik.Workbench;

/// <summary>
/// The whole game without a window, on a virtual clock and a seed, against the real server over HTTP. An error in the
/// game's or the server's log fails the step in which it happens.
/// </summary>
public sealed partial class TestGame : IDisposable
{
    /// <summary>Rounded up, so that after a wait at least that much time has passed on the server too.</summary>
    private static readonly TimeSpan StepTime = new((long)Math.Ceiling(TimeSpan.TicksPerSecond * Stage.StepSeconds));

    private readonly SamplePlayer? player;
    private readonly Action<GameRun>? firstScene;

    /// <summary>The first game on a server moves its clock and stops it in the end; the others only join.</summary>
    private readonly bool ownsServer;

    private int seed;

    private TestGame(
        TestServer server,
        bool ownsServer,
        string folder,
        SamplePlayer? player,
        int seed,
        Action<GameRun>? firstScene
    )
    {
        (Server, this.ownsServer, Folder, this.player, this.seed, this.firstScene) = (
            server,
            ownsServer,
            folder,
            player,
            seed,
            firstScene
        );
        Network = new TestNetwork(server, Log);
    }

    public TestServer Server { get; }
    public TestNetwork Network { get; }

    /// <summary>The log of the game and its server.</summary>
    public RecordingLog Log => Server.Log;

    public VirtualClock Clock => Server.Clock;

    /// <summary>Where this game keeps its stored settings.</summary>
    public string Folder { get; }

    /// <summary>The current run; a restart makes a new one.</summary>
    public GameRun Run { get; private set; } = null!;

    /// <summary>After each step, for whatever would follow it in a window, such as drawing.</summary>
    public event Action? Stepped;

    public Stage Stage => Run.Stage;
    public bool HasQuit => Stage.HasQuit;

    /// <summary>Starts on a server of its own. A sample player is taken to the home view; without one it is a first start.</summary>
    public static TestGame Start(SamplePlayer? player = null, int seed = 1) =>
        StartOn(new TestServer(seed), player, seed, null);

    /// <summary>The same, with settings of its own for the game and its server.</summary>
    public static TestGame Start(SamplePlayer player, Func<GameSettings, GameSettings> settings, int seed = 1) =>
        StartOn(
            new TestServer(seed, options => options with { Settings = settings(options.Settings) }),
            player,
            seed,
            null
        );

    /// <summary>Starts logged in and straight in a scene, without what the scenes before it would hand over.</summary>
    /// <param name="server">A server of the test's own, such as one whose chance the test sets. The game takes it over.</param>
    public static TestGame StartIn(
        string scene,
        SamplePlayer? player = null,
        int seed = 1,
        TestServer? server = null
    ) => StartOn(server ?? new TestServer(seed), player ?? Players.New, seed, run => run.LoadScene(scene));

    /// <summary>The same for a scene of the test's own. The game takes the server over.</summary>
    public static TestGame StartIn(
        Func<GameRun, Scene> scene,
        SamplePlayer? player = null,
        TestServer? server = null
    ) => StartOn(server ?? new TestServer(), player ?? Players.New, 1, run => run.Stage.Load(() => scene(run)));

    /// <summary>Starts another player's game on this game's server. Each game takes only its own steps.</summary>
    public TestGame StartOther(SamplePlayer? other = null) =>
        new TestGame(
            Server,
            ownsServer: false,
            Server.NewDeviceFolder(),
            other ?? Players.New,
            Server.NextSeed(),
            firstScene
        ).Begin(install: true);

    /// <summary>Starts the program a second time on this game's data folder, and so with its account.</summary>
    public TestGame StartTwin()
    {
        Stage.Settings.Save();
        return new TestGame(Server, ownsServer: false, Folder, player, Server.NextSeed(), firstScene).Begin(
            install: false
        );
    }

    /// <summary>The current scene's manager.</summary>
    public T Scene<T>()
        where T : Scene =>
        Stage.Scene as T
        ?? throw Failure($"The scene is {Stage.Scene?.GetType().Name ?? "missing"}, not {typeof(T).Name}.");

    /// <summary>Looks at what the server has stored for this game's account.</summary>
    public T Stored<T>(Func<Call, T> read) => Server.Transact(Run.gid, read);

    /// <summary>Changes what the server has stored for this game's account. The game sees it with its next load.</summary>
    public TestGame Edit(Action<Call> change)
    {
        Server.Transact(Run.gid, change);
        return this;
    }

    /// <summary>Closes the window as the player does: the game saves first, and quits once the save is in.</summary>
    public TestGame CloseWindow()
    {
        Run.AskToClose();
        return Step();
    }

    /// <summary>Closes the window and starts the program again.</summary>
    /// <param name="killed">Ends the program without a chance to save.</param>
    /// <param name="stayAtTitle">Begins at the title, as the program does, and doesn't play on to the home view.</param>
    public TestGame Restart(bool killed = false, bool stayAtTitle = false)
    {
        End(killed);
        Log.ThrowIfErrors();
        seed = Server.NextSeed();
        return Launch(stayAtTitle);
    }

    public TestGame Step(int steps = 1)
    {
        for (var i = 0; i < steps && !HasQuit; i++)
        {
            if (ownsServer)
                Clock.Advance(StepTime);
            Network.Step();
            Stage.Step();
            Stepped?.Invoke();
            Log.ThrowIfErrors();
        }
        return this;
    }

    public TestGame Wait(double seconds) => Step((int)Math.Round(seconds * Stage.StepsPerSecond));

    public void Dispose()
    {
        End(killed: true);
        if (ownsServer)
            Server.Dispose();
    }

    private static TestGame StartOn(TestServer server, SamplePlayer? player, int seed, Action<GameRun>? firstScene) =>
        new TestGame(server, ownsServer: true, server.NewDeviceFolder(), player, seed, firstScene).Begin(install: true);

    private TestGame Begin(bool install)
    {
        try
        {
            if (install && player is not null)
                Server.Transact($"id-of-{Path.GetFileName(Folder)}", call => player.Install(call, Folder));
            return Launch();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    private TestGame Launch(bool stayAtTitle = false)
    {
        Run = new GameRun(Server.Settings, Folder, Network, Clock, seed, Log);
        // A program started again to its title begins there, also where the game began in a scene.
        if (firstScene is not null && !stayAtTitle)
        {
            Edit(call => call.Account.LoginCode = Run.m_LoginCode = Stage.Random.Next(1, 1_000_000_000));
            Run.christmas_off_from_other_scene = true; // keeps the event's window shut
            firstScene(Run);
            return Step();
        }

        Run.Start();
        Step();
        if (player is not null && !stayAtTitle)
            PlayToHome();
        return this;
    }

    private void End(bool killed)
    {
        Network.Calm();
        if (!killed)
            Run.Close();
        Run?.Dispose();
    }
}
