/*
 * Announces changes to players and characters to whatever code has subscribed, covering spawning,
 * timelines, paths, head turning and point-and-click movement. Subscribers attach to the static
 * events on the type, while raising one goes through an instance method prefixed Call_. Each such
 * method invokes its event synchronously, so handlers finish, in subscription order, before the
 * caller continues. An exception from a handler skips the handlers after it and reaches the
 * caller. With no subscribers the event is null and the call does nothing.
 */
namespace OV;

public partial class EventManager
{
    public delegate void Delegate_Player(Player player);
    public delegate void Delegate_OnCharacterTimeline(Char character, TimelineDirector director, int trackIndex);
    public delegate void Delegate_OnCharacterEndPath(Char character, Paths? path);
    public delegate void Delegate_OnCharacterSetPath(Char character, Paths? path);
    public delegate void Delegate_OnCharacterReachNode(Char character, Paths? path, int node);
    public delegate void Delegate_SetHeadTurnTarget(
        Char character, Transform? headTurnTarget, Vector3 targetOffset, bool isInstant);
    public delegate void Delegate_ClearHeadTurnTarget(Char character, bool isInstant);
    public delegate void Delegate_OnOccupyPlayerStart(Player player, PlayerStart playerStart);
    public delegate void Delegate_OnPointAndClick(Vector3[] pointArray, bool run);
    public delegate void Delegate_OnSetLookDirection(Char character, Vector3 direction, bool isInstant);

    /// <summary>
    /// Because the events are static, a handler bound to an object keeps that object reachable
    /// until it is unsubscribed.
    /// </summary>
    public static event Delegate_Player? OnSetPlayer;
    public static event Delegate_Player? OnPlayerSpawn;
    public static event Delegate_Player? OnPlayerRemove;
    public static event Delegate_OnCharacterTimeline? OnCharacterEnterTimeline;
    public static event Delegate_OnCharacterTimeline? OnCharacterExitTimeline;
    public static event Delegate_OnCharacterEndPath? OnCharacterEndPath;
    public static event Delegate_OnCharacterSetPath? OnCharacterSetPath;
    public static event Delegate_OnCharacterReachNode? OnCharacterReachNode;
    public static event Delegate_SetHeadTurnTarget? OnSetHeadTurnTarget;
    public static event Delegate_ClearHeadTurnTarget? OnClearHeadTurnTarget;
    public static event Delegate_OnOccupyPlayerStart? OnOccupyPlayerStart;
    public static event Delegate_OnPointAndClick? OnPointAndClick;
    public static event Delegate_OnSetLookDirection? OnSetLookDirection;

    /// <summary>
    /// Accepts null so that callers need not test first; the event fires only when Exists() returns
    /// true, which lets handlers take a non-nullable Player.
    /// </summary>
    public void Call_OnSetPlayer(Player? player)
    {
        if (player.Exists())
        {
            OnSetPlayer?.Invoke(player);
        }
    }

    public void Call_OnPlayerSpawn(Player? player)
    {
        if (player.Exists())
        {
            OnPlayerSpawn?.Invoke(player);
        }
    }

    public void Call_OnPlayerRemove(Player? player)
    {
        if (player.Exists())
        {
            OnPlayerRemove?.Invoke(player);
        }
    }

    /// <summary>
    /// One entry point serves two events. The parentheses make the null-conditional call apply to
    /// whichever delegate was chosen: with isEntering false and subscribers only on the enter
    /// event, nothing is raised.
    /// </summary>
    public void Call_OnCharacterTimeline(Char? character, TimelineDirector director, int trackIndex, bool isEntering)
    {
        if (character.Exists())
        {
            (isEntering ? OnCharacterEnterTimeline : OnCharacterExitTimeline)?.Invoke(character, director, trackIndex);
        }
    }

    /// <summary>
    /// The character is forwarded without an Exists() test, and headTurnTarget may be null, so
    /// handlers have to cope with a missing target.
    /// </summary>
    public void Call_OnSetHeadTurnTarget(Char character, Transform? headTurnTarget, Vector3 targetOffset, bool isInstant) =>
        OnSetHeadTurnTarget?.Invoke(character, headTurnTarget, targetOffset, isInstant);

    public void Call_OnClearHeadTurnTarget(Char character, bool isInstant) =>
        OnClearHeadTurnTarget?.Invoke(character, isInstant);

    public void Call_OnCharacterEndPath(Char character, Paths? path) => OnCharacterEndPath?.Invoke(character, path);

    public void Call_OnCharacterSetPath(Char character, Paths? path) => OnCharacterSetPath?.Invoke(character, path);

    public void Call_OnCharacterReachNode(Char character, Paths? path, int node) =>
        OnCharacterReachNode?.Invoke(character, path, node);

    public void Call_OnOccupyPlayerStart(Player? player, PlayerStart playerStart)
    {
        if (player.Exists())
        {
            OnOccupyPlayerStart?.Invoke(player, playerStart);
        }
    }

    /// <summary>
    /// Every handler receives the same array instance, so an element changed by one is seen by
    /// later handlers and by the caller.
    /// </summary>
    public void Call_OnPointAndClick(Vector3[] pointArray, bool run) => OnPointAndClick?.Invoke(pointArray, run);

    public void Call_OnSetLookDirection(Char character, Vector3 direction, bool isInstant) =>
        OnSetLookDirection?.Invoke(character, direction, isInstant);
}
