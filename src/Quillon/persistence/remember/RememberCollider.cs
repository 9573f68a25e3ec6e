/*
 * Copies the enabled flag of its object's collider to a record and back, and an object without a
 * collider is saved as off.
 */
namespace OV;

/// <summary>Saves whether its object's collider is enabled.</summary>
public class RememberCollider : RememberOnOff<ColliderData>
{
    protected override void Fill(ColliderData data) => data.isOn = AnyCollider()?.Enabled ?? false;

    protected override void Apply(ColliderData data) => AnyCollider()?.Enabled = data.isOn;

    protected override void ApplyStartState(bool isOn)
    {
        if (KickStarter.settingsManager.Exists())
        {
            AnyCollider()?.Enabled = isOn;
        }
    }
}
