/*
 * Checks what the player is told after a save or load succeeds, fails or is refused, and when a
 * message goes away again. Most tests start a scene with the Notices objects, bring about a
 * failure by tampering with the store file at StorePath, and read the result through Shown. The
 * failures are real file errors: the store is deleted, locked, filled with unreadable text or has
 * a folder put in its place.
 */
using OV;

namespace Quillon.Tests;

public sealed class SaveNoticeTests : ShellTest
{
    /// <summary>
    /// Four inactive objects and a SaveNotices component that refers to them by path. A notice
    /// counts as shown once its object is active. The text is a list of scene objects, so other
    /// objects can be put before it if they end with a comma.
    /// </summary>
    private static readonly string Notices =
        """
        { "name": "Saved", "active": false }, { "name": "Failed", "active": false }, { "name": "LoadFailed", "active": false },
        { "name": "Notice", "active": false,
          "children": [{ "name": "Label", "components": [{ "type": "UiRect" }, { "type": "UiText" }] }] },
        """
        + Holder("""
            { "type": "SaveNotices", "saved": "/Saved", "saveFailed": "/Failed", "loadFailed": "/LoadFailed",
              "notice": "/Notice", "noticeText": "/Notice/Label:UiText" }
            """);

    private string StorePath => Path.Combine(DataFolder, ConsoleSupport.mountName, ConsoleSupport.saveFileName);

    /// <summary>
    /// An inactive object is not found by name, so a null here means that the notice is not up. The
    /// text is empty when the general notice is hidden.
    /// </summary>
    private static (bool Saved, bool Failed, string Notice) Shown() => (
        Scenes.FindByName("Saved") is not null,
        Scenes.FindByName("Failed") is not null,
        Scenes.FindByName("Notice")?.GetInChildren<UiText>()?.Text ?? "");

    [Fact]
    public void A_save_that_cannot_be_written_is_told_apart_from_one_that_was_even_while_paused()
    {
        Start(Notices);
        Clock.TimeScale = 0;
        SaveSystem.SaveGame(1);
        Step(2);
        Assert.Equal((true, false, ""), Shown());

        // A folder where the file should be makes the write fail, while the saves already in
        // memory are untouched.
        File.Delete(StorePath);
        Directory.CreateDirectory(StorePath);
        SaveSystem.SaveGame(2);
        Step(2);
        Assert.Equal((false, true, ""), Shown());
        TakeErrors();

        // The time scale is still 0, so the notice can only disappear if it counts time that the
        // pause does not stop.
        Run(3.1f);
        Assert.Equal((false, false, ""), Shown());

        // Quitting writes the store too.
        Directory.Delete(StorePath);
    }

    [Fact]
    public void A_load_that_fails_is_told_but_a_click_on_an_empty_slot_is_not()
    {
        Start(Notices);
        SaveSystem.SaveGame(1);
        Step(2);
        Run(3.1f);

        // Nothing was saved in slot 4, so this is the empty click that must stay silent.
        SaveSystem.LoadGame(4);
        Step(2);
        Assert.Null(Scenes.FindByName("LoadFailed"));

        // The slot stays in the list but its file name leads nowhere, so the load is attempted and
        // then fails, unlike the one of slot 4.
        KickStarter.saveSystem.foundSaveFiles.Single(slot => slot.saveID == 1).fileName = "gone";
        File.Delete(StorePath);
        SaveSystem.LoadGame(1);
        Step(2);
        TakeErrors();
        Assert.NotNull(Scenes.FindByName("LoadFailed"));
    }

