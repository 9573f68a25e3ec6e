namespace OV;

/// <summary>A translatable word that goes before a name in a label, such as "Use" or "Walk to".</summary>
[Shorthand(nameof(label))]
public class HotspotPrefix(string text) : ITranslatable
{
    public string label = text;
    public int lineID = -1;

    public HotspotPrefix()
        : this("")
    {
    }

    public string GetTranslatableString(int index) => label;

    public int GetTranslationID(int index) => lineID;

    public OV_TextType GetTranslationType(int index) => OV_TextType.HotspotPrefix;

    internal string Translate(int language) => InputContext.Translate(label, lineID, language, OV_TextType.HotspotPrefix);
}
