/*
 * Picks a navigation engine by class name and prepares the scene's areas for it. OnAwake discards
 * the old engine, has ResetEngine create one through CreateEngine, turns off the areas other than
 * the default and turns the default on last. That order matters because NavigationMesh looks up
 * the engine here and does nothing while there is none.
 */
namespace OV;

/// <summary>Owns the scene's navigation engine, and switches its walkable areas when the scene starts.</summary>
public class NavigationManager : Component
{
    private const string EnginePrefix = "NavigationEngine_";

    [NotAuthored] public NavigationEngine? navigationEngine;

    public bool Is2D => navigationEngine is { is2D: true };

    public void OnAwake(NavigationMesh? defaultNavMesh)
    {
        // Without this, ResetEngine would keep an engine whose class name already matches, and
        // OnReset would not run.
        navigationEngine = null;
        ResetEngine();
        foreach (NavigationMesh area in Scenes.FindAll<NavigationMesh>())
        {
            if (area != defaultNavMesh)
            {
                area.TurnOff();
            }
        }

        if (navigationEngine is { RequiresNavMeshObject: false })
        {
            return;
        }

        if (defaultNavMesh.Exists())
        {
            defaultNavMesh.TurnOn();
        }
        else if (navigationEngine is not null && Scenes.Find<Char>() is not null)
        {
            // Not reached without an engine, as ResetEngine has already warned about that.
            OVDebug.LogWarning("No NavMesh set. Characters will not be able to PathFind until one is defined - " +
                "please choose one using the Scene Manager.");
        }
    }

    /// <summary>Creates the engine that the scene's settings name, unless it is the one in use.</summary>
    public void ResetEngine()
    {
        SceneSettings settings = KickStarter.sceneSettings;
        // The method meshCollider gives "NavigationEngine_meshCollider". Renaming an enum member
        // or an engine class therefore breaks the lookup.
        string className = settings.navigationMethod == OV_NavigationMethod.Custom
            ? settings.customNavigationClass
            : EnginePrefix + settings.navigationMethod;
        if (string.IsNullOrEmpty(className))
        {
            OVDebug.LogWarning(
                "Could not initialise navigation - a custom script must be assigned if the Pathfinding method is set to Custom.");
        }
        else if (navigationEngine?.GetType().Name != className)
        {
            // A failed creation leaves no engine, not the previous one.
            navigationEngine = CreateEngine(className);
            navigationEngine?.OnReset(settings.navMesh.OrNull());
        }
    }

    private NavigationEngine? CreateEngine(string className)
    {
        // IsSubclassOf is false for NavigationEngine itself. The class also needs a public
        // constructor without parameters, or CreateInstance throws.
        if (ContentTypes.Find(className) is { IsAbstract: false } type && type.IsSubclassOf(typeof(NavigationEngine)))
        {
            return (NavigationEngine?)Activator.CreateInstance(type);
        }

        OVDebug.LogWarning($"Could not initialise navigation - there is no navigation engine called '{className}'.", this);
        return null;
    }
}
