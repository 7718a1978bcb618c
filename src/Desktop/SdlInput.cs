/*
 * Carries SDL's events to the world and the focused field's caret back to the window. The host's
 * loop calls WaitAndPost, settles the world and then calls FollowUp. A request to quit is only
 * noted while events are read, and acted on in FollowUp, once the world has answered the input
 * that came with it. The last pointer position also passes from one to the other.
 */
using System.Drawing;

namespace ThreeDoors.Desktop;

/// <summary>Turns the window's events into the engine's.</summary>
internal sealed unsafe class SdlInput(World world, GameWindow window)
{
    private static readonly Dictionary<SDL_Keycode, Key> Keys = new()
    {
        [SDL_Keycode.SDLK_LEFT] = Key.Left,
        [SDL_Keycode.SDLK_RIGHT] = Key.Right,
        [SDL_Keycode.SDLK_HOME] = Key.Home,
        [SDL_Keycode.SDLK_END] = Key.End,
        [SDL_Keycode.SDLK_BACKSPACE] = Key.Backspace,
        [SDL_Keycode.SDLK_DELETE] = Key.Delete,
        [SDL_Keycode.SDLK_Q] = Key.Q,
    };

    /// <summary>
    /// In canvas units; null before the first mouse event and after the pointer leaves, so that
    /// FollowUp then posts no move.
    /// </summary>
    private PointF? pointer;
    private bool wantsToQuit;

    /// <summary>Sleeps until there is an event or the time is up, and posts all the events that have come.</summary>
    public void WaitAndPost(int milliseconds)
    {
        SDL_Event next;
        // Only the first call sleeps. The polls return at once, so one waking empties the queue
        // before the world settles.
        for (var hasEvent = SDL_WaitEventTimeout(&next, milliseconds); hasEvent; hasEvent = SDL_PollEvent(&next))
        {
            if (Translate(next) is { } input) world.Post(input);
        }
    }

    /// <summary>What must wait until the game has answered the input.</summary>
    public void FollowUp()
    {
        if (wantsToQuit)
        {
            // Cleared first, so several requests in one batch still make a single call.
            wantsToQuit = false;
            GameManager.Instance.Quit();
        }

        if (!world.NeedsPaint && !world.IsBusy) return;

        // Something else may lie under a pointer that has not moved.
        if (pointer is { } point) world.Post(new InputEvent.PointerMoved(point));
        // The order matters: the reposted move may change things, layout must follow that, and the
        // caret's bounds are read last.
        world.Settle();
        world.LayOut();
        window.FollowCaret(world.Router?.Focus);
    }

    private static InputEvent? Translate(SDL_KeyboardEvent key)
    {
        // Ctrl or GUI with V, or Shift with Insert. The clipboard's text then arrives as if typed.
        var isPaste = (key.key == SDL_Keycode.SDLK_V && (key.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0)
            || (key.key == SDL_Keycode.SDLK_INSERT && (key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0);
        if (isPaste) return new InputEvent.Typed(SDL_GetClipboardText() ?? "");

        // Characters come as text input events, so a key outside the table posts nothing.
        return Keys.TryGetValue(key.key, out var known) ? new InputEvent.KeyDown(known) : null;
    }

    private InputEvent? Translate(SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                return new InputEvent.PointerMoved(MoveTo(happened.motion.x, happened.motion.y));
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                return new InputEvent.PointerDown(MoveTo(happened.button.x, happened.button.y));
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                return new InputEvent.PointerUp(MoveTo(happened.button.x, happened.button.y));
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                return new InputEvent.Wheel(MoveTo(happened.wheel.mouse_x, happened.wheel.mouse_y), happened.wheel.y);
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                pointer = null;
                return new InputEvent.PointerLeft();
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                return new InputEvent.Typed(happened.text.GetText() ?? "");
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                return new InputEvent.Composing(happened.edit.GetText() ?? "");
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                return Translate(happened.key);
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                // Posts no input; the flag alone makes the host's loop present again.
                world.NeedsPaint = true;
                return null;
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                wantsToQuit = true;
                return null;
            default:
                return null;
        }
    }

    /// <summary>
    /// Clicks and wheel turns come through here too, so they also refresh the remembered position.
    /// </summary>
    private PointF MoveTo(float x, float y) => (pointer = window.ToCanvas(x, y)).Value;
}
