/*
 * Asks how much content under a label is missing, fetches it if there is any, and then loads the
 * scene at position 0. FetchAndBoot runs CheckAndDownload as a nested machine and reads its
 * outcome from downloadStatus, the field they share. A failure of either the size query or the
 * fetch leads to a full new check five seconds later, with no limit on the number of tries. The
 * boot scene is looked up only after a pass that did not fail.
 */
using System.Globalization;
using OV;

namespace Quillon;

/// <summary>Drives the first scene: fetches the content that is missing, for as long as that takes, and then boots.</summary>
public class SceneContentDownloader : Component
{
    private const float BytesPerMegabyte = 1 << 20;
    private const float RetrySeconds = 5;
    private const string CheckingTextID = "0058";
    private const string WaitTextID = "0061";
    private const string DownloadingTextID = "0066";
    private const string CompleteTextID = "0067";
    private const string FailedTextID = "0081";

    public SceneListAsset? scenesList;
    public string label = "";
    public UiText? downloadText;
    public UiSlider? scrollBar;

    private string downloadSizeText = "";
    private string downloadPercentText = "";
    private ContentDownload? downloadStatus;

    protected override void OnStarted()
    {
        Display.KeepsAwake = true;
        StartMachine(FetchAndBoot());
    }

    protected override void OnDestroyed() => downloadStatus?.Release();

    private static string TextOf(string id) => Settings.Instance.languages.GetSystemLangLocString(id) ?? "";

    private IEnumerator<Wait> FetchAndBoot()
    {
        yield return Wait.For(CheckAndDownload());
        // This tests whichever operation was stored last: the size query if it failed or found
        // nothing to fetch, otherwise the fetch.
        while (downloadStatus is { Failed: true })
        {
            Log.Info("Error while downloading!");
            downloadText?.Text = TextOf(FailedTextID);
            yield return Wait.Seconds(RetrySeconds);
            yield return Wait.For(CheckAndDownload());
        }

        if (scenesList is null)
        {
            yield break;
        }

        // Without the boot scene the game cannot start; the terminal is told why.
        downloadText?.Text = TextOf(WaitTextID);
        string boot = scenesList.GetSceneAddressAt(0);
        SceneLoad? load = Scenes.CanOpen(boot, out _, SceneListAsset.PlaceOf(0)) ? Scenes.Load(boot) : null;
        if (load is not null)
        {
            yield return Wait.For(load);
        }

        // A null load means the scene could not be opened, and a failed one that loading broke
        // off; both end the game with exit code 1.
        if (load is null || load.Failed)
        {
            App.Quit(exitCode: 1);
        }
    }

    private IEnumerator<Wait> CheckAndDownload()
    {
        downloadText?.Text = TextOf(CheckingTextID);
        downloadStatus = ContentDownload.QuerySize(label);
        yield return Wait.For(downloadStatus);
        if (downloadStatus.Failed)
        {
            yield break;
        }

        // The divisor is a float, so the fraction survives: 1572864 bytes give 1.5 and are shown
        // as "1.5 MB".
        float megabytes = downloadStatus.Bytes / BytesPerMegabyte;
        Log.Info("Download Size: " + ValueText.Of(megabytes));
        downloadSizeText = string.Format(CultureInfo.InvariantCulture, "{0:0.#} MB", megabytes);
        if (downloadStatus.Bytes == 0)
        {
            Log.Info("All files are downloaded.");
            // Leaves the finished query in downloadStatus; as it has not failed, the caller goes
            // on to boot.
            yield break;
        }

        Log.Info("Need to download files.");
        downloadStatus = ContentDownload.Fetch(label);
        while (!downloadStatus.IsDone)
        {
            ShowProgress(downloadStatus.Progress);
            yield return Wait.NextFrame;
        }
    }

    private void ShowProgress(float progress)
    {
        Log.Info("Download Percent: " + ValueText.Of(progress));
        // Progress runs from 0 to 1, so 0.42 is shown as "42%".
        downloadPercentText = string.Format(CultureInfo.InvariantCulture, "{0}%", Maths.RoundToInt(progress * 100));
        downloadText?.Text = $"{TextOf(DownloadingTextID)} {downloadSizeText} ({downloadPercentText} {TextOf(CompleteTextID)})";
        scrollBar?.Value = progress;
    }
}
