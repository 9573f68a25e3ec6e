/*
 * Saves the asset names of the walking and running clips, and on loading swaps in the clips that
 * are found for them.
 */
namespace OV;

/// <summary>Saves which clips its character's footsteps use.</summary>
public class RememberFootstepSounds : RememberRecord<FootstepSoundData>
{
    protected override void Fill(FootstepSoundData data)
    {
        if (Get<FootstepSounds>() is { } footsteps)
        {
            data.walkSounds = NamesOf(footsteps.footstepSounds);
            data.runSounds = NamesOf(footsteps.runSounds);
        }
    }

    protected override void Apply(FootstepSoundData data)
    {
        if (Get<FootstepSounds>() is not { } footsteps)
        {
            return;
        }

        string[] walk = StringToStringArray(data.walkSounds) ?? [];
        // Both lists go into one request, because Retrieve stops a load that is still under way
        // and a second call would cancel the first. The result keeps the order of the names, so
        // with two walking and three running names, clips 0 and 1 are for walking and 2 to 4 for
        // running.
        Retrieve([.. walk, .. StringToStringArray(data.runSounds) ?? []], AssetLoader.RetrieveAudioClip, (AudioClip?[] clips) =>
        {
            // Clips that were not found are dropped. If none is left, the character keeps its
            // present ones.
            if (clips[..walk.Length].OfType<AudioClip>().ToArray() is [_, ..] walkClips)
            {
                footsteps.footstepSounds = [.. walkClips];
            }

            if (clips[walk.Length..].OfType<AudioClip>().ToArray() is [_, ..] runClips)
            {
                footsteps.runSounds = [.. runClips];
            }
        });
    }

    private static string NamesOf(IEnumerable<AudioClip?> clips) =>
        ArrayToString([.. clips.Where(clip => clip.Exists()).Select(AssetLoader.GetAssetInstanceID)]);
}
