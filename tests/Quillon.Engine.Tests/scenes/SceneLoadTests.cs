/*
 * Follows scene loads and unloads from request to finish, through the messages logged, the loaded
 * scenes and the state of each operation. The constructor writes two scenes with one probe each
 * and opens "one". Requests made by a test take effect in a later Step.
 */
namespace Quillon.Engine.Tests;

public sealed class SceneLoadTests : EngineTest
{
    public SceneLoadTests()
    {
        foreach (string name in new[] { "one", "two" })
        {
            Write(name, $$"""{ "type": "Scene", "objects": [{ "name": "{{name}}", "components": [{ "type": "Probe" }] }] }""");
        }

        LoadScene("one");
        // Drops the messages from opening "one", so that a test sees only its own.
        Messages.Clear();
    }

    [Fact]
    public void A_single_load_replaces_the_old_scene_in_a_later_frame_but_for_what_is_kept()
    {
        var kept = new SceneObject("kept");
        kept.KeepAcrossLoads();
        // The new scene must already be active when its objects are created, though ActiveChanged
        // is raised only after they are enabled.
        Log.Message += (text, _, _) => Assert.True(text != "two created" || Scenes.Active.Name == "two");
        Scenes.ActiveChanged += (old, current) => Messages.Add($"{old.Name} to {current.Name}");

        Scenes.Load("two");
        Assert.Empty(Messages);
        Step();
        Assert.Equal(["one disabled", "one destroyed", "two created", "two enabled", "one to two", "two started"], Messages);
        Assert.Same(kept, Scenes.FindByName("kept"));
    }

    [Theory]
    [InlineData(true, "two")]
    [InlineData(false, "one")]
    public void A_held_load_waits_to_be_activated_or_released(bool activate, string endsIn)
    {
        SceneLoad load = Scenes.Load("two", activateOnLoad: false);
        Step(5);
        // A held load stops at 0.9, ready but not done, and creates no objects until it is
        // activated.
        Assert.Equal((0.9f, true, false), (load.Progress, load.IsReady, load.IsDone));
        Assert.Null(Scenes.FindByName("two"));

        (activate ? load.Activate : (Action)load.Release)();
        Step();
        // Releasing finishes the load as well, but leaves the open scene in place.
        Assert.True(load.IsDone);
        Assert.Equal(endsIn, Assert.Single(Scenes.Loaded).Name);
    }

    [Fact]
    public void Unloading_the_active_scene_hands_over_to_an_added_one_which_then_must_stay()
    {
        Scene added = LoadScene("two", LoadSceneMode.Additive);
        Assert.Equal("one", Scenes.Active.Name);
        Assert.Equal(["one", "two"], Scenes.FindAll<Probe>().Select(probe => probe.Name));

        Scenes.Unload(Scenes.Active);
        // Both unloads are asked for before the frame runs. The first makes the added scene active
        // and the last one left, so the second fails.
        Operation last = Scenes.Unload(added);
        Step();
        Assert.Same(added, Scenes.Active);
        Assert.True(last.Failed);
    }

    [Fact]
    public void A_missing_scene_fails_and_leaves_the_open_one()
    {
        SceneLoad load = Scenes.Load("three");
        Step();
        Assert.True(load is { IsDone: true, Failed: true });
        Assert.Equal("one", Scenes.Active.Name);
        // The failure logs exactly one error, which names the missing scene.
        Assert.Contains("three", Assert.Single(TakeErrors()));
    }
}
