/*
 * Turns the target's position into an offset on two axes and shows it as scrolling. In _Update,
 * MoveCamera calls Scroll, which gets desiredOffset from SetDesired and damps perspectiveOffset
 * towards it on each unlocked axis; SetProjection then applies the result. MoveCameraInstant goes
 * the same way without damping. An orthographic view is placed relative to originalPosition, which
 * must be recorded before the first scroll, while a perspective view stays put and gets a shifted
 * projection matrix.
 */
namespace OV;

/// <summary>A camera that scrolls after its target: by moving when orthographic, otherwise by shifting its projection.</summary>
public class GameCamera2D : CursorInfluenceCamera
{
    public bool lockHorizontal = true;
    public bool lockVertical = true;
    public bool limitHorizontal;
    public bool limitVertical;
    /// <summary>
    /// The two ends of the range for desiredOffset, in either order, since ConstrainAxis sorts
    /// them. When a backgroundConstraint applies, UpdateBackgroundConstraint overwrites the range
    /// of a limited axis.
    /// </summary>
    public Vector2 constrainHorizontal;
    public Vector2 constrainVertical;

    /// <summary>A sprite whose edges an orthographic view stays within, on the limited axes.</summary>
    public SpriteRenderer? backgroundConstraint;

    /// <summary>How far the target may stray before the camera follows.</summary>
    public Vector2 freedom;
    public float dampSpeed = 0.9f;
    public Vector2 directionInfluence;
    public Vector2 afterOffset;
    public bool doSnapping;
    public float unitSnap = 0.1f;

    private readonly LerpUtils.FloatLerp xLerp = new();
    private readonly LerpUtils.FloatLerp yLerp = new();
    private Vector2 perspectiveOffset;
    private Vector2 desiredOffset;
    private Vector3 originalPosition;
    private bool haveSetOriginalPosition;
    private float lastOrthographicSize;

    public override TransparencySortMode TransparencySortMode => TransparencySortMode.Orthographic;

    private static Quaternion LookingDown => Quaternion.FromEuler(90, 0, 0);

    private bool IsOrthographic => Camera is { IsOrthographic: true };

    private bool Scrolls => !lockHorizontal || !lockVertical;

    public override bool Is2D() => true;

    public override Vector2 GetPerspectiveOffset() => GetSnapOffset();

    public void SetPerspectiveOffset(Vector2 offset) => perspectiveOffset = offset;

    public void SnapToOffset()
    {
        perspectiveOffset = afterOffset;
        SetProjection();
    }

    public void SetCorrectRotation()
    {
        Transform.Rotation = SceneSettings.IsTopDown() ? LookingDown : Quaternion.Identity;
        if (SceneSettings.IsEngine2D())
        {
            Camera?.IsOrthographic = true;
        }
    }

    public bool IsCorrectRotation() => SceneSettings.IsTopDown()
        ? Transform.Rotation.IsNear(LookingDown)
        : SceneSettings.CameraPerspective != CameraPerspective.TwoD || Transform.Rotation.IsNear(Quaternion.Identity);

    public override void _Update()
    {
        // lastOrthographicSize starts at zero, so a camera of another size measures its limits in
        // the first frame, and again after a change of size.
        if (Camera is { } camera && camera.OrthographicSize != lastOrthographicSize)
        {
            UpdateBackgroundConstraint();
        }

        MoveCamera();
    }

    public override void MoveCameraInstant()
    {
        TargetPlayer();
        if (!haveSetOriginalPosition)
        {
            SetOriginalPosition();
        }

        if (Target is { } followed && Scrolls)
        {
            Scroll(followed.Position, isInstant: true);
        }
        else if (Target is null && IsOrthographic && (limitHorizontal || limitVertical))
        {
            // Without a target SetProjection returns early, so the position set here stands. It
            // starts from originalPosition, not from wherever the camera was left.
            Transform.Position = new Vector3(
                ConstrainAxis(originalPosition.X, limitHorizontal && !lockHorizontal, constrainHorizontal),
                ConstrainAxis(originalPosition.Y, limitVertical && !lockVertical, constrainVertical),
                originalPosition.Z);
        }

        SetProjection();
    }

    protected override void OnCreated()
    {
        // MoveCameraInstant may have run already and scrolled the transform; recording that place
        // now would make it the origin of later offsets.
        if (!haveSetOriginalPosition)
        {
            SetOriginalPosition();
        }

        base.OnCreated();
    }

    protected override void OnEnabled()
    {
        EventManager.OnTeleport += OnTeleport;
        EventManager.OnUpdatePlayableScreenArea += UpdateBackgroundConstraint;
        base.OnEnabled();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        ResetTarget();
        if (Target is not null)
        {
            MoveCameraInstant();
        }
    }

    protected override void OnDisabled()
    {
        EventManager.OnTeleport -= OnTeleport;
        EventManager.OnUpdatePlayableScreenArea -= UpdateBackgroundConstraint;
        base.OnDisabled();
    }

    private void SetOriginalPosition() => (originalPosition, haveSetOriginalPosition) = (Transform.Position, true);

    private void OnTeleport(SceneObject teleported)
    {
        // A teleport of this camera's own object gives a new origin; without it the next
        // SetProjection would put an orthographic view back at the old place.
        if (teleported == SceneObject)
        {
            SetOriginalPosition();
        }
    }

