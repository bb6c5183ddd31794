using Microsoft.Extensions.Logging;

namespace Dorvik.Engine;

/// <summary>The engine of one run. Its host feeds it input, calls <see cref="Step"/> sixty times a second, and draws it when it likes.</summary>
public sealed class Stage(IResources resources, StoredSettings settings, TimeProvider clock, int seed, ILogger log)
    : IDisposable
{
    public const float Width = 1920;
    public const float Height = 1080;
    public const int StepsPerSecond = 60;
    public const double StepSeconds = 1.0 / StepsPerSecond;

    private const int StepsBetweenSettingsWrites = 5 * StepsPerSecond;

    private readonly HashSet<string> missing = [];
    private Renderer? renderer;
    private SceneLoad? load;

    /// <summary>Raised in every step after the input: the time to hand over what other threads have finished.</summary>
    public event Action? Delivering;

    /// <summary>Raised for every exception that game code let escape.</summary>
    public event Action<Exception>? Failed;

    /// <summary>The current scene, from the end of the first step after a <see cref="Load"/>.</summary>
    public Scene? Scene { get; private set; }

    public StoredSettings Settings => settings;

    /// <summary>The calendar. Durations are counted in <see cref="Time"/>.</summary>
    public TimeProvider Clock => clock;

    public ILogger Log => log;

    public Random Random { get; } = new(seed);

    /// <summary>Chance for decoration, kept apart so that effects never change what the rules draw.</summary>
    public Random Whim { get; } = new(~seed);

    public Input Input => field ??= new Input(this);

    public Mixer Mixer { get; } = new();

    /// <summary>How many frames a second the host draws. Fewer save power; the rules run as ever.</summary>
    public int FrameRate
    {
        get;
        set => field = Math.Clamp(value, 1, StepsPerSecond);
    } = StepsPerSecond;

    public long Steps { get; private set; }

    /// <summary>Seconds since the start of the run.</summary>
    public double Time => Steps * StepSeconds;

    public bool HasQuit { get; private set; }

    /// <summary>The paths that were asked for and don't exist.</summary>
    public IReadOnlySet<string> MissingResources => missing;

    public Sprite? Sprite(string path) => Noted(path, resources.Sprite(path));

    public Rig? Rig(string path) => Noted(path, resources.Rig(path));

    public Sound? Sound(string path) => Noted(path, resources.Sound(path));

    /// <summary>Replaces the scene at the end of this step, or once the load is no longer held.</summary>
    public SceneLoad Load(Func<Scene> make, bool held = false) => load = new SceneLoad(make) { Held = held };

    public void Quit() => HasQuit = true;

    public void Step()
    {
        if (HasQuit)
            return;

        Steps++;
        Input.Dispatch();
        if (Delivering is { } deliver)
            Guard(deliver);
        Scene?.Step();
        if (load?.Advance() == true)
            Switch(load);
        if (Steps % StepsBetweenSettingsWrites == 0)
            Guard(() => settings.Save());
    }

    /// <summary>Draws the whole scene, letterboxed, into a surface of the given size in pixels.</summary>
    public void Draw(SKCanvas canvas, SKImageInfo surface) => Draw(canvas, surface, still: false);

    /// <summary>
    /// Draws the scene over the frame that the last call drew, only where the two differ; a frame in which nothing
    /// changed draws nothing. The pixels come out as <see cref="Draw(SKCanvas, SKImageInfo)"/> would draw them.
    /// </summary>
    /// <param name="holdsLast">
    /// The surface still holds what the last call drew: false for a new surface, or one that something else drew on,
    /// and the whole scene is drawn.
    /// </param>
    /// <returns>The boxes drawn, which are all that needs showing. It is reused by the next call.</returns>
    public FrameChanges DrawChanges(SKCanvas canvas, SKImageInfo surface, bool holdsLast = true) =>
        (renderer ??= new Renderer()).DrawChanges(canvas, surface, Scene?.Root, holdsLast);

    /// <summary>A picture of the scene with everything drawn at its sharpest.</summary>
    public SKImage Snapshot(int width = 1280, int height = 720)
    {
        var info = new SKImageInfo(width, height);
        using var surface = SKSurface.Create(info);
        Draw(surface.Canvas, info, still: true);
        return surface.Snapshot();
    }

    /// <summary>From stage units to the pixels of a surface. Its inverse leads from the mouse to the stage.</summary>
    public static Matrix3x2 Letterbox(int width, int height)
    {
        var scale = Math.Min(width / Width, height / Height);
        return Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(width / 2f, height / 2f);
    }

    public void Report(Exception exception)
    {
        log.LogError(exception, "Unhandled exception in the game");
        Failed?.Invoke(exception);
    }

    /// <summary>Runs game code; if it fails, that is logged and the game goes on.</summary>
    public void Guard(Action action) => Guard(static run => run(), action);

    public void Dispose()
    {
        EndScene();
        Guard(() => settings.Save());
        renderer?.Dispose();
    }

    internal void NoteMissing(string what) => missing.Add(what);

    internal void Guard<T>(Action<T> action, T argument)
    {
        try
        {
            action(argument);
        }
        catch (Exception exception)
        {
            Report(exception);
        }
    }

    private void Draw(SKCanvas canvas, SKImageInfo surface, bool still)
    {
        renderer ??= new Renderer();
        renderer.DrawFrame(canvas, surface, Scene?.Root, still);
    }

    private void Switch(SceneLoad next)
    {
        load = null;
        EndScene();
        // A scene that draws less often says so itself; none keeps the rate of the one before.
        FrameRate = StepsPerSecond;
        Guard(() =>
        {
            Scene = next.Make();
            Scene.OnStart();
        });
    }

    private void EndScene()
    {
        Input.Reset();
        Scene?.End();
        Scene = null;
        Mixer.StopAll();
    }

    private T? Noted<T>(string path, T? resource)
        where T : class
    {
        if (resource is null)
            NoteMissing(path);
        return resource;
    }
}
