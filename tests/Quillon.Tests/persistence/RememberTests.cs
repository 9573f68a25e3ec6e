/*
 * Checks that each kind of Remember component brings its object's state back, both after leaving
 * the room and after loading a save in a new run. A table holds one case for each kind: the
 * components to build, a change to make and a way to read the result. One theory runs them through
 * the same steps, finding the subject again by its ID each time, since the objects do not outlive
 * their scene. A second test covers the start state and saving that was prevented.
 */
using OV;

namespace Quillon.Tests;

public sealed class RememberTests : SavingTest
{
    /// <summary>
    /// The key is the tail of the saver's type name, so "Collider" is tested with RememberCollider.
    /// A reader must return something that compares by value, such as a tuple or a string, because
    /// results from different scene objects are compared. To cover a new saver, add an entry here.
    /// </summary>
    private static readonly Dictionary<string, Case> Kinds = new()
    {
        ["ActionListParameters"] = Of<Cutscene>(
            "\"useParameters\": true, \"parameters\": [{ \"ID\": 0, \"parameterType\": \"String\" }]",
            list => list.parameters[0].SetValue("a|b: c"),
            list => list.parameters[0].stringValue),
        ["Animator"] = Of<Animator>(
            """
            "graph": { "type": "AnimatorGraph", "parameters": [{ "name": "Speed" }],
              "layers": [{ "states": [{ "name": "Idle" }, { "name": "Walk" }] }] }
            """,
            animator =>
            {
                // Sets both a parameter and a state, since the reader compares the two together.
                animator.SetFloat("Speed", -0.5f);
                animator.Play("Walk", 0, 0);
            },
            animator => (animator.GetFloat("Speed"), animator.GetCurrentState(0).Hash)),
        ["Collider"] = Of<BoxCollider>("", box => box.Enabled = false, box => box.Enabled),
        ["Color"] = Of<UiText>("", text => text.Color = new Color(0.5f, 0.25f, 1, 1), text => text.Color),
        ["Container"] = Of<Container>("\"items\": [{ \"linkedID\": 1, \"count\": 2 }]", box => box.RemoveAll(), box => box.Count),
        ["Conversation"] = Of<Conversation>(
            "\"options\": [{ \"ID\": 1 }, { \"ID\": 2, \"label\": \"Bye\" }]",
            talk => (talk.options[0].isOn, talk.options[1].label, talk.options[1].hasBeenChosen) = (false, "a|b: c", true),
            talk => string.Concat(talk.options.Select(option => (option.isOn, option.label, option.hasBeenChosen)))),
        ["FootstepSounds"] = Of<FootstepSounds>(
            "",
            steps => steps.runSounds = [Clip],
            steps => (steps.footstepSounds.Length, steps.runSounds.FirstOrDefault()?.Name)),
        ["Hotspot"] = Of<Hotspot>(
            "\"provideUseInteraction\": true, \"useButtons\": [{}, {}]",
            hotspot =>
            {
                // Only the second button is disabled, so reading both shows that their states are
                // kept apart.
                hotspot.TurnOff();
                hotspot.SetName("Open door", -1);
                hotspot.SetButtonState(hotspot.useButtons[1], false);
            },
            hotspot => (hotspot.IsOn(), hotspot.GetName(0), hotspot.useButtons[0].isDisabled, hotspot.useButtons[1].isDisabled)),
        ["Material"] = Of<MeshRenderer>(
            "\"sharedMaterial\": { \"type\": \"Material\" }",
            renderer => renderer.SharedMaterial = Content.Load<Material>("resources/SaveableData/Materials/rust"),
            renderer => renderer.SharedMaterial?.Name),
        ["Moveable"] = Of<Moveable>(
            "",
            mover => (mover.Transform.Position, mover.Transform.Euler) = (new(1.5f, 0, 0), new(0, 90, 0)),
            mover => (mover.Transform.Position, MathF.Round(mover.Transform.Euler.Y))),
        ["Name"] = Of<Marker>("", marker => marker.SceneObject.Name = "Renamed", marker => marker.SceneObject.Name),
        ["NavMesh2D"] = Of<NavigationMesh>(
            "", mesh => mesh.AddHole(Find<PolygonCollider2D>("Hole")), mesh => mesh.polygonColliderHoles.Count),
        ["NPC"] = Of<NPC>(
            "",
            npc =>
            {
                npc.Teleport(new Vector3(2.5f, 0, -1));
                (npc.walkSpeedScale, npc.walkSound) = (0.5f, Clip);
            },
            npc => (npc.Transform.Position, npc.walkSpeedScale, npc.walkSound?.Name)),
        ["ParticleSystem"] = Of<ParticleEmitter>("", emitter => emitter.Pause(), emitter => emitter.IsPaused),
        ["Shapeable"] = Of<Shapeable>(
            "\"shapeGroups\": [{ \"shapeKeys\": [{ \"ID\": 3 }] }]",
            shapes => shapes.SetActiveKey(0, 3, 12.5f, 0, MoveMethod.Linear),
            shapes => (shapes.shapeGroups[0].GetActiveKeyID(), shapes.shapeGroups[0].GetActiveKeyValue()),
            beside: "SkinnedMeshRenderer"),
        ["Sound"] = Of<Sound>(
            "", sound => sound.Play(Clip, true), sound => (sound.IsPlaying(), sound.audioSource?.Clip?.Name), "AudioSource"),
        ["Timeline"] = Of<TimelineDirector>(
            """
            "timeline": { "type": "Timeline",
              "tracks": [{ "type": "ActivationTrack", "clips": [{ "type": "ActivationShot", "duration": 60 }] }] }
            """,
            director =>
            {
                // The timeline goes on playing between reads, so the reader cuts the time to whole
                // seconds. Starting at 20.5 leaves almost half a second before 20 would turn into
                // 21, and the 60 s clip keeps it from running out.
                director.Play();
                director.Time = 20.5;
            },
            director => (director.IsPlaying, (int)director.Time)),
        ["Track"] = Of<DragTrack_Straight>(
            "\"allTrackSnapData\": [{ \"id\": 4 }, { \"id\": 2 }]",
            track => track.allTrackSnapData[1].isDisabled = true,
            track => (track.allTrackSnapData[0].IsEnabled, track.allTrackSnapData[1].IsEnabled)),
        ["Transform"] = Of<Marker>(
            "", marker => marker.Transform.LocalScale = new(1.5f, 2, 1), marker => marker.Transform.LocalScale),
        ["Trigger"] = Of<OV_Trigger>("", trigger => trigger.TurnOff(), trigger => trigger.IsOn(), beside: "BoxCollider"),
        ["Variables"] = Of<Variables>(
            "\"vars\": [{ \"Type\": \"Float\" }, { \"id\": 1, \"Type\": \"SceneObject\" }]",
            holder => (holder.vars[0].FloatValue, holder.vars[1].SceneObjectValue) = (-1.5f, Scenes.FindByName("Hole")),
            holder => (holder.vars[0].FloatValue, holder.vars[1].SceneObjectValue?.Name)),
        ["VideoPlayer"] = Of<VideoPlayer>(
            "\"clip\": \"video/lights.avi\", \"autoPlay\": false",
            player => player.Time = 0.5,
            player => (player.IsPlaying, player.Time)),
        ["Visibility"] = Of<MeshRenderer>("", renderer => renderer.Enabled = false, renderer => renderer.Enabled),
    };

