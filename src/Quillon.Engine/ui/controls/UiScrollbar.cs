namespace Quillon.Engine;

/// <summary>A control for a position from 0 to 1, whose handle is as long as the part that is in view.</summary>
public sealed class UiScrollbar : UiTrack
{
    private float grabOffset;

    /// <summary>The handle's length as a fraction of the track's.</summary>
    public float HandleSize { get; set => SetAndShow(ref field, Maths.Clamp01(value)); } = 0.2f;

    public override float Value { get; set => SetAndShow(ref field, Maths.Clamp01(value)); }

    private protected override float KeyStep => 0.1f;

    private float HandleStart => Value * (1 - HandleSize);

    private protected override void Grab(float fraction, bool isOnHandle) =>
        grabOffset = isOnHandle ? fraction - HandleStart : HandleSize / 2;

    private protected override float ValueAt(float fraction) =>
        HandleSize < 1 ? (fraction - grabOffset) / (1 - HandleSize) : Value;

    private protected override void Show() => Stretch(Handle, HandleStart, HandleStart + HandleSize);
}
