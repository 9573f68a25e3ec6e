/*
 * Checks how JSON content becomes templates, scenes, assets and shaders, and how mistakes in it
 * are reported. The constructor writes a lamp template before each test, and most tests load it
 * directly or through a scene that names it. Its Probe components note their callbacks in Messages
 * and hold references, so a test can see both what ran and which object a path led to. Several
 * tests change or delete files between loads to tell a kept object from one read again.
 */
namespace Quillon.Engine.Tests;

public sealed class ContentTests : EngineTest
{
    /// <summary>
    /// The lamp points at its child in three ways: a field with a path from its own object, a step
    /// with a path from the root, and an event that also names the component. Each must be
    /// redirected when the template is copied.
    /// </summary>
    public ContentTests() => Write("lamp", """
        {
          "type": "Template", "name": "Lamp",
          "components": [{
            "type": "Probe", "number": 1, "other": "./Bulb",
            "steps": [{ "type": "ProbeVisit", "target": "/Bulb", "kind": "Warning" }],
            "pressed": [{ "target": "/Bulb:Probe", "call": "Note", "argument": 7 }]
          }],
          "children": [{ "name": "Bulb", "components": [{ "type": "Probe", "number": 2 }] }]
        }
        """);

    [Fact]
    public void A_copy_of_a_template_refers_to_its_own_parts()
    {
        Probe original = Assert.IsType<Probe>(Content.Load<Probe>("lamp"));
        // Loading a template runs no component callbacks; only the copy made below is created and
        // enabled, parent before child.
        Assert.Empty(Messages);

        Probe copy = original.Copy(Vector3.One, Quaternion.Identity);
        copy.pressed.Invoke();
        Assert.Equal(["Lamp created", "Lamp enabled", "Bulb created", "Bulb enabled", "Bulb note 7"], Messages);
        // The copied reference must lead to the copy's own Bulb. If it still led to the template's
        // Bulb, its parent would be the original Lamp.
        Assert.Same(copy.Transform, copy.other?.Transform.Parent);
        ProbeVisit visit = Assert.IsType<ProbeVisit>(Assert.Single(copy.steps));
        Assert.Equal((copy.other, LogKind.Warning), (visit.target, visit.kind));
        Assert.NotSame(original.steps[0], visit);
    }

    [Fact]
    public void An_instance_carries_only_its_overrides()
    {
        // The scene sets thing on the lamp's Probe and number on the Bulb's, and leaves all else
        // to the template. The path ../Door names a sibling listed later, so references can be
        // resolved only once the objects exist.
        Write("room", """
            { "type": "Scene", "objects": [
              { "template": "lamp", "position": [1, 0, 0], "components": [{ "type": "Probe", "thing": "../Door" }],
                "children": [{ "name": "Bulb", "components": [{ "type": "Probe", "number": 5 }] }] },
              { "name": "Door" }
            ] }
            """);
        LoadScene("room");
        Probe lamp = Assert.IsType<Probe>(Scenes.Find<Probe>());
        // The lamp keeps the template's 1, while its Bulb has 5 in place of 2. The single child
        // below shows that the Bulb entry was merged by name and not added, and its position shows
        // that it moved with its parent.
        Assert.Equal((1, 5, "Door"), (lamp.number, lamp.other?.number, lamp.thing?.Name));
        Assert.Equal(Vector3.Right, Assert.Single(lamp.Transform.Children).Position);
    }

    [Fact]
    public void A_scene_opened_again_builds_its_templates_from_what_was_read()
    {
        Write("room", """{ "type": "Scene", "objects": [{ "template": "lamp" }] }""");
        LoadScene("room");
        // With the file gone, the second opening succeeds only if the template is built from what
        // the first one read.
        File.Delete(Path.Combine(ContentFolder, "lamp.json"));

        LoadScene("room");
        Probe lamp = Assert.IsType<Probe>(Scenes.Find<Probe>());
        Assert.Equal(("Lamp", "Bulb"), (lamp.Name, lamp.other?.Name));
    }

