namespace OV;

/// <summary>The manager of scene authoring; it must be assigned, but holds nothing that the running game reads.</summary>
public class SceneManager : Asset;
