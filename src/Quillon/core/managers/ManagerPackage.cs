/*
 * Copies the managers assigned in this set into the shared references, slot by slot, and logs how
 * many were written. Without references it logs an error and changes nothing.
 */
namespace OV;

/// <summary>A bundle of managers that can be written into the references together.</summary>
public class ManagerPackage : ManagerSet
{
    public bool IsFullyAssigned() => GetMissingManagers().Count == 0;

    public void AssignManagers()
    {
        if (AdvGame.GetReferences() is not { } references)
        {
            OVDebug.LogError("Can't assign managers - no References file found in Resources folder.");
            return;
        }

        // Each Assign returns 1 or 0, so the sum is the number of slots written. With three
        // managers assigned, count is 3 and the other five references stay as they were.
        int count = Assign(sceneManager, ref references.sceneManager) +
            Assign(settingsManager, ref references.settingsManager) +
            Assign(actionsManager, ref references.actionsManager) +
            Assign(variablesManager, ref references.variablesManager) +
            Assign(inventoryManager, ref references.inventoryManager) +
            Assign(speechManager, ref references.speechManager) +
            Assign(cursorManager, ref references.cursorManager) +
            Assign(menuManager, ref references.menuManager);
        if (count == 0)
        {
            OVDebug.Log($"{Name} No Mangers assigned.");
            return;
        }

        OVDebug.Log($"{Name} - ({count}" + (count == 1 ? ") Manager assigned." : ") Managers assigned."), this);
    }

    private static int Assign<T>(T? manager, ref T? slot)
        where T : Asset
    {
        // An absent manager must not overwrite the slot, or a partial package would wipe
        // references that are already set.
        if (!manager.Exists())
        {
            return 0;
        }

        slot = manager;
        return 1;
    }
}
