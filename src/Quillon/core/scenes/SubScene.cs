/*
 * Switches off the engine object, camera and player of a scene opened beside the main one, and
 * wakes the engine object and camera if that scene takes over. MultiSceneChecker starts it through
 * CreateFor, whose new object Initialise moves into the added scene and registers with the scene
 * changer. MakeMain ends its life: it activates the stored parts, makes them KickStarter's current
 * ones, unregisters and destroys the object.
 */
namespace OV;

/// <summary>Stands for a scene that is open beside the main one, and keeps that scene's framework parts dormant.</summary>
public class SubScene : Component
{
    private const int BlackOutFrames = 4;

    /// <summary>For a scene that has no framework parts of its own, and carries this component instead.</summary>
    public bool selfInitialise;

    private int sceneIndex;
    private LocalVariables? localVariables;
    private SceneSettings? sceneSettings;
    private KickStarter? kickStarter;
    private MainCamera? mainCamera;

    public int SceneIndex => sceneIndex;

    public LocalVariables? LocalVariables => localVariables;

    public SceneSettings? SceneSettings => sceneSettings;

    public void Initialise(MultiSceneChecker checker)
    {
        Scene scene = checker.SceneObject.Scene;
        // The parts are kept in fields because MakeMain needs them after their objects have been
        // switched off.
        kickStarter = checker.Get<KickStarter>();
        localVariables = checker.Get<LocalVariables>();
        sceneSettings = checker.Get<SceneSettings>();
        sceneIndex = scene.Index;
        Name = "SubScene " + sceneIndex;
        Scenes.MoveTo(SceneObject, scene);

        checker.SceneObject.SetActive(false);
        mainCamera = scene.Find<MainCamera>();
        mainCamera?.SceneObject.SetActive(false);
        scene.Find<Player>()?.SceneObject.SetActive(false);

        if (sceneSettings?.OverridesCameraPerspective() == true)
        {
            OVDebug.LogError(
                $"The added scene ({scene.Name}, {sceneIndex}) overrides the default camera perspective" +
                " - this feature should not be used in conjunction with multiple-open scenes.",
                SceneObject);
        }

        KickStarter.sceneChanger?.RegisterSubScene(this);
    }

    /// <summary>Wakes the scene's parts, now that it has become the main scene.</summary>
    public void MakeMain()
    {
        if (mainCamera.Exists())
        {
            mainCamera.SceneObject.SetActive(true);
            if (KickStarter.settingsManager.blackOutWhenInitialising)
            {
                mainCamera.ForceOverlayForFrames(BlackOutFrames);
            }
        }

        if (kickStarter.Exists())
        {
            kickStarter.SceneObject.SetActive(true);
            // Passing the object clears KickStarter's cached scene parts, so later reads come from
            // this scene and not from the one before.
            KickStarter.SetGameEngine(kickStarter.SceneObject);
            KickStarter.mainCamera = mainCamera;
        }

        KickStarter.sceneChanger.UnregisterSubScene(this);
        SceneObject.Destroy();
    }

    internal static void CreateFor(MultiSceneChecker checker) => new SceneObject().Add<SubScene>().Initialise(checker);

    protected override void OnCreated()
    {
        // CreateFor leaves selfInitialise at its default of false, so Initialise does the
        // registering there. A self-initialised sub-scene keeps its part fields null, and MakeMain
        // then skips waking them.
        if (selfInitialise && KickStarter.sceneChanger is { } changer)
        {
            sceneIndex = SceneObject.Scene.Index;
            changer.RegisterSubScene(this);
        }
    }

    protected override void OnDestroyed() => KickStarter.sceneChanger?.UnregisterSubScene(this);
}
