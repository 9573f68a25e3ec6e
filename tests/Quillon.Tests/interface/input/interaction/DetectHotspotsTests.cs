using OV;

namespace Quillon.Tests;

/// <summary>Which of the hotspots around the player her detector offers.</summary>
public sealed class DetectHotspotsTests : FrameworkTest
{
    // Zeni faces along +z, her detector reported to by hand. Beside her and near stands Bix, who gives way to her; behind
    // her, 1.8 m off, a thing; ahead, a thing she faces squarely.
    private const string Room = """
        { "name": "Ground", "layer": "Scenery", "position": [0, -0.51, 0], "components": [
          { "type": "BoxCollider", "size": [20, 1, 20] }] },
        { "name": "Zeni", "tag": "Player", "components": [
          { "type": "CharacterMotor", "radius": 0.3, "height": 1.7, "center": [0, 0.85, 0] },
          { "type": "Player", "hotspotDetector": "./Detector" }],
          "children": [{ "name": "Detector", "components": [{ "type": "HandReportedDetector" }] }] },
        { "name": "Bix", "position": [1, 0, 0.5], "components": [
          { "type": "BoxCollider", "size": [0.3, 0.3, 0.3], "isTrigger": true }, { "type": "NPC" }, { "type": "GiveWay" },
          { "type": "Hotspot" }] },
        { "name": "Behind", "position": [0, 0, -1.8], "components": [
          { "type": "BoxCollider", "size": [0.3, 0.3, 0.3], "isTrigger": true }, { "type": "Hotspot" }] },
        { "name": "Ahead", "position": [0, 0, 2.5], "components": [
          { "type": "BoxCollider", "size": [0.3, 0.3, 0.3], "isTrigger": true }, { "type": "Hotspot" }] }
        """;

    // The physics reports the pairs inside a trigger in no set order. Ahead and far, the thing she faces came before Bix,
    // Bix before the nearer thing behind her, and that before the far one, so the last reported decided. Nearer, the thing
    // ahead is the one she faces and the nearest thing both, and Bix gives way to it.
    [Theory]
    [InlineData(2.5f, "Bix")]
    [InlineData(1.5f, "Ahead")]
    public void The_same_hotspots_reported_in_any_order_give_one_choice(float ahead, string chosen)
    {
        Start(Room);
        Find<Hotspot>("Ahead").Transform.Position = new Vector3(0, 0, ahead);
        Run(0.2f);
        HandReportedDetector detector = Find<HandReportedDetector>("Detector");
        string[] names = ["Bix", "Behind", "Ahead"];
        List<string> faults = [];
        foreach (int[] order in (int[][])[[0, 1, 2], [0, 2, 1], [1, 0, 2], [1, 2, 0], [2, 0, 1], [2, 1, 0]])
        {
            foreach (string name in names)
            {
                detector.ForceRemoveHotspot(Find<Hotspot>(name));
            }

            // Two steps' reports, as the physics makes while they stay inside.
            for (int step = 0; step < 2; step++)
            {
                foreach (int i in order)
                {
                    detector.Report(Find<Collider>(names[i]));
                }
            }

            if (detector.NearestHotspot?.Name != chosen)
            {
                faults.Add($"reported {string.Join(", ", order.Select(i => names[i]))}: {detector.NearestHotspot?.Name}");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>A detector that hears of what lies inside it from the test, in the order the test chooses.</summary>
    public sealed class HandReportedDetector : DetectHotspots
    {
        public void Report(Collider volume) => OnTriggerStayed(volume);
    }
}
