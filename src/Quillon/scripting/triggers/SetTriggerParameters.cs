namespace OV;

/// <summary>Gives its values to the list asset of a trigger on the same object whenever that fires.</summary>
public class SetTriggerParameters : SetParametersBase
{
    private OV_Trigger? ownTrigger;

    public void OnRunTrigger(OV_Trigger trigger, SceneObject? collidingObject)
    {
        if (trigger.SceneObject != SceneObject
            || trigger is not { source: ActionListSource.AssetFile, assetFile: { NumParameters: > 0 } asset })
        {
            return;
        }

        // The values are meant for the object's first trigger, but serve any other that takes as many.
        if (ownTrigger?.assetFile is not { } ownAsset || ownAsset.NumParameters == asset.NumParameters)
        {
            AssignParameterValues(trigger);
        }
    }

    protected override void OnEnabled()
    {
        ownTrigger = Get<OV_Trigger>();
        EventManager.OnRunTrigger += OnRunTrigger;
    }

    protected override void OnDisabled() => EventManager.OnRunTrigger -= OnRunTrigger;
}
