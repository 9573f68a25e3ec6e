namespace Quillon.Playtest;

/// <summary>
/// A person's mouse, reported as the window reports one: the pointer travels from place to place, a click lasts a tenth of
/// a second, a drag goes at a hand's pace, and whatever no hand could do is refused.
/// </summary>
internal sealed class MouseHand(ScriptedInput device) : Hand(device)
{
    private const int LeftButton = 0;
    private const float FrameSeconds = EngineRun.FrameSeconds;

    // Seconds: a click as people make it, the shortest press that still is one, the look before pressing, the quickest reach.
    private const float ClickSeconds = 0.1f;
    private const float ShortestPress = 0.06f;
    private const float AimSeconds = 0.2f;
    private const float QuickestReach = 0.25f;

    // Pixels a second: the pointer's usual reach, and the fastest that a hand drags and that it moves at all.
    private const float ReachSpeed = 1000;
    private const float FastestDrag = 1000;
    private const float FastestReach = 3000;

    // As after a finger, so that the next gesture starts with the button seen up.
    private const int SettleFrames = 3;

    // Where the queued reports leave the pointer.
    private Vector2 aimed;

    // What has been played: the pointer now and at the start of the frame, and the button.
    private Vector2 pointer;
    private Vector2 pointerBefore;
    private bool isDown;
    private bool wasDown;
    private int frame;
    private int pressedAt;
    private string? refusal;

    public override bool Hovers => true;

    public override void Point(Vector2 point) => Reach(point);

    public override void Tap(Vector2 point)
    {
        Press(point);
        Wait(Frames(ClickSeconds));
        Release();
        Wait(SettleFrames);
    }

    public override void Press(Vector2 point)
    {
        Reach(point);
        Wait(Frames(AimSeconds));
        Button(isPressed: true);
    }

    public override void Steer(Vector2 point)
    {
        Vector2 way = point - aimed;
        float most = DragPace * FrameSeconds;
        Report(way.Length() > most ? aimed + (way.Normalized * most) : point);
    }

    public override void MoveTo(Vector2 point)
    {
        Report(point);
        Wait(1);
    }

    public override void Release() => Button(isPressed: false);

    public override void Drag(Vector2 from, Vector2 to, int frames, int holdFrames)
    {
        Press(from);
        Wait(1);
        for (int i = 1; i <= frames; i++)
        {
            MoveTo(Maths.Lerp(from, to, (float)i / frames));
        }

        Wait(holdFrames);
        Release();
        Wait(SettleFrames);
    }

    public override string? Judge()
    {
        frame++;
        string? found = refusal ?? JudgePace() ?? JudgePlace() ?? JudgeTouches();
        (pointerBefore, wasDown, refusal) = (pointer, isDown, null);
        return found;
    }

    private static int Frames(float seconds) => (int)MathF.Ceiling(seconds / FrameSeconds);

    private static string? JudgeTouches()
    {
        foreach (Touch touch in Input.Touches)
        {
            if (!touch.IsFromMouse)
            {
                return $"a touch at {touch.Position} with no pointer path: a mouse presses only where its pointer is";
            }
        }

        return null;
    }

    /// <summary>Moves there along an eased path, as a hand starts and slows down, taking longer for longer ways.</summary>
    private void Reach(Vector2 point)
    {
        Vector2 from = aimed;
        float distance = Vector2.Distance(from, point);
        int steps = distance < 1 ? 0 : Frames(MathF.Max(QuickestReach, distance / ReachSpeed));
        for (int step = 1; step <= steps; step++)
        {
            MoveTo(Maths.Lerp(from, point, Maths.SmoothStep(0, 1, (float)step / steps)));
        }
    }

    /// <summary>A mouse reports whole pixels, and a locked pointer stays in the middle of the screen.</summary>
    private void Report(Vector2 point)
    {
        Vector2 at = Vector2.Round(point);
        aimed = at;
        Device.Then(feed =>
        {
            feed.MoveMouse(Pointer.IsLocked ? Display.Size / 2 : at, at - pointer);
            pointer = at;
        });
    }

    private void Button(bool isPressed) => Device.Then(feed =>
    {
        // The window reports the place of a button's change, with no movement, before the change itself.
        feed.MoveMouse(Pointer.IsLocked ? Display.Size / 2 : pointer, Vector2.Zero);
        feed.SetMouseButton(LeftButton, isPressed);
        Note(isPressed);
    });

    private void Note(bool isPressed)
    {
        float pressed = (frame - pressedAt) * FrameSeconds;
        if (isDown && !isPressed && pressed < ShortestPress - 0.001f)
        {
            refusal ??= $"a press of {pressed:0.000} s, shorter than a person makes (at least {ShortestPress} s)";
        }

        if (isPressed && !isDown)
        {
            pressedAt = frame;
        }

        isDown = isPressed;
        wasDown |= isPressed;
    }

    private string? JudgePace()
    {
        float distance = Vector2.Distance(pointerBefore, pointer);
        float speed = distance / FrameSeconds;
        return (wasDown || isDown) switch
        {
            true when speed > FastestDrag =>
                $"a drag at {speed:0} px/s, faster than a hand drags (at most {FastestDrag} px/s)",
            false when speed > FastestReach => $"the pointer to leap {distance:0} px in a frame, which no hand does",
            _ => null,
        };
    }

    private string? JudgePlace() =>
        pointer.X < 0 || pointer.Y < 0 || pointer.X > Display.Width || pointer.Y > Display.Height
            ? $"the pointer to stay on the screen, not to go to {pointer}"
            : null;
}
