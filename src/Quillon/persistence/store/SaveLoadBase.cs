using BrenmoorGames.Singletons;

namespace BrenmoorGames.SaveLoad;

/// <summary>The platform's place for files that outlive the run.</summary>
public abstract class SaveLoadBase : PersistentSingleton<SaveLoadBase>
{
    public abstract void Init(string directoryName, Action<bool>? callback);

    public abstract void Release();

    public abstract void WriteToFile(string fileName, string text, Action<bool>? callback);

    public abstract void WriteToFile(string fileName, byte[] bytes, Action<bool>? callback);

    /// <summary>When reading fails, or the callback throws, it is called with the empty text.</summary>
    public abstract void GetSavedData(string fileName, Action<string>? callback);

    /// <summary>When reading fails, or the callback throws, it is called with null.</summary>
    public abstract void GetSavedData(string fileName, Action<byte[]?>? callback);

    public abstract bool IsSaveExist(string fileName);

    public abstract string GetSaveFilePath(string fileName);

    /// <summary>
    /// Moves a damaged file to an unused name, and tells which (empty when it had gone). False when it is still in the way.
    /// </summary>
    public abstract bool SetAside(string fileName, out string keptAs);
}
