using OV;

namespace Quillon;

/// <summary>Lets an animation tell action lists that a character is busy.</summary>
public class NotReadyToTalk : Component
{
    public void NPCisNotReadyToTalk() => GlobalVariables.SetBooleanValue(ReadyToTalk.ReadyVariable, false);
}
