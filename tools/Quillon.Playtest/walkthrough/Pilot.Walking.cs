using OV;

namespace Quillon.Playtest;

internal sealed partial class Pilot
{
    // How far the finger is dragged, in pixels.
    private const float WalkDrag = 70;
    private const float RunDrag = 220;

    private const float RunBeyond = 3;
    private const float CornerReach = 0.3f;

    private static Hotspot? NearestHotspot => KickStarter.player?.hotspotDetector?.NearestHotspot;

    private static Vector3 PlayerPosition =>
        KickStarter.player?.Transform.Position ?? throw new PlayException("there is no player");

    /// <summary>
    /// Holds the hand down and steers with it, round the furniture, until the player is there or
    /// <paramref name="isCloseEnough"/>.
    /// </summary>
    public void WalkTo(Vector3 goal, Func<bool>? isCloseEnough = null)
    {
        Vector2 anchor = FreePlace();
        List<Vector3> corners = [];
        var sidestep = new Sidestep();
        Hand.Press(anchor);
        Step(2);
        Finish();
        WaitFor($"the player to walk to {goal}", () =>
        {
            float left = Vector2.Distance(PlayerPosition.XZ, goal.XZ);
            Vector3 heading = sidestep.Adjust(NextCorner(goal, corners) - PlayerPosition, PlayerPosition);
            Hand.Steer(anchor + (OnScreen(heading) * (left > RunBeyond ? RunDrag : WalkDrag)));
            return left < CornerReach || isCloseEnough?.Invoke() == true || State == GameState.Cutscene;
        });
        Hand.Release();
        Finish();
        Pause(0.3f);
    }

    /// <summary>Walks until that hotspot is the one whose icons show.</summary>
    public void Approach(string name)
    {
        Hotspot hotspot = Find<Hotspot>(name);
        Vector3 place = (hotspot.walkToMarker?.Transform ?? hotspot.Transform).Position;
        Vector3 goal = Navigation.FindNearest(place with { Y = PlayerPosition.Y }, 3, out Vector3 nearest) ? nearest : place;
        int steady = 0;
        for (int attempt = 0; attempt < 3 && NearestHotspot != hotspot; attempt++)
        {
            WalkTo(goal, () => (steady = NearestHotspot == hotspot ? steady + 1 : 0) > 8);
        }

        Expect(NearestHotspot == hotspot, $"to get near '{name}'");
    }

    private static Vector3 NextCorner(Vector3 goal, List<Vector3> corners)
    {
        bool hasPath = Navigation.FindNearest(PlayerPosition, 1, out Vector3 start) && Navigation.FindPath(start, goal, corners);
        return hasPath
            ? corners.Skip(1).FirstOrDefault(corner => Vector2.Distance(corner.XZ, start.XZ) > CornerReach, goal)
            : goal;
    }

    /// <summary>The way to drag for a direction on the ground.</summary>
    private static Vector2 OnScreen(Vector3 heading) =>
        (Quaternion.FromEuler(0, -(KickStarter.CameraMainTransform?.Euler.Y ?? 0), 0) * heading).XZ.Normalized;

    /// <summary>A place on the screen with no control under it, nor a drawer or cog that a press there would grab.</summary>
    private static Vector2 FreePlace() => new[] { 0.5f, 0.3f, 0.7f }
        .Select(across => new Vector2(Display.Width * across, Display.Height * 0.34f))
        .FirstOrDefault(place => UiEventSystem.Current?.HitAt(place) is null && !IsOverDraggable(place));

    private static bool IsOverDraggable(Vector2 place) =>
        KickStarter.CameraMain is { } camera &&
        Physics.Raycast(
            camera.ScreenToRay(place),
            out RayHit hit,
            KickStarter.settingsManager.moveableRaycastLength,
            LayerMask.Of(KickStarter.settingsManager.hotspotLayer)) &&
        (hit.Collider.Get<DragBase>() ?? hit.Transform.Get<DragBase>()) is not null;

    /// <summary>Steers aside for a moment when the player makes no headway, as when Bix stands in the way.</summary>
    private sealed class Sidestep
    {
        private const int Patience = 40;

        private Vector3 lastPosition;
        private int frames;
        private float turn;

        public Vector3 Adjust(Vector3 heading, Vector3 position)
        {
            if (frames++ % Patience == 0)
            {
                turn = Vector3.Distance(position, lastPosition) > 0.15f ? 0 : turn > 0 ? -80 : 80;
                lastPosition = position;
            }

            return Quaternion.FromEuler(0, turn, 0) * heading;
        }
    }
}
