/*
 * Adds up the weighted movement and turn of the motion bone over a stretch of each clip. Add cuts
 * the stretch wherever a loop wraps, and AddStretch joins the pieces, each going on from the
 * heading that the earlier ones reached.
 */
namespace Quillon.Engine;

/// <summary>How far the clips of one frame move and turn the motion bone, as seen from where it stood before.</summary>
internal struct RootMotion()
{
    public Vector3 Movement { get; private set; }

    public Quaternion Turn { get; private set; } = Quaternion.Identity;

    public void Add(Rig rig, AnimationClip? clip, float from, float to, bool loops, float weight)
    {
        if (clip is null || weight <= 0 || from == to)
        {
            return;
        }

        var path = new Path(rig.MotionChannel(clip, ClipChannel.Position), rig.MotionChannel(clip, ClipChannel.Rotation));
        float time = clip.TimeAt(from, loops);
        // From 0.75 to 1.25 turns there is one wrap: first 0.75 to the clip's end, then its start
        // to 0.25. Running backwards makes the count negative and swaps the two ends.
        int wraps = loops ? (int)(MathF.Floor(to) - MathF.Floor(from)) : 0;
        (float entry, float exit) = wraps > 0 ? (0f, clip.Length) : (clip.Length, 0f);
        for (int i = 0; i < Math.Abs(wraps); i++)
        {
            AddStretch(path, time, exit, weight);
            time = entry;
        }

        AddStretch(path, time, clip.TimeAt(to, loops), weight);
    }

    private void AddStretch(Path path, float from, float to, float weight)
    {
        Quaternion undoHeading = path.HeadingAt(from).Inverted;
        // Movement is added before Turn changes, because the stretch sets out from the heading
        // reached so far.
        Movement += Turn * (undoHeading * (path.PositionAt(to) - path.PositionAt(from))) * weight;
        Turn *= PoseMaths.Scaled(undoHeading * path.HeadingAt(to), weight);
    }

    private readonly record struct Path(ClipChannel? Positions, ClipChannel? Rotations)
    {
        public Vector3 PositionAt(float time) => Positions?.Sample(time, isRotation: false).AsVector3() ?? default;

        /// <summary>
        /// Measured against the clip's start, so a bone that is already tilted there has no heading
        /// at time 0.
        /// </summary>
        public Quaternion HeadingAt(float time) => RotationAt(time) * RotationAt(0).Inverted;

        private Quaternion RotationAt(float time) =>
            Rotations?.Sample(time, isRotation: true).AsQuaternion() ?? Quaternion.Identity;
    }
}
