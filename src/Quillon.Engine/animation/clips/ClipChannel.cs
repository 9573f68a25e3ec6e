namespace Quillon.Engine;

/// <summary>How a channel moves from one key to the next.</summary>
public enum KeyInterpolation
{
    Linear,
    Step,

    /// <summary>Leaves and reaches each key slowly.</summary>
    Smooth,

    /// <summary>Each key is three values: the slope coming in, the value, and the slope going out.</summary>
    Spline,
}

/// <summary>The keys of one property of one object in a clip.</summary>
public sealed class ClipChannel : IContentCheck
{
    public const string Position = "position";
    public const string Rotation = "rotation";
    public const string Scale = "scale";
    public const string Active = "active";
    public const string ShapePrefix = "shape:";

    /// <summary>From the animated object down; empty for that object itself.</summary>
    public string Path { get; set; } = "";

    /// <summary>One of the constants above, "shape:" and a blend shape's name, or "Component.Member".</summary>
    public string Property { get; set; } = "";

    public KeyInterpolation Interpolation { get; set; }

    public float[] Times { get; set; } = [];

    /// <summary>One to four numbers for each key. A rotation is three Euler angles or a quaternion.</summary>
    public float[] Values { get; set; } = [];

    /// <summary>One for each key, in place of <see cref="Values"/>.</summary>
    public Sprite?[] Sprites { get; set; } = [];

    private int ValuesPerKey => Interpolation == KeyInterpolation.Spline ? 3 : 1;

    private int Width => Values.Length / (Times.Length * ValuesPerKey);

    public string? Check()
    {
        if (Times.Length == 0 || !Times.All(float.IsFinite) || Times.Zip(Times.Skip(1)).Any(pair => pair.Second < pair.First))
        {
            return "a channel needs at least one time, and its times in rising order";
        }

        if (Sprites.Length > 0)
        {
            return Sprites.Length == Times.Length ? null : "a channel needs one sprite for each time";
        }

        bool fits = Width is >= 1 and <= 4 && Values.Length == Width * ValuesPerKey * Times.Length;
        bool isWideEnough = Property is not (Position or Rotation or Scale) || Width >= 3;
        return fits && isWideEnough && Values.All(float.IsFinite)
            ? null
            : "a channel needs the same number of values (1 to 4; 3 for a position, rotation or scale) for each time";
    }

    internal Sprite? SampleSprite(float time) => Sprites.Length > 0 ? Sprites[KeyAt(time)] : null;

    internal Vector4 Sample(float time, bool isRotation)
    {
        if (Values.Length == 0)
        {
            return default;
        }

        int width = Width;
        Vector4 value = Interpolate(time, width, isQuaternion: isRotation && width == 4);
        if (!isRotation)
        {
            return value;
        }

        return width == 4 ? PoseMaths.Unit(value) : Quaternion.FromEuler(value.X, value.Y, value.Z).AsVector4();
    }

    private Vector4 Interpolate(float time, int width, bool isQuaternion)
    {
        int key = KeyAt(time);
        int stride = ValuesPerKey;
        int slot = key * stride + stride / 2;
        Vector4 from = Read(slot, width);
        if (key == Times.Length - 1 || time <= Times[key] || Interpolation == KeyInterpolation.Step)
        {
            return from;
        }

        Vector4 to = Read(slot + stride, width);
        float span = Times[key + 1] - Times[key];
        float t = (time - Times[key]) / span;
        float smooth = t * t * (3 - 2 * t);
        if (Interpolation == KeyInterpolation.Spline)
        {
            Vector4 slopes = Read(slot + 1, width) * (t * (t - 1) * (t - 1)) + Read(slot + 2, width) * (t * t * (t - 1));
            return from + (to - from) * smooth + slopes * span;
        }

        t = Interpolation == KeyInterpolation.Smooth ? smooth : t;
        return isQuaternion ? Quaternion.Slerp(from.AsQuaternion(), to.AsQuaternion(), t).AsVector4() : from + (to - from) * t;
    }

    private int KeyAt(float time)
    {
        int found = Times.AsSpan().BinarySearch(time);
        return found >= 0 ? found : Math.Max(~found - 1, 0);
    }

    private Vector4 Read(int slot, int width)
    {
        int i = slot * width;
        return new(Values[i], width > 1 ? Values[i + 1] : 0, width > 2 ? Values[i + 2] : 0, width > 3 ? Values[i + 3] : 0);
    }
}
