namespace BrenmoorGames.Achievement;

/// <summary>A platform's achievement back end. IDs are the achievements' numbers as text.</summary>
public abstract class BaseAchievement
{
    public abstract bool Initialized { get; set; }

    public abstract void Init(Action<bool>? callback);

    public abstract bool AlreadyAchieved(string id);

    public abstract void UnlockAchievement(string id);
}
