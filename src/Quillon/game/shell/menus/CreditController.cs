/*
 * Moves the credits from their starting anchor to a measured height over the set duration, then
 * puts them back and clicks the menu's CloseCredits element. The roll is a single machine, started
 * in OnStarted. When the Credits menu turns off, at whatever point, OnMenuTurnOff stops the
 * machine and destroys this object.
 */
using OV;

namespace Quillon;

/// <summary>Rolls the credits through its own rectangle once, and closes their menu at the end.</summary>
public class CreditController : Component
{
    private const string MenuName = "Credits";
    private const float SecondsBeforeRolling = 1;

    public UiRect? creditsTransform;
    public float duration = 20;

    private Vector2 startAnchor;
    private float animHeight = 1040;
    private bool _isRunning;

    public bool isRunning => _isRunning;

    public void StopCreditSequence()
    {
        StopAllMachines();
        Rewind();
    }

    protected override void OnEnabled() => EventManager.OnMenuTurnOff += OnMenuTurnOff;

    protected override void OnStarted()
    {
        if (creditsTransform is not null)
        {
            startAnchor = creditsTransform.AnchoredPosition;
            StartMachine(Roll(creditsTransform));
        }
    }

    protected override void OnDisabled() => EventManager.OnMenuTurnOff -= OnMenuTurnOff;

    private IEnumerator<Wait> Roll(UiRect credits)
    {
        _isRunning = true;
        yield return Wait.Seconds(SecondsBeforeRolling);
        // Measured only after the wait, replacing the initial 1040: an own rectangle 1000 high and
        // credits 3000 high give 4000. This is the Y the anchor ends at, not a distance added to
        // its start.
        animHeight = (Get<UiRect>()?.Rect.Height ?? 0) + credits.Rect.Height;
        for (float elapsed = 0; elapsed < duration; elapsed += Clock.FrameTime)
        {
            credits.AnchoredPosition = Maths.Lerp(startAnchor, startAnchor with { Y = animHeight }, elapsed / duration);
            yield return Wait.EndOfFrame;
        }

        Rewind();
        if (PlayerMenus.GetMenuWithName(MenuName) is { } menu)
        {
            menu.GetElementWithName("CloseCredits")?.ProcessClick(menu, 0, MouseState.SingleClick);
        }
    }

    private void Rewind()
    {
        creditsTransform?.AnchoredPosition = startAnchor;
        _isRunning = false;
    }

    private void OnMenuTurnOff(Menu menu, bool isInstant)
    {
        if (menu.title == MenuName)
        {
            StopCreditSequence();
            SceneObject.Destroy();
        }
    }
}
