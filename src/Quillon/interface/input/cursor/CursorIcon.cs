namespace OV;

/// <summary>The icon of one verb, such as "Use" or "Talk to", which interactions name by its ID.</summary>
public class CursorIcon : CursorIconBase, ITranslatable
{
    /// <summary>Cycling through the verbs passes over this one.</summary>
    public bool dontCycle;
    public string label;
    public int lineID = -1;
    public int id;

    // Asked for in every frame, so kept until what it is made from changes.
    private (string Label, int Id, string Name)? buttonName;

    public CursorIcon()
        : this([])
    {
    }

    public CursorIcon(CursorIcon other)
        : this() => Copy(other, true);

    public CursorIcon(int[] idArray)
    {
        size = 0.04f;
        id = FreeID.Among(idArray);
        label = "Icon " + (id + 1);
    }

    public void Copy(CursorIcon other, bool includeTranslation)
    {
        label = other.label;
        lineID = includeTranslation ? other.lineID : lineID;
        id = other.id;
        dontCycle = other.dontCycle;
        Copy(other);
    }

    public string GetLabel(int language) => AdvGame.ConvertTokens(
        language > 0 ? InputContext.Translate(label, lineID, language, OV_TextType.CursorIcon) : label, language);

    /// <summary>The named input that selects this icon.</summary>
    public string GetButtonName()
    {
        if (buttonName is not { } known || known.Label != label || known.Id != id)
        {
            buttonName = known = (label, id, label.Length > 0 ? "Icon_" + label.Replace(" ", "") : "Icon_" + id);
        }

        return known.Name;
    }

    public string GetTranslatableString(int index) => label;

    public int GetTranslationID(int index) => lineID;

    public OV_TextType GetTranslationType(int index) => OV_TextType.CursorIcon;
}
