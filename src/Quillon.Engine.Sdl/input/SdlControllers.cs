/*
 * Brings game controllers from SDL to the engine's InputFeed. Connect and Disconnect keep the set
 * of opened controllers in step with what the feed has been told, and the Report methods translate
 * button and axis events into control values. SDL's joystick id, as an int, names the controller
 * throughout, so the feed can match a value to its controller. Dispose closes what is still open,
 * then the subsystem.
 */
using SDL;
using static SDL.SDL_GamepadAxis;
using static SDL.SDL_GamepadButton;
using static SDL.SDL3;

namespace Quillon.Engine.Sdl;

/// <summary>Opens controllers as they are plugged in and reports their controls.</summary>
internal sealed unsafe class SdlControllers : IDisposable
{
    /// <summary>
    /// The controllers opened here and not yet closed; Connect and Disconnect go by it to ignore
    /// repeated or unknown ids.
    /// </summary>
    private readonly HashSet<SDL_JoystickID> open = [];

    // Without this subsystem there are simply no controllers.
    private readonly bool isAvailable = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);

    /// <summary>
    /// A controller that fails to open is neither remembered nor reported, so a later Connect with
    /// its id tries again.
    /// </summary>
    public void Connect(SDL_JoystickID id, InputFeed feed)
    {
        if (open.Contains(id))
        {
            return;
        }

        SDL_Gamepad* pad = SDL_OpenGamepad(id);
        if (pad is not null)
        {
            open.Add(id);
            string type = SDL_GetGamepadStringForType(SDL_GetGamepadType(pad)) ?? "unknown";
            feed.Connect(new Controller((int)id, SDL_GetGamepadName(pad) ?? "Controller", type));
        }
    }

    public void Disconnect(SDL_JoystickID id, InputFeed feed)
    {
        // False for an id that was not opened, so the feed hears of no disconnect without a
        // connect before it.
        if (open.Remove(id))
        {
            // The pointer is not kept; SDL finds it again by the id as long as the controller is
            // open.
            SDL_CloseGamepad(SDL_GetGamepadFromID(id));
            feed.Disconnect((int)id);
        }
    }

    /// <summary>
    /// A button reports 1 when pressed and 0 when released. Buttons without a counterpart in the
    /// engine are dropped.
    /// </summary>
    public static void Report(in SDL_GamepadButtonEvent change, InputFeed feed)
    {
        if (Translate(change.Button) is { } control)
        {
            feed.SetControl((int)change.which, control, change.down ? 1 : 0);
        }
    }

    /// <summary>
    /// An axis feeds two opposite controls with the same value under opposite signs. A stick half
    /// to the left, at about -16384, sets LeftStickRight to -0.5 and LeftStickLeft to 0.5. Both are
    /// sent with every event, so a swing from one side to the other leaves no old value behind.
    /// </summary>
    public static void Report(in SDL_GamepadAxisEvent motion, InputFeed feed)
    {
        (ControllerControl? positive, ControllerControl? negative) = Translate(motion.Axis);
        // A short reaches one step further down than up, so the lowest value, -32768, comes out
        // just beyond -1.
        float value = motion.value / (float)short.MaxValue;
        if (positive is not null)
        {
            feed.SetControl((int)motion.which, positive.Value, value);
        }

        if (negative is not null)
        {
            feed.SetControl((int)motion.which, negative.Value, -value);
        }
    }

    public void Dispose()
    {
        // Controllers are closed before the subsystem they belong to. The feed is not told of it.
        foreach (SDL_JoystickID id in open)
        {
            SDL_CloseGamepad(SDL_GetGamepadFromID(id));
        }

        open.Clear();
        // SDL counts the starts of a subsystem, so a start that failed must not be matched by a
        // quit.
        if (isAvailable)
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
        }
    }

    /// <summary>
    /// SDL's vertical axes grow downwards, hence Down is the positive side. Triggers run from 0
    /// upwards and have no negative side; an unknown axis gives two nulls and is ignored.
    /// </summary>
    private static (ControllerControl? Positive, ControllerControl? Negative) Translate(SDL_GamepadAxis axis) => axis switch
    {
        SDL_GAMEPAD_AXIS_LEFTX => (ControllerControl.LeftStickRight, ControllerControl.LeftStickLeft),
        SDL_GAMEPAD_AXIS_LEFTY => (ControllerControl.LeftStickDown, ControllerControl.LeftStickUp),
        SDL_GAMEPAD_AXIS_RIGHTX => (ControllerControl.RightStickRight, ControllerControl.RightStickLeft),
        SDL_GAMEPAD_AXIS_RIGHTY => (ControllerControl.RightStickDown, ControllerControl.RightStickUp),
        SDL_GAMEPAD_AXIS_LEFT_TRIGGER => (ControllerControl.LeftTrigger, null),
        SDL_GAMEPAD_AXIS_RIGHT_TRIGGER => (ControllerControl.RightTrigger, null),
        _ => (null, null),
    };

    /// <summary>
    /// SDL names the four face buttons by position, not by label, and so does the engine, so the
    /// mapping holds whatever is printed on them.
    /// </summary>
    private static ControllerControl? Translate(SDL_GamepadButton button) => button switch
    {
        SDL_GAMEPAD_BUTTON_SOUTH => ControllerControl.South,
        SDL_GAMEPAD_BUTTON_EAST => ControllerControl.East,
        SDL_GAMEPAD_BUTTON_WEST => ControllerControl.West,
        SDL_GAMEPAD_BUTTON_NORTH => ControllerControl.North,
        SDL_GAMEPAD_BUTTON_BACK => ControllerControl.Back,
        SDL_GAMEPAD_BUTTON_START => ControllerControl.Start,
        SDL_GAMEPAD_BUTTON_LEFT_SHOULDER => ControllerControl.LeftShoulder,
        SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER => ControllerControl.RightShoulder,
        SDL_GAMEPAD_BUTTON_LEFT_STICK => ControllerControl.LeftStickPress,
        SDL_GAMEPAD_BUTTON_RIGHT_STICK => ControllerControl.RightStickPress,
        SDL_GAMEPAD_BUTTON_DPAD_UP => ControllerControl.PadUp,
        SDL_GAMEPAD_BUTTON_DPAD_DOWN => ControllerControl.PadDown,
        SDL_GAMEPAD_BUTTON_DPAD_LEFT => ControllerControl.PadLeft,
        SDL_GAMEPAD_BUTTON_DPAD_RIGHT => ControllerControl.PadRight,
        _ => null,
    };
}
