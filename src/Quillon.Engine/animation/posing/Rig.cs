namespace Quillon.Engine;

/// <summary>Something that lays its own clips over an animator's pose.</summary>
internal interface IPoseOverlay
{
    void AddTo(Rig rig);
}

/// <summary>Blends clips, layer upon layer, and writes the result to an object and its descendants.</summary>
internal sealed class Rig(Transform root)
{
    private readonly List<PoseSlot> slots = [];
    private readonly Dictionary<(Transform, string), PoseSlot?> slotsByProperty = [];
    private readonly Dictionary<AnimationClip, PoseSlot?[]> slotsByClip = [];

    /// <summary>A bone whose channels are left out, because its motion moves the whole object.</summary>
    public Transform? MotionBone { get; set; }

    /// <summary>Follows the path, else takes the first descendant with its last name: the model may hang lower down.</summary>
    public Transform? Find(string path) =>
        path.Length == 0 ? root : root.Find(path) ?? FindNamed(root, path[(path.LastIndexOf('/') + 1)..]);

    /// <summary>Adds a clip to the layer being blended. A mask limits it to those bones and what hangs from them.</summary>
    public void Blend(AnimationClip clip, float time, float weight, List<Transform>? mask) =>
        Sample(clip, time, weight, mask, isAdditive: false);

    /// <summary>Adds a clip's movement since its first frame to the layers ended so far.</summary>
    public void Offset(AnimationClip clip, float time, float weight, List<Transform>? mask) =>
        Sample(clip, time, weight, mask, isAdditive: true);

    public void EndLayer(float weight)
    {
        foreach (PoseSlot slot in slots)
        {
            slot.EndLayer(weight);
        }
    }

    /// <param name="restoreReleased">Whether what no clip animates any more returns to how it was before.</param>
    public void Apply(bool restoreReleased)
    {
        // By index, because activating an object may start more clips.
        for (int i = 0; i < slots.Count; i++)
        {
            slots[i].Apply(restoreReleased);
        }
    }

    /// <summary>The channel of a clip that moves or turns the motion bone.</summary>
    public ClipChannel? MotionChannel(AnimationClip clip, string property)
    {
        PoseSlot?[] bound = Bind(clip);
        for (int i = 0; i < bound.Length; i++)
        {
            if (bound[i] is { } slot && slot.Owner == MotionBone && clip.AllChannels[i].Property == property)
            {
                return clip.AllChannels[i];
            }
        }

        return null;
    }

    private void Sample(AnimationClip clip, float time, float weight, List<Transform>? mask, bool isAdditive)
    {
        if (!(weight > 0))
        {
            return;
        }

        ClipChannel[] channels = clip.AllChannels;
        PoseSlot?[] bound = Bind(clip);
        for (int i = 0; i < bound.Length; i++)
        {
            if (bound[i] is not { } slot || !IsInside(slot.Owner, mask) || IsMotion(slot, channels[i]))
            {
                continue;
            }

            if (isAdditive)
            {
                slot.Offset(channels[i], time, weight);
            }
            else
            {
                slot.Blend(channels[i], time, weight);
            }
        }
    }

    private bool IsMotion(PoseSlot slot, ClipChannel channel) =>
        slot.Owner == MotionBone && channel.Property is ClipChannel.Position or ClipChannel.Rotation;

    private PoseSlot?[] Bind(AnimationClip clip) =>
        slotsByClip.TryGetValue(clip, out PoseSlot?[]? bound) ? bound : BindAnew(clip);

    private PoseSlot?[] BindAnew(AnimationClip clip)
    {
        PoseSlot?[] bound = Array.ConvertAll(clip.AllChannels, SlotFor);
        if (Array.IndexOf(bound, null) is >= 0 and var missing)
        {
            ClipChannel channel = clip.AllChannels[missing];
            Log.Warning(
                $"The clip {clip.Name} animates \"{channel.Property}\" of \"{channel.Path}\", which {root.Name} lacks.", root);
        }

        return slotsByClip[clip] = bound;
    }

    private PoseSlot? SlotFor(ClipChannel channel)
    {
        if (Find(channel.Path) is not { } owner)
        {
            return null;
        }

        if (!slotsByProperty.TryGetValue((owner, channel.Property), out PoseSlot? slot))
        {
            slot = slotsByProperty[(owner, channel.Property)] = PoseSlots.Create(owner, channel.Property, owner == root);
            if (slot is not null)
            {
                slots.Add(slot);
            }
        }

        return slot;
    }

    private static bool IsInside(Transform bone, List<Transform>? mask)
    {
        if (mask is null)
        {
            return true;
        }

        foreach (Transform top in mask)
        {
            if (bone.IsChildOf(top))
            {
                return true;
            }
        }

        return false;
    }

    private static Transform? FindNamed(Transform parent, string name)
    {
        foreach (Transform child in parent.Children)
        {
            if ((child.Name == name ? child : FindNamed(child, name)) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
