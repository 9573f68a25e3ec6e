namespace OV;

/// <summary>Turns a slot of a list on screen into a position among all saves or profiles, warning in an action's name.</summary>
internal readonly struct SlotLookup(Action action, string menuName, string elementName)
{
    /// <summary>The global variable that holds a label or a slot; none, with a warning, when it does not exist.</summary>
    public static GVar? Variable(Action action, int variableID, object purpose)
    {
        GVar? variable = GlobalVariables.GetVariable(variableID, synchronise: true);
        if (variable is null)
        {
            action.LogWarning($"Could not {purpose} - no variable found.");
        }

        return variable;
    }

    public int SaveSlot(int slot, string noNameWarning, string listKind) =>
        slot + (Find<MenuSavesList>(noNameWarning + slot, listKind)?.GetOffset() ?? 0);

    /// <summary>None when the list shows one fixed profile, and so has no slots to choose from.</summary>
    public (int Index, bool IncludeActive)? ProfileSlot(int slot, string fixedListKind)
    {
        string noNameWarning = "No ProfilesList element referenced when trying to delete profile slot " + slot;
        if (Find<MenuProfilesList>(noNameWarning, "ProfilesList") is not { } list)
        {
            return (slot, true);
        }

        if (list.fixedOption)
        {
            action.LogWarning(
                $"Cannot refer to {fixedListKind} {elementName} in Menu {menuName}, as it lists a fixed profile ID only!");
            return null;
        }

        return (slot + list.GetOffset(), list.showActive);
    }

    private T? Find<T>(string noNameWarning, string listKind)
        where T : MenuElement
    {
        if (menuName.Length == 0 || elementName.Length == 0)
        {
            action.LogWarning(noNameWarning);
            return null;
        }

        var list = PlayerMenus.GetElementWithName(menuName, elementName) as T;
        if (list is null)
        {
            action.LogWarning($"Cannot find {listKind} element '{elementName}' in Menu '{menuName}'.");
        }

        return list;
    }
}
