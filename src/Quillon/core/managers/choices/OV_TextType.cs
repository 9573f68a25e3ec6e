/*
 * Numbers the kinds of translatable text and gives each one a bit in a matching flag set, made by
 * shifting 1 by the kind's number: Hotspot is 1, so its flag is 2. Reordering the kinds therefore
 * moves their bits too.
 */
namespace OV;

/// <summary>Where a translatable text is used.</summary>
public enum OV_TextType
{
    Speech,
    Hotspot,
    DialogueOption,
    InventoryItem,
    CursorIcon,
    MenuElement,
    HotspotPrefix,
    JournalEntry,
    InventoryItemProperty,
    Variable,
    Character,
    Document,
    Objective,
}

/// <summary>A set of text types.</summary>
[Flags]
public enum OV_TextTypeFlags
{
    None = 0,
    Speech = 1 << OV_TextType.Speech,
    Hotspot = 1 << OV_TextType.Hotspot,
    DialogueOption = 1 << OV_TextType.DialogueOption,
    InventoryItem = 1 << OV_TextType.InventoryItem,
    CursorIcon = 1 << OV_TextType.CursorIcon,
    MenuElement = 1 << OV_TextType.MenuElement,
    HotspotPrefix = 1 << OV_TextType.HotspotPrefix,
    JournalEntry = 1 << OV_TextType.JournalEntry,
    InventoryItemProperty = 1 << OV_TextType.InventoryItemProperty,
    Variable = 1 << OV_TextType.Variable,
    Character = 1 << OV_TextType.Character,
    Document = 1 << OV_TextType.Document,
    Objective = 1 << OV_TextType.Objective,
    /// <summary>
    /// Sets all 32 bits, those without a text type included, so it differs from the named flags
    /// combined.
    /// </summary>
    All = ~0,
}
