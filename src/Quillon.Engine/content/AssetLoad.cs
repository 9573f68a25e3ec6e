namespace Quillon.Engine;

/// <summary>An asset on its way in, which arrives or fails at the start of the next frame.</summary>
public sealed class AssetLoad<T>(string key) : Operation
    where T : EngineObject
{
    public T? Result { get; private set; }

    protected override void Advance()
    {
        // Callers ask for keys that may well be absent, and hear of that through the failure alone.
        Result = Content.Has(key) ? Content.Load<T>(key) : null;
        if (Result is null)
        {
            Fail($"No {typeof(T).Name} could be loaded by the key '{key}'.");
            return;
        }

        Finish();
    }
}
