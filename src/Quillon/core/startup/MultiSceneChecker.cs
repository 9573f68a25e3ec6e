/*
 * Decides at creation whether its scene runs the framework or lies dormant beside the main one. In
 * the main scene, OnCreated checks the managers and lets KickStarter initialise, and OnStarted
 * later finishes with saveSystem.InitAfterLoad. In any other scene it hands itself to SubScene,
 * which switches its object off. runStart carries the outcome from the first step to the second.
 */
namespace OV;

/// <summary>Starts the framework when its scene is the main one, and makes the scene a sub-scene when it is not.</summary>
public class MultiSceneChecker : Component
{
    private bool runStart;

    private bool IsInMainScene => EngineVersionHandler.ObjectIsInActiveScene(SceneObject);

    public static MultiSceneChecker? GetSceneInstance(Scene scene) =>
        EngineVersionHandler.GetSceneInstance<MultiSceneChecker>(scene);

    /// <summary>Whether all managers are assigned; logs an error when they are not.</summary>
    public bool TestManagerPresence()
    {
        if (AdvGame.GetReferences() is not { } references)
        {
            OVDebug.LogError("No References object found. Please set one using the main Orvane window");
            return false;
        }

        List<string> missing = references.GetMissingManagers();
        if (missing.Count == 0)
        {
            return true;
        }

        if (KickStarter.kickStarter.Exists() && KickStarter.sceneSettings is { } sceneSettings)
        {
            KickStarter.CheckRequiredManagerPackage(sceneSettings.requiredManagerPackage);
        }

        OVDebug.LogError(
            "Unassigned OV Manager(s): " + string.Join(", ", missing) +
            " - all Managers must be assigned in the OV Game Editor window for OV to initialise");
        return false;
    }

    protected override void OnCreated()
    {
        if (!IsInMainScene)
        {
            SubScene.CreateFor(this);
        }
        else if (TestManagerPresence() && Get<KickStarter>() is { } starter)
        {
            starter.Initialise();
            // Set only once Initialise has returned, so OnStarted does nothing if managers were
            // missing or an exception stopped the start.
            runStart = true;
        }
    }

    protected override void OnEnabled()
    {
        if (IsInMainScene && Get<KickStarter>() is { } starter)
        {
            KickStarter.stateHandler?.Register(starter);
        }
    }

    protected override void OnStarted()
    {
        bool startedFramework = runStart;
        // Cleared at once, so that one start is not completed twice.
        runStart = false;
        if (!startedFramework || !IsInMainScene || !KickStarter.settingsManager.Exists() || !KickStarter.saveSystem.Exists())
        {
            return;
        }

        // Initialise returns early in the loading scene, yet runStart is set all the same, so the
        // scene has to be tested again here.
        if (KickStarter.settingsManager.IsInLoadingScene())
        {
            OVDebug.Log(KickStarter.LoadingSceneMessage);
            return;
        }

        KickStarter.saveSystem.InitAfterLoad();
    }

    protected override void OnDisabled() => KickStarter.stateHandler?.Unregister(Get<KickStarter>());
}
