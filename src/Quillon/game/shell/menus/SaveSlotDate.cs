using OV;

namespace Quillon;

/// <summary>Writes the date and time of a slot's save into the text on its object, whenever that is shown.</summary>
/// <remarks>A slot's label cannot be relied on for this: once it has been stored, it no longer gets the time added.</remarks>
public class SaveSlotDate : Component
{
    public int saveID;

    protected override void OnEnabled() =>
        Get<UiText>()?.Text = SaveFileHandler_KeyValue.TimeOf(KickStarter.saveSystem?.GetSaveFile(saveID));
}
