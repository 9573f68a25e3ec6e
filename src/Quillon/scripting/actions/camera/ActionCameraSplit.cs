/*
 * Replaces the present split screen with a new pair of views, or just removes it. AssignValues
 * resolves the two cameras, and Run does the rest in one call, returning 0 so that nothing is
 * waited for. The Overlay orientation uses the box; the others use the split amounts.
 */
namespace OV;

/// <summary>Shows two game cameras at once, or goes back to one.</summary>
public class ActionCameraSplit : Action
{
    public bool turnOff;
    public CameraSplitOrientation orientation;
    /// <summary>
    /// Chooses which camera is passed as the main one. With false that is cam2, while cam1 keeps
    /// the top or left place.
    /// </summary>
    public bool mainIsTopLeft;

    /// <summary>The top or left view, or the one under a box.</summary>
    public _Camera? cam1;
    public int constantID1;
    public int parameterID1 = -1;
    public float splitAmount1 = 0.49f;

    public _Camera? cam2;
    public int constantID2;
    public int parameterID2 = -1;
    public float splitAmount2 = 0.49f;

    /// <summary>The centre and size of the box, in fractions of the playable area.</summary>
    public Rect overlayRect = new(0.5f, 0.5f, 0.5f, 0.5f);

    private _Camera? runtimeCam1;
    private _Camera? runtimeCam2;

    public override ActionCategory Category => ActionCategory.Camera;

    public override string Title => "Split-screen";

    public override string Description => "Shows two game cameras at once, or goes back to one.";

    public static ActionCameraSplit CreateNew(
        _Camera first, _Camera second, CameraSplitOrientation orientation, bool mainIsTopLeft = true) =>
        new() { cam1 = first, cam2 = second, orientation = orientation, mainIsTopLeft = mainIsTopLeft };

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeCam1 = AssignFile(parameters, parameterID1, constantID1, cam1);
        runtimeCam2 = AssignFile(parameters, parameterID2, constantID2, cam2);
    }

    public override float Run()
    {
        // Comes before the checks, so that turning off and lacking a camera both leave no split
        // screen behind.
        KickStarter.mainCamera?.RemoveSplitScreen();
        if (turnOff || KickStarter.mainCamera is not { } mainCamera || runtimeCam1 is null || runtimeCam2 is null)
        {
            return 0;
        }

        if (orientation == CameraSplitOrientation.Overlay)
        {
            mainCamera.SetBoxOverlay(runtimeCam1, runtimeCam2, overlayRect, true);
            return 0;
        }

        // Keeps the shares from adding up to more than 1: 0.6 and 0.49 become 0.6 and 0.4. The
        // lowered value stays in the field for later runs.
        splitAmount2 = MathF.Min(splitAmount2, 1 - splitAmount1);
        (_Camera main, _Camera other) = mainIsTopLeft ? (runtimeCam1, runtimeCam2) : (runtimeCam2, runtimeCam1);
        mainCamera.SetSplitScreen(main, other, orientation, mainIsTopLeft, splitAmount1, splitAmount2);
        return 0;
    }
}
