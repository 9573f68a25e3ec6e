/*
 * Finds, counts and changes the options of a conversation. ConvertSlotToOption turns a slot into a
 * list index, and GetOption builds on it for the name, icon and chosen state. A slot shifts as
 * options are turned on or off or items come and go, so the methods that change one option take
 * its ID, which does not depend on what is shown. An unknown ID changes nothing.
 */
namespace OV;

// Menus and keys address an option by its slot: its place among those that can be shown now.
public partial class Conversation
{
    /// <returns>The index in <see cref="options"/>, or -1.</returns>
    public int ConvertSlotToOption(int slot, bool force = false)
    {
        for (int i = 0; i < options.Count; i++)
        {
            // The slot counts down only on options that qualify, as the second test is skipped for
            // the rest. With options on, off, on, slot 1 gives index 2, or index 1 when forced. A
            // negative slot never reaches zero and gives -1.
            if ((force || options[i].CanShow()) && slot-- == 0)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The option in a slot, else the first option; null only when there are none.</summary>
    public ButtonDialog? GetOption(int slot) => options.Count > 0 ? options[Math.Max(0, ConvertSlotToOption(slot))] : null;

    public string GetOptionName(int slot)
    {
        if (GetOption(slot) is not { } option)
        {
            return "";
        }

        string label = KickStarter.runtimeLanguages?.GetTranslation(
            option.label, option.lineID, Options.GetLanguage(), OV_TextType.DialogueOption) ?? option.label;
        // A backslash and n typed into a label become a real line break, also where a token
        // brought them in.
        return AdvGame.ConvertTokens(label).Replace("\\n", "\n");
    }

    public CursorIconBase? GetOptionIcon(int slot) => GetOption(slot)?.cursorIcon;

    public bool OptionHasBeenChosen(int slot) => GetOption(slot)?.hasBeenChosen ?? false;

    public ButtonDialog? GetOptionWithID(int id) => options.FindBy(static option => option.ID, id);

    /// <summary>The number of options that can be shown now.</summary>
    public int GetCount() => CountOptions(static option => option.CanShow());

    /// <summary>
    /// Unlike GetCount, this includes options that are on but hidden because their linked item is
    /// not carried.
    /// </summary>
    public int GetNumEnabledOptions() => CountOptions(static option => option.isOn);

    /// <summary>
    /// Sorted, because the search for a free ID in ButtonDialog makes a single pass: 1, 2, 3 gives
    /// 4, but 3, 1, 2 would give 3, which is taken.
    /// </summary>
    public int[] GetIDArray() => [.. options.Select(option => option.ID).Order()];

    public void TurnOptionOn(int id)
    {
        ButtonDialog? option = GetOptionWithID(id);
        if (option is { isLocked: true })
        {
            OVDebug.Log($"{Name}'s option '{option.label}' cannot be turned on as it is locked.", this);
            return;
        }

        // Does nothing when no option has the ID.
        option?.isOn = true;
    }

    public void TurnOptionOff(int id)
    {
        ButtonDialog? option = GetOptionWithID(id);
        if (option is { isLocked: true })
        {
            OVDebug.LogWarning($"{Name}'s option '{option.label}' cannot be turned off as it is locked.", this);
            return;
        }

        option?.isOn = false;
    }

    public void SetOptionState(int id, bool flag, bool isLocked)
    {
        if (GetOptionWithID(id) is not { } option)
        {
            return;
        }

        // A locked option keeps its state and its lock, so this can lock an option but not unlock
        // one.
        if (!option.isLocked)
        {
            option.isOn = flag;
            option.isLocked = isLocked;
        }

        KickStarter.playerMenus?.RefreshDialogueOptions();
    }

    public void TurnAllOptionsOn(bool includingLocked)
    {
        // Including the locked options also unlocks them.
        foreach (ButtonDialog option in options.Where(option => includingLocked || !option.isLocked))
        {
            option.isOn = true;
            option.isLocked = false;
        }
    }

    /// <summary>
    /// The line ID changes along with the label, because GetOptionName looks up the translation by
    /// it.
    /// </summary>
    public void RenameOption(int id, string newLabel, int newLineID)
    {
        if (GetOptionWithID(id) is { } option)
        {
            option.label = newLabel;
            option.lineID = newLineID;
        }
    }

    /// <summary>
    /// The index is a place in the whole list, hidden options included, and must be in range.
    /// </summary>
    public string GetTranslatableString(int index) => options[index].label;

    public int GetTranslationID(int index) => options[index].lineID;

    public OV_TextType GetTranslationType(int index) => OV_TextType.DialogueOption;

    private int CountOptions(Predicate<ButtonDialog> counts)
    {
        int count = 0;
        foreach (ButtonDialog option in options)
        {
            count += counts(option) ? 1 : 0;
        }

        return count;
    }
}
