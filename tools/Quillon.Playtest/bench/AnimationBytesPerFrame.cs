/*
 * Builds a scene of animated figures and hands it to BytesPerFrame, which warms it up and averages
 * the allocations of 60 frames. The figures share one animator graph, but each has its own chain
 * of bones and its own mesh. While frames run, a Driver on each figure keeps changing the graph's
 * parameters and sets the look-at and hand goals, so that blending, transitions and goals all stay
 * at work during the count.
 */
namespace Quillon.Playtest;

/// <summary>What a steady frame allocates with 20 skinned figures that blend, change state, move and look about.</summary>
internal sealed class AnimationBytesPerFrame : Figure
{
    private const int Figures = 20;

    // One chain of bones, named so that root motion, look-at and a hand goal all find theirs.
    private static readonly string[] Bones =
        ["Root", .. Enumerable.Range(1, 14).Select(i => $"Spine{i}"), "Chest", "Head", "UpperArm", "Forearm", "RightHand"];

    public override string Name => "animation_bytes_per_frame";

    /// <summary>
    /// Bytes are averaged over the frames without rounding, so even one 24-byte object in 60 frames
    /// gives 0.4 and misses the goal.
    /// </summary>
    public override double Goal => 0;

    public override double Measure(EngineRun run)
    {
        new SceneObject("Camera").Add<Camera>().Transform.Position = new Vector3(0, 1, -20);
        AnimatorGraph graph = CreateGraph();
        for (int i = 0; i < Figures; i++)
        {
            // The figures stand in a row from x = -10 to 9. They are moved only after CreateFigure
            // has taken the bind poses at the origin.
            CreateFigure(graph).Transform.Position = new Vector3(i - Figures / 2f, 0, 0);
        }

        return BytesPerFrame(run);
    }

    private static SceneObject CreateFigure(AnimatorGraph graph)
    {
        var figure = new SceneObject("Figure");
        var bones = new Transform[Bones.Length];
        for (int i = 0; i < bones.Length; i++)
        {
            // Each bone hangs from the one before it, 0.05 higher, so the last of the 20 ends 1
            // above the figure. The positions must be set before CreateMesh reads the bones'
            // matrices.
            bones[i] = new SceneObject(Bones[i], i == 0 ? figure.Transform : bones[i - 1]).Transform;
            bones[i].LocalPosition = new Vector3(0, 1f / Bones.Length, 0);
        }

        SkinnedMeshRenderer renderer = figure.Add<SkinnedMeshRenderer>();
        (renderer.Mesh, renderer.Bones) = (CreateMesh(bones), bones);
        Animator animator = figure.Add<Animator>();
        (animator.Graph, animator.ApplyRootMotion) = (graph, true);
        figure.Add<Driver>();
        return figure;
    }

    private static Mesh CreateMesh(Transform[] bones)
    {
        Mesh sphere = Shapes.MeshOf(Shape.Sphere) ?? new Mesh();
        return new Mesh
        {
            Positions = sphere.Positions,
            Normals = sphere.Normals,
            SubMeshes = sphere.SubMeshes,
            BindPoses = Array.ConvertAll(bones, bone => bone.WorldToLocal),
            BlendShapes = [new BlendShape("Breath", sphere.Normals, [])],
            BoneWeights = Array.ConvertAll(sphere.Positions, position =>
            {
                // For heights from -0.5 to 0.5 this gives 0 to 18, so that bone + 1 never passes
                // the last index, 19. A vertex at height 0 is shared equally by bones 9 and 10.
                int bone = (int)((position.Y + 0.5f) * (bones.Length - 2));
                return new BoneWeight(bone, bone + 1, 0, 0, new Vector4(0.5f, 0.5f, 0, 0));
            }),
        };
    }

    private static AnimatorGraph CreateGraph()
    {
        var move = new AnimatorState
        {
            Name = "Move",
            BlendBy = "Speed",
            Blend = [new() { At = 0, Clip = Sway(2) }, new() { At = 1, Clip = Sway(6) }],
        };
        var rest = new AnimatorState { Name = "Rest", Transitions = [new() { To = "Talk", When = ["IsTalking"] }] };
        var talk = new AnimatorState { Name = "Talk", Clip = Sway(4) };
        // The two conditions are opposites, so whichever state is current, a change of IsTalking
        // leads out of it.
        talk.Transitions.Add(new() { To = "Rest", When = ["!IsTalking"] });
        return new AnimatorGraph
        {
            Parameters = [new() { Name = "Speed" }, new() { Name = "IsTalking", Kind = AnimatorParameterType.Bool }],
            Layers = [new() { States = [move] }, new() { States = [rest, talk], Mask = ["Chest"] }],
        };
    }

    private static AnimationClip Sway(float degrees) => new()
    {
        Loop = true,
        Channels =
        [
            Swing("", ClipChannel.ShapePrefix + "Breath", degrees),
            Swing("Root", ClipChannel.Position, 0, 0, 0.1f),
            .. Bones.Select(bone => Swing(bone, ClipChannel.Rotation, 0, 0, degrees)),
        ],
    };

    /// <summary>
    /// Three keys of peak.Length values each: a peak of 0, 0, 2 becomes 0, 0, 0, 0, 0, 2, 0, 0, 0.
    /// Starting and ending at zero lets the clip loop without a jump.
    /// </summary>
    private static ClipChannel Swing(string path, string property, params float[] peak) => new()
    {
        Path = path,
        Property = property,
        Times = [0, 0.5f, 1],
        Values = [.. new float[peak.Length], .. peak, .. new float[peak.Length]],
    };

    private sealed class Driver : Component
    {
        protected override void OnFrame()
        {
            Animator? animator = Get<Animator>();
            animator?.SetFloat("Speed", Maths.PingPong(Clock.Time, 1));
            // True for the first 0.4 of every 0.8 seconds, or about 24 of 48 frames, so the 60
            // counted frames include changes of state. Speed meanwhile runs between the two ends
            // of the blend, 0 and 1.
            animator?.SetBool("IsTalking", Maths.Repeat(Clock.Time, 0.8f) < 0.4f);
        }

        protected override void OnAnimatorIK(int layer)
        {
            Animator? animator = Get<Animator>();
            animator?.SetLookAtPosition(Vector3.Back);
            animator?.SetLookAtWeight(1, body: 0.3f);
            // The goal is an offset from the figure's own position, so each figure reaches for its
            // own point.
            animator?.SetIKPosition(IKGoal.RightHand, Transform.Position + Vector3.One);
            animator?.SetIKPositionWeight(IKGoal.RightHand, 1);
        }
    }
}
