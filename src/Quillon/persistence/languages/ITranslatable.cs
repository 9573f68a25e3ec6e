namespace OV;

/// <summary>Something that holds numbered texts which can be translated.</summary>
public interface ITranslatable
{
    string GetTranslatableString(int index);

    /// <summary>The text's line ID, or -1 when it has none.</summary>
    int GetTranslationID(int index);

    /// <summary>Texts that belong to no other type count as menu texts.</summary>
    OV_TextType GetTranslationType(int index) => OV_TextType.MenuElement;
}
