/*
 * Plays scripted mouse, finger, key and focus input into the engine and checks what Input and
 * Pointer report, frame by frame. The constructor restarts the engine with the ScriptedInput as
 * its source, so a test queues its moves first and then calls Step, directly or through Record, to
 * play them. WaitFrames marks where the script passes to a later frame; whatever is queued between
 * two waits arrives together. Many of the tests turn on that, since a press and release in one
 * frame must still be spread over several frames for the game to see both.
 */
using CsCheck;
using Quillon.Testing;

namespace Quillon.Engine.Tests;

public sealed class DeviceTests : EngineTest
{
    /// <summary>
    /// The two points differ on both axes, so a reported position tells which one it is, and a drag
    /// from one to the other has the delta (200, 50).
    /// </summary>
    private static readonly Vector2 Here = new(100, 200);
    private static readonly Vector2 There = new(300, 250);

    private readonly ScriptedInput input = new();

    public DeviceTests() => Restart(options => options with { InputSource = input });

    // Three clicks made in one frame, the first of them held a frame longer or not. A click let go before its held frame
    // ends at once while another waits; the last one, a press still held and every click where hurrying is off are played
    // whole. The frame with no touches between two clicks always stays.
    [Theory]
    [InlineData(true, false, "B E - B E - B S E - - -")]
    [InlineData(true, true, "B S E - B E - B S E - -")]
    [InlineData(false, false, "B S E - B S E - B S E -")]
    public void Clicks_that_wait_skip_the_held_frame_of_one_already_let_go(bool hurries, bool firstIsHeld, string phases)
    {
        Input.HurriesWaitingClicks = hurries;
        // Waiting zero frames puts the release into the same frame as the press, while two frames
        // keep the finger down through a Stationary frame that is really held and so can't be
        // skipped.
        input.MoveMouse(Here).MouseDown().WaitFrames(firstIsHeld ? 2 : 0).MouseUp();
        input.MoveMouse(There).MouseDown().MouseUp().MoveMouse(Here).MouseDown().MouseUp();

        // Twelve frames are just enough for the longest case: three clicks of three frames, each
        // followed by an empty one.
        List<(string Touches, bool Down, bool Up)> frames =
            Record(12, () => (DescribeTouches(), Input.MouseButtonDown(0), Input.MouseButtonUp(0)));

        // A touch is described as "0 Began", so the character at index 2 is the first letter of
        // its phase. This relies on a one-digit finger number and on a single touch in the frame.
        Assert.Equal(phases, string.Join(" ", frames.Select(frame => frame.Touches is "" ? "-" : frame.Touches[2..3])));
        // The button's edges must fall on the same frames as the finger's first and last phase. On
        // an empty frame both comparisons are false, so neither edge may be reported there.
        Assert.All(
            frames,
            frame => Assert.Equal((frame.Touches.EndsWith("Began"), frame.Touches.EndsWith("Ended")), (frame.Down, frame.Up)));
    }

    [Fact]
    public void The_button_and_the_pointer_agree_with_the_finger_of_a_replayed_click()
    {
        // The move to There arrives in the same frame as the click, yet the pointer must stay at
        // Here for the three frames in which the click is played, and reach There only in the
        // fourth.
        input.MoveMouse(Here).MouseDown().MouseUp().MoveMouse(There);

        Assert.Equal(
            [(true, false, Here), (false, false, Here), (false, true, Here), (false, false, There)],
            Record(4, () => (Input.MouseButtonDown(0), Input.MouseButtonUp(0), Input.MousePosition)));
    }

    // A quick drag let go within one frame is shown beginning where it landed: only where it lifted tells it from a tap then.
    [Fact]
    public void The_first_frame_to_know_of_a_release_tells_where_the_finger_lifted()
    {
        // The whole drag falls into one frame and is played as Began, Moved and Ended; the four
        // waited frames cover these and one empty frame. The second press then begins in the fifth
        // frame and is really released in the sixth, which is why its lift is known only from
        // there on.
        input.MoveMouse(Here).MouseDown().MoveMouse(There).MouseUp().WaitFrames(4);
        input.MoveMouse(Here).MouseDown().WaitFrames().MouseUp();

        // The list pattern matches exactly one touch, so a frame with none, or with two, would
        // read as "-".
        Assert.Equal(
            ["Began Here lifts There", "Moved There", "Ended There", "-", "Began Here", "Stationary Here lifts Here", "Ended Here"],
            Record(7, () => Input.Touches is [var touch] ? Describe(touch) : "-"));

        static string Describe(Touch touch) =>
            $"{touch.Phase} {Name(touch.Position)}" + (touch.LiftPosition is { } lift ? $" lifts {Name(lift)}" : "");

        // A point that is neither of the two prints its coordinates, so a failing comparison shows
        // where the finger really was.
        static string Name(Vector2 point) => point == Here ? "Here" : point == There ? "There" : point.ToString();
    }

