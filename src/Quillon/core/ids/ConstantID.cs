using System.Globalization;

namespace OV;

/// <summary>Who chooses the number of a <see cref="ConstantID"/> while a scene is authored.</summary>
public enum AutoManual
{
    Automatic,
    Manual,
}

/// <summary>Gives a scene object a number by which actions and saved games find it again.</summary>
public class ConstantID : Component
{
    private const char Separator = '|';

    /// <summary>0 means that none is set.</summary>
    public int constantID;

    /// <summary>Every copy of the object's template has this ID. Persistent objects and players are saved only with it.</summary>
    public bool retainInPrefab;

    public AutoManual autoManual = AutoManual.Automatic;

    private static ConstantIDManager? Manager => KickStarter.stateHandler?.ConstantIDManager;

    public static ConstantID? GetComponent(int id) => Find(id, ConstantIDManager.Itself);

    public static ConstantID? GetComponent(int id, Scene scene, bool sceneOnlyPrioritises = false) =>
        id == 0 ? null : Manager?.GetConstantID(id, scene, sceneOnlyPrioritises);

    public static T? GetComponent<T>(int id)
        where T : Component => Find(id, ConstantIDManager.Sibling<T>);

    public static T? GetComponent<T>(int id, Scene scene, bool sceneOnlyPrioritises = false)
        where T : Component => id == 0 ? null : Manager?.GetComponent<T>(id, scene, sceneOnlyPrioritises);

    public static HashSet<T>? GetComponents<T>(Scene scene)
        where T : Component => Manager?.GetComponents<T>(scene);

    public static bool GameIsPlaying() => true;

    public static string ArrayToString<T>(T[] array) =>
        string.Join(Separator, array.Select(value => AdvGame.PrepareStringForSaving(ToText(value))));

    /// <summary>A part that is no number gives 0.</summary>
    public static int[]? StringToIntArray(string? text) =>
        ParseArray(text, part => int.TryParse(part, CultureInfo.InvariantCulture, out int value) ? value : 0);

    /// <summary>A part that is no number gives 0.</summary>
    public static float[]? StringToFloatArray(string? text) => ParseArray(
        text, part => float.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) ? value : 0);

    public static bool[]? StringToBoolArray(string? text) => ParseArray(text, part => part != "False");

    public static string[]? StringToStringArray(string? text) => ParseArray(text, AdvGame.PrepareStringForLoading);

    /// <summary>The state of the object as text.</summary>
    public virtual string SaveData() => "";

    public virtual void LoadData(string stringData)
    {
    }

    protected override void OnEnabled() => KickStarter.stateHandler?.Register(this);

    // Again, because the state handler may not have been there when the object was enabled.
    protected override void OnStarted() => KickStarter.stateHandler?.Register(this);

    protected override void OnDisabled() => KickStarter.stateHandler?.Unregister(this);

    private static T? Find<T>(int id, Func<ConstantID, T?> pick)
        where T : Component
    {
        if (id == 0)
        {
            return null;
        }

        return Manager is { } manager ? manager.Find(id, true, pick) : SearchScenes(id, pick);
    }

    private static T? SearchScenes<T>(int id, Func<ConstantID, T?> pick)
        where T : Component =>
        Scenes.FindAll<ConstantID>().Where(holder => holder.constantID == id).Select(pick).OfType<T>().FirstOrDefault();

    private static string ToText<T>(T value) => value is float number
        ? number.ToString("G7", CultureInfo.InvariantCulture)
        : Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    private static T[]? ParseArray<T>(string? text, Func<string, T> parse) =>
        string.IsNullOrEmpty(text) ? null : [.. text.Split(Separator).Select(parse)];
}
