namespace Quillon.Engine;

/// <summary>Keyed values of an object and its descendants, imported with a model or authored by hand.</summary>
public sealed class AnimationClip : Asset
{
    private ClipChannel[]? allChannels;
    private float? length;

    /// <summary>A clip whose channels this one takes over, to give an imported clip events or more channels.</summary>
    public AnimationClip? From { get; set; }

    public List<ClipChannel> Channels { get; set; } = [];

    public List<AnimationEvent> Events { get; set; } = [];

    public bool Loop { get; set; }

    /// <summary>In seconds. When 0, the clip ends with its last key or event.</summary>
    public float FixedLength { get; set; }

    public float Length => length ??= FixedLength > 0 ? FixedLength : LastMoment();

    internal ClipChannel[] AllChannels => allChannels ??= [.. InheritedChannels().Concat(Channels).Where(c => c.Check() is null)];

    /// <summary>The time within the clip after a number of turns through it.</summary>
    internal float TimeAt(float turns, bool loops) => (loops ? turns - MathF.Floor(turns) : Maths.Clamp01(turns)) * Length;

    /// <summary>Sends the events passed between two numbers of turns, in either direction.</summary>
    internal void SendEvents(SceneObject receiver, float from, float to, bool loops)
    {
        if (!loops)
        {
            (from, to) = (Maths.Clamp01(from), Maths.Clamp01(to));
        }

        if (from == to || Events.Count == 0)
        {
            return;
        }

        bool isBackwards = to < from;
        if (isBackwards)
        {
            (from, to) = (1 - from, 1 - to);
        }

        // A stretch includes where it starts and not where it ends, unless that is the end of a clip played once.
        bool includesEnd = !loops && to >= 1;
        for (int turn = from == 0 ? 0 : (int)MathF.Ceiling(from) - 1; turn < to; turn++)
        {
            foreach (AnimationEvent e in Events)
            {
                float share = Length > 0 ? e.Time / Length : 0;
                float at = turn + (isBackwards ? 1 - share : share);
                if (at >= from && (at < to || includesEnd))
                {
                    e.Send(receiver);
                }
            }
        }
    }

    private IEnumerable<ClipChannel> InheritedChannels()
    {
        HashSet<AnimationClip> seen = [this];
        for (AnimationClip? clip = From; clip is not null && seen.Add(clip); clip = clip.From)
        {
            foreach (ClipChannel channel in clip.Channels)
            {
                yield return channel;
            }
        }
    }

    private float LastMoment() => AllChannels.Select(c => c.Times[^1]).Concat(Events.Select(e => e.Time)).Append(0).Max();
}

/// <summary>A moment of a clip at which an operation of the animated object's components is called.</summary>
public sealed class AnimationEvent
{
    public float Time { get; set; }

    public string Call { get; set; } = "";

    public int? Argument { get; set; }

    internal void Send(SceneObject receiver)
    {
        if (Argument is { } argument)
        {
            receiver.Send(Call, argument);
        }
        else
        {
            receiver.Send(Call);
        }
    }
}
