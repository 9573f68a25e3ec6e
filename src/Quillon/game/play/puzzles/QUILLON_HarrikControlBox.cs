/*
 * Each Pushed method flips one switch's text between "on" and "off" through Flip, which also shows
 * or hides its indicator. Nothing is judged until Close gathers the six texts into a SwitchPattern
 * and compares it with both solutions. Close writes both results each time, so closing on another
 * pattern turns an earlier true back to false.
 */
using OV;

namespace Quillon;

/// <summary>Which switches of the switch box are on.</summary>
public sealed record SwitchPattern
{
    public bool Knob1 { get; set; }
    public bool Knob2 { get; set; }
    public bool Knob3 { get; set; }
    public bool Blue { get; set; }
    public bool Green { get; set; }
    public bool Red { get; set; }
}

/// <summary>A box of six switches that records, on closing, which of its two solutions they show.</summary>
public class QUILLON_HarrikControlBox : Component
{
    private const string On = "on";
    private const string Off = "off";
    private const int FirstSolutionVariable = 130;
    private const int SecondSolutionVariable = 129;

    public string knob1 = Off;
    public string knob2 = Off;
    public string knob3 = Off;
    public string but_blue = Off;
    public string but_green = Off;
    public string but_red = Off;
    public SceneObject? knob1_on;
    public SceneObject? knob2_on;
    public SceneObject? knob3_on;
    public SceneObject? but_blue_on;
    public SceneObject? but_green_on;
    public SceneObject? but_red_on;
    public SwitchPattern? firstSolution;
    public SwitchPattern? secondSolution;

    public void PushedKnob1() => Flip(ref knob1, knob1_on);

    public void PushedKnob2() => Flip(ref knob2, knob2_on);

    public void PushedKnob3() => Flip(ref knob3, knob3_on);

    public void PushedButBlue() => Flip(ref but_blue, but_blue_on);

    public void PushedButGreen() => Flip(ref but_green, but_green_on);

    public void PushedButRed() => Flip(ref but_red, but_red_on);

    public void Close()
    {
        SwitchPattern shown = new()
        {
            Knob1 = knob1 == On,
            Knob2 = knob2 == On,
            Knob3 = knob3 == On,
            Blue = but_blue == On,
            Green = but_green == On,
            Red = but_red == On,
        };
        // Records compare by value, so all six switches must agree: Knob1 and Red on match only a
        // solution with just those two true. A solution left null gives false.
        GlobalVariables.SetBooleanValue(FirstSolutionVariable, shown == firstSolution);
        GlobalVariables.SetBooleanValue(SecondSolutionVariable, shown == secondSolution);
    }

    private static void Flip(ref string state, SceneObject? indicator)
    {
        // Any text but exactly "on" counts as off, so a push turns it on. The indicator changes
        // only here, so its starting state must already agree with the text.
        state = state == On ? Off : On;
        indicator?.SetActive(state == On);
    }
}
