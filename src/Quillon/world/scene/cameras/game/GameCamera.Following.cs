/*
 * Works out where the camera should be and moves it there. Follow first calls SetDesired, which
 * derives a limited goal for position, pitch, spin and zoom from the target's position, and then
 * covers the fraction given by step on each unlocked axis. _Update passes a fraction based on the
 * frame time, while MoveCameraInstant passes 1 to arrive at once.
 */
namespace OV;

public partial class GameCamera
{
    private const float SteepestPitch = 85;

    private Vector3 desiredPosition;
    private float desiredSpin;
    private float desiredPitch;
    private float desiredFOV;

    /// <param name="aim">The target's position.</param>
    /// <param name="step">How much of the remaining way to go.</param>
    /// <param name="lookAhead">How far in front of the target to look.</param>
    private void Follow(Vector3 aim, float step, float lookAhead)
    {
        SetDesired(aim);
        if (!lockXLocAxis || !lockYLocAxis || !lockZLocAxis)
        {
            // A locked axis has its present value as its goal, so this leaves it where it is.
            Transform.Position = Maths.Lerp(Transform.Position, desiredPosition, step);
        }

        if (!lockFOV)
        {
            Zoom = Maths.Lerp(Zoom, desiredFOV, step);
        }

        // Looking at the target sets pitch and spin together, so here a locked pitch has no
        // effect.
        if (!lockYRotAxis && yRotConstrainType == CameraRotConstrainType.LookAtTarget)
        {
            LookTowards(aim + new Vector3(targetXOffset, targetHeight, targetZOffset) + (TargetForward * lookAhead), step);
        }
        else if (!lockXRotAxis || !lockYRotAxis)
        {
            Vector3 angles = Transform.Euler;
            // Pitch is signed, so going from 350 to 10 degrees runs from -10 through 0 and not the
            // long way round. LerpAngle does the same for the spin.
            Transform.Euler = new Vector3(
                lockXRotAxis ? angles.X : Maths.Lerp(Pitch, desiredPitch, step),
                lockYRotAxis ? angles.Y : Maths.LerpAngle(angles.Y, desiredSpin, step),
                angles.Z);
        }

        if (focalPointIsTarget)
        {
            FocusOnTarget();
        }
    }

    private void LookTowards(Vector3 point, float step)
    {
        // The position has already been moved, so the direction is taken from the camera's new
        // place.
        Transform.Rotation = Maths.Slerp(Transform.Rotation, Quaternion.LookRotation(point - Transform.Position), step);
        if (limitY)
        {
            // Angles read back from 0 to 360, while the range may well lie around 0.
            Vector3 angles = Transform.Euler;
            float middle = (constrainY.X + constrainY.Y) / 2;
            // Takes the angle as its nearest equivalent to the middle of the range before limiting
            // it. For a range of -30 to 30, 340 becomes -20 and is kept, where a plain limit would
            // turn it into 30.
            Transform.Euler = angles with { Y = ConstrainAxis(middle + Maths.DeltaAngle(middle, angles.Y), constrainY) };
        }
    }

    private void SetDesired(Vector3 aim)
    {
        Vector3 current = Transform.Position;
        // Side-scrolling goes by the last goal and a margin of freedom; the other kinds go by the
        // target's movement since its start.
        float Along(int axis, CameraLocConstrainType kind, float gradient, float offset, float freedom) =>
            kind == CameraLocConstrainType.SideScrolling
                ? TrackWithFreedom(desiredPosition[axis], current[axis], aim[axis], freedom) + offset
                : GetDesiredPosition(aim, originalPosition[axis], gradient, offset, kind);

        float x = ConstrainAxis(Along(0, xLocConstrainType, xGradient, xOffset, xFreedom), limitX, constrainX);
        float y = ConstrainAxis(Along(1, yLocConstrainType, yGradientLoc, yOffsetLoc, yFreedom), limitYLoc, constrainYLoc);
        float z = ConstrainAxis(Along(2, zLocConstrainType, zGradient, zOffset, zFreedom), limitZ, constrainZ);
        desiredPosition = new Vector3(lockXLocAxis ? current.X : x, lockYLocAxis ? current.Y : y, lockZLocAxis ? current.Z : z);

        float pitch = xRotConstrainType == CameraLocConstrainType.SideScrolling
            ? originalPitch
            : GetDesiredPosition(aim, originalPitch, xGradientRot, xOffsetRot, xRotConstrainType);
        // Clamped after the user's own limits, so that the camera can't reach straight up or down,
        // where its spin would be ill-defined.
        desiredPitch = Maths.Clamp(ConstrainAxis(pitch, limitXRot, constrainXRot), -SteepestPitch, SteepestPitch);

        // The two enumerations agree on every kind that leads to a spin.
        float spin = GetDesiredPosition(aim, originalSpin, yGradient, yOffset, (CameraLocConstrainType)yRotConstrainType);
        // Adds up to directionInfluence degrees when the target faces the camera's right, takes as
        // much off when it faces left, and adds nothing when it faces straight towards or away.
        spin += directionInfluence * Vector3.Dot(TargetForward, Transform.Right);
        desiredSpin = ConstrainAxis(spin, limitY, constrainY);

        // Zoom has no choice of movement: it goes by how far the target moves into the screen.
        float zoom = GetDesiredPosition(aim, originalFOV, FOVGradient, FOVOffset, CameraLocConstrainType.TargetIntoScreen);
        desiredFOV = ConstrainAxis(zoom, limitFOV, constrainFOV);
    }

    private float GetDesiredPosition(Vector3 aim, float start, float gradient, float offset, CameraLocConstrainType kind)
    {
        Vector3 moved = aim - originalTargetPosition;
        float distance = kind switch
        {
            CameraLocConstrainType.TargetX => moved.X,
            CameraLocConstrainType.TargetZ => moved.Z,
            CameraLocConstrainType.TargetAcrossScreen => -PositionRelativeToCamera(moved).Z,
            CameraLocConstrainType.TargetIntoScreen => -PositionRelativeToCamera(moved).X,
            CameraLocConstrainType.TargetHeight => moved.Y,
            _ => 0,
        };
        // From a start of 4 with offset 1 and gradient 0.5, a target that has moved 6 gives 4 + 1
        // + 3 = 8. Kinds without a movement of their own count as distance 0, which leaves start +
        // offset.
        return start + offset + (gradient * distance);
    }
}
