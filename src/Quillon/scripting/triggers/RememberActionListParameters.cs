/*
 * Saves the parameter values of the ActionList on the same object as one string and writes them
 * back on loading; without such a list the saved text is empty and loading changes nothing.
 */
namespace OV;

/// <summary>Saves the parameter values of the list on its object.</summary>
public class RememberActionListParameters : Remember
{
    public override string SaveData() =>
        Get<ActionList>() is { } list
            ? Serializer.SaveScriptData(
                new ActionListParamData
                {
                    objectID = constantID,
                    savePrevented = savePrevented,
                    paramData = list.GetParameterData(),
                })
            : "";

    public override void LoadData(string stringData)
    {
        if (Get<ActionList>() is not { } list || Serializer.LoadScriptData<ActionListParamData>(stringData) is not { } data)
        {
            return;
        }

        // Restored even when it is true and so keeps the saved values from being applied; the list
        // then retains its present ones.
        savePrevented = data.savePrevented;
        if (!savePrevented)
        {
            list.SetParameterData(data.paramData);
        }
    }
}

/// <summary>The saved parameter values of one list.</summary>
public class ActionListParamData : RememberData
{
    public string paramData = "";
}
