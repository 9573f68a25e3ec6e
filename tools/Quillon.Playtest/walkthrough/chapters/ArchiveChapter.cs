/*
 * Plays the Archive's puzzles in order, most through a method of their own that acts by the
 * pilot's hand and then checks variables, documents or carried items. Later stages need what
 * earlier ones gain: the drawer holds the microfilm, the film gives the locker's code, the
 * switches free the cog, and the locker holds the token. TapAll and Enter press runs of controls,
 * while DragAlong and FramesToDrag move track objects at a person's pace. The last stage puts the
 * token to use in the arcade machine.
 */
using OV;
using static Quillon.Playtest.Pilot;

namespace Quillon.Playtest;

/// <summary>The Archive up to the arcade machine: every puzzle, each after a wrong try.</summary>
internal sealed class ArchiveChapter : Chapter
{
    public const int CogWound = 215;

    /// <summary>
    /// These numbers belong to different lists, so equal or close values are unrelated.
    /// SecretsFound is an integer global variable, and the next four, like CogWound, are booleans.
    /// LockerCode and ZenisDrawing are document IDs, and CogWoundWithCode is the ID of a state of
    /// objective 3.
    /// </summary>
    private const int SecretsFound = 60;
    private const int RecordFound = 103;
    private const int StreetVisited = 320;
    private const int DoorOpen = 324;
    private const int SwitchesSet = 343;
    private const int LockerCode = 3;
    private const int CogWoundWithCode = 5;
    private const int ZenisDrawing = 4;

    public override int Order => 40;

    public override string Scene => "scenes/Archive";

    /// <summary>
    /// Sets what the stages below take for granted when the run starts with this chapter: objective
    /// 3 in its state 0, and the two variables set.
    /// </summary>
    public override void CatchUp()
    {
        KickStarter.runtimeObjectives.SetObjectiveState(3, 0);
        GlobalVariables.SetBooleanValue(StreetVisited, true);
        GlobalVariables.SetBooleanValue(DoorOpen, true);
    }

    /// <summary>
    /// The order matters, as WindCog expects the objective's state for a code already read, and
    /// StepOutside expects the cog wound and the crate moved. No save follows the token, since that
    /// stage does not wait for what its use sets off; the arcade's first stage waits for the
    /// arrival.
    /// </summary>
    public override IEnumerable<Stage> Stages(Pilot pilot) =>
    [
        new("Dad is in the lift", () =>
        {
            pilot.ArriveIn("Archive");
            pilot.Settle();
            pilot.Shoot("archive");
        }),
        new("the missing-persons terminal", () => FindRecord(pilot)),
        new("the clearing terminal", () => PrintDiagram(pilot)),
        new("the drawer", () => OpenDrawer(pilot)),
        new("the microfilm", () => ReadFilm(pilot)),
        new("the switch box", () => SetSwitches(pilot)),
        new("the cog", () => WindCog(pilot)),
        new("the crate", () => MoveCrate(pilot)),
        new("the locker", () => EmptyLocker(pilot)),
        new("out to the street and back", () => StepOutside(pilot)),
        new("the token", () => pilot.BeginUse(Item.Token, "ArcadeMachine"), CanSaveAfter: false),
    ];

    private static void FindRecord(Pilot pilot)
    {
        pilot.Do(Verb.Use, "Records");
        TapAll(pilot, "ByName", "Back", "ByDate", "Sixties", "Back", "Fifties", "Next");
        pilot.Pause(0.5f);
        pilot.Shoot("records");
        pilot.Tap("CloseButton");
        pilot.Settle();
        Expect(GlobalVariables.GetBooleanValue(RecordFound), "Dad's record to be found");
    }

