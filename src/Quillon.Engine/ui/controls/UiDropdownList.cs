/*
 * Builds the open list in code and scrolls it. Open first takes the row height, then sizes the
 * list, then adds the rows, because the size depends on the row height and the overflow on both.
 * Clicking a row calls Choose on the drop-down, while the blocker and the cancel key call its
 * Close; these paths end in Discard. Wheel, drag and selection change Scrolled, whose state lives
 * in the scrollbar, and OnLateFrame moves the content to match.
 */
namespace Quillon.Engine;

/// <summary>The open list of a drop-down: its items, its scrollbar and the sheet behind it that closes it.</summary>
/// <remarks>Scripts find these objects by their names: "Dropdown List", "Item …" and "Scrollbar".</remarks>
internal sealed class UiDropdownList : UiComponent, IUiClickListener, IUiPressListener, IUiDragListener, IUiWheelListener
{
    private const int SortingOrder = 30000;
    private const float ScrollbarWidth = 14;
    private const float TextInset = 12;

    private readonly List<UiButton> items = [];
    private UiRect? blocker;
    private UiRect? content;
    private UiScrollbar? scrollbar;
    private float itemHeight;
    private SceneObject? lastSelected;

    /// <summary>How much of the content does not fit.</summary>
    private float Overflow => (items.Count * itemHeight) - UiRect.Size.Y;

    /// <summary>
    /// The content's offset from its top, stored as the scrollbar's Value: with 10 rows of 30 in a
    /// view of 180, Overflow is 120 and a Value of 0.5 means 60. Value is clamped to 0..1, so
    /// callers may overshoot. Without a scrollbar it reads 0, and setting it does nothing, not even
    /// the division.
    /// </summary>
    private float Scrolled
    {
        get => (scrollbar?.Value ?? 0) * Overflow;
        set => scrollbar?.Value = value / Overflow;
    }

    /// <summary>
    /// Needs at least one option, which UiDropdown.Open checks; with none, the clamp in PlaceBeside
    /// would throw.
    /// </summary>
    public static UiDropdownList Open(UiDropdown dropdown, UiCanvas root)
    {
        var list = CreateLayer("Dropdown List", dropdown.UiRect, SortingOrder, dropdown.ListColor)
            .SceneObject.Add<UiDropdownList>();
        list.itemHeight = dropdown.UiRect.Size.Y;
        list.AddBlocker(dropdown, root);
        list.PlaceBeside(dropdown, root);
        list.AddItems(dropdown);
        list.items[dropdown.Value].Select();
        return list;
    }

    public void Discard()
    {
        // The blocker hangs under the root canvas, not under the list, so it has to be removed
        // separately.
        foreach (SceneObject? part in (ReadOnlySpan<SceneObject?>)[blocker?.SceneObject, SceneObject])
        {
            part?.SetActive(false);
            part?.Destroy();
        }
    }

    // Listening keeps presses and clicks between the items from reaching the drop-down above.
    public void OnPointerClicked(UiPointerEvent pointer)
    {
    }

    public void OnWheel(UiPointerEvent pointer) => Scrolled -= pointer.Wheel.Y * itemHeight;

    /// <summary>
    /// Both points are converted to local space, so the step is in the list's own units; if either
    /// conversion gives null, the step is 0.
    /// </summary>
    public void OnDragged(UiPointerEvent pointer) =>
        Scrolled += (UiRect.ScreenToLocal(pointer.Position) - UiRect.ScreenToLocal(pointer.Position - pointer.Delta))?.Y ?? 0;

    protected override void OnLateFrame()
    {
        SceneObject? selected = UiEventSystem.Current?.Selected;
        // Only a change of selection scrolls to a row, so the wheel or a drag can leave the
        // selected row out of view.
        if (selected != lastSelected && selected is not null && selected.Transform.Parent == content)
        {
            float top = selected.Transform.SiblingIndex * itemHeight;
            // Scrolls just far enough to show the whole row: in a view of 180, row 8 of height 30
            // has its top at 240, so an offset of 0 becomes 90.
            Scrolled = Maths.Clamp(Scrolled, top + itemHeight - UiRect.Size.Y, top);
        }

        lastSelected = selected;
        content?.AnchoredPosition = new Vector2(0, Scrolled);
    }

    private static UiRect CreatePart(string name, UiRect parent) => (UiRect)SceneObject.Create<UiRect>(name, parent).Transform;

    private static UiRect CreatePanel(string name, UiRect parent, Color color)
    {
        UiRect panel = CreatePart(name, parent);
        panel.SceneObject.Add<UiImage>().Color = color;
        return panel;
    }

    private static UiRect CreateLayer(string name, UiRect parent, int sortingOrder, Color color)
    {
        UiRect layer = CreatePanel(name, parent, color);
        layer.SceneObject.Add<UiCanvas>(canvas => (canvas.OverrideSorting, canvas.SortingOrder) = (true, sortingOrder));
        return layer;
    }

