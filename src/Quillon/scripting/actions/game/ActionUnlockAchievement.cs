using Quillon;

namespace OV;

/// <summary>Unlocks an achievement.</summary>
public class ActionUnlockAchievement : Action
{
    private const int FullProgress = 100;

    /// <summary>The achievement's exact name, or its number.</summary>
    public string AchievementID = "";

    public override string Title => "Unlock Steam Achievement.";

    public override string Description => "Unlocks an steam Achievement.";

    public override float Run()
    {
        if (!Enum.TryParse(AchievementID, out Achievements.achievements achievement)
            || !Enum.IsDefined(achievement)
            || AchievementID.Contains(','))
        {
            Quillon.Engine.Log.Info("ENUM VALUE MISMATCHED/NOTFOUND FOR ACHIEVEMENT: " + AchievementID);
            return 0;
        }

        Quillon.Engine.Log.Info($"FOUND INT ID FOR ACHIEVEMENT : {AchievementID} - {(int)achievement}");
        ConsoleSupport.Instance.Unlock(achievement);
        ConsoleSupport.OnUnlockAchievement?.Invoke(achievement);
        Scenes.Find<AchievementHandler>()?.UnlockAchievement((int)achievement, FullProgress, null);
        return 0;
    }
}
