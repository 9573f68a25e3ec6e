using BrenmoorGames.Singletons;

namespace Quillon;

/// <summary>Holds the game's own text table, for texts shown before the framework runs or outside its menus.</summary>
public partial class Settings : PersistentSingleton<Settings>
{
    [NotAuthored] public Localization languages = new();

    protected override void OnCreated()
    {
        base.OnCreated();
        if (_enabled)
        {
            languages.LoadLanguages();
        }
    }
}
