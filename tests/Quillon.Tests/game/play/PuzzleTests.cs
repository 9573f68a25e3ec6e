/*
 * Builds small scenes around one puzzle component on an object named Holder, works its keys or
 * knobs, and reads the outcome from global variables, the display text, sounds and selection. The
 * constructor writes three action lists, each of which sets its own boolean variable, so a set
 * variable tells which list the puzzle ran. Phone and laboratory keypad are worked through Dial,
 * the plain keypad through ValueEntered, and steps or timed runs then let delayed judgements
 * happen before the asserts.
 */
using OV;

namespace Quillon.Tests;

public sealed class PuzzleTests : ShellTest
{
    /// <summary>
    /// Ids of the variables set by the lists "first", "second" and "third"; IsSet reads them back.
    /// </summary>
    private const int FirstListRan = 300;
    private const int SecondListRan = 343;
    private const int ThirdListRan = 342;

    public PuzzleTests()
    {
        Borrow("sounds/effects/correct.ogg");
        Borrow("sounds/effects/wrong.ogg");
        // Written before a test calls Start, because the scene data refers to these lists by key.
        foreach ((string key, int variable) in new[] { ("first", FirstListRan), ("second", SecondListRan), ("third", ThirdListRan) })
        {
            Write(key, $$"""
                { "type": "ActionListAsset",
                  "actions": [{ "type": "ActionVarSet", "variableID": {{variable}}, "boolValue": "True" }] }
                """);
        }
    }

    private static string Shown => Find<UiText>("Holder").Text;

    /// <summary>
    /// Both known numbers run the first list, the unknown 999-like number 123 the second, and the
    /// two-digit 12 the third. Only that last case keeps its digits on the display, so the caller
    /// can go on typing.
    /// </summary>
    [Theory]
    [InlineData("5550142", true, false, false, "")]
    [InlineData("999", true, false, false, "")]
    [InlineData("123", false, true, false, "")]
    [InlineData("12", false, false, true, "12")]
    public void The_phone_answers_known_numbers_and_keeps_short_ones_to_finish(
        string number, bool answered, bool dead, bool tooShort, string left)
    {
        Start(Holder("""
            { "type": "UiText" },
            { "type": "QUILLON_PublicPhone", "DisplayText": ".", "QuenNumber": "5550142", "ActionListQuenNumber": "first",
              "OldManNumber": "999", "ActionListOldManNumber": "first", "ActionListNotWorkingNumber": "second",
              "ActionListShortNumber": "third" }
            """));
        Dial(number);
        Assert.Equal(
            (answered, dead, tooShort, left),
            (IsSet(FirstListRan), IsSet(SecondListRan), IsSet(ThirdListRan), Shown));
    }

    /// <summary>
    /// In 4139 the fourth digit does not spoil the code 413. Calling with nothing typed gives no
    /// verdict, so the audio source still has no clip.
    /// </summary>
    [Theory]
    [InlineData("413", "correct")]
    [InlineData("4139", "correct")]
    [InlineData("41", "wrong")]
    [InlineData("", null)]
    public void The_laboratory_keypad_takes_three_digits_and_its_code_from_a_variable(string typed, string? verdict)
    {
        Start(Holder("""
            { "type": "UiText" }, { "type": "AudioSource" },
            { "type": "QUILLON_KeyPadDadLab", "DisplayText": ".", "audioSource": ".", "ActionListRightPassword": "first",
              "CorrectSound": "sounds/effects/correct.ogg", "WrongSound": "sounds/effects/wrong.ogg" }
            """));
        Dial(typed);
        // A wrong code is still on the display when Dial returns; a right one has been cleared.
        string left = verdict == "wrong" ? typed : "";
        Assert.Equal((verdict == "correct", verdict, left), (IsSet(FirstListRan), Find<AudioSource>("Holder").Clip?.Name, Shown));
    }

