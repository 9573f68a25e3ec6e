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

    // A held drag steers her by the room's solids, not by the floor's outline that a click's walk keeps to, and the solids
    // stood at the shelving's back: a drag to the right took her to x 8.62, her side 0.22 m into the books. Each end's solid
    // now stands where the floor ends, so a drag stops where a walk does.
    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void A_held_drag_to_either_end_stops_a_girth_clear_of_the_end_shelving(int side)
    {
        PlayShipped("scenes/Archive", 1920, 1080);
        MeshRenderer shelves = Array.Find(Scenes.FindAll<MeshRenderer>(), renderer => renderer.Name == "EndShelves")!;
        Matrix4x4 toWorld = shelves.Transform.LocalToWorld;
        float innerFace = shelves.Mesh!.Positions.Min(corner => MathF.Abs(Vector3.Transform(corner, toWorld).X));
        Player zeni = KickStarter.player!;
        Assert.True(Navigation.FindNearest(new Vector3(side * 6.5f, 0, 0.5f), 3, out Vector3 start));
        zeni.Teleport(start);
        Run(1.5f);

        Vector2 at = KickStarter.CameraMain!.WorldToScreen(zeni.Transform.Position + Vector3.Up).XY;
        Hands.Drag(at, at + new Vector2(side * 500, 0), frames: 20, holdFrames: 240);
        float farthest = 0;
        for (int frame = 0; frame < 300; frame++)
        {
            Step();
            farthest = MathF.Max(farthest, MathF.Abs(zeni.Transform.Position.X));
        }

        float girth = zeni.Get<CharacterMotor>()!.Radius;
        Assert.True(farthest + (2 * girth) < innerFace, $"a drag took her to {farthest} m, with the shelving at {innerFace}");
    }
}
