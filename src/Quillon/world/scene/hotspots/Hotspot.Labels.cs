/*
 * Builds the text shown for a hotspot, a prefix for the verb or item followed by the translated
 * name. GetFullLabel gives nothing during dialogue; otherwise it takes the prefix from
 * GetLabelPrefix and lets GetNameAfter join and cache the two. A selected item that changes the
 * label comes first, then the walk prefix, then the item that a cycling menu stands on, and last
 * the cursor's verb. Asking for a prefix is not a pure read, since PrepareCycledStack also sets
 * the select mode of the stack it finds.
 */
using static OV.InputContext;

namespace OV;

public partial class Hotspot
{
    /// <summary>When empty, the object's name is shown.</summary>
    public string hotspotName = "";
    public int lineID = -1;
    public bool canBeLowerCase;

    /// <summary>The translation line of the name that is shown now.</summary>
    public int displayLineID = -1;

    // The label is asked for in every frame, so it is kept until its words change.
    private (string Prefix, string Name, int Language) labelWords;
    private string combinedLabel = "";

    private string UntranslatedName => hotspotName.Length > 0 ? hotspotName : Name;

    /// <summary>
    /// Only language numbers above 0 are translated; 0 and below give the authored text.
    /// </summary>
    public string GetName(int languageNumber) =>
        languageNumber > 0 ? Translate(UntranslatedName, displayLineID, languageNumber, OV_TextType.Hotspot) : UntranslatedName;

    /// <param name="newLineID">Negative to keep the authored translation line.</param>
    public void SetName(string newName, int newLineID = -1)
    {
        hotspotName = newName;
        displayLineID = newLineID >= 0 ? newLineID : lineID;
    }

    public virtual string GetTranslatableString(int index) => UntranslatedName;

    public virtual int GetTranslationID(int index) => lineID;

    public OV_TextType GetTranslationType(int index) => OV_TextType.Hotspot;

    public string GetFullLabel(int languageNumber = 0, int cursorID = -1) =>
        IsBusyWithDialogue ? "" : GetNameAfter(GetLabelPrefix(languageNumber, cursorID), languageNumber);

    /// <param name="cursorID">Negative for the verb that a click would use.</param>
    public string GetLabelPrefix(int languageNumber, int cursorID = -1)
    {
        if (SelectedStack is { } stack && ItemChangesLabel)
        {
            return stack.GetHotspotPrefixLabel(languageNumber, true);
        }

        // Only exactly -1 can pick the first use icon; a lower number goes to the selected cursor.
        int verb = cursorID switch
        {
            >= 0 => cursorID,
            -1 when IsSingleInteraction() && !IsItemSelected && !IsContextSensitive => GetFirstUseIcon(),
            _ => Cursors.GetSelectedCursorID(),
        };
        // This runs before the check of addHotspotPrefix, so the stack's mode is set even when no
        // prefix is shown.
        InvInstance? cycledStack = PrepareCycledStack();
        if (verb == -1 && !IsItemSelected && CursorSettings.addWalkPrefix && !Menus.interactionMenuIsOn &&
            (!IsContextSensitive || GetFirstUseButton() is null))
        {
            return CursorSettings.walkPrefix.Translate(languageNumber);
        }

        if (!CursorSettings.addHotspotPrefix)
        {
            return "";
        }

        return cycledStack?.GetHotspotPrefixLabel(languageNumber, true) ??
            CursorSettings.GetLabelFromID(FindPrefixIcon(verb), languageNumber);
    }

    internal string GetNameAfter(string prefix, int language)
    {
        (string, string Name, int) words = (prefix, GetName(language), language);
        // The kept words start out with null strings, so the first call builds the label.
        if (words != labelWords)
        {
            labelWords = words;
            // The name is adapted to mid-sentence only after a prefix; standing alone, it opens
            // the label and keeps its form.
            string name = canBeLowerCase && prefix.Length > 0 ? AdvGame.InSentence(words.Name, language) : words.Name;
            combinedLabel = AdvGame.CombineLanguageString(prefix, name, language, true);
        }

        return combinedLabel;
    }

    private static bool IsCycledByMenu =>
        ChoosesHotspotFirst && Settings.selectInteractions == SelectInteractions.CyclingMenuAndClickingHotspot;

    private static bool IsMenuOnInteraction => Interactions.interactionIndex >= 0 && Menus.interactionMenuIsOn;

    /// <summary>The carried stack that a cycling menu stands on, set to be used or given as its button asks.</summary>
    private InvInstance? PrepareCycledStack()
    {
        // The index counts through the use buttons first: with 3 of them, index 4 asks for
        // inventory button 1.
        if (!IsCycledByMenu || !IsMenuOnInteraction ||
            InvButtonAt(Interactions.interactionIndex - useButtons.Count) is not { } button)
        {
            return null;
        }

        InvInstance? stack = ValidOrNull(Inventory.GetInstance(button.invID));
        stack?.SelectItemMode = button.selectItemMode;
        return stack;
    }

    private int FindPrefixIcon(int verb)
    {
        if (IsContextSensitive)
        {
            return provideUseInteraction && !IsItemSelected ? GetFirstUseIcon() : -1;
        }

        if (!IsCycledByMenu)
        {
            return verb;
        }

        if (!IsMenuOnInteraction)
        {
            return IsSingleInteraction() && !IsItemSelected ? GetFirstUseIcon() : -1;
        }

        // An index past the use buttons stands on an inventory entry, which has no verb icon of
        // its own here.
        return Interactions.interactionIndex < useButtons.Count ? useButtons[Interactions.interactionIndex].iconID : -1;
    }
}
