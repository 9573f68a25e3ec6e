/*
 * Moves the selection within a menu, either to a named element and slot or to the object the menu
 * itself proposes. AssignValues resolves the names and the slot into their own fields, and Run
 * looks the menu up by name. A missing menu is passed over without a warning.
 */
namespace OV;

/// <summary>Moves the keyboard or controller selection to an element of a menu.</summary>
public class ActionMenuSelect : Action
{
    public string menuName = "";
    public int menuNameParameterID = -1;
    public string elementName = "";
    public int elementNameParameterID = -1;
    public int slotIndex;
    public int slotIndexParameterID = -1;
    public bool selectFirstVisible;

    public override ActionCategory Category => ActionCategory.Menu;

    public override string Title => "Select element";

    public override string Description => "Selects an element of a menu, for keyboard or controller input.";

    public static ActionMenuSelect CreateNew(string menuName, string elementName, int slotIndex = 0) =>
        new() { menuName = menuName, elementName = elementName, slotIndex = slotIndex };

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        menuName = AssignString(parameters, menuNameParameterID, menuName);
        elementName = AssignString(parameters, elementNameParameterID, elementName);
        slotIndex = AssignInteger(parameters, slotIndexParameterID, slotIndex);
    }

    public override float Run()
    {
        Menu? menu = PlayerMenus.GetMenuWithName(menuName);
        // With selectFirstVisible on, elementName and slotIndex are not used.
        if (!selectFirstVisible)
        {
            menu?.Select(elementName, slotIndex);
        }
        else if (menu?.GetObjectToSelect() is { } first)
        {
            // Reached only if the menu offers an object; otherwise the present selection is left
            // alone.
            KickStarter.playerMenus.SelectUIElement(first);
        }

        return 0;
    }
}
