/*
 * Steers the player from held keys or free aim, without looking for a path. DirectControlPlayer
 * handles tank controls and headings seen from the camera, DirectControlPlayerPath moves a player
 * locked to a path, and FirstPersonControlPlayer turns the body and tilts the view. AlongGround
 * turns keys into a world direction, while Head and FaceTravel turn a direction into orders, for
 * the drag schemes as well. The state kept between frames is lastFrameMoveKeys.
 */
using static OV.InputContext;

namespace OV;

public partial class PlayerMovement
{
    private const float TankDeadZone = 0.3f;

    /// <summary>How well a push must line up with a locked path to count as along or against it.</summary>
    private const float PathAlignment = 0.5f;
    private const float DefaultAimSensitivity = 15;

    /// <summary>
    /// Written in Steer, which is not called for zero keys, so it holds the last keys that were not
    /// both zero.
    /// </summary>
    private Vector2 lastFrameMoveKeys;

    private static Vector3 AlongCamera(Vector2 keys) =>
        (keys.Y * MainCamera.ForwardVector()) + (keys.X * MainCamera.RightVector());

    private static Vector3 AlongGround(Vector2 keys) => SceneSettings.IsTopDown() ? new(keys.X, 0, keys.Y) : AlongCamera(keys);

    private void DirectControlPlayer(Player player, bool isFirstPerson, Vector2 moveKeys)
    {
        player.CancelPathfindRecalculations();
        if (Settings.directMovementType == DirectMovementType.TankControls)
        {
            TurnLikeTank(player, moveKeys.X, isProportional: isFirstPerson || Settings.magnitudeAffectsDirect);
            DriveLikeTank(player, moveKeys.Y);
        }
        else if (moveKeys != Vector2.Zero)
        {
            // Without keys, only a player moving under direct control is slowed. A walk to a
            // hotspot or along a found path goes on.
            Steer(player, isFirstPerson, moveKeys);
        }
        else if (player.charState == CharState.Move && !IsWalkingToHotspot && !player.IsPathfinding())
        {
            if (Settings.stopTurningWhenReleaseInput && !isFirstPerson)
            {
                // Heading for the direction already faced ends a turn that is still under way.
                Head(player, player.TransformForward, isInstant: false);
            }

            player.charState = CharState.Decelerate;
        }
    }

    private void Steer(Player player, bool isFirstPerson, Vector2 moveKeys)
    {
        // Two keys are never let go in quite the same frame, and the one that lingers should not turn the player.
        bool releasedAnAxis = (moveKeys.X == 0 && lastFrameMoveKeys.X != 0) || (moveKeys.Y == 0 && lastFrameMoveKeys.Y != 0);
        // Stored before the early return, so a release costs one frame. From (1, 1) to (0, 1) the
        // first frame is skipped; in the next, both frames read (0, 1) and the player turns.
        lastFrameMoveKeys = moveKeys;
        if (releasedAnAxis)
        {
            return;
        }

        // Comes before the snap check, so the player keeps moving in the old direction while the
        // camera lock snaps.
        SetMoving(player);
        if (Controls.cameraLockSnap)
        {
            return;
        }

        if (isFirstPerson)
        {
            player.SetMoveDirection(AlongGround(moveKeys), Settings.firstPersonMovementSmoothing);
        }
        else
        {
            Head(player, AsSeenOnScreen(player, moveKeys), Settings.directTurnsInstantly);
        }
    }

    private static Vector3 AsSeenOnScreen(Player player, Vector2 moveKeys)
    {
        if (!Settings.directMovementPerspective || SceneSettings.CameraPerspective != CameraPerspective.ThreeD
            || KickStarter.CameraMainTransform is not { } camera)
        {
            return AlongGround(moveKeys);
        }

        // Up means away from the camera along the line through the player, not along the camera's
        // own forward. With away (0, 0, 1) and up (0, 1, 0) the cross product is (-1, 0, 0), so
        // subtracting it sends the right key to (1, 0, 0).
        Vector3 away = (player.Transform.Position - camera.Position).Normalized;
        return (moveKeys.Y * away) - (moveKeys.X * Vector3.Cross(away, camera.Up));
    }

    private static void Head(Player player, Vector3 direction, bool isInstant)
    {
        player.SetLookDirection(direction, isInstant);
        player.SetMoveDirectionAsForward();
    }

    private static void FaceTravel(Player player, bool isBackward)
    {
        if (isBackward)
        {
            player.SetMoveDirectionAsBackward();
        }
        else
        {
            player.SetMoveDirectionAsForward();
        }
    }

    private static void TurnLikeTank(Player player, float push, bool isProportional)
    {
        // A push of -0.2 turns left at intensity 0.2 when proportional, but falls within the dead
        // zone otherwise. Past that zone a push that is not proportional turns at full intensity.
        float intensity = isProportional ? MathF.Abs(push) : 1;
        if (MathF.Abs(push) <= (isProportional ? 0 : TankDeadZone))
        {
            player.StopTankTurning();
        }
        else if (push < 0)
        {
            player.TankTurnLeft(intensity);
        }
        else
        {
            player.TankTurnRight(intensity);
        }
    }

    private static void DriveLikeTank(Player player, float push)
    {
        if (push != 0)
        {
            SetMoving(player);
            FaceTravel(player, isBackward: push < 0);
        }
        else if (player.charState == CharState.Move)
        {
            player.charState = CharState.Decelerate;
            // A player that was backing up keeps backing while it slows.
            FaceTravel(player, player.isReversing);
        }
    }

    private static void DirectControlPlayerPath(Player player, Vector2 moveKeys)
    {
        if (moveKeys.IsNear(Vector2.Zero))
        {
            SlowDown(player);
            return;
        }

        if (!player.HasTargetNode())
        {
            return;
        }

        Vector3 push = AlongGround(moveKeys);
        Vector3 toNode = player.GetTargetPosition() - player.Transform.Position;
        if (SceneSettings.IsEngine2D())
        {
            // The path lies in X and Y here, so the push swaps Y and Z to match: (1, 0, 1) becomes
            // (1, 1, 0). Depth is dropped from the node's offset so that it cannot weaken the
            // alignment.
            push = new Vector3(push.X, push.Z, push.Y);
            toNode.Z = 0;
        }

        // The push is not normalized, so its strength counts too. A push of length 0.5 straight at
        // the node gives 0.5, which is not enough. Between the two limits the player's state is
        // left as it is.
        float alignment = Vector3.Dot(push, toNode.Normalized);
        if (alignment > PathAlignment)
        {
            SetMoving(player);
        }
        else if (alignment < -PathAlignment)
        {
            player.ReverseDirectPathDirection();
        }
    }

    private static void FirstPersonControlPlayer(Player player)
    {
        Vector2 aim = Maths.ClampLength(Controls.GetFreeAim(), Settings.dragWalkThreshold / 10);
        FirstPersonCamera? camera = player.FirstPersonCameraComponent;
        camera?.IncreasePitch(-aim.Y);
        // Sideways aim is scaled by the camera's sensitivity, or by the default when the player
        // has no first person camera.
        player.SetRotation(player.TransformRotation.Euler.Y + (aim.X * (camera?.sensitivity.X ?? DefaultAimSensitivity)));
        player.ForceTurnFloat(2 * aim.X);
    }
}
