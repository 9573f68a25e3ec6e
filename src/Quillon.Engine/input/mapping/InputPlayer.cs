namespace Quillon.Engine;

/// <summary>One player's named buttons and axes; a name that no enabled map binds reads as released.</summary>
/// <remarks>Changes to maps and layouts show from the next frame on.</remarks>
public sealed class InputPlayer
{
    private static readonly NamedInput Unbound = new();

    private readonly Dictionary<string, NamedInput> inputs = [];
    private readonly Dictionary<string, string> layoutByCategory = [];
    private readonly List<InputMap> maps;
    private readonly HashSet<InputMap> enabledMaps;

    internal InputPlayer(InputPlayerSetup setup)
    {
        maps = setup.Maps;
        enabledMaps = [.. maps.Where(map => map.Enabled)];
        RuleSets = setup.RuleSets.ConvertAll(set => set with { });
        foreach (InputMap map in maps)
        {
            foreach ((string name, InputBinding binding) in map.Inputs)
            {
                inputs.TryAdd(name, new NamedInput());
                inputs[name].Bind(map, binding);
            }
        }

        ApplyLayouts();
    }

    /// <summary>This player's own copies; call <see cref="ApplyLayouts"/> after enabling or disabling any.</summary>
    public IReadOnlyList<InputRuleSet> RuleSets { get; }

    public bool AnyButtonHeld { get; private set; }

    public bool AnyNegativeButtonHeld { get; private set; }

    public bool IsDefined(string name) => inputs.ContainsKey(name);

    public bool ButtonDown(string name) => Find(name).Positive.IsDown;

    public bool ButtonHeld(string name) => Find(name).Positive.IsHeld;

    public bool ButtonUp(string name) => Find(name).Positive.IsUp;

    public bool NegativeButtonDown(string name) => Find(name).Negative.IsDown;

    /// <summary>The axis with its keys smoothed.</summary>
    public float Axis(string name) => Find(name).Value;

    public float AxisRaw(string name) => Find(name).RawValue;

    public void SetMapsEnabled(string category, bool enabled)
    {
        IEnumerable<InputMap> affected = maps.Where(map => map.Category == category);
        if (enabled)
        {
            enabledMaps.UnionWith(affected);
        }
        else
        {
            enabledMaps.ExceptWith(affected);
        }
    }

    /// <summary>Switches to the enabled rule sets' layouts; a category that none of them names keeps its own.</summary>
    public void ApplyLayouts()
    {
        foreach ((string category, string layout) in RuleSets.Where(set => set.Enabled).SelectMany(set => set.Layouts))
        {
            layoutByCategory[category] = layout;
        }
    }

    internal bool IsInUse(InputMap map) =>
        enabledMaps.Contains(map) && (map.Layout.Length == 0 || layoutByCategory.GetValueOrDefault(map.Category) == map.Layout);

    internal void Advance(float realSeconds)
    {
        AnyButtonHeld = AnyNegativeButtonHeld = false;
        foreach (NamedInput input in inputs.Values)
        {
            input.Advance(realSeconds, this);
            AnyButtonHeld |= input.Positive.IsHeld;
            AnyNegativeButtonHeld |= input.Negative.IsHeld;
        }
    }

    private NamedInput Find(string name) => inputs.GetValueOrDefault(name, Unbound);
}
