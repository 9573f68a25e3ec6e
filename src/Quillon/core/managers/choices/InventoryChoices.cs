namespace OV;

/// <summary>Whether items have one use or one for each cursor icon.</summary>
public enum InventoryInteractions
{
    Multiple,
    Single,
}

/// <summary>How the selected item is emphasised.</summary>
public enum InventoryActiveEffect
{
    None,
    Simple,
    Pulse,
}

/// <summary>How the selected item looks in its menu slot.</summary>
public enum SelectInventoryDisplay
{
    NoChange,
    ShowSelectedGraphic,
    ShowHoverGraphic,
    HideFromMenu,
}

/// <summary>What a right click does while an item is selected.</summary>
public enum RightClickInventory
{
    DeselectsItem,
    ExaminesItem,
    DoesNothing,
    ExaminesHotspot,
}
