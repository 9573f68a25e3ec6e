/*
 * Sets one variable from an entered value, a parameter, a formula, a random number, an animator or
 * a menu element. AssignValues looks up the target and applies the parameters, so it has to run
 * first. Run and Skip both go through SetVariable, which chooses by the variable's type; numbers,
 * including PopUp values, pass through SetNumber, where a skip also works with the variable's
 * backup. A change ends with an upload and a notice to the action list manager.
 */
namespace OV;

/// <summary>Gives a variable a new value.</summary>
public partial class ActionVarSet : Action
{
    public VariableLocation location;
    public int variableID;
    public int parameterID = -1;
    public Variables? variables;
    public int variablesConstantID;

    public SetVarMethod setVarMethod;
    public SetVarMethodIntBool setVarMethodIntBool;
    public SetVarMethodString setVarMethodString;
    public SetVarMethodVector setVarMethodVector;

    public int intValue;
    public float floatValue;
    public BoolValue boolValue;
    public string stringValue = "";
    public string formula = "";
    public Vector3 vector3Value;
    public SceneObject? sceneObjectValue;

    /// <summary>The parameter that overrides whichever value the variable's type uses.</summary>
    public int setParameterID = -1;

    /// <summary>The line that translates the entered text.</summary>
    public int lineID = -1;

    public string menuName = "";
    public string elementName = "";
    public int slotNumber;
    public int slotNumberParameterID = -1;
    public Animator? animator;
    public string parameterName = "";

    private VariableReference target;
    private string runtimeString = "";
    private string runtimeFormula = "";
    private SceneObject? runtimeSceneObject;

    public override ActionCategory Category => ActionCategory.Variable;

    public override string Title => "Set";

    public override string Description => "Sets the value of a variable.";

    private bool ReadsAnimator => setVarMethodIntBool == SetVarMethodIntBool.SetAsAnimatorParameter;

