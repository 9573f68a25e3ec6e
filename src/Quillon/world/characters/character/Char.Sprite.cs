/*
 * Decides which side of a 2D character the camera sees, and turns, mirrors, scales and sorts its
 * sprite to match. PrepareSpriteChild comes first: it derives spriteAngle from the facing,
 * spriteDirection from that angle, and flipFrames through UpdateFrameFlipping. UpdateSpriteChild
 * then puts the flip and a rotation on the child, so it relies on that state being current. While
 * lockDirection is set the direction is not derived again, and SetSpriteDirection is the way to
 * change it. UpdateScale works separately, from the sorting map and base scale that SetUpScale
 * stores.
 */
namespace OV;

public partial class Char
{
    /// <summary>In the order of the numbers that animators know the directions by.</summary>
    private static readonly string[] directionSuffixes = ["D", "L", "R", "U", "DL", "DR", "UL", "UR"];
    /// <summary>
    /// Matches directionSuffixes index by index, so GetSpriteDirection can return a ready string
    /// instead of joining a new one at each call.
    /// </summary>
    private static readonly string[] directionTags = Array.ConvertAll(directionSuffixes, static suffix => "_" + suffix);

    /// <summary>The child that carries a 2D character's sprite.</summary>
    public Transform? spriteChild;
    public RotateSprite3D rotateSprite3D = RotateSprite3D.CameraFacingDirection;
    public bool doDirections = true;
    public bool doDiagonals;
    public SpriteDirectionData? _spriteDirectionData;
    public OV_2DFrameFlipping frameFlipping = OV_2DFrameFlipping.None;
    public bool flipCustomAnims;
    public AngleSnapping angleSnapping = AngleSnapping.None;
    public bool lockDirection;
    public bool lockScale;
    public float spriteScale = 1;

    /// <summary>Degrees: 0 faces the camera, 90 the screen's left, 180 away and 270 its right.</summary>
    [NotAuthored] public float spriteAngle;

    /// <summary>Names the side whose frames exist; <see cref="flipFrames"/> then shows the other.</summary>
    protected string spriteDirection = "D";

    /// <summary>
    /// Tells UpdateSpriteChild whether the child's X scale should be negative now.
    /// </summary>
    private bool flipFrames;

    /// <summary>Unlike <see cref="flipFrames"/>, this outlasts a custom animation.</summary>
    private bool isSideSwapped;
    private SpriteRenderer? _spriteRenderer;
    private FollowSortingMap? followSortingMap;
    /// <summary>
    /// The base that UpdateScale multiplies afresh each time, so scaling does not build up from
    /// call to call.
    /// </summary>
    private Vector3 originalScale = Vector3.One;
    private float sortingMapScale = 1;

    /// <summary>
    /// Missing or outdated data is replaced on first use, built from the two older flags, and then
    /// kept in the field.
    /// </summary>
    public SpriteDirectionData spriteDirectionData => _spriteDirectionData is { IsUpgraded: true }
        ? _spriteDirectionData
        : _spriteDirectionData = new SpriteDirectionData(doDirections, doDiagonals);

    public float GetSpriteAngle() => spriteAngle;

    public string GetSpriteDirection(bool ignoreFrameFlipping = false)
    {
        string suffix = GetSpriteDirectionSuffix(ignoreFrameFlipping);
        // A suffix outside the list has no ready tag, so one is joined for it.
        return Array.IndexOf(directionSuffixes, suffix) is >= 0 and int index ? directionTags[index] : "_" + suffix;
    }

    /// <summary>
    /// With LeftMirrorsRight, a character facing left holds "R" and a set flipFrames; ignoring the
    /// flip gives back "L".
    /// </summary>
    public string GetSpriteDirectionSuffix(bool ignoreFrameFlipping = false) =>
        ignoreFrameFlipping && flipFrames ? Mirrored(spriteDirection) : spriteDirection;

    /// <summary>
    /// An unknown suffix has index -1, which Max turns into 0, the number for "D".
    /// </summary>
    public int GetSpriteDirectionInt(bool ignoreFrameFlipping = false) =>
        Math.Max(Array.IndexOf(directionSuffixes, GetSpriteDirectionSuffix(ignoreFrameFlipping)), 0);

    /// <summary>
    /// Goes by isSideSwapped because a custom animation may have cleared flipFrames, which would
    /// save the mirrored side as the real one.
    /// </summary>
    public string GetSpriteDirectionToSave() => lockDirection && isSideSwapped ? Mirrored(spriteDirection) : spriteDirection;

