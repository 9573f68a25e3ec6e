/*
 * Announces game state changes, the stages of a scene change, manual switching on and off, and
 * debug messages. Scene and switch notifications only forward their arguments, and the order in
 * which the stages occur is decided by the callers, not enforced here. Debug logging differs in
 * that its handlers return a value, which can replace the message handed back to the caller.
 */
namespace OV;

public partial class EventManager
{
    public delegate void Delegate_ChangeGameState(GameState gameState);
    public delegate void Delegate_AfterSceneChange(LoadingGame loadingGame);
    public delegate void Delegate_OnCompleteScenePreload(int sceneIndex);
    public delegate void Delegate_Scene(SubScene subScene);
    public delegate object? Delegate_OnDebugLog(
        object? message, DebugLogType debugLogType, EngineObject? context, bool isDisplayed);

    public static event Delegate_ChangeGameState? OnEnterGameState;
    public static event Delegate_ChangeGameState? OnExitGameState;
    public static event Delegate_NoParameters? OnBeforeChangeScene;
    public static event Delegate_AfterSceneChange? OnAfterChangeScene;
    public static event Delegate_NoParameters? OnStartScene;
    public static event Delegate_OnCompleteScenePreload? OnCompleteScenePreload;
    public static event Delegate_OnCompleteScenePreload? OnAwaitSceneActivation;
    public static event Delegate_Scene? OnAddSubScene;
    public static event Delegate_NoParameters? OnManuallyTurnOVOn;
    public static event Delegate_NoParameters? OnManuallyTurnOVOff;
    public static event Delegate_NoParameters? OnInitialiseScene;
    public static event Delegate_OnDebugLog? OnDebugLog;

    /// <summary>
    /// All exit handlers, given the old state, finish before any enter handler runs with the new
    /// one. The two states are not compared, so passing equal values still raises both events.
    /// </summary>
    public void Call_OnChangeGameState(GameState oldGameState, GameState newGameState)
    {
        OnExitGameState?.Invoke(oldGameState);
        OnEnterGameState?.Invoke(newGameState);
    }

    public void Call_OnBeforeChangeScene() => OnBeforeChangeScene?.Invoke();

    public void Call_OnAfterChangeScene(LoadingGame loadingGame) => OnAfterChangeScene?.Invoke(loadingGame);

    public void Call_OnStartScene() => OnStartScene?.Invoke();

    public void Call_OnCompleteScenePreload(int preloadedSceneIndex) => OnCompleteScenePreload?.Invoke(preloadedSceneIndex);

    public void Call_OnAwaitSceneActivation(int nextSceneIndex) => OnAwaitSceneActivation?.Invoke(nextSceneIndex);

    public void Call_OnAddSubScene(SubScene subScene) => OnAddSubScene?.Invoke(subScene);

    public void Call_OnManuallySwitchOV(bool turnOn) => (turnOn ? OnManuallyTurnOVOn : OnManuallyTurnOVOff)?.Invoke();

    public void Call_OnInitialiseScene() => OnInitialiseScene?.Invoke();

    /// <summary>
    /// Without subscribers the message comes back unchanged. With several, each gets the original
    /// message and only the last one's result is returned. Testing the delegate instead of using ??
    /// lets a handler's null through: message "a" with a handler returning null yields null, not
    /// "a".
    /// </summary>
    public object? Call_OnDebugLog(object? message, DebugLogType debugLogType, EngineObject? context, bool isDisplayed) =>
        OnDebugLog is { } listeners ? listeners(message, debugLogType, context, isDisplayed) : message;
}
