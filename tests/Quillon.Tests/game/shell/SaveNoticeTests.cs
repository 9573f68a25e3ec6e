using OV;

namespace Quillon.Tests;

public sealed class SaveNoticeTests : ShellTest
{
    [Fact]
    public void A_save_that_cannot_be_written_is_told_apart_from_one_that_was_even_while_paused()
    {
        Start("""{ "name": "Saved", "active": false }, { "name": "Failed", "active": false }, """
            + Holder("""{ "type": "SaveNotices", "saved": "/Saved", "saveFailed": "/Failed" }"""));
        static (bool, bool) Shown() => (Scenes.FindByName("Saved") is not null, Scenes.FindByName("Failed") is not null);
        Clock.TimeScale = 0;
        SaveSystem.SaveGame(1);
        Step(2);
        Assert.Equal((true, false), Shown());

        string store = Path.Combine(DataFolder, ConsoleSupport.mountName, ConsoleSupport.saveFileName);
        File.Delete(store);
        Directory.CreateDirectory(store);
        SaveSystem.SaveGame(2);
        Step(2);
        Assert.Equal((false, true), Shown());
        TakeErrors();

        Run(3.1f);
        Assert.Equal((false, false), Shown());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_save_popup_stays_up_until_the_save_has_succeeded_or_failed(bool canWrite)
    {
        Start(Holder("""{ "type": "SavePopup" }"""));
        if (!canWrite)
        {
            Directory.CreateDirectory(Path.Combine(DataFolder, ConsoleSupport.mountName, ConsoleSupport.saveFileName));
        }

        Step(2);
        bool upBefore = Scenes.FindByName("Holder") is not null;
        SaveSystem.SaveGame(1);
        Step(2);
        TakeErrors();

        Assert.Equal((true, false), (upBefore, Scenes.FindByName("Holder") is not null));
    }
}
