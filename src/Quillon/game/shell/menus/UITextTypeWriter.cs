using OV;

namespace Quillon;

/// <summary>Types the text on its object out letter by letter, and then changes from one panel to another.</summary>
public class UITextTypeWriter : Component
{
    private const float SecondsPerLetter = 0.125f;
    private const float SecondsToRead = 1;

    public MenuFade? toTurnOn;
    public MenuFade? toTurnOff;
    public SceneObject? cursor;
    public UiButton? FieldButton;

    private UiText? txt;
    private string story = "";
    private bool isTyping;

    public void ResetCursor()
    {
        txt = Get<UiText>();

        // What an earlier reset or a run that was cut short left on show is not a new story.
        if (txt is not null && !story.StartsWith(txt.Text, StringComparison.Ordinal))
        {
            story = txt.Text;
        }

        txt?.Text = "";
        cursor?.SetActive(true);
        StopTyping();
    }

    public void TypeWriting()
    {
        StopTyping();
        cursor?.SetActive(false);
        SetTyping(true);
        StartMachine(TypeStory());
    }

    protected override void OnDisabled() => StopTyping();

    private void StopTyping()
    {
        if (isTyping)
        {
            StopAllMachines();
            SetTyping(false);
        }
    }

    private void SetTyping(bool typing)
    {
        isTyping = typing;
        MappedInputBridge.instance?.SetDefaultMap(!typing);
        FieldButton?.Interactable = !typing;
    }

    private IEnumerator<Wait> TypeStory()
    {
        foreach (char letter in story)
        {
            txt?.Text += letter;
            yield return Wait.Seconds(SecondsPerLetter);
        }

        yield return Wait.Seconds(SecondsToRead);
        SetTyping(false);
        toTurnOn?.MenuOn();
        toTurnOff?.MenuOff();
    }
}
