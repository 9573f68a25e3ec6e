namespace OV;

/// <summary>A popup that stays up until the running save has succeeded or failed.</summary>
public class SavePopup : Quillon.PopupScreen
{
    protected override void OnEnabled()
    {
        base.OnEnabled();
        EventManager.OnFinishSaving += OnFinishSaving;
        EventManager.OnFailSaving += OnFailSaving;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        EventManager.OnFinishSaving -= OnFinishSaving;
        EventManager.OnFailSaving -= OnFailSaving;
    }

    private void OnFinishSaving(SaveFile saveFile) => DestroyOwnPopup();

    private void OnFailSaving(int saveID) => DestroyOwnPopup();
}
