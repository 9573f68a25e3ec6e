using OV;

namespace Quillon;

/// <summary>Makes the player start on its object serve every arrival from a scene that has no start of its own.</summary>
public class MatchPreviousScene : Component
{
    /// <summary>The scenes that do have one.</summary>
    public List<ComingScene> comingscenes = [];

    public string previousSceneName = "";

    [NotAuthored] public int previousSceneIndex;

    protected override void OnCreated()
    {
        previousSceneIndex = KickStarter.sceneChanger?.GetPreviousSceneIndex() ?? -1;
        if (comingscenes.Exists(scene => scene.InLocationSceneIndex == previousSceneIndex))
        {
            Log.Info("MatchingAPreviousScene");
            return;
        }

        Log.Info("NonReturn");
        Get<PlayerStart>()?.previousScene = previousSceneIndex;
    }

    /// <summary>A scene by its position in the scene list.</summary>
    [Shorthand(nameof(InLocationSceneIndex))]
    public class ComingScene
    {
        public int InLocationSceneIndex;
    }
}
