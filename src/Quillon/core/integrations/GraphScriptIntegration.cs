/*
 * Gives fixed answers in place of a scripting package: the tests return false, the getters return
 * zero, false, empty or null, and the setters and CallEvent drop their arguments. Callers can
 * therefore use it without testing IsDefinePresent first.
 */
namespace OV;

/// <summary>Where a visual-scripting package would be attached; this game ships without one, so nothing happens.</summary>
public static class GraphScriptIntegration
{
    public static bool IsDefinePresent() => false;

    public static bool HasFSM(SceneObject? sceneObject) => false;

    public static void CallEvent(SceneObject? sceneObject, string eventName, string fsmName = "")
    {
    }

    /// <summary>
    /// The result says nothing about the variable: after SetInt("x", 5), GetInt("x") still gives 0.
    /// </summary>
    public static int GetInt(string name, Variables? variables) => 0;

    public static bool GetBool(string name, Variables? variables) => false;

    public static string GetString(string name, Variables? variables) => "";

    public static float GetFloat(string name, Variables? variables) => 0;

    public static Vector3 GetVector3(string name, Variables? variables) => Vector3.Zero;

    /// <summary>
    /// Null is the only answer, so callers must be ready for it.
    /// </summary>
    public static SceneObject? GetObject(string name, Variables? variables) => null;

    public static void SetInt(string name, int value, Variables? variables)
    {
    }

    public static void SetBool(string name, bool value, Variables? variables)
    {
    }

    public static void SetString(string name, string value, Variables? variables)
    {
    }

    public static void SetFloat(string name, float value, Variables? variables)
    {
    }

    public static void SetVector3(string name, Vector3 value, Variables? variables)
    {
    }

    public static void SetObject(string name, SceneObject? value, Variables? variables)
    {
    }
}
