/*
 * Keeps the ordered list of action kinds and answers questions about it by action, class name,
 * category or position. Lookups by action search AllActions for its class name; a failed search
 * gives -1, which the methods built on it turn into null or a default value. The default kind is
 * stored by name, but may still be held as a position, so Upgrade must run before the name is
 * read. The subcategory methods use a second numbering, which counts the enabled kinds of one
 * category.
 */
namespace OV;

/// <summary>The catalogue of action kinds, with the preferences of the tools that edit lists.</summary>
public class ActionsManager : Asset
{
    public List<ActionType> AllActions = [];
    public string defaultClassName = "";
    public int defaultClass = -1;

    public bool displayActionsInInspector = true;
    public DisplayActionsInEditor displayActionsInEditor = DisplayActionsInEditor.ArrangedVertically;
    public bool allowMultipleActionListWindows;
    public ActionListEditorScrollWheel actionListEditorScrollWheel;
    public bool invertPanning;
    public float panSpeed = 1;
    public bool autoPanNearWindowEdge = true;

    /// <summary>The class name of the action that a new list starts with; empty, with an error, when there is none.</summary>
    public static string GetDefaultAction()
    {
        if (AdvGame.GetReferences()?.actionsManager is not { } manager)
        {
            OVDebug.LogError("Cannot create Action - no Actions Manager found.");
            return "";
        }

        manager.Upgrade();
        if (manager.defaultClassName.Length == 0)
        {
            OVDebug.LogError("Cannot create default Action - no default set.");
        }

        return manager.defaultClassName;
    }

    /// <summary>
    /// Turns a default held as a position into a name: with defaultClass at 2, the third kind's
    /// class name is stored and the position becomes -1. If the position is invalid, the first kind
    /// is taken, but only when no name is set. Once a name is set, calling again changes nothing.
    /// </summary>
    public void Upgrade()
    {
        ActionType? type = AllActions.ElementAtOrDefault(defaultClass)
            ?? (defaultClassName.Length == 0 ? AllActions.FirstOrDefault() : null);
        if (type is not null)
        {
            defaultClassName = type.fileName;
            defaultClass = -1;
        }
    }

    /// <summary>
    /// Gives -1 both for a null action, with a warning, and silently for a class that the catalogue
    /// lacks.
    /// </summary>
    public int GetActionTypeIndex(Action? action)
    {
        if (action is null)
        {
            OVDebug.LogWarning("Null Action found.  Was an Action class deleted?");
            return -1;
        }

        string className = ActionType.ClassNameOf(action);
        return AllActions.FindIndex(type => type.fileName == className);
    }

    public ActionType? GetActionType(Action? action) => AllActions.ElementAtOrDefault(GetActionTypeIndex(action));

    /// <summary>
    /// Null is tested first, which avoids the lookup's warning; an action missing from the
    /// catalogue is labelled with its own category and title.
    /// </summary>
    public string GetActionTypeLabel(Action? action) =>
        action is null ? "" : GetActionType(action)?.GetFullTitle() ?? $"{action.Category}: {action.Title}";

    public Color GetActionTypeColor(Action? action) => GetActionType(action)?.color ?? Color.White;

    public string GetActionName(int index) => AllActions.ElementAtOrDefault(index)?.fileName ?? "";

    public int GetActionsSize() => AllActions.Count;

    public string[] GetActionTitles() => [.. AllActions.Select(type => type.title)];

    /// <summary>
    /// Accepts entries stored with or without the prefix: ActionFade finds both ActionFade and
    /// OV.ActionFade.
    /// </summary>
    public bool DoesActionExist(string className) =>
        AllActions.Exists(type => type.fileName == className || type.fileName == ActionType.NamespacePrefix + className);

    public bool IsActionTypeEnabled(int index) => AllActions.ElementAtOrDefault(index)?.isEnabled ?? false;

    public ActionCategory GetActionCategory(int index) => AllActions.ElementAtOrDefault(index)?.category ?? ActionCategory.Custom;

    public ActionType[] GetActionTypesInCategory(ActionCategory category) =>
        [.. AllActions.Where(type => type.category == category)];

    public string[] GetActionSubCategories(ActionCategory category) => [.. EnabledIn(category).Select(type => type.title)];

    /// <summary>
    /// Translates a position among a category's enabled kinds into one in AllActions. If the list
    /// holds a disabled camera kind, a camera kind, a character kind and a camera kind, camera
    /// position 1 gives 3; a position out of range gives -1.
    /// </summary>
    public int GetEnabledActionTypeIndex(ActionCategory category, int subCategoryIndex) =>
        EnabledIn(category).ElementAtOrDefault(subCategoryIndex) is { } type ? AllActions.IndexOf(type) : -1;

    /// <summary>
    /// The reverse lookup. An unknown or disabled kind has no place among the enabled ones, so it
    /// logs a warning and falls back to 0.
    /// </summary>
    public int GetActionSubCategory(Action action)
    {
        int index = GetActionType(action) is { } type ? EnabledIn(type.category).IndexOf(type) : -1;
        if (index < 0)
        {
            OVDebug.LogWarning("Error building Action " + action);
        }

        return Math.Max(index, 0);
    }

    private List<ActionType> EnabledIn(ActionCategory category) =>
        AllActions.FindAll(type => type.category == category && type.isEnabled);
}

/// <summary>The direction in which an editor lays a list out.</summary>
public enum DisplayActionsInEditor
{
    ArrangedHorizontally,
    ArrangedVertically,
}

/// <summary>What the mouse wheel does in a list editor.</summary>
public enum ActionListEditorScrollWheel
{
    PansWindow,
    ZoomsWindow,
}
