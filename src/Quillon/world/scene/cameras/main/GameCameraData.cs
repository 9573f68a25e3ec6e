/*
 * Holds the placement and lens settings of a camera as plain values, so that two views can be
 * blended without touching the cameras. The public constructors pass a transform, a lens and a
 * focal distance to the private one, and the one for a _Camera then works that camera's rotation
 * offset into the copy. CreateMix returns one of the two snapshots untouched at a weight of 0 or
 * less, or 1 or more. Between those it starts from the other snapshot and interpolates the
 * numbers, so flags such as isOrthographic switch at once.
 */
namespace OV;

/// <summary>A snapshot of what a camera shows; a value, because several are taken in every frame.</summary>
public struct GameCameraData
{
    /// <summary>
    /// An offset of (2, 1) pitches a perspective view by -5 degrees and turns it by 10.
    /// </summary>
    private const float DegreesPerOffset = 5;

    public Vector3 position;
    public Quaternion rotation = Quaternion.Identity;
    public bool isOrthographic;
    public float fieldOfView;
    public float orthographicSize;
    public float focalDistance;
    public bool is2D;
    public Vector2 perspectiveOffset;
    public bool usePhysicalProperties;
    public Vector2 sensorSize;
    public Vector2 lensShift;

    /// <summary>
    /// Declared so that new GameCameraData() runs the initialiser of rotation; a default value
    /// skips it and has an all-zero quaternion.
    /// </summary>
    public GameCameraData()
    {
    }

    public GameCameraData(MainCamera mainCamera)
        : this(mainCamera.Transform, mainCamera.Camera, mainCamera.GetFocalDistance())
    {
    }

    public GameCameraData(_Camera gameCamera)
        : this(gameCamera.CameraTransform, gameCamera.Camera, gameCamera.focalDistance)
    {
        // The flag is needed first, as it decides whether there is a perspective offset and which
        // case below applies.
        is2D = gameCamera.Is2D();
        perspectiveOffset = is2D ? gameCamera.GetPerspectiveOffset() : Vector2.Zero;

        Vector2 offset = gameCamera.CreateRotationOffset();
        // The offset goes where it shows in each projection: an orthographic view slides, along
        // its own axes in 3D and along world X and Y in 2D, a 3D perspective view turns, and a 2D
        // perspective view shifts its perspective offset.
        switch (is2D, isOrthographic)
        {
            case (false, true):
                position += (gameCamera.Transform.Right * offset.X) + (gameCamera.Transform.Up * offset.Y);
                break;
            case (false, false):
                rotation *= Quaternion.FromEuler(-DegreesPerOffset * offset.Y, DegreesPerOffset * offset.X, 0);
                break;
            case (true, true):
                position += offset.WithZ(0);
                break;
            case (true, false):
                perspectiveOffset += offset;
                break;
        }
    }

    private GameCameraData(Transform place, Camera? lens, float focus)
    {
        (position, rotation, focalDistance) = (place.Position, place.Rotation, focus);
        // Without a lens the projection fields keep their zero and false defaults.
        if (lens is not null)
        {
            (isOrthographic, fieldOfView, orthographicSize) = (lens.IsOrthographic, lens.FieldOfView, lens.OrthographicSize);
            (usePhysicalProperties, sensorSize, lensShift) = (lens.UsesPhysicalProperties, lens.SensorSize, lens.LensShift);
        }
    }

    /// <summary>The view part of the way to another; what cannot be blended is the other's.</summary>
    public readonly GameCameraData CreateMix(GameCameraData other, float weight, bool blendRotationLinearly = false) =>
        weight switch
        {
            <= 0 => this,
            >= 1 => other,
            _ => other with
            {
                perspectiveOffset = other.is2D ? Maths.Lerp(perspectiveOffset, other.perspectiveOffset, weight) : Vector2.Zero,
                position = Maths.Lerp(position, other.position, weight),
                rotation = blendRotationLinearly
                    ? Maths.Lerp(rotation, other.rotation, weight)
                    : Maths.Slerp(rotation, other.rotation, weight),
                fieldOfView = Maths.Lerp(fieldOfView, other.fieldOfView, weight),
                orthographicSize = Maths.Lerp(orthographicSize, other.orthographicSize, weight),
                focalDistance = Maths.Lerp(focalDistance, other.focalDistance, weight),
                sensorSize = Maths.Lerp(sensorSize, other.sensorSize, weight),
                lensShift = Maths.Lerp(lensShift, other.lensShift, weight),
            },
        };
}
