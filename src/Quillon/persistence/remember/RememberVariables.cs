/*
 * Saves the component's variables as one text and reads that text back into the same list.
 * Download runs before saving and Upload after loading.
 */
namespace OV;

/// <summary>Saves the values of its component variables.</summary>
public class RememberVariables : RememberRecord<VariablesData>
{
    protected override void Fill(VariablesData data)
    {
        if (Get<Variables>() is { } holder)
        {
            // Must come before the text is made, or the text would miss the values that Download
            // brings in.
            holder.vars.ForEach(variable => variable.Download(VariableLocation.Component, holder));
            data.variablesData = SaveSystem.CreateVariablesData(holder.vars, false, VariableLocation.Component);
        }
    }

    protected override void Apply(VariablesData data)
    {
        if (Get<Variables>() is not { } holder)
        {
            return;
        }

        SaveSystem.UnloadVariablesData(data.variablesData, true, holder.vars);
        foreach (GVar variable in holder.vars)
        {
            // The list already holds the loaded values here, so those are what Upload passes on
            // and BackupValue keeps.
            variable.Upload(VariableLocation.Component, holder);
            variable.BackupValue();
        }
    }
}
