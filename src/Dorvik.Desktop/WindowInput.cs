using SDL;
using static SDL.SDL3;

namespace Dorvik.Desktop;

/// <summary>Hands the window's mouse, keys and input method over to the stage.</summary>
internal sealed unsafe class WindowInput
{
    private readonly GameWindow window;
    private readonly Input input;

    public WindowInput(GameWindow window, Input input)
    {
        (this.window, this.input) = (window, input);
        input.CompositionTaken += () => SDL_ClearComposition(window.Handle);
    }

    /// <summary>Passes on all that has happened. False where the player has asked to close the window.</summary>
    public bool Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            if (next.Type == SDL_EventType.SDL_EVENT_QUIT)
                return false;
            PassOn(next);
        }
        return true;
    }

    /// <summary>Keeps the input method on while a field has the focus, with its candidates beside that field.</summary>
    public void FollowFocus()
    {
        if (input.Focused is not null == SDL_TextInputActive(window.Handle))
            return;
        if (input.Focused is not { } field)
        {
            SDL_StopTextInput(window.Handle);
            return;
        }

        var box = window.FromStage.Bounds(field.Bounds);
        var area = new SDL_Rect
        {
            x = (int)box.Left,
            y = (int)box.Top,
            w = (int)box.Width,
            h = (int)box.Height,
        };
        SDL_SetTextInputArea(window.Handle, &area, 0);
        SDL_StartTextInput(window.Handle);
    }

    private void PassOn(SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.PointerMove(OnStage(happened.motion.x, happened.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.PointerDown(OnStage(happened.button.x, happened.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.PointerUp(OnStage(happened.button.x, happened.button.y));
                break;
            // Whether a press is held then is known only once the presses before are taken, in the stage's next step.
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                input.PointerLeft();
                break;

            // The button may go up in another window, unheard: a held enhancement would go on spending.
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                input.PointerLost();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                window.Uncover();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                input.Wheel(happened.wheel.y - happened.wheel.x);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.Type(happened.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                input.Compose(happened.edit.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN
                when !happened.key.repeat || happened.key.key == SDL_Keycode.SDLK_BACKSPACE:
                Press(happened.key.key);
                break;
        }
    }

    private void Press(SDL_Keycode key)
    {
        switch (key)
        {
            case SDL_Keycode.SDLK_ESCAPE:
                input.Press(Key.Escape);
                break;
            case SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER:
                input.Press(Key.Enter);
                break;
            case SDL_Keycode.SDLK_BACKSPACE:
                input.Press(Key.Backspace);
                break;
            case SDL_Keycode.SDLK_F11:
                window.ToggleFullScreen();
                break;
        }
    }

    private Vector2 OnStage(float x, float y) =>
        Matrix3x2.Invert(window.FromStage, out var toStage)
            ? Vector2.Transform(new Vector2(x, y), toStage)
            : Input.OffStage;
}
