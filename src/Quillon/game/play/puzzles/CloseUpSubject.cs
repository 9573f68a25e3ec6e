using OV;

namespace Quillon;

/// <summary>The thing a close-up shows: a press that begins on it there is for it, and never walks the player out of the close-up.</summary>
/// <remarks>
/// A player drags what a close-up shows as if to slide it along; taken as a walk, that drag carried her off and ended the view.
/// So is a press anywhere while the view glides back out of the close-up: it was meant for what the close-up showed, and the
/// room is not yet where the player sees it. A click still goes where it always did, and a drag begun anywhere else still walks.
/// </remarks>
public class CloseUpSubject : Component
{
    /// <summary>The camera of the close-up; seen from elsewhere the thing is an ordinary part of the room.</summary>
    public _Camera? closeUp;

    private Renderer? shape;
    private bool wasPressed;
    private bool pressedHere;

    protected override void OnCreated() => shape = Get<Renderer>();

    protected override void OnFrame()
    {
        if (KickStarter.playerInput is not { } input)
        {
            return;
        }

        bool isPressed = input.mouseState is MouseState.SingleClick or MouseState.DoubleClick or MouseState.HeldDown;
        if (isPressed && !wasPressed)
        {
            pressedHere = IsLeaving() || (IsShown() && IsUnderPointer(input.mousePosition));
        }

        wasPressed = isPressed;
        pressedHere &= isPressed;
        if (pressedHere)
        {
            input.KeepPressOffPlayer();
        }
    }

    /// <summary>Whether the main camera shows the close-up of any such thing; the list is filled as it is asked.</summary>
    public static bool IsAnyShown(List<CloseUpSubject> subjects)
    {
        subjects.Clear();
        Scenes.Collect(subjects);
        foreach (CloseUpSubject subject in subjects)
        {
            if (subject.IsShown())
            {
                return true;
            }
        }

        return false;
    }

    // Also while a cutscene holds the close-up: a press made then and held on into play is still the player's drag of the thing.
    private bool IsShown() => closeUp.Exists() && KickStarter.mainCamera?.attachedCamera == closeUp;

    private bool IsLeaving() => closeUp.Exists() && KickStarter.mainCamera?.GetTransitionFromCamera() == closeUp;

    private bool IsUnderPointer(Vector2 pointer)
    {
        if (!shape.Exists() || KickStarter.CameraMain is not { } camera)
        {
            return false;
        }

        Bounds box = shape.Bounds;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int corner = 0; corner < 8; corner++)
        {
            var fraction = new Vector3(corner & 1, (corner >> 1) & 1, (corner >> 2) & 1);
            Vector2 at = camera.WorldToScreen(Vector3.Lerp(box.Min, box.Max, fraction)).XY;
            (min, max) = (Vector2.Min(min, at), Vector2.Max(max, at));
        }

        return Rect.FromMinMax(min, max).Contains(pointer);
    }
}
