/*
 * Checks the actions that move, reparent, create, remove, hide, fade and drag scene objects. Lists
 * are loaded with StartWithList and run by TimeList, while single actions go through Perform. Most
 * results are compared in world space, although Crate is a child of Shelf, so the expected numbers
 * include the parent's offset. Order matters within a test, since each step acts on what the last
 * one left in the scene.
 */
using OV;

namespace Quillon.Tests;

public sealed class ObjectActionTests : RoomActionTest
{
    private const string Props = """
        { "name": "Shelf", "position": [0, 2, 0], "children": [{ "name": "Crate", "position": [1, 0, 0],
          "components": [{ "type": "Moveable" }, { "type": "SpriteRenderer" }, { "type": "SpriteFader" }] }] },
        { "name": "Spot", "position": [5, 5, 5], "rotation": [0, 30, 0], "components": [{ "type": "Marker" }] }
        """;

    private static Transform Crate => Find<Transform>("Crate");

    /// <summary>
    /// Crate starts at local [1, 0, 0] under a shelf at y = 2, so at [1, 2, 0] in the world. "By"
    /// adds to that and gives [1, 2, 3]. Without it the vector replaces the local position, giving
    /// [0, 2, 3], and with inWorldSpace the shelf no longer counts, giving [0, 0, 3].
    /// </summary>
    [Theory]
    [InlineData(""" "toBy": "By", "newVector": [0, 0, 3] """, 1, 2, 3, 0)]
    [InlineData(""" "newVector": [0, 0, 3] """, 0, 2, 3, 0)]
    [InlineData(""" "newVector": [0, 0, 3], "inWorldSpace": true """, 0, 0, 3, 0)]
    [InlineData(""" "transformType": "Rotate", "toBy": "By", "newVector": [0, 90, 0] """, 1, 2, 0, 90)]
    [InlineData(""" "transformType": "CopyMarker", "marker": "/Spot", "inWorldSpace": true """, 5, 5, 5, 30)]
    public void A_move_ends_in_the_same_place_whether_watched_or_skipped(string fields, float x, float y, float z, float yaw)
    {
        StartWithList($$"""
            { "type": "ActionTransform", "linkedProp": "/Shelf/Crate", "transitionTime": 1, "willWait": true, {{fields}} }
            """, Props);
        Assert.Equal(1, TimeList(), 0.1f);
        AssertArrived();

        (Crate.LocalPosition, Crate.LocalEuler) = (Vector3.UnitX, Vector3.Zero);
        TheList.Interact();
        // Half of the 1 s transition, so the skip has to complete a move that is under way.
        Run(0.5f);
        KickStarter.actionListManager.EndCutscene();
        Run(0.1f);
        AssertArrived();

        void AssertArrived()
        {
            AssertNear(new Vector3(x, y, z), Crate.Position);
            Assert.Equal(yaw, Crate.Euler.Y, 0.01f);
        }
    }

    [Fact]
    public void An_object_is_moved_to_another_parent_and_set_free()
    {
        StartWithList("""
            { "type": "ActionParent", "obToAffect": "/Shelf/Crate", "parentTransform": "/Spot", "setPosition": true,
              "newPosition": [0, 1, 0] },
            { "type": "ActionParent", "obToAffect": "/Shelf/Crate", "parentAction": "ClearParent" }
            """, Props);
        TimeList();
        Assert.Null(Crate.Parent);
        // Under Spot at [5, 5, 5] the offset [0, 1, 0] gives [5, 6, 5]; Spot's turn about the
        // vertical axis does not change it. Clearing the parent must keep that world position.
        AssertNear(new Vector3(5, 6, 5), Crate.Position);
    }

    [Theory]
    [InlineData(""" "sceneObject": "ball" """)]
    [InlineData(""" "referenceByContentKey": true, "contentKey": "ball" """)]
    public void A_template_with_an_ID_is_added_once_and_removed_by_it(string source)
    {
        Write("ball", """{ "type": "Template", "name": "Ball", "components": [{ "type": "ConstantID", "constantID": 77 }] }""");
        string add = $$"""
            { "type": "ActionInstantiate", "positionRelativeTo": "RelativeToSceneObject", "relativeSceneObject": "/Spot",
              {{source}} }
            """;
        // The same action twice: the second must find that an object with the template's ID is
        // already there and add nothing, as Assert.Single confirms.
        StartWithList($"{add}, {add}", Props);
        TimeList();
        AssertNear(new Vector3(5, 5, 5), Assert.Single(Scenes.Active.Roots, root => root.Name == "Ball").Transform.Position);

        SceneObject? template = Content.Load<Template>("ball")?.Root;
        // Passes the template, not the object in the scene, so the object to remove has to be
        // found by the ID they share.
        Perform(new ActionInstantiate { invAction = InvAction.Remove, sceneObject = template });
        Step(3);
        Assert.Null(Scenes.FindByName("Ball"));

        // The new object comes first and the one it replaces second. Ball must then stand where
        // Crate stood in the world, [1, 2, 0].
        Perform(ActionInstantiate.CreateNew_Replace(Assert.IsType<SceneObject>(template), Crate.SceneObject));
        Step(3);
        Assert.Null(Scenes.FindByName("Crate"));
        AssertNear(new Vector3(1, 2, 0), Find<Transform>("Ball").Position);
    }

    [Fact]
    public void A_hidden_or_faded_object_is_not_visible()
    {
        StartWithList("""
            { "type": "ActionSpriteFade", "spriteFader": "/Shelf/Crate", "fadeType": "fadeOut", "fadeSpeed": 1, "willWait": true }
            """, Props);
        var check = ActionVisibleCheck.CreateNew(Crate.SceneObject);
        // The fade list has not been run yet, so this output of 1 comes from hiding the parent
        // alone.
        Perform(ActionVisible.CreateNew(Find<Transform>("Shelf").SceneObject, VisState.Invisible, affectChildren: true));
        Assert.Equal(1, OutputOf(check));
        // Makes Crate visible again before the fade, so that the last check can only fail because
        // of the fade.
        Perform(ActionVisible.CreateNew(Crate.SceneObject, VisState.Visible));
        Assert.Equal(0, OutputOf(check));
        TimeList();
        Step(2);
        Assert.Equal(1, OutputOf(check));
    }

    /// <summary>
    /// The target is 0.5. Being 0.02 away still counts as equal and 0.06 does not, so the default
    /// margin lies between the two.
    /// </summary>
    [Theory]
    [InlineData(0.52f, 0)]
    [InlineData(0.56f, 1)]
    public void A_draggable_is_driven_along_its_track_and_checked_within_a_margin(float position, int output)
    {
        StartWithList(
            $$"""{ "type": "ActionTrackSet", "dragObject": "/Drawer", "positionAlong": {{position}}, "willWait": true }""", """
            { "name": "Rail", "components": [{ "type": "DragTrack_Straight" }] },
            { "name": "Drawer", "components": [{ "type": "SphereCollider" }, { "type": "Body" }, { "type": "Moveable_Drag",
              "track": "/Rail" }] }
            """);
        // A draggable put in place at once would take no time; this shows that it is driven along
        // and waited for.
        Assert.True(TimeList() > 0.05f);
        Assert.Equal(output, OutputOf(ActionTrackCheck.CreateNew(Find<Moveable_Drag>("Drawer"), 0.5f, IntCondition.EqualTo)));
    }
}