    private static void PrintDiagram(Pilot pilot)
    {
        pilot.Do(Verb.Use, "Clearing");
        // Two numbers are keyed in, one after the other, and the diagram is printed from what the
        // second brings up.
        Enter(pilot, "2051");
        pilot.Shoot("clearing");
        Enter(pilot, "2057");
        pilot.Shoot("diagram");
        pilot.Tap("Print");
        pilot.Settle();
        Expect(KickStarter.runtimeDocuments.ActiveDocument?.ID == 2, "the diagram to be printed");
        pilot.Tap("CloseButton");
        pilot.Settle();
    }

    private static void OpenDrawer(Pilot pilot)
    {
        pilot.Do(Verb.Use, "Cabinet");

        // The drawer can be caught while the close-up's camera is still moving in, but its path is measured on the still picture.
        pilot.WaitFor("the close-up's line", () => KickStarter.dialog.IsAnySpeechPlaying(), 10);
        Moveable_Drag drawer = Find<Moveable_Drag>("Drawer");
        // Worked out once, before the drag, so the path stays fixed in the world while the drawer
        // moves. Reading the drawer's position inside the lambda would make the path run away from
        // the hand.
        Vector3 handle = drawer.Transform.Position + new Vector3(0, 0, -0.54f);
        DragAlong(pilot, drawer, share => handle + new Vector3(0, 0, -0.6f * share), pastEnd: 1.5f, "drawer");
        Expect(Carries(Item.Microfilm), "the microfilm to be in the drawer");
    }

    private static void ReadFilm(Pilot pilot)
    {
        pilot.Use(Item.Microfilm, "Reader");
        pilot.Shoot("film");
        pilot.Tap("MagnifierButton");

        // The print is found by sliding the lens over the film, as its hint says.
        pilot.Pause(0.5f);
        MagnifierLens[] magnifiers = Scenes.FindAll<MagnifierLens>();
        // The lens is taken by index below, so none or a second one must fail here with a clear
        // message.
        Expect(magnifiers.Length == 1, "one magnifier");
        Vector2 lens = ScreenPoint(magnifiers[0].Transform.Position);
        Vector2 print = ScreenPoint(Find<WorldText>("Print1").Transform.Position);
        // The hand stays on the print for 30 frames after the slide, and the pace is measured
        // along the straight line between the two screen points.
        pilot.Hand.Drag(lens, print, FramesToDrag(share => Maths.Lerp(lens, print, share)), holdFrames: 30);
        pilot.Finish();
        pilot.Shoot("microfilm");
        pilot.WaitFor("the locker's print to be read", () => KickStarter.runtimeDocuments.DocumentIsInCollection(LockerCode), 15);

        // The clearance came from the records, so with the locker's print read all the film holds is known.
        pilot.Tap("MagnifierOffButton");
        pilot.WaitFor("the lens to be put away", () => Scenes.FindAll<MagnifierLens>().Length == 0, 15);
        pilot.Tap("LeaveButton");
        pilot.WaitFor("the view back in the hall", () => KickStarter.mainCamera?.attachedCamera?.Name == "Hall", 15);
        pilot.Settle();
        pilot.Shoot("reader-after");
        Expect(KickStarter.runtimeDocuments.DocumentIsInCollection(LockerCode), "the locker's code to be kept with the papers");
    }

    private static void SetSwitches(Pilot pilot)
    {
        pilot.Do(Verb.Use, "SwitchBox");
        // The first pattern must be refused. The second try taps only Red and Green and leaves the
        // knobs alone, so it depends on the state in which the refusal leaves the box.
        TapAll(pilot, "Knob1", "Knob3", "Red", "Lever");
        pilot.Settle();
        Expect(!GlobalVariables.GetBooleanValue(SwitchesSet), "the wrong pattern to be refused");
        pilot.Do(Verb.Use, "SwitchBox");
        TapAll(pilot, "Red", "Green");
        pilot.Shoot("switch-box");
        pilot.Tap("Lever");
        pilot.Settle();
        Expect(GlobalVariables.GetBooleanValue(SwitchesSet), "the right pattern to free the cog");
    }

