namespace OV;

/// <summary>An action list that belongs to no scene; each run of it gets a temporary <see cref="RuntimeActionList"/>.</summary>
[Essential]
public class ActionListAsset : Asset, IContentCheck
{
    public List<Action?> actions = [];
    public bool isSkippable = true;
    public ActionListType actionListType = ActionListType.PauseGameplay;
    public bool unfreezePauseMenus = true;
    public bool useParameters;
    public bool canRunMultipleInstances;
    public bool canSurviveSceneChanges;
    public bool revertToDefaultParametersAfterRunning;

    /// <summary>The default values; runs use <see cref="GetParameters"/>.</summary>
    public List<ActionParameter> parameters = [];
    public int tagID;

    private readonly List<ActionParameter> runtimeParameters = [];

    public List<ActionParameter> DefaultParameters => parameters;

    public int NumParameters => useParameters ? parameters.Count : 0;

    /// <summary>How many skips of this asset are under way inside one another.</summary>
    internal int SkipNesting { get; set; }

    public void Interact() => Interact(-1, 0);

    public void Interact(List<ActionParameter> newParameters)
    {
        AssignParameterValues(newParameters);
        Interact();
    }

    public RuntimeActionList? Interact(int parameterID, int value) => AdvGame.RunActionListAsset(this, parameterID, value);

    public void RunFromIndex(int index) => AdvGame.RunActionListAsset(this, index, true);

    public bool IsSkippable() => isSkippable && actionListType == ActionListType.PauseGameplay;

    /// <summary>The values that the next run starts with, in the order of the defaults.</summary>
    public List<ActionParameter>? GetParameters()
    {
        if (!useParameters)
        {
            return null;
        }

        foreach (ActionParameter defaults in parameters)
        {
            if (ActionParameter.WithID(runtimeParameters, defaults.ID) is null)
            {
                runtimeParameters.Add(new ActionParameter(defaults, alsoCopyValues: true));
            }
        }

        return runtimeParameters;
    }

    // All are copied together, because values are sent and saved by position.
    public ActionParameter? GetParameter(int ID) => ActionParameter.WithID(GetParameters(), ID);

    public void AssignParameterValues(List<ActionParameter>? newParameters)
    {
        foreach (ActionParameter parameter in newParameters ?? [])
        {
            GetParameter(parameter.ID)?.CopyValues(parameter);
        }
    }

    public void ResetParameters()
    {
        runtimeParameters.Clear();

        // Refilled at once, since scene lists may be sharing this very list.
        GetParameters();
    }

    public void AfterDownloading()
    {
        if (revertToDefaultParametersAfterRunning)
        {
            ResetParameters();
        }
    }

    public RuntimeActionList[] GetRuntimeInstances() =>
    [
        .. (KickStarter.actionListAssetManager?.EntriesFor(this) ?? [])
            .Select(entry => entry.actionList.OrNull())
            .OfType<RuntimeActionList>(),
    ];

    public void KillAllInstances()
    {
        if (KickStarter.actionListAssetManager is { } registry)
        {
            int count = registry.EndAssetList(this, null, forceEndAll: true);
            OVDebug.Log($"Ended {count} instances of the ActionList Asset '{Name}'", this);
        }
    }

    string? IContentCheck.Check() => ActionLinks.FindMistake(actions);
}

/// <summary>A list asset made for the use of an inventory item.</summary>
public class InvActionList : ActionListAsset;

/// <summary>A list asset made for a menu.</summary>
public class MenuActionList : ActionListAsset;
