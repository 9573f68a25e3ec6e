namespace Quillon;

/// <summary>Leaves a print in the snow for each step that the walk animation reports.</summary>
public class Footprints : Component
{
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
        if (IsSnowy && foot.Exists() && Physics.Raycast(foot.Position, foot.Forward, out RayHit hit))
        {
            print?.Copy(hit.Point + (hit.Normal * footprintOffset), Quaternion.LookRotation(hit.Normal, foot.Up));
        }
    }
}