    [Fact]
    public void Assets_are_shared_may_form_a_circle_and_copy_deeply()
    {
        // The two assets name each other, so loading must hand out an asset that is still being
        // read, or it would never end.
        Write("resources/kit/a", """{ "type": "ProbeAsset", "next": "resources/kit/b", "numbers": [1] }""");
        Write("resources/kit/b", """{ "type": "ProbeAsset", "next": "resources/kit/a" }""");
        AssetLoad<ProbeAsset> load = Content.LoadAsync<ProbeAsset>("resources/kit/a");
        AssetLoad<ProbeAsset> missing = Content.LoadAsync<ProbeAsset>("nothing");
        Step();
        ProbeAsset a = Assert.IsType<ProbeAsset>(load.Result);
        Assert.True(missing.Failed);
        Assert.Same(a, a.next?.next);
        // Resource keys leave out the leading resources folder, yet must reach the very object
        // that the full key gave.
        Assert.Same(a, Content.Resource<ProbeAsset>("kit/a"));
        Assert.Equal(["a", "b"], Content.Resources<ProbeAsset>("kit").Select(asset => asset.Name));

        // The copy needs its own list: adding 2 to it must leave the shared asset at [1].
        a.Copy().numbers.Add(2);
        Assert.Equal([1], a.numbers);
    }

    [Fact]
    public void What_was_let_go_or_destroyed_is_read_afresh_and_a_shader_is_found_where_it_now_is()
    {
        Template first = Assert.IsType<Template>(Content.Load<Template>("lamp"));
        Assert.Same(first, Content.Load<Template>("lamp"));

        // Release and DestroyNow must both drop the kept object, or the next load would return one
        // that was given up.
        Content.Release(first);
        Template second = Assert.IsType<Template>(Content.Load<Template>("lamp"));
        Assert.NotSame(first, second);

        second.DestroyNow();
        Assert.NotSame(second, Content.Load<Template>("lamp"));

        Write("shaders/a.glsl", "@name Test/Found\n@fragment\nvoid main() { fragColor = vec4(1.0); }");
        Shader shader = Assert.IsType<Shader>(Shader.Find("Test/Found"));
        Assert.Same(shader, Shader.Find("Test/Found"));

        // The name moves to another file.
        Write("shaders/a.glsl", "@name Test/Other\n@fragment\nvoid main() { fragColor = vec4(1.0); }");
        Write("shaders/b.glsl", "@name Test/Found\n@fragment\nvoid main() { fragColor = vec4(0.5); }");
        // After the release, Find must search the files again. Going back to a.glsl, where the
        // name was first found, would give a shader now called Test/Other.
        Content.Release(shader);
        Shader moved = Assert.IsType<Shader>(Shader.Find("Test/Found"));
        Assert.Equal("shaders/b.glsl", moved.Key);
    }

    /// <summary>
    /// Each entry is set into a template's JSON. The first lacks a value, so the text cannot be
    /// parsed and only a line can be named; the later ones parse and are mostly placed by a path
    /// such as $.components[0].type. FileInfo is a real type but no Component, and an enum given as
    /// the number 2 is refused in favour of names.
    /// </summary>
    [Theory]
    [InlineData("""  "name": """, "line 1")]
    [InlineData("""  "template": "bad"  """, "$.template: expected the key of a template that does not contain itself")]
    [InlineData("""  "template": "a/../../data/log.txt"  """, "leaves the content folder")]
    [InlineData("""  "position": [1, 2]  """, "$.position: expected [x, y, z]")]
    [InlineData("""  "layer": "Sky"  """, "$.layer: expected one of the layers")]
    [InlineData(
        """  "components": [{ "type": "FileInfo" }]  """,
        "$.components[0].type: expected the name of a kind of Component")]
    [InlineData("""  "components": [{ "type": "Probe", "numbr": 1 }]  """, "Probe has no field 'numbr'")]
    [InlineData(
        """  "components": [{ "type": "Probe", "other": "./Gone" }]  """,
        "$.components[0].other: expected a Probe at './Gone'")]
    [InlineData(
        """  "components": [{ "type": "Probe", "steps": [{ "type": "ProbeVisit", "kind": 2 }] }]  """,
        "one of Error, Assert")]
    [InlineData(
        """  "components": [{ "type": "Probe", "pressed": [{ "target": ".", "call": "DestroyNow" }] }]  """,
        "public operation")]
    public void A_mistake_is_reported_with_its_file_and_place(string entry, string report)
    {
        Write("bad", $$"""{ "type": "Template", {{entry}} }""");
        Write("worse", "[]");
        IReadOnlyList<string> mistakes = ContentCheck.Run();
        // One mistake is expected for each bad file and none for the lamp, so the check must go on
        // after bad.json and report it before worse.json.
        Assert.Equal(2, mistakes.Count);
        Assert.StartsWith("bad.json: ", mistakes[0]);
        Assert.Contains(report, mistakes[0]);
        TakeErrors();
    }
}
