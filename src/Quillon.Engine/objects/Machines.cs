namespace Quillon.Engine;

/// <summary>All running step machines, in the order they were started.</summary>
internal static class Machines
{
    private static readonly List<StepMachine> Running = [];

    public static long Pass { get; private set; }

    public static StepMachine Start(Component owner, IEnumerator<Wait> steps)
    {
        var machine = new StepMachine(owner, steps);
        if (!owner.Exists() || !owner.SceneObject.IsActive)
        {
            Log.Warning($"A step machine cannot start on the inactive object '{owner.Name}'.", owner);
            machine.Stop();
            return machine;
        }

        owner.HasMachines = true;
        Running.Add(machine);
        machine.Resume();
        return machine;
    }

    /// <summary>Stops an owner's machines of one name, or with null all of them.</summary>
    public static void Stop(Component owner, string? name)
    {
        if (!owner.HasMachines)
        {
            return;
        }

        owner.HasMachines = name is not null;
        foreach (StepMachine machine in Running)
        {
            if (machine.Owner == owner && (name is null || machine.IsNamed(name)))
            {
                machine.Stop();
            }
        }
    }

    /// <summary>Resumes the machines that wait for a fixed step, for the frame's end, or for anything else.</summary>
    public static void Run(WaitKind phase)
    {
        Pass++;
        for (int i = 0; i < Running.Count; i++)
        {
            if (Running[i] is { IsRunning: true } machine && machine.LastPass != Pass)
            {
                machine.ResumeIfDue(phase);
            }
        }

        Running.RemoveAll(static machine => !machine.IsRunning);
    }

    public static void Reset() => Running.Clear();
}
