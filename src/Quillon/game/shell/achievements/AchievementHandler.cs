using System.Text.Json;
using OV;

namespace Quillon;

/// <summary>Records achievements on the device, apart from saves and profiles, and reports them to the game service.</summary>
public class AchievementHandler : Component
{
    private const string PreferenceKey = "completeAchievement";
    private const double FullProgress = 100;

    /// <summary>The service's IDs, by achievement number.</summary>
    public string[] googleAchievementId = [];

    public string[] appleAchievementId = [];

    [NotAuthored] public Achievement completeAchievement = new([]);

    /// <param name="progress">In percent.</param>
    public void UnlockAchievement(int id, double progress, Action<bool>? callback)
    {
        if (!completeAchievement.data.Contains(ValueText.Of(id)))
        {
            completeAchievement.data.Add(ValueText.Of(id));
            Preferences.Set(PreferenceKey, JsonSerializer.Serialize(completeAchievement));
        }

        string? serviceID = App.Platform switch
        {
            PlatformKind.Android => googleAchievementId.ElementAtOrDefault(id),
            PlatformKind.Ios => appleAchievementId.ElementAtOrDefault(id),
            _ => "",
        };
        if (serviceID is not null)
        {
            Log.Info("UnlockAchievement" + serviceID);
            PlatformServices.GameService.ReportProgress(serviceID, progress, success => callback?.Invoke(success));
        }
    }

    /// <summary>Reports everything again, for what was unlocked while signed out.</summary>
    public void CheckAllAchievement()
    {
        foreach (string number in completeAchievement.data.ToArray())
        {
            UnlockAchievement(ValueText.ToInt(number), FullProgress, null);
        }
    }

    protected override void OnEnabled() => completeAchievement = Parse(Preferences.Get(PreferenceKey)) ?? new([]);

    private static Achievement? Parse(string json)
    {
        try
        {
            return json.Length > 0
                && JsonSerializer.Deserialize<Achievement>(json) is { data: { } numbers } record
                && numbers.TrueForAll(number => ValueText.TryReadInt(number, out _))
                    ? record
                    : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

/// <summary>The numbers of the unlocked achievements, in the order of their unlocking.</summary>
public sealed record Achievement(List<string> data);
