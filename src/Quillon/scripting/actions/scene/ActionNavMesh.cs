/*
 * Changes one setting of a scene's SceneSettings while the game runs. AssignValues picks the
 * authored object that fits sceneSetting and keeps it in newValue, so it must come before Run. Run
 * then chooses the change by the type of that object: a NavigationMesh replaces the walkable area,
 * while a PolygonCollider2D edits the holes of the present one. Both kinds of walkable-area change
 * end by having characters work out their active paths again.
 */
namespace OV;

/// <summary>The scene settings that can be changed during play.</summary>
public enum SceneSetting
{
    DefaultNavMesh,
    DefaultPlayerStart,
    SortingMap,
    OnStartCutscene,
    OnLoadCutscene,
    TintMap,
}

/// <summary>Whether the walkable area is swapped or only its holes are.</summary>
public enum ChangeNavMeshMethod
{
    ChangeNavMesh,
    ChangeNumberOfHoles,
}

/// <summary>Changes the scene's walkable area, default start, sorting or tint map, or one of its cutscenes.</summary>
public class ActionNavMesh : Action
{
    public SceneSetting sceneSetting;
    /// <summary>
    /// Read only when sceneSetting is DefaultNavMesh.
    /// </summary>
    public ChangeNavMeshMethod changeNavMeshMethod;

    /// <summary>Of whichever of the objects below the setting takes.</summary>
    public int constantID;
    public int parameterID = -1;
    public NavigationMesh? newNavMesh;
    public PolygonCollider2D? hole;
    public PlayerStart? playerStart;
    public SortingMap? sortingMap;
    public TintMap? tintMap;
    public Cutscene? cutscene;

    /// <summary>
    /// Remove takes the hole away and Replace adds it and then takes replaceHole away. Any other
    /// value only adds it.
    /// </summary>
    public InvAction holeAction;
    public PolygonCollider2D? replaceHole;
    public int replaceConstantID;
    public int replaceParameterID = -1;

    /// <summary>
    /// Typed as Component because it holds whichever kind of object the setting takes; the switch
    /// in Run recovers the kind.
    /// </summary>
    private Component? newValue;
    private PolygonCollider2D? replacedHole;

    public override ActionCategory Category => ActionCategory.Scene;

    public override string Title => "Change setting";

    public override string Description => "Changes the scene's walkable area, default start, maps or cutscenes.";

    /// <summary>
    /// Relies on the defaults: DefaultNavMesh and ChangeNavMesh are the first members of their
    /// enums, so an action that sets neither field swaps the walkable area.
    /// </summary>
    public static ActionNavMesh CreateNew_ChangeNavMesh(NavigationMesh navMesh) => new() { newNavMesh = navMesh };

    public static ActionNavMesh CreateNew_ChangeHoles(
        InvAction change, PolygonCollider2D hole, PolygonCollider2D? replaced = null) =>
        new()
        {
            changeNavMeshMethod = ChangeNavMeshMethod.ChangeNumberOfHoles,
            holeAction = change,
            hole = hole,
            replaceHole = replaced,
        };

    public static ActionNavMesh CreateNew_ChangeDefaultPlayerStart(PlayerStart start) =>
        new() { sceneSetting = SceneSetting.DefaultPlayerStart, playerStart = start };

    public static ActionNavMesh CreateNew_ChangeSortingMap(SortingMap map) =>
        new() { sceneSetting = SceneSetting.SortingMap, sortingMap = map };

    public static ActionNavMesh CreateNew_ChangeTintMap(TintMap map) =>
        new() { sceneSetting = SceneSetting.TintMap, tintMap = map };

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        // The guarded arm has to stand before the plain DefaultNavMesh arm, which would otherwise
        // take both methods. The last arm serves both cutscene settings.
        newValue = sceneSetting switch
        {
            SceneSetting.DefaultNavMesh when changeNavMeshMethod == ChangeNavMeshMethod.ChangeNavMesh => Resolve(newNavMesh),
            SceneSetting.DefaultNavMesh => Resolve(hole),
            SceneSetting.DefaultPlayerStart => Resolve(playerStart),
            SceneSetting.SortingMap => Resolve(sortingMap),
            SceneSetting.TintMap => Resolve(tintMap),
            _ => Resolve(cutscene),
        };
        replacedHole = AssignFile(parameters, replaceParameterID, replaceConstantID, replaceHole);

