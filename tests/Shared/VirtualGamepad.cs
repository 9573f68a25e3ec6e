using SDL;
using static SDL.SDL3;

namespace Quillon.Testing;

/// <summary>A gamepad that SDL takes for a plugged-in one, with its sticks and buttons moved by the test.</summary>
public sealed unsafe class VirtualGamepad : IDisposable
{
    private readonly SDL_JoystickID id;
    private readonly SDL_Joystick* joystick;

    public VirtualGamepad()
    {
        // Counted by SDL, so that the window's own use of the subsystem outlives this pad.
        Assert.True(SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD), SDL_GetError());
        fixed (byte* name = "Test pad"u8)
        {
            var description = new SDL_VirtualJoystickDesc
            {
                version = (uint)sizeof(SDL_VirtualJoystickDesc),
                type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD,
                naxes = (ushort)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_COUNT,
                nbuttons = (ushort)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_COUNT,
                name = name,
            };
            id = SDL_AttachVirtualJoystick(&description);
        }

        Assert.True(id != 0, SDL_GetError());
        joystick = SDL_OpenJoystick(id);
    }

    /// <param name="value">From -1 to 1; down is positive on a stick's vertical axis.</param>
    public void Tilt(SDL_GamepadAxis axis, float value) =>
        SDL_SetJoystickVirtualAxis(joystick, (int)axis, (short)MathF.Round(Math.Clamp(value, -1, 1) * short.MaxValue));

    public void Hold(SDL_GamepadButton button, bool down = true) => SDL_SetJoystickVirtualButton(joystick, (int)button, down);

    public void Dispose()
    {
        SDL_CloseJoystick(joystick);
        SDL_DetachVirtualJoystick(id);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
    }
}