    [Fact]
    public void A_mouse_drag_moves_its_finger()
    {
        // Press and drag share a frame, but the touch has to begin where the button went down. The
        // movement is therefore held back to the second frame, with the delta There - Here, and
        // the third has no delta left.
        input.MoveMouse(Here).MouseDown().MoveMouse(There);

        Assert.Equal(
            [
                new Touch(0, TouchPhase.Began, Here, Vector2.Zero, FrameSeconds, IsFromMouse: true),
                new Touch(0, TouchPhase.Moved, There, There - Here, FrameSeconds, IsFromMouse: true),
                new Touch(0, TouchPhase.Stationary, There, Vector2.Zero, FrameSeconds, IsFromMouse: true),
            ],
            Record(3, () => Input.Touches.Single()));
    }

    [Fact]
    public void The_right_button_taps_two_fingers_or_only_the_second_while_the_left_is_held()
    {
        // The last press of the right button has no release in the script, and yet finger 1 ends
        // two frames after it began: the press alone makes the whole tap. Finger 0 stays down
        // throughout, because the left button is still held.
        input.Click(Here, button: 1).MouseDown().WaitFrames().MouseDown(1);

        Assert.Equal(
            [
                "0 Began, 1 Began", "0 Stationary, 1 Stationary", "0 Ended, 1 Ended", "",
                "0 Began", "0 Stationary, 1 Began", "0 Stationary, 1 Stationary", "0 Stationary, 1 Ended", "0 Stationary",
            ],
            Record(9, DescribeTouches));
    }

    [Fact]
    public void Losing_focus_cancels_the_touch_and_releases_the_keys()
    {
        // W is never released in the script, so only the loss of focus can clear AnyKeyHeld. The
        // mouse button's release comes after the touch was cancelled and must not bring it back or
        // end it a second time.
        input.MouseDown().KeyDown(Key.W).WaitFrames().Then(feed => feed.LoseFocus()).WaitFrames().MouseUp();

        Assert.Equal(
            [("0 Began", true), ("0 Cancelled", false), ("", false)], Record(3, () => (DescribeTouches(), Input.AnyKeyHeld)));
    }

    [Fact]
    public void Real_fingers_keep_their_numbers_and_press_no_mouse_button()
    {
        // Device finger 70 takes number 0 and 71 takes number 1. Once 70 has lifted, 72 gets the
        // free number 0, while 71 keeps its own and is still listed first.
        input.FingerDown(Here, 70).FingerDown(There, 71).WaitFrames(2).FingerUp(70).WaitFrames().FingerDown(Here, 72);

        Assert.Equal("1 Stationary, 0 Began", Record(4, DescribeTouches)[^1]);
        Assert.False(Input.MouseButtonHeld(0));
    }

