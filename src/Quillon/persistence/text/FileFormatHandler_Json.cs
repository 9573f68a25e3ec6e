/*
 * Handles saved records in JSON, leaving the conversion itself to RecordJson. A list of rooms is
 * not one JSON array but one object per room, joined by a delimiter that is escaped where it
 * occurs inside a record. DeserializeObject lets a JsonException through for malformed text,
 * whereas LoadScriptData returns null for it and first checks that the text mentions a field
 * typical of the wanted type.
 */
using System.Text.Json;

namespace OV;

/// <summary>Writes records as JSON.</summary>
public class FileFormatHandler_Json : iFileFormatHandler
{
    /// <summary>
    /// Part of the stored text, so changing it would leave existing room data unsplit.
    /// </summary>
    public const string roomDelimiter = "|ROOMDELIMITER|";

    // Any JSON object reads as any record, so each kind is known by a field of its own.
    private static readonly Dictionary<Type, string> TellTales = new()
    {
        [typeof(ActionListParamData)] = nameof(ActionListParamData.paramData),
        [typeof(AnimatorData)] = nameof(AnimatorData.layerWeightData),
        [typeof(ColliderData)] = nameof(ColliderData.isOn),
        [typeof(ContainerData)] = nameof(ContainerData._linkedIDs),
        [typeof(ConversationData)] = nameof(ConversationData._optionStates),
        [typeof(FootstepSoundData)] = nameof(FootstepSoundData.walkSounds),
        [typeof(HotspotData)] = nameof(HotspotData.buttonStates),
        [typeof(MaterialData)] = nameof(MaterialData._materialIDs),
        [typeof(MoveableData)] = nameof(MoveableData.trackValue),
        [typeof(NameData)] = nameof(NameData.newName),
        [typeof(NavMesh2DData)] = nameof(NavMesh2DData._linkedIDs),
        [typeof(NPCData)] = nameof(NPCData.isHeadTurning),
        [typeof(ParticleSystemData)] = nameof(ParticleSystemData.isPaused),
        [typeof(ShapeableData)] = nameof(ShapeableData._activeKeyIDs),
        [typeof(SoundData)] = nameof(SoundData.isPlaying),
        [typeof(TimelineData)] = nameof(TimelineData.timelineAssetID),
        [typeof(TrackData)] = nameof(TrackData.enabledStates),
        [typeof(TransformData)] = nameof(TransformData.bringBack),
        [typeof(TriggerData)] = nameof(TriggerData.isOn),
        [typeof(VariablesData)] = nameof(VariablesData.variablesData),
        [typeof(VideoPlayerData)] = nameof(VideoPlayerData.isPlaying),
        [typeof(VisibilityData)] = nameof(VisibilityData.useDefaultTintMap),
    };

    /// <summary>
    /// Serializer puts this word before a text and strips it again, and lists it among its method
    /// names, so the two must agree.
    /// </summary>
    public string GetSaveMethod() => "Json";

    public string GetSaveExtension() => ".savj";

    /// <summary>
    /// Null becomes empty text, not the JSON literal, and DeserializeObject turns empty text back
    /// into null.
    /// </summary>
    public string SerializeObject<T>(T dataObject) => dataObject is null ? "" : RecordJson.Write(dataObject);

    public T? DeserializeObject<T>(string? dataString)
        where T : class => string.IsNullOrEmpty(dataString) ? null : RecordJson.Read<T>(dataString);

    // The delimiter inside one of a record's strings is written with an escape, so that it does not split the record.
    public string SerializeAllRoomData(List<SingleLevelData>? dataObjects) => string.Join(
        roomDelimiter,
        (dataObjects ?? []).Select(room => SerializeObject(room).Replace("|ROOMDELIMITER", @"|\u0052OOMDELIMITER")));

    public List<SingleLevelData> DeserializeAllRoomData(string dataString) =>
    [
        .. dataString.Split(roomDelimiter)
            .Select(room => DeserializeObject<SingleLevelData>(room) ?? throw new JsonException("A scene record is empty.")),
    ];

    public T? LoadScriptData<T>(string? dataString)
        where T : class
    {
        // Looks for the field name anywhere in the raw text, before any parsing. A text without
        // "isHeadTurning" is refused as NPCData, although it would parse into a record full of
        // defaults. Types that are not in the table go straight to the parser.
        if (dataString is null || (TellTales.TryGetValue(typeof(T), out string? field) && !dataString.Contains(field)))
        {
            return null;
        }

        try
        {
            return DeserializeObject<T>(dataString);
        }
        catch (JsonException)
        {
            // Malformed text counts as not being a record of this kind.
            return null;
        }
    }
}
