/*
 * Sets up what the effect tests share: the constructor restarts the engine on the shipped content,
 * then makes Eye, ten units in front of the origin. Tests fill the scene through Place, whose
 * unlit objects show one flat colour each, and judge the rendered picture by its pixels. With flat
 * colours, the in-between reds that CountBlended counts point to softened or smeared edges.
 */
using OV;

namespace Quillon.Tests;

/// <summary>A black scene with a main camera, and the shipped shaders and effect templates.</summary>
public abstract class EffectTest : GraphicsTest
{
    protected static readonly Color Red = new(1, 0, 0, 1);
    protected static readonly Color Green = new(0, 1, 0, 1);

    protected EffectTest()
        : base(configure: options => options with
        {
            ContentAssemblies = [typeof(KickStarter).Assembly],
            ContentFolders = [.. options.ContentFolders, Path.Combine(RepositoryRoot, "content")],
        })
    {
        Write("engine", """{ "type": "EngineSettings" }""");
        Restart();
        Eye = new SceneObject("Camera") { Tag = Camera.MainTag }.Add<Camera>();
        Eye.Transform.Position = new Vector3(0, 0, -10);
    }

    protected Camera Eye { get; }

    protected static Material Shaded(string shader) => new(Content.Load<Shader>($"shaders/{shader}.glsl"));

    protected static MeshRenderer Place(Shape shape, Vector3 position, float size, Color color)
    {
        MeshRenderer renderer = new SceneObject(shape.ToString()).Add<MeshRenderer>();
        (renderer.Shape, renderer.SharedMaterial) = (shape, new Material { Color = color, Unlit = true });
        (renderer.Transform.Position, renderer.Transform.LocalScale) = (position, new Vector3(size));
        return renderer;
    }

    /// <summary>How many pixels are neither nearly black nor nearly full in red.</summary>
    protected static int CountBlended(Texture2D picture) => Pixels(picture).Count(pixel => pixel.R is > 0.1f and < 0.9f);

    /// <summary>
    /// Goes row by row: in a picture 4 wide, i = 6 is x 2, y 1. The sequence is lazy, so pixels are
    /// read only as it is enumerated.
    /// </summary>
    protected static IEnumerable<Color> Pixels(Texture2D picture) =>
        Enumerable.Range(0, picture.Width * picture.Height).Select(i => picture.GetPixel(i % picture.Width, i / picture.Width));
}
