namespace OV;

/// <summary>Whether the framework or the system draws the cursor.</summary>
public enum CursorRendering
{
    Software,
    Hardware,
}

/// <summary>When the cursor is shown.</summary>
public enum CursorDisplay
{
    Always,
    OnlyWhenPaused,
    Never,
}

/// <summary>How a selected item shows at the cursor.</summary>
public enum InventoryHandling
{
    ChangeCursor,
    ChangeHotspotLabel,
    ChangeCursorAndHotspotLabel,
    DoNothing,
}

/// <summary>What the cursor shows over a hotspot that can be both used and examined.</summary>
public enum LookUseCursorAction
{
    DisplayBothSideBySide,
    DisplayUseIcon,
    RightClickCyclesModes,
}
