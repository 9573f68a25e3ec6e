namespace OV;

/// <summary>One step of an action list, which is either done at once or keeps its list waiting until it is.</summary>
[ContentType]
public partial class Action
{
    /// <summary>The value of <see cref="lastRunOutput"/> while no output is remembered.</summary>
    public const int NoOutput = -10;

    /// <summary>The output that ends a branch, whatever its endings are.</summary>
    protected const int EndBranch = -1;

    public int id;
    public ActionCategory category = ActionCategory.Custom;
    public string title = "Untitled";
    public string description = "";
    public bool isDisplayed = true;
    public bool showComment;
    public string comment = "";
    public bool willWait;
    [NotAuthored] public bool isRunning;
    [NotAuthored] public int lastRunOutput = NoOutput;
    public bool isEnabled = true;
    [NotAuthored] public bool isAssetFile;
    public bool isMarked;
    public bool isBreakPoint;

    public virtual ActionCategory Category => category;

    public virtual string Title => title;

    public virtual string Description => description;

    /// <summary>What <see cref="Run"/> returns to be called again in the next frame.</summary>
    public float defaultPauseTime => -1;

    public int LastRunOutput => lastRunOutput;

    /// <summary>The list that is running this action.</summary>
    protected ActionList? ParentList { get; private set; }

    /// <summary>The local variables of the scene that holds the running list, else the current scene's.</summary>
    protected LocalVariables? SceneLocals =>
        (ParentList.Exists() ? EngineVersionHandler.GetLocalVariablesOfObject(ParentList.SceneObject) : null)
        ?? KickStarter.localVariables;

    /// <summary>Makes an action of the named class, or none when there is no such action.</summary>
    public static Action? CreateNew(string className)
    {
        if (string.IsNullOrEmpty(className))
        {
            return null;
        }

        var assembly = typeof(Action).Assembly;
        Type? type = assembly.GetType(ActionType.NamespacePrefix + className) ?? assembly.GetType(className);
        return type is { IsAbstract: false } && type.IsAssignableTo(typeof(Action))
            ? Activator.CreateInstance(type) as Action
            : null;
    }

    /// <summary>
    /// Does the work. To wait, set <see cref="isRunning"/> and return the seconds until the next call, or a negative value for
    /// the next frame. Only clearing <see cref="isRunning"/> ends such a wait.
    /// </summary>
    public virtual float Run() => 0;

    /// <summary>Brings the action's effect to its end state at once.</summary>
    public virtual void Skip() => Run();

    public virtual void AssignParentList(ActionList? actionList) => ParentList = actionList;

    /// <summary>Resolves references and parameter overrides, just before each run or skip.</summary>
    public virtual void AssignValues(List<ActionParameter>? parameters) => AssignValues();

    public virtual void AssignValues()
    {
    }

    public virtual void Reset(ActionList actionList) => isRunning = false;

    public virtual void SetLastResult(int output) => lastRunOutput = output;

    public virtual void ResetLastResult() => lastRunOutput = NoOutput;

    /// <summary>A copy with its own endings and run state, for one of several simultaneous runs of an asset.</summary>
    public virtual Action Clone()
    {
        var copy = (Action)MemberwiseClone();
        copy.endings = endings.ConvertAll(ending => new ActionEnd(ending) { skipActionActual = null });
        copy.isRunning = false;
        return copy;
    }

    public void PrintComment(ActionList? actionList, ActionListAsset? actionListAsset = null)
    {
        if (actionList is null || string.IsNullOrEmpty(comment))
        {
            return;
        }

        string text = AdvGame.ConvertTokens(comment, Options.GetLanguage(), null, actionList.parameters);
        string type = KickStarter.actionsManager?.GetActionTypeLabel(this) ?? $"{Category}: {Title}";
        string owner = actionListAsset is null ? $"'{actionList.Name}'" : $"asset '{actionListAsset.Name}'";
        OVDebug.Log(
            $"{text}\n(From Action '({actionList.actions.IndexOf(this)}) {type}' in ActionList {owner})",
            actionListAsset ?? (EngineObject)actionList);
    }

    public void Log(string message, EngineObject? context = null) => OVDebug.Log(message, ParentList, this, context);

    public void LogWarning(string message, EngineObject? context = null) =>
        OVDebug.LogWarning(message, ParentList, this, context);

    public void LogError(string message, EngineObject? context = null) => OVDebug.LogError(message, ParentList, this, context);

    /// <summary>Ends <see cref="Run"/>: the action is done.</summary>
    protected float Finish()
    {
        isRunning = false;
        return 0;
    }

    /// <summary>Ends <see cref="Run"/>, asking for another call after some seconds (negative: in the next frame).</summary>
    protected float CallAgain(float seconds = -1)
    {
        isRunning = true;
        return seconds;
    }

    /// <summary>Ends <see cref="Run"/>, asking for a call in the next frame for as long as the effect lasts.</summary>
    protected float WaitWhile(bool inProgress) => inProgress ? CallAgain() : Finish();

    /// <summary>Ends the first call of <see cref="Run"/>, waiting only when the author set <see cref="willWait"/>.</summary>
    protected float WaitIfAsked(float seconds = -1) => willWait ? CallAgain(seconds) : Finish();
}

/// <summary>The family that an action is listed under.</summary>
public enum ActionCategory
{
    ActionList,
    Camera,
    Character,
    Container,
    Dialogue,
    Document,
    Engine,
    Hotspot,
    Input,
    Inventory,
    Menu,
    Moveable,
    Object,
    Objective,
    Player,
    Save,
    Scene,
    Sound,
    ThirdParty,
    Variable,
    Custom,
}
