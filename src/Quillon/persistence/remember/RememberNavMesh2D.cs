/*
 * Saves the constant IDs of the mesh's holes and rebuilds the list of holes from them. Apply
 * empties the list before it adds the saved holes, so holes made since the save do not stay.
 */
namespace OV;

/// <summary>Saves the holes in its walkable area.</summary>
public class RememberNavMesh2D : RememberRecord<NavMesh2DData>
{
    protected override void Fill(NavMesh2DData data)
    {
        IEnumerable<PolygonCollider2D> holes = Get<NavigationMesh>()?.polygonColliderHoles.OfType<PolygonCollider2D>() ?? [];
        // A hole whose ID is 0 could not be found again, so IDOf warns of it and it is left out:
        // 12, 0 and 7 are saved as 12 and 7.
        data._linkedIDs = ArrayToString([.. holes.Where(hole => hole.Exists()).Select(IDOf).Where(id => id != 0)]);
    }

    protected override void Apply(NavMesh2DData data)
    {
        if (Get<NavigationMesh>() is not { } navMesh)
        {
            return;
        }

        navMesh.polygonColliderHoles.Clear();
        // The navigation engine is told only if this mesh is the one that the scene is using.
        if (KickStarter.sceneSettings?.navMesh == navMesh)
        {
            KickStarter.navigationManager.navigationEngine?.ResetHoles(navMesh);
        }

        foreach (int id in StringToIntArray(data._linkedIDs) ?? [])
        {
            // An ID with no collider in this object's scene is passed over.
            if (GetComponent<PolygonCollider2D>(id, SceneObject.Scene, true) is { } hole)
            {
                navMesh.AddHole(hole);
            }
        }
    }

    private int IDOf(PolygonCollider2D hole)
    {
        int id = Serializer.GetConstantID(hole.SceneObject, false);
        if (id == 0)
        {
            OVDebug.LogWarning($"Cannot save {Name}'s holes because {hole.Name} has no Constant ID!", this);
        }

        return id;
    }
}
