/*
 * Drains SDL's event queue and turns events into calls on the engine and its input queue. The
 * public Deliver takes events until none is left, and the private one picks the call by type,
 * dropping what matches no case. Positions go through InPixels and keys through KeyOf and
 * ModifiersOf, so the engine sees pixels and its own keys. IsPictureLost is set here but not
 * cleared here, which leaves clearing it to the code that reads it.
 */
using System.Numerics;
using Brim.Platform;
using Brim.Platform.UI;
using SDL;
using static SDL.SDL3;

namespace Brim.Desktop.Windowing;

/// <summary>Hands the window's events to the engine, in order. Touches arrive as mouse events.</summary>
internal sealed unsafe class WindowEvents(GameWindow window, Engine engine)
{
    /// <summary>Set when the window lost what it showed, or showed it again: it is drawn whole once more.</summary>
    public bool IsPictureLost { get; set; }

    /// <summary>What closing the window does; by default it quits.</summary>
    public Action? OnCloseRequested { get; set; }

    public void Deliver()
    {
        SDL_Event next;
        // Polling also gathers the system's waiting messages, so this has to run on the thread
        // that started SDL's video.
        while (SDL_PollEvent(&next))
            Deliver(next);
    }

    private void Deliver(SDL_Event happened)
    {
        var input = engine.Input.Queue;
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                engine.Quit();
                break;
            // A handler takes the place of quitting, so one that wants the game to end must see to
            // that itself.
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                (OnCloseRequested ?? engine.Quit)();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_SHOWN
                or SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED
                or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_CHANGED:
                IsPictureLost = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                engine.SetFocus(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                // The button's release may go to another window once focus is gone, so a press
                // under way is called off first.
                input.PointerCancel();
                engine.SetFocus(false);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.PointerDown(InPixels(happened.button.x, happened.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.PointerUp(InPixels(happened.button.x, happened.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.PointerMove(InPixels(happened.motion.x, happened.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // Only the position is scaled to pixels; the amount turned is passed on as SDL
                // gives it.
                input.Wheel(InPixels(happened.wheel.mouse_x, happened.wheel.mouse_y), happened.wheel.y);
                break;
            // A key that KeyOf does not know fails the guard and is dropped; the characters it
            // types still come as text input.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(happened.key) is { } key:
                input.KeyDown(key, ModifiersOf(happened.key.mod));
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP when KeyOf(happened.key) is { } key:
                input.KeyUp(key, ModifiersOf(happened.key.mod));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.Text(happened.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                input.Composition(happened.edit.GetText() ?? "");
                break;
        }
    }

    /// <summary>
    /// At a density of 2, the point (100, 50) becomes the pixel (200, 100). The density is asked
    /// for each time, as it can change with the display.
    /// </summary>
    private Vector2 InPixels(float x, float y) => new Vector2(x, y) * window.Density;

    /// <summary>
    /// The guard on the first arm covers both of its keys: a repeat falls through to null, so
    /// holding Escape gives one press, while the other keys listed repeat.
    /// </summary>
    private static Key? KeyOf(SDL_KeyboardEvent pressed) => pressed.key switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK when !pressed.repeat => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_A => Key.A,
        SDL_Keycode.SDLK_C => Key.C,
        SDL_Keycode.SDLK_V => Key.V,
        SDL_Keycode.SDLK_X => Key.X,
        _ => null,
    };

    private static KeyModifiers ModifiersOf(SDL_Keymod held)
    {
        // On macOS the Command key counts as Control, and the Ctrl key itself as nothing.
        var shortcut = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        return ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? KeyModifiers.Shift : KeyModifiers.None)
            | ((held & shortcut) != 0 ? KeyModifiers.Control : KeyModifiers.None);
    }
}
