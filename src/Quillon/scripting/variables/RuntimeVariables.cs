/*
 * Keeps the running game's copies of the authored global variables, along with text tokens and
 * logged speech. TransferFromManager fills the list, and OnInitPersistentEngine then applies the
 * values stored with the options and makes the first exchange with linked scripts, so the transfer
 * has to come before it. Presets change the variables in bulk and push the results. SaveMainData
 * writes the variables and tokens into the save data.
 */
namespace OV;

/// <summary>Holds what lasts for a whole game: the global variables, the custom text tokens and the speech log.</summary>
public class RuntimeVariables : Component
{
    private const string TokenPrefix = "[token:";

    [NotAuthored] public List<GVar> globalVars = [];

    /// <summary>The keys of the "[key:value]" tokens whose text is asked of the event hub.</summary>
    public string[] textEventTokenKeys = [];

    private readonly List<CustomToken> customTokens = [];
    private readonly List<SpeechLog> speechLines = [];

    public string[] TextEventTokenKeys
    {
        get => textEventTokenKeys;
        set => textEventTokenKeys = value;
    }

    /// <summary>Gives every global variable its authored value.</summary>
    public void TransferFromManager()
    {
        if (AdvGame.GetReferences()?.variablesManager is { } manager)
        {
            // The list is refilled with copies, so play does not alter the numbers and texts of
            // the authored variables. A GVar obtained before this call is no longer in the list.
            globalVars.Clear();
            globalVars.AddRange(manager.vars.Select(variable => new GVar(variable)));
            // The copy constructor does not carry translations over, so they are built for the new
            // variables.
            globalVars.ForEach(variable => variable.CreateRuntimeTranslations());
        }
    }

    public void OnInitPersistentEngine()
    {
        AssignOptionsLinkedVariables();
        LinkAllValues();
    }

    public void AssignOptionsLinkedVariables()
    {
        if (KickStarter.variablesManager is not null && Options.optionsData?.linkedVariables is { Length: > 0 } text)
        {
            SaveSystem.AssignVariables(text, true);
        }
    }

    public void LinkAllValues() => globalVars.ForEach(variable => variable.StartLink(VariableLocation.Global));

    public VarPreset? GetPreset(int presetID) => KickStarter.variablesManager?.varPresets.Find(preset => preset.ID == presetID);

    public void AssignFromPreset(VarPreset preset, bool ignoreOptionLinked = false)
    {
        foreach (GVar variable in globalVars)
        {
            bool isLeftAlone = ignoreOptionLinked && variable.link == VarLink.OptionsData;
            // ApplyTo is false when the preset has no value for the variable, and nothing is
            // pushed then. The push is needed because the value setters only announce a change.
            if (!isLeftAlone && preset.ApplyTo(variable))
            {
                variable.Upload();
            }
        }
    }

    public void AssignFromPreset(int presetID, bool ignoreOptionLinked = false)
    {
        if (GetPreset(presetID) is { } preset)
        {
            AssignFromPreset(preset, ignoreOptionLinked);
        }
    }

    public void SetCustomToken(int id, string replacementText)
    {
        // Removing the old entry keeps one token per ID and puts the new one last, which matters
        // to the order of replacement.
        customTokens.RemoveAll(token => token.ID == id);
        customTokens.Add(new CustomToken(id, replacementText));
    }

    public void ClearCustomTokens() => customTokens.Clear();

    public string ConvertCustomTokens(string text)
    {
        if (text.Contains(TokenPrefix, StringComparison.Ordinal))
        {
            // Replacement runs in list order, so a text may bring in a later token. If token 1 is
            // "[token:2]" and token 2 is "Ann", "[token:1]" ends as "Ann"; with token 2 listed
            // first it would stop at "[token:2]".
            foreach (CustomToken token in customTokens)
            {
                text = text.Replace($"{TokenPrefix}{ValueText.Of(token.ID)}]", token.replacementText, StringComparison.Ordinal);
            }
        }

        return text;
    }

    /// <summary>
    /// Two tokens are written as "3:Ann|5:Bob". The reader splits on both signs, so neither may
    /// occur in a prepared text.
    /// </summary>
    public string GetCustomTokensAsString() =>
        string.Join('|', customTokens.Select(token => $"{ValueText.Of(token.ID)}:{token.SafeReplacementText}"));

    public void AssignCustomTokensFromString(string? savedText)
    {
        // Null or empty text returns before the clearing, so the present tokens stay.
        if (string.IsNullOrEmpty(savedText))
        {
            return;
        }

        customTokens.Clear();
        foreach (string record in savedText.Split('|'))
        {
            // A record without a colon is skipped, and whatever follows a second colon is dropped.
            if (record.Split(':') is [var id, var text, ..])
            {
                // Assigning SafeReplacementText converts the saved form back into the plain text;
                // the constructor would store it unconverted. An unreadable ID becomes 0.
                customTokens.Add(new CustomToken { ID = ValueText.ToInt(id), SafeReplacementText = text });
            }
        }
    }

    /// <summary>Logs a line as the latest; one with an ID is listed only once.</summary>
    public void AddToSpeechLog(SpeechLog line)
    {
        // Lines with a negative ID cannot be told apart by it, so they are all kept.
        if (line.lineID >= 0)
        {
            speechLines.RemoveAll(logged => logged.lineID == line.lineID);
        }

        speechLines.Add(line);
    }

    /// <summary>
    /// Returns a new array, so a caller can go through it while lines are added or cleared.
    /// </summary>
    public SpeechLog[] GetSpeechLog() => [.. speechLines];

    public void ClearSpeechLog() => speechLines.Clear();

    public MainData SaveMainData(MainData mainData)
    {
        // Linked scripts may hold newer values, so these are pulled before the variables are
        // written.
        GlobalVariables.DownloadAll();
        mainData.runtimeVariablesData = SaveSystem.CreateVariablesData(globalVars, false, VariableLocation.Global);
        mainData.customTokenData = GetCustomTokensAsString();
        return mainData;
    }
}
