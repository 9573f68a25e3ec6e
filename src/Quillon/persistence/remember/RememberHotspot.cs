/*
 * Stores the hotspot's on state, its name with the line ID, and one text for the states of its
 * buttons. That text has three groups in the order look, use and inventory, which Fill and
 * ApplyButtonStates must both keep. HasLook decides on either side whether the look button counts.
 * If no record came before the object was created, ApplyStartState switches the hotspot by its
 * start state.
 */
namespace OV;

/// <summary>Saves whether its hotspot and each of its interactions are on, and its label.</summary>
public class RememberHotspot : RememberOnOff<HotspotData>
{
    private const string On = "1";
    private const string Off = "0";

    protected override void Fill(HotspotData data)
    {
        if (Get<Hotspot>() is not { } hotspot)
        {
            return;
        }

        data.isOn = hotspot.IsOn();
        data.hotspotName = hotspot.GetName(0);
        data.displayLineID = hotspot.displayLineID;
        // With the look button on, two use buttons of which the second is disabled, and no
        // inventory interaction, the text is "1|1,0|0".
        data.buttonStates = string.Join(
            SaveSystem.pipe,
            StatesOf(HasLook(hotspot), [hotspot.lookButton]),
            StatesOf(hotspot.provideUseInteraction, hotspot.useButtons),
            StatesOf(hotspot.provideInvInteraction, hotspot.invButtons));
    }

    protected override void Apply(HotspotData data)
    {
        if (Get<Hotspot>() is not { } hotspot)
        {
            return;
        }

        PlaceOnLayer(data.isOn);
        Switch(hotspot, data.isOn);
        ApplyButtonStates(hotspot, data.buttonStates);
        // An empty saved name leaves the hotspot's present name and line ID alone.
        if (data.hotspotName != "")
        {
            hotspot.SetName(data.hotspotName, data.displayLineID);
        }

        hotspot.ResetMainIcon();
    }

    protected override void ApplyStartState(bool isOn)
    {
        if (Enabled && KickStarter.settingsManager.Exists())
        {
            Switch(Get<Hotspot>(), isOn);
        }
    }

    /// <summary>
    /// Without a settings manager the look button counts whenever it is provided.
    /// </summary>
    private static bool HasLook(Hotspot hotspot) =>
        hotspot.provideLookInteraction
        && KickStarter.settingsManager is null or { interactionMethod: OV_InteractionMethod.ContextSensitive };

    /// <summary>
    /// A null button is written as off, so that the buttons after it keep their positions.
    /// </summary>
    private static string StatesOf(bool isProvided, List<Button> buttons) =>
        isProvided && buttons.Count > 0
            ? string.Join(',', buttons.Select(button => button is { isDisabled: false } ? On : Off))
            : Off;

    // The placeholder that is saved for a kind which is not provided says nothing about its buttons.
    private static void ApplyButtonStates(Hotspot hotspot, string text)
    {
        List<Button>[] kinds =
        [
            HasLook(hotspot) ? [hotspot.lookButton] : [],
            hotspot.provideUseInteraction ? hotspot.useButtons : [],
            hotspot.provideInvInteraction ? hotspot.invButtons : [],
        ];
        // Splitting an empty text would give one empty group, which would turn the look button
        // off, so an empty text is taken as no groups.
        foreach ((List<Button> buttons, string states) in kinds.Zip(text == "" ? [] : text.Split(SaveSystem.pipe)))
        {
            foreach ((Button button, string state) in buttons.Zip(states.Split(',')))
            {
                hotspot.SetButtonState(button, state == On);
            }
        }
    }
}
