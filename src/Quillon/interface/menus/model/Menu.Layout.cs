/*
 * Sizes, places and hit-tests menus of two kinds: one drawn by the framework lives in rect, in
 * pixels from the top left, and one shown by a canvas is placed by moving rectTransform. For the
 * first kind Recalculate gathers the visible elements, sizes the menu, positions the elements and
 * then places the whole, each step using the results of those before. SetCentre serves both kinds
 * and eases towards its target when smoothing applies. The drag offset is kept apart from rect and
 * added when the menu is drawn or tested, so a new layout doesn't undo a drag.
 */
namespace OV;

// Size, place and hit tests. Percentages are of the playable screen area.
public partial class Menu
{
    /// <summary>
    /// The share of the remaining distance covered per second of frame time. A frame of 1/60 s
    /// moves the menu 12/60 = 0.2 of the way that is left.
    /// </summary>
    private const float SmoothingRate = 12;

    public OV_SizeType sizeType;
    /// <summary>
    /// Percentages of the playable area for a Manual size, and pixels for the other fixed size.
    /// AutoResize overwrites it with percentages.
    /// </summary>
    public Vector2 manualSize;
    public bool autoSizeEveryFrame;
    public MenuOrientation orientation = MenuOrientation.Vertical;
    public float spacing = 0.5f;
    public OV_PositionType positionType;
    public UIPositionType uiPositionType;
    public Vector2 manualPosition;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public bool positionSmoothing;
    public bool fitWithinScreen = true;
    public Texture? backgroundTexture;

    [NotAuthored] public List<MenuElement> visibleElements = [];

    private Rect rect;
    private Vector2 dragOffset;
    private Vector2 biggestElementSize;
    private Vector2 defaultRectTransformLocalPosition;
    private bool hasMoved;
    private bool canDoSmoothing;

    public bool HasMoved => hasMoved;

    /// <summary>
    /// A percentage of the width, used for vertical gaps too: 0.5 on an area 1920 wide gives 9.6
    /// pixels.
    /// </summary>
    private float Gap => MenuSpace.Size.X * spacing / 100;

    /// <summary>How much of the way to a new place the menu goes in this frame.</summary>
    private float Easing => canDoSmoothing && hasMoved && IsOn() ? Clock.FrameTime * SmoothingRate : 1;

    public bool CanDoSmoothing(bool forGUI = false) =>
        !IsBlocking() && (forGUI || positionSmoothing) && menuSource == MenuSource.EngineUiPrefab
        && uiPositionType is UIPositionType.FollowCursor or UIPositionType.AboveSpeakingCharacter or UIPositionType.AbovePlayer;

    public void Recalculate()
    {
        // A canvas lays itself out, so only the element sizes and the visible list are refreshed.
        if (IsEngineUI())
        {
            AutoResize();
            return;
        }

        ResetVisibleElements();
        if (sizeType != OV_SizeType.Automatic)
        {
            // A manual size of (50, 20) on 1920 by 1080 gives 960 by 216. It is set before the
            // elements are placed, because relative ones are measured against it.
            rect.Size = sizeType == OV_SizeType.Manual ? manualSize / 100 * MenuSpace.Size : manualSize;
        }

        PositionElements();
        // An automatic size is taken from the far corners of the elements, so they must already
        // have their positions.
        if (sizeType == OV_SizeType.Automatic)
        {
            AutoResize();
        }

        PlaceAsAuthored();
    }

    public void ResetVisibleElements() => GatherVisibleElements(null);

    /// <summary>
    /// The skipped element isn't measured again, but it stays in the visible list and still counts
    /// towards the size with the measure it has.
    /// </summary>
    public void AutoResize(MenuElement? elementToSkip = null)
    {
        GatherVisibleElements(elementToSkip);
        if (IsEngineUI())
        {
            return;
        }

        biggestElementSize = Vector2.Zero;
        foreach (MenuElement element in visibleElements)
        {
            biggestElementSize = Vector2.Max(biggestElementSize, element.GetSizeFromCorner());
        }

        // The gap at the left and top is already part of the element positions; this adds the one
        // at the right and bottom.
        rect.Size = biggestElementSize + new Vector2(Gap);
        manualSize = rect.Size * 100 / MenuSpace.Size;
    }

    public void PositionElements()
    {
        bool isVertical = orientation == MenuOrientation.Vertical;
        float offset = 0;
        foreach (MenuElement? element in visibleElements)
        {
            if (element is null)
            {
                OVDebug.Log("Null element found");
                return;
            }

            if (element.positionType != OV_PositionType2.RelativeToMenuSize)
            {
                if (element.positionType == OV_PositionType2.Aligned)
                {
                    element.SetPosition(new Vector2(Gap) + (isVertical ? new Vector2(0, offset) : new Vector2(offset, 0)));
                }

                // Elements at absolute pixels keep their own place but still take up room in the
                // row. With a gap of 10, a first element 30 high sits at 10 and the next at 10 +
                // 30 + 10 = 50.
                offset += (isVertical ? element.GetSize().Y : element.GetSize().X) + Gap;
            }
            else if (sizeType != OV_SizeType.Automatic)
            {
                // Passes one percent of the menu's size, as the unit for the element's own
                // percentages.
                element.SetRelativePosition(rect.Size / 100);
            }
            else
            {
                OVDebug.LogError("Menu " + title + " cannot display because its size is Automatic, while its Element "
                    + element.title + "'s Position is set to Relative");
                return;
            }
        }
    }

