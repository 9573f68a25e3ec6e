/*
 * Turns the measurements and shapes of a subclass into a rigged, animated model. Make adds the
 * bones, lets the subclass fill Body and Face, adds both as skinned meshes and then samples the
 * clips from Motions. Subclasses set the current bone before adding shapes, and the triangles
 * follow that bone rigidly. Body and Face belong to the instance and are filled by Make, which is
 * meant to run once per instance. Right-hand parts are built twice, the second time mirrored in X
 * with the bone names of the other side.
 */
namespace Quillon.Assets;

/// <summary>The joints of a two-legged character that faces +Z; those of the limbs are given for the right side.</summary>
internal sealed record Build(
    Vector3 Hip, Vector3 Knee, Vector3 Ankle, float Waist,
    Vector3 Shoulder, Vector3 Elbow, Vector3 Wrist, Vector3 Neck, Vector3 Jaw)
{
    /// <summary>
    /// Height from hip to ankle, which Motions takes as the full length of the leg. That holds only
    /// if hip, knee and ankle stand straight above each other.
    /// </summary>
    public float Leg => Hip.Y - Ankle.Y;

    /// <summary>Degrees by which the back is bent forward at rest.</summary>
    public float Stoop { get; init; }
}

/// <summary>A rigged character: one skeleton and set of clips for all, with a body and a face of its own.</summary>
internal abstract class Figure : Recipe
{
    /// <summary>
    /// The tags link the triangles of the face to the shapes in FaceShapes, which choose their
    /// movement by tag.
    /// </summary>
    protected const string Eye = "eye";
    protected const string Brow = "brow";
    protected const string Mouth = "mouth";

    protected abstract Build Build { get; }

    /// <summary>
    /// Needs a stance of at least 0.5, and Run one below it, since Gait.IsRun goes by that number
    /// alone to choose the bounce, lift and arm bend.
    /// </summary>
    protected abstract Gait Walk { get; }

    protected abstract Gait Run { get; }

    /// <summary>The centre of the right eye; the face shapes work from it and from <see cref="MouthCentre"/>.</summary>
    protected abstract Vector3 EyeCentre { get; }

    protected abstract Vector3 MouthCentre { get; }

    protected Shape Body { get; } = new();

    /// <summary>
    /// The whole face follows the head, the mouth too. It is the "Open" shape that parts the lips,
    /// not the jaw bone.
    /// </summary>
    protected Shape Face { get; } = new() { Bone = "Head" };

    public override void Make()
    {
        var model = new ModelFile();
        // Bones come first, because AddSkinned binds to those known by then and AddClip moves the
        // first of them.
        AddBones(model);
        BuildTrunk();
        BuildHead();
        foreach ((string side, float sign) in Motions.Sides)
        {
            // The sign is -1 for the left, which flips X, so that a right arm at 0.2 also gives a
            // left one at -0.2.
            Body.At(default, () => BuildLimbs(side), scale: new Vector3(sign, 1, 1));
            Face.At(default, BuildHalfFace, scale: new Vector3(sign, 1, 1));
        }

        model.AddSkinned("Body", Body);
        model.AddSkinned("Face", Face, FaceShapes());
        var motions = new Motions(Build);
        model.AddClip("Idle", 4, loops: true, motions.Idle);
        model.AddClip("Walk", Walk.Seconds, loops: true, phase => motions.Stride(Walk, phase));
        model.AddClip("Run", Run.Seconds, loops: true, phase => motions.Stride(Run, phase));
        model.AddClip("Talk", 2.4f, loops: true, motions.Talk);
        // The clips that do not loop swell from the standing pose and fall back to it, so they
        // begin and end alike.
        model.AddClip("Reach", 1, loops: false, motions.Reach);
        model.AddClip("Crouch", 1.2f, loops: false, motions.Crouch);
        model.AddClip("Wave", 1.6f, loops: false, motions.Wave);
        model.AddClip("LookAround", 3, loops: false, motions.LookAround);
        model.AddClip("Shiver", 1.6f, loops: false, motions.Shiver);
        model.Save(PathOf($"models/{Name.ToLowerInvariant()}.glb"));
    }

    protected abstract void BuildTrunk();

    protected abstract void BuildHead();

    /// <summary>
    /// Builds the right arm and leg, with bones named for <paramref name="side"/>; the left are their mirror image.
    /// </summary>
    protected abstract void BuildLimbs(string side);

    /// <summary>The right half of what the face shapes move.</summary>
    protected virtual void BuildHalfFace()
    {
        Face.Tag = Eye;
        Face.Ball(EyeCentre, new(0.019f, 0.027f, 0.012f), Palette.Night, 6);
        Face.Tag = Brow;
        Face.Box(EyeCentre + new Vector3(0.003f, 0.047f, -0.002f), new(0.05f, 0.011f, 0.02f), Palette.DarkWood);
        Face.Tag = Mouth;
        // Half the width of 0.032 to the side, so that the two halves meet at X = 0.
        Face.Box(MouthCentre + new Vector3(0.016f, 0, 0), new(0.032f, 0.011f, 0.02f), Palette.Plum.Shade(0.8f));
    }

