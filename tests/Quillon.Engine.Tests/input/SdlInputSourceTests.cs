/*
 * Sends real SDL events through a window on SDL's offscreen driver and checks how they turn into
 * the engine's buttons, keys, touches, controllers and pointer positions. The constructor creates
 * the window, restarts the engine with it and sets a resolution that leaves bars around the
 * picture. An event takes two stages to arrive: PumpEvents hands it from SDL to the window's
 * input, and the following Step shows it to the game. Deliver does both for a single event.
 */
using Quillon.Engine.Sdl;
using Quillon.Testing;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Quillon.Engine.Tests;

public sealed unsafe class SdlInputSourceTests : EngineTest
{
    private readonly SdlWindow window;

    public SdlInputSourceTests()
    {
        // SDL chooses its video driver when video starts, so the hint must be set before the
        // window is created.
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        window = new SdlWindow("Input");
        Restart(window.AddTo);

        // On this driver's desktop of 1024 by 768 the picture is shown at twice its size, under a bar 128 high.
        Display.SetResolution(512, 256, fullScreen: true);
    }

    public override void Dispose()
    {
        // The base class shuts down first, while the window still exists; the using statement then
        // disposes of the window even if that throws.
        using (window)
        {
            base.Dispose();
        }
    }

    [Theory]
    [InlineData(SDLButton.SDL_BUTTON_LEFT, 0, 1)]
    [InlineData(SDLButton.SDL_BUTTON_RIGHT, 1, 2)]
    [InlineData(SDLButton.SDL_BUTTON_MIDDLE, 2, 0)]
    public void A_press_arrives_in_the_pictures_pixels_from_the_bottom_left(SDLButton pressed, int button, int fingers)
    {
        // A picture of 512 by 256 doubled fills 1024 by 512 and leaves 128 above it. So y = 148
        // lies 20 window pixels, or 10 picture pixels, below the picture's top, and x = 100
        // becomes 50.
        Deliver(new SDL_Event
        {
            button = new() { type = SDL_EVENT_MOUSE_BUTTON_DOWN, button = (byte)pressed, down = true, x = 100, y = 148 },
        });

        Assert.True(Input.MouseButtonDown(button));
        // Left stands for one finger and right for two, while the middle button sets its own
        // button state but makes no touch.
        Assert.Equal(fingers, Input.Touches.Count);
        AssertNear(new Vector3(50, Display.Height - 10, 0), Input.MousePosition.WithZ(0));
    }

    [Theory]
    [InlineData('a', SDL_Scancode.SDL_SCANCODE_Q, Key.A)]
    [InlineData('ф', SDL_Scancode.SDL_SCANCODE_A, Key.A)]
    [InlineData('&', SDL_Scancode.SDL_SCANCODE_1, Key.Digit1)]
    [InlineData(',', SDL_Scancode.SDL_SCANCODE_M, Key.Comma)]
    public void Keys_go_by_their_label_and_by_their_place_where_that_says_nothing(char label, SDL_Scancode place, Key expected)
    {
        // The label wins where it names a key: 'a' on Q's place is A, and ',' on M's place is
        // Comma. 'ф' and '&' name none, so their places decide and give A and Digit1.
        Deliver(new SDL_Event
        {
            key = new() { type = SDL_EVENT_KEY_DOWN, key = (SDL_Keycode)label, scancode = place, down = true },
        });

        Assert.Equal([new KeyEvent(expected, IsDown: true)], Input.KeyEvents);
    }

    [Fact]
    public void A_pad_plugged_in_is_announced_and_reports_its_stick_and_buttons()
    {
        using var pad = new VirtualGamepad();
        window.PumpEvents();
        Step();
        Assert.Equal("Test pad", Assert.Single(Input.Controllers).Name);

        // SDL's vertical stick axis grows downwards, so -1 is fully up and must appear as
        // LeftStickUp = 1 with LeftStickDown at 0.
        pad.Tilt(SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY, -1);
        pad.Hold(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH);
        window.PumpEvents();
        Step();
        Assert.Equal((1, 0, 1), (
            Input.ControlValue(ControllerControl.LeftStickUp),
            Input.ControlValue(ControllerControl.LeftStickDown),
            Input.ControlValue(ControllerControl.South)));
    }

    [Fact]
    public void A_press_made_before_the_newest_frame_showed_is_aimed_through_the_frame_on_the_screen()
    {
        // A following camera that moves a metre a frame, and a post that the frame before the newest drew under the press.
        Camera camera = new SceneObject("Camera").Add<Camera>();
        var post = new SceneObject("Post");
        post.Add<BoxCollider>().Size = new Vector3(0.4f, 4, 0.4f);
        post.Transform.Position = new Vector3(0, 0, 8);
        Step();
        // Taken between the two steps, this time is later than the frame that drew the camera at x
        // = 0 and earlier than the one that drew it at x = 1.
        ulong seenBeforeTheNewest = SDL_GetTicksNS();
        int shownFrame = Clock.FrameCount;
        camera.Transform.Position = new Vector3(1, 0, 0);
        Step();

        // The press is at the centre of the window, so its ray runs straight ahead from the
        // camera. From x = 0 it meets the post, which spans -0.2 to 0.2; from x = 1 it passes 0.8
        // beside it.
        Deliver(new SDL_Event
        {
            button = new()
            {
                type = SDL_EVENT_MOUSE_BUTTON_DOWN,
                button = (byte)SDLButton.SDL_BUTTON_LEFT,
                down = true,
                x = 512,
                y = 384,
                timestamp = seenBeforeTheNewest,
            },
        });

        Assert.Equal(shownFrame, Input.PointerFrameOnScreen);
        Assert.True(Physics.Raycast(camera.PointerToRay(Input.MousePosition), out RayHit hit, 20));
        Assert.Equal(post, hit.Collider.SceneObject);
        // ScreenToRay takes the camera where it is now and misses, which proves that the hit above
        // came from the older frame.
        Assert.False(Physics.Raycast(camera.ScreenToRay(Input.MousePosition), out _, 20));

        // Once the pointer stays put, it points at what the newest frame drew.
        Step();
        Assert.Null(Input.PointerFrameOnScreen);
    }

    /// <summary>
    /// SDL copies the event into its queue, so the address of the local needs to be valid only
    /// during the push.
    /// </summary>
    private void Deliver(SDL_Event sent)
    {
        SDL_PushEvent(&sent);
        window.PumpEvents();
        Step();
    }
}
