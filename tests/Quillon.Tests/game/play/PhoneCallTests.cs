/*
 * Keys a number into the street's pay phone through Dial, then watches the latest speech frame by
 * frame. One test counts how long each line stands fully shown until gameplay returns; the other
 * follows a two-digit number through its answer and back to the phone's menu.
 */
using OV;

namespace Quillon.Tests;

/// <summary>Dials the shipped street's pay phone and times how long each line of the call stays on screen whole.</summary>
public sealed class PhoneCallTests : FrameworkTest
{
    public PhoneCallTests()
        : base(options => options with { ContentFolders = [Path.Combine(RepositoryRoot, "content")] })
    {
    }

    [Theory]
    [InlineData("5550142")]
    [InlineData("5550100")]
    [InlineData("846")]
    [InlineData("123")]
    [InlineData("999")]
    [InlineData("555")]
    public void Every_line_of_a_call_and_its_last_one_too_stays_whole_for_as_long_as_its_length_asks(string number)
    {
        Dial(number);
        Dictionary<int, (string text, int frames)> whole = [];
        RunUntil(
            () =>
            {
                // Frames count only once the text has stopped scrolling in. A line not met before
                // starts from the default tuple's 0, so its first whole frame makes 1.
                if (KickStarter.dialog.GetLatestSpeech() is { isAlive: true } speech && !speech.IsScrolling())
                {
                    whole[speech.LineID] = (speech.FullText, whole.GetValueOrDefault(speech.LineID).frames + 1);
                }

                return KickStarter.stateHandler.IsInGameplay();
            },
            seconds: 90);

        // With no line caught, the loop below would check nothing and pass.
        Assert.NotEmpty(whole);
        SpeechManager speech = KickStarter.speechManager;
        foreach ((string text, int frames) in whole.Values)
        {
            // The longer of a fixed minimum and a time per character. Two frames are allowed off
            // it below, since time is counted in whole frames.
            float asked = Math.Max(speech.minimumDisplayTime, text.Length * speech.screenTimeFactor);
            Assert.True(frames * FrameSeconds >= asked - (2 * FrameSeconds), $"\"{text}\" stayed {frames * FrameSeconds:F2} s of {asked:F2} s");
        }
    }

    [Fact]
    public void A_number_too_short_is_answered_and_waits_on_the_phone_to_be_finished()
    {
        Dial("99");
        RunUntil(() => KickStarter.dialog.GetLatestSpeech() is { isAlive: true }, seconds: 10);
        Assert.Equal("That is not a full phone number yet. Quen's number is on the card.", KickStarter.dialog.GetLatestSpeech()!.FullText);

        RunUntil(() => PlayerMenus.GetMenuWithName("PayPhone")!.IsOn(), seconds: 20);
        // The digits keyed are still held, so the player can add to them.
        Assert.Equal("99", Scenes.FindAll<QUILLON_PublicPhone>()[0].code);
    }

    private static void Dial(string number)
    {
        EnterForPlay("scenes/03_StreetLevel_snow");
        KickStarter.runtimeObjectives.SetObjectiveState(1, 3);
        PlayerMenus.GetMenuWithName("PayPhone")!.TurnOn();
        Run(1);
        QUILLON_PublicPhone phone = Scenes.FindAll<QUILLON_PublicPhone>()[0];
        foreach (char digit in number)
        {
            // The method is chosen by its digit, so '5' calls Pushed5; a character with no such
            // public method fails here.
            typeof(QUILLON_PublicPhone).GetMethod("Pushed" + digit)!.Invoke(phone, null);
        }

        phone.PushedCall();
        Step();
    }
}
