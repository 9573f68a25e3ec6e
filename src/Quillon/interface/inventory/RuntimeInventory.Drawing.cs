/*
 * Draws the highlighted item with its pulse, and the number of units in hand beside the pointer.
 * HighlightItem sets the stack, state and direction, and DrawHighlighted then moves the pulse on
 * by one frame's time at each call, so a stack that is not drawn does not pulse. AdvancePulse
 * decides when the pulse turns back or ends.
 */
using static OV.InputContext;

namespace OV;

public partial class RuntimeInventory
{
    private const float CountOutlineSize = 2;

    private InvInstance? highlightInstance;
    private HighlightState highlightState;
    /// <summary>
    /// The opacity of the active texture, kept between 0 and 1 after each step.
    /// </summary>
    private float pulse;
    private int pulseDirection;
    private GuiStyle countStyle = new();
    private TextEffects countTextEffects;

    public InvInstance? HighlightInstance => highlightInstance;

    public void HighlightItem(int itemID, HighlightType type) => HighlightItem(GetInstance(itemID), type);

    public void HighlightItem(InvInstance? stack, HighlightType type)
    {
        // Set before the check, so a null or invalid stack ends the highlight while the pulse
        // keeps its value. Enable and Disable then fade on from there, but the pulsing kinds start
        // from 0.
        highlightInstance = stack;
        if (!InvInstance.IsValid(stack))
        {
            return;
        }

        (highlightState, pulse, pulseDirection) = type switch
        {
            HighlightType.Enable => (HighlightState.Normal, pulse, 1),
            HighlightType.Disable => (HighlightState.Normal, pulse, -1),
            HighlightType.PulseOnce => (HighlightState.Flash, 0, 1),
            _ => (HighlightState.Pulse, 0, 1),
        };
        KickStarter.eventManager?.Call_OnInventoryHighlight(stack, type);
    }

    /// <summary>
    /// With no state there is nothing to advance, and the full pulse lets a later Disable fade from
    /// 1.
    /// </summary>
    public void HighlightItemOnInstant(int itemID) =>
        (highlightInstance, highlightState, pulse) = (GetInstance(itemID), HighlightState.None, 1);

    public void HighlightItemOffInstant() => (highlightInstance, highlightState, pulse) = (null, HighlightState.None, 0);

    /// <summary>Draws the highlighted stack in its slot, which is also what moves the pulse on.</summary>
    public void DrawHighlighted(Rect rect)
    {
        if (ValidOrNull(highlightInstance)?.InvItem is not { activeTex: not null } item)
        {
            return;
        }

        if (highlightState != HighlightState.None)
        {
            AdvancePulse();
        }

        // Tested again because AdvancePulse may just have ended the highlight. If it faded out,
        // highlightInstance is now null and the plain texture is drawn.
        if (highlightState == HighlightState.None)
        {
            Gui.DrawTexture(rect, highlightInstance is null ? item.tex : item.activeTex);
            return;
        }

        Color tint = Gui.Color;
        // The active texture goes underneath at the pulse's opacity, then the plain one on top in
        // the restored colour.
        Gui.Color = tint.WithAlpha(pulse);
        Gui.DrawTexture(rect, item.activeTex);
        Gui.Color = tint;
        Gui.DrawTexture(rect, item.tex);
    }

    /// <summary>Shows at the pointer how many units are in hand, when that is more than one.</summary>
    public void DrawSelectedInventoryCount()
    {
        if (CursorSettings.displayCountSize <= 0 || ValidOrNull(selectedInstance) is not { TransferCount: > 1 } stack)
        {
            return;
        }

        Rect square = AdvGame.GUIBox(Controls.mousePosition, CursorSettings.inventoryCursorSize);
        string text = ValueText.Of(stack.TransferCount);
        if (countTextEffects == TextEffects.None)
        {
            Gui.Label(square, text, countStyle);
        }
        else
        {
            AdvGame.DrawTextEffect(
                square, text, countStyle, Color.Black, countStyle.TextColor, CountOutlineSize, countTextEffects);
        }
    }

    private void AdvancePulse()
    {
        // Overshoot marks the turning points, so the clamp must come last. Going from 0.98 to
        // 1.03, Normal ends fully lit, while Flash and Pulse turn downwards. Going from 0.02 to
        // -0.03, Pulse turns upwards and the others end. A direction of 0 restarts at 0 and
        // becomes 1.
        pulse = pulseDirection == 0 ? 0 : pulse + (pulseDirection * Settings.inventoryPulseSpeed * Clock.FrameTime);
        (highlightState, pulseDirection) = (highlightState, pulse) switch
        {
            (HighlightState.Normal, > 1) => (HighlightState.None, pulseDirection),
            (_, > 1) => (highlightState, -1),
            (HighlightState.Pulse, < 0) => (highlightState, 1),
            (_, < 0) => (HighlightState.None, pulseDirection),
            _ => (highlightState, pulseDirection == 0 ? 1 : pulseDirection),
        };
        // Ending below 0 means faded out, so the stack is let go; one that ended above 1 stays
        // highlighted.
        if (highlightState == HighlightState.None && pulse < 0)
        {
            highlightInstance = null;
        }

        pulse = Maths.Clamp01(pulse);
    }

    private void OnUpdatePlayableScreenArea()
    {
        countStyle = CursorSettings.GetDisplayCountStyle();
        countTextEffects = CursorSettings.displayCountTextEffects;
    }
}
