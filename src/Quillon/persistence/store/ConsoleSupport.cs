using BrenmoorGames.SaveLoad;
using BrenmoorGames.Singletons;

namespace OV;

/// <summary>The key/value store that holds every save slot and profile, all in one file.</summary>
public partial class ConsoleSupport : PersistentSingleton<ConsoleSupport>
{
    public const string saveFileName = "saveData";
    public const string mountName = "Quillon";

    public bool newUserSignIn;

    private ConsoleDataList _datalist;
    private SaveLoadBase? _saveLoad;
    private FileCondition fileCondition;

    // Where a damaged file was kept in this run, until the player has been told.
    private string? keptAside;

    private enum FileCondition
    {
        /// <summary>Read, empty or absent: nothing is lost by replacing it.</summary>
        Sound,
        Damaged,

        /// <summary>It is there and may be fine, but could not be opened.</summary>
        Unreadable,
    }

    /// <summary>The file that is not written over, because it could not be read; null while writes go through.</summary>
    public string? UnreadFile => fileCondition == FileCondition.Sound ? null : Storage.GetSaveFilePath(saveFileName);

    /// <summary>Whether the file is there but could not be opened, so that the store holds none of its pairs.</summary>
    public bool IsFileUnread => fileCondition == FileCondition.Unreadable;

    private SaveLoadBase Storage => _saveLoad ?? Initialise();

    private List<ConsoleData> Pairs
    {
        get
        {
            // An authored store can be found and asked before its turn to be created has come.
            _saveLoad ??= Initialise();
            return _datalist.data ??= [];
        }
    }

    public static byte[]? ConvertToBinary(object? value) =>
        value is ConsoleDataList { data: { } pairs } ? StoreFormat.Write(pairs) : null;

    public static object? ConvertFromBinary(byte[] bytes) =>
        StoreFormat.Read(bytes) is { } pairs ? new ConsoleDataList(pairs) : null;

    /// <summary>Reads the file again, and answers through <see cref="OnGameDataLoadFinsh"/>.</summary>
    public void LoadPrimaryUserData() => ReadFile(wasRead =>
    {
        if (wasRead)
        {
            AllData();
        }

        Log.Guard(OnGameDataLoadFinsh, wasRead);
    });

    /// <summary>
    /// Sets a pair and, if asked, writes the file. False when that failed; the pair then waits for the next write.
    /// </summary>
    public bool SaveData(string key, string value, bool doSave = true)
    {
        Log.Info("saving data");

        // Before the change, so that a file read only now keeps its other pairs.
        bool mayWrite = !doSave || MakeWayForWriting();
        Put(key, value);
        return !doSave || (mayWrite && WriteFile());
    }

    /// <summary>Sets a pair and writes the file, or changes nothing.</summary>
    public bool TrySaveData(string key, string value) => AllOrNothing(() => SaveData(key, value));

    /// <summary>
    /// Tries once more a file that could not be read, and puts this run's pairs over its own, since they are newer.
    /// True when the store now holds whatever the file held.
    /// </summary>
    public bool ReadAgainIfUnread()
    {
        if (fileCondition != FileCondition.Unreadable)
        {
            return fileCondition == FileCondition.Sound;
        }

        List<ConsoleData> thisRun = [.. Pairs];
        bool wasRead = false;
        ReadFile(read => wasRead = read);
        thisRun.ForEach(pair => Put(pair.key, pair.value));
        if (wasRead)
        {
            Log.Guard(OnFileReadAgain);
        }

        return fileCondition == FileCondition.Sound;
    }

    /// <summary>Where a damaged file was kept in this run, once: whoever asks first tells the player.</summary>
    public string? TakeKeptAside()
    {
        string? kept = keptAside;
        keptAside = null;
        return kept;
    }

    /// <summary>Removes pairs and writes the file, or changes nothing.</summary>
    public bool RemoveData(params string[] keys) =>
        AllOrNothing(() => Pairs.RemoveAll(pair => keys.Contains(pair.key)) == 0 || WriteFile());

    public string GetData(string key)
    {
        Log.Info("getting data");
        return currentSaveKey(key) is >= 0 and int index ? Pairs[index].value : "";
    }

    public bool HasData(string key) => currentSaveKey(key) >= 0;

    public void ClearAllData() => _datalist.data?.Clear();

