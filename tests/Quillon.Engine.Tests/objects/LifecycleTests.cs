/*
 * Checks when components are created, enabled, run and destroyed, and how objects keep their
 * order, placement and instance numbers. Most tests attach Probe components, which log their life
 * to Messages and call their hook with the name of the pass being run: "fixed", "frame", "late" or
 * "gui". Step or Run advances the engine, and the recorded calls are then compared in order. Tests
 * that care only about later events clear the record first.
 */
using System.Reflection;

namespace Quillon.Engine.Tests;

public sealed class LifecycleTests : EngineTest
{
    [Fact]
    public void A_component_waits_for_activation_and_starts_once()
    {
        var owner = new SceneObject("a");
        // The owner is inactive before the probe is added, so even the "created" message has to
        // wait for activation.
        owner.SetActive(false);
        Probe probe = owner.Add<Probe>();
        Step();
        Assert.Empty(Messages);

        owner.SetActive(true);
        Step();
        // Switching off and on again repeats the disabled and enabled messages, but "started" must
        // not come a second time.
        probe.Enabled = false;
        probe.Enabled = true;
        Step();
        Assert.Equal(["a created", "a enabled", "a started", "a disabled", "a enabled"], Messages);
    }

    [Fact]
    public void Destruction_waits_for_the_frames_end_and_disables_the_tree_first()
    {
        Probe parent = Make("a");
        Probe child = Make("b", parent.Transform);
        Step();
        Messages.Clear();

        parent.SceneObject.Destroy();
        // Destroy only marks the tree; the child still exists until the step ends.
        Assert.True(child.Exists());
        Step();
        Assert.Equal(["a disabled", "b disabled", "a destroyed", "b destroyed"], Messages);
        Assert.False(child.Exists());
        Assert.Null(Scenes.Find<Probe>());
        // Moving or querying a destroyed component must not throw, and the query finds nothing.
        child.Transform.Position += Vector3.One;
        Assert.Null(child.Get<Probe>());
    }

    [Fact]
    public void Components_keep_their_order_and_a_failing_one_does_not_stop_the_rest()
    {
        List<string> calls = [];
        Probe first = Make("a");
        Probe second = Make("b");
        Step();
        // Leaving and rejoining in separate frames would put the first probe behind the second if
        // order followed enabling; it must return to its old place.
        first.Enabled = false;
        Step();
        first.Enabled = true;
        first.hook = what => throw new InvalidOperationException(what);
        // TakeErrors empties the log, so a count of 1 in each pass shows that the first probe had
        // already run and failed there, and that the failure didn't keep the second from its turn.
        second.hook = what => calls.Add($"{what} after {TakeErrors().Length}");
        // A frame exactly one fixed step long runs the fixed pass once, so each pass appears a
        // single time.
        Runtime.RunFrame(Clock.FixedStep);
        first.hook = null;
        Assert.Equal(["fixed after 1", "frame after 1", "late after 1", "gui after 1"], calls);
    }

    [Fact]
    public void A_pass_that_drops_fails_and_enlists_runs_each_component_once_in_order()
    {
        List<string> calls = [];
        Probe[] probes = [.. "abcd".Select(name => Make(name.ToString()))];
        Step();
        foreach (Probe probe in probes)
        {
            // Other passes add an empty string, which the comparisons below filter out.
            probe.hook = what => calls.Add(what == "frame" ? probe.Name : "");
        }

        probes[1].Enabled = false;
        probes[2].hook = what => _ = what == "frame" ? throw new InvalidOperationException(what) : 0;
        // The last probe enables "b" in the middle of the frame pass, after b's place has gone by.
        // So b must not run in this frame; "c" throws and "d" records nothing, which leaves only
        // "a".
        probes[3].hook = what => probes[1].Enabled |= what == "frame";
        Step();
        Assert.Single(TakeErrors());
        Assert.Equal(["a"], calls.Where(call => call != ""));

        probes[2].hook = probes[3].hook = what => calls.Add(what == "frame" ? "later" : "");
        calls.Clear();
        Step();
        // In the next frame "b" runs in its place by creation, second, and not at the end where it
        // was enlisted.
        Assert.Equal(["a", "b", "later", "later"], calls.Where(call => call != ""));
    }

    [Fact]
    public void Components_made_as_the_creation_count_wraps_around_still_run_in_the_order_they_were_made()
    {
        // The counter starts just below its maximum and passes zero while the four probes are
        // made. Comparing the numbers by plain size would then put the later probes first.
        typeof(Component).GetField("nextSerial", BindingFlags.NonPublic | BindingFlags.Static)!.SetValue(null, uint.MaxValue - 1);
        List<string> calls = [];
        Probe[] probes = [.. "abcd".Select(name => Make(name.ToString()))];
        foreach (Probe probe in probes)
        {
            probe.hook = what => calls.Add(what == "frame" ? probe.Name : "");
        }

        probes[0].Enabled = probes[2].Enabled = false;
        Step();
        // They are enabled again in reverse, so the expected order can only come from when they
        // were made.
        probes[2].Enabled = probes[0].Enabled = true;
        calls.Clear();
        Step();
        Assert.Equal(["a", "b", "c", "d"], calls.Where(call => call != ""));
    }

