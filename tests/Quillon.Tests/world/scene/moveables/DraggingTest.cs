using OV;

namespace Quillon.Tests;

/// <summary>A room played by touch, whose camera looks along Z at the origin.</summary>
public abstract class DraggingTest : FrameworkTest
{
    protected static Vector2 OnScreen(Vector3 place) => Find<Camera>("MainCamera").WorldToScreen(place).XY;

    protected void StartWith(string objects)
    {
        Start(objects);
        Settings.inputMethod = InputMethod.TouchScreen;
        Transform camera = Find<Camera>("MainCamera").Transform;
        (camera.Position, camera.Rotation) = (new Vector3(0, 0, -10), Quaternion.Identity);
        Run(0.3f);
    }

    /// <summary>Draws a finger along a path through the world, given from 0 to 1, and leaves it down.</summary>
    protected void Pull(Func<float, Vector3> path)
    {
        const int Frames = 40;
        Hands.FingerDown(OnScreen(path(0))).WaitFrames(3);
        for (float frame = 1; frame <= Frames; frame++)
        {
            Hands.FingerMove(OnScreen(path(frame / Frames))).WaitFrames();
        }

        Hands.WaitFrames(10);
        Play();
    }

    protected void LetGo(float thenWait)
    {
        Hands.FingerUp();
        Play();
        Run(thenWait);
    }
}
