/*
 * The constructor opens the box in the Archive, and the test then drags the lever's handle down in
 * four steps with the button held. At each step it compares the handle's drop on the screen with
 * the pointer's, and only then lets go to see the box close.
 */
using OV;

namespace Quillon.Tests;

/// <summary>The shipped Archive's switch box, worked by mouse.</summary>
public sealed class SwitchBoxTests : FrameworkTest
{
    public SwitchBoxTests()
        : base(options => options with { ContentFolders = [Path.Combine(RepositoryRoot, "content")] })
    {
        EnterForPlay("scenes/Archive");
        PlayerMenus.GetMenuWithName("SwitchBox")!.TurnOn(false);
        Run(0.5f);
    }

    private static float HandleY => Find<UiRect>("Handle").ScreenCenter.Y;

    [Fact]
    public void The_levers_handle_follows_the_pointer_down_its_slot_and_the_pull_throws_it()
    {
        float rest = HandleY;
        Vector2 grip = Find<UiRect>("Handle").ScreenCenter;
        Hands.MoveMouse(grip).MouseDown();
        float[] seen = new float[4];
        for (int step = 0; step < seen.Length; step++)
        {
            // Screen Y grows upwards, so the pointer goes to 30, 60, 90 and then 120 pixels below
            // the grip, each measured from the start.
            Hands.WaitFrames(3).MoveMouse(grip - new Vector2(0, 30 * (step + 1))).WaitFrames(2);
            Play();
            seen[step] = rest - HandleY;
        }

        // Measured on the screen, so the handle's drop is in pixels whatever the canvas's scale.
        for (int step = 0; step < seen.Length; step++)
        {
            // The first step accepts a drop of 27 to 33 pixels, the last 117 to 123.
            Assert.InRange(seen[step], (30 * (step + 1)) - 3, (30 * (step + 1)) + 3);
        }

        Hands.MouseUp().WaitFrames(3);
        Play();
        Run(1.5f);
        Assert.False(PlayerMenus.GetMenuWithName("SwitchBox")!.IsOn(), "the pull should throw the lever and close the box");
    }
}
