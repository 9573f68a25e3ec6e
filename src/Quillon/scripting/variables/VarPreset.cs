namespace OV;

/// <summary>A named set of values that can be given to a list of variables in one go.</summary>
public class VarPreset
{
    public string label = "New preset";
    public int ID;
    public List<PresetValue> presetValues = [];

    public VarPreset()
    {
    }

    public VarPreset(List<GVar> variables, int[] existingIDs)
    {
        ID = FreeID.Among(existingIDs);
        UpdateCollection(variables);
    }

    /// <summary>Makes the preset cover exactly these variables, keeping the values that it already has for them.</summary>
    public void UpdateCollection(List<GVar> variables)
    {
        variables.ForEach(UpdateCollection);
        presetValues.RemoveAll(value => GVar.WithID(variables, value.id) is null);
    }

    public void UpdateCollection(GVar variable) => GetPresetValue(variable);

    public PresetValue GetPresetValue(GVar variable)
    {
        PresetValue? value = GetPresetValue(variable.id);
        if (value is null)
        {
            value = new PresetValue(variable);
            presetValues.Add(value);
        }

        return value;
    }

    public PresetValue? GetPresetValue(int variableID) => presetValues.Find(value => value.id == variableID);

    /// <summary>False when the preset has no value for the variable.</summary>
    internal bool ApplyTo(GVar variable)
    {
        List<PresetValue> values = presetValues.FindAll(value => value.id == variable.id);
        values.ForEach(value => value.ApplyTo(variable));
        return values.Count > 0;
    }
}

/// <summary>What a preset holds for one variable.</summary>
public class PresetValue
{
    public int id;
    public int val;
    public float floatVal;
    public string textVal = "";
    public Vector3 vector3Val;
    public SceneObject? sceneObjectVal;

    public PresetValue()
    {
    }

    public PresetValue(GVar variable)
    {
        id = variable.id;
        val = variable.val;
        floatVal = variable.floatVal;
        textVal = variable.textVal;
        vector3Val = variable.vector3Val;
        sceneObjectVal = variable.sceneObjectVal;
    }

    internal void ApplyTo(GVar variable)
    {
        variable.IntegerValue = val;
        variable.FloatValue = floatVal;
        variable.Vector3Value = vector3Val;

        // Setting the object also sets the text, to the object's name.
        if (variable.type == VariableType.SceneObject)
        {
            variable.SceneObjectValue = sceneObjectVal;
        }
        else
        {
            variable.TextValue = textVal;
        }
    }
}
