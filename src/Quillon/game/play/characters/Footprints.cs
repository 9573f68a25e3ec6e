namespace Quillon;

/// <summary>Leaves a print in the snow for each step that the walk animation reports.</summary>
public class Footprints : Component
{
    /// <summary>How many prints one walker leaves before the oldest are taken away.</summary>
    public const int MostPrints = 32;

    private readonly Queue<SceneObject> prints = [];

    public float footprintOffset = 0.05f;
    public SceneObject? leftFootprint;
    public SceneObject? rightFootprint;
    public Transform? leftFootLocation;
    public Transform? rightFootLocation;

    private static bool IsSnowy =>
        Scenes.Active.Name is "31_AsianAlley_snow" or "01_Shelter_snow" or "03_StreetLevel_snow" or "04_BusStop_snow";

    public void LeftFootprint() => Leave(leftFootprint, leftFootLocation);

    public void RightFootprint() => Leave(rightFootprint, rightFootLocation);

    // A foot's forward axis points out of its sole.
    private void Leave(SceneObject? print, Transform? foot)
    {
        if (!IsSnowy || !print.Exists() || !foot.Exists() || !Physics.Raycast(foot.Position, foot.Forward, out RayHit hit))
        {
            return;
        }

        prints.Enqueue(print.Copy(hit.Point + (hit.Normal * footprintOffset), Quaternion.LookRotation(hit.Normal, foot.Up)));
        if (prints.Count > MostPrints)
        {
            prints.Dequeue().Destroy();
        }
    }
}