    [Fact]
    public void A_long_notice_grows_its_plate_so_that_every_line_is_inside_it()
    {
        Borrow("interface/save_notices.json");
        Borrow("interface/controls");
        Borrow("pictures/interface/panel.png");
        Start("""{ "name": "Notices", "template": "interface/save_notices" }""");
        string path = "/home/somebody-with-a-longer-name/.local/share/Quillon/Quillon/saveData";

        // Tell returns whether the message was shown. The long path is passed in to force the text
        // to wrap.
        Assert.True(SaveNotices.Tell("0091", path));
        Step(2);

        UiRect plate = Scenes.FindByName("Notice")!.Get<UiRect>()!;
        UiText label = plate.SceneObject.GetInChildren<UiText>()!;
        Assert.Contains(path, label.Text, StringComparison.Ordinal);
        // Guards the two checks below, which a short text would pass without any growth. They then
        // nest the heights: text within label, label within plate.
        Assert.True(label.PreferredSize.Y > 3 * label.FontSize, "The text is expected to take several lines.");
        Assert.InRange(label.PreferredSize.Y, 0, label.UiRect.Size.Y);
        Assert.InRange(label.UiRect.Size.Y, 0, plate.Size.Y);
    }

    [Fact]
    public void A_save_refused_over_saves_that_cannot_be_read_says_where_they_are_and_goes_through_once_they_can_be()
    {
        Start(Notices);
        SaveSystem.SaveGame(1);
        Step(2);
        Relaunch();
        // The lock is taken after the relaunch and before Start, so the new run cannot read the
        // save that the last one wrote.
        using (File.Open(StorePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            Start(Notices);
            SaveSystem.SaveGame(2);
            Step(2);
            // Neither the saved nor the failed notice may appear: the refusal has its own text,
            // which names the store.
            Assert.Equal(
                (false, false, $"The game was not saved: the saved games in {StorePath} could not be read, "
                    + "so they are not written over."),
                Shown());
        }

        TakeErrors();
        SaveSystem.SaveGame(3);
        Step(2);
        Assert.Equal((true, false, ""), Shown());
        // Save 1 survived the refusal and save 2 was never written, so only 1 and 3 are listed.
        Assert.Equal([1, 3], KickStarter.saveSystem.foundSaveFiles.Select(slot => slot.saveID));
    }

    [Fact]
    public void A_damaged_store_is_told_once_on_the_title_with_where_its_file_was_kept_even_beside_a_copy_on_its_way_out()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(StorePath)!);
        File.WriteAllText(StorePath, "not a store");
        AddMenu("Title");
        // Two SaveNotices are present when the title turns on. Copy is destroyed right after, so a
        // message given only to it would be lost; the lasting one must show it.
        Start("""
            { "name": "Copy",
              "components": [{ "type": "SaveNotices", "notice": "./Notice", "noticeText": "./Notice/Label:UiText" }],
              "children": [{ "name": "Notice", "active": false,
                "children": [{ "name": "Label", "components": [{ "type": "UiText" }] }] }] },
            """ + Notices);
        TakeErrors();
        Assert.Equal("", Shown().Notice);

        // As a scene's own copy of the services goes at the end of the frame in which its title turns on.
        MenuNamed("Title").TurnOn();
        Find<SaveNotices>("Copy").SceneObject.DestroyNow();
        Step(2);
        Assert.Equal($"The saved games could not be read. The old file was kept as {StorePath}.damaged1", Shown().Notice);
        Assert.Equal("not a store", File.ReadAllText(StorePath + ".damaged1"));

        // The wait lets the first message run out; opening the title again must not bring it back.
        Run(10);
        MenuNamed("Title").TurnOff();
        MenuNamed("Title").TurnOn();
        Step();
        Assert.Equal("", Shown().Notice);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_save_popup_stays_up_until_the_save_has_succeeded_or_failed(bool canWrite)
    {
        Start(Holder("""{ "type": "SavePopup" }"""));
        if (!canWrite)
        {
            // Done after Start, so the game starts normally and only the save itself fails.
            Directory.CreateDirectory(StorePath);
        }

        Step(2);
        bool upBefore = Scenes.FindByName("Holder") is not null;
        SaveSystem.SaveGame(1);
        Step(2);
        TakeErrors();

        // The popup closes in both cases, so a failed write cannot leave it on the screen.
        Assert.Equal((true, false), (upBefore, Scenes.FindByName("Holder") is not null));

        // Quitting writes the store too.
        if (!canWrite)
        {
            Directory.Delete(StorePath);
        }
    }
}
