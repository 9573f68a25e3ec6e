namespace Quillon.Engine;

/// <summary>A button in this frame and the one before.</summary>
internal readonly record struct ButtonState(bool IsHeld, bool WasHeld)
{
    public bool IsDown => IsHeld && !WasHeld;

    public bool IsUp => WasHeld && !IsHeld;

    public ButtonState Next(bool isHeld) => new(isHeld, IsHeld);
}

/// <summary>Buttons that change at most once a frame, so that a press shorter than a frame is still seen.</summary>
internal sealed class ButtonBank(int count)
{
    // Bounds how long a burst of presses during a stall goes on being replayed.
    private const int MaxPendingChanges = 8;

    private readonly ButtonState[] states = new ButtonState[count];
    private readonly int[] pendingChanges = new int[count];

    public bool AnyHeld { get; private set; }

    public bool AnyDown { get; private set; }

    public ButtonState this[int index] => Contains(index) ? states[index] : default;

    public void Set(int index, bool isHeld)
    {
        if (!Contains(index))
        {
            return;
        }

        ref int pending = ref pendingChanges[index];
        bool willBeHeld = states[index].IsHeld ^ int.IsOddInteger(pending);
        if (isHeld != willBeHeld)
        {
            pending += pending < MaxPendingChanges ? 1 : -1;
        }
    }

    public void ReleaseAll()
    {
        for (int i = 0; i < count; i++)
        {
            Set(i, false);
        }
    }

    public void Advance()
    {
        AnyHeld = AnyDown = false;
        for (int i = 0; i < count; i++)
        {
            bool changes = pendingChanges[i] > 0;
            if (changes)
            {
                pendingChanges[i]--;
            }

            states[i] = states[i].Next(states[i].IsHeld ^ changes);
            AnyHeld |= states[i].IsHeld;
            AnyDown |= states[i].IsDown;
        }
    }

    private bool Contains(int index) => index >= 0 && index < count;
}
