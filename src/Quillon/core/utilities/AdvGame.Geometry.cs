namespace OV;

/// <summary>The eight ways a character can face, as seen on the screen.</summary>
public enum CharDirection
{
    Up,
    Down,
    Left,
    Right,
    UpLeft,
    DownLeft,
    UpRight,
    DownRight,
}

public static partial class AdvGame
{
    // Turns a character who faces sideways very slightly towards the camera.
    private const float FacingBias = 0.01f;

    /// <summary>The offset between two points on the screen, in pixels, laid into the ground plane.</summary>
    public static Vector3 GetScreenDirection(Vector3 originWorldPosition, Vector3 targetWorldPosition)
    {
        if (KickStarter.CameraMain is not { } camera)
        {
            return Vector3.Zero;
        }

        Vector3 offset = camera.WorldToScreen(targetWorldPosition) - camera.WorldToScreen(originWorldPosition);
        return new Vector3(offset.X, 0, offset.Y);
    }

    /// <summary>The spot of the walkable area that is seen behind a point, or else the point itself.</summary>
    public static Vector3 GetScreenNavMesh(Vector3 targetWorldPosition)
    {
        if (KickStarter.CameraMain is not { } camera)
        {
            return targetWorldPosition;
        }

        SettingsManager settings = KickStarter.settingsManager;
        Ray ray = camera.ScreenToRay(camera.WorldToScreen(targetWorldPosition).XY);
        return Physics.Raycast(ray, out RayHit hit, settings.navMeshRaycastLength, LayerMask.Of(settings.navMeshLayer))
            ? hit.Point
            : targetWorldPosition;
    }

    /// <summary>The camera's perspective projection, with its frustum shifted along the near plane.</summary>
    public static Matrix4x4 SetVanishingPoint(Camera camera, Vector2 perspectiveOffset, bool accountForFOV = false)
    {
        Matrix4x4 current = camera.ProjectionMatrix;
        var halfSize = new Vector2(camera.NearClip / current[0, 0], camera.NearClip / current[1, 1]);
        Vector2 min = perspectiveOffset - halfSize;
        Vector2 max = perspectiveOffset + halfSize;
        Matrix4x4 shifted = PerspectiveOffCenter(min.X, max.X, min.Y, max.Y, camera.NearClip, camera.FarClip);
        if (accountForFOV)
        {
            float focalLength = 1 / MathF.Tan(float.DegreesToRadians(camera.FieldOfView / 2));
            shifted[0, 0] = focalLength / camera.Aspect;
            shifted[1, 1] = focalLength;
        }

        return shifted;
    }

    /// <summary>For column vectors, like the camera's own matrices.</summary>
    public static Matrix4x4 PerspectiveOffCenter(float left, float right, float bottom, float top, float near, float far) => new(
        2 * near / (right - left), 0, (right + left) / (right - left), 0,
        0, 2 * near / (top - bottom), (top + bottom) / (top - bottom), 0,
        0, 0, -(far + near) / (far - near), -2 * far * near / (far - near),
        0, 0, -1, 0);

    /// <summary>In degrees, counter-clockwise.</summary>
    public static float SignedAngle(Vector2 from, Vector2 to) => Vector2.SignedAngle(from, to);

    /// <summary>The world direction of a facing, as the camera sees it or, given one, relative to a character.</summary>
    public static Vector3 GetCharLookVector(CharDirection direction, Char? character = null)
    {
        (Vector3 forward, Vector3 right) =
            character.Exists() ? (character.TransformForward, character.TransformRight) : GetViewAxes();
        Vector3 look = direction switch
        {
            CharDirection.Up => forward,
            CharDirection.Down => -forward,
            CharDirection.Left => -right,
            CharDirection.Right => right,
            CharDirection.UpLeft => (forward - right).Normalized,
            CharDirection.DownLeft => (-forward - right).Normalized,
            CharDirection.UpRight => (right + forward).Normalized,
            CharDirection.DownRight => (right - forward).Normalized,
            _ => Vector3.Zero,
        };

        bool isUpright2D = !character.Exists() &&
            SceneSettings.CameraPerspective == CameraPerspective.TwoD && !SceneSettings.IsTopDown();
        return isUpright2D ? new Vector3(look.X, 0, look.Y).Normalized : look;
    }

    private static (Vector3 Forward, Vector3 Right) GetViewAxes()
    {
        Quaternion view = KickStarter.CameraMainTransform?.Rotation ?? Quaternion.Identity;
        bool is2D = SceneSettings.CameraPerspective == CameraPerspective.TwoD;
        Vector3 forward = view * Vector3.Forward;
        if (SceneSettings.IsTopDown())
        {
            forward = -forward;
        }
        else
        {
            forward = is2D ? view * Vector3.Up : (forward with { Y = 0 }).Normalized;
        }

        Vector3 right = (view * Vector3.Right) with { Y = 0 };
        if (!KickStarter.settingsManager.IsInFirstPerson())
        {
            right -= FacingBias * (is2D ? Vector3.Forward : forward);
        }

        return (forward, right);
    }
}
