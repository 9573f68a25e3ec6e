namespace Quillon.Engine;

/// <summary>Data that lives outside scenes. Everyone who loads a key shares the one instance and may change it.</summary>
[ContentType]
public abstract class Asset : EngineObject
{
    public override string Name { get; set; } = "";

    /// <summary>The content key it was loaded by; empty for one made in code or written inside another file.</summary>
    public string Key { get; internal set; } = "";

    /// <summary>A named part of the asset or, with an empty name, the asset in the form of another type.</summary>
    public virtual EngineObject? FindPart(string name, Type type) => null;

    public sealed override void DestroyNow()
    {
        if (!IsDestroyed)
        {
            IsDestroyed = true;
            OnDestroyed();
        }
    }

    /// <summary>Makes the deep copy; an asset with state beyond its authored members adds that.</summary>
    protected internal virtual Asset Duplicate()
    {
        var copy = (Asset)AuthoredType.Of(GetType()).Create();
        Copier.CopyMembers(this, copy);
        return copy;
    }

    /// <summary>After the authored values have been read from JSON.</summary>
    protected internal virtual void OnLoaded()
    {
    }

    /// <summary>Where an asset gives back what it holds on a device.</summary>
    protected virtual void OnDestroyed()
    {
    }
}
