/*
 * Checks how an arrow prompt with only an up and a left arrow takes a choice, by direct calls and
 * by touch or swipe. The constructor starts the scene for each test case, and each arrow's
 * cutscene logs a line that Chosen looks for in Messages.
 */
using OV;

namespace Quillon.Tests;

public class ArrowPromptTests : FrameworkTest
{
    private readonly ArrowPrompt prompt;

    public ArrowPromptTests()
    {
        Start($$"""
            { "name": "Prompt", "components": [{ "type": "ArrowPrompt", "positionFactor": 2,
              "upArrow": { "isPresent": true, "linkedCutscene": "/Up" },
              "leftArrow": { "isPresent": true, "linkedCutscene": "/Left" } }] },
            {{Answer("Up")}}, {{Answer("Left")}}
            """);
        prompt = Find<ArrowPrompt>("Prompt");
    }

    /// <summary>
    /// Lists names in the fixed order Up, Left, whatever order they were logged in, and a name at
    /// most once.
    /// </summary>
    private IEnumerable<string> Chosen =>
        ((string[])["Up", "Left"]).Where(name => Messages.Exists(line => line.Contains($"Went{name}")));

    [Fact]
    public void One_present_arrow_can_be_chosen_once_the_prompt_has_faded_in()
    {
        prompt.TurnOn();
        // This comes before the fade-in is over and must be ignored, as must DoDown later, which
        // has no arrow.
        prompt.DoLeft();
        Run(0.5f);
        prompt.DoDown();
        Assert.Same(prompt, KickStarter.playerInput.activeArrows);

        prompt.DoUp();
        prompt.DoLeft();
        Run(1);
        Assert.Equal(["Up"], Chosen);
        Assert.Null(KickStarter.playerInput.activeArrows);
    }

    /// <summary>
    /// A swipe of 0 is a tap at that share of the screen; the last row starts off the arrows and
    /// moves 200 pixels left.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.8f, 0, "Up")]
    [InlineData(0.2f, 0.5f, 0, "Left")]
    [InlineData(0.6f, 0.3f, -200, "Left")]
    public void A_tap_on_an_arrow_or_a_swipe_its_way_chooses_it(float x, float y, float swipe, string chosen)
    {
        prompt.TurnOn();
        Run(0.5f);
        var place = new Vector2(x * Display.Width, y * Display.Height);
        Hands.Drag(place, place + new Vector2(swipe, 0));
        Play();
        Step(2);

        Assert.Equal([chosen], Chosen);
    }

    private static string Answer(string name) => $$"""
        { "name": "{{name}}", "components": [{ "type": "Cutscene", "actions": [
          { "type": "ActionComment", "commentText": "Went{{name}}", "ovLogType": "AsInfo" }] }] }
        """;
}
