/*
 * Forces a third-person camera to an authored pitch, spin or both. AssignValues must come first,
 * since it resolves the camera and the time. Run and Skip both go through Rotate, which reports
 * whether there was anything to turn.
 */
namespace OV;

/// <summary>Turns a third-person camera to a given pitch and spin.</summary>
public class ActionCameraTP : Action
{
    public GameCameraThirdPerson? linkedCamera;
    public int constantID;
    public int parameterID = -1;
    public bool controlPitch;
    public float newPitchAngle;
    public bool controlSpin;
    public float newSpinAngle;
    public bool isRelativeToTarget;
    public float transitionTime;
    public int transitionTimeParameterID = -1;
    public MoveMethod moveMethod;
    public Curve timeCurve = StandardCurves.Eased();

    private GameCameraThirdPerson? runtimeCamera;
    private float seconds;

    public override ActionCategory Category => ActionCategory.Camera;

    public override string Title => "Rotate third-person";

    public override string Description => "Turns a third-person camera to a given pitch and spin.";

    /// <summary>
    /// A null angle leaves that axis uncontrolled; the 0 stored for it is then just a filler.
    /// </summary>
    public static ActionCameraTP CreateNew(GameCameraThirdPerson camera, float? pitch, float? spin, float duration = 0) => new()
    {
        linkedCamera = camera,
        controlPitch = pitch.HasValue,
        newPitchAngle = pitch ?? 0,
        controlSpin = spin.HasValue,
        newSpinAngle = spin ?? 0,
        transitionTime = duration,
    };

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeCamera = AssignFile(parameters, parameterID, constantID, linkedCamera);
        seconds = AssignFloat(parameters, transitionTimeParameterID, transitionTime);
    }

    /// <summary>
    /// isRunning is tested first, so the call after the wait finishes without turning the camera
    /// again.
    /// </summary>
    public override float Run() => !isRunning && Rotate() && seconds > 0 ? WaitIfAsked(seconds) : Finish();

    public override void Skip() => Rotate();

    private bool Rotate()
    {
        if (!runtimeCamera.Exists() || !(controlPitch || controlSpin))
        {
            return false;
        }

        // An absolute spin is offset by 180 degrees, a relative one by the target's own heading,
        // or by 0 without a target. A sum above 360 loses one turn: an absolute 200 becomes 380
        // and is passed as 20.
        float spin = newSpinAngle + (isRelativeToTarget ? runtimeCamera.Target?.LocalEuler.Y ?? 0 : 180);
        runtimeCamera.ForceRotation(
            controlPitch, newPitchAngle, controlSpin, spin > 360 ? spin - 360 : spin, seconds, moveMethod, timeCurve);
        return true;
    }
}
