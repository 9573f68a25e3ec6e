namespace Quillon.Engine;

/// <summary>Draws the draw sources that lie flat on the screen or on a camera's viewport.</summary>
internal sealed class FlatSources(Painter painter)
{
    private readonly List<(SortKey Key, DrawList List)> lists = [];

    /// <summary>Whether a camera shows a source.</summary>
    public static bool Shows(Camera camera, IDrawSource source) =>
        source.Camera is { } only ? only == camera : camera.CullingMask.Contains(source.Layer);

    public void Draw(DrawSpace space, Camera? camera, RenderTarget target, PixelArea area)
    {
        lists.Clear();
        for (int i = 0; i < DrawSources.All.Count; i++)
        {
            IDrawSource source = DrawSources.All[i];
            if (source.Space == space && (camera is null || Shows(camera, source)))
            {
                var key = new SortKey(SortingLayers.RankOf(source.SortingLayer), source.SortingOrder, 0, i);
                lists.Add((key, source.GetDrawList()));
            }
        }

        lists.Sort(static (a, b) => a.Key.CompareTo(b.Key));
        painter.SetTarget(target, area);
        painter.SetFlatView(new Vector2(area.Width, area.Height));

        // A backdrop is drawn after the opaque things, at the far plane, and so fills only what they left.
        var style = new DrawStyle { IgnoresDepth = space != DrawSpace.CameraBack };
        foreach ((_, DrawList list) in lists)
        {
            for (int batch = 0; batch < list.Batches.Count; batch++)
            {
                painter.Draw(Surface.Of(list, batch, list.Placement), style);
            }
        }
    }
}
