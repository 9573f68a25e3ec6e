namespace OV;

/// <summary>A way of finding paths through a scene. A scene names a custom one by its class.</summary>
[ContentType]
public abstract class NavigationEngine
{
    public bool is2D;

    public virtual bool RequiresNavMeshObject => false;

    protected static NavigationMesh? ActiveArea => KickStarter.sceneSettings?.navMesh.OrNull();

    /// <summary>Called once, when the engine has been created.</summary>
    public virtual void OnReset(NavigationMesh? navMesh)
    {
    }

    /// <summary>The points that a character walks through to get from the start to the target.</summary>
    public virtual Vector3[] GetPointsArray(Vector3 start, Vector3 target, Char? character = null) => [target];

    /// <summary>The points of a walk to several targets in turn.</summary>
    public Vector3[] GetPointsArray(Vector3 start, Vector3[]? targets, Char? character = null)
    {
        if (targets is null or [])
        {
            return GetPointsArray(start, start, character);
        }

        List<Vector3> points = [];
        foreach (Vector3 target in targets)
        {
            foreach (Vector3 point in GetPointsArray(start, target, character))
            {
                if (points.Count == 0 || !points[^1].IsNear(point))
                {
                    points.Add(point);
                }
            }

            start = target;
        }

        return [.. points];
    }

    /// <summary>A random point that can be walked to in a straight line.</summary>
    public virtual Vector3 GetPointNear(Vector3 point, float minDistance, float maxDistance) => point;

    /// <summary>The name of the template from which a walkable area for this engine is made.</summary>
    public virtual string GetPrefabName() => "";

    public virtual void TurnOn(NavigationMesh? navMesh)
    {
    }

    public virtual void ResetHoles(NavigationMesh? navMesh)
    {
    }

    /// <summary>A random point of the unit disc, scaled by a random distance.</summary>
    protected static Vector2 RandomOffset(float minDistance, float maxDistance)
    {
        (float sin, float cos) = MathF.SinCos(Rng.Range(0f, MathF.Tau));
        return new Vector2(cos, sin) * MathF.Sqrt(Rng.Value) * Rng.Range(minDistance, maxDistance);
    }

    protected static void MoveToNavMeshLayer(NavigationMesh navMesh)
    {
        string layerName = KickStarter.settingsManager.navMeshLayer;
        int layer = Layers.IndexOf(layerName);
        if (layer < 0)
        {
            OVDebug.LogError($"Can't find layer {layerName} - please define it in the engine's layer settings.");
        }
        else if (layerName.Length > 0)
        {
            navMesh.SceneObject.Layer = layer;
        }
    }

    protected static bool LacksAreaToClickOn(NavigationMesh? navMesh) =>
        navMesh is null && KickStarter.settingsManager?.movementMethod == MovementMethod.PointAndClick;
}
