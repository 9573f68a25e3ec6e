namespace OV;

/// <summary>An action list in a scene that plays a scripted sequence.</summary>
public class Cutscene : ActionList;
