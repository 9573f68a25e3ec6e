/*
 * Gives assets a field for each manager and reports which fields are empty. A manager added to the
 * fields also needs a row in the table inside GetMissingManagers, or its absence goes unreported.
 */
namespace OV;

/// <summary>An asset that names each of the eight managers.</summary>
public abstract class ManagerSet : Asset
{
    public ActionsManager? actionsManager;
    public SceneManager? sceneManager;
    public SettingsManager? settingsManager;
    public InventoryManager? inventoryManager;
    public VariablesManager? variablesManager;
    public SpeechManager? speechManager;
    public CursorManager? cursorManager;
    public MenuManager? menuManager;

    /// <summary>The short names of the managers that are not assigned.</summary>
    public List<string> GetMissingManagers()
    {
        (string Name, Asset? Manager)[] slots =
        [
            ("Scene", sceneManager),
            ("Settings", settingsManager),
            ("Actions", actionsManager),
            ("Variables", variablesManager),
            ("Inventory", inventoryManager),
            ("Speech", speechManager),
            ("Cursor", cursorManager),
            ("Menu", menuManager),
        ];
        // The names come out in table order: with only the menu and speech managers unset, the
        // result is "Speech", "Menu". ManagerPackage takes an empty list to mean fully assigned.
        return [.. slots.Where(slot => !slot.Manager.Exists()).Select(slot => slot.Name)];
    }
}
