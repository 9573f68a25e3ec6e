/*
 * Supplies fixed values through read-only properties, in two sets: the Default ones hold the
 * constants, and the plain ones are the preferences in force. Most plain ones forward to their
 * default, so changing a default changes both. Nothing is stored or loaded, and each read computes
 * its value anew.
 */
namespace OV;

/// <summary>The two layouts of a translation table.</summary>
public enum CSVFormat
{
    Standard,
    Legacy,
}

/// <summary>The preferences of the authoring tools, which are fixed in the running game.</summary>
public static class OVEditorPrefs
{
    public static int DefaultHierarchyIconOffset => 0;
    public static int DefaultEditorLabelWidth => 0;
    public static int DefaultActionNodeWidth => 300;
    public static bool DefaultShowHierarchyIcons => true;
    /// <summary>
    /// The fourth number is the opacity, so this yellow is drawn at 60 %.
    /// </summary>
    public static Color DefaultHotspotGizmoColor => new(1, 1, 0, 0.6f);
    public static Color DefaultTriggerGizmoColor => new(1, 0.3f, 0, 0.8f);
    public static Color DefaultCollisionGizmoColor => new(0, 1, 1, 0.8f);
    public static Color DefaultPathGizmoColor => new(0, 0, 1, 1);
    public static CSVFormat DefaultCSVFormat => CSVFormat.Standard;
    public static int DefaultMenuItemsBeforeScroll => 15;
    public static bool DefaultDisableInstaller => false;

    public static int HierarchyIconOffset => DefaultHierarchyIconOffset;
    public static int EditorLabelWidth => DefaultEditorLabelWidth;
    public static int ActionNodeWidth => DefaultActionNodeWidth;
    public static bool ShowHierarchyIcons => DefaultShowHierarchyIcons;
    public static Color HotspotGizmoColor => DefaultHotspotGizmoColor;
    public static Color TriggerGizmoColor => DefaultTriggerGizmoColor;
    public static Color CollisionGizmoColor => DefaultCollisionGizmoColor;
    public static Color PathGizmoColor => DefaultPathGizmoColor;
    /// <summary>
    /// This does not forward to its default: it gives Legacy while DefaultCSVFormat gives Standard,
    /// so changing the default leaves it untouched.
    /// </summary>
    public static CSVFormat CSVFormat => CSVFormat.Legacy;
    public static int MenuItemsBeforeScroll => DefaultMenuItemsBeforeScroll;
    public static bool DisableInstaller => DefaultDisableInstaller;
}
