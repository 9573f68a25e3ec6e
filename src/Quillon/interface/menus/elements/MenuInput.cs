/*
 * Collects typed text in a menu, one key press at a time, or leaves the typing to a canvas input
 * field when one is linked. Without a field, CheckForInput edits label directly and PreDisplay
 * builds the shown text from it. With one, the field holds the text, so GetContents is the way to
 * read it in both cases. Enter, or the field's Submitted event, leads to ProcessReturn, which
 * clicks the linked button.
 */
namespace OV;

public enum OV_InputType
{
    AlphaNumeric,
    NumbericOnly,
    AllowSpecialCharacters,
}

/// <summary>A box to type into. Its label is what has been typed so far.</summary>
public class MenuInput : MenuTextElement
{
    public OV_InputType inputType;
    public int characterLimit = 10;

    /// <summary>The title of the button in the same menu that Enter clicks.</summary>
    public string linkedButton = "";
    public bool allowDecimals;
    public bool allowSpaces;
    public bool requireSelection;

    /// <summary>
    /// Set by the first key press that CheckForInput handles and cleared by Deselect. It only
    /// decides whether the caret is shown.
    /// </summary>
    private bool isSelected;

    public MenuInput() => (label, isClickable) = ("Input", true);

    public UiInputField? uiInput => Control as UiInputField;

    private static bool ReadsRightToLeft => KickStarter.runtimeLanguages.LanguageReadsRightToLeft(Options.GetLanguage());

    public override void LoadEngineUI(Menu menu, UiCanvas canvas, bool addEventListeners = true)
    {
        UiInputField? box = LinkSelectable<UiInputField>(menu, canvas);
        uiText = null;
        (addEventListeners ? box : null)?.Submitted.Add(_ => ProcessReturn(menu.title));
    }

    public string GetContents()
    {
        // A field without a Label is not read: the call warns and falls back on label.
        if (uiInput is { Label: null } box)
        {
            OVDebug.LogWarning(box.Name + " has no Text component");
            return label;
        }

        return uiInput?.Text ?? label;
    }

    public void SetLabel(string text)
    {
        label = text;
        uiInput?.Text = text;
    }

    public void Deselect() => isSelected = false;

    public override void PreDisplay(int slot, int language, bool isActive)
    {
        // The caret goes where the next character will: in front for right-to-left languages,
        // otherwise at the end. It is added to fullText alone, so it never becomes part of the
        // contents.
        fullText = !isSelected ? label : ReadsRightToLeft ? "|" + label : label + "|";
        UpdateUISelectable(uiInput, uiSelectableHideStyle);
    }

    public override bool ProcessClick(Menu menu, int slot, MouseState state)
    {
        if (!menu.IsClickable())
        {
            return false;
        }

        KickStarter.playerMenus.SelectInputBox(this);
        return base.ProcessClick(menu, slot, state);
    }

    /// <summary>Takes a key press, unless the box is on a canvas, where the control does its own typing.</summary>
    public void CheckForInput(KeyEvent press, string menuName)
    {
        if (uiInput is not null)
        {
            return;
        }

        isSelected = true;
        if (press.Key == Key.Backspace)
        {
            // Removes the character typed last, which stands first in a right-to-left language. An
            // empty label is kept as it is, since slicing it would throw.
            label = label.Length == 0 ? "" : ReadsRightToLeft ? label[1..] : label[..^1];
        }
        else if (press.Key is Key.Enter or Key.KeypadEnter)
        {
            ProcessReturn(menuName);
        }
        else if (TypedBy(press) is not { } typed)
        {
            if (!IsOtherHalfOfKeystroke(press))
            {
                Log.Info($"Invalid character: '{press.Key}'");
            }
        }
        else if (characterLimit == 1)
        {
            // A box for one character replaces it, so the player need not delete the old one
            // first.
            label = typed.ToString();
        }
        else if (label.Length < characterLimit)
        {
            // With a limit of 10, the tenth character is accepted at length 9 and an eleventh is
            // dropped without a message.
            label = ReadsRightToLeft ? typed + label : label + typed;
        }
    }

    public void ProcessReturn(string menuName)
    {
        if (linkedButton.Length > 0 && menuName.Length > 0)
        {
            PlayerMenus.SimulateClick(menuName, linkedButton);
        }
    }

    /// <summary>
    /// Digits are read from the key and letters from the character, so Digit7 gives '0' + 7 = '7',
    /// while the character half of the same keystroke gives null. A decimal point is accepted once.
    /// With special characters allowed, only the character counts, and a control character gives
    /// null.
    /// </summary>
    private char? TypedBy(KeyEvent press) => (inputType, press.Key) switch
    {
        (OV_InputType.AllowSpecialCharacters, _) => char.IsControl(press.Character) ? null : press.Character,
        (_, >= Key.Digit0 and <= Key.Digit9) => (char)('0' + (press.Key - Key.Digit0)),
        (OV_InputType.NumbericOnly, Key.Period or Key.KeypadPeriod) when allowDecimals && !label.Contains('.') => '.',
        (OV_InputType.AlphaNumeric, Key.Space) when allowSpaces => ' ',
        (OV_InputType.AlphaNumeric, _) when char.IsLetter(press.Character) => press.Character,
        _ => null,
    };

    /// <summary>A keystroke arrives twice, as a key and as a character, and the form that is passed over is no mistake.</summary>
    private bool IsOtherHalfOfKeystroke(KeyEvent press) =>
        press.Key is Key.None or Key.LeftShift or Key.RightShift || inputType == OV_InputType.AllowSpecialCharacters ||
        (inputType == OV_InputType.AlphaNumeric && press.Key is >= Key.A and <= Key.Z);
}
