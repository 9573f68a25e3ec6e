namespace Quillon.Engine;

/// <summary>Runs the size fitters and layouts of a tree: widths first, because the height of wrapped text needs them.</summary>
internal static class UiLayoutPass
{
    static UiLayoutPass() => Runtime.Stopped += () => RunCount = 0;

    /// <summary>While a pass runs, the changes that it makes ask for no further one.</summary>
    public static bool IsRunning { get; private set; }

    public static int RunCount { get; private set; }

    public static void Run(UiRect root)
    {
        RunCount++;
        IsRunning = true;
        try
        {
            Arrange(root, axis: 0);
            Arrange(root, axis: 1);
        }
        finally
        {
            IsRunning = false;
        }
    }

    /// <summary>The size that an object asks for: its layout item's, else its layout's, else its text's or image's.</summary>
    public static float PreferredSize(UiRect rect, int axis)
    {
        if (UiLayoutItem.Of(rect) is { } item && (axis == 0 ? item.Width : item.Height) is > 0 and float given)
        {
            return given;
        }

        IUiSized? content = rect.Get<UiLayout>() is { Enabled: true } layout ? layout
            : rect.Get<UiGraphic>() is { Enabled: true } graphic ? graphic as IUiSized
            : null;
        return content?.PreferredSize(axis) ?? 0;
    }

    /// <summary>The size that an object has when its parent leaves it alone.</summary>
    public static float OwnSize(UiRect rect, int axis) =>
        rect.Get<UiSizeFitter>() is { } fitter && fitter.Fits(axis) ? fitter.FittedSize(axis) : rect.Size[axis];

    private static void Arrange(Transform transform, int axis)
    {
        if (transform is UiRect rect)
        {
            if (rect.Get<UiSizeFitter>() is { } fitter && fitter.Fits(axis))
            {
                rect.SetSize(axis, fitter.FittedSize(axis));
            }

            if (rect.Get<UiLayout>() is { Enabled: true } layout)
            {
                layout.Arrange(axis);
            }
        }

        for (int i = 0; i < transform.Children.Count; i++)
        {
            if (transform.Children[i].SceneObject.ActiveSelf)
            {
                Arrange(transform.Children[i], axis);
            }
        }
    }
}
