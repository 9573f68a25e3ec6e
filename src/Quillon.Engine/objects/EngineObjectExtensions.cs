using System.Diagnostics.CodeAnalysis;

namespace Quillon.Engine;

/// <summary>Testing for and copying engine objects, keeping their static type.</summary>
public static class EngineObjectExtensions
{
    /// <summary>The one test for "there and not destroyed".</summary>
    public static bool Exists([NotNullWhen(true)] this EngineObject? target) => target is { IsDestroyed: false };

    /// <summary>Null for a destroyed object, so that <c>?.</c> and <c>??</c> can follow.</summary>
    public static T? OrNull<T>(this T? target)
        where T : EngineObject => target.Exists() ? target : null;

    /// <summary>
    /// A deep copy. An object or component is copied with its whole tree into the active scene, or under
    /// <paramref name="parent"/> with its local placement kept.
    /// </summary>
    public static T Copy<T>(this T original, Transform? parent = null)
        where T : EngineObject => (T)Copier.Copy(original, parent, null);

    /// <summary>A deep copy that already stands at its place when its components are created.</summary>
    public static T Copy<T>(this T original, Vector3 position, Quaternion rotation)
        where T : EngineObject => (T)Copier.Copy(original, null, (position, rotation));
}
