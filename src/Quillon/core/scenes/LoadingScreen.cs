namespace OV;

/// <summary>Marks a scene as one that is shown while another loads.</summary>
public class LoadingScreen : Component;
