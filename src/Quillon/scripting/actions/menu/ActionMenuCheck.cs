namespace OV;

/// <summary>Branches on whether a menu is visible or locked, or an element is visible.</summary>
public class ActionMenuCheck : ActionMenuQuery
{
    public MenuCheckType checkType;

    public override string Title => "Check state";

    public override string Description => "Checks whether a menu is visible or locked, or an element is visible.";

    public static ActionMenuCheck CreateNew(MenuCheckType checkType, string menuName, string elementName = "") =>
        new() { checkType = checkType, menuToCheck = menuName, elementToCheck = elementName };

    public override bool CheckCondition() => checkType switch
    {
        MenuCheckType.MenuIsVisible => FindMenu()?.IsVisible() ?? false,
        MenuCheckType.MenuIsLocked => FindMenu()?.isLocked ?? false,
        _ => FindElement()?.IsVisible ?? false,
    };
}

/// <summary>What is asked about a menu.</summary>
public enum MenuCheckType
{
    MenuIsVisible,
    MenuIsLocked,
    ElementIsVisible,
}
