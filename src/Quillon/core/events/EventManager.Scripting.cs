/*
 * Announces variable changes and transfers, the life of action lists, cutscene skipping and the
 * outcome of quick-time events. Each method forwards to an event without testing its arguments or
 * tracking state, so a begin is not checked against a later end, nor a pause against a resume.
 * Callers are responsible for keeping such pairs balanced.
 */
namespace OV;

public partial class EventManager
{
    public delegate void Delegate_OnVariableChange(GVar variable);
    public delegate void Delegate_OnVariableUpload(GVar variable, Variables? variables);
    public delegate void Delegate_OnBeginActionList(
        ActionList actionList, ActionListAsset? actionListAsset, int startingIndex, bool isSkipping);
    public delegate void Delegate_OnEndActionList(ActionList actionList, ActionListAsset? actionListAsset, bool isSkipping);
    public delegate void Delegate_OnPauseActionList(ActionList actionList);
    public delegate void Delegate_OnQTEBegin(QTEType qteType, string inputName, float duration);
    public delegate void Delegate_OnQTEWinLose(QTEType qteType);

    public static event Delegate_OnVariableChange? OnVariableChange;
    public static event Delegate_OnVariableUpload? OnUploadVariable;
    public static event Delegate_OnVariableUpload? OnDownloadVariable;
    public static event Delegate_OnBeginActionList? OnBeginActionList;
    public static event Delegate_OnEndActionList? OnEndActionList;
    public static event Delegate_OnPauseActionList? OnPauseActionList;
    public static event Delegate_OnPauseActionList? OnResumeActionList;
    public static event Delegate_Generic? OnSkipCutscene;
    public static event Delegate_OnQTEBegin? OnQTEBegin;
    public static event Delegate_OnQTEWinLose? OnQTEWin;
    public static event Delegate_OnQTEWinLose? OnQTELose;

    public void Call_OnVariableChange(GVar variable) => OnVariableChange?.Invoke(variable);

    /// <summary>
    /// When the caller omits variables, handlers receive null, so they must check it before use.
    /// The same applies to uploading.
    /// </summary>
    public void Call_OnDownloadVariable(GVar variable, Variables? variables = null) =>
        OnDownloadVariable?.Invoke(variable, variables);

    public void Call_OnUploadVariable(GVar variable, Variables? variables = null) =>
        OnUploadVariable?.Invoke(variable, variables);

    /// <summary>
    /// The asset is nullable, so handlers should identify the running list by actionList.
    /// isSkipping is forwarded here and at the end, letting handlers treat skipped runs
    /// differently.
    /// </summary>
    public void Call_OnBeginActionList(
        ActionList actionList, ActionListAsset? actionListAsset, int startingIndex, bool isSkipping) =>
        OnBeginActionList?.Invoke(actionList, actionListAsset, startingIndex, isSkipping);

    public void Call_OnEndActionList(ActionList actionList, ActionListAsset? actionListAsset, bool isSkipping) =>
        OnEndActionList?.Invoke(actionList, actionListAsset, isSkipping);

    public void Call_OnPauseActionList(ActionList actionList) => OnPauseActionList?.Invoke(actionList);

    public void Call_OnResumeActionList(ActionList actionList) => OnResumeActionList?.Invoke(actionList);

    public void Call_OnSkipCutscene() => OnSkipCutscene?.Invoke();

    public void Call_OnQTEBegin(QTEType qteType, string inputName, float duration) =>
        OnQTEBegin?.Invoke(qteType, inputName, duration);

    /// <summary>
    /// Win and lose share one entry point but have separate events. A subscriber interested in any
    /// ending must attach to both, since only the one matching wasWon is raised.
    /// </summary>
    public void Call_OnQTEEnd(QTEType qteType, bool wasWon) => (wasWon ? OnQTEWin : OnQTELose)?.Invoke(qteType);
}
