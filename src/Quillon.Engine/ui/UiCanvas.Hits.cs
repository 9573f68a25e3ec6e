/*
 * Finds the objects under a screen point by visiting canvases, and the rectangles in them, from
 * front to back. Raycast brings layouts up to date, ranks the canvases in Active by OrderForHits
 * and passes the eligible ones to CollectHits, which appends to the caller's list as it recurses.
 * The ranking holds indices into Active, so that list must not change until the walk ends.
 */
using HitOrder = (float CameraDepth, int SortingOrder, float Nearness);

namespace Quillon.Engine;

// Finding what lies under a screen point.
public sealed partial class UiCanvas
{
    /// <summary>Replaces the list's content with the objects of this canvas under a screen point, frontmost first.</summary>
    public void Raycast(Vector2 screenPoint, List<SceneObject> hits) => Raycast(screenPoint, hits, within: this);

    internal static void Raycast(Vector2 screenPoint, List<SceneObject> hits, UiCanvas? within)
    {
        hits.Clear();
        UpdateAll();
        Span<(HitOrder Order, int Index)> layers = stackalloc (HitOrder, int)[Active.Count];
        for (int i = 0; i < Active.Count; i++)
        {
            layers[i] = (Active[i].OrderForHits(), i);
        }

        // Descending: with equal camera depth and sorting order, a distance of 2 gives -4 and
        // precedes a distance of 3 with -9. Full ties go to the canvas enabled later.
        layers.Sort(static (a, b) => a.Order == b.Order ? b.Index - a.Index : b.Order.CompareTo(a.Order));
        foreach ((_, int index) in layers)
        {
            UiCanvas canvas = Active[index];
            bool isWithin = within is null || canvas.Transform.IsChildOf(within.Transform);
            // A nested canvas that is no layer is reached through its parent's walk; listing it
            // here too would report its objects twice, unless it is the one asked for.
            bool isAsked = canvas == within || (canvas.IsLayer && isWithin);
            if (isAsked && canvas.Root.Enabled && UiCanvasGroup.StateAt(canvas.Transform.Parent).BlocksPointer)
            {
                CollectHits(canvas.Transform, screenPoint, hits);
            }
        }
    }

    private static void CollectHits(Transform transform, Vector2 point, List<SceneObject> hits)
    {
        // Starting from Open is enough, because groups higher up have already been checked before
        // the walk got here.
        if (!UiGroupState.Open.Within(transform).BlocksPointer
            || transform.Get<UiCanvas>() is { BlocksPointer: false }
            || (transform.Get<UiClip>() is { Enabled: true } clipper && !clipper.UiRect.ContainsScreenPoint(point)))
        {
            return;
        }

        // Children are drawn after their parent, in ascending order, so the last child comes first
        // and the object's own graphic last.
        for (int i = transform.Children.Count - 1; i >= 0; i--)
        {
            if (IsPartOfLayer(transform.Children[i]))
            {
                CollectHits(transform.Children[i], point, hits);
            }
        }

        if (transform.Get<UiGraphic>() is { Enabled: true, BlocksPointer: true } graphic
            && graphic.UiRect.ContainsScreenPoint(point))
        {
            hits.Add(transform.SceneObject);
        }
    }

    // As drawn: overlays over cameras, then by sorting order, then the nearer over the farther.
    private HitOrder OrderForHits() => EventCamera is { } camera
        ? (camera.Depth, SortingOrder, -Vector3.DistanceSquared(camera.Transform.Position, Transform.Position))
        : (float.PositiveInfinity, SortingOrder, 0);
}
