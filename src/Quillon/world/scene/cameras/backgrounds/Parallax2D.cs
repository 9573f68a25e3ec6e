/*
 * Moves a layer by a share, set by depth, of the camera's or cursor's offset. Initialise records
 * the starting local position, and UpdateOffset then works out each scrolling axis afresh from it,
 * so that errors don't build up. A limited axis is either clamped to its range or, when the layer
 * reacts to the camera and has a background sprite, tied to an edge of that sprite, in which case
 * the starting position and range play no part.
 */
namespace OV;

/// <summary>What a parallax layer moves with.</summary>
public enum ParallaxReactsTo
{
    Camera,
    Cursor,
}

/// <summary>The side edge of a background that a parallax layer is tied to.</summary>
public enum HorizontalParallaxConstraint
{
    Left,
    Right,
}

/// <summary>The upper or lower edge of a background that a parallax layer is tied to.</summary>
public enum VerticalParallaxConstraint
{
    Top,
    Bottom,
}

/// <summary>A 2D layer that moves with the camera or the cursor, so that it seems nearer or further than the rest.</summary>
public class Parallax2D : Component
{
    /// <summary>0 stays with the scene and 1 with the camera; below 0 seems to be in front.</summary>
    public float depth;
    public ParallaxReactsTo reactsTo = ParallaxReactsTo.Camera;
    public SpriteRenderer? backgroundConstraint;

    public bool xScroll;
    public float xOffset;
    public bool limitX;
    public float minX;
    public float maxX;
    public HorizontalParallaxConstraint horizontalConstraint;

    public bool yScroll;
    public float yOffset;
    public bool limitY;
    public float minY;
    public float maxY;
    public VerticalParallaxConstraint verticalConstraint;

    private float xStart;
    private float yStart;

    public void UpdateOffset()
    {
        if (!xScroll && !yScroll)
        {
            return;
        }

        Vector2 perspectiveOffset = reactsTo == ParallaxReactsTo.Camera ? CameraOffset() : CursorOffset();
        Bounds? background = reactsTo == ParallaxReactsTo.Camera ? backgroundConstraint.OrNull()?.Bounds : null;
        Vector3 position = Transform.LocalPosition;
        if (xScroll)
        {
            // For example, with start 2, offset 1, depth 0.5 and a range of -4 to 4, a camera at
            // 10 counts as 4 and gives 2 + 1 + 0.5 × 4 = 5. The clamp acts before depth is
            // applied, so the range limits the camera's offset and not the layer's position.
            position.X = limitX && background is { } bounds
                ? GetHorizontalBackgroundConstraintPosition(bounds)
                : xStart + xOffset + (depth * (limitX ? Maths.Clamp(perspectiveOffset.X, minX, maxX) : perspectiveOffset.X));
        }

        if (yScroll)
        {
            position.Y = limitY && background is { } bounds
                ? GetVerticalBackgroundConstraintPosition(bounds)
                : yStart + yOffset + (depth * (limitY ? Maths.Clamp(perspectiveOffset.Y, minY, maxY) : perspectiveOffset.Y));
        }

        Transform.LocalPosition = position;
    }

    protected virtual void Initialise() => (xStart, yStart) = (Transform.LocalPosition.X, Transform.LocalPosition.Y);

    protected override void OnCreated() => Initialise();

    protected override void OnEnabled() => KickStarter.stateHandler?.Register(this);

    protected override void OnStarted() => KickStarter.stateHandler?.Register(this);

    protected override void OnDisabled() => KickStarter.stateHandler?.Unregister(this);

    /// <summary>
    /// A perspective 2D camera shifts its view by a perspective offset, so that is used for it;
    /// otherwise the main camera's position counts, or zero if there is none.
    /// </summary>
    private static Vector2 CameraOffset() =>
        KickStarter.mainCamera is { attachedCamera: GameCamera2D { Camera.IsOrthographic: false } } mainCamera
            ? mainCamera.GetPerspectiveOffset()
            : KickStarter.CameraMainTransform?.Position.XY ?? Vector2.Zero;

    private static Vector2 CursorOffset()
    {
        // At least 1 on each axis, so that an empty safe area can't cause a division by zero.
        Vector2 halfScreen = Vector2.Max(OVScreen.safeArea.Size / 2, Vector2.One);
        // Runs from about 1 at the low edge through 0 in the middle to -1 at the high edge: with a
        // half width of 960, a cursor at 961 gives -960 / 960 + 1 = 0. A positive depth thus moves
        // the layer against the cursor.
        return ((Vector2.One - KickStarter.playerInput.GetMousePosition()) / halfScreen) + Vector2.One;
    }

    private float GetHorizontalBackgroundConstraintPosition(Bounds bounds)
    {
        bool isRight = horizontalConstraint == HorizontalParallaxConstraint.Right;
        if (ViewCorner(isRight) is not { X: var seen })
        {
            return 0;
        }

        float edge = isRight ? bounds.Max.X : bounds.Min.X;
        // With the background's right edge at 10, the view's at 8 and depth 0.5, the layer stands
        // at 10 - 2 × 0.5 = 9, plus xOffset. It reaches the edge itself when the view does.
        return xOffset + edge + (Overshoot(seen, edge, isRight) * depth);
    }

    private float GetVerticalBackgroundConstraintPosition(Bounds bounds)
    {
        bool isTop = verticalConstraint == VerticalParallaxConstraint.Top;
        if (ViewCorner(isTop) is not { Y: var seen })
        {
            return 0;
        }

        float edge = isTop ? bounds.Max.Y : bounds.Min.Y;
        return yOffset + edge - (Overshoot(seen, edge, isTop) * depth);
    }

    /// <summary>
    /// How far the view's edge still lies inside the background's: negative for a right or top
    /// edge, positive for a left or bottom one, and 0 once the view reaches or passes it.
    /// </summary>
    private static float Overshoot(float seen, float edge, bool isFarEdge) =>
        isFarEdge ? MathF.Min(seen - edge, 0) : MathF.Max(seen - edge, 0);

    private Vector3? ViewCorner(bool topRight)
    {
        if (KickStarter.CameraMain is { IsOrthographic: true } camera)
        {
            // Viewport corners run from (0, 0) at the bottom left to (1, 1) at the top right.
            return camera.ViewportToWorld((topRight ? Vector2.One : Vector2.Zero).WithZ(camera.NearClip));
        }

        Log.Warning(
            $"{Name} cannot use background for parallax constraint unless the Main Camera uses Orthographic projection.", this);
        return null;
    }
}
