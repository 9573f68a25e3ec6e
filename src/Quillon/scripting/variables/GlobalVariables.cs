/*
 * Finds a global variable in the list that the runtime variables hold, and reads or changes its
 * value. The typed getters go through Expect, which pulls the value from the link if asked and,
 * for an unknown ID, logs a warning and leaves the getter to return a default. The typed setters
 * end in Set, which assigns first, then pushes, and does nothing for an unknown ID. Without
 * runtime variables the list is null and lookups find nothing.
 */
namespace OV;

/// <summary>Reads and writes the global variables by ID; synchronising exchanges the value with the variable's link.</summary>
public static class GlobalVariables
{
    public static List<GVar>? GetAllVars() => KickStarter.runtimeVariables?.globalVars;

    public static GVar? GetVariable(int id, bool synchronise = false) => Pulled(GVar.WithID(GetAllVars(), id), synchronise);

    /// <summary>
    /// Labels need not be unique; the first match in list order is returned.
    /// </summary>
    public static GVar? GetVariable(string name, bool synchronise = false) =>
        Pulled(GVar.WithLabel(GetAllVars(), name), synchronise);

    public static int GetIntegerValue(int id, bool synchronise = true) => Expect(id, synchronise)?.IntegerValue ?? 0;

    public static bool GetBooleanValue(int id, bool synchronise = true) => Expect(id, synchronise)?.BooleanValue ?? false;

    /// <summary>
    /// Reads the float field without converting: an Integer variable keeps its number in val, which
    /// does not show here.
    /// </summary>
    public static float GetFloatValue(int id, bool synchronise = true) => Expect(id, synchronise)?.FloatValue ?? 0;

    public static Vector3 GetVector3Value(int id, bool synchronise = true) =>
        Expect(id, synchronise)?.Vector3Value ?? Vector3.Zero;

    /// <summary>
    /// Serves other types than String too, because GetValue formats by type: a Boolean gives "True"
    /// or "False".
    /// </summary>
    public static string GetStringValue(int id, bool synchronise = true, int languageNumber = 0) =>
        Expect(id, synchronise)?.GetValue(languageNumber) ?? "";

    public static string GetPopupValue(int id, bool synchronise = true, int languageNumber = 0) =>
        Expect(id, synchronise) is { } variable ? variable.GetPopUpForIndex(variable.val, languageNumber) : "";

    public static void SetIntegerValue(int id, int value, bool synchronise = true) =>
        Set(id, value, synchronise, static (variable, value) => variable.IntegerValue = value);

    public static void SetBooleanValue(int id, bool value, bool synchronise = true) =>
        Set(id, value, synchronise, static (variable, value) => variable.BooleanValue = value);

    public static void SetFloatValue(int id, float value, bool synchronise = true) =>
        Set(id, value, synchronise, static (variable, value) => variable.FloatValue = value);

    public static void SetVector3Value(int id, Vector3 value, bool synchronise = true) =>
        Set(id, value, synchronise, static (variable, value) => variable.Vector3Value = value);

    public static void SetStringValue(int id, string value, bool synchronise = true) =>
        Set(id, value, synchronise, static (variable, value) => variable.SetStringValue(value));

    /// <summary>
    /// The clamping to the available labels happens in the IntegerValue setter, and only if the
    /// variable's type is PopUp.
    /// </summary>
    public static void SetPopupValue(int id, int value, bool synchronise = true) => SetIntegerValue(id, value, synchronise);

    /// <summary>
    /// Upload passes over variables that are not linked to a custom script.
    /// </summary>
    public static void UploadAll() => GetAllVars()?.ForEach(static variable => variable.Upload());

    public static void DownloadAll() => GetAllVars()?.ForEach(static variable => variable.Download());

    public static void BackupAll() => GetAllVars()?.ForEach(static variable => variable.BackupValue());

    /// <summary>
    /// Hands the variable back unchanged so that a lookup can be wrapped in it; LocalVariables uses
    /// it as well.
    /// </summary>
    internal static GVar? WarnIfMissing(GVar? variable, int id)
    {
        if (variable is null)
        {
            OVDebug.LogWarning($"Variable with ID={id} not found!");
        }

        return variable;
    }

    private static GVar? Expect(int id, bool synchronise) => WarnIfMissing(GetVariable(id, synchronise), id);

    private static GVar? Pulled(GVar? variable, bool synchronise)
    {
        if (synchronise)
        {
            variable?.Download();
        }

        return variable;
    }

    /// <summary>
    /// The value travels as an argument so that the lambdas can be static and capture nothing.
    /// </summary>
    private static void Set<T>(int id, T value, bool synchronise, System.Action<GVar, T> assign)
    {
        // The variable is fetched without a pull, since the pulled value would be overwritten at
        // once.
        if (GetVariable(id) is not { } variable)
        {
            return;
        }

        assign(variable, value);
        // The push has to follow the assignment, or the linked script would receive the old value.
        if (synchronise)
        {
            variable.Upload();
        }
    }
}
