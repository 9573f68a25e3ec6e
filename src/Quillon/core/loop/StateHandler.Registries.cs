/*
 * Keeps the lists of live scene objects that the frame, late, fixed-step and GUI passes walk over.
 * Objects join through Register and leave through Unregister, with the overload choosing the list.
 * For a few types joining also does work at once, such as raising an event or updating the object.
 * ID objects go to a ConstantIDManager instead of a list here, and the registered KickStarter
 * decides whether the passes run at all. The remaining methods act on everything registered or
 * found in the loaded scenes.
 */
namespace OV;

public partial class StateHandler
{
    /// <summary>
    /// An object takes part only while it is in its registry: a Sound that hasn't registered gets
    /// neither _Update nor a new maximum volume from UpdateAllMaxVolumes.
    /// </summary>
    private readonly Registry<ArrowPrompt> arrowPrompts = new();
    private readonly Registry<DragBase> dragBases = new();
    private readonly Registry<Parallax2D> parallax2Ds = new();
    private readonly Registry<Hotspot> hotspots = new();
    private readonly Registry<Highlight> highlights = new();
    private readonly Registry<OV_Trigger> triggers = new();
    private readonly Registry<_Camera> cameras = new();
    private readonly Registry<Sound> sounds = new();
    private readonly Registry<LimitVisibility> limitVisibilitys = new();
    private readonly Registry<Char> characters = new();
    private readonly Registry<FollowSortingMap> followSortingMaps = new();
    private readonly Registry<NavMeshBase> navMeshBases = new();
    private readonly Registry<SortingMap> sortingMaps = new();
    private readonly Registry<BackgroundCamera> backgroundCameras = new();
    private readonly Registry<BackgroundImage> backgroundImages = new();
    private readonly Registry<Container> containers = new();
    private readonly ConstantIDManager constantIDManager = new();

    public Registry<ArrowPrompt> ArrowPrompts => arrowPrompts;
    public Registry<Hotspot> Hotspots => hotspots;
    public Registry<DragBase> DragBases => dragBases;
    public Registry<_Camera> Cameras => cameras;
    public Registry<Sound> Sounds => sounds;
    public Registry<Char> Characters => characters;
    public Registry<FollowSortingMap> FollowSortingMaps => followSortingMaps;
    public Registry<SortingMap> SortingMaps => sortingMaps;
    public Registry<BackgroundCamera> BackgroundCameras => backgroundCameras;
    public Registry<BackgroundImage> BackgroundImages => backgroundImages;
    public Registry<Container> Containers => containers;
    public Registry<ConstantID> ConstantIDs => constantIDManager.ConstantIDs;
    public ConstantIDManager ConstantIDManager => constantIDManager;

    /// <summary>
    /// The compiler picks the overload from the argument's declared type, not its runtime type, so
    /// a further kind of object needs its own registry and its own Register and Unregister pair.
    /// </summary>
    public void Register(ArrowPrompt member) => arrowPrompts.Add(member);
    public void Register(DragBase member) => dragBases.Add(member);
    public void Register(Parallax2D member) => parallax2Ds.Add(member);
    public void Register(Highlight member) => highlights.Add(member);
    public void Register(OV_Trigger member) => triggers.Add(member);
    public void Register(_Camera member) => cameras.Add(member);
    public void Register(Sound member) => sounds.Add(member);
    public void Register(LimitVisibility member) => limitVisibilitys.Add(member);
    public void Register(Char member) => characters.Add(member);
    public void Register(SortingMap member) => sortingMaps.Add(member);
    public void Register(BackgroundImage member) => backgroundImages.Add(member);
    public void Register(Container member) => containers.Add(member);
    public void Register(ConstantID member) => constantIDManager.Register(member);
    /// <summary>
    /// The latest KickStarter to register replaces the one before, and CanRun tests only that one.
    /// </summary>
    public void Register(KickStarter starter) => activeKickStarter = starter;

