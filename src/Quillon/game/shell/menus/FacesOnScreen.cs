using System.Runtime.CompilerServices;
using OV;

namespace Quillon;

/// <summary>Measures where the characters' faces lie on the screen, which the lines said over the game must leave clear.</summary>
public static class FacesOnScreen
{
    // Metres below the top of a character's head that count as its face, and the share of its height where it is smaller.
    private const float FaceDepth = 0.45f;
    private const float FaceShare = 0.4f;

    private static readonly List<OV.Char> Characters = [];

    // Each character's drawn meshes, found once: searching its children on every frame would allocate.
    private static readonly ConditionalWeakTable<OV.Char, SkinnedMeshRenderer[]> Meshes = [];

    /// <summary>Fills the list with each face that shows, in pixels from the screen's top left, as the menus are measured.</summary>
    public static void Collect(List<Rect> faces)
    {
        faces.Clear();
        if (KickStarter.CameraMain is not { } camera)
        {
            return;
        }

        Characters.Clear();
        Scenes.Collect(Characters);
        foreach (OV.Char character in Characters)
        {
            if (Of(character, camera) is { } face)
            {
                faces.Add(face);
            }
        }
    }

    public static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>The rectangle in pixels from the screen's top left, as the menus are measured.</summary>
    public static Rect GuiRect(UiRect rect)
    {
        Vector2 a = rect.LocalToScreen(rect.Rect.Min);
        Vector2 b = rect.LocalToScreen(rect.Rect.Max);
        var min = new Vector2(MathF.Min(a.X, b.X), OVScreen.height - MathF.Max(a.Y, b.Y));
        return new Rect(min, Vector2.Abs(b - a));
    }

    /// <summary>
    /// A box in the world on the screen, in pixels from the screen's bottom left, or null where a corner is behind the camera.
    /// </summary>
    public static Rect? ScreenBoxOf(Bounds box, Camera camera)
    {
        (Vector2 low, Vector2 high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (int corner = 0; corner < 8; corner++)
        {
            var fraction = new Vector3(corner & 1, (corner >> 1) & 1, (corner >> 2) & 1);
            Vector3 at = camera.WorldToScreen(Vector3.Lerp(box.Min, box.Max, fraction));
            if (at.Z <= 0)
            {
                return null;
            }

            (low, high) = (Vector2.Min(low, at.XY), Vector2.Max(high, at.XY));
        }

        return new Rect(low, high - low);
    }

    /// <summary>The character's face where it shows, in pixels from the screen's top left.</summary>
    public static Rect? Of(OV.Char character) => KickStarter.CameraMain is { } camera ? Of(character, camera) : null;

    // A walker's face is the top of its body; a flat sprite is drawn all face.
    private static Rect? Of(OV.Char character, Camera camera)
    {
        Bounds? body = character.Get<CharacterMotor>() is { } motor ? motor.Bounds : SpriteBounds(character);
        if (body is not { } box || box.Size.Y <= 0)
        {
            return null;
        }

        float depth = character.Get<CharacterMotor>() is null ? box.Size.Y : MathF.Min(FaceDepth, box.Size.Y * FaceShare);
        Vector3 crown = box.Center with { Y = MathF.Max(box.Max.Y, ModelTop(character)) };
        Vector3 top = camera.WorldToScreen(crown);
        Vector3 chin = camera.WorldToScreen(crown - new Vector3(0, depth, 0));
        float height = top.Y - chin.Y;
        if (top.Z <= 0 || chin.Z <= 0 || height <= 1)
        {
            return null;
        }

        float width = depth == box.Size.Y ? MathF.Max(height, SpriteWidth(character, camera)) : height;
        return new Rect(top.X - (width / 2), OVScreen.height - top.Y, width, height);
    }

    // Hair, goggles or an antenna stand above the motor's capsule, and a line that touches them sits on the head.
    private static float ModelTop(OV.Char character) => DrawnOf(character)?.Max.Y ?? float.MinValue;

    /// <summary>The box round a character's drawn figure in the world, with its coat, arms and hair, which reach past its
    /// motor's capsule; null where nothing of it is drawn.</summary>
    public static Bounds? DrawnOf(OV.Char character)
    {
        if (!Meshes.TryGetValue(character, out SkinnedMeshRenderer[]? meshes))
        {
            // Kept with those switched off, which count from when they are switched on.
            meshes = character.GetAllInChildren<SkinnedMeshRenderer>(includeInactive: true);
            Meshes.AddOrUpdate(character, meshes);
        }

        (Vector3 low, Vector3 high) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (SkinnedMeshRenderer mesh in meshes)
        {
            if (mesh.Exists() && mesh.IsActiveAndEnabled)
            {
                (low, high) = (Vector3.Min(low, mesh.Bounds.Min), Vector3.Max(high, mesh.Bounds.Max));
            }
        }

        return low.X <= high.X ? Bounds.FromMinMax(low, high) : null;
    }

    private static Bounds? SpriteBounds(OV.Char character) =>
        character.spriteChild.OrNull()?.Get<Renderer>() is { } sprite ? sprite.Bounds : null;

    private static float SpriteWidth(OV.Char character, Camera camera)
    {
        if (SpriteBounds(character) is not { } box)
        {
            return 0;
        }

        return MathF.Abs(camera.WorldToScreen(box.Max).X - camera.WorldToScreen(box.Min).X);
    }
}
