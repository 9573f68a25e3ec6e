namespace Quillon;

/// <summary>Removes costly decoration from a scene on the lower quality levels.</summary>
public class QualityRemoveObjects : Component
{
    private const int HighestAffectedLevel = 1;

    public string[] myObjectsNames = ["_BeautyParticles", "_ReflectionPlane"];

    protected override void OnCreated()
    {
        if (Quality.Level > HighestAffectedLevel)
        {
            return;
        }

        foreach (string name in myObjectsNames)
        {
            Scenes.FindByName(name)?.Destroy();
        }
    }
}
