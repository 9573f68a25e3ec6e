using Quillon;

namespace OV;

/// <summary>Unlocks an achievement, and with <see cref="Action.willWait"/> waits while its notice is up.</summary>
public class ActionUnlockAchievement : Action
{
    private const int FullProgress = 100;

    /// <summary>The achievement's exact name, or its number.</summary>
    public string AchievementID = "";

    public override string Title => "Unlock Steam Achievement.";

    public override string Description => "Unlocks an steam Achievement.";

    private static bool NoticeIsUp => Scenes.Find<AchievementUnlockedPopup>().Exists();

    public override float Run()
    {
        if (isRunning)
        {
            return WaitWhile(NoticeIsUp);
        }

        Unlock();
        return willWait ? WaitWhile(NoticeIsUp) : 0;
    }

    // A skipped list does not wait to read the notice.
    public override void Skip()
    {
        if (!isRunning)
        {
            Unlock();
        }

        isRunning = false;
    }

    private void Unlock()
    {
        if (!Enum.TryParse(AchievementID, out Achievements.achievements achievement)
            || !Enum.IsDefined(achievement)
            || AchievementID.Contains(','))
        {
            Quillon.Engine.Log.Info("ENUM VALUE MISMATCHED/NOTFOUND FOR ACHIEVEMENT: " + AchievementID);
            return;
        }

        Quillon.Engine.Log.Info($"FOUND INT ID FOR ACHIEVEMENT : {AchievementID} - {(int)achievement}");
        ConsoleSupport.Instance.Unlock(achievement);
        ConsoleSupport.OnUnlockAchievement?.Invoke(achievement);
        Scenes.Find<AchievementHandler>()?.UnlockAchievement((int)achievement, FullProgress, null);
    }
}
