using static OV.InputContext;

namespace OV;

/// <summary>The result of the last quick-time event; None while one runs.</summary>
public enum QTEState
{
    None,
    Win,
    Lose,
}

/// <summary>What a quick-time event asks of the player.</summary>
public enum QTEType
{
    SingleKeypress,
    HoldKey,
    ButtonMash,
    SingleAxis,
    ThumbstickRotation,
}

/// <summary>Runs one quick-time event at a time: a challenge that must be met before its time runs out.</summary>
public class PlayerQTE : Component
{
    /// <summary>The input name that stands for any touch on the screen.</summary>
    public const string TouchScreenTap = "TOUCHSCREENTAP";

    private const float StickRestLengthSquared = 0.2f;
    private const float WrongWayTurns = 0.15f;

    [NotAuthored] public QTEState qteState;

    private QTEType qteType;
    private string inputName = "";
    private Animator? animator;
    private bool wrongKeyFails;
    private float progress;
    private float startTime;

    // 0 while no event runs.
    private float endTime;

    // When the last press began.
    private float? lastPressTime;
    private float holdDuration;

    // How long the current hold has lasted, in real seconds while the game runs; null while nothing is held.
    private float? heldFor;

    private int targetPresses;
    private int numPresses;
    private bool canMash;
    private bool doCooldown;
    private float cooldownTime;

    private float axisThreshold;
    private string verticalInputName = "";
    private bool rotationIsClockwise;

    // Signed turns: counter-clockwise ones are negative.
    private float targetRotations;
    private float currentRotations;
    private float maxRotation;
    private Vector2 lastFrameRotationInput;

    private bool IsTouchEvent => inputName == TouchScreenTap;

    public void StartSinglePressQTE(string inputName, float duration, Animator? animator = null, bool wrongKeyFails = false)
    {
        if (CanStartButton(ref inputName, duration))
        {
            Setup(QTEType.SingleKeypress, inputName, duration, animator, wrongKeyFails, 0);
        }
    }

    public void StartHoldKeyQTE(
        string inputName, float duration, float holdDuration, Animator? animator = null, bool wrongKeyFails = false)
    {
        if (CanStartButton(ref inputName, duration))
        {
            this.holdDuration = Math.Min(holdDuration, duration);
            Setup(QTEType.HoldKey, inputName, duration, animator, wrongKeyFails, 0);
        }
    }

    public void StartButtonMashQTE(
        string inputName, float duration, int targetPresses, bool doCooldown, float cooldownTime,
        Animator? animator = null, bool wrongKeyFails = false)
    {
        if (CanStartButton(ref inputName, duration))
        {
            this.targetPresses = targetPresses;
            this.doCooldown = doCooldown;
            this.cooldownTime = cooldownTime;
            Setup(QTEType.ButtonMash, inputName, duration, animator, wrongKeyFails, 0);
        }
    }

    public void StartSingleAxisQTE(
        string inputName, float duration, float axisThreshold, Animator? animator = null, bool wrongKeyFails = false)
    {
        if (duration > 0 && !string.IsNullOrEmpty(inputName))
        {
            Setup(QTEType.SingleAxis, inputName, duration, animator, wrongKeyFails, axisThreshold);
        }
    }

    public void StartThumbstickRotationQTE(
        string horizontalInputName, string verticalInputName, float duration, float targetRotations, bool rotationIsClockwise,
        Animator? animator = null, bool wrongDirectionFails = false)
    {
        if (duration <= 0 || targetRotations <= 0 ||
            string.IsNullOrEmpty(horizontalInputName) || string.IsNullOrEmpty(verticalInputName))
        {
            return;
        }

        this.verticalInputName = verticalInputName;
        this.rotationIsClockwise = rotationIsClockwise;
        this.targetRotations = rotationIsClockwise ? targetRotations : -targetRotations;
        ResetRotation();
        Setup(QTEType.ThumbstickRotation, horizontalInputName, duration, animator, wrongDirectionFails, StickRestLengthSquared);
    }

    public void UpdateQTE()
    {
        if (!QTEIsActive())
        {
            return;
        }

        QTEState outcome = Clock.Time > endTime ? QTEState.Lose : qteType switch
        {
            QTEType.SingleKeypress => JudgePress(),
            QTEType.HoldKey => JudgeHold(),
            QTEType.ButtonMash => JudgeMash(),
            QTEType.SingleAxis => JudgeAxis(),
            _ => JudgeRotation(),
        };
        if (outcome == QTEState.Win)
        {
            Win();
        }
        else if (outcome == QTEState.Lose)
        {
            Lose();
        }
    }

    /// <summary>Wins at once, with no animation and no event.</summary>
    public void SkipQTE()
    {
        endTime = 0;
        qteState = QTEState.Win;
    }

    public QTEState GetState() => qteState;

    public bool QTEIsActive() => endTime > 0;

    public float GetRemainingTimeFactor() => QTEIsActive() ? 1 - Maths.InverseLerp(startTime, endTime, Clock.Time) : 1;

    public float GetProgress()
    {
        if (qteState != QTEState.None)
        {
            progress = qteState == QTEState.Win ? 1 : 0;
        }
        else if (QTEIsActive())
        {
            progress = qteType switch
            {
                QTEType.HoldKey => Fraction(heldFor ?? 0, holdDuration),
                QTEType.ButtonMash => Fraction(numPresses, targetPresses),
                QTEType.ThumbstickRotation => Maths.Clamp01(Fraction(currentRotations, targetRotations)),
                _ => progress,
            };
        }

        return progress;
    }

