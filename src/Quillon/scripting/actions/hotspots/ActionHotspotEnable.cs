/*
 * Turns one hotspot on or off and, with affectChildren, those below it too. AssignValues must run
 * first, since Run works on runtimeHotspot and not on the hotspot field. Change makes the switch
 * for the parent and each child alike, so they end up with the same setting.
 */
namespace OV;

/// <summary>Turns a hotspot on or off.</summary>
public class ActionHotspotEnable : Action
{
    public Hotspot? hotspot;
    public int constantID;
    public int parameterID = -1;
    public ChangeType changeType;
    public bool affectChildren;

    private Hotspot? runtimeHotspot;

    public override ActionCategory Category => ActionCategory.Hotspot;

    public override string Title => "Enable or disable";

    public override string Description => "Turns a hotspot on or off.";

    public static ActionHotspotEnable CreateNew(Hotspot hotspot, ChangeType changeType) =>
        new() { hotspot = hotspot, changeType = changeType };

    public override void AssignValues(List<ActionParameter>? parameters) =>
        runtimeHotspot = AssignFile(parameters, parameterID, constantID, hotspot);

    public override float Run()
    {
        // A target that is missing or no longer exists ends the action quietly.
        if (!runtimeHotspot.Exists())
        {
            return 0;
        }

        Change(runtimeHotspot);
        if (affectChildren)
        {
            // The filter keeps the hotspot changed above from being switched a second time if the
            // search returns it as well.
            foreach (Hotspot child in runtimeHotspot.GetAllInChildren<Hotspot>().Where(other => other != runtimeHotspot))
            {
                Change(child);
            }
        }

        return 0;
    }

    private void Change(Hotspot changed)
    {
        if (changeType == ChangeType.Enable)
        {
            changed.TurnOn();
        }
        else
        {
            changed.TurnOff();
        }
    }
}
