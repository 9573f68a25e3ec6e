namespace OV;

/// <summary>One scene of the game's scene list, and the means to open and close it.</summary>
public sealed class SceneInfo(int buildIndex, string filename)
{
    private bool wasAdded;

    public int BuildIndex => buildIndex;

    public string Filename => filename;

    /// <summary>The last load of this scene.</summary>
    public SceneLoad? Handle { get; private set; }

    /// <summary>True from <see cref="Add"/> until the scene has opened.</summary>
    public bool IsBeingAdded => wasAdded && Handle is { IsDone: false };

    public bool IsCurrentActive() => buildIndex == SceneChanger.CurrentSceneIndex;

    /// <summary>Starts a load that opens the scene as soon as it can. False when none was started.</summary>
    public bool Open(bool forceReload = false, LoadSceneMode mode = LoadSceneMode.Single)
    {
        bool mayReload = forceReload || KickStarter.settingsManager.reloadSceneWhenLoading;
        return (mayReload || !IsCurrentActive()) && StartLoad(mode, activateOnLoad: true) != null;
    }

    public void Add() => Open(false, LoadSceneMode.Additive);

    /// <summary>
    /// Whether the scene's file can be read, which is checked before the game leaves the scene it is in. A scene that
    /// cannot be read is a fault, which the terminal hears of.
    /// </summary>
    public bool CanBeRead()
    {
        if (SceneChanger.SceneList?.sceneAddress.ElementAtOrDefault(buildIndex) is not { Length: > 0 } key)
        {
            WarnOfFailure("the scene list has no address for it.");
            return false;
        }

        return Scenes.CanOpen(key, out _, Quillon.SceneListAsset.PlaceOf(buildIndex));
    }

    /// <summary>Starts a load that holds the scene back until it is activated.</summary>
    public SceneLoad? OpenAsync() => StartLoad(LoadSceneMode.Single, activateOnLoad: false);

    public void Close(bool evenIfCurrent = false)
    {
        if (!evenIfCurrent && IsCurrentActive())
        {
            return;
        }

        // The first scene of a run was not opened through this record.
        Scene? scene = Handle?.Scene is { IsLoaded: true } opened
            ? opened
            : Scenes.Loaded.FirstOrDefault(open => open.Name == filename);
        if (scene != null)
        {
            Scenes.Unload(scene);
        }
    }

    private SceneLoad? StartLoad(LoadSceneMode mode, bool activateOnLoad)
    {
        if (SceneChanger.SceneList is not { } list || buildIndex >= list.sceneAddress.Count)
        {
            WarnOfFailure("the scene list has no address for it.");
            return null;
        }

        SceneLoad load = Scenes.Load(list.GetSceneAddressAt(buildIndex), mode, activateOnLoad);
        load.Completed += () =>
        {
            if (load.Error is { } error)
            {
                WarnOfFailure(error);
            }
        };
        wasAdded = mode == LoadSceneMode.Additive;
        return Handle = load;
    }

    private void WarnOfFailure(string reason) => Log.Warning($"Error when opening scene {buildIndex}: {reason}");
}