    private static void AddLabel(UiRect item, string option, UiText? model)
    {
        UiRect rect = CreatePart("Label", item);
        rect.Margin = new Insets(TextInset, 0, TextInset, 0);
        var label = rect.SceneObject.Add<UiText>();
        (label.Text, label.Alignment, label.WordWrap) = (option, TextAnchor.MiddleLeft, false);
        if (model.Exists())
        {
            (label.Font, label.FontSize) = (model.Font, model.FontSize);
            (label.FontStyle, label.Color) = (model.FontStyle, model.Color);
        }
    }

    private void AddBlocker(UiDropdown dropdown, UiCanvas root)
    {
        blocker = CreateLayer("Blocker", root.UiRect, SortingOrder - 1, Color.Clear);
        blocker.SceneObject.Add<UiLayoutItem>().Ignore = true;
        blocker.SceneObject.Add<UiEventTrigger>().Clicked.Add(dropdown.Close);
    }

    // Below the drop-down, or above it when the canvas has more room there and too little below.
    private void PlaceBeside(UiDropdown dropdown, UiCanvas root)
    {
        Rect box = dropdown.UiRect.Rect;
        Rect canvas = root.UiRect.RectIn(dropdown.UiRect);
        float height = Math.Clamp(dropdown.VisibleItems, 1, dropdown.Options.Count) * itemHeight;
        (float below, float above) = (box.YMin - canvas.YMin, canvas.YMax - box.YMax);
        // With 180 wanted, 100 below and 300 above, it opens upwards at 180; with only 80 above,
        // it opens downwards, cut to 100.
        bool opensUp = below < height && above > below;
        SceneObject.Add<UiLayoutItem>().Ignore = true;
        UiRect.Anchor = opensUp ? UiAnchor.StretchTop : UiAnchor.StretchBottom;
        UiRect.Pivot = new Vector2(0.5f, opensUp ? 0 : 1);
        // At least one row high even where there is less room, which also keeps the limits in
        // OnLateFrame's clamp in order.
        UiRect.Height = Math.Min(height, Math.Max(itemHeight, opensUp ? above : below));
    }

    private void AddItems(UiDropdown dropdown)
    {
        UiRect viewport = CreatePart("Viewport", UiRect);
        viewport.SceneObject.Add<UiClip>();
        content = CreatePart("Content", viewport);
        foreach (string option in dropdown.Options)
        {
            items.Add(CreateItem(dropdown, content, items.Count, option));
        }

        // A second pass, since Down names a row that is created later. Past either end
        // ElementAtOrDefault gives null, so moves do not wrap round.
        for (int i = 0; i < items.Count; i++)
        {
            items[i].Navigation = new UiNavigation
            {
                Mode = UiNavigationMode.Explicit,
                Up = items.ElementAtOrDefault(i - 1),
                Down = items.ElementAtOrDefault(i + 1),
            };
        }

        if (Overflow > 0.5f)
        {
            viewport.Margin = new Insets(0, 0, ScrollbarWidth, 0);
            AddScrollbar(dropdown.AccentColor);
        }
    }

    private UiButton CreateItem(UiDropdown dropdown, UiRect parent, int index, string option)
    {
        UiRect rect = CreatePanel($"Item {index}: {option}", parent, dropdown.AccentColor);
        rect.Anchor = UiAnchor.StretchTop;
        rect.Height = itemHeight;
        rect.AnchoredPosition = new Vector2(0, -index * itemHeight);
        AddLabel(rect, option, dropdown.Label);
        return rect.SceneObject.Add<UiDropdownItem>(item =>
        {
            item.Dropdown = dropdown;
            // Tints multiply the accent colour: an idle row's panel is invisible, a hovered one is
            // half opaque, and a selected one keeps the default opaque tint.
            item.Colors = new UiColors { Normal = Color.White.WithAlpha(0), Highlighted = Color.White.WithAlpha(0.5f) };
            item.Clicked.Add(() => dropdown.Choose(index));
        });
    }

    private void AddScrollbar(Color color)
    {
        UiRect track = CreatePanel("Scrollbar", UiRect, Color.Black.WithAlpha(0.3f));
        track.Anchor = UiAnchor.StretchRight;
        track.Width = ScrollbarWidth;
        // Made before the scrollbar component, which looks for a descendant named "Handle" when it
        // is created.
        CreatePanel("Handle", track, color);
        scrollbar = track.SceneObject.Add<UiScrollbar>();
        scrollbar.Direction = UiDirection.TopToBottom;
        // Keeps a press on the scrollbar from taking the selection away from the rows.
        scrollbar.Navigation = new UiNavigation { Mode = UiNavigationMode.None };
        scrollbar.HandleSize = UiRect.Size.Y / (items.Count * itemHeight);
    }

    /// <summary>An option's button, which also closes the list on the cancel key.</summary>
    private sealed class UiDropdownItem : UiButton
    {
        public UiDropdown? Dropdown { get; set; }

        public override void OnCancel() => Dropdown?.Close();
    }
}
