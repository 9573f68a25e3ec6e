namespace Quillon;

/// <summary>Leaves a print in the snow for each step that the walk animation reports.</summary>
public class Footprints : Component
{
    /// <summary>How many prints one walker leaves before the oldest are taken away.</summary>
    public const int MostPrints = 32;

    // Each print with the template it was copied from.
    private readonly Queue<(SceneObject Print, SceneObject From)> prints = [];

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

        Vector3 place = hit.Point + (hit.Normal * footprintOffset);
        Quaternion turn = Quaternion.LookRotation(hit.Normal, foot.Up);
        prints.Enqueue((Reused(print, place, turn) ?? print.Copy(place, turn), print));
    }

    /// <summary>The oldest print moved to a new place, when there are as many as there may be and it is of the same kind.</summary>
    /// <remarks>Walking leaves several prints a second, and new copies would keep the collector busy.</remarks>
    private SceneObject? Reused(SceneObject print, Vector3 place, Quaternion turn)
    {
        if (prints.Count < MostPrints)
        {
            return null;
        }

        (SceneObject oldest, SceneObject from) = prints.Dequeue();
        if (from != print || !oldest.Exists())
        {
            oldest.Destroy();
            return null;
        }

        (oldest.Transform.Position, oldest.Transform.Rotation) = (place, turn);
        return oldest;
    }
}
