/*
 * Scrolls the view by the player's drag and lets it coast afterwards. In each frame _Update passes
 * the drag through one Momentum per axis to move xPos and yPos; these plus xOffset and yOffset
 * make perspectiveOffset, which SetProjection shows. A perspective camera in a 2D engine scene
 * gets a shifted projection, while others are moved.
 */
namespace OV;

/// <summary>A camera that the player scrolls by dragging.</summary>
public class GameCamera2DDrag : _Camera
{
    private const float InputScale = 0.001f;
    private const float MoveScale = 0.01f;

    public RotationLock xLock;
    public float xSpeed = 5;
    public float xAcceleration = 5;
    public float xDeceleration = 5;
    public bool invertX;
    /// <summary>
    /// Bounds of xPos before xOffset is added: -2 to 2 with an xOffset of 3 lets the view run from
    /// 1 to 5. They count only when xLock is Limited.
    /// </summary>
    public float minX;
    public float maxX;
    public float xOffset;

    public RotationLock yLock;
    public float ySpeed = 5;
    public float yAcceleration = 5;
    public float yDeceleration = 5;
    public bool invertY;
    public float minY;
    public float maxY;
    public float yOffset;

    private Momentum deltaX;
    private Momentum deltaY;
    private float xPos;
    private float yPos;
    private Vector2 perspectiveOffset;
    private Vector3 originalPosition;
    private bool _is2D;

    public override bool Is2D() => _is2D;

    public override Vector2 GetPerspectiveOffset() => perspectiveOffset;

    public Vector2 GetPosition() => new(xPos, yPos);

    public void SetPosition(Vector2 position) => (xPos, yPos) = (position.X, position.Y);

    public override void _Update()
    {
        inputMovement = GetInputVector();
        if (xLock != RotationLock.Locked)
        {
            // A drag of 100 at xSpeed 5 aims at a speed of 100 * 0.001 * 5 = 0.5, which MoveScale
            // turns into 0.005 units a frame.
            deltaX.Push(inputMovement.X, MathF.Abs(inputMovement.X) * InputScale * xSpeed, xAcceleration, xDeceleration);
            xPos = deltaX.Move(xPos, invertX ? MoveScale : -MoveScale, xLock, minX, maxX);
            perspectiveOffset.X = xPos + xOffset;
        }

        if (yLock != RotationLock.Locked)
        {
            deltaY.Push(inputMovement.Y, MathF.Abs(inputMovement.Y) * InputScale * ySpeed, yAcceleration, yDeceleration);
            yPos = deltaY.Move(yPos, invertY ? MoveScale : -MoveScale, yLock, minY, maxY);
            perspectiveOffset.Y = yPos + yOffset;
        }

        SetProjection();
    }

    /// <summary>
    /// Zero makes Push slow the axis down, so the view coasts to rest after the drag ends or
    /// another camera takes over.
    /// </summary>
    protected virtual Vector2 GetInputVector() =>
        (KickStarter.mainCamera is null || IsActive()) &&
        KickStarter.stateHandler?.gameState == GameState.Normal &&
        KickStarter.playerInput is { } input && input.GetDragState() == DragState._Camera
            ? input.GetDragVector()
            : Vector2.Zero;

    protected override void OnCreated()
    {
        (isDragControlled, targetIsPlayer) = (true, false);
        originalPosition = Transform.Position;
        _is2D = KickStarter.settingsManager is not null && SceneSettings.IsEngine2D();
        base.OnCreated();
    }

    private void SetProjection()
    {
        if (_is2D && Camera is { IsOrthographic: false } camera)
        {
            camera.ProjectionMatrix = AdvGame.SetVanishingPoint(camera, perspectiveOffset);
        }
        else
        {
            // Moves along the world's X and Y, whichever way the camera is turned.
            Transform.Position = originalPosition + perspectiveOffset.WithZ(0);
        }
    }
}