    /// <summary>A sleeve and a mitten.</summary>
    protected void BuildArm(string side, float radius, Color sleeve, Color cuff, Color mitten)
    {
        Body.Bone = side + "Arm";
        Body.Ball(Build.Shoulder, new(radius * 1.15f), sleeve);
        Body.Rod(Build.Shoulder, Build.Elbow, radius * 1.1f, sleeve, 7, radius);
        Body.Bone = side + "Forearm";
        // The ball is as thick as the ends of both rods that meet here, and so fills the gap that
        // opens when the elbow bends.
        Body.Ball(Build.Elbow, new(radius), sleeve, 6);
        Body.Rod(Build.Elbow, Build.Wrist, radius, sleeve, 7, radius * 0.85f);
        Body.Hoop(Build.Wrist, radius * 0.75f, radius * 0.4f, cuff, 7);
        Body.Bone = side + "Hand";
        Body.Ball(Build.Wrist + new Vector3(0, -0.06f, 0), new(0.04f, 0.065f, 0.052f), mitten, 6);
        Body.Ball(Build.Wrist + new Vector3(-0.015f, -0.045f, 0.048f), new(0.02f, 0.03f, 0.022f), mitten, 4);
    }

    /// <summary>A leg in a boot.</summary>
    protected void BuildLeg(string side, float radius, Color cloth, Color boot)
    {
        Body.Bone = side + "Thigh";
        Body.Rod(Build.Hip, Build.Knee, radius * 1.15f, cloth, 7, radius);
        Body.Bone = side + "Shin";
        Body.Ball(Build.Knee, new(radius), cloth, 6);
        Body.Rod(Build.Knee, Build.Ankle, radius, cloth, 7, radius * 0.8f);
        // The shaft of the boot reaches halfway up the shin and follows it. It is wider than the
        // trouser leg inside, at the ankle 1.05 against 0.8 of the radius.
        Body.Rod(Build.Ankle, Maths.Lerp(Build.Ankle, Build.Knee, 0.5f), radius * 1.05f, boot, 7, radius * 1.2f);
        Body.Bone = side + "Foot";
        // Only X comes from the ankle. The heights are fixed so that the sole below rests on the
        // ground at Y = 0, so an ankle must lie low enough to meet the boot.
        Body.Box(new(Build.Ankle.X, 0.06f, 0.04f), new(0.13f, 0.1f, 0.24f), boot, 0.03f);
        Body.Box(new(Build.Ankle.X, 0.014f, 0.04f), new(0.135f, 0.028f, 0.245f), boot.Shade(0.5f), 0.01f);
    }

    /// <summary>A round head with a nose and a chin that the jaw moves.</summary>
    protected void BuildSkull(Vector3 centre)
    {
        // The chin goes on the jaw bone before the rest goes on the head. The bone is left at
        // "Head", so what a caller adds next follows the head.
        Body.Bone = "Jaw";
        Body.Ball(centre + new Vector3(0, -0.105f, 0.05f), new(0.085f, 0.055f, 0.085f), Palette.Skin);
        Body.Bone = "Head";
        Body.Ball(centre, new(0.155f, 0.16f, 0.15f), Palette.Skin, 12);
        Body.Ball(centre + new Vector3(0, -0.03f, 0.146f), new(0.02f, 0.022f, 0.022f), Palette.Hex("#E39478"), 5);
    }

    private void AddBones(ModelFile model)
    {
        // The root has to be added first, and every parent before its children, since ModelFile
        // looks parents up by name.
        model.AddBone("Hips", Build.Hip with { X = 0 }, null);
        model.AddBone("Chest", new(0, Build.Waist, 0), "Hips");
        model.AddBone("Head", Build.Neck, "Chest");
        model.AddBone("Jaw", Build.Jaw, "Head");
        foreach ((string side, float sign) in Motions.Sides)
        {
            var mirror = new Vector3(sign, 1, 1);
            model.AddBone(side + "Arm", Build.Shoulder * mirror, "Chest");
            model.AddBone(side + "Forearm", Build.Elbow * mirror, side + "Arm");
            model.AddBone(side + "Hand", Build.Wrist * mirror, side + "Forearm");
            model.AddBone(side + "Thigh", Build.Hip * mirror, "Hips");
            model.AddBone(side + "Shin", Build.Knee * mirror, side + "Thigh");
            model.AddBone(side + "Foot", Build.Ankle * mirror, side + "Shin");
        }
    }

    /// <summary>
    /// Offsets from the rest position, worked out before mirroring for the file. Blink leaves 12%
    /// of an eye's height: a point 0.027 above the centre sinks by 0.024. Smile moves a mouth
    /// corner at X = 0.032 outwards by 0.008 and up by 0.014. Worried uses the distance from the
    /// middle, so both sides tilt alike: what is nearer the nose than the eye's centre rises and
    /// what is further out sinks. Open lowers only the mouth points below its centre.
    /// </summary>
    private Morph[] FaceShapes() =>
    [
        new("Blink", (tag, point) => Vector3.Up * (tag == Eye ? (EyeCentre.Y - point.Y) * 0.88f : 0)),
        new("Smile", (tag, point) => tag switch
        {
            Mouth => new Vector3(point.X * 0.25f, MathF.Abs(point.X) * 0.45f, 0),
            Eye => Vector3.Up * MathF.Max(EyeCentre.Y - point.Y, 0) * 0.7f,
            _ => Vector3.Up * 0.006f,
        }),
        new("Worried", (tag, point) =>
            Vector3.Up * (tag == Mouth ? -MathF.Abs(point.X) * 0.3f : (EyeCentre.X - MathF.Abs(point.X)) * 0.4f)),
        new("Surprised", (tag, point) =>
            Vector3.Up * (tag switch { Eye => (point.Y - EyeCentre.Y) * 0.3f, Brow => 0.016f, _ => 0 })),
        new("Open", (tag, point) => Vector3.Down * (tag == Mouth && point.Y < MouthCentre.Y ? 0.028f : 0)),
    ];
}
