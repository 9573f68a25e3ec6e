/*
 * Lays out the cube scene and has FrameVersusFloor time its frames against the full-screen pass.
 * EngineBytesPerFrame builds on the same scene, so a change to BuildScene alters both figures.
 */
namespace Quillon.Playtest;

/// <summary>A frame of 400 separate cubes on a plane under one shadow-casting light, in floors.</summary>
internal sealed class CubesVersusFloor : Figure
{
    private const int Side = 20;

    public override string Name => "cubes_vs_floor";

    public override double Goal => 5;

    public static void BuildScene()
    {
        Transform eye = new SceneObject("Camera").Add<Camera>().Transform;
        eye.Position = new Vector3(0, 12, -24);
        eye.LookAt(Vector3.Zero);

        Light sun = new SceneObject("Sun").Add<Light>();
        (sun.Kind, sun.CastsShadows, sun.Transform.Euler) = (LightKind.Directional, true, new Vector3(50, -30, 0));

        Place(Shape.Plane, Vector3.Zero, scale: 36);
        for (int i = 0; i < Side * Side; i++)
        {
            // The remainder gives the column and the quotient the row, centred by 9.5: cube 45 is
            // in column 5 of row 2, at x = -6.75 and z = -11.25. The height is half the scale.
            Place(Shape.Cube, new Vector3((i % Side - 9.5f) * 1.5f, 0.4f, (i / Side - 9.5f) * 1.5f), scale: 0.8f);
        }
    }

    public override double Measure(EngineRun run)
    {
        BuildScene();
        return FrameVersusFloor(run);
    }

    private static void Place(Shape shape, Vector3 position, float scale)
    {
        MeshRenderer renderer = new SceneObject(shape.ToString()).Add<MeshRenderer>();
        (renderer.Shape, renderer.Transform.Position, renderer.Transform.LocalScale) = (shape, position, new Vector3(scale));
    }
}
