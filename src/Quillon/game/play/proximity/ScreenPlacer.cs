using OV;

namespace Quillon;

/// <summary>Something that places part of the interface over a hotspot, and goes when the game reloads.</summary>
public abstract class ScreenPlacer : Component
{
    protected const string WatchingDrone = "Watching Drone";

    private const float MusicPlayerShift = 0.8f;

    // In metres: hair and hats stand above a character's capsule.
    private const float HeadRoom = 0.2f;

    /// <summary>In pixels, from an ordinary hotspot's place on the screen.</summary>
    public Vector3 offset;

    /// <summary>Half the width of what hangs above a hotspot, in canvas units. A character standing within it on the screen
    /// lifts the lot above its head, so that neither the thing nor the character is covered.</summary>
    public float characterClearance = 116;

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

    /// <summary>Where an ordinary hotspot's label and icons hang from: the top of the thing, or the head of the character in
    /// front of it.</summary>
    protected Vector3 AnchorOf(SceneObject target)
    {
        Vector3 place = target.Transform.Position;
        if (target.Get<Collider>() is { } collider)
        {
            place.Y = collider.Bounds.Max.Y;
        }

        Vector3 point = OnScreen(place);
        if (KickStarter.player is not { } player || player.SceneObject == target)
        {
            return point;
        }

        Vector3 feet = player.Transform.Position;
        Vector3 head = OnScreen(feet + (Vector3.Up * (CapsuleHeight(player.SceneObject) + HeadRoom)));
        float reach = characterClearance * (Get<UiCanvas>()?.ScaleFactor ?? 1);
        bool isUnder = MathF.Abs(head.X - point.X) < reach && head.Y > point.Y && OnScreen(feet).Y < point.Y + reach;
        return isUnder ? point with { Y = head.Y } : point;
    }

    protected override void OnEnabled() => ConsoleSupport.OnSceneReloading += OnSceneReloading;

    protected override void OnDisabled() => ConsoleSupport.OnSceneReloading -= OnSceneReloading;

    private static float CapsuleHeight(SceneObject target) =>
        target.Get<CapsuleCollider>()?.Height ?? target.Get<CharacterMotor>()?.Height ?? 0;

    private void OnSceneReloading() => SceneObject.Destroy();
}
