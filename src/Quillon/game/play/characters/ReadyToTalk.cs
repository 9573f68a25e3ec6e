using OV;

namespace Quillon;

/// <summary>Lets an animation tell action lists whether a character is ready to talk.</summary>
public class ReadyToTalk : Component
{
    internal const int ReadyVariable = 3;

    public void NPCisReadyToTalk() => GlobalVariables.SetBooleanValue(ReadyVariable, true);

    public void NPCisNotReadyToTalk() => GlobalVariables.SetBooleanValue(ReadyVariable, false);
}
