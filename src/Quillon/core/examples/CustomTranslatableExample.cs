namespace OV;

/// <summary>Shows how a script offers a text of its own for translation.</summary>
public class CustomTranslatableExample : Component, ITranslatable
{
    public string myCustomText = "";
    public int myCustomLineID = -1;

    public string GetTranslatableString(int index) => myCustomText;

    public int GetTranslationID(int index) => myCustomLineID;
}