    [Theory]
    [InlineData("""{ "type": "keypad", "displayText": ".", "audioData": ".", "wrongNotice": "./Wrong" }""", "845")]
    [InlineData("""
        { "type": "QUILLON_KeyPadDadLab", "DisplayText": ".", "audioSource": ".", "wrongNotice": "./Wrong",
          "WrongSound": "sounds/effects/wrong.ogg" }
        """, "41")]
    public void A_refused_code_stays_on_show_and_then_says_it_was_wrong(string keypad, string typed)
    {
        Start($$"""
            { "name": "Holder", "components": [{ "type": "UiText" }, { "type": "AudioSource", "clip": "sounds/effects/wrong.ogg" }, {{keypad}}],
              "children": [{ "name": "Wrong", "active": false }] }
            """);
        SceneObject notice = Find<UiText>("Holder").Transform.Find("Wrong")!.SceneObject;
        // The notice takes precedence over the text, so a result equal to the typed digits also
        // proves that the notice is hidden.
        string Seen() => notice.ActiveSelf ? "notice" : Shown;
        Enter(typed);
        Assert.True(Find<AudioSource>("Holder").IsPlaying);
        // The waits add up, and the lazy Select runs them in order after the first look: the looks
        // fall at 0, 0.5, 1.5, 4.5 and 6 seconds. The notice must therefore replace the code
        // between 0.5 and 1.5 seconds, and be gone with it by 6.
        string[] seen = [Seen(), .. new[] { 0.5f, 1, 3, 1.5f }.Select(seconds => { Run(seconds); return Seen(); })];
        Assert.Equal([typed, typed, "notice", "notice", ""], seen);

        Enter(typed);
        Run(1);
        // A digit typed one second after the refusal must start a new entry: 7 alone, neither
        // joined to the old code nor hidden by the notice.
        Enter("7", call: false);
        Assert.Equal("7", Seen());
    }

    /// <summary>
    /// Types into whichever keypad Holder carries. The plain keypad gets no call key, so the call
    /// argument matters only to the other kind, where false leaves the entry unfinished.
    /// </summary>
    private static void Enter(string digits, bool call = true)
    {
        if (Scenes.FindByName("Holder")?.Get<keypad>() is { } keys)
        {
            digits.ToList().ForEach(digit => keys.ValueEntered(digit.ToString()));
            Step(2);
        }
        else if (call)
        {
            Dial(digits);
        }
        else
        {
            // The whole string goes into one message name, so this branch takes a single digit,
            // unlike Dial, which sends one message per digit.
            Find<DigitEntry>("Holder").SceneObject.Send($"Pushed{digits}");
            Step(2);
        }
    }

    [Theory]
    [InlineData(true, AxisLocks.All, true)]
    [InlineData(false, AxisLocks.None, false)]
    public void A_loaded_cog_is_held_still_once_wound_and_its_animation_may_shut_out_the_keys(
        bool wound, AxisLocks locks, bool usesGravity)
    {
        Start(Holder("""{ "type": "BoxCollider" }, { "type": "Body" }, { "type": "AirCogFix" }"""));
        GlobalVariables.SetBooleanValue(215, wound);
        // The variable has to be set before this event, which stands in for a finished load and
        // makes the cog take up its saved state.
        KickStarter.eventManager.Call_OnLoad(FileAccessState.After, 1);
        var cog = Find<AirCogFix>("Holder");
        List<bool> heard = [];
        // Holds Escape for two steps, notes whether it arrives as the Menu button, then releases
        // it and steps, so that the next call makes a fresh press. A missing input bridge counts
        // as not heard.
        void Listen()
        {
            Hands.KeyDown(Key.Escape);
            Step(2);
            heard.Add(MappedInputBridge.instance?.CustomGetButton("Menu") ?? false);
            Hands.KeyUp(Key.Escape);
            Step();
        }

        Options.SetTouchControls(false);
        cog.DisableInput();
        Listen();
        cog.EnableInput();
        Listen();

        Body body = Find<Body>("Holder");
        // For a wound cog both gravity terms are true whatever the body says, so gravity is
        // compared only for the unwound one, which must have it off.
        Assert.Equal((locks, usesGravity || wound), (body.Locks, body.UseGravity || wound));
        Assert.Equal([false, true], heard);
    }

