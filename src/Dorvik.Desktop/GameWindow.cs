using System.Diagnostics;
using Dorvik.Art;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Dorvik.Desktop;

/// <summary>The native window. Skia draws straight into its pixels.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Dorvik";
    private const int IconSize = 128;

    /// <summary>Skia's <see cref="SKColorType.Bgra8888"/>, which nearly every display has.</summary>
    private const SDL_PixelFormat Bgra = SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888;

    private static readonly Vector2 FirstSize = new(1280, 720);

    /// <exception cref="StartException">There is no display.</exception>
    public GameWindow()
    {
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        if (!StartVideo())
            throw NoDisplay();

        var size = FirstSize * Magnification(FirstSize);
        const SDL_WindowFlags flags =
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        // The release beside the name, where a player finds which download he has.
        Handle = SDL_CreateWindow($"{Title} {ReleaseVersion.Text}", (int)size.X, (int)size.Y, flags);
        if (Handle is null)
            throw NoDisplay();
        SDL_SetWindowMinimumSize(Handle, 480, 270);
        SetIcon();
    }

    public SDL_Window* Handle { get; }

    /// <summary>The window's surface that holds the last frame drawn.</summary>
    private SDL_Surface* drawnInto;

    private bool uncovered = true;

    /// <summary>
    /// Skia's view of the window's pixels, kept while SDL keeps the same pixels: made anew for every frame, with its canvas,
    /// it took a tenth of what the family scene's frame at rest costs to draw.
    /// </summary>
    private SKSurface? skia;

    private (nint Pixels, int Pitch, SKImageInfo Info) wrapped;

    private SDL_Rect[] shown = [];

    public bool IsSeen =>
        !Is(
            SDL_WindowFlags.SDL_WINDOW_MINIMIZED
                | SDL_WindowFlags.SDL_WINDOW_HIDDEN
                | SDL_WindowFlags.SDL_WINDOW_OCCLUDED
        );

    /// <summary>From stage units to the window's coordinates, which on a dense display are not its pixels.</summary>
    public Matrix3x2 FromStage
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSize(Handle, &width, &height);
            return Stage.Letterbox(width, height);
        }
    }

    public static bool OpenInBrowser(Uri address) => SDL_OpenURL(address.AbsoluteUri);

    /// <summary>Says why the program can't start in the system's own message box, which needs no font of the game's.</summary>
    public static void ShowError(string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, message, null);

    public void ToggleFullScreen() => SDL_SetWindowFullscreen(Handle, !Is(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN));

    public void Hide() => SDL_HideWindow(Handle);

    /// <summary>Brings the window to the front, out of the task bar if need be, as far as the desktop lets a program.</summary>
    public void Raise()
    {
        if (Is(SDL_WindowFlags.SDL_WINDOW_MINIMIZED))
            SDL_RestoreWindow(Handle);
        SDL_RaiseWindow(Handle);
    }

    /// <summary>
    /// Draws what changed since the last frame into the window's pixels, which keep that frame, and shows only that. A
    /// frame in which nothing changed costs the display nothing.
    /// </summary>
    /// <returns>
    /// The stopwatch's time when the drawing was done and the showing began, the share of the window drawn, and what the
    /// drawing's parts took (none where the window was drawn whole in another format).
    /// </returns>
    public (long Drawn, double Share, (long Walk, long Compare, long Paint) Parts) Draw(Stage stage)
    {
        var screen = SDL_GetWindowSurface(Handle);
        if (screen is null)
            return (Stopwatch.GetTimestamp(), 0, default);

        if (screen->format is not (Bgra or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888))
        {
            var draft = SDL_CreateSurface(screen->w, screen->h, Bgra);
            Paint(draft, stage.Draw);
            var whole = Stopwatch.GetTimestamp();
            SDL_BlitSurface(draft, null, screen, null);
            SDL_DestroySurface(draft);
            SDL_UpdateWindowSurface(Handle);
            drawnInto = null;
            return (whole, 1, default);
        }

        var holdsLast = screen == drawnInto && !uncovered;
        var changes = Wrap(screen) is { } surface ? stage.DrawChanges(surface.Canvas, wrapped.Info, holdsLast) : null;
        var painted = Stopwatch.GetTimestamp();
        drawnInto = screen;
        if (uncovered)
            SDL_UpdateWindowSurface(Handle);
        else if (changes is { IsEmpty: false } drawn)
            Show(drawn.Drawn);
        uncovered = false;
        return (painted, changes?.Share ?? 0, changes?.Times ?? default);
    }

    /// <summary>The window's pixels are to be drawn and shown whole: it was resized, uncovered or shown again.</summary>
    public void Uncover() => uncovered = true;

    public void Dispose()
    {
        skia?.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    /// <summary>Readies SDL for a window of the game's. False where there is no display.</summary>
    public static bool StartVideo()
    {
        SDL_SetAppMetadata(Title, (string?)null, "dorvik");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // Left to itself SDL would settle for a window that nobody can see.
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11,wayland");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            return false;

        // These two take pixels as they are; by way of OpenGL a frame costs many times as much without a GPU.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        return true;
    }

    /// <summary>What keeps the window from opening: the display's missing libraries, where that is what it is.</summary>
    private static StartException NoDisplay() =>
        new(
            DisplayLibraries.Advice(withoutFont: false)
                ?? $"Can't open a window ({SDL_GetError()}). Start Dorvik on a desktop, or run \"dorvik server\", which needs none."
        );

    /// <summary>The desktop's own scaling, as far as a window of this size then still fits the display.</summary>
    public static float Magnification(Vector2 size)
    {
        var display = SDL_GetPrimaryDisplay();
        var wanted = Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect room;
        return SDL_GetDisplayUsableBounds(display, &room)
            ? Math.Min(wanted, Math.Min(room.w / size.X, room.h / size.Y))
            : wanted;
    }

    /// <summary>Lets Skia draw straight into a surface's pixels.</summary>
    public static void Paint(SDL_Surface* target, Action<SKCanvas, SKImageInfo> paint)
    {
        var info = new SKImageInfo(target->w, target->h, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info, target->pixels, target->pitch);
        if (surface is not null)
            paint(surface.Canvas, info);
    }

    /// <summary>Skia's surface over the window's pixels, at the start of its canvas: no clip or matrix left from before.</summary>
    private SKSurface? Wrap(SDL_Surface* screen)
    {
        var info = new SKImageInfo(screen->w, screen->h, SKColorType.Bgra8888, SKAlphaType.Premul);
        var now = ((nint)screen->pixels, screen->pitch, info);
        if (skia is null || now != wrapped)
        {
            skia?.Dispose();
            (skia, wrapped) = (SKSurface.Create(info, screen->pixels, screen->pitch), now);
        }
        if (skia is null)
            return null;
        skia.Canvas.RestoreToCount(1);
        skia.Canvas.ResetMatrix();
        return skia;
    }

    private void Show(IReadOnlyList<SKRectI> boxes)
    {
        if (shown.Length < boxes.Count)
            shown = new SDL_Rect[boxes.Count];
        for (var i = 0; i < boxes.Count; i++)
            shown[i] = new SDL_Rect
            {
                x = boxes[i].Left,
                y = boxes[i].Top,
                w = boxes[i].Width,
                h = boxes[i].Height,
            };
        fixed (SDL_Rect* rects = shown)
            SDL_UpdateWindowSurfaceRects(Handle, rects, boxes.Count);
    }

    private bool Is(SDL_WindowFlags any) => (SDL_GetWindowFlags(Handle) & any) != 0;

    private void SetIcon()
    {
        var picture = ArtLibrary.Shared.Sprite(AppIcon.Picture)!;
        var icon = SDL_CreateSurface(IconSize, IconSize, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        Paint(
            icon,
            (canvas, _) =>
            {
                canvas.Scale(IconSize / picture.Size.X, IconSize / picture.Size.Y);
                picture.Paint(canvas);
            }
        );
        SDL_SetWindowIcon(Handle, icon);
        SDL_DestroySurface(icon);
    }
}
