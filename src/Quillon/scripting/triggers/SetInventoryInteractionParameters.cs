namespace OV;

/// <summary>Gives its values to the list asset of one of an item's interactions when the player chooses that.</summary>
public class SetInventoryInteractionParameters : SetParametersBase
{
    public int itemID;

    /// <summary>Where items have many interactions, the position among the stack's enabled ones.</summary>
    public int cursorIndex;

    /// <summary>Where items have only these two interactions, which of them is meant.</summary>
    public InteractionType interactionType;

    /// <summary>The two interactions that every item has.</summary>
    public enum InteractionType
    {
        Use,
        Examine,
    }

    public void OnInventoryInteract(InvInstance invInstance, int iconID)
    {
        if (invInstance.ItemID == itemID)
        {
            AssignParameterValues(ChosenAsset(invInstance, iconID));
        }
    }

    protected override void OnEnabled() => EventManager.OnInventoryInteract_Alt += OnInventoryInteract;

    protected override void OnDisabled() => EventManager.OnInventoryInteract_Alt -= OnInventoryInteract;

    private ActionListAsset? ChosenAsset(InvInstance stack, int iconID)
    {
        if (KickStarter.settingsManager.InventoryInteractions == InventoryInteractions.Multiple)
        {
            InvInteraction? interaction = stack.Interactions.ElementAtOrDefault(cursorIndex);
            return interaction?.icon?.id == iconID ? interaction.actionList : null;
        }

        return interactionType switch
        {
            InteractionType.Use when iconID == 0 => stack.InvItem?.useActionList,
            InteractionType.Examine when iconID == KickStarter.cursorManager.lookCursor_ID => stack.InvItem?.lookActionList,
            _ => null,
        };
    }
}
