namespace OV;

/// <summary>An action that changes a menu or one of its elements, both known by name.</summary>
public abstract class ActionMenuChange : Action
{
    public string menuToChange = "";
    public int menuToChangeParameterID = -1;
    public string elementToChange = "";
    public int elementToChangeParameterID = -1;

    protected string runtimeMenuToChange = "";
    protected string runtimeElementToChange = "";

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeMenuToChange = AssignExpandedString(parameters, menuToChangeParameterID, menuToChange);
        runtimeElementToChange = AssignExpandedString(parameters, elementToChangeParameterID, elementToChange);
    }

    protected MenuElement? FindElement() => PlayerMenus.GetElementWithName(runtimeMenuToChange, runtimeElementToChange);

    /// <summary>None, with a warning, when the element is missing or is no journal.</summary>
    protected MenuJournal? FindJournal()
    {
        MenuElement? element = FindElement();
        if (element is not MenuJournal)
        {
            LogWarning(element is null
                ? $"Could not find menu element of name '{runtimeElementToChange}' inside '{runtimeMenuToChange}'"
                : element.title + " is not a journal!");
        }

        return element as MenuJournal;
    }
}
