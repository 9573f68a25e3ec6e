using System.Globalization;
using OV;

namespace Quillon;

/// <summary>The laboratory's keypad, whose code is held in a global variable.</summary>
public class QUILLON_KeyPadDadLab() : CodeLock(maxNumbers: 3)
{
    private const int CodeVariable = 138;

    public ActionListAsset? ActionListRightPassword;

    protected override void OnStarted() =>
        PuzzleNumber = GlobalVariables.GetIntegerValue(CodeVariable).ToString(CultureInfo.InvariantCulture);

    protected override void Unlock() => ActionListRightPassword?.Interact();
}
