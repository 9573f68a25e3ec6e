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

    /// <summary>Raised when the right password has been typed.</summary>
    public Signal accepted = new();

    private bool keypadScreen;
    private float btnClicked;
    private float numOfGuesses;

    /// <summary>Takes one key: "Q" leaves the keypad, "C" clears it, and anything else is typed.</summary>
    public void ValueEntered(string value)
    {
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
                input += value;
                btnClicked++;
                displayText?.Text = input;
                break;
        }
    }

    protected override void OnStarted() => (btnClicked, numOfGuesses) = (0, curPassword.Length);

    protected override void OnFrame()
    {
        if (btnClicked < numOfGuesses)
        {
            return;
        }

        if (input == curPassword)
        {
            Log.Info("Correct Password!");
            (input, btnClicked) = ("", 0);
            accepted.Invoke();
        }
        else
        {
            Clear();
            audioData?.Play();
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
        (input, btnClicked) = ("", 0);
        displayText?.Text = input;
    }
}
