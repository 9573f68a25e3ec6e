namespace OV;

/// <summary>Which other characters a 2D path goes round.</summary>
public enum CharacterEvasion
{
    None,
    OnlyStationaryCharacters,
    AllCharacters,
}

/// <summary>How many corners the hole around an evaded character has.</summary>
public enum CharacterEvasionPoints
{
    Four,
    Eight,
    Sixteen,
}

/// <summary>
/// A walkable area made of a mesh collider or of 2D polygon colliders. One at a time is the scene's active one.
/// </summary>
public class NavigationMesh : NavMeshBase
{
    /// <summary>Cut out of the first polygon.</summary>
    public List<PolygonCollider2D?> polygonColliderHoles = [];
    public CharacterEvasion characterEvasion = CharacterEvasion.OnlyStationaryCharacters;
    public CharacterEvasionPoints characterEvasionPoints = CharacterEvasionPoints.Four;
    public float characterEvasionYScale = 1;

    /// <summary>From 0 to 1: how finely lines are tested, at the cost of speed.</summary>
    public float accuracy = 1;
    public Color gizmoColour = Color.White;
    public Vector3 upDirection = Vector3.Up;

    private PolygonCollider2D[]? polygonCollider2Ds;

    // For each polygon.
    private int[]? originalPathCount;

    public PolygonCollider2D[] PolygonCollider2Ds => polygonCollider2Ds ??= GetAll<PolygonCollider2D>();

    public int OriginalPathCount => PolygonCollider2Ds.Length == 0 ? 1 : OriginalPathCountOf(0);

    [NotAuthored]
    public Vector3 UpDirection
    {
        get => upDirection;
        set => upDirection = value;
    }

    private static NavigationEngine? Engine => KickStarter.navigationManager?.navigationEngine;

    /// <summary>How many paths one of the polygons had before any hole was cut.</summary>
    public int OriginalPathCountOf(int polygon) =>
        (originalPathCount ??= Array.ConvertAll(PolygonCollider2Ds, each => each.PathCount))[polygon];

    public void TurnOn()
    {
        Engine?.TurnOn(this);
        ResetHoles();
    }

    public void TurnOff() => SceneObject.Layer = Layers.IndexOf(KickStarter.settingsManager.deactivatedLayer);

    public void AddHole(PolygonCollider2D hole)
    {
        if (polygonColliderHoles.Contains(hole))
        {
            return;
        }

        polygonColliderHoles.Add(hole);
        ResetHoles();
        if (Get<RememberNavMesh2D>() is null)
        {
            OVDebug.LogWarning(
                $"Changes to {Name}'s holes will not be saved because it has no RememberNavMesh2D script", SceneObject);
        }
    }

    public void RemoveHole(PolygonCollider2D hole)
    {
        if (polygonColliderHoles.Remove(hole))
        {
            ResetHoles();
        }
    }

    public void ResetHoles() => Engine?.ResetHoles(this);

    protected override void OnCreated() => BaseAwake();
}
