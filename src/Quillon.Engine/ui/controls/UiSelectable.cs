namespace Quillon.Engine;

/// <summary>The base of the controls: it can be selected, navigated from, and shows its state as a tint.</summary>
public class UiSelectable : UiComponent, IUiHoverListener, IUiPressListener, IUiSelectionListener, IUiNavigationListener
{
    private static readonly List<UiSelectable> Active = [];

    private int hoveringPointers;
    private UiPointerEvent? restingPointer;
    private Vector2 restingAt;
    private bool isHeld;
    private float pressedUntil;
    private Color fadeFrom;
    private Color fadeTo;
    private float fadeStart;

    static UiSelectable() => Runtime.Stopped += Active.Clear;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that is tinted; when none is given, the one on this object.</summary>
    public UiGraphic? TargetGraphic { get; set; }

    /// <summary>A second graphic, such as the control's label, that takes only the disabled tint, so that the
    /// whole control greys when it cannot be used while its states still show on the target alone.</summary>
    public UiGraphic? DimmedGraphic { get; set; }

    public UiColors Colors { get; set; } = new();

    public UiNavigation Navigation { get; set; }

    /// <summary>Whether it can be used now: it is active and neither it nor a canvas group above it is locked.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && UiCanvasGroup.StateAt(Transform).Interactable;

    public bool IsSelected => UiEventSystem.Current?.Selected == SceneObject;

    private Color StateColor => !IsInteractable ? Colors.Disabled
        : isHeld || Clock.UnscaledTime < pressedUntil ? Colors.Pressed
        : IsShownSelected ? Colors.Selected
        : hoveringPointers > 0 && !IsUnderRestingPointer ? Colors.Highlighted
        : Colors.Normal;

    // The selected tint shows the keyboard or controller where it is. A control pressed by a pointer is selected too, so
    // that the keys go on from it, but it does not stay lit: a keypad's last key stayed lit after its code was taken, as
    // if it were held, and after every key until the next was pressed.
    private bool IsShownSelected => IsSelected && UiEventSystem.Current is { IsSelectedByPointer: false };

    // A control that comes up under a pointer left still, as a keypad's key under the click that opened it, would look
    // lit before anyone went to it; it lights once the pointer moves.
    private bool IsUnderRestingPointer => restingPointer is not null;

    private Color DimmedTint => IsInteractable ? Color.White : Colors.Disabled;

    public void Select() => UiEventSystem.Current?.Select(SceneObject);

    /// <summary>The control that a move in one of the four directions leads to.</summary>
    public UiSelectable? FindNeighbour(Vector2 direction) => Navigation.Mode switch
    {
        UiNavigationMode.Automatic => FindNearest(direction),
        UiNavigationMode.Explicit when direction.X != 0 => (direction.X < 0 ? Navigation.Left : Navigation.Right).OrNull(),
        UiNavigationMode.Explicit => (direction.Y < 0 ? Navigation.Down : Navigation.Up).OrNull(),
        _ => null,
    };

    public virtual void OnPointerEntered(UiPointerEvent pointer)
    {
        hoveringPointers++;
        (restingPointer, restingAt) = pointer.Delta == Vector2.Zero ? (pointer, pointer.Position) : (null, default);
    }

    public virtual void OnPointerLeft(UiPointerEvent pointer)
    {
        hoveringPointers = Math.Max(0, hoveringPointers - 1);
        restingPointer = null;
    }

    public virtual void OnPointerDown(UiPointerEvent pointer)
    {
        if (!Accepts(pointer))
        {
            return;
        }

        isHeld = true;
        if (Navigation.Mode != UiNavigationMode.None)
        {
            UiEventSystem.Current?.Select(SceneObject, byPointer: true);
        }
    }

    public virtual void OnPointerUp(UiPointerEvent pointer) => isHeld &= pointer.Button != UiPointerButton.Left;

    public virtual void OnSelected()
    {
    }

    public virtual void OnDeselected()
    {
    }

    /// <summary>Called each frame while selected; true keeps this frame's keys from moving the selection or submitting.</summary>
    public virtual bool OnUpdateSelected() => false;

    public virtual void OnMove(Vector2 direction)
    {
        if (FindNeighbour(direction) is { IsActiveAndEnabled: true } neighbour)
        {
            neighbour.Select();
        }
    }

    public virtual void OnSubmit()
    {
    }

    public virtual void OnCancel()
    {
    }

    /// <summary>Whether a pointer operates this control: only a finger or the left button does.</summary>
    protected bool Accepts(UiPointerEvent pointer) => pointer.Button == UiPointerButton.Left && IsInteractable;

    /// <summary>Shows the pressed tint for a moment, for a key that has no press to hold.</summary>
    protected void FlashPressed() => pressedUntil = Clock.UnscaledTime + Colors.FadeSeconds;

    protected override void OnCreated() => TargetGraphic ??= Get<UiGraphic>();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Active.Add(this);
        fadeFrom = fadeTo = StateColor;
        TargetGraphic?.Tint = fadeTo;
        DimmedGraphic?.Tint = DimmedTint;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Active.Remove(this);
        (hoveringPointers, isHeld, restingPointer) = (0, false, null);
        TargetGraphic?.Tint = Color.White;
        DimmedGraphic?.Tint = Color.White;
    }

    // The state is polled, because canvas groups anywhere above can change it.
    protected override void OnLateFrame()
    {
        if (DimmedGraphic.Exists())
        {
            DimmedGraphic.Tint = DimmedTint;
        }

        if (restingPointer is { } pointer && pointer.Position != restingAt)
        {
            restingPointer = null;
        }

        if (!TargetGraphic.Exists())
        {
            return;
        }

        Color wanted = StateColor;
        if (wanted != fadeTo)
        {
            (fadeFrom, fadeTo, fadeStart) = (TargetGraphic.Tint, wanted, Clock.UnscaledTime);
        }

        float elapsed = Clock.UnscaledTime - fadeStart;
        TargetGraphic.Tint = elapsed < Colors.FadeSeconds ? Color.Lerp(fadeFrom, fadeTo, elapsed / Colors.FadeSeconds) : fadeTo;
    }

    // From the edge that faces the direction, the best control is the nearest and most nearly straight ahead.
    private UiSelectable? FindNearest(Vector2 direction)
    {
        Vector2 edge = UiRect.LocalToScreen(UiRect.Rect.Center + (direction * UiRect.Size / 2));
        UiSelectable? best = null;
        float bestScore = 0;
        foreach (UiSelectable other in Active)
        {
            if (other == this || other.Navigation.Mode == UiNavigationMode.None || !other.IsInteractable)
            {
                continue;
            }

            Vector2 offset = other.UiRect.ScreenCenter - edge;
            float score = Vector2.Dot(offset, direction) / offset.LengthSquared();
            if (score > bestScore)
            {
                (best, bestScore) = (other, score);
            }
        }

        return best;
    }
}
