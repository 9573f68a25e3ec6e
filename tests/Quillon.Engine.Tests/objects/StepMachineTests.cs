/*
 * Checks when step machines and repeating calls go on, by the frame numbers they leave in a shared
 * list. The tests start Record or a local iterator on one probe, let frames pass with Step or Run,
 * and compare the list. Record runs up to its first wait inside StartMachine, so its first entry
 * is the frame it was started in.
 */
namespace Quillon.Engine.Tests;

public sealed class StepMachineTests : EngineTest
{
    private readonly Probe owner = new SceneObject().Add<Probe>();
    private readonly List<int> frames = [];

    [Fact]
    public void Each_wait_ends_in_the_frame_it_should()
    {
        Step();
        owner.StartMachine(Record(
            Wait.NextFrame, Wait.EndOfFrame, Wait.EndOfFrame, Wait.Seconds(0.5f), Wait.Until(() => true), Wait.RealSeconds(0)));
        Run(1);
        // The second EndOfFrame begins at the end of frame 2 and lasts to the end of frame 3. Half
        // a second is 30 frames, giving 33; a condition that already holds costs no frame, while
        // zero real seconds still cost one.
        Assert.Equal([1, 2, 2, 3, 33, 33, 34], frames);
    }

    [Fact]
    public void A_waiting_machine_goes_on_in_the_frame_the_other_ends()
    {
        IEnumerator<Wait> Outer()
        {
            yield return Wait.For(owner.StartMachine(Record(Wait.NextFrame)));
            yield return Wait.For(Record(Wait.NextFrame));
            frames.Add(-Clock.FrameCount);
        }

        owner.StartMachine(Outer());
        Step(3);
        // The first Record ends in frame 1 and the outer machine starts the next one in that same
        // frame, hence 1 twice. The negative entry marks the outer machine going on in frame 2.
        Assert.Equal([0, 1, 1, 2, -2], frames);
    }

    [Fact]
    public void A_machine_that_stops_itself_runs_to_its_next_wait()
    {
        IEnumerator<Wait> Quit()
        {
            owner.StopAllMachines();
            frames.Add(1);
            yield return Wait.NextFrame;
            frames.Add(2);
        }

        owner.StartMachine(Quit());
        Step(2);
        // Stopping does not interrupt code that is already running, so 1 is added, but the wait is
        // never resumed.
        Assert.Equal([1], frames);
    }

    [Theory]
    [InlineData("name", false)]
    [InlineData("deactivate", false)]
    [InlineData("destroy", false)]
    [InlineData("disable", true)]
    public void What_stops_a_machine(string way, bool survives)
    {
        StepMachine machine = owner.StartMachine(Record(Wait.Seconds(1)));
        switch (way)
        {
            case "name": owner.StopMachine(nameof(Record)); break;
            // Switching the object back on does not revive the machine.
            case "deactivate": owner.SceneObject.SetActive(false); owner.SceneObject.SetActive(true); break;
            case "destroy": owner.DestroyNow(); break;
            default: owner.Enabled = false; break;
        }

        Assert.Equal(survives, machine.IsRunning);
        Run(2);
        Assert.Equal(survives ? 2 : 1, frames.Count);
    }

    [Fact]
    public void A_call_repeats_until_it_is_cancelled()
    {
        void Tick() => frames.Add(Clock.FrameCount);
        Step();
        owner.CallRepeating(Tick, 0.5f, 0.25f);
        Run(1);
        owner.CancelCalls(Tick);
        Run(1);
        // The first call comes 30 frames after frame 1, the others 15 frames apart; the second Run
        // adds none.
        Assert.Equal([31, 46, 61], frames);
    }

    private IEnumerator<Wait> Record(params Wait[] waits)
    {
        frames.Add(Clock.FrameCount);
        foreach (Wait wait in waits)
        {
            yield return wait;
            frames.Add(Clock.FrameCount);
        }
    }
}
