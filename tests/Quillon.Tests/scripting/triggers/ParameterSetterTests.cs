/*
 * Tests the components that put values into a list's parameters before something else starts the
 * list: a trigger, a hotspot's interaction or an inventory item. Each list says "got" and its
 * parameter, so Trail shows whether the value arrived in time. A parameter that was not filled
 * leaves nothing after "got".
 */
using OV;

namespace Quillon.Tests;

public sealed class ParameterSetterTests : ScriptTest
{
    /// <summary>
    /// Gives a list one text parameter with ID 0, the one that [param:0] shows.
    /// </summary>
    private const string OneText = """ "useParameters": true, "parameters": [{ "ID": 0, "parameterType": "String" }] """;

    private const string Values = """ "initialGUIData": [{ "stringValue": "first" }] """;

    [Fact]
    public void A_trigger_setter_fills_its_triggers_asset_before_the_asset_runs()
    {
        WriteAsset("zone", Say("got [param:0]"), OneText);
        Start($$"""
            { "name": "Ball", "position": [9, 0, 0], "components": [{ "type": "SphereCollider" }] },
            { "name": "Zone", "components": [{ "type": "BoxCollider", "isTrigger": true },
              { "type": "OV_Trigger", "source": "AssetFile", "assetFile": "zone", "detects": "AnyObject",
                "detectionMethod": "TransformPosition", "obsToDetect": ["/Ball"] },
              { "type": "SetTriggerParameters", {{Values}} }] }
            """);
        RunOut();

        // Moves the ball from 9 units away into the zone at the origin, which makes the trigger
        // run its asset.
        Find<Transform>("Ball").Position = Vector3.Zero;
        Run(0.3f);
        RunOut();

        Assert.Equal("got first", Trail);
    }

    /// <summary>
    /// The crate has one use button, at index 0. A setter that names index 1, or the examine
    /// interaction, must leave the list's parameter empty.
    /// </summary>
    [Theory]
    [InlineData("Use", 0, "got first")]
    [InlineData("Use", 1, "got ")]
    [InlineData("Examine", 0, "got ")]
    public void An_interaction_setter_fills_only_the_interaction_it_names(string kind, int buttonIndex, string expected)
    {
        Start($$"""
            { "name": "Used", "components": [{ "type": "Interaction", "actions": [{{Say("got [param:0]")}}], {{OneText}} }] },
            { "name": "Crate", "components": [{ "type": "BoxCollider", "isTrigger": true },
              { "type": "Hotspot", "provideUseInteraction": true, "useButtons": [{ "iconID": 0, "interaction": "/Used" }] },
              { "type": "SetInteractionParameters", "hotspot": ".", "interactionType": "{{kind}}",
                "buttonIndex": {{buttonIndex}}, {{Values}} }] }
            """);

        // The argument is the icon ID of the crate's button and not its index; both happen to be
        // 0.
        Find<Hotspot>("Crate").RunUseInteraction(0);
        RunOut();

        Assert.Equal(expected, Trail);
    }

    [Theory]
    [InlineData(5, "got first")]
    [InlineData(6, "got ")]
    public void An_inventory_setter_fills_the_use_list_of_its_own_item(int itemID, string expected)
    {
        ActionListAsset use = WriteAsset("use coin", Say("got [param:0]"), OneText);
        // Added before the room starts, so the item and its list are there when the setter comes
        // up.
        KickStarter.inventoryManager!.items.Add(new InvItem { id = 5, useActionList = use });
        Start($$"""
            { "name": "Purse", "components": [{ "type": "SetInventoryInteractionParameters", "itemID": {{itemID}}, {{Values}} }] }
            """);
        KickStarter.runtimeInventory.Add(5);

        KickStarter.runtimeInventory.GetInstance(5)!.Use();
        RunOut();

        // The item used has ID 5; a setter for 6 must not touch its list.
        Assert.Equal(expected, Trail);
    }
}
