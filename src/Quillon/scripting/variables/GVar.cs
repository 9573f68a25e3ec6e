namespace OV;

/// <summary>One global, local or component variable, which announces every change of its value.</summary>
public partial class GVar : ITranslatable
{
    public string label = "";
    public int id;
    public VariableType type;

    /// <summary>The value of an Integer, a Boolean (1 for true) or a PopUp (the position of the chosen label).</summary>
    public int val;
    public float floatVal;

    /// <summary>The value of a String, or the name of a SceneObject.</summary>
    public string textVal = "";
    public SceneObject? sceneObjectVal;
    public SceneObjectReferences sceneObjectSaveReferences = SceneObjectReferences.ReferenceSceneInstance;
    public Vector3 vector3Val;
    public VarLink link;
    public string graphVar = "";

    /// <summary>Whether the value is pulled from its link at start-up instead of being pushed to it.</summary>
    public bool updateLinkOnStart;

    private float backupFloatVal;
    private int backupVal;

    public GVar()
    {
    }

    public GVar(int[] existingIDs)
    {
        id = FreeID.Among(existingIDs);
        label = "Variable " + ValueText.Of(id + 1);
    }

    public GVar(GVar other)
    {
        label = other.label;
        id = other.id;
        type = other.type;
        val = backupVal = other.val;
        floatVal = backupFloatVal = other.floatVal;
        textVal = type == VariableType.SceneObject ? NameOf(other.sceneObjectVal) : other.textVal;
        sceneObjectVal = other.sceneObjectVal;
        sceneObjectSaveReferences = other.sceneObjectSaveReferences;
        popUps = [.. other.popUps];
        vector3Val = other.vector3Val;
        link = other.link;
        graphVar = other.graphVar;
        updateLinkOnStart = other.updateLinkOnStart;
        canTranslate = other.canTranslate;
        popUpID = other.popUpID;
        textValLineID = other.textValLineID;
        popUpsLineID = other.popUpsLineID;
    }

    public int IntegerValue
    {
        get => val;
        set
        {
            int old = val;
            val = type == VariableType.PopUp ? ClampToPopUps(value) : value;
            AnnounceIf(val != old);
        }
    }

    public bool BooleanValue
    {
        get => val == 1;
        set
        {
            int old = val;
            val = value ? 1 : 0;
            AnnounceIf(val != old);
        }
    }

    public float FloatValue
    {
        get => floatVal;
        set
        {
            float old = floatVal;
            floatVal = value;
            AnnounceIf(!Maths.Approximately(old, value));
        }
    }

    public string TextValue
    {
        get => textVal;
        set
        {
            string old = textVal;
            textVal = value;
            AnnounceIf(old != value);
        }
    }

    public Vector3 Vector3Value
    {
        get => vector3Val;
        set
        {
            Vector3 old = vector3Val;
            vector3Val = value;
            AnnounceIf(!old.IsNear(value));
        }
    }

    public SceneObject? SceneObjectValue
    {
        get => sceneObjectVal.OrNull();
        set
        {
            SceneObject? old = SceneObjectValue;
            sceneObjectVal = value;
            textVal = NameOf(value);
            AnnounceIf(old != SceneObjectValue);
        }
    }

    public bool SaveTemplateReference =>
        type == VariableType.SceneObject && sceneObjectSaveReferences == SceneObjectReferences.ReferenceTemplate;

    /// <summary>Sets the text and, when a line is given, the line that translates it.</summary>
    public void SetStringValue(string newValue, int newLineID = -1)
    {
        TextValue = newValue;
        if (newLineID >= 0 && type == VariableType.String)
        {
            textValLineID = newLineID;
            CreateRuntimeTranslations();
        }
    }

    /// <summary>Takes another variable's value, converted to this one's type.</summary>
    public void CopyFromVariable(GVar oldVar, VariableLocation oldLocation)
    {
        if (oldLocation == VariableLocation.Global)
        {
            oldVar.Download(oldLocation);
        }

        string[]? translations = oldVar.HasTranslations() ? oldVar.GetTranslations() : null;
        switch (type)
        {
            case VariableType.String:
                textVal = oldVar.GetValue();
                runtimeTranslations = translations;
                break;
            case VariableType.Float:
                FloatValue = oldVar.AsFloat();
                break;
            case VariableType.Vector3:
                Vector3Value = oldVar.vector3Val;
                break;
            case VariableType.SceneObject:
                SceneObjectValue = oldVar.sceneObjectVal;
                break;
            default:
                runtimeTranslations = type == VariableType.PopUp ? translations : null;
                IntegerValue = oldVar.type is VariableType.String or VariableType.Float ? (int)oldVar.AsFloat() : oldVar.val;
                break;
        }
    }

    /// <summary>Pulls the value from the script that the variable is linked to.</summary>
    public void Download(VariableLocation location = VariableLocation.Global, Variables? variables = null)
    {
        if (IsLinkedToScript(location))
        {
            KickStarter.eventManager?.Call_OnDownloadVariable(this, variables);
        }
    }

    /// <summary>Pushes the value to the script that the variable is linked to.</summary>
    public void Upload(VariableLocation location = VariableLocation.Global, Variables? variables = null)
    {
        if (IsLinkedToScript(location))
        {
            KickStarter.eventManager?.Call_OnUploadVariable(this, variables);
        }
    }

    /// <summary>Remembers the numbers, so that skipping a cutscene does not increase them a second time.</summary>
    public void BackupValue() => (backupVal, backupFloatVal) = (val, floatVal);

    public void RestoreBackupValue() => (val, floatVal) = (backupVal, backupFloatVal);

    public bool IsGlobalVariable() => GlobalVariables.GetAllVars()?.Contains(this) ?? false;

    internal static GVar? WithID(List<GVar>? variables, int id)
    {
        for (int i = 0; i < variables?.Count; i++)
        {
            if (variables[i].id == id)
            {
                return variables[i];
            }
        }

        return null;
    }

    internal static GVar? WithLabel(List<GVar>? variables, string label) => variables?.Find(variable => variable.label == label);

    /// <summary>The first exchange with the link, in whichever direction the author chose.</summary>
    internal void StartLink(VariableLocation location, Variables? variables = null)
    {
        if (updateLinkOnStart)
        {
            Download(location, variables);
        }
        else
        {
            Upload(location, variables);
        }
    }

    internal int ClampToPopUps(int index) => index < 0 ? 0 : Math.Min(index, GetNumPopUpValues() - 1);

    private static string NameOf(SceneObject? sceneObject) => sceneObject.OrNull()?.Name ?? "";

    // Options exchange their variables when they are saved and loaded, and there is no graph-script package to link to.
    private bool IsLinkedToScript(VariableLocation location) =>
        link == VarLink.CustomScript && location != VariableLocation.Local;

    private float AsFloat() => type switch
    {
        VariableType.Boolean or VariableType.Integer or VariableType.PopUp => val,
        VariableType.String => ValueText.ToFloat(textVal),
        _ => floatVal,
    };

    private void AnnounceIf(bool changed)
    {
        if (changed && App.IsRunning)
        {
            KickStarter.eventManager?.Call_OnVariableChange(this);
        }
    }
}

/// <summary>The kind of value that a variable holds.</summary>
public enum VariableType
{
    Boolean,
    Integer,
    String,
    Float,
    PopUp,
    Vector3,
    SceneObject,
}

/// <summary>Where a variable lives.</summary>
public enum VariableLocation
{
    Global,
    Local,
    Component,
}

/// <summary>What a variable keeps its value in step with.</summary>
public enum VarLink
{
    None,
    GraphScriptVariable,
    OptionsData,
    CustomScript,
}
