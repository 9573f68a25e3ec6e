/*
 * Checks visual effects that depend on an option, the scene, the quality level or time. The tests
 * add or load the component, step frames and read the value it leaves on the camera effect or the
 * sprite.
 */
using OV;

namespace Quillon.Tests;

public sealed class EffectSwitchTests : FrameworkTest
{
    [Theory]
    [InlineData("Street", 8)]
    [InlineData("CutScene07", 1)]
    public void The_pixellation_option_applies_outside_menus_and_cutscenes(string scene, int blockSize)
    {
        KickStarter.variablesManager.vars.Add(new GVar { id = 62, type = VariableType.Boolean });
        Start("""{ "name": "Toggle", "components": [{ "type": "PixellationToggle" }] }""");
        // The new scene is a copy of Hall under another name, so the name alone makes the
        // difference between a block size of 8 and 1.
        Write(scene, File.ReadAllText(Path.Combine(ContentFolder, "Hall.json")));
        LoadScene(scene);
        // Added after the scene has loaded, so that it sits on the new scene's camera.
        LookEffect look = Find<Camera>("MainCamera").SceneObject.Add<LookEffect>();

        GlobalVariables.SetBooleanValue(62, true);
        Step();
        Assert.Equal(blockSize, look.pixelateAmount);

        GlobalVariables.SetBooleanValue(62, false);
        Step();
        Assert.Equal(1, look.pixelateAmount);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_wet_ground_is_only_kept_at_high_quality(int level, bool isKept)
    {
        Borrow("shaders");
        Borrow("templates/effects/wet_ground.json");
        Quality.Level = level;

        Start("""{ "template": "templates/effects/wet_ground" }""");

        Assert.Equal(isKept, Scenes.Find<PlaneReflectionOV>() is not null);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.2f)]
    public void A_flicker_stays_within_its_amplitude_until_it_is_stopped(float amplitude)
    {
        SpriteRenderer sprite = new SceneObject("Sign").Add<SpriteRenderer>();
        SpriteFlickerer flickerer = sprite.SceneObject.Add<SpriteFlickerer>();
        (flickerer.spriteRendererToFlicker, flickerer.maxFlickerTime) = (sprite, 0.1f);
        (flickerer.baseOpacity, flickerer.flickerAmplitude) = (0.5f, amplitude);

        // Gathers the distinct opacities of 60 frames; a set of one means that the sprite did not
        // change.
        HashSet<float> Watch() => [.. Enumerable.Range(0, 60).Select(_ =>
        {
            Step();
            return sprite.Color.A;
        })];

        HashSet<float> opacities = Watch();
        Assert.All(opacities, opacity => Assert.InRange(opacity, 0.5f - amplitude, 0.5f + amplitude));
        // An amplitude of 0.2 allows 0.3 to 0.7 and must give more than ten values, while 0 holds
        // the opacity at 0.5.
        Assert.Equal(amplitude > 0, opacities.Count > 10);

        flickerer.StartFlickering();
        flickerer.StopFlickering();
        Assert.Single(Watch());
    }
}
