/*
 * Keeps saves as files in one directory under the app's data path. Both WriteToFile overloads end
 * in Write and both GetSavedData overloads in Read, and these call the callback before they
 * return, so nothing is still pending afterwards. Init has to come first, because each path is
 * built from the directory name it stores. SetAside moves a damaged file out of the way without
 * deleting it, so that a new one can be written under the same name.
 */
using System.Text;
using EngineLog = Quillon.Engine.Log;

namespace BrenmoorGames.SaveLoad;

/// <summary>Keeps files in a directory of the data folder.</summary>
public class EditorSaveLoad : SaveLoadBase
{
    private string directoryName = "";

    /// <summary>
    /// Worked out at each use, so a new Init redirects all later calls. With an empty name this is
    /// the data folder itself.
    /// </summary>
    private string Folder => Path.Combine(App.DataPath, directoryName);

    public override void Init(string directoryName, Action<bool>? callback) => this.directoryName = directoryName;

    public override void Release()
    {
    }

    public override string GetSaveFilePath(string fileName) => Folder + "/" + fileName;

    public override bool IsSaveExist(string fileName) => File.Exists(GetSaveFilePath(fileName));

    public override void WriteToFile(string fileName, string text, Action<bool>? callback)
    {
        EngineLog.Info("Write to filename string " + fileName);
        EngineLog.Info("writting at " + text);
        Write(fileName, Encoding.UTF8.GetBytes(text), callback);
    }

    public override void WriteToFile(string fileName, byte[] bytes, Action<bool>? callback)
    {
        EngineLog.Info("Write to filename byte " + fileName);
        EngineLog.Info("Savepath : " + Folder);
        EngineLog.Info("writting at " + bytes);
        Write(fileName, bytes, callback);
    }

    public override void GetSavedData(string fileName, Action<string>? callback)
    {
        EngineLog.Info("GetSaveData File Name string " + GetSaveFilePath(fileName));
        Read(fileName, File.ReadAllText, "", callback);
    }

    public override void GetSavedData(string fileName, Action<byte[]?>? callback)
    {
        EngineLog.Info("GetSaveData File Name binary " + GetSaveFilePath(fileName));
        // Null tells a failed read from an empty file, which gives an empty array.
        Read(fileName, File.ReadAllBytes, null, callback);
    }

    public override bool SetAside(string fileName, out string keptAs)
    {
        string path = GetSaveFilePath(fileName);
        keptAs = "";
        if (!File.Exists(path))
        {
            // Nothing is in the way, so this counts as success with no new name.
            return true;
        }

        // Takes the lowest free number, so earlier kept files are not overwritten: if .damaged1
        // exists, the file becomes .damaged2. Path.Exists also sees directories, which would block
        // the move as well.
        keptAs = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged{n}").First(name => !Path.Exists(name));
        try
        {
            File.Move(path, keptAs);
            EngineLog.Warning($"The damaged file {path} was kept as {keptAs}.");
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"The damaged file {path} could not be renamed: {failure.Message}");
            // keptAs still holds the name that was tried, so callers must look at the result
            // first.
            return false;
        }
    }

    private void Write(string fileName, byte[] bytes, Action<bool>? callback)
    {
        try
        {
            // Does nothing when the directory exists; without it the first save would fail.
            Directory.CreateDirectory(Folder);
            AtomicFile.Write(GetSaveFilePath(fileName), bytes);
        }
        catch (Exception failure)
        {
            callback?.Invoke(false);
            // Saving stops for the player, who may be able to make room.
            EngineLog.Fault("exception is WriteToFile " + failure.Message);
            return;
        }

        // Stays outside the try, so that an exception from the callback is not taken for a failed
        // write and reported to it a second time as false.
        callback?.Invoke(true);
    }

    private void Read<T>(string fileName, Func<string, T> read, T nothing, Action<T>? callback)
    {
        // Writes end within their call, so whatever one left unfinished was left by a run that was killed.
        AtomicFile.RemoveUnfinished(GetSaveFilePath(fileName));
        try
        {
            // The callback runs inside the try, so if it throws it is called once more with the
            // fallback value. It must cope with being called twice.
            callback?.Invoke(read(GetSaveFilePath(fileName)));
        }
        catch (Exception failure) when (failure is FileNotFoundException or DirectoryNotFoundException)
        {
            // Nothing has been saved yet, as on a first run.
            callback?.Invoke(nothing);
        }
        catch (Exception failure)
        {
            EngineLog.Error("exception is GetSavedData " + failure.Message);
            callback?.Invoke(nothing);
        }
    }
}
