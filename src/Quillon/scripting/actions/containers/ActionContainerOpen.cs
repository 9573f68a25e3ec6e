/*
 * Opens a container for the player, if wanted in a chosen menu element. AssignValues settles the
 * container and the two names, and Run points the element at the container before it calls
 * Interact.
 */
namespace OV;

/// <summary>Shows the player what is in a container.</summary>
public class ActionContainerOpen : Action
{
    public bool useActive;
    public Container? container;
    public int constantID;
    public int parameterID = -1;
    public bool setElement;
    public string menuName = "";
    public int menuParameterID = -1;
    public string containerElementName = "";
    public int elementParameterID = -1;

    private Container? runtimeContainer;
    /// <summary>
    /// Kept apart from the authored names, so that these can be expanded anew for the next run.
    /// </summary>
    private (string Menu, string Element) runtimeNames = ("", "");

    public override ActionCategory Category => ActionCategory.Container;

    public override string Title => "Open";

    public override string Description => "Shows the player what is in a container.";

    public static ActionContainerOpen CreateNew(Container container) => new() { container = container };

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeContainer = this.AssignContainer(parameters, useActive, parameterID, constantID, container);
        runtimeNames = (
            AssignExpandedString(parameters, menuParameterID, menuName),
            AssignExpandedString(parameters, elementParameterID, containerElementName));
    }

    public override float Run()
    {
        // A missing, inactive or disabled container is not opened, and no menu element is touched.
        if (runtimeContainer is not { IsActiveAndEnabled: true })
        {
            return 0;
        }

        // With useActive the chosen element is ignored, and the container is opened directly.
        if (setElement && !useActive)
        {
            // No element and an element of another type fail alike, and the container then stays
            // closed.
            if (PlayerMenus.GetElementWithName(runtimeNames.Menu, runtimeNames.Element) is not MenuInventoryBox box)
            {
                LogWarning($"Could not find an InventoryBox element '{runtimeNames.Element}' in Menu '{runtimeNames.Menu}'");
                return 0;
            }

            // Set before Interact, so that the box already has its container when the opening
            // begins.
            box.OverrideContainer = runtimeContainer;
        }

        runtimeContainer.Interact();
        return 0;
    }
}
