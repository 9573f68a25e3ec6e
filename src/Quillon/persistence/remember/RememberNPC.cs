namespace OV;

/// <summary>Saves where its character is and what it is doing.</summary>
public class RememberNPC : RememberOnOff<NPCData>
{
    // A hotspot with a saver of its own is left to that one.
    private Hotspot? OwnHotspot => Get<RememberHotspot>() is null ? Get<Hotspot>() : null;

    protected override void Fill(NPCData data)
    {
        data.isOn = Get<Hotspot>()?.IsOn() ?? false;
        (data.LocX, data.LocY, data.LocZ) = Transform.Position;
        (data.RotX, data.RotY, data.RotZ) = Transform.Euler;
        (data.ScaleX, data.ScaleY, data.ScaleZ) = Transform.LocalScale;
        Get<NPC>()?.SaveData(data);
    }

    protected override void Apply(NPCData data)
    {
        Switch(OwnHotspot, data.isOn);
        Transform.Position = new(data.LocX, data.LocY, data.LocZ);
        Transform.Euler = new(data.RotX, data.RotY, data.RotZ);
        Transform.LocalScale = new(data.ScaleX, data.ScaleY, data.ScaleZ);
        if (Get<NPC>() is { } npc)
        {
            npc.SetRotation(Transform.Rotation);
            npc.LoadData(data);
        }
    }

    protected override void ApplyStartState(bool isOn)
    {
        if (KickStarter.settingsManager.Exists())
        {
            Switch(OwnHotspot, isOn);
        }
    }
}
