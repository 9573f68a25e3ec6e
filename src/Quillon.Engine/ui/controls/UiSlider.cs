namespace Quillon.Engine;

/// <summary>A control for a number between two limits; locked and without a handle, it is a progress bar.</summary>
public sealed class UiSlider : UiTrack
{
    private float grabOffset;

    /// <summary>Grows within its parent's rectangle; when none is given, the descendant named "Fill".</summary>
    public UiRect? Fill { get; set; }

    public float MinValue { get; set => SetAndShow(ref field, value); }

    public float MaxValue { get; set => SetAndShow(ref field, value); } = 1;

    public bool WholeNumbers { get; set => SetAndShow(ref field, value); }

    // Limited when read, so that the value and its limits can be set in any order.
    public override float Value
    {
        get => Maths.Clamp(WholeNumbers ? float.Round(field) : field, MinValue, MaxValue);
        set => SetAndShow(ref field, value);
    }

    /// <summary>The value as a fraction of the way between the limits.</summary>
    public float Fraction => Maths.InverseLerp(MinValue, MaxValue, Value);

    private protected override float KeyStep => WholeNumbers ? 1 : (MaxValue - MinValue) / 10;

    private protected override UiRect Track => Handle.Exists() ? base.Track : Fill.OrNull()?.Parent as UiRect ?? UiRect;

    protected override void OnCreated()
    {
        Fill ??= FindPart<UiRect>("Fill");
        base.OnCreated();
    }

    private protected override void Grab(float fraction, bool isOnHandle) => grabOffset = isOnHandle ? fraction - Fraction : 0;

    private protected override float ValueAt(float fraction) => Maths.Lerp(MinValue, MaxValue, fraction - grabOffset);

    private protected override void Show()
    {
        Stretch(Fill, 0, Fraction);
        Stretch(Handle, Fraction, Fraction);
    }
}
