/*
 * Carries the options toggle's state to the on/off labels, the UI input module, the input settings
 * and the saved option, and reloads toggle and labels from that option on each enabling.
 */
using OV;

namespace Quillon;

/// <summary>The options screen's switch for touch controls, which this edition keeps hidden.</summary>
public class ChangeControls : Component
{
    public UiToggle? touchControl;
    public SceneObject? _touchText;
    public SceneObject? _onText;
    public SceneObject? _offText;
    public SceneObject? _controls;

    private static bool UsesTouchControls => Options.optionsData is { touchControls: true };

    public void ChangetoTouch()
    {
        bool isOn = touchControl is { IsOn: true };
        ShowState(isOn);
        MappedInputBridge.instance?.AllowTouchInput(isOn);
        if (isOn)
        {
            MappedInputBridge.UseTouchSettings();
            // The popup appears only when the saved option was still off, so this test must come
            // before SetTouchControls below, which would otherwise make it look already on.
            if (!UsesTouchControls)
            {
                UiManager.Instance.LoadUI(UiManager.SCREEN.TouchTogglePopup, true);
            }
        }

        Options.SetTouchControls(isOn);
    }

    protected override void OnEnabled()
    {
        touchControl?.IsOn = UsesTouchControls;
        ShowState(UsesTouchControls);
    }

    protected override void OnStarted()
    {
        touchControl?.SceneObject.SetActive(false);
        _controls?.SetActive(false);
    }

    private void ShowState(bool isOn)
    {
        _onText?.SetActive(isOn);
        _offText?.SetActive(!isOn);
    }
}
