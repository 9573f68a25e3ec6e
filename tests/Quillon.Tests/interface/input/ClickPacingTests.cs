using OV;

namespace Quillon.Tests;

/// <summary>The click state that a quick run of mouse clicks gives the framework, at a few frames a second and at sixty.</summary>
public sealed class ClickPacingTests : FrameworkTest
{
    private static readonly Vector2 Here = new(400, 300);

    // Each frame's click state: S single, D double, H held down, L let go, . none (a held press walks here, so it never
    // lets go). The presses are made at the given frames (0 is the first played), each let go within its frame, or held for
    // the frames after a colon ("0:3"). A click waiting behind another plays three frames after it; at sixty frames a
    // second the click timer still takes a second click made within the same frame as part of the first.
    [Theory]
    [InlineData(1, "0", 0, "SH............")]
    [InlineData(5, "0", 0, "SH............")]
    [InlineData(60, "0", 0, "SH............")]
    [InlineData(1, "0 0 0", 0, "S..S..SH......")]
    [InlineData(5, "0 0", 0, "S..SH.........")]
    [InlineData(60, "0 0", 0, "S...H.........")]
    [InlineData(5, "0:3 3", 0, "SHH..SH.......")]
    [InlineData(60, "0 6", 1, "SH....DH......")]
    [InlineData(13, "0 0", 1, "S..DH.........")]
    [InlineData(5, "0 0", 1, "S..SH.........")]
    public void Each_click_of_a_quick_run_counts_once(int fps, string presses, float doubleClickDelay, string states)
    {
        Start();
        KickStarter.playerInput.doubleClickDelay = doubleClickDelay;
        Assert.Equal(states, Record(fps, presses));
    }

    // Clicks answered on their release need the frame held before it, which the run then keeps.
    [Fact]
    public void Clicks_answered_on_release_each_keep_their_held_frame()
    {
        Start();
        Settings.clickUpInteractions = true;
        Assert.Equal("SHL.SHL.......", Record(5, "0 0"));
    }

    private string Record(int fps, string presses)
    {
        Settings.inputMethod = InputMethod.TouchScreen;
        Settings.movementMethod = Settings.clickUpInteractions ? MovementMethod.PointAndClick : MovementMethod.Drag;
        Hands.MoveMouse(Here).WaitFrames(2);
        Run(0.5f);

        int at = 0;
        foreach (string press in presses.Split(' '))
        {
            string[] parts = press.Split(':');
            int frame = int.Parse(parts[0]);
            int held = parts.Length > 1 ? int.Parse(parts[1]) : 0;
            Hands.WaitFrames(frame - at).MouseDown().WaitFrames(held).MouseUp();
            at = frame + held;
        }

        string seen = "";
        for (int frame = 0; frame < 14; frame++)
        {
            Runtime.RunFrame(1f / fps);
            seen += KickStarter.playerInput.GetMouseState() switch
            {
                MouseState.SingleClick => 'S',
                MouseState.DoubleClick => 'D',
                MouseState.HeldDown => 'H',
                MouseState.LetGo => 'L',
                _ => '.',
            };
        }

        return seen;
    }
}
