/*
 * Sets the text of an input box to either an authored string or the value of a global variable.
 * AssignValues first lets parameters override the names, the text and the variable ID. Run then
 * looks the box up by menu and element name, sets its label, and returns 0 on each path.
 */
namespace OV;

/// <summary>Replaces the text of an input box.</summary>
public class ActionMenuSetInputBox : Action
{
    public string menuName = "";
    public int menuNameParameterID = -1;
    public string elementName = "";
    public int elementNameParameterID = -1;
    public SetMenuInputBoxSource setMenuInputBoxSource;
    public string newLabel = "";
    public int newLabelParameterID = -1;
    public int varID;
    public int varParameterID = -1;

    public override ActionCategory Category => ActionCategory.Menu;

    public override string Title => "Set Input box text";

    public override string Description => "Replaces the text of an input box.";

    public static ActionMenuSetInputBox CreateNew(string menuName, string inputBoxName, string newText) =>
        new() { menuName = menuName, elementName = inputBoxName, newLabel = newText };

    /// <summary>
    /// The results go back into the same fields that were passed in as fallbacks, so there is no
    /// separate runtime copy of these values.
    /// </summary>
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        menuName = AssignString(parameters, menuNameParameterID, menuName);
        elementName = AssignString(parameters, elementNameParameterID, elementName);
        newLabel = AssignString(parameters, newLabelParameterID, newLabel);
        varID = AssignVariableID(parameters, varParameterID, varID);
    }

    public override float Run()
    {
        // An empty name ends the action quietly. The warning further down is for names that are
        // set but lead to no input box.
        if (menuName.Length == 0 || elementName.Length == 0)
        {
            return 0;
        }

        // The type pattern also fails for an element that exists but is not a MenuInput, so that
        // case ends in the same warning.
        if (PlayerMenus.GetElementWithName(menuName, elementName) is MenuInput input)
        {
            input.SetLabel(setMenuInputBoxSource == SetMenuInputBoxSource.EnteredHere
                ? newLabel
                : GlobalVariables.GetStringValue(varID, true, Options.GetLanguage()));
        }
        else
        {
            LogWarning($"Cannot find Element '{elementName}' within Menu '{menuName}'");
        }

        return 0;
    }
}

/// <summary>Where an input box's new text comes from.</summary>
public enum SetMenuInputBoxSource
{
    EnteredHere,
    FromGlobalVariable,
}
