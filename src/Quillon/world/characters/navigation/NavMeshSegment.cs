namespace OV;

/// <summary>A piece of ground that can be clicked on, in a scene that uses the engine's navigation.</summary>
public class NavMeshSegment : NavMeshBase
{
    protected override void OnCreated()
    {
        BaseAwake();
        if (KickStarter.sceneSettings?.navigationMethod != OV_NavigationMethod.EngineNavigation ||
            KickStarter.settingsManager is not { } settings)
        {
            return;
        }

        int layer = Layers.IndexOf(settings.navMeshLayer);
        if (layer < 0)
        {
            OVDebug.LogWarning("No 'NavMesh' layer exists - please define one in the Tags Manager.", this);
        }
        else
        {
            SceneObject.Layer = layer;
        }
    }
}

/// <summary>A piece of a scene's ground that stands for an obstacle.</summary>
public class StaticObstacle : NavMeshSegment;
