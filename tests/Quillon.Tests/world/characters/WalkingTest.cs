using OV;

namespace Quillon.Tests;

/// <summary>A player who starts at (-3, 0, 0), and a floor whose walkable area has a hole two metres wide.</summary>
public abstract class WalkingTest : FrameworkTest
{
    protected const string Floor = """
        { "name": "Ground", "layer": "Scenery", "position": [0, -0.51, 0], "components": [
          { "type": "BoxCollider", "size": [40, 1, 40] }] },
        { "name": "Floor", "components": [
          { "type": "WalkMesh", "outline": [[-5, -4], [5, -4], [5, 4], [-5, 4]],
            "holes": [[[-1, -1], [1, -1], [1, 1], [-1, 1]]] },
          { "type": "MeshCollider" }, { "type": "NavMeshSegment" }] }
        """;

    protected const string Walker = """
        { "name": "Zeni", "tag": "Player", "layer": "Ignore Raycast", "position": [-3, 0, 0], "components": [
          { "type": "CharacterMotor", "radius": 0.3, "height": 1.7, "center": [0, 0.85, 0] },
          { "type": "Player", "animationEngine": "AnimatorGraph", "runSpeedScale": 4, "acceleration": 12, "turnSpeed": 12 }],
          "children": [{ "name": "Eyes", "position": [0, 1.6, 0], "components": [
            { "type": "Camera" }, { "type": "FirstPersonCamera" }] }] }
        """;

    protected static readonly Vector3 Home = new(-3, 0, 0);

    protected static Player Zeni => Find<Player>("Zeni");

    protected static Vector2 OnScreen(Vector3 point) => Find<Camera>("MainCamera").WorldToScreen(point).XY;

    /// <summary>Call this after the start, at which the game chooses touch controls.</summary>
    protected static void Control(MovementMethod movement, InputMethod input = InputMethod.MouseAndKeyboard)
    {
        (Settings.movementMethod, Settings.inputMethod) = (movement, input);
        Run(0.2f);
    }

    /// <summary>Runs until the character stands still, and gives where it was in each frame.</summary>
    protected static List<Vector3> TrailOf(OV.Char character)
    {
        List<Vector3> trail = [];
        RunUntil(() =>
        {
            trail.Add(character.Transform.Position);
            return character is { activePath: null, charState: CharState.Idle };
        });
        return trail;
    }

    protected void ClickAt(Vector3 point, int button = 0)
    {
        Hands.MoveMouse(OnScreen(point)).WaitFrames(2).Click(OnScreen(point), button).WaitFrames(6);
        Play();
    }
}
