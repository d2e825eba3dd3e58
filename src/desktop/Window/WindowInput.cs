using SDL;
using static SDL.SDL3;

namespace Velto.Desktop;

/// <summary>Passes the window's events on to the engine, and keeps the input method at the field that is being edited.</summary>
internal sealed unsafe class WindowInput : IClipboard
{
    private static readonly Dictionary<SDL_Keycode, Key> NamedKeys = new()
    {
        [SDL_Keycode.SDLK_ESCAPE] = Key.Escape,
        [SDL_Keycode.SDLK_RETURN] = Key.Enter,
        [SDL_Keycode.SDLK_KP_ENTER] = Key.Enter,
        [SDL_Keycode.SDLK_TAB] = Key.Tab,
        [SDL_Keycode.SDLK_SPACE] = Key.Space,
        [SDL_Keycode.SDLK_BACKSPACE] = Key.Backspace,
        [SDL_Keycode.SDLK_DELETE] = Key.Delete,
        [SDL_Keycode.SDLK_HOME] = Key.Home,
        [SDL_Keycode.SDLK_END] = Key.End,
        [SDL_Keycode.SDLK_LEFT] = Key.Left,
        [SDL_Keycode.SDLK_RIGHT] = Key.Right,
        [SDL_Keycode.SDLK_UP] = Key.Up,
        [SDL_Keycode.SDLK_DOWN] = Key.Down,
    };

    private readonly AppWindow _window;
    private InputField? _field;
    private Rect _caret;
    private bool _minimised;

    public WindowInput(AppWindow window)
    {
        _window = window;
        Input.Clipboard = this;
    }

    string IClipboard.Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public void Pump()
    {
        FollowFocus();
        SDL_Event received;
        while (SDL_PollEvent(&received))
        {
            if (Translate(received) is { } input)
            {
                Input.Send(input);
            }
            else if (received.Type == SDL_EventType.SDL_EVENT_QUIT)
            {
                Application.Quit();
            }
        }

        if (_minimised != SDL_GetWindowFlags(_window.Handle).HasFlag(SDL_WindowFlags.SDL_WINDOW_MINIMIZED))
        {
            _minimised = !_minimised;
            World.Current.SetPaused(_minimised);
        }
    }

    private static InputEvent? Translate(SDL_KeyboardEvent received)
    {
        Key key = received.key is >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z
            ? Key.A + (int)(received.key - SDL_Keycode.SDLK_A)
            : NamedKeys.GetValueOrDefault(received.key);
        bool Held(SDL_Keymod modifiers) => (received.mod & modifiers) != 0;
        return received.down
            ? new InputEvent.KeyDown(key, Held(SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI), Held(SDL_Keymod.SDL_KMOD_SHIFT))
            : new InputEvent.KeyUp(key);
    }

    private InputEvent? Translate(SDL_Event received) => received.Type switch
    {
        SDL_EventType.SDL_EVENT_MOUSE_MOTION => new InputEvent.PointerMove(OnScreen(received.motion.x, received.motion.y)),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP => Translate(received.button),
        SDL_EventType.SDL_EVENT_MOUSE_WHEEL => new InputEvent.Wheel(received.wheel.y),
        SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP => Translate(received.key),
        SDL_EventType.SDL_EVENT_TEXT_INPUT => new InputEvent.Typed(received.text.GetText() ?? ""),
        SDL_EventType.SDL_EVENT_TEXT_EDITING => new InputEvent.Composing(received.edit.GetText() ?? ""),
        _ => null,
    };

    private InputEvent? Translate(SDL_MouseButtonEvent received)
    {
        if (received.Button == SDLButton.SDL_BUTTON_LEFT)
        {
            Vector2 point = OnScreen(received.x, received.y);
            return received.down ? new InputEvent.PointerDown(point) : new InputEvent.PointerUp(point);
        }

        Key key = received.Button switch
        {
            SDLButton.SDL_BUTTON_RIGHT => Key.MouseRight,
            SDLButton.SDL_BUTTON_MIDDLE => Key.MouseMiddle,
            _ => Key.None,
        };
        return received.down ? new InputEvent.KeyDown(key) : new InputEvent.KeyUp(key);
    }

    private Vector2 OnScreen(float x, float y) => Vector2.Transform(new Vector2(x, y), _window.ToScreen);

    private void FollowFocus()
    {
        InputField? field = Overlay.FocusedField;
        if (field != _field)
        {
            _field = field;
            SDL_ClearComposition(_window.Handle);
            _ = field is null ? SDL_StopTextInput(_window.Handle) : SDL_StartTextInput(_window.Handle);
        }

        if (field is not null && Matrix3x2.Invert(_window.ToScreen, out Matrix3x2 toWindow)
            && field.CaretOnScreen.Transformed(toWindow) is var caret && caret != _caret)
        {
            _caret = caret;
            var area = new SDL_Rect { x = (int)caret.X, y = (int)caret.Y, w = (int)caret.Width, h = (int)caret.Height };
            SDL_SetTextInputArea(_window.Handle, &area, 0);
        }
    }
}
