/*
 * Members set no values, so they count from 0 in order of declaration; AchievementUnlockedPopup
 * casts one to int to index its arrays, which makes TREASURE_SEEKER entry 10.
 */
namespace Quillon;

/// <summary>Names the game's achievements.</summary>
public static class Achievements
{
#pragma warning disable CS8981 // The name is older than the rule against lower-case type names.
    /// <summary>The numbers are stored, and index the platforms' IDs.</summary>
    public enum achievements
#pragma warning restore CS8981
    {
        TRAVELER,
        CALVOST_BY_NIGHT,
        CYBER_OCTOPUSES,
        JOURNEY_TO_QUILLON,
        FOREST_PANORAMA,
        THE_LOST_TANKER,
        SCREAM_INTO_THE_VOID,
        SEE_THE_LIGHT_AGAIN,
        UPLOAD_QUILLON,
        LUCKY_FINDER,
        TREASURE_SEEKER,
        TREASURE_HUNTER,
        EASTER_EGGS_FANATIC,
        SKILLED_ADVENTURER,
        ADVENTURE_MASTER,
        /// <summary>
        /// Number 15; a new member belongs after it, since one placed earlier would shift those
        /// below.
        /// </summary>
        SPEED_RUNNER,
    }
}