    /// <summary>
    /// Null when no parameter is named or no animator is set; the readers then fall back to false
    /// or 0.
    /// </summary>
    private Animator? NamedAnimator => parameterName.Length > 0 ? animator.OrNull() : null;

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        // One parameter feeds the fields of the different types, and the target's type later
        // decides which is read. The overridden fields keep the new value after this call.
        intValue = AssignInteger(parameters, setParameterID, intValue);
        boolValue = AssignBoolean(parameters, setParameterID, boolValue);
        floatValue = AssignFloat(parameters, setParameterID, floatValue);
        vector3Value = AssignVector3(parameters, setParameterID, vector3Value);
        runtimeString = AssignExpandedString(parameters, setParameterID, stringValue);
        formula = AssignString(parameters, setParameterID, formula);
        slotNumber = AssignInteger(parameters, slotNumberParameterID, slotNumber);
        runtimeSceneObject = AssignFile(parameters, setParameterID, 0, sceneObjectValue);
        target = FindVariable(parameters, parameterID, location, variableID, variablesConstantID, variables);
        // Has to follow the assignment of formula above, so that a formula taken from the
        // parameter is the one expanded.
        runtimeFormula = ExpandTokens(formula, parameters);
    }

    public override float Run()
    {
        SetVariable(isSkipping: false);
        return 0;
    }

    public override void Skip() => SetVariable(isSkipping: true);

    private void SetVariable(bool isSkipping)
    {
        // A missing variable is passed over without a warning, an upload or a notice.
        if (target.Variable is not { } variable)
        {
            return;
        }

        switch (variable.type)
        {
            case VariableType.Boolean:
                variable.BooleanValue = ReadsAnimator
                    ? NamedAnimator?.GetBool(parameterName) ?? false
                    : boolValue == BoolValue.True;
                break;
            case VariableType.String:
                variable.SetStringValue(TextFor(variable), lineID);
                break;
            case VariableType.Vector3:
                bool adds = setVarMethodVector == SetVarMethodVector.IncreaseByValue;
                variable.Vector3Value = adds ? variable.Vector3Value + vector3Value : vector3Value;
                break;
            case VariableType.SceneObject:
                variable.SceneObjectValue = runtimeSceneObject;
                break;
            default:
                SetNumber(variable, isSkipping);
                break;
        }

        target.Upload();
        KickStarter.actionListManager?.VariableChanged();
    }

    private void SetNumber(GVar variable, bool isSkipping)
    {
        // What an animator reports is stored as it is.
        if (variable.type != VariableType.PopUp && ReadsAnimator && NamedAnimator is not null)
        {
            // Without this, an animator value of 7 would be added to a variable at 3 under
            // IncreaseByValue, giving 10 instead of 7. The field itself changes, so later runs use
            // SetValue too. With no usable animator the method stays and the operand is 0, so an
            // increase adds nothing. PopUp variables are left out because PopUpOperand does not
            // read the animator.
            setVarMethod = SetVarMethod.SetValue;
        }

        if (variable.type == VariableType.Float)
        {
            SetFloat(variable, isSkipping);
        }
        else
        {
            SetInteger(variable, isSkipping);
        }

        // Makes the result the value that a later increase in the same skip restores, so that
        // several increases add up instead of undoing one another.
        if (isSkipping)
        {
            variable.BackupValue();
        }
    }

    private void SetFloat(GVar variable, bool isSkipping)
    {
        // The operand's meaning depends on the method: the amount to add, the upper end of a
        // random range from 0, or the new value itself.
        float value = FloatOperand();
        UndoEarlierIncrease(variable, isSkipping);
        variable.FloatValue = setVarMethod switch
        {
            SetVarMethod.SetAsRandom => Rng.Range(0f, value),
            SetVarMethod.IncreaseByValue => variable.FloatValue + value,
            _ => value,
        };
    }

    private void SetInteger(GVar variable, bool isSkipping)
    {
        // A PopUp is bound by its labels, so a random pick takes their number as its upper end and
        // ignores intValue.
        int value = variable.type == VariableType.PopUp ? PopUpOperand(variable) : IntegerOperand();
        UndoEarlierIncrease(variable, isSkipping);
        variable.IntegerValue = setVarMethod switch
        {
            SetVarMethod.SetAsRandom => Rng.Range(0, value),
            SetVarMethod.IncreaseByValue => variable.IntegerValue + value,
            _ => value,
        };
    }

    // A skip runs the list again from its start, so this action may have run already.
    private void UndoEarlierIncrease(GVar variable, bool isSkipping)
    {
        // With a backup of 3 and an amount of 5, a first run gives 8; the skip goes back to 3 and
        // adds 5 again, ending at 8 and not 13. The other methods do not build on the old value,
        // so they need no restoring.
        if (isSkipping && setVarMethod == SetVarMethod.IncreaseByValue)
        {
            variable.RestoreBackupValue();
        }
    }

    private float FloatOperand()
    {
        if (ReadsAnimator)
        {
            return NamedAnimator?.GetFloat(parameterName) ?? 0;
        }

        return setVarMethod == SetVarMethod.Formula ? (float)AdvGame.CalculateFormula(ExpandTokens(formula)) : floatValue;
    }

    private int IntegerOperand()
    {
        if (ReadsAnimator)
        {
            return NamedAnimator?.GetInt(parameterName) ?? 0;
        }

        // The cast drops the fraction, so a formula result of 7.9 gives 7 and -7.9 gives -7.
        return setVarMethod == SetVarMethod.Formula ? (int)AdvGame.CalculateFormula(runtimeFormula) : intValue;
    }

    private int PopUpOperand(GVar variable) => setVarMethod switch
    {
        SetVarMethod.SetAsRandom => variable.GetNumPopUpValues(),
        SetVarMethod.Formula => (int)AdvGame.CalculateFormula(ExpandTokens(formula)),
        _ => variable.ClampToPopUps(intValue),
    };

    private string TextFor(GVar variable) => setVarMethodString switch
    {
        SetVarMethodString.EnteredHere => ExpandTokens(runtimeString),
        SetVarMethodString.CombinedWithOtherString => variable.TextValue + ExpandTokens(stringValue),
        SetVarMethodString.SetAsMenuElementText => MenuElementText(),
        _ => "",
    };

    private string MenuElementText()
    {
        int language = Options.GetLanguage();
        switch (PlayerMenus.GetElementWithName(menuName, elementName))
        {
            case MenuInput input:
                string text = input.GetContents();
                // Right-to-left text is reversed character by character, so "abc" becomes "cba".
                return KickStarter.runtimeLanguages.LanguageReadsRightToLeft(language) ? string.Concat(text.Reverse()) : text;
            case { } element:
                PlayerMenus.GetMenuWithName(menuName)?.Recalculate();
                element.PreDisplay(slotNumber, language, false);
                return element.GetLabel(slotNumber, language);
            default:
                LogWarning($"Could not find MenuInput '{elementName}' in Menu '{menuName}'");
                // The variable is then set to empty text, not left as it was.
                return "";
        }
    }
}

/// <summary>How a number is applied to a variable.</summary>
public enum SetVarMethod
{
    SetValue,
    IncreaseByValue,
    SetAsRandom,
    Formula,
}

/// <summary>Where a number or truth value comes from.</summary>
public enum SetVarMethodIntBool
{
    EnteredHere,
    SetAsAnimatorParameter,
}

/// <summary>Where a text comes from.</summary>
public enum SetVarMethodString
{
    EnteredHere,
    SetAsMenuElementText,
    CombinedWithOtherString,
}

/// <summary>How a vector is applied to a variable.</summary>
public enum SetVarMethodVector
{
    SetValue,
    IncreaseByValue,
}
