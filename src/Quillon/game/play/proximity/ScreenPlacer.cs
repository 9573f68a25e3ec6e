using OV;

namespace Quillon;

/// <summary>Something that places part of the interface over a hotspot, and goes when the game reloads.</summary>
public abstract class ScreenPlacer : Component
{
    protected const string WatchingDrone = "Watching Drone";

    private const float MusicPlayerShift = 0.8f;

    /// <summary>In pixels, from an ordinary hotspot's place on the screen.</summary>
    public Vector3 offset;

    [NotAuthored] public float npcHeight;

    protected static Transform? SelectedControl => UiEventSystem.Current?.Selected?.Transform;

    protected static Vector3 OnScreen(Vector3 point) => KickStarter.CameraMain?.WorldToScreen(point).XY.WithZ(0) ?? default;

    /// <summary>The top of a character or of one of the few tall props; null for any other target.</summary>
    protected Vector3? TopOf(SceneObject target)
    {
        Vector3 place = target.Transform.Position;
        if (target.Get<NPC>() is not null)
        {
            place.Y = target.Transform.LocalPosition.Y + CapsuleHeight(target);
        }
        else if (target.Get<Hotspot>()?.hotspotName is WatchingDrone or "Cyber Junkie")
        {
            place.Y += CapsuleHeight(target);
        }
        else if (target.Name == "Old Music Player")
        {
            place += new Vector3(-MusicPlayerShift, target.Get<BoxCollider>()?.Size.Y ?? 0, 0);
        }
        else
        {
            return null;
        }

        npcHeight = place.Y;
        return place;
    }

    protected override void OnEnabled() => ConsoleSupport.OnSceneReloading += OnSceneReloading;

    protected override void OnDisabled() => ConsoleSupport.OnSceneReloading -= OnSceneReloading;

    private static float CapsuleHeight(SceneObject target) =>
        target.Get<CapsuleCollider>()?.Height ?? target.Get<CharacterMotor>()?.Height ?? 0;

    private void OnSceneReloading() => SceneObject.Destroy();
}
