/*
 * Builds the words shown for a stack under the pointer. GetFullLabel puts a prefix before the
 * item's name, and GetLabelPrefix takes that prefix from the selected stack, the interaction
 * menu's cycle or the cursor, in that order of precedence. GetHotspotPrefixLabel sets a stack's
 * own name between two translated phrases. An empty string means that there is nothing to show.
 */
using static OV.InputContext;

namespace OV;

public partial class InvInstance
{
    /// <summary>The label shown while the pointer is over this stack.</summary>
    public string GetFullLabel(int language = 0)
    {
        // Comparing with true also covers a missing runtime inventory, which then shows no label.
        if (!IsValid() || IsBusyWithDialogue || KickStarter.runtimeInventory?.ShowHoverLabel != true)
        {
            return "";
        }

        return IsSelected && !Settings.ShowHoverInteractionInHotspotLabel()
            ? invItem.GetLabel(language)
            : AdvGame.CombineLanguageString(GetLabelPrefix(language), invItem.GetLabel(language), language);
    }

    /// <summary>The words before this stack's name; a cursor ID below 0 means the selected icon.</summary>
    public string GetLabelPrefix(int language = 0, int cursorID = -1)
    {
        if (SelectedStack is { } selected && ItemChangesLabel)
        {
            // The wording is that of the stack in hand, not of this one, and passing true lets its
            // Give mode count.
            return selected.GetHotspotPrefixLabel(language, true);
        }

        if (!CursorSettings.addHotspotPrefix || IsContextSensitive)
        {
            return "";
        }

        return ChoosesHotspotFirst && CyclesMenu
            ? CycledPrefix(language)
            : CursorSettings.GetLabelFromID(cursorID < 0 ? Cursors.GetSelectedCursorID() : cursorID, language);
    }

    /// <summary>"Use this on" or "Give this to", to stand before the name of whatever the stack is held over.</summary>
    public string GetHotspotPrefixLabel(int language = 0, bool canGive = false)
    {
        if (KickStarter.runtimeInventory is null)
        {
            return "";
        }

        (HotspotPrefix before, HotspotPrefix after) = invItem switch
        {
            _ when canGive && selectItemMode == SelectItemMode.Give =>
                (CursorSettings.hotspotPrefix3, CursorSettings.hotspotPrefix4),
            { overrideUseSyntax: true } => (invItem.hotspotPrefix1, invItem.hotspotPrefix2),
            _ => (CursorSettings.hotspotPrefix1, CursorSettings.hotspotPrefix2),
        };
        string first = Translate(before.label, before.lineID, language, OV_TextType.HotspotPrefix);
        string second = Translate(after.label, after.lineID, language, OV_TextType.HotspotPrefix);
        string name = invItem?.GetLabel(language) ?? "";
        // The name is adapted only for use after other words. When it opens the label, the
        // untouched name is used.
        string inner = invItem is { canBeLowerCase: true } ? AdvGame.InSentence(name, language) : name;
        // "Use" and "on" around a key give "Use key on", and a right-to-left language swaps the
        // two phrases. A first phrase of one space means that the name comes first.
        return (first, second) switch
        {
            ("", not "") => second,
            (not "", "") => AdvGame.CombineLanguageString(first, inner, language),
            (" ", _) => AdvGame.CombineLanguageString(name, second, language),
            _ when KickStarter.runtimeLanguages?.LanguageReadsRightToLeft(language) == true => $"{second} {inner} {first}",
            _ => $"{first} {inner} {second}",
        };
    }

    private string CycledPrefix(int language)
    {
        int index = KickStarter.playerInteraction.interactionIndex;
        if (index < 0 || !KickStarter.playerMenus.interactionMenuIsOn)
        {
            return "";
        }

        if (index < enabledInteractions.Length)
        {
            return CursorSettings.GetLabelFromID(enabledInteractions[index].icon.id, language);
        }

        // Past the uses, the prefix is that of the other item's stack, always in its non-giving
        // form. If the combination or that stack is not found, the prefix is empty.
        return enabledCombineInteractions.ElementAtOrDefault(index - enabledInteractions.Length) is { } combination
            ? Inventory.GetInstance(combination.combineID)?.GetHotspotPrefixLabel(language) ?? ""
            : "";
    }
}
