/*
 * Chooses the handler for a saved text, adds or strips the method name in front of it, and leaves
 * the conversion to that handler. The handlers come from SaveSystem unless the caller passes one,
 * but DeserializeObject recognises XML from the text itself and reads it whatever handler is set.
 * The remaining methods turn scene objects into Constant ID numbers and paths into delimited text,
 * where the writing and reading sides must use the same separators.
 */
using System.Diagnostics.CodeAnalysis;

namespace OV;

/// <summary>Turns records, object references and paths into the text of saved games, and back.</summary>
public static class Serializer
{
    /// <summary>
    /// The names that may stand before a stored text. They must match what the handlers return from
    /// GetSaveMethod, or options in another format would not be recognised.
    /// </summary>
    private static readonly string[] MethodNames = ["XML", "Json", "Binary"];

    public static string SerializeObject<T>(
        T dataObject, bool addMethodName = false, iFileFormatHandler? fileFormatHandler = null)
    {
        iFileFormatHandler handler = fileFormatHandler ?? SaveSystem.FileFormatHandler;
        string text = handler.SerializeObject(dataObject);
        // Empty text gets no name, so that it still reads back as null.
        return addMethodName && text != "" ? handler.GetSaveMethod() + text : text;
    }

    /// <summary>Null for an empty text. A malformed one may throw.</summary>
    public static T? DeserializeObject<T>(string? dataString, iFileFormatHandler? fileFormatHandler = null)
        where T : class
    {
        if (string.IsNullOrEmpty(dataString))
        {
            return null;
        }

        // JSON is ruled out first because HasDeclaration searches the whole text: a JSON record
        // with "<?xml" inside one of its strings must not go to the XML handler.
        bool isJson = Begins(dataString, "Json") || dataString[0] == '{';
        iFileFormatHandler handler = !isJson && FileFormatHandler_Xml.HasDeclaration(dataString)
            ? new FileFormatHandler_Xml()
            : fileFormatHandler ?? SaveSystem.FileFormatHandler;
        return handler.DeserializeObject<T>(WithoutMethodName(dataString, handler));
    }

    public static string SaveScriptData<T>(T dataObject) => SerializeObject(dataObject);

    /// <summary>Null for a text that is not a record of this kind.</summary>
    public static T? LoadScriptData<T>(string? dataString)
        where T : class
    {
        iFileFormatHandler handler = SaveSystem.FileFormatHandler;
        // The handler is not chosen from the text here, so a record in another format is not
        // converted.
        return handler.LoadScriptData<T>(WithoutMethodName(dataString ?? "", handler));
    }

    /// <summary>Options stored in another format give the defaults. A malformed text may throw.</summary>
    public static OptionsData? DeserializeOptionsData(string dataString)
    {
        iFileFormatHandler handler = SaveSystem.OptionsFileFormatHandler;
        // Only a text that names another method is foreign. With the JSON handler, "XML<..." gives
        // the defaults, while "{...}" without a name is still parsed.
        bool isForeign =
            !Begins(dataString, handler.GetSaveMethod()) && Array.Exists(MethodNames, name => Begins(dataString, name));
        return isForeign ? new OptionsData() : handler.DeserializeObject<OptionsData>(WithoutMethodName(dataString, handler));
    }

    /// <summary>0 when there is no object, or it has no ID.</summary>
    public static int GetConstantID(SceneObject? obj, bool reportMissing = true)
    {
        if (!obj.Exists())
        {
            return 0;
        }

        ConstantID? holder = obj.Get<ConstantID>();
        // The flag affects only the warning; the result is 0 either way.
        if (reportMissing && holder is null or { constantID: 0 })
        {
            string lack = holder is null ? "a Constant ID script" : "a Constant ID number";
            OVDebug.LogWarning($"{obj.Name} was not saved because it does not have {lack}.", obj);
        }

        return holder?.constantID ?? 0;
    }

    public static int GetConstantID(Transform? transform) => GetConstantID(transform.OrNull()?.SceneObject);

    public static ConstantID? returnConstantID(int id) => ConstantID.GetComponent(id);

    /// <summary>
    /// Two nodes become text like "1:2:3|4:5:6". Only the positions are kept, not the other
    /// settings of the path.
    /// </summary>
    public static string CreatePathData(Paths? path) =>
        path.Exists() ? string.Join(SaveSystem.pipe, path.nodes.Select(node => ValueText.Of(node, SaveSystem.colon))) : "";

    [return: NotNullIfNotNull(nameof(pathData))]
    public static Paths? RestorePathData(Paths path, string? pathData)
    {
        // Null leaves the path untouched, whereas empty text goes on and clears its nodes.
        if (pathData is null)
        {
            return null;
        }

        // The text holds no settings besides the nodes, so these are put to fixed values. The
        // given path is changed in place and returned.
        path.nodePause = 0;
        path.affectY = true;
        path.pathType = OV_PathType.ForwardOnly;
        // The separator must be the one CreatePathData puts between coordinates. A node without
        // exactly three parts becomes zero instead of being dropped.
        path.nodes =
            [.. pathData.Split(SaveSystem.pipe, StringSplitOptions.RemoveEmptyEntries).Select(node => ToVector(node, ':'))];
        return path;
    }

    /// <summary>Zero unless the text has exactly three parts.</summary>
    internal static Vector3 ToVector(string text, char separator) => text.Split(separator) is [var x, var y, var z]
        ? new(ValueText.ToFloat(x), ValueText.ToFloat(y), ValueText.ToFloat(z))
        : Vector3.Zero;

    /// <summary>
    /// Ordinal, so the culture of the machine cannot change which names match.
    /// </summary>
    private static bool Begins(string text, string prefix) => text.StartsWith(prefix, StringComparison.Ordinal);

    /// <summary>
    /// Strips only the given handler's own name, so the handler must be chosen before this is
    /// called.
    /// </summary>
    private static string WithoutMethodName(string text, iFileFormatHandler handler) =>
        Begins(text, handler.GetSaveMethod()) ? text[handler.GetSaveMethod().Length..] : text;
}
