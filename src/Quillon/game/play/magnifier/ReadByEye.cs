using OV;

namespace Quillon;

/// <summary>Counts the print on this object as read once it has stood whole in a close-up's view long enough to read it.</summary>
/// <remarks>
/// Print that is large enough to be read unaided is then read the same way as when a lens passes over it: both run the
/// same list, which keeps the lists' own checks for what has been read already. The eye reads only while the hand rests:
/// a player who moves the pointer or presses is doing something else, most often reaching for the magnifier, whose lens
/// would otherwise seem to read the print the moment it comes up, over whatever part of the film it lies on.
/// </remarks>
public class ReadByEye : Component
{
    /// <summary>The camera of the close-up; elsewhere the print is too far off to read.</summary>
    public _Camera? closeUp;

    /// <summary>Run once each time the print has been read.</summary>
    public ActionList? reading;

    /// <summary>Seconds of game time with the print in view, no line being spoken and the player free to look.</summary>
    public float secondsToRead = 3;

    private Renderer? print;
    private NewMagnify? magnifier;
    private float seen;
    private bool counted;
    private Vector2 restingAt;

    protected override void OnCreated() => print = Get<Renderer>();

    protected override void OnFrame()
    {
        bool handIsBusy = IsHandBusy();
        if (!IsInView())
        {
            (seen, counted) = (0, false);
            return;
        }

        if (handIsBusy)
        {
            seen = 0;
            return;
        }

        // A line being spoken, such as the one another print has just set off, holds the eye; so two readings never
        // talk over each other. With the lens out the player reads through it, and the print is read where they move it;
        // with the pointer on the lens's button it is about to come out, and a reading then would seem the lens's own.
        if (counted || KickStarter.dialog.IsAnySpeechPlaying() || !KickStarter.stateHandler.IsInGameplay() || IsMagnifying()
            || MagnifyViewMove.IsOnMagnifierButton(Input.MousePosition))
        {
            return;
        }

        seen += Clock.FrameTime;
        if (seen >= secondsToRead && reading.Exists())
        {
            counted = true;
            reading.Interact();
        }
    }

    // Pressed, or moved off the place where it last came to rest: a few pixels of drift are still a hand at rest, and a
    // slow move adds up over frames.
    private bool IsHandBusy()
    {
        const float RestingPixels = 4;
        Vector2 now = Input.MousePosition;
        bool moved = Vector2.Distance(now, restingAt) > RestingPixels;
        restingAt = moved ? now : restingAt;
        return moved || Input.Touches.Count > 0;
    }

    private bool IsMagnifying()
    {
        if (!magnifier.Exists())
        {
            magnifier = Scenes.Find<NewMagnify>();
        }

        return magnifier is { magnifyEnabled: true };
    }

    private bool IsInView() =>
        closeUp.Exists() && closeUp.IsActive() && KickStarter.mainCamera is { } main && !main.IsInTransition()
        && KickStarter.CameraMain is { } camera && print.Exists() && IsWholeInView(camera, print.Bounds);

    private static bool IsWholeInView(Camera camera, Bounds box)
    {
        for (int corner = 0; corner < 8; corner++)
        {
            var fraction = new Vector3(corner & 1, (corner >> 1) & 1, (corner >> 2) & 1);
            Vector3 at = camera.WorldToViewport(Vector3.Lerp(box.Min, box.Max, fraction));
            if (at.Z <= 0 || at.X < 0 || at.X > 1 || at.Y < 0 || at.Y > 1)
            {
                return false;
            }
        }

        return true;
    }
}
