namespace OV;

/// <summary>An action list in a scene that answers a use of a hotspot.</summary>
public class Interaction : ActionList;
