namespace OV;

/// <summary>An action list in a scene that answers an option of a conversation.</summary>
public class DialogueOption : ActionList;
