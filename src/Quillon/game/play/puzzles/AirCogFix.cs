/*
 * Applies the saved state of the cog to its body once loading finishes, listening only while
 * enabled. Separately, DisableInput and EnableInput form a pair to be called around the animation.
 */
using OV;

namespace Quillon;

/// <summary>Holds the cog still in a loaded game in which it is fixed, and suspends input around its animation.</summary>
public class AirCogFix : Component
{
    private const int CogFixedVariable = 215;

    private Body? rb;

    public void DisableInput() => MappedInputBridge.instance?.SetDefaultMap(false);

    public void EnableInput()
    {
        // Touch players get input back through AllowTouchInput, the rest through the default map;
        // null options count as no touch controls.
        if (Options.optionsData is { touchControls: true })
        {
            MappedInputBridge.instance?.AllowTouchInput(true);
        }
        else
        {
            MappedInputBridge.instance?.SetDefaultMap(true);
        }
    }

    protected override void OnCreated() => rb = Get<Body>();

    protected override void OnEnabled() => EventManager.OnFinishLoading += OnFinishLoading;

    protected override void OnDisabled() => EventManager.OnFinishLoading -= OnFinishLoading;

    private void OnFinishLoading()
    {
        if (GlobalVariables.GetBooleanValue(CogFixedVariable))
        {
            rb?.Locks = AxisLocks.All;
        }
        else
        {
            // Without locks the cog is free to move, so gravity goes off to keep it from falling.
            rb?.UseGravity = false;
            rb?.Locks = AxisLocks.None;
        }
    }
}
