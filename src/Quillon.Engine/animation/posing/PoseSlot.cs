namespace Quillon.Engine;

/// <summary>One animated property of one object, with the blend that is being worked out for it in this frame.</summary>
internal abstract class PoseSlot(Transform owner)
{
    private Vector4 rest;
    private Sprite? restSprite;
    private Vector4 value;
    private Sprite? sprite;

    private Vector4 layerSum;
    private float layerWeight;
    private Sprite? layerSprite;
    private float layerSpriteWeight;

    private Use use;
    private Use lastUse;

    private enum Use
    {
        None,
        Offset,
        Replaced,
    }

    public Transform Owner { get; } = owner;

    public virtual bool IsRotation => false;

    /// <summary>The placement of the animated object itself, which stays where a clip has put it.</summary>
    public bool IsRootPlacement { get; init; }

    /// <summary>Adds a channel's share to the layer being blended.</summary>
    public void Blend(ClipChannel channel, float time, float weight)
    {
        Vector4 sample = channel.Sample(time, IsRotation);
        layerSum += (IsRotation ? PoseMaths.Beside(sample, layerSum) : sample) * weight;
        layerWeight += weight;
        if (weight >= layerSpriteWeight)
        {
            layerSprite = channel.SampleSprite(time);
            layerSpriteWeight = weight;
        }
    }

    /// <summary>Lays the blended layer over those below. Weights that add up to less than 1 let them show through.</summary>
    public void EndLayer(float weight)
    {
        float share = MathF.Min(layerWeight, 1) * weight;
        if (share > 0)
        {
            Take(Use.Replaced);
            Vector4 layer = IsRotation ? PoseMaths.Beside(PoseMaths.Unit(layerSum), value) : layerSum / layerWeight;
            value = share >= 1 ? layer : value + (layer - value) * share;
            value = IsRotation ? PoseMaths.Unit(value) : value;
            sprite = share >= 0.5f ? layerSprite : sprite;
        }

        layerSum = default;
        layerWeight = 0;
        layerSpriteWeight = 0;
    }

    /// <summary>Adds how far a channel has moved from its first key.</summary>
    public void Offset(ClipChannel channel, float time, float weight)
    {
        Take(Use.Offset);
        Vector4 start = channel.Sample(0, IsRotation);
        Vector4 now = channel.Sample(time, IsRotation);
        value = IsRotation
            ? (value.AsQuaternion() * PoseMaths.Scaled(start.AsQuaternion().Inverted * now.AsQuaternion(), weight)).AsVector4()
            : value + (now - start) * weight;
    }

    public void Apply(bool restoreReleased)
    {
        if (use != Use.None)
        {
            Write(value, sprite);
        }
        else if (lastUse == Use.Offset || (lastUse == Use.Replaced && restoreReleased && !IsRootPlacement))
        {
            Write(rest, restSprite);
        }

        lastUse = use;
        use = Use.None;
    }

    protected abstract Vector4 Read();

    protected virtual Sprite? ReadSprite() => null;

    protected abstract void Write(Vector4 numbers, Sprite? picture);

    private void Take(Use how)
    {
        if (use == Use.None)
        {
            if (lastUse == Use.None)
            {
                (rest, restSprite) = (Read(), ReadSprite());
            }

            (value, sprite) = (rest, restSprite);
        }

        use = how > use ? how : use;
    }
}
