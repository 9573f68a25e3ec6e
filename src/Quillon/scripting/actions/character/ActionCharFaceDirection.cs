/*
 * Turns a character to a fixed direction, judged from the camera or from the character itself.
 * AssignValues settles the character and the direction. The first Run stops the character's walk,
 * sets the look direction and waits if asked; later calls last as long as the character is
 * turning.
 */
namespace OV;

/// <summary>Whose left and right a direction means.</summary>
public enum RelativeTo
{
    Camera,
    Character,
}

/// <summary>Turns a character to one of eight directions.</summary>
public class ActionCharFaceDirection : ActionOnCharacter
{
    public Char? charToMove;
    public int charToMoveID;
    public int charToMoveParameterID = -1;
    public CharDirection direction;
    public int directionParameterID = -1;
    public RelativeTo relativeTo;
    public bool isInstant;

    public override string Title => "Face direction";

    public override string Description => "Turns a character to a direction, as seen by the camera or by itself.";

    public static ActionCharFaceDirection CreateNew(
        Char character,
        CharDirection direction,
        RelativeTo relativeTo = RelativeTo.Camera,
        bool isInstant = false,
        bool waitUntilFinish = false) =>
        new()
        {
            charToMove = character,
            direction = direction,
            relativeTo = relativeTo,
            isInstant = isInstant,
            willWait = waitUntilFinish,
        };

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        AssignCharacter(parameters, charToMoveParameterID, charToMoveID, charToMove);
        // The enum passes through an integer parameter, and the result replaces the public field,
        // so it serves as the default next time.
        direction = (CharDirection)AssignInteger(parameters, directionParameterID, (int)direction);
    }

    public override float Run()
    {
        if (runtimeChar is not { } character)
        {
            return Finish();
        }

        // The turn was started on the first call, so it is not set again while waiting.
        if (isRunning)
        {
            return WaitWhile(character.IsTurning());
        }

        StopWalkingToTurn(character, isInstant);
        Face(character);
        return isInstant ? Finish() : WaitIfAsked();
    }

    public override void Skip()
    {
        if (runtimeChar is { } character)
        {
            Face(character);
        }
    }

    /// <summary>
    /// Passing null instead of the character selects the camera's left and right.
    /// </summary>
    private void Face(Char character) => character.SetLookDirection(
        AdvGame.GetCharLookVector(direction, relativeTo == RelativeTo.Character ? character : null), isInstant);
}
