/*
 * AssignValues resolves the hotspot into runtimeHotspot, and CheckCondition then answers from that
 * field alone, so the values have to be assigned before the check is made.
 */
namespace OV;

/// <summary>Branches on whether one interaction of a hotspot is on.</summary>
public class ActionInteractionCheck : ActionCheck
{
    public Hotspot? hotspot;
    public int constantID;
    public int parameterID = -1;
    public InteractionType interactionType;
    public int number;

    private Hotspot? runtimeHotspot;

    public override ActionCategory Category => ActionCategory.Hotspot;

    public override string Title => "Check interaction enabled";

    public override string Description => "Branches on whether one interaction of a hotspot is on.";

    public static ActionInteractionCheck CreateNew(Hotspot hotspot, InteractionType type, int number = 0) =>
        new() { hotspot = hotspot, interactionType = type, number = number };

    public override void AssignValues(List<ActionParameter>? parameters) =>
        runtimeHotspot = AssignFile(parameters, parameterID, constantID, hotspot);

    /// <summary>
    /// The tests stop at the first failure: the hotspot must exist, an Examine also needs
    /// provideLookInteraction, and FindButton must return a button that is not disabled. A null
    /// button fails the pattern, so a missing interaction counts as off.
    /// </summary>
    public override bool CheckCondition() => runtimeHotspot.Exists()
        && (interactionType != InteractionType.Examine || runtimeHotspot.provideLookInteraction)
        && ActionInteraction.FindButton(this, "Cannot check Hotspot ", runtimeHotspot, interactionType, number)
            is { isDisabled: false };
}
