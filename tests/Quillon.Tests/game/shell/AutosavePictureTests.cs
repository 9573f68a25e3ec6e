using OV;

namespace Quillon.Tests;

/// <summary>The pictures on the Load screen's cards, which show the game without its interface.</summary>
public sealed class AutosavePictureTests : FrameworkTest
{
    public AutosavePictureTests()
        : base(options => options with { ContentFolders = [Path.Combine(RepositoryRoot, "content")] })
    {
    }

    // The Archive's arrival ends in an autosave; the nearest thing's icons and name come up in that same frame, after the
    // menus were hidden for the picture, and so stood in it.
    [Fact]
    public void The_autosave_at_a_cutscenes_end_is_pictured_without_the_icons_that_come_up_then()
    {
        EnterForPlay("scenes/Archive");
        var handler = new PictureWatcher();
        SaveSystem.SaveFileHandler = handler;
        Hotspot arcade = Array.Find(Scenes.FindAll<Hotspot>(), found => found.hotspotName == "Arcade machine")!;
        StandAtSpot(arcade, 2);
        Assert.Contains("ZeniInteraction", ShownMenus());

        // Arrived before, so that the arrival ends with Bix's walk.
        GlobalVariables.SetBooleanValue(340, true);
        Find<Cutscene>("Arrive").Interact();
        RunUntil(() => handler.ShownAtPicture is not null, seconds: 30);
        Run(1);

        Assert.Empty(handler.ShownAtPicture!);
        Assert.True(SaveSystem.DoesSaveExist(0));
        Assert.Contains("ZeniInteraction", ShownMenus());
        Assert.Contains("MainUI", ShownMenus());
    }

    private static List<string> ShownMenus() =>
        [.. (PlayerMenus.GetMenus(true) ?? []).Where(menu => menu.RuntimeCanvas?.SceneObject.IsActive == true).Select(menu => menu.title)];

    /// <summary>The shipped store, which notes the menus on the screen as a save's picture is taken.</summary>
    private sealed class PictureWatcher : iSaveFileHandler
    {
        private readonly SaveFileHandler_KeyValue store = new();

        public List<string>? ShownAtPicture { get; private set; }

        public void SaveScreenshot(SaveFile saveFile)
        {
            ShownAtPicture = ShownMenus();
            store.SaveScreenshot(saveFile);
        }

        public string GetDefaultSaveLabel(int saveID) => store.GetDefaultSaveLabel(saveID);

        public void DeleteAll(int profileID) => store.DeleteAll(profileID);

        public bool Delete(SaveFile saveFile) => store.Delete(saveFile);

        public bool SupportsSaveThreading() => false;

        public void Save(SaveFile saveFile, string dataToSave) => store.Save(saveFile, dataToSave);

        public string Load(SaveFile saveFile, bool doLog) => store.Load(saveFile, doLog);

        public List<SaveFile> GatherSaveFiles(int profileID) => store.GatherSaveFiles(profileID);

        public SaveFile? GetSaveFile(int saveID, int profileID) => store.GetSaveFile(saveID, profileID);

        public List<SaveFile>? GatherImportFiles(int profileID, int boolID, string separateProductName, string separateFilePrefix) =>
            store.GatherImportFiles(profileID, boolID, separateProductName, separateFilePrefix);
    }
}
