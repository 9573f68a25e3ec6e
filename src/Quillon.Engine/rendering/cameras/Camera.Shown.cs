namespace Quillon.Engine;

// The views that a camera was drawn with in the last few frames, so that a press is aimed at the picture the player saw.
public sealed partial class Camera
{
    // The frame being worked out while a press is made, and a few clicks played back one a frame after a stall.
    private const int KeptViews = 8;

    private readonly ShownView[] shownViews = new ShownView[KeptViews];

    /// <summary>
    /// The ray through a point of the pointer's, through this camera as it was drawn in the frame that was on the screen
    /// when the pointer was put there.
    /// </summary>
    /// <remarks>
    /// A following camera moves between the picture the player aims at and the frame that reads the press. Where the source
    /// does not say which frame was shown, as with a script, the last frame drawn is the one aimed at, and the camera has
    /// not moved since then until it moves in this frame.
    /// </remarks>
    public Ray PointerToRay(Vector2 point) =>
        Input.PointerFrameOnScreen is { } frame && FindShownView(frame) is { } shown
            ? RayThrough(ScreenToViewport(new Vector3(point, 0)).XY, shown.View, shown.Projection)
            : ScreenToRay(point);

    /// <summary>
    /// The point at a pointer's screen X and Y and at distance Z in front of this camera, as it was drawn in the frame that
    /// was on the screen when the pointer was put there.
    /// </summary>
    /// <remarks>What <see cref="PointerToRay"/> is for a scene seen flat, where a click is read as a point, not a ray.</remarks>
    public Vector3 PointerToWorld(Vector3 point) =>
        Input.PointerFrameOnScreen is { } frame && FindShownView(frame) is { } shown
            ? ViewportToWorld(ScreenToViewport(point), shown.View, shown.Projection) ?? Transform.Position
            : ScreenToWorld(point);

    /// <summary>Keeps the view that every camera was drawn with in this frame.</summary>
    internal static void KeepShownViews()
    {
        foreach (Camera camera in ActiveCameras)
        {
            camera.shownViews[Clock.FrameCount % KeptViews] = new ShownView(Clock.FrameCount, camera.View, camera.Projection);
        }
    }

    private ShownView? FindShownView(int frame)
    {
        ShownView kept = shownViews[frame % KeptViews];

        // Frames count from 1, so an empty slot matches none.
        return kept.Frame == frame ? kept : null;
    }

    private readonly record struct ShownView(int Frame, Matrix4x4 View, Matrix4x4 Projection);
}
