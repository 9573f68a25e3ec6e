/*
 * Keeps everything about one character that must survive while no object for it is in an open
 * scene, as plain fields that can be saved and copied. The other members of the class change the
 * scene, position, path and camera fields together, so these should be moved through those methods
 * and not set one by one. SaveData holds a list of these records and finds one by playerID.
 */
namespace OV;

/// <summary>The state of one player character: in a save, and while it is not in an open scene.</summary>
public partial class PlayerData
{
    public int playerID;
    /// <summary>
    /// Starts at -1, so the first move to a scene leaves previousScene at -1 as well.
    /// </summary>
    public int currentScene = -1;
    public string currentSceneName = "";
    public int previousScene = -1;
    public string previousSceneName = "";
    public string openSubScenes = "";

    /// <summary>
    /// The position is kept as three floats, and PlayerPosition builds a vector from them on each
    /// read. Writing to that vector does not change the record.
    /// </summary>
    public float playerLocX;
    public float playerLocY;
    public float playerLocZ;
    /// <summary>
    /// The only rotation kept: PlayerRotation turns about the up axis alone, so any tilt is lost.
    /// </summary>
    public float playerRotY;
    public float playerWalkSpeed;
    public float playerRunSpeed;

    public string playerIdleAnim = "";
    public string playerWalkAnim = "";
    public string playerTalkAnim = "";
    public string playerRunAnim = "";
    public string playerWalkSound = "";
    public string playerRunSound = "";
    public string playerPortraitGraphic = "";
    public string playerSpeechLabel = "";
    public int playerDisplayLineID;

    public int playerTargetNode;
    public int playerPrevNode;
    /// <summary>
    /// ClearPathData empties this with playerActivePath and lastPlayerActivePath, and leaves the
    /// node numbers alone.
    /// </summary>
    public string playerPathData = "";
    public bool playerIsRunning;
    public bool playerLockedPath;
    public bool playerLockedPathReversing;
    public int playerActivePath;
    public bool playerPathAffectY;
    public int lastPlayerTargetNode;
    public int lastPlayerPrevNode;
    public int lastPlayerActivePath;

    public bool playerUpLock;
    public bool playerDownLock;
    public bool playerLeftlock;
    public bool playerRightLock;
    public int playerRunLock;
    public bool playerFreeAimLock;
    public bool playerIgnoreGravity;

    public bool playerLockDirection;
    public string playerSpriteDirection = "";
    public bool playerLockScale;
    public float playerSpriteScale;
    public bool playerLockSorting;
    public int playerSortingOrder;
    public string playerSortingLayer = "";

    public string inventoryData = "";
    public bool inCustomCharState;

    public bool playerLockHotspotHeadTurning;
    public bool isHeadTurning;
    public int headTargetID;
    public float headTargetX;
    public float headTargetY;
    public float headTargetZ;

    /// <summary>
    /// The constant ID of a camera, or 0 when a move found none.
    /// </summary>
    public int gameCamera;
    public int lastNavCamera;
    public int lastNavCamera2;
    public float mainCameraLocX;
    public float mainCameraLocY;
    public float mainCameraLocZ;
    public float mainCameraRotX;
    public float mainCameraRotY;
    public float mainCameraRotZ;
    public bool isSplitScreen;
    public bool isTopLeftSplit;
    public bool splitIsVertical;
    public int splitCameraID;
    public float splitAmountMain;
    public float splitAmountOther;
    public float shakeIntensity;
    public float shakeDuration;
    public int shakeEffect;
    public float overlayRectX;
    public float overlayRectY;
    public float overlayRectWidth;
    public float overlayRectHeight;

    public bool followSortingMap;
    public int customSortingMapID;

    public int activeDocumentID = -1;
    public string collectedDocumentData = "";
    public string lastOpenDocumentPagesData = "";
    public string playerObjectivesData = "";

    public int followTargetID;
    public bool followTargetIsPlayer;
    public float followFrequency;
    public float followDistance;
    public float followDistanceMax;
    public bool followFaceWhenIdle;
    public bool followRandomDirection;
    /// <summary>
    /// Takes effect only together with followTargetIsPlayer, and only for a player who is neither
    /// active nor in the current scene.
    /// </summary>
    public bool followAcrossScenes;

    public string leftHandIKState = "";
    public string rightHandIKState = "";
    public string spriteDirectionData = "";
    /// <summary>
    /// Shared with snapshots, so assign a new list and do not change this one.
    /// </summary>
    public List<ScriptData> playerScriptData = [];

    /// <summary>Where to stand on next entering the scene: 0 as saved, -1 by the method, else a start's ID.</summary>
    public int tempPlayerStart;

    /// <summary>
    /// Has meaning only while tempPlayerStart is not 0.
    /// </summary>
    public TeleportPlayerStartMethod tempTeleportPlayerStartMethod;

    internal PlayerData Snapshot() => (PlayerData)MemberwiseClone();
}
