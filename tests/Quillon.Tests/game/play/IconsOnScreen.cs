using OV;

namespace Quillon.Tests;

/// <summary>Where the open icons of a hotspot and its label plate lie on the screen, in pixels.</summary>
internal static class IconsOnScreen
{
    /// <summary>The box round every icon that shows.</summary>
    public static Rect ShownIcons() => Scenes.FindAll<UiButton>()
        .Select(button => (UiRect)button.Transform)
        .Where(icon => icon.Parent?.Name == "Icons" && icon.SceneObject.ActiveSelf)
        .Select(ScreenRectOf)
        .Aggregate((all, icon) => Rect.FromMinMax(Vector2.Min(all.Min, icon.Min), Vector2.Max(all.Max, icon.Max)));

    public static UiRect LabelPlate() =>
        Scenes.FindAll<KeepOnScreen>().Select(part => (UiRect)part.Transform).First(part => part.Name == "Plate");

    public static Rect ScreenRectOf(UiRect part)
    {
        Vector2 low = part.LocalToScreen(part.Rect.Min);
        return new Rect(low, part.LocalToScreen(part.Rect.Max) - low);
    }
}