    [Fact]
    public void A_stopped_clock_keeps_frames_and_real_waits_but_not_steps_or_timed_work()
    {
        List<string> calls = [];
        Probe probe = Make("a");
        Step();
        Assert.Equal(0, Clock.Time);

        Clock.TimeScale = 0;
        probe.hook = calls.Add;
        // The call and the destruction are both timed in game time, so neither may happen during
        // the stopped second that follows.
        probe.CallLater(() => calls.Add("later"), 0.1f);
        probe.SceneObject.Destroy(0.2f);
        Run(1);
        Assert.Equal(["frame", "late", "gui"], calls.Distinct());
        Assert.Equal(0, Clock.FrameTime);

        Clock.TimeScale = 1;
        // Ten fixed steps of 0.02 fit into 0.2 seconds. The call is due halfway through, and the
        // destruction at the end.
        Run(0.2f);
        Assert.Equal(10, calls.Count(call => call == "fixed"));
        Assert.Contains("later", calls);
        Assert.False(probe.Exists());
    }

    [Fact]
    public void Messages_reach_own_operations_only()
    {
        Probe parent = Make("a");
        Make("b", parent.Transform);
        Messages.Clear();
        parent.SceneObject.Broadcast("Note", 4);
        // DestroyNow is a method of the engine's own and not an operation of the probe, so the
        // message must go unheard. If it were obeyed, disabled and destroyed messages would follow
        // the two notes.
        parent.SceneObject.Send("DestroyNow");
        Assert.Equal(["a note 4", "b note 4"], Messages);
    }

    [Fact]
    public void Reparenting_keeps_the_world_placement_and_refuses_a_circle()
    {
        Transform parent = new SceneObject().Transform;
        (parent.Position, parent.Euler, parent.LocalScale) = (new(1, 2, 3), new(0, 90, 0), new(2, 3, 4));
        Transform child = new SceneObject().Transform;
        child.Position = new Vector3(5, 0, 0);
        // The parent is turned and unevenly scaled, so the child's local values must change for
        // its world position, direction and scale to stay the same.
        child.SetParent(parent);
        AssertNear(new Vector3(5, 0, 0), child.Position);
        AssertNear(Vector3.Forward, child.Forward);
        AssertNear(Vector3.One, child.WorldScale);

        parent.Position += Vector3.Up;
        // The child is already under this parent, so the call would close a circle. It has to be
        // ignored, with both placements as they were.
        parent.SetParent(child);
        AssertNear(new Vector3(5, 1, 0), child.Position);
        Assert.Null(parent.Parent);
    }

    [Fact]
    public void A_restored_instance_number_is_not_given_again()
    {
        // After a number is reserved, new objects must get higher ones, or a restored object could
        // share its number with a new one.
        EngineObject.ReserveInstanceId(EngineObject.FirstInstanceId + 7);
        Assert.True(new SceneObject().InstanceId > EngineObject.FirstInstanceId + 7);
    }

    [Fact]
    public void An_object_keeps_its_instance_number_and_shares_it_with_no_other()
    {
        var first = new SceneObject();
        Probe second = Make("second");
        int number = first.InstanceId;
        Assert.NotEqual(number, second.InstanceId);
        Assert.NotEqual(number, second.SceneObject.InstanceId);
        Assert.Equal(number, first.InstanceId);
    }

    [Fact]
    public void Components_keep_their_order_as_an_object_grows_and_loses_some()
    {
        var owner = new SceneObject("a");
        // Twenty probes make the object's storage grow several times over, and the two removals
        // leave gaps near both ends that must close without reordering the rest.
        Probe[] probes = [.. Enumerable.Range(0, 20).Select(_ => owner.Add<Probe>())];
        probes[3].DestroyNow();
        probes[17].DestroyNow();
        Probe late = owner.Add<Probe>();

        // The transform comes first among an object's components, so skipping one entry gives the
        // list of probes.
        Component[] expected = [owner.Transform, .. probes.Where((_, i) => i is not (3 or 17)), late];
        Assert.Equal(expected, owner.Components);
        Assert.Equal(expected.Skip(1), owner.GetAll<Probe>());
    }

    [Fact]
    public void A_destroyed_objects_components_are_not_kept_alive_by_the_storage_it_gave_back()
    {
        WeakReference[] components = MakeAndDestroy(count: 40);
        Step();
        // A new object may take over the storage given back; the old references in it must be gone
        // all the same.
        _ = new SceneObject("next").Add<Probe>();

        // The second collection removes objects that the first only handed to their finalizers.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.All(components, component => Assert.False(component.IsAlive));
    }

    // Apart, so that no local of the test holds a component.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference[] MakeAndDestroy(int count)
    {
        var owner = new SceneObject("gone");
        var components = new WeakReference[count];
        for (int i = 0; i < count; i++)
        {
            // Only a weak reference is kept, so nothing in the test can hold the component alive.
            components[i] = new WeakReference(owner.Add<Plain>());
        }

        owner.DestroyNow();
        return components;
    }

    private static Probe Make(string name, Transform? parent = null) => new SceneObject(name, parent).Add<Probe>();

    /// <summary>
    /// Has no behaviour of its own, so a reference that survives can only be one the engine holds.
    /// </summary>
    private sealed class Plain : Component
    {
    }
}
