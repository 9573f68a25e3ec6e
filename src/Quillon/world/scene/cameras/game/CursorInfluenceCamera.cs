/*
 * Turns the cursor's distance from the screen centre into a smoothed offset that
 * CreateRotationOffset returns. The offset is kept between calls and moves on only during
 * gameplay, so the view holds its lean while the game is paused or in a cutscene.
 */
namespace OV;

/// <summary>A game camera whose view can lean towards the cursor.</summary>
public class CursorInfluenceCamera : _Camera
{
    private const float ConstrainedRadiusSquared = 1.96f;

    public bool followCursor;
    public Vector2 cursorInfluence = new(0.3f, 0.1f);
    public bool constrainCursorInfluenceX;
    public Vector2 limitCursorInfluenceX;
    public bool constrainCursorInfluenceY;
    public Vector2 limitCursorInfluenceY;
    public float followCursorSpeed = 3;

    private Vector2 actualCursorOffset;

    public override Vector2 CreateRotationOffset()
    {
        if (!followCursor || KickStarter.stateHandler is not { } stateHandler)
        {
            return Vector2.Zero;
        }

        if (stateHandler.IsInGameplay() && KickStarter.playerInput is { } input)
        {
            Vector2 wanted = FromScreenCentre(input.GetMousePosition()) * cursorInfluence;
            // Covers only part of the remaining way per call, so the lean eases in.
            actualCursorOffset = Maths.Lerp(actualCursorOffset, wanted, Clock.FrameTime * followCursorSpeed);
        }

        return actualCursorOffset;
    }

    private Vector2 FromScreenCentre(Vector2 cursor)
    {
        var halfScreen = new Vector2(Math.Max(OVScreen.width / 2, 1), Math.Max(OVScreen.height / 2, 1));
        Vector2 offset = (cursor / halfScreen) - Vector2.One;
        // The limits apply only within 1.4 of the centre, compared as squares: (1, 0.5) gives 1.25
        // and is limited, while a corner at (1, 1) gives 2 and is not.
        return offset.LengthSquared() >= ConstrainedRadiusSquared ? offset : new Vector2(
            ConstrainAxis(offset.X, constrainCursorInfluenceX, limitCursorInfluenceX),
            ConstrainAxis(offset.Y, constrainCursorInfluenceY, limitCursorInfluenceY));
    }
}
