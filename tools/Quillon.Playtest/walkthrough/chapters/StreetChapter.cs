/*
 * Plays the street as a chain of exchanges: tea brings a coin, the coin pays for the call, and the
 * call starts the objective that the keypad completes. Wrong tries come before right ones, to show
 * that they change nothing. Dial and Type serve the phone, and Type the keypad too.
 */
using OV;
using static Quillon.Playtest.Pilot;

namespace Quillon.Playtest;

/// <summary>The street: tea for Velka, the call to Quen, the map, and the Archive's door.</summary>
internal sealed class StreetChapter : Chapter
{
    private const string Street = "03_StreetLevel_snow";
    private const string Map = "MAP_Calvost_Night";
    private const int CoinReturned = 760;

    public override int Order => 30;

    public override string Scene => "scenes/" + Street;

    /// <summary>
    /// Gives what ShelterChapter would have left: the lit lantern, the thermos, and objective 1,
    /// which the wrong number must leave active.
    /// </summary>
    public override void CatchUp()
    {
        KickStarter.runtimeInventory.Add((int)Item.LitLantern);
        KickStarter.runtimeInventory.Add((int)Item.Thermos);
        KickStarter.runtimeObjectives.SetObjectiveState(1, 0, selectAfter: true);
        GlobalVariables.SetBooleanValue(300, true);
        GlobalVariables.SetBooleanValue(301, true);
    }

    public override IEnumerable<Stage> Stages(Pilot pilot) =>
    [
        new("the dark street", () =>
        {
            pilot.ArriveIn(Street);
            pilot.ShootSpeech("street-arrival");
            pilot.Settle();
            Expect(Find<Player>("Bix").IsActiveAndEnabled, "Bix to have come along");
            pilot.WalkTo(new Vector3(-1.6f, 0, -0.4f));
            pilot.Pause(2);
            Transform cab = Find<Transform>("Cab");
            // The range lies around the spot Zeni has just walked to, at X -1.6, so the cab is
            // near her in the picture.
            pilot.WaitFor("a cab to fly past", () => cab.Position.X is > -2.5f and < -1.5f);
            pilot.Shoot("street");
        }),
        new("a word with Velka", () => TalkToVelka(pilot)),
        new("tea for Velka", () =>
        {
            pilot.Do(Verb.Use, "PayPhone");
            Expect(!IsOn("PayPhone"), "the phone to want a coin");
            pilot.Use(Item.Thermos, "Velka");
            Expect(Carries(Item.Coin) && !Carries(Item.Thermos), "a coin for the tea");
            Expect(KickStarter.runtimeDocuments.ActiveDocument?.ID == 1, "Quen's card to open");
            pilot.Tap("CloseButton");
            pilot.Settle();
        }),
        new("a wrong number", () =>
        {
            pilot.Use(Item.Coin, "PayPhone");
            // The right number with its last two digits swapped. The coin must come back, as the
            // next stage pays with it again.
            Dial(pilot, "5550124");
            Expect(StateOf(1) == ObjectiveStateType.Active, "nobody to answer");
            // Dial has already settled by now, so the spoken line is looked up in the log by its
            // ID.
            Expect(
                Carries(Item.Coin) && Array.Exists(KickStarter.runtimeVariables.GetSpeechLog(), line => line.lineID == CoinReturned),
                "the phone to give the coin back, and Zeni to say so");
            pilot.Shoot("coin-back");
        }),
        new("the call to Quen", () =>
        {
            pilot.Use(Item.Coin, "PayPhone");
            Dial(pilot, "5550142");
            Expect(StateOf(1) == ObjectiveStateType.Complete && StateOf(2) == ObjectiveStateType.Active, "Quen to answer");
        }),
        new("home and back by the map", () => UseMap(pilot)),
        new("the Archive's keypad", () =>
        {
            pilot.Do(Verb.Use, "Keypad");
            // The right digits in the wrong order. No confirming key is tapped, so the third digit
            // alone submits the code.
            Type(pilot, "864");
            Expect(IsOn("DoorKeypad") && StateOf(2) == ObjectiveStateType.Active, "a wrong code to be refused");
            Type(pilot, "84");
            pilot.Shoot("keypad");
            Type(pilot, "6");
            // Read straight after the last tap, before the keypad closes. The exact match also
            // shows that the refused 864 was cleared.
            Expect(Scenes.FindAll<keypad>().Single().displayText?.Text == "846", "the code's last digit to show before the keypad closes");
            pilot.Shoot("keypad-code");
            pilot.WaitFor("the keypad to take the code", () => !IsOn("DoorKeypad"), 3);
            pilot.Settle();
            Expect(StateOf(2) == ObjectiveStateType.Complete && StateOf(3) == ObjectiveStateType.Active, "the door to open");
            pilot.Shoot("archive-door");
        }),
        new("into the Archive", () => pilot.Begin(Verb.Go, "ArchiveDoor"), CanSaveAfter: false),
    ];

    private static void TalkToVelka(Pilot pilot)
    {
        pilot.Do(Verb.Talk, "Velka");
        pilot.Shoot("velka");

        // The first answer brings up the fourth option, and the third leads to a question of her own.
        foreach (int option in new[] { 1, 4, 3, 2, 2, 5 })
        {
            pilot.Choose(option);
        }

        Expect(KickStarter.stateHandler.IsInGameplay(), "the conversation to end");
    }

    /// <summary>
    /// Must run before the keypad stage, because it expects the Archive to be still locked. The way
    /// home is by map and the way back by the door, with the pair's positions checked after each.
    /// </summary>
    private static void UseMap(Pilot pilot)
    {
        pilot.Do(Verb.Look, "TramSign");
        pilot.Do(Verb.Use, "Map");
        pilot.WaitForMenu(Map);
        pilot.Shoot("map");
        pilot.Tap(Map, "Archive");
        pilot.Settle();
        Expect(Scenes.Active.Name == Street, "the Archive to be out of reach while it is locked");
        pilot.Do(Verb.Use, "Map");
        pilot.Tap(Map, "Home");
        pilot.ArriveIn("01_Shelter_snow");
        pilot.Settle();
        ExpectSideBySide();
        // Makes the other character lead the way back; nothing in this chapter switches again.
        pilot.Tap("SwitchButton");
        pilot.Settle();
        pilot.Begin(Verb.Go, "Door");
        pilot.ArriveIn(Street);
        pilot.Settle();
        ExpectSideBySide();
    }

    /// <summary>
    /// The lower bound catches two characters standing in one another, the upper one left behind: a
    /// gap of 0.5 or 4 fails, 2 passes.
    /// </summary>
    private static void ExpectSideBySide()
    {
        float gap = Vector3.Distance(Find<Player>("Zeni").Transform.Position, Find<Player>("Bix").Transform.Position);
        Expect(gap is > 0.6f and < 4, $"Zeni and Bix to arrive side by side, not {gap} apart");
    }

    /// <summary>
    /// Needs the phone open with its coin paid. The number goes into the picture names, so the two
    /// calls do not share them.
    /// </summary>
    private static void Dial(Pilot pilot, string number)
    {
        Type(pilot, number);
        pilot.Shoot("dialling-" + number);
        pilot.Tap("KeyCall");
        pilot.ShootSpeech("answer-" + number);
        pilot.Settle();
    }

    /// <summary>
    /// Taps one button per character, so "84" taps Key8 and then Key4; the phone or keypad must
    /// already be on screen.
    /// </summary>
    private static void Type(Pilot pilot, string digits)
    {
        foreach (char digit in digits)
        {
            pilot.Tap("Key" + digit);
        }
    }
}
