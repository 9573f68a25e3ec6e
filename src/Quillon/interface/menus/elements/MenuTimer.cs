/*
 * Draws a non-interactive bar filled by a conversation timer, a quick time event or scene loading.
 * OnMenuTurnOn clears the stored progress, and each PreDisplay reads GetProgress, smooths it and
 * passes Fill to the slider. Display draws the same Fill as a texture, so PreDisplay has to run
 * first for the bar to be current.
 */
namespace OV;

public enum OV_TimerType
{
    Conversation,
    QuickTimeEventProgress,
    QuickTimeEventRemaining,
    LoadingProgress,
}

/// <summary>A bar that shows the time left, or how far something has got.</summary>
public class MenuTimer : MenuElement
{
    /// <summary>
    /// Lies outside the real range, since PreDisplay raises each reading to at least 0, so it
    /// cannot be mistaken for progress.
    /// </summary>
    private const float NoValueYet = -1;

    public OV_TimerType timerType;
    public bool doInvert;
    public Texture? timerTexture;
    public UISelectableHideStyle uiSelectableHideStyle;
    public float smoothingFactor;
    public bool autoSetVisibility;

    private readonly LerpUtils.FloatLerp progressSmoothing = new();
    private float progress = NoValueYet;

    public MenuTimer() => slotSize = new Vector2(20, 5);

    public UiSlider? uiSlider => Control as UiSlider;

    /// <summary>How much of the bar is filled.</summary>
    public float Fill => doInvert ? 1 - Maths.Clamp01(progress) : Maths.Clamp01(progress);

    private static Conversation? TimedConversation =>
        KickStarter.playerInput.activeConversation is { isTimed: true } timed ? timed : null;

    public override void LoadEngineUI(Menu menu, UiCanvas canvas, bool addEventListeners = true)
    {
        if (LinkUIElement<UiSlider>(canvas) is { } bar)
        {
            (bar.MinValue, bar.MaxValue, bar.WholeNumbers, bar.Value, bar.Interactable) = (0, 1, false, 1, false);
        }
    }

    public override void OnMenuTurnOn(Menu menu)
    {
        base.OnMenuTurnOn(menu);
        progress = NoValueYet;
        progressSmoothing.Reset();
        if (timerType == OV_TimerType.Conversation && autoSetVisibility)
        {
            // Hides the bar when no conversation is active or the active one is untimed.
            IsVisible = TimedConversation is not null;
        }
    }

    /// <summary>
    /// Arm order matters: the inactive check answers 0 for both quick time types, so it must follow
    /// the two types that do not depend on such an event.
    /// </summary>
    public float GetProgress() => timerType switch
    {
        OV_TimerType.Conversation => TimedConversation?.GetTimeRemaining() ?? 0,
        OV_TimerType.LoadingProgress => KickStarter.sceneChanger.GetLoadingProgress(),
        _ when !KickStarter.playerQTE.QTEIsActive() => 0,
        OV_TimerType.QuickTimeEventProgress => KickStarter.playerQTE.GetProgress(),
        _ => KickStarter.playerQTE.GetRemainingTimeFactor(),
    };

    public override void PreDisplay(int slot, int language, bool isActive)
    {
        float target = MathF.Max(GetProgress(), 0);
        if (progress == NoValueYet)
        {
            // The first reading is taken whole so the bar does not slide in from a stale value;
            // loading starts from 0.
            progress = timerType == OV_TimerType.LoadingProgress ? 0 : target;
        }
        else
        {
            // A factor of 0 follows the target directly; 0.5 passes 5.25 to the smoothing and 1
            // passes 0.5.
            progress = smoothingFactor > 0 ? progressSmoothing.Update(progress, target, 10 - (9.5f * smoothingFactor)) : target;
        }

        // It is only ever looked at, so there is no interactable state to hide it by.
        uiSlider?.Value = Fill;
        UpdateUIElement(uiSlider);
    }

    public override void Display(GuiStyle style, int slot, float zoom, bool isActive)
    {
        // Only the width shrinks: at a Fill of 0.25, a width of 20 is drawn as 5.
        Gui.DrawTexture(ZoomRect(relativeRect with { Width = relativeRect.Width * Fill }, zoom), timerTexture);
        base.Display(style, slot, zoom, isActive);
    }
}
