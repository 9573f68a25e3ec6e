/*
 * Carries out the interaction found for a hotspot, or a fallback when there is none. Run prefers
 * the button; without one, a valid stack gets the unhandled item response, and with neither
 * nothing happens. RunButton puts the item away if the settings say so, and TryRunButton starts
 * what the hotspot's source names. The hotspot and item are written to the parameters before the
 * actions start, so that these can read them.
 */
using static OV.InputContext;

namespace OV;

public partial class PlayerInteraction
{
    /// <summary>Runs what the hotspot's source names for the button, and says whether there was anything.</summary>
    private static bool TryRunButton(Hotspot target, Button chosen, InvInstance? stack)
    {
        // A source whose target is missing fails its guard and ends in the default case, so the
        // false result tells RunButton that it may try the unhandled response.
        switch (target.interactionSource)
        {
            case InteractionSource.InScene when chosen.interaction.Exists():
                PassHotspot(chosen.interaction.GetParameter(chosen.parameterID), target, needsPersistentId: false);
                PassItem(chosen.interaction.GetParameter(chosen.invParameterID), stack);
                chosen.interaction.Interact();
                return true;
            case InteractionSource.AssetFile when chosen.assetFile.Exists():
                PassHotspot(chosen.assetFile.GetParameter(chosen.parameterID), target, needsPersistentId: true);
                PassItem(chosen.assetFile.GetParameter(chosen.invParameterID), stack);
                AdvGame.RunActionListAsset(chosen.assetFile);
                return true;
            case InteractionSource.CustomScript when chosen.customScriptObject.Exists() && chosen.customScriptFunction.Length > 0:
                // The script receives the item's ID, or null when no item was used.
                chosen.customScriptObject.Send(chosen.customScriptFunction, stack?.ItemID);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// A parameter that is null or of another type is left untouched. For an asset file a scene
    /// object needs its constant ID as well; without one a warning is logged and the parameter
    /// keeps its former value.
    /// </summary>
    private static void PassHotspot(ActionParameter? parameter, Hotspot target, bool needsPersistentId)
    {
        switch (parameter?.parameterType)
        {
            case ParameterType.EngineObject:
                parameter.SetValue(target);
                break;
            case ParameterType.SceneObject when !needsPersistentId:
                parameter.SetValue(target.SceneObject);
                break;
            case ParameterType.SceneObject when target.Get<ConstantID>() is { } id:
                parameter.SetValue(target.SceneObject, id.constantID);
                break;
            case ParameterType.SceneObject:
                OVDebug.LogWarning(
                    "Cannot set the value of parameter " + parameter.ID + " ('" + parameter.label + "') as " + target.Name +
                    " has no Constant ID component.",
                    target);
                break;
        }
    }

    private static void PassItem(ActionParameter? parameter, InvInstance? stack)
    {
        if (parameter is { parameterType: ParameterType.InventoryItem })
        {
            // Writing -1 when there is no stack keeps an item from an earlier run out of the
            // parameter.
            parameter.SetValue(stack?.ItemID ?? -1);
        }
    }

    private void Run(Hotspot target, Button? chosen, InvInstance? stack)
    {
        if (chosen is not null)
        {
            RunButton(target, chosen, stack);
        }
        else if (ValidOrNull(stack) is { } item)
        {
            RunUnhandledItem(target, item);
        }
    }

    private void RunButton(Hotspot target, Button chosen, InvInstance? stack)
    {
        // Clearing the selection here does not lose the item, since the stack came in as an
        // argument and is still passed on below.
        if (Settings.InventoryDragDrop || Settings.inventoryDisableDefined)
        {
            Inventory.SetNull();
        }

        // The order counts: the button is always tried first, and the unhandled verb follows only
        // if nothing ran, unhandled icons are allowed and the button is of that type.
        if (!TryRunButton(target, chosen, stack) && CursorSettings.AllowUnhandledIcons() &&
            target.GetButtonInteractionType(chosen) == HotspotInteractionType.UnhandledUse)
        {
            RunUnhandledVerb(target);
        }
    }

    private void RunUnhandledItem(Hotspot target, InvInstance stack)
    {
        InventoryManager? items = KickStarter.inventoryManager;
        // The item's own list goes first; this general one, chosen by whether the item is being
        // given or used, serves only when the item has none.
        ActionListAsset? fallback = stack.SelectItemMode == SelectItemMode.Give ? items?.unhandledGive : items?.unhandledHotspot;
        RunUnhandledHotspotInteraction(
            stack.InvItem?.unhandledActionList ?? fallback, target, items is { passUnhandledHotspotAsParameter: true });
        // The item is put away after the response has been started, whichever list supplied it.
        if (Settings.InventoryDragDrop || (Settings.CanSelectItems() && Settings.inventoryDisableLeft))
        {
            Inventory.SetNull();
        }
    }
}
