namespace OV;

/// <summary>How the player character is steered.</summary>
public enum MovementMethod
{
    PointAndClick,
    Direct,
    FirstPerson,
    Drag,
    None,
    StraightToCursor,
}

/// <summary>Where the marker of a walk click is placed.</summary>
public enum ClickMarkerPosition
{
    ColliderContactPoint,
    PlayerDestination,
}

/// <summary>Where walkable ground is sought after a click that missed it.</summary>
public enum NavMeshSearchDirection
{
    StraightDownFromCursor,
    RadiallyOutwardsFromCursor,
}

/// <summary>What a double click means for walking.</summary>
public enum DoubleClickMovement
{
    MakesPlayerRun,
    RequiredToWalk,
    Disabled,
}

/// <summary>How direct input maps to movement.</summary>
public enum DirectMovementType
{
    RelativeToCamera,
    TankControls,
}

/// <summary>The directions that direct movement snaps to.</summary>
public enum LimitDirectMovement
{
    NoLimit,
    FourDirections,
    EightDirections,
}

/// <summary>How touches steer a first-person player.</summary>
public enum FirstPersonTouchScreen
{
    TouchControlsTurningOnly,
    OneTouchToMoveAndTurn,
    OneTouchToTurnAndTwoTouchesToMove,
    CustomInput,
}

/// <summary>How touches steer under direct movement.</summary>
public enum DirectTouchScreen
{
    DragBased,
    CustomInput,
}

/// <summary>The plane in which characters of a 2D scene move.</summary>
public enum MovingTurning
{
    WorldSpace,
    ScreenSpace,
    TopDown,
    Engine2D,
}
