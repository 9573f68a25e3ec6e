using OV;

namespace Quillon;

/// <summary>Writes the build's version into the text on its object.</summary>
public class ShowVersion : Component
{
    protected override void OnStarted() => Get<UiText>()?.Text = MappedInputBridge.instance?.versionId ?? "";
}
