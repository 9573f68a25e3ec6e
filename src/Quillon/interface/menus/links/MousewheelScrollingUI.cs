namespace OV;

/// <summary>On a menu's canvas: scrolls one of its lists with the wheel, by one entry for each push.</summary>
public class MousewheelScrollingUI : Component
{
    public string inputName = "Mouse ScrollWheel";
    public string elementToScroll = "";
    public float inputThreshold = 0.05f;

    private MenuElement? element;
    private bool allowScrollWheel;

    protected override void OnEnabled() => FindElement();

    /// <summary>A canvas is first enabled while it is being copied, before its menu knows it.</summary>
    protected override void OnStarted() => FindElement();

    protected override void OnFrame()
    {
        if (element is null)
        {
            return;
        }

        float axis = Input.AxisRaw(inputName);
        bool isPushed = MathF.Abs(axis) > inputThreshold;
        if (isPushed && allowScrollWheel)
        {
            element.Shift(axis > 0 ? OV_ShiftInventory.ShiftPrevious : OV_ShiftInventory.ShiftNext, 1);
        }

        allowScrollWheel = !isPushed;
    }

    private void FindElement() =>
        element ??= KickStarter.playerMenus?.GetMenuWithCanvas(Get<UiCanvas>())?.GetElementWithName(elementToScroll);
}
