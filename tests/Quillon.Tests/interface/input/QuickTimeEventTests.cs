/*
 * Plays quick time events with scripted keys and fingers, and checks how they end. The constructor
 * subscribes to the win and lose events and gathers the outcomes in one list, so comparing the
 * whole list also catches an event that ends twice. Each test starts an event, queues input on
 * Hands, lets frames run and then reads the list or the progress.
 */
using OV;

namespace Quillon.Tests;

public class QuickTimeEventTests : FrameworkTest
{
    private readonly List<QTEState> results = [];

    public QuickTimeEventTests()
    {
        Start();
        EventManager.OnQTEWin += _ => results.Add(QTEState.Win);
        EventManager.OnQTELose += _ => results.Add(QTEState.Lose);
    }

    private static PlayerQTE Events => KickStarter.playerQTE;

    [Theory]
    [InlineData(QTEType.SingleKeypress, Key.E, QTEState.Win)]
    [InlineData(QTEType.SingleKeypress, Key.Q, QTEState.Lose)]
    [InlineData(QTEType.SingleAxis, Key.A, QTEState.Win)]
    [InlineData(QTEType.SingleAxis, Key.D, QTEState.Lose)]
    public void The_right_key_wins_and_a_wrong_one_loses(QTEType type, Key key, QTEState result)
    {
        if (type == QTEType.SingleAxis)
        {
            // The target is negative, so A, the negative side of Horizontal, wins and D, the
            // positive side, loses.
            Events.StartSingleAxisQTE("Horizontal", 5, -0.5f, wrongKeyFails: true);
        }
        else
        {
            Events.StartSinglePressQTE("InteractionA", 5, wrongKeyFails: true);
        }

        Hands.Press(key, 40);
        Play();
        Assert.Equal([result], results);
    }

    [Fact]
    public void Time_runs_out_once_even_when_the_press_comes_in_that_frame()
    {
        Events.StartSinglePressQTE("", 2);
        Run(1);
        Assert.Equal(0.5f, Events.GetRemainingTimeFactor(), 0.02f);

        // The limit is half a frame, so time is up in the first step, which also brings the finger
        // down. One Lose must come out, with no Win beside it.
        Hands.FingerDown(new Vector2(100));
        Events.StartSinglePressQTE("", FrameSeconds / 2);
        Step(3);
        Assert.Equal([QTEState.Lose], results);
    }

    [Fact]
    public void A_hold_starts_again_when_the_finger_lifts()
    {
        Events.StartHoldKeyQTE("", 5, 1);
        Hands.FingerDown(new Vector2(100));
        Run(0.75f);
        Assert.Equal(0.75f, Events.GetProgress(), 0.05f);

        // Had the first 0.75 s been kept, the second would pass the 1 s target and win before the
        // empty check. Starting from zero, it takes the further 0.5 s to win.
        Hands.FingerUp().WaitFrames(3).FingerDown(new Vector2(100));
        Run(0.75f);
        Assert.Empty(results);
        Run(0.5f);
        Assert.Equal([QTEState.Win], results);
    }

    [Fact]
    public void Mashing_counts_two_finger_taps_and_cools_down_to_nothing()
    {
        var place = new Vector2(100);
        Events.StartButtonMashQTE("", 20, targetPresses: 2, doCooldown: true, cooldownTime: 1);
        Hands.Tap(place).TwoFingerTap(place);
        Play();
        // One press out of the target two has counted; three seconds of cooldown then take it back
        // to zero.
        Assert.Equal(0.5f, Events.GetProgress());
        Run(3);
        Assert.Equal(0, Events.GetProgress());

        Hands.TwoFingerTap(place).TwoFingerTap(place);
        Play();
        Assert.Equal([QTEState.Win], results);
    }

    [Theory]
    [InlineData(true, QTEState.Win)]
    [InlineData(false, QTEState.Lose)]
    public void Turning_the_stick_clockwise_wins_only_when_that_was_asked(bool isClockwise, QTEState result)
    {
        Events.StartThumbstickRotationQTE("Horizontal", "VerticalDown", 20, 0.6f, isClockwise, wrongDirectionFails: true);
        Hands.KeyDown(Key.W).WaitFrames(30);
        foreach ((Key from, Key to) in new[] { (Key.W, Key.D), (Key.D, Key.S), (Key.S, Key.A) })
        {
            // The next key goes down before the last comes up, so the direction passes through the
            // diagonal and not the centre: up, right, down, left, which is clockwise.
            Hands.KeyDown(to).WaitFrames(30).KeyUp(from).WaitFrames(30);
        }

        Play();
        Assert.Equal([result], results);
    }
}
