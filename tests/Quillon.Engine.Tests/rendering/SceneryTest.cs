/*
 * Sets up the camera and the helpers that the drawing tests share. Derived tests build a scene
 * with Add and Place, take a picture with the inherited Shoot, and read it with At, which looks
 * through Eye.
 */
using Quillon.Testing;

namespace Quillon.Engine.Tests;

/// <summary>A graphics test with a camera ten units back from the origin, and short ways to put things before it.</summary>
public abstract class SceneryTest : GraphicsTest
{
    protected static readonly Color Red = new(1, 0, 0, 1);
    protected static readonly Color Green = new(0, 1, 0, 1);
    protected static readonly Color Blue = new(0, 0, 1, 1);
    protected static readonly Color Black = new(0, 0, 0, 1);

    protected SceneryTest() => Eye = Add<Camera>(new Vector3(0, 0, -10));

    protected Camera Eye { get; }

    /// <summary>
    /// Static, so that derived classes can call it in field initialisers, which run before the
    /// constructor here has made Eye.
    /// </summary>
    protected static T Add<T>(Vector3 position = default)
        where T : Component, new()
    {
        T component = new SceneObject(typeof(T).Name).Add<T>();
        component.Transform.Position = position;
        return component;
    }

    /// <summary>
    /// Without a material the renderer's SharedMaterial is set to null, as for the floor in the
    /// lighting tests.
    /// </summary>
    protected static MeshRenderer Place(Shape shape, Vector3 position, float scale, Material? material = null)
    {
        MeshRenderer renderer = Add<MeshRenderer>(position);
        (renderer.Shape, renderer.SharedMaterial, renderer.Transform.LocalScale) = (shape, material, new Vector3(scale));
        return renderer;
    }

    protected static Material Flat(Color color, BlendMode blend = BlendMode.Opaque) =>
        new() { Color = color, Unlit = true, Blend = blend };

    /// <summary>Red at the bottom left, green to its right, blue above it and white across.</summary>
    protected static Texture2D Corners()
    {
        // Point filtering keeps the four pixels as sharp blocks; smoothing would mix their colours
        // where tests read them.
        var texture = new Texture2D(2, 2) { Filter = TextureFilter.Point };
        texture.SetPixel(0, 0, Red);
        texture.SetPixel(1, 0, Green);
        texture.SetPixel(0, 1, Blue);
        texture.SetPixel(1, 1, Color.White);
        return texture;
    }

    protected void LookDown()
    {
        // Smaller z stays at the bottom of the picture, as the camera looks down from the -z side.
        Eye.Transform.Position = new Vector3(0, 12, -6);
        Eye.Transform.LookAt(Vector3.Zero);
    }

    /// <summary>
    /// Uses the camera where it stands now, so Eye must not move between taking the picture and
    /// reading it.
    /// </summary>
    protected Color At(Texture2D picture, float x, float y, float z = 0) => PixelAt(picture, Eye, new Vector3(x, y, z));
}