    /// <summary>
    /// Supplies the content that the cases load by path. The clip and the material lie under
    /// resources/SaveableData, where the cases that use them expect to find them.
    /// </summary>
    public RememberTests()
    {
        Borrow("video/lights.avi");
        Borrow("sounds/effects/door.ogg", asKey: "resources/SaveableData/Audio/door.ogg");
        Write("resources/SaveableData/Materials/rust", """{ "type": "Material" }""");
    }

    public static TheoryData<string> KindNames => [.. Kinds.Keys];

    private static AudioClip? Clip => Content.Load<AudioClip>("resources/SaveableData/Audio/door.ogg");

    /// <summary>
    /// Found by its ID and not by its name, because the Name case renames it. The component found
    /// is a saver derived from ConstantID, hence the inexact type match.
    /// </summary>
    private static SceneObject Subject => Assert.IsType<ConstantID>(ConstantID.GetComponent(7), exactMatch: false).SceneObject;

    [Theory]
    [MemberData(nameof(KindNames))]
    public void A_state_survives_leaving_the_room_and_loading_in_a_new_run(string kind)
    {
        Case remembered = Kinds[kind];

        // The subject has a second saver on its ID, whose record the first must leave alone.
        string objects = $$"""
            { "name": "Hole", "components": [{ "type": "PolygonCollider2D" }, { "type": "ConstantID", "constantID": 9 }] },
            { "name": "Subject", "components": [{{remembered.Components}},
              { "type": "Remember{{kind}}", "constantID": 7 }, { "type": "RememberName", "constantID": 7 }] }
            """;
        Launch(objects);
        object? atFirst = remembered.Read(Subject);
        remembered.Change(Subject);
        Step(2);
        object? changed = remembered.Read(Subject);
        // Without a visible change the later comparisons would pass even if nothing had been
        // remembered.
        Assert.NotEqual(atFirst, changed);

        // Leaving and coming back rebuilds the room inside one run, so only the record kept in
        // memory can restore the state. The save and second launch below then test the way through
        // the store.
        GoTo(1);
        GoTo(0);
        Assert.Equal(changed, remembered.Read(Subject));

        SaveSystem.SaveGame(1);
        Launch(objects);
        Load(1);
        Assert.Equal(changed, remembered.Read(Subject));
    }

