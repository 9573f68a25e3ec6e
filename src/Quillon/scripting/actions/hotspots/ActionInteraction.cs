/*
 * Finds one button of a hotspot by interaction type and number, and sets its state. AssignValues
 * resolves the hotspot into runtimeHotspot, then Run gets the button from FindButton and switches
 * it. FindButton is static and takes the asking action and the opening of its warning, so that
 * other actions can share the lookup.
 */
namespace OV;

/// <summary>Switches one interaction of a hotspot on or off.</summary>
public class ActionInteraction : Action
{
    public Hotspot? hotspot;
    public int constantID;
    public int parameterID = -1;
    public InteractionType interactionType;
    public ChangeType changeType;
    public int number;

    private Hotspot? runtimeHotspot;

    public override ActionCategory Category => ActionCategory.Hotspot;

    public override string Title => "Change interaction";

    public override string Description => "Switches one interaction of a hotspot on or off.";

    public static ActionInteraction CreateNew(Hotspot hotspot, ChangeType changeType, InteractionType type, int number = 0) =>
        new() { hotspot = hotspot, changeType = changeType, interactionType = type, number = number };

    public override void AssignValues(List<ActionParameter>? parameters) =>
        runtimeHotspot = AssignFile(parameters, parameterID, constantID, hotspot);

    public override float Run()
    {
        if (runtimeHotspot.Exists())
        {
            if (FindButton(this, "Cannot change Hotspot ", runtimeHotspot, interactionType, number) is { } button)
            {
                runtimeHotspot.SetButtonState(button, changeType == ChangeType.Enable);
            }

            // The main icon is reset even when no button was found.
            runtimeHotspot.ResetMainIcon();
        }

        return 0;
    }

    /// <summary>The chosen button; the asking action warns when the hotspot has none of that number.</summary>
    internal static Button? FindButton(Action asker, string refusal, Hotspot hotspot, InteractionType type, int number)
    {
        // Examine has a single button, so number is ignored, and a null one is returned without a
        // warning.
        if (type == InteractionType.Examine)
        {
            return hotspot.lookButton;
        }

        // Types other than Use and Examine fall through to the inventory buttons.
        bool isUse = type == InteractionType.Use;
        // Numbers count from 0, and one outside the list gives null instead of throwing: with two
        // buttons, 1 is the last and 2 leads to the warning.
        Button? button = (isUse ? hotspot.useButtons : hotspot.invButtons).ElementAtOrDefault(number);
        if (button is null)
        {
            asker.LogWarning(refusal + hotspot.Name + (isUse ? "'s Use button " : "'s Inventory button ")
                + number + " because it doesn't exist!");
        }

        return button;
    }
}

/// <summary>Whether something is switched on or off.</summary>
public enum ChangeType
{
    /// <summary>
    /// Being first it has the value 0, so a changeType field left unset means Enable.
    /// </summary>
    Enable,
    Disable,
}
