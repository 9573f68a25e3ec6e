/*
 * One test follows the hints through two states of the same scene. It first hears the switch box's
 * plain description, then has GiveClearanceAndPrint work the terminal, and expects the objective
 * and the description to have changed. Last it tries a wrong setting and expects a spoken hint
 * with the objective unchanged. SaidBy turns each action into the text of the line it causes.
 */
using OV;

namespace Quillon.Tests;

/// <summary>Gives the relay's terminal Dad's clearance in the shipped Archive, and checks that the objective, the switch box
/// and a wrong setting all point to where the printed settings are kept.</summary>
public sealed class SwitchSettingsTests : FrameworkTest
{
    private const string InPapers = "Dad's switch settings are in your Papers, printed by the relay's terminal. Set the switch box by them, then wind the cog.";

    public SwitchSettingsTests()
        : base(options => options with { ContentFolders = [Path.Combine(RepositoryRoot, "content")] })
    {
    }

    private static string Objective => KickStarter.runtimeObjectives.GetObjective(3)!.CurrentState!.GetDescription();

    private static Interaction SwitchBox(string use) =>
        Array.Find(Scenes.FindAll<Hotspot>(), found => found.Name == "SwitchBox")!.Transform.Find(use)!.SceneObject.Get<Interaction>()!;

    /// <summary>
    /// Speech still playing is killed first; otherwise the wait could end at once on an older line
    /// and return its text.
    /// </summary>
    private static string SaidBy(System.Action run)
    {
        KickStarter.dialog.KillDialog(stopCharacter: true, forceMenusOff: true);
        run();
        RunUntil(() => KickStarter.dialog.IsAnySpeechPlaying(), seconds: 10);
        return KickStarter.dialog.GetLatestSpeech()!.FullText;
    }

    [Fact]
    public void Once_the_settings_are_printed_the_objective_the_switch_box_and_a_wrong_setting_point_to_the_papers()
    {
        EnterForPlay("scenes/Archive");
        // The objective has to be in this state before the terminal is used, and the line heard
        // next is the baseline that the printout must change.
        KickStarter.runtimeObjectives.SetObjectiveState(3, 2);
        Assert.Equal("Three knobs, three buttons, and no instructions.", SaidBy(() => SwitchBox("Look").Interact()));

        GiveClearanceAndPrint();
        Assert.Equal(InPapers, Objective);
        Assert.Equal("Dad's settings for these are in my papers. The relay's terminal printed them.", SaidBy(() => SwitchBox("Look").Interact()));

        Menu box = PlayerMenus.GetMenuWithName("SwitchBox")!;
        box.TurnOn();
        Run(1);
        // A single push of one knob makes the wrong setting; the box's own action list is then run
        // directly to get the answer.
        Scenes.FindAll<QUILLON_HarrikControlBox>()[0].PushedKnob2();
        string said = SaidBy(() => Scenes.FindAll<QUILLON_HarrikControlBox>()[0].Get<RunOV_ActionList>()!.RunActionListAsset());
        Assert.Equal("Nothing. Dad's settings are in my papers, printed by the relay's terminal.", said);
        Assert.Equal(InPapers, Objective);
    }

    private static void GiveClearanceAndPrint()
    {
        PlayerMenus.GetMenuWithName("ClearingTerminal")!.TurnOn();
        Run(1);
        QUILLON_ClearingTerminal terminal = Scenes.FindAll<QUILLON_ClearingTerminal>()[0];
        foreach (char digit in "2057")
        {
            // Each digit becomes a message name, so the first sends "Pushed2" and the second
            // "Pushed0".
            terminal.SceneObject.Send("Pushed" + digit);
        }

        terminal.PushedCall();
        Run(1);
        terminal.Get<RunOV_ActionList>()!.RunActionListAsset();
        // The opened document is the sign that the printing has happened. It is closed again so
        // that the rest of the test goes on without it on screen.
        RunUntil(() => KickStarter.runtimeDocuments.ActiveDocument is not null, seconds: 10);
        KickStarter.runtimeDocuments.CloseDocument();
        Run(1);
    }
}
