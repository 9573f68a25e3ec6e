/*
 * Lets a character cross a small yard with navigation, motor, animator and physics all running,
 * and takes pictures on the way. The scene and its block template are written first, then loaded,
 * and a path is asked of the walk meshes. WalkTo moves the motor corner by corner along it, and
 * again for the push against the box. Gaze joins only for that last stretch and renews its look
 * goal in the animator's IK callback.
 */
using Quillon.Testing;

namespace Quillon.Engine.Tests;

/// <summary>Navigation, physics, animation and drawing together, on the shipped model of Zeni.</summary>
public sealed class WalkingSceneTests() : GraphicsTest(960, 540)
{
    /// <summary>
    /// Equals the height of the second walk mesh and of the top of the Step block, which is 0.1 +
    /// 0.2 / 2. Change it together with the scene text.
    /// </summary>
    private const float StepHeight = 0.2f;

    [Fact]
    public void Zeni_walks_round_a_wall_and_up_a_step_looks_at_a_lamp_and_pushes_a_box()
    {
        Write("models/zeni.glb", File.ReadAllBytes(Path.Combine(RepositoryRoot, "content", "models", "zeni.glb")));
        // The two walk meshes meet at x = 1 with heights 0 and 0.2. The hole is the footprint of
        // the wall, x -1.8 to -1.2 and z from -0.6, widened by 0.4, which is more than the motor's
        // radius of 0.3. The hole reaches the edge at z = 3, so the only way round is at z below
        // -1.
        Write("yard", """
            { "type": "Scene", "objects": [
              { "position": [0, 4, -7], "rotation": [27, 0, 0], "components": [{ "type": "Camera", "fieldOfView": 45 }] },
              { "rotation": [50, 30, 0], "components": [{ "type": "Light", "kind": "Directional", "castsShadows": true }] },
              { "name": "Ground", "components": [{ "type": "WalkMesh", "outline": [[-5, -3], [1, -3], [1, 3], [-5, 3]],
                "holes": [[[-2.2, -1], [-0.8, -1], [-0.8, 3], [-2.2, 3]]] }] },
              { "position": [0, 0.2, 0], "components": [{ "type": "WalkMesh", "outline": [[1, -3], [5, -3], [5, 3], [1, 3]] }] },
              { "name": "Floor", "template": "block", "position": [0, -0.5, 0], "scale": [10, 1, 6] },
              { "name": "Wall", "template": "block", "position": [-1.5, 0.5, 1.2], "scale": [0.6, 1, 3.6] },
              { "name": "Step", "template": "block", "position": [3, 0.1, 0], "scale": [4, 0.2, 6] },
              { "name": "Box", "template": "block", "position": [3, 0.55, 0], "scale": [0.7, 0.7, 0.7],
                "components": [{ "type": "Body", "mass": 5 }] },
              { "name": "Zeni", "template": "models/zeni.glb", "position": [-4, 0, 1], "components": [
                { "type": "CharacterMotor", "radius": 0.3, "height": 1.6, "center": [0, 0.8, 0] },
                { "type": "Animator", "graph": { "type": "AnimatorGraph", "layers": [{ "states": [
                  { "name": "Walk", "clip": "models/zeni.glb#Walk", "loop": true }] }] } }] } ] }
            """);
        Write("block", """
            { "type": "Template", "components": [{ "type": "MeshRenderer", "shape": "Cube" }, { "type": "BoxCollider" }] }
            """);
        LoadScene("yard");
        CharacterMotor zeni = Assert.Single(Scenes.FindAll<CharacterMotor>());
        Transform head = Assert.IsType<SceneObject>(Scenes.FindByName("Head")).Transform;
        // The forward direction in the head bone's own axes, taken before she moves or turns.
        // Multiplied by the head's later rotation it gives where the face points, however the
        // bone's axes lie in the model.
        Vector3 localGaze = head.Rotation.Inverted * Vector3.Forward;

        List<Vector3> path = [];
        Assert.True(Navigation.FindPath(zeni.Transform.Position, new(2, StepHeight, 0), path));
        foreach (Vector3 corner in path)
        {
            WalkTo(zeni, corner);
            Shoot($"walk_{path.IndexOf(corner)}");
        }

        Assert.Equal(StepHeight, zeni.Transform.Position.Y, 0.05f);

        var lamp = new Vector3(4, 2, -2);
        zeni.SceneObject.Add<Gaze>().Target = lamp;
        WalkTo(zeni, new(3.5f, StepHeight, 0));
        Shoot("walk_pushing");
        Assert.InRange(Vector3.Angle(head.Rotation * localGaze, lamp - head.Position), 0, 15);
        // The box is 0.7 wide. With the motor's centre at 3.5 and its radius of 0.3, the near face
        // is pushed to about 3.8 and the centre to about 4.15. An unpushed box would still be at
        // 3.
        Assert.InRange(Assert.Single(Scenes.FindAll<Body>()).Position.X, 4, 4.6f);
    }

    /// <summary>
    /// Steers straight at the goal, one move a frame, until it is within 0.02 on the ground plane.
    /// It finds no way round obstacles, so the goals must come from a path or lie in the open. The
    /// window is hidden during the walk and visible again on return, when the caller takes its
    /// picture.
    /// </summary>
    private void WalkTo(CharacterMotor walker, Vector3 goal)
    {
        Offscreen.Window.IsVisible = false;
        RunUntil(() =>
        {
            // Height is left out, as the ground decides it. With it, a goal on another level might
            // never count as reached.
            Vector3 way = (goal - walker.Transform.Position) with { Y = 0 };
            if (way.Length() < 0.02f)
            {
                return true;
            }

            walker.Transform.Rotation = Quaternion.LookRotation(way);
            // The step is at most FrameSeconds long, so the pace is one unit a second, and the
            // last step is shorter and does not overshoot. The downward part, the motor's own
            // StepHeight and not the constant above, keeps her on the ground.
            walker.Move(Maths.ClampLength(way, FrameSeconds) + (Vector3.Down * walker.StepHeight));
            return false;
        });
        Offscreen.Window.IsVisible = true;
    }

    /// <summary>
    /// Asks for the look anew in each IK callback, since a goal that is no longer asked for lapses.
    /// </summary>
    private sealed class Gaze : Component
    {
        public Vector3 Target { get; set; }

        protected override void OnAnimatorIK(int layer)
        {
            Get<Animator>()?.SetLookAtPosition(Target);
            Get<Animator>()?.SetLookAtWeight(1, body: 0.3f);
        }
    }
}
