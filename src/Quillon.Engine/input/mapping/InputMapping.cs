/*
 * Holds the bindings in force: one raw player and a list of numbered players, both built by Use
 * from the authored setup. Advance brings them up to date from the devices, the raw player first.
 * Controllers that come and go are announced through two events, and both bindings and subscribers
 * are dropped when the runtime stops.
 */
namespace Quillon.Engine;

/// <summary>Turns devices into the named inputs of players, and tells of controllers that come and go.</summary>
public static class InputMapping
{
    private static List<InputPlayer> players = [];

    static InputMapping() => Runtime.Stopped += Reset;

    public static event Action<Controller>? ControllerConnected;

    public static event Action<Controller>? ControllerDisconnected;

    public static IReadOnlyList<InputPlayer> Players => players;

    internal static InputPlayer Raw { get; private set; } = new(new InputPlayerSetup());

    public static InputPlayer? Player(int id) => id >= 0 && id < players.Count ? players[id] : null;

    /// <summary>Replaces all bindings; players taken before this no longer follow the devices.</summary>
    public static void Use(InputSetup setup)
    {
        // The single map keeps its defaults, enabled and without a layout, so these inputs are in
        // use whatever the players' maps do.
        Raw = new InputPlayer(new InputPlayerSetup { Maps = [new InputMap { Inputs = setup.Raw }] });
        players = setup.Players.ConvertAll(player => new InputPlayer(player));
    }

    internal static void Advance(float realSeconds)
    {
        Raw.Advance(realSeconds);
        foreach (InputPlayer player in players)
        {
            player.Advance(realSeconds);
        }
    }

    internal static void Announce(Controller controller, bool isConnected) =>
        Log.Guard(() => (isConnected ? ControllerConnected : ControllerDisconnected)?.Invoke(controller));

    private static void Reset()
    {
        Raw = new InputPlayer(new InputPlayerSetup());
        players = [];
        // Subscribers from the stopped run are let go, so they must subscribe again for the next
        // one.
        ControllerConnected = null;
        ControllerDisconnected = null;
    }
}
