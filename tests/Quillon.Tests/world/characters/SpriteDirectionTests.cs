/*
 * Checks how an NPC's facing is turned into a sprite angle, a frame suffix, a direction index and
 * a mirrored scale. The constructor builds one character, Imp, with eight directions and with left
 * frames made by mirroring the right ones. Tests set a look direction or a fixed sprite direction,
 * step twice so that the sprite is updated, and read the results. The snapping test needs no step,
 * as it calls the calculation directly.
 */
using OV;

namespace Quillon.Tests;

public class SpriteDirectionTests : FrameworkTest
{
    private readonly NPC sprite;

    public SpriteDirectionTests()
    {
        Start("""
            { "name": "Imp", "children": [{ "name": "Sprite", "components": [{ "type": "SpriteRenderer" }] }],
              "components": [{ "type": "NPC", "spriteChild": "./Sprite", "doDiagonals": true,
                "frameFlipping": "LeftMirrorsRight", "turn2DCharactersIn3DSpace": false }] }
            """, """{ "type": "SceneSettings", "overrideCameraPerspective": true }""");
        sprite = Find<NPC>("Imp");
    }

    /// <summary>
    /// Mirroring shows as a negative X scale on the sprite child.
    /// </summary>
    private static bool IsMirrored => Find<Transform>("Sprite").LocalScale.X < 0;

    /// <summary>
    /// Left and right share the suffix _R but keep separate indices, 1 and 2, so the index still
    /// tells the true side when the frames are mirrored.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 0, "_D", 0, false)]
    [InlineData(0, 1, 180, "_U", 3, false)]
    [InlineData(1, 0, 270, "_R", 2, false)]
    [InlineData(-1, 0, 90, "_R", 1, true)]
    [InlineData(-1, 1, 135, "_UR", 6, true)]
    public void Facing_chooses_the_frames_and_mirrors_the_left(int x, int z, int angle, string frames, int index, bool isMirrored)
    {
        sprite.SetLookDirection(new Vector3(x, 0, z), true);
        Step(2);

        Assert.Equal(angle, sprite.GetSpriteAngle(), 0.1f);
        Assert.Equal((frames, index, isMirrored), (sprite.GetSpriteDirection(), sprite.GetSpriteDirectionInt(true), IsMirrored));
    }

    [Fact]
    public void A_locked_direction_outlasts_turning_and_is_saved_unmirrored()
    {
        sprite.SetSpriteDirection(CharDirection.UpLeft);
        // Turning right would give an unmirrored _R if the direction were not locked.
        sprite.SetLookDirection(Vector3.Right, true);
        Step(2);

        Assert.Equal(("_UR", "UL", true), (sprite.GetSpriteDirection(), sprite.GetSpriteDirectionToSave(), IsMirrored));
    }

    /// <summary>
    /// 45 is exactly half of 90 and goes down to 0, while 23 is just past 22.5 and goes up to 45.
    /// The result for 330 is 360 and is not wrapped to 0.
    /// </summary>
    [Theory]
    [InlineData(330, AngleSnapping.NinetyDegrees, 360)]
    [InlineData(45, AngleSnapping.NinetyDegrees, 0)]
    [InlineData(23, AngleSnapping.FortyFiveDegrees, 45)]
    public void Angles_snap_with_halves_going_down(float angle, AngleSnapping snapping, float snapped) =>
        Assert.Equal(snapped, sprite.FlattenSpriteAngle(angle, snapping));
}
