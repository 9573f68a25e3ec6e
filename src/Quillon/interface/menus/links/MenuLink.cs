/*
 * Looks up a menu element by the two names when the object starts and keeps it until the object is
 * destroyed. With setTextLabels on, each fixed step copies the element's current label to the text
 * on the same object. Interact passes a click on to PlayerMenus.
 */
namespace OV;

/// <summary>Makes a scene object stand for a menu element: it shows the element's label and can click it.</summary>
public class MenuLink : Component
{
    public string menuName = "";
    public string elementName = "";
    public int slot;
    public bool setTextLabels;

    private Menu? menu;
    private MenuElement? element;
    private WorldText? textMesh;

    public string GetLabel(int language) => element?.GetLabel(slot, language) ?? "";

    /// <summary>
    /// Needs both: an element can be visible while its menu is not.
    /// </summary>
    public bool IsVisible() => element is { IsVisible: true } && menu?.IsVisible() == true;

    public void Interact()
    {
        // An element that is not clickable logs a message; one that was not found is ignored
        // silently.
        if (element is { isClickable: true })
        {
            PlayerMenus.SimulateClick(menuName, element, slot);
        }
        else if (element is not null)
        {
            OVDebug.Log("Cannot click on " + elementName);
        }
    }

    protected override void OnStarted()
    {
        if (menuName.Length == 0 || elementName.Length == 0)
        {
            return;
        }

        (textMesh, menu, element) =
            (Get<WorldText>(), PlayerMenus.GetMenuWithName(menuName), PlayerMenus.GetElementWithName(menuName, elementName));
        if (element is null)
        {
            OVDebug.LogWarning("Cannot find Menu Element with name: " + elementName + " on Menu: " + menuName, this);
        }
    }

    /// <summary>
    /// Without an element, a text or setTextLabels the target is null, and the label is not even
    /// worked out.
    /// </summary>
    protected override void OnFixedStep() =>
        (element is not null && setTextLabels ? textMesh : null)?.Text = GetLabel(Options.GetLanguage());

    protected override void OnDestroyed() => (menu, element) = (null, null);
}
