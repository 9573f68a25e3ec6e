namespace OV;

/// <summary>Moves one hand of a character to a target, and from one target to the next.</summary>
public class IKLimbController
{
    // At most two: the one fading out, then the one fading in.
    private readonly List<IKCommand> ikCommands = [];
    private bool isControlling;

    public void AddTarget(Transform? target, Curve? curve, bool isInstant)
    {
        if (!target.Exists() || curve is null)
        {
            return;
        }

        ikCommands.RemoveRange(0, Math.Max(ikCommands.Count - 1, 0));
        if (ikCommands is [var previous])
        {
            // A target that was released in this very frame is still at full weight, but must be taken again.
            if (previous.HasTarget(target) && previous.IsActive && !previous.IsInTransition)
            {
                return;
            }

            if (isInstant || previous.IsInTransition)
            {
                ikCommands.Clear();
            }
            else
            {
                previous.Deactivate(curve);
            }
        }

        Control(new IKCommand(target, curve, isInstant));
    }

    public void Clear(bool isInstant)
    {
        if (isInstant)
        {
            ikCommands.Clear();
        }

        ikCommands.ForEach(static command => command.Deactivate());
    }

    public void Update()
    {
        if (isControlling)
        {
            ikCommands.ForEach(static command => command.Update(Clock.FrameTime));
        }
    }

    public void OnAnimatorIK(Animator animator, IKGoal goal)
    {
        if (!isControlling)
        {
            return;
        }

        // Goals last for one frame, so the remaining command is applied in the same pass or the hand would twitch.
        if (ikCommands is [{ IsReadyToDestroy: true }, _])
        {
            ikCommands.RemoveAt(0);
        }

        if (ikCommands.Count == 0)
        {
            animator.SetIKPositionWeight(goal, 0);
            isControlling = false;
        }
        else
        {
            ikCommands[^1].OnAnimatorIK(animator, goal, ikCommands.Count > 1 ? ikCommands[0] : null);
        }
    }

    public string CreateSaveData() => isControlling && ikCommands is [.., { IsActive: true } last] ? last.GetSaveData() : "";

    public void LoadData(string? text)
    {
        Clear(isInstant: true);
        if (!string.IsNullOrEmpty(text) && IKCommand.LoadData(text) is { } command)
        {
            Control(command);
        }
    }

    private void Control(IKCommand command)
    {
        ikCommands.Add(command);
        isControlling = true;
    }
}
