using System.Runtime.InteropServices;
using Dorvik.Art;
using Microsoft.Extensions.Logging;

namespace Dorvik.Desktop;

/// <summary>Puts the game or the server together and runs it, until it quits or a signal asks it to.</summary>
internal sealed class Launcher : IDisposable
{
    private static readonly PosixSignal[] StopSignals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];

    private readonly DataFolder data;
    private readonly ILoggerFactory logs;
    private readonly CancellationTokenSource stop = new();
    private readonly PosixSignalRegistration[] signals;

    public Launcher(DataFolder data)
    {
        this.data = data;
        signals = [.. StopSignals.Select(signal => PosixSignalRegistration.Create(signal, AskToStop))];
        logs = LoggerFactory.Create(logging =>
            logging
                .AddConfiguration(data.Configuration.GetSection("Logging"))
                .AddSimpleConsole(console => (console.SingleLine, console.TimestampFormat) = (true, "HH:mm:ss "))
                .AddProvider(new LogFiles(data.Path, TimeProvider.System))
        );
    }

    private ServerOptions ServerOptions =>
        new(data.Path, TimeProvider.System, new Random())
        {
            Settings = data.Settings,
            Log = logs.CreateLogger("server"),
        };

    /// <param name="remote">The address of a server to play on; without one the local server is started.</param>
    public void Play(string? remote)
    {
        if (remote is not null && !WebAddress.TryParse(remote, out _))
            throw new StartException("--server takes an address such as http://192.168.0.2:5000.");
        RequireFont();
        var warming = ArtLibrary.WarmUp();
        try
        {
            PlayOn(remote);
        }
        finally
        {
            Settle(warming);
        }
    }

    private void PlayOn(string? remote)
    {
        var log = logs.CreateLogger("game");
        var starting = remote is null ? Task.Run(() => LocalServer.Start(ServerOptions)) : null;
        using var window = OpenWindow(starting);
        using var local = starting is null ? null : Started(starting, window);
        if (starting is not null && local is null)
            return;
        using var transport = new HttpTransport(log);
        var settings = data.Settings.WithServer(remote ?? local!.Address);
        using var run = new GameRun(settings, data.Path, transport, TimeProvider.System, Random.Shared.Next(), log)
        {
            Browser = GameWindow.OpenInBrowser,
            OwnServer = local is not null && settings.SERVER187 == local.Address,
        };
        using var speaker = new Speaker(run.Stage.Mixer, log);

        run.Start();
        new GameLoop(run.Stage, window, data.Lock, speaker, run.AskToClose).Run(stop.Token);
        window.Hide();
        run.Close();
    }

    /// <summary>
    /// Waits for the art's warm-up where the game ends before it is done, as when the window or the server can't
    /// start: it draws with native code on other threads, and a process that ends under it crashes on the way out.
    /// </summary>
    private static void Settle(Task warming)
    {
        try
        {
            warming.Wait(TimeSpan.FromSeconds(30));
        }
        catch (AggregateException)
        {
            // Only that it has ended matters here.
        }
    }

    /// <param name="oneAddress">Whether one address may hold all that the server holds for strangers.</param>
    public void Serve(string[] urls, bool oneAddress = false)
    {
        var fault = Environment.GetEnvironmentVariable(ServerOptions.FaultVariable);
        var options = ServerOptions with
        {
            Urls = urls,
            ReplyBeforeCommit = fault == ServerOptions.ReplyBeforeCommitFault,
            TimeWriter = Environment.GetEnvironmentVariable(ServerOptions.TimeWriterVariable) == "1",
        };
        if (oneAddress)
            options = options with { Limits = options.Limits.ForOneMachine() };
        using var server = LocalServer.Start(options);
        Console.WriteLine($"Listening on {string.Join(", ", server.Addresses)}. Ctrl-C stops the server.");
        var parent = StartingProgram.Named();
        while (!stop.Token.WaitHandle.WaitOne(FolderLock.LookEvery))
        {
            data.Lock.AnswerAsServer();
            if (parent is { } starter && StartingProgram.HasEnded(starter))
            {
                Console.WriteLine("The program that started the server has ended, and so does the server.");
                return;
            }
        }
    }

    /// <summary>
    /// What a start of the game does where another program holds the data folder: brings that one's window to the
    /// front, or where it can't, says in a window of its own that the game or its server alone is open. Either way it
    /// opens nothing else.
    /// </summary>
    /// <returns>The exit code: 0 where the other window came to the front.</returns>
    public static int ShowTheOther(FolderInUseException busy)
    {
        switch (FolderLock.AskToRaise(busy.Folder))
        {
            case FolderLock.Answer.Raised:
                Console.Error.WriteLine(
                    $"Dorvik is already running on {busy.Folder}; its window is brought to the front."
                );
                return 0;
            case FolderLock.Answer.Serving:
                Console.Error.WriteLine(
                    $"Dorvik's server is already running on {busy.Folder}. "
                        + "Stop it first, or choose another folder with --data."
                );
                NoticeWindow.Show(["이 데이터 폴더에서 서버가 실행 중입니다.", "서버를 닫은 뒤 다시 시작해 주세요."]);
                return 1;
            default:
                Console.Error.WriteLine(busy.Message);
                NoticeWindow.Show(["게임이 이미 실행 중입니다.", "열려 있는 창에서 계속해 주세요."]);
                return 1;
        }
    }

    public void Dispose()
    {
        logs.Dispose();
        Array.ForEach(signals, signal => signal.Dispose());
    }

    /// <summary>
    /// Opens the window while the local server starts, which takes as long. Where neither can start, the server's
    /// fault is told: it is the one that the player can mend in the data folder.
    /// </summary>
    private static GameWindow OpenWindow(Task<LocalServer>? starting)
    {
        try
        {
            return new GameWindow();
        }
        catch (StartException)
        {
            starting?.GetAwaiter().GetResult().Dispose();
            throw;
        }
    }

    /// <summary>
    /// The local server, once it has started. Where it found the store damaged the window says so: which copy took its
    /// place, or that none is whole, with the choice to start afresh. Null where the player would rather not go on.
    /// </summary>
    /// <exception cref="DamagedStoreException">No copy is whole, and the player would rather not start afresh.</exception>
    private LocalServer? Started(Task<LocalServer> starting, GameWindow window)
    {
        LocalServer server;
        try
        {
            server = starting.GetAwaiter().GetResult();
        }
        catch (DamagedStoreException)
        {
            if (Ask(window, StartNotice.StoreLost) != StartNotice.StartAfresh)
                throw;
            server = LocalServer.Start(ServerOptions with { StartAfresh = true });
        }

        if (server.Recovery?.Copy is { } copy)
        {
            if (Ask(window, stage => StartNotice.Restored(stage, Local(copy.Made))) is null)
            {
                server.Dispose();
                return null;
            }
            server.StoreRestoreTold();
        }
        return server;
    }

    /// <summary>Shows the notice until it is answered. Null where the window is closed or a signal comes first.</summary>
    private int? Ask(GameWindow window, Func<Stage, StartNotice> make)
    {
        using var stage = new Stage(
            ArtLibrary.Shared,
            new StoredSettings(),
            TimeProvider.System,
            seed: 0,
            logs.CreateLogger("game")
        );
        StartNotice? notice = null;
        stage.Load(() => notice = make(stage));
        new GameLoop(stage, window, data.Lock).Run(stop.Token);
        return notice?.Answer;
    }

    private static DateTime Local(DateTimeOffset moment) =>
        TimeZoneInfo.ConvertTime(moment, TimeZoneInfo.Local).DateTime;

    private static void RequireFont()
    {
        try
        {
            if (SystemFont.IsInstalled)
                return;
        }
        catch (Exception error) when (error.GetBaseException() is DllNotFoundException)
        {
            // Skia doesn't load without fontconfig, which the same command brings.
        }
        NoticeWindow.ShowWithoutFont();
        throw new StartException(DisplayLibraries.Advice(withoutFont: true)!);
    }

    private void AskToStop(PosixSignalContext signal)
    {
        signal.Cancel = true;
        stop.Cancel();
    }
}