    public void AllData()
    {
        if (_datalist.data is null)
        {
            Log.Info("Datalist is null");
            return;
        }

        _datalist.data.ForEach(pair => Log.Info($"key {pair.key} , value {pair.value}"));
    }

    public int CurrentDataLength() => Pairs.Count;

    public int currentSaveKey(string key) => Pairs.FindIndex(pair => pair.key == key);

    public string GetSaveKey(int index) => Pairs[index].key;

    /// <summary>Replaces the file, but never one that may hold saves which are not in memory.</summary>
    public bool WriteToSaveFile(byte[]? bytes)
    {
        if (bytes is null || !MakeWayForWriting())
        {
            return false;
        }

        bool wasWritten = false;
        Storage.WriteToFile(saveFileName, bytes, success => wasWritten = success);
        return wasWritten;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (_enabled)
        {
            EventManager.OnBeforeSaving += OnBeforeSaving;
            EventManager.OnFinishSaving += OnFinishSaving;
            _saveLoad ??= Initialise();
        }
    }

    protected override void OnDestroyed()
    {
        _saveLoad.OrNull()?.Release();
        EventManager.OnBeforeSaving -= OnBeforeSaving;
        EventManager.OnFinishSaving -= OnFinishSaving;
    }

    private SaveLoadBase Initialise()
    {
        _datalist = new([]);
        _saveLoad = new SceneObject("SaveLoad").Add<EditorSaveLoad>();
        _saveLoad.Init(mountName, null);
        _achievement?.Init(null);

        // A game that did not start in the boot scene must not begin a store of its own over the player's.
        if (_saveLoad.IsSaveExist(saveFileName))
        {
            ReadFile(null);
        }

        return _saveLoad;
    }

    private void ReadFile(Action<bool>? done)
    {
        Pairs.Clear();
        fileCondition = FileCondition.Sound;
        Storage.GetSavedData(saveFileName, (byte[]? bytes) =>
        {
            bool wasRead = Decode(bytes);
            done?.Invoke(wasRead);
        });

        // Reading it again will not mend it, and the player is to hear where it went.
        if (fileCondition == FileCondition.Damaged)
        {
            KeepAside();
        }
    }

    // The storage object logs what this throws, and calls again without bytes.
    private bool Decode(byte[]? bytes)
    {
        if (bytes is null && fileCondition == FileCondition.Sound && Storage.IsSaveExist(saveFileName))
        {
            fileCondition = FileCondition.Unreadable;
        }

        if (bytes is not { Length: > 0 })
        {
            return false;
        }

        if (ConvertFromBinary(bytes) is not ConsoleDataList list)
        {
            fileCondition = FileCondition.Damaged;
            throw new InvalidDataException("The save file is damaged.");
        }

        _datalist = list;
        return true;
    }

    private bool WriteFile() => WriteToSaveFile(ConvertToBinary(_datalist));

    private bool MakeWayForWriting()
    {
        if (fileCondition == FileCondition.Damaged)
        {
            KeepAside();
        }
        else if (!ReadAgainIfUnread())
        {
            string path = Storage.GetSaveFilePath(saveFileName);
            Log.Fault($"The saved games in {path} could not be read, so they are not written over.");
        }

        return fileCondition == FileCondition.Sound;
    }

    private void KeepAside()
    {
        if (Storage.SetAside(saveFileName, out string keptAs))
        {
            fileCondition = FileCondition.Sound;
            keptAside = keptAs.Length > 0 ? keptAs : keptAside;
        }
    }

    // Replaces every pair of that key where it stands, or adds one at the end.
    private void Put(string key, string value)
    {
        List<ConsoleData> pairs = Pairs;
        bool found = false;
        for (int i = 0; i < pairs.Count; i++)
        {
            if (pairs[i].key == key)
            {
                pairs[i] = new(key, value);
                found = true;
            }
        }

        if (!found)
        {
            pairs.Add(new(key, value));
        }
    }

    private bool AllOrNothing(Func<bool> change)
    {
        // A file read only now must not be forgotten again when the change fails.
        if (!MakeWayForWriting())
        {
            return false;
        }

        List<ConsoleData> before = [.. Pairs];
        bool succeeded = change();
        if (!succeeded)
        {
            _datalist.data = before;
        }

        return succeeded;
    }

    /// <summary>One pair of the store.</summary>
    public readonly record struct ConsoleData(string key, string value);

    /// <summary>The whole store, in the order in which the keys were first written.</summary>
    public record struct ConsoleDataList(List<ConsoleData>? data);
}
