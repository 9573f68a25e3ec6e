namespace OV;

/// <summary>A trigger volume that the player must stand in for a hotspot or a draggable to respond.</summary>
public class InteractiveBoundary : Component
{
    private readonly HashSet<SceneObject> playersPresent = [];
    private bool forcePresence;

    public bool PlayerIsPresent =>
        forcePresence || (KickStarter.player is { } player && playersPresent.Contains(player.SceneObject));

    /// <summary>Whether the player counts as present wherever they stand.</summary>
    public bool ForcePresence
    {
        get => forcePresence;
        set => forcePresence = value;
    }

    protected override void OnTriggerEntered(Collider other) => Enter(other.SceneObject);

    protected override void OnTriggerEntered2D(Collider2D other) => Enter(other.SceneObject);

    // Also a player who is no longer the active one, or they would still count as present after a switch back.
    protected override void OnTriggerExited(Collider other) => playersPresent.Remove(other.SceneObject);

    protected override void OnTriggerExited2D(Collider2D other) => playersPresent.Remove(other.SceneObject);

    private void Enter(SceneObject visitor)
    {
        if (visitor == KickStarter.player?.SceneObject)
        {
            playersPresent.Add(visitor);
        }
    }
}