    private static void WindCog(Pilot pilot)
    {
        pilot.Do(Verb.Use, "Relay");
        Moveable_Drag cog = Find<Moveable_Drag>("Cog");
        // The grip point relative to the cog's centre, turned about Z by 270° for a full track.
        // The second try reaches 1.15 of that, or 310.5°, which is past the end but still short of
        // a whole turn.
        Vector3 top = new(0, 0.45f, -0.25f);

        // Further round than that would come back to the start of the turn. A stroke of 81° rests on the notch at 90°.
        DragAlong(
            pilot, cog, share => cog.Transform.Position + (Quaternion.FromEuler(0, 0, 270 * share) * top), 1.15f, "cog",
            partWay: (0.3f, 1 / 3f));
        Expect(GlobalVariables.GetBooleanValue(CogWound), "the relay to be wound");
        Expect(KickStarter.runtimeObjectives.GetObjectiveState(3)?.ID == CogWoundWithCode, "the objective to give the locker's code");
    }

    private static void MoveCrate(Pilot pilot)
    {
        // Compared with later counts and not with a fixed number, so secrets found earlier do not
        // matter. The first try to take the drawing must leave it unchanged, and the second must
        // add exactly one.
        int secrets = GlobalVariables.GetIntegerValue(SecretsFound);
        pilot.Do(Verb.Take, "Drawing");
        Expect(GlobalVariables.GetIntegerValue(SecretsFound) == secrets, "the crate to hold the paper down");
        // Grips the crate a little off its position, and the drag below moves that grip point by
        // 1.5 along X and 0.5 along Y.
        Vector3 crate = Find<Moveable_PickUp>("Crate").Transform.Position + new Vector3(0.15f, 0.25f, 0);
        pilot.Hand.Drag(ScreenPoint(crate), ScreenPoint(crate + new Vector3(1.5f, 0.5f, 0)), frames: 40, holdFrames: 40);
        pilot.Finish();
        pilot.Pause(1);
        pilot.Shoot("crate");
        pilot.Do(Verb.Take, "Drawing");
        Expect(GlobalVariables.GetIntegerValue(SecretsFound) == secrets + 1, "the drawing to be found");
        Expect(KickStarter.runtimeDocuments.DocumentIsInCollection(ZenisDrawing), "the drawing to be kept with the papers");
        pilot.WaitFor("the notice that the drawing is kept", () => PlayerMenus.GetMenuWithName("Tip")?.IsOn() == true, 15);
    }

    private static void EmptyLocker(Pilot pilot)
    {
        pilot.Do(Verb.Use, "Locker");
        // The first code is a wrong try. The locker's menu is awaited only after the second.
        Enter(pilot, "846");
        pilot.Shoot("locker-keypad");
        Enter(pilot, "413");
        pilot.WaitForMenu("Locker");
        pilot.Shoot("locker");
        pilot.Tap("Slot");
        // Both must hold in the same frame: the locker gone and the notice up.
        pilot.WaitFor("the emptied locker to close and say where the token went", () => !IsOn("Locker") && IsOn("Tip"), 15);
        pilot.Settle();
        Expect(Carries(Item.Token), "the token to be in the locker");
    }

    private static void StepOutside(Pilot pilot)
    {
        // Kept as a plain position, since the crate is looked up again after the trip and compared
        // with where it lay before.
        Vector3 crate = Find<Moveable_PickUp>("Crate").Transform.Position;
        pilot.Begin(Verb.Go, "Exit");
        pilot.ArriveIn("03_StreetLevel_snow");
        pilot.Settle();
        pilot.Begin(Verb.Go, "ArchiveDoor");
        pilot.ArriveIn("Archive");
        pilot.Settle();
        Expect(Find<Moveable_Drag>("Cog").trackValue > 0.99f, "the cog to stay wound");
        Expect(Vector3.Distance(crate, Find<Moveable_PickUp>("Crate").Transform.Position) < 0.1f, "the crate to stay put");
    }

