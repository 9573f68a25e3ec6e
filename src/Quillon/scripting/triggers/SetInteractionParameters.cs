namespace OV;

/// <summary>Gives its values to the list of one of a hotspot's interactions when the player chooses that.</summary>
public class SetInteractionParameters : SetParametersBase
{
    public Hotspot? hotspot;
    public InteractionType interactionType;

    /// <summary>The interaction's position among the hotspot's use or inventory interactions.</summary>
    public int buttonIndex;

    /// <summary>The kinds of interaction that a hotspot has.</summary>
    public enum InteractionType
    {
        Use,
        Examine,
        Inventory,
        UnhandledInventory,
    }

    public void OnHotspotInteract(Hotspot clicked, Button? button)
    {
        if (clicked == hotspot && button is not null && button == ChosenButtonOf(clicked))
        {
            ProcessButton(button);
        }
    }

    public void ProcessButton(Button button)
    {
        if (hotspot?.interactionSource == InteractionSource.InScene)
        {
            AssignParameterValues(button.interaction);
        }
        else if (hotspot?.interactionSource == InteractionSource.AssetFile)
        {
            AssignParameterValues(button.assetFile);
        }
    }

    protected override void OnEnabled() => EventManager.OnHotspotInteract += OnHotspotInteract;

    protected override void OnDisabled() => EventManager.OnHotspotInteract -= OnHotspotInteract;

    private Button? ChosenButtonOf(Hotspot owner) => interactionType switch
    {
        InteractionType.Use when owner.provideUseInteraction => owner.useButtons.ElementAtOrDefault(buttonIndex),
        InteractionType.Examine when owner.provideLookInteraction => owner.lookButton,
        InteractionType.Inventory when owner.provideInvInteraction => owner.invButtons.ElementAtOrDefault(buttonIndex),
        InteractionType.UnhandledInventory when owner.provideUnhandledInvInteraction => owner.unhandledInvButton,
        _ => null,
    };
}