    public void Centre() => SetCentre(new Vector2(0.5f));

    /// <summary>In fractions of the screen from its top left for a framework-drawn menu; in screen pixels for a canvas.</summary>
    public void SetCentre(Vector2 position, bool useAspectRatio = false)
    {
        useAspectRatio &= KickStarter.settingsManager is not { aspectRatioEnforcement: AspectRatioEnforcement.NoneEnforced };
        if (!IsEngineUI())
        {
            Rect safe = OVScreen.safeArea;
            // The safe area is measured from the bottom and menus from the top, so it is flipped:
            // on a screen 1080 high, a safe area from 0 to 1000 begins 80 pixels down.
            Rect area = useAspectRatio ? MenuSpace.Area : safe with { Y = OVScreen.height - safe.YMax };
            rect.Center = Maths.Lerp(rect.Center, area.Position + (position * area.Size), Easing);
            FitMenuInsideScreen();
        }
        else if (RuntimeCanvas is { Mode: UiCanvasMode.World })
        {
            SetCentre3D(position.WithZ(0));
        }
        else if (RuntimeCanvas is not null && rectTransform.Exists())
        {
            MoveBoundary(rectTransform, position, useAspectRatio);
        }

        // Must run before hasMoved is set, because it records nothing for a menu that has moved.
        UpdateDefaultRectTransformLocalPosition();
        hasMoved = true;
    }

    public void SetCentre3D(Vector3 worldPosition)
    {
        if (RuntimeCanvas is { Mode: UiCanvasMode.World } && rectTransform.Exists())
        {
            rectTransform.Position = Maths.Lerp(rectTransform.Position, worldPosition, Easing);
            hasMoved = true;
        }
    }

    public void UpdateDefaultRectTransformLocalPosition()
    {
        if (!hasMoved && rectTransform.Exists() && defaultRectTransformLocalPosition.IsNear(Vector2.Zero))
        {
            defaultRectTransformLocalPosition = rectTransform.LocalPosition.XY;
        }
    }

    /// <summary>
    /// Shares out the room the menu leaves free: 400 wide in an area of 1920 with a fraction of one
    /// half, it starts 1520 / 2 = 760 from the left.
    /// </summary>
    public void Align(TextAnchor anchor) =>
        rect.Position = MenuSpace.Area.Position + ((MenuSpace.Size - rect.Size) * MenuSpace.Fraction(anchor));

    /// <summary>
    /// Takes fractions, not percentages, and leaves manualSize alone, so the next Recalculate of a
    /// framework-drawn menu replaces this size.
    /// </summary>
    public void SetManualSize(Vector2 fraction) => rect.Size = MenuSpace.Size * fraction;

    public void FitMenuInsideScreen()
    {
        // Depends on the order of the enum: position types declared before Manual are never
        // shifted.
        if (!IsEngineUI() && fitWithinScreen && positionType >= OV_PositionType.Manual)
        {
            rect.Position += MenuSpace.KeepInside(Vector2.Zero, rect, MenuSpace.FittingArea);
        }
    }

    public Rect GetRect() => KickStarter.mainCamera?.LimitMenuToAspect(rect) ?? rect;

    public Rect GetRectAbsolute(Rect relative) =>
        relative with { Position = relative.Position + GetRect().Position + dragOffset };

    public Vector2 GetCentre() => rect.Center;

    public float GetZoom() => !IsEngineUI() && transitionType == MenuTransition.Zoom && zoomElements ? zoomAmount : 1;

    public void SetDragOffset(Vector2 position, Rect dragRect) =>
        dragOffset = MenuSpace.KeepInside(position, GetRect(), dragRect);

    public Vector2 GetDragStart() => dragOffset;

    public void StartDisplay()
    {
        Rect shown = GetRect();
        float zoom = transitionType == MenuTransition.Zoom ? zoomAmount : 1;
        // Opens a group that EndDisplay has to close. The pan offset counts only during a fade,
        // and the zoom shrinks the group while the background is still drawn at full size.
        Gui.BeginGroup(new Rect(shown.Position + dragOffset + (isFading ? panOffset : Vector2.Zero), shown.Size * zoom));
        if (backgroundTexture is not null)
        {
            Gui.DrawTexture(new Rect(Vector2.Zero, shown.Size), backgroundTexture);
        }
    }

