namespace Quillon.Engine;

/// <summary>The materials used where none is given.</summary>
internal static class DefaultMaterials
{
    private static Material? lit;
    private static Material? flat;

    static DefaultMaterials() => Runtime.Stopped += () => lit = flat = null;

    public static Material Lit => lit ??= new Material { Name = "Default" };

    /// <summary>For sprites, particles, text and interface.</summary>
    public static Material Flat =>
        flat ??= new Material { Name = "Flat", Unlit = true, Blend = BlendMode.Alpha, DoubleSided = true };
}