    [Fact]
    public void Every_finger_runs_through_its_phases_in_order_whatever_the_mouse_does()
    {
        // Scripts of up to 60 random moves run on one thread, because the samples share one engine
        // and one input queue.
        Gen.Int[0, 7].Array[0, 60].Sample(
            moves =>
            {
                Array.ForEach(moves, Queue);
                // Both buttons are let go and 30 frames allowed, so that a sample ends with
                // nothing down. The next one starts with an empty set of fingers and would fail on
                // a touch left over.
                input.MouseUp().MouseUp(1).WaitFrames(30);
                HashSet<int> down = [];
                while (!input.IsIdle)
                {
                    Step();
                    // The second set must lie within the first: a finger that is down may not
                    // vanish from the touches without a frame that says it is over.
                    Assert.Subset(Input.Touches.Select(touch => touch.FingerId).ToHashSet(), down);
                    // Add returns true only for a number not yet in the set, so a finger must
                    // begin exactly when it is new and may not begin twice.
                    Assert.All(Input.Touches, touch => Assert.Equal(touch.Phase == TouchPhase.Began, down.Add(touch.FingerId)));
                    // Finished fingers leave the set only after the checks, which lets the same
                    // number begin again in a later frame.
                    down.ExceptWith(Input.Touches.Where(touch => touch.IsOver).Select(touch => touch.FingerId));
                }

                Assert.Empty(Input.Touches);
                Assert.False(Input.AnyKeyHeld);
            },
            threads: 1);

        // Moves 0 and 1 press a button, 2 and 3 release it, 4 drops the focus, and 5 to 7 wait, so
        // that about three moves in eight end a frame.
        void Queue(int move) => _ = move switch
        {
            0 or 1 => input.MouseDown(move),
            2 or 3 => input.MouseUp(move - 2),
            4 => input.Then(feed => feed.LoseFocus()),
            _ => input.WaitFrames(),
        };
    }

    [Fact]
    public void A_key_press_shorter_than_a_frame_is_seen_and_its_events_come_once()
    {
        input.KeyDown(Key.A).Then(feed => feed.Type("ä")).KeyUp(Key.A);

        // The events of the frame come in full at once, the release included, but the key's state
        // holds the release back to the next step. Otherwise KeyDown and KeyUp would fall
        // together.
        Step();
        Assert.True(Input.KeyDown(Key.A) && Input.AnyKeyDown);
        Assert.Equal("ä", Input.TypedText);
        Assert.Equal([new(Key.A, true), new(Key.None, true, Character: 'ä'), new(Key.A, false)], Input.KeyEvents);

        Step();
        Assert.True(Input.KeyUp(Key.A));
        Assert.Empty(Input.TypedText);
        Assert.Empty(Input.KeyEvents);
    }

    // A key held past the display server's repeat delay, as a late release under load leaves it: the window reports repeats,
    // several to a frame at a few frames a second, and the release in the same frame as the last of them.
    [Fact]
    public void A_held_keys_repeats_and_a_late_release_make_one_press()
    {
        input.KeyDown(Key.Escape).WaitFrames();
        // The bursts put one, two and then three repeats into a single frame, none of which may
        // count as a new press.
        for (int burst = 1; burst <= 3; burst++)
        {
            for (int i = 0; i < burst; i++)
            {
                input.Then(feed => feed.SetKey(Key.Escape, true, isRepeat: true));
            }

            input.WaitFrames();
        }

        // The two frames after the release leave room for KeyUp to be reported before the queue
        // runs out and the loop below ends.
        input.Then(feed => feed.SetKey(Key.Escape, true, isRepeat: true)).KeyUp(Key.Escape).WaitFrames(2);

        var seen = new List<(bool Down, bool Up)>();
        while (!input.IsIdle)
        {
            Step();
            seen.Add((Input.KeyDown(Key.Escape), Input.KeyUp(Key.Escape)));
        }

        Assert.Equal(1, seen.Count(frame => frame.Down));
        Assert.Equal(1, seen.Count(frame => frame.Up));
        Assert.True(seen.FindIndex(frame => frame.Down) < seen.FindIndex(frame => frame.Up));
    }

    [Fact]
    public void A_pointer_that_the_game_hides_stays_as_the_plain_arrow_unless_it_is_locked()
    {
        // An image is set first, so that the null ShownImage below proves that hiding replaces it
        // with the plain arrow.
        Pointer.SetImage(Texture2D.White);
        Pointer.IsVisible = false;
        Assert.True(Pointer.IsShown);
        Assert.Null(Pointer.ShownImage);

        Pointer.IsLocked = true;
        Assert.False(Pointer.IsShown);
    }

    private static string DescribeTouches() =>
        string.Join(", ", Input.Touches.Select(touch => $"{touch.FingerId} {touch.Phase}"));

    /// <summary>
    /// Reads once after each step, so entry 0 holds what the game sees in the first frame played.
    /// </summary>
    private static List<T> Record<T>(int frames, Func<T> read)
    {
        List<T> seen = [];
        for (int i = 0; i < frames; i++)
        {
            Step();
            seen.Add(read());
        }

        return seen;
    }
}
