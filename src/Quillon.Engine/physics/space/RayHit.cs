namespace Quillon.Engine;

/// <summary>Where a cast met a collider. Only a ray on a mesh has a texture coordinate.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance, Vector2 Uv = default)
{
    /// <summary>The transform of the body that carries the collider, or else the collider's own.</summary>
    public Transform Transform => Collider.Body?.Transform ?? Collider.Transform;
}

/// <summary>The other side of a contact between solid colliders.</summary>
public readonly record struct Collision(Collider Collider)
{
    /// <summary>The object of the body that carries the collider, or else the collider's own.</summary>
    public SceneObject SceneObject => Collider.Body?.SceneObject ?? Collider.SceneObject;
}
