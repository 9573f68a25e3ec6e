using OV;

namespace Quillon.Tests;

/// <summary>Walks the characters into the near corners of the shipped rooms with held mouse drags, as a player does who tries them.</summary>
public sealed class CornerWalkingTests : FrameworkTest
{
    private const string Street = "scenes/03_StreetLevel_snow", Shelter = "scenes/01_Shelter_snow";

    public CornerWalkingTests()
        : base(options => options with { ContentFolders = [Path.Combine(RepositoryRoot, "content")] })
    {
    }

    // A drag down the screen heads her along the camera's view, which is turned along the street, so she met the road's near
    // edge and slid along it into the corner, where the camera, stopped at the end of its travel, did not show her: from the
    // home door she walked out of the picture at the left. The floor and the solids at either end now keep within what the
    // end's camera shows at the narrowest size, with room for a striding figure. In the shelter the same drag from the room's
    // middle took her along the front of the stores into the corner, two thirds out of the picture at 1024x768.
    [Theory]
    [InlineData(Street, 1024, 768, -12.5f, false)]
    [InlineData(Street, 1920, 1080, -12.5f, false)]
    [InlineData(Street, 1024, 768, 13.5f, false)]
    [InlineData(Street, 1920, 1080, 13.5f, false)]
    [InlineData(Street, 1024, 768, -12.5f, true)]
    [InlineData(Street, 1024, 768, 13.5f, true)]
    [InlineData(Shelter, 1024, 768, 1.6f, false)]
    [InlineData(Shelter, 1024, 768, 1.6f, true)]
    public void A_held_drag_down_into_a_near_corner_keeps_the_character_in_the_picture(
        string scene, int width, int height, float x, bool asBix)
    {
        PlayShipped(scene, width, height);
        if (asBix)
        {
            KickStarter.saveSystem.MoveInactivePlayerToCurrentScene(1, TeleportPlayerStartMethod.SceneDefault);
            Run(1);
            Content.Load<ActionListAsset>("lists/hud/switch_character")!.Interact();
            Run(2);
            Assert.Equal("Bix", KickStarter.player!.Name);
        }

        Player walker = KickStarter.player!;
        List<string> faults = [];
        foreach (Vector2 way in (Vector2[])[new(0, -1), new(MathF.Sign(x) * 0.7f, -0.7f)])
        {
            Assert.True(Navigation.FindNearest(new Vector3(x, 0, scene == Street ? 3.5f : 0.2f), 1, out Vector3 start));
            walker.Teleport(start);
            Run(2);
            Vector2 from = KickStarter.CameraMain!.WorldToScreen(walker.Transform.Position + Vector3.Up).XY;
            HeldDrag(from, from + (way * height * 0.3f));
            while (!Hands.IsIdle)
            {
                Step();
                Rect figure = IconsOnScreen.FigureOf(walker);
                if (figure.X < 0 || figure.XMax > width || figure.Y < 0 || figure.YMax > height)
                {
                    faults.Add($"dragged {way} from {start}: at {walker.Transform.Position} drawn at {figure}");
                    break;
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // A mouse pressed on the character, moved a third of the screen over a third of a second and held there five seconds.
    private void HeldDrag(Vector2 from, Vector2 to)
    {
        Hands.MoveMouse(from).WaitFrames(2).MouseDown().WaitFrames(2);
        for (int i = 1; i <= 20; i++)
        {
            Hands.MoveMouse(Maths.Lerp(from, to, i / 20f)).WaitFrames();
        }

        Hands.WaitFrames(300).MouseUp().WaitFrames(60);
    }
}
