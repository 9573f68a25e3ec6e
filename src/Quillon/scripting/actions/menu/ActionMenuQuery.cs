/*
 * Gives menu checks their name handling: AssignValues resolves both names, and the two Find
 * methods look them up anew at each call. Subclasses supply the condition and must allow for a
 * null menu or element.
 */
namespace OV;

/// <summary>A check on a menu or one of its elements, both known by name.</summary>
public abstract class ActionMenuQuery : ActionCheck
{
    public string menuToCheck = "";
    public int menuToCheckParameterID = -1;
    public string elementToCheck = "";
    public int elementToCheckParameterID = -1;

    private string runtimeMenu = "";
    private string runtimeElement = "";

    public override ActionCategory Category => ActionCategory.Menu;

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        // The configured names are kept, so a later call expands the original text again.
        runtimeMenu = AssignExpandedString(parameters, menuToCheckParameterID, menuToCheck);
        runtimeElement = AssignExpandedString(parameters, elementToCheckParameterID, elementToCheck);
    }

    protected Menu? FindMenu() => PlayerMenus.GetMenuWithName(runtimeMenu);

    protected MenuElement? FindElement() => PlayerMenus.GetElementWithName(runtimeMenu, runtimeElement);
}
