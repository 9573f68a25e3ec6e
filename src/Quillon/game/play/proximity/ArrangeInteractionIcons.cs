using OV;

namespace Quillon;

/// <summary>Lays out the one to four icons that a hotspot offers, and selects the first.</summary>
public class ArrangeInteractionIcons : Component
{
    public UiButton[] interactionButtons = [];
    public Vector2 bottomPosition;
    public Vector2 leftPosition;
    public Vector2 rightPosition;
    public Vector2 topPosition;

    private readonly List<UiButton> visibleButtons = [];

    public void RearrangeAllIcons(Hotspot? hotspot, InvItem? item)
    {
        visibleButtons.Clear();
        foreach (UiButton button in interactionButtons)
        {
            if (button.SceneObject.ActiveSelf)
            {
                visibleButtons.Add(button);
            }
        }

        if (visibleButtons is [var first, ..])
        {
            UiEventSystem.Current?.Select(null);
            first.Select();
        }

        ReadOnlySpan<Vector2> places = visibleButtons.Count switch
        {
            1 => [bottomPosition],
            2 => [leftPosition, rightPosition],
            3 => [leftPosition, rightPosition, bottomPosition],
            4 => [leftPosition, rightPosition, topPosition, bottomPosition],
            _ => [],
        };
        for (int i = 0; i < places.Length; i++)
        {
            visibleButtons[i].Transform.LocalPosition = places[i].WithZ(0);
        }
    }

    // For the whole life of the icons: their canvas is switched off and on again in every frame beside a hotspot, and each
    // subscription would make new delegates.
    protected override void OnCreated() => EventManager.OnEnableInteractionMenus += OnInteractionMenusEnabled;

    protected override void OnDestroyed() => EventManager.OnEnableInteractionMenus -= OnInteractionMenusEnabled;

    private void OnInteractionMenusEnabled(Hotspot? hotspot, InvItem? item)
    {
        if (IsActiveAndEnabled)
        {
            RearrangeAllIcons(hotspot, item);
        }
    }
}
