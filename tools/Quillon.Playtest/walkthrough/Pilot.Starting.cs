namespace Quillon.Playtest;

internal sealed partial class Pilot
{
    /// <summary>Waits for the download scene's check of the content, which runs on a thread and so in real time.</summary>
    public void AwaitBoot() => WaitFor("the boot scene", () =>
    {
        Thread.Sleep(1);
        return Scenes.Active.Name == "Boot";
    });

    public void WaitForTitle()
    {
        ArriveIn("00_MainMenu");
        WaitForMenu("Title");
        Pause(1);
    }

    /// <summary>Starts the game afresh on the same data, and taps the intro away.</summary>
    public void RestartToTitle()
    {
        Run.Restart();
        Open(Runtime.Settings.FirstScene);
        AwaitBoot();
        Tap(Display.Size / 2);
        WaitFor("the tap to skip the intro", () => Scenes.Active.Name != "Boot", seconds: 1);
        WaitForTitle();
    }
}
