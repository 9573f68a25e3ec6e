/*
 * Turns a starting line into timed mouth shapes by handing its text, or the data file that belongs
 * to it, to a LipSyncReader.
 */
namespace OV;

public partial class Dialog
{
    /// <summary>The mouth shapes of a line that starts now, in the order of their times.</summary>
    public virtual List<LipSyncShape> GenerateLipSyncShapes(
        LipSyncMode mode, int lineID, Char? speaker, string language = "", string message = "", TextAsset? lipsyncOverride = null)
    {
        if (KickStarter.speechManager is not { } settings)
        {
            return [];
        }

        LipSyncReader reader = new(settings.phonemes, settings.lipSyncSpeed);
        switch (mode)
        {
            case LipSyncMode.FromSpeechText:
                reader.ReadText(message);
                break;
            case LipSyncMode.ReadPamelaFile:
                reader.ReadPamela(FileText());
                break;
            case LipSyncMode.ReadSapiFile:
                reader.ReadSapi(FileText());
                break;
            case LipSyncMode.ReadPapagayoFile:
                reader.ReadPapagayo(FileText());
                break;
        }

        // The reader begins with a resting mouth, so a mode without a case above still yields one
        // shape.
        return reader.ShapesByTime();

        // Gives empty text unless the line has an ID and a speaker and file searching is on; even
        // the override is read only then. The override goes before the file found by ID.
        string FileText() => lineID >= 0 && speaker is not null && settings.searchAudioFiles
            ? (lipsyncOverride ?? KickStarter.runtimeLanguages?.GetSpeechLipsyncFile<TextAsset>(lineID, speaker))?.Text ?? ""
            : "";
    }
}