    private void UpdateBackgroundConstraint()
    {
        if (Camera is not { } camera)
        {
            return;
        }

        // Stored ahead of the early return, or _Update would come back here in every frame for a
        // camera without a background constraint.
        lastOrthographicSize = camera.OrthographicSize;
        if (!backgroundConstraint.Exists() || !IsOrthographic || !Scrolls || !(limitHorizontal || limitVertical))
        {
            return;
        }

        // Measured in the shape of the main camera's view, which the bars may have narrowed.
        Rect ownViewport = camera.Viewport;
        camera.Viewport = KickStarter.CameraMain?.Viewport ?? ownViewport;
        Bounds background = backgroundConstraint.Bounds;
        // Turns the sprite's edges into limits for the camera's centre. With a view 8 wide and a
        // sprite from -10 to 10, min.X is 4 - 10 = -6 and max.X is -4 + 10 = 6. A sprite from -3
        // to 3 gives 1 and -1, which ConstrainAxis puts in order.
        Vector3 min = Transform.Position - camera.ViewportToWorld(new Vector3(0, 0, camera.NearClip)) + background.Min;
        Vector3 max = Transform.Position - camera.ViewportToWorld(new Vector3(1, 1, camera.NearClip)) + background.Max;
        camera.Viewport = ownViewport;

        constrainHorizontal = limitHorizontal ? new Vector2(min.X, max.X) : constrainHorizontal;
        constrainVertical = limitVertical ? new Vector2(min.Y, max.Y) : constrainVertical;
        MoveCameraInstant();
    }

    private void MoveCamera()
    {
        // Comes first because it also refreshes targetChar, whose direction SetDesired reads
        // through TargetForward.
        TargetPlayer();
        if (Target is { } followed && Scrolls)
        {
            Scroll(followed.Position, isInstant: dampSpeed <= 0);
        }
        else if (!IsOrthographic)
        {
            perspectiveOffset = afterOffset;
        }

        SetProjection();
    }

    private void Scroll(Vector3 aim, bool isInstant)
    {
        SetDesired(aim);
        if (isInstant)
        {
            xLerp.Reset();
            yLerp.Reset();
        }

        if (!lockHorizontal)
        {
            perspectiveOffset.X = isInstant ? desiredOffset.X : xLerp.Update(perspectiveOffset.X, desiredOffset.X, dampSpeed);
        }

        if (!lockVertical)
        {
            perspectiveOffset.Y = isInstant ? desiredOffset.Y : yLerp.Update(perspectiveOffset.Y, desiredOffset.Y, dampSpeed);
        }
    }

    private void SetDesired(Vector3 aim)
    {
        Vector2 offset = GetOffsetForPosition(aim);
        // With perspectiveOffset.X at 2 and freedom.X at 1, a target at 5 gives 4, which leaves it
        // at the edge of its freedom; one at 2.5 keeps the previous desiredOffset.X.
        var tracked = new Vector2(
            TrackWithFreedom(desiredOffset.X, perspectiveOffset.X, offset.X, freedom.X),
            TrackWithFreedom(desiredOffset.Y, perspectiveOffset.Y, offset.Y, freedom.Y));
        var facing = new Vector2(
            Vector3.Dot(TargetForward, Transform.Right),
            Vector3.Dot(TargetForward, SceneSettings.IsTopDown() ? Transform.Up : Transform.Forward));

        Vector2 wanted = tracked + afterOffset + (directionInfluence * facing);
        // Limits come last, so neither afterOffset nor directionInfluence can push the destination
        // past them.
        desiredOffset = new Vector2(
            ConstrainAxis(wanted.X, limitHorizontal, constrainHorizontal),
            ConstrainAxis(wanted.Y, limitVertical, constrainVertical));
    }

    private Vector2 GetOffsetForPosition(Vector3 point)
    {
        bool isTopDown = SceneSettings.IsTopDown();
        if (IsOrthographic)
        {
            return isTopDown ? point.XZ : (Transform.Rotation * (point with { Z = -point.Z } * Transform.WorldScale)).XY;
        }

        // Close to 1 / near for the usual near planes, at which the projection is shifted.
        float nearFactor = ((Camera?.NearClip ?? 0) * -299) + 93;
        Vector3 toPoint = point - Transform.Position;
        Vector3 seen = isTopDown ? new Vector3(toPoint.X, toPoint.Z, -toPoint.Y) : Transform.InverseTransformDirection(toPoint);
        // With a near plane of 0.3, nearFactor is 3.3; a target 2 to the right and 10 ahead then
        // gives 2 / 33, about 0.06.
        Vector2 offset = seen.XY / (nearFactor * seen.Z);
        // A target level with the camera has a depth of zero, and the division gives infinity or
        // NaN; the current offset is kept, as such a value would spoil the projection matrix.
        return offset.AllFinite ? offset : perspectiveOffset;
    }

    /// <summary>
    /// Rounds only the value that is shown: 0.27 becomes 0.3 for a unitSnap of 0.1.
    /// perspectiveOffset stays unrounded, or small damping steps would be lost. A unitSnap of zero
    /// would mean a division by zero.
    /// </summary>
    private Vector2 GetSnapOffset() =>
        doSnapping && unitSnap != 0 ? Vector2.Round(perspectiveOffset / unitSnap) * unitSnap : perspectiveOffset;

    private void SetProjection()
    {
        if (Target is null || Camera is not { } camera)
        {
            return;
        }

        Vector2 offset = GetSnapOffset();
        if (camera.IsOrthographic)
        {
            // Measured from originalPosition, so offsets do not add up from frame to frame.
            Transform.Position = originalPosition + (Transform.Right * offset.X) + (Transform.Up * offset.Y);
        }
        else
        {
            camera.ProjectionMatrix = AdvGame.SetVanishingPoint(camera, offset);
        }
    }
}
