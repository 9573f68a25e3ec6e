/*
 * Moves the object from its starting position to a random point and back, then draws another point
 * and repeats. OnFrame turns the time since the last draw into progress from 0 to 1, and
 * DrawTarget restarts that clock.
 */
namespace Quillon;

/// <summary>Sways its object to random places nearby and back.</summary>
public class WiggleUI : Component
{
    public Curve curve = new();
    public Vector3 distance;

    /// <summary>The seconds of one way there and back.</summary>
    public float speed;

    private Vector3 startPos;
    private Vector3 toPos;
    private float timeStart;

    protected override void OnStarted()
    {
        startPos = Transform.Position;
        DrawTarget();
    }

    protected override void OnFrame()
    {
        // A speed of zero would divide by zero; infinity instead draws a new target every frame
        // and leaves the object still.
        float progress = speed == 0 ? float.PositiveInfinity : (Clock.Time - timeStart) / speed;
        if (progress > 1)
        {
            DrawTarget();
            return;
        }

        // Doubled so that each half of the trip spans 0 to 1: a curve value of 0.25 gives 0.5,
        // halfway out, and 0.75 gives 1.5, halfway back.
        float eased = 2 * curve.Evaluate(progress);
        Transform.Position = progress < 0.5f ? Maths.Lerp(startPos, toPos, eased) : Maths.Lerp(toPos, startPos, eased - 1);
    }

    private void DrawTarget()
    {
        toPos = startPos + (distance * new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), Rng.Range(-1f, 1f)));
        timeStart = Clock.Time;
    }
}