    public void EndDisplay() => Gui.EndGroup();

    /// <summary>Points are measured from the top left.</summary>
    public bool IsPointInside(Vector2 point) =>
        IsEngineUI() ? Hits(rectTransform, point) : GetRect().Contains(point - dragOffset);

    public bool IsPointerOverSlot(MenuElement element, int slot, Vector2 point) =>
        IsEngineUI() ? Hits(element.GetRectTransform(slot), point) : SlotRect(element, slot).Contains(point);

    public Vector2 GetSlotCentre(MenuElement element, int slot) =>
        !elements.Contains(element) ? Vector2.Zero
        : !IsEngineUI() ? SlotRect(element, slot).Center
        : element.GetRectTransform(slot) is { } control ? MenuSpace.Flipped(control.ScreenCenter) : Vector2.Zero;

    private Rect SlotRect(MenuElement element, int slot) =>
        GetRectAbsolute(element.ZoomRect(element.GetSlotRectRelative(slot), 1));

    private bool Hits(UiRect? control, Vector2 point)
    {
        // With ignoreMouseClicks set, a canvas group that isn't interactable lets the pointer
        // through.
        if (!control.Exists() || RuntimeCanvas?.SceneObject is not { } shown
            || (ignoreMouseClicks && canvasGroup is { Interactable: false }))
        {
            return false;
        }

        // Only an active canvas has its rectangles laid out.
        bool wasActive = shown.ActiveSelf;
        shown.SetActive(true);
        bool isHit = control.ContainsScreenPoint(MenuSpace.Flipped(point));
        // Put back at once, so testing a hidden menu doesn't leave it on screen.
        shown.SetActive(wasActive);
        return isHit;
    }

    private void GatherVisibleElements(MenuElement? elementToSkip)
    {
        foreach (MenuElement element in elements)
        {
            if (element != elementToSkip)
            {
                element.RecalculateSize(menuSource);
            }
        }

        // Visibility is read only after the elements have been measured, so a change made by
        // RecalculateSize counts in the same pass. The list object is kept and refilled.
        visibleElements.Clear();
        foreach (MenuElement element in elements)
        {
            if (element.IsVisible)
            {
                visibleElements.Add(element);
            }
        }
    }

    /// <summary>
    /// Position types without a case here leave the menu where it is.
    /// </summary>
    private void PlaceAsAuthored()
    {
        switch (positionType)
        {
            case OV_PositionType.Centred:
                Centre();
                manualPosition = GetCentre();
                break;
            case OV_PositionType.Aligned:
                Align(alignment);
                manualPosition = GetCentre();
                break;
            case OV_PositionType.Manual:
                SetCentre(manualPosition / 100, true);
                break;
        }
    }

    private void FreezeAtCursor()
    {
        Vector2 pointer = KickStarter.playerInput?.GetInvertedMouse() ?? default;
        if (IsEngineUI() && uiPositionType == UIPositionType.AppearAtCursorAndFreeze)
        {
            EnableUI();
            SetCentre(MenuSpace.Flipped(pointer) + Vector2.UnitY);
        }
        else if (!IsEngineUI() && positionType == OV_PositionType.AppearAtCursorAndFreeze)
        {
            // Its size must be known before it can be centred.
            Recalculate();
            // The authored position acts as an offset in which 50 is neutral: 50 / 100 - 0.5 = 0
            // centres the menu on the pointer, and 60 moves it by a tenth of the screen.
            SetCentre(MainCamera.ConvertToMenuSpace(pointer) + (manualPosition / 100) - new Vector2(0.5f));
        }
    }

    private void MoveBoundary(UiRect boundary, Vector2 position, bool useAspectRatio)
    {
        var screen = new Vector2(OVScreen.width, OVScreen.height);
        if (useAspectRatio && KickStarter.CameraMain?.Viewport is { } viewport)
        {
            // Squeezes a full-screen pixel into the camera's viewport. With a viewport from 0.1
            // and 0.8 wide on 1920 pixels, 0 becomes 192 and 960 stays 960.
            position = (viewport.Position * screen) + (position * viewport.Size);
        }

        float factor = canvasScaler is { Enabled: true } ? canvasScaler.FactorFor(screen) : 1;
        if (fitWithinScreen)
        {
            Vector2 size = boundary.Size * boundary.LocalScale.XY * factor;
            // The pivot gives the corner from which the boundary extends, and the result is the
            // shift that brings it back inside the safe area.
            position += MenuSpace.KeepInside(Vector2.Zero, new Rect(position - (size * boundary.Pivot), size), OVScreen.safeArea);
        }

        // Local positions count from the centre of the screen in canvas units: pixel 1440 of 1920
        // with a factor of 2 becomes (1440 - 960) / 2 = 240.
        boundary.LocalPosition = Maths.Lerp(boundary.LocalPosition.XY, (position - (screen / 2)) / factor, Easing).WithZ(0);
    }
}
