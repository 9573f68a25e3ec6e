/*
 * Copies an integer between this component and one global or local variable, matched by ID,
 * whenever the variable is downloaded or uploaded. It listens only while enabled.
 */
namespace OV;

/// <summary>Shows how a script keeps a field of its own in step with a linked variable.</summary>
public class VariableLinkingExample : Component
{
    public int myCustomInteger = 2;
    public int variableIDToSyncWith;

    protected override void OnEnabled()
    {
        EventManager.OnDownloadVariable += OnDownload;
        EventManager.OnUploadVariable += OnUpload;
    }

    protected override void OnDisabled()
    {
        EventManager.OnDownloadVariable -= OnDownload;
        EventManager.OnUploadVariable -= OnUpload;
    }

    private void OnDownload(GVar variable, Variables? variables)
    {
        // The direction is seen from the variable: a download fills it from the field, an upload
        // writes it back to the field.
        if (variable.id == variableIDToSyncWith)
        {
            variable.IntegerValue = myCustomInteger;
            Log.Info("DOWNLOADED : " + myCustomInteger);
        }
    }

    private void OnUpload(GVar variable, Variables? variables)
    {
        if (variable.id == variableIDToSyncWith)
        {
            myCustomInteger = variable.IntegerValue;
            Log.Info("UPLOADED : " + myCustomInteger);
        }
    }
}
