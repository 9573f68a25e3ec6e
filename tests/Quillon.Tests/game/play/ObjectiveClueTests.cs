/*
 * Puts one objective into one state in the loaded Archive and requires that state's description to
 * contain the name of the "Records terminal" hotspot, language by language, so the two texts have
 * to be reworded together.
 */
using OV;

namespace Quillon.Tests;

/// <summary>Reads the shipped objectives' clues against the things they send the player to, in every language.</summary>
public sealed class ObjectiveClueTests : FrameworkTest
{
    private const int RestartTheRelay = 3;
    private const int ClearanceWanted = 4;

    public ObjectiveClueTests()
        : base(options => options with { ContentFolders = [Path.Combine(RepositoryRoot, "content")] })
    {
    }

    [Fact]
    public void The_step_that_wants_Dads_clearance_names_the_records_terminal_as_its_label_reads()
    {
        EnterForPlay("scenes/Archive");
        Hotspot records = Array.Find(Scenes.FindAll<Hotspot>(), hotspot => hotspot.hotspotName == "Records terminal")!;
        KickStarter.runtimeObjectives.SetObjectiveState(RestartTheRelay, ClearanceWanted);
        ObjectiveState step = KickStarter.runtimeObjectives.GetObjectiveState(RestartTheRelay)!;

        // The same index goes to both lookups, so a clue is compared with the label of its own
        // language. Each miss is kept as "label: clue", so one failure shows them all.
        string[] missing = [.. Enumerable.Range(0, KickStarter.speechManager.languages.Count)
            .Where(language => !step.GetDescription(language).Contains(records.GetName(language), StringComparison.OrdinalIgnoreCase))
            .Select(language => $"{records.GetName(language)}: {step.GetDescription(language)}")];
        Assert.Empty(missing);
    }
}
