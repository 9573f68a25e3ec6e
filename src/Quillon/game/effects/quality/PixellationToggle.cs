/*
 * Writes the look effect's block size afresh from a stored option on every frame, so a changed
 * option shows at once, while the exempt scenes leave the effect as it was.
 */
using OV;

namespace Quillon;

/// <summary>Makes the main camera follow the pixellation option, except in the menus and cutscenes.</summary>
public class PixellationToggle : Component
{
    private const int OptionVariable = 62;
    private const int BlockSize = 8;

    /// <summary>
    /// The range adds CutScene01 to CutScene15, and names must match in case.
    /// </summary>
    private static readonly HashSet<string> ExemptScenes =
    [
        "00_LoadingScreenFix", "00_MainMenu", "Tutorial", "CutScene01test",
        .. Enumerable.Range(1, 15).Select(number => "CutScene" + ValueText.Of(number).PadLeft(2, '0')),
    ];

    protected override void OnFrame()
    {
        if (!ExemptScenes.Contains(Scenes.Active.Name) && KickStarter.CameraMain?.Get<LookEffect>() is { } look)
        {
            look.pixelateAmount = GlobalVariables.GetBooleanValue(OptionVariable) ? BlockSize : 1;
        }
    }
}
