namespace Quillon.Playtest;

/// <summary>What the pilot plays with: a finger on the screen, or a mouse.</summary>
/// <remarks>
/// Gestures are queued on the pilot's device script and played as frames are stepped. Points are screen pixels from the
/// bottom left.
/// </remarks>
internal abstract class Hand(ScriptedInput device)
{
    /// <summary>Pixels a second: how fast a person drags a thing along, or steers with a held press.</summary>
    public const float DragPace = 400;

    protected ScriptedInput Device { get; } = device;

    /// <summary>Whether the hand has a pointer, which shows where it is before it presses.</summary>
    public virtual bool Hovers => false;

    /// <summary>Everything asked of the hand has been played.</summary>
    public bool IsIdle => Device.IsIdle;

    public abstract void Tap(Vector2 point);

    /// <summary>Brings the pointer over the point, pressing nothing; a finger has no pointer to bring.</summary>
    public virtual void Point(Vector2 point)
    {
    }

    /// <summary>Goes down on the point and stays down.</summary>
    public abstract void Press(Vector2 point);

    /// <summary>While down, heads for the point at the hand's own pace. Meant to be called once a frame.</summary>
    public abstract void Steer(Vector2 point);

    /// <summary>While down, is at the point by the end of the next frame.</summary>
    public abstract void MoveTo(Vector2 point);

    public abstract void Release();

    /// <summary>Goes down, moves in even steps over <paramref name="frames"/>, keeps still for <paramref name="holdFrames"/> and lifts.</summary>
    public abstract void Drag(Vector2 from, Vector2 to, int frames, int holdFrames);

    public void Wait(int frames) => Device.WaitFrames(frames);

    /// <summary>Looks at the frame just played, and tells what no person could have done in it, if anything.</summary>
    public virtual string? Judge() => null;
}
