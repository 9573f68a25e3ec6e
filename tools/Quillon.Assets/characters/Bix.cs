/*
 * Gives the joints, gaits and shapes of a small robot, which the inherited Make turns into a model
 * file. Trunk and head are built once, while limbs and half face are built for the right side and
 * mirrored. The body's current bone and finish carry over from one call to the next, so the order
 * of assignments decides what a shape follows and how it looks.
 */
using static Quillon.Assets.Palette;

namespace Quillon.Assets;

/// <summary>A round robot on two short legs, with amber eyes behind a visor and a hinged jaw.</summary>
internal sealed class Bix : Figure
{
    /// <summary>
    /// The knee lies halfway between hip and ankle, 0.14 from both, because the leg poses in
    /// Motions count on two bones of equal length.
    /// </summary>
    protected override Build Build { get; } = new(
        Hip: new(0.11f, 0.36f, 0), Knee: new(0.11f, 0.22f, 0), Ankle: new(0.11f, 0.08f, 0), Waist: 0.38f,
        Shoulder: new(0.245f, 0.57f, 0), Elbow: new(0.3f, 0.45f, 0), Wrist: new(0.32f, 0.34f, 0),
        Neck: new(0, 0.68f, 0), Jaw: new(0, 0.76f, -0.08f));

    protected override Gait Walk => new(Speed: 1.3f, Seconds: 0.4f, Stance: 0.5f, ArmSwing: 32, Lean: 4);

    protected override Gait Run => new(Speed: 2.8f, Seconds: 0.32f, Stance: 0.3f, ArmSwing: 48, Lean: 14);

    protected override Vector3 EyeCentre => new(0.08f, 0.865f, 0.178f);

    protected override Vector3 MouthCentre => new(0, 0.755f, 0.15f);

    protected override void BuildTrunk()
    {
        Body.Finish = Finish.Glossy;
        Body.Bone = "Hips";
        Body.Ball(new(0, 0.36f, 0), new(0.17f, 0.08f, 0.14f), DarkMetal);
        Body.Bone = "Chest";
        Body.Ball(new(0, 0.5f, 0), new(0.235f, 0.19f, 0.215f), Cream, 12);
        Body.Lathe(default, Teal, 12, (0.212f, 0.41f), (0.236f, 0.455f));
        Body.Box(new(0, 0.54f, -0.2f), new(0.22f, 0.2f, 0.12f), Orange, 0.025f);
        Body.Rod(new(0, 0.55f, 0.17f), new(0, 0.555f, 0.212f), 0.058f, DarkMetal);
        // The lamp is narrower than the dark rod and ends 0.007 further forward, so a dark rim
        // stays visible around it.
        Body.With(Finish.Glow, () => Body.Rod(new(0, 0.555f, 0.2f), new(0, 0.556f, 0.219f), 0.04f, Lamp));
        Body.Rod(new(0, 0.66f, 0), new(0, 0.74f, 0), 0.07f, DarkMetal);
    }

    protected override void BuildHead()
    {
        Body.Bone = "Jaw";
        Body.Box(new(0, 0.728f, 0.025f), new(0.33f, 0.055f, 0.29f), Teal, 0.02f);
        Body.Bone = "Head";
        Body.Box(new(0, 0.865f, 0), new(0.43f, 0.22f, 0.33f), Cream, 0.055f);
        Body.Box(new(0, 0.865f, 0.14f), new(0.33f, 0.145f, 0.07f), Night, 0.025f);
        Body.Rod(new(-0.245f, 0.86f, 0), new(0.245f, 0.86f, 0), 0.06f, Teal);
        Body.Rod(new(0.1f, 0.97f, -0.04f), new(0.13f, 1.1f, -0.06f), 0.009f, Metal, 5);
        Body.With(Finish.Glow, () => Body.Ball(new(0.133f, 1.115f, -0.062f), new(0.028f), Neon, 6));
    }

    protected override void BuildLimbs(string side)
    {
        BuildArm(side, 0.036f, Metal, Teal, Cream);
        BuildLeg(side, 0.038f, DarkMetal, Teal);
    }

    /// <summary>
    /// Replaces the default half face without calling it. There are no brows here, so the brow
    /// parts of the face shapes move nothing on this figure.
    /// </summary>
    protected override void BuildHalfFace()
    {
        Face.Finish = Finish.Glow;
        Face.Tag = Eye;
        Face.Ball(EyeCentre, new(0.038f, 0.045f, 0.008f), Lamp);
        Face.Tag = Mouth;
        // Shifted by half its width of 0.05, so that the mirrored halves of the mouth meet at the
        // middle.
        Face.Box(MouthCentre + new Vector3(0.025f, 0, 0), new(0.05f, 0.012f, 0.02f), LampCore);
    }
}
