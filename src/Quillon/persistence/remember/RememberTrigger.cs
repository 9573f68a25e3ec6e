/*
 * Saves and restores the enabled flag of the object's collider directly, while the start state
 * goes through the trigger's own TurnOn and TurnOff. An object without a collider is saved as off.
 */
namespace OV;

/// <summary>Saves whether its trigger is on.</summary>
public class RememberTrigger : RememberOnOff<TriggerData>
{
    protected override void Fill(TriggerData data) => data.isOn = AnyCollider()?.Enabled ?? false;

    protected override void Apply(TriggerData data) => AnyCollider()?.Enabled = data.isOn;

    protected override void ApplyStartState(bool isOn)
    {
        if (!Enabled || Get<OV_Trigger>() is not { } trigger)
        {
            return;
        }

        if (isOn)
        {
            trigger.TurnOn();
        }
        else
        {
            trigger.TurnOff();
        }
    }
}
