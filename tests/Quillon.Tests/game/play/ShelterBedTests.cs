using OV;

namespace Quillon.Tests;

/// <summary>The shipped shelter's bed, looked at by either character: only Zeni calls her father Dad.</summary>
public sealed class ShelterBedTests : FrameworkTest
{
    public ShelterBedTests()
        : base(options => options with { ContentFolders = [Path.Combine(RepositoryRoot, "content")] })
    {
    }

    [Theory]
    [InlineData(false, "Zeni", "Tempting. But not while Dad is out there.")]
    [InlineData(true, "Bix", "I do not sleep. Zeni will, once her father is home.")]
    public void Each_character_says_their_own_line_at_the_bed(bool asBix, string speaker, string said)
    {
        EnterForPlay("scenes/01_Shelter_snow");
        if (asBix)
        {
            Content.Load<ActionListAsset>("lists/hud/switch_character")!.Interact();
            RunUntil(() => KickStarter.player?.Name == "Bix" && KickStarter.stateHandler.IsInGameplay(), seconds: 10);
        }

        Hotspot bed = Array.Find(Scenes.FindAll<Hotspot>(), hotspot => hotspot.Name == "Bed")!;
        bed.Transform.Find("Look")!.SceneObject.Get<Interaction>()!.Interact();
        RunUntil(() => KickStarter.dialog.IsAnySpeechPlaying(), seconds: 10);

        Speech line = KickStarter.dialog.GetLatestSpeech()!;
        Assert.Equal((speaker, said), (line.GetSpeakingCharacter()?.Name, line.FullText));
    }
}