    public void Register(Hotspot member)
    {
        // The event goes out only when Add returns true, so a call that adds nothing stays silent.
        if (hotspots.Add(member))
        {
            KickStarter.eventManager?.Call_OnRegisterHotspot(member, true);
        }
    }

    public void Register(FollowSortingMap member)
    {
        // Add's result is not looked at, so the sorting map is updated on each call, even when the
        // member was already held.
        followSortingMaps.Add(member);
        member.UpdateSortingMap();
    }

    public void Register(NavMeshBase member)
    {
        if (navMeshBases.Add(member))
        {
            // Passes null, where IgnoreNavMeshCollisions passes an array of colliders gathered
            // from the scenes, so a single join doesn't cost a scene search here.
            member.IgnoreNavMeshCollisions(null);
        }
    }

    public void Register(BackgroundCamera member)
    {
        if (backgroundCameras.Add(member))
        {
            // Done on joining, so the rectangle is up to date without waiting for a pass.
            member.UpdateRect();
        }
    }

    public void Unregister(ArrowPrompt member) => arrowPrompts.Remove(member);
    public void Unregister(DragBase member) => dragBases.Remove(member);
    public void Unregister(Parallax2D member) => parallax2Ds.Remove(member);
    public void Unregister(Highlight member) => highlights.Remove(member);
    public void Unregister(OV_Trigger member) => triggers.Remove(member);
    public void Unregister(_Camera member) => cameras.Remove(member);
    public void Unregister(Sound member) => sounds.Remove(member);
    public void Unregister(LimitVisibility member) => limitVisibilitys.Remove(member);
    public void Unregister(Char member) => characters.Remove(member);
    public void Unregister(FollowSortingMap member) => followSortingMaps.Remove(member);
    public void Unregister(NavMeshBase member) => navMeshBases.Remove(member);
    public void Unregister(SortingMap member) => sortingMaps.Remove(member);
    public void Unregister(BackgroundCamera member) => backgroundCameras.Remove(member);
    public void Unregister(BackgroundImage member) => backgroundImages.Remove(member);
    public void Unregister(Container member) => containers.Remove(member);
    public void Unregister(ConstantID member) => constantIDManager.Unregister(member);

    public void Unregister(Hotspot member)
    {
        // Mirrors Register with the flag set to false, and is silent when the hotspot wasn't in
        // the registry.
        if (hotspots.Remove(member))
        {
            KickStarter.eventManager?.Call_OnRegisterHotspot(member, false);
        }
    }

    public void Unregister(KickStarter? starter)
    {
        // Guards against a late goodbye. If B registers before A unregisters, B is already active,
        // and A's call must not clear it, or CanRun would turn false with B still in the scene.
        if (activeKickStarter == starter)
        {
            activeKickStarter = null;
        }
    }

    /// <summary>Takes in the ID objects that were enabled before the state handler could be reached.</summary>
    public void RegisterInitialConstantIDs()
    {
        // Each object found goes through the normal Register, so one that has already registered
        // is handed to the manager again.
        foreach (ConstantID member in Scenes.FindAll<ConstantID>())
        {
            Register(member);
        }
    }

    /// <summary>Stops everything in the loaded scenes from colliding with the walkable areas.</summary>
    public void IgnoreNavMeshCollisions()
    {
        // Searched once and shared by all the nav meshes. The array is a snapshot, so colliders
        // created later aren't covered until the next call; OnAddSubScene makes one for each added
        // scene.
        Collider[] colliders = Scenes.FindAll<Collider>();
        foreach (NavMeshBase navMesh in navMeshBases)
        {
            navMesh.IgnoreNavMeshCollisions(colliders);
        }
    }

    public void UpdateAllMaxVolumes()
    {
        // Reaches only registered sounds, each of which sets its own maximum.
        foreach (Sound sound in sounds)
        {
            sound.SetMaxVolume();
        }
    }
}
