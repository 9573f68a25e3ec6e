/*
 * The test makes sure Bix is in the scene and is the one played, then starts the talk through the
 * hotspot's interaction. While frames run it records each line with its speaker and notes whether
 * a conversation menu was ever active. The greeting must be heard, with no line from Zeni and no
 * questions offered.
 */
using OV;

namespace Quillon.Tests;

/// <summary>Talks to the shipped game's people as Bix, whose talks were written for Zeni.</summary>
public sealed class TalkAsBixTests : FrameworkTest
{
    public TalkAsBixTests()
        : base(options => options with { ContentFolders = [Path.Combine(RepositoryRoot, "content")] })
    {
    }

    // Played as Bix, Velka offered Zeni's questions ("Have you seen my father?") and answered them as if Zeni stood there.
    [Theory]
    [InlineData("scenes/03_StreetLevel_snow", "Velka", "Hello, Bix.")]
    [InlineData("scenes/Archive", "Lift", "Is that you, Bix?")]
    public void A_talk_begun_as_Bix_is_spoken_to_him_and_offers_none_of_Zenis_questions(string scene, string thing, string greeting)
    {
        PlayShipped(scene);
        // Switching needs him present, so he is brought in by his player ID where the scene starts
        // without him.
        if (!Scenes.FindAll<Player>().Any(found => found.Name == "Bix"))
        {
            KickStarter.saveSystem.MoveInactivePlayerToCurrentScene(1, TeleportPlayerStartMethod.SceneDefault);
            Run(1);
        }

        if (KickStarter.player?.Name != "Bix")
        {
            Content.Load<ActionListAsset>("lists/hud/switch_character")!.Interact();
            Run(2);
        }

        List<string> heard = [];
        EventManager.OnStartSpeech_Alt += speech => heard.Add($"{speech.speaker?.Name}: {speech.FullText}");
        bool offered = false;
        Array.Find(Scenes.FindAll<Hotspot>(), found => found.Name == thing)!.Transform.Find("Talk")!.SceneObject.Get<Interaction>()!.Interact();
        // The && binds first: at least 60 frames always run, so the talk has time to leave
        // gameplay, and after that the loop ends on return to gameplay or at 1200 frames.
        for (int frames = 0; frames < 60 * 20 && !KickStarter.stateHandler.IsInGameplay() || frames < 60; frames++)
        {
            Runtime.RunFrame(1 / 60f);
            offered |= KickStarter.playerInput.activeConversation is not null;
        }

        Assert.Equal("Bix", KickStarter.player?.Name);
        Assert.False(offered, "Zeni's questions were offered");
        Assert.Contains(heard, line => line.Contains(greeting, StringComparison.Ordinal));
        Assert.DoesNotContain(heard, line => line.StartsWith("Zeni", StringComparison.Ordinal));
    }
}
