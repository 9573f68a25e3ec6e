namespace Quillon.Playtest;

/// <summary>A stretch of play that ends with the player in control, so that the game could be saved there.</summary>
internal sealed record Stage(string Name, System.Action Play, bool CanSaveAfter = true);

/// <summary>A part of the walkthrough. Every subclass in this program is found by itself.</summary>
internal abstract class Chapter
{
    public string Name => GetType().Name.Replace(nameof(Chapter), "");

    /// <summary>Its place in the story.</summary>
    public abstract int Order { get; }

    /// <summary>The scene that it begins in, when the walkthrough starts with it.</summary>
    public abstract string Scene { get; }

    public static Chapter[] All() =>
    [
        .. typeof(Chapter).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Chapter)))
            .Select(Activator.CreateInstance)
            .OfType<Chapter>()
            .OrderBy(chapter => chapter.Order),
    ];

    /// <summary>When the walkthrough starts here: gives the player what the earlier chapters would have.</summary>
    public virtual void CatchUp()
    {
    }

    public abstract IEnumerable<Stage> Stages(Pilot pilot);
}
