using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Ostravine.Desktop;

/// <summary>Turns SDL's events into the engine's. SDL reports the first finger on a touch screen as the mouse.</summary>
internal sealed unsafe class SdlEvents(SdlWindow window)
{
    private static readonly Dictionary<SDL_Keycode, Key> Keys = new()
    {
        [SDL_Keycode.SDLK_ESCAPE] = Key.Escape,
        [SDL_Keycode.SDLK_RETURN] = Key.Enter,
        [SDL_Keycode.SDLK_KP_ENTER] = Key.Enter,
        [SDL_Keycode.SDLK_TAB] = Key.Tab,
        [SDL_Keycode.SDLK_BACKSPACE] = Key.Backspace,
        [SDL_Keycode.SDLK_DELETE] = Key.Delete,
        [SDL_Keycode.SDLK_LEFT] = Key.Left,
        [SDL_Keycode.SDLK_RIGHT] = Key.Right,
        [SDL_Keycode.SDLK_UP] = Key.Up,
        [SDL_Keycode.SDLK_DOWN] = Key.Down,
        [SDL_Keycode.SDLK_HOME] = Key.Home,
        [SDL_Keycode.SDLK_END] = Key.End,
        [SDL_Keycode.SDLK_A] = Key.A,
        [SDL_Keycode.SDLK_C] = Key.C,
        [SDL_Keycode.SDLK_V] = Key.V,
        [SDL_Keycode.SDLK_X] = Key.X,
    };

    private static readonly SDL_Keymod ShortcutKey =
        OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;

    /// <summary>
    /// What the game must do for an event, read on the window's thread and carried out on the game's; null for an event that
    /// means nothing to the game.
    /// </summary>
    public Action? Translate(SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                return App.Quit;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EVENT_WINDOW_EXPOSED:
                var (width, height) = window.PictureSize;
                return () => App.Resize(width, height);
            default:
                if (Input(e, window.PictureDensity) is not { } input)
                    return null;
                bool fingerLifted = e.Type == SDL_EVENT_MOUSE_BUTTON_UP && e.button.which == SDL_TOUCH_MOUSEID;
                return () =>
                {
                    App.Input.Post(input());
                    if (fingerLifted)
                        App.Input.Post(new PointerLeft());
                };
        }
    }

    // Texts are copied at once, since SDL frees them with the next event; a place is turned into design units by the game,
    // which knows the screen.
    private static Func<InputEvent>? Input(SDL_Event e, float density) => e.Type switch
    {
        SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT =>
            At(e.button.x, e.button.y, density, at => new PointerDown(at)),
        SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT =>
            At(e.button.x, e.button.y, density, at => new PointerUp(at)),
        SDL_EVENT_MOUSE_MOTION => At(e.motion.x, e.motion.y, density, at => new PointerMoved(at)),
        SDL_EVENT_MOUSE_WHEEL => At(e.wheel.mouse_x, e.wheel.mouse_y, density, at => new WheelTurned(at, e.wheel.y)),
        SDL_EVENT_WINDOW_MOUSE_LEAVE => Now(new PointerLeft()),
        // SDL keeps the button down while the player is in another program, where a hold must not go on stepping.
        SDL_EVENT_WINDOW_FOCUS_LOST => Now(new PointerCancelled()),
        SDL_EVENT_TEXT_INPUT => Now(new TextTyped(e.text.GetText() ?? "")),
        SDL_EVENT_TEXT_EDITING => Now(Composition(e.edit.GetText() ?? "", e.edit.start)),
        SDL_EVENT_KEY_DOWN => KeyPress(e.key) is { } key ? Now(key) : null,
        _ => null,
    };

    private static Func<InputEvent> Now(InputEvent input) => () => input;

    private static Func<InputEvent> At(float x, float y, float density, Func<Vector2, InputEvent> input)
    {
        var pixel = new Vector2(x, y) * density;
        return () => input(App.Screen.ToDesign(pixel));
    }

    // SDL counts the caret in code points, and gives -1 when the input method did not say.
    private static TextComposing Composition(string text, int caret) =>
        new(text, caret < 0 ? text.Length : text.EnumerateRunes().Take(caret).Sum(rune => rune.Utf16SequenceLength));

    private static KeyPressed? KeyPress(SDL_KeyboardEvent e)
    {
        // A held Escape must not count as the second press that quits.
        if (!Keys.TryGetValue(e.key, out var key) || (key == Key.Escape && e.repeat))
            return null;
        return new KeyPressed(key, Shift: (e.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0, Control: (e.mod & ShortcutKey) != 0);
    }
}