    private static void TapAll(Pilot pilot, params string[] controls)
    {
        foreach (string control in controls)
        {
            pilot.Tap(control);
            pilot.Pause(0.2f);
        }
    }

    private static void Enter(Pilot pilot, string digits)
    {
        // One control is tapped for each digit and then the enter key, so "413" taps Key4, Key1,
        // Key3 and KeyEnter.
        TapAll(pilot, [.. digits.Select(digit => $"Key{digit}"), "KeyEnter"]);
        pilot.Pause(0.4f);
    }

    /// <summary>
    /// Lets go part way, from where the object must spring back or rest on a notch, and then, as a player does, past the
    /// end, where the object must stop and to which it must snap. Both at a person's pace.
    /// </summary>
    /// <param name="pastEnd">How far along the track the hand goes on the second try, where 1 is the end.</param>
    /// <param name="partWay">How far the first try goes, and where the object rests after it.</param>
    private static void DragAlong(
        Pilot pilot, Moveable_Drag dragged, Func<float, Vector3> gripAt, float pastEnd, string picture,
        (float Reach, float RestsAt) partWay = default)
    {
        // An omitted partWay arrives as (0, 0) and becomes a quarter of the track with a spring
        // back to 0. A caller therefore cannot ask for a reach and rest of zero.
        partWay = partWay == default ? (0.25f, 0f) : partWay;
        // For the drawer this gives a try to 0.25 that must return to 0, then one to 1.5 that must
        // end at 1.
        foreach ((float reach, float rest) in new[] { partWay, (pastEnd, 1f) })
        {
            int frames = FramesToDrag(share => ScreenPoint(gripAt(share * reach)));
            pilot.Hand.Press(ScreenPoint(gripAt(0)));
            pilot.Hand.Wait(3);
            for (int frame = 1; frame <= frames; frame++)
            {
                // The reach is a float and is multiplied first, so this is no integer division.
                // The last frame lands exactly on the reach.
                pilot.Hand.MoveTo(ScreenPoint(gripAt(reach * frame / frames)));
            }

            pilot.Hand.Wait(3);
            pilot.Finish();
            // The object cannot follow the hand past its end, so a reach of 1.5 is expected to
            // show 1, while 0.25 shows 0.25. This is judged while the hand still holds it.
            float shown = MathF.Min(reach, 1);
            Expect(MathF.Abs(dragged.trackValue - shown) < 0.1f, $"the {picture} at {shown}, not at {dragged.trackValue}");
            // A try that springs back to the start leaves no picture, so the drawer is shot once
            // and the cog twice.
            if (rest > 0)
            {
                pilot.Shoot(picture);
            }

            pilot.Hand.Release();
            // The tolerance is far tighter than the 0.1 allowed under the hand, because a released
            // object must come to rest on its mark and not just near it.
            pilot.WaitFor($"the {picture} to snap to {rest}", () => MathF.Abs(dragged.trackValue - rest) < 0.005f, 2);
            pilot.Settle();
        }
    }

    /// <summary>How long a person takes to drag along the screen path from its start (0) to its end (1).</summary>
    private static int FramesToDrag(Func<float, Vector2> path)
    {
        const int Samples = 50;
        float pixels = 0;
        // Adds up 50 short straight pieces, so a curved path such as the cog's counts at nearly
        // its full length, where the distance between its two ends would be far too short.
        for (int i = 1; i <= Samples; i++)
        {
            pixels += Vector2.Distance(path((i - 1f) / Samples), path((float)i / Samples));
        }

        // Pixels over pace give seconds, and seconds over the length of a frame give frames.
        // Rounding up keeps the hand from going faster than the pace, so 30.5 frames become 31. A
        // path of no length gives 0, and DragAlong then makes no move.
        return (int)MathF.Ceiling(pixels / Hand.DragPace / EngineRun.FrameSeconds);
    }
}
