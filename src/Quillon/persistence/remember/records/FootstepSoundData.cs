namespace OV;

/// <summary>Records a character's footstep clips.</summary>
public class FootstepSoundData : RememberData
{
    public string walkSounds = "";
    public string runSounds = "";
}
