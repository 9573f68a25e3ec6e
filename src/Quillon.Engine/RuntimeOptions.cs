using System.Globalization;
using System.Reflection;

namespace Quillon.Engine;

/// <summary>Everything that a run takes from outside. Devices left out are absent, and the run is headless.</summary>
public sealed partial record RuntimeOptions
{
    // Read before the first run makes the culture invariant.
    private static readonly CultureInfo SystemLanguage = CultureInfo.CurrentUICulture;

    /// <summary>Where content is looked for; of two files with one key, the earlier folder's is used.</summary>
    public IReadOnlyList<string> ContentFolders { get; init; } = [];

    /// <summary>The assemblies, besides the engine, whose types content may name.</summary>
    public IReadOnlyList<Assembly> ContentAssemblies { get; init; } = [];

    public string DataFolder { get; init; } = "";

    /// <summary>Where failing callbacks and faults are reported, besides the log.</summary>
    public TextWriter? Terminal { get; init; }

    public TimeProvider Calendar { get; init; } = TimeProvider.System;

    public int Seed { get; init; }

    public PlatformKind Platform { get; init; }

    public CultureInfo Language { get; init; } = SystemLanguage;
}
