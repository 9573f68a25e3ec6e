namespace Quillon.Engine;

/// <summary>Lets a track be bound to a component or to its object alike.</summary>
public static class TrackBinding
{
    public static SceneObject? AsSceneObject(this EngineObject? binding) => binding switch
    {
        SceneObject sceneObject => sceneObject.OrNull(),
        Component component => component.OrNull()?.SceneObject,
        _ => null,
    };

    public static T? AsComponent<T>(this EngineObject? binding)
        where T : Component => binding is T wanted ? wanted.OrNull() : binding.AsSceneObject()?.Get<T>();
}
