namespace OV;

/// <summary>What every kind of walkable area shares: it hides itself, and nothing collides with it.</summary>
public class NavMeshBase : Component
{
    public bool disableRenderer = true;
    public bool ignoreCollisions = true;

    private Collider? _collider;
    private MeshRenderer? _meshRenderer;
    private MeshCollider? _meshCollider;

    public Collider? Collider => _collider.OrNull();

    public void Hide() => _meshRenderer?.Enabled = false;

    /// <summary>Draws the area, in the shape of its mesh collider when it has one.</summary>
    public void Show()
    {
        _meshRenderer?.Enabled = true;
        _meshRenderer?.Mesh = _meshCollider?.Mesh ?? _meshRenderer.Mesh;
    }

    /// <param name="allColliders">Left out, every collider of the loaded scenes.</param>
    public void IgnoreNavMeshCollisions(Collider[]? allColliders = null)
    {
        if (!ignoreCollisions || Collider is not { IsActiveAndEnabled: true, IsTrigger: false } own)
        {
            return;
        }

        foreach (Collider other in allColliders ?? Scenes.FindAll<Collider>())
        {
            if (other != own && other is { IsActiveAndEnabled: true, IsTrigger: false })
            {
                Physics.IgnoreCollision(own, other);
            }
        }
    }

    protected override void OnEnabled() => KickStarter.stateHandler?.Register(this);

    // Again, because the frame driver may not have existed when this was enabled.
    protected override void OnStarted() => KickStarter.stateHandler?.Register(this);

    protected override void OnDisabled() => KickStarter.stateHandler?.Unregister(this);

    public void BaseAwake()
    {
        _collider = Get<Collider>();
        _meshRenderer = Get<MeshRenderer>();
        _meshCollider = Get<MeshCollider>();
        if (disableRenderer)
        {
            Hide();
        }
    }
}
