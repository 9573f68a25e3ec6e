using OV;

namespace Quillon.Tests;

/// <summary>Where the open icons of a hotspot and its label plate lie on the screen, in pixels.</summary>
internal static class IconsOnScreen
{
    /// <summary>The box round every icon that shows.</summary>
    public static Rect ShownIcons() => ShownIconRects()
        .Aggregate((all, icon) => Rect.FromMinMax(Vector2.Min(all.Min, icon.Min), Vector2.Max(all.Max, icon.Max)));

    /// <summary>Each icon that shows, where a row may leave a gap between them.</summary>
    public static IEnumerable<Rect> ShownIconRects() => Scenes.FindAll<UiButton>()
        .Select(button => (UiRect)button.Transform)
        .Where(icon => icon.Parent?.Name == "Icons" && icon.SceneObject.ActiveSelf)
        .Select(ScreenRectOf);

    public static UiRect LabelPlate() =>
        Scenes.FindAll<KeepOnScreen>().Select(part => (UiRect)part.Transform).First(part => part.Name == "Plate");

    public static Rect ScreenRectOf(UiRect part)
    {
        Vector2 low = part.LocalToScreen(part.Rect.Min);
        return new Rect(low, part.LocalToScreen(part.Rect.Max) - low);
    }

    /// <summary>The corners of a thing's collider on the screen.</summary>
    public static Rect ScreenBoxOf(SceneObject thing) => ScreenBoxOf(thing.Get<Collider>()!.Bounds);

    /// <summary>The box round a character's drawn figure on the screen, from the feet to the tip of hair or antenna.</summary>
    public static Rect FigureOf(OV.Char character)
    {
        (Vector3 low, Vector3 high) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (SkinnedMeshRenderer mesh in character.GetAllInChildren<SkinnedMeshRenderer>())
        {
            (low, high) = (Vector3.Min(low, mesh.Bounds.Min), Vector3.Max(high, mesh.Bounds.Max));
        }

        return ScreenBoxOf(Bounds.FromMinMax(low, high));
    }

    /// <summary>The corners of a box in the world on the screen.</summary>
    public static Rect ScreenBoxOf(Bounds box)
    {
        (Vector2 low, Vector2 high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (int corner = 0; corner < 8; corner++)
        {
            var fraction = new Vector3(corner & 1, (corner >> 1) & 1, (corner >> 2) & 1);
            Vector2 at = KickStarter.CameraMain!.WorldToScreen(Vector3.Lerp(box.Min, box.Max, fraction)).XY;
            (low, high) = (Vector2.Min(low, at), Vector2.Max(high, at));
        }

        return new Rect(low, high - low);
    }

    public static bool Meet(Rect one, Rect other) =>
        one.X < other.XMax && other.X < one.XMax && one.Y < other.YMax && other.Y < one.YMax;

    /// <summary>Whether two rectangles meet or come closer than a gap, in pixels.</summary>
    public static bool Near(Rect one, Rect other, float gap) =>
        Meet(one, new Rect(other.X - gap, other.Y - gap, other.Width + (2 * gap), other.Height + (2 * gap)));

    /// <summary>A point on the thing where a click finds it, and not the character standing before it; null where none.</summary>
    public static Vector2? TapPointOn(Hotspot thing)
    {
        Rect box = ScreenBoxOf(thing.SceneObject);
        LayerMask mask = KickStarter.playerInteraction.HotspotLayerMask | LayerMask.Of(KickStarter.settingsManager.distantHotspotLayer);
        foreach (Vector2 share in (ReadOnlySpan<Vector2>)[new(0.5f, 0.5f), new(0.5f, 0.8f), new(0.2f, 0.5f), new(0.8f, 0.5f)])
        {
            Vector2 point = box.Min + (box.Size * share);
            if (PointerRay.FindHotspotBehind(KickStarter.CameraMain!, point, mask, 100) == thing)
            {
                return point;
            }
        }

        return null;
    }
}
