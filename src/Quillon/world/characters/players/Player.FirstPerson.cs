/*
 * Finds the first-person camera below the player and passes tilt requests to it.
 * FindFirstPersonCamera stores the component and its transform together, and until it has found
 * one, tilting does nothing and the queries return false, zero or null.
 */
namespace OV;

public partial class Player
{
    private FirstPersonCamera? firstPersonCamera;
    private Transform? firstPersonCameraTransform;

    public Transform? FirstPersonCamera => firstPersonCameraTransform.OrNull();

    public FirstPersonCamera? FirstPersonCameraComponent => firstPersonCamera.OrNull();

    public bool IsTilting() => FirstPersonCameraComponent?.IsTilting() ?? false;

    public float GetTilt() => FirstPersonCameraComponent?.GetTilt() ?? 0;

    public void SetTilt(Vector3 lookAtPosition, bool isInstant)
    {
        if (FirstPersonCamera is { } eyes)
        {
            // The height of a unit vector is the sine of its elevation. Rounding could push it
            // just past 1, where Asin gives NaN, hence the clamp.
            float rise = Maths.Clamp((lookAtPosition - eyes.Position).Normalized.Y, -1, 1);
            // Negated because positive tilt looks down: a point 1 ahead and 1 up gives -45.
            SetTilt(-float.RadiansToDegrees(MathF.Asin(rise)), isInstant);
        }
    }

    /// <summary>Degrees, positive downwards.</summary>
    public void SetTilt(float pitchAngle, bool isInstant) => FirstPersonCameraComponent?.SetPitch(pitchAngle, isInstant);

    private void FindFirstPersonCamera()
    {
        firstPersonCamera = GetInChildren<FirstPersonCamera>();
        firstPersonCameraTransform = firstPersonCamera?.Transform;
        if (firstPersonCamera is null && Settings is { movementMethod: MovementMethod.FirstPerson }
            && KickStarter.playerMovement.Exists() && (KickStarter.player is null || IsActivePlayer()))
        {
            OVDebug.LogWarning(
                "Could not find a FirstPersonCamera script on the Player - one is necessary for first-person movement.", this);
        }
    }
}
