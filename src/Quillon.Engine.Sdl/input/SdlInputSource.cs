using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Quillon.Engine.Sdl;

/// <summary>Reports a window's mouse, keys, typed text, touches and controllers, and keeps its pointer up to date.</summary>
internal sealed unsafe class SdlInputSource : IInputSource, IDisposable
{
    private readonly SdlWindow window;
    private readonly SdlControllers controllers;
    private readonly SdlPointer pointer;

    // The text is copied, because SDL frees its own when it next looks for events.
    private readonly Queue<(SDL_Event Event, string? Text)> waiting = new();

    public SdlInputSource(SdlWindow window)
    {
        // The engine makes its own touches from the mouse; with SDL doing so too, each press would come twice.
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_ENABLE_SCREEN_KEYBOARD, "0");
        this.window = window;
        controllers = new SdlControllers();
        pointer = new SdlPointer(window.Handle);
        SDL_StartTextInput(window.Handle);
    }

    /// <summary>Keeps one of the window's events for the next frame.</summary>
    public void Receive(in SDL_Event received) =>
        waiting.Enqueue((received, received.Type == SDL_EVENT_TEXT_INPUT ? received.text.GetText() : null));

    public void Poll(InputFeed feed)
    {
        pointer.Update();
        while (waiting.TryDequeue(out (SDL_Event Event, string? Text) next))
        {
            if (next.Text is null)
            {
                Report(next.Event, feed);
            }
            else
            {
                feed.Type(next.Text);
            }
        }
    }

    public void Dispose()
    {
        pointer.Dispose();
        controllers.Dispose();
    }

    private static int ToEngineButton(byte button) => (SDLButton)button switch
    {
        SDLButton.SDL_BUTTON_RIGHT => 1,
        SDLButton.SDL_BUTTON_MIDDLE => 2,
        _ => button - 1,
    };

    private void ReportFinger(in SDL_TouchFingerEvent finger, InputFeed feed)
    {
        // A trackpad's fingers move the mouse, and touch nothing on the screen.
        if (SDL_GetTouchDeviceType(finger.touchID) != SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
        {
            return;
        }

        long id = (long)finger.fingerID;
        Vector2 position = window.ToScreen(new Vector2(finger.x, finger.y) * window.Size);
        if (finger.type == SDL_EVENT_FINGER_DOWN)
        {
            feed.BeginTouch(id, position);
            return;
        }

        feed.MoveTouch(id, position);
        if (finger.type != SDL_EVENT_FINGER_MOTION)
        {
            feed.EndTouch(id, isCancelled: finger.type == SDL_EVENT_FINGER_CANCELED);
        }
    }

    private void Report(in SDL_Event change, InputFeed feed)
    {
        // Frames are worked out while the last one shows, so an event may be older than the newest picture.
        feed.SetFrameOnScreen(window.FrameOnScreenAt(change.common.timestamp));
        switch (change.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                MoveMouse(
                    new Vector2(change.motion.x, change.motion.y), new Vector2(change.motion.xrel, change.motion.yrel), feed);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                MoveMouse(new Vector2(change.button.x, change.button.y), Vector2.Zero, feed);
                feed.SetMouseButton(ToEngineButton(change.button.button), change.button.down);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                feed.Scroll(new Vector2(change.wheel.x, change.wheel.y));
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                feed.SetKey(SdlKeys.Translate(change.key.key, change.key.scancode), change.key.down, change.key.repeat);
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                ReportFinger(change.tfinger, feed);
                break;
            case SDL_EVENT_GAMEPAD_ADDED:
                controllers.Connect(change.gdevice.which, feed);
                break;
            case SDL_EVENT_GAMEPAD_REMOVED:
                controllers.Disconnect(change.gdevice.which, feed);
                break;
            case SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EVENT_GAMEPAD_BUTTON_UP:
                SdlControllers.Report(change.gbutton, feed);
                break;
            case SDL_EVENT_GAMEPAD_AXIS_MOTION:
                SdlControllers.Report(change.gaxis, feed);
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                feed.LoseFocus();
                break;
        }
    }

    /// <summary>The mouse comes in the window's own units, which are larger than pixels on a high-density screen.</summary>
    private void MoveMouse(Vector2 position, Vector2 delta, InputFeed feed)
    {
        Vector2 screenPosition = window.ToScreen(position);
        feed.MoveMouse(Pointer.IsLocked ? Display.Size / 2 : screenPosition, screenPosition - window.ToScreen(position - delta));
    }
}
