/*
 * Plays a graph's layers on each enabled animator. UpdateAll hands the frame time to Advance,
 * which moves the layers on, writes their pose, turns root motion into movement of the object,
 * runs the IK pass and then sends the clips' events, in that order. The parameter values and layer
 * runs are built by FollowGraph when they are next needed, so the layers should be reached through
 * Runs and not through the field.
 */
namespace Quillon.Engine;

/// <summary>Runs an <see cref="AnimatorGraph"/> on its object and that object's descendants.</summary>
public sealed partial class Animator : Component
{
    /// <summary>As a layer: the first one that has the state.</summary>
    public const int AnyLayer = -1;

    private static readonly UpdateList<Animator> Animators = new();

    private readonly List<IPoseOverlay> overlays = [];
    private Rig? rig;
    private AnimatorGraph? running;
    private ParameterValues? values;
    private LayerRun[] layers = [];

    /// <summary>
    /// The list is static and outlives a run, so it is emptied when the run stops.
    /// </summary>
    static Animator() => Runtime.Stopped += Animators.Clear;

    /// <summary>Setting another graph starts it afresh.</summary>
    public AnimatorGraph? Graph { get; set; }

    public float Speed { get; set; } = 1;

    /// <summary>Goes on while the game is paused.</summary>
    public bool UseRealTime { get; set; }

    /// <summary>Whether the base layer's movement of the root bone moves this object instead.</summary>
    public bool ApplyRootMotion { get; set; }

    /// <summary>
    /// The skeleton takes this object when it is first needed and is then kept, so one set later
    /// does not reach it.
    /// </summary>
    public AnimatorBones Bones { get; set; } = new();

    private Rig Rig => rig ??= new Rig(Transform);

    private LayerRun[] Runs
    {
        get
        {
            FollowGraph();
            return layers;
        }
    }

    /// <summary>The hash of a state's name, the same in every run.</summary>
    public static int HashOf(string state) => StableHash.Of(state);

    internal static void UpdateAll() => Animators.ForEach(
        static animator => animator.Advance(animator.UseRealTime ? Clock.UnscaledFrameTime : Clock.FrameTime));

    internal void AddOverlay(IPoseOverlay overlay) => overlays.Add(overlay);

    internal void RemoveOverlay(IPoseOverlay overlay) => overlays.Remove(overlay);

    /// <summary>Writes the pose of the present states, without moving them on.</summary>
    internal void Pose()
    {
        Skeleton.UndoIK();
        // Set only while the layers are added; the overlays follow with no motion bone.
        Rig.MotionBone = ApplyRootMotion ? Skeleton.Root : null;
        foreach (LayerRun layer in Runs)
        {
            layer.AddTo(Rig);
        }

        Rig.MotionBone = null;
        foreach (IPoseOverlay overlay in overlays)
        {
            overlay.AddTo(Rig);
        }

        Rig.Apply(restoreReleased: true);
    }

    protected override void OnEnabled() => Animators.Add(this);

    protected override void OnDisabled() => Animators.Remove(this);

    private void Advance(float seconds)
    {
        // Held for the whole frame, so that events come from the layers that were advanced, even
        // if a callback in the IK pass sets another graph.
        LayerRun[] runs = Runs;
        foreach (LayerRun layer in runs)
        {
            // With an infinite or NaN speed time stands still, but the layers can still take
            // transitions.
            layer.Advance(float.IsFinite(Speed) ? seconds * Speed : 0);
        }

        Pose();
        if (ApplyRootMotion && runs.Length > 0)
        {
            MoveWithRoot(runs[0]);
        }

        RunIKPass();
        foreach (LayerRun layer in runs)
        {
            layer.SendEvents(SceneObject);
        }
    }

    private void MoveWithRoot(LayerRun baseLayer)
    {
        var motion = new RootMotion();
        Rig.MotionBone = Skeleton.Root;
        baseLayer.AddMotion(ref motion, Rig);

        // The motion is taken in the space of the root bone's parent. Where the root is this
        // object, its own space serves, and the new rotation below comes down to Rotation * Turn.
        Transform space = Skeleton.Root == Transform ? Transform : Skeleton.Root.Parent ?? Transform;
        Vector3 movement = space.TransformPoint(motion.Movement) - space.Position;
        if (motion.Movement != Vector3.Zero)
        {
            MoveBy(movement);
        }

        if (!motion.Turn.IsIdentity)
        {
            Transform.Rotation = space.Rotation * motion.Turn * space.Rotation.Inverted * Transform.Rotation;
        }
    }

    private void MoveBy(Vector3 movement)
    {
        if (Get<CharacterMotor>() is { IsActiveAndEnabled: true } motor)
        {
            motor.Move(movement);
        }
        else
        {
            Transform.Position += movement;
        }
    }

    /// <summary>
    /// Setting Graph takes effect only here, at the next use: the values return to their defaults
    /// and each layer to its first state. Null leaves no layers.
    /// </summary>
    private void FollowGraph()
    {
        if (running == Graph)
        {
            return;
        }

        running = Graph;
        values = Graph is null ? null : new ParameterValues(Graph);
        layers = Graph is null || values is null ? [] : StartLayers(Graph, values);
    }

    private LayerRun[] StartLayers(AnimatorGraph graph, ParameterValues parameters) =>
        [.. graph.Layers.Select(layer => new LayerRun(layer, parameters, Rig))];
}
