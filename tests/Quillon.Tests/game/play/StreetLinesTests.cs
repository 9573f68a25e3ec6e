/*
 * Each test starts a scene or a talk, then hands AssertEveryLineReadable a condition that says
 * when it is over. That helper runs the game and counts, by line ID, the frames in which a line is
 * fully typed out and IsShown finds a menu for it. Afterwards it compares each count with a time
 * worked out from the speech manager's settings and the length of the text.
 */
using OV;

namespace Quillon.Tests;

/// <summary>Plays the shipped street's arrival and Velka's thanks for the tea, and times how long each line shows whole on
/// screen against what its length asks.</summary>
public sealed class StreetLinesTests : FrameworkTest
{
    private const int Thermos = 3;

    public StreetLinesTests()
        : base(options => options with { ContentFolders = [Path.Combine(RepositoryRoot, "content")] })
    {
    }

    [Fact]
    public void Every_line_of_the_arrival_in_the_street_shows_whole_for_as_long_as_its_length_asks()
    {
        LoadScene("scenes/03_StreetLevel_snow");
        AssertEveryLineReadable(() => KickStarter.stateHandler.IsInGameplay() && !KickStarter.actionListManager.IsInSkippableCutscene());
    }

    [Fact]
    public void Every_line_of_Velkas_thanks_shows_whole_before_her_card_takes_the_screen()
    {
        EnterForPlay("scenes/03_StreetLevel_snow");
        KickStarter.runtimeInventory.Add(Thermos);
        Array.Find(Scenes.FindAll<Hotspot>(), found => found.Name == "Velka")!.Transform.Find("Item3")!.SceneObject.Get<Interaction>()!.Interact();

        AssertEveryLineReadable(() => KickStarter.runtimeDocuments.ActiveDocument is not null);
    }

    // Counts, for each line, the frames at 60 a second in which its whole text is in a menu that shows, until the end.
    private static void AssertEveryLineReadable(Func<bool> isOver)
    {
        Dictionary<int, (string Text, int Frames)> whole = [];
        // The counting is done inside the end condition, so it relies on RunUntil calling that
        // condition once a frame; the result of isOver is read only after the frame's lines are
        // counted.
        RunUntil(
            () =>
            {
                foreach (Speech speech in KickStarter.dialog.speechList)
                {
                    if (speech.isAlive && !speech.IsScrolling() && IsShown(speech))
                    {
                        // An ID not seen before yields zero frames, so its first count is 1. A
                        // line spoken twice under one ID adds to the same count.
                        whole[speech.LineID] = (speech.FullText, whole.GetValueOrDefault(speech.LineID).Frames + 1);
                    }
                }

                return isOver();
            },
            seconds: 120);

        // Without this, a sequence that never spoke would leave nothing to check and pass.
        Assert.True(whole.Count >= 2, $"only {whole.Count} lines were seen");
        SpeechManager speech = KickStarter.speechManager;
        List<string> short_ = [];
        foreach ((string text, int frames) in whole.Values)
        {
            // The longer of the fixed minimum and the per-character time counts. Two frames of
            // slack are allowed: at 60 a second, a line asked to stay 2 s passes with 119 frames
            // and fails with 117.
            float asked = Math.Max(speech.minimumDisplayTime, text.Length * speech.screenTimeFactor);
            if (frames * FrameSeconds < asked - (2 * FrameSeconds))
            {
                short_.Add($"\"{text}\" showed whole {frames * FrameSeconds:F2} s of {asked:F2} s");
            }
        }

        Assert.True(short_.Count == 0, string.Join("\n", short_));
    }

    private static bool IsShown(Speech speech)
    {
        foreach (Menu menu in PlayerMenus.GetMenus(includeDuplicatesAndCustom: true)!)
        {
            if (menu.appearType == AppearType.WhenSpeechPlays && (menu.IsOn() || menu.IsVisible()) && speech.MenuCanShow(menu))
            {
                return true;
            }
        }

        return false;
    }
}