    protected virtual void Win() => End(QTEState.Win, "Win");

    protected virtual void Lose() => End(QTEState.Lose, "Lose");

    private static float Fraction(float value, float target) => target == 0 ? 0 : value / target;

    private static bool CanStartButton(ref string inputName, float duration)
    {
        if (string.IsNullOrEmpty(inputName) && UsesTouch)
        {
            inputName = TouchScreenTap;
        }

        return duration > 0 && !string.IsNullOrEmpty(inputName);
    }

    private void Setup(QTEType type, string name, float duration, Animator? feedback, bool failsOnWrongKey, float threshold)
    {
        qteState = QTEState.None;
        qteType = type;
        inputName = name;
        animator = feedback;
        wrongKeyFails = failsOnWrongKey;
        axisThreshold = threshold;
        progress = 0;
        numPresses = 0;
        lastPressTime = null;
        heldFor = null;
        startTime = Clock.Time;
        endTime = startTime + duration;
        KickStarter.eventManager?.Call_OnQTEBegin(type, name, duration);
    }

    private void End(QTEState result, string animation)
    {
        endTime = 0;
        qteState = result;
        animator.OrNull()?.Play(animation);
        KickStarter.eventManager?.Call_OnQTEEnd(qteType, result == QTEState.Win);
    }

    private QTEState Judge(bool hasWon, bool wasWrong) =>
        hasWon ? QTEState.Win : wasWrong && wrongKeyFails ? QTEState.Lose : QTEState.None;

    private QTEState JudgePress() => IsTouchEvent
        ? Judge(Input.Touches.Count > 0, wasWrong: false)
        : Judge(Controls.InputGetButtonDown(inputName), Controls.InputAnyKey() && Controls.mouseState == MouseState.Normal);

    // A hold is timed by the real time the hand stays down, not by the game clock: after a stall the clock takes at most a
    // third of a second a frame, so on a starved machine a hold of four real seconds counted little more than one and failed.
    private QTEState JudgeHold()
    {
        bool isHeld = IsTouchEvent ? Input.Touches.Count > 0 : Controls.InputGetButton(inputName);
        heldFor = isHeld ? (heldFor ?? 0) + SecondsHeldThisFrame(wasHeld: heldFor is not null) : null;
        QTEState outcome = Judge(heldFor > holdDuration, !IsTouchEvent && !isHeld && Input.AnyKeyHeld);
        if (outcome == QTEState.None)
        {
            animator.OrNull()?.SetBool("Held", isHeld);
        }

        return outcome;
    }

    // A frame counts only when the hand was down all through it: not the frame that plays a press, nor one that knows of a
    // lift, since when within the frame the finger came or went is not known. A button tells only that it is down, so its
    // first frame does not count. Nothing counts while the game is paused.
    private float SecondsHeldThisFrame(bool wasHeld)
    {
        bool wasDownAllFrame = IsTouchEvent ? IsAnyTouchStillDown() : wasHeld;
        return wasDownAllFrame ? Clock.UnscaledFrameTime * Clock.TimeScale : 0;
    }

    private static bool IsAnyTouchStillDown()
    {
        IReadOnlyList<Touch> touches = Input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            if (touches[i] is { Phase: TouchPhase.Moved or TouchPhase.Stationary, IsLifting: false })
            {
                return true;
            }
        }

        return false;
    }

    private QTEState JudgeMash()
    {
        bool isPressed = IsTouchEvent ? Input.Touches.Count > 1 : Controls.InputGetButtonDown(inputName);
        if (isPressed && canMash)
        {
            numPresses++;
            lastPressTime = Clock.Time;
            animator.OrNull()?.Play("Hit");
        }
        else if (!isPressed && doCooldown && Clock.Time > lastPressTime + cooldownTime)
        {
            numPresses = Math.Max(numPresses - 1, 0);
            lastPressTime = Clock.Time;
        }

        canMash = !isPressed;
        return Judge(numPresses >= targetPresses, !IsTouchEvent && !isPressed && Input.AnyKeyDown);
    }

    private QTEState JudgeAxis()
    {
        float towardsTarget = Controls.InputGetAxis(inputName) * Math.Sign(axisThreshold);
        return Judge(towardsTarget > Math.Abs(axisThreshold), towardsTarget < -Math.Abs(axisThreshold));
    }

    private QTEState JudgeRotation()
    {
        Vector2 stick = new(Controls.InputGetAxis(inputName), Controls.InputGetAxis(verticalInputName));
        if (stick.LengthSquared() <= axisThreshold)
        {
            ResetRotation();
            return QTEState.None;
        }

        if (lastFrameRotationInput != Vector2.Zero)
        {
            currentRotations += AdvGame.SignedAngle(lastFrameRotationInput, stick) / 360;
        }

        lastFrameRotationInput = stick;
        int sign = rotationIsClockwise ? 1 : -1;
        maxRotation = sign * Math.Max(sign * maxRotation, sign * currentRotations);
        return Judge(sign * currentRotations > sign * targetRotations, sign * (maxRotation - currentRotations) > WrongWayTurns);
    }

    private void ResetRotation()
    {
        // The furthest turn goes too, or starting again after a rest would count as turning the wrong way.
        currentRotations = 0;
        maxRotation = 0;
        lastFrameRotationInput = Vector2.Zero;
    }
}
