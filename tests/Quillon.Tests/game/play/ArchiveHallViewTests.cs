using OV;

namespace Quillon.Tests;

/// <summary>Looks through the shipped Archive's hall camera at either end of its travel, as a player walking there sees it.</summary>
public sealed class ArchiveHallViewTests : FrameworkTest
{
    private const int Across = 20;

    public ArchiveHallViewTests()
        : base(options => options with { ContentFolders = [Path.Combine(RepositoryRoot, "content")] })
    {
    }

    [Theory]
    [InlineData(1280, 720, -8.6f)]
    [InlineData(1280, 720, 8.6f)]
    [InlineData(1024, 768, -8.6f)]
    [InlineData(1024, 768, 8.6f)]
    public void At_either_end_of_the_hall_the_picture_is_filled_with_the_hall_not_a_bare_end_wall(int width, int height, float x)
    {
        Display.SetResolution(width, height, false);
        EnterForPlay("scenes/Archive");
        Assert.True(Navigation.FindNearest(new Vector3(x, 0, 0.6f), 3, out Vector3 ground));
        KickStarter.player!.Teleport(ground);
        Run(2);

        MeshRenderer[] drawn = Array.FindAll(Scenes.FindAll<MeshRenderer>(), renderer => renderer.IsActiveAndEnabled && renderer.Mesh is not null);
        int bare = 0;
        for (int sample = 0; sample < Across * Across; sample++)
        {
            var point = new Vector2((sample % Across) + 0.5f, (sample / Across) + 0.5f) / Across;
            Ray ray = KickStarter.CameraMain!.ViewportToRay(point);
            if (SceneRays.NearestHit(drawn, ray).Renderer is not { } renderer || renderer.Name == "Ends")
            {
                bare++;
            }
        }

        Assert.InRange(bare / (float)(Across * Across), 0, 0.05f);
    }

    // A player walked to the floor's end stood half inside the books. Later, at the back corners, she stood clear of them by less
    // than a girth, and the camera, which sees past her to the shelving at her own depth, drew her side and her swinging arm
    // against its edge; the left end's floor must still reach the door to the street.
    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void A_character_at_either_end_of_the_floor_stands_a_girth_clear_of_the_end_shelving(int side)
    {
        EnterForPlay("scenes/Archive");
        MeshRenderer shelves = Array.Find(Scenes.FindAll<MeshRenderer>(), renderer => renderer.Name == "EndShelves")!;
        Matrix4x4 toWorld = shelves.Transform.LocalToWorld;
        float innerFace = shelves.Mesh!.Positions.Min(corner => MathF.Abs(Vector3.Transform(corner, toWorld).X));
        foreach (CharacterMotor character in Scenes.FindAll<CharacterMotor>())
        {
            float girth = character.Radius;
            foreach (float z in (float[])[-1, 0, 1, 1.9f])
            {
                Assert.True(Navigation.FindNearest(new Vector3(side * 12, 0, z), 6, out Vector3 end));
                Assert.True(
                    MathF.Abs(end.X) + (2 * girth) < innerFace,
                    $"{character.SceneObject.Name} at {end} with a girth of {girth} m reaches the shelving at {innerFace}");
            }
        }
    }
}
