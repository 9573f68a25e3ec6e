/*
 * Describes one kind of action for the catalogue, with an enabled state and a colour. An entry is
 * filled from a live action or copied from another entry, and ClassNameOf gives the key that links
 * an action back to its entry.
 */
namespace OV;

/// <summary>One kind of action in the catalogue.</summary>
public class ActionType
{
    internal const string NamespacePrefix = "OV.";

    public string fileName = "";
    public ActionCategory category;
    public string title = "";
    public string description = "";
    public bool isEnabled = true;
    public Color color = Color.White;

    public ActionType()
    {
    }

    public ActionType(string className, Action action) =>
        (fileName, category, title, description) = (className, action.Category, action.Title, action.Description);

    public ActionType(ActionType other)
    {
        (fileName, category, title, description) = (other.fileName, other.category, other.title, other.description);
        (isEnabled, color) = (other.isEnabled, other.color);
    }

    /// <summary>The name under which the catalogue knows an action's class.</summary>
    public static string ClassNameOf(Action action)
    {
        // ToString gives the full name, so OV.ActionFade is shortened to ActionFade, while a class
        // in another namespace keeps its prefix.
        string name = action.GetType().ToString();
        return name.StartsWith(NamespacePrefix, StringComparison.Ordinal) ? name[NamespacePrefix.Length..] : name;
    }

    /// <summary>
    /// The class name, enabled state and colour are left out of the comparison.
    /// </summary>
    public bool IsMatch(ActionType? other) =>
        other is not null && other.description == description && other.title == title && other.category == category;

    /// <summary>
    /// For sorting, a custom kind titled Door becomes ZZDoor and so lands behind titles such as
    /// Camera: Fade.
    /// </summary>
    public string GetFullTitle(bool forSorting = false) =>
        forSorting && category == ActionCategory.Custom ? "ZZ" + title : $"{category}: {title}";
}
