namespace OV;

/// <summary>A check that compares something with a value entered by the author.</summary>
public abstract class ActionValueCheck : ActionCheck
{
    public int intValue;
    public float floatValue;
    public IntCondition intCondition;
    public BoolValue boolValue = BoolValue.True;
    public BoolCondition boolCondition;
    public string stringValue = "";

    /// <summary>Compares a number, truth value or text with another variable's or, without one, with the entered value.</summary>
    protected bool Matches(GVar variable, GVar? other, bool checkCase) => variable.type switch
    {
        VariableType.Integer or VariableType.PopUp => intCondition.Holds(variable.val, other?.val ?? intValue),
        VariableType.Boolean => boolCondition.Holds(variable.val == (other?.val ?? (int)boolValue)),
        VariableType.Float => intCondition.Holds(variable.floatVal, other?.floatVal ?? floatValue),
        VariableType.String => boolCondition.Holds(variable.textVal, other?.textVal ?? ExpandTokens(stringValue), checkCase),
        _ => false,
    };
}
