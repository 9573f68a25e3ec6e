namespace OV;

/// <summary>A saver whose state is one kind of record.</summary>
public abstract class RememberRecord<TData> : Remember
    where TData : RememberData, new()
{
    /// <summary>Whether the last text that was offered was of this kind, and was applied.</summary>
    public bool loadedData { get; private set; }

    public bool LoadedData => loadedData;

    public override string SaveData()
    {
        var data = new TData { objectID = constantID, savePrevented = savePrevented };
        Fill(data);
        return Serializer.SaveScriptData(data);
    }

    public override void LoadData(string stringData)
    {
        if (Serializer.LoadScriptData<TData>(stringData) is not { } data)
        {
            loadedData = false;
            return;
        }

        savePrevented = data.savePrevented;
        if (!savePrevented)
        {
            Apply(data);
            loadedData = true;
        }
    }

    protected abstract void Fill(TData data);

    protected abstract void Apply(TData data);

    /// <summary>
    /// Finds the assets of saved names, at once or by content key over the next frames. One that is not found is null.
    /// </summary>
    protected void Retrieve<T>(string[] names, Func<string, T?> find, Action<T?[]> use)
        where T : Asset
    {
        StopAllMachines();
        if (KickStarter.settingsManager is { saveAssetReferencesWithContentKeys: true })
        {
            StartMachine(LoadByContentKey(names, use));
        }
        else
        {
            use([.. names.Select(find)]);
        }
    }

    protected void Retrieve<T>(string name, Func<string, T?> find, Action<T?> use)
        where T : Asset => Retrieve([name], find, (T?[] found) => use(found[0]));

    private static IEnumerator<Wait> LoadByContentKey<T>(string[] keys, Action<T?[]> use)
        where T : Asset
    {
        AssetLoad<T>?[] loads = [.. keys.Select(key => key == "" ? null : Content.LoadAsync<T>(key))];
        foreach (AssetLoad<T> load in loads.OfType<AssetLoad<T>>())
        {
            yield return Wait.For(load);
        }

        use([.. loads.Select(load => load?.Result)]);
    }
}
