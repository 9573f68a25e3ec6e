using OV;

namespace Quillon.Tests;

/// <summary>Where the arcade's board and the pieces on it lie on the screen, in pixels from the bottom left.</summary>
internal static class ArcadeOnScreen
{
    // The board's green begins 92 of its picture's 180 rows down, at 16 rows a unit from its top at 5.625.
    private const float BoardTop = 5.625f - (92 / 16f);

    /// <summary>Each capacitor, the spark and Bix, by name.</summary>
    public static IEnumerable<(string Name, Rect Box)> Pieces()
    {
        foreach (SpriteRenderer sprite in Scenes.FindAll<SpriteRenderer>())
        {
            string name = sprite.SceneObject.Name;
            bool isPiece = name.StartsWith("Capacitor", StringComparison.Ordinal) || sprite.Transform.Parent?.Name == "Spark";
            if (isPiece || sprite.Transform.IsChildOf(KickStarter.player!.Transform))
            {
                yield return (isPiece ? sprite.Transform.Parent?.Name == "Spark" ? "Spark" : name : "Bix", IconsOnScreen.ScreenBoxOf(sprite.Bounds));
            }
        }
    }

    /// <summary>The green board below the sky, to the screen's foot.</summary>
    public static Rect LowerBoard()
    {
        float top = KickStarter.CameraMain!.WorldToScreen(new Vector3(0, BoardTop, 0)).Y;
        return new Rect(0, 0, OVScreen.width, top);
    }

    /// <summary>A rectangle of the immediate interface, measured from the top left, as the other boxes are measured.</summary>
    public static Rect FromGui(Rect rect) => rect with { Y = OVScreen.height - rect.YMax };
}