    public void SetSpriteDirection(CharDirection direction)
    {
        // The lock must be set before the switch: for an unlisted value GetSpriteDirectionToSave
        // undoes the swap only while locked, and UpdateFrameFlipping needs that real side to
        // mirror it again.
        lockDirection = true;
        spriteDirection = direction switch
        {
            CharDirection.Down => "D",
            CharDirection.Left => "L",
            CharDirection.Right => "R",
            CharDirection.Up => "U",
            CharDirection.DownLeft => "DL",
            CharDirection.DownRight => "DR",
            CharDirection.UpLeft => "UL",
            CharDirection.UpRight => "UR",
            _ => GetSpriteDirectionToSave(),
        };
        // The lock set above would otherwise make this call return at once.
        UpdateFrameFlipping(ignoreLockDirectionOption: true);
    }

    /// <summary>
    /// Expects spriteDirection to hold the real side. Run again on an already mirrored "R", it
    /// would find nothing to flip and lose the mirroring, which is why a locked direction is
    /// normally skipped.
    /// </summary>
    public void UpdateFrameFlipping(bool ignoreLockDirectionOption = false)
    {
        if (lockDirection && !ignoreLockDirectionOption)
        {
            return;
        }

        // Looking for the letter also catches the diagonals, so "UL" and "DL" count as left.
        flipFrames = isSideSwapped = spriteDirectionData.HasDirections() && frameFlipping switch
        {
            OV_2DFrameFlipping.LeftMirrorsRight => spriteDirection.Contains('L'),
            OV_2DFrameFlipping.RightMirrorsLeft => spriteDirection.Contains('R'),
            _ => false,
        };
        spriteDirection = flipFrames ? Mirrored(spriteDirection) : spriteDirection;
    }

    /// <summary>Rounds to the nearest step, halves downwards. The topmost angles give 360, not 0.</summary>
    public float FlattenSpriteAngle(float angle, AngleSnapping snapping)
    {
        if (snapping == AngleSnapping.None)
        {
            return angle;
        }

        float step = snapping == AngleSnapping.NinetyDegrees ? 90 : 45;
        // In steps of 45, 67.5 gives Ceiling(1.5 - 0.5) = 1 and so 45, while 70 gives
        // Ceiling(1.06) = 2 and so 90.
        return MathF.Min(MathF.Max(MathF.Ceiling((angle / step) - 0.5f) * step, 0), 360);
    }

    public void InitSpriteChild()
    {
        GetAnimEngine();
        PrepareSpriteChildForScene();
        UpdateSpriteChild(SceneSettings.IsTopDown(), SceneSettings.IsEngine2D());
    }

    /// <summary>Works out the angle and the direction in which the camera sees the character.</summary>
    public void PrepareSpriteChild(bool isTopDown, bool isEngine2D)
    {
        bool isFlat = isTopDown || isEngine2D;
        // Flat scenes use fixed world axes; otherwise the facing is measured against the camera's
        // own.
        float away = Vector3.Dot(isFlat ? Vector3.Forward : MainCamera.ForwardVector().Normalized, TransformForward);
        float right = Vector3.Dot(isFlat ? Vector3.Right : MainCamera.RightVector().Normalized, TransformForward);
        // Both are 0 when the facing has no part along either axis, for instance straight up.
        // Atan2 would then give a meaningless angle, so the last one stays.
        if (away != 0 || right != 0)
        {
            // Facing away gives Atan2(0, 1) = 0 and so 180; facing right gives 90 + 180 = 270.
            // Facing the camera can come out as 360, which the next line turns into 0.
            float angle = float.RadiansToDegrees(MathF.Atan2(right, away)) + 180;
            spriteAngle = Maths.Approximately(angle, 360) ? 0 : MathF.Max(angle, 0);
        }

        if (charState == CharState.Custom && !flipCustomAnims)
        {
            // Only the visible flip is dropped. spriteDirection and isSideSwapped stay, so a
            // locked character gets its mirroring back afterwards.
            flipFrames = false;
        }
        else if (lockDirection)
        {
            flipFrames = isSideSwapped;
        }
        else
        {
            spriteDirection = spriteDirectionData.GetDirectionalSuffix(spriteAngle);
            UpdateFrameFlipping();
        }

        // Snapping comes last, so that the direction above is chosen by the exact angle and not
        // the rounded one.
        spriteAngle = FlattenSpriteAngle(spriteAngle, angleSnapping);
    }

