/*
 * Tests the actions that switch, send away and rename players, against a launched game with two of
 * them. The constructor readies the game before each case, because xUnit builds a new instance for
 * each one. The tests build actions in code, pass them to Perform, and then read the result from
 * the live game.
 */
using OV;

namespace Quillon.Tests;

/// <summary>The hero is in control and carries the key; the friend stands in the same room.</summary>
public sealed class PlayerActionTests : SavingTest
{
    private const int Key = 0;
    private static readonly Vector3 HeroPlace = new(2, 0, 3);

    /// <summary>
    /// The friend's template and the player list must be written before Launch reads them; the
    /// place and the key can be given only once a hero exists.
    /// </summary>
    public PlayerActionTests()
    {
        Write("friend", """{ "type": "Template", "name": "Friend", "tag": "Player", "components": [{ "type": "Player" }] }""");
        Configure("""
            "playerSwitching": "Allow",
            "players": [{ "playerOb": "hero", "isDefault": true }, { "ID": 1, "playerOb": "friend" }],
            """);
        Launch();
        Hero.Teleport(HeroPlace);
        KickStarter.runtimeInventory.Add(Key);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_switch_can_hand_over_place_and_items(bool takesPlace, bool keepsItems)
    {
        // Hero gives whoever is in control now, so the old player is kept here to ask afterwards
        // whether it still exists.
        Player old = Hero;
        Perform(ActionPlayerSwitch.CreateNew(1, takesPlace, keepsItems));
        Assert.True(ActionPlayerCheck.CreateNew(1).CheckCondition());
        Assert.Equal((!takesPlace, keepsItems), (old.Exists(), KickStarter.runtimeInventory.IsCarryingItem(Key)));
        AssertNear(takesPlace ? HeroPlace : Vector3.Zero, Hero.Transform.Position);
    }

    [Fact]
    public void A_player_sent_away_and_renamed_is_found_at_the_chosen_start_under_the_new_name()
    {
        WriteRoom(1, """
            { "name": "Gate", "position": [5, 0, 1], "components": [
              { "type": "PlayerStart" }, { "type": "ConstantID", "constantID": 8 }] }
            """);
        Perform(new ActionPlayerTeleportInactive
        {
            playerID = 1,
            moveToCurrentScene = false,
            newSceneIndex = 1,
            teleportPlayerStartMethod = TeleportPlayerStartMethod.EnteredHere,
            newTransformConstantID = 8,
        });
        // The friend has left the room, so the rename below must reach a player with no object
        // here, by its ID alone.
        Assert.Single(Scenes.FindAll<Player>());
        Perform(new ActionCharRename { isPlayer = true, playerID = 1, newName = "Pal" });
        Perform(ActionPlayerSwitch.CreateNew(1));
        RunUntil(() => Scenes.Active.Name == "Yard" && !KickStarter.sceneChanger.IsLoading());
        Step(3);
        Assert.Equal("Pal", Hero.GetName());
        AssertNear(new Vector3(5, 0, 1), Hero.Transform.Position);
    }

    /// <summary>
    /// Steps three frames after the first call, so that a switch has taken effect before the caller
    /// looks.
    /// </summary>
    private static void Perform(OV.Action action)
    {
        action.AssignValues(null);
        action.Run();
        Step(3);
    }
}
