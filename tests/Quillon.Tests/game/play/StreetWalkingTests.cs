using OV;

namespace Quillon.Tests;

/// <summary>Walks the characters about the shipped street with held mouse drags, as a player does who tries its ends.</summary>
public sealed class StreetWalkingTests : FrameworkTest
{
    public StreetWalkingTests()
        : base(options => options with { ContentFolders = [Path.Combine(RepositoryRoot, "content")] })
    {
    }

    // A drag down the screen heads her along the camera's view, which is turned along the street, so she met the road's near
    // edge and slid along it into the corner, where the camera, stopped at the end of its travel, did not show her: from the
    // home door she walked out of the picture at the left. The floor and the solids at either end now keep within what the
    // end's camera shows at the narrowest size, with room for a striding figure.
    [Theory]
    [InlineData(1024, 768, -12.5f, false)]
    [InlineData(1920, 1080, -12.5f, false)]
    [InlineData(1024, 768, 13.5f, false)]
    [InlineData(1920, 1080, 13.5f, false)]
    [InlineData(1024, 768, -12.5f, true)]
    [InlineData(1024, 768, 13.5f, true)]
    public void A_held_drag_down_into_the_road_keeps_the_character_in_the_picture(int width, int height, float x, bool asBix)
    {
        PlayShipped("scenes/03_StreetLevel_snow", width, height);
        if (asBix)
        {
            Content.Load<ActionListAsset>("lists/hud/switch_character")!.Interact();
            Run(2);
            Assert.Equal("Bix", KickStarter.player!.Name);
        }

        Player walker = KickStarter.player!;
        List<string> faults = [];
        foreach (Vector2 way in (Vector2[])[new(0, -1), new(MathF.Sign(x) * 0.7f, -0.7f)])
        {
            Assert.True(Navigation.FindNearest(new Vector3(x, 0, 3.5f), 1, out Vector3 start));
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
