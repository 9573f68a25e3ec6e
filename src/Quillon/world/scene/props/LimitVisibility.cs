/*
 * Switches a set of renderers, and a video's alpha, by whether the main camera's current view is
 * in a list of cameras. OnCreated gathers the targets, OnStarted completes the list and sets a
 * first state, and each _Update call then decides again while the object is registered with the
 * state handler.
 */
namespace OV;

/// <summary>Shows an object only through certain game cameras.</summary>
public class LimitVisibility : Component
{
    /// <summary>A single camera, which joins the list at the start.</summary>
    public _Camera? limitToCamera;
    public List<_Camera?> limitToCameras = [];
    public bool affectChildren;

    /// <summary>Whether the object is shown through all the other cameras instead.</summary>
    public bool negateEffect;
    public bool isLockedOff;

    private Renderer[] renderers = [];
    private VideoPlayer? videoPlayer;
    private bool isVisible;

    /// <summary>
    /// Clears the single camera once it is merged, so a repeated call changes nothing, and a camera
    /// already listed is not added twice.
    /// </summary>
    public void Upgrade()
    {
        if (limitToCamera.Exists() && !limitToCameras.Contains(limitToCamera))
        {
            limitToCameras.Add(limitToCamera);
        }

        limitToCamera = null;
    }

    public void _Update()
    {
        // An empty list leaves visibility untouched, even when isLockedOff is set.
        if (limitToCameras.Count == 0 || KickStarter.mainCamera is not { } mainCamera)
        {
            return;
        }

        if (!isLockedOff)
        {
            // The camera being left counts too, so a listed one keeps its effect until the
            // transition no longer reports it.
            bool isSeen = IsListed(mainCamera.attachedCamera) || IsListed(mainCamera.GetTransitionFromCamera());
            // The inequality flips the result when negateEffect is set: seen and negated gives
            // hidden, unseen and negated gives shown.
            SetVisibility(isSeen != negateEffect);
        }
        else if (isVisible)
        {
            SetVisibility(false);
        }
    }

    public void SetVisibility(bool state)
    {
        foreach (Renderer renderer in renderers)
        {
            renderer.Enabled = state;
        }

        videoPlayer.OrNull()?.Alpha = state ? 1 : 0;
        isVisible = state;
    }

    protected override void OnCreated()
    {
        renderers = this.FindAffected<Renderer>(affectChildren);
        videoPlayer = Get<VideoPlayer>();
    }

    protected override void OnEnabled() => KickStarter.stateHandler?.Register(this);

    protected override void OnStarted()
    {
        // Registers here as well because the call in OnEnabled does nothing if stateHandler is
        // still null then.
        KickStarter.stateHandler?.Register(this);
        Upgrade();
        if (limitToCameras.Count > 0 && KickStarter.mainCamera is { } mainCamera)
        {
            SetVisibility(!isLockedOff && IsListed(mainCamera.attachedCamera));
        }
    }

    protected override void OnDisabled() => KickStarter.stateHandler?.Unregister(this);

    private bool IsListed(_Camera? camera) => camera is not null && limitToCameras.Contains(camera);
}
