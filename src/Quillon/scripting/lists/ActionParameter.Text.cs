/*
 * Turns a parameter's value into text for display or saving, and reads saved text back. The
 * parameter's type decides which field is used, so GetValueAsString and LoadData must agree on the
 * format for each type. GetLabel prefers a name the player would know and falls back on the plain
 * value. Scene objects are saved by persistent ID and other engine objects by name, so loading has
 * to look them up again.
 */
namespace OV;

public partial class ActionParameter
{
    /// <summary>What the player would call the value, in the current language.</summary>
    public string GetLabel()
    {
        int language = Options.GetLanguage();
        string? found = parameterType switch
        {
            ParameterType.SceneObject => SceneObjectLabel(language),
            ParameterType.InventoryItem => KickStarter.inventoryManager?.GetItem(intValue)?.GetLabel(language),
            ParameterType.Document => DocumentTitle(language),
            _ => GetVariable()?.label,
        };
        // Reached by types with no name of their own, and by items, documents and variables that
        // cannot be found. A missing scene object gives an empty label instead, because
        // SceneObjectLabel returns text and not null.
        return found ?? GetValueAsString();
    }

    /// <summary>
    /// Types not listed here are kept in intValue, so a Boolean comes out as its 1 or 0 and an
    /// inventory item as its ID. A new type stored in another field needs a case both here and in
    /// LoadData.
    /// </summary>
    public string GetValueAsString() => parameterType switch
    {
        ParameterType.SceneObject => PersistentIDText(),
        ParameterType.String => stringValue,
        ParameterType.Float => ValueText.Of(floatValue),
        ParameterType.EngineObject => objectValue.OrNull()?.Name ?? "",
        ParameterType.Vector3 => ValueText.Of(vector3Value, ","),
        _ => ValueText.Of(intValue),
    };

    public string GetSaveData() => AdvGame.PrepareStringForSaving(GetValueAsString());

    /// <summary>
    /// Undoes the escaping of GetSaveData first, then fills only the field that belongs to the
    /// current type. The type itself is not in the text, so it must already be right.
    /// </summary>
    public void LoadData(string dataString)
    {
        string text = AdvGame.PrepareStringForLoading(dataString);
        switch (parameterType)
        {
            case ParameterType.SceneObject:
                LoadSceneObject(ValueText.ToInt(text));
                break;
            case ParameterType.String:
                stringValue = text;
                break;
            case ParameterType.Float:
                floatValue = ValueText.ToFloat(text);
                break;
            case ParameterType.EngineObject:
                LoadAsset(text);
                break;
            case ParameterType.Vector3:
                LoadVector(text);
                break;
            default:
                intValue = ValueText.ToInt(text);
                break;
        }
    }

    /// <summary>
    /// A Hotspot's name comes first, then a Char's, then the object's own name.
    /// </summary>
    private string SceneObjectLabel(int language) =>
        sceneObject.Exists()
            ? sceneObject.Get<Hotspot>()?.GetName(language) ?? sceneObject.Get<Char>()?.GetName(language) ?? sceneObject.Name
            : "";

    /// <summary>
    /// Falls back on the untranslated title when no translation is available. Null means there is
    /// no such document, and GetLabel then shows the ID.
    /// </summary>
    private string? DocumentTitle(int language) =>
        KickStarter.inventoryManager?.GetDocument(intValue) is { } document
            ? KickStarter.runtimeLanguages?.GetTranslation(document.title, document.titleLineID, language, OV_TextType.Document)
                ?? document.title
            : null;

    /// <summary>
    /// Only an object with a ConstantID can be found again on loading, so one without it is saved
    /// as empty text, with a warning.
    /// </summary>
    private string PersistentIDText()
    {
        if (!sceneObject.Exists())
        {
            return "";
        }

        if (sceneObject.Get<ConstantID>() is { } persistent)
        {
            return ValueText.Of(persistent.constantID);
        }

        OVDebug.LogWarning(
            $"Could not save parameter data for '{sceneObject.Name}' as it has no Constant ID number.", sceneObject);
        return "";
    }

    private void LoadSceneObject(int persistentID)
    {
        // Replaces the current object even when nothing is found, leaving null.
        sceneObject = ConstantID.GetComponent(persistentID)?.SceneObject;

        // Actions look at the ID first, so a stale one would win over the restored object.
        if (sceneObject is not null && intValue is not (0 or -1))
        {
            intValue = persistentID;
        }
    }

    /// <summary>
    /// An empty name clears the value, while a name that cannot be found keeps the value already
    /// there.
    /// </summary>
    private void LoadAsset(string name)
    {
        if (name.Length == 0)
        {
            objectValue = null;
        }
        else if (KickStarter.settingsManager is { saveAssetReferencesWithContentKeys: true })
        {
            AssetLoad<Asset> load = Content.LoadAsync<Asset>(name);
            // The load finishes later, so until then the parameter still holds its former value.
            load.Completed += () => objectValue = load.Result ?? objectValue;
        }
        else
        {
            objectValue = Content.Resources<Asset>("").FirstOrDefault(asset => asset.Name == name) ?? objectValue;
        }
    }

    /// <summary>
    /// The text "1,2,3" gives the vector (1, 2, 3), and "1,2" gives zero because it lacks a third
    /// part. Empty text leaves the current vector untouched.
    /// </summary>
    private void LoadVector(string text)
    {
        if (text.Length > 0)
        {
            vector3Value = text.Split(',') is [var x, var y, var z]
                ? new Vector3(ValueText.ToFloat(x), ValueText.ToFloat(y), ValueText.ToFloat(z))
                : Vector3.Zero;
        }
    }
}
