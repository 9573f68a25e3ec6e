/*
 * Checks each key of the Moves table in every frame and, for those held, sets one animator switch
 * and clears the ones listed with it. A turn also starts a timed routine that goes over to
 * walking.
 */
namespace Quillon;

/// <summary>Tries out the cat's animations from the keyboard.</summary>
public class Cat : Component
{
    private const float TurnSeconds = 0.9f;

    /// <summary>
    /// Off names only the switches to clear, and others keep their value: Digit7 clears Running but
    /// leaves Idle as it was.
    /// </summary>
    private static readonly (Key Key, string On, string[] Off)[] Moves =
    [
        (Key.Digit1, "Idle", ["Walking"]),
        (Key.Digit2, "Walking", ["Idle", "Turnright", "Turnleft"]),
        (Key.Digit3, "Turnright", ["Walking"]),
        (Key.Digit4, "Turnleft", ["Walking"]),
        (Key.Digit5, "Trotting", ["Walking"]),
        (Key.Digit6, "Running", ["Trotting"]),
        (Key.Digit7, "Jumping", ["Running"]),
        (Key.Digit8, "Sneaking", ["Jumping", "Attack"]),
        (Key.Digit9, "Attack", ["Sneaking"]),
        (Key.Digit0, "Sitting", ["Attack"]),
        (Key.Keypad0, "Meow", ["Sitting"]),
        (Key.Keypad1, "Getup", ["Meow"]),
        (Key.Keypad2, "Eating", ["Getup"]),
        (Key.Keypad3, "Licking", ["Eating"]),
        (Key.Keypad4, "Attack2", ["Licking", "Hited"]),
        (Key.Keypad5, "Hited", ["Attack2"]),
        (Key.Keypad6, "Died", ["Hited"]),
    ];

    private Animator? cat;

    protected override void OnStarted() => cat = Get<Animator>();

    protected override void OnFrame()
    {
        // Rows apply in table order, so a later one has the last word: with Digit1 and Digit2 both
        // held, Walking ends on and Idle off.
        foreach ((Key key, string on, string[] off) in Moves)
        {
            if (Input.KeyHeld(key))
            {
                Switch(on, off);
                if (on is "Turnright" or "Turnleft")
                {
                    StartMachine(WalkAfterTurn());
                }
            }
        }
    }

    private IEnumerator<Wait> WalkAfterTurn()
    {
        yield return Wait.Seconds(TurnSeconds);
        // Clears both turns, so that one routine serves either direction.
        Switch("Walking", ["Turnright", "Turnleft"]);
    }

    private void Switch(string on, ReadOnlySpan<string> off)
    {
        cat?.SetBool(on, true);
        foreach (string parameter in off)
        {
            cat?.SetBool(parameter, false);
        }
    }
}
