namespace Quillon.Engine;

/// <summary>The authored bindings of every named input.</summary>
public sealed class InputSetup : Asset
{
    /// <summary>The inputs that <see cref="Input"/> answers by name, whatever maps are enabled.</summary>
    public Dictionary<string, InputBinding> Raw { get; set; } = [];

    /// <summary>A player's ID is its position in this list.</summary>
    public List<InputPlayerSetup> Players { get; set; } = [];
}

/// <summary>One player's maps, and the rule sets that choose between their layouts.</summary>
public sealed class InputPlayerSetup
{
    public List<InputMap> Maps { get; set; } = [];

    public List<InputRuleSet> RuleSets { get; set; } = [];
}

/// <summary>Bindings that are switched on and off together with the others of their category.</summary>
public sealed class InputMap
{
    public string Category { get; set; } = "Default";

    /// <summary>When set, the map counts only while a rule set has chosen this layout for its category.</summary>
    public string Layout { get; set; } = "";

    public bool Enabled { get; set; } = true;

    public Dictionary<string, InputBinding> Inputs { get; set; } = [];
}

/// <summary>A choice of layouts that can be switched to by its tag.</summary>
public sealed record InputRuleSet
{
    public string Tag { get; set; } = "";

    public bool Enabled { get; set; }

    /// <summary>The layout for each category.</summary>
    public Dictionary<string, string> Layouts { get; set; } = [];
}
