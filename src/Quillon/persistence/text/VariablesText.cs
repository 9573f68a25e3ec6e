/*
 * Saves the values of variables as delimited text and puts them back into variables that already
 * exist. Write turns each variable into a record through ValueOf, and ReferenceOf supplies the
 * text for scene objects. Read splits the text with Records, finds variables by ID and hands each
 * to Assign or AssignTemplate; a record whose ID matches none is skipped. ValueOf and Assign must
 * treat each type alike, or saved values come back wrong.
 */
namespace OV;

/// <summary>The text of a list of variables: "ID:value" records joined by "|".</summary>
internal static class VariablesText
{
    /// <summary>
    /// Global variables go into two separate texts, one for those linked to the options and one for
    /// the rest, and isOptionsData picks which. For other locations the flag has no effect. Integer
    /// variables 3 and 7 with the values 1 and 20 give "3:1|7:20".
    /// </summary>
    public static string Write(List<GVar> variables, bool isOptionsData, VariableLocation location) => string.Join(
        SaveSystem.pipe,
        variables
            .Where(variable => location != VariableLocation.Global || IsOption(variable) == isOptionsData)
            .Select(variable => ValueText.Of(variable.id) + SaveSystem.colon + ValueOf(variable, location)));

    public static void Read(string text, List<GVar> variables, bool fromOptions)
    {
        // Shared by all records of this call, so the templates are loaded at most once, and only
        // if one is looked up by name.
        var templates = new SaveableTemplates();
        // The first variable speaks for the whole list, so a list must not mix global variables
        // with others. An empty list gives false, and then no record matches.
        bool areGlobal = variables is [var first, ..] && first.IsGlobalVariable();
        foreach (string[] parts in Records(text))
        {
            int id = ValueText.ToInt(parts[0]);
            // The link must match as well as the ID, so a text of options cannot overwrite a
            // variable of the game, nor the reverse.
            foreach (GVar variable in variables.FindAll(candidate => candidate.id == id && IsOption(candidate) == fromOptions))
            {
                // Follows the choice in ReferenceOf: these variables were saved with a template
                // name or key, the others with a Constant ID number.
                if (variable.type == VariableType.SceneObject && (areGlobal || variable.SaveTemplateReference))
                {
                    AssignTemplate(variable, AdvGame.PrepareStringForLoading(parts[1]), templates);
                }
                else
                {
                    Assign(variable, parts);
                }
            }
        }
    }

    /// <summary>The ":"-separated parts of each record that has at least two.</summary>
    public static IEnumerable<string[]> Records(string text) =>
        text.Split(SaveSystem.pipe).Select(record => record.Split(SaveSystem.colon)).Where(parts => parts.Length >= 2);

    private static bool IsOption(GVar variable) => variable.link == VarLink.OptionsData;

    /// <summary>
    /// A vector uses commas because Records splits at each colon. Only a string has a third part,
    /// its line ID, and its text goes through PrepareStringForSaving, which Assign reverses with
    /// PrepareStringForLoading.
    /// </summary>
    private static string ValueOf(GVar variable, VariableLocation location) => variable.type switch
    {
        VariableType.Float => ValueText.Of(variable.FloatValue),
        VariableType.String =>
            AdvGame.PrepareStringForSaving(variable.TextValue) + SaveSystem.colon + ValueText.Of(variable.textValLineID),
        VariableType.Vector3 => ValueText.Of(variable.Vector3Value, ","),
        VariableType.SceneObject => AdvGame.PrepareStringForSaving(ReferenceOf(variable, location)),
        _ => ValueText.Of(variable.IntegerValue),
    };

    private static string ReferenceOf(GVar variable, VariableLocation location)
    {
        if (variable.SceneObjectValue is not { } target)
        {
            return "";
        }

        if (location == VariableLocation.Global)
        {
            // Takes the variable's own text and not the target's name, since the two can differ
            // when templates are loaded by content key.
            return variable.TextValue;
        }

        if (variable.SaveTemplateReference)
        {
            return target.Name;
        }

        if (target.Get<ConstantID>() is { } holder)
        {
            return ValueText.Of(holder.constantID);
        }

        OVDebug.LogWarning(
            $"Could not save the value of {location} variable {variable.label}, as {target.Name} has no Constant ID value.",
            target);
        // The record is still written, with an empty value, so the save goes on.
        return "";
    }

    private static void Assign(GVar variable, string[] parts)
    {
        string value = AdvGame.PrepareStringForLoading(parts[1]);
        switch (variable.type)
        {
            case VariableType.String:
                // A record with only two parts gives the line ID -1.
                variable.SetStringValue(value, parts.Length > 2 ? ValueText.ToInt(parts[2]) : -1);
                break;
            case VariableType.Float:
                variable.FloatValue = ValueText.ToFloat(value);
                break;
            case VariableType.Vector3:
                // The comma must match the one in ValueOf. Text without exactly three parts sets
                // the vector to zero.
                variable.Vector3Value = Serializer.ToVector(value, ',');
                break;
            case VariableType.SceneObject:
                AssignInstance(variable, ValueText.ToInt(value));
                break;
            // The remaining types are stored as whole numbers, as in the last case of ValueOf.
            default:
                variable.IntegerValue = ValueText.ToInt(value);
                break;
        }
    }

    private static void AssignInstance(GVar variable, int id)
    {
        EngineObject.ReserveInstanceId(id);
        // When no object has this ID, the variable keeps its present value. There is no warning
        // for 0, which stands for no object.
        if (ConstantID.GetComponent(id) is { } holder)
        {
            variable.SceneObjectValue = holder.SceneObject;
        }
        else if (id != 0)
        {
            OVDebug.LogWarning(
                $"Could not find the object with ID {id} - cannot restore the value of variable {variable.label}.");
        }
    }

    private static void AssignTemplate(GVar variable, string name, SaveableTemplates templates)
    {
        // No template was saved, so the variable keeps the one it has.
        if (name == "")
        {
            return;
        }

        if (KickStarter.settingsManager.saveAssetReferencesWithContentKeys)
        {
            // The load may finish after Read has returned, so callers cannot count on the value
            // being set by then. Without a save system nothing is loaded.
            KickStarter.saveSystem?.StartMachine(AssignByContentKey(variable, name));
        }
        else if (templates.Roots.LastOrDefault(root => root.Name == name) is { } found)
        {
            // When several templates share the name, the last one is taken.
            variable.SceneObjectValue = found;
        }
        else
        {
            OVDebug.LogWarning(
                $"Could not find the template named '{name}' for variable {variable.label} - is it placed in a resource folder?");
        }
    }

    private static IEnumerator<Wait> AssignByContentKey(GVar variable, string key)
    {
        AssetLoad<Template> load = Content.LoadAsync<Template>(key);
        yield return Wait.For(load);
        // If the load gives nothing, both the variable's object and its text stay unchanged.
        if (load.Result is { } template)
        {
            variable.SceneObjectValue = template.Root;

            // The next save must find it by the same key, which need not be the object's name.
            variable.textVal = key;
        }
    }
}
