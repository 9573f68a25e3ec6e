namespace OV;

/// <summary>A way of turning records into text and back.</summary>
public interface iFileFormatHandler
{
    string GetSaveMethod();

    string GetSaveExtension();

    string SerializeObject<T>(T dataObject);

    /// <summary>Null for an empty text. A malformed one may throw.</summary>
    T? DeserializeObject<T>(string? dataString)
        where T : class;

    string SerializeAllRoomData(List<SingleLevelData>? dataObjects);

    /// <summary>A malformed text may throw.</summary>
    List<SingleLevelData>? DeserializeAllRoomData(string dataString);

    /// <summary>Null for a text that is not a record of this kind.</summary>
    T? LoadScriptData<T>(string? dataString)
        where T : class;
}
