using OV;

namespace Quillon;

/// <summary>Lets animations and callbacks tell action lists whether the player is ready.</summary>
public class PlayerReady : Component
{
    private const int ReadyVariable = 6;

    public void PlayerIsReady() => GlobalVariables.SetBooleanValue(ReadyVariable, true);

    public void PlayerIsNotReady() => GlobalVariables.SetBooleanValue(ReadyVariable, false);
}
