using Dorvik.Engine;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Dorvik.Desktop;

/// <summary>A small window of its own that tells the player something in a few lines, until he presses its button.</summary>
internal static unsafe class NoticeWindow
{
    /// <summary>The name of the notice's picture among the program's resources.</summary>
    private const string NoFontPicture = "no-font.png";

    /// <summary>The milliseconds between looks for the player's answer, and between redraws of the notice.</summary>
    private const int Pause = 10,
        Redraw = 250;

    private static readonly Vector2 Size = NoticePicture.Size;
    private static readonly SKRect Button = NoticePicture.Button;

    /// <summary>Shows the lines and waits. False where no window can be opened or no Korean font is there.</summary>
    public static bool Show(string[] lines, string button = "확인")
    {
        if (!HasFont() || !GameWindow.StartVideo())
            return false;
        var scale = GameWindow.Magnification(Size);
        var window = SDL_CreateWindow("Dorvik", (int)(Size.X * scale), (int)(Size.Y * scale), 0);
        if (window is null)
        {
            SDL_Quit();
            return false;
        }
        while (!Answered(window))
            Draw(window, lines, button);
        SDL_DestroyWindow(window);
        SDL_Quit();
        return true;
    }

    /// <summary>
    /// Shows the notice without a font, drawn beforehand where a Korean font was: SDL alone shows it, as neither Skia
    /// nor any font is needed. Nothing shows where no window can be opened.
    /// </summary>
    public static void ShowWithoutFont()
    {
        using var stream = typeof(NoticeWindow).Assembly.GetManifestResourceStream(NoFontPicture)!;
        var png = new byte[stream.Length];
        stream.ReadExactly(png);
        if (!GameWindow.StartVideo())
            return;
        SDL_Surface* picture;
        fixed (byte* bytes = png)
            picture = SDL_LoadPNG_IO(SDL_IOFromConstMem((IntPtr)bytes, (nuint)png.Length), closeio: true);
        var scale = GameWindow.Magnification(Size);
        var window = picture is null
            ? null
            : SDL_CreateWindow("Dorvik", (int)(Size.X * scale), (int)(Size.Y * scale), 0);
        if (window is not null)
        {
            while (!Answered(window))
            {
                var screen = SDL_GetWindowSurface(window);
                if (screen is null)
                    continue;
                SDL_BlitSurfaceScaled(picture, null, screen, null, SDL_ScaleMode.SDL_SCALEMODE_LINEAR);
                SDL_UpdateWindowSurface(window);
            }
            SDL_DestroyWindow(window);
        }
        SDL_DestroySurface(picture);
        SDL_Quit();
    }

    /// <summary>Waits a little for the player: a click on the button, Enter, Esc or the window closed.</summary>
    /// <remarks>
    /// It polls instead of waiting in SDL: on X11 that wait is ended by an event sent to the window over a second
    /// connection, which may still be on its way when the window closes, and X then ends the program at once, before it
    /// can say why it stopped.
    /// </remarks>
    private static bool Answered(SDL_Window* window)
    {
        SDL_Event next;
        for (var waited = 0; !SDL_PollEvent(&next); waited += Pause)
        {
            if (waited >= Redraw)
                return false;
            SDL_Delay(Pause);
        }
        do
        {
            switch (next.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                case SDL_EventType.SDL_EVENT_KEY_DOWN
                    when next.key.key
                        is SDL_Keycode.SDLK_RETURN
                            or SDL_Keycode.SDLK_KP_ENTER
                            or SDL_Keycode.SDLK_ESCAPE:
                    return true;
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when OnButton(window, next.button.x, next.button.y):
                    return true;
            }
        } while (SDL_PollEvent(&next));
        return false;
    }

    private static bool OnButton(SDL_Window* window, float x, float y)
    {
        int width,
            height;
        SDL_GetWindowSize(window, &width, &height);
        return Button.Contains(x * Size.X / width, y * Size.Y / height);
    }

    private static void Draw(SDL_Window* window, string[] lines, string button)
    {
        var screen = SDL_GetWindowSurface(window);
        if (screen is null)
            return;
        GameWindow.Paint(
            screen,
            (canvas, info) =>
            {
                canvas.Scale(info.Width / Size.X, info.Height / Size.Y);
                NoticePicture.Paint(canvas, lines, button);
            }
        );
        SDL_UpdateWindowSurface(window);
    }

    private static bool HasFont()
    {
        try
        {
            return SystemFont.IsInstalled;
        }
        catch (Exception error) when (error.GetBaseException() is DllNotFoundException)
        {
            return false;
        }
    }
}
