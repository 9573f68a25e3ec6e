/*
 * Adds a copy of a template to the scene, schedules an object for deletion, or does both to swap
 * them. AssignValues decides whether to work from a resolved object or from a content key. With a
 * key, Run loads the template over repeated calls, while Skip loads it in one go. Both end in
 * Perform, which hands over to Spawn, Remove or Replace.
 */
namespace OV;

/// <summary>Adds an object to the scene, removes one, or swaps one for another.</summary>
public class ActionInstantiate : ActionWithPlacement
{
    public InvAction invAction;

    /// <summary>The template to add, or the object to remove.</summary>
    public SceneObject? sceneObject;
    public int constantID;
    public int parameterID = -1;
    public bool referenceByContentKey;
    public string contentKey = "";
    public int contentKeyParameterID = -1;

    public SceneObject? replaceSceneObject;
    public int replaceConstantID;
    public int replaceParameterID = -1;

    /// <summary>A parameter that is handed the new object.</summary>
    public int spawnedObjectParameterID = -1;

    private SceneObject? subject;
    private SceneObject? replaced;
    private ActionParameter? spawnedObjectParameter;
    private string key = "";
    /// <summary>
    /// Kept between calls to Run, so that a load under way is checked again instead of being
    /// started anew.
    /// </summary>
    private AssetLoad<Template>? load;

    public override ActionCategory Category => ActionCategory.Object;

    public override string Title => "Add or remove";

    public override string Description => "Adds an object to the scene, removes one, or swaps one for another.";

    public static ActionInstantiate CreateNew_Add(SceneObject template) =>
        new() { invAction = InvAction.Add, sceneObject = template };

    public static ActionInstantiate CreateNew_Remove(SceneObject objectToRemove) =>
        new() { invAction = InvAction.Remove, sceneObject = objectToRemove };

    public static ActionInstantiate CreateNew_Replace(SceneObject template, SceneObject objectToRemove) =>
        new() { invAction = InvAction.Replace, sceneObject = template, replaceSceneObject = objectToRemove };

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        // The ID would find a copy that is already in the scene, where the template itself is wanted.
        bool hasTemplate = invAction != InvAction.Remove && sceneObject.Exists();
        subject = AssignFile(parameters, parameterID, hasTemplate ? 0 : constantID, sceneObject);
        replaced = AssignFile(parameters, replaceParameterID, replaceConstantID, replaceSceneObject);
        spawnedObjectParameter = ParameterOfType(parameters, spawnedObjectParameterID, ParameterType.SceneObject);
        // A content key counts for Add alone. If the key is empty, Run and Skip work with subject
        // instead.
        bool usesKey = invAction == InvAction.Add && referenceByContentKey;
        key = usesKey ? AssignString(parameters, contentKeyParameterID, contentKey) : "";
        AssignPlacement(parameters, placesPlayer: false);
    }

    public override float Run()
    {
        if (key.Length == 0)
        {
            Perform(subject);
            return Finish();
        }

        // A stored load is continued only while the action is running. On a fresh start, one left
        // from an earlier run is replaced by a new load.
        load = isRunning && load is not null ? load : Content.LoadAsync<Template>(key);
        if (!load.IsDone)
        {
            return CallAgain();
        }

        AddLoaded(load.Result);
        return Finish();
    }

    public override void Skip()
    {
        if (key.Length == 0)
        {
            Perform(subject);
        }
        else
        {
            // A skip can't wait for later calls, so the template is loaded synchronously. Asking
            // Has first turns an unknown key into null, which AddLoaded reports.
            AddLoaded(Content.Has(key) ? Content.Load<Template>(key) : null);
        }
    }

    /// <summary>
    /// Finds the active scene object that is registered under the same constant ID as the original.
    /// The result is null if the original has no ConstantID component or if the object found is
    /// inactive.
    /// </summary>
    private static SceneObject? FindCopyOf(SceneObject original) =>
        original.Get<ConstantID>() is { } id && ConstantID.GetComponent(id.constantID)?.SceneObject is { IsActive: true } copy
            ? copy
            : null;

    private void AddLoaded(Template? template)
    {
        if (template is null)
        {
            LogWarning($"No template could be loaded by the key '{key}'.");
        }

        // A null template still goes to Perform, which returns at once.
        Perform(template?.Root);
    }

    private void Perform(SceneObject? original)
    {
        if (original is null)
        {
            return;
        }

        switch (invAction)
        {
            case InvAction.Add:
                (Vector3 position, Quaternion rotation) = ToWorld(original.Transform.Position, original.Transform.Rotation);
                Spawn(original, position, rotation);
                break;
            case InvAction.Remove:
                Remove(original);
                break;
            case InvAction.Replace:
                Replace(original);
                break;
        }
    }

    /// <summary>
    /// Returns true if a copy was made, which Replace needs to know before it removes anything.
    /// </summary>
    private bool Spawn(SceneObject original, Vector3 position, Quaternion rotation)
    {
        RememberTransform? remembered = original.Get<RememberTransform>();
        // The pattern also matches when there is no RememberTransform at all. So an object without
        // one, or with a linked template ID of 0, is refused if a copy is present, while an ID of
        // 5 skips that check and allows further copies.
        if (remembered is not { linkedTemplateID: not 0 } && FindCopyOf(original) is { } present)
        {
            string message = $"{original.Name} won't be instantiated, as it is already present in the scene.";
            if (remembered is null)
            {
                Log(message, present);
            }
            else
            {
                LogWarning($"{message} A non-zero linked template ID allows several instances.", present);
            }

            return false;
        }

        SceneObject copy = original.Copy(position, rotation);
        // Gives the copy exactly the original's name, whatever name Copy gave it.
        copy.Name = original.Name;
        copy.Get<RememberTransform>()?.OnSpawn();
        KickStarter.stateHandler.IgnoreNavMeshCollisions();
        // The parameter receives the copy once it has been set up. When the copy is refused above,
        // the parameter keeps its earlier value.
        spawnedObjectParameter?.SetValue(copy);
        return true;
    }

    private void Remove(SceneObject original)
    {
        // A template stands for its copy in the scene, which can only be found by a constant ID
        // other than 0. An object that is not a template is removed directly. If the ID is valid
        // but no active copy is found, nothing happens.
        if (original.IsTemplate && original.Get<ConstantID>() is not { constantID: not 0 })
        {
            LogWarning($"Cannot find {original.Name} in the scene, as it has no ConstantID.", original);
        }
        else if ((original.IsTemplate ? FindCopyOf(original) : original) is { } doomed)
        {
            KickStarter.sceneChanger.ScheduleForDeletion(doomed);
        }
    }

    private void Replace(SceneObject original)
    {
        // A template is first exchanged for its copy in the scene. Both a null object and a
        // template without an active copy end in the warning, and nothing is added.
        if ((replaced is { IsTemplate: true } ? FindCopyOf(replaced) : replaced) is not { } old)
        {
            LogWarning("Cannot perform swap because the object to remove was not found in the scene.");
        }
        else if (Spawn(original, old.Transform.Position, old.Transform.Rotation))
        {
            // The old object goes only after the new one has been added, so a refused copy leaves
            // the scene as it was. The new object takes over the old one's position and rotation,
            // not the placement that Add works out.
            KickStarter.sceneChanger.ScheduleForDeletion(old);
        }
    }
}
