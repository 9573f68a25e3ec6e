/*
 * Walks the player with a virtual gamepad's left stick, in direct movement, on a framework
 * restarted with the offscreen window. Frames go through devices.Run, which pumps the window's
 * events, so the pad is heard as a device.
 */
using OV;
using SDL;

namespace Quillon.Tests;

public sealed class ControllerTests : WalkingTest
{
    private readonly PadAndWindow devices = new(new Resolution(640, 360));

    public ControllerTests() => Restart(devices.Window.AddTo);

    public override void Dispose()
    {
        using (devices)
        {
            base.Dispose();
        }
    }

    [Fact]
    public void The_left_stick_walks_her_the_way_it_is_pushed_and_letting_go_stops_her()
    {
        Start($"{Floor}, {Walker}");
        Control(MovementMethod.Direct, InputMethod.KeyboardOrController);
        devices.Run(0.1f);
        Assert.Single(Input.Controllers);

        // SDL's vertical stick axis is negative upwards, so -1 pushes forward, which here is +z.
        devices.Pad.Tilt(SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY, -1);
        devices.Run(1);
        Assert.Equal(CharState.Move, Zeni.charState);
        Assert.True(Zeni.Transform.Position.Z > 1, $"She is at {Zeni.Transform.Position}.");
        Assert.Equal(Home.X, Zeni.Transform.Position.X, 0.2f);

        devices.Pad.Tilt(SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY, 0);
        devices.Run(1);
        Assert.Equal(CharState.Idle, Zeni.charState);
    }
}