    /// <summary>
    /// The collider starts off and is then switched on. With a record it comes back on; with saving
    /// prevented no record of it applies, so the start state turns it off again. The prevention
    /// itself has to last through the trip in both rows.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_record_overrides_the_start_state_unless_its_saving_was_prevented(bool prevented, bool isOnAfterwards)
    {
        Launch("""
            { "name": "Door", "components": [
              { "type": "BoxCollider" }, { "type": "RememberCollider", "constantID": 7, "startState": "Off" }] }
            """);
        Assert.False(Find<Collider>("Door").Enabled);
        Find<Collider>("Door").Enabled = true;
        Find<Remember>("Door").SavePrevented = prevented;

        GoTo(1);
        GoTo(0);

        Assert.Equal((isOnAfterwards, prevented), (Find<Collider>("Door").Enabled, Find<Remember>("Door").SavePrevented));
    }

    /// <summary>
    /// Builds a case for a component type, whose name serves as its type in the scene's JSON. A
    /// companion goes first: the Trigger case yields a BoxCollider and then an OV_Trigger. Both
    /// delegates fetch the component from the subject they are given, and fail if it is missing.
    /// </summary>
    private static Case Of<T>(string members, Action<T> change, Func<T, object?> read, string? beside = null)
        where T : Component
    {
        // The comma is written only when members follow, since a dangling one would spoil the
        // JSON.
        string own = $$"""{ "type": "{{typeof(T).Name}}"{{(members == "" ? "" : ",")}} {{members}} }""";
        return new(
            beside is null ? own : $$"""{ "type": "{{beside}}" }, {{own}}""",
            subject => change(Assert.IsType<T>(subject.Get<T>())),
            subject => read(Assert.IsType<T>(subject.Get<T>())));
    }

    /// <summary>
    /// Takes the whole scene object and not the component, so that cases for different component
    /// types fit into one dictionary.
    /// </summary>
    private sealed record Case(string Components, Action<SceneObject> Change, Func<SceneObject, object?> Read);
}
