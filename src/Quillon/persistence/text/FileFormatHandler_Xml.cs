/*
 * Handles saved records in XML through XmlSerializer. All reading goes through DeserializeObject,
 * which returns null for text without a declaration, for a different root element and for
 * malformed XML, so callers must expect null; errors in writing are not caught. A list of rooms is
 * a single document, with no delimiter.
 */
using System.Xml;
using System.Xml.Serialization;

namespace OV;

/// <summary>Writes records as XML, the form of older saves.</summary>
public class FileFormatHandler_Xml : iFileFormatHandler
{
    /// <summary>
    /// A text with a document type definition makes the reader throw, which ends as null, and
    /// nothing outside the text is fetched.
    /// </summary>
    private static readonly XmlReaderSettings NoOutsideEntities =
        new() { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };

    /// <summary>
    /// Searches the whole text, so a method name in front of the declaration does not hide it.
    /// </summary>
    public static bool HasDeclaration(string text) => text.Contains("<?xml") || text.Contains("xml version");

    public string GetSaveMethod() => "XML";

    public string GetSaveExtension() => ".savx";

    public string SerializeObject<T>(T dataObject)
    {
        using var text = new StringWriter();
        // Goes by the declared type T, not the runtime type, so an object of a derived class that
        // T does not declare makes this throw.
        new XmlSerializer(typeof(T)).Serialize(text, dataObject);
        return text.ToString();
    }

    public T? DeserializeObject<T>(string? dataString)
        where T : class
    {
        if (dataString is null || !HasDeclaration(dataString))
        {
            return null;
        }

        try
        {
            using var reader = XmlReader.Create(new StringReader(dataString), NoOutsideEntities);
            var serializer = new XmlSerializer(typeof(T));
            // Checks the name of the root element, so a well-formed record of another type gives
            // null without a warning.
            return serializer.CanDeserialize(reader) ? serializer.Deserialize(reader) as T : null;
        }
        catch (Exception failure) when (failure is XmlException or InvalidOperationException)
        {
            // The serializer wraps errors met while reading in InvalidOperationException;
            // CanDeserialize lets the reader's XmlException through.
            OVDebug.LogWarning($"Could not XML deserialize datastring '{dataString}'. Exception: {failure.Message}");
            return null;
        }
    }

    public string SerializeAllRoomData(List<SingleLevelData>? dataObjects) => SerializeObject(dataObjects ?? []);

    public List<SingleLevelData>? DeserializeAllRoomData(string dataString) =>
        DeserializeObject<List<SingleLevelData>>(dataString);

    public T? LoadScriptData<T>(string? dataString)
        where T : class => DeserializeObject<T>(dataString);
}
