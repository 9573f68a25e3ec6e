using System.Globalization;
using static OV.InputContext;

namespace OV;

/// <summary>A property of items. Items and stacks carry copies of the definition, linked to it by their ID.</summary>
public class InvVar : GVar
{
    public bool limitToCategories;
    public List<int> categoryIDs = [];

    public InvVar()
    {
    }

    public InvVar(int[] existingIDs)
        : base(existingIDs) => label = "Property " + ValueText.Of(id + 1);

    public InvVar(int id, VariableType type) => (this.id, this.type) = (id, type);

    public InvVar(InvVar other)
        : base(other) => (limitToCategories, categoryIDs) = (other.limitToCategories, [.. other.categoryIDs]);

    public void TransferValues(InvVar other, bool addValues = false)
    {
        // A pop-up's selection is a position, which cannot be summed.
        val = other.val + (addValues && type != VariableType.PopUp ? val : 0);
        floatVal = other.floatVal + (addValues ? floatVal : 0);
        textVal = other.textVal;
        textValLineID = other.textValLineID;
        vector3Val = other.vector3Val;
        popUpsLineID = other.popUpsLineID;
        sceneObjectVal = other.sceneObjectVal;
    }

    /// <summary>Numbers are those of one unit, and are shown for all <paramref name="itemCount"/> of them.</summary>
    public string GetDisplayValue(int language = 0, int itemCount = 1) => type switch
    {
        VariableType.Integer => ValueText.Of(val * itemCount),
        VariableType.Float => ValueText.Of(floatVal * itemCount),
        VariableType.String when language > 0 => Translate(textVal, textValLineID, language, OV_TextType.InventoryItemProperty),
        VariableType.PopUp => GetPopUpForIndex(val, language),
        _ => GetValue(),
    };

    /// <summary>A number that does not parse leaves the value as it is.</summary>
    public void LoadData(string text)
    {
        switch (type)
        {
            case VariableType.String:
                break;
            case VariableType.Vector3:
                vector3Val = Array.ConvertAll(text.Split(','), ReadFloat) is [float x, float y, float z]
                    ? new(x, y, z)
                    : vector3Val;
                break;
            case VariableType.Float:
                floatVal = ReadFloat(text) ?? floatVal;
                break;
            default:
                val = ValueText.TryReadInt(text, out int number) ? number : val;
                break;
        }
    }

    /// <summary>The entry in a stack's save text; texts are not saved.</summary>
    internal string GetSaveEntry() => type switch
    {
        VariableType.String => "",
        VariableType.Float => $"{ValueText.Of(id)}_{ValueText.Of(floatVal)}",
        VariableType.Vector3 => $"{ValueText.Of(id)}_{ValueText.Of(vector3Val, ",")}",
        _ => $"{ValueText.Of(id)}_{ValueText.Of(val)}",
    };

    private static float? ReadFloat(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) ? number : null;
}
