namespace Quillon.Playtest;

/// <summary>A finger on a touch screen, which lands where it is wanted and moves as fast as it is asked to.</summary>
internal sealed class FingerHand(ScriptedInput device) : Hand(device)
{
    public override void Tap(Vector2 point) => Device.Tap(point);

    public override void Press(Vector2 point) => Device.FingerDown(point);

    public override void Steer(Vector2 point) => Device.FingerMove(point);

    public override void MoveTo(Vector2 point) => Device.FingerMove(point).WaitFrames();

    public override void Release() => Device.FingerUp();

    public override void Drag(Vector2 from, Vector2 to, int frames, int holdFrames) =>
        Device.Drag(from, to, frames, holdFrames);
}
