/*
 * Works out which drawing of a sprite character to show for a facing angle. Eight flags say which
 * directions are drawn, and BuildSectors turns them into an array of sectors that
 * GetDirectionalSuffix searches. The array is cached, so code that changes the public fields after
 * the first use must call CalcDirections. For presets the directions field decides and the flags
 * follow it; for Custom the flags decide. SaveData and LoadData carry the flags as a text of eight
 * digits.
 */
namespace OV;

/// <summary>Which set of directions a sprite character has drawings for.</summary>
public enum Directions
{
    None,
    Four,
    Eight,
    Custom,
}

/// <summary>The sector of facing angles, in degrees, for which one drawing is shown. 0 faces the viewer and 90 left.</summary>
public record struct SpriteDirection(string suffix, float angle, float maxAngle = 0);

/// <summary>The directions for which a sprite character has drawings, and the one to show for an angle.</summary>
public class SpriteDirectionData
{
    private const int DirectionCount = 8;

    public Directions directions = Directions.Four;
    public bool down = true;
    public bool left = true;
    public bool right = true;
    public bool up = true;
    public bool downLeft;
    public bool upLeft;
    public bool upRight;
    public bool downRight;
    public bool isUpgraded;

    // Worked out on first use, because authored values arrive after construction.
    private SpriteDirection[]? spriteDirections;

    public SpriteDirectionData()
    {
    }

    public SpriteDirectionData(bool doDirections, bool doDiagonals)
    {
        directions = !doDirections ? Directions.None : doDiagonals ? Directions.Eight : Directions.Four;
        isUpgraded = true;
        CalcDirections();
    }

    /// <summary>
    /// The flags are copied before the sectors are built because a Custom set is built from them.
    /// The copy gets an array of its own.
    /// </summary>
    public SpriteDirectionData(SpriteDirectionData other)
    {
        directions = other.directions;
        (down, left, right, up) = (other.down, other.left, other.right, other.up);
        (downLeft, upLeft, upRight, downRight) = (other.downLeft, other.upLeft, other.upRight, other.downRight);
        isUpgraded = true;
        CalcDirections();
    }

    public bool IsUpgraded => isUpgraded;

    public SpriteDirection[] SpriteDirections => spriteDirections ??= BuildSectors();

    public void CalcDirections() => spriteDirections = BuildSectors();

    public void SetDirections(bool down, bool left, bool right, bool up, bool downLeft, bool upLeft, bool upRight, bool downRight)
    {
        (this.down, this.left, this.right, this.up) = (down, left, right, up);
        (this.downLeft, this.upLeft, this.upRight, this.downRight) = (downLeft, upLeft, upRight, downRight);
        // The order of the digits is that of FlagText, not the order round the circle. Down and
        // left alone give "11000000", which is Custom.
        directions = FlagText() switch
        {
            "00000000" => Directions.None,
            "11110000" => Directions.Four,
            "11111111" => Directions.Eight,
            _ => Directions.Custom,
        };
        CalcDirections();
    }

    public bool HasDirections() => SpriteDirections.Length > 0;

    public string GetDirectionalSuffix(float angle)
    {
        SpriteDirection[] sectors = SpriteDirections;
        if (sectors.Length <= 1)
        {
            return sectors.Length == 0 ? "" : sectors[0].suffix;
        }

        // An angle belongs to the first sector to end at or after it, going round the circle.
        angle += angle > 360 ? -360 : angle < 0 ? 360 : 0;
        // Degrees from the angle forward to the sector's end. With four directions the ends are
        // 45, 135, 225 and 315, so an angle of 350 is 55 from the end of D and 325 from that of R,
        // and D is shown. An angle of exactly 45 still belongs to D. The single correction above
        // covers angles from -360 to 720.
        float DegreesToEnd(SpriteDirection sector) => sector.maxAngle - angle + (sector.maxAngle < angle ? 360 : 0);
        SpriteDirection holder = sectors[0];
        foreach (SpriteDirection sector in sectors)
        {
            if (DegreesToEnd(sector) < DegreesToEnd(holder))
            {
                holder = sector;
            }
        }

        return holder.suffix;
    }

    public string SaveData()
    {
        // Brings the flags into line with a preset before they are written. If directions was set
        // to Eight by hand, the default flags would otherwise still read "11110000".
        CalcDirections();
        return FlagText();
    }

    public void LoadData(string? text)
    {
        // Null or a text of another length leaves the present directions as they are.
        if (text?.Length != DirectionCount)
        {
            return;
        }

        isUpgraded = true;
        bool[] flags = [.. text.Select(digit => digit == '1')];
        SetDirections(flags[0], flags[1], flags[2], flags[3], flags[4], flags[5], flags[6], flags[7]);
    }

    private string FlagText() =>
        string.Concat(new[] { down, left, right, up, downLeft, upLeft, upRight, downRight }.Select(flag => flag ? '1' : '0'));

    private SpriteDirection[] BuildSectors()
    {
        // A preset overwrites the flags, so flags set by hand last only when directions is Custom.
        if (directions != Directions.Custom)
        {
            down = left = right = up = directions != Directions.None;
            downLeft = upLeft = upRight = downRight = directions == Directions.Eight;
        }

        (bool IsDrawn, string Suffix)[] round =
        [
            (down, "D"), (downLeft, "DL"), (left, "L"), (upLeft, "UL"),
            (up, "U"), (upRight, "UR"), (right, "R"), (downRight, "DR"),
        ];
        // The index is taken before the filter, so a drawing keeps its true angle when others are
        // missing: U is at 180 whatever else is drawn.
        SpriteDirection[] sectors =
            [.. round.Index().Where(d => d.Item.IsDrawn).Select(d => new SpriteDirection(d.Item.Suffix, d.Index * 45))];
        // A lone sector keeps a maxAngle of 0, which GetDirectionalSuffix doesn't read.
        for (int i = 0; sectors.Length > 1 && i < sectors.Length; i++)
        {
            float next = i + 1 < sectors.Length ? sectors[i + 1].angle : sectors[0].angle + 360;
            float halfway = (sectors[i].angle + next) / 2;
            // With just UL at 135 and DR at 315, DR ends halfway to 135 + 360, at 405, which is
            // stored as 45.
            sectors[i].maxAngle = halfway > 360 ? halfway - 360 : halfway;
        }

        return sectors;
    }
}
