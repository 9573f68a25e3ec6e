namespace Quillon.Engine;

/// <summary>The input module that navigates by a player's mapped inputs, and whose pointers can be switched off.</summary>
public sealed class UiMappedInputModule : UiInputModule
{
    public UiMappedInputModule() =>
        (HorizontalAxis, VerticalAxis, SubmitButton, CancelButton) = ("UIHorizontal", "UIVertical", "UISubmit", "UICancel");

    public int PlayerId { get; set; }

    public bool AllowTouchInput { get; set; } = true;

    public bool AllowMouseInput { get; set; } = true;

    /// <summary>Touch is always supported, since the mouse stands in for a finger; so with this off, it is only that.</summary>
    public bool AllowMouseInputIfTouchSupported { get; set; } = true;

    public override void Process()
    {
        ProcessNavigation();
        ProcessPointers(AllowTouchInput, AllowMouseInput && AllowMouseInputIfTouchSupported);
    }

    protected override float ReadAxis(string name) => InputMapping.Player(PlayerId)?.AxisRaw(name) ?? 0;

    protected override bool ReadButtonDown(string name) => InputMapping.Player(PlayerId)?.ButtonDown(name) ?? false;
}
