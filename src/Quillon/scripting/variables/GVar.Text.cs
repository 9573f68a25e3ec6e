/*
 * Turns a variable's value into the text shown to the player and finds the translation of that
 * text. GetValue picks the form by type; String and PopUp values go through TranslationInto, which
 * reads runtimeTranslations and tries to build it when it is null. PopUp labels come from popUps
 * or, when popUpID is above 0, from a set in the variables manager, and are translated as one
 * joined line. Language 0 stands for the original text.
 */
namespace OV;

public partial class GVar
{
    /// <summary>The variable's own labels, which count unless <see cref="popUpID"/> names a shared set.</summary>
    public List<string> popUps = [];
    public bool canTranslate = true;
    public int popUpID;
    public int textValLineID = -1;
    public int popUpsLineID = -1;

    /// <summary>The text, or the joined labels, in each language after the original one.</summary>
    [NotAuthored] public string[]? runtimeTranslations;

    private bool UsesSharedLabels => popUpID > 0;

    private PopUpLabelData? SharedLabels => KickStarter.variablesManager?.GetPopUpLabelData(popUpID);

    /// <summary>The value as the player reads it.</summary>
    public string GetValue(int languageNumber = 0)
    {
        int language = canTranslate ? languageNumber : 0;
        return type switch
        {
            VariableType.Boolean => BooleanValue ? "True" : "False",
            VariableType.Integer => ValueText.Of(val),
            VariableType.String => TranslationInto(language) ?? textVal,
            VariableType.Float => ValueText.Of(floatVal),
            VariableType.PopUp => GetPopUpForIndex(val, language),
            VariableType.Vector3 => $"({ValueText.Of(vector3Val, ", ")})",
            VariableType.SceneObject => NameOf(sceneObjectVal),
            _ => "",
        };
    }

    public string GetPopUpForIndex(int index, int language = 0)
    {
        // The translation is one line with all the labels, so it is split again: "Rouge]Vert" with
        // index 1 gives "Vert", and an index beyond the end gives "". A label must not contain the
        // separator, or the positions after it shift.
        if (TranslationInto(language) is { } joined)
        {
            return joined.Split(PopUpLabelData.Separator).ElementAtOrDefault(index) ?? "";
        }

        return (UsesSharedLabels ? SharedLabels?.GetValue(index) : popUps.ElementAtOrDefault(index)) ?? "";
    }

    public string GetPopUpsString() =>
        UsesSharedLabels ? SharedLabels?.GetPopUpsString() ?? "" : string.Join(PopUpLabelData.Separator, popUps);

    /// <summary>
    /// ClampToPopUps takes its upper bound from this: with three labels, a value of 7 becomes 2.
    /// </summary>
    public int GetNumPopUpValues() => UsesSharedLabels ? SharedLabels?.Length ?? 0 : popUps.Count;

    public bool HasTranslations() => canTranslate && type is VariableType.String or VariableType.PopUp;

    public string[]? GetTranslations() => runtimeTranslations;

    public void CreateRuntimeTranslations()
    {
        // When the game is not running or there are no languages, the former array is left as it
        // is.
        if (App.IsRunning && KickStarter.runtimeLanguages is { } languages)
        {
            runtimeTranslations = HasTranslations() ? languages.GetTranslations(TranslatedLineID()) : null;
        }
    }

    public string GetTranslatableString(int index) => type switch
    {
        VariableType.String => textVal,
        VariableType.PopUp => GetPopUpsString(),
        _ => "",
    };

    public int GetTranslationID(int index) => type == VariableType.String ? textValLineID : popUpsLineID;

    public OV_TextType GetTranslationType(int index) => OV_TextType.Variable;

    private int TranslatedLineID()
    {
        // Shared labels are translated by the line of their set, so popUpsLineID counts only for
        // the variable's own labels.
        if (type != VariableType.PopUp || !UsesSharedLabels)
        {
            return GetTranslationID(0);
        }

        return SharedLabels is { } labels && labels.CanTranslate() ? labels.LineID : -1;
    }

    private string? TranslationInto(int language)
    {
        if (language < 1)
        {
            return null;
        }

        if (runtimeTranslations is null)
        {
            CreateRuntimeTranslations();
        }

        // The array leaves out the original language, so language 1 is at position 0. A missing
        // entry gives null, which makes the callers fall back on the original text.
        return runtimeTranslations?.ElementAtOrDefault(language - 1);
    }
}
