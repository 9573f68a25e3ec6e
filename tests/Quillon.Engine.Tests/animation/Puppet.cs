/*
 * Supplies the figure, the clips and the callback component that the animation tests share. Create
 * builds a tree of named bones, the extension method Bone finds one of them again, and Slide makes
 * a clip that keys bones by those names. Puppeteer sits on the figure, records event calls and
 * runs whatever goal setter a test gives it.
 */
namespace Quillon.Engine.Tests;

/// <summary>A small figure in a T pose, and clips whose values are easy to predict.</summary>
internal static class Puppet
{
    /// <summary>
    /// The head and the right arm hang on the chest, while the tail hangs on the figure itself.
    /// Tests of masks and mixing bones need the tail outside the chest's branch.
    /// </summary>
    public static SceneObject Create()
    {
        var figure = new SceneObject("Puppet");
        Transform chest = Bone("Chest", Bone("Root", figure.Transform, default), new(0, 1, 0));
        // The rest rotation is deliberately not zero, so code that takes the bone's axes for the
        // facing direction is found out.
        Bone("Head", chest, new(0, 0.5f, 0)).LocalEuler = new Vector3(20, 90, 0);
        Bone("RightHand", Bone("Forearm", Bone("UpperArm", chest, new(0.2f, 0.3f, 0)), new(0.3f, 0, 0)), new(0.3f, 0, 0));
        Bone("Tail", figure.Transform, default);
        return figure;
    }

    /// <summary>
    /// Throws if no bone or more than one has the name, so names must stay unique within the
    /// figure.
    /// </summary>
    public static Transform Bone(this SceneObject figure, string name) =>
        figure.GetAllInChildren<Transform>().Single(bone => bone.Name == name);

    /// <summary>Moves the bones along X.</summary>
    public static AnimationClip Slide(string name, float from, float to, float seconds = 1, string bones = "Tail") => new()
    {
        Name = name,
        Channels =
        [
            .. bones.Split(' ').Select(bone => new ClipChannel
            {
                Path = bone,
                Property = ClipChannel.Position,
                Times = [0, seconds],
                Values = [from, 0, 0, to, 0, 0],
            }),
        ],
    };

    private static Transform Bone(string name, Transform parent, Vector3 position)
    {
        Transform bone = new SceneObject(name, parent).Transform;
        bone.LocalPosition = position;
        return bone;
    }
}

/// <summary>Notes animation events and sets IK goals.</summary>
public sealed class Puppeteer : Component
{
    public List<int> Cues { get; } = [];

    public Action? SetGoals { get; set; }

    /// <summary>
    /// Found by its name, which events give as the text "Cue", so renaming it takes a change there
    /// too.
    /// </summary>
    public void Cue(int number) => Cues.Add(number);

    /// <summary>
    /// Does nothing while SetGoals is null, which is how a test stops asking for goals.
    /// </summary>
    protected override void OnAnimatorIK(int layer) => SetGoals?.Invoke();
}
