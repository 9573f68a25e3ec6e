/*
 * Holds the variables of a scene object and keeps a static register of the living holders, which
 * BackupAll walks. A holder joins the register on creation and leaves it on destruction, and the
 * register is emptied when the runtime stops. Lookups by ID or label pass through Pulled, which
 * downloads the variable before handing it back.
 */
namespace OV;

/// <summary>Variables that belong to one scene object.</summary>
public class Variables : Component, ITranslatable
{
    private static readonly List<Variables> All = [];

    public List<GVar> vars = [];

    static Variables() => Runtime.Stopped += All.Clear;

    /// <summary>Backs up the variables of every object, active or not.</summary>
    public static void BackupAll() => All.ForEach(static holder => holder.BackupValues());

    public GVar? GetVariable(int id) => Pulled(GVar.WithID(vars, id));

    public GVar? GetVariable(string name) => Pulled(GVar.WithLabel(vars, name));

    public GVar? GetVariable(int id, VariableType type) => OfType(GetVariable(id), type);

    public GVar? GetVariable(string name, VariableType type) => OfType(GetVariable(name), type);

    public string GetTranslatableString(int index) => vars[index].GetTranslatableString(index);

    public int GetTranslationID(int index) => vars[index].GetTranslationID(index);

    public OV_TextType GetTranslationType(int index) => OV_TextType.Variable;

    protected override void OnCreated() => All.Add(this);

    protected override void OnDestroyed() => All.Remove(this);

    protected override void OnStarted()
    {
        vars.ForEach(static variable => variable.CreateRuntimeTranslations());
        BackupValues();
        // The pattern also passes when the object has no RememberVariables at all. Links wait for
        // the backup above, and are left alone once saved data has been loaded.
        if (Get<RememberVariables>() is not { loadedData: true })
        {
            vars.ForEach(variable => variable.StartLink(VariableLocation.Component, this));
        }
    }

    /// <summary>
    /// A variable of another type counts as not found, though it has been downloaded by then.
    /// </summary>
    private static GVar? OfType(GVar? variable, VariableType type) => variable?.type == type ? variable : null;

    private void BackupValues() => vars.ForEach(static variable => variable.BackupValue());

    private GVar? Pulled(GVar? variable)
    {
        variable?.Download(VariableLocation.Component, this);
        return variable;
    }
}
