namespace Quillon.Engine;

/// <summary>When a draw list is drawn, and what its placement leads to.</summary>
public enum DrawSpace
{
    /// <summary>In the world, sorted among a camera's transparent things and hidden by opaque ones.</summary>
    World,

    /// <summary>Behind all that a camera draws, in pixels from the bottom left of its viewport.</summary>
    CameraBack,

    /// <summary>
    /// Over all that a camera draws but under its image effects, in pixels from the bottom left of its viewport.
    /// </summary>
    CameraFront,

    /// <summary>Over all cameras, in screen pixels from the bottom left.</summary>
    Screen,

    /// <summary>As <see cref="Screen"/>, but last of all, after the immediate GUI pass.</summary>
    Gui,
}

/// <summary>
/// Something other than a renderer that has quads to show: a canvas, text in the world, the GUI, a video plane.
/// </summary>
public interface IDrawSource
{
    DrawSpace Space { get; }

    /// <summary>The only camera that draws it; null for every camera whose culling mask has <see cref="Layer"/>.</summary>
    Camera? Camera => null;

    int Layer => 0;

    string SortingLayer => SortingLayers.Default;

    int SortingOrder => 0;

    /// <summary>The quads, brought up to date. Asked for once for each camera that draws them, and never when headless.</summary>
    DrawList GetDrawList();
}

/// <summary>The draw sources on show. Those that sort alike are drawn in the order added.</summary>
public static class DrawSources
{
    static DrawSources() => Runtime.Stopped += All.Clear;

    internal static List<IDrawSource> All { get; } = [];

    public static void Add(IDrawSource source)
    {
        if (!All.Contains(source))
        {
            All.Add(source);
        }
    }

    public static void Remove(IDrawSource source) => All.Remove(source);
}
