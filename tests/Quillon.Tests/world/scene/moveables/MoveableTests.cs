/*
 * Plays short scenes with movable objects: a crate carried, torn loose and thrown under a
 * simulated finger, a scripted local move, and a drag object tied to one camera. The crate tests
 * build their scene with StartWithCrate and draw the finger with Pull, which leaves it down, so
 * the crate can be checked while held or after LetGo. The other two start scenes of their own and
 * call the components directly.
 */
using OV;

namespace Quillon.Tests;

public class MoveableTests : DraggingTest
{
    private static Moveable_PickUp Crate => Find<Moveable_PickUp>("Crate");

    [Fact]
    public void A_pick_up_is_carried_under_the_finger_and_falls_when_let_go()
    {
        // A break force of 20000 keeps the grip through the whole pull, where the next test lets
        // go with a force of 1.
        StartWithCrate(breakForce: 20000);
        Pull(share => new Vector3(2, 2, 0) * share);
        Run(0.5f);
        Assert.InRange(Vector2.Distance(Crate.Transform.Position.XY, new Vector2(2, 2)), 0, 0.3f);
        LetGo(2);
        // The floor box is 1 high around y -1, so its top is at -0.5 and the crate comes to rest
        // centred at 0.
        Assert.Equal(0, Crate.Transform.Position.Y, 0.05f);
        Assert.Equal(0.25f, Crate.Rigidbody?.Drag);
    }

    [Fact]
    public void A_pick_up_is_torn_from_a_weak_grip_and_can_be_grabbed_again()
    {
        StartWithCrate(breakForce: 1);
        Pull(share => new Vector3(0, 3, 0) * share);
        // The finger is still down here, so it is the weak grip that has ended the hold, not a
        // release.
        Assert.False(KickStarter.playerInput.IsDragObjectHeld());
        LetGo(2);
        Crate.breakForce = 20000;
        // The second pull starts where the crate now lies, because the finger must land on it to
        // grab it.
        Vector3 start = Crate.Transform.Position;
        Pull(share => start + (Vector3.Up * 2 * share));
        Assert.True(Crate.Transform.Position.Y > 1);
    }

    [Fact]
    public void A_held_throw_key_charges_a_throw_that_flies_away_from_the_camera_when_the_key_is_let_go()
    {
        StartWithCrate(breakForce: 20000);
        Crate.allowThrow = true;
        Pull(share => new Vector3(0, 2, 0) * share);
        float depth = Crate.Transform.Position.Z;

        Hands.KeyDown(Key.T).WaitFrames(40).KeyUp(Key.T).WaitFrames(2);
        Play();
        Run(0.3f);

        Assert.False(KickStarter.playerInput.IsDragObjectHeld());
        // The camera stands at z -10 and looks along Z, so away from it means a larger Z.
        Assert.True(Crate.Transform.Position.Z > depth + 1, $"The crate is at {Crate.Transform.Position}.");
    }

    [Fact]
    public void A_running_local_move_is_saved_at_its_end_in_the_world()
    {
        Start("""
            { "name": "Cart", "position": [10, 0, 0], "children": [{ "name": "Box", "components": [{ "type": "Moveable" }] }] }
            """);
        Moveable box = Find<Moveable>("Box");
        box.Move(new Vector3(2, 0, 0), MoveMethod.Linear, false, 1, TransformType.Translate, false, null, true);
        Run(0.5f);
        Assert.Equal(11, box.Transform.Position.X, 0.1f);
        // The cart stands at x 10 and the box moves to local x 2. Half way through the second it
        // is at 11, but the saved place is already the end, 10 + 2 = 12.
        Assert.Equal(12, box.SaveData(new MoveableData()).LocX, 0.001f);
        Run(0.6f);
        Assert.False(box.IsMoving(TransformType.Translate));
        Assert.Equal(12, box.Transform.Position.X, 0.001f);
    }

    [Fact]
    public void A_camera_limit_switches_the_object_without_forgetting_that_it_was_turned_off()
    {
        Start("""
            { "name": "Near", "components": [{ "type": "Camera", "enabled": false }, { "type": "GameCamera" }] },
            { "name": "Far", "components": [{ "type": "Camera", "enabled": false }, { "type": "GameCamera" }] },
            { "name": "Dial", "components": [{ "type": "Moveable_Drag", "dragMode": "RotateOnly", "limitToCamera": "/Near" }] }
            """);
        DragBase dial = Find<DragBase>("Dial");
        Assert.False(CanGrabThrough("Far"));
        Assert.True(CanGrabThrough("Near"));
        dial.TurnOff();
        // Going back to the Near camera must not undo TurnOff, so both cameras are tried again.
        Assert.False(CanGrabThrough("Far") || CanGrabThrough("Near"));

        bool CanGrabThrough(string camera)
        {
            KickStarter.mainCamera?.SetGameCamera(Find<_Camera>(camera));
            return dial.CanGrab();
        }
    }

    private void StartWithCrate(float breakForce) => StartWith($$"""
        { "name": "Floor", "layer": "Scenery", "position": [0, -1, 0],
          "components": [{ "type": "BoxCollider", "size": [40, 1, 40] }] },
        { "name": "Crate", "components": [{ "type": "BoxCollider" }, { "type": "Body", "drag": 0.25 },
          { "type": "Moveable_PickUp", "breakForce": {{breakForce}} }] }
        """);
}