    /// <summary>Mirrors the sprite child and turns it towards the camera.</summary>
    public void UpdateSpriteChild(bool isTopDown, bool isEngine2D)
    {
        if (spriteChild.OrNull() is not { } child)
        {
            return;
        }

        // The sign is changed only when it disagrees with flipFrames; otherwise each call would
        // turn the sprite over again. Without frame flipping the child keeps whatever scale it
        // has.
        if (frameFlipping != OV_2DFrameFlipping.None && (child.LocalScale.X < 0) != flipFrames)
        {
            child.LocalScale *= new Vector3(-1, 1, 1);
        }

        if (isTopDown && animEngine is { isSpriteBased: false })
        {
            // A child that is not sprite-based takes the character's full rotation and is then
            // tipped by 90 degrees to suit the view from above.
            child.Rotation = TransformRotation;
            child.RotateAround(Transform.Position, Vector3.Right, 90);
        }
        else if (isTopDown || isEngine2D)
        {
            // Only the child's own roll about Z survives; the other two angles are set anew.
            child.Rotation = Quaternion.FromEuler(isTopDown ? 90 : 0, 0, child.LocalEuler.Z);
        }
        else if (KickStarter.mainCamera is { } camera)
        {
            // The first mode turns the child about the vertical axis only, the second along the
            // line from the camera to the character, and any other copies the camera's rotation,
            // tilt included.
            child.Rotation = rotateSprite3D switch
            {
                RotateSprite3D.CameraFacingDirection => Quaternion.FromEuler(child.Euler with { Y = camera.Transform.Euler.Y }),
                RotateSprite3D.RelativePositionToCamera =>
                    Quaternion.LookRotation(Transform.Position - camera.Transform.Position),
                _ => camera.Transform.Rotation,
            };
        }
    }

    public void SetSorting(int order)
    {
        // With a sorting map the value is locked in there and holds until ReleaseSorting;
        // otherwise it goes straight to a renderer.
        if (followSortingMap.Exists())
        {
            followSortingMap.LockSortingOrder(order);
        }
        else
        {
            GetInChildren<Renderer>()?.SortingOrder = order;
        }
    }

    public void SetSorting(string layer)
    {
        if (followSortingMap.Exists())
        {
            followSortingMap.LockSortingLayer(layer);
        }
        else
        {
            GetInChildren<Renderer>()?.SortingLayer = layer;
        }
    }

    public void ReleaseSorting() => followSortingMap?.lockSorting = false;

    /// <summary>
    /// Applying this twice gives the first suffix again; "D" and "U" have no other side and come
    /// back unchanged.
    /// </summary>
    private static string Mirrored(string suffix) => suffix switch
    {
        "L" => "R",
        "R" => "L",
        "DL" => "DR",
        "DR" => "DL",
        "UL" => "UR",
        "UR" => "UL",
        _ => suffix,
    };

    private void PrepareSpriteChildForScene()
    {
        if (DrivesSpriteChild)
        {
            PrepareSpriteChild(SceneSettings.IsTopDown(), SceneSettings.IsEngine2D());
        }
    }

    private void SetUpSpriteChild()
    {
        if (!spriteChild.Exists())
        {
            return;
        }

        _spriteRenderer = spriteChild.Get<SpriteRenderer>();
        if (!spriteChild.LocalPosition.XY.IsNear(Vector2.Zero))
        {
            OVDebug.LogWarning($"The sprite child of '{Name}' is not positioned at (0,0,0) - is this correct?", SceneObject);
        }
    }

    private void SetUpScale()
    {
        // A map on the sprite child is preferred to one found elsewhere below the character.
        followSortingMap = spriteChild.OrNull()?.Get<FollowSortingMap>() ?? GetInChildren<FollowSortingMap>();
        if (followSortingMap is not null)
        {
            // Must come before originalScale is stored: with a map, the scale is then the map's
            // value alone, not that value times the scale set in the scene.
            Transform.LocalScale = Vector3.One;
        }

        originalScale = Transform.LocalScale;
    }

    private void UpdateScale()
    {
        if (!followSortingMap.Exists())
        {
            return;
        }

        // While locked, spriteScale is an input that is kept; otherwise the map overwrites it.
        spriteScale = lockScale ? spriteScale : followSortingMap.GetLocalScale();
        // A scale of 0 or less is not applied, so the character keeps its last size.
        if (spriteScale > 0)
        {
            Transform.LocalScale = originalScale * spriteScale;
        }

        sortingMapScale = lockScale ? spriteScale : followSortingMap.GetLocalSpeed();
    }
}
