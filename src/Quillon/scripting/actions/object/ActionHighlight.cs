/*
 * Turns the glow of a scene object or an inventory item on or off, or makes it pulse. AssignValues
 * resolves both an object and an item ID, and Run uses the one that whatToHighlight selects. An
 * object is told through its Highlight component, an item through the runtime inventory.
 */
namespace OV;

/// <summary>What kind of thing is highlighted.</summary>
public enum WhatToHighlight
{
    SceneObject,
    InventoryItem,
}

/// <summary>What a highlight is told to do.</summary>
public enum HighlightType
{
    Enable,
    Disable,
    PulseOnce,
    PulseContinually,
}

/// <summary>Makes an object or an inventory item glow.</summary>
public class ActionHighlight : Action
{
    public WhatToHighlight whatToHighlight;
    public Highlight? highlightObject;
    public int constantID;
    public int invID;

    /// <summary>An object or an inventory item, whichever is highlighted.</summary>
    public int parameterID = -1;
    public HighlightType highlightType;
    public bool isInstant;

    private Highlight? highlight;
    private int itemID;

    public override ActionCategory Category => ActionCategory.Object;

    public override string Title => "Highlight";

    public override string Description => "Makes an object or an inventory item glow.";

    /// <summary>
    /// The target kind is left at its default, SceneObject, because that is the first value of the
    /// enum.
    /// </summary>
    public static ActionHighlight CreateNew_SceneObject(Highlight highlight, HighlightType type, bool isInstant = false) =>
        new() { highlightObject = highlight, highlightType = type, isInstant = isInstant };

    public static ActionHighlight CreateNew_InventoryItem(int itemID, HighlightType type, bool isInstant = false) =>
        new() { whatToHighlight = WhatToHighlight.InventoryItem, invID = itemID, highlightType = type, isInstant = isInstant };

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        // Both lookups share parameterID and are made whichever kind is chosen. The result that
        // doesn't fit the kind is simply not used by Run.
        highlight = AssignFile(parameters, parameterID, constantID, highlightObject);
        itemID = AssignInvItemID(parameters, parameterID, invID);
    }

    public override float Run()
    {
        if (whatToHighlight == WhatToHighlight.InventoryItem)
        {
            HighlightItem(KickStarter.runtimeInventory);
        }
        else if (highlight is not null)
        {
            // The type is written as System.Action because plain Action is the base class here.
            // isInstant affects only Enable and Disable, and the last arm stands for
            // PulseContinually.
            System.Action change = highlightType switch
            {
                HighlightType.Enable => isInstant ? highlight.HighlightOnInstant : highlight.HighlightOn,
                HighlightType.Disable => isInstant ? highlight.HighlightOffInstant : highlight.HighlightOff,
                HighlightType.PulseOnce => highlight.Flash,
                _ => highlight.Pulse,
            };
            change();
        }

        return 0;
    }

    private void HighlightItem(RuntimeInventory inventory)
    {
        // The guarded cases take the instant changes. A gradual Enable or Disable and both pulses
        // go to the default case, which passes the type on to the inventory.
        switch (highlightType)
        {
            case HighlightType.Enable when isInstant:
                inventory.HighlightItemOnInstant(itemID);
                break;
            case HighlightType.Disable when isInstant:
                // This call names no item, so itemID has no influence on an instant Disable.
                inventory.HighlightItemOffInstant();
                break;
            default:
                inventory.HighlightItem(itemID, highlightType);
                break;
        }
    }
}
