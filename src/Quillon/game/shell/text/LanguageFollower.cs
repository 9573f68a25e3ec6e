using OV;

namespace Quillon;

/// <summary>Something that adapts to the language whenever that changes or a menu turns on.</summary>
public abstract class LanguageFollower : Component
{
    protected abstract void Follow(int language);

    protected virtual bool Concerns(Menu menu) => true;

    protected override void OnEnabled()
    {
        EventManager.OnChangeLanguage += Follow;
        EventManager.OnMenuTurnOn += OnMenuTurnOn;
    }

    protected override void OnDisabled()
    {
        EventManager.OnChangeLanguage -= Follow;
        EventManager.OnMenuTurnOn -= OnMenuTurnOn;
    }

    private void OnMenuTurnOn(Menu menu, bool isInstant)
    {
        if (Concerns(menu))
        {
            Follow(Options.GetLanguage());
        }
    }
}
