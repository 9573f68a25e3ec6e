/*
 * Keeps a scene's variables and presets, and gives static access by ID or label to the list of the
 * current scene. The typed getters go through Expect, which warns about an unknown ID and leaves
 * them to return a default, while the setters skip an unknown ID silently. Nothing is exchanged
 * with links here, because GVar ignores them for local variables. OnInitGameEngine prepares the
 * translations and the first backup.
 */
namespace OV;

/// <summary>The variables of one scene, with static access to those of the current scene.</summary>
public class LocalVariables : Component, ITranslatable
{
    public List<GVar> localVars = [];
    public List<VarPreset> varPresets = [];

    public static List<GVar>? GetAllVars() => KickStarter.localVariables?.localVars;

    /// <summary>
    /// A given component is searched instead of the current scene's, with no second search there if
    /// the ID is missing from it.
    /// </summary>
    public static GVar? GetVariable(int id, LocalVariables? localVariables = null) =>
        GVar.WithID(localVariables.OrNull()?.localVars ?? GetAllVars(), id);

    public static GVar? GetVariable(string name, LocalVariables? localVariables = null) =>
        GVar.WithLabel(localVariables.OrNull()?.localVars ?? GetAllVars(), name);

    public static int GetIntegerValue(int id) => Expect(id)?.IntegerValue ?? 0;

    public static bool GetBooleanValue(int id) => Expect(id)?.BooleanValue ?? false;

    public static float GetFloatValue(int id) => Expect(id)?.FloatValue ?? 0;

    public static Vector3 GetVector3Value(int id) => Expect(id)?.Vector3Value ?? Vector3.Zero;

    public static string GetStringValue(int id, int languageNumber = 0) => Expect(id)?.GetValue(languageNumber) ?? "";

    /// <summary>
    /// The label comes from GetValue, which looks it up by val only when the variable's type is
    /// PopUp.
    /// </summary>
    public static string GetPopupValue(int id, int languageNumber = 0) => GetStringValue(id, languageNumber);

    /// <summary>
    /// The assignment is conditional: with no such variable the setter does not run, and no change
    /// is announced.
    /// </summary>
    public static void SetIntegerValue(int id, int value) => GetVariable(id)?.IntegerValue = value;

    public static void SetBooleanValue(int id, bool value) => GetVariable(id)?.BooleanValue = value;

    public static void SetFloatValue(int id, float value) => GetVariable(id)?.FloatValue = value;

    public static void SetVector3Value(int id, Vector3 value) => GetVariable(id)?.Vector3Value = value;

    public static void SetStringValue(int id, string value) => GetVariable(id)?.SetStringValue(value);

    public static void SetPopupValue(int id, int value) => SetIntegerValue(id, value);

    public void OnInitGameEngine()
    {
        localVars.ForEach(static variable => variable.CreateRuntimeTranslations());
        // Gives RestoreBackupValue the starting numbers to return to; without it, the backups
        // would still be those from when each variable was constructed.
        BackupAllValues();
    }

    public void BackupAllValues() => localVars.ForEach(static variable => variable.BackupValue());

    public VarPreset? GetPreset(int presetID) => varPresets.Find(preset => preset.ID == presetID);

    /// <summary>
    /// Variables that the preset does not cover keep their values, as ApplyTo then changes nothing.
    /// </summary>
    public void AssignFromPreset(VarPreset preset) => localVars.ForEach(variable => preset.ApplyTo(variable));

    public void AssignFromPreset(int presetID)
    {
        if (GetPreset(presetID) is { } preset)
        {
            AssignFromPreset(preset);
        }
    }

    /// <summary>
    /// The index chooses the variable. It must lie within the list, or the indexer throws; the
    /// variable itself ignores the index passed on.
    /// </summary>
    public string GetTranslatableString(int index) => localVars[index].GetTranslatableString(index);

    public int GetTranslationID(int index) => localVars[index].GetTranslationID(index);

    public OV_TextType GetTranslationType(int index) => OV_TextType.Variable;

    private static GVar? Expect(int id) => GlobalVariables.WarnIfMissing(GetVariable(id), id);
}
