/*
 * Routes each log call, whatever its level, into one private method that builds the text and picks
 * the engine's matching log call. The display setting is read first, then the event hub, if there
 * is one, receives the message and returns the text to go on with. Messages the settings hide
 * still reach the hub, so listeners can see what is never printed.
 */
namespace OV;

/// <summary>How serious a framework message is.</summary>
public enum DebugLogType
{
    Info,
    Warning,
    Error,
}

/// <summary>The framework's logger: offers each message to the event hub, then prints it if the settings allow.</summary>
public static class OVDebug
{
    private const string hr = "\n\n -> OV debug logger";

    public static void Log(object? message, EngineObject? context = null) => Write(DebugLogType.Info, message, context);

    public static void LogWarning(object? message, EngineObject? context = null) => Write(DebugLogType.Warning, message, context);

    public static void LogError(object? message, EngineObject? context = null) => Write(DebugLogType.Error, message, context);

    public static void Log(object? message, ActionList? actionList, Action? action, EngineObject? context = null) =>
        Write(DebugLogType.Info, message, context, actionList, action);

    public static void LogWarning(object? message, ActionList? actionList, Action? action, EngineObject? context = null) =>
        Write(DebugLogType.Warning, message, context, actionList, action);

    public static void LogError(object? message, ActionList? actionList, Action? action, EngineObject? context = null) =>
        Write(DebugLogType.Error, message, context, actionList, action);

    /// <summary>
    /// Without a settings manager the switch gets null and falls to the last arm, so messages
    /// logged before one exists are shown.
    /// </summary>
    public static bool CanDisplay(DebugLogType debugLogType) => KickStarter.settingsManager?.showDebugLogs switch
    {
        ShowDebugLogs.Never => false,
        ShowDebugLogs.OnlyWarningsOrErrors => debugLogType != DebugLogType.Info,
        _ => true,
    };

    /// <summary>A line that tells an author which action a message came from.</summary>
    public static string GetActionListSuffix(ActionList? actionList, Action? action)
    {
        if (action == null)
        {
            return "";
        }

        // IndexOf gives -1 for an action outside the list, which selects the category and title
        // instead. The index counts from 0, so the first action reads "Action #0".
        return actionList.Exists() && actionList.actions.IndexOf(action) is >= 0 and int index
            ? $"\n(From Action #{index} in ActionList '{actionList.Name}')"
            : $"\n(From Action '{action.Category}: {action.Title}')";
    }

    private static void Write(
        DebugLogType level, object? message, EngineObject? context, ActionList? actionList = null, Action? action = null)
    {
        bool isDisplayed = CanDisplay(level);
        if (KickStarter.eventManager is { } hub)
        {
            // The hub's answer replaces the message, but isDisplayed is already settled, so a
            // listener can change the wording and not whether it prints.
            message = hub.Call_OnDebugLog(message, level, context, isDisplayed);
        }

        if (!isDisplayed)
        {
            return;
        }

        string text = message + GetActionListSuffix(actionList, action) + hr;
        // A caller that names no context gets the action list as the object attached to the log
        // entry.
        context ??= actionList;
        switch (level)
        {
            case DebugLogType.Info:
                Quillon.Engine.Log.Info(text, context);
                break;
            case DebugLogType.Warning:
                Quillon.Engine.Log.Warning(text, context);
                break;
            default:
                Quillon.Engine.Log.Error(text, context);
                break;
        }
    }
}
