namespace Quillon.Engine;

// The list's space is the root canvas's in pixels from its bottom left, so that text is sharp in every mode.
public sealed partial class UiCanvas : IDrawSource
{
    // A world canvas has no pixels of its own; its text is made this many to a unit.
    private const float WorldDensity = 2;

    private readonly DrawList list = new();

    DrawSpace IDrawSource.Space => Root.IsOverlay ? DrawSpace.Screen : DrawSpace.World;

    Camera? IDrawSource.Camera => Root.Mode == UiCanvasMode.Camera ? Root.WorldCamera : null;

    int IDrawSource.Layer => Root.SceneObject.Layer;

    public DrawList GetDrawList()
    {
        list.Clear();
        UiCanvas root = Root;
        if (!IsLayer || !root.Enabled)
        {
            return list;
        }

        root.BringUpToDate();
        float density = root.Mode == UiCanvasMode.World ? WorldDensity : root.ScaleFactor;
        Vector3 corner = root.UiRect.Rect.Position.WithZ(0);
        list.Placement = root.IsOverlay
            ? Matrix4x4.Identity
            : Matrix4x4.CreateScale(1 / density) * Matrix4x4.CreateTranslation(corner) * root.Transform.LocalToWorld;

        Matrix4x4 toRoot = Matrix4x4.Identity;
        for (Transform? step = Transform; step is not null && step != root.Transform; step = step.Parent)
        {
            toRoot *= ToParent(step);
        }

        // An overlay is flat: whatever is turned or moved out of its plane is seen from straight ahead.
        var toPixels = Matrix4x4.CreateScale(density, density, root.IsOverlay ? 0 : density);
        Draw(Transform, toRoot * Matrix4x4.CreateTranslation(-corner) * toPixels, null, UiCanvasGroup.StateAt(Transform.Parent));
        return list;
    }

    private static Matrix4x4 ToParent(Transform transform) => Matrix4x4.CreateScale(transform.LocalScale)
        * Matrix4x4.CreateFromQuaternion(transform.LocalRotation)
        * Matrix4x4.CreateTranslation(transform.LocalPosition);

    /// <summary>Whether a child of something on this canvas is shown as a part of the same layer.</summary>
    private static bool IsPartOfLayer(Transform child) =>
        child is UiRect { SceneObject.ActiveSelf: true }
        && child.Get<UiCanvas>() is null or { Enabled: true, OverrideSorting: false };

    private void Draw(Transform transform, in Matrix4x4 matrix, Rect? clip, UiGroupState state)
    {
        state = state.Within(transform);
        if (state.Alpha <= 0)
        {
            return;
        }

        if (transform.Get<UiGraphic>() is { Enabled: true } graphic)
        {
            (list.Matrix, list.Clip, list.Material) = (matrix, clip, graphic.Material);
            graphic.Draw(list, state.Alpha);
        }

        if (transform.Get<UiClip>() is { Enabled: true } clipper)
        {
            clip = clipper.UiRect.Rect.Transformed(matrix).Within(clip);
        }

        for (int i = 0; i < transform.Children.Count; i++)
        {
            Transform child = transform.Children[i];
            if (IsPartOfLayer(child))
            {
                Draw(child, ToParent(child) * matrix, clip, state);
            }
        }
    }
}
