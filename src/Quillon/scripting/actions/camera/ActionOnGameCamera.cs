namespace OV;

/// <summary>An action that takes the view to another game camera.</summary>
public abstract class ActionOnGameCamera : Action
{
    public _Camera? linkedCamera;
    public int constantID;
    public int parameterID = -1;

    /// <summary>Whether the last gameplay camera is meant, and not the linked one.</summary>
    public bool returnToLast;
    public float transitionTime;
    public int transitionTimeParameterID = -1;

    private _Camera? runtimeLinkedCamera;

    public override ActionCategory Category => ActionCategory.Camera;

    protected _Camera? Destination { get; private set; }

    protected float Seconds { get; private set; }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeLinkedCamera = AssignFile(parameters, parameterID, constantID, linkedCamera);
        Seconds = AssignFloat(parameters, transitionTimeParameterID, transitionTime);
    }

    public override void Skip()
    {
        if (KickStarter.mainCamera is not { } mainCamera)
        {
            return;
        }

        // Once the view is on its way back, "the last gameplay camera" has become the one before.
        if (!isRunning)
        {
            PrepareDestination(mainCamera);
        }

        mainCamera.StopCrossfade();
        mainCamera.SetGameCamera(Destination);
    }

    /// <summary>Finds the camera and readies it; none when there is none or the view is already there.</summary>
    protected _Camera? PrepareDestination(MainCamera mainCamera)
    {
        Destination = returnToLast ? mainCamera.GetLastGameplayCamera() : runtimeLinkedCamera;
        if (Destination == mainCamera.attachedCamera)
        {
            return null;
        }

        (Destination as GameCameraAnimated)?.PlayClip();
        (Destination as GameCameraThirdPerson)?.ResetRotation();
        return Destination;
    }
}
