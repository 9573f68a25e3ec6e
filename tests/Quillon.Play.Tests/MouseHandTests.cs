/*
 * Checks the simulated hand that plays the walkthrough by mouse: what it does at a person's pace
 * must reach the engine, and what no person could do must be refused. The hand queues its moves on
 * the same scripted device that the engine reads, and Play steps frames until that queue is empty.
 * After each frame a test can ask Judge, which gives null or the reason for a refusal.
 */
using Quillon.Engine;
using Quillon.Playtest;

namespace Quillon.Play.Tests;

/// <summary>The walkthrough's mouse, played into an engine with no content.</summary>
public sealed class MouseHandTests : IDisposable
{
    private readonly ScriptedInput device = new();
    private readonly EngineRun run;
    private readonly MouseHand hand;

    public MouseHandTests()
    {
        run = new EngineRun(null, draws: false, options => options with { InputSource = device });
        hand = new MouseHand(device);
    }

    /// <summary>
    /// Each pair is a step's name and words that its refusal must contain. The name has to match a
    /// case in the test's switch; without one nothing is queued and the test fails with "nothing
    /// refused".
    /// </summary>
    public static TheoryData<string, string> Steps => new()
    {
        { "a drag of 400 pixels in two frames", "faster than a hand" },
        { "a press of one frame", "shorter than a person makes" },
        { "a finger", "no pointer path" },
        { "a tap beside the screen", "stay on the screen" },
    };

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_tap_at_a_persons_pace_reaches_the_engine_as_the_mouse_finger_where_the_pointer_is()
    {
        var point = new Vector2(600, 300);
        List<Touch> touches = [];
        bool wasButtonDown = false;
        hand.Tap(point);
        Play(() =>
        {
            // The press and the release fall in different frames, so touches and button are
            // gathered after each one.
            touches.AddRange(Input.Touches);
            wasButtonDown |= Input.MouseButtonDown(0);
        });

        Assert.Contains(touches, touch => touch is { Phase: TouchPhase.Began, IsFromMouse: true } && touch.Position == point);
        Assert.Contains(touches, touch => touch.Phase == TouchPhase.Ended);
        Assert.True(wasButtonDown);
        Assert.Equal(point, Input.MousePosition);
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_step_that_no_hand_could_make_is_refused(string step, string refusal)
    {
        switch (step)
        {
            case "a drag of 400 pixels in two frames":
                // That is 200 pixels a frame, against 5 a frame in the drag that is accepted
                // below.
                hand.Drag(new Vector2(300, 300), new Vector2(700, 300), frames: 2, holdFrames: 0);
                break;
            case "a press of one frame":
                hand.Press(new Vector2(300, 300));
                hand.Wait(1);
                hand.Release();
                break;
            case "a finger":
                // This goes straight to the device, past the hand, so the touch comes without any
                // mouse movement to explain it.
                device.Tap(new Vector2(300, 300));
                break;
            case "a tap beside the screen":
                hand.Tap(new Vector2(-40, 300));
                break;
        }

        string? refused = null;
        // The first refusal is kept: once there is one, Judge is not asked again.
        Play(() => refused ??= hand.Judge());

        Assert.Contains(refusal, refused ?? "nothing refused");
    }

    [Fact]
    public void A_drag_and_a_steered_press_at_a_persons_pace_are_not_refused()
    {
        hand.Drag(new Vector2(300, 300), new Vector2(500, 300), frames: 40, holdFrames: 5);
        // The button is left down, so that the steering below moves a pressed pointer.
        hand.Press(new Vector2(640, 200));
        string? refused = null;
        Play(() => refused ??= hand.Judge());
        for (int frame = 0; frame < 60; frame++)
        {
            // Steer is called anew before each frame with the same goal, and the pointer has to
            // cover the 400 pixels within these 60 frames.
            hand.Steer(new Vector2(640, 600));
            run.Step();
            refused ??= hand.Judge();
        }

        Assert.Null(refused);
        Assert.Equal(new Vector2(640, 600), Input.MousePosition);
    }

    /// <summary>Steps frames until the hand has done what it was asked, and a few more.</summary>
    private void Play(System.Action afterEachFrame)
    {
        // The limit of 600 frames ends the loop even if the queue does not empty. With nothing
        // queued, no frame runs and the callback is not called.
        for (int frame = 0; frame < 600 && !device.IsIdle; frame++)
        {
            run.Step();
            afterEachFrame();
        }
    }
}