    [Fact]
    public void Closing_the_switch_box_rewrites_both_results()
    {
        Start(Holder("""
            { "type": "QUILLON_HarrikControlBox",
              "firstSolution": { "knob1": true, "green": true }, "secondSolution": { "knob1": true } }
            """));
        QUILLON_HarrikControlBox box = Find<QUILLON_HarrikControlBox>("Holder");
        (bool, bool) CloseAfter(System.Action push)
        {
            push();
            // Closing is what writes the results, variable 130 for the first solution and 129 for
            // the second; reading both shows that a result which no longer holds is put back to
            // false.
            box.Close();
            return (IsSet(130), IsSet(129));
        }

        // The switches keep their state between calls. Knob 1 alone matches the second solution,
        // adding green matches the first, red then matches neither, and pushing red again takes it
        // off and restores the first.
        Assert.Equal((false, true), CloseAfter(box.PushedKnob1));
        Assert.Equal((true, false), CloseAfter(box.PushedButGreen));
        Assert.Equal((false, false), CloseAfter(box.PushedButRed));
        Assert.Equal((true, false), CloseAfter(box.PushedButRed));
    }

    /// <summary>
    /// C and Q each remove the 8 typed before them, so 8C8Q84 leaves 84. After the refused 845 the
    /// next digit starts afresh, giving 846, while a 7 after the accepted 846 is ignored.
    /// </summary>
    [Theory]
    [InlineData("846", true, "846")]
    [InlineData("845", false, "845")]
    [InlineData("8C8Q84", false, "84")]
    [InlineData("845846", true, "846")]
    [InlineData("8467", true, "846")]
    public void The_keypad_judges_after_its_last_key_and_shows_it_first(string keys, bool accepted, string left)
    {
        Start(Holder("""
            { "type": "UiText" }, { "type": "RunOV_ActionList", "myActionListAsset": "first" },
            { "type": "keypad", "displayText": ".",
              "accepted": [{ "target": ".:RunOV_ActionList", "call": "RunActionListAsset" }] }
            """));
        foreach (char key in keys)
        {
            Find<keypad>("Holder").ValueEntered(key.ToString());
            Step(2);
        }

        // Two steps after the last key the code is on show but its list has not run; the verdict
        // comes within the following second.
        Assert.Equal((false, left), (IsSet(FirstListRan), Shown));
        Run(1);
        Assert.Equal(accepted, IsSet(FirstListRan));
    }

    [Theory]
    [InlineData("846", true)]
    [InlineData("845", false)]
    public void A_keypad_closed_while_its_code_shows_still_takes_a_right_one(string keys, bool accepted)
    {
        Start(Holder("""
            { "type": "UiText" }, { "type": "RunOV_ActionList", "myActionListAsset": "first" },
            { "type": "keypad", "displayText": ".",
              "accepted": [{ "target": ".:RunOV_ActionList", "call": "RunActionListAsset" }] }
            """));
        keypad pad = Find<keypad>("Holder");
        foreach (char key in keys)
        {
            pad.ValueEntered(key.ToString());
            Step(2);
        }

        // Disabled while the verdict is still pending, so a right code must run its list without
        // waiting for the delay that the pad would otherwise see out.
        pad.Enabled = false;
        Run(1);
        Assert.Equal(accepted, IsSet(FirstListRan));
    }

    [Fact]
    public void The_database_selects_a_button_only_once_its_page_has_faded_in()
    {
        // The text ends in a comma because Holder's object is joined on as the next entry of the
        // same list.
        Start("""
            { "name": "Events", "components": [{ "type": "UiEventSystem" }] },
            { "name": "Year", "components": [{ "type": "UiButton" }] },
            { "name": "Page", "components": [{ "type": "UiCanvasGroup" }],
              "children": [{ "name": "Next", "components": [{ "type": "UiButton" }] }] },
            """ + Holder("""
            { "type": "MissingPersonsDBBtnSelection", "year02Btn": "/Year", "next2050_2059Btns": ["/Page/Next"] }
            """));
        Find<UiButton>("Year").Clicked.Invoke();
        Run(0.1f);
        Assert.Null(UiEventSystem.Current?.Selected);
        // This look falls 0.3 seconds after the click; at 0.1 the page was still fading and
        // nothing could be selected.
        Run(0.2f);
        Assert.Equal("Next", UiEventSystem.Current?.Selected?.Name);
    }

    private static bool IsSet(int variable) => GlobalVariables.GetBooleanValue(variable);

    /// <summary>
    /// Sends all digits without a step between them, then the call key, and steps twice so the
    /// puzzle can respond. An empty string presses only the call key.
    /// </summary>
    private static void Dial(string digits)
    {
        DigitEntry keys = Find<DigitEntry>("Holder");
        foreach (char digit in digits)
        {
            keys.SceneObject.Send($"Pushed{digit}");
        }

        keys.PushedCall();
        Step(2);
    }
}
