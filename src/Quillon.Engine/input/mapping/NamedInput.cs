namespace Quillon.Engine;

/// <summary>The state of one name for one player, merged from every map that binds it.</summary>
internal sealed class NamedInput
{
    // How far an analogue control is pushed before it counts as a held button.
    private const float ButtonThreshold = 0.5f;

    private readonly List<Source> sources = [];

    public float Value { get; private set; }

    public float RawValue { get; private set; }

    public ButtonState Positive { get; private set; }

    public ButtonState Negative { get; private set; }

    public void Bind(InputMap map, InputBinding binding) => sources.Add(new Source(map, binding));

    public void Advance(float realSeconds, InputPlayer player)
    {
        float previous = 0;
        Value = RawValue = 0;
        foreach (Source source in sources)
        {
            // Maps that are off are followed too, so that a key held while its map comes on is not a new press.
            float before = source.RawValue;
            source.Advance(realSeconds);
            if (player.IsInUse(source.Map))
            {
                previous = MathF.MaxMagnitude(previous, before);
                RawValue = MathF.MaxMagnitude(RawValue, source.RawValue);
                Value = MathF.MaxMagnitude(Value, source.Value);
            }
        }

        Positive = new ButtonState(RawValue > ButtonThreshold, previous > ButtonThreshold);
        Negative = new ButtonState(RawValue < -ButtonThreshold, previous < -ButtonThreshold);
    }

    private sealed class Source(InputMap map, InputBinding binding)
    {
        private float smoothedKeys;

        public InputMap Map => map;

        public float Value { get; private set; }

        public float RawValue { get; private set; }

        public void Advance(float realSeconds)
        {
            float keys = binding.ReadKeys();
            float start = smoothedKeys * keys < 0 ? 0 : smoothedKeys;
            smoothedKeys = binding.KeySpeed > 0 ? Maths.MoveTowards(start, keys, binding.KeySpeed * realSeconds) : keys;

            float analogue = MathF.MaxMagnitude(binding.ReadControls(), binding.ReadMouse());
            RawValue = MathF.MaxMagnitude(keys, analogue);
            Value = MathF.MaxMagnitude(smoothedKeys, analogue);
        }
    }
}