        Component? Resolve<T>(T? authored)
            where T : Component => AssignFile(parameters, parameterID, constantID, authored);
    }

    public override float Run()
    {
        // The settings found for the object that holds the list come first, and the global ones
        // are used only when that lookup gives null.
        SceneSettings settings =
            EngineVersionHandler.GetSceneSettingsOfObject(ParentList?.SceneObject) ?? KickStarter.sceneSettings;
        // A null newValue matches no case, so an unassigned object leaves the scene as it was.
        switch (newValue)
        {
            case NavigationMesh navMesh:
                ChangeNavMesh(settings, navMesh);
                break;
            case PolygonCollider2D shape:
                ChangeHoles(settings, shape);
                break;
            case PlayerStart start:
                settings.defaultPlayerStart = CheckSaveable(start, "new default PlayerStart");
                break;
            case SortingMap map:
                settings.sortingMap = CheckSaveable(map, "new SortingMap");
                // Comes after the assignment, so the update runs with the new map in place.
                settings.UpdateAllSortingMaps();
                break;
            case TintMap map:
                settings.tintMap = CheckSaveable(map, "new TintMap");
                Array.ForEach(Scenes.FindAll<FollowTintMap>(), static follower => follower.ResetTintMap());
                break;
            case Cutscene list:
                ChangeCutscene(settings, list);
                break;
        }

        return 0;
    }

    /// <summary>
    /// A path that is already being followed was worked out on the earlier walkable area, so it has
    /// to be found again after a change.
    /// </summary>
    private static void RecalculateAllPaths() =>
        KickStarter.stateHandler.Characters.ForEach(static character => character.RecalculateActivePathfind());

    private void ChangeNavMesh(SceneSettings settings, NavigationMesh navMesh)
    {
        // The old area is turned off while the field still refers to it. Turning the new one on
        // last also means that choosing the area already in use leaves it on.
        settings.navMesh.OrNull()?.TurnOff();
        settings.navMesh = CheckSaveable(navMesh, "new NavMesh");
        navMesh.TurnOn();
        RecalculateAllPaths();
    }

    private void ChangeHoles(SceneSettings settings, PolygonCollider2D shape)
    {
        // Holes are edited only under the PolygonCollider method and with a walkable area present;
        // otherwise this returns before any path is recalculated.
        if (settings.navigationMethod != OV_NavigationMethod.PolygonCollider || settings.navMesh.OrNull() is not { } navMesh)
        {
            return;
        }

        if (holeAction != InvAction.Remove)
        {
            navMesh.AddHole(shape);
        }

        // With Replace, hole A and replaced hole B, A has been added above and B is removed here.
        // If B is null, only the addition takes place.
        if (holeAction switch { InvAction.Remove => shape, InvAction.Replace => replacedHole, _ => null } is { } removed)
        {
            navMesh.RemoveHole(removed);
        }

        RecalculateAllPaths();
    }

    private void ChangeCutscene(SceneSettings settings, Cutscene list)
    {
        // Both cutscene settings arrive as a Cutscene, so here the setting itself must decide
        // which field is written.
        if (sceneSetting == SceneSetting.OnStartCutscene)
        {
            settings.cutsceneOnStart = CheckSaveable(list, "Cutscene On Start");
        }
        else
        {
            settings.cutsceneOnLoad = CheckSaveable(list, "Cutscene On Load");
        }

        // The field has been set by now; the warning tells the designer that a scene reading its
        // cutscenes from assets will not use it.
        if (settings.actionListSource == ActionListSource.AssetFile)
        {
            LogWarning(
                "Warning: As the Scene Manager relies on asset files for its cutscenes, " +
                "changes made with the 'Scene: Change setting' Action will not be felt.");
        }
    }

    /// <summary>
    /// Returns the value whether or not it warns, so a call can wrap an assignment without ever
    /// blocking it.
    /// </summary>
    private T CheckSaveable<T>(T value, string role)
        where T : Component
    {
        if (value.Get<ConstantID>() is null)
        {
            LogWarning($"Warning: Changing to {role} with no ConstantID - change will not be recognised by saved games.", value);
        }

        return value;
    }
}
