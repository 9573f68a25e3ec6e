namespace Quillon;

#pragma warning disable CS8981 // Content knows the component by this lower-case name.

/// <summary>An on-screen keypad that checks its password as soon as enough keys are typed.</summary>
public class keypad : Component
{
    private const float Reach = 100;

    public SceneObject? objectToDisable;
    public SceneObject? objectToDisable2;
    public SceneObject? objectToEnable;
    public string curPassword = "846";
    public string input = "";
    public UiText? displayText;
    public AudioSource? audioData;

    /// <summary>Shown for a moment in place of the digits when a code is refused.</summary>
    public SceneObject? wrongNotice;

    /// <summary>Raised when the right password has been typed.</summary>
    public Signal accepted = new();

    private readonly RefusedCode refusal = new();

    // Unscaled seconds for which the right code has stood on the display; below 0 while it does not.
    private float acceptedFor = -1;
    private bool keypadScreen;
    private float btnClicked;
    private float numOfGuesses;

    /// <summary>Takes one key: "Q" leaves the keypad, "C" clears it, and anything else is typed.</summary>
    public void ValueEntered(string value)
    {
        // The right code stands on the display as typed until it is taken.
        if (acceptedFor >= 0)
        {
            return;
        }

        switch (value)
        {
            case "Q":
                keypadScreen = false;
                ShowScreen(false);
                Clear();
                break;
            case "C":
                Clear();
                break;
            default:
                refusal.End(wrongNotice);
                input += value;
                btnClicked++;
                displayText?.Text = input;
                break;
        }
    }

    protected override void OnStarted() => (btnClicked, numOfGuesses) = (0, curPassword.Length);

    protected override void OnFrame()
    {
        if (acceptedFor >= 0)
        {
            TakeAcceptedCode();
            return;
        }

        if (refusal.IsShowing)
        {
            displayText?.Text = refusal.Step(wrongNotice, input);
        }

        if (btnClicked < numOfGuesses)
        {
            return;
        }

        if (input == curPassword)
        {
            // The display keeps the digits for a moment, so that the player sees the last one before the keypad closes.
            Log.Info("Correct Password!");
            (input, btnClicked, acceptedFor) = ("", 0, 0);
        }
        else
        {
            // The display keeps the last digit for a moment, so that the player sees what was refused.
            refusal.Begin(input);
            (input, btnClicked) = ("", 0);
            audioData?.Play();
        }
    }

    protected override void OnDisabled()
    {
        // A right code that the player has seen on the display is not lost to a panel closed before it is taken.
        bool wasAccepted = acceptedFor >= 0;
        acceptedFor = -1;
        refusal.End(wrongNotice);
        displayText?.Text = input;
        if (wasAccepted)
        {
            accepted.Invoke();
        }
    }

    protected override void OnGui()
    {
        keypadScreen |= Gui.IsPointerPressed && IsPointingAtKeypad();
        if (keypadScreen)
        {
            ShowScreen(true);
        }
    }

    private void TakeAcceptedCode()
    {
        acceptedFor += Clock.UnscaledFrameTime;
        if (acceptedFor >= RefusedCode.DigitsSeconds)
        {
            acceptedFor = -1;
            accepted.Invoke();
        }
    }

    private static bool IsPointingAtKeypad() =>
        Camera.Main is { } camera
        && Physics.Raycast(camera.ScreenToRay(Input.MousePosition), out RayHit hit, Reach)
        && hit.Collider.SceneObject.Tag == "keypad";

    private void ShowScreen(bool isShown)
    {
        objectToDisable?.SetActive(!isShown);
        objectToDisable2?.SetActive(!isShown);
        objectToEnable?.SetActive(isShown);
    }

    private void Clear()
    {
        refusal.End(wrongNotice);
        (input, btnClicked) = ("", 0);
        displayText?.Text = input;
    }
}
