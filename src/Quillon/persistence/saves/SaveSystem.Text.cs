using System.Text.Json;

namespace OV;

public partial class SaveSystem
{
    public const string pipe = "|";
    public const string colon = ":";
    public const string mainDataDivider = "||";
    public const string mainDataDivider_Replacement = "*DOUBLEPIPE*";

    public static string GetSaveExtension() => FileFormatHandler.GetSaveExtension();

    public static int GetDivider(string text) => text.IndexOf(mainDataDivider, StringComparison.Ordinal);

    /// <summary>The first part of a slot's text; null when it cannot be read.</summary>
    public static SaveData? ExtractMainData(string? text)
    {
        SaveData? data =
            Extract(text, static (slot, divider) => Serializer.DeserializeObject<SaveData>(Unescape(slot[..divider])));
        return data is not null && HasNoGaps(data.playerData) ? data : null;
    }

    /// <summary>The second part of a slot's text; null when it cannot be read.</summary>
    public static List<SingleLevelData>? ExtractSceneData(string? text)
    {
        List<SingleLevelData>? scenes = Extract(
            text,
            static (slot, divider) =>
                FileFormatHandler.DeserializeAllRoomData(Unescape(slot[(divider + mainDataDivider.Length)..])));
        return scenes is not null && HasNoGaps(scenes) && scenes.TrueForAll(scene => HasNoGaps(scene.allTransformData))
            ? scenes
            : null;
    }

    /// <summary>Of the global variables, this takes either those that are linked to the options or the others.</summary>
    public static string CreateVariablesData(List<GVar> vars, bool isOptionsData, VariableLocation location) =>
        VariablesText.Write(vars, isOptionsData, location);

    /// <summary>Gives the saved values to the variables themselves, or to copies of them, and returns that list.</summary>
    public static List<GVar>? UnloadVariablesData(
        string? data, bool updateExistingVars, List<GVar>? existingVars, bool fromOptions = false)
    {
        List<GVar>? variables = updateExistingVars ? existingVars : existingVars?.ConvertAll(CopyOf);
        if (variables is not null && !string.IsNullOrEmpty(data))
        {
            VariablesText.Read(data, variables, fromOptions);
        }

        return variables;
    }

    public static void AssignVariables(string? runtimeVariablesData, bool fromOptions = false)
    {
        if (runtimeVariablesData is not null && KickStarter.runtimeVariables is { } variables)
        {
            variables.ClearSpeechLog();
            UnloadVariablesData(runtimeVariablesData, true, variables.globalVars, fromOptions);
            GlobalVariables.UploadAll();
        }
    }

    /// <summary>Copies of the global variables with the values that a slot holds.</summary>
    public static List<GVar>? ExtractSaveFileVariables(SaveFile saveFile)
    {
        if (ExtractMainData(SaveFileHandler.Load(saveFile, false)) is { } data)
        {
            return UnloadVariablesData(data.mainData.runtimeVariablesData, false, GlobalVariables.GetAllVars());
        }

        OVDebug.LogWarning($"Cannot extract variable data from save file ID = {saveFile.saveID}");
        return null;
    }

    private static T? Extract<T>(string? text, Func<string, int, T?> read)
        where T : class
    {
        try
        {
            return text is not null && GetDivider(text) is >= 0 and int divider ? read(text, divider) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static bool HasNoGaps<T>(List<T> records) => records.TrueForAll(record => record is not null);

    private static string Unescape(string text) => text.Replace(mainDataDivider_Replacement, mainDataDivider);

    private static GVar CopyOf(GVar variable)
    {
        var copy = new GVar(variable);
        copy.CreateRuntimeTranslations();
        return copy;
    }
}
