using Dorvik.Art;
using Microsoft.Extensions.Logging;

namespace Dorvik.Game;

/// <summary>
/// One run of the game, from start to quit, and everything that outlives a scene. A feature adds what it must carry
/// from scene to scene in a part of this class in its folder.
/// </summary>
public sealed partial class GameRun : IDisposable
{
    public const string StoredSettingsFile = "settings.json";

    /// <summary>Leaves room for the program to be gone within three seconds.</summary>
    private static readonly TimeSpan ClosingTime = TimeSpan.FromSeconds(2.4);

    public GameRun(
        GameSettings settings,
        string dataFolder,
        ITransport transport,
        TimeProvider clock,
        int seed,
        ILogger log
    )
    {
        Settings = settings;
        DataFolder = dataFolder;
        Stage = new Stage(
            ArtLibrary.Shared,
            new StoredSettings(Path.Combine(dataFolder, StoredSettingsFile)),
            clock,
            seed,
            log
        );
        Requests = new RequestQueue(transport);
        Stage.Delivering += Requests.Deliver;
    }

    public Stage Stage { get; }

    /// <summary>The configuration. What the player sets is in the stage's stored settings.</summary>
    public GameSettings Settings { get; }

    public string DataFolder { get; }

    /// <summary>Whether the server is the one that the program runs on this data folder, whose disk it then writes.</summary>
    public bool OwnServer { get; init; }

    public RequestQueue Requests { get; }

    /// <summary>The player's id; empty before the first sign-in. It opens the account, so it is never logged.</summary>
    public string gid
    {
        get => Stage.Settings.GetString("gid");
        set => Stage.Settings.Set("gid", value);
    }

    /// <summary>The login code of this start; 0 until the version check has drawn it.</summary>
    public long m_LoginCode { get; set; }

    /// <summary>0 in the normal game, 1 to 4 in a Drag run.</summary>
    public int drag { get; set; }

    /// <summary>The build's version number.</summary>
    public int ios_ver => 410;

    /// <summary>Which world boss the fight is for: 1 the solo one, from its lobby.</summary>
    public int _World_Mode { get; set; }

    /// <summary>The store flavour of the build.</summary>
    public int Onestore_Billing => 0;

    /// <summary>The title's scene, where a run starts.</summary>
    public const string TitleScene = "opening";

    /// <summary>Loads the first scene.</summary>
    public void Start() => LoadScene(TitleScene);

    /// <summary>
    /// Goes back to the title. The log tells why, since from outside a return looks the same whatever led to it: a
    /// player's choice is information, anything else a warning.
    /// </summary>
    public void ReturnToTitle(string reason, LogLevel level = LogLevel.Warning)
    {
        Stage.Log.Log(level, "Back to the title from {Scene}: {Reason}", SceneName, reason);
        LoadScene(TitleScene);
    }

    /// <summary>
    /// The player closes the window: the scene saves first, and the run quits once the server has the save. Where the
    /// server refuses it, the window stays and the scene asks him what to do.
    /// </summary>
    public void AskToClose()
    {
        if (Stage.HasQuit)
            return;
        if (Stage.Scene is GameScene scene)
            Stage.Guard(scene.CloseAfterSaving);
        else
            Stage.Quit();
    }

    /// <summary>
    /// Lets the scene send its last saves, unless the game quit by itself, and then waits a short while for the requests
    /// that are still out. Replies are delivered, but the stage takes no more steps.
    /// </summary>
    public void Close()
    {
        if (!Stage.HasQuit && Stage.Scene is GameScene scene)
            Stage.Guard(scene.OnClosing);
        Stage.Quit();

        using var deadline = new CancellationTokenSource(ClosingTime);
        while (Requests.WaitForReply(deadline.Token))
            Stage.Guard(Requests.Deliver);
    }

    public void Dispose() => Stage.Dispose();

    internal SignedRequest Sign(Request request) =>
        request.Sign(Settings, new Sender(gid, m_LoginCode, drag, Onestore_Billing, ios_ver), Stage.Random);
}
