/*
 * Acts each frame on the event system's selected object. If that is the drop-down itself,
 * releasing the Vertical button opens it. If it is an entry inside, and the pointer is not over
 * the drop-down, the scrollbar is set from the entry's place among its active siblings.
 */
namespace Quillon;

/// <summary>Lets keys and controllers open a drop-down, and keeps its selected entry in view.</summary>
public class DropdownAutoscroller : Component
{
    public UiDropdown? dropdown;

    protected override void OnFrame()
    {
        if (!dropdown.Exists() || UiEventSystem.Current is not { Selected: { } selected } events)
        {
            return;
        }

        if (selected == dropdown.SceneObject)
        {
            if (Input.ButtonUp("Vertical") && !dropdown.IsOpen)
            {
                dropdown.Open();
            }
        }
        else if (events.HitAt(Input.MousePosition)?.Transform.IsChildOf(dropdown.Transform) != true
            && selected.Transform.IsChildOf(dropdown.Transform)
            && selected.Name.StartsWith("Item ", StringComparison.Ordinal))
        {
            ScrollTo(selected.Transform);
        }
    }

    private static void ScrollTo(Transform item)
    {
        int count = 0;
        int before = 0;
        foreach (Transform sibling in item.Parent?.Children ?? [])
        {
            before = sibling == item ? count : before;
            count += sibling.SceneObject.IsActive ? 1 : 0;
        }

        if (count >= 2 && Scenes.FindByName("Scrollbar")?.Get<UiScrollbar>() is { } bar)
        {
            // With five active entries and the third selected, before is 2 and the share is 2 / 4
            // = 0.5. A single entry would divide by zero, hence the test for two.
            float share = before / (count - 1f);
            bar.Value = bar.Direction == UiDirection.TopToBottom ? share : 1 - share;
        }
    }
}
