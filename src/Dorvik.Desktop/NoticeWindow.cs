using Dorvik.Engine;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Dorvik.Desktop;

/// <summary>A small window of its own that tells the player something in a few lines, until he presses its button.</summary>
internal static unsafe class NoticeWindow
{
    private const float FontSize = 17,
        LineHeight = 26;

    /// <summary>The lines are centred on this height, above the button.</summary>
    private const float TextMiddle = 52;

    /// <summary>From the middle of a line to its baseline.</summary>
    private const float ToBaseline = FontSize * 0.36f;

    private static readonly Vector2 Size = new(440, 170);
    private static readonly SKRect Button = SKRect.Create(170, 112, 100, 38);
    private static readonly SKColor Ground = new(0x24, 0x26, 0x38);
    private static readonly SKColor Letters = new(0xF4, 0xF1, 0xE8);
    private static readonly SKColor Face = new(0xF2, 0xB3, 0x3D);
    private static readonly SKColor Caption = new(0x3A, 0x2A, 0x10);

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

    /// <summary>Waits a little for the player: a click on the button, Enter, Esc or the window closed.</summary>
    private static bool Answered(SDL_Window* window)
    {
        SDL_Event next;
        if (!SDL_WaitEventTimeout(&next, 250))
            return false;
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
                canvas.Clear(Ground);
                using var font = new SKFont(SystemFont.Typeface, FontSize);
                using var paint = new SKPaint { Color = Letters, IsAntialias = true };
                var first = TextMiddle - (lines.Length - 1) * LineHeight / 2 + ToBaseline;
                for (var line = 0; line < lines.Length; line++)
                    canvas.DrawText(
                        lines[line],
                        Size.X / 2,
                        first + line * LineHeight,
                        SKTextAlign.Center,
                        font,
                        paint
                    );

                paint.Color = Face;
                canvas.DrawRoundRect(Button, 8, 8, paint);
                paint.Color = Caption;
                canvas.DrawText(button, Button.MidX, Button.MidY + ToBaseline, SKTextAlign.Center, font, paint);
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
